/*
 * Draws the sprites for board cells, slots, locked cells and outlines, and describes when each
 * outline segment is shown. Make yields the fixed sprites first and then one for each entry in
 * Segments; Outlines turns the same table into the model's outline set. Both put Folder before the
 * segment name, so the paths in the set match the sprites drawn. Segment picks its drawing by that
 * name, so the table and its switch have to change together.
 */
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;
using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge.Art;

/// <summary>
/// The board, obstacle and piece-cell sprites of the square widgets, 128 px to one cell
/// (pixels per unit 128, so a cell object at scale s is s units wide), and the outline
/// segments with their neighbour conditions.
/// </summary>
public static class WidgetSprites
{
    public const int Cell = 128;
    public const string Folder = "Sprites/Widgets/";
    /// <summary>
    /// Outline thickness in pixels, about 4% of a cell.
    /// </summary>
    private const float Line = 5f;

    /// <summary>
    /// Lazy like any iterator: the drawing happens while the caller enumerates.
    /// </summary>
    public static IEnumerable<SpriteArt> Make()
    {
        yield return Sprite("square_bg_block_in", BoardCell(Rgba.Hex("#FFFFFF").WithAlpha(0.55f), Rgba.Hex("#E9E3F5").WithAlpha(0.75f)));
        yield return Sprite("square_bg_block_out", BoardCell(Rgba.Hex("#D9D2EA").WithAlpha(0.6f), Rgba.Hex("#C3B9DC").WithAlpha(0.8f)));
        yield return Sprite("square_block_locked", Locked());
        // The name may hold a subfolder. Three sprites end in square_block_blank and differ only
        // in that part of the path.
        yield return Sprite("Mask/square_block_blank", Full(Rgba.White));
        yield return Sprite("Init/square_block_blank", Slot());
        yield return Sprite("Shadow/square_block_blank", Rounded(Rgba.White, 10, 14));
        // Larger than a cell so that the blur has room: 192 px at 128 per unit is 1.5 units. The
        // inset of 34 leaves a 124 px box, slightly smaller than the cell.
        yield return new SpriteArt(Folder + "cell_shadow", Strokes.SoftBox(192, 192, 34, 16, 9, Rgba.Hex("#1C1433").WithAlpha(0.55f)), [0, 0, 0, 0], Cell);
        foreach (var (name, _) in Segments)
        {
            yield return Sprite(name, Segment(name));
        }
    }

    /// <summary>Outline segments: each shows when its conditions hold (offsets in grid cells, Y up).</summary>
    public static readonly (string Sprite, OutlineConditionFile[] Data)[] Segments =
    [
        ("outline_top", [Cond(0, 1, false)]),
        ("outline_bottom", [Cond(0, -1, false)]),
        ("outline_left", [Cond(-1, 0, false)]),
        ("outline_right", [Cond(1, 0, false)]),
        ("outline_inner_top_left", [Cond(-1, 0, true), Cond(0, 1, true), Cond(-1, 1, false)]),
        ("outline_inner_top_right", [Cond(1, 0, true), Cond(0, 1, true), Cond(1, 1, false)]),
        ("outline_inner_bottom_left", [Cond(-1, 0, true), Cond(0, -1, true), Cond(-1, -1, false)]),
        ("outline_inner_bottom_right", [Cond(1, 0, true), Cond(0, -1, true), Cond(1, -1, false)]),
    ];

    public static OutlineSet Outlines() => new()
    {
        Outlines = [.. Segments.Select(s => new OutlineSegmentFile { Sprite = Folder + s.Sprite, Data = s.Data })],
    };

    /// <summary>
    /// With exist false the condition asks for an empty neighbour, so Cond(0, 1, false) holds where
    /// nothing lies above.
    /// </summary>
    private static OutlineConditionFile Cond(int x, int y, bool exist) => new() { X = x, Y = y, IsExist = exist };

    private static SpriteArt Sprite(string name, Canvas canvas) => new(Folder + name, canvas, [0, 0, 0, 0], Cell);

    private static Canvas Full(Rgba colour)
    {
        var c = new Canvas(Cell, Cell);
        c.Fill(Paints.Solid(colour));
        return c;
    }

    private static Canvas Rounded(Rgba colour, float inset, float radius)
    {
        var c = new Canvas(Cell, Cell);
        c.RoundRect(inset, inset, Cell - inset * 2, Cell - inset * 2, radius, Paints.Solid(colour));
        return c;
    }

    /// <summary>
    /// The 4 px inset leaves an 8 px gap between the boxes of adjoining cells. The gradient starts
    /// and ends on the box's own edges, 4 and 124, so its full range is used.
    /// </summary>
    private static Canvas BoardCell(Rgba light, Rgba dark)
    {
        var c = new Canvas(Cell, Cell);
        c.RoundRect(4, 4, Cell - 8, Cell - 8, 18, Paints.Vertical(4, Cell - 4, light, dark));
        c.RoundRect(14, 14, Cell - 28, Cell - 28, 12, Paints.Solid(Rgba.White.WithAlpha(0.18f)));
        return c;
    }

    private static Canvas Slot()
    {
        var c = new Canvas(Cell, Cell);
        c.RoundRect(6, 6, Cell - 12, Cell - 12, 16, Paints.Solid(Rgba.Hex("#FFFFFF").WithAlpha(0.22f)));
        // A faint dark strip along the top edge makes the slot look sunken.
        c.RoundRect(6, 6, Cell - 12, 10, 5, Paints.Solid(Rgba.Hex("#000000").WithAlpha(0.08f)));
        return c;
    }

    private static Canvas Locked()
    {
        var c = new Canvas(Cell, Cell);
        c.RoundRect(3, 3, Cell - 6, Cell - 6, 18, Paints.Vertical(3, Cell - 3, Rgba.Hex("#9C93B8"), Rgba.Hex("#6F6690")));
        // The first stripe colour is fully transparent, so the gradient below shows through
        // between the light stripes.
        c.RoundRect(3, 3, Cell - 6, Cell - 6, 18, Paints.Stripes(45, 26, Rgba.White.WithAlpha(0.0f), Rgba.White.WithAlpha(0.12f)));
        // Covers Y 112 to 125, ending exactly on the lower edge of the box, as a shaded foot.
        c.RoundRect(3, Cell - 16, Cell - 6, 13, 8, Paints.Solid(Rgba.Black.WithAlpha(0.15f)));
        // A small padlock in the middle says "nothing goes here".
        var body = Rgba.Hex("#E4DEF2").WithAlpha(0.6f);
        // Upper half circle from (50, 56) to (78, 56); the two short lines carry it down into the
        // body, which starts at Y 60.
        Strokes.Arc(c, 64, 56, 14, 7, MathF.PI, MathF.PI * 2, Paints.Solid(body));
        c.Line(50, 56, 50, 62, 7, Paints.Solid(body));
        c.Line(78, 56, 78, 62, 7, Paints.Solid(body));
        c.RoundRect(42, 60, 44, 32, 7, Paints.Solid(body));
        c.Circle(64, 73, 4.5f, Rgba.Hex("#6F6690"));
        c.Rect(62, 74, 4, 9, Paints.Solid(Rgba.Hex("#6F6690")));
        return c;
    }

    /// <summary>
    /// Draws one segment inside its own cell. Pixel Y runs down while the conditions count Y up, so
    /// the segment for the neighbour at Y + 1 is painted at pixel Y 0.
    /// </summary>
    private static Canvas Segment(string name)
    {
        var c = new Canvas(Cell, Cell);
        var white = Paints.Solid(Rgba.White.WithAlpha(0.95f));
        var dark = Paints.Solid(Rgba.Hex("#2A2140").WithAlpha(0.35f));
        const float l = Line;
        switch (name)
        {
            case "outline_top":
                // The dark strip lies on the inner side of the white one, here from Y 5 to 7.5.
                c.Rect(0, l, Cell, 2.5f, dark);
                c.Rect(0, 0, Cell, l, white);
                break;
            case "outline_bottom":
                // Mirrored from the far edge: dark from 120.5 to 123, then white from 123 to 128.
                c.Rect(0, Cell - l - 2.5f, Cell, 2.5f, dark);
                c.Rect(0, Cell - l, Cell, l, white);
                break;
            case "outline_left":
                c.Rect(l, 0, 2.5f, Cell, dark);
                c.Rect(0, 0, l, Cell, white);
                break;
            case "outline_right":
                c.Rect(Cell - l - 2.5f, 0, 2.5f, Cell, dark);
                c.Rect(Cell - l, 0, l, Cell, white);
                break;
            case "outline_inner_top_left":
                // Fills the notch of an inward corner. The left neighbour's top strip and the
                // upper neighbour's left strip both stop at this cell's corner, and this 5 by 5 px
                // square joins them.
                c.Rect(0, 0, l, l, white);
                break;
            case "outline_inner_top_right":
                c.Rect(Cell - l, 0, l, l, white);
                break;
            case "outline_inner_bottom_left":
                c.Rect(0, Cell - l, l, l, white);
                break;
            // Draws outline_inner_bottom_right, but also catches any name without a case, so a new
            // segment without one would get this corner and no error.
            default:
                c.Rect(Cell - l, Cell - l, l, l, white);
                break;
        }

        return c;
    }
}
