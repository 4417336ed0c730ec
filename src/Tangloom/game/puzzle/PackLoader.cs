/*
 * Builds the pack library in one pass: the catalogue names the packs, a pack file names its
 * levels, and a level is read, checked and matched with its picture's header before it becomes a
 * definition. The stages share one growing list of problem strings. A stage decides whether it
 * succeeded by comparing the list's count with the count at its start, so a failed check must add
 * a line or it goes unnoticed. The private records mirror the JSON and stay inside the loader;
 * callers get only definitions that have passed the checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tangloom.Engine.Core;
using Tangloom.Platform.Json;

namespace StateGame;

/// <summary>
/// Reads the pack list, each pack and each of its levels from the content folder. A file
/// that is missing, unreadable or inconsistent is reported by file and field (log and
/// stderr) and its pack is left out; nothing here throws for bad content.
/// </summary>
public static partial class PackLoader
{
    public const string CatalogFile = "Game/Packs/packs.json";

    /// <summary>Largest board side a level may have (the shipped ones stay well below it).</summary>
    public const int MaxBoardSide = 64;

    /// <summary>Largest side of a level's picture.</summary>
    public const int MaxPictureSide = 8192;

    // Signature (8), IHDR length and type (8), width and height (8).
    private const int PngHeadLength = 24;

    /// <summary>
    /// Strict on purpose: an unknown member, a null for a non-nullable property or a missing
    /// constructor parameter without a default raises JsonException, which Read turns into a
    /// problem line. A misspelt field is therefore reported instead of being left at its default.
    /// Comments in the JSON are skipped.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = PackContracts.Default,
    };

    /// <summary>
    /// An unreadable catalogue still yields a library, with no cells and the reason among its
    /// problems. Packs are tried in catalogue order, and one bad pack does not stop the next.
    /// </summary>
    public static PackLibrary Load(string contentRoot)
    {
        var problems = new List<string>();
        var cells = new List<PackCell>();
        var catalog = Read<CatalogJson>(contentRoot, CatalogFile, problems);
        if (catalog != null)
        {
            for (var i = 0; i < catalog.Packs.Count; i++)
            {
                var entry = catalog.Packs[i];
                // The serializer's null checks do not reach the elements of a list, so a null
                // entry arrives here and has to be caught by hand.
                if (entry == null)
                {
                    problems.Add($"{CatalogFile}: Packs[{i}]: a pack entry is null");
                    continue;
                }

                var pack = LoadPack(contentRoot, entry.Asset, problems);
                if (pack != null)
                {
                    cells.Add(new PackCell(entry.Asset, entry.Name, entry.Type, entry.Star, entry.Coin, entry.Thumbnail, pack));
                }
            }
        }

        // Reported after the loading is done, so the lines come out together and in the order they
        // were found.
        foreach (var line in problems)
        {
            Log.Error("PackLoader - " + line);
            Console.Error.WriteLine("Tangloom: content: " + line);
        }

        return new PackLibrary(cells, problems);
    }

    /// <summary>
    /// All or nothing: one bad level, picture or shape drops the whole pack. The loop still goes on
    /// past a bad level, so a single run lists the problems of the others too.
    /// </summary>
    private static PackageDefinition? LoadPack(string root, string asset, List<string> problems)
    {
        // The list already holds the lines of earlier packs, so only growth counts: with 2 lines
        // on entry, a bad level makes it 3 and this pack is dropped, while the first 2 do not
        // count against it.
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
        for (var i = 0; i < file.Levels.Count; i++)
        {
            var name = file.Levels[i];
            if (name == null || !IsSafeName(name))
            {
                problems.Add($"{packFile}: Levels[{i}]: '{name ?? "null"}' is not a plain file name");
                continue;
            }

            var levelFile = $"Game/Packs/{asset}/{name}.json";
            var level = Read<LevelFile>(root, levelFile, problems);
            // The order matters: Check needs a level that was read, and the picture is opened only
            // once the level's data has passed, so a level with bad cells says nothing yet about
            // its picture.
            if (level != null && Check(level, levelFile, problems) && CheckPicture(root, $"{PuzzleCtrl.ImageFolder}{asset}/{name}.png", problems))
            {
                levels.Add(ToDefinition(name, level));
            }
        }

        // A pack without a Shape is square. The match is case-sensitive, so "square" falls to the
        // last arm, whose null marks an unknown shape.
        var shape = file.Shape switch
        {
            null or "Square" => GameType.SQUARE,
            "Triangle" => GameType.TRIANGLE,
            "Hexagon" => GameType.HEXA,
            _ => (GameType?)null,
        };
        if (shape == null)
        {
            problems.Add($"{packFile}: Shape: '{file.Shape}' is not Square, Triangle or Hexagon");
        }

        if (problems.Count > before)
        {
            return null;
        }

        // The shape cannot be null here, as an unknown one has added a problem and returned above.
        return new PackageDefinition { Name = asset, Id = file.Id, Levels = levels.ToArray(), Shape = shape!.Value };
    }

    /// <summary>
    /// Call only after Check has passed, since it relies on no piece being null. The arrays are
    /// handed over, not copied.
    /// </summary>
    private static LevelDefinition ToDefinition(string name, LevelFile f)
    {
        var pieces = new LevelDefinition.IntArray[f.Levels.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new LevelDefinition.IntArray { Array = f.Levels[i]!.Array };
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

    /// <summary>What the layout would crash on (sizes, counts and indexes out of range) and what no one could solve (no pieces, none on the board, none to drag or one dragged twice).</summary>
    private static bool Check(LevelFile f, string file, List<string> problems)
    {
        var before = problems.Count;
        if (f.Width <= 0 || f.Width > MaxBoardSide)
        {
            problems.Add($"{file}: Width: must be from 1 to {MaxBoardSide}, not {f.Width}");
        }

        if (f.Height <= 0 || f.Height > MaxBoardSide)
        {
            problems.Add($"{file}: Height: must be from 1 to {MaxBoardSide}, not {f.Height}");
        }

        if (problems.Count > before)
        {
            // The cell checks below need a board that exists.
            return false;
        }

        if (f.Levels.Length == 0)
        {
            problems.Add($"{file}: Levels: holds no piece");
            return false;
        }

        // Runs ahead of the cell checks and stops at the first null, so the later loop can read
        // the Array of any piece without testing again.
        for (var k = 0; k < f.Levels.Length; k++)
        {
            if (f.Levels[k] == null)
            {
                problems.Add($"{file}: Levels[{k}]: a piece is null");
                return false;
            }
        }

        if (f.Blockcount < 1 || f.Blockcount > f.Levels.Length)
        {
            problems.Add($"{file}: Blockcount: {f.Blockcount} is not between 1 and the {f.Levels.Length} pieces");
        }

        // Both sides are at most 64 by now, so the product is at most 4096 and cannot overflow.
        // Valid cells run from 0 to cells - 1: on a 3 x 2 board, 0 to 5.
        var cells = f.Width * f.Height;
        for (var k = 0; k < f.Levels.Length; k++)
        {
            var array = f.Levels[k]!.Array;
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

        if (f.Index.Length == 0)
        {
            problems.Add($"{file}: Index: puts no piece in the start area");
        }

        for (var i = 0; i < f.Index.Length; i++)
        {
            // A repeat is found by asking where the value first occurs: in [2, 0, 2] the last
            // entry has its first match at 0, before its own place 2, so it is reported and the
            // first one is not.
            if (f.Index[i] < 0 || f.Index[i] >= f.Levels.Length)
            {
                problems.Add($"{file}: Index[{i}]: {f.Index[i]} is not a piece");
            }
            else if (Array.IndexOf(f.Index, f.Index[i]) < i)
            {
                problems.Add($"{file}: Index[{i}]: piece {f.Index[i]} is listed twice");
            }
        }

        // Obstacles are optional; a level without them skips the loop.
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

    /// <summary>
    /// A level's picture, when there is one, must at least open as a PNG of a sane size: a
    /// broken header is caught here, by name, instead of failing when the level is played.
    /// A missing picture is the puzzle's to report (it plays without one).
    /// </summary>
    private static bool CheckPicture(string root, string relative, List<string> problems)
    {
        var path = Path.Combine(root, relative);
        if (!File.Exists(path))
        {
            return true;
        }

        // Only the first 24 bytes are read, enough for the size fields, so a large picture costs
        // no more than a small one and damage further on is not seen.
        Span<byte> head = stackalloc byte[PngHeadLength];
        int read;
        try
        {
            using var stream = File.OpenRead(path);
            // A short file gives a smaller count rather than an exception; the slice below then
            // passes on just the bytes really read.
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{relative}: (file): {e.Message}");
            return false;
        }

        var problem = PngHeadProblem(head[..read]);
        if (problem != null)
        {
            problems.Add($"{relative}: (header): {problem}");
            return false;
        }

        return true;
    }

    /// <summary>Signature, then an IHDR chunk of 13 bytes with both sides from 1 to <see cref="MaxPictureSide"/>.</summary>
    internal static string? PngHeadProblem(ReadOnlySpan<byte> head)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        // The two failures are told apart by the signature: 5 bytes are "not a PNG file", while 12
        // bytes that begin correctly end inside the header. Past this point the fixed offsets
        // below are within the span.
        if (head.Length < PngHeadLength || !head[..8].SequenceEqual(signature))
        {
            return head.Length < 8 || !head[..8].SequenceEqual(signature) ? "not a PNG file" : "the file ends inside its header";
        }

        // PNG stores its numbers big-endian: chunk length at 8, type at 12, width at 16, height at
        // 20.
        var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[8..]);
        if (length != 13 || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return $"the first chunk must be a 13-byte IHDR, not {length} bytes of '{System.Text.Encoding.ASCII.GetString(head.Slice(12, 4))}'";
        }

        var width = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        var height = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        // The sides are unsigned, so a value with its top bit set counts as huge, not negative,
        // and fails the upper limit.
        if (width == 0 || height == 0 || width > MaxPictureSide || height > MaxPictureSide)
        {
            return $"a {width} x {height} picture is outside 1 to {MaxPictureSide} pixels a side";
        }

        return null;
    }

    /// <summary>
    /// A null result means a problem line has already been added, so callers just give up without
    /// reporting again. Exceptions other than the ones caught below pass through.
    /// </summary>
    private static T? Read<T>(string root, string relative, List<string> problems)
        where T : class
    {
        var path = Path.Combine(root, relative);
        try
        {
            // T must be listed on PackContracts, which supplies the type information. A file
            // holding just the word null parses without error, hence the test that follows.
            var value = JsonSerializer.Deserialize(File.ReadAllText(path), Options.For<T>());
            if (value == null)
            {
                problems.Add($"{relative}: (root): the file holds null");
            }

            return value;
        }
        catch (JsonException e)
        {
            // Turns the serializer's path into a field name: "$.Levels[2].Array" becomes
            // "Levels[2].Array", and an empty path or a bare "$" means the root.
            var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "(root)" : e.Path.TrimStart('$', '.');
            problems.Add($"{relative}: {field}: {FirstLine(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{relative}: (file): {e.Message}");
        }

        return null;
    }

    /// <summary>
    /// Keeps a problem to a single line when the exception's message spans several.
    /// </summary>
    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    /// <summary>
    /// The name becomes one path segment, so separators, "." and ".." are refused. Slash, backslash
    /// and colon are listed outright because the platform's own set of invalid characters differs
    /// between systems.
    /// </summary>
    private static bool IsSafeName(string name)
        => name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private sealed record CatalogJson(List<CatalogEntry?> Packs);

    private sealed record CatalogEntry(string Asset, string Name, string Type, int Star, int Coin, string Thumbnail);

    /// <summary>
    /// The default makes Shape optional under the strict options; Id and Levels must be present.
    /// </summary>
    private sealed record PackFile(string Id, List<string?> Levels, string? Shape = null);

    private sealed record PieceFile(int[] Array);

    [JsonSerializable(typeof(CatalogJson))]
    [JsonSerializable(typeof(PackFile))]
    [JsonSerializable(typeof(LevelFile))]
    private sealed partial class PackContracts : JsonSerializerContext;

    /// <summary>
    /// Pieces are nullable because a null array element gets past the serializer; Check rejects it.
    /// Only Hinder may be left out.
    /// </summary>
    private sealed record LevelFile(string Key, int RandomSeed, int Width, int Height, int Blockcount, PieceFile?[] Levels, int[] Index, int[]? Hinder = null);
}
