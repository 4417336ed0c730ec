using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// How a piece turns on its grid. A turn is a rotation that takes the grid onto itself, so a
/// turned piece still covers whole cells (the start area lays it out by them): quarter turns
/// about a square's centre, sixth turns about a hexagon's centre, and on triangles sixth turns
/// about a corner (about a triangle's own centre only thirds would keep it on the grid, and
/// they flip no triangle; about a corner every sixth turn does, pointing up and down in turn).
/// Each turn is followed by the grid step that keeps the piece nearest where it was, so it
/// turns in place. Turns count counter-clockwise. Nothing here allocates.
/// </summary>
public static class PieceTurns
{
    /// <summary>The turns that make a whole round on <paramref name="shape"/>.</summary>
    public static int Steps(GameType shape) => shape == GameType.SQUARE ? 4 : 6;

    public static float StepDegrees(GameType shape) => 360f / Steps(shape);

    /// <summary><paramref name="turn"/> brought into 0 .. steps - 1.</summary>
    public static int Normalize(GameType shape, int turn)
    {
        var n = Steps(shape);
        return ((turn % n) + n) % n;
    }

    /// <summary>The fewest single turns (negative: clockwise) that bring <paramref name="turn"/> back to 0.</summary>
    public static int WayBack(GameType shape, int turn)
    {
        var n = Steps(shape);
        var t = Normalize(shape, turn);
        return t <= n / 2 ? -t : n - t;
    }

    /// <summary>
    /// Where the cells <paramref name="points"/> of one piece (points of <paramref name="grid"/>,
    /// entry 0 the anchor) lie after <paramref name="turn"/>: written into <paramref name="turned"/>,
    /// in the same order. Returns the piece's drawn offset: where the turned anchor cell's
    /// picture centre sits from the centre of the cell <c>turned[0]</c>, in grid units (the
    /// piece object stands on that cell, its pictures turned by <c>turn</c> steps about its
    /// origin and moved by this offset).
    /// </summary>
    public static Vector2 Turn(List<Point> points, int turn, BlockCoordinate grid, GameType shape, List<Point> turned)
    {
        turned.Clear();
        turn = Normalize(shape, turn);
        if (turn == 0 || points.Count == 0)
        {
            turned.AddRange(points);
            return Vector2.Zero;
        }

        var s = grid.size;
        var angle = turn * StepDegrees(shape) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        var anchor = At(grid, points[0]);
        var pivot = anchor + PivotFromCentre(shape, Placement.IsUp(points[0]), s);

        var centre = Vector2.Zero;
        foreach (var p in points)
        {
            centre += Centroid(grid, shape, p);
        }

        centre /= points.Count;
        var step = NearestStep(shape, s, centre - Rotate(centre, pivot, sin, cos));
        var flips = shape == GameType.TRIANGLE && (turn & 1) != 0;
        foreach (var p in points)
        {
            var up = Placement.IsUp(p) != flips;
            var c = Rotate(Centroid(grid, shape, p), pivot, sin, cos) + step;
            var box = c - CentroidFromCentre(shape, up, s);
            turned.Add(grid.WorldToPuzzle(new Vector3(box, 0f)));
        }

        return Rotate(anchor, pivot, sin, cos) + step - At(grid, turned[0]);
    }

    /// <summary>
    /// Whether turning by <paramref name="degrees"/> about some centre takes every cell of a
    /// patch of <paramref name="grid"/> onto a cell of the same shape and orientation; the
    /// centres tried are cell centres, corners and side midpoints. Works from the grid's own
    /// positions, so it shows which turns a grid allows.
    /// </summary>
    public static bool KeepsGrid(BlockCoordinate grid, GameType shape, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var s = grid.size;
        var middle = new Point(grid.width / 2, grid.height / 2);
        Span<Vector2> pivots = stackalloc Vector2[8];
        var c = At(grid, middle);
        var n = 0;
        pivots[n++] = c;
        pivots[n++] = Centroid(grid, shape, middle);
        if (shape == GameType.TRIANGLE)
        {
            var up = Placement.IsUp(middle);
            var h = 0.866f * s;
            pivots[n++] = c + PivotFromCentre(shape, up, s);
            pivots[n++] = c + new Vector2(0f, up ? -0.5f * h : 0.5f * h);
        }
        else if (shape == GameType.SQUARE)
        {
            pivots[n++] = c + new Vector2(0.5f * s, 0.5f * s);
            pivots[n++] = c + new Vector2(0.5f * s, 0f);
        }
        else
        {
            pivots[n++] = c + new Vector2(0.5f * s, 0f);
            pivots[n++] = c + new Vector2(0.375f * s, 0.2165f * s);
        }

        for (var i = 0; i < n; i++)
        {
            if (KeepsGridAbout(grid, shape, pivots[i], sin, cos))
            {
                return true;
            }
        }

        return false;
    }

    private static bool KeepsGridAbout(BlockCoordinate grid, GameType shape, Vector2 pivot, float sin, float cos)
    {
        var s = grid.size;
        var middle = new Point(grid.width / 2, grid.height / 2);
        for (var y = middle.Y - 2; y <= middle.Y + 2; y++)
        {
            for (var x = middle.X - 2; x <= middle.X + 2; x++)
            {
                var p = new Point(x, y);
                var image = Rotate(Centroid(grid, shape, p), pivot, sin, cos);

                // The cell the image falls in must have its centroid there, whichever way it points.
                var found = false;
                foreach (var up in (ReadOnlySpan<bool>)[true, false])
                {
                    var q = grid.WorldToPuzzle(new Vector3(image - CentroidFromCentre(shape, up, s), 0f));
                    if ((shape != GameType.TRIANGLE || Placement.IsUp(q) == up) && Vector2.Distance(Centroid(grid, shape, q), image) < 0.02f * s)
                    {
                        found = true;
                        break;
                    }
                }

                if (!found)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector2 At(BlockCoordinate grid, Point p)
    {
        var w = grid.PuzzleToWorld(p);
        return new Vector2(w.X, w.Y);
    }

    private static Vector2 Centroid(BlockCoordinate grid, GameType shape, Point p)
        => At(grid, p) + CentroidFromCentre(shape, Placement.IsUp(p), grid.size);

    /// <summary>A triangle's centroid lies a sixth of its height from its box's centre, towards its base.</summary>
    private static Vector2 CentroidFromCentre(GameType shape, bool up, float s)
        => shape == GameType.TRIANGLE ? new Vector2(0f, (up ? -1f : 1f) * 0.866f * s / 6f) : Vector2.Zero;

    /// <summary>What a turn goes about, from the anchor cell's centre: the centre itself, or a triangle's left corner.</summary>
    private static Vector2 PivotFromCentre(GameType shape, bool up, float s)
        => shape == GameType.TRIANGLE ? new Vector2(-0.5f * s, (up ? -0.5f : 0.5f) * 0.866f * s) : Vector2.Zero;

    private static Vector2 Rotate(Vector2 v, Vector2 pivot, float sin, float cos)
    {
        var d = v - pivot;
        return pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
    }

    /// <summary>The step between two cells of the same orientation nearest <paramref name="v"/>.</summary>
    private static Vector2 NearestStep(GameType shape, float s, Vector2 v)
    {
        var h = 0.866f * s;
        if (shape == GameType.SQUARE)
        {
            return new Vector2(MathF.Round(v.X / s) * s, MathF.Round(v.Y / s) * s);
        }

        if (shape == GameType.HEXA)
        {
            // Columns 0.75 s apart, each half a row up from the last.
            var i = MathF.Round(v.X / (0.75f * s));
            var j = MathF.Round((v.Y - (i * 0.5f * h)) / h);
            return new Vector2(i * 0.75f * s, (i * 0.5f * h) + (j * h));
        }

        // A row up and half a triangle aside, or a whole triangle aside.
        var row = MathF.Round(v.Y / h);
        var across = MathF.Round((v.X - (row * 0.5f * s)) / s);
        return new Vector2((across * s) + (row * 0.5f * s), row * h);
    }
}
