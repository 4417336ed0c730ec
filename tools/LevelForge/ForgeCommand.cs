/*
 * Parses the arguments in one pass into a folder, a seed, a flag and a list of positional words,
 * then picks the command by its name together with the number of those words. A word count that
 * fits no case is therefore refused in the same place as an unknown command. Results go to the
 * stdout writer and argument errors to the stderr writer, and the returned number is the exit
 * code.
 */
using System.Globalization;
using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;
using Tangloom.LevelForge.Generation;
using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge;

/// <summary>
/// The command line: "generate [--seed S] [--out DIR] [--levels-only]", "check [--root DIR]" and
/// "curve [--root DIR]", "sheet PACK FILE [--root DIR]", "preview PACK LEVEL FILE [--root DIR]" and "icon [--out DIR]". Without a folder the game's Resources folder is used.
/// Exit codes: 0 fine, 1 content problems, 2 bad arguments.
/// </summary>
public static class ForgeCommand
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length == 0)
        {
            stderr.WriteLine("usage: LevelForge generate [--seed S] [--out DIR] [--levels-only] | check [--root DIR] | curve [--root DIR] | sheet PACK FILE [--root DIR] | preview PACK LEVEL FILE [--root DIR] | art THEME FILE [LEVEL [WIDTH HEIGHT]] | icon [--out DIR]");
            return 2;
        }

        var positional = new List<string>();
        string? root = null;
        var seed = ContentGenerator.DefaultSeed;
        var levelsOnly = false;
        // Starts at 1 because args[0] is the command name, which is matched only after the options
        // are read.
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard tests that a value follows and parses it in one go. "--seed 42" sets
                // seed and skips the 42, while "--seed abc" or a trailing "--seed" fails the guard
                // and ends as a bad option in the default branch.
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--levels-only":
                    levelsOnly = true;
                    break;
                // Both names fill the same variable, so the last one given wins. The pre-increment
                // consumes the value, keeping it out of the positional words.
                case "--out" or "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        stderr.WriteLine($"LevelForge: bad option '{args[i]}'");
                        return 2;
                    }

                    positional.Add(args[i]);
                    break;
            }
        }

        // The search runs only when no folder was given.
        root ??= FindResources();
        if (root is null)
        {
            stderr.WriteLine("LevelForge: cannot find src/Tangloom/Resources; pass --root DIR");
            return 2;
        }

        switch (args[0])
        {
            // Must stand before the plain "generate" case, which would also match and redraw
            // everything.
            case "generate" when positional.Count == 0 && levelsOnly:
                // Both switches are off because GenerateLevels clears just the packs folder; with
                // them on, pictures and shared art would be written too.
                new ContentGenerator(root, seed) { DrawPictures = false, SharedArt = false }.GenerateLevels();
                stdout.WriteLine($"generated the packs and levels into {root} with seed {seed}");
                return 0;
            case "generate" when positional.Count == 0:
                new ContentGenerator(root, seed).GenerateAll();
                stdout.WriteLine($"generated into {root} with seed {seed}");
                return 0;
            case "icon" when positional.Count == 0:
                Art.AppIcon.Generate(new ContentGenerator(root, seed));
                stdout.WriteLine($"drew the icon into {Path.Combine(root, Art.AppIcon.Folder)}");
                return 0;
            case "check" when positional.Count == 0:
                var report = ContentChecker.Check(root);
                foreach (var p in report.Problems)
                {
                    stdout.WriteLine(p);
                }

                stdout.WriteLine(report.SizeLine);
                stdout.WriteLine(report.Summary);
                // Invalid counts distinct files, so three problems in two files give 2 and exit
                // code 1.
                return report.Invalid > 0 ? 1 : 0;
            case "curve" when positional.Count == 0:
                return Levels.CurveReport.Run(root, stdout, stderr);
            case "preview" when positional.Count == 3:
                return LevelPreview.Write(root, positional[0], positional[1], positional[2], stderr) ? 0 : 1;
            // Width and height come only as a pair after the level, so four words match no case.
            case "art" when positional.Count is 2 or 3 or 5:
                return Pictures.Illustration.ArtSheet.Write(positional, stdout, stderr) ? 0 : 1;
            case "sheet" when positional.Count == 2:
                return ContactSheet.Write(root, positional[0], positional[1], stderr) ? 0 : 1;
            default:
                stderr.WriteLine($"LevelForge: bad command line '{string.Join(' ', args)}'");
                return 2;
        }
    }

    /// <summary>The game's Resources folder, found from the current folder upwards.</summary>
    public static string? FindResources()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Tangloom", "Resources");
            // The solution file marks the folder to use, so the nearest ancestor holding it
            // decides the result.
            if (File.Exists(Path.Combine(dir.FullName, "Tangloom.slnx")))
            {
                return candidate;
            }
        }

        return null;
    }
}
