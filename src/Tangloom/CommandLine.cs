using System.Globalization;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

namespace Tangloom;

/// <summary>Parses the command line. Unknown flags and bad values are errors with a message for the player.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Tangloom [options]
          --headless       run without a window or sound, at a fixed 1/60 s step
          --frames N       run N frames, then quit (saving as a closed window does)
          --remote-config FILE
                           read the remote values from FILE (a JSON object of key to value)
          --data-dir DIR   keep saves and other files in DIR (else TANGLOOM_DATA_DIR,
                           else the user's data folder + Tangloom)
          --diagnostic     turn the diagnostic mode on (also TANGLOOM_DIAGNOSTIC=1)
          --screenshot F   write a PNG of the last frame to F before quitting (window only)
          --show SCENE     open that screen or popup once start-up is done
          --house-ad KIND  show one house ad (banner, interstitial or rewarded) once loaded
          --ads-instant    house ads load at once and always fill
          --buy ID         open the purchase of product ID (e.g. "Gold 03", 1weekvip) at start
          --store-answer A answer every purchase by itself: buy, cancel or fail
          --help           show this text
        """;

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParsePositive(arg, Value(args, ref i)) };
                    break;
                case "--remote-config":
                    options = options with { RemoteConfigPath = ParsePath(arg, Value(args, ref i)) };
                    break;
                case "--data-dir":
                    options = options with { DataDir = ParseFolder(arg, Value(args, ref i)) };
                    break;
                case "--diagnostic":
                    options = options with { Diagnostic = true };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = ParsePath(arg, Value(args, ref i)) };
                    break;
                case "--show":
                    options = options with { Show = ParseScreen(arg, Value(args, ref i)) };
                    break;
                case "--house-ad":
                    options = options with { HouseAd = ParseChoice(arg, Value(args, ref i), "banner", "interstitial", "rewarded") };
                    break;
                case "--ads-instant":
                    options = options with { Ads = AdNetworkSettings.Instant };
                    break;
                case "--buy":
                    options = options with { Buy = ParseName(arg, Value(args, ref i)) };
                    break;
                case "--store-answer":
                    var answer = ParseChoice(arg, Value(args, ref i), "buy", "cancel", "fail") switch
                    {
                        "buy" => StoreConfirmMode.AutoBuy,
                        "cancel" => StoreConfirmMode.AutoCancel,
                        _ => StoreConfirmMode.AutoFail,
                    };
                    options = options with { Store = (options.Store ?? new StoreSettings()) with { ConfirmMode = answer } };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }

        if (options.Headless && options.Screenshot != null)
        {
            throw new CommandLineException("'--screenshot' needs the window; it cannot be used with '--headless'");
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new CommandLineException($"'{args[i]}' needs a value");
        }

        i++;
        return args[i];
    }

    private static string ParsePath(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            throw new CommandLineException($"'{flag}' needs a file name, not '{value}'");
        }

        return Path.GetFullPath(value);
    }

    private static string ParseFolder(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            throw new CommandLineException($"'{flag}' needs a folder, not '{value}'");
        }

        return value;
    }

    private static string ParseScreen(string flag, string value)
    {
        if (!Tangloom.Game.GameContent.IsScreen(value))
        {
            throw new CommandLineException($"'{flag}' needs a screen name ({string.Join(", ", Tangloom.Game.GameContent.Screens)}), not '{value}'");
        }

        return value;
    }

    private static string ParseChoice(string flag, string value, params string[] choices)
    {
        if (Array.IndexOf(choices, value) < 0)
        {
            throw new CommandLineException($"'{flag}' needs one of {string.Join(", ", choices)}, not '{value}'");
        }

        return value;
    }

    private static string ParseName(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"'{flag}' needs a product id, not '{value}'");
        }

        return value;
    }

    private static int ParsePositive(string flag, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        {
            throw new CommandLineException($"'{flag}' needs a whole number above 0, not '{value}'");
        }

        return n;
    }
}
