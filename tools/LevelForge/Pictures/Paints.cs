namespace Tangloom.LevelForge.Pictures;

/// <summary>Fills for shapes: flat, linear and radial gradients, stripes.</summary>
public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    /// <summary>From <paramref name="a"/> at (x0, y0) to <paramref name="b"/> at (x1, y1).</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, Rgba a, Rgba b)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = Math.Max(1e-6f, dx * dx + dy * dy);
        return (x, y) => Rgba.Lerp(a, b, ((x - x0) * dx + (y - y0) * dy) / len2);
    }

    public static Paint Vertical(float top, float bottom, Rgba a, Rgba b) => Linear(0, top, 0, bottom, a, b);

    /// <summary>Through several stops spread evenly from top to bottom.</summary>
    public static Paint VerticalStops(float top, float bottom, params Rgba[] stops) => (_, y) =>
    {
        var t = Math.Clamp((y - top) / Math.Max(1e-6f, bottom - top), 0f, 1f) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Rgba.Lerp(stops[i], stops[i + 1], t - i);
    };

    public static Paint Radial(float cx, float cy, float radius, Rgba inner, Rgba outer) => (x, y) =>
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / Math.Max(1e-6f, radius);
        return Rgba.Lerp(inner, outer, d);
    };

    /// <summary>Soft-edged bands along a direction, for striped candy, fields and fabrics.</summary>
    public static Paint Stripes(float angleDegrees, float period, Rgba a, Rgba b)
    {
        var rad = angleDegrees * MathF.PI / 180f;
        var ux = MathF.Cos(rad);
        var uy = MathF.Sin(rad);
        return (x, y) =>
        {
            var s = (x * ux + y * uy) / period;
            var f = s - MathF.Floor(s);
            var w = Math.Clamp((MathF.Abs(f - 0.5f) - 0.25f) * period * 0.5f + 0.5f, 0f, 1f);
            return Rgba.Lerp(a, b, w);
        };
    }
}
