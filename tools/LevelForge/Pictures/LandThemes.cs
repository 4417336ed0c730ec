/*
 * Paints four outdoor scenes on a Canvas, each laid out from the canvas size so it fits any board
 * shape. Each method paints from back to front: sky and sun, then distant ground, then nearer
 * objects that cover what lies behind. The variant picks palettes and features through remainders,
 * while rng sets positions and sizes. The random numbers are drawn in code order, so adding,
 * removing or moving a draw changes everything drawn after it for the same seed. Variant has to be
 * zero or more, since its remainder indexes the palettes.
 */
using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures;

/// <summary>Outdoor themes: the meadow, sunset hills, the forest and the flower garden.</summary>
public static class LandThemes
{
    /// <summary>
    /// Variant works through two cycles at once: even ones get a house, and the remainder by 3
    /// picks nothing, a path or a fence in front. So 0 has a house only, 1 a path only, 2 a house
    /// and a fence, and the pattern repeats after six.
    /// </summary>
    public static void Meadow(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#7EC8F0", "#D8F1FF"), ("#8FD3E8", "#FFF2D6"), ("#6FB6EE", "#E6F6FF") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        Scenery.Sun(c, w * rng.Float(0.15f, 0.85f), h * rng.Float(0.1f, 0.25f), Math.Min(w, h) * 0.08f, Rgba.Hex("#FFE066"), Rgba.Hex("#FFF4B8"));
        for (var i = 0; i < 3; i++)
        {
            // Centres near 0.15, 0.5 and 0.85 of the width; the shift of up to 0.08 is less than
            // half their spacing, so the clouds keep their order.
            Scenery.Cloud(c, w * (0.15f + 0.35f * i + rng.Float(-0.08f, 0.08f)), h * rng.Float(0.12f, 0.32f), Math.Min(w, h) * rng.Float(0.06f, 0.09f), Rgba.White);
        }

        // One random phase, nearly a full turn of a sine, is shared by the three hills; the later
        // ones add 2 and 4 so their ridges differ.
        var phase = rng.Float(0, 6.28f);
        Scenery.Hill(c, h * 0.55f, h * 0.06f, 1.3f, phase, Rgba.Hex("#9ED98A"), Rgba.Hex("#6DBE6A"));
        if (variant % 2 == 0)
        {
            Props.House(c, w * rng.Float(0.55f, 0.75f), h * 0.6f, Math.Min(w, h) * 0.16f, Rgba.Hex("#F7E1C4"), Rgba.Hex("#D9604C"));
        }

        // Hill returns the height of its ridge at a given x, which is used to stand the trees on
        // the slope. The trees are placed slightly below the line so that no gap shows under the
        // trunks.
        var mid = Scenery.Hill(c, h * 0.68f, h * 0.07f, 0.9f, phase + 2, Rgba.Hex("#7CCB68"), Rgba.Hex("#4FA65A"));
        for (var i = 0; i < 3; i++)
        {
            var tx = w * (0.1f + 0.4f * i + rng.Float(0, 0.15f));
            Scenery.RoundTree(c, tx, mid(tx) + h * 0.02f, h * rng.Float(0.2f, 0.28f), Rgba.Hex("#3E9B4F"), Rgba.Hex("#8A5A3B"));
        }

        // Painted after the trees and the house, so it can cover their feet; its ridge then places
        // the fence and the flowers.
        var front = Scenery.Hill(c, h * 0.84f, h * 0.05f, 1.7f, phase + 4, Rgba.Hex("#A6DB6C"), Rgba.Hex("#6DB352"));
        if (variant % 3 == 1)
        {
            // A winding path from the front edge up into the hills.
            var px = w * rng.Float(0.3f, 0.7f);
            // The outline goes up the right edge here and back down the left edge in the next
            // loop, so the points run round the shape in order. Both edges share one sine sway,
            // and the width shrinks from 0.19 of the canvas at the bottom to 0.01 at the top,
            // which gives the path its depth.
            var pts = new List<(float, float)>();
            for (var i = 0; i <= 8; i++)
            {
                var t = i / 8f;
                var y = h - t * h * 0.3f;
                pts.Add((px + MathF.Sin(t * 5 + phase) * w * 0.08f + (1 - t) * w * 0.09f, y));
            }

            for (var i = 8; i >= 0; i--)
            {
                var t = i / 8f;
                var y = h - t * h * 0.3f;
                pts.Add((px + MathF.Sin(t * 5 + phase) * w * 0.08f - (1 - t) * w * 0.09f - w * 0.01f, y));
            }

            c.Polygon(pts, Paints.Vertical(h * 0.7f, h, Rgba.Hex("#F3E3B5"), Rgba.Hex("#E2C58A")));
        }
        else if (variant % 3 == 2)
        {
            var fx = w * rng.Float(0.05f, 0.5f);
            for (var i = 0; i < 6; i++)
            {
                var x = fx + i * w * 0.06f;
                // Each picket follows the ridge at its own x and reaches a little below it.
                c.RoundRect(x, front(x) - h * 0.09f, w * 0.018f, h * 0.1f, 3, Paints.Solid(Rgba.Hex("#FFF8EC")));
            }

            // The rail is level, set from the first picket. It starts 0.01 of the width before
            // that picket and ends at 0.32, just past the last one, which ends at 0.318.
            c.Rect(fx - w * 0.01f, front(fx) - h * 0.065f, w * 0.33f, h * 0.015f, Paints.Solid(Rgba.Hex("#EFE2CC")));
        }

        var colours = new[] { "#FF6F91", "#FFC75F", "#F9F871", "#FFFFFF", "#C34A9C" };
        for (var i = 0; i < 14; i++)
        {
            // One flower in each of 14 equal slots, shifted by up to 8 pixels, spreads them evenly
            // without a visible grid.
            var fx = w * (i + 0.5f) / 14 + rng.Float(-8, 8);
            var fy = front(fx) + rng.Float(0.03f, 0.12f) * h;
            Props.Flower(c, fx, fy, Math.Min(w, h) * rng.Float(0.018f, 0.03f), 5, Rgba.Hex(colours[rng.Next(colours.Length)]), Rgba.Hex("#FFB000"), rng.Float(0, 3));
        }
    }

    /// <summary>
    /// Sky, sun, cloud streaks and birds are common to all variants. The remainder by 3 then picks
    /// the ground: 2 a lake with a boat, 1 a windmill, 0 layered hills. The first two return early.
    /// </summary>
    public static void Sunset(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        // Sky colours from top to bottom. Entries 0, 2 and 3 are used again for the water and the
        // clouds, so each palette needs at least four colours.
        var palettes = new[]
        {
            new[] { "#2E1F5E", "#8A3B8F", "#F2676A", "#FFB46B", "#FFE3A3" },
            new[] { "#1D2B64", "#6A3D9A", "#E0607E", "#FF9966", "#FFD7A8" },
            new[] { "#3A1C71", "#D76D77", "#FFAF7B", "#FFE1B3", "#FFF3D9" },
        };
        var pal = palettes[variant % palettes.Length];
        Scenery.Sky(c, [.. pal.Select(Rgba.Hex)]);
        // Kept in a variable because the lake's reflection has to lie under the sun.
        var sx = w * rng.Float(0.25f, 0.75f);
        Scenery.Sun(c, sx, h * rng.Float(0.5f, 0.6f), Math.Min(w, h) * rng.Float(0.1f, 0.14f), Rgba.Hex("#FFD166"), Rgba.Hex("#FF9F68"));
        for (var i = 0; i < 4; i++)
        {
            var y = h * (0.2f + 0.08f * i) + rng.Float(-5, 5);
            // The radius is half the height, which makes round ends. A streak may start left of
            // the canvas, where Shape clips it.
            c.RoundRect(w * rng.Float(-0.1f, 0.5f), y, w * rng.Float(0.3f, 0.6f), h * 0.018f, h * 0.009f, Paints.Solid(Rgba.Hex(pal[3]).Shade(0.2f)), 0.6f);
        }

        Scenery.Birds(c, w * rng.Float(0.1f, 0.5f), h * rng.Float(0.15f, 0.3f), Math.Min(w, h) * 0.035f, rng.Range(3, 5), Rgba.Hex("#3B1F4A"), rng.Float(0, 6));
        var phase = rng.Float(0, 6.28f);
        if (variant % 3 == 2)
        {
            var lake = h * rng.Float(0.6f, 0.7f);
            // Painted before the water, which covers everything below the shoreline and leaves
            // just the part of the hill above it.
            Scenery.Hill(c, lake, h * 0.06f, 1.1f, phase, Rgba.Hex("#8C3F7A"), Rgba.Hex("#5E2A63"));
            c.Rect(0, lake, w, h - lake, Paints.Vertical(lake, h, Rgba.Hex(pal[2]).Shade(-0.25f), Rgba.Hex(pal[0]).Shade(-0.2f)));
            for (var i = 0; i < 9; i++)
            {
                var y = lake + (h - lake) * (i + 0.5f) / 9;
                // The glints get narrower and fainter towards the viewer: from 0.12 to 0.056 of
                // the width before the random factor, and from 0.75 to 0.27 opacity.
                var half = w * (0.12f - 0.008f * i) * rng.Float(0.7f, 1.1f);
                c.RoundRect(sx - half, y, half * 2, h * 0.012f, h * 0.006f, Paints.Solid(Rgba.Hex("#FFD166")), 0.75f - i * 0.06f);
            }

            var boatX = w * rng.Float(0.15f, 0.85f);
            c.Polygon([(boatX - w * 0.07f, lake + h * 0.05f), (boatX + w * 0.07f, lake + h * 0.05f), (boatX + w * 0.05f, lake + h * 0.075f), (boatX - w * 0.05f, lake + h * 0.075f)], Paints.Solid(Rgba.Hex("#2A1030")));
            c.Line(boatX + w * 0.02f, lake + h * 0.05f, boatX + w * 0.04f, lake - h * 0.02f, 3, Paints.Solid(Rgba.Hex("#2A1030")));
            return;
        }

        if (variant % 3 == 1)
        {
            var mill = w * rng.Float(0.15f, 0.85f);
            var f = Scenery.Hill(c, h * 0.7f, h * 0.06f, 0.7f, phase, Rgba.Hex("#7A3A6E"), Rgba.Hex("#4A1F4F"));
            // The tower stands on the ridge at its own x and goes 4 pixels into the ground, so the
            // slope leaves no gap under its flat base.
            var baseY = f(mill);
            var mh = h * 0.22f;
            c.Polygon([(mill - w * 0.035f, baseY + 4), (mill + w * 0.035f, baseY + 4), (mill + w * 0.02f, baseY - mh), (mill - w * 0.02f, baseY - mh)], Paints.Solid(Rgba.Hex("#2A1030")));
            // The sails repeat every quarter turn, so a start angle below about 1.57 is enough to
            // show nearly every position.
            var turn = rng.Float(0, 1.5f);
            for (var i = 0; i < 4; i++)
            {
                var a = turn + i * MathF.PI / 2;
                c.Line(mill, baseY - mh, mill + MathF.Cos(a) * h * 0.15f, baseY - mh + MathF.Sin(a) * h * 0.15f, Math.Max(3, w * 0.018f), Paints.Solid(Rgba.Hex("#2A1030")));
            }

            // Dark foreground painted over the windmill's hill, with trees in the same colour so
            // they read as one silhouette.
            c.Below(x => h * 0.86f + MathF.Sin(x / w * 9 + phase) * h * 0.02f, Paints.Solid(Rgba.Hex("#2E1236")));
            for (var i = 0; i < 3; i++)
            {
                var tx = w * rng.Float(0.05f, 0.95f);
                Scenery.RoundTree(c, tx, h * 0.9f, h * rng.Float(0.14f, 0.2f), Rgba.Hex("#2E1236"), Rgba.Hex("#2E1236"));
            }

            return;
        }

        var layers = new[] { "#B65C8A", "#8C3F7A", "#5E2A63", "#3A1A45" };
        for (var i = 0; i < layers.Length; i++)
        {
            // Each layer starts 0.1 of the height lower than the one behind and is darker, from
            // 0.62 down to 0.92.
            var f = Scenery.Hill(c, h * (0.62f + i * 0.1f), h * (0.05f + 0.015f * i), 0.8f + i * 0.45f, phase + i * 1.9f, Rgba.Hex(layers[i]), Rgba.Hex(layers[i]).Shade(-0.2f));
            // Only multiples of 3 get this far, so the pine appears for variants 3, 9, 15 and so
            // on. It is drawn before the last layer, which may hide its foot.
            if (i == 2 && variant % 2 == 1)
            {
                var tx = w * rng.Float(0.2f, 0.8f);
                Scenery.Pine(c, tx, f(tx) + 4, h * 0.22f, Rgba.Hex("#3A1A45"), Rgba.Hex("#2A1030"));
            }
        }
    }

    public static void Forest(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        // The same remainder picks the warm second sky, so sky, mountains, ground and leaves
        // change together.
        var autumn = variant % 3 == 1;
        var skies = new[] { ("#BFE6D8", "#F4F9E9"), ("#F6D5A8", "#FFF4E0"), ("#C9D8F0", "#EEF6E8") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        var sunX = w * rng.Float(0.2f, 0.8f);
        var sunY = h * rng.Float(0.1f, 0.2f);
        Scenery.Sun(c, sunX, sunY, Math.Min(w, h) * 0.06f, Rgba.Hex("#FFF1A8"), Rgba.Hex("#FFFBE0"));
        var phase = rng.Float(0, 6.28f);
        Scenery.Mountains(c, h * 0.55f, h * 0.32f, rng.Range(2, 4), phase, Rgba.Hex(autumn ? "#B49AB8" : "#8FB3C4"), !autumn);
        // Colour, ground line and tree height as shares of the canvas height, from the back row to
        // the front; nearer rows stand lower and have taller trees.
        var rows = autumn
            ? new[] { ("#D99A5B", 0.55f, 0.16f), ("#C8643C", 0.68f, 0.22f), ("#8E3B2E", 0.82f, 0.3f) }
            : new[] { ("#6FA38A", 0.55f, 0.16f), ("#4F8A6E", 0.68f, 0.22f), ("#2F6B50", 0.82f, 0.3f) };
        // Autumn skips the chance draw because of the short circuit, so its random sequence
        // differs from that of other variants from here on. riverX is drawn either way.
        var river = variant % 3 != 1 && rng.Chance(0.7);
        var riverX = w * rng.Float(0.3f, 0.7f);
        for (var r = 0; r < rows.Length; r++)
        {
            var (colour, ground, size) = rows[r];
            var groundColour = autumn ? Rgba.Hex("#A9763F").Shade(-0.1f * r) : Rgba.Hex(colour).Shade(-0.1f);
            // The height runs past the bottom edge and is clipped. Each row's ground covers the
            // lower part of the rows behind it, which is why the river is painted again for each
            // row.
            c.Rect(0, h * ground, w, h, Paints.Solid(groundColour));
            if (river)
            {
                var half = w * (0.02f + 0.05f * r);
                var nextHalf = w * (0.04f + 0.06f * r);
                var sway = MathF.Sin(phase + r) * w * 0.05f;
                c.Polygon([(riverX - half, h * ground), (riverX + half, h * ground), (riverX + nextHalf + sway, h), (riverX - nextHalf + sway, h)],
                    Paints.Vertical(h * ground, h, Rgba.Hex("#9FD8F0"), Rgba.Hex("#4E9CC8")));
            }

            // Seven, five and three trees: fewer in front, where they are larger.
            var count = 7 - r * 2;
            for (var i = 0; i < count; i++)
            {
                var tx = w * (i + 0.5f) / count + rng.Float(-12, 12);
                // Keeps trees out of the water: the limits of 0.05, 0.11 and 0.17 of the width are
                // each 0.01 more than the river's half width at the bottom for that row.
                if (river && MathF.Abs(tx - riverX) < w * (0.05f + 0.06f * r))
                {
                    continue;
                }

                var th = h * size * rng.Float(0.8f, 1.15f);
                // Outside autumn about a quarter of the trees are round and the rest pines.
                if (autumn || rng.Chance(0.25))
                {
                    var leaf = autumn ? Rgba.Hex(new[] { "#F2A541", "#E4572E", "#F3C53A", "#C0392B" }[rng.Next(4)]) : Rgba.Hex(colour).Shade(0.1f);
                    Scenery.RoundTree(c, tx, h * ground + rng.Float(0, 6), th, leaf, Rgba.Hex("#5B3A29"));
                }
                else
                {
                    Scenery.Pine(c, tx, h * ground + rng.Float(0, 6), th, Rgba.Hex(colour), Rgba.Hex("#5B3A29"));
                }
            }

            // Pale mist over the feet of this row, fading out downwards. Painted before the next
            // row, it lightens only what is further away.
            c.Rect(0, h * (ground + 0.02f), w, h * 0.08f, Paints.Vertical(h * (ground + 0.02f), h * (ground + 0.1f), Rgba.White.WithAlpha(0.3f), Rgba.White.WithAlpha(0)));
        }

        if (variant % 3 == 2)
        {
            // With a river the house goes to the other side: a river right of the middle puts it
            // at 0.15 of the width, otherwise at 0.65.
            var cx = river ? (riverX > w / 2 ? w * 0.15f : w * 0.65f) : w * rng.Float(0.15f, 0.65f);
            Props.House(c, cx, h * 0.9f, Math.Min(w, h) * 0.2f, Rgba.Hex("#A0694A"), Rgba.Hex("#4A3B5C"));
        }

        for (var i = 0; i < 5; i++)
        {
            var mx = w * rng.Float(0.05f, 0.95f);
            var my = h * rng.Float(0.93f, 0.98f);
            var ms = Math.Min(w, h) * rng.Float(0.025f, 0.04f);
            // The stem comes first so the cap covers its top, and the white spots go on last.
            c.Rect(mx - ms * 0.25f, my - ms * 0.6f, ms * 0.5f, ms * 0.8f, Paints.Solid(Rgba.Hex("#F4E9D8")));
            c.Ellipse(mx, my - ms * 0.6f, ms, ms * 0.55f, Paints.Solid(Rgba.Hex("#E0483E")));
            c.Circle(mx - ms * 0.35f, my - ms * 0.75f, ms * 0.15f, Rgba.White);
            c.Circle(mx + ms * 0.3f, my - ms * 0.7f, ms * 0.12f, Rgba.White);
        }

        // Light shafts through the trees from the sun.
        for (var i = 0; i < 3; i++)
        {
            // The shafts fan out to the left, centre and right of the sun, from 8 pixels wide at
            // the top to 0.14 of the width at the bottom. They come last so that they lighten the
            // trees too.
            var a = sunX + (i - 1) * w * 0.15f;
            c.Polygon([(sunX - 4, sunY), (sunX + 4, sunY), (a + w * 0.12f, h), (a - w * 0.02f, h)], Paints.Vertical(sunY, h, Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0)));
        }
    }

    public static void Garden(Canvas c, SeededRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#FDE2F3", "#E6F4FF"), ("#FFF0C9", "#DFF3FF"), ("#E8E0FF", "#FFF4E8") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        Scenery.Sun(c, w * rng.Float(0.1f, 0.9f), h * rng.Float(0.08f, 0.18f), Math.Min(w, h) * 0.07f, Rgba.Hex("#FFD166"), Rgba.Hex("#FFF0B3"));
        for (var i = 0; i < 2; i++)
        {
            Scenery.Cloud(c, w * (0.25f + 0.5f * i + rng.Float(-0.1f, 0.1f)), h * rng.Float(0.18f, 0.3f), Math.Min(w, h) * rng.Float(0.05f, 0.08f), Rgba.White);
        }

        Scenery.Hill(c, h * 0.5f, h * 0.05f, 0.9f, rng.Float(0, 6), Rgba.Hex("#CDEBB8"), Rgba.Hex("#A8D99A"));
        var treeX = w * rng.Float(0.1f, 0.9f);
        // Even variants get pink blossom, odd ones green leaves. The tree stands behind the hill
        // painted next.
        Scenery.RoundTree(c, treeX, h * 0.58f, h * rng.Float(0.3f, 0.4f), Rgba.Hex(variant % 2 == 0 ? "#F7A8C8" : "#6CBF5B"), Rgba.Hex("#8A5A3B"));
        Scenery.Hill(c, h * 0.62f, h * 0.04f, 1.2f, rng.Float(0, 6), Rgba.Hex("#B8E3A0"), Rgba.Hex("#8ACB7A"));
        // A picket fence along the back of the beds.
        var fenceY = h * 0.6f;
        // The step is 0.06 of the shorter side and a picket 0.035, so on a 1000 x 800 canvas
        // pickets are 28 pixels wide with gaps of 20.
        for (var x = 6f; x < w; x += Math.Min(w, h) * 0.06f)
        {
            var pw = Math.Min(w, h) * 0.035f;
            c.Polygon([(x, fenceY), (x + pw, fenceY), (x + pw, fenceY - h * 0.12f), (x + pw / 2, fenceY - h * 0.14f), (x, fenceY - h * 0.12f)], Paints.Solid(Rgba.Hex("#FFFDF7")));
        }

        c.Rect(0, fenceY - h * 0.1f, w, h * 0.015f, Paints.Solid(Rgba.Hex("#EDE6DA")));
        // The lawn covers the hills from the foot of the fence down, and so has to come before the
        // flowers.
        c.Rect(0, fenceY, w, h, Paints.Vertical(fenceY, h, Rgba.Hex("#7CC36A"), Rgba.Hex("#4E9A4E")));
        var palette = new[] { "#FF5D8F", "#FF9F1C", "#FFD23F", "#9B5DE5", "#00BBF9", "#F15BB5" };
        var count = rng.Range(6, 9);
        for (var i = 0; i < count; i++)
        {
            var fx = w * (i + 0.5f) / count + rng.Float(-10, 10);
            var fy = h * rng.Float(0.45f, 0.8f);
            var r = Math.Min(w, h) * rng.Float(0.05f, 0.09f);
            // The stem runs from the flower's centre to the bottom edge and is painted first, so
            // the petals hide its upper end.
            Props.Stem(c, fx, fy, h, r * 0.18f, Rgba.Hex("#3D8B3D"));
            // Colours go round the palette in turn instead of at random, so neighbouring flowers
            // differ; variant sets the starting colour.
            Props.Flower(c, fx, fy, r, rng.Range(5, 8), Rgba.Hex(palette[(i + variant) % palette.Length]), Rgba.Hex("#FFE45E"), rng.Float(0, 3));
        }

        for (var i = 0; i < 2; i++)
        {
            var bx = w * rng.Float(0.1f, 0.9f);
            var by = h * rng.Float(0.12f, 0.35f);
            var s = Math.Min(w, h) * 0.045f;
            var wing = Rgba.Hex(palette[rng.Next(palette.Length)]);
            // A butterfly: large upper wings and smaller, darker lower ones mirrored about bx,
            // with the body painted last over the place where they meet.
            c.Ellipse(bx - s * 0.7f, by - s * 0.3f, s * 0.75f, s * 0.55f, Paints.Solid(wing));
            c.Ellipse(bx + s * 0.7f, by - s * 0.3f, s * 0.75f, s * 0.55f, Paints.Solid(wing));
            c.Ellipse(bx - s * 0.5f, by + s * 0.4f, s * 0.5f, s * 0.4f, Paints.Solid(wing.Shade(-0.15f)));
            c.Ellipse(bx + s * 0.5f, by + s * 0.4f, s * 0.5f, s * 0.4f, Paints.Solid(wing.Shade(-0.15f)));
            c.Line(bx, by - s * 0.6f, bx, by + s * 0.7f, s * 0.22f, Paints.Solid(Rgba.Hex("#3B2A2A")));
        }
    }
}
