/*
 * Paints landscape layers straight onto a Canvas, so callers draw from back to front. Shapes vary
 * through the phase arguments and fixed sine steps, not random numbers, so equal arguments give
 * equal scenery. Hill also returns its height function, with which other pieces can be stood on
 * the ridge.
 */
namespace Tangloom.LevelForge.Pictures;

/// <summary>Landscape pieces: skies, suns, clouds, hills, mountains and trees.</summary>
public static class Scenery
{
    /// <summary>
    /// Needs at least two stops, because VerticalStops blends neighbouring pairs.
    /// </summary>
    public static void Sky(Canvas c, params Rgba[] stops) => c.Fill(Paints.VerticalStops(0, c.Height, stops));

    public static void Sun(Canvas c, float x, float y, float r, Rgba core, Rgba glow)
    {
        c.Circle(x, y, r * 2.6f, Paints.Radial(x, y, r * 2.6f, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
        c.Circle(x, y, r, Paints.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, core.Shade(0.35f), core));
    }

    public static void Cloud(Canvas c, float x, float y, float s, Rgba color)
    {
        // The four parts share one gradient fixed to the canvas, so an opaque colour shows no
        // seams where they overlap.
        var paint = Paints.Vertical(y - s, y + s * 0.5f, color.Shade(0.3f), color.Shade(-0.08f));
        c.Ellipse(x, y, s * 1.6f, s * 0.45f, paint);
        c.Circle(x - s * 0.6f, y - s * 0.2f, s * 0.55f, paint);
        c.Circle(x + s * 0.15f, y - s * 0.45f, s * 0.75f, paint);
        c.Circle(x + s * 0.85f, y - s * 0.1f, s * 0.5f, paint);
    }

    /// <summary>A rolling ridge from a few sine waves; returns the height function for placing things on it.</summary>
    public static Func<float, float> Hill(Canvas c, float baseY, float amp, float waves, float phase, Rgba top, Rgba bottom)
    {
        var w = c.Width;
        float F(float x)
        {
            var t = x / w * MathF.PI * 2;
            // The weights 0.6 and 0.4 add up to 1, which keeps the ridge within amp of baseY; the
            // fill's gradient starts at that highest possible level.
            return baseY - amp * (0.6f * MathF.Sin(t * waves + phase) + 0.4f * MathF.Sin(t * waves * 2.3f + phase * 1.7f));
        }

        c.Below(F, Paints.Vertical(baseY - amp, c.Height, top, bottom));
        return F;
    }

    /// <summary>A jagged ridge of peaks, with snow caps when <paramref name="snow"/> is set.</summary>
    public static void Mountains(Canvas c, float baseY, float peak, int count, float phase, Rgba color, bool snow)
    {
        var w = (float)c.Width;
        var step = w / count;
        // Starts one peak before the left edge and ends one past the right, so the ridge does not
        // thin out at the sides. Peaks shift by up to 0.3 step but reach 0.9 step either way.
        for (var i = -1; i <= count; i++)
        {
            var px = step * (i + 0.5f) + MathF.Sin(i * 2.1f + phase) * step * 0.3f;
            // Heights range from 0.4 to 1.0 of peak.
            var ph = peak * (0.7f + 0.3f * MathF.Sin(i * 1.3f + phase * 2));
            var top = baseY - ph;
            var left = px - step * 0.9f;
            var right = px + step * 0.9f;
            c.Polygon([(left, c.Height), (px, top), (right, c.Height)], Paints.Linear(left, top, right, top, color.Shade(0.12f), color.Shade(-0.15f)));
            if (snow)
            {
                var k = 0.28f;
                c.Polygon([(px - step * 0.9f * k, top + ph * k), (px, top), (px + step * 0.9f * k, top + ph * k), (px, top + ph * k * 0.75f)],
                    Paints.Solid(Rgba.White.Shade(-0.04f)));
            }
        }
    }

    public static void Pine(Canvas c, float x, float groundY, float h, Rgba leaf, Rgba trunk)
    {
        c.Rect(x - h * 0.04f, groundY - h * 0.2f, h * 0.08f, h * 0.2f, Paints.Solid(trunk));
        // Goes from the top tier down, so lower, wider tiers overlap those above: they span 1.0h
        // to 0.51h, 0.78h to 0.33h and 0.56h to 0.15h above the ground.
        for (var i = 0; i < 3; i++)
        {
            var top = groundY - h + i * h * 0.22f;
            var bottom = groundY - h * 0.15f - (2 - i) * h * 0.18f;
            var half = h * (0.18f + i * 0.07f);
            c.Polygon([(x, top), (x + half, bottom), (x - half, bottom)], Paints.Linear(x - half, top, x + half, top, leaf.Shade(0.15f), leaf.Shade(-0.2f)));
        }
    }

    public static void RoundTree(Canvas c, float x, float groundY, float h, Rgba leaf, Rgba trunk)
    {
        c.Rect(x - h * 0.05f, groundY - h * 0.45f, h * 0.1f, h * 0.45f, Paints.Solid(trunk));
        var r = h * 0.3f;
        var cy = groundY - h + r;
        // One light centre for the three circles makes them read as a single crown.
        var paint = Paints.Radial(x - r * 0.4f, cy - r * 0.5f, r * 2f, leaf.Shade(0.25f), leaf.Shade(-0.25f));
        c.Circle(x - r * 0.55f, cy + r * 0.35f, r * 0.7f, paint);
        c.Circle(x + r * 0.55f, cy + r * 0.3f, r * 0.72f, paint);
        c.Circle(x, cy, r * 0.85f, paint);
    }

    public static void Birds(Canvas c, float x, float y, float s, int count, Rgba color, float phase)
    {
        for (var i = 0; i < count; i++)
        {
            var bx = x + i * s * 1.8f + MathF.Sin(i * 2.7f + phase) * s;
            var by = y + MathF.Cos(i * 1.9f + phase) * s * 0.9f;
            // Two strokes meet at (bx, by) with the wing tips 0.25s higher, which gives a shallow
            // V.
            c.Line(bx - s * 0.5f, by - s * 0.25f, bx, by, s * 0.14f, Paints.Solid(color));
            c.Line(bx, by, bx + s * 0.5f, by - s * 0.25f, s * 0.14f, Paints.Solid(color));
        }
    }
}
