/*
 * Draws garden scenery and small creatures onto the picture by composing the class's shared shape
 * helpers, such as Leaf, Oval, Curve and Blob. Every method paints at once, back to front, so the
 * order of calls inside it decides what covers what. Y grows downwards, which is why heights are
 * subtracted from the ground. Fence, Hedge and Lawn take their horizontal extent from Box, while
 * the others are placed by their arguments. No method here depends on another in this group having
 * run first.
 */
using SkiaSharp;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Garden things: fences, hedges, pots and the bigger flowers.</summary>
public sealed partial class Kit
{
    /// <summary>A white picket fence along a line across the whole picture.</summary>
    public void Fence(float ground, float height, SKColor colour)
    {
        // Height must be above zero, because step is the loop's only advance.
        var step = height * 0.45f;
        Box2(Box.Left - U, ground - height * 0.75f, Box.Right + U, ground - height * 0.62f, Dark(colour, 0.08f), 0f, 0.6f);
        Box2(Box.Left - U, ground - height * 0.35f, Box.Right + U, ground - height * 0.22f, Dark(colour, 0.08f), 0f, 0.6f);
        // Pickets are 0.6 of a step wide, leaving gaps of 0.4. Starting at 0.3 puts the first
        // one's left edge on Box.Left, and running one step past Box.Right keeps that end covered.
        for (var x = Box.Left + step * 0.3f; x < Box.Right + step; x += step)
        {
            Poly(colour, x - step * 0.3f, ground, x - step * 0.3f, ground - height * 0.85f, x, ground - height, x + step * 0.3f, ground - height * 0.85f, x + step * 0.3f, ground);
        }
    }

    /// <summary>A clipped hedge: a bumpy green band with a leafy dot pattern.</summary>
    public void Hedge(float top, float bottom, SKColor colour)
    {
        // The added 2 keeps n - 1 above zero in the division below. With W at 100 U, n is 12 and
        // the points lie 110 U / 11 = 10 U apart.
        var n = (int)(W / (U * 10)) + 2;
        var xy = new float[(n + 2) * 2];
        for (var i = 0; i < n; i++)
        {
            xy[i * 2] = Box.Left - U * 5 + (W + U * 10) * i / (n - 1);
            xy[i * 2 + 1] = top + (i % 2 == 0 ? 0 : U * 2.5f);
        }

        // The two bottom corners go right then left, continuing the left-to-right top edge so the
        // outline does not cross itself.
        xy[n * 2] = Box.Right + U * 5;
        xy[n * 2 + 1] = bottom;
        xy[n * 2 + 2] = Box.Left - U * 5;
        xy[n * 2 + 3] = bottom;
        using var path = Points(xy);
        path.Close();
        Shape(path, colour, 1f, 0.15f);
        using var clip = path.Snapshot();
        Dots(clip, Light(colour, 0.18f), U * 3.2f, U * 0.9f);
    }

    /// <summary>A lawn from its top edge down, mown in alternating stripes.</summary>
    public void Lawn(float top, SKColor colour)
    {
        Gradient(new SKRect(Box.Left, top, Box.Right, Box.Bottom), Light(colour, 0.08f), Dark(colour, 0.08f));
        // An odd count puts a light stripe at both sides: 0, 2, 4 and 6 are painted, and the
        // gradient shows between them.
        var stripes = 7;
        for (var i = 0; i < stripes; i += 2)
        {
            var x0 = Box.Left + W * i / stripes;
            var x1 = Box.Left + W * (i + 1) / stripes;
            var spread = W * 0.25f;
            // Edges fan out from X(0.5f), by 1.2 times their distance at the top and 1.8 at the
            // bottom. With W 700, Box.Left 0 and X(0.5f) 350, stripe 2 runs from 170 to 290 at the
            // top and 80 to 277.5 at the bottom.
            using var band = Points([x0 + (x0 - X(0.5f)) * 0.2f, top, x1 + (x1 - X(0.5f)) * 0.2f, top, x1 + (x1 - X(0.5f)) * 0.8f + spread * 0.1f, Box.Bottom, x0 + (x0 - X(0.5f)) * 0.8f, Box.Bottom]);
            band.Close();
            Flat(band, Fade(Light(colour, 0.3f), 0.35f));
        }
    }

    /// <summary>
    /// Height reaches the stem's tip, not the flower's: at height 100, r is 16 and the middle petal
    /// peaks 28.8 higher. The bloom comes last and dips 0.5 r below the tip, hiding the stem's end.
    /// </summary>
    public void Tulip(float x, float ground, float height, SKColor colour)
    {
        Curve(C(0x4E9A3A), U * 0.8f, x, ground, x + U * 0.5f, ground - height * 0.5f, x, ground - height);
        Leaf(x, ground, x - height * 0.3f, ground - height * 0.55f, height * 0.08f, C(0x5DAE4F));
        var r = height * 0.16f;
        Blob(colour, 0.8f, x - r, ground - height - r * 0.2f, x - r * 0.9f, ground - height - r * 1.6f, x - r * 0.3f, ground - height - r * 0.9f, x, ground - height - r * 1.8f, x + r * 0.3f, ground - height - r * 0.9f, x + r * 0.9f, ground - height - r * 1.6f, x + r, ground - height - r * 0.2f, x, ground - height + r * 0.5f);
    }

    /// <summary>
    /// Height is measured to the centre of the head, so petals rise a further 1.1 r.
    /// </summary>
    public void Sunflower(float x, float ground, float height, float r)
    {
        Curve(C(0x4E8A3A), U * 1.4f, x, ground, x + U, ground - height * 0.5f, x, ground - height);
        Leaf(x, ground - height * 0.4f, x + r * 1.3f, ground - height * 0.5f, r * 0.3f, C(0x5DAE4F));
        Leaf(x, ground - height * 0.6f, x - r * 1.2f, ground - height * 0.7f, r * 0.28f, C(0x4E9A3A));
        // An even petal count lets the two yellows alternate all the way round, as petal 13 meets
        // petal 0.
        for (var p = 0; p < 14; p++)
        {
            var a = p * MathF.PI * 2 / 14;
            Leaf(x + MathF.Cos(a) * r * 0.4f, ground - height + MathF.Sin(a) * r * 0.4f, x + MathF.Cos(a) * r * 1.1f, ground - height + MathF.Sin(a) * r * 1.1f, r * 0.18f, p % 2 == 0 ? C(0xFFC83D) : C(0xF7B02A));
        }

        // Drawn after the petals to cover their roots, which start at 0.4 r.
        Circle(x, ground - height, r * 0.5f, C(0x6E4A25));
        using var seeds = new SKPathBuilder();
        // Slightly smaller than the disc, so a plain brown rim stays around the seeds.
        seeds.AddCircle(x, ground - height, r * 0.45f);
        using var clip = seeds.Snapshot();
        Dots(clip, C(0x4A3018), r * 0.13f, r * 0.035f);
    }

    /// <summary>
    /// Here y is the flower's centre, not the ground, and there is no stem. Line widths follow U,
    /// so they do not grow with r.
    /// </summary>
    public void Rose(float x, float y, float r, SKColor colour)
    {
        Circle(x, y, r, colour, 0.7f);
        Curve(Dark(colour, 0.3f), U * 0.4f, x - r * 0.5f, y, x, y - r * 0.5f, x + r * 0.5f, y, x, y + r * 0.3f, x - r * 0.2f, y);
        Curve(Dark(colour, 0.25f), U * 0.4f, x - r * 0.8f, y + r * 0.2f, x, y + r * 0.75f, x + r * 0.8f, y + r * 0.2f);
    }

    /// <summary>A terracotta flower pot, its rim at the top.</summary>
    public void Pot(float x, float ground, float size, SKColor colour)
    {
        Poly(colour, x - size * 0.4f, ground - size * 0.8f, x + size * 0.4f, ground - size * 0.8f, x + size * 0.3f, ground, x - size * 0.3f, ground);
        // The rim overlaps the pot's top edge by 0.05 of size, hiding the join. A pot of size 100
        // stands 95 tall.
        Box2(x - size * 0.48f, ground - size * 0.95f, x + size * 0.48f, ground - size * 0.75f, Light(colour, 0.1f), size * 0.05f);
    }

    /// <summary>
    /// Faces right. Wings come first so the body overlaps their roots, and the stripes end just
    /// inside the body's outline.
    /// </summary>
    public void Bee(float x, float y, float s)
    {
        Oval(x - s * 0.2f, y - s * 0.6f, s * 0.45f, s * 0.3f, Fade(C(0xE8F6FF), 0.85f), 0.4f);
        Oval(x + s * 0.25f, y - s * 0.6f, s * 0.4f, s * 0.28f, Fade(C(0xE8F6FF), 0.85f), 0.4f);
        Oval(x, y, s * 0.6f, s * 0.42f, C(0xFFC83D), 0.6f);
        Lines(C(0x2B2B2B), s * 0.16f, x - s * 0.1f, y - s * 0.38f, x - s * 0.1f, y + s * 0.38f);
        Lines(C(0x2B2B2B), s * 0.16f, x + s * 0.2f, y - s * 0.35f, x + s * 0.2f, y + s * 0.35f);
        Bead(x + s * 0.45f, y - s * 0.05f, s * 0.08f);
    }

    /// <summary>
    /// Mirrored about x. The body follows the wings and covers the 0.06 s gap between the lower
    /// pair; the feelers start inside its top end.
    /// </summary>
    public void Butterfly(float x, float y, float s, SKColor colour)
    {
        Oval(x - s * 0.5f, y - s * 0.3f, s * 0.5f, s * 0.4f, colour, 0.6f);
        Oval(x + s * 0.5f, y - s * 0.3f, s * 0.5f, s * 0.4f, colour, 0.6f);
        Oval(x - s * 0.35f, y + s * 0.3f, s * 0.32f, s * 0.28f, Light(colour, 0.2f), 0.6f);
        Oval(x + s * 0.35f, y + s * 0.3f, s * 0.32f, s * 0.28f, Light(colour, 0.2f), 0.6f);
        Dot(x - s * 0.5f, y - s * 0.3f, s * 0.14f, Light(colour, 0.6f));
        Dot(x + s * 0.5f, y - s * 0.3f, s * 0.14f, Light(colour, 0.6f));
        Oval(x, y, s * 0.09f, s * 0.5f, C(0x3B2A22), 0f);
        Curve(C(0x3B2A22), U * 0.3f, x, y - s * 0.45f, x - s * 0.15f, y - s * 0.8f);
        Curve(C(0x3B2A22), U * 0.3f, x, y - s * 0.45f, x + s * 0.15f, y - s * 0.8f);
    }

    /// <summary>Triangle flags on a sagging string from left to right.</summary>
    public void Bunting(float x0, float x1, float y, float sag, params SKColor[] colours)
    {
        Curve(C(0x6E4A35), U * 0.4f, x0, y, (x0 + x1) / 2, y + sag * 2, x1, y);
        // One flag per 6 U, each 4 U wide, but at least four: a 60 U string gets ten.
        var n = Math.Max(4, (int)((x1 - x0) / (U * 6)));
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n;
            var fx = x0 + (x1 - x0) * t;
            // This is the height of a quadratic curve whose control point hangs 2 * sag down, as
            // passed to Curve above, so change both together. With sag 10, the middle hangs 10 and
            // t = 0.125 hangs 4.375.
            var fy = y + sag * 4 * t * (1 - t);
            // Colours repeat in order, and at least one is required because the index is taken
            // modulo their count.
            PolyEdge(colours[i % colours.Length], 0.5f, fx - U * 2, fy, fx + U * 2, fy, fx, fy + U * 4.5f);
        }
    }
}
