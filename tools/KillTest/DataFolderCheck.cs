/*
 * Inspects a game data folder from outside, through the JSON files in it. Problems checks that the
 * files parse and have the expected shape, and the other methods pull out single figures such as
 * coins, cleared levels, placed pieces and receipts. Program takes figures before a run, kills the
 * game, calls Problems, and compares new figures only when that list is empty, because the figure
 * methods do not catch parse errors. No state is kept between calls: each one opens its files
 * afresh and so sees what is on disk at that moment.
 */
using System.Text.Json;

namespace Tangloom.KillTest;

/// <summary>Reads every file the game keeps in a data folder, the way the game reads them, and says what is wrong with each.</summary>
internal static class DataFolderCheck
{
    /// <summary>
    /// Program expects 25 coins plus this amount for each finished receipt, so two finished
    /// receipts call for 25 + 2 * 3640 = 7305.
    /// </summary>
    public const int CoinsPerGold05 = 3640;

    /// <summary>
    /// The order matters: coins, clear counts and kept puzzles are read from Stores[0], while the
    /// second store is only checked for shape.
    /// </summary>
    public static readonly string[] Stores = ["SyncData.es3", "LocalData.es3"];

    /// <summary>Files that do not read: each as "name: why".</summary>
    public static List<string> Problems(string folder)
    {
        var problems = new List<string>();
        foreach (var store in Stores)
        {
            Check(folder, store, problems, root =>
            {
                foreach (var entry in root.EnumerateObject())
                {
                    // The kind is tested first because TryGetProperty throws on anything but an
                    // object. The content of "value" is not looked at here.
                    if (entry.Value.ValueKind != JsonValueKind.Object || !entry.Value.TryGetProperty("type", out _) || !entry.Value.TryGetProperty("value", out _))
                    {
                        return $"key {entry.Name} is not a typed entry";
                    }
                }

                return null;
            });
        }

        Check(folder, "store-receipts.json", problems, root => root.ValueKind == JsonValueKind.Array ? null : "not a list");
        Check(folder, "prefs.json", problems, IntsOnly);
        Check(folder, "leaderboard.json", problems, IntsOnly);
        foreach (var text in new[] { "device-id", "messaging-token" })
        {
            var path = Path.Combine(folder, text);
            // These two are plain text, so the only test is that something other than white space
            // is left. A missing file is accepted, as it is in Check.
            if (File.Exists(path) && File.ReadAllText(path).Trim().Length == 0)
            {
                problems.Add(text + ": empty");
            }
        }

        return problems;
    }

    /// <summary>
    /// Falls back to 25 when the store or the entry is missing, the same base Program uses for its
    /// expected sum, so a folder without a coin entry matches zero finished purchases.
    /// </summary>
    public static int Coins(string folder) => StoreInt(folder, "Kestrune.Currency.Coin", 25);

    /// <summary>Every pack's clear count in the sync store, summed.</summary>
    public static int ClearedLevels(string folder)
    {
        var total = 0;
        using var store = Open(folder, Stores[0]);
        if (store == null)
        {
            return 0;
        }

        foreach (var entry in store.RootElement.EnumerateObject())
        {
            // The pack id sits between the two fixed ends, so packs are summed without reading the
            // catalog.
            if (entry.Name.StartsWith("UserData.Package.", StringComparison.Ordinal) && entry.Name.EndsWith(".ClearCount", StringComparison.Ordinal))
            {
                total += entry.Value.GetProperty("value").GetInt32();
            }
        }

        return total;
    }

    /// <summary>The first pack (in the game's content order) with a level left, and that level; null when all are cleared.</summary>
    public static (int Pack, int Level)? NextLevel(string folder, string contentRoot)
    {
        using var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "Game", "Packs", "packs.json")));
        using var store = Open(folder, Stores[0]);
        // Counts packs in the order of packs.json. Program hands this zero-based number to the
        // game in its --level argument, so it must move on once for each pack passed over.
        var index = 0;
        foreach (var entry in catalog.RootElement.GetProperty("Packs").EnumerateArray())
        {
            using var pack = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "Game", "Packs", entry.GetProperty("Asset").GetString()!, "pack.json")));
            var levels = pack.RootElement.GetProperty("Levels").GetArrayLength();
            var key = "UserData.Package." + pack.RootElement.GetProperty("Id").GetString() + ".ClearCount";
            // A missing store or key means nothing cleared yet, so a fresh folder yields level 0
            // of the first pack that has levels.
            var cleared = store != null && store.RootElement.TryGetProperty(key, out var e) ? e.GetProperty("value").GetInt32() : 0;
            // The clear count serves as the zero-based number of the next level, which relies on
            // levels being cleared in order. With 25 levels and 3 cleared the result is level 3,
            // the fourth one; with 25 cleared the search goes on to the next pack.
            if (cleared < levels)
            {
                return (index, cleared);
            }

            index++;
        }

        return null;
    }

    /// <summary>The key and the piece count of one shipped level, read from its file.</summary>
    public static (string Key, int Pieces) LevelInfo(string contentRoot, int pack, int level)
    {
        // Follows three files: packs.json gives the pack's folder, its pack.json the level's file
        // name, and that file the key and pieces. Both indexes are zero-based, and one past the
        // end throws.
        using var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "Game", "Packs", "packs.json")));
        var asset = catalog.RootElement.GetProperty("Packs")[pack].GetProperty("Asset").GetString()!;
        using var pk = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "Game", "Packs", asset, "pack.json")));
        var name = pk.RootElement.GetProperty("Levels")[level].GetString()!;
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "Game", "Packs", asset, name + ".json")));
        // "Levels" in a level file is the list whose length is taken as the piece count, unlike
        // "Levels" in pack.json, which lists level names.
        return (file.RootElement.GetProperty("Key").GetString()!, file.RootElement.GetProperty("Levels").GetArrayLength());
    }

    /// <summary>Pieces on the board in the puzzle kept for a level (the game's "UserData.Progress." key); 0 when none is kept.</summary>
    public static int KeptPlaced(string folder, string levelKey)
    {
        using var store = Open(folder, Stores[0]);
        if (store == null || !store.RootElement.TryGetProperty("UserData.Progress." + levelKey, out var entry)
            || !entry.GetProperty("value").TryGetProperty("Cells", out var cells))
        {
            return 0;
        }

        // Zero counts as filled and only negative cells are left out, so [-1, 0, 4] gives 2.
        return cells.EnumerateArray().Count(c => c.GetInt32() >= 0);
    }

    /// <summary>Receipts of "Gold 05": how many the game has taken, and how many wait to be delivered again.</summary>
    public static (int Finished, int Unfinished) GoldReceipts(string folder)
    {
        using var receipts = Open(folder, "store-receipts.json");
        if (receipts == null)
        {
            return (0, 0);
        }

        int finished = 0, unfinished = 0;
        foreach (var t in receipts.RootElement.EnumerateArray())
        {
            // Receipts for other products are ignored, so the two counts can be set against the
            // coins of this product alone.
            if (t.GetProperty("ProductId").GetString() == "Gold 05")
            {
                if (t.GetProperty("Finished").GetBoolean())
                {
                    finished++;
                }
                else
                {
                    unfinished++;
                }
            }
        }

        return (finished, unfinished);
    }

    /// <summary>
    /// Looks at the top of the folder only, not in subfolders. Program uses it for leftover
    /// temporary files and files set aside as unreadable.
    /// </summary>
    public static int Count(string folder, string pattern) => Directory.GetFiles(folder, pattern).Length;

    private static int StoreInt(string folder, string key, int fallback)
    {
        using var store = Open(folder, Stores[0]);
        return store != null && store.RootElement.TryGetProperty(key, out var entry) ? entry.GetProperty("value").GetInt32() : fallback;
    }

    /// <summary>
    /// The caller owns the document and must dispose it, after taking out the values it needs,
    /// since elements cannot be read once it is disposed. Null means the file does not exist; a
    /// damaged file throws instead.
    /// </summary>
    private static JsonDocument? Open(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? JsonDocument.Parse(File.ReadAllBytes(path)) : null;
    }

    /// <summary>
    /// Returns null when the shape is right, otherwise the first reason found, as Check expects. An
    /// empty object passes.
    /// </summary>
    private static string? IntsOnly(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "not an object";
        }

        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number)
            {
                return $"{entry.Name} is not a number";
            }
        }

        return null;
    }

    /// <summary>
    /// A missing file is no problem, since a run may be killed before the game has written it. The
    /// shape function gets an element that is valid only during the call, and returns null or the
    /// reason to report.
    /// </summary>
    private static void Check(string folder, string name, List<string> problems, Func<JsonElement, string?> shape)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (shape(document.RootElement) is { } why)
            {
                problems.Add(name + ": " + why);
            }
        }
        catch (JsonException e)
        {
            // A file cut short or of zero length ends up here. Program counts failures containing
            // the word "torn" for its summary, so changing this text changes that count.
            problems.Add(name + ": torn or not JSON (" + e.Message + ")");
        }
    }
}
