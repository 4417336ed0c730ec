using System.Text.Json;
using System.Text.Json.Serialization;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// Reads the pack list, each pack and each of its levels from the content folder. A file
/// that is missing, unreadable or inconsistent is reported by file and field (log and
/// stderr) and its pack is left out; nothing here throws for bad content.
/// </summary>
public static class PackLoader
{
    public const string CatalogFile = "Game/Packs/packs.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static PackLibrary Load(string contentRoot)
    {
        var problems = new List<string>();
        var cells = new List<PackCell>();
        var catalog = Read<CatalogJson>(contentRoot, CatalogFile, problems);
        if (catalog != null)
        {
            foreach (var entry in catalog.Packs)
            {
                var pack = LoadPack(contentRoot, entry.Asset, problems);
                if (pack != null)
                {
                    cells.Add(new PackCell(entry.Asset, entry.Name, entry.Type, entry.Star, entry.Coin, entry.Thumbnail, pack));
                }
            }
        }

        foreach (var line in problems)
        {
            Log.Error("PackLoader - " + line);
            Console.Error.WriteLine("Tangloom: content: " + line);
        }

        return new PackLibrary(cells, problems);
    }

    private static PackageDefinition? LoadPack(string root, string asset, List<string> problems)
    {
        var before = problems.Count;
        if (!IsSafeName(asset))
        {
            problems.Add($"{CatalogFile}: Asset: '{asset}' is not a plain folder name");
            return null;
        }

        var packFile = $"Game/Packs/{asset}/pack.json";
        var file = Read<PackFile>(root, packFile, problems);
        if (file == null)
        {
            return null;
        }

        var levels = new List<LevelDefinition>();
        foreach (var name in file.Levels)
        {
            if (!IsSafeName(name))
            {
                problems.Add($"{packFile}: Levels: '{name}' is not a plain file name");
                continue;
            }

            var levelFile = $"Game/Packs/{asset}/{name}.json";
            var level = Read<LevelFile>(root, levelFile, problems);
            if (level != null && Check(level, levelFile, problems))
            {
                levels.Add(ToDefinition(name, level));
            }
        }

        if (problems.Count > before)
        {
            return null;
        }

        return new PackageDefinition { Name = asset, Id = file.Id, Levels = levels.ToArray() };
    }

    private static LevelDefinition ToDefinition(string name, LevelFile f)
    {
        var pieces = new LevelDefinition.IntArray[f.Levels.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new LevelDefinition.IntArray { Array = f.Levels[i].Array };
        }

        return new LevelDefinition
        {
            Name = name,
            Key = f.Key,
            RandomSeed = f.RandomSeed,
            Width = f.Width,
            Height = f.Height,
            Blockcount = f.Blockcount,
            Levels = pieces,
            Index = f.Index,
            Hinder = f.Hinder,
        };
    }

    /// <summary>What the layout would crash on: sizes, counts and indexes out of range.</summary>
    private static bool Check(LevelFile f, string file, List<string> problems)
    {
        var before = problems.Count;
        if (f.Width <= 0)
        {
            problems.Add($"{file}: Width: must be above 0, not {f.Width}");
        }

        if (f.Height <= 0)
        {
            problems.Add($"{file}: Height: must be above 0, not {f.Height}");
        }

        if (f.Blockcount < 0 || f.Blockcount > f.Levels.Length)
        {
            problems.Add($"{file}: Blockcount: {f.Blockcount} is not between 0 and the {f.Levels.Length} pieces");
        }

        var cells = f.Width * f.Height;
        for (var k = 0; k < f.Levels.Length; k++)
        {
            var array = f.Levels[k].Array;
            if (array.Length == 0)
            {
                problems.Add($"{file}: Levels[{k}].Array: a piece needs at least one cell");
            }

            for (var i = 0; i < array.Length; i++)
            {
                if (array[i] < 0 || array[i] >= cells)
                {
                    problems.Add($"{file}: Levels[{k}].Array[{i}]: cell {array[i]} is outside the {f.Width} x {f.Height} board");
                }
            }
        }

        for (var i = 0; i < f.Index.Length; i++)
        {
            if (f.Index[i] < 0 || f.Index[i] >= f.Levels.Length)
            {
                problems.Add($"{file}: Index[{i}]: {f.Index[i]} is not a piece");
            }
        }

        var hinder = f.Hinder ?? [];
        for (var i = 0; i < hinder.Length; i++)
        {
            if (hinder[i] < 0 || hinder[i] >= cells)
            {
                problems.Add($"{file}: Hinder[{i}]: cell {hinder[i]} is outside the {f.Width} x {f.Height} board");
            }
        }

        return problems.Count == before;
    }

    private static T? Read<T>(string root, string relative, List<string> problems)
        where T : class
    {
        var path = Path.Combine(root, relative);
        try
        {
            var value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
            if (value == null)
            {
                problems.Add($"{relative}: (root): the file holds null");
            }

            return value;
        }
        catch (JsonException e)
        {
            var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "(root)" : e.Path.TrimStart('$', '.');
            problems.Add($"{relative}: {field}: {FirstLine(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{relative}: (file): {e.Message}");
        }

        return null;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    private static bool IsSafeName(string name)
        => name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private sealed record CatalogJson(List<CatalogEntry> Packs);

    private sealed record CatalogEntry(string Asset, string Name, string Type, int Star, int Coin, string Thumbnail);

    private sealed record PackFile(string Id, List<string> Levels);

    private sealed record PieceFile(int[] Array);

    private sealed record LevelFile(string Key, int RandomSeed, int Width, int Height, int Blockcount, PieceFile[] Levels, int[] Index, int[]? Hinder = null);
}
