/*
 * Paints four themed background scenes onto a canvas, each from back to front, so later calls
 * cover earlier ones and their order matters. The variant argument picks palettes and layouts by
 * remainder, while rng supplies positions, sizes and chances. Each draw from rng affects the ones
 * after it, so adding, removing or reordering a draw changes the rest of the scene for a given
 * sequence. Sea hands odd variants to Underwater, and Sweets uses Mosaic for one background in
 * three. Sizes are mostly fractions of the canvas, with Y growing downwards.
 */
using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures;

/// <summary>The sea, the night city, the sweet shop and space.</summary>
public static class OtherThemes
{
    /// <summary>
    /// Even variants show the surface, with sky, horizon, waves and a boat; odd ones return early
    /// with the underwater scene, before any number is drawn from rng here.
    /// </summary>
    public static void Sea(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        if (variant % 2 == 1)
        {
            Underwater(c, rng);
            return;
        }

        Scenery.Sky(c, Rgba.Hex("#5BC0EB"), Rgba.Hex("#E0F7FF"));
        Scenery.Sun(c, w * rng.Float(0.15f, 0.85f), h * rng.Float(0.1f, 0.22f), Math.Min(w, h) * 0.07f, Rgba.Hex("#FFE57F"), Rgba.Hex("#FFF7CC"));
        Scenery.Cloud(c, w * rng.Float(0.1f, 0.5f), h * 0.2f, Math.Min(w, h) * 0.07f, Rgba.White);
        Scenery.Cloud(c, w * rng.Float(0.55f, 0.9f), h * 0.3f, Math.Min(w, h) * 0.05f, Rgba.White);
        var horizon = h * rng.Float(0.45f, 0.55f);
        c.Rect(0, horizon, w, h, Paints.Vertical(horizon, h, Rgba.Hex("#2E86C1"), Rgba.Hex("#0B3C6E")));
        if (rng.Chance(0.6))
        {
            var ix = w * rng.Float(0.1f, 0.9f);
            // Centred on the horizon and drawn after the water, so its lower half lies over the
            // sea.
            c.Ellipse(ix, horizon, w * 0.14f, h * 0.05f, Paints.Solid(Rgba.Hex("#F4D35E")));
            c.Line(ix, horizon, ix + w * 0.02f, horizon - h * 0.16f, w * 0.012f, Paints.Solid(Rgba.Hex("#8B5A2B")));
            for (var i = 0; i < 5; i++)
            {
                // Five angles, 0.5 apart, centred on straight up. The cosine spreads the tips
                // evenly left and right, but the sine is offset by 1.6, so the crown leans: the
                // first tip ends about 0.013h above the trunk's top and the last about 0.054h
                // below it.
                var a = -MathF.PI / 2 + (i - 2) * 0.5f;
                c.Line(ix + w * 0.02f, horizon - h * 0.16f, ix + w * 0.02f + MathF.Cos(a) * w * 0.07f, horizon - h * 0.16f + MathF.Sin(a + 1.6f) * h * 0.04f + h * 0.02f, w * 0.015f, Paints.Solid(Rgba.Hex("#3FA34D")));
            }
        }

        for (var i = 0; i < 6; i++)
        {
            // The waves start about 9% of the way down the water (0.6 / 6.5) and end at about 86%
            // (5.6 / 6.5). Amplitude and opacity grow with i, which makes the lower waves look
            // nearer.
            var y = horizon + (h - horizon) * (i + 0.6f) / 6.5f;
            var amp = 2f + i * 1.4f;
            // Chosen so that 3 + i / 2 full periods fit across the width: 3 for the first wave,
            // 5.5 for the last.
            var k = 2 * MathF.PI / (w / (3 + i * 0.5f));
            var ph = rng.Float(0, 6);
            c.Below(x => y + MathF.Sin(x * k + ph) * amp, Paints.Solid(Rgba.Hex("#7FD3F7").WithAlpha(0.18f + 0.04f * i)));
        }

        // Drawn after the waves so that their translucent fill does not tint the hull.
        Props.Boat(c, w * rng.Float(0.25f, 0.75f), horizon + (h - horizon) * 0.35f, Math.Min(w, h) * rng.Float(0.08f, 0.12f), Rgba.Hex("#C0392B"), Rgba.Hex("#FDFEFE"));
        Scenery.Birds(c, w * rng.Float(0.2f, 0.6f), h * 0.15f, Math.Min(w, h) * 0.03f, 3, Rgba.Hex("#34495E"), rng.Float(0, 6));
    }

    /// <summary>
    /// Variant must not be negative, here and in Sweets and Space: the remainder keeps its sign in
    /// C# and is used as an array index.
    /// </summary>
    public static void City(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#0B1533", "#3B2D6B", "#C0568F"), ("#07101F", "#1F3A68", "#4E8CC2"), ("#140B2E", "#4A2370", "#F08A5D") };
        var (a, b, d) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(a), Rgba.Hex(b), Rgba.Hex(d));
        for (var i = 0; i < 40; i++)
        {
            c.Circle(w * rng.Float(0, 1), h * rng.Float(0, 0.5f), rng.Float(0.6f, 1.6f), Rgba.White.WithAlpha(rng.Float(0.5f, 1f)));
        }

        var mx = w * rng.Float(0.15f, 0.85f);
        var my = h * rng.Float(0.1f, 0.25f);
        var mr = Math.Min(w, h) * 0.07f;
        // The halo comes first and fades to nothing at 2.5 times the moon's radius; the solid disc
        // then covers its middle.
        c.Circle(mx, my, mr * 2.5f, Paints.Radial(mx, my, mr * 2.5f, Rgba.Hex("#FFF6D5").WithAlpha(0.4f), Rgba.Hex("#FFF6D5").WithAlpha(0)));
        c.Circle(mx, my, mr, Paints.Radial(mx - mr * 0.3f, my - mr * 0.3f, mr * 1.4f, Rgba.Hex("#FFFBEA"), Rgba.Hex("#F3E2A9")));
        // Far to near: colour, minimum height and random extra height, as fractions of h. The two
        // heights add up to 0.8 in each layer, so all can reach equally high, but nearer layers
        // may drop lower and leave those behind visible.
        var layers = new[] { ("#2B2F5A", 0.45f, 0.35f), ("#1D2044", 0.3f, 0.5f), ("#11132B", 0.15f, 0.65f) };
        foreach (var (colour, minH, scale) in layers)
        {
            // Starts up to 20 pixels off the left edge so that the first building can be cut off
            // and the layers do not line up there.
            var x = -rng.Float(0, 20);
            while (x < w)
            {
                var bw = Math.Min(w, h) * rng.Float(0.08f, 0.16f);
                var bh = h * (minH + rng.Float(0, scale));
                var top = h - bh;
                var body = Rgba.Hex(colour);
                c.Rect(x, top, bw, bh, Paints.Vertical(top, h, body.Shade(0.12f), body));
                if (rng.Chance(0.3))
                {
                    c.Polygon([(x, top), (x + bw / 2, top - bw * 0.4f), (x + bw, top)], Paints.Solid(body.Shade(0.08f)));
                }

                // Windows and gaps are each a seventh of the building's width, which gives three
                // columns, at 1, 3 and 5 sevenths.
                var win = bw / 7;
                for (var wy = top + win; wy < h - win * 2; wy += win * 2)
                {
                    for (var wx = x + win; wx < x + bw - win; wx += win * 2)
                    {
                        // Lighting comes from the position, not from rng, so the number of windows
                        // does not disturb later random draws. At (10, 100) the sum is 830,
                        // remainder 0, so the window is lit; at (10, 101) it is 837, remainder 2,
                        // so it is dark.
                        var lit = ((int)(wx * 13 + wy * 7) % 5) < 2;
                        c.Rect(wx, wy, win, win, Paints.Solid(lit ? Rgba.Hex("#FFD97A") : body.Shade(0.18f)));
                    }
                }

                x += bw + rng.Float(0, 6);
            }
        }

        if (variant % 2 == 1)
        {
            // A river in front of the skyline with the lights broken up in its ripples.
            var shore = h * rng.Float(0.7f, 0.8f);
            // Uses the sky's first two colours in reverse order, like a reflection, and covers the
            // feet of the buildings already drawn.
            c.Rect(0, shore, w, h - shore, Paints.Vertical(shore, h, Rgba.Hex(b), Rgba.Hex(a)));
            for (var i = 0; i < 30; i++)
            {
                var rx = w * rng.Float(0, 1);
                var ry = shore + (h - shore) * rng.Float(0.05f, 0.95f);
                c.RoundRect(rx, ry, w * rng.Float(0.03f, 0.08f), 3, 1.5f, Paints.Solid(Rgba.Hex("#FFD97A")), rng.Float(0.3f, 0.7f));
            }

            c.Rect(0, shore - 6, w, 6, Paints.Solid(Rgba.Hex("#0A0B18")));
            var lampStep = w / 5;
            // Starting half a step in puts five lamps at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width.
            for (var x = lampStep / 2; x < w; x += lampStep)
            {
                c.Line(x, shore - 6, x, shore - h * 0.09f, 3, Paints.Solid(Rgba.Hex("#0A0B18")));
                c.Circle(x, shore - h * 0.09f, 10, Paints.Radial(x, shore - h * 0.09f, 10, Rgba.Hex("#FFE9A8"), Rgba.Hex("#FFE9A8").WithAlpha(0)));
                c.Circle(x, shore - h * 0.09f, 3.5f, Rgba.Hex("#FFF6D5"));
            }
        }
        else
        {
            c.Rect(0, h * 0.95f, w, h * 0.05f, Paints.Solid(Rgba.Hex("#0A0B18")));
        }
    }

    public static void Sweets(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var backs = new[] { ("#FFD6E8", "#FFF0F6"), ("#D6F5FF", "#FFF6E5"), ("#E9DDFF", "#FFEFF7") };
        var (b0, b1) = backs[variant % backs.Length];
        // Must stay ahead of the counter and sweets, as either background covers the canvas.
        // Variants 2, 5, 8 and so on get the mosaic, the rest slanted stripes.
        if (variant % 3 == 2)
        {
            Mosaic(c, rng, Math.Min(w, h) / rng.Range(6, 9), [Rgba.Hex("#FFD6E8"), Rgba.Hex("#FFC2DA"), Rgba.Hex("#E9DDFF"), Rgba.Hex("#D6F5FF"), Rgba.Hex("#FFF0C9")]);
        }
        else
        {
            c.Fill(Paints.Stripes(rng.Float(20, 70), Math.Min(w, h) * 0.12f, Rgba.Hex(b0), Rgba.Hex(b1)));
        }

        c.Rect(0, h * 0.78f, w, h * 0.22f, Paints.Vertical(h * 0.78f, h, Rgba.Hex("#FF9EC4"), Rgba.Hex("#E0609A")));
        for (var x = 0f; x < w; x += w / 9)
        {
            // Radius w / 18 at a spacing of w / 9 makes the circles just touch, giving the counter
            // a scalloped edge. They share its top colour, so their lower halves blend in.
            c.Circle(x + w / 18, h * 0.78f, w / 18, Paints.Solid(Rgba.Hex("#FF9EC4")));
        }

        var candy = new[] { "#FF4F79", "#FFB03B", "#5BC0EB", "#9BC53D", "#A06CD5", "#FF7B54" };
        var sprinkles = new[] { Rgba.Hex("#FFFFFF"), Rgba.Hex("#5BC0EB"), Rgba.Hex("#FFD23F"), Rgba.Hex("#9BC53D") };
        var count = rng.Range(3, 5);
        for (var i = 0; i < count; i++)
        {
            // Each lollipop sits in the middle of an equal share of the width, moved by up to 10
            // pixels: with count 4, the centres are near 1/8, 3/8, 5/8 and 7/8.
            var x = w * (i + 0.5f) / count + rng.Float(-10, 10);
            var r = Math.Min(w, h) * rng.Float(0.09f, 0.14f);
            Props.Lollipop(c, x, h * rng.Float(0.2f, 0.45f), r, Rgba.Hex(candy[(i + variant) % candy.Length]), Rgba.White, h * 0.4f);
        }

        for (var i = 0; i < 3; i++)
        {
            var x = w * (0.2f + 0.3f * i) + rng.Float(-15, 15);
            // At most one of the three places gets a cupcake: the second for variant 0, the first
            // for 1, the third for 3. Variant 2 has none, and the pattern repeats every four.
            if ((variant + i) % 4 == 1)
            {
                Props.Cupcake(c, x, h * rng.Float(0.88f, 0.95f), Math.Min(w, h) * rng.Float(0.09f, 0.12f), Rgba.Hex(candy[(i * 2 + variant) % candy.Length]).Shade(0.55f), Rgba.Hex("#E63946"));
                continue;
            }

            Props.Donut(c, x, h * rng.Float(0.72f, 0.85f), Math.Min(w, h) * rng.Float(0.1f, 0.13f), Rgba.Hex(candy[(i * 2 + variant + 1) % candy.Length]).Shade(0.3f), sprinkles, rng.Float(0, 6));
        }
    }

    public static void Space(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        Scenery.Sky(c, Rgba.Hex("#070B24"), Rgba.Hex("#1A1446"), Rgba.Hex("#2B1055"));
        var nebula = new[] { "#FF5FA2", "#5FD3FF", "#9D6BFF", "#FF9D5C" };
        for (var i = 0; i < 3; i++)
        {
            var nx = w * rng.Float(0, 1);
            var ny = h * rng.Float(0, 1);
            var nr = Math.Max(w, h) * rng.Float(0.25f, 0.45f);
            // Three neighbouring entries of the four, starting at variant, so one scene never
            // repeats a glow colour.
            var col = Rgba.Hex(nebula[(i + variant) % nebula.Length]);
            c.Circle(nx, ny, nr, Paints.Radial(nx, ny, nr, col.WithAlpha(0.4f), col.WithAlpha(0)));
        }

        for (var i = 0; i < 60; i++)
        {
            c.Circle(w * rng.Float(0, 1), h * rng.Float(0, 1), rng.Float(0.5f, 1.5f), Rgba.White.WithAlpha(rng.Float(0.4f, 1f)));
        }

        for (var i = 0; i < 4; i++)
        {
            Props.Twinkle(c, w * rng.Float(0, 1), h * rng.Float(0, 1), rng.Float(2f, 4f), Rgba.Hex("#FFF6C9"));
        }

        var planets = new[] { ("#F2A65A", "#D9643A"), ("#6EC6FF", "#3A7BD5"), ("#B28DFF", "#7A5BD1"), ("#8EE3A8", "#3FA36C") };
        var big = planets[variant % planets.Length];
        // This radius also sets the scale of the small planet and the moon below, which keeps
        // their proportions fixed.
        var br = Math.Min(w, h) * rng.Float(0.18f, 0.26f);
        Props.Planet(c, w * rng.Float(0.3f, 0.7f), h * rng.Float(0.35f, 0.65f), br, Rgba.Hex(big.Item1), Rgba.Hex(big.Item2), rng.Chance(0.6), rng.Float(-0.5f, 0.5f));
        // With Next(3) giving 0 to 2, the offset is 1 to 3 out of 4, so the small planet never has
        // the big one's colours. For variant 1 the choice is among entries 2, 3 and 0.
        var small = planets[(variant + 1 + rng.Next(3)) % planets.Length];
        Props.Planet(c, w * rng.Float(0.05f, 0.3f), h * rng.Float(0.1f, 0.3f), br * 0.35f, Rgba.Hex(small.Item1), Rgba.Hex(small.Item2), false, 0.3f);
        var mx = w * rng.Float(0.7f, 0.95f);
        var my = h * rng.Float(0.7f, 0.9f);
        c.Circle(mx, my, br * 0.3f, Paints.Radial(mx - br * 0.1f, my - br * 0.1f, br * 0.4f, Rgba.Hex("#E8E8F0"), Rgba.Hex("#9A9AB0")));
        // Both craters stay within the moon: the farthest reach of either is about 0.19 br from
        // its centre, against a radius of 0.3 br.
        c.Circle(mx + br * 0.08f, my - br * 0.05f, br * 0.07f, Rgba.Hex("#8A8AA0"));
        c.Circle(mx - br * 0.1f, my + br * 0.1f, br * 0.05f, Rgba.Hex("#8A8AA0"));
    }

    /// <summary>A wall of triangle tiles whose colours drift across the picture in bands.</summary>
    public static void Mosaic(Canvas c, SeededRandom rng, float tile, Rgba[] colours)
    {
        // A random phase over about one full turn, drawn once so that all tiles share it and the
        // bands stay continuous.
        var turn = rng.Float(0, 6.28f);
        // Tile must be above zero, otherwise ty * tile never reaches the height and the loop does
        // not end. Tiles at the right and bottom may run past the canvas.
        for (var ty = 0; ty * tile < c.Height; ty++)
        {
            for (var tx = 0; tx * tile < c.Width; tx++)
            {
                var x = tx * tile;
                var y = ty * tile;
                for (var half = 0; half < 2; half++)
                {
                    var band = MathF.Sin(tx * 0.7f + ty * 0.45f + turn + half * 0.9f);
                    // Maps the sine from -1..1 onto the array, rounding to the nearest entry. With
                    // five colours, -1 gives 0, 0 gives 2 (2.5 cut down) and 1 gives 4, so the
                    // index stays in range. The array needs at least one colour.
                    var colour = colours[(int)((band + 1) / 2 * (colours.Length - 1) + 0.5f)];
                    // The diagonal alternates like a chessboard, and in both cases the two halves
                    // together fill the square exactly.
                    var flip = (tx + ty) % 2 == 0;
                    (float, float)[] tri = flip
                        ? half == 0 ? [(x, y), (x + tile, y), (x, y + tile)] : [(x + tile, y), (x + tile, y + tile), (x, y + tile)]
                        : half == 0 ? [(x, y), (x + tile, y + tile), (x, y + tile)] : [(x, y), (x + tile, y), (x + tile, y + tile)];
                    c.Polygon(tri, Paints.Linear(x, y, x + tile, y + tile, colour.Shade(0.15f), colour.Shade(-0.05f)));
                }
            }
        }
    }

    private static void Underwater(Canvas c, SeededRandom rng)
    {
        float w = c.Width, h = c.Height;
        Scenery.Sky(c, Rgba.Hex("#48CAE4"), Rgba.Hex("#0077B6"), Rgba.Hex("#03045E"));
        for (var i = 0; i < 5; i++)
        {
            var x = w * rng.Float(0, 1);
            // A shaft of light leaning right and widening from 0.08w to 0.12w. It fades to full
            // transparency at 0.8h, where the polygon ends, so no lower edge shows.
            c.Polygon([(x - w * 0.03f, 0), (x + w * 0.05f, 0), (x + w * 0.2f, h * 0.8f), (x + w * 0.08f, h * 0.8f)], Paints.Vertical(0, h * 0.8f, Rgba.White.WithAlpha(0.25f), Rgba.White.WithAlpha(0)));
        }

        Scenery.Hill(c, h * 0.9f, h * 0.04f, 1.5f, rng.Float(0, 6), Rgba.Hex("#F6D6A0"), Rgba.Hex("#D9A866"));
        for (var i = 0; i < 6; i++)
        {
            var x = w * (i + 0.5f) / 6 + rng.Float(-10, 10);
            var top = h * rng.Float(0.5f, 0.75f);
            for (var k = 0; k < 6; k++)
            {
                // Each strand is six straight pieces from the bottom up to top. One piece ends
                // where the next begins, in x as well as y, so the strand has no breaks; with h =
                // 600 and top = 300, each rises 50. Adding i to the sine makes the strands sway
                // differently.
                var y0 = h - (h - top) * k / 6f;
                var y1 = h - (h - top) * (k + 1) / 6f;
                c.Line(x + MathF.Sin(k + i) * 6, y0, x + MathF.Sin(k + 1 + i) * 6, y1, w * 0.018f, Paints.Solid(Rgba.Hex(i % 2 == 0 ? "#2A9D8F" : "#E76F51")));
            }
        }

        var fish = new[] { "#FFB703", "#FB8500", "#F15BB5", "#00F5D4" };
        for (var i = 0; i < 5; i++)
        {
            Props.Fish(c, w * rng.Float(0.1f, 0.9f), h * rng.Float(0.15f, 0.7f), Math.Min(w, h) * rng.Float(0.05f, 0.08f), Rgba.Hex(fish[i % fish.Length]), rng.Chance(0.5));
        }

        for (var i = 0; i < 12; i++)
        {
            var bx = w * rng.Float(0, 1);
            var by = h * rng.Float(0, 0.8f);
            var br = rng.Float(2, 6);
            // The gradient's centre is moved up and left by 0.3 of the radius, which puts the
            // bright spot off centre and makes the bubble look round.
            c.Circle(bx, by, br, Paints.Radial(bx - br * 0.3f, by - br * 0.3f, br * 1.2f, Rgba.White.WithAlpha(0.8f), Rgba.White.WithAlpha(0.15f)));
        }
    }
}
