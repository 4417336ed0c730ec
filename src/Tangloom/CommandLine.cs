/*
 * Turns the argument list into one GameOptions record, or throws a CommandLineException whose
 * message can be shown to the player. Parse walks the list once; a flag that takes a value fetches
 * it through Value, which also moves the index on, and hands it to a helper that judges that value
 * alone. Combinations of flags are judged after the walk, so their order on the command line does
 * not matter. CheckAddress comes last because it has to load the pack content. Nothing here starts
 * the game or makes a folder: GameHost.Boot acts on the finished record.
 */
using System.Globalization;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

namespace Tangloom;

/// <summary>Parses the command line. Unknown flags and bad values are errors with a message for the player.</summary>
public static class CommandLine
{
    /// <summary>
    /// A constant raw string: the indentation of its closing quotes is cut from each line, so a
    /// line indented less than that does not compile. Being plain text, it does not follow the
    /// code. A change to a flag in Parse, to the piece or window limits, or to the language list
    /// has to be made here by hand too.
    /// </summary>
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
          --puzzle P:L     open the puzzle alone on pack P, level L (both from 0), in a bare
                           scene; H asks for a hint, R for a retry
          --level P:L      open pack P, level L (both from 0) through the game screen
          --autoplay N     a built-in player solves N levels through the pointer, then quits;
                           with --puzzle it prints "solved pack=P level=L moves=M" for each;
                           otherwise it plays through the game screen (from the splash, or
                           from --level) and prints "cleared pack=P level=L moves=M"
          --autoplay-hold F
                           the player holds each piece F frames beside its place first
          --autoplay-pieces K
                           with --level (or --picture): the built-in player places K pieces,
                           never the last one, printing "placed pack=P level=L placed=N" after
                           each, then quits; a start that takes up a level left unsolved prints
                           "resumed pack=P level=L placed=N"
          --picture FILE   bring FILE in as one of your own pictures and play it (PNG, JPEG,
                           BMP, GIF or TGA); with --autoplay the built-in player solves it
                           and prints "solved pack=pictures level=ID moves=M"
          --pieces N       cut --picture into N pieces (6 to 150; the default is 12)
          --shape S        cut --picture on square, triangle or hexagon cells (the default is square)
          --rotate         with --picture: its pieces start turned (kept with the picture); with
                           --level: a cleared level plays with turned pieces this run
          --hold-preview   with --picture: the picture's preview shows over the board from the
                           start and stays (for screenshots)
          --autoplay-keys  the built-in player plays by keyboard only (Tab, arrows, Enter, H)
          --monkey SEED    a random-input player (taps, drags, scrolls, keys, waits) plays
                           from the splash for --frames N frames, checking as it goes; it prints
                           a summary, or the first fault and exits with 1
          --window-size WxH
                           open the window at W x H pixels (at least 360 x 640, at most 16384
                           a side); headless, lay out as a window of that size would
          --language CODE  play in that language for this run (en, de, fr, es, it, pt-BR, pl, ru,
                           ja, zh-Hans, or pseudo: every text lengthened and accented)
          --version        print the version and the commit it was built from
          --help           show this text
        """;

    // What the common file systems take; longer names fail deep inside the first write instead.
    private const int MaxPathLength = 4096;
    private const int MaxNameLength = 255;

    // Past what graphics cards make a window's picture of.
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Stops at the first bad argument by throwing, so a caller gets either a complete record or
    /// none. Each flag replaces the record with a changed copy; a flag given twice keeps its last
    /// value, so "--frames 5 --frames 9" runs 9 frames.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        // A start from the command line is a player's start: the splash first.
        var options = new GameOptions { FirstScene = Tangloom.Game.GameDefine.SCENE_NAME_SPLASH };
        // An index loop, not a foreach, because Value moves i past the value it takes. Without
        // that step the "10" of "--frames 10" would be read next as an unknown option.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Flags match whole and by exact case: "--Headless" or "--frames=10" falls through to
            // the unknown option error.
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParsePositive(arg, Value(args, ref i)) };
                    break;
                // This file must exist already, so it gets the stricter ParseInputFile;
                // "--screenshot" and "--picture" go through ParsePath, which looks only at the
                // name.
                case "--remote-config":
                    options = options with { RemoteConfigPath = ParseInputFile(arg, Value(args, ref i)) };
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
                    options = options with { Buy = ParseProduct(arg, Value(args, ref i)) };
                    break;
                case "--store-answer":
                    // ParseChoice has refused anything but the three words, so the last arm can
                    // only mean "fail". A new word needs an arm here as well as a place in the
                    // choices, or it would act as "fail".
                    var answer = ParseChoice(arg, Value(args, ref i), "buy", "cancel", "fail") switch
                    {
                        "buy" => StoreConfirmMode.AutoBuy,
                        "cancel" => StoreConfirmMode.AutoCancel,
                        _ => StoreConfirmMode.AutoFail,
                    };
                    // Builds on store settings that are already there, and changes only how
                    // purchases are confirmed.
                    options = options with { Store = (options.Store ?? new StoreSettings()) with { ConfirmMode = answer } };
                    break;
                case "--puzzle":
                    options = options with { Puzzle = ParseAddress(arg, Value(args, ref i)) };
                    break;
                case "--level":
                    options = options with { Level = ParseAddress(arg, Value(args, ref i)) };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = ParsePositive(arg, Value(args, ref i)) };
                    break;
                case "--autoplay-pieces":
                    options = options with { AutoplayPieces = ParsePositive(arg, Value(args, ref i)) };
                    break;
                case "--autoplay-hold":
                    options = options with { AutoplayHoldFrames = ParsePositive(arg, Value(args, ref i)) };
                    break;
                case "--picture":
                    options = options with { Picture = ParsePath(arg, Value(args, ref i)) };
                    break;
                case "--pieces":
                    options = options with { Pieces = ParsePieces(arg, Value(args, ref i)) };
                    break;
                case "--shape":
                    options = options with { Shape = ParseShape(arg, Value(args, ref i)) };
                    break;
                case "--rotate":
                    options = options with { Rotate = true };
                    break;
                case "--hold-preview":
                    options = options with { HoldPreview = true };
                    break;
                case "--autoplay-keys":
                    options = options with { AutoplayKeys = true };
                    break;
                case "--monkey":
                    options = options with { Monkey = ParseSeed(arg, Value(args, ref i)) };
                    break;
                case "--window-size":
                    options = options with { WindowSize = ParseWindowSize(arg, Value(args, ref i)) };
                    break;
                case "--language":
                    options = options with { Language = ParseLanguage(arg, Value(args, ref i)) };
                    break;
                // Only records the wish, as does the help flag below. The walk goes on, so a bad
                // argument later in the list still throws.
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }

        // The checks from here on need the whole list read: "--pieces 20 --picture a.png" is as
        // good as the other order, and would fail if "--pieces" looked for the picture at once.
        if (options.Headless && options.Screenshot != null)
        {
            throw new CommandLineException("'--screenshot' needs the window; it cannot be used with '--headless'");
        }

        // Autoplay carries the number of levels to solve; the keys flag only chooses which
        // built-in player GameHost makes for them.
        if (options.AutoplayKeys && options.Autoplay == null)
        {
            throw new CommandLineException("'--autoplay-keys' needs '--autoplay N'");
        }

        // Placing single pieces works only on a board opened directly: GameHost reads this count
        // in its level and picture branches and nowhere else.
        if (options.AutoplayPieces != null && options.Level == null && options.Picture == null)
        {
            throw new CommandLineException("'--autoplay-pieces' needs '--level P:L' or '--picture FILE'");
        }

        // Each asks for a different built-in player, and GameHost makes at most one of the two.
        // Its level branch looks at Autoplay first, so the piece count would be dropped without a
        // word.
        if (options.AutoplayPieces != null && options.Autoplay != null)
        {
            throw new CommandLineException("'--autoplay-pieces' and '--autoplay' cannot be used together");
        }

        if (options.Puzzle != null && options.Level != null)
        {
            throw new CommandLineException("'--puzzle' and '--level' cannot be used together");
        }

        // The piece count, like the shape checked next, is read only when a picture is cut.
        // Refusing it elsewhere tells the player it would have no effect.
        if (options.Pieces != null && options.Picture == null)
        {
            throw new CommandLineException("'--pieces' needs '--picture FILE'");
        }

        if (options.Shape != null && options.Picture == null)
        {
            throw new CommandLineException("'--shape' needs '--picture FILE'");
        }

        // Turned pieces apply to a picture or to a level opened through the game screen. The bare
        // puzzle scene of "--puzzle" is not given this setting.
        if (options.Rotate && options.Picture == null && options.Level == null)
        {
            throw new CommandLineException("'--rotate' needs '--picture FILE' or '--level P:L'");
        }

        // A picture with "--autoplay" runs in the bare puzzle scene, while the preview is pinned
        // only on the path through the game screen, so both conditions are tested.
        if (options.HoldPreview && (options.Picture == null || options.Autoplay != null))
        {
            throw new CommandLineException("'--hold-preview' needs '--picture FILE' played on the game screen (not with '--autoplay')");
        }

        // GameHost takes one opening and tests the picture first; a puzzle or level given beside
        // it would be silently ignored.
        if (options.Picture != null && (options.Puzzle != null || options.Level != null))
        {
            throw new CommandLineException("'--picture' cannot be used with '--puzzle' or '--level'");
        }

        // The random player is made only in GameHost's last branch, the one that begins at the
        // first scene. An address would take another branch, and "--autoplay" would put a second
        // player on the same game.
        if (options.Monkey != null && (options.Puzzle != null || options.Level != null || options.Autoplay != null))
        {
            throw new CommandLineException("'--monkey' plays by itself; it cannot be used with '--puzzle', '--level' or '--autoplay'");
        }

        if (options.Monkey != null && options.Frames == null)
        {
            throw new CommandLineException("'--monkey' needs '--frames N' to know when to stop");
        }

        // At most one of the two is set by now, since the pair was refused above, so the fallback
        // cannot hide a second address. This check is last because it loads the packs: mistakes
        // that need no disk access are reported first.
        if ((options.Puzzle ?? options.Level) is { } address)
        {
            CheckAddress(address, Path.Combine(AppContext.BaseDirectory, "Resources"), options.Puzzle != null ? "--puzzle" : "--level");
        }

        return options;
    }

    /// <summary>Refuses a pack or level that the shipped content does not have.</summary>
    public static void CheckAddress(PuzzleAddress address, string contentRoot, string flag = "--puzzle")
    {
        // Loads the packs from contentRoot, so the limits come from the content itself and not
        // from a number kept here. The address is expected to hold no negative numbers, which
        // ParseAddress ensures; only the upper ends are tested.
        var cells = PackLoader.Load(contentRoot).Cells;
        if (address.Pack >= cells.Count)
        {
            throw new CommandLineException($"'{flag}': there is no pack {address.Pack} (packs 0 to {cells.Count - 1})");
        }

        // Reached only for a pack that exists, so the index is in range. Both numbers count from
        // 0: a pack of 20 levels takes 0 to 19, and level 20 is refused.
        var levels = cells[address.Pack].Package.Levels.Length;
        if (address.Level >= levels)
        {
            throw new CommandLineException($"'{flag}': pack {address.Pack} has no level {address.Level} (levels 0 to {levels - 1})");
        }
    }

    /// <summary>
    /// Splits at the first colon: "0:3" gives pack 0, level 3. A missing colon (index -1) or an
    /// empty pack (":3", index 0) fails the first test, and "0:3:1" fails because "3:1" is not a
    /// number. Whether the pack and level exist is left to CheckAddress.
    /// </summary>
    private static PuzzleAddress ParseAddress(string flag, string value)
    {
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0
            && int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var pack)
            && int.TryParse(value.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            return new PuzzleAddress(pack, level);
        }

        throw new CommandLineException($"'{flag}' needs PACK:LEVEL, two whole numbers from 0 such as 0:3, not '{value}'");
    }

    /// <summary>
    /// Takes the next argument whatever it looks like; the helper that receives it decides whether
    /// it will do. In "--frames --headless" the value is "--headless", which ParsePositive then
    /// refuses as not a number.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Tested before i moves, so args[i] in the message is still the flag.
        if (i + 1 >= args.Count)
        {
            throw new CommandLineException($"'{args[i]}' needs a value");
        }

        i++;
        return args[i];
    }

    /// <summary>
    /// Checks the form of the name, not whether the file exists. A value that starts with "--" is
    /// taken for the next flag after a forgotten name; a file really named so can be given as
    /// "./--name".
    /// </summary>
    private static string ParsePath(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            throw new CommandLineException($"'{flag}' needs a file name, not '{value}'");
        }

        // Made absolute here, so a later change of the working directory cannot point it at
        // another file.
        return Path.GetFullPath(value);
    }

    /// <summary>A file that is there to be read (its contents are checked when it is read).</summary>
    private static string ParseInputFile(string flag, string value)
    {
        var path = ParsePath(flag, value);
        // Asked before File.Exists, which is false for a folder too and would lead to the
        // misleading message that there is no such file.
        if (Directory.Exists(path))
        {
            throw new CommandLineException($"'{flag}': '{value}' is a folder, not a file");
        }

        if (!File.Exists(path))
        {
            throw new CommandLineException($"'{flag}': there is no file '{value}'");
        }

        // A pipe would hold the start until something writes to it; a device may never end.
        if (Tangloom.Engine.IO.BoundedFile.KindOf(path) == Tangloom.Engine.IO.FileKind.Special)
        {
            throw new CommandLineException($"'{flag}': '{value}' is not a regular file (a pipe or a device)");
        }

        return path;
    }

    /// <summary>A folder the game can keep its files in: made now if it is not there yet.</summary>
    private static string ParseFolder(string flag, string value)
    {
        // "--data-dir --headless" is a forgotten folder, not a folder named "--headless".
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            throw new CommandLineException($"'{flag}' needs a folder, not '{value}'");
        }

        // Keeps a very long name from flooding the messages: past 80 characters only the first 80
        // are shown, followed by dots.
        var shown = value.Length > 80 ? value[..80] + "..." : value;
        string full;
        try
        {
            full = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            throw new CommandLineException($"'{flag}': '{shown}' is not a usable folder name ({e.Message})");
        }

        // Measured on the full path, since a short relative name can still land deep in the tree.
        // Both limits count characters of the string, and a length exactly at the limit passes.
        if (full.Length > MaxPathLength || LongestPart(full) > MaxNameLength)
        {
            throw new CommandLineException($"'{flag}': the folder name is too long ({full.Length} characters; at most {MaxPathLength}, {MaxNameLength} to a part)");
        }

        if (File.Exists(full))
        {
            throw new CommandLineException($"'{flag}': '{shown}' is a file, not a folder");
        }

        // Checked without making it: a run refused for another argument writes nothing.
        for (var parent = Path.GetDirectoryName(full); parent != null; parent = Path.GetDirectoryName(parent))
        {
            // Climbs from the nearest parent upward. A file in that place means no folder can be
            // made below it: with a file at /a/b, the folder /a/b/c/d is refused when the climb
            // reaches /a/b.
            if (File.Exists(parent))
            {
                throw new CommandLineException($"'{flag}': the folder '{shown}' cannot be made ('{parent}' is a file)");
            }

            // The first parent that is a folder ends the climb, because what lies above an
            // existing folder must be folders as well.
            if (Directory.Exists(parent))
            {
                break;
            }
        }

        // Goes back as typed, not as the full path worked out for the checks. The folder itself is
        // made in GameHost.Boot.
        return value;
    }

    /// <summary>
    /// Splits on both separators of the platform. "/home/al/x" gives an empty part, "home", "al"
    /// and "x", so the result is 4; an empty path gives 0.
    /// </summary>
    private static int LongestPart(string path)
    {
        var longest = 0;
        foreach (var part in path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            longest = Math.Max(longest, part.Length);
        }

        return longest;
    }

    private static string ParseScreen(string flag, string value)
    {
        // The screen list belongs to GameContent, and the message is built from it, so a screen
        // added there needs no change here.
        if (!Tangloom.Game.GameContent.IsScreen(value))
        {
            throw new CommandLineException($"'{flag}' needs a screen name ({string.Join(", ", Tangloom.Game.GameContent.Screens)}), not '{value}'");
        }

        return value;
    }

    /// <summary>
    /// Compares whole words by exact case and returns the value unchanged, so callers can switch on
    /// the literals they passed in.
    /// </summary>
    private static string ParseChoice(string flag, string value, params string[] choices)
    {
        if (Array.IndexOf(choices, value) < 0)
        {
            throw new CommandLineException($"'{flag}' needs one of {string.Join(", ", choices)}, not '{value}'");
        }

        return value;
    }

    /// <summary>One of the products the game sells: its coin packs and the VIP pass.</summary>
    private static string ParseProduct(string flag, string value)
    {
        // Gathered from the game's own product data, so a coin pack added there can be bought by
        // flag without a change here.
        var products = new List<string>();
        foreach (var pack in Tangloom.Game.GameDefine.COIN_PACKAGE_DATA)
        {
            products.Add(pack.Id);
        }

        products.Add(Tangloom.Game.GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION);
        if (!products.Contains(value))
        {
            // Ids that contain a space are shown in quotes, since a shell would otherwise split
            // them: "Gold 03" has to reach the program as one argument.
            throw new CommandLineException($"'{flag}' needs a product id ({string.Join(", ", products.Select(p => p.Contains(' ', StringComparison.Ordinal) ? '"' + p + '"' : p))}), not '{value}'");
        }

        return value;
    }

    /// <summary>
    /// Both ends of the range are allowed. The limits come from PictureCut, so this check and its
    /// message follow the cutter when they change.
    /// </summary>
    private static int ParsePieces(string flag, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            || n < Tangloom.Levels.Cutting.PictureCut.MinPieces || n > Tangloom.Levels.Cutting.PictureCut.MaxPieces)
        {
            throw new CommandLineException($"'{flag}' needs a whole number from {Tangloom.Levels.Cutting.PictureCut.MinPieces} to {Tangloom.Levels.Cutting.PictureCut.MaxPieces}, not '{value}'");
        }

        return n;
    }

    /// <summary>
    /// ParseChoice lets only the three names through, so the last arm stands for "square" alone.
    /// </summary>
    private static Tangloom.Levels.Cutting.CellShape ParseShape(string flag, string value) => ParseChoice(flag, value, "square", "triangle", "hexagon") switch
    {
        "triangle" => Tangloom.Levels.Cutting.CellShape.Triangle,
        "hexagon" => Tangloom.Levels.Cutting.CellShape.Hexagon,
        _ => Tangloom.Levels.Cutting.CellShape.Square,
    };

    /// <summary>
    /// Unlike ParsePositive this takes 0, which is as good a seed as another. A number too large
    /// for an int is refused, not wrapped.
    /// </summary>
    private static int ParseSeed(string flag, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            throw new CommandLineException($"'{flag}' needs a whole number from 0, not '{value}'");
        }

        return n;
    }

    /// <summary>W x H in pixels, as "1600x900": each side from the window's minimum to <see cref="MaxWindowSide"/>.</summary>
    private static string ParseLanguage(string flag, string value)
    {
        // Resolve gives null for a language it does not know, which becomes the error. On success
        // its result is handed on, not the text the player typed.
        var language = Kestrune.GText.Resolve(value);
        return language ?? throw new CommandLineException($"{flag}: no language \"{value}\" (one of {string.Join(", ", Kestrune.GText.Languages)}, pseudo)");
    }

    private static Point ParseWindowSize(string flag, string value)
    {
        // Takes a small or capital x. "1600x900" splits at index 4 into 1600 and 900; a missing x
        // (-1) or an empty width ("x900", index 0) ends in the format error below.
        var x = value.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            // Kept apart from the format error so that a well-formed but impossible size gets its
            // own message: 20000x900 reads well, yet is over the side limit. Sizes exactly at a
            // limit pass.
            if (width < WindowPlacement.MinimumWidth || height < WindowPlacement.MinimumHeight || width > MaxWindowSide || height > MaxWindowSide)
            {
                throw new CommandLineException($"'{flag}': {width} x {height} is out of range (at least {WindowPlacement.MinimumWidth} x {WindowPlacement.MinimumHeight}, at most {MaxWindowSide} a side)");
            }

            return new Point(width, height);
        }

        throw new CommandLineException($"'{flag}' needs WIDTHxHEIGHT in pixels, such as 1600x900, not '{value}'");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-5", "+5", " 5" and "1,000" fail, and so does
    /// 3000000000, which does not fit an int. Zero does parse, hence the separate test.
    /// </summary>
    private static int ParsePositive(string flag, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        {
            throw new CommandLineException($"'{flag}' needs a whole number above 0, not '{value}'");
        }

        return n;
    }
}
