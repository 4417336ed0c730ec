using Tangloom.LevelForge.Model;
using Tangloom.LevelForge.Pictures;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Art;

/// <summary>
/// The cell, slot, locked-cell, shadow and outline sprites of the triangle and hexagon
/// widgets, in the look of the square ones: 128 px to one cell side, so a triangle or hexagon
/// sprite is 128 x 111 (its height is 0.866 of its width). Triangles come pointing up and
/// down ("_flip" points down); outline segments lie along one side each, drawn just inside it.
/// </summary>
public static class ShapeSprites
{
    public const int Cell = WidgetSprites.Cell;
    public static readonly int High = (int)MathF.Round(Cell * CellGeometry.RowStep);
    private const float Line = 5f;

    /// <summary>The sprite names of one shape's roles, without the widget folder.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var (name, _) in Shapes())
        {
            yield return name.Replace("{0}", "bg_block_in", StringComparison.Ordinal);
            yield return name.Replace("{0}", "block_locked", StringComparison.Ordinal);
            yield return "Mask/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal);
            yield return "Init/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal);
            yield return "Shadow/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal);
            yield return ShadowName(name);
        }

        foreach (var (sprite, _, _) in TriangleSegments.Concat(HexaSegments))
        {
            yield return sprite;
        }
    }

    public static IEnumerable<SpriteArt> Make()
    {
        foreach (var (name, corners) in Shapes())
        {
            string N(string role) => WidgetSprites.Folder + name.Replace("{0}", role, StringComparison.Ordinal);
            yield return new(N("bg_block_in"), BoardCell(corners), [0, 0, 0, 0], Cell);
            yield return new(N("block_locked"), Locked(corners), [0, 0, 0, 0], Cell);
            yield return new(WidgetSprites.Folder + "Mask/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal), Filled(corners, 0, Rgba.White), [0, 0, 0, 0], Cell);
            yield return new(WidgetSprites.Folder + "Init/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal), Slot(corners), [0, 0, 0, 0], Cell);
            yield return new(WidgetSprites.Folder + "Shadow/" + name.Replace("{0}", "block_blank", StringComparison.Ordinal), Filled(corners, 7, Rgba.White), [0, 0, 0, 0], Cell);
            yield return new(WidgetSprites.Folder + ShadowName(name), SoftShadow(corners), [0, 0, 0, 0], Cell);
        }

        foreach (var (sprite, corners, side) in TriangleSegments.Concat(HexaSegments))
        {
            yield return new(WidgetSprites.Folder + sprite, Segment(corners, side), [0, 0, 0, 0], Cell);
        }
    }

    /// <summary>Outline segments of a triangle cell: a side shows where no cell of the same piece lies beyond it.</summary>
    public static readonly (string Sprite, (float X, float Y)[] Corners, int Side)[] TriangleSegments =
    [
        ("tri_outline_left", Up, 2),
        ("tri_outline_right", Up, 1),
        ("tri_outline_bottom", Up, 0),
        ("tri_outline_left_flip", Down, 2),
        ("tri_outline_right_flip", Down, 1),
        ("tri_outline_top_flip", Down, 0),
    ];

    /// <summary>Outline segments of a hexagon cell, one per side, top first and clockwise.</summary>
    public static readonly (string Sprite, (float X, float Y)[] Corners, int Side)[] HexaSegments =
    [
        ("hexa_outline_top", Hexagon, 0),
        ("hexa_outline_upper_right", Hexagon, 1),
        ("hexa_outline_lower_right", Hexagon, 2),
        ("hexa_outline_bottom", Hexagon, 3),
        ("hexa_outline_lower_left", Hexagon, 4),
        ("hexa_outline_upper_left", Hexagon, 5),
    ];

    public static OutlineSet TriangleOutlines() => new()
    {
        Outlines =
        [
            Seg("tri_outline_left", "Up", -1, 0),
            Seg("tri_outline_right", "Up", 1, 0),
            Seg("tri_outline_bottom", "Up", 0, -1),
            Seg("tri_outline_left_flip", "Down", -1, 0),
            Seg("tri_outline_right_flip", "Down", 1, 0),
            Seg("tri_outline_top_flip", "Down", 0, 1),
        ],
    };

    /// <summary>Odd columns sit half a row higher, so the side neighbours' rows depend on the column.</summary>
    public static OutlineSet HexaOutlines() => new()
    {
        Outlines =
        [
            Seg("hexa_outline_top", null, 0, 1),
            Seg("hexa_outline_bottom", null, 0, -1),
            Seg("hexa_outline_upper_left", "Even", -1, 0),
            Seg("hexa_outline_lower_left", "Even", -1, -1),
            Seg("hexa_outline_upper_right", "Even", 1, 0),
            Seg("hexa_outline_lower_right", "Even", 1, -1),
            Seg("hexa_outline_upper_left", "Odd", -1, 1),
            Seg("hexa_outline_lower_left", "Odd", -1, 0),
            Seg("hexa_outline_upper_right", "Odd", 1, 1),
            Seg("hexa_outline_lower_right", "Odd", 1, 0),
        ],
    };

    // Corners in pixels, y down (top row first), going round the cell.
    private static (float X, float Y)[] Up => [(0, High), (Cell, High), (Cell / 2f, 0)];

    private static (float X, float Y)[] Down => [(0, 0), (Cell, 0), (Cell / 2f, High)];

    private static (float X, float Y)[] Hexagon =>
        [(Cell * 0.25f, 0), (Cell * 0.75f, 0), (Cell, High / 2f), (Cell * 0.75f, High), (Cell * 0.25f, High), (0, High / 2f)];

    private static IEnumerable<(string Name, (float X, float Y)[] Corners)> Shapes()
    {
        yield return ("{0}", Up);
        yield return ("{0}_flip", Down);
        yield return ("hexa_{0}", Hexagon);
    }

    /// <summary>The drop shadow's name: "cell_shadow" is the square's, so triangles say so.</summary>
    private static string ShadowName(string pattern) => pattern switch
    {
        "{0}" => "tri_cell_shadow",
        "{0}_flip" => "tri_cell_shadow_flip",
        _ => "hexa_cell_shadow",
    };

    private static OutlineSegmentFile Seg(string sprite, string? cells, int x, int y) => new()
    {
        Sprite = WidgetSprites.Folder + sprite,
        Cells = cells,
        Data = [new OutlineConditionFile { X = x, Y = y, IsExist = false }],
    };

    /// <summary>The corners moved <paramref name="inset"/> pixels towards the middle.</summary>
    private static (float X, float Y)[] Inset((float X, float Y)[] corners, float inset, float cx, float cy)
    {
        var result = new (float X, float Y)[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var dx = corners[i].X - cx;
            var dy = corners[i].Y - cy;
            var d = MathF.Max(1f, MathF.Sqrt((dx * dx) + (dy * dy)));
            result[i] = (corners[i].X - (dx / d * inset), corners[i].Y - (dy / d * inset));
        }

        return result;
    }

    private static (float X, float Y) Middle((float X, float Y)[] corners)
    {
        float x = 0, y = 0;
        foreach (var c in corners)
        {
            x += c.X;
            y += c.Y;
        }

        return (x / corners.Length, y / corners.Length);
    }

    private static Canvas Filled((float X, float Y)[] corners, float inset, Rgba colour)
    {
        var c = new Canvas(Cell, High);
        var (mx, my) = Middle(corners);
        c.Polygon(Inset(corners, inset, mx, my), Paints.Solid(colour));
        return c;
    }

    private static Canvas BoardCell((float X, float Y)[] corners)
    {
        var c = new Canvas(Cell, High);
        var (mx, my) = Middle(corners);
        c.Polygon(Inset(corners, 5, mx, my), Paints.Vertical(4, High - 4, Rgba.Hex("#FFFFFF").WithAlpha(0.55f), Rgba.Hex("#E9E3F5").WithAlpha(0.75f)));
        c.Polygon(Inset(corners, 16, mx, my), Paints.Solid(Rgba.White.WithAlpha(0.18f)));
        return c;
    }

    private static Canvas Slot((float X, float Y)[] corners)
    {
        var c = new Canvas(Cell, High);
        var (mx, my) = Middle(corners);
        c.Polygon(Inset(corners, 7, mx, my), Paints.Solid(Rgba.Hex("#FFFFFF").WithAlpha(0.22f)));
        return c;
    }

    private static Canvas Locked((float X, float Y)[] corners)
    {
        var c = new Canvas(Cell, High);
        var (mx, my) = Middle(corners);
        var inner = Inset(corners, 4, mx, my);
        c.Polygon(inner, Paints.Vertical(3, High - 3, Rgba.Hex("#9C93B8"), Rgba.Hex("#6F6690")));
        c.Polygon(inner, Paints.Stripes(45, 26, Rgba.White.WithAlpha(0.0f), Rgba.White.WithAlpha(0.12f)));
        // A small padlock in the middle says "nothing goes here".
        var body = Rgba.Hex("#E4DEF2").WithAlpha(0.6f);
        Strokes.Arc(c, mx, my - 6, 9, 5, MathF.PI, MathF.PI * 2, Paints.Solid(body));
        c.RoundRect(mx - 13, my - 6, 26, 20, 5, Paints.Solid(body));
        c.Circle(mx, my + 3, 3f, Rgba.Hex("#6F6690"));
        return c;
    }

    /// <summary>A soft shadow of the cell on a canvas half a cell larger, as the square one.</summary>
    private static Canvas SoftShadow((float X, float Y)[] corners)
    {
        var w = Cell * 3 / 2;
        var h = High * 3 / 2;
        var c = new Canvas(w, h);
        var moved = corners.Select(p => (p.X + ((w - Cell) / 2f), p.Y + ((h - High) / 2f))).ToArray();
        var (mx, my) = Middle(moved);
        c.Polygon(Inset(moved, 2, mx, my), Paints.Solid(Rgba.Hex("#1C1433").WithAlpha(0.55f)));
        c.Blur(9);
        return c;
    }

    /// <summary>Side <paramref name="side"/> (from corner side to corner side + 1): a light line just inside it and a dark one inside that.</summary>
    private static Canvas Segment((float X, float Y)[] corners, int side)
    {
        var c = new Canvas(Cell, High);
        var (mx, my) = Middle(corners);
        var a = corners[side];
        var b = corners[(side + 1) % corners.Length];
        var ex = b.X - a.X;
        var ey = b.Y - a.Y;
        var length = MathF.Sqrt((ex * ex) + (ey * ey));
        var (nx, ny) = (-ey / length, ex / length);
        if ((nx * (mx - a.X)) + (ny * (my - a.Y)) < 0)
        {
            (nx, ny) = (-nx, -ny);
        }

        void Band(float from, float width, Rgba colour)
        {
            var o = from + (width / 2);
            c.Line(a.X + (nx * o), a.Y + (ny * o), b.X + (nx * o), b.Y + (ny * o), width, Paints.Solid(colour));
        }

        Band(Line, 2.5f, Rgba.Hex("#2A2140").WithAlpha(0.35f));
        Band(0, Line, Rgba.White.WithAlpha(0.95f));
        return c;
    }
}
