/*
 * Draws the glyphs in code on a 128 x 128 canvas with y pointing down. Make hands the glyph
 * methods to Icon, which runs the chosen one twice: once for the blurred shade and once in white
 * on top. The glyph methods therefore share one signature and take their colour from the paint
 * they are given. Bulb stands apart, since it mixes its own colours and returns a finished canvas.
 */
using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge.Art;

/// <summary>
/// The button glyphs, 128 px, white with a soft shade underneath so they read on any button
/// colour (the screens may tint them); the hint bulb is coloured.
/// </summary>
public static class IconSprites
{
    private const int S = 128;

    public static IEnumerable<SpriteArt> Make()
    {
        // Icon puts "icon_" before these names, and the results must match the entries in
        // ArtGenerator.RequiredSprites, so a rename has to be made in both places.
        yield return Icon("gear", Gear);
        yield return Icon("home", Home);
        yield return Icon("retry", Retry);
        yield return Icon("share", Share);
        yield return Icon("close", Close);
        yield return Icon("play", Play);
        yield return Icon("video", Video);
        yield return Icon("gift", Gift);
        yield return Icon("quest", Quest);
        yield return Icon("check", Check);
        yield return Icon("music", Music);
        yield return Icon("sound", Sound);
        yield return Icon("vibrate", Vibrate);
        yield return Icon("back", Back);
        yield return Icon("plus", Plus);
        yield return Icon("picture", Picture);
        yield return new SpriteArt(UiSprites.Folder + "hint", Bulb(), [0, 0, 0, 0], UiSprites.PixelsPerUnit);
    }

    private static SpriteArt Icon(string name, Action<Canvas, Paint> draw)
    {
        var shade = new Canvas(S, S);
        draw(shade, Paints.Solid(Rgba.Hex("#2A1F4D").WithAlpha(0.3f)));
        // The blur comes before the white pass and on a separate canvas, so the glyph itself keeps
        // its sharp edges.
        shade.Blur(2);
        var c = new Canvas(S, S);
        c.DrawScaled(shade, 0, 4, S, S);
        draw(c, Paints.Solid(Rgba.White));
        return new SpriteArt(UiSprites.Folder + "icon_" + name, c, [0, 0, 0, 0], UiSprites.PixelsPerUnit);
    }

    private static void Gear(Canvas c, Paint p)
    {
        for (var i = 0; i < 8; i++)
        {
            // Teeth stand 45 degrees apart; i = 2 gives one pointing straight down, from (64, 94)
            // to (64, 110). They start at radius 30, inside the ring, so no gap shows at the root.
            var a = i * MathF.PI / 4;
            c.Line(64 + MathF.Cos(a) * 30, 64 + MathF.Sin(a) * 30, 64 + MathF.Cos(a) * 46, 64 + MathF.Sin(a) * 46, 20, p);
        }

        c.Shape(14, 14, 114, 114, (x, y) =>
        {
            var d = MathF.Sqrt((x - 64) * (x - 64) + (y - 64) * (y - 64));
            // Negative means inside: the larger of the two distances keeps the band between radius
            // 15 and 38. At d = 25 it is -10, filled; at d = 10 it is 5, the hole.
            return MathF.Max(d - 38, 15 - d);
        }, p);
    }

    private static void Home(Canvas c, Paint p)
    {
        Strokes.PolyLine(c, 14, p, (18, 62), (64, 20), (110, 62));
        // The door is a notch in the outline, 20 px wide and 28 high, because a single paint
        // cannot draw it on top.
        c.Polygon([(32, 58), (64, 30), (96, 58), (96, 108), (74, 108), (74, 80), (54, 80), (54, 108), (32, 108)], p);
    }

    private static void Retry(Canvas c, Paint p)
    {
        // The sweep is 1.7 pi, about 306 degrees, which leaves a gap at the top. It starts near
        // (80, 34), under the arrowhead drawn next.
        Strokes.Arc(c, 64, 66, 36, 14, -MathF.PI * 0.35f, MathF.PI * 1.35f, p);
        c.Polygon([(82, 12), (110, 38), (74, 48)], p);
    }

    private static void Share(Canvas c, Paint p)
    {
        c.Line(38, 64, 90, 34, 10, p);
        c.Line(38, 64, 90, 94, 10, p);
        c.Circle(38, 64, 17, p);
        c.Circle(90, 34, 17, p);
        c.Circle(90, 94, 17, p);
    }

    private static void Close(Canvas c, Paint p)
    {
        c.Line(34, 34, 94, 94, 18, p);
        c.Line(94, 34, 34, 94, 18, p);
    }

    private static void Play(Canvas c, Paint p)
    {
        var pts = new (float, float)[] { (42, 26), (102, 64), (42, 102) };
        c.Polygon(pts, p);
        // The first point is repeated to close the outline, and the 12 px stroke makes the
        // triangle about 6 px larger all round.
        Strokes.PolyLine(c, 12, p, (42, 26), (102, 64), (42, 102), (42, 26));
    }

    private static void Video(Canvas c, Paint p)
    {
        c.RoundRect(14, 34, 72, 60, 12, p);
        c.Polygon([(82, 56), (114, 36), (114, 92), (82, 72)], p);
    }

    private static void Gift(Canvas c, Paint p)
    {
        c.RoundRect(20, 46, 88, 22, 6, p);
        c.RoundRect(28, 72, 72, 40, 6, p);
        // The two loops of the bow leave their openings facing each other, above the middle of the
        // lid.
        Strokes.Arc(c, 50, 34, 12, 9, MathF.PI * 0.2f, MathF.PI * 1.9f, p);
        Strokes.Arc(c, 78, 34, 12, 9, -MathF.PI * 0.9f, MathF.PI * 0.8f, p);
    }

    private static void Quest(Canvas c, Paint p)
    {
        c.Shape(22, 16, 106, 116, (x, y) =>
        {
            var qx = MathF.Abs(x - 64) - 30;
            var qy = MathF.Abs(y - 66) - 38;
            // Distance to a rounded box: the clamped root measures outside the inner box, the Min
            // term measures inside it, and 10 is the corner radius. The half sizes become 40 and
            // 48.
            var outer = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - 10;
            // Keeps a 9 px frame. At the centre outer is -40, so the second term is 31 and the
            // middle stays empty; at (100, 66) outer is -4 and the point is filled.
            return MathF.Max(outer, -(outer + 9));
        }, p);
        c.RoundRect(46, 16, 36, 16, 6, p);
        Strokes.PolyLine(c, 8, p, (42, 60), (50, 68), (62, 54));
        c.Line(70, 62, 86, 62, 8, p);
        Strokes.PolyLine(c, 8, p, (42, 86), (50, 94), (62, 80));
        c.Line(70, 88, 86, 88, 8, p);
    }

    private static void Check(Canvas c, Paint p) => Strokes.PolyLine(c, 18, p, (28, 66), (54, 92), (100, 38));

    private static void Music(Canvas c, Paint p)
    {
        c.Ellipse(44, 94, 17, 13, p);
        c.Ellipse(92, 82, 17, 13, p);
        c.Line(58, 92, 58, 30, 9, p);
        c.Line(106, 80, 106, 20, 9, p);
        // The beam rises 12 px from left to right, the same as the difference between the note
        // heads, so the stems stay nearly equal.
        c.Polygon([(54, 26), (110, 14), (110, 34), (54, 46)], p);
    }

    private static void Sound(Canvas c, Paint p)
    {
        c.Polygon([(18, 50), (40, 50), (68, 24), (68, 104), (40, 78), (18, 78)], p);
        Strokes.Arc(c, 68, 64, 20, 9, -MathF.PI * 0.3f, MathF.PI * 0.3f, p);
        // Both waves share a centre on the speaker's mouth; radii 20 and 38 with 9 px strokes
        // leave 9 px clear between them.
        Strokes.Arc(c, 68, 64, 38, 9, -MathF.PI * 0.3f, MathF.PI * 0.3f, p);
    }

    private static void Vibrate(Canvas c, Paint p)
    {
        c.Shape(40, 16, 88, 112, (x, y) =>
        {
            var qx = MathF.Abs(x - 64) - 14;
            var qy = MathF.Abs(y - 64) - 36;
            var outer = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - 10;
            // The same rounded frame as in Quest, here 48 x 92 with an 8 px wall.
            return MathF.Max(outer, -(outer + 8));
        }, p);
        c.Circle(64, 92, 5, p);
        Strokes.PolyLine(c, 7, p, (26, 40), (16, 52), (26, 64), (16, 76), (26, 88));
        // The left zigzag mirrored about x = 64, so each x becomes 128 - x; change both together.
        Strokes.PolyLine(c, 7, p, (102, 40), (112, 52), (102, 64), (112, 76), (102, 88));
    }

    private static void Back(Canvas c, Paint p)
    {
        c.Line(32, 64, 100, 64, 16, p);
        Strokes.PolyLine(c, 16, p, (64, 30), (30, 64), (64, 98));
    }

    private static void Plus(Canvas c, Paint p)
    {
        c.Line(64, 26, 64, 102, 20, p);
        c.Line(26, 64, 102, 64, 20, p);
    }

    /// <summary>A framed landscape, the whole picture as a jigsaw box's lid shows it.</summary>
    private static void Picture(Canvas c, Paint p)
    {
        c.Shape(8, 18, 120, 110, (x, y) =>
        {
            var qx = MathF.Abs(x - 64) - 40;
            var qy = MathF.Abs(y - 64) - 30;
            var outer = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - 10;
            // The frame's inner edge lies at y = 95, so the hills, which end at 92, stay clear of
            // it.
            return MathF.Max(outer, -(outer + 9));
        }, p);
        c.Circle(84, 46, 9, p);
        c.Polygon([(28, 92), (52, 58), (68, 78), (80, 66), (100, 92)], p);
    }

    private static Canvas Bulb()
    {
        var c = new Canvas(S, S);
        // Layers go from back to front: this glow fades to nothing at its rim, and the glass, neck
        // and base cover its middle.
        c.Circle(64, 52, 44, Paints.Radial(64, 52, 44, Rgba.Hex("#FFF3B0").WithAlpha(0.8f), Rgba.Hex("#FFF3B0").WithAlpha(0)));
        // The gradient's centre sits up and to the left of the circle's, which makes the light
        // seem to fall from there.
        c.Circle(64, 52, 30, Paints.Radial(56, 42, 36, Rgba.Hex("#FFF8CF"), Rgba.Hex("#FFC928")));
        c.Polygon([(48, 70), (80, 70), (76, 88), (52, 88)], Paints.Solid(Rgba.Hex("#FFC928")));
        c.RoundRect(50, 88, 28, 10, 4, Paints.Solid(Rgba.Hex("#B8B2C8")));
        c.RoundRect(52, 99, 24, 10, 4, Paints.Solid(Rgba.Hex("#9A93AE")));
        c.RoundRect(58, 108, 12, 8, 4, Paints.Solid(Rgba.Hex("#7D7692")));
        c.Ellipse(52, 40, 8, 12, Paints.Solid(Rgba.White.WithAlpha(0.7f)));
        // The filament comes last, since the glass and neck would hide it.
        Strokes.PolyLine(c, 4, Paints.Solid(Rgba.Hex("#E39A00")), (56, 72), (60, 62), (64, 72), (68, 62), (72, 72));
        return c;
    }
}
