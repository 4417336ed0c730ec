/*
 * Draws a solved level to a PNG so that its art and outline data can be judged by eye. Write
 * resolves the level, picture and pack files, stops with a message if one of its checks fails, and
 * then takes one of two paths. Square boards are composed in Write itself, from picture tiles, a
 * sprite for obstacles and outline sprites. Other shapes go to DrawShaped, which rasterises
 * polygons, records which piece owns each pixel and derives the dark lines from that record, using
 * Inside as its hit test. In both paths, cell indices run row by row with rows growing upwards, so
 * every picture or canvas lookup flips Y.
 */
using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Pictures;

/// <summary>
/// A solved level as the board shows it: obstacle cells, and each piece's fragment of the
/// picture with the outline segments whose neighbour conditions hold (squares), or with a
/// line along every piece's edge (triangles and hexagons). For judging the art and the
/// outline data together.
/// </summary>
public static class LevelPreview
{
    /// <summary>
    /// Returns false, with one line on errors, when an input is missing or the shape or level is
    /// rejected; the output file is written only after those tests have passed. Exceptions from
    /// reading, parsing or writing files reach the caller.
    /// </summary>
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
        var shapeName = File.Exists(packFile) ? ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(packFile)).Shape : null;
        // With no pack file, shapeName is null and Parse decides what that means, so a missing
        // pack file is not an error in itself.
        if (CellGeometry.Parse(shapeName) is not { } shape)
        {
            errors.WriteLine($"LevelForge: {pack} names an unknown shape '{shapeName}'");
            return false;
        }

        var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(levelFile));
        var box = LevelChecker.Check(level, levelFile, [], shape);
        if (box is not { } b)
        {
            errors.WriteLine($"LevelForge: {pack}/{levelName} does not pass the check");
            return false;
        }

        var picture = ContactSheet.FromPng(File.ReadAllBytes(pictureFile));
        // The checked box b serves only the square path; DrawShaped measures its own extents,
        // because triangle and hexagon cells overlap in column and row spacing.
        if (shape != CellShape.Square)
        {
            File.WriteAllBytes(file, DrawShaped(level, shape, picture).ToPng());
            return true;
        }

        // Whole pixels per cell, from the width of the pieces' box rather than of the whole grid.
        // The division drops the remainder: a 500-pixel picture over 6 columns gives 83, so its
        // last 2 pixel columns are not shown.
        var cell = picture.Width / b.Width;
        const int pad = 24;
        var canvas = new Canvas(level.Width * cell + pad * 2, level.Height * cell + pad * 2);
        canvas.Fill(Paints.Vertical(0, canvas.Height, Rgba.Hex("#8E7CE0"), Rgba.Hex("#F6A08C")));
        // Maps a cell index (x + y * level.Width) to the index of the piece that covers it. If two
        // pieces listed the same cell, the later one would win.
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
        // With a height of 5, row 0 lands 4 cells below the top padding and row 4 directly under
        // it.
        int ScreenY(int y) => pad + (level.Height - 1 - y) * cell;
        foreach (var c in level.Hinder ?? [])
        {
            canvas.DrawScaled(locked, ScreenX(c % level.Width), ScreenY(c / level.Width), cell, cell);
        }

        foreach (var (c, k) in owner)
        {
            var x = c % level.Width;
            var y = c / level.Width;
            // Picture coordinates are relative to the box, since the picture covers only the
            // pieces. With b.X = 2, a cell in column 3 starts one cell into the picture, while on
            // the canvas it still sits in column 3.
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
                // A segment shows only if all its conditions hold: a neighbour of the same piece
                // where IsExist is set, and none where it is not. The column test stops indices
                // wrapping to another row: at width 5, cell 4 with d.X = 1 gives index 5, which is
                // the first cell of the next row, not a neighbour.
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

    /// <summary>
    /// Half the height of a triangle with side 1 (√3 / 4), and equally half the height of a hexagon
    /// 1 wide from corner to corner, so all the shapes can share it.
    /// </summary>
    private const float Half = 0.433f;

    // A cell of size 1 around its centre, Y up, as the game's cells are drawn.
    private static readonly (float X, float Y)[] UpCorners = [(-0.5f, -Half), (0.5f, -Half), (0f, Half)];
    private static readonly (float X, float Y)[] DownCorners = [(-0.5f, Half), (0f, -Half), (0.5f, Half)];
    private static readonly (float X, float Y)[] HexCorners = [(-0.25f, -Half), (0.25f, -Half), (0.5f, 0f), (0.25f, Half), (-0.25f, Half), (-0.5f, 0f)];

    /// <summary>
    /// A triangle or hexagon board: each cell a polygon showing its part of the picture (the
    /// picture covers the board's box), obstacle cells in the locked colour, and a dark line
    /// wherever two pieces, or a piece and anything else, meet.
    /// </summary>
    private static Canvas DrawShaped(LevelDefinitionFile level, CellShape shape, Canvas picture)
    {
        var owner = new Dictionary<int, int>();
        for (var k = 0; k < level.Levels.Length; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                owner[c] = k;
            }
        }

        var (ew, eh) = CellGeometry.Extent(shape);
        (float MinX, float MinY, float MaxX, float MaxY) Box(IEnumerable<int> cells)
        {
            // The limits start inverted so that the first cell replaces them all. With no cells
            // they stay inverted, so the result is only meaningful for a non-empty set.
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var c in cells)
            {
                var (x, y) = CellGeometry.Centre(shape, c % level.Width, c / level.Width);
                (minX, maxX) = (Math.Min(minX, x - (ew / 2)), Math.Max(maxX, x + (ew / 2)));
                (minY, maxY) = (Math.Min(minY, y - (eh / 2)), Math.Max(maxY, y + (eh / 2)));
            }

            return (minX, minY, maxX, maxY);
        }

        // Two boxes are needed: the picture is scaled to the pieces alone, while the canvas must
        // also hold obstacles lying outside them.
        var board = Box(owner.Keys);
        var all = Box(owner.Keys.Concat(level.Hinder ?? []));
        var ppu = picture.Width / (board.MaxX - board.MinX);
        const int pad = 24;
        var canvas = new Canvas((int)MathF.Ceiling((all.MaxX - all.MinX) * ppu) + (pad * 2), (int)MathF.Ceiling((all.MaxY - all.MinY) * ppu) + (pad * 2));
        canvas.Fill(Paints.Vertical(0, canvas.Height, Rgba.Hex("#8E7CE0"), Rgba.Hex("#F6A08C")));
        var locked = Rgba.Hex("#5B4E86");
        // Per pixel: a piece index from 0 up, -1 for background, -2 for an obstacle. The line pass
        // below depends on the sign.
        var owners = new int[canvas.Width * canvas.Height];
        Array.Fill(owners, -1);
        foreach (var c in owner.Keys.Concat(level.Hinder ?? []))
        {
            var gx = c % level.Width;
            var gy = c / level.Width;
            var (cx, cy) = CellGeometry.Centre(shape, gx, gy);
            var corners = shape == CellShape.Hexagon ? HexCorners : CellGeometry.PointsUp(gx, gy) ? UpCorners : DownCorners;
            var piece = owner.TryGetValue(c, out var k) ? k : -2;
            // Scans only the rows the cell can touch, from its top edge down; subtracting from
            // all.MaxY turns Y up into Y down. The inclusive end keeps partly covered rows, and
            // Inside rejects the surplus.
            for (var py = (int)((all.MaxY - cy - (eh / 2)) * ppu) + pad; py <= (int)((all.MaxY - cy + (eh / 2)) * ppu) + pad && py < canvas.Height; py++)
            {
                for (var px = (int)((cx - (ew / 2) - all.MinX) * ppu) + pad; px <= (int)((cx + (ew / 2) - all.MinX) * ppu) + pad && px < canvas.Width; px++)
                {
                    // The pixel's centre in cell units, Y up.
                    var ux = all.MinX + ((px + 0.5f - pad) / ppu);
                    var uy = all.MaxY - ((py + 0.5f - pad) / ppu);
                    if (px < 0 || py < 0 || !Inside(corners, ux - cx, uy - cy))
                    {
                        continue;
                    }

                    owners[px + (py * canvas.Width)] = piece;
                    var colour = piece == -2 ? locked : picture.Get(
                        Math.Clamp((int)((ux - board.MinX) * ppu), 0, picture.Width - 1),
                        Math.Clamp((int)((board.MaxY - uy) * ppu), 0, picture.Height - 1));
                    // Alpha is forced to 1, so transparent parts of the picture still show as
                    // solid colour and the cell's full shape stays visible.
                    canvas.Blend(px, py, colour.WithAlpha(1f), 1f);
                }
            }
        }

        var line = Rgba.Hex("#2D2A3E");
        // Stops one short of the last row and column because each pixel is compared with its right
        // and lower neighbours. The padding keeps pieces away from that edge.
        for (var y = 0; y + 1 < canvas.Height; y++)
        {
            for (var x = 0; x + 1 < canvas.Width; x++)
            {
                var o = owners[x + (y * canvas.Width)];
                var right = owners[x + 1 + (y * canvas.Width)];
                var below = owners[x + ((y + 1) * canvas.Width)];
                // At least one side must be a piece, so an obstacle against the background (-2
                // beside -1) gets no line.
                if ((o != right && (o >= 0 || right >= 0)) || (o != below && (o >= 0 || below >= 0)))
                {
                    canvas.Blend(x, y, line, 1f);
                }
            }
        }

        return canvas;
    }

    /// <summary>Whether (x, y) lies inside the convex polygon, whichever way round its corners go.</summary>
    private static bool Inside((float X, float Y)[] corners, float x, float y)
    {
        var sign = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i];
            var (bx, by) = corners[(i + 1) % corners.Length];
            // The sign tells which side of the edge the point is on. For the first edge of
            // UpCorners, (0, 0) gives 0.433 and (0, -0.5) gives about -0.067; the second edge is
            // positive for both, so only the latter point is rejected.
            var cross = ((bx - ax) * (y - ay)) - ((by - ay) * (x - ax));
            var s = cross > 0 ? 1 : cross < 0 ? -1 : 0;
            if (s != 0 && sign != 0 && s != sign)
            {
                return false;
            }

            // A zero means the point is on the edge's line and leaves the sign alone, so points on
            // the border count as inside and neighbouring cells leave no gap.
            sign = s == 0 ? sign : s;
        }

        return true;
    }

    /// <summary>
    /// The Art qualifier is required: inside this class the bare name WidgetSprites means this
    /// method, not the class that holds Folder.
    /// </summary>
    private static string WidgetSprites(string name) => Art.WidgetSprites.Folder + name;
}
