/*
 * Builds overview PNGs from content already on disk. Write reads a pack's definition, loads each
 * level's picture through FromPng and draws it into a grid cell with Canvas.DrawScaled. The pack
 * name "sprites" is reserved and sends the call to WriteSprites, which does the same for the
 * sprite manifest. Both return false with a message when their JSON file does not exist, before
 * anything is written.
 */
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;
using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures;

/// <summary>One PNG showing every picture of a pack, read back from the stored files, in a grid.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Pixel size of a cell and the space around it; five columns make a sheet 5 * (200 + 12) + 12
    /// = 1072 pixels wide.
    /// </summary>
    private const int Tile = 200;
    private const int Gap = 12;
    private const int Columns = 5;

    public static bool Write(string root, string pack, string file, TextWriter errors)
    {
        if (pack == "sprites")
        {
            return WriteSprites(root, file, errors);
        }

        var packFile = ContentPaths.ToFile(root, ContentPaths.Pack(pack), ".json");
        if (!File.Exists(packFile))
        {
            errors.WriteLine($"LevelForge: no pack '{pack}' ({packFile})");
            return false;
        }

        var definition = ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(packFile));
        // Rounds up so a part-filled last row gets its space: 11 levels need (11 + 4) / 5 = 3
        // rows.
        var rows = (definition.Levels.Length + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * (Tile + Gap) + Gap, rows * (Tile + Gap) + Gap);
        sheet.Fill(Paints.Solid(Rgba.Hex("#2D2A3E")));
        for (var i = 0; i < definition.Levels.Length; i++)
        {
            var png = ContentPaths.ToFile(root, ContentPaths.Picture(pack, definition.Levels[i]), ".png");
            if (!File.Exists(png))
            {
                // A missing picture leaves its cell empty and the others keep their places; the
                // method still returns true.
                errors.WriteLine($"LevelForge: missing picture {png}");
                continue;
            }

            var picture = FromPng(File.ReadAllBytes(png));
            // The smaller ratio fits the whole picture in the cell without distortion, and may
            // enlarge it. A 400 x 300 picture gets 0.5, becomes 200 x 150 and sits 25 pixels down
            // in its cell.
            var scale = Math.Min(Tile / (float)picture.Width, Tile / (float)picture.Height);
            var dw = (int)(picture.Width * scale);
            var dh = (int)(picture.Height * scale);
            var x = Gap + i % Columns * (Tile + Gap) + (Tile - dw) / 2;
            var y = Gap + i / Columns * (Tile + Gap) + (Tile - dh) / 2;
            sheet.DrawScaled(picture, x, y, dw, dh);
        }

        // WriteAllBytes does not create folders. The path is made absolute first because a bare
        // file name has no directory part.
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(file, sheet.ToPng());
        return true;
    }

    /// <summary>Every sprite of the manifest on a two-tone ground, to see white art and alpha edges.</summary>
    public static bool WriteSprites(string root, string file, TextWriter errors)
    {
        var manifestFile = ContentPaths.ToFile(root, ContentPaths.SpriteManifest, ".json");
        if (!File.Exists(manifestFile))
        {
            errors.WriteLine($"LevelForge: no sprite manifest ({manifestFile})");
            return false;
        }

        var manifest = ContentJson.Deserialize<SpriteManifest>(File.ReadAllBytes(manifestFile));
        const int tile = 150;
        const int columns = 8;
        var rows = (manifest.Sprites.Length + columns - 1) / columns;
        var sheet = new Canvas(columns * tile, rows * tile);
        sheet.Fill(Paints.Vertical(0, sheet.Height, Rgba.Hex("#7B5CD6"), Rgba.Hex("#F28C6B")));
        for (var i = 0; i < manifest.Sprites.Length; i++)
        {
            var sprite = FromPng(File.ReadAllBytes(ContentPaths.ToFile(root, manifest.Sprites[i].Path, ".png")));
            // Capped at 1 so small sprites show at their real size; the 16 pixels leave a margin
            // of at least 8 on each side.
            var scale = Math.Min(1f, Math.Min((tile - 16) / (float)sprite.Width, (tile - 16) / (float)sprite.Height));
            // Keeps very thin sprites visible: 1000 x 2 scales by 0.134, and its height of 0.27
            // would otherwise truncate to 0.
            var dw = Math.Max(1, (int)(sprite.Width * scale));
            var dh = Math.Max(1, (int)(sprite.Height * scale));
            sheet.DrawScaled(sprite, i % columns * tile + (tile - dw) / 2, i / columns * tile + (tile - dh) / 2, dw, dh);
        }

        File.WriteAllBytes(file, sheet.ToPng());
        return true;
    }

    /// <summary>
    /// Blending on a clear canvas stores the straight PNG colours premultiplied, the form the rest
    /// of Canvas works on.
    /// </summary>
    public static Canvas FromPng(byte[] bytes)
    {
        var (rgba, w, h) = PngReader.Decode(bytes);
        var canvas = new Canvas(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                canvas.Blend(x, y, new Rgba(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f), 1f);
            }
        }

        return canvas;
    }
}
