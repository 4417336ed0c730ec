/*
 * Paints city scenes with SkiaSharp, one static method per scene, each working on a Sketch that
 * carries the canvas, the box to fill, the random source and the unit U. Subjects pairs a short
 * description with each scene method, while DrawThumbnail builds its own Sketch for a small night
 * view. Positions come mainly from fractions of the box and sizes mainly from multiples of U, so
 * repeated things such as stalls grow in number with the width. Later calls paint over earlier
 * ones, so statement order is part of the picture.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Things.CityKit;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>City Lights: the city by day and by night, from one big tram to a busy night market.</summary>
public sealed class CityArt : PackArt
{
    public override string Theme => "city";

    /// <summary>
    /// A property initializer cannot use instance members, so the scene methods handed to On have
    /// to stay static and take what they need from their Sketch argument. A new scene needs both a
    /// method and an entry here.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("red tram on the high street", On(Tram)),
        new("yellow taxi at the crossing", On(Taxi)),
        new("skyline at night", On(Skyline)),
        new("fire station", On(FireStation)),
        new("bridge at sunset", On(Bridge)),
        new("double-decker bus by the park", On(Bus)),
        new("cafe terrace", On(Cafe)),
        new("bakery front", On(Bakery)),
        new("clock tower on the square", On(ClockTower)),
        new("underground station", On(Underground)),
        new("rooftop garden", On(Rooftop)),
        new("market stalls", On(Market)),
        new("rainy evening", On(Rain)),
        new("big wheel at dusk", On(BigWheel)),
        new("fountain in the park", On(Fountain)),
        new("flower stand", On(Florist)),
        new("balconies", On(Balconies)),
        new("railway station hall", On(Station)),
        new("fireworks over the city", On(Fireworks)),
        new("food trucks at lunchtime", On(FoodTrucks)),
        new("cinema at night", On(Cinema)),
        new("crossroads from above", On(Crossroads)),
        new("cranes on a building site", On(BuildingSite)),
        new("canal houses and bicycles", On(Canal)),
        new("night market with lanterns", On(NightMarket)),
    ];

    /// <summary>A row of house fronts from one side of the box to the other.</summary>
    private static void Street(Sketch s, float ground, float height, bool night, int shift = 0)
    {
        // With the 1.5 U gap added in the loop, fronts start 27.5 U apart. In a box 100 U wide
        // they start at -4, 23.5, 51 and 78.5 U from the left edge, and the next start, 106 U,
        // ends the loop. The first house hangs over the edge so that no bare strip shows there.
        var w = s.U * 26;
        // The shift decides where the cycle of colours and heights begins, so scenes that pass
        // different values get different streets. It must not be negative: the remainder would
        // then be negative too, and the index into Walls would throw.
        var i = shift;
        for (var x = s.Box.Left - s.U * 4; x < s.Box.Right; x += w + s.U * 1.5f, i++)
        {
            // (i * 7) % 3 runs through 0, 1, 2, so heights cycle through 0.8, 1.0 and 1.2 times
            // the height asked for. A call with 30 U gives houses of 24, 30 and 36 U, so leave
            // room above for the tallest.
            House(s, x, ground, w, height * (0.8f + 0.2f * ((i * 7) % 3)), Walls[i % Walls.Length], night, i);
        }
    }

    /// <summary>
    /// Works from back to front: sky, house row, pavement, road, rails and wire, then the tram, and
    /// the lamps last. The tram's parts are fractions of len and h measured from x0 and ground, so
    /// the whole vehicle is scaled and moved through those few values.
    /// </summary>
    private static void Tram(Sketch s)
    {
        var ground = s.Y(0.82f);
        s.DaySky(s.Part(0, 0, 1, 0.5f), Hex(0x7EC8F0), Hex(0xD8F0FF));
        Street(s, s.Y(0.66f), s.U * 46, false);
        Pavement(s, new SKRect(s.Box.Left, s.Y(0.66f), s.Box.Right, s.Y(0.72f)), Hex(0xD8CFC4));
        s.Backdrop(new SKRect(s.Box.Left, s.Y(0.72f), s.Box.Right, s.Box.Bottom), Hex(0x8A8FA3), Hex(0x6A6E82));
        s.Bricks(new SKRect(s.Box.Left, ground + s.U * 2, s.Box.Right, s.Box.Bottom), Hex(0x9A9CAE), Hex(0x70748A), s.U * 7, s.U * 3.5f);
        s.Bar(s.Box.Left, ground + s.U, s.Box.Right, ground + s.U, Hex(0xC8CCD8), s.U);
        s.Bar(s.Box.Left, ground + s.U * 6, s.Box.Right, ground + s.U * 6, Hex(0xC8CCD8), s.U);
        s.Seg(s.Box.Left, s.Y(0.12f), s.Box.Right, s.Y(0.14f), Hex(0x3C4A60), s.U * 0.5f);
        // The tram takes 80 % of the width but stops growing at 120 U, so a very wide box gets
        // more street and not a giant tram. In a box 100 U wide len is 80 U, and h, at 0.36 of it,
        // is 28.8 U.
        var len = Math.Min(s.W * 0.8f, s.U * 120);
        var x0 = s.Cx - len / 2;
        var h = len * 0.36f;
        s.Shadow(s.Cx, ground + s.U * 2, len * 0.55f, s.U * 2);
        // The arm on the roof ends at y 0.13, about where the sloping wire, 0.12 on the left and
        // 0.14 on the right, passes the middle. If the wire moves, this end has to move with it.
        // The roof strip painted further down covers the foot of the arm.
        s.Seg(s.Cx, ground - h, s.Cx - len * 0.1f, s.Y(0.13f), Hex(0x3C4A60), s.U * 0.6f);
        s.Rect(x0, ground - h, len, h * 0.92f, Hex(0xE04A3E), h * 0.18f);
        s.Rect(x0, ground - h * 0.42f, len, h * 0.16f, Hex(0xFFF2D8), 0, 0.6f);
        s.Rect(x0 + len * 0.04f, ground - h * 1.08f, len * 0.92f, h * 0.12f, Hex(0xB8322C), h * 0.05f);
        var doors = new[] { 0.18f, 0.68f };
        for (var i = 0; i < 6; i++)
        {
            // Windows start at 0.05 of the length and step by 0.155, so the sixth runs from 0.825
            // to 0.945 and stays inside the body.
            var wx = x0 + len * (0.05f + i * 0.155f);
            s.Rect(wx, ground - h * 0.88f, len * 0.12f, h * 0.36f, Glass, s.U);
            s.Shine(wx + len * 0.03f, ground - h * 0.78f, len * 0.02f, h * 0.06f, 0.6f);
        }

        // Doors come after the windows because the two overlap. The door from 0.18 to 0.28 cuts
        // into the window from 0.205 to 0.325, and the door from 0.68 to 0.78 lies within the
        // window from 0.67 to 0.79. In the other order the glass would cover the doors.
        foreach (var d in doors)
        {
            s.Rect(x0 + len * d, ground - h * 0.88f, len * 0.1f, h * 0.8f, Hex(0xF2B630), s.U);
            s.Rect(x0 + len * (d + 0.015f), ground - h * 0.82f, len * 0.07f, h * 0.32f, Glass, s.U * 0.6f, 0.6f);
        }

        s.Disc(x0 + len * 0.985f, ground - h * 0.3f, h * 0.06f, Hex(0xFFF6C0), 0.6f);
        for (var i = 0; i < 4; i++)
        {
            Wheel(s, x0 + len * (0.14f + i * 0.24f), ground - h * 0.02f, h * 0.11f);
        }

        Lamp(s, s.X(0.06f), s.Y(0.7f), s.U * 30, false);
        Lamp(s, s.X(0.94f), s.Y(0.7f), s.U * 30, false);
    }

    /// <summary>
    /// Layers a brick wall, three shops, the pavement, the road with its crossing, the traffic
    /// light and a passer-by, and adds the taxi last so that it covers the crossing. The shops end
    /// at y 0.6, where the pavement starts; change both together.
    /// </summary>
    private static void Taxi(Sketch s)
    {
        var ground = s.Y(0.9f);
        s.Bricks(s.Part(0, 0, 1, 0.6f), Hex(0xC8664E), Hex(0xE8D4C4), s.U * 11, s.U * 5.5f);
        var shop = Math.Min(s.W / 3f, s.U * 48);
        for (var i = 0; i < 3; i++)
        {
            // Centres three shops on the box: their left edges fall at -1.5, -0.5 and 0.5 shop
            // widths from the middle, each moved in by 1 U. Taking 2 U off the width in the next
            // call then leaves 2 U between neighbours.
            var x = s.Cx + (i - 1.5f) * shop + s.U;
            s.Rect(x, s.Y(0.1f), shop - s.U * 2, s.Y(0.6f) - s.Y(0.1f), Colours[(i * 2 + 1) % Colours.Length]);
            Windows(s, new SKRect(x + s.U * 2, s.Y(0.14f), x + shop - s.U * 4, s.Y(0.34f)), 3, 1, false);
            Awning(s, x, s.Y(0.36f), shop - s.U * 2, s.U * 6, Walls[i * 3 % Walls.Length], Hex(0xFFF6E8));
            // The window starts 9 U below y 0.36 and is 10 U shorter than the space down to 0.6,
            // so it ends 1 U above the pavement. The door in the next call starts 8 U down and
            // loses the same 8 U, so it reaches the pavement exactly.
            s.Rect(x + s.U * 3, s.Y(0.36f) + s.U * 9, shop * 0.5f, s.Y(0.6f) - s.Y(0.36f) - s.U * 10, Glass, s.U);
            // Colours[i] has no remainder here, so the palette must hold at least three colours.
            s.Rect(x + shop * 0.62f, s.Y(0.36f) + s.U * 8, shop * 0.24f, s.Y(0.6f) - s.Y(0.36f) - s.U * 8, Dark(Colours[i], 0.3f), s.U);
        }

        Pavement(s, s.Part(0, 0.6f, 1, 0.68f), Hex(0xD8CFC4));
        Road(s, s.Y(0.7f), s.Box.Bottom);
        // The bars of the crossing are 6 U wide and start every 12 U, which makes bars and gaps
        // equal. The loop runs on position, so a wider box simply gets more bars.
        for (var x = s.Box.Left + s.U * 4; x < s.Box.Right; x += s.U * 12)
        {
            s.Rect(x, s.Y(0.72f), s.U * 6, s.Y(0.98f) - s.Y(0.72f), Hex(0xF5F2EA), s.U * 0.5f, 0.4f);
        }

        var light = s.X(0.1f);
        s.Bar(light, s.Y(0.66f), light, s.Y(0.25f), Hex(0x3C4A60), s.U * 1.2f);
        s.Rect(light - s.U * 3.5f, s.Y(0.08f), s.U * 7, s.U * 20, Hex(0x3C4A60), s.U * 1.5f);
        // The three lamps sit 3.5, 10 and 16.5 U down in a housing 20 U tall. The upper two have
        // dull colours and the lowest has a glow behind a bright disc, so the light reads as
        // green. The glow must come before its disc or it would wash over it.
        s.Disc(light, s.Y(0.08f) + s.U * 3.5f, s.U * 2.4f, Hex(0x70343A));
        s.Disc(light, s.Y(0.08f) + s.U * 10, s.U * 2.4f, Hex(0x806A30));
        s.Glow(light, s.Y(0.08f) + s.U * 16.5f, s.U * 6, Hex(0x60FF90), 0.5f);
        s.Disc(light, s.Y(0.08f) + s.U * 16.5f, s.U * 2.4f, Hex(0x50E080));
        Person(s, s.X(0.88f), s.Y(0.66f), s.U * 22, Hex(0x3E8DE8));
        Planter(s, s.X(0.7f), s.Y(0.66f), s.U * 10, Hex(0x9A6A48), Hex(0xFF7FA0));
        Car(s, s.Cx, ground, Math.Min(s.W * 0.7f, s.U * 95), Hex(0xF7C531), true);
    }

    /// <summary>
    /// Draws two rows of towers on the same ground line at y 0.74: a bluish row at the back, then
    /// one in full wall colours with wider gaps, through which the first shows. Sizes come from
    /// s.Rng in a fixed order, so adding, removing or moving a draw changes the buildings a given
    /// seed gives.
    /// </summary>
    private static void Skyline(Sketch s)
    {
        var water = s.Y(0.74f);
        s.NightSky(s.Part(0, 0, 1, 0.74f), Hex(0x141A48), Hex(0x5A3E8A));
        s.Moon(s.X(0.8f), s.Y(0.14f), s.U * 7);
        var x = s.Box.Left - s.U * 3;
        var i = 0;
        while (x < s.Box.Right)
        {
            // Widths are random, so the loop ends on position and not on a count. Since w is at
            // least 11 U, x grows on each pass and the loop is sure to end as long as U is
            // positive.
            var w = s.U * s.Rng.Float(11, 18);
            var h = s.H * s.Rng.Float(0.25f, 0.4f);
            // Mixing the wall colour with blue sets this row back, so that the unmixed row painted
            // over it stands out.
            Tower(s, x, water, w, h, Mix(Walls[i % Walls.Length], Hex(0x6070C0), 0.4f), true);
            x += w + s.U * 0.5f;
            i++;
        }

        x = s.Box.Left - s.U * 6;
        // The back row counted from 0; starting at 3 gives the front row another first colour.
        i = 3;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(14, 22);
            // Towers with i % 3 == 1, so i = 4, 7, 10, are landmarks: 0.45 to 0.6 of the box
            // height against 0.18 to 0.32 for the others. The same test sets the last flag of
            // Tower below, so keep the two conditions alike.
            var h = s.H * (i % 3 == 1 ? s.Rng.Float(0.45f, 0.6f) : s.Rng.Float(0.18f, 0.32f));
            Tower(s, x, water, w, h, Walls[i % Walls.Length], true, i % 3 == 1);
            x += w + s.U * s.Rng.Float(3, 9);
            i++;
        }

        s.Backdrop(new SKRect(s.Box.Left, water, s.Box.Right, s.Box.Bottom), Hex(0x2A2E6A), Hex(0x121640));
        // Short level strokes act as reflections; one in three by the counter k takes the window
        // light Lit, the rest a violet. They have to follow the water, which would cover them.
        s.Scatter(new SKRect(s.Box.Left, water + s.U, s.Box.Right, s.Box.Bottom), s.U * 6, (px, py, k) =>
            s.Seg(px - s.U * 2, py, px + s.U * 2, py, Fade(k % 3 == 0 ? Lit : Hex(0x8A90E0), 0.8f), s.U * 0.7f), 0.3f);
        s.Rect(s.Box.Left - s.U, water - s.U, s.W + s.U * 2, s.U * 2, Stone, 0, 0.6f);
    }

    /// <summary>
    /// Does not go through Subjects: it wraps the canvas, box and random source in a new Sketch and
    /// paints three fixed towers. At 44, 64 and 36 U the tallest is in the middle, and it alone has
    /// the last flag set. The water starts at y 0.86, the towers' ground line, so these numbers
    /// belong together.
    /// </summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var s = new Sketch(canvas, box, rng);
        s.NightSky(box, Hex(0x1A2060), Hex(0x7A4A9A), 0.7f);
        s.Moon(s.X(0.75f), s.Y(0.22f), s.U * 12);
        Tower(s, s.X(0.06f), s.Y(0.86f), s.U * 26, s.U * 44, Walls[1], true);
        Tower(s, s.X(0.36f), s.Y(0.86f), s.U * 28, s.U * 64, Walls[3], true, true);
        Tower(s, s.X(0.68f), s.Y(0.86f), s.U * 26, s.U * 36, Walls[0], true);
        Water(s, s.Part(0, 0.86f, 1, 1), Hex(0x2A2E6A), Hex(0x141840), Lit);
    }

    /// <summary>
    /// Goes from the building to the forecourt: sky, brick wall, clock block and windows, three
    /// bays, then the pavement, the engine in front and the dog. The bays end at ground, where the
    /// pavement begins, and the front engine stands lower down at y 0.93, so it must be painted
    /// after both.
    /// </summary>
    private static void FireStation(Sketch s)
    {
        var ground = s.Y(0.8f);
        s.DaySky(s.Part(0, 0, 1, 0.4f), Hex(0x82C4F2), Hex(0xE0F2FF), 4);
        var w = Math.Min(s.W * 0.86f, s.U * 130);
        var x0 = s.Cx - w / 2;
        s.Bricks(new SKRect(s.Box.Left, s.Y(0.22f), s.Box.Right, ground), Hex(0xB85A48), Hex(0xE8D0C0), s.U * 10, s.U * 5);
        s.Rect(x0, s.Y(0.14f), w, s.U * 7, Hex(0xE8D0B0));
        s.Rect(s.Cx - s.U * 8, s.Y(0.04f), s.U * 16, s.U * 14, Hex(0xE8D0B0));
        s.Disc(s.Cx, s.Y(0.04f) + s.U * 7, s.U * 5, Hex(0xF7F0E0));
        // Both hands start at the centre of the face. The long one goes 3.5 U up and the short one
        // 2.5 U to the right, so the clock shows three.
        s.Seg(s.Cx, s.Y(0.04f) + s.U * 7, s.Cx, s.Y(0.04f) + s.U * 3.5f, Hex(0x3B2A45), s.U * 0.8f);
        s.Seg(s.Cx, s.Y(0.04f) + s.U * 7, s.Cx + s.U * 2.5f, s.Y(0.04f) + s.U * 7, Hex(0x3B2A45), s.U * 0.8f);
        Windows(s, new SKRect(x0, s.Y(0.26f), x0 + w, s.Y(0.4f)), 6, 1, false, Hex(0xFFFFFF));
        for (var i = 0; i < 3; i++)
        {
            // Bays start at 0.04, 0.37 and 0.70 of the width and are 0.27 wide, so the last ends
            // at 0.97, just inside the building. The index picks the content: 0 is a closed
            // shutter, 1 an open bay without an engine, 2 an open bay with one.
            var dx = x0 + w * (0.04f + i * 0.33f);
            var dw = w * 0.27f;
            var open = i > 0;
            s.Rect(dx, s.Y(0.44f), dw, ground - s.Y(0.44f), open ? Hex(0x3A3048) : Hex(0xE8E2D8), dw * 0.2f);
            if (!open)
            {
                // The shutter's lines go in before its panes, so the glass covers the lines that
                // cross it.
                for (var y = s.Y(0.48f); y < ground - s.U * 2; y += s.U * 4)
                {
                    s.Seg(dx + s.U, y, dx + dw - s.U, y, Hex(0xB8B0A8), s.U * 0.5f);
                }

                for (var k = 0; k < 3; k++)
                {
                    s.Rect(dx + dw * (0.1f + k * 0.28f), s.Y(0.52f), dw * 0.22f, s.U * 5, Glass, s.U * 0.5f, 0.6f);
                }
            }
            else if (i == 1)
            {
                // Helmets and coats on their hooks at the back of the empty bay.
                for (var k = 0; k < 3; k++)
                {
                    var hx = dx + dw * (0.2f + k * 0.3f);
                    s.Rect(hx - s.U * 3, s.Y(0.56f), s.U * 6, s.U * 10, Hex(0x3E5AA0), s.U);
                    // As y grows downwards, 180 to 360 degrees is the upper half of the circle,
                    // which gives the dome of a helmet. The same pair of angles makes parasols and
                    // cakes in other scenes.
                    s.Wedge(hx, s.Y(0.55f), s.U * 3.5f, 180, 360, Hex(0xF2C94C));
                }
            }
            else
            {
                // The second engine waits nose-out in its bay.
                var ex0 = dx + dw * 0.12f;
                // The engine takes 76 % of the bay with 12 % left free on each side. Its lamps, at
                // 0.18 and 0.82 of ew, mirror each other about the middle.
                var ew = dw * 0.76f;
                s.Rect(ex0, s.Y(0.56f), ew, ground - s.Y(0.56f) - s.U, Hex(0xE23B30), s.U * 2);
                s.Rect(ex0 + ew * 0.1f, s.Y(0.58f), ew * 0.8f, s.U * 7, Glass, s.U);
                s.Disc(ex0 + ew * 0.18f, ground - s.U * 5, s.U * 1.8f, Hex(0xFFF6C0), 0.5f);
                s.Disc(ex0 + ew * 0.82f, ground - s.U * 5, s.U * 1.8f, Hex(0xFFF6C0), 0.5f);
                s.Rect(ex0 + ew * 0.3f, s.Y(0.555f) - s.U * 2, ew * 0.4f, s.U * 2, Hex(0x60A0FF), s.U * 0.5f);
            }
        }

        Pavement(s, new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), Hex(0xCFC8C0));
        // The front engine has its own frame: ex is its left end, eg the line it stands on, and
        // most of its parts are fractions of len. With w = 130 U, len is 71.5 U. The cab starts at
        // 0.70 and the body ends at 0.72, an overlap that keeps a gap from opening between them.
        var len = w * 0.55f;
        var ex = s.Cx - len / 2;
        var eg = s.Y(0.93f);
        s.Shadow(s.Cx, eg, len * 0.55f, s.U * 2);
        s.Rect(ex, eg - len * 0.28f, len * 0.72f, len * 0.24f, Hex(0xE23B30), s.U * 1.5f);
        s.Rect(ex + len * 0.7f, eg - len * 0.34f, len * 0.3f, len * 0.3f, Hex(0xE23B30), s.U * 2.5f);
        s.Rect(ex + len * 0.76f, eg - len * 0.3f, len * 0.2f, len * 0.11f, Glass, s.U);
        s.Rect(ex, eg - len * 0.16f, len, len * 0.04f, Hex(0xF7F0E0), 0, 0.5f);
        s.Bar(ex + len * 0.02f, eg - len * 0.33f, ex + len * 0.68f, eg - len * 0.38f, Hex(0xD8DCE4), s.U * 1.4f);
        // Seven rungs along the ladder. Its rail climbs from 0.33 to 0.38 of len over eight steps,
        // or 0.00625 a step, and the rung tops follow with 0.006. A change to the slope of the
        // rail needs a matching change here.
        for (var i = 1; i < 8; i++)
        {
            var lx = ex + len * 0.02f + len * 0.66f * i / 8f;
            s.Seg(lx, eg - len * 0.32f - i * len * 0.006f, lx, eg - len * 0.29f, Hex(0x8A90A0), s.U * 0.6f);
        }

        s.Glow(ex + len * 0.85f, eg - len * 0.36f, s.U * 5, Hex(0x60A0FF), 0.7f);
        s.Rect(ex + len * 0.8f, eg - len * 0.38f, len * 0.1f, len * 0.04f, Hex(0x60A0FF), s.U * 0.5f);
        Wheel(s, ex + len * 0.18f, eg - len * 0.03f, len * 0.07f);
        Wheel(s, ex + len * 0.45f, eg - len * 0.03f, len * 0.07f);
        Wheel(s, ex + len * 0.84f, eg - len * 0.03f, len * 0.07f);
        s.Rect(s.X(0.06f), s.Y(0.86f), s.U * 5, s.U * 8, Hex(0xE23B30), s.U * 1.5f);
        s.Disc(s.X(0.06f) + s.U * 2.5f, s.Y(0.86f), s.U * 3, Hex(0xE23B30));
        var dog = s.X(0.92f);
        var dy = s.Y(0.97f);
        s.Oval(dog, dy - s.U * 5, s.U * 6, s.U * 3.5f, Hex(0xFFFFFF));
        s.Disc(dog - s.U * 6, dy - s.U * 9, s.U * 3, Hex(0xFFFFFF));
        s.Bar(dog - s.U * 3, dy - s.U * 3, dog - s.U * 3, dy, Hex(0xFFFFFF), s.U);
        s.Bar(dog + s.U * 3, dy - s.U * 3, dog + s.U * 3, dy, Hex(0xFFFFFF), s.U);
        s.Arc(dog + s.U * 5, dy - s.U * 6, dog + s.U * 9, dy - s.U * 9, dog + s.U * 9, dy - s.U * 12, Hex(0xFFFFFF), s.U);
        // Spots are offsets in units from the dog's feet, with negative y pointing up. (-6, -10)
        // falls on the head, whose centre is at (-6, -9), and the other three fall on the body
        // oval around (0, -5). They come after the white shapes, which would hide them.
        foreach (var (sx, sy) in new[] { (-2f, -6f), (2f, -4f), (4f, -7f), (-6f, -10f) })
        {
            s.Disc(dog + s.U * sx, dy + s.U * sy, s.U * 1, Hex(0x2A2A3A), 0);
        }

        s.Oval(dog - s.U * 7.5f, dy - s.U * 10, s.U * 1.2f, s.U * 2, Hex(0x2A2A3A), 0);
        s.Disc(dog - s.U * 8.5f, dy - s.U * 9, s.U * 0.6f, Hex(0x2A2A3A), 0);
        s.Rect(s.Cx - s.U * 20, s.Y(0.14f) + s.U * 1.5f, s.U * 8, s.U * 4, Hex(0xE23B30), s.U, 0.6f);
        s.Rect(s.Cx + s.U * 12, s.Y(0.14f) + s.U * 1.5f, s.U * 8, s.U * 4, Hex(0xE23B30), s.U, 0.6f);
    }

    /// <summary>
    /// Cable, hangers, towers and deck share deck, t1, t2 and top, so move the bridge by changing
    /// those and not a single call. The towers cover the peaks of the cable, the deck then crosses
    /// in front of the towers, and the cars stand on its upper edge.
    /// </summary>
    private static void Bridge(Sketch s)
    {
        var water = s.Y(0.66f);
        s.Backdrop(s.Part(0, 0, 1, 0.66f), Hex(0x5A4AA0), Hex(0xF27A6A), Hex(0xFFC870));
        s.Sun(s.X(0.3f), s.Y(0.56f), s.U * 11);
        for (var i = 0; i < 5; i++)
        {
            s.Cloud(s.X(0.1f + i * 0.2f), s.Y(0.1f + 0.12f * (i % 3)), s.U * 8, Hex(0xFFD0C0));
        }

        var x = s.Box.Left;
        var k = 0;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(6, 12);
            // The blend steps through 0, 1/3 and 2/3 as k advances. Each block is as tall as the
            // whole box and so reaches far below the waterline; the water painted next hides that
            // part.
            s.Rect(x, water - s.H * s.Rng.Float(0.08f, 0.22f), w, s.H, Mix(Hex(0x6A4A8A), Hex(0xA05A8A), (k++ % 3) / 3f), 0, 0.5f);
            x += w;
        }

        Water(s, new SKRect(s.Box.Left, water, s.Box.Right, s.Box.Bottom), Hex(0xE07A7A), Hex(0x4A3A8A), Hex(0xFFD080));
        var deck = s.Y(0.6f);
        var t1 = s.X(0.22f);
        var t2 = s.X(0.78f);
        var top = s.Y(0.16f);
        using (var cable = new SKPathBuilder())
        {
            // Three quadratic curves that meet at the tower tops. Each control point has its x
            // midway between the ends of its curve, which makes x grow evenly along the curve
            // parameter. The hanger loop relies on this, so a control point moved sideways would
            // pull the hangers off the cable.
            cable.MoveTo(s.Box.Left, deck - s.U * 10);
            cable.QuadTo((s.Box.Left + t1) / 2, deck - s.U * 4, t1, top);
            cable.QuadTo(s.Cx, deck + s.U * 6, t2, top);
            cable.QuadTo((t2 + s.Box.Right) / 2, deck - s.U * 4, s.Box.Right, deck - s.U * 10);
            using var path = cable.Detach();
            // The same path is stroked twice: 1.6 U dark, then 0.9 U red on top, which leaves 0.35
            // U of dark outline on either side.
            s.Stroke(path, Hex(0x5A2A30), s.U * 1.6f);
            s.Stroke(path, Hex(0xE0503E), s.U * 0.9f);
        }

        // Hangers follow the cable: each span is one quadratic curve, so the height is exact at every x.
        for (var hx = s.Box.Left + s.U * 3; hx < s.Box.Right; hx += s.U * 5)
        {
            // Chooses the span that hx lies in and loads its start, control and end heights, with
            // u as the share of the span already crossed. These heights repeat the ones in the
            // cable path above, so the two sets must be changed together.
            float y0, yc, y1, u;
            if (hx < t1)
            {
                (y0, yc, y1, u) = (deck - s.U * 10, deck - s.U * 4, top, (hx - s.Box.Left) / (t1 - s.Box.Left));
            }
            else if (hx > t2)
            {
                (y0, yc, y1, u) = (top, deck - s.U * 4, deck - s.U * 10, (hx - t2) / (s.Box.Right - t2));
            }
            else
            {
                (y0, yc, y1, u) = (top, deck + s.U * 6, top, (hx - t1) / (t2 - t1));
            }

            // The quadratic curve formula. In the middle span u = 0.5 gives (top + deck) / 2 + 3
            // U, the lowest point between the towers, while u = 0 and u = 1 give top.
            var cy = (1 - u) * (1 - u) * y0 + 2 * u * (1 - u) * yc + u * u * y1;
            // Leaves out a hanger that would be 1 U or shorter, and any spot where the cable would
            // dip below the deck.
            if (cy < deck - s.U)
            {
                s.Seg(hx, cy, hx, deck, Hex(0xC8403A), s.U * 0.4f);
            }
        }

        foreach (var tx in new[] { t1, t2 })
        {
            s.Rect(tx - s.U * 3, top - s.U * 2, s.U * 6, s.Box.Bottom - top, Hex(0xE0503E));
            s.Rect(tx - s.U * 2, top + s.U * 4, s.U * 4, s.U * 6, Hex(0x5A2A50), s.U);
            s.Rect(tx - s.U * 2, top + s.U * 16, s.U * 4, s.U * 6, Hex(0x5A2A50), s.U);
        }

        s.Rect(s.Box.Left - s.U, deck, s.W + s.U * 2, s.U * 4, Hex(0xB8404A));
        for (var i = 0; i < 4; i++)
        {
            Car(s, s.X(0.12f + i * 0.25f), deck, s.U * 10, Colours[i * 2 % Colours.Length]);
        }

        // Three boats, the middle one lower in the water at 0.88 against 0.82. The hull is 12 U
        // wide at the top and 8 U at the bottom, and the sail is a triangle whose upright edge
        // stands at bx.
        for (var i = 0; i < 3; i++)
        {
            var bx = s.X(0.15f + i * 0.33f);
            var by = s.Y(0.82f + 0.06f * (i % 2));
            s.Poly(Hex(0xF7F0E0), bx - s.U * 6, by, bx + s.U * 6, by, bx + s.U * 4, by + s.U * 2.5f, bx - s.U * 4, by + s.U * 2.5f);
            s.Poly(Hex(0xFFF6E8), bx, by - s.U * 9, bx, by - s.U, bx + s.U * 5, by - s.U);
        }
    }

    /// <summary>
    /// The park with its trees, flowers and railing is painted first, the road over its lower edge,
    /// and the bus on top. The bus is sized from len alone, with h at 0.55 of it, and its parts are
    /// fractions of these two.
    /// </summary>
    private static void Bus(Sketch s)
    {
        var ground = s.Y(0.86f);
        s.DaySky(s.Part(0, 0, 1, 0.5f), Hex(0x6EC0F0), Hex(0xD8F2FF), 5);
        s.Backdrop(s.Part(0, 0.45f, 1, 0.78f), Hex(0x8ED27A), Hex(0x5FB060));
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 6 for seven trees puts the first on the left edge and the last on the
            // right edge. i % 2 sets every other tree 0.04 lower and in the darker or lighter
            // green.
            s.Tree(s.X(i / 6f), s.Y(0.62f + 0.04f * (i % 2)), s.U * 34, i % 2 == 0 ? Hex(0x4FA85A) : Hex(0x6CC060));
        }

        s.Scatter(s.Part(0, 0.64f, 1, 0.76f), s.U * 8, (x, y, i) => s.Flower(x, y, s.U * 1.6f, Colours[i % Colours.Length]));
        s.Rect(s.Box.Left - s.U, s.Y(0.72f), s.W + s.U * 2, s.U * 2, Hex(0x3C4A60), 0, 0);
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 3)
        {
            s.Seg(x, s.Y(0.72f), x, s.Y(0.66f), Hex(0x3C4A60), s.U * 0.5f);
        }

        Road(s, s.Y(0.8f), s.Box.Bottom);
        var len = Math.Min(s.W * 0.72f, s.U * 100);
        var x0 = s.Cx - len / 2;
        var h = len * 0.55f;
        s.Shadow(s.Cx, ground, len * 0.55f, s.U * 2);
        s.Rect(x0, ground - h, len, h * 0.94f, Hex(0xD83A34), h * 0.08f);
        s.Rect(x0, ground - h * 0.5f, len, h * 0.06f, Hex(0xF2C94C), 0, 0.6f);
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Row 0 is the upper deck: its windows run from 0.9 h to 0.64 h above the ground,
                // the lower ones from 0.4 h to 0.14 h. The yellow band, from 0.5 h to 0.44 h, fits
                // between them, so new window heights must leave it clear.
                var wy = ground - h * (row == 0 ? 0.9f : 0.4f);
                s.Rect(x0 + len * (0.04f + i * 0.19f), wy, len * 0.15f, h * 0.26f, Glass, s.U);
                // A passenger sits where i + row divides by 3: windows 0 and 3 upstairs and window
                // 2 downstairs. The head follows the glass, which would cover it.
                if ((i + row) % 3 == 0)
                {
                    s.Disc(x0 + len * (0.11f + i * 0.19f), wy + h * 0.16f, h * 0.06f, Hex(0xF2C6A0), 0.6f);
                }
            }
        }

        Wheel(s, x0 + len * 0.2f, ground - h * 0.04f, h * 0.12f);
        Wheel(s, x0 + len * 0.8f, ground - h * 0.04f, h * 0.12f);
        s.Disc(x0 + len * 0.98f, ground - h * 0.2f, h * 0.04f, Hex(0xFFF6C0), 0.6f);
    }

    /// <summary>
    /// Two rows are fitted to the width separately: shop windows, one per 40 U, and tables, one per
    /// 45 U, with at least two of each. The front and the cobbles meet at ground, and the tables
    /// are painted last because their parasols rise in front of the windows.
    /// </summary>
    private static void Cafe(Sketch s)
    {
        var ground = s.Y(0.62f);
        s.Rect(s.Box.Left - s.U, s.Box.Top - s.U, s.W + s.U * 2, ground - s.Box.Top + s.U, Hex(0xF5E2C0), 0, 0);
        s.Stripes(s.Part(0, 0, 1, 0.08f), Hex(0x3E7A5A), Hex(0x4E9A6A), s.U * 3);
        // The cast rounds down: a box 130 U wide gives three windows of about 43.3 U. The minimum
        // of 2 keeps pw from being divided by zero in a narrow box and makes sure that both window
        // designs, even and odd, appear.
        var n = Math.Max(2, (int)(s.W / (s.U * 40)));
        var pw = s.W / n;
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + i * pw + s.U * 3;
            s.Rect(x, s.Y(0.24f), pw - s.U * 6, ground - s.Y(0.24f), Hex(0x3E7A5A), s.U);
            s.Rect(x + s.U * 2, s.Y(0.24f) + s.U * 2, pw - s.U * 10, ground - s.Y(0.24f) - s.U * 2, Hex(0xFFE6A8), s.U * 0.6f);
            s.Seg(x + pw / 2 - s.U * 3, s.Y(0.24f), x + pw / 2 - s.U * 3, ground, Hex(0x3E7A5A), s.U);
            for (var k = 0; k < 3; k++)
            {
                s.Disc(x + pw * (0.2f + k * 0.25f), s.Y(0.24f) + s.U * 9, s.U * 2.5f, Hex(0xFFF8E8), 0.6f);
            }

            s.Glow(x + pw / 2, s.Y(0.4f), pw * 0.5f, Lit, 0.3f);
            // Inside: a shelf of cups, a counter with a coffee machine and cakes, and a coffee cup painted on the glass.
            var inner = new SKRect(x + s.U * 2, s.Y(0.24f) + s.U * 2, x + pw - s.U * 8, ground);
            var shelfY = inner.Top + inner.Height * 0.3f;
            s.Rect(inner.Left, shelfY, inner.Width, s.U * 1.2f, Hex(0x9A6A48), 0, 0.5f);
            // Odd windows differ from even ones: plants on the shelf instead of cups, a person
            // behind the counter, the machine on the right and the cake on the left. The positions
            // below all hang on this flag, which keeps machine and cake at opposite ends.
            var odd = i % 2 == 1;
            for (var cx = inner.Left + s.U * 3; cx < inner.Right - s.U * 2; cx += s.U * 5)
            {
                // The number of the cup is worked out from its position. cx starts 3 U in and
                // steps by 5 U, so the quotients are 0.6, 1.6, 2.6 and the cast gives 0, 1, 2.
                // They lie far enough from whole numbers that small rounding errors in cx do no
                // harm.
                var slot = (int)((cx - inner.Left) / (s.U * 5));
                if (odd)
                {
                    s.Bush(cx + s.U * 1.5f, shelfY, s.U * 1.8f, slot % 2 == 0 ? Hex(0x4A9A4A) : Hex(0x6AB85A));
                }
                else
                {
                    s.Rect(cx, shelfY - s.U * 3, s.U * 3, s.U * 3, Colours[slot % Colours.Length], s.U * 0.6f, 0.5f);
                }
            }

            var counter = inner.Top + inner.Height * 0.62f;
            var machine = odd ? inner.Right - s.U * 10 : inner.Left + s.U * 2;
            var cake = odd ? inner.Left + pw * 0.18f : inner.Right - pw * 0.18f;
            if (odd)
            {
                // The feet are set 2 U below the top of the counter. The counter is painted next
                // and hides them, so the person seems to stand behind it.
                Person(s, inner.MidX - pw * 0.05f, counter + s.U * 2, s.U * 16, Hex(0xF7F0E8));
            }

            s.Rect(inner.Left, counter, inner.Width, inner.Bottom - counter, odd ? Hex(0x5A7A9A) : Hex(0x8A5A3E), 0, 0.6f);
            s.Rect(machine, counter - s.U * 9, s.U * 8, s.U * 9, Hex(0xC8CCD8), s.U);
            s.Rect(machine + s.U * 2, counter - s.U * 4, s.U * 4, s.U * 2, Hex(0x3C3A58), s.U * 0.4f, 0);
            s.Wedge(cake, counter, s.U * 5, 180, 360, odd ? Hex(0xF2D23A) : Hex(0xF39BB0));
            s.Disc(cake, counter - s.U * 5, s.U, Hex(0xE23B30), 0.5f);
            // The mug is painted on the glass, so it follows everything inside. It shifts right in
            // even windows and left in odd ones, which is the side away from the coffee machine.
            var mug = new SKPoint(inner.MidX + pw * (odd ? -0.12f : 0.12f), inner.Top + inner.Height * 0.46f);
            s.Rect(mug.X - s.U * 4, mug.Y - s.U * 3, s.U * 8, s.U * 7, Fade(Hex(0x3E7A5A), 0.8f), s.U * 1.5f, 0);
            s.Arc(mug.X + s.U * 4, mug.Y - s.U * 1.5f, mug.X + s.U * 7, mug.Y, mug.X + s.U * 4, mug.Y + s.U * 2, Fade(Hex(0x3E7A5A), 0.8f), s.U);
            s.Arc(mug.X - s.U * 1.5f, mug.Y - s.U * 4, mug.X - s.U * 3, mug.Y - s.U * 6, mug.X - s.U, mug.Y - s.U * 8, Fade(Hex(0x3E7A5A), 0.6f), s.U * 0.6f);
            s.Arc(mug.X + s.U * 1.5f, mug.Y - s.U * 4, mug.X, mug.Y - s.U * 6, mug.X + s.U * 2, mug.Y - s.U * 8, Fade(Hex(0x3E7A5A), 0.6f), s.U * 0.6f);
            Awning(s, x - s.U * 2, s.Y(0.12f), pw - s.U * 2, s.U * 8, Hex(0xE05A4E), Hex(0xFFF6E8));
            Planter(s, x, s.Y(0.24f), s.U * 8, Hex(0xC86A48), Hex(0xFF80A0));
        }

        Cobbles(s, new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), Hex(0xD8C4B0));
        var tables = Math.Max(2, (int)(s.W / (s.U * 45)));
        for (var i = 0; i < tables; i++)
        {
            // (i + 0.5) / tables puts each table in the middle of an equal share of the width, at
            // 0.25 and 0.75 when there are two. Odd tables stand 6 U higher, as if further back.
            var tx = s.Box.Left + s.W * (i + 0.5f) / tables;
            var ty = s.Y(0.9f) - (i % 2) * s.U * 6;
            s.Shadow(tx, ty, s.U * 12, s.U * 2);
            s.Bar(tx, ty, tx, ty - s.U * 40, Hex(0xE8E0D0), s.U * 0.8f);
            s.Wedge(tx, ty - s.U * 38, s.U * 20, 180, 360, i % 2 == 0 ? Hex(0xF2B630) : Hex(0x36B8B0));
            s.Bar(tx, ty, tx, ty - s.U * 12, Hex(0x3C4A60), s.U * 1.2f);
            s.Oval(tx, ty - s.U * 12, s.U * 10, s.U * 2, Hex(0xF7F0E8));
            s.Rect(tx - s.U * 4, ty - s.U * 16, s.U * 2.5f, s.U * 3, Hex(0xFFFFFF), s.U * 0.6f, 0.6f);
            s.Disc(tx + s.U * 3, ty - s.U * 15, s.U * 2, Hex(0xF27C3A), 0.6f);
            // The side value mirrors the chair. Its seat is 14 U from the table, and the 18 U back
            // post is another 3 U outwards, so both chairs face the table.
            foreach (var side in new[] { -1f, 1f })
            {
                var cx = tx + side * s.U * 14;
                s.Bar(cx, ty, cx, ty - s.U * 9, Hex(0x3C4A60), s.U * 0.6f);
                s.Bar(cx + side * s.U * 3, ty, cx + side * s.U * 3, ty - s.U * 18, Hex(0x3C4A60), s.U * 0.6f);
                s.Rect(cx - s.U * 3.5f + side * s.U, ty - s.U * 10, s.U * 7, s.U * 2, Hex(0xB07A4E), s.U * 0.4f);
            }
        }
    }

    /// <summary>
    /// One panel, centred and at most 140 U wide, carries the shop. Window and door both start 26 U
    /// below y 0.1, under the awning; the window ends at 0.68 of the width and the door starts at
    /// 0.73, so they stay apart. The pavement strip starts at 0.92, where the panel and the door
    /// end.
    /// </summary>
    private static void Bakery(Sketch s)
    {
        s.Bricks(s.Box, Hex(0xE8B890), Hex(0xF5E6D4), s.U * 9, s.U * 4.5f);
        var w = Math.Min(s.W * 0.9f, s.U * 140);
        var x0 = s.Cx - w / 2;
        s.Rect(x0, s.Y(0.08f), w, s.Y(0.92f) - s.Y(0.08f), Hex(0x7A4A8A), s.U * 2);
        s.Rect(s.Cx - w * 0.3f, s.Y(0.1f), w * 0.6f, s.U * 12, Hex(0xF5D27A), s.U * 2);
        s.Oval(s.Cx, s.Y(0.1f) + s.U * 6, s.U * 9, s.U * 4, Hex(0xD8904A));
        for (var i = -2; i <= 2; i++)
        {
            s.Seg(s.Cx + i * s.U * 3, s.Y(0.1f) + s.U * 3.5f, s.Cx + i * s.U * 3 + s.U, s.Y(0.1f) + s.U * 8, Hex(0xF7E0B0), s.U * 0.6f);
        }

        Awning(s, x0 - s.U * 2, s.Y(0.1f) + s.U * 13, w + s.U * 4, s.U * 9, Hex(0xF39BB0), Hex(0xFFF6E8));
        var win = new SKRect(x0 + s.U * 3, s.Y(0.1f) + s.U * 26, x0 + w * 0.68f, s.Y(0.88f));
        s.Rect(win.Left, win.Top, win.Width, win.Height, Hex(0xFFF0D0), s.U);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelves lie at 0.33, 0.64 and 0.95 of the window's height. The goods are measured
            // upwards from sy, so they follow if a shelf is moved.
            var sy = win.Top + win.Height * (0.33f + shelf * 0.31f);
            s.Rect(win.Left, sy, win.Width, s.U * 1.5f, Hex(0xB07A4E), 0, 0.6f);
            for (var x = win.Left + s.U * 6; x < win.Right - s.U * 4; x += s.U * 12)
            {
                // Goods repeat after four places, and the shelves start at 0, 3 and 2 (from 6 %
                // 4), so no column shows the same thing twice. The place number comes from x: the
                // first item is 6 U in, 6 / 12 = 0.5, and the cast makes it 0.
                switch ((shelf * 3 + (int)((x - win.Left) / (s.U * 12))) % 4)
                {
                    case 0:
                        s.Oval(x, sy - s.U * 3, s.U * 5, s.U * 3, Hex(0xD8904A));
                        s.Seg(x - s.U * 2, sy - s.U * 4, x - s.U, sy - s.U * 2, Hex(0xF7E0B0), s.U * 0.5f);
                        s.Seg(x + s.U, sy - s.U * 4, x + s.U * 2, sy - s.U * 2, Hex(0xF7E0B0), s.U * 0.5f);
                        break;
                    case 1:
                        s.Wedge(x, sy, s.U * 5, 180, 360, Hex(0xE8A050));
                        break;
                    case 2:
                        s.Rect(x - s.U * 4, sy - s.U * 6, s.U * 8, s.U * 6, Hex(0xF39BB0), s.U);
                        s.Disc(x, sy - s.U * 7, s.U * 1.2f, Hex(0xE23B30), 0.5f);
                        break;
                    default:
                        s.Disc(x, sy - s.U * 3, s.U * 3, Hex(0xC87A3A));
                        s.Disc(x, sy - s.U * 3, s.U * 1, Hex(0xFFF0D0), 0.5f);
                        break;
                }
            }
        }

        // The gleam follows the goods because it lies on the glass in front of them.
        s.Shine(win.Left + win.Width * 0.2f, win.Top + win.Height * 0.2f, win.Width * 0.08f, win.Height * 0.15f, 0.3f);
        var door = new SKRect(x0 + w * 0.73f, s.Y(0.1f) + s.U * 26, x0 + w * 0.96f, s.Y(0.92f));
        s.Rect(door.Left, door.Top, door.Width, door.Height, Hex(0x5A3A6A), s.U * 1.5f);
        s.Rect(door.Left + s.U * 2, door.Top + s.U * 2, door.Width - s.U * 4, door.Height * 0.45f, Glass, s.U);
        s.Disc(door.Left + s.U * 2.5f, door.MidY + s.U * 5, s.U, Hex(0xF2C94C), 0.5f);
        s.Backdrop(s.Part(0, 0.92f, 1, 1), Hex(0xBFB4A8), Hex(0xA09488));
        s.Rect(door.Left - s.U * 8, s.Y(0.92f) - s.U * 9, s.U * 6, s.U * 9, Hex(0x3E7A5A), s.U);
    }

    /// <summary>
    /// Houses and cobbles meet at y 0.66, while the tower has its foot at 0.8, closer to the
    /// viewer, and is therefore painted after both. Its brick lower part, spire, face and doors are
    /// placed from tx, tw and foot, so they move with the tower.
    /// </summary>
    private static void ClockTower(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.6f), Hex(0x8AC8F5), Hex(0xFFF0D8), 6);
        Street(s, s.Y(0.66f), s.U * 34, false, 2);
        Cobbles(s, s.Part(0, 0.66f, 1, 1), Hex(0xD8C8B8));
        var tw = s.U * 24;
        var tx = s.Cx - tw / 2;
        var foot = s.Y(0.8f);
        s.Shadow(s.Cx, foot, tw * 0.9f, s.U * 2);
        s.Rect(tx, s.Y(0.18f), tw, foot - s.Y(0.18f), Hex(0xE8C890));
        s.Bricks(new SKRect(tx + s.U, s.Y(0.5f), tx + tw - s.U, foot), Hex(0xD8B480), Hex(0xF0DCB8), s.U * 6, s.U * 3);
        s.Poly(Hex(0x4E8A7A), tx - s.U * 3, s.Y(0.18f), s.Cx, s.Y(0.02f), tx + tw + s.U * 3, s.Y(0.18f));
        s.Bar(s.Cx, s.Y(0.02f), s.Cx, s.Y(0.02f) - s.U * 5, Hex(0xF2C94C), s.U * 0.6f);
        var cy = s.Y(0.18f) + tw * 0.62f;
        s.Disc(s.Cx, cy, tw * 0.4f, Hex(0xFFF8E8));
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, on a circle of 0.32 tw inside a face of 0.4 tw. The
            // angle starts at the right and runs clockwise, since y grows downwards, so i = 0, 3,
            // 6 and 9 are the quarter marks and get the larger dot.
            var a = MathF.Tau * i / 12;
            s.Disc(s.Cx + MathF.Cos(a) * tw * 0.32f, cy + MathF.Sin(a) * tw * 0.32f, s.U * (i % 3 == 0 ? 0.9f : 0.5f), Hex(0x3B2A45), 0);
        }

        s.Bar(s.Cx, cy, s.Cx, cy - tw * 0.26f, Hex(0x3B2A45), s.U * 0.6f);
        s.Bar(s.Cx, cy, s.Cx + tw * 0.18f, cy + tw * 0.06f, Hex(0x3B2A45), s.U * 0.6f);
        s.Rect(s.Cx - s.U * 3, s.Y(0.38f), s.U * 6, s.U * 10, Hex(0x5A3A6A), s.U * 3);
        s.Rect(s.Cx - s.U * 4, foot - s.U * 12, s.U * 8, s.U * 12, Hex(0x7A4A5A), s.U * 4);
        for (var i = 0; i < 6; i++)
        {
            Pigeon(s, s.X(0.1f + i * 0.16f), s.Y(0.86f + 0.05f * (i % 2)), s.U * 5);
        }

        Lamp(s, s.X(0.2f), s.Y(0.78f), s.U * 24, false);
        Lamp(s, s.X(0.8f), s.Y(0.78f), s.U * 24, false);
    }

    /// <summary>
    /// The tiled wall and the tunnel come first, then the map, the poster and the train, and after
    /// them the platform, which covers the lower half of the tunnel. The value platform ties this
    /// together: it is the centre of the tunnel circle, the foot of the train and the top of the
    /// floor.
    /// </summary>
    private static void Underground(Sketch s)
    {
        var platform = s.Y(0.72f);
        s.Checks(s.Part(0, 0, 1, 0.72f), Hex(0xF2F0E8), Hex(0xE2E8EE), s.U * 5);
        s.Stripes(s.Part(0, 0.08f, 1, 0.12f), Hex(0x3E8DE8), Hex(0x2E6DC8), s.U * 10);
        s.Stripes(s.Part(0, 0.66f, 1, 0.7f), Hex(0xE8483E), Hex(0xC8382E), s.U * 10);
        // The tunnel mouth: a ring of bricks round the dark, with the signal lamp.
        var tx = s.X(0.84f);
        var tr = s.H * 0.5f;
        using (var ring = new SKPathBuilder())
        {
            ring.AddCircle(tx, platform, tr);
            // The inner circle runs the opposite way to the outer one, so under the winding fill
            // rule the middle counts as outside and the path is a ring. With the same direction
            // the whole disc would be filled with bricks.
            ring.AddCircle(tx, platform, tr * 0.8f, SKPathDirection.CounterClockwise);
            using var arch = ring.Detach();
            // Clipping bends the straight brick pattern to the shape of the ring. The rectangle
            // stops at the platform, since the floor will cover what lies below. Fill and outline
            // have to be finished inside this block, where the path is still alive.
            s.Inside(arch, () => s.Bricks(new SKRect(tx - tr, platform - tr, tx + tr, platform), Hex(0xB8604E), Hex(0x6A3A3A), s.U * 7, s.U * 3.5f));
            s.Stroke(arch, Hex(0x4A2A2A), s.Line);
        }

        s.Oval(tx, platform, tr * 0.8f, tr * 0.8f, Hex(0x242238));
        for (var k = 0; k < 4; k++)
        {
            s.Glow(tx - tr * 0.3f + k * tr * 0.18f, platform - tr * 0.55f + k * tr * 0.08f, s.U * 3, Lit, 0.6f);
        }

        // A map of the lines on the wall, and a poster.
        var map = s.Part(0.05f, 0.16f, 0.45f, 0.34f);
        s.Rect(map.Left, map.Top, map.Width, map.Height, Hex(0xFFFFFF), s.U);
        // (l - 1) bends the first line up, leaves the second straight and bends the third down.
        // Colours[l * 2] takes entries 0, 2 and 4 without a remainder, so the palette must hold at
        // least five colours.
        for (var l = 0; l < 3; l++)
        {
            var c = Colours[l * 2];
            var y0 = map.Top + map.Height * (0.25f + l * 0.25f);
            s.Arc(map.Left + s.U * 3, y0, map.MidX, y0 + (l - 1) * map.Height * 0.5f, map.Right - s.U * 3, y0, c, s.U * 1.1f);
            for (var d = 1; d < 6; d++)
            {
                // Stops are set on the line with the quadratic formula; x can grow evenly with t
                // because the control point is at the middle of the line. At t = 0.5 the bend is
                // 0.25 of the map's height, so the first line, at 0.25, just touches the upper
                // edge there. A stronger bend would leave the map.
                var t = d / 6f;
                var px = map.Left + s.U * 3 + (map.Width - s.U * 6) * t;
                var py = (1 - t) * (1 - t) * y0 + 2 * t * (1 - t) * (y0 + (l - 1) * map.Height * 0.5f) + t * t * y0;
                s.Disc(px, py, s.U * 1.1f, Hex(0xFFFFFF), 0.6f);
            }
        }

        s.Rect(s.X(0.5f), s.Y(0.16f), s.U * 18, s.U * 24, Hex(0xF5D27A), s.U);
        s.Sun(s.X(0.5f) + s.U * 9, s.Y(0.16f) + s.U * 9, s.U * 3.5f);
        s.Poly(Hex(0x36B8B0), s.X(0.5f) + s.U, s.Y(0.16f) + s.U * 23, s.X(0.5f) + s.U * 8, s.Y(0.16f) + s.U * 15, s.X(0.5f) + s.U * 17, s.Y(0.16f) + s.U * 23);
        var len = s.W * 0.66f;
        // The train starts 3 U outside the left edge, so it seems to continue beyond the picture,
        // and its body ends on the platform line.
        s.Rect(s.Box.Left - s.U * 3, s.Y(0.38f), len, platform - s.Y(0.38f), Hex(0x36B8B0), s.U * 4);
        for (var x = s.Box.Left + s.U * 2; x < s.Box.Left + len - s.U * 10; x += s.U * 13)
        {
            s.Rect(x, s.Y(0.42f), s.U * 9, s.U * 10, Glass, s.U);
            s.Disc(x + s.U * 4.5f, s.Y(0.42f) + s.U * 7, s.U * 2.2f, Hex(0xF2C6A0), 0.6f);
        }

        s.Rect(s.Box.Left - s.U, s.Y(0.6f), len, s.U * 2, Hex(0xF2C94C), 0, 0.6f);
        s.Disc(s.Box.Left + len - s.U * 6, s.Y(0.5f), s.U * 2.5f, Hex(0xFFF6C0));
        s.Disc(s.X(0.28f), s.Y(0.05f) + s.U * 2, s.U * 5, Hex(0xE8483E));
        s.Disc(s.X(0.28f), s.Y(0.05f) + s.U * 2, s.U * 3.2f, Hex(0xFFFFFF), 0.6f);
        s.Rect(s.X(0.28f) - s.U * 7, s.Y(0.05f) + s.U * 0.8f, s.U * 14, s.U * 2.4f, Hex(0x2E6DC8), s.U * 0.5f);
        Pavement(s, new SKRect(s.Box.Left, platform, s.Box.Right, s.Box.Bottom), Hex(0xB8B4C0));
        s.Rect(s.Box.Left - s.U, platform, s.W + s.U * 2, s.U * 2.5f, Hex(0xF2C94C), 0, 0.6f);
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 6)
        {
            s.Disc(x, platform + s.U * 1.2f, s.U * 0.5f, Hex(0x8A7A40), 0);
        }

        // Passengers stand at 0.9 and 0.95 in turn. The third one gets the last flag of Person,
        // which the rain scene sets for all of its people.
        for (var i = 0; i < 4; i++)
        {
            Person(s, s.X(0.12f + i * 0.24f), s.Y(0.9f + 0.05f * (i % 2)), s.U * 18, Colours[(i * 3 + 1) % Colours.Length], i == 2);
        }

        Bench(s, s.X(0.38f), s.Y(0.84f), s.U * 14);
    }

    /// <summary>
    /// The town is painted first with its ground line at roof, then the deck of planks covers
    /// everything below, and a brick strip over the first 5 U of the deck forms the parapet. The
    /// things on the roof follow. Tower widths and heights are random draws, so their order matters
    /// for a given seed.
    /// </summary>
    private static void Rooftop(Sketch s)
    {
        var roof = s.Y(0.56f);
        s.DaySky(s.Part(0, 0, 1, 0.45f), Hex(0x72B8F0), Hex(0xF0E8FF), 4);
        var x = s.Box.Left;
        var i = 0;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(12, 20);
            Tower(s, x, roof, w, s.H * s.Rng.Float(0.2f, 0.4f), Mix(Walls[i % Walls.Length], Hex(0xA0B8E0), 0.35f), false, i % 4 == 2);
            x += w + s.U * 2;
            i++;
        }

        s.Planks(new SKRect(s.Box.Left, roof, s.Box.Right, s.Box.Bottom), Hex(0xC89A6A), s.U * 5);
        s.Bricks(new SKRect(s.Box.Left, roof, s.Box.Right, roof + s.U * 5), Hex(0xC86A58), Hex(0xE8C8B8), s.U * 8, s.U * 2.5f);
        var tank = s.X(0.86f);
        s.Bar(tank - s.U * 6, roof, tank - s.U * 5, roof - s.U * 18, Hex(0x5A4A5A), s.U);
        s.Bar(tank + s.U * 6, roof, tank + s.U * 5, roof - s.U * 18, Hex(0x5A4A5A), s.U);
        s.Rect(tank - s.U * 8, roof - s.U * 36, s.U * 16, s.U * 19, Hex(0xB07A4E), s.U);
        s.Poly(Hex(0x8A5A3E), tank - s.U * 9, roof - s.U * 36, tank, roof - s.U * 44, tank + s.U * 9, roof - s.U * 36);
        Bulbs(s, s.Box.Left, s.Y(0.46f), s.X(0.78f), s.Y(0.42f), s.U * 4, false);
        // Sunflowers along the parapet.
        for (var k = 0; k < 3; k++)
        {
            var fx = s.X(0.06f) + k * s.U * 9;
            // k % 2 * 6 is worked out before the sum, so the flowers stand 10, 16 and 10 U above
            // the roof line. The stem starts 8 U below that line and so passes in front of the 5 U
            // parapet.
            var top = roof - s.U * (10 + k % 2 * 6);
            s.Bar(fx, roof + s.U * 8, fx, top, Hex(0x4A9A4A), s.U * 0.8f);
            s.Oval(fx + s.U * 2.5f, (roof + top) / 2, s.U * 2.5f, s.U * 1.2f, Hex(0x5AB04A), 0.6f);
            s.Star(fx, top, s.U * 5, Hex(0xF5C02E), 12, 0.6f);
            s.Disc(fx, top, s.U * 2.2f, Hex(0x8A5A2E), 0.6f);
        }

        // Raised beds of vegetables across the deck.
        var beds = Math.Max(2, (int)(s.W / (s.U * 44)));
        for (var k = 0; k < beds; k++)
        {
            // A bed is one share of the width less 8 U, and beds start bw + 8 U apart, so gaps are
            // 8 U and the outer margins 4 U. A box 135 U wide has three shares of 45 U and beds of
            // 37 U.
            var bw = s.W / beds - s.U * 8;
            var bx = s.Box.Left + s.U * 4 + k * (bw + s.U * 8);
            var by = s.Y(0.86f);
            s.Rect(bx, by - s.U * 12, bw, s.U * 4, Hex(0x6A4A3A), s.U * 0.5f, 0.5f);
            for (var p = bx + s.U * 4; p < bx + bw - s.U * 2; p += s.U * 7)
            {
                // The bed's number picks its crop: round green heads, staked plants with red
                // fruit, or orange roots with leafy tops. With the minimum of two beds the third
                // crop does not appear.
                switch (k % 3)
                {
                    case 0:
                        s.Disc(p, by - s.U * 13, s.U * 3.2f, Hex(0x7ACB5A), 0.6f);
                        s.Disc(p, by - s.U * 13.5f, s.U * 1.6f, Hex(0xA8E07A), 0);
                        break;
                    case 1:
                        s.Bar(p, by - s.U * 12, p, by - s.U * 26, Hex(0xB08A5A), s.U * 0.5f);
                        s.Bush(p, by - s.U * 12, s.U * 4, Hex(0x4A9A4A));
                        s.Disc(p - s.U * 1.5f, by - s.U * 20, s.U * 1.6f, Hex(0xE8402E), 0.5f);
                        s.Disc(p + s.U * 1.5f, by - s.U * 17, s.U * 1.6f, Hex(0xE8402E), 0.5f);
                        break;
                    default:
                        s.Poly(Hex(0xF28C28), p - s.U * 1.5f, by - s.U * 12, p + s.U * 1.5f, by - s.U * 12, p, by - s.U * 6);
                        s.Poly(Hex(0x5AB04A), p, by - s.U * 12, p - s.U * 2.5f, by - s.U * 19, p + s.U * 2.5f, by - s.U * 19);
                        break;
                }
            }

            // The boards follow the crops and cover their lower parts. The orange roots reach down
            // to 6 U above by, but the boards rise to 9 U, so just the upper end of a root shows.
            // The border is then stroked on the same rectangle, so keep the two in step.
            s.Planks(new SKRect(bx, by - s.U * 9, bx + bw, by), Hex(0xA8703E), s.U * 3);
            using var edge = RectPath(bx, by - s.U * 9, bw, s.U * 9);
            s.Stroke(edge, Hex(0x5A3A2A), s.Line);
        }

        var px = s.X(0.62f);
        s.Bar(px, s.Y(0.98f), px, s.Y(0.6f), Hex(0xE8E0D0), s.U * 0.8f);
        s.Wedge(px, s.Y(0.62f), s.U * 16, 180, 360, Hex(0x36B8B0));
        s.Rect(px - s.U * 8, s.Y(0.92f), s.U * 16, s.U * 2, Hex(0xF7F0E8), s.U * 0.6f);
        s.Disc(px - s.U * 3, s.Y(0.91f), s.U * 1.5f, Hex(0xF27C3A), 0.5f);
        var can = s.X(0.94f);
        s.Rect(can - s.U * 4, s.Y(0.93f), s.U * 8, s.U * 6, Hex(0x3E8DE8), s.U * 1.5f);
        s.Bar(can - s.U * 4, s.Y(0.95f), can - s.U * 9, s.Y(0.91f), Hex(0x3E8DE8), s.U * 0.8f);
    }

    /// <summary>
    /// One stall per 42 U and at least two, each an equal share of the width less 2 U on either
    /// side. A stall is built from the posts and awning to the counter and then the goods, which
    /// have to lie on top of it.
    /// </summary>
    private static void Market(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.4f), Hex(0x8CCAF5), Hex(0xFFF4E0), 5);
        Street(s, s.Y(0.5f), s.U * 30, false, 4);
        Cobbles(s, s.Part(0, 0.5f, 1, 1), Hex(0xD4C0A8));
        var n = Math.Max(2, (int)(s.W / (s.U * 42)));
        var sw = s.W / n;
        SKColor[] fruits = [Hex(0xE8483E), Hex(0xF28C28), Hex(0x8CCB4A), Hex(0xF2D23A), Hex(0x9B5FD0)];
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + i * sw + s.U * 2;
            var w = sw - s.U * 4;
            s.Bar(x + s.U, s.Y(0.9f), x + s.U, s.Y(0.3f), Hex(0x8A5A3E), s.U);
            s.Bar(x + w - s.U, s.Y(0.9f), x + w - s.U, s.Y(0.3f), Hex(0x8A5A3E), s.U);
            Awning(s, x - s.U * 2, s.Y(0.28f), w + s.U * 4, s.U * 10, Colours[i % Colours.Length], Hex(0xFFF6E8));
            var front = new SKRect(x, s.Y(0.68f), x + w, s.Y(0.92f));
            s.Planks(front, Hex(0xC89A6A), s.U * 4, true);
            s.Stripes(new SKRect(front.Left, front.Top, front.Right, front.Top + front.Height * 0.3f), Colours[i % Colours.Length], Hex(0xFFF6E8), s.U * 3, 90);
            // The border waits until the planks and the striped upper part are in place, as both
            // would paint over it.
            using (var edge = RectPath(front.Left, front.Top, front.Width, front.Height))
            {
                s.Stroke(edge, Hex(0x6A4A3A), s.Line);
            }

            // A chalk board shows the fruit, and a wicker basket of it stands in front.
            var board = new SKRect(front.MidX - s.U * 8, front.Top + front.Height * 0.42f, front.MidX + s.U * 8, front.Top + front.Height * 0.42f + s.U * 11);
            s.Rect(board.Left, board.Top, board.Width, board.Height, Hex(0x2A3A3A), s.U);
            // The board shows fruits i and i + 2, the same two that fill the left and right crates
            // further down, so keep the indexes equal. Stall 0 has entries 0 and 2 there, 1 in the
            // basket and 4 on the upper shelf. With five entries these four are different at every
            // stall.
            s.Disc(board.MidX - s.U * 3, board.MidY, s.U * 2.6f, fruits[i % fruits.Length], 0.6f);
            s.Disc(board.MidX + s.U * 3, board.MidY, s.U * 2.6f, fruits[(i + 2) % fruits.Length], 0.6f);
            var basket = new SKRect(x + w * 0.62f, s.Y(0.9f), x + w * 0.92f, s.Y(0.97f));
            Fruit(s, basket, fruits[(i + 1) % fruits.Length], Hex(0xD8A860));
            Fruit(s, new SKRect(x + s.U * 2, s.Y(0.6f), x + w / 2 - s.U, s.Y(0.68f)), fruits[i % fruits.Length], Hex(0xD8B080));
            Fruit(s, new SKRect(x + w / 2 + s.U, s.Y(0.6f), x + w - s.U * 2, s.Y(0.68f)), fruits[(i + 2) % fruits.Length], Hex(0xD8B080));
            Fruit(s, new SKRect(x + s.U * 4, s.Y(0.5f), x + w - s.U * 4, s.Y(0.56f)), fruits[(i + 4) % fruits.Length], Hex(0xE8C090));
            Bulbs(s, x, s.Y(0.42f), x + w, s.Y(0.42f), s.U * 2, false);
        }

        // Customers get a second loop because the next stall's posts and awning would otherwise be
        // painted over them. The 0.22 puts them near the left side of their stall.
        for (var i = 0; i < n; i++)
        {
            Person(s, s.Box.Left + sw * (i + 0.22f), s.Y(0.99f), s.U * 20, Colours[(i + 3) % Colours.Length]);
        }
    }

    /// <summary>
    /// Builds clouds, lit houses, wet road, puddles, lamps and people, and keeps the rain for the
    /// end so that it falls in front of them all. The houses stand on y 0.62, where the road
    /// begins.
    /// </summary>
    private static void Rain(Sketch s)
    {
        s.Backdrop(s.Part(0, 0, 1, 0.5f), Hex(0x3A4A7A), Hex(0x8A7AA8));
        for (var i = 0; i < 6; i++)
        {
            s.Cloud(s.X(i / 5f), s.Y(0.06f + 0.06f * (i % 2)), s.U * 14, Hex(0x9AA0C0));
        }

        Street(s, s.Y(0.62f), s.U * 40, true, 1);
        s.Backdrop(s.Part(0, 0.62f, 1, 1), Hex(0x4A4E70), Hex(0x2A2C48));
        // The oval and its coloured streak are drawn in the same callback, so the streak lands on
        // its own puddle. Its colour follows the counter i and imitates a light mirrored in the
        // water.
        s.Scatter(s.Part(0, 0.64f, 1, 1), s.U * 14, (x, y, i) =>
        {
            s.Oval(x, y, s.U * 7, s.U * 1.6f, Hex(0x6A70A0), 0);
            s.Seg(x - s.U * 3, y, x + s.U, y, Fade(Colours[i % Colours.Length], 0.8f), s.U * 0.6f);
        }, 0.3f);
        for (var i = 0; i < 5; i++)
        {
            Lamp(s, s.X(0.1f + i * 0.22f), s.Y(0.64f), s.U * 28, true);
        }

        for (var i = 0; i < 4; i++)
        {
            Person(s, s.X(0.12f + i * 0.25f), s.Y(0.84f + 0.08f * (i % 2)), s.U * 26, Colours[(i * 2) % Colours.Length], true);
        }

        // Each drop is a stroke 4 U tall that leans 1 U to the left. It covers the whole box,
        // which is why this must remain the last call.
        s.Scatter(s.Box, s.U * 6, (x, y, _) => s.Seg(x, y, x - s.U, y + s.U * 4, Fade(Hex(0xC8D8FF), 0.7f), s.U * 0.35f), 0.5f);
    }

    /// <summary>
    /// Sky, stars and a skyline form the background; the wheel goes in front and the water comes
    /// near the end. The water starts at ground and hides the feet of the wheel's supports, so it
    /// cannot be moved up in the order.
    /// </summary>
    private static void BigWheel(Sketch s)
    {
        s.Backdrop(s.Part(0, 0, 1, 0.7f), Hex(0x2A2A70), Hex(0xB05A9A), Hex(0xF7A070));
        s.Scatter(s.Part(0, 0, 1, 0.3f), s.U * 10, (x, y, _) => s.Twinkle(x, y, s.U * 1.2f, Hex(0xFFF4C8)));
        var ground = s.Y(0.72f);
        var x0 = s.Box.Left;
        var k = 0;
        while (x0 < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(9, 14);
            Tower(s, x0, ground, w, s.H * s.Rng.Float(0.12f, 0.3f), Mix(Walls[k++ % Walls.Length], Hex(0x5A4A9A), 0.5f), true);
            x0 += w + s.U;
        }

        // The tighter side of the box sets the radius, so the wheel fits flat and tall pictures.
        // With W = 100 U and H = 150 U the limits are 40 and 51 U, and r becomes 40 U.
        var r = Math.Min(s.H * 0.34f, s.W * 0.4f);
        var cx = s.Cx;
        // The lowest point of the rim stays 6 U above the ground. Cabins hang 5 U down from the
        // rim, so even one at the very bottom would clear the ground by 1 U. Taller cabins need a
        // larger margin here.
        var cy = ground - r - s.U * 6;
        s.Bar(cx, cy, cx - r * 0.55f, ground + s.U * 4, Hex(0xE8E0F0), s.U * 1.6f);
        s.Bar(cx, cy, cx + r * 0.55f, ground + s.U * 4, Hex(0xE8E0F0), s.U * 1.6f);
        using (var rim = OvalPath(cx, cy, r, r))
        {
            s.Stroke(rim, Hex(0xFFF0F8), s.U * 1.4f);
        }

        for (var i = 0; i < 12; i++)
        {
            // Twelve spokes, 30 degrees apart, each with a glowing bulb where it meets the rim.
            var a = MathF.Tau * i / 12;
            s.Seg(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, Fade(Hex(0xFFF0F8), 0.8f), s.U * 0.5f);
            s.Glow(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, s.U * 4, Lit, 0.5f);
        }

        for (var i = 0; i < 12; i++)
        {
            // The half step puts the cabins 15 degrees from the spokes, between the bulbs. Just
            // the position goes round the circle while the rectangle itself is not turned, so the
            // cabins hang upright.
            var a = MathF.Tau * (i + 0.5f) / 12;
            var gx = cx + MathF.Cos(a) * r;
            var gy = cy + MathF.Sin(a) * r;
            s.Rect(gx - s.U * 3, gy, s.U * 6, s.U * 5, Colours[i % Colours.Length], s.U * 1.5f);
        }

        s.Disc(cx, cy, s.U * 3, Hex(0xF2C94C));
        Water(s, new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), Hex(0xB05A9A), Hex(0x2A2A60), Lit);
        s.Rect(s.Box.Left - s.U, ground, s.W + s.U * 2, s.U * 2, Stone, 0, 0.6f);
    }

    private static void Fountain(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.45f), Hex(0x86C6F5), Hex(0xE8F6FF), 5);
        for (var i = 0; i < 9; i++)
        {
            var x = s.X(i / 8f);
            // The operators run from left to right, so this is ((i * 5) % 3) * 5 and heights cycle
            // through 26, 36 and 31 U. The pointed trees, i = 1, 4 and 7, all get the tallest
            // size: for i = 1, 5 % 3 = 2 and 26 + 10 = 36.
            var h = s.U * (26 + (i * 5) % 3 * 5);
            if (i % 3 == 1)
            {
                s.Rect(x - s.U, s.Y(0.5f) - h * 0.3f, s.U * 2, h * 0.3f, Hex(0x9A6A48));
                s.Poly(Hex(0x3D8A50), x - h * 0.22f, s.Y(0.5f) - h * 0.25f, x, s.Y(0.5f) - h, x + h * 0.22f, s.Y(0.5f) - h * 0.25f);
            }
            else
            {
                s.Tree(x, s.Y(0.5f), h, i % 2 == 0 ? Hex(0x5AAE5A) : Hex(0x7AC46A));
            }
        }

        Pavement(s, s.Part(0, 0.45f, 1, 1), Hex(0xE4D8C4));
        var cy = s.Y(0.78f);
        var r = Math.Min(s.W * 0.36f, s.U * 42);
        // The path round the fountain is one oval stroked twice, 4 U dark and then 2 U light,
        // which leaves a dark edge of 1 U on both sides.
        using (var ring = OvalPath(s.Cx, cy, r * 1.3f, r * 0.42f))
        {
            s.Stroke(ring, Hex(0xC8B8A0), s.U * 4);
            s.Stroke(ring, Hex(0xF0E8D8), s.U * 2);
        }

        // The side value mirrors the two flower beds about the middle. The right bed starts its
        // colours three entries later so that it is not a copy of the left, and k - 3 centres the
        // seven flowers on the bed.
        foreach (var side in new[] { -1f, 1f })
        {
            var bx = s.Cx + side * s.W * 0.38f;
            s.Oval(bx, s.Y(0.93f), s.W * 0.12f, s.U * 6, Hex(0x8A6A48));
            for (var k = 0; k < 7; k++)
            {
                s.Flower(bx + (k - 3) * s.W * 0.03f, s.Y(0.92f) + (k % 2) * s.U * 2, s.U * 2.2f, Colours[(k + (side > 0 ? 3 : 0)) % Colours.Length]);
            }
        }

        // The fountain is stacked from below: shadow, stone basin, water, column, upper bowl. The
        // water is a smaller oval set 1 U higher, so a stone rim stays visible around it.
        s.Shadow(s.Cx, cy + s.U * 3, r * 1.05f, s.U * 4);
        s.Oval(s.Cx, cy, r, r * 0.26f, Hex(0xC8C0D0));
        s.Oval(s.Cx, cy - s.U, r * 0.9f, r * 0.2f, Hex(0x60B8E8));
        s.Rect(s.Cx - s.U * 3, cy - s.U * 28, s.U * 6, s.U * 26, Hex(0xC8C0D0));
        s.Oval(s.Cx, cy - s.U * 28, r * 0.4f, r * 0.09f, Hex(0xC8C0D0));
        // Seven jets leave one point above the bowl. The middle one rises and falls in place, and
        // the outer ones land 0.75 r away, inside the water oval of 0.9 r. Wider jets would miss
        // the basin.
        for (var i = -3; i <= 3; i++)
        {
            s.Arc(s.Cx, cy - s.U * 34, s.Cx + i * r * 0.12f, cy - s.U * 50, s.Cx + i * r * 0.25f, cy - s.U * 4, Fade(Hex(0xB8E8FF), 0.9f), s.U * 1.2f);
        }

        s.Scatter(new SKRect(s.Cx - r * 0.8f, cy - r * 0.15f, s.Cx + r * 0.8f, cy + r * 0.1f), s.U * 4, (x, y, _) => s.Twinkle(x, y, s.U, SKColors.White));
        Bench(s, s.X(0.04f), s.Y(0.66f), s.U * 16);
        // Taking off the bench's own 16 U makes this one end at 0.96 of the width, mirroring the
        // first, which starts at 0.04.
        Bench(s, s.X(0.96f) - s.U * 16, s.Y(0.66f), s.U * 16);
        Person(s, s.X(0.2f), s.Y(0.8f), s.U * 16, Colours[2]);
        // The string goes before the balloon so that the balloon covers its upper end. Person does
        // not draw either, so all three must be moved together.
        s.Arc(s.X(0.2f) + s.U * 2, s.Y(0.8f) - s.U * 10, s.X(0.2f) + s.U * 6, s.Y(0.6f), s.X(0.2f) + s.U * 3, s.Y(0.52f), Hex(0x5A5A6A), s.U * 0.4f);
        s.Oval(s.X(0.2f) + s.U * 3, s.Y(0.5f), s.U * 4, s.U * 5, Colours[0]);
        Person(s, s.X(0.82f), s.Y(0.82f), s.U * 18, Colours[4]);
        Lamp(s, s.X(0.3f), s.Y(0.62f), s.U * 22, false);
        Lamp(s, s.X(0.7f), s.Y(0.62f), s.U * 22, false);
        for (var i = 0; i < 5; i++)
        {
            Pigeon(s, s.X(0.06f + i * 0.22f), s.Y(0.99f - 0.03f * (i % 2)), s.U * 5);
        }
    }

    /// <summary>
    /// The wall with its upper windows, the awning and the shop strip come first, then the pavement
    /// with two rows of flower buckets. The back row is painted before the front row, so the front
    /// flowers overlap the buckets behind.
    /// </summary>
    private static void Florist(Sketch s)
    {
        s.Bricks(s.Part(0, 0, 1, 0.55f), Hex(0x5A9A8A), Hex(0x3E7A6A), s.U * 10, s.U * 5);
        var upper = Math.Max(3, (int)(s.W / (s.U * 26)));
        for (var k = 0; k < upper; k++)
        {
            var wx = s.Box.Left + s.W * (k + 0.5f) / upper;
            s.Rect(wx - s.U * 8, s.Y(0.04f), s.U * 16, s.Y(0.22f) - s.Y(0.04f), k % 2 == 0 ? Glass : Hex(0xFFF1C8), s.U);
            s.Seg(wx, s.Y(0.04f), wx, s.Y(0.22f), SKColors.White, s.U * 0.8f);
            Planter(s, wx - s.U * 7, s.Y(0.28f), s.U * 14, Hex(0xB07A4E), Colours[(k * 3) % Colours.Length]);
        }

        Awning(s, s.Box.Left - s.U * 2, s.Y(0.3f), s.W + s.U * 4, s.U * 10, Hex(0x4CBF6A), Hex(0xFFF6E8));
        var shop = s.Part(0, 0.44f, 1, 0.55f);
        s.Backdrop(shop, Hex(0xE8F6F0), Hex(0xC8E8DC));
        // The callback ignores y and stands the bushes on the lower edge of the strip, so the
        // scatter just spreads them sideways. Their size cycles through 3, 4 and 5 U.
        s.Scatter(shop, s.U * 9, (x, y, k) => s.Bush(x, shop.Bottom, s.U * (3 + k % 3), k % 2 == 0 ? Hex(0x4A9A4A) : Hex(0x6AB85A)), 0.2f);
        for (var k = 0; k < 3; k++)
        {
            var hx = s.X(0.2f + k * 0.3f);
            s.Seg(hx, s.Y(0.38f), hx, s.Y(0.42f), Hex(0x3B2A45), s.U * 0.4f);
            s.Wedge(hx, s.Y(0.42f), s.U * 4, 0, 180, Hex(0xB07A4E));
            // With k up to 2 the indexes reach 2 * 2 + 1 = 5 and are not wrapped, so the palette
            // must hold at least six colours.
            s.Flower(hx - s.U * 2, s.Y(0.42f), s.U * 1.6f, Colours[k * 2]);
            s.Flower(hx + s.U * 2, s.Y(0.42f), s.U * 1.6f, Colours[k * 2 + 1]);
        }
        Pavement(s, s.Part(0, 0.55f, 1, 1), Hex(0xD8CCC0));
        SKColor[] blooms = [Hex(0xFF6A8A), Hex(0xFFD54A), Hex(0xB07AE8), Hex(0xFF8A3A), Hex(0xFFFFFF), Hex(0xE8483E)];
        var n = Math.Max(4, (int)(s.W / (s.U * 20)));
        var bw = s.W / n;
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < n; i++)
            {
                // The front row is moved by half a bucket, so its buckets stand before the gaps of
                // the row behind. Its last bucket is centred on the right edge of the box, as bw *
                // (n - 0.5) + bw * 0.5 equals W.
                var x = s.Box.Left + bw * (i + 0.5f) + (row == 1 ? bw * 0.5f : 0);
                var ground = s.Y(row == 0 ? 0.72f : 0.96f);
                var c = blooms[(i + row * 4) % blooms.Length];
                for (var k = 0; k < 7; k++)
                {
                    // Seven stems fan out from one point. Their tips are 0.1 bw apart, 0.6 bw from
                    // first to last, and their heights cycle through 16, 20 and 24 U to give a
                    // loose bunch.
                    var fx = x + (k - 3) * bw * 0.1f;
                    var fy = ground - s.U * (16 + (k % 3) * 4);
                    s.Seg(x, ground - s.U * 8, fx, fy, Hex(0x4A9A4A), s.U * 0.6f);
                    // Buckets where i + row * 2 divides by 3 get plain oval heads: 0, 3, 6 in the
                    // back row and 1, 4, 7 in the front row. The others get open flowers.
                    if ((i + row * 2) % 3 == 0)
                    {
                        s.Oval(fx, fy, s.U * 1.6f, s.U * 3, c, 0.6f);
                    }
                    else
                    {
                        s.Flower(fx, fy, s.U * 2.4f, c);
                    }
                }

                // The bucket follows its flowers to hide where the stems meet: they start 8 U
                // above the ground and the rim is at 10 U.
                s.Poly(i % 2 == 0 ? Hex(0x8AA0C0) : Hex(0xC87A58), x - bw * 0.32f, ground - s.U * 10, x + bw * 0.32f, ground - s.U * 10, x + bw * 0.26f, ground, x - bw * 0.26f, ground);
            }
        }
    }

    /// <summary>
    /// Lays the wall out as a grid with a cell for about 36 U each way and at least two by two.
    /// Nearly everything in a cell is a fraction of cw and rh, so it stretches with the cell.
    /// Bricks, pipe and ivy are painted before the cells so that windows and balconies lie over
    /// them.
    /// </summary>
    private static void Balconies(Sketch s)
    {
        s.Bricks(s.Box, Hex(0xF2C8A0), Hex(0xE0B088), s.U * 9, s.U * 4.5f);
        var cols = Math.Max(2, (int)(s.W / (s.U * 36)));
        var rows = Math.Max(2, (int)(s.H / (s.U * 36)));
        var cw = s.W / cols;
        var rh = s.H / rows;
        // Ivy climbs the wall between the windows, and a drainpipe runs down one side.
        s.Bar(s.Box.Left + cw * 0.04f, s.Box.Top, s.Box.Left + cw * 0.04f, s.Box.Bottom, Hex(0x8A90A0), s.U * 1.4f);
        // Starting at 1 and stopping before cols keeps the ivy on the borders between cells. The
        // windows take up 0.2 to 0.8 of a cell's width, so the borders are free there.
        for (var v = 1; v < cols; v++)
        {
            var vx = s.Box.Left + v * cw;
            s.Arc(vx, s.Box.Bottom, vx + s.U * 4, s.Cy, vx - s.U, s.Box.Top, Hex(0x4A8A4A), s.U * 0.7f);
            for (var y = s.Box.Top + s.U * 4; y < s.Box.Bottom; y += s.U * 6)
            {
                s.Oval(vx + s.U * ((int)(y / s.U) % 2 == 0 ? 2 : -1), y, s.U * 2, s.U * 1.3f, Hex(0x5AAE5A), 0.5f);
            }
        }

        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                var x = s.Box.Left + i * cw;
                var y = s.Box.Top + j * rh;
                // Numbers the cells row by row; with three columns the second row starts at 3. The
                // number selects the frame colour, the curtains and the decoration, so changing
                // the column count changes which cell gets what.
                var k = j * cols + i;
                var frame = Dark(Walls[k % Walls.Length], 0.1f);
                s.Rect(x + cw * 0.2f, y + rh * 0.1f, cw * 0.6f, rh * 0.62f, frame, s.U);
                s.Rect(x + cw * 0.26f, y + rh * 0.16f, cw * 0.22f, rh * 0.5f, Glass, s.U * 0.6f);
                s.Rect(x + cw * 0.52f, y + rh * 0.16f, cw * 0.22f, rh * 0.5f, Glass, s.U * 0.6f);
                var curtain = Colours[(k * 3 + 2) % Colours.Length];
                // The two curtains mirror each other about the middle of the cell, 0.26 to 0.36
                // against 0.74 to 0.64. They narrow towards the bottom, as if drawn aside, and fit
                // the glass above, so its numbers must change with theirs.
                s.Poly(curtain, x + cw * 0.26f, y + rh * 0.16f, x + cw * 0.36f, y + rh * 0.16f, x + cw * 0.28f, y + rh * 0.66f, x + cw * 0.26f, y + rh * 0.66f);
                s.Poly(curtain, x + cw * 0.74f, y + rh * 0.16f, x + cw * 0.64f, y + rh * 0.16f, x + cw * 0.72f, y + rh * 0.66f, x + cw * 0.74f, y + rh * 0.66f);
                s.Rect(x + cw * 0.1f, y + rh * 0.72f, cw * 0.8f, s.U * 2, Hex(0xE8E0D8));
                for (var b = x + cw * 0.12f; b < x + cw * 0.9f; b += s.U * 3)
                {
                    s.Seg(b, y + rh * 0.72f, b, y + rh * 0.92f, Hex(0x3C4A60), s.U * 0.5f);
                }

                s.Rect(x + cw * 0.1f, y + rh * 0.92f, cw * 0.8f, s.U * 1.6f, Hex(0xE8E0D8));
                // Six decorations in turn; the smallest grid has four cells and so shows the first
                // four. They follow the railing and lie over it. Things that stand, such as
                // planters and the person, use 0.72 rh, the height of the rail.
                switch (k % 6)
                {
                    case 0:
                        s.Arc(x + cw * 0.15f, y + rh * 0.42f, x + cw * 0.5f, y + rh * 0.52f, x + cw * 0.85f, y + rh * 0.42f, Hex(0x3C4A60), s.U * 0.4f);
                        for (var l = 0; l < 4; l++)
                        {
                            var lx = x + cw * (0.22f + l * 0.16f);
                            var c = Colours[(k + l) % Colours.Length];
                            // Even pieces of washing are shirts, whose sleeves flare 0.02 cw past
                            // the shoulders, and odd ones are plain cloths. The step of 0.16 cw is
                            // wider than the 0.14 cw of a shirt, so neighbours do not touch.
                            if (l % 2 == 0)
                            {
                                s.Poly(c, lx, y + rh * 0.46f, lx + cw * 0.1f, y + rh * 0.46f, lx + cw * 0.12f, y + rh * 0.5f, lx + cw * 0.09f, y + rh * 0.5f, lx + cw * 0.09f, y + rh * 0.62f, lx + cw * 0.01f, y + rh * 0.62f, lx + cw * 0.01f, y + rh * 0.5f, lx - cw * 0.02f, y + rh * 0.5f);
                            }
                            else
                            {
                                s.Rect(lx, y + rh * 0.46f, cw * 0.1f, rh * 0.14f, c, s.U * 0.4f, 0.6f);
                            }
                        }

                        break;
                    case 1:
                        Planter(s, x + cw * 0.15f, y + rh * 0.72f, cw * 0.25f, Hex(0xC86A48), Colours[k % Colours.Length]);
                        Planter(s, x + cw * 0.6f, y + rh * 0.72f, cw * 0.25f, Hex(0xC86A48), Colours[(k + 2) % Colours.Length]);
                        break;
                    case 2:
                        s.Oval(x + cw * 0.5f, y + rh * 0.66f, cw * 0.1f, rh * 0.06f, Hex(0x4A4A5A));
                        s.Disc(x + cw * 0.55f, y + rh * 0.58f, cw * 0.06f, Hex(0x4A4A5A));
                        s.Poly(Hex(0x4A4A5A), x + cw * 0.51f, y + rh * 0.55f, x + cw * 0.52f, y + rh * 0.5f, x + cw * 0.55f, y + rh * 0.53f);
                        s.Poly(Hex(0x4A4A5A), x + cw * 0.59f, y + rh * 0.55f, x + cw * 0.58f, y + rh * 0.5f, x + cw * 0.55f, y + rh * 0.53f);
                        s.Disc(x + cw * 0.53f, y + rh * 0.57f, s.U * 0.5f, Hex(0xF2D23A), 0);
                        s.Disc(x + cw * 0.57f, y + rh * 0.57f, s.U * 0.5f, Hex(0xF2D23A), 0);
                        break;
                    case 3:
                        s.Wedge(x + cw * 0.5f, y + rh * 0.62f, cw * 0.3f, 180, 360, Colours[k % Colours.Length]);
                        s.Bar(x + cw * 0.5f, y + rh * 0.62f, x + cw * 0.5f, y + rh * 0.72f, Hex(0xE8E0D0), s.U * 0.5f);
                        break;
                    case 4:
                        Person(s, x + cw * 0.5f, y + rh * 0.72f, rh * 0.4f, Colours[(k + 4) % Colours.Length]);
                        // The raised arm is an extra stroke beside the figure. Its ends are
                        // fractions of the cell and are not tied to the person, so moving one
                        // means moving the other.
                        s.Bar(x + cw * 0.56f, y + rh * 0.48f, x + cw * 0.64f, y + rh * 0.38f, Hex(0xF2C6A0), s.U * 0.8f);
                        break;
                    default:
                        s.Seg(x + cw * 0.65f, y + rh * 0.16f, x + cw * 0.65f, y + rh * 0.3f, Hex(0x3C4A60), s.U * 0.4f);
                        s.Rect(x + cw * 0.58f, y + rh * 0.3f, cw * 0.14f, rh * 0.18f, Hex(0xF2B630), s.U * 2);
                        s.Disc(x + cw * 0.65f, y + rh * 0.4f, s.U * 1.5f, Hex(0x36B8B0), 0.5f);
                        s.Bush(x + cw * 0.3f, y + rh * 0.72f, cw * 0.1f, Hex(0x4A9A4A));
                        break;
                }

                // Adding the row number keeps the birds from lining up on a three-column wall.
                // There k % 3 is just the column, while (k + j) % 3 equals (i + j) % 3, so the
                // pigeon moves one column to the left with each row and then wraps.
                if ((k + j) % 3 == 0)
                {
                    Pigeon(s, x + cw * 0.82f, y + rh * 0.72f, s.U * 4);
                }
            }
        }
    }

    /// <summary>
    /// Builds the hall from the sky inwards: the brick wall above the arch, glazing bars, clock and
    /// board, then two tracks with trains, and the platform with travellers in front. The arch and
    /// its bars share spring and crown.
    /// </summary>
    private static void Station(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.55f), Hex(0x8AC4F0), Hex(0xE0F0FF), 5);
        var spring = s.Y(0.5f);
        // This is the control point of the curve and not its top. A quadratic curve comes half way
        // to its control point, so the arch peaks at (0.5 H - 0.3 H) / 2 = 0.1 H below the upper
        // edge of the box.
        var crown = s.Box.Top - s.H * 0.3f;
        using (var arch = new SKPathBuilder())
        {
            // The path follows the arch and then closes over the top, so it encloses the wall
            // above the opening and not the opening itself. The extra 4 U at the sides and top put
            // its straight edges outside the box.
            arch.MoveTo(s.Box.Left - s.U * 4, spring);
            arch.QuadTo(s.Cx, crown, s.Box.Right + s.U * 4, spring);
            arch.LineTo(s.Box.Right + s.U * 4, s.Box.Top - s.U * 4);
            arch.LineTo(s.Box.Left - s.U * 4, s.Box.Top - s.U * 4);
            arch.Close();
            using var p = arch.Detach();
            s.Flat(p, Hex(0x5A6478));
            s.Inside(p, () => s.Bricks(s.Part(0, 0, 1, 0.5f), Hex(0x8A6A5A), Hex(0x5A4A48), s.U * 8, s.U * 4));
        }

        for (var i = 0; i <= 12; i++)
        {
            var x = s.Box.Left + s.W * i / 12f;
            var t = i / 12f;
            // The arch formula worked out for the upper end of each bar. At i = 6 the bar runs
            // from 0.1 H to 0.5 H, and at i = 0 and 12 it has no length. The arch is 4 U wider on
            // each side, so the bars begin slightly inside the opening.
            var y = (1 - t) * (1 - t) * spring + 2 * t * (1 - t) * crown + t * t * spring;
            s.Seg(x, y, x, spring, Hex(0x4A5468), s.U * 0.8f);
        }

        for (var k = 1; k < 4; k++)
        {
            // Three flatter arcs nest under the arch. As k grows, their ends move up and their
            // control point moves down, so their tops lie at about 0.155, 0.21 and 0.265 of the
            // height.
            var lift = (spring - s.Y(0.1f)) * k / 4f;
            s.Arc(s.Box.Left, spring - lift * 0.5f, s.Cx, crown + (spring - crown) * k / 4f * 0.8f, s.Box.Right, spring - lift * 0.5f, Hex(0x4A5468), s.U * 0.6f);
        }

        s.Bar(s.Cx, s.Y(0.02f), s.Cx, s.Y(0.22f), Hex(0x4A5468), s.U * 0.6f);
        s.Disc(s.Cx, s.Y(0.28f), s.U * 7, Hex(0xFFF8E8));
        // This hand points straight up for 5 U; the next is about 4 U long and points left and
        // some 30 degrees down, so the clock shows eight.
        s.Seg(s.Cx, s.Y(0.28f), s.Cx, s.Y(0.28f) - s.U * 5, Hex(0x3B2A45), s.U * 0.8f);
        s.Seg(s.Cx, s.Y(0.28f), s.Cx - s.U * 3.5f, s.Y(0.28f) + s.U * 2, Hex(0x3B2A45), s.U * 0.8f);
        for (var i = 0; i < 4; i++)
        {
            Pigeon(s, s.X(0.12f + i * 0.25f), s.Y(0.44f), s.U * 4);
        }

        var board = s.Part(0.06f, 0.12f, 0.3f, 0.26f);
        s.Rect(board.Left, board.Top, board.Width, board.Height, Hex(0x2A2A40), s.U);
        for (var r = 0; r < 4; r++)
        {
            // The rows of the board are 0.22 of its height apart, with a light bar for the text
            // and a coloured one beside it. Colours[r] is not wrapped and needs at least four
            // entries.
            s.Rect(board.Left + s.U * 2, board.Top + s.U * 2 + r * board.Height * 0.22f, board.Width * 0.5f, s.U * 1.6f, Lit, 0, 0);
            s.Rect(board.Right - board.Width * 0.3f, board.Top + s.U * 2 + r * board.Height * 0.22f, board.Width * 0.2f, s.U * 1.6f, Colours[r], 0, 0);
        }

        var ground = s.Y(0.8f);
        s.Backdrop(s.Part(0, 0.5f, 1, 0.8f), Hex(0x9A98A8), Hex(0x7A7888));
        SKColor[] trains = [Hex(0x3E8DE8), Hex(0x4CBF6A)];
        for (var t = 0; t < 2; t++)
        {
            var ty = s.Y(0.64f + t * 0.14f);
            s.Rect(s.Box.Left - s.U, ty, s.W + s.U * 2, s.U * 2.5f, Stone, 0, 0.6f);
            var len = s.W * 0.58f;
            // The back train comes in from the left and the front one from the right, each
            // reaching 4 U past its edge so that the far end is out of the box. The headlight
            // below goes on the end inside the picture, so both tests on t must agree.
            var tx = t == 0 ? s.Box.Left - s.U * 4 : s.Box.Right - len + s.U * 4;
            s.Rect(tx, ty - s.U * 15, len, s.U * 15, trains[t], s.U * 4);
            s.Rect(tx, ty - s.U * 6, len, s.U * 2, Hex(0xF2C94C), 0, 0.5f);
            for (var w = tx + s.U * 4; w < tx + len - s.U * 8; w += s.U * 10)
            {
                s.Rect(w, ty - s.U * 13, s.U * 7, s.U * 5, Glass, s.U);
            }

            s.Disc(t == 0 ? tx + len - s.U * 3 : tx + s.U * 3, ty - s.U * 4, s.U * 1.6f, Hex(0xFFF6C0), 0.5f);
        }

        Pavement(s, new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), Hex(0xC8C0C8));
        for (var i = 0; i < 5; i++)
        {
            var px = s.X(0.08f + i * 0.21f);
            Person(s, px, s.Y(0.92f + 0.05f * (i % 2)), s.U * 18, Colours[(i * 2 + 1) % Colours.Length]);
            // The case uses the same i % 2 step as its owner, 0.02 of the height further up, so
            // the pair stays together in both rows.
            s.Rect(px + s.U * 3, s.Y(0.9f + 0.05f * (i % 2)) - s.U * 4, s.U * 5, s.U * 4, Colours[i % Colours.Length], s.U * 0.6f, 0.6f);
        }
    }

    /// <summary>
    /// Bursts and their trails are painted on the night sky first, so the towers and then the hill
    /// cover whatever comes down behind them. The spectators come last, on the hill.
    /// </summary>
    private static void Fireworks(Sketch s)
    {
        var ground = s.Y(0.78f);
        s.NightSky(s.Box, Hex(0x0E123A), Hex(0x3A2A6A), 0.6f);
        var bursts = Math.Max(4, (int)(s.W / (s.U * 28)));
        for (var i = 0; i < bursts; i++)
        {
            var bx = s.Box.Left + s.W * (i + 0.5f) / bursts;
            // Even bursts sit high with a radius of 18 U, odd ones lower with 13 U. As a burst
            // gets a share of the width of about 28 U, the two heights give the larger ones room.
            var by = s.Y(i % 2 == 0 ? 0.2f : 0.42f);
            var r = s.U * (i % 2 == 0 ? 18 : 13);
            var c = Colours[i * 3 % Colours.Length];
            s.Glow(bx, by, r * 1.3f, c, 0.35f);
            // The count cycles through 12, 14 and 16 rays. Adding i, in radians, to the angle
            // below turns each burst, so neighbours do not look like copies.
            var rays = 12 + i % 3 * 2;
            for (var k = 0; k < rays; k++)
            {
                var a = MathF.Tau * k / rays + i;
                s.Seg(bx + MathF.Cos(a) * r * 0.3f, by + MathF.Sin(a) * r * 0.3f, bx + MathF.Cos(a) * r, by + MathF.Sin(a) * r, Light(c, 0.3f), s.U * 0.7f);
                s.Disc(bx + MathF.Cos(a) * r * 1.1f, by + MathF.Sin(a) * r * 1.1f, s.U * 0.8f, Light(c, 0.5f), 0);
            }

            // The trail rises from the ground line to just under the burst's centre. The towers
            // painted afterwards hide its lower end, so it seems to start behind them.
            s.Arc(bx, ground, bx - s.U * 3, (by + ground) / 2, bx, by + r * 0.4f, Fade(Light(c, 0.4f), 0.5f), s.U * 0.5f);
        }

        var x = s.Box.Left - s.U * 2;
        var j = 0;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(10, 17);
            Tower(s, x, ground, w, s.H * s.Rng.Float(0.14f, 0.34f), Walls[j % Walls.Length], true, j % 4 == 1);
            x += w + s.U * 1.5f;
            j++;
        }

        // The crowd watches from a grassy hill in the park, on picnic blankets.
        using (var hill = new SKPathBuilder())
        {
            hill.MoveTo(s.Box.Left - s.U, ground + s.U * 6);
            // The control point pulls the curve just half way: in the middle the crest lies at
            // 0.25 * 6 - 0.5 * 6 + 0.25 * 4 = -0.5, so 0.5 U above ground, and it falls to 6 and 4
            // U below ground at the sides.
            hill.QuadTo(s.Cx, ground - s.U * 6, s.Box.Right + s.U, ground + s.U * 4);
            hill.LineTo(s.Box.Right + s.U, s.Box.Bottom + s.U);
            hill.LineTo(s.Box.Left - s.U, s.Box.Bottom + s.U);
            hill.Close();
            using var p = hill.Detach();
            s.Fill(p, Hex(0x2E5A4A));
            // The scatter area starts 6 U above ground, higher than the crest, so without the clip
            // the blades of grass would also appear over the towers.
            s.Inside(p, () => s.Scatter(new SKRect(s.Box.Left, ground - s.U * 6, s.Box.Right, s.Box.Bottom), s.U * 6, (x, y, _) =>
                s.Seg(x, y, x + s.U * 0.6f, y - s.U * 1.6f, Hex(0x3E7A5A), s.U * 0.5f)));
        }

        var groups = Math.Max(2, (int)(s.W / (s.U * 40)));
        for (var i = 0; i < groups; i++)
        {
            var gx = s.Box.Left + s.W * (i + 0.5f) / groups;
            var gy = s.Y(0.9f) - (i % 2) * s.U * 5;
            // Save and Restore enclose the rotation, which tilts the blanket by -4, 0 or 4 degrees
            // about its own anchor. Without Restore the people would lean as well, and the tilt
            // would add up from group to group.
            s.Canvas.Save();
            s.Canvas.RotateDegrees(-4 + i % 3 * 4, gx, gy);
            s.Checks(new SKRect(gx - s.U * 14, gy - s.U * 2, gx + s.U * 14, gy + s.U * 8), Colours[(i * 2) % Colours.Length], Hex(0xF7F0E8), s.U * 3.5f);
            s.Canvas.Restore();
            Person(s, gx - s.U * 6, gy + s.U * 2, s.U * 14, Colours[(i * 3 + 1) % Colours.Length]);
            Person(s, gx + s.U * 5, gy + s.U * 2, s.U * 12, Colours[(i * 3 + 4) % Colours.Length]);
            s.Glow(gx + s.U * 11, gy - s.U, s.U * 5, Lit, 0.6f);
            s.Rect(gx + s.U * 10, gy - s.U * 3, s.U * 2.5f, s.U * 4, Lit, s.U * 0.5f, 0.5f);
        }
    }

    /// <summary>
    /// One truck per 55 U and at least two, each in an equal share of the width with 3 U free on
    /// both sides. The parts are fractions of w across and units upwards, so a wider share makes a
    /// truck longer but not taller.
    /// </summary>
    private static void FoodTrucks(Sketch s)
    {
        var ground = s.Y(0.8f);
        s.DaySky(s.Part(0, 0, 1, 0.5f), Hex(0x62B4F0), Hex(0xE0F4FF), 4);
        s.Sun(s.X(0.88f), s.Y(0.12f), s.U * 6);
        Street(s, s.Y(0.55f), s.U * 28, false, 5);
        Pavement(s, s.Part(0, 0.55f, 1, 1), Hex(0xE0D4C0));
        var n = Math.Max(2, (int)(s.W / (s.U * 55)));
        var tw = s.W / n;
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + i * tw + s.U * 3;
            var w = tw - s.U * 6;
            var body = Colours[(i * 2 + 3) % Colours.Length];
            s.Shadow(x + w / 2, ground, w * 0.55f, s.U * 2);
            // The body covers 0 to 0.74 of w and the cab starts at 0.72, an overlap that leaves no
            // gap. Both end 4 U above the ground, and the wheels, centred at 3 U with a radius of
            // 4 U, cover that edge.
            s.Rect(x, ground - s.U * 34, w * 0.74f, s.U * 30, body, s.U * 3);
            s.Rect(x + w * 0.72f, ground - s.U * 24, w * 0.28f, s.U * 20, Light(body, 0.15f), s.U * 3);
            s.Rect(x + w * 0.78f, ground - s.U * 22, w * 0.18f, s.U * 7, Glass, s.U);
            // The order is hatch, awning, ledge: the awning covers the hatch's upper edge, and the
            // ledge lies on its lower edge 18 U above the ground.
            s.Rect(x + w * 0.08f, ground - s.U * 30, w * 0.56f, s.U * 12, Hex(0xFFF0D0), s.U);
            Awning(s, x + w * 0.04f, ground - s.U * 32, w * 0.64f, s.U * 5, Hex(0xFFF6E8), Light(body, 0.3f));
            s.Rect(x + w * 0.06f, ground - s.U * 18, w * 0.6f, s.U * 2, Hex(0xB0B8C8), 0, 0.6f);
            // A different sign on the roof sets neighbouring trucks apart. All three are centred
            // on 0.37 w, the middle of the body, which is 0.74 w long.
            switch (i % 3)
            {
                case 0:
                    s.Oval(x + w * 0.37f, ground - s.U * 40, s.U * 9, s.U * 4, Hex(0xE8A050));
                    s.Oval(x + w * 0.37f, ground - s.U * 41, s.U * 8, s.U * 2, Hex(0xD83A34));
                    break;
                case 1:
                    s.Poly(Hex(0xF2D23A), x + w * 0.37f - s.U * 6, ground - s.U * 38, x + w * 0.37f + s.U * 6, ground - s.U * 38, x + w * 0.37f, ground - s.U * 48);
                    break;
                default:
                    s.Disc(x + w * 0.37f, ground - s.U * 41, s.U * 5, Hex(0xF28C28));
                    s.Disc(x + w * 0.37f, ground - s.U * 41, s.U * 2, Hex(0xFFF0D0), 0.5f);
                    break;
            }

            Wheel(s, x + w * 0.2f, ground - s.U * 3, s.U * 4);
            Wheel(s, x + w * 0.82f, ground - s.U * 3, s.U * 4);
            Person(s, x + w * 0.3f, s.Y(0.98f), s.U * 17, Colours[(i + 1) % Colours.Length]);
            Person(s, x + w * 0.55f, s.Y(0.96f), s.U * 16, Colours[(i + 4) % Colours.Length]);
        }
    }

    /// <summary>
    /// The sign, the posters and the lit columns are laid out from x0 and w, the carpet and the
    /// rope from the full box. Beams come before the sign, and the people waiting come after the
    /// rope.
    /// </summary>
    private static void Cinema(Sketch s)
    {
        s.NightSky(s.Part(0, 0, 1, 0.25f), Hex(0x1A1A4A), Hex(0x3A2A6A));
        s.Bricks(s.Part(0, 0.12f, 1, 0.84f), Hex(0x7A2A4A), Hex(0x4A1A30), s.U * 10, s.U * 5);
        s.Stripes(s.Part(0, 0.12f, 1, 0.2f), Hex(0x8A3A5A), Hex(0x7A3250), s.U * 4);
        var w = Math.Min(s.W * 0.84f, s.U * 130);
        var x0 = s.Cx - w / 2;
        var sign = new SKRect(x0, s.Y(0.24f), x0 + w, s.Y(0.42f));
        for (var k = 0; k < 9; k++)
        {
            // Nine beams at 10, 30 and so on up to 170 degrees; the half step keeps the outer ones
            // off the horizontal. They fan out from the sign's lower edge and are painted before
            // it, so they seem to come from behind.
            var a = MathF.PI * (k + 0.5f) / 9;
            s.Seg(sign.MidX, sign.Bottom, sign.MidX - MathF.Cos(a) * w * 0.6f, sign.Bottom - MathF.Sin(a) * s.H * 0.3f, Fade(Lit, 0.25f), s.U * 3);
        }

        s.Rect(sign.Left, sign.Top, sign.Width, sign.Height, Hex(0xF2B630), s.U * 2);
        s.Rect(sign.Left + s.U * 4, sign.Top + s.U * 4, sign.Width - s.U * 8, sign.Height - s.U * 8, Hex(0x2A1A3A), s.U);
        for (var x = sign.Left + s.U * 2; x < sign.Right; x += s.U * 5)
        {
            s.Glow(x, sign.Top + s.U * 2, s.U * 3, Lit, 0.6f);
            s.Disc(x, sign.Top + s.U * 2, s.U * 0.9f, Hex(0xFFF8D0), 0);
            s.Disc(x, sign.Bottom - s.U * 2, s.U * 0.9f, Hex(0xFFF8D0), 0);
        }

        for (var i = 0; i < 5; i++)
        {
            s.Star(sign.Left + sign.Width * (0.15f + i * 0.175f), sign.MidY, s.U * 4, Colours[i % Colours.Length]);
        }

        var top = s.Y(0.48f);
        var bottom = s.Y(0.8f);
        for (var i = 0; i < 3; i++)
        {
            // Posters start at 0.06, 0.40 and 0.74 of w and are 0.22 wide, which leaves gaps of
            // 0.12 w. The lit column below is put 0.06 w past a poster, the middle of the gap, and
            // the test i < 2 leaves it out after the last one.
            var px = x0 + w * (0.06f + i * 0.34f);
            var pw = w * 0.22f;
            var frame = new SKRect(px + s.U * 2, top + s.U * 2, px + pw - s.U * 2, bottom - s.U * 2);
            s.Rect(px, top, pw, bottom - top, Hex(0xF7F0E0), s.U);
            s.Backdrop(frame, Colours[(i * 2 + 1) % Colours.Length], Dark(Colours[(i * 2 + 1) % Colours.Length], 0.3f));
            switch (i)
            {
                case 0:
                    // The stars are clipped to the frame, so a dot near the edge cannot spill onto
                    // the pale border of the poster.
                    s.Inside(frame, () => s.Scatter(frame, s.U * 6, (x, y, _) => s.Disc(x, y, s.U * 0.5f, Hex(0xFFF8E0), 0)));
                    s.Poly(Hex(0xE8E0F0), frame.MidX, frame.Top + frame.Height * 0.15f, frame.MidX + pw * 0.14f, frame.Top + frame.Height * 0.55f, frame.MidX - pw * 0.14f, frame.Top + frame.Height * 0.55f);
                    s.Rect(frame.MidX - pw * 0.14f, frame.Top + frame.Height * 0.55f, pw * 0.28f, frame.Height * 0.2f, Hex(0xE8E0F0), s.U * 0.5f);
                    s.Disc(frame.MidX, frame.Top + frame.Height * 0.5f, pw * 0.06f, Glass, 0.6f);
                    s.Poly(Hex(0xF27C3A), frame.MidX - pw * 0.1f, frame.Top + frame.Height * 0.75f, frame.MidX + pw * 0.1f, frame.Top + frame.Height * 0.75f, frame.MidX, frame.Top + frame.Height * 0.92f);
                    break;
                case 1:
                    s.Moon(frame.MidX + pw * 0.15f, frame.Top + frame.Height * 0.22f, pw * 0.1f);
                    s.Heart(frame.MidX, frame.Top + frame.Height * 0.6f, pw * 0.22f, Hex(0xF25A7A));
                    break;
                default:
                    s.Disc(frame.MidX, frame.Top + frame.Height * 0.3f, pw * 0.16f, Hex(0xFFE08A));
                    s.Poly(Dark(Colours[(i * 2 + 1) % Colours.Length], 0.45f), frame.Left, frame.Bottom, frame.Left + pw * 0.3f, frame.Top + frame.Height * 0.5f, frame.MidX, frame.Top + frame.Height * 0.7f, frame.Left + pw * 0.65f, frame.Top + frame.Height * 0.45f, frame.Right, frame.Bottom);
                    break;
            }

            if (i < 2)
            {
                var gx = px + pw + w * 0.06f;
                s.Rect(gx - s.U * 2, top - s.U * 2, s.U * 4, bottom - top + s.U * 4, Hex(0xF2B630), s.U);
                for (var y = top + s.U * 2; y < bottom; y += s.U * 5)
                {
                    s.Glow(gx, y, s.U * 2.5f, Lit, 0.5f);
                    s.Disc(gx, y, s.U * 0.8f, Hex(0xFFF8D0), 0);
                }
            }
        }

        s.Backdrop(s.Part(0, 0.82f, 1, 1), Hex(0xB03A4A), Hex(0x8A2A3A));
        s.Stripes(s.Part(0, 0.82f, 1, 1), Hex(0xC8404E), Hex(0xA8343E), s.U * 6, 80);
        var posts = Math.Max(3, (int)(s.W / (s.U * 24)));
        // The loop includes posts itself, giving posts + 1 posts from edge to edge with a rope in
        // each gap. A rope is drawn before the post it leaves and in an earlier pass than the post
        // it reaches, so posts cover both ends.
        for (var i = 0; i <= posts; i++)
        {
            var x = s.Box.Left + s.W * i / posts;
            if (i < posts)
            {
                // The rope hangs from 0.9 to 0.925, half way to its control point at 0.95.
                s.Arc(x, s.Y(0.9f), x + s.W / posts / 2, s.Y(0.95f), x + s.W / posts, s.Y(0.9f), Hex(0xC8203A), s.U * 1.6f);
            }

            s.Bar(x, s.Y(0.99f), x, s.Y(0.89f), Hex(0xF2B630), s.U * 1.2f);
            s.Disc(x, s.Y(0.89f), s.U * 1.6f, Hex(0xF2B630));
        }

        for (var i = 0; i < 4; i++)
        {
            Person(s, s.X(0.12f + i * 0.25f), s.Y(0.97f), s.U * 16, Colours[(i * 3 + 2) % Colours.Length]);
        }

        var pop = s.X(0.9f);
        s.Poly(Hex(0xFFFFFF), pop - s.U * 5, s.Y(0.84f) - s.U * 10, pop + s.U * 5, s.Y(0.84f) - s.U * 10, pop + s.U * 4, s.Y(0.84f), pop - s.U * 4, s.Y(0.84f));
        // The outline of the tub is repeated as a clip so that the stripes follow its slanting
        // sides. These eight numbers must match the polygon above.
        s.Inside(PolyPath(pop - s.U * 5, s.Y(0.84f) - s.U * 10, pop + s.U * 5, s.Y(0.84f) - s.U * 10, pop + s.U * 4, s.Y(0.84f), pop - s.U * 4, s.Y(0.84f)), () => s.Stripes(new SKRect(pop - s.U * 5, s.Y(0.84f) - s.U * 10, pop + s.U * 5, s.Y(0.84f)), Hex(0xFFFFFF), Hex(0xE8483E), s.U * 1.5f));
        for (var k = 0; k < 5; k++)
        {
            // Five pieces 2 U apart, in turn 11 and 12 U above the foot, so they rest just over
            // the rim at 10 U.
            s.Disc(pop - s.U * 4 + k * s.U * 2, s.Y(0.84f) - s.U * (11 + k % 2), s.U * 1.6f, Hex(0xFFF0B0), 0.5f);
        }
    }

    private static void Crossroads(Sketch s)
    {
        // This is half the width of a street, so the asphalt is 22 U wide. The gaps in the lane
        // marks, the crossings, the lanes and the clear zone for cars are multiples of it and
        // adapt when it changes.
        var road = s.U * 11;
        Pavement(s, s.Box, Hex(0xD8D2CA));
        s.Scatter(s.Box, s.U * 11, (x, y, i) =>
        {
            if (i % 3 == 0)
            {
                s.Disc(x, y, s.U * 3.5f, i % 2 == 0 ? Hex(0x3D9A4A) : Hex(0x5AB85A));
            }
            else
            {
                s.Disc(x, y, s.U * 1.6f, Colours[i % Colours.Length], 0.6f);
                s.Disc(x, y, s.U * 0.8f, Hex(0x5A3A2A), 0);
            }
        }, 0.35f);
        var roofs = new[] { Hex(0xE86A5A), Hex(0x6A8AE0), Hex(0xF2B630), Hex(0x9B7FD0), Hex(0x5ABFA0), Hex(0xF28C5A) };
        var step = s.U * 21;
        var k = 0;
        for (var y = s.Box.Top + s.U * 2; y < s.Box.Bottom; y += step)
        {
            // k counts the places of the grid, skipped ones included, because continue still runs
            // the k++ of the loop. Colour and style therefore belong to a place and do not shift
            // when the road takes out more blocks.
            for (var x = s.Box.Left + s.U * 2; x < s.Box.Right; x += step, k++)
            {
                var cx = x + step / 2 - s.U;
                var cy = y + step / 2 - s.U;
                var size = step - s.U * 4;
                // Skips a block that would come within 2 U of either road. With Cx 50 U from the
                // left, columns start at 2, 23, 44, 65 and 86 U and are 17 U wide; the road zone
                // runs from 37 to 63 U, so the columns at 23 and 44 drop out.
                if ((x < s.Cx + road + s.U * 2 && x + size > s.Cx - road - s.U * 2) || (y < s.Cy + road + s.U * 2 && y + size > s.Cy - road - s.U * 2))
                {
                    continue;
                }

                // Both values are drawn for each block that is kept, even though some styles use
                // neither. This way the style of one block does not change the random values that
                // later blocks receive.
                var r1 = s.Rng.Float(0.25f, 0.75f);
                var r2 = s.Rng.Float(0.25f, 0.75f);
                var c = roofs[(k * 5 + (int)(y / step)) % roofs.Length];
                // The row number y / step is added so that the pattern is offset from row to row.
                // It comes from the position on the canvas, so the styles depend on where the box
                // lies as well as on its size.
                switch ((k * 7 + (int)(y / step) * 3) % 5)
                {
                    case 0:
                        s.Rect(x, y, size, size, Hex(0x7AC470), s.U);
                        s.Rect(x + size * (1 - r1) * 0.6f, y + size * r2 * 0.6f, size * 0.36f, size * 0.3f, Hex(0x60C0F0), s.U);
                        s.Disc(x + size * r1, y + size * 0.25f, size * 0.18f, Hex(0x3D9A4A));
                        s.Disc(x + size * 0.75f, y + size * r2, size * 0.15f, Hex(0x4FA85A));
                        s.Disc(x + size * 0.2f, y + size * 0.8f, size * 0.1f, c, 0.6f);
                        break;
                    case 1:
                        s.Rect(x, y, size, size, c, s.U);
                        s.Seg(x, y + size / 2, x + size, y + size / 2, Dark(c, 0.35f), s.U * 0.6f);
                        s.Rect(x + size * 0.1f, y + size * 0.5f, size * 0.8f, size * 0.5f, Dark(c, 0.12f), 0, 0.4f);
                        s.Rect(x + size * r1, y + size * 0.1f, size * 0.15f, size * 0.2f, Hex(0x8A6A5A), s.U * 0.4f, 0.5f);
                        break;
                    case 2:
                        s.Rect(x, y, size, size, Hex(0xB8BCC8), s.U);
                        s.Rect(x + size * 0.12f, y + size * 0.12f, size * 0.3f, size * 0.3f, Hex(0x8A90A0), s.U * 0.5f, 0.5f);
                        s.Disc(x + size * 0.7f, y + size * 0.7f, size * 0.16f, c);
                        s.Rect(x + size * 0.55f, y + size * 0.15f, size * 0.3f, size * 0.12f, Hex(0x9098A8), s.U * 0.4f, 0.5f);
                        break;
                    case 3:
                        s.Rect(x, y, size, size, Hex(0x8ACB7A), s.U);
                        using (var path = OvalPath(x + size / 2, y + size / 2, size * 0.3f, size * 0.3f))
                        {
                            s.Stroke(path, Hex(0xE8D8B8), s.U * 1.5f);
                        }

                        s.Flower(x + size / 2, y + size / 2, size * 0.1f, c);
                        s.Disc(x + size * r1, y + size * 0.15f, size * 0.12f, Hex(0x3D9A4A));
                        s.Disc(x + size * 0.85f, y + size * r2, size * 0.1f, Hex(0x4FA85A));
                        break;
                    default:
                        s.Rect(x, y, size * 0.45f, size, c, s.U);
                        s.Rect(x + size * 0.55f, y, size * 0.45f, size, roofs[(k + 2) % roofs.Length], s.U);
                        s.Seg(x + size * 0.22f, y, x + size * 0.22f, y + size, Dark(c, 0.35f), s.U * 0.5f);
                        s.Seg(x + size * 0.77f, y, x + size * 0.77f, y + size, Dark(roofs[(k + 2) % roofs.Length], 0.35f), s.U * 0.5f);
                        break;
                }
            }
        }

        // The roads cover the scattered plants that fell in their way, so they have to come after
        // them, and the markings after the roads.
        s.Rect(s.Box.Left - s.U, s.Cy - road, s.W + s.U * 2, road * 2, Asphalt, 0);
        s.Rect(s.Cx - road, s.Box.Top - s.U, road * 2, s.H + s.U * 2, Asphalt, 0);
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 12)
        {
            // Drops the centre-line dashes that start within 1.6 road, or 17.6 U, of the middle,
            // which leaves the junction and its crossings clear of new dashes.
            if (MathF.Abs(x - s.Cx) > road * 1.6f)
            {
                s.Rect(x, s.Cy - s.U * 0.6f, s.U * 6, s.U * 1.2f, Hex(0xF5F0E0), 0, 0);
            }
        }

        for (var y = s.Box.Top; y < s.Box.Bottom; y += s.U * 12)
        {
            if (MathF.Abs(y - s.Cy) > road * 1.6f)
            {
                s.Rect(s.Cx - s.U * 0.6f, y, s.U * 1.2f, s.U * 6, Hex(0xF5F0E0), 0, 0);
            }
        }

        for (var j = -2; j <= 2; j++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Five bars per crossing, 4 U apart, reach 9.2 U to either side and so fit in the
                // 11 U half road. Their centre is 14.85 U from the middle and they are 5 U long,
                // so they run from 12.35 to 17.35 U, just outside the junction.
                s.Rect(s.Cx + j * s.U * 4 - s.U * 1.2f, s.Cy + side * road * 1.35f - s.U * 2.5f, s.U * 2.4f, s.U * 5, Hex(0xF5F2EA), 0, 0);
                s.Rect(s.Cx + side * road * 1.35f - s.U * 2.5f, s.Cy + j * s.U * 4 - s.U * 1.2f, s.U * 5, s.U * 2.4f, Hex(0xF5F2EA), 0, 0);
            }
        }

        s.Disc(s.Cx, s.Cy, road * 0.6f, Hex(0x7AC470));
        s.Flower(s.Cx, s.Cy, road * 0.25f, Hex(0xFF7FA0));
        // The count follows width plus height, as the cars are shared between both roads.
        var cars = Math.Max(3, (int)((s.W + s.H) / (s.U * 16)));
        for (var i = 0; i < cars; i++)
        {
            var across = i % 2 == 0;
            // Even cars drive across and odd ones up and down, and i / 2 is a whole-number
            // division that gives each pair its place along the road. With 12 cars the divisor is
            // 6.5, so i = 0 gives 0.077 and i = 10 gives 0.846; t stays below 1 for any count.
            var t = (i / 2 + 0.5f) / ((cars + 1) / 2f);
            // A car keeps half a road width, 5.5 U, off the centre line. i % 4 changes the lane
            // for each following car on the same road, so both directions get traffic.
            var cx = across ? s.Box.Left + s.W * t : s.Cx + (i % 4 == 1 ? -1 : 1) * road * 0.5f;
            var cy = across ? s.Cy + (i % 4 == 0 ? -1 : 1) * road * 0.5f : s.Box.Top + s.H * t;
            // A car is always near the centre line of its own road, so this tests its distance
            // along the road: within 19.8 U of the middle it is left out to keep the junction and
            // crossings free. Fewer cars than counted may therefore appear.
            if (MathF.Abs(cx - s.Cx) < road * 1.8f && MathF.Abs(cy - s.Cy) < road * 1.8f)
            {
                continue;
            }

            // Cars 3, 8, 13 and so on become buses, 20 U long instead of 11 U. The sizes swap
            // between width and height with the direction of travel.
            var bus = i % 5 == 3;
            var (cw, ch) = across ? (s.U * (bus ? 20 : 11), s.U * 6) : (s.U * 6, s.U * (bus ? 20 : 11));
            var colour = bus ? Hex(0xD83A34) : Colours[i % Colours.Length];
            s.Rect(cx - cw / 2, cy - ch / 2, cw, ch, colour, s.U * 1.5f);
            s.Rect(cx - cw * 0.3f, cy - ch * 0.3f, cw * 0.6f, ch * 0.6f, Light(colour, 0.35f), s.U, 0.6f);
        }
    }

    /// <summary>
    /// Distant houses, the unfinished building and the cranes stand on ground, and the earth is
    /// painted from that line down. Cones, digger and fence come afterwards because they stand
    /// lower, in front.
    /// </summary>
    private static void BuildingSite(Sketch s)
    {
        var ground = s.Y(0.82f);
        s.DaySky(s.Part(0, 0, 1, 0.82f), Hex(0x6AB6F2), Hex(0xFFE8C8), 5);
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 16)
        {
            // Positions step by 16 U, and 16 % 3 is 1, so heights cycle through three sizes. The
            // indexes come from x on the canvas: at one unit or more left of zero the remainder
            // could be negative, and Walls would throw.
            Tower(s, x, ground, s.U * 14, s.H * (0.16f + 0.08f * ((int)(x / s.U) % 3)), Mix(Walls[(int)(x / s.U) % Walls.Length], Hex(0xD8E4F0), 0.55f), false);
        }

        // The index 7 is not wrapped, so Walls must hold at least eight colours.
        Tower(s, s.X(0.05f), ground, s.W * 0.2f, s.H * 0.35f, Walls[7], false);
        var fx = s.X(0.32f);
        var fw = s.W * 0.4f;
        var floors = 5;
        var fh = s.H * 0.09f;
        for (var f = 0; f < floors; f++)
        {
            // Storeys are counted from the ground up, and y is the slab on top of storey f. Five
            // of them at 0.09 H make the building 0.45 H tall.
            var y = ground - (f + 1) * fh;
            s.Rect(fx, y, fw, s.U * 2, Hex(0xB8B0A8));
            for (var c = 0; c <= 4; c++)
            {
                s.Bar(fx + fw * c / 4f, y, fx + fw * c / 4f, y + fh, Hex(0xE8483E), s.U * 0.8f);
            }

            // On the lower three storeys bricks cover the columns just drawn, while the upper two
            // stay open. A worker stands on the slab at y; at 0.8 fh the one on the fourth slab
            // fits below the fifth. The helmet sits at 0.78 fh, near the top of the figure.
            if (f < 3)
            {
                s.Bricks(new SKRect(fx, y + s.U * 2, fx + fw, y + fh), Hex(0xE0A080), Hex(0xF0D8C8), s.U * 6, s.U * 3);
            }
            else
            {
                // Workers in hard hats on the open floors.
                var wx = fx + fw * (f == 3 ? 0.3f : 0.7f);
                Person(s, wx, y, fh * 0.8f, Hex(0xF28C28));
                s.Wedge(wx, y - fh * 0.78f, fh * 0.12f, 180, 360, Hex(0xF2D23A));
                s.Rect(fx + fw * (f == 3 ? 0.55f : 0.1f), y - s.U * 4, s.U * 10, s.U * 4, Hex(0xC8CCD8), s.U * 0.5f);
            }
        }

        // Each crane is a mast position, a height and a colour, and the rest is worked out from
        // these. The jib reaches 0.2 W to the left, with the counterweight at its end, and 0.15 W
        // to the right, so the one at 0.86 runs just past the right edge.
        foreach (var (cx, h, c) in new[] { (s.X(0.22f), s.H * 0.72f, Hex(0xF2B630)), (s.X(0.86f), s.H * 0.58f, Hex(0xF28C28)) })
        {
            var top = ground - h;
            s.Rect(cx - s.U * 3, top, s.U * 6, h, c, 0);
            // Each brace climbs down one 6 U square of the mast. Stopping 6 U above ground keeps
            // the last one from passing the foot.
            for (var y = top; y < ground - s.U * 6; y += s.U * 6)
            {
                s.Seg(cx - s.U * 3, y, cx + s.U * 3, y + s.U * 6, Dark(c, 0.4f), s.U * 0.5f);
            }

            s.Rect(cx - s.W * 0.2f, top - s.U * 3, s.W * 0.35f, s.U * 4, c, 0);
            s.Rect(cx - s.U * 5, top, s.U * 10, s.U * 7, Glass, s.U);
            var hook = cx + s.W * 0.1f;
            s.Seg(hook, top + s.U, hook, top + h * 0.4f, Hex(0x3C4A60), s.U * 0.4f);
            s.Rect(hook - s.U * 6, top + h * 0.4f, s.U * 12, s.U * 3, Hex(0x8A5A3E), s.U * 0.5f);
            s.Rect(cx - s.W * 0.2f, top - s.U * 1, s.U * 6, s.U * 6, Hex(0x6A6E82), s.U * 0.5f);
        }

        s.Backdrop(new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), Hex(0xC8A070), Hex(0xA88050));
        s.Scatter(new SKRect(s.Box.Left, ground, s.Box.Right, s.Box.Bottom), s.U * 8, (x, y, _) => s.Oval(x, y, s.U * 1.5f, s.U, Hex(0x8A6A48), 0));
        for (var i = 0; i < 6; i++)
        {
            var cx = s.X(0.08f + i * 0.17f);
            s.Poly(Hex(0xF28C28), cx - s.U * 2.5f, s.Y(0.95f), cx + s.U * 2.5f, s.Y(0.95f), cx, s.Y(0.95f) - s.U * 8);
            // The white band fits the cone: 3 U up its 8 U height, half the width is 2.5 * 5 / 8,
            // about 1.56 U, and the band reaches 1.5 U to each side.
            s.Seg(cx - s.U * 1.5f, s.Y(0.95f) - s.U * 3, cx + s.U * 1.5f, s.Y(0.95f) - s.U * 3, SKColors.White, s.U * 0.8f);
        }

        // A digger with its arm raised over a heap of earth.
        var dx = s.X(0.5f);
        // Heap, tracks, body and arm are offsets in units from dx and dy. The arm rises to (18,
        // -24) and comes down to (26, -12), so the bucket hangs over the heap, whose peak is at
        // (26, -9). Move the heap and the arm's end together.
        var dy = s.Y(0.92f);
        s.Poly(Hex(0x9A7050), dx + s.U * 16, dy, dx + s.U * 26, dy - s.U * 9, dx + s.U * 36, dy);
        s.Rect(dx - s.U * 12, dy - s.U * 4, s.U * 24, s.U * 4, Hex(0x4A4A5A), s.U * 2);
        for (var k = 0; k < 4; k++)
        {
            Wheel(s, dx - s.U * 9 + k * s.U * 6, dy - s.U * 2, s.U * 1.8f);
        }

        s.Rect(dx - s.U * 12, dy - s.U * 12, s.U * 24, s.U * 8, Hex(0xF2D23A), s.U);
        s.Rect(dx - s.U * 10, dy - s.U * 21, s.U * 10, s.U * 9, Hex(0xF2D23A), s.U);
        s.Rect(dx - s.U * 8.5f, dy - s.U * 19.5f, s.U * 7, s.U * 5, Glass, s.U * 0.5f);
        s.Bar(dx + s.U * 8, dy - s.U * 10, dx + s.U * 18, dy - s.U * 24, Hex(0xF2B630), s.U * 2);
        s.Bar(dx + s.U * 18, dy - s.U * 24, dx + s.U * 26, dy - s.U * 12, Hex(0xF2B630), s.U * 1.6f);
        s.Poly(Hex(0x6A6E82), dx + s.U * 23, dy - s.U * 14, dx + s.U * 30, dy - s.U * 14, dx + s.U * 28, dy - s.U * 8, dx + s.U * 24, dy - s.U * 9);
        var fence = s.Part(0, 0.78f, 0.3f, 0.86f);
        s.Stripes(fence, Hex(0xE8483E), Hex(0xFFFFFF), s.U * 3, 45);
        using (var edge = RectPath(fence.Left, fence.Top, fence.Width, fence.Height))
        {
            s.Stroke(edge, Hex(0x5A2A30), s.Line);
        }
    }

    /// <summary>
    /// Houses stand on the quay, bicycles on the strip in front, and the water begins at y 0.7. The
    /// reflections repeat the houses' start, width and colour rule in a second loop, so a change to
    /// the first loop must be made there too.
    /// </summary>
    private static void Canal(Sketch s)
    {
        var quay = s.Y(0.62f);
        s.DaySky(s.Part(0, 0, 1, 0.4f), Hex(0x92CCF5), Hex(0xFFF0E0), 5);
        var w = s.U * 20;
        var i = 0;
        for (var x = s.Box.Left - s.U * 2; x < s.Box.Right; x += w, i++)
        {
            // Heights cycle through 0.36, 0.42 and 0.48 of the box. The reflections use the same
            // cycle of three, so taller houses get longer ones.
            var h = s.H * (0.36f + 0.06f * (i % 3));
            var top = quay - h;
            var wall = Walls[(i * 3) % Walls.Length];
            s.Rect(x, top, w, h, wall);
            // The gable climbs from both sides to a ledge 0.2 w high and then to a flat top 0.5 w
            // high between 0.3 and 0.7 of the width. It has the wall's colour, so the two shapes
            // read as one front.
            s.Poly(wall, x, top, x + w * 0.15f, top - w * 0.2f, x + w * 0.3f, top - w * 0.2f, x + w * 0.3f, top - w * 0.5f, x + w * 0.7f, top - w * 0.5f, x + w * 0.7f, top - w * 0.2f, x + w * 0.85f, top - w * 0.2f, x + w, top);
            s.Disc(x + w / 2, top - w * 0.25f, w * 0.08f, SKColors.White, 0.6f);
            // The windows stop 8 U above the quay to leave room for the door. Rows are h / 12 U
            // rounded down, but at least 2: a front of 39.6 U gets three.
            Windows(s, new SKRect(x + w * 0.1f, top + s.U * 2, x + w * 0.9f, quay - s.U * 8), 2, Math.Max(2, (int)(h / (s.U * 12))), false, SKColors.White);
            s.Rect(x + w * 0.35f, quay - s.U * 8, w * 0.3f, s.U * 8, Dark(wall, 0.4f), s.U);
        }

        Pavement(s, new SKRect(s.Box.Left, quay, s.Box.Right, s.Y(0.7f)), Hex(0xC8B8A8));
        // Bicycles stand every 30 U from 14 U on. A box 130 U wide gets four, at 14, 44, 74 and
        // 104 U, and a narrow one still gets three.
        for (var k = 0; k < Math.Max(3, (int)(s.W / (s.U * 30))); k++)
        {
            var bx = s.Box.Left + s.U * 14 + k * s.U * 30;
            var by = s.Y(0.69f);
            var c = Colours[k % Colours.Length];
            using (var frame = new SKPathBuilder())
            {
                // The lower corners of the frame, 5 U to each side and 4 U up, are also the
                // centres of the wheels below. With a radius of 3.5 U the wheels end 0.5 U above
                // by.
                frame.MoveTo(bx - s.U * 5, by - s.U * 4);
                frame.LineTo(bx, by - s.U * 4);
                frame.LineTo(bx + s.U * 5, by - s.U * 4);
                frame.LineTo(bx + s.U * 2, by - s.U * 9);
                frame.LineTo(bx - s.U * 3, by - s.U * 9);
                frame.Close();
                using var p = frame.Detach();
                s.Stroke(p, c, s.U * 0.9f);
            }

            foreach (var wx in new[] { bx - s.U * 5, bx + s.U * 5 })
            {
                using var wheel = OvalPath(wx, by - s.U * 4, s.U * 3.5f, s.U * 3.5f);
                s.Stroke(wheel, Hex(0x3B2A45), s.U * 0.7f);
            }

            s.Rect(bx - s.U * 4.5f, by - s.U * 10.5f, s.U * 3, s.U * 1.2f, Hex(0x3B2A45), s.U * 0.5f, 0);
            s.Bar(bx + s.U * 2, by - s.U * 9, bx + s.U * 2.6f, by - s.U * 11, Hex(0x3B2A45), s.U * 0.4f);
        }

        Water(s, s.Part(0, 0.7f, 1, 1), Hex(0x5A9AB8), Hex(0x3A6A90), Hex(0xE0F0FF));
        // The houses shimmer upside down in the canal, broken into bands by the ripples.
        var r = 0;
        for (var x = s.Box.Left - s.U * 2; x < s.Box.Right; x += w, r++)
        {
            // r counts exactly as i did above, from the same first x and with the same w, so each
            // reflection takes the colour of the house over it.
            var wall = Walls[(r * 3) % Walls.Length];
            // Bands 2 U tall every 3 U leave strips of water between them. The depth cycles
            // through 0.2, 0.23 and 0.26 of the height.
            for (var y = s.Y(0.71f); y < s.Y(0.71f) + s.H * (0.2f + 0.03f * (r % 3)); y += s.U * 3)
            {
                // From band to band the sine moves on by one radian, so the bands sway up to 1.5 U
                // left and right and look rippled. Adding r gives each house its own phase.
                var shift = MathF.Sin(y / (s.U * 3) + r) * s.U * 1.5f;
                using var band = RectPath(x + s.U + shift, y, w - s.U * 2, s.U * 2);
                s.Flat(band, Fade(wall, 0.45f));
            }
        }

        var rowX = s.X(0.8f);
        var rowY = s.Y(0.94f);
        s.Poly(Hex(0xE8483E), rowX - s.U * 9, rowY - s.U * 3, rowX + s.U * 9, rowY - s.U * 3, rowX + s.U * 6, rowY + s.U, rowX - s.U * 6, rowY + s.U);
        s.Bar(rowX - s.U * 12, rowY + s.U * 2, rowX + s.U * 2, rowY - s.U * 6, Wood(), s.U * 0.8f);
        Person(s, rowX, rowY - s.U * 2, s.U * 10, Hex(0x3E8DE8));
        for (var k = 0; k < 4; k++)
        {
            var lx = s.X(0.08f + k * 0.12f);
            var ly = s.Y(0.93f + 0.03f * (k % 2));
            // The angles span 340 degrees, which leaves the 20 degree notch of a lily pad. The
            // step of 70 degrees turns the notch from one pad to the next.
            s.Wedge(lx, ly, s.U * 3, 100 + k * 70, 440 + k * 70, Hex(0x5AB04A), 0.6f);
            s.Flower(lx + s.U, ly - s.U, s.U * 1.2f, Colours[k * 2 % Colours.Length]);
        }

        // This hull is given in fractions of the box and so stretches with the width, unlike the
        // rowing boat above, which is sized in units. The cabin follows because it stands on the
        // hull's upper edge at 0.84.
        s.Poly(Hex(0x4CBF6A), s.X(0.25f), s.Y(0.84f), s.X(0.65f), s.Y(0.84f), s.X(0.62f), s.Y(0.9f), s.X(0.28f), s.Y(0.9f));
        s.Rect(s.X(0.34f), s.Y(0.79f), s.W * 0.2f, s.H * 0.05f, Hex(0xFFF6E8), s.U);
        Person(s, s.X(0.6f), s.Y(0.85f), s.U * 12, Hex(0xE8483E));
    }

    /// <summary>
    /// Lanterns hang over a lit street, and one stall per 40 U, at least two, stands in front. Each
    /// stall is painted from its back wall to the dishes on the counter, and the visitors are added
    /// when all stalls are done.
    /// </summary>
    private static void NightMarket(Sketch s)
    {
        s.NightSky(s.Part(0, 0, 1, 0.4f), Hex(0x121848), Hex(0x3A2A6A));
        Street(s, s.Y(0.5f), s.U * 30, true, 3);
        s.Backdrop(s.Part(0, 0.5f, 1, 1), Hex(0x4A3A5A), Hex(0x2A2038));
        Cobbles(s, s.Part(0, 0.5f, 1, 1), Hex(0x7A6A88));
        for (var row = 0; row < 2; row++)
        {
            var y = s.Y(0.08f + row * 0.16f);
            Bulbs(s, s.Box.Left, y, s.Box.Right, y + s.U * 3, s.U * 3, true);
            for (var x = s.Box.Left + s.U * 8 + row * s.U * 8; x < s.Box.Right; x += s.U * 18)
            {
                // The lantern's number comes from its position. In the first row 8 / 18 is about
                // 0.44 and becomes 0; in the second, 16 / 18 + 1 is about 1.89 and becomes 1. So
                // the second row is 8 U further right and one colour ahead.
                var c = Colours[(int)((x - s.Box.Left) / (s.U * 18) + row) % Colours.Length];
                s.Glow(x, y + s.U * 10, s.U * 10, c, 0.4f);
                s.Oval(x, y + s.U * 10, s.U * 4.5f, s.U * 5.5f, c);
                s.Seg(x - s.U * 4, y + s.U * 10, x + s.U * 4, y + s.U * 10, Dark(c, 0.3f), s.U * 0.5f);
                s.Rect(x - s.U * 2, y + s.U * 4, s.U * 4, s.U * 1.2f, Hex(0x3B2A45), 0, 0);
            }
        }

        var n = Math.Max(2, (int)(s.W / (s.U * 40)));
        var sw = s.W / n;
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + i * sw + s.U * 2;
            var w = sw - s.U * 4;
            var c = Colours[(i * 3 + 1) % Colours.Length];
            var roof = s.Y(0.44f);
            var counter = s.Y(0.7f);
            // Back of the stall with the stallholder, goods hanging from a rail, a striped awning above.
            s.Rect(x, roof, w, counter - roof, Hex(0x4A2E3A), 0);
            // The feet are 4 U below the top of the counter. The counter front is painted later
            // and hides the legs, which puts the stallholder behind it.
            Person(s, x + w * 0.5f, counter + s.U * 4, s.U * 22, Colours[(i * 2 + 4) % Colours.Length]);
            s.Bar(x, roof + s.U * 9, x + w, roof + s.U * 9, Hex(0x8A5A3E), s.U * 0.6f);
            for (var k = 0; k < 5; k++)
            {
                var hx = x + w * (0.1f + k * 0.2f);
                s.Seg(hx, roof + s.U * 9, hx, roof + s.U * 13, Hex(0x3B2A45), s.U * 0.3f);
                // Glowing ovals and curved shapes take turns along the rail, and adding i swaps
                // the order from one stall to the next.
                if ((k + i) % 2 == 0)
                {
                    s.Glow(hx, roof + s.U * 16, s.U * 4, Colours[(k + i) % Colours.Length], 0.5f);
                    s.Oval(hx, roof + s.U * 16, s.U * 2.2f, s.U * 3, Colours[(k + i) % Colours.Length], 0.6f);
                }
                else
                {
                    s.Wedge(hx, roof + s.U * 18, s.U * 4, 200, 340, Colours[(k + i + 2) % Colours.Length], 0.6f);
                }
            }

            // The roof goes before the awning, which covers its lower edge.
            s.Poly(Dark(c, 0.2f), x - s.U * 2, roof, x + w / 2, roof - s.U * 10, x + w + s.U * 2, roof);
            Awning(s, x - s.U * 2, roof, w + s.U * 4, s.U * 7, c, Hex(0xFFF6E8));
            s.Bar(x + s.U, roof, x + s.U, s.Y(0.92f), Hex(0x5A3A2E), s.U * 0.8f);
            s.Bar(x + w - s.U, roof, x + w - s.U, s.Y(0.92f), Hex(0x5A3A2E), s.U * 0.8f);
            s.Rect(x, counter, w, s.Y(0.9f) - counter, Hex(0x8A5A3E), s.U);
            s.Stripes(new SKRect(x + s.U, counter + s.U * 4, x + w - s.U, s.Y(0.9f) - s.U), c, Light(c, 0.4f), s.U * 3, 90);
            var badge = new SKPoint(x + w / 2, (counter + s.Y(0.9f)) / 2 + s.U * 2);
            s.Disc(badge.X, badge.Y, s.U * 7, Hex(0xFFF6E8));
            // The badge is a star at even stalls and a heart at odd ones. It follows the striped
            // front, which would cover it.
            if (i % 2 == 0)
            {
                s.Star(badge.X, badge.Y, s.U * 5, Lit);
            }
            else
            {
                s.Heart(badge.X, badge.Y, s.U * 4.5f, Hex(0xE8483E));
            }
            s.Glow(x + w / 2, counter, w * 0.5f, Lit, 0.35f);
            for (var k = 0; k < 4; k++)
            {
                var bx = x + w * (0.15f + k * 0.23f);
                s.Oval(bx, counter - s.U, w * 0.09f, s.U * 2.2f, Hex(0xF7F0E8), 0.6f);
                // Three kinds of dish take turns. Adding i starts the next stall with another
                // kind, so equal places at neighbouring stalls differ.
                switch ((i + k) % 3)
                {
                    case 0:
                        for (var d = -1; d <= 1; d++)
                        {
                            s.Disc(bx + d * s.U * 2, counter - s.U * 3, s.U * 1.6f, Hex(0xFFF8EC), 0.5f);
                        }

                        break;
                    case 1:
                        s.Bar(bx - s.U * 2, counter - s.U, bx + s.U * 2, counter - s.U * 9, Hex(0xD8B080), s.U * 0.4f);
                        for (var d = 0; d < 3; d++)
                        {
                            // The three pieces follow the slanting stick: they sit 4, 6 and 8 U
                            // up, at -1, 0.3 and 1.6 U from bx, while the stick passes those
                            // heights at -0.5, 0.5 and 1.5 U.
                            s.Disc(bx - s.U + d * s.U * 1.3f, counter - s.U * (4 + d * 2), s.U * 1.2f, Hex(0xC85A3A), 0.5f);
                        }

                        break;
                    default:
                        s.Disc(bx, counter - s.U * 3, s.U * 2.4f, Colours[(i + k) % Colours.Length], 0.6f);
                        break;
                }

                s.Glow(bx, counter - s.U * 7, s.U * 3, SKColors.White, 0.25f);
            }
        }

        // One visitor more than there are stalls, placed 6 U right of each stall border. The last
        // one's position is 6 U past the right edge of the box. A loop of their own keeps later
        // stalls from covering them.
        for (var i = 0; i < n + 1; i++)
        {
            Person(s, s.Box.Left + sw * i + s.U * 6, s.Y(0.98f), s.U * 18, Colours[(i * 2 + 5) % Colours.Length]);
        }
    }

    /// <summary>
    /// Used for the oar in the canal scene. Other scenes write the same colour out as a number, so
    /// a change here does not reach them.
    /// </summary>
    private static SKColor Wood() => Hex(0xB07A4E);
}
