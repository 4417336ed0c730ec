using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// Each piece's part of the level picture as a sprite of its own, for triangles and hexagons, and
/// for squares that turn: sprite masks reveal axis-aligned boxes of the unturned picture, which
/// fit unturned square cells only. A cutout covers the
/// piece's box, its pixels transparent outside the piece's cells with a one-pixel soft edge;
/// cells of one piece add up along a shared side, so no seam shows. Made once per level load.
/// </summary>
internal static class PieceCutouts
{
    private const float Half = 0.433f;

    // Inward half-planes (nx, ny, d: inside where nx*x + ny*y + d >= 0) of a cell of size 1 around its centre, Y up.
    private static readonly Vector3[] UpEdges = HalfPlanes([new(-0.5f, -Half), new(0.5f, -Half), new(0f, Half)]);
    private static readonly Vector3[] DownEdges = HalfPlanes([new(-0.5f, Half), new(0f, -Half), new(0.5f, Half)]);
    private static readonly Vector3[] SquareEdges = HalfPlanes([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]);
    private static readonly Vector3[] HexaEdges = HalfPlanes([new(-0.25f, -Half), new(0.25f, -Half), new(0.5f, 0f), new(0.25f, Half), new(-0.25f, Half), new(-0.5f, 0f)]);

    /// <summary>One cutout: its sprite and its centre in the controller's frame at the piece's solved place.</summary>
    public readonly record struct Cutout(Sprite Sprite, Vector2 Centre);

    /// <summary>
    /// Cuts every piece of <paramref name="level"/> out of <paramref name="pixels"/> (the level
    /// picture's RGBA, top row first), the picture centred on <paramref name="pictureCentre"/>
    /// (controller frame) and drawn at <paramref name="scale"/> over <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public static Cutout[] Cut(Texture pixels, float pixelsPerUnit, float scale, Vector2 pictureCentre, LevelDefinition level, BlockCoordinate board, GameType shape)
    {
        var source = pixels.Pixels!;
        var unitsPerPixel = scale / pixelsPerUnit;
        var s = board.size;
        var half = shape == GameType.SQUARE ? 0.5f : Half;
        var result = new Cutout[level.Levels.Length];
        for (var k = 0; k < level.Levels.Length; k++)
        {
            var cells = level.Levels[k].Array;
            var centres = new Vector2[cells.Length];
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (var i = 0; i < cells.Length; i++)
            {
                var w = board.PuzzleToWorld(board.IndexToPuzzle(cells[i]));
                centres[i] = new Vector2(w.X, w.Y);
                minX = MathF.Min(minX, w.X - (0.5f * s));
                maxX = MathF.Max(maxX, w.X + (0.5f * s));
                minY = MathF.Min(minY, w.Y - (half * s));
                maxY = MathF.Max(maxY, w.Y + (half * s));
            }

            // The box in picture pixels (x right, y down from the top row).
            var x0 = Math.Clamp((int)MathF.Floor(((minX - pictureCentre.X) / unitsPerPixel) + (pixels.Width / 2f)) - 1, 0, pixels.Width - 1);
            var x1 = Math.Clamp((int)MathF.Ceiling(((maxX - pictureCentre.X) / unitsPerPixel) + (pixels.Width / 2f)) + 1, x0 + 1, pixels.Width);
            var y0 = Math.Clamp((int)MathF.Floor((pixels.Height / 2f) - ((maxY - pictureCentre.Y) / unitsPerPixel)) - 1, 0, pixels.Height - 1);
            var y1 = Math.Clamp((int)MathF.Ceiling((pixels.Height / 2f) - ((minY - pictureCentre.Y) / unitsPerPixel)) + 1, y0 + 1, pixels.Height);
            var width = x1 - x0;
            var height = y1 - y0;
            // Each cell adds its coverage over its own box only (plus a pixel for the soft edge):
            // a long piece's box is mostly other pieces' cells, and a whole-box pass per cell was
            // the bulk of a level's load on large pictures.
            var cover = new float[width * height];
            var pixelsPerCell = s / unitsPerPixel;
            for (var i = 0; i < centres.Length; i++)
            {
                var edges = shape == GameType.HEXA ? HexaEdges : shape == GameType.SQUARE ? SquareEdges : Placement.IsUp(board.IndexToPuzzle(cells[i])) ? UpEdges : DownEdges;
                var c = centres[i];
                var cx0 = Math.Clamp((int)MathF.Floor(((c.X - (0.5f * s) - pictureCentre.X) / unitsPerPixel) + (pixels.Width / 2f)) - x0 - 1, 0, width);
                var cx1 = Math.Clamp((int)MathF.Ceiling(((c.X + (0.5f * s) - pictureCentre.X) / unitsPerPixel) + (pixels.Width / 2f)) - x0 + 1, 0, width);
                var cy0 = Math.Clamp((int)MathF.Floor((pixels.Height / 2f) - ((c.Y + (half * s) - pictureCentre.Y) / unitsPerPixel)) - y0 - 1, 0, height);
                var cy1 = Math.Clamp((int)MathF.Ceiling((pixels.Height / 2f) - ((c.Y - (half * s) - pictureCentre.Y) / unitsPerPixel)) - y0 + 1, 0, height);
                for (var py = cy0; py < cy1; py++)
                {
                    var ly = pictureCentre.Y + (((pixels.Height / 2f) - (y0 + py + 0.5f)) * unitsPerPixel);
                    for (var px = cx0; px < cx1; px++)
                    {
                        var lx = pictureCentre.X + ((x0 + px + 0.5f - (pixels.Width / 2f)) * unitsPerPixel);
                        cover[(py * width) + px] += Coverage(edges, (lx - c.X) / s, (ly - c.Y) / s, pixelsPerCell);
                    }
                }
            }

            var cut = new byte[width * height * 4];
            for (var py = 0; py < height; py++)
            {
                for (var px = 0; px < width; px++)
                {
                    var from = (((y0 + py) * pixels.Width) + x0 + px) * 4;
                    var to = ((py * width) + px) * 4;
                    cut[to] = source[from];
                    cut[to + 1] = source[from + 1];
                    cut[to + 2] = source[from + 2];
                    cut[to + 3] = (byte)MathF.Round(source[from + 3] * MathF.Min(1f, cover[(py * width) + px]));
                }
            }

            // Nothing reads a cutout's pixels once the window has them: let them go with the upload.
            var texture = new Texture($"{pixels.Name}#piece{k}", width, height, cut) { ReleasePixelsAfterUpload = true };
            var sprite = new Sprite(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit, default, texture.Name);
            var centre = new Vector2(
                pictureCentre.X + ((x0 + (width / 2f) - (pixels.Width / 2f)) * unitsPerPixel),
                pictureCentre.Y + (((pixels.Height / 2f) - (y0 + (height / 2f))) * unitsPerPixel));
            result[k] = new Cutout(sprite, centre);
        }

        return result;
    }

    /// <summary>How much of a pixel at (x, y) (cell sizes from the cell's centre) the cell covers; <paramref name="pixelsPerCell"/> sets the soft edge.</summary>
    private static float Coverage(Vector3[] edges, float x, float y, float pixelsPerCell)
    {
        var inside = float.MaxValue;
        foreach (var e in edges)
        {
            inside = MathF.Min(inside, (e.X * x) + (e.Y * y) + e.Z);
        }

        return Math.Clamp(0.5f + (inside * pixelsPerCell), 0f, 1f);
    }

    /// <summary>The inward half-planes of a convex polygon given corner by corner, counter-clockwise.</summary>
    private static Vector3[] HalfPlanes(Vector2[] corners)
    {
        var planes = new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            var inward = new Vector2(-edge.Y, edge.X);
            planes[i] = new Vector3(inward.X, inward.Y, -Vector2.Dot(inward, a));
        }

        return planes;
    }
}
