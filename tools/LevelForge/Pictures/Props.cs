/*
 * Draws small scene objects from overlapping primitives on the Canvas passed in, with fills from
 * Paints and tones derived through Rgba.Shade. No state is kept between calls, so the result rests
 * on the arguments and the order of drawing: later pieces cover earlier ones. Sizes scale from a
 * passed radius or width, y grows downwards, and turn and tilt are in radians. StarPoints supplies
 * the outline for Twinkle, and Planet calls RingHalf twice, before and after its disc, to pass the
 * ring round it.
 */
namespace Tangloom.LevelForge.Pictures;

/// <summary>Objects that sit in a scene: flowers, stars, houses, boats, fish, planets, sweets.</summary>
public static class Props
{
    public static void Flower(Canvas c, float x, float y, float r, int petals, Rgba petal, Rgba centre, float turn)
    {
        // Petal centres lie at 0.62r with radius 0.42r, so the flower reaches 1.04r. The gradient
        // is centred on the flower, not on the petal, which makes the petals darken together
        // towards their tips.
        for (var i = 0; i < petals; i++)
        {
            var a = turn + i * MathF.PI * 2 / petals;
            var px = x + MathF.Cos(a) * r * 0.62f;
            var py = y + MathF.Sin(a) * r * 0.62f;
            c.Circle(px, py, r * 0.42f, Paints.Radial(x, y, r * 1.1f, petal.Shade(0.35f), petal.Shade(-0.1f)));
        }

        c.Circle(x, y, r * 0.3f, Paints.Radial(x - r * 0.1f, y - r * 0.1f, r * 0.4f, centre.Shade(0.3f), centre.Shade(-0.2f)));
    }

    public static void Stem(Canvas c, float x, float y0, float y1, float width, Rgba green)
    {
        c.Line(x, y0, x + (y1 - y0) * 0.05f, y1, width, Paints.Solid(green));
        var mid = (y0 + y1) / 2;
        // The leaf's centre is 2.5 widths to the right and its half-length 2.6, so its inner end
        // just overlaps the stem instead of floating beside it.
        c.Ellipse(x + width * 2.5f, mid, width * 2.6f, width * 1.1f, Paints.Solid(green.Shade(0.1f)));
    }

    public static IReadOnlyList<(float X, float Y)> StarPoints(float x, float y, float r, float inner, int points, float turn)
    {
        var pts = new List<(float, float)>();
        // Even steps are tips at r, odd steps notches at r * inner, and the start at -PI/2 points
        // the first tip up. With points = 4 this gives 8 corners, 45 degrees apart; the first
        // corner is not repeated at the end.
        for (var i = 0; i < points * 2; i++)
        {
            var a = turn - MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            pts.Add((x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr));
        }

        return pts;
    }

    public static void Twinkle(Canvas c, float x, float y, float r, Rgba color)
    {
        // The halo fades to the same colour at alpha 0, not to Rgba.Clear, so its rim does not
        // turn dark.
        c.Circle(x, y, r * 2.5f, Paints.Radial(x, y, r * 2.5f, color.WithAlpha(0.35f), color.WithAlpha(0)));
        c.Polygon(StarPoints(x, y, r * 1.6f, 0.3f, 4, 0), Paints.Solid(color));
    }

    public static void House(Canvas c, float x, float groundY, float w, Rgba wall, Rgba roof)
    {
        // x is the left wall, not the middle. For w = 100 the walls are 70 high and the roof tip
        // stands 120 above the ground, with eaves 10 out on both sides.
        var h = w * 0.7f;
        c.Rect(x, groundY - h, w, h, Paints.Vertical(groundY - h, groundY, wall.Shade(0.15f), wall.Shade(-0.1f)));
        c.Polygon([(x - w * 0.1f, groundY - h), (x + w / 2, groundY - h - w * 0.5f), (x + w * 1.1f, groundY - h)], Paints.Solid(roof));
        c.Rect(x + w * 0.4f, groundY - h * 0.55f, w * 0.2f, h * 0.55f, Paints.Solid(roof.Shade(-0.3f)));
        c.Rect(x + w * 0.1f, groundY - h * 0.75f, w * 0.18f, w * 0.18f, Paints.Solid(Rgba.Hex("#FFF3B0")));
        c.Rect(x + w * 0.72f, groundY - h * 0.75f, w * 0.18f, w * 0.18f, Paints.Solid(Rgba.Hex("#FFF3B0")));
    }

    public static void Boat(Canvas c, float x, float waterY, float s, Rgba hull, Rgba sail)
    {
        // The hull dips 0.1s below waterY, and the mast below ends exactly on the deck at 0.3s
        // above it.
        c.Polygon([(x - s, waterY - s * 0.3f), (x + s, waterY - s * 0.3f), (x + s * 0.7f, waterY + s * 0.1f), (x - s * 0.7f, waterY + s * 0.1f)], Paints.Solid(hull));
        c.Rect(x - s * 0.04f, waterY - s * 1.6f, s * 0.08f, s * 1.3f, Paints.Solid(hull.Shade(-0.3f)));
        c.Polygon([(x + s * 0.08f, waterY - s * 1.55f), (x + s * 0.85f, waterY - s * 0.4f), (x + s * 0.08f, waterY - s * 0.4f)], Paints.Linear(x, 0, x + s, 0, sail.Shade(0.2f), sail.Shade(-0.1f)));
        c.Polygon([(x - s * 0.08f, waterY - s * 1.3f), (x - s * 0.08f, waterY - s * 0.4f), (x - s * 0.6f, waterY - s * 0.4f)], Paints.Solid(sail.Shade(-0.15f)));
    }

    public static void Fish(Canvas c, float x, float y, float s, Rgba body, bool left)
    {
        var dir = left ? -1 : 1;
        // The tail comes first so that the body hides its point, which lies inside the body at
        // 0.7s. dir mirrors the tail and the eye.
        c.Polygon([(x - dir * s * 0.7f, y), (x - dir * s * 1.25f, y - s * 0.45f), (x - dir * s * 1.25f, y + s * 0.45f)], Paints.Solid(body.Shade(-0.2f)));
        c.Ellipse(x, y, s, s * 0.55f, Paints.Linear(x, y - s * 0.5f, x, y + s * 0.5f, body.Shade(0.3f), body.Shade(-0.15f)));
        c.Ellipse(x, y, s * 0.18f, s * 0.5f, Paints.Solid(body.Shade(0.45f)), 0.7f);
        c.Circle(x + dir * s * 0.55f, y - s * 0.12f, s * 0.12f, Rgba.White);
        c.Circle(x + dir * s * 0.58f, y - s * 0.12f, s * 0.06f, Rgba.Hex("#1B2233"));
    }

    public static void Planet(Canvas c, float x, float y, float r, Rgba a, Rgba b, bool ring, float tilt)
    {
        if (ring)
        {
            RingHalf(c, x, y, r, tilt, a.Shade(0.4f), back: true);
        }

        // Stripes wants degrees while tilt is in radians, hence 57.3 (about 180 / PI). Its angle
        // is the direction across the bands, so the added 90 makes them run parallel to the ring.
        c.Circle(x, y, r, Paints.Stripes(tilt * 57.3f + 90, r * 0.45f, a, b));
        c.Circle(x, y, r, Paints.Radial(x - r * 0.45f, y - r * 0.45f, r * 2f, Rgba.White.WithAlpha(0.35f), Rgba.Black.WithAlpha(0.45f)));
        if (ring)
        {
            RingHalf(c, x, y, r, tilt, a.Shade(0.4f), back: false);
        }
    }

    public static void Donut(Canvas c, float x, float y, float r, Rgba icing, Rgba[] sprinkles, float turn)
    {
        c.Circle(x, y + r * 0.08f, r, Paints.Radial(x, y, r, Rgba.Hex("#E8B06A"), Rgba.Hex("#B9773A")));
        // The function is negative between the hole edge at 0.36r and a wavy outer edge at 0.81r
        // to 0.91r. The factor 9 must stay a whole number, or the wave would show a step where
        // Atan2 jumps from PI to -PI.
        c.Shape(x - r, y - r, x + r, y + r, (px, py) =>
        {
            var d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
            var wave = MathF.Sin(MathF.Atan2(py - y, px - x) * 9 + turn) * r * 0.05f;
            return MathF.Max(d - r * 0.86f - wave, r * 0.36f - d);
        }, Paints.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.6f, icing.Shade(0.3f), icing.Shade(-0.1f)));
        c.Circle(x, y, r * 0.3f, Paints.Solid(Rgba.Hex("#7A4A22")), 0.25f);
        for (var i = 0; i < 14; i++)
        {
            var a = turn + i * 2.4f;
            // i * 7 % 5 runs 0, 2, 4, 1, 3, so the sprinkles sit on five circles from 0.5r to
            // 0.78r, within the icing. sprinkles must not be empty, as its length is a divisor
            // below.
            var rr = r * (0.5f + 0.28f * ((i * 7 % 5) / 4f));
            var sx = x + MathF.Cos(a) * rr;
            var sy = y + MathF.Sin(a) * rr;
            c.Line(sx - MathF.Cos(a * 3) * r * 0.06f, sy - MathF.Sin(a * 3) * r * 0.06f, sx + MathF.Cos(a * 3) * r * 0.06f, sy + MathF.Sin(a * 3) * r * 0.06f, r * 0.05f, Paints.Solid(sprinkles[i % sprinkles.Length]));
        }
    }

    public static void Cupcake(Canvas c, float x, float baseY, float r, Rgba cream, Rgba cherry)
    {
        var top = baseY - r * 1.1f;
        c.Polygon([(x - r, top), (x + r, top), (x + r * 0.75f, baseY), (x - r * 0.75f, baseY)], Paints.Stripes(90, r * 0.3f, Rgba.Hex("#F6B26B"), Rgba.Hex("#E69138")));
        // The cream goes from the bottom up, narrower and lighter at each step. The third layer
        // peaks 1.05r above top, which is where the cherry is centred.
        c.Ellipse(x, top, r * 1.1f, r * 0.45f, Paints.Solid(cream.Shade(-0.05f)));
        c.Ellipse(x, top - r * 0.35f, r * 0.85f, r * 0.45f, Paints.Solid(cream));
        c.Ellipse(x, top - r * 0.7f, r * 0.55f, r * 0.35f, Paints.Solid(cream.Shade(0.15f)));
        c.Circle(x + r * 0.05f, top - r * 1.05f, r * 0.22f, Paints.Radial(x - r * 0.02f, top - r * 1.12f, r * 0.3f, cherry.Shade(0.35f), cherry));
        c.Line(x + r * 0.1f, top - r * 1.2f, x + r * 0.3f, top - r * 1.5f, r * 0.05f, Paints.Solid(Rgba.Hex("#5D8C3A")));
    }

    public static void Lollipop(Canvas c, float x, float y, float r, Rgba a, Rgba b, float stickLength)
    {
        // The stick starts at the disc's centre and is then covered, so only stickLength - r of it
        // shows.
        c.Line(x, y, x, y + stickLength, r * 0.16f, Paints.Solid(Rgba.Hex("#F5EEE6")));
        c.Circle(x, y, r, Paints.Solid(a));
        c.Shape(x - r, y - r, x + r, y + r, (px, py) =>
        {
            var dx = px - x;
            var dy = py - y;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            // The factor 2 gives two arms and, being whole, joins without a seam at Atan2's jump.
            // Adding d / r * 9 turns the pattern with distance, which bends the arms into a
            // spiral; colour b fills where the sine is positive.
            var s = MathF.Sin(MathF.Atan2(dy, dx) * 2 + d / r * 9f);
            return MathF.Max(d - r, -s * r * 0.12f);
        }, Paints.Solid(b));
        c.Circle(x - r * 0.35f, y - r * 0.4f, r * 0.22f, Paints.Solid(Rgba.White), 0.5f);
    }

    private static void RingHalf(Canvas c, float x, float y, float r, float tilt, Rgba color, bool back)
    {
        var cos = MathF.Cos(tilt);
        var sin = MathF.Sin(tilt);
        c.Shape(x - r * 2, y - r * 2, x + r * 2, y + r * 2, (px, py) =>
        {
            var dx = px - x;
            var dy = py - y;
            var u = dx * cos + dy * sin;
            // Stretching v by 3.2 flattens the ring: its middle line is 1.55r from the centre
            // along u but only about 0.48r along v. The band ends at 1.77r, inside the 2r box at
            // any tilt.
            var v = (-dx * sin + dy * cos) * 3.2f;
            var d = MathF.Sqrt(u * u + v * v);
            var band = MathF.Abs(d - r * 1.55f) - r * 0.22f;
            // Keeps the half with negative v for the back, which is the upper half at tilt 0, and
            // the other for the front; the two meet at v = 0.
            var side = back ? v : -v;
            return MathF.Max(band, side);
        }, Paints.Solid(color), 0.85f);
    }
}
