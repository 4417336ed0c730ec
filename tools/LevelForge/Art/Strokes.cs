using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge.Art;

/// <summary>Stroke shapes the icons need beyond the canvas's own: arcs and poly-lines.</summary>
public static class Strokes
{
    /// <summary>An arc of radius r from angle a0 to a1 (radians, Y down, clockwise on screen) with round ends.</summary>
    public static void Arc(Canvas c, float cx, float cy, float r, float width, float a0, float a1, Paint paint)
    {
        var half = width / 2;
        var ex0 = cx + MathF.Cos(a0) * r;
        var ey0 = cy + MathF.Sin(a0) * r;
        var ex1 = cx + MathF.Cos(a1) * r;
        var ey1 = cy + MathF.Sin(a1) * r;
        c.Shape(cx - r - width, cy - r - width, cx + r + width, cy + r + width, (x, y) =>
        {
            var a = MathF.Atan2(y - cy, x - cx);
            var t = a - a0;
            while (t < 0)
            {
                t += MathF.PI * 2;
            }

            if (t <= a1 - a0)
            {
                return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - half;
            }

            var d0 = MathF.Sqrt((x - ex0) * (x - ex0) + (y - ey0) * (y - ey0));
            var d1 = MathF.Sqrt((x - ex1) * (x - ex1) + (y - ey1) * (y - ey1));
            return MathF.Min(d0, d1) - half;
        }, paint);
    }

    public static void PolyLine(Canvas c, float width, Paint paint, params (float X, float Y)[] pts)
    {
        for (var i = 0; i + 1 < pts.Length; i++)
        {
            c.Line(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, width, paint);
        }
    }

    /// <summary>A soft shadow of a rounded box: drawn, blurred, and left on its own canvas.</summary>
    public static Canvas SoftBox(int w, int h, float inset, float radius, int blur, Rgba colour)
    {
        var c = new Canvas(w, h);
        c.RoundRect(inset, inset, w - inset * 2, h - inset * 2, radius, Paints.Solid(colour));
        c.Blur(blur);
        return c;
    }
}
