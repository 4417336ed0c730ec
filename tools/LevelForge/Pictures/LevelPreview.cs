using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Pictures;

/// <summary>
/// A solved level as the board shows it: obstacle cells, and each piece's fragment of the
/// picture with the outline segments whose neighbour conditions hold. For judging the art
/// and the outline data together.
/// </summary>
public static class LevelPreview
{
    public static bool Write(string root, string pack, string levelName, string file, TextWriter errors)
    {
        var levelFile = ContentPaths.ToFile(root, ContentPaths.Level(pack, levelName), ".json");
        var pictureFile = ContentPaths.ToFile(root, ContentPaths.Picture(pack, levelName), ".png");
        if (!File.Exists(levelFile) || !File.Exists(pictureFile))
        {
            errors.WriteLine($"LevelForge: no level {pack}/{levelName}");
            return false;
        }

        var packFile = ContentPaths.ToFile(root, ContentPaths.Pack(pack), ".json");
        var shape = File.Exists(packFile) ? ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(packFile)).Shape : null;
        if (shape is not null and not "Square")
        {
            // Triangle and hexagon boards are seen in the game itself (--puzzle P:L with a screenshot).
            errors.WriteLine($"LevelForge: preview draws square boards; {pack} is played on {shape}s");
            return false;
        }

        var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(levelFile));
        var box = LevelChecker.Check(level, levelFile, []);
        if (box is not { } b)
        {
            errors.WriteLine($"LevelForge: {pack}/{levelName} does not pass the check");
            return false;
        }

        var picture = ContactSheet.FromPng(File.ReadAllBytes(pictureFile));
        var cell = picture.Width / b.Width;
        const int pad = 24;
        var canvas = new Canvas(level.Width * cell + pad * 2, level.Height * cell + pad * 2);
        canvas.Fill(Paints.Vertical(0, canvas.Height, Rgba.Hex("#8E7CE0"), Rgba.Hex("#F6A08C")));
        var owner = new Dictionary<int, int>();
        for (var k = 0; k < level.Levels.Length; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                owner[c] = k;
            }
        }

        Canvas Sprite(string path) => ContactSheet.FromPng(File.ReadAllBytes(ContentPaths.ToFile(root, path, ".png")));
        var locked = Sprite(WidgetSprites("square_block_locked"));
        var outlines = ContentJson.Deserialize<OutlineSet>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Outlines, ".json")));
        var segments = outlines.Outlines.Select(o => (o, Sprite(o.Sprite))).ToList();

        // Grid rows grow upwards on screen; PNG rows grow downwards.
        int ScreenX(int x) => pad + x * cell;
        int ScreenY(int y) => pad + (level.Height - 1 - y) * cell;
        foreach (var c in level.Hinder ?? [])
        {
            canvas.DrawScaled(locked, ScreenX(c % level.Width), ScreenY(c / level.Width), cell, cell);
        }

        foreach (var (c, k) in owner)
        {
            var x = c % level.Width;
            var y = c / level.Width;
            var px = (x - b.X) * cell;
            var py = (b.Y + b.Height - 1 - y) * cell;
            for (var j = 0; j < cell; j++)
            {
                for (var i = 0; i < cell; i++)
                {
                    canvas.Blend(ScreenX(x) + i, ScreenY(y) + j, picture.Get(px + i, py + j), 1f);
                }
            }

            foreach (var (segment, sprite) in segments)
            {
                var show = segment.Data.All(d => owner.TryGetValue(c + d.X + d.Y * level.Width, out var n) && n == k && x + d.X >= 0 && x + d.X < level.Width ? d.IsExist : !d.IsExist);
                if (show)
                {
                    canvas.DrawScaled(sprite, ScreenX(x), ScreenY(y), cell, cell);
                }
            }
        }

        File.WriteAllBytes(file, canvas.ToPng());
        return true;
    }

    private static string WidgetSprites(string name) => Art.WidgetSprites.Folder + name;
}
