/*
 * Paints pieces of a street scene straight onto the Sketch it is given, keeping no state beyond
 * the shared colour tables. Upright pieces take a ground line and build upwards by subtracting
 * from it, because y grows downwards on the canvas. Later strokes cover earlier ones, so the order
 * inside a method matters: glows and shadows come first, small details last. House and Tower hand
 * their fronts to Windows, Car calls Wheel, and Pavement, Water and Cobbles rest on the Sketch's
 * pattern methods. Random choices draw on the Sketch's own Rng, so adding or removing one shifts
 * the values that later drawing receives.
 */
using SkiaSharp;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>Street furniture of the city pictures: houses, towers, windows, roads, cars, lamps and people.</summary>
internal static class CityKit
{
    /// <summary>
    /// Readonly fixes the array, not its elements: writing to one would recolour later pictures in
    /// the same process.
    /// </summary>
    public static readonly SKColor[] Walls =
    [
        Hex(0xF2A07B), Hex(0x8FC7D9), Hex(0xF5D27A), Hex(0xB7A6E0), Hex(0x9FD39A), Hex(0xF39BB0), Hex(0xE8C8A0), Hex(0x7FB0E0),
    ];

    /// <summary>
    /// Bulbs picks from this by index modulo length, so entries may be added, but the array must
    /// not be empty and reordering it changes the strings of lights.
    /// </summary>
    public static readonly SKColor[] Colours =
    [
        Hex(0xE8483E), Hex(0x3E8DE8), Hex(0x4CBF6A), Hex(0xF2B630), Hex(0x9B5FD0), Hex(0xF27C3A), Hex(0x36B8B0),
    ];

    public static readonly SKColor Lit = Hex(0xFFE38A);
    public static readonly SKColor Glass = Hex(0xA8D8F0);
    public static readonly SKColor Asphalt = Hex(0x5A5F73);
    public static readonly SKColor Stone = Hex(0xC9C3BC);

    /// <summary>A grid of windows over a rectangle; at night some are lit and glow.</summary>
    public static void Windows(Sketch s, SKRect r, int cols, int rows, bool night, SKColor? frame = null)
    {
        // A count of zero draws nothing: the float division gives no exception and the loops never
        // start.
        var cw = r.Width / cols;
        var rh = r.Height / rows;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                // The pane fills 0.64 of the cell's width and 0.68 of its height, so margins of
                // 0.18 and 0.16 on both sides centre it.
                var x = r.Left + i * cw + cw * 0.18f;
                var y = r.Top + j * rh + rh * 0.16f;
                // About six panes in ten are lit at night, and about one in seven by day. A lit
                // night pane takes a second random value for its tone, so the number of draws
                // depends on the outcome.
                var lit = night ? s.Rng.Chance(0.6) : s.Rng.Chance(0.15);
                var pane = night ? (lit ? Mix(Lit, Hex(0xFFB060), s.Rng.Float(0, 0.5f)) : Hex(0x3A4470)) : (lit ? Hex(0xFFF1C8) : Glass);
                // The halo goes down before the pane, around the pane's centre, so the pane stays
                // crisp and only the light around it shows.
                if (night && lit)
                {
                    s.Glow(x + cw * 0.32f, y + rh * 0.34f, cw * 0.7f, Lit, 0.25f);
                }

                s.Rect(x, y, cw * 0.64f, rh * 0.68f, pane, s.U * 0.4f, 0.6f);
                if (!night)
                {
                    s.Seg(x + cw * 0.1f, y + rh * 0.55f, x + cw * 0.45f, y + rh * 0.12f, Fade(SKColors.White, 0.6f), s.U * 0.4f);
                }

                // A frame colour adds one upright bar through the middle of the pane; null leaves
                // the pane whole.
                if (frame is { } f)
                {
                    s.Seg(x + cw * 0.32f, y, x + cw * 0.32f, y + rh * 0.68f, f, s.U * 0.35f);
                }
            }
        }
    }

    /// <summary>A house front on the ground line with windows, a door and a roof.</summary>
    public static void House(Sketch s, float x, float ground, float w, float h, SKColor wall, bool night, int style)
    {
        var top = ground - h;
        // Only the wall face takes the night mix; the roof and door tones below derive from the
        // plain wall colour.
        s.Rect(x, top, w, h, night ? Mix(wall, Hex(0x24204A), 0.55f) : wall);
        // Remainder 0 gives a gable, 1 a flat slab, and the rest a small attic with a round
        // window. Style 4 is a slab, and a negative such as -1 leaves remainder -1 and falls to
        // the attic.
        switch (style % 3)
        {
            case 0:
                s.Poly(Dark(wall, 0.35f), x - w * 0.06f, top, x + w / 2, top - w * 0.38f, x + w * 1.06f, top);
                break;
            case 1:
                s.Rect(x - w * 0.04f, top - s.U * 2, w * 1.08f, s.U * 2.4f, Dark(wall, 0.3f));
                break;
            default:
                s.Rect(x + w * 0.15f, top - w * 0.2f, w * 0.7f, w * 0.2f, Light(wall, 0.2f));
                s.Disc(x + w / 2, top - w * 0.1f, w * 0.06f, Glass, 0.6f);
                break;
        }

        // One row per 0.42 of the width, less one for the door's storey, and at least one. With w
        // 100 and h 200, 200 / 42 truncates to 4 and leaves 3 rows; with h 50 the result is 0 and
        // is raised to 1.
        var rows = Math.Max(1, (int)(h / (w * 0.42f)) - 1);
        // The window area ends 0.45w above the ground, clear of the door's 0.38w, and has a
        // positive height only when h is more than 0.53w.
        Windows(s, new SKRect(x + w * 0.08f, top + w * 0.08f, x + w * 0.92f, ground - w * 0.45f), 3, rows, night);
        s.Rect(x + w * 0.38f, ground - w * 0.38f, w * 0.24f, w * 0.38f, Dark(wall, 0.45f), s.U);
        s.Disc(x + w * 0.56f, ground - w * 0.2f, s.U * 0.5f, Hex(0xF2C94C), 0.4f);
    }

    /// <summary>A tall block of flats or offices: flat roof, many windows, perhaps an antenna.</summary>
    public static void Tower(Sketch s, float x, float ground, float w, float h, SKColor wall, bool night, bool antenna = false)
    {
        var top = ground - h;
        // Drawn before the wall and roof slab, so the slab covers the antenna's foot. It rises
        // 0.15h above the tower, which needs free space there.
        if (antenna)
        {
            s.Bar(x + w / 2, top, x + w / 2, top - h * 0.15f, Stone, s.U * 0.5f);
            s.Disc(x + w / 2, top - h * 0.15f, s.U, Hex(0xFF5050), 0.5f);
        }

        s.Rect(x, top, w, h, night ? Mix(wall, Hex(0x1E1C44), 0.6f) : wall);
        s.Rect(x - s.U * 0.6f, top - s.U * 1.4f, w + s.U * 1.2f, s.U * 1.6f, Dark(wall, 0.3f));
        // Cells are about 5U wide and 6U high, with at least two each way. At U = 4, a tower 70
        // wide and 200 high gets 70 / 20 = 3 columns and 200 / 24 = 8 rows.
        var cols = Math.Max(2, (int)(w / (s.U * 5)));
        var rows = Math.Max(2, (int)(h / (s.U * 6)));
        Windows(s, new SKRect(x + s.U, top + s.U * 1.5f, x + w - s.U, ground - s.U), cols, rows, night);
    }

    /// <summary>A road with kerbs and a dashed centre line across the whole width.</summary>
    public static void Road(Sketch s, float top, float bottom, bool night = false)
    {
        s.Backdrop(new SKRect(s.Box.Left, top, s.Box.Right, bottom), night ? Hex(0x3A3C52) : Asphalt, night ? Hex(0x2A2C3E) : Dark(Asphalt, 0.2f));
        // The kerb lies above top, not inside the road, and overshoots the box by U on both sides
        // so that its end outlines fall outside the picture.
        s.Rect(s.Box.Left - s.U, top - s.U * 2.5f, s.W + s.U * 2, s.U * 2.5f, Stone, 0, 0.6f);
        var mid = (top + bottom) / 2;
        // Dashes are 7U long at a 14U pitch. In a box 100 wide with U = 1 and its left edge at 0
        // they start at 2, 16, 30 and so on to 86, which makes seven.
        for (var x = s.Box.Left + s.U * 2; x < s.Box.Right; x += s.U * 14)
        {
            s.Rect(x, mid - s.U * 0.7f, s.U * 7, s.U * 1.4f, Hex(0xF5F0E0), s.U * 0.5f, 0);
        }
    }

    /// <summary>Paving slabs in a running pattern.</summary>
    public static void Pavement(Sketch s, SKRect r, SKColor colour)
    {
        // Bricks supplies the half-slab shift between courses and the tone changes; the darker
        // colour shows as the joints.
        s.Bricks(r, colour, Dark(colour, 0.25f), s.U * 9, s.U * 4.5f);
    }

    public static void Lamp(Sketch s, float x, float ground, float h, bool night)
    {
        // The halo must come first, or it would wash over the pole and lantern. It is centred near
        // the lantern, not on the pole.
        if (night)
        {
            s.Glow(x + h * 0.12f, ground - h, h * 0.5f, Lit, 0.5f);
        }

        s.Bar(x, ground, x, ground - h, Hex(0x3C4A60), s.U * 0.9f);
        // The arm ends 0.14h to the right of the pole, which is the lantern's midline, so both
        // must move together.
        s.Arc(x, ground - h, x, ground - h * 1.08f, x + h * 0.14f, ground - h * 1.02f, Hex(0x3C4A60), s.U * 0.9f);
        s.Poly(night ? Lit : Hex(0xF7F0D0), x + h * 0.06f, ground - h * 0.98f, x + h * 0.22f, ground - h * 0.98f, x + h * 0.18f, ground - h * 0.92f, x + h * 0.1f, ground - h * 0.92f);
    }

    public static void Wheel(Sketch s, float cx, float cy, float r)
    {
        s.Disc(cx, cy, r, Hex(0x2E2E3E));
        s.Disc(cx, cy, r * 0.5f, Hex(0xC8CCD8), 0.6f);
    }

    /// <summary>A car side-on, nose to the right; taxi adds the roof sign and checks.</summary>
    public static void Car(Sketch s, float cx, float ground, float length, SKColor body, bool taxi = false)
    {
        // All heights follow from the length: a car 100 long is 42 high, without the taxi sign.
        var h = length * 0.42f;
        s.Shadow(cx, ground, length * 0.55f, length * 0.05f);
        using var cabin = PolyPath(cx - length * 0.3f, ground - h * 0.55f, cx - length * 0.2f, ground - h, cx + length * 0.18f, ground - h, cx + length * 0.3f, ground - h * 0.55f);
        s.Fill(cabin, body);
        s.Poly(Glass, cx - length * 0.25f, ground - h * 0.58f, cx - length * 0.17f, ground - h * 0.9f, cx - length * 0.02f, ground - h * 0.9f, cx - length * 0.02f, ground - h * 0.58f);
        s.Poly(Glass, cx + length * 0.02f, ground - h * 0.58f, cx + length * 0.02f, ground - h * 0.9f, cx + length * 0.15f, ground - h * 0.9f, cx + length * 0.25f, ground - h * 0.58f);
        // The body is painted after the cabin and glass and starts at 0.6h, so it hides their
        // lower edges at 0.55h and 0.58h and no seam shows.
        s.Rect(cx - length / 2, ground - h * 0.6f, length, h * 0.45f, body, h * 0.15f);
        if (taxi)
        {
            s.Rect(cx - length * 0.08f, ground - h * 1.14f, length * 0.16f, h * 0.14f, Hex(0xFFF6D8), s.U * 0.5f);
            // The band is 0.1h high with checks of 0.05h, so two rows fit. It comes after the body
            // and before the wheels, which would otherwise be crossed by it.
            s.Inside(new SKRect(cx - length / 2, ground - h * 0.36f, cx + length / 2, ground - h * 0.26f), () =>
                s.Checks(new SKRect(cx - length / 2, ground - h * 0.36f, cx + length / 2, ground - h * 0.26f), Hex(0x2E2E3E), Hex(0xFFF6D8), h * 0.05f));
        }

        s.Disc(cx + length * 0.47f, ground - h * 0.45f, h * 0.07f, Hex(0xFFF6C0), 0.5f);
        s.Rect(cx - length * 0.5f, ground - h * 0.5f, h * 0.08f, h * 0.1f, Hex(0xFF5A4A), 0, 0.4f);
        s.Seg(cx - length * 0.02f, ground - h * 0.55f, cx - length * 0.02f, ground - h * 0.2f, Dark(body, 0.4f), s.U * 0.4f);
        // Centre 0.12h above the line with radius 0.2h: the tyres reach 0.08h below ground, about
        // 3.4 for a car 100 long.
        Wheel(s, cx - length * 0.3f, ground - h * 0.12f, h * 0.2f);
        Wheel(s, cx + length * 0.3f, ground - h * 0.12f, h * 0.2f);
        s.Shine(cx - length * 0.1f, ground - h * 0.52f, length * 0.25f, h * 0.04f, 0.45f);
    }

    /// <summary>A person seen from afar: a coat, a head, perhaps an umbrella.</summary>
    public static void Person(Sketch s, float x, float ground, float h, SKColor coat, bool umbrella = false)
    {
        s.Bar(x - h * 0.06f, ground, x - h * 0.06f, ground - h * 0.35f, Hex(0x3C3A58), h * 0.07f);
        s.Bar(x + h * 0.06f, ground, x + h * 0.06f, ground - h * 0.35f, Hex(0x3C3A58), h * 0.07f);
        // The coat reaches down to 0.32h and so covers the leg tops at 0.35h. The head above it is
        // centred at 0.88h with radius 0.12h, which puts the crown at exactly h.
        s.Rect(x - h * 0.15f, ground - h * 0.78f, h * 0.3f, h * 0.46f, coat, h * 0.1f);
        s.Disc(x, ground - h * 0.88f, h * 0.12f, Hex(0xF2C6A0));
        // The canopy is the upper half of a disc around 1.1h with radius 0.38h, so a person with
        // an umbrella needs 1.48h of height. It is drawn after the shaft and covers the shaft's
        // tip.
        if (umbrella)
        {
            s.Bar(x + h * 0.1f, ground - h * 0.6f, x + h * 0.1f, ground - h * 1.15f, Hex(0x3C3A58), h * 0.03f);
            s.Wedge(x + h * 0.1f, ground - h * 1.1f, h * 0.38f, 180, 360, Light(coat, 0.2f));
        }
    }

    /// <summary>A striped shop awning with a scalloped edge.</summary>
    public static void Awning(Sketch s, float x, float y, float w, float h, SKColor a, SKColor b)
    {
        // Strips are about 5U wide and never fewer than three; sw then shares the width out
        // exactly. At U = 2 a width of 32 gives three strips of about 10.7.
        var n = Math.Max(3, (int)(w / (s.U * 5)));
        var sw = w / n;
        for (var i = 0; i < n; i++)
        {
            var c = i % 2 == 0 ? a : b;
            using var pb = new SKPathBuilder();
            pb.MoveTo(x + i * sw + sw * 0.2f, y);
            pb.LineTo(x + (i + 1) * sw - sw * 0.2f, y);
            pb.LineTo(x + (i + 1) * sw, y + h);
            // The sweep starts at the strip's right edge, where the last line ended, and runs
            // through the bottom to the left edge. The scallop therefore hangs sw / 2 below y + h.
            pb.ArcTo(new SKRect(x + i * sw, y + h - sw / 2, x + (i + 1) * sw, y + h + sw / 2), 0, 180, false);
            pb.Close();
            using var path = pb.Detach();
            s.Fill(path, c, 0.7f);
        }
    }

    public static void Planter(Sketch s, float x, float ground, float w, SKColor pot, SKColor bloom)
    {
        // Bush, blooms and pot go in this order so that the pot's rim at 0.35w covers the foot of
        // the bush at 0.3w.
        s.Bush(x + w / 2, ground - w * 0.3f, w * 0.4f, Hex(0x5BAF5A));
        for (var i = 0; i < 3; i++)
        {
            s.Flower(x + w * (0.25f + 0.25f * i), ground - w * (0.55f + 0.1f * (i % 2)), w * 0.09f, bloom);
        }

        s.Poly(pot, x, ground - w * 0.35f, x + w, ground - w * 0.35f, x + w * 0.88f, ground, x + w * 0.12f, ground);
    }

    /// <summary>Water with ripples spread over all of it, and glints that pick up the sky's colours.</summary>
    public static void Water(Sketch s, SKRect r, SKColor top, SKColor bottom, SKColor glint)
    {
        s.Backdrop(r, top, bottom);
        // Ripples 0, 3, 6 and so on take the glint; the others are lighter versions of the water
        // colour at their height. Nothing clips them, so those near an edge can run past r, and
        // banks need to be drawn afterwards.
        s.Scatter(r, s.U * 7, (x, y, i) =>
        {
            var c = i % 3 == 0 ? glint : Light(Mix(top, bottom, (y - r.Top) / r.Height), 0.3f);
            s.Arc(x - s.U * 2.5f, y, x, y - s.U, x + s.U * 2.5f, y, Fade(c, 0.85f), s.U * 0.6f);
        }, 0.35f);
    }

    /// <summary>Rounded cobbles over a rectangle, each its own tone.</summary>
    public static void Cobbles(Sketch s, SKRect r, SKColor stone)
    {
        // The dark backdrop is what shows between the stones as joints.
        s.Backdrop(r, Dark(stone, 0.3f), Dark(stone, 0.4f));
        // Stones of 4.6U by 3.4U sit on a 5U grid, hence the small jitter. The clip trims stones
        // that cross the edge.
        s.Inside(r, () => s.Scatter(r, s.U * 5, (x, y, _) =>
            s.Oval(x, y, s.U * 2.3f, s.U * 1.7f, Mix(stone, s.Rng.Chance(0.5) ? SKColors.White : Hex(0xA08070), s.Rng.Float(0, 0.25f)), 0.4f), 0.12f));
    }

    /// <summary>A bench seen from the front.</summary>
    public static void Bench(Sketch s, float x, float ground, float w)
    {
        // Legs go first; their tops at 0.3w end behind the lowest slat, which spans 0.32w to
        // 0.24w.
        s.Bar(x + w * 0.1f, ground, x + w * 0.1f, ground - w * 0.3f, Hex(0x3C4A60), s.U * 0.8f);
        s.Bar(x + w * 0.9f, ground, x + w * 0.9f, ground - w * 0.3f, Hex(0x3C4A60), s.U * 0.8f);
        s.Rect(x, ground - w * 0.32f, w, w * 0.08f, Hex(0xB07A4E), s.U * 0.4f);
        s.Rect(x, ground - w * 0.55f, w, w * 0.08f, Hex(0xB07A4E), s.U * 0.4f);
        s.Rect(x, ground - w * 0.44f, w, w * 0.08f, Hex(0xB07A4E), s.U * 0.4f);
    }

    /// <summary>A string of coloured bulbs hanging between two points.</summary>
    public static void Bulbs(Sketch s, float x0, float y0, float x1, float y1, float sag, bool night)
    {
        // A quadratic curve reaches only halfway to its control point, so doubling sag there makes
        // the wire hang by sag in the middle.
        s.Arc(x0, y0, (x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1, Hex(0x3C3A58), s.U * 0.4f);
        var n = Math.Max(4, (int)(MathF.Abs(x1 - x0) / (s.U * 5)));
        // Both ends stay free of bulbs. A span of 60U gives n = 12 and 11 bulbs; the shortest
        // strings have three.
        for (var i = 1; i < n; i++)
        {
            var t = i / (float)n;
            var x = x0 + (x1 - x0) * t;
            // The same parabola as the wire's curve, so bulbs sit on it: at t = 0.5 the last term
            // is sag * 4 * 0.25 = sag. Change both together.
            var y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t);
            var c = Colours[i % Colours.Length];
            if (night)
            {
                s.Glow(x, y + s.U, s.U * 4, c, 0.5f);
            }

            s.Oval(x, y + s.U, s.U * 1.1f, s.U * 1.5f, Light(c, night ? 0.4f : 0.1f), 0.5f);
        }
    }

    public static void Pigeon(Sketch s, float x, float ground, float size)
    {
        s.Oval(x, ground - size * 0.4f, size * 0.55f, size * 0.35f, Hex(0x9AA0B8), 0.6f);
        s.Disc(x + size * 0.45f, ground - size * 0.75f, size * 0.22f, Hex(0x8A90A8), 0.6f);
        s.Poly(Hex(0xF2B630), x + size * 0.65f, ground - size * 0.8f, x + size * 0.85f, ground - size * 0.72f, x + size * 0.65f, ground - size * 0.68f);
        s.Seg(x, ground - size * 0.1f, x, ground, Hex(0xE07A5A), s.U * 0.4f);
    }

    public static void Fruit(Sketch s, SKRect crate, SKColor fruit, SKColor wood)
    {
        // The radius also sets the step of both loops, so the crate's height must be above zero.
        var r = crate.Height * 0.28f;
        for (var x = crate.Left + r; x < crate.Right - r * 0.5f; x += r * 1.5f)
        {
            s.Disc(x, crate.Top, r, fruit, 0.6f);
            s.Shine(x - r * 0.35f, crate.Top - r * 0.35f, r * 0.25f, r * 0.18f);
        }

        // The upper layer starts 0.75r further right, half the 1.5r pitch, and so rests in the
        // dips. With a crate 100 high, r is 28, the lower row starts at 28 and the upper at 49.
        for (var x = crate.Left + r * 1.75f; x < crate.Right - r; x += r * 1.5f)
        {
            s.Disc(x, crate.Top - r * 0.9f, r, Light(fruit, 0.1f), 0.6f);
        }

        // Planks come after the fruit and hide the lower halves of the front row, which is centred
        // on the rim. They carry no outer outline, so one is stroked afterwards.
        s.Planks(crate, wood, crate.Height / 3);
        using var edge = RectPath(crate.Left, crate.Top, crate.Width, crate.Height);
        s.Stroke(edge, Dark(wood, 0.6f), s.Line);
    }
}
