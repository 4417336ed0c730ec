/*
 * Draws the UI sprites in code and pairs each canvas with its path, border and scale. Make is the
 * way in: it calls a drawing method for each sprite, and Sliced or Plain wraps the finished canvas
 * with or without 9-slice borders. The drawing methods each start a fresh canvas and paint from
 * back to front, so the order of calls decides what covers what. Y grows downwards, so shadows and
 * rims sit a few pixels further along Y than the faces drawn over them.
 */
using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge.Art;

/// <summary>
/// Panels, buttons, bars and the coloured badges of the screens. Panels and buttons are white
/// so the screens tint them from the palette; their 9-slice borders keep the corner radii
/// (36 for panels, 28 for buttons) at any size.
/// </summary>
public static class UiSprites
{
    public const string Folder = "Sprites/UI/";
    /// <summary>
    /// Sets the size in world units: the 128 px panel comes out 1.28 units wide.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// Runs lazily: a sprite is drawn when the caller reaches it, and enumerating the result again
    /// draws it again.
    /// </summary>
    public static IEnumerable<SpriteArt> Make()
    {
        // The border must exceed the corner radius and still leave a middle to stretch: 48 clears
        // the radius of 36, and 128 - 2 * 48 leaves 32 px.
        yield return Sliced("panel", RoundBox(128, 128, 0, 36, Rgba.White), 48);
        // The inset of 24 leaves a 128 px box, the panel's own size, with room around it for the
        // blur. The border grows by the same 24, from 48 to 72, so the corners still line up with
        // the panel's.
        yield return Sliced("panel_shadow", Strokes.SoftBox(176, 176, 24, 36, 8, Rgba.Hex("#2A1F4D").WithAlpha(0.45f)), 72);
        yield return Sliced("button", RoundBox(96, 96, 0, 28, Rgba.White), 40);
        yield return Sliced("button_shadow", RoundBox(96, 96, 0, 28, Rgba.Hex("#000000").WithAlpha(0.28f)), 40);
        yield return Sliced("frame_highlight", Frame(), 56);
        // Borders of 20 use up the full height of 40, so only the 24 px between the round ends are
        // left to stretch, along the width.
        yield return Sliced("slider_track", RoundBox(64, 40, 0, 20, Rgba.Hex("#FFFFFF")), 20);
        yield return Sliced("slider_fill", Fill(), 20);
        yield return Plain("slider_knob", Knob());
        yield return Plain("toggle_on", Toggle(true));
        yield return Plain("toggle_off", Toggle(false));
        yield return Plain("badge", Badge());
        yield return Plain("coin", Coin());
        yield return Plain("star", Star(Rgba.Hex("#FFD43B"), Rgba.Hex("#FF9F1C")));
        yield return Plain("star_empty", Star(Rgba.Hex("#D6D1E6"), Rgba.Hex("#ADA5C7")));
        yield return Plain("lock", Lock());
        yield return Plain("vip_crown", Crown());
    }

    private static SpriteArt Sliced(string name, Canvas c, int border) => new(Folder + name, c, [border, border, border, border], PixelsPerUnit);

    private static SpriteArt Plain(string name, Canvas c) => new(Folder + name, c, [0, 0, 0, 0], PixelsPerUnit);

    private static Canvas RoundBox(int w, int h, float inset, float radius, Rgba colour)
    {
        var c = new Canvas(w, h);
        c.RoundRect(inset, inset, w - inset * 2, h - inset * 2, radius, Paints.Solid(colour));
        return c;
    }

    private static Canvas Frame()
    {
        var c = new Canvas(144, 144);
        // The absolute distance turns a filled box into a band along its edge, here 8 px to each
        // side. The edge runs from 12 to 132, so the band spans 4 to 140 on the 144 px canvas.
        c.Shape(0, 0, 144, 144, (x, y) => MathF.Abs(RoundBoxDistance(x, y, 72, 72, 60, 60, 36)) - 8, Paints.Solid(Rgba.Hex("#FFD43B").WithAlpha(0.7f)));
        // Blur works on the canvas as it stands, so it must come before the 7 px line below, which
        // would otherwise lose its sharp edge.
        c.Blur(5);
        c.Shape(0, 0, 144, 144, (x, y) => MathF.Abs(RoundBoxDistance(x, y, 72, 72, 60, 60, 36)) - 3.5f, Paints.Solid(Rgba.Hex("#FFC300")));
        return c;
    }

    /// <summary>
    /// Signed distance to a rounded box with half sizes hx and hy: negative inside, zero on the
    /// edge, positive outside. With Frame's numbers, (72, 12) gives qx = -24 and qy = 36, so 36 + 0
    /// - 36 = 0, on the edge; the centre gives 0 - 24 - 36 = -60.
    /// </summary>
    private static float RoundBoxDistance(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        var qx = MathF.Abs(x - cx) - (hx - r);
        var qy = MathF.Abs(y - cy) - (hy - r);
        return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static Canvas Fill()
    {
        var c = new Canvas(64, 40);
        c.RoundRect(0, 0, 64, 40, 20, Paints.Vertical(0, 40, Rgba.Hex("#8CE36B"), Rgba.Hex("#3DB35A")));
        // The gloss runs from x = 8 to 56, so its rounded ends lie within the 20 px borders and
        // keep their shape when the bar is stretched.
        c.RoundRect(8, 5, 48, 10, 5, Paints.Solid(Rgba.White.WithAlpha(0.4f)));
        return c;
    }

    private static Canvas Knob()
    {
        var c = new Canvas(72, 72);
        // The shadow has the face's radius but sits 4 px lower, so only a thin crescent shows
        // below it.
        c.Circle(36, 39, 30, Rgba.Black.WithAlpha(0.2f));
        c.Circle(36, 35, 30, Paints.Vertical(5, 65, Rgba.White, Rgba.Hex("#E6E1F2")));
        c.Circle(36, 35, 12, Rgba.Hex("#FF8A3D"));
        return c;
    }

    private static Canvas Toggle(bool on)
    {
        var c = new Canvas(160, 88);
        c.RoundRect(4, 8, 152, 72, 36, Paints.Solid(on ? Rgba.Hex("#4CC46A") : Rgba.Hex("#C9C3DA")));
        c.RoundRect(4, 8, 152, 72, 36, Paints.Vertical(8, 80, Rgba.Black.WithAlpha(0.12f), Rgba.Black.WithAlpha(0)));
        // The two centres mirror each other about x = 80: each lies 40 px from its end of the
        // track (4 and 156), which leaves 10 px beside the knob of radius 30.
        var x = on ? 116f : 44f;
        c.Circle(x, 47, 31, Rgba.Black.WithAlpha(0.18f));
        c.Circle(x, 44, 30, Paints.Vertical(14, 74, Rgba.White, Rgba.Hex("#EEEAF6")));
        return c;
    }

    private static Canvas Badge()
    {
        var c = new Canvas(64, 64);
        c.Circle(32, 32, 30, Rgba.White);
        // Radius 25 over 30 leaves a 5 px white ring.
        c.Circle(32, 32, 25, Paints.Vertical(7, 57, Rgba.Hex("#FF6B6B"), Rgba.Hex("#E03131")));
        c.Ellipse(32, 20, 14, 6, Paints.Solid(Rgba.White.WithAlpha(0.35f)));
        return c;
    }

    private static Canvas Coin()
    {
        var c = new Canvas(128, 128);
        c.Circle(64, 68, 58, Rgba.Hex("#C77A0A"));
        c.Circle(64, 62, 58, Paints.Vertical(4, 120, Rgba.Hex("#FFE27A"), Rgba.Hex("#F5A524")));
        // This gradient runs from darker to lighter, against the outer disc's, which makes the
        // middle look pressed in.
        c.Circle(64, 62, 44, Paints.Vertical(18, 106, Rgba.Hex("#F7B731"), Rgba.Hex("#FFD95A")));
        c.Polygon(Shapes.StarPoints(64, 64, 28, 0.45f, 5, 0), Paints.Solid(Rgba.Hex("#D9890F")));
        c.Polygon(Shapes.StarPoints(64, 61, 28, 0.45f, 5, 0), Paints.Solid(Rgba.Hex("#FFF1B8")));
        c.Ellipse(44, 30, 16, 8, Paints.Solid(Rgba.White.WithAlpha(0.55f)));
        return c;
    }

    private static Canvas Star(Rgba light, Rgba dark)
    {
        var c = new Canvas(128, 128);
        var shadow = Shapes.StarPoints(64, 72, 54, 0.5f, 5, 0);
        c.Polygon(shadow, Paints.Solid(dark.Shade(-0.25f)));
        var pts = Shapes.StarPoints(64, 66, 54, 0.5f, 5, 0);
        var paint = Paints.Vertical(10, 118, light.Shade(0.2f), dark);
        c.Polygon(pts, paint);
        // Strokes 9 px wide along the edges push the outline out by 4.5 px. They share the fill's
        // paint, so the gradient carries on across the seam.
        for (var i = 0; i < pts.Count; i++)
        {
            var (x0, y0) = pts[i];
            // The modulo joins the last point back to the first; without it one edge would stay
            // thin.
            var (x1, y1) = pts[(i + 1) % pts.Count];
            c.Line(x0, y0, x1, y1, 9, paint);
        }

        c.Polygon(Shapes.StarPoints(64, 66, 30, 0.5f, 5, 0), Paints.Solid(Rgba.White.WithAlpha(0.25f)));
        return c;
    }

    private static Canvas Lock()
    {
        var c = new Canvas(128, 128);
        // With Y down, the angles from pi to 2 pi trace the upper half: from (40, 50) over (64,
        // 26) to (88, 50). The two lines below start at those ends, and the body drawn later hides
        // their feet.
        Strokes.Arc(c, 64, 50, 24, 14, MathF.PI, MathF.PI * 2, Paints.Solid(Rgba.Hex("#A7A2B8")));
        c.Line(40, 50, 40, 64, 14, Paints.Solid(Rgba.Hex("#A7A2B8")));
        c.Line(88, 50, 88, 64, 14, Paints.Solid(Rgba.Hex("#A7A2B8")));
        c.RoundRect(22, 60, 84, 62, 16, Paints.Solid(Rgba.Hex("#B8791A")));
        c.RoundRect(22, 56, 84, 60, 16, Paints.Vertical(56, 116, Rgba.Hex("#FFD25E"), Rgba.Hex("#F0A21C")));
        c.Circle(64, 80, 9, Rgba.Hex("#7A4B0C"));
        c.Polygon([(59, 82), (69, 82), (72, 100), (56, 100)], Paints.Solid(Rgba.Hex("#7A4B0C")));
        c.RoundRect(30, 62, 30, 8, 4, Paints.Solid(Rgba.White.WithAlpha(0.45f)));
        return c;
    }

    private static Canvas Crown()
    {
        var c = new Canvas(128, 128);
        (float, float)[] shape = [(14, 44), (40, 66), (64, 26), (88, 66), (114, 44), (104, 100), (24, 100)];
        c.Polygon([.. shape.Select(p => (p.Item1, p.Item2 + 5))], Paints.Solid(Rgba.Hex("#B7791F")));
        c.Polygon(shape, Paints.Vertical(26, 100, Rgba.Hex("#FFE37A"), Rgba.Hex("#F2A516")));
        // Spans Y 92 to 112, so it covers the crown's lower edge at 100 and that of its shadow at
        // 105. It has to be drawn after both.
        c.RoundRect(22, 92, 84, 20, 8, Paints.Vertical(92, 112, Rgba.Hex("#9D5CFF"), Rgba.Hex("#6B2FD6")));
        // These repeat the three tips of the shape above, so move them together.
        foreach (var (x, y) in new[] { (14f, 44f), (64f, 26f), (114f, 44f) })
        {
            c.Circle(x, y, 9, Paints.Radial(x - 3, y - 3, 12, Rgba.Hex("#E7D4FF"), Rgba.Hex("#8A46F0")));
        }

        c.Circle(64, 74, 10, Paints.Radial(61, 71, 12, Rgba.Hex("#E7D4FF"), Rgba.Hex("#8A46F0")));
        return c;
    }
}
