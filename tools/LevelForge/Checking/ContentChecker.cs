/*
 * Walks a content folder and gathers what is wrong into one shared problem list, so a single run
 * reports as much as it can. Check reads the catalog first, then goes pack by pack and level by
 * level, handing down the sets that catch duplicates across packs and the array that counts levels
 * per shape. Sprites, sounds and total size are checked afterwards, whatever state the catalog is
 * in. The Read helper records a missing or malformed JSON file itself, so its callers simply stop
 * on null, while the picture helpers return null and leave the wording to the caller.
 */
using Tangloom.Levels.Checking;
using System.Text.Json;
using Tangloom.LevelForge.Art;
using Tangloom.LevelForge.Audio;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;
using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Checking;

/// <summary>
/// Checks everything under a Resources folder: the pack list (names, types, rising star and
/// coin prices, thumbnails), every pack (id, size, unique level names), every level
/// (<see cref="LevelChecker"/>, unique keys, a readable picture of the board's aspect and at
/// least <see cref="MinPictureLongSide"/> px on its long side), the sprites, the sounds and
/// the weight of the whole content. Problems name the file relative to the folder and the field.
/// </summary>
public static class ContentChecker
{
    /// <summary>
    /// Both ends are allowed: a first pack of 10 or 15 levels passes, 9 or 16 does not. Later packs
    /// need exactly PackSize.
    /// </summary>
    public const int FirstPackMin = 10;
    public const int FirstPackMax = 15;
    public const int PackSize = 25;
    /// <summary>
    /// Relative, not absolute: for a board aspect of 1.5, a 1560 x 1024 picture (1.523, about 1.6%
    /// off) passes and 1600 x 1024 (1.563, about 4.2% off) does not.
    /// </summary>
    private const double AspectTolerance = 0.02;

    /// <summary>Pictures are sized for a full-HD window: the long side at least this many pixels.</summary>
    public const int MinPictureLongSide = 1024;

    /// <summary>What the whole content (every file under the Resources folder) may weigh.</summary>
    public const long MaxContentBytes = 80_000_000;

    /// <summary>
    /// Content problems end up in the returned report rather than as exceptions. The pack count
    /// covers each catalog entry, even one whose pack file cannot be read; the level count covers
    /// only levels that CheckPack accepted by name.
    /// </summary>
    public static CheckReport Check(string root)
    {
        var problems = new List<Problem>();
        var packs = 0;
        var levels = 0;
        // Indexed by the numeric value of CellShape, so a shape added to the enum needs a longer
        // array here and a matching count in the report.
        var byShape = new int[3];
        var catalog = Read<PackCatalog>(root, ContentPaths.Catalog, problems);
        // A null catalog matches neither test, because Read has already reported it. Null entries
        // must be ruled out here, since the code below uses each entry without checking.
        if (catalog is { Packs: null } || catalog?.Packs.Any(p => p is null) == true)
        {
            problems.Add(new Problem(ContentPaths.Catalog + ".json", "Packs", "is missing or holds an empty entry"));
        }
        else if (catalog is not null)
        {
            CheckCatalog(root, catalog, problems);
            // Both sets live for the whole run, so pack ids and level keys must be unique across
            // all packs and not just inside one.
            var ids = new HashSet<string>(StringComparer.Ordinal);
            var keys = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < catalog.Packs.Length; i++)
            {
                packs++;
                levels += CheckPack(root, catalog.Packs[i].Asset, i == 0, ids, keys, problems, byShape);
            }
        }

        CheckSprites(root, problems);
        CheckSounds(root, problems);
        var bytes = ContentBytes(root);
        // A total of exactly the limit still passes. The problem goes under the made-up file name
        // "(content)", which the report then counts as one invalid file.
        if (bytes > MaxContentBytes)
        {
            problems.Add(new Problem("(content)", "size", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / 1e6:0.0} MB is over the {MaxContentBytes / 1_000_000} MB limit")));
        }

        return new CheckReport(problems, packs, levels, byShape[(int)CellShape.Square], byShape[(int)CellShape.Triangle], byShape[(int)CellShape.Hexagon], bytes);
    }

    /// <summary>
    /// Checks the catalog's own fields and the thumbnails, without opening pack files. It expects a
    /// catalog whose Packs array and entries are not null, which Check makes sure of first.
    /// </summary>
    private static void CheckCatalog(string root, PackCatalog catalog, List<Problem> problems)
    {
        var file = ContentPaths.Catalog + ".json";
        void Fail(string field, string message) => problems.Add(new Problem(file, field, message));
        if (catalog.Packs.Length == 0)
        {
            Fail("Packs", "is empty");
            return;
        }

        var assets = new HashSet<string>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        // The prices of the last "Star" entry. "Vip" entries leave them alone, so the rise is
        // measured from one "Star" pack to the next across any "Vip" packs between them.
        int lastStar = 0, lastCoin = 0;
        for (var i = 0; i < catalog.Packs.Length; i++)
        {
            var cell = catalog.Packs[i];
            var field = $"Packs[{i}]";
            // Separators and dots are refused because the name becomes part of a path: "../x"
            // could lead out of the folder. The set is touched last, so only well-formed names are
            // remembered.
            if (string.IsNullOrWhiteSpace(cell.Asset) || cell.Asset.IndexOfAny(['/', '\\', '.']) >= 0 || !assets.Add(cell.Asset))
            {
                Fail($"{field}.Asset", $"'{cell.Asset}' is empty, not a plain folder name, or used twice");
            }

            if (string.IsNullOrWhiteSpace(cell.Name) || !names.Add(cell.Name))
            {
                Fail($"{field}.Name", $"'{cell.Name}' is empty or used twice");
            }

            if (cell.Type == "Star")
            {
                // The first pack must have both prices at 0; afterwards both must rise strictly.
                // After a pack at 5 stars and 300 coins, 6 and 301 pass, while 6 and 300 fail on
                // the coins.
                if (i == 0 ? cell.Star != 0 || cell.Coin != 0 : cell.Star <= lastStar || cell.Coin <= lastCoin)
                {
                    Fail($"{field}.Star", i == 0
                        ? "the first pack must be open from the start (Star 0, Coin 0)"
                        : $"star requirement {cell.Star} and coin price {cell.Coin} must rise above {lastStar} and {lastCoin}");
                }

                // Updated even when this entry failed, so the next "Star" pack is compared with
                // its direct forerunner and not with the last correct one.
                lastStar = cell.Star;
                lastCoin = cell.Coin;
            }
            else if (cell.Type == "Vip")
            {
                if (i == 0 || cell.Star != 0 || cell.Coin != 0)
                {
                    Fail($"{field}.Type", "a VIP pack cannot come first and carries no star or coin price");
                }
            }
            else
            {
                Fail($"{field}.Type", $"'{cell.Type}' is neither \"Star\" nor \"Vip\"");
            }

            // The path is fully determined by the asset name. The picture is opened only when the
            // path matches, so an entry gets at most one thumbnail problem.
            if (cell.Thumbnail != ContentPaths.Thumbnail(cell.Asset))
            {
                Fail($"{field}.Thumbnail", $"must be '{ContentPaths.Thumbnail(cell.Asset)}'");
            }
            else if (ReadPicture(root, cell.Thumbnail) is null)
            {
                Fail($"{field}.Thumbnail", $"{cell.Thumbnail}.png is missing or not a readable PNG");
            }
        }
    }

    /// <summary>
    /// Returns how many levels had a usable name, including levels that turn out to have problems,
    /// and adds the same number to the shape's place in byShape. Returns 0 when the pack file, its
    /// level list or its shape is unusable.
    /// </summary>
    private static int CheckPack(string root, string asset, bool first, HashSet<string> ids, HashSet<string> keys, List<Problem> problems, int[] byShape)
    {
        // Silent because CheckCatalog has already reported this name; the test is repeated to keep
        // such a name out of the file paths below.
        if (string.IsNullOrWhiteSpace(asset) || asset.IndexOfAny(['/', '\\', '.']) >= 0)
        {
            return 0;
        }

        var file = ContentPaths.Pack(asset) + ".json";
        var pack = Read<PackageDefinitionFile>(root, ContentPaths.Pack(asset), problems);
        if (pack is null)
        {
            return 0;
        }

        if (pack.Levels is null)
        {
            problems.Add(new Problem(file, "Levels", "is missing"));
            return 0;
        }

        if (string.IsNullOrWhiteSpace(pack.Id) || !ids.Add(pack.Id))
        {
            problems.Add(new Problem(file, "Id", $"'{pack.Id}' is empty or used by another pack"));
        }

        // The levels are skipped without a known shape, since both their own check and the
        // picture's aspect depend on it.
        if (CellGeometry.Parse(pack.Shape) is not { } shape)
        {
            problems.Add(new Problem(file, "Shape", $"'{pack.Shape}' is not \"Square\", \"Triangle\" or \"Hexagon\""));
            return 0;
        }

        if (first && shape != CellShape.Square)
        {
            problems.Add(new Problem(file, "Shape", "the first pack teaches the game on squares"));
        }

        var count = pack.Levels.Length;
        // The condition reads as a choice of two tests: the range for the first pack, an exact
        // size for the others. A wrong count is reported, but the levels are still checked.
        if (first ? count < FirstPackMin || count > FirstPackMax : count != PackSize)
        {
            problems.Add(new Problem(file, "Levels", first
                ? $"the first pack holds {count} levels, not {FirstPackMin} to {FirstPackMax}"
                : $"holds {count} levels, not {PackSize}"));
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        var levels = 0;
        for (var i = 0; i < count; i++)
        {
            var name = pack.Levels[i];
            // Level names need to be unique only within their pack, as the pack's name is part of
            // the path. A refused name is neither counted nor opened.
            if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(['/', '\\', '.']) >= 0 || !names.Add(name))
            {
                problems.Add(new Problem(file, $"Levels[{i}]", $"'{name}' is empty, not a plain file name, or used twice"));
                continue;
            }

            levels++;
            byShape[(int)shape]++;
            CheckLevel(root, asset, name, keys, problems, shape);
        }

        return levels;
    }

    private static void CheckLevel(string root, string pack, string name, HashSet<string> keys, List<Problem> problems, CellShape shape)
    {
        var path = ContentPaths.Level(pack, name);
        var file = path + ".json";
        var level = Read<LevelDefinitionFile>(root, path, problems);
        if (level is null)
        {
            return;
        }

        // Blank keys are left out of the comparison, so two levels without a key are not reported
        // as sharing one.
        if (!string.IsNullOrWhiteSpace(level.Key) && !keys.Add(level.Key))
        {
            problems.Add(new Problem(file, "Key", $"'{level.Key}' is used by another level"));
        }

        // LevelChecker adds its own problems to the list. Without a board size from it there is
        // nothing to compare the picture with, so only a missing or unreadable picture is reported
        // then.
        var box = LevelChecker.Check(level, file, problems, shape);
        var picture = ContentPaths.Picture(pack, name);
        var size = ReadPicture(root, picture);
        if (size is null)
        {
            problems.Add(new Problem(file, "picture", $"{picture}.png is missing or not a readable PNG"));
        }
        else if (box is { } b)
        {
            var (w, h) = size.Value;
            // The wanted aspect comes from the shape and the cells of all pieces, not from Width
            // divided by Height, as triangles and hexagons do not fill a plain grid of squares.
            var want = CellGeometry.Aspect(shape, level.Levels.SelectMany(p => p.Array), level.Width);
            var have = w / (double)h;
            if (Math.Abs(have / want - 1) > AspectTolerance)
            {
                problems.Add(new Problem(file, "picture", $"{picture}.png is {w} x {h}, which does not cover the {b.Width} x {b.Height} board's aspect"));
            }
            else if (Math.Max(w, h) < MinPictureLongSide)
            {
                problems.Add(new Problem(file, "picture", $"{picture}.png is {w} x {h}; its long side must be at least {MinPictureLongSide} px"));
            }
        }
    }

    private static void CheckSprites(string root, List<Problem> problems)
    {
        var manifest = Read<SpriteManifest>(root, ContentPaths.SpriteManifest, problems);
        var file = ContentPaths.SpriteManifest + ".json";
        // An entry without a path or border stops the whole sprite list from being checked,
        // because the loop below uses both unguarded.
        if (manifest is { Sprites: null } || manifest?.Sprites.Any(e => e is null || e.Path is null || e.Border is null) == true)
        {
            problems.Add(new Problem(file, "Sprites", "is missing or holds an incomplete entry"));
        }
        else if (manifest is not null)
        {
            var paths = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < manifest.Sprites.Length; i++)
            {
                var s = manifest.Sprites[i];
                // Added before the file is examined, so a required sprite that is listed but
                // broken is reported once, not also as lacking.
                paths.Add(s.Path);
                var size = ReadPngSize(root, s.Path);
                if (size is null || size.Value.Width != s.Width || size.Value.Height != s.Height)
                {
                    problems.Add(new Problem(file, $"Sprites[{i}]", $"{s.Path}.png is missing or not {s.Width} x {s.Height}"));
                }
                else if (s.Border.Length != 4 || s.Border[0] + s.Border[2] > s.Width || s.Border[1] + s.Border[3] > s.Height)
                {
                    problems.Add(new Problem(file, $"Sprites[{i}].Border", "needs four values that fit the sprite"));
                }
            }

            foreach (var required in ArtGenerator.RequiredSprites)
            {
                if (!paths.Contains(required))
                {
                    problems.Add(new Problem(file, "Sprites", $"lacks {required}"));
                }
            }
        }

        // Each shape has its own outlines file. When Read returns null neither pattern matches, so
        // a missing file is not reported a second time as empty.
        foreach (var shape in Enum.GetValues<CellShape>())
        {
            var path = ContentPaths.OutlinesOf(shape);
            var outlines = Read<OutlineSet>(root, path, problems);
            if (outlines is { Outlines: null } || outlines is { Outlines.Length: 0 })
            {
                problems.Add(new Problem(path + ".json", "Outlines", "is empty"));
            }
        }
    }

    private static void CheckSounds(string root, List<Problem> problems)
    {
        foreach (var name in SoundGenerator.Names)
        {
            var path = ContentPaths.Audio(name);
            var full = ContentPaths.ToFile(root, path, ".wav");
            var ok = File.Exists(full);
            if (ok)
            {
                var head = new byte[12];
                using var stream = File.OpenRead(full);
                // A WAV file starts with "RIFF", a 4-byte size and "WAVE"; the size is skipped. A
                // file shorter than 12 bytes fails on the count read.
                ok = stream.Read(head, 0, 12) == 12 && head.AsSpan(0, 4).SequenceEqual("RIFF"u8) && head.AsSpan(8, 4).SequenceEqual("WAVE"u8);
            }

            if (!ok)
            {
                problems.Add(new Problem(path + ".wav", "file", "is missing or not a WAV file"));
            }
        }
    }

    /// <summary>
    /// Adds a problem for a missing file or a JsonException before returning null. Other errors,
    /// such as a file that cannot be opened, are passed on to the caller.
    /// </summary>
    private static T? Read<T>(string root, string path, List<Problem> problems)
        where T : class
    {
        var full = ContentPaths.ToFile(root, path, ".json");
        var file = path + ".json";
        if (!File.Exists(full))
        {
            problems.Add(new Problem(file, "file", "is missing"));
            return null;
        }

        try
        {
            return ContentJson.Deserialize<T>(File.ReadAllBytes(full));
        }
        catch (JsonException e)
        {
            // Names the JSON path where parsing stopped, or "(json)" when the exception has none,
            // and keeps only the message's text up to its first dot.
            problems.Add(new Problem(file, e.Path is { Length: > 0 } p ? p : "(json)", e.Message.Split('.')[0]));
            return null;
        }
    }

    /// <summary>The size of a picture that decodes whole, or null when it is missing or cannot be read.</summary>
    private static (int Width, int Height)? ReadPicture(string root, string path)
    {
        var full = ContentPaths.ToFile(root, path, ".png");
        if (!File.Exists(full))
        {
            return null;
        }

        // Decoding the whole picture also finds damage behind an intact header. Only
        // InvalidDataException counts as unreadable.
        try
        {
            var (_, w, h) = PngReader.Decode(File.ReadAllBytes(full));
            return (w, h);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Adds up file lengths in all subfolders, whatever the file type, so stray files count towards
    /// the limit too. A folder that does not exist weighs 0.
    /// </summary>
    private static long ContentBytes(string root)
    {
        long total = 0;
        if (Directory.Exists(root))
        {
            foreach (var f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                total += new FileInfo(f).Length;
            }
        }

        return total;
    }

    /// <summary>
    /// Gives null for a missing file, which CheckSprites reports in the same message as a wrong
    /// size.
    /// </summary>
    private static (int Width, int Height)? ReadPngSize(string root, string path)
    {
        var full = ContentPaths.ToFile(root, path, ".png");
        return File.Exists(full) ? PngReader.ReadSize(File.ReadAllBytes(full)) : null;
    }
}
