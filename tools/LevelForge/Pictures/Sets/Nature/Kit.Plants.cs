/*
 * Draws trees, small plants, a log and a rock by stacking the kit's outlined shapes on its canvas.
 * Nothing is kept between calls, so what is drawn later covers what came before, and the order
 * inside a method decides what looks near. Y grows downward, so heights are subtracted from the
 * ground line. Proportions follow the size the caller passes, while fine lines take their width
 * from U. Fruit, berries and bark draw from the shared random stream, so adding or dropping one
 * draw changes the random details after it.
 */
using SkiaSharp;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Trees, bushes and the small growing things of the ground.</summary>
public sealed partial class Kit
{
    public static readonly SKColor Bark = C(0x8A5A3B);

    /// <summary>
    /// Top is a y coordinate, not a height, and lies above ground. The sides taper from 1.2 widths
    /// at the foot to 0.8 at the top.
    /// </summary>
    public void Trunk(float x, float ground, float top, float width, SKColor colour)
    {
        Poly(colour, x - width * 0.6f, ground, x - width * 0.4f, top, x + width * 0.4f, top, x + width * 0.6f, ground);
        // One grain line a little left of centre, from 20% to 70% of the way up, so it stays clear
        // of both ends.
        Lines(Dark(colour, 0.25f), U * 0.3f, x - width * 0.1f, ground - (ground - top) * 0.2f, x - width * 0.15f, top + (ground - top) * 0.3f);
    }

    /// <summary>A fir of stacked tiers, its base at (x, ground).</summary>
    public void Pine(float x, float ground, float height, SKColor colour, int tiers = 4)
    {
        // The trunk ends at 20% of the height and the lowest tier starts at 12%, so the tiers
        // painted afterwards hide its cut top.
        Trunk(x, ground, ground - height * 0.2f, height * 0.08f, Bark);
        for (var t = 0; t < tiers; t++)
        {
            var f = t / (float)tiers;
            // With four tiers the bottoms lie at 12%, 30.75%, 49.5% and 68.25% of the height. Each
            // tier is 42% tall, so neighbours overlap and the tip ends at about 110% of the given
            // height.
            var bottom = ground - height * (0.12f + 0.75f * f);
            var half = height * 0.34f * (1f - f * 0.7f);
            var top = bottom - height * 0.42f;
            Poly(Mix(colour, SKColors.White, f * 0.15f), x - half, bottom, x, top, x + half, bottom);
        }
    }

    /// <summary>A broadleaf tree: a trunk and a crown of overlapping round clumps.</summary>
    public void LeafyTree(float x, float ground, float height, SKColor colour, SKColor? fruit = null)
    {
        // The trunk stops at 55% of the height, inside the crown, whose clumps reach down to about
        // 39% and cover the trunk's end.
        Trunk(x, ground, ground - height * 0.55f, height * 0.12f, Bark);
        var cy = ground - height * 0.68f;
        var r = height * 0.22f;
        // The two side clumps come first and darker, so the middle ones overlap them and seem
        // nearer.
        Circle(x - r * 0.9f, cy + r * 0.3f, r, Dark(colour, 0.1f));
        Circle(x + r * 0.9f, cy + r * 0.3f, r, Dark(colour, 0.05f));
        Circle(x, cy - r * 0.5f, r * 1.15f, colour);
        Circle(x, cy + r * 0.4f, r * 0.9f, Light(colour, 0.05f));
        if (fruit is { } f)
        {
            // Fruit goes over the finished crown. It uses fourteen random values, and none when no
            // fruit colour is given.
            for (var i = 0; i < 7; i++)
            {
                Circle(x + R(-1.5f, 1.5f) * r, cy + R(-1.2f, 0.9f) * r, r * 0.14f, f, 0.4f);
            }
        }
    }

    /// <summary>
    /// The clumps span one size to each side and about 1.15 sizes up. They dip up to a tenth of a
    /// size below the ground line, so the bush does not balance on round bottoms.
    /// </summary>
    public void Bush(float x, float ground, float size, SKColor colour, SKColor? berries = null)
    {
        Circle(x - size * 0.55f, ground - size * 0.35f, size * 0.45f, Dark(colour, 0.1f));
        Circle(x + size * 0.55f, ground - size * 0.35f, size * 0.45f, Dark(colour, 0.05f));
        Circle(x, ground - size * 0.55f, size * 0.6f, colour);
        if (berries is { } b)
        {
            for (var i = 0; i < 6; i++)
            {
                Circle(x + R(-0.8f, 0.8f) * size, ground - R(0.3f, 0.9f) * size, size * 0.09f, b, 0.4f);
            }
        }
    }

    /// <summary>A fern of arching leaflet fronds.</summary>
    public void Fern(float x, float ground, float size, SKColor colour)
    {
        for (var f = -2; f <= 2; f++)
        {
            // Five fronds fan out from one foot: the tips lie 0, 0.45 or 0.9 sizes to the side and
            // 1, 0.75 or 0.5 sizes high.
            var tipX = x + f * size * 0.45f;
            var tipY = ground - size * (1f - Math.Abs(f) * 0.25f);
            Curve(Dark(colour, 0.2f), U * 0.4f, x, ground, (x + tipX) / 2, tipY - size * 0.1f, tipX, tipY + size * 0.1f);
            for (var l = 1; l < 6; l++)
            {
                var t = l / 6f;
                var px = x + (tipX - x) * t;
                // Leaflet pairs sit on the straight line from foot to tip, lifted by a sine that
                // peaks at a tenth of the size halfway. T runs from 1/6 to 5/6, so both ends stay
                // bare, and the leaflets shrink from 0.198 to 0.11 sizes.
                var py = ground + (tipY - ground) * t - size * 0.1f * MathF.Sin(t * MathF.PI);
                var s = size * 0.22f * (1f - t * 0.6f);
                Leaf(px, py, px - s, py - s * 0.5f, s * 0.38f, colour);
                Leaf(px, py, px + s, py - s * 0.5f, s * 0.38f, Light(colour, 0.1f));
            }
        }
    }

    /// <summary>A toadstool: stalk and domed cap, spotted when asked.</summary>
    public void Mushroom(float x, float ground, float size, SKColor cap, bool spots = true)
    {
        // The stalk rises to 0.7 sizes but the cap's rim lies at 0.62, so the cap painted next
        // covers the joint.
        Box2(x - size * 0.18f, ground - size * 0.7f, x + size * 0.18f, ground, C(0xF4E8D0), size * 0.08f);
        using var dome = new SKPathBuilder();
        dome.MoveTo(x - size * 0.6f, ground - size * 0.62f);
        // Both control points lie at 1.25 sizes, yet a cubic climbs only three quarters of the way
        // to them, so the dome peaks near 1.09 sizes. Closing the path gives the flat underside.
        dome.CubicTo(x - size * 0.6f, ground - size * 1.25f, x + size * 0.6f, ground - size * 1.25f, x + size * 0.6f, ground - size * 0.62f);
        dome.Close();
        Shape(dome, cap);
        if (spots)
        {
            Circle(x - size * 0.25f, ground - size * 0.85f, size * 0.09f, SKColors.White, 0.3f);
            Circle(x + size * 0.15f, ground - size * 0.98f, size * 0.11f, SKColors.White, 0.3f);
            Circle(x + size * 0.38f, ground - size * 0.75f, size * 0.07f, SKColors.White, 0.3f);
        }
    }

    /// <summary>
    /// Y is the centre line of the log, not the ground. The cut face is drawn at x1, so x0 must be
    /// the smaller end.
    /// </summary>
    public void Log(float x0, float y, float x1, float thickness, SKColor colour)
    {
        Box2(x0, y - thickness / 2, x1, y + thickness / 2, colour, thickness * 0.2f);
        Oval(x1, y, thickness * 0.3f, thickness / 2, Light(colour, 0.35f));
        Oval(x1, y, thickness * 0.15f, thickness * 0.25f, Light(colour, 0.15f), 0.4f);
        // Bark in staggered rows of dashes, with a knot here and there, so a long log is never plain.
        var rows = Math.Max(2, (int)(thickness / (U * 3)));
        // One row for each three units of thickness, rounded down but at least two: a log 12 U
        // thick gets four.
        for (var r = 0; r < rows; r++)
        {
            var ry = y - thickness * 0.4f + thickness * 0.8f * (r + 0.5f) / rows;
            var dash = thickness * 0.5f;
            // Odd rows start 0.6 of a dash later, which staggers them, and the limit keeps dashes
            // off the cut face. Thickness must be above zero, because the step is a multiple of
            // it. The count of random values used grows with the length.
            for (var dx = x0 + dash * (r % 2 == 0 ? 0.3f : 0.9f); dx < x1 - thickness * 0.4f - dash; dx += dash * R(1.6f, 2.4f))
            {
                Lines(Dark(colour, 0.22f), U * 0.35f, dx, ry, dx + dash, ry + U * R(-0.4f, 0.4f));
            }
        }

        var knot = x0 + (x1 - x0) * R(0.2f, 0.6f);
        Oval(knot, y - thickness * 0.1f, thickness * 0.12f, thickness * 0.08f, Dark(colour, 0.15f), 0.5f);
    }

    /// <summary>
    /// W is half the width, so the rock spans two w. The smooth closing curve bulges about a tenth
    /// of h below ground, which seats the rock in the soil.
    /// </summary>
    public void Rock(float x, float ground, float w, float h, SKColor colour)
    {
        Blob(colour, 1f, x - w, ground, x - w * 0.8f, ground - h * 0.7f, x - w * 0.2f, ground - h, x + w * 0.6f, ground - h * 0.8f, x + w, ground);
        Curve(Light(colour, 0.35f), U * 0.5f, x - w * 0.5f, ground - h * 0.65f, x - w * 0.1f, ground - h * 0.85f);
    }

    /// <summary>An umbrella thorn tree: forked trunk and a flat, wide crown.</summary>
    public void Acacia(float x, float ground, float height, SKColor crown)
    {
        // The boughs meet at 75% of the height and are drawn first, so the crown blob, about 1.25
        // heights wide, covers their ends.
        var top = ground - height * 0.75f;
        Curve(Bark, height * 0.06f, x, ground, x - height * 0.05f, ground - height * 0.4f, x - height * 0.3f, top);
        Curve(Bark, height * 0.05f, x - height * 0.03f, ground - height * 0.45f, x + height * 0.15f, ground - height * 0.6f, x + height * 0.35f, top);
        Curve(Bark, height * 0.04f, x - height * 0.04f, ground - height * 0.5f, x, top);
        Blob(crown, 1f, x - height * 0.6f, top + height * 0.05f, x - height * 0.4f, top - height * 0.15f, x + height * 0.1f, top - height * 0.22f, x + height * 0.55f, top - height * 0.12f, x + height * 0.65f, top + height * 0.04f, x, top + height * 0.08f);
        Curve(Light(crown, 0.2f), U * 0.6f, x - height * 0.35f, top - height * 0.08f, x + height * 0.3f, top - height * 0.12f);
    }

    /// <summary>A baobab: a fat bottle trunk with short bare branches and tufts of leaves.</summary>
    public void Baobab(float x, float ground, float height, SKColor trunk, SKColor leaves)
    {
        var w = height * 0.22f;
        var top = ground - height * 0.65f;
        for (var i = -3; i <= 3; i++)
        {
            var bx = x + i * w * 0.3f;
            var tipX = bx + i * height * 0.07f;
            // The middle branch rises 25% of the height above the trunk and the outermost 16%,
            // which rounds the top.
            var tipY = top - height * (0.25f - Math.Abs(i) * 0.03f);
            Curve(Dark(trunk, 0.1f), w * 0.22f, bx, top + w * 0.2f, bx + i * height * 0.03f, top - height * 0.1f, tipX, tipY);
            Circle(tipX, tipY, height * 0.07f, leaves, 0.6f);
        }

        // The trunk follows the branches because their feet start slightly below its top edge and
        // have to be hidden.
        Blob(trunk, 1f, x - w * 1.1f, ground, x - w * 0.9f, ground - height * 0.3f, x - w * 0.8f, top, x + w * 0.8f, top, x + w * 0.9f, ground - height * 0.3f, x + w * 1.1f, ground);
        for (var i = -2; i <= 2; i++)
        {
            Curve(Dark(trunk, 0.2f), U * 0.5f, x + i * w * 0.3f, ground - U * 2, x + i * w * 0.25f, top + height * 0.2f);
        }
    }
}
