using Tangloom.LevelForge.Levels;
using Tangloom.Levels.Cutting;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;
using Tangloom.LevelForge.Util;

namespace Tangloom.LevelForge.Generation;

/// <summary>
/// Writes all content under a Resources folder from one seed: packs, levels, pictures,
/// thumbnails, sprites and sounds. The same seed gives the same bytes.
/// </summary>
public sealed class ContentGenerator
{
    public const int DefaultSeed = 20261223;

    private readonly string m_Root;
    private readonly int m_Seed;

    public ContentGenerator(string root, int seed)
    {
        m_Root = root;
        m_Seed = seed;
    }

    /// <summary>Whether to draw the level pictures (tests of the level data skip them).</summary>
    public bool DrawPictures { get; init; } = true;

    /// <summary>Whether to write the sprites and sounds shared by all packs.</summary>
    public bool SharedArt { get; init; } = true;

    /// <summary>Levels made per pack; null for the plan's count (a smaller number makes a quick subset).</summary>
    public int? LevelLimit { get; init; }

    /// <summary>
    /// Everything, after clearing the folders that hold nothing but generated files, so a
    /// level or sprite dropped from the plan does not linger.
    /// </summary>
    public void GenerateAll()
    {
        foreach (var folder in new[] { "Game/Packs", "Game/Images", "Game/Thumbnails", "Sprites/Widgets", "Sprites/UI" })
        {
            var full = ContentPaths.ToFile(m_Root, folder, "");
            if (Directory.Exists(full))
            {
                Directory.Delete(full, recursive: true);
            }
        }

        Generate(PackPlan.All);
    }

    /// <summary>The pack and level files alone (pictures, sprites and sounds stay as they are), after clearing the packs folder.</summary>
    public void GenerateLevels()
    {
        var packs = ContentPaths.ToFile(m_Root, "Game/Packs", "");
        if (Directory.Exists(packs))
        {
            Directory.Delete(packs, recursive: true);
        }

        Generate(PackPlan.All);
    }

    public void Generate(IReadOnlyList<PackPlan> packs)
    {
        var difficulty = new double[packs.Count];
        for (var p = 0; p < packs.Count; p++)
        {
            var plan = packs[p];
            var packIndex = Array.IndexOf(PackPlan.All, plan);
            difficulty[p] = GeneratePack(plan, packIndex < 0 ? p : packIndex);
        }

        var prices = PackPlan.Prices(packs, difficulty);
        var cells = new PackCell[packs.Count];
        for (var p = 0; p < packs.Count; p++)
        {
            cells[p] = new PackCell
            {
                Asset = packs[p].Asset,
                Name = packs[p].Name,
                Type = packs[p].Type,
                Star = prices[p].Star,
                Coin = prices[p].Coin,
                Thumbnail = ContentPaths.Thumbnail(packs[p].Asset),
            };
        }

        Write(ContentPaths.Catalog, ".json", ContentJson.Serialize(new PackCatalog { Packs = cells }));
        if (SharedArt)
        {
            Art.ArtGenerator.Generate(this);
            Audio.SoundGenerator.Generate(this);
        }
    }

    public int LevelSeed(int pack, int level) => (int)(SeededRandom.Mix((uint)m_Seed, (ulong)(pack * 1000 + level)) & 0x7FFFFFFF);

    /// <summary>One cut of a level: <paramref name="recut"/> 0 is the level's own seed, others derive from it.</summary>
    public GeneratedLevel MakeLevel(PackPlan plan, int pack, int level, int recut = 0)
    {
        var recipe = plan.Shape == CellShape.Square
            ? DifficultyCurve.For(plan.ShapeRank, level, PackPlan.SquarePackCount - 1, plan.LevelCount)
            : DifficultyCurve.ForShape(plan.Shape, plan.ShapeRank, level, plan.LevelCount);
        var seed = LevelSeed(pack, level);
        if (recut > 0)
        {
            seed = (int)(SeededRandom.Mix((uint)seed, (ulong)recut) & 0x7FFFFFFF);
        }

        return LevelGenerator.Generate(recipe, $"{plan.Id}.{level + 1:D2}", seed);
    }

    /// <summary>
    /// The levels of a pack, cut so the measured scores keep to a steady line: every level is
    /// cut from its own seed, the line through their scores is drawn
    /// (<see cref="DifficultyCurve.SteadyLine"/>), and a level too far off it is cut again from
    /// derived seeds until one lies near it (else the nearest of <see cref="DifficultyCurve.Recuts"/> is kept).
    /// </summary>
    public (GeneratedLevel Level, double Score)[] MakeSteadyPack(PackPlan plan, int pack, int count)
    {
        // The line is always drawn through the whole pack, so the first levels of a quick
        // subset are the levels the whole pack has.
        var made = new (GeneratedLevel Level, double Score)[plan.LevelCount];
        var scores = new double[plan.LevelCount];
        for (var i = 0; i < plan.LevelCount; i++)
        {
            var level = MakeLevel(plan, pack, i);
            made[i] = (level, DifficultyMeasure.Of(level.Level, plan.Shape).Score);
            scores[i] = made[i].Score;
        }

        var line = DifficultyCurve.SteadyLine(scores);
        for (var i = 0; i < count; i++)
        {
            var miss = DifficultyCurve.SteadyMiss(line, i, made[i].Score);
            for (var recut = 1; recut <= DifficultyCurve.Recuts && miss > 0; recut++)
            {
                var level = MakeLevel(plan, pack, i, recut);
                var score = DifficultyMeasure.Of(level.Level, plan.Shape).Score;
                var m = DifficultyCurve.SteadyMiss(line, i, score);
                if (m < miss)
                {
                    (made[i], miss) = ((level, score), m);
                }
            }
        }

        return made[..count];
    }

    public void Write(string resourcePath, string extension, byte[] bytes)
    {
        var file = ContentPaths.ToFile(m_Root, resourcePath, extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public int Seed => m_Seed;

    /// <summary>Writes one pack; returns the measured difficulty of its levels (the sum of their scores).</summary>
    private double GeneratePack(PackPlan plan, int pack)
    {
        var count = Math.Min(plan.LevelCount, LevelLimit ?? plan.LevelCount);
        var names = new string[count];
        var levels = MakeSteadyPack(plan, pack, count);
        for (var i = 0; i < count; i++)
        {
            names[i] = PackPlan.LevelAsset(i);
            var made = levels[i].Level;
            Write(ContentPaths.Level(plan.Asset, names[i]), ".json", ContentJson.Serialize(made.Level));
            if (DrawPictures)
            {
                var picture = Pictures.PicturePainter.PaintLevelPng(plan.Theme, made, made.Level.RandomSeed, i, plan.Shape);
                Write(ContentPaths.Picture(plan.Asset, names[i]), ".png", picture);
            }
        }

        Write(ContentPaths.Pack(plan.Asset), ".json", ContentJson.Serialize(new PackageDefinitionFile { Id = plan.Id, Levels = names, Shape = plan.Shape == CellShape.Square ? null : plan.Shape.ToString() }));
        if (DrawPictures)
        {
            Write(ContentPaths.Thumbnail(plan.Asset), ".png", Pictures.PicturePainter.PaintThumbnailPng(plan.Theme, LevelSeed(pack, 999)));
        }

        return levels.Sum(l => l.Score);
    }
}
