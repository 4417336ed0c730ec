using Tangloom.LevelForge.Util;

namespace Tangloom.LevelForge.Pictures;

/// <summary>Outdoor themes: the meadow, sunset hills, the forest and the flower garden.</summary>
public static class LandThemes
{
    public static void Meadow(Canvas c, ForgeRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#7EC8F0", "#D8F1FF"), ("#8FD3E8", "#FFF2D6"), ("#6FB6EE", "#E6F6FF") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        Scenery.Sun(c, w * rng.Float(0.15f, 0.85f), h * rng.Float(0.1f, 0.25f), Math.Min(w, h) * 0.08f, Rgba.Hex("#FFE066"), Rgba.Hex("#FFF4B8"));
        for (var i = 0; i < 3; i++)
        {
            Scenery.Cloud(c, w * (0.15f + 0.35f * i + rng.Float(-0.08f, 0.08f)), h * rng.Float(0.12f, 0.32f), Math.Min(w, h) * rng.Float(0.06f, 0.09f), Rgba.White);
        }

        var phase = rng.Float(0, 6.28f);
        Scenery.Hill(c, h * 0.55f, h * 0.06f, 1.3f, phase, Rgba.Hex("#9ED98A"), Rgba.Hex("#6DBE6A"));
        if (variant % 2 == 0)
        {
            Props.House(c, w * rng.Float(0.55f, 0.75f), h * 0.6f, Math.Min(w, h) * 0.16f, Rgba.Hex("#F7E1C4"), Rgba.Hex("#D9604C"));
        }

        var mid = Scenery.Hill(c, h * 0.68f, h * 0.07f, 0.9f, phase + 2, Rgba.Hex("#7CCB68"), Rgba.Hex("#4FA65A"));
        for (var i = 0; i < 3; i++)
        {
            var tx = w * (0.1f + 0.4f * i + rng.Float(0, 0.15f));
            Scenery.RoundTree(c, tx, mid(tx) + h * 0.02f, h * rng.Float(0.2f, 0.28f), Rgba.Hex("#3E9B4F"), Rgba.Hex("#8A5A3B"));
        }

        var front = Scenery.Hill(c, h * 0.84f, h * 0.05f, 1.7f, phase + 4, Rgba.Hex("#A6DB6C"), Rgba.Hex("#6DB352"));
        var colours = new[] { "#FF6F91", "#FFC75F", "#F9F871", "#FFFFFF", "#C34A9C" };
        for (var i = 0; i < 14; i++)
        {
            var fx = w * (i + 0.5f) / 14 + rng.Float(-8, 8);
            var fy = front(fx) + rng.Float(0.03f, 0.12f) * h;
            Props.Flower(c, fx, fy, Math.Min(w, h) * rng.Float(0.018f, 0.03f), 5, Rgba.Hex(colours[rng.Next(colours.Length)]), Rgba.Hex("#FFB000"), rng.Float(0, 3));
        }
    }

    public static void Sunset(Canvas c, ForgeRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var palettes = new[]
        {
            new[] { "#2E1F5E", "#8A3B8F", "#F2676A", "#FFB46B", "#FFE3A3" },
            new[] { "#1D2B64", "#6A3D9A", "#E0607E", "#FF9966", "#FFD7A8" },
            new[] { "#3A1C71", "#D76D77", "#FFAF7B", "#FFE1B3", "#FFF3D9" },
        };
        var pal = palettes[variant % palettes.Length];
        Scenery.Sky(c, [.. pal.Select(Rgba.Hex)]);
        var sx = w * rng.Float(0.25f, 0.75f);
        Scenery.Sun(c, sx, h * rng.Float(0.5f, 0.6f), Math.Min(w, h) * rng.Float(0.1f, 0.14f), Rgba.Hex("#FFD166"), Rgba.Hex("#FF9F68"));
        for (var i = 0; i < 4; i++)
        {
            var y = h * (0.2f + 0.08f * i) + rng.Float(-5, 5);
            c.RoundRect(w * rng.Float(-0.1f, 0.5f), y, w * rng.Float(0.3f, 0.6f), h * 0.018f, h * 0.009f, Paints.Solid(Rgba.Hex(pal[3]).Shade(0.2f)), 0.6f);
        }

        Scenery.Birds(c, w * rng.Float(0.1f, 0.5f), h * rng.Float(0.15f, 0.3f), Math.Min(w, h) * 0.035f, rng.Range(3, 5), Rgba.Hex("#3B1F4A"), rng.Float(0, 6));
        var phase = rng.Float(0, 6.28f);
        var layers = new[] { "#B65C8A", "#8C3F7A", "#5E2A63", "#3A1A45" };
        for (var i = 0; i < layers.Length; i++)
        {
            var f = Scenery.Hill(c, h * (0.62f + i * 0.1f), h * (0.05f + 0.015f * i), 0.8f + i * 0.45f, phase + i * 1.9f, Rgba.Hex(layers[i]), Rgba.Hex(layers[i]).Shade(-0.2f));
            if (i == 2 && variant % 2 == 1)
            {
                var tx = w * rng.Float(0.2f, 0.8f);
                Scenery.Pine(c, tx, f(tx) + 4, h * 0.22f, Rgba.Hex("#3A1A45"), Rgba.Hex("#2A1030"));
            }
        }
    }

    public static void Forest(Canvas c, ForgeRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#BFE6D8", "#F4F9E9"), ("#A8D5E2", "#F9F1D8"), ("#C9D8F0", "#EEF6E8") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        Scenery.Sun(c, w * rng.Float(0.2f, 0.8f), h * rng.Float(0.12f, 0.22f), Math.Min(w, h) * 0.06f, Rgba.Hex("#FFF1A8"), Rgba.Hex("#FFFBE0"));
        var phase = rng.Float(0, 6.28f);
        Scenery.Mountains(c, h * 0.55f, h * 0.32f, rng.Range(3, 4), phase, Rgba.Hex("#8FB3C4"), true);
        var rows = new[] { ("#6FA38A", 0.55f, 0.16f), ("#4F8A6E", 0.68f, 0.22f), ("#2F6B50", 0.82f, 0.3f) };
        for (var r = 0; r < rows.Length; r++)
        {
            var (colour, ground, size) = rows[r];
            c.Rect(0, h * ground, w, h, Paints.Solid(Rgba.Hex(colour).Shade(-0.1f)));
            var count = 7 - r * 2;
            for (var i = 0; i < count; i++)
            {
                var tx = w * (i + 0.5f) / count + rng.Float(-12, 12);
                Scenery.Pine(c, tx, h * ground + rng.Float(0, 6), h * size * rng.Float(0.8f, 1.15f), Rgba.Hex(colour), Rgba.Hex("#5B3A29"));
            }

            c.Rect(0, h * (ground + 0.02f), w, h * 0.08f, Paints.Vertical(h * (ground + 0.02f), h * (ground + 0.1f), Rgba.White.WithAlpha(0.35f), Rgba.White.WithAlpha(0)));
        }

        c.Rect(0, h * 0.92f, w, h * 0.08f, Paints.Solid(Rgba.Hex("#2A5A40")));
        for (var i = 0; i < 5; i++)
        {
            var mx = w * rng.Float(0.05f, 0.95f);
            var my = h * rng.Float(0.93f, 0.97f);
            var ms = Math.Min(w, h) * rng.Float(0.025f, 0.04f);
            c.Rect(mx - ms * 0.25f, my - ms * 0.6f, ms * 0.5f, ms * 0.8f, Paints.Solid(Rgba.Hex("#F4E9D8")));
            c.Ellipse(mx, my - ms * 0.6f, ms, ms * 0.55f, Paints.Solid(Rgba.Hex("#E0483E")));
            c.Circle(mx - ms * 0.35f, my - ms * 0.75f, ms * 0.15f, Rgba.White);
            c.Circle(mx + ms * 0.3f, my - ms * 0.7f, ms * 0.12f, Rgba.White);
        }
    }

    public static void Garden(Canvas c, ForgeRandom rng, int variant)
    {
        float w = c.Width, h = c.Height;
        var skies = new[] { ("#FDE2F3", "#E6F4FF"), ("#FFF0C9", "#DFF3FF"), ("#E8E0FF", "#FFF4E8") };
        var (top, bottom) = skies[variant % skies.Length];
        Scenery.Sky(c, Rgba.Hex(top), Rgba.Hex(bottom));
        Scenery.Hill(c, h * 0.62f, h * 0.04f, 1.2f, rng.Float(0, 6), Rgba.Hex("#B8E3A0"), Rgba.Hex("#8ACB7A"));
        // A picket fence along the back of the beds.
        var fenceY = h * 0.6f;
        for (var x = 6f; x < w; x += Math.Min(w, h) * 0.06f)
        {
            var pw = Math.Min(w, h) * 0.035f;
            c.Polygon([(x, fenceY), (x + pw, fenceY), (x + pw, fenceY - h * 0.12f), (x + pw / 2, fenceY - h * 0.14f), (x, fenceY - h * 0.12f)], Paints.Solid(Rgba.Hex("#FFFDF7")));
        }

        c.Rect(0, fenceY - h * 0.1f, w, h * 0.015f, Paints.Solid(Rgba.Hex("#EDE6DA")));
        c.Rect(0, fenceY, w, h, Paints.Vertical(fenceY, h, Rgba.Hex("#7CC36A"), Rgba.Hex("#4E9A4E")));
        var palette = new[] { "#FF5D8F", "#FF9F1C", "#FFD23F", "#9B5DE5", "#00BBF9", "#F15BB5" };
        var count = rng.Range(6, 9);
        for (var i = 0; i < count; i++)
        {
            var fx = w * (i + 0.5f) / count + rng.Float(-10, 10);
            var fy = h * rng.Float(0.45f, 0.8f);
            var r = Math.Min(w, h) * rng.Float(0.05f, 0.09f);
            Props.Stem(c, fx, fy, h, r * 0.18f, Rgba.Hex("#3D8B3D"));
            Props.Flower(c, fx, fy, r, rng.Range(5, 8), Rgba.Hex(palette[(i + variant) % palette.Length]), Rgba.Hex("#FFE45E"), rng.Float(0, 3));
        }

        for (var i = 0; i < 2; i++)
        {
            var bx = w * rng.Float(0.1f, 0.9f);
            var by = h * rng.Float(0.12f, 0.35f);
            var s = Math.Min(w, h) * 0.045f;
            var wing = Rgba.Hex(palette[rng.Next(palette.Length)]);
            c.Ellipse(bx - s * 0.7f, by - s * 0.3f, s * 0.75f, s * 0.55f, Paints.Solid(wing));
            c.Ellipse(bx + s * 0.7f, by - s * 0.3f, s * 0.75f, s * 0.55f, Paints.Solid(wing));
            c.Ellipse(bx - s * 0.5f, by + s * 0.4f, s * 0.5f, s * 0.4f, Paints.Solid(wing.Shade(-0.15f)));
            c.Ellipse(bx + s * 0.5f, by + s * 0.4f, s * 0.5f, s * 0.4f, Paints.Solid(wing.Shade(-0.15f)));
            c.Line(bx, by - s * 0.6f, bx, by + s * 0.7f, s * 0.22f, Paints.Solid(Rgba.Hex("#3B2A2A")));
        }
    }
}
