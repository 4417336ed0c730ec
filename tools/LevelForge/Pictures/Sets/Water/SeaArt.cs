/*
 * Paints eleven seaside pictures, each a static method taking a canvas, a box and a seeded
 * generator. The Subjects list pairs a caption with each method, and the thumbnail calls the first
 * of them directly. A scene builds one WaterKit, lays down sky, sea and land as fractions of the
 * box, then uses At to draw figures in small local coordinates around a chosen point. Order
 * matters throughout, because later shapes cover earlier ones. The class keeps no changing state,
 * but the random draws follow one sequence, so adding, removing or reordering one alters what
 * later draws produce for the same seed.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Water.WaterKit;

namespace Tangloom.LevelForge.Pictures.Sets.Water;

/// <summary>The seaside above the water: its coasts, boats and weather, bold scenes first.</summary>
public sealed class SeaArt : PackArt
{
    private static readonly SKColor Navy = Hex(0x1E2A44);
    private static readonly SKColor White = Hex(0xFBFAF4);
    private static readonly SKColor Red = Hex(0xE0453A);
    private static readonly SKColor Yellow = Hex(0xFFD54A);
    private static readonly SKColor SandTone = Hex(0xEBCB8B);
    private static readonly SKColor Stone = Hex(0x8A8478);
    private static readonly SKColor Wood = Hex(0xA86B3C);

    public override string Theme => "sea";

    /// <summary>
    /// The entries are method groups, so a new scene needs the same three parameters as the others:
    /// canvas, box and generator. The list is built once per SeaArt instance.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("lighthouse in a storm", Lighthouse),
        new("whale breaching", Whale),
        new("beach hut", BeachHut),
        new("sailboat at sunset", SunsetSail),
        new("sandcastle", Sandcastle),
        new("pirate ship", PirateShip),
        new("surfer on a wave", Surfer),
        new("harbour at night", Harbour),
        new("seals on the rocks", Seals),
        new("fishing boat and gulls", FishingBoat),
        new("dolphins at sunrise", Dolphins),
    ];

    /// <summary>
    /// Runs the full lighthouse scene, with only the box deciding its size, so a change to
    /// Lighthouse changes the thumbnail too. Moving another subject to the top of the list does
    /// not.
    /// </summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng) => Lighthouse(canvas, box, rng);

    /// <summary>
    /// The scenes get their kit here, so they share Navy as its last argument. A fresh kit per
    /// drawing ties it to that call's canvas, box and generator.
    /// </summary>
    private static WaterKit Kit(SKCanvas c, SKRect b, SeededRandom r) => new(c, b, r, Navy);

    private static void Lighthouse(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.66f, Hex(0x1F2A4A), Hex(0x4A5E86), Hex(0x8393A8));
        k.Clouds(0.02f, 0.3f, k.Wide ? 5 : 3, Hex(0x5B6680), 30);
        k.Clouds(0.18f, 0.42f, k.Wide ? 4 : 3, Hex(0x7D88A0), 18);
        // Lightning on the far side from the tower.
        var lx = k.X(0.2f);
        // Horizontal offsets are in k.U while heights are fractions of the box, so a wider box
        // does not move the zigzag's corners apart by its own proportions. The seven points go
        // down one side of the bolt and back up the other.
        k.Fill(Poly(lx, k.Y(0.12f), lx + k.U * 5, k.Y(0.12f), lx + k.U, k.Y(0.26f), lx + k.U * 5, k.Y(0.26f), lx - k.U * 4, k.Y(0.5f), lx - k.U, k.Y(0.31f), lx - k.U * 5, k.Y(0.31f)), Hex(0xFFF3A0), Yellow);
        // Each streak takes two draws, x then y. A streak may start as low as 0.62 and runs
        // another 5 units down, so the sea, which begins at 0.62, has to be painted afterwards to
        // cover the overshoot.
        for (var i = 0; i < 40; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0.05f, 0.62f));
            k.LineTo(x, y, x - k.U * 2, y + k.U * 5, Hex(0xB8C6DA).WithAlpha(150), k.U * 0.35f);
        }

        k.Sea(0.62f, 1, Hex(0x3E6E86), Hex(0x183650), 1.3f);
        k.At(k.X(0.62f), k.Y(0.55f), 0.95f, s =>
        {
            // Beams first so the tower covers them.
            s.Flat(Poly(0, -32, -90, -50, -90, -18), Hex(0xFFF0A0).WithAlpha(120));
            // The right beam is narrower and fainter than the left: 20 units tall at its far end
            // against 32, with alpha 90 against 120.
            s.Flat(Poly(0, -32, 90, -44, 90, -24), Hex(0xFFF0A0).WithAlpha(90));
            s.Rock(-8, 30, 20, Stone);
            s.Rock(12, 34, 16, Dark(Stone, 0.1f));
            // Held apart from the identical path given to Fill, because this one serves twice
            // more: as the clip for the stripes and as the final outline. Change both sets of
            // points together.
            var tower = Poly(-8, 26, -5, -26, 5, -26, 8, 26);
            s.Fill(Poly(-8, 26, -5, -26, 5, -26, 8, 26), White, Hex(0xCFCFC8));
            // Save and Restore bracket the clip. Without the Restore, the lantern, roof and
            // everything else outside the tower's shape would be cut away.
            s.Canvas.Save();
            s.Canvas.ClipPath(tower, SKClipOperation.Intersect, true);
            // Red bands 6 tall at a pitch of 13, from -22..-16 for i = 0 to 17..23 for i = 3. They
            // are 24 wide, more than the tower at any height, so the clip gives them its taper.
            for (var i = 0; i < 4; i++)
            {
                s.Flat(Rect(-12, -22 + i * 13, 12, -16 + i * 13), Red);
            }

            s.Canvas.Restore();
            // Stroked after the Restore, since the clip would cut off the outer half of the line,
            // and after the bands, which would otherwise paint over the inner half.
            s.Stroke(tower, Navy, s.Line);
            s.Fill(Rect(-4, -5, 4, 3, 1), Hex(0x3B4A6B));
            s.Fill(Rect(-8, -29, 8, -26), Hex(0x3B4A6B));
            s.Sun(0, -33, 4.5f, Yellow, 2.4f);
            // The lantern glass is half transparent and goes over the lamp, so the glow still
            // shows through. The two bars and the roof come later to frame it.
            s.Fill(Rect(-5, -37, 5, -29), Hex(0xFFF6C0).WithAlpha(120), Yellow.WithAlpha(120));
            s.Fill(Poly(-7, -37, 0, -45, 7, -37), Red);
            s.Bar(-5, -37, -5, -29, Navy, 0.6f);
            s.Bar(5, -37, 5, -29, Navy, 0.6f);
        });
        Splash(k, k.X(0.5f), k.Y(0.82f), 9);
        Splash(k, k.X(0.78f), k.Y(0.84f), 7);
        k.At(k.X(0.16f), k.Y(0.7f), 0.22f, s => Sailboat(s, Hex(0xD9A441), White, -10));
    }

    private static void Whale(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.6f, Hex(0x58B4F0), Hex(0xBFE6FA));
        k.Sun(k.X(0.85f), k.Y(0.12f), k.U * 7, Yellow);
        k.Clouds(0.06f, 0.35f, k.Wide ? 4 : 3, White, 20);
        k.Birds(0.05f, 0.08f, 0.45f, 0.35f, 7, Navy);
        k.Fill(Smooth(k.X(0.62f), k.Y(0.6f), k.X(0.75f), k.Y(0.53f), k.X(0.88f), k.Y(0.55f), k.X(1.05f), k.Y(0.6f)), Hex(0x6E9B7A), Hex(0x4F7D60));
        k.Sea(0.58f, 1, Hex(0x5DA9D6), Hex(0x1F6F9E));
        k.At(k.X(0.42f), k.Y(0.45f), 1, s =>
        {
            var body = new SKPathBuilder();
            body.MoveTo(-30, 40);
            body.CubicTo(-38, 5, -15, -30, 20, -42);
            body.CubicTo(30, -44, 34, -36, 26, -28);
            body.CubicTo(12, -12, 0, 15, 2, 42);
            body.Close();
            // The finished outline is the master copy for this figure. Fill, clip and stroke each
            // receive their own new SKPath made from it, and the using disposes the master when
            // the lambda ends.
            using var outline = body.Detach();
            s.Fill(new SKPath(outline), Hex(0x4E6A96), Hex(0x263C60));
            using (var clip = new SKPath(outline))
            {
                s.Canvas.Save();
                s.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
                // The belly shape reaches beyond the body, out to x = 40, and relies on the clip
                // to end exactly at the whale's edge. The throat grooves below depend on the same
                // clip.
                s.Fill(Smooth(30, -30, 20, -22, 8, 0, 4, 30, 10, 45, 40, 0), Hex(0xE9EEF2), Hex(0xBFCBD6), false);
                // Each groove starts a little further left and lower than the last: (26, -28) for
                // i = 0 and (15, -24) for i = 5. The lower ends move left as well, from 8 to 0.5.
                for (var i = 0; i < 6; i++)
                {
                    s.Stroke(Curve(26 - i * 2.2f, -28 + i * 0.8f, 12 - i * 2f, -5, 8 - i * 1.5f, 40), Hex(0x9DB0C2), 0.6f);
                }

                s.Canvas.Restore();
            }

            // The outline waits until the clip is gone and the belly is painted, so neither can
            // eat into the line.
            s.Stroke(new SKPath(outline), Navy, s.Line);
            s.Fill(Circle(18, -32, 1.4f), Navy, false);
            s.Fill(Smooth(4, -6, 24, 2, 34, 12, 28, 14, 10, 6), Hex(0xE1E8EE), Hex(0x9AAEC2));
            for (var i = 0; i < 5; i++)
            {
                s.Flat(Circle(-24 + i * 4, 0 + i * 2.5f, 1.2f), Hex(0x8EA2C0));
            }
        });
        Splash(k, k.X(0.3f), k.Y(0.86f), 12);
        Splash(k, k.X(0.48f), k.Y(0.88f), 10);
        // Loose drops of spray, three draws each in the order x, y, radius. They come after the
        // whale and may fall in front of it.
        for (var i = 0; i < 18; i++)
        {
            k.Fill(Circle(k.X(k.F(0.15f, 0.65f)), k.Y(k.F(0.62f, 0.8f)), k.U * k.F(0.6f, 1.5f)), White, true, 0.6f);
        }
    }

    private static void BeachHut(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.45f, Hex(0x7CC7F2), Hex(0xD6F1FB));
        k.Clouds(0.05f, 0.28f, k.Wide ? 4 : 3, White, 18);
        k.Birds(0.1f, 0.05f, 0.9f, 0.3f, 5, Navy);
        k.Sea(0.4f, 0.58f, Hex(0x3AA3C9), Hex(0x7FD3D9), 0.7f);
        // The sand starts at 0.56 while the sea runs to 0.58, so the two overlap and no strip of
        // background shows between them. The foam line near 0.575 then hides the seam.
        k.Sand(0.56f, 1, SandTone, 260);
        // Wet edge of the sand, a wavy strip of foam.
        var foam = new SKPathBuilder();
        foam.MoveTo(k.Box.Left, k.Y(0.57f));
        // The control point alternates between 0.6 and 0.55, which is 0.025 below and above the
        // 0.575 where segments join, and this makes the wave. Nine segments run instead of eight:
        // the last ends at X(1.125), so the stroke's end falls beyond the right edge.
        for (var i = 0; i <= 8; i++)
        {
            foam.QuadTo(k.X((i + 0.5f) / 8), k.Y(i % 2 == 0 ? 0.6f : 0.55f), k.X((i + 1f) / 8), k.Y(0.575f));
        }

        k.Stroke(foam, White, k.U * 1.4f);
        k.At(k.X(0.45f), k.Y(0.6f), 0.9f, s =>
        {
            s.Fill(Poly(-22, 28, 22, 28, 22, -10, -22, -10), Hex(0xFFFFFF));
            var walls = Poly(-22, 28, 22, 28, 22, -10, -22, -10);
            s.Canvas.Save();
            s.Canvas.ClipPath(walls, SKClipOperation.Intersect, true);
            // Blue boards 4 wide at a pitch of 8 leave equal white gaps from the fill beneath. The
            // last, at i = 5, spans 18..22 and ends flush with the wall.
            for (var i = 0; i < 6; i++)
            {
                s.Flat(Rect(-22 + i * 8, -10, -18 + i * 8, 28), Hex(0x3F9BD8));
            }

            s.Canvas.Restore();
            s.Stroke(walls, Navy, s.Line);
            // The roof goes on after the walls and overlaps their top edge by one unit, -9 against
            // -10, which hides the join. It overhangs them by 5 on either side.
            s.Fill(Poly(-27, -9, 0, -30, 27, -9), Red, Dark(Red, 0.25f));
            s.Fill(Rect(-7, 2, 7, 28, 1), Yellow);
            s.Fill(Circle(4, 15, 1), Navy, false);
            s.Fill(Circle(0, -17, 4), Hex(0xBFE8FF));
            s.Fill(Rect(-26, 28, 26, 33), Wood);
            s.Bar(-18, 33, -18, 38, Wood, 1.5f);
            s.Bar(18, 33, 18, 38, Wood, 1.5f);
            s.Fill(Rect(-10, 33, 10, 36), Wood);
            s.Fill(Rect(-8, 36, 8, 39), Wood);
        });
        // Beach umbrella and props on either side.
        k.At(k.X(0.82f), k.Y(0.62f), 0.6f, s =>
        {
            s.Bar(0, -20, 4, 30, White, 1.2f);
            var canopy = new SKPathBuilder();
            // The top edge is one curve from left to right, and the next three curves return as
            // scallops ending at (8, -14), (-8, -12) and the start. The two ribs drawn later end
            // on the first two of those points, so move them together.
            canopy.MoveTo(-24, -14);
            canopy.QuadTo(0, -40, 26, -22);
            canopy.QuadTo(16, -18, 8, -14);
            canopy.QuadTo(0, -18, -8, -12);
            canopy.QuadTo(-16, -17, -24, -14);
            canopy.Close();
            s.Fill(canopy, Hex(0xFF8A3D), Hex(0xE5542A));
            s.Stroke(Curve(0, -28, -2, -20, -8, -12), Navy, 0.5f);
            s.Stroke(Curve(0, -28, 4, -20, 8, -14), Navy, 0.5f);
        });
        k.At(k.X(0.15f), k.Y(0.8f), 0.35f, s =>
        {
            s.Fill(Poly(-10, -10, 10, -10, 7, 12, -7, 12), Hex(0x5AC15A));
            s.Stroke(Curve(-10, -10, 0, -24, 10, -10), Navy, 1);
            s.Bar(14, 12, 22, -14, Wood, 1.5f);
            s.Fill(Poly(18, -14, 26, -14, 24, -24, 20, -24), Hex(0x9E9E9E));
        });
        k.Shell(k.X(0.3f), k.Y(0.9f), 3, Hex(0xF4B6C2));
        k.Shell(k.X(0.65f), k.Y(0.95f), 2.5f, Hex(0xFFE0B0));
        k.Starfish(k.X(0.92f), k.Y(0.9f), 4, Hex(0xF27A4A), 0.3f);
        k.Grass(k.X(0.05f), k.Y(0.64f), 8, Hex(0x7FA84A));
        k.Grass(k.X(0.7f), k.Y(0.7f), 6, Hex(0x7FA84A));
    }

    private static void SunsetSail(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.62f, Hex(0x3B2A6B), Hex(0xB14C7A), Hex(0xF48A4E), Hex(0xFFD27A));
        k.Stars(0, 0.15f, 25, Hex(0xFFF2D0));
        k.Clouds(0.1f, 0.38f, k.Wide ? 5 : 3, Hex(0xE88AA0), 20);
        // The sun's centre sits at 0.6, exactly where the sea begins. Painting the sea afterwards
        // covers the lower half and leaves it setting.
        k.Sun(k.X(0.3f), k.Y(0.6f), k.U * 12, Hex(0xFFB347));
        k.Fill(Smooth(k.X(0.6f), k.Y(0.62f), k.X(0.72f), k.Y(0.55f), k.X(0.9f), k.Y(0.58f), k.X(1.1f), k.Y(0.63f)), Hex(0x6B3A6E), Hex(0x4A2A5A));
        k.Sea(0.6f, 1, Hex(0xE07A6A), Hex(0x3A3570));
        // The sun's reflection: twelve dashes centred on the sun's x of 0.3, from y = 0.63 down to
        // 0.96. The half width shrinks from 14 to 7.4 units before a random factor of 0.6 to 1.2
        // roughens the edge.
        for (var i = 0; i < 12; i++)
        {
            var y = k.Y(0.63f + i * 0.03f);
            var w = k.U * (14 - i * 0.6f) * k.F(0.6f, 1.2f);
            k.LineTo(k.X(0.3f) - w, y, k.X(0.3f) + w, y, Hex(0xFFD27A), k.U * 0.9f);
        }

        k.Birds(0.45f, 0.2f, 0.95f, 0.45f, 6, Hex(0x2A1A40));
        k.At(k.X(0.62f), k.Y(0.56f), 0.85f, s =>
        {
            Sailboat(s, Hex(0x2F5D8A), Hex(0xFFF4E0), 4);
            // Sailboat has restored the canvas by now, so the two coloured stripes are placed in
            // untilted coordinates. Changing the boat's lean of 4 degrees does not move them.
            s.Stroke(Curve(-2, -30, 12, -10, 22, 8), Hex(0xE0453A), 2.5f);
            s.Stroke(Curve(-2, -20, 9, -5, 16, 8), Hex(0xFFC247), 2.5f);
        });
        // A translucent oval drawn last, so it darkens the water and the glitter already there.
        // Its x matches the boat's 0.62 and must follow it.
        k.Flat(Oval(k.X(0.62f), k.Y(0.85f), k.U * 28, k.U * 3), Hex(0x2A2550).WithAlpha(90));
    }

    private static void Sandcastle(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.3f, Hex(0x6EC3F0), Hex(0xCDEEFA));
        k.Clouds(0.04f, 0.2f, k.Wide ? 5 : 3, White, 14);
        k.Sea(0.26f, 0.4f, Hex(0x2D9CC4), Hex(0x6FD0D5), 0.6f);
        k.Sand(0.38f, 1, Hex(0xF0D49A), 320);
        var castle = Hex(0xE2B467);
        k.At(k.X(0.5f), k.Y(0.62f), 0.95f, s =>
        {
            // The moat is a blue oval with a smaller sand oval on top. Their sizes and centres
            // leave a ring 10 wide at the sides, 6 in front and only 2 behind, which suggests
            // looking down on it slightly.
            s.Fill(Oval(0, 26, 46, 12), Hex(0x4FB3D9), Hex(0x2B86B8));
            s.Fill(Oval(0, 24, 36, 8), Hex(0xF0D49A));
            s.Fill(Rect(-26, -6, 26, 24), castle);
            Battlements(s, -26, 26, -6, castle);
            // Side towers are 16 wide around x = -30 and 30, so each overlaps the wall's end by 4
            // units. Drawing them after the wall hides its ends and its outermost battlements.
            foreach (var x in new[] { -30f, 30f })
            {
                s.Fill(Rect(x - 8, -24, x + 8, 24), castle);
                Battlements(s, x - 8, x + 8, -24, castle);
                s.Fill(Rect(x - 2.5f, -14, x + 2.5f, -7, 2.5f), Hex(0x6E4A2A));
            }

            s.Fill(Rect(-10, -34, 10, -6), Light(castle, 0.1f));
            Battlements(s, -10, 10, -34, castle);
            s.Fill(Rect(-6, 8, 6, 24, 6), Hex(0x6E4A2A));
            s.Fill(Rect(-3, -26, 3, -18, 3), Hex(0x6E4A2A));
            // Each y given here is 4 above the top of its tower. Flag sets the pole's foot 6 below
            // that y, so it ends 2 units inside the tower, as -32 against -34 for the middle one.
            Flag(s, 0, -38, Red);
            Flag(s, -30, -28, Hex(0x3F9BD8));
            Flag(s, 30, -28, Yellow);
            for (var i = 0; i < 14; i++)
            {
                s.Flat(Circle(s.F(-34, 34), s.F(-20, 22), s.F(0.4f, 0.9f)), Dark(castle, 0.2f));
            }
        });
        k.At(k.X(0.13f), k.Y(0.78f), 0.4f, s =>
        {
            s.Fill(Poly(-12, -12, 12, -12, 9, 14, -9, 14), Red);
            s.Stroke(Curve(-12, -12, 0, -28, 12, -12), Navy, 1.2f);
            s.Fill(Rect(-12, -14, 12, -10, 2), Light(Red, 0.3f));
        });
        k.At(k.X(0.88f), k.Y(0.8f), 0.4f, s =>
        {
            s.Bar(-10, -20, 4, 8, Hex(0x3F9BD8), 3);
            s.Fill(Smooth(0, 6, 10, 4, 14, 18, 6, 24, -2, 18), Hex(0x3F9BD8));
        }, 20);
        k.Starfish(k.X(0.3f), k.Y(0.93f), 4, Hex(0xF27A4A));
        k.Shell(k.X(0.72f), k.Y(0.94f), 3, Hex(0xF6B7C6));
        k.Shell(k.X(0.08f), k.Y(0.52f), 2.5f, Hex(0xFFF0D0));
        k.Shell(k.X(0.93f), k.Y(0.5f), 2.5f, Hex(0xC9A0DC));
        // Footprints leading right: x goes from 0.05 to 0.40, and i % 2 pushes alternate prints
        // down by 0.03 to make left and right feet. The last is at y = 0.525.
        for (var i = 0; i < 6; i++)
        {
            var x = k.X(0.05f + i * 0.07f);
            var y = k.Y(0.47f + i * 0.005f + (i % 2) * 0.03f);
            k.Flat(Oval(x, y, k.U * 1.2f, k.U * 2), Dark(Hex(0xF0D49A), 0.15f));
        }
    }

    private static void PirateShip(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.62f, Hex(0x4DA8E8), Hex(0xB8E3F7));
        k.Clouds(0.04f, 0.32f, k.Wide ? 5 : 3, White, 20);
        k.Birds(0.55f, 0.05f, 0.95f, 0.3f, 5, Navy);
        // The island is painted before the sea, so the water can cover its flat base.
        k.At(k.X(0.9f), k.Y(0.6f), 0.5f, s =>
        {
            s.Fill(Smooth(-30, 4, -10, -6, 20, -8, 34, 4), Hex(0xF0D49A));
            Palm(s, 8, -4, 0.9f);
        });
        k.Sea(0.6f, 1, Hex(0x3B9AD0), Hex(0x174E80));
        k.At(k.X(0.45f), k.Y(0.52f), 1.05f, s =>
        {
            // Each pair is a mast's x and its height above the origin. Both sails are measured
            // from -h, so they hang from the mast top whatever its height. With h = 44 the upper
            // sail's middle points are at -40 and -20, and the lower sail's at -20 and -2.
            foreach (var (x, h) in new[] { (-22f, 36f), (2f, 44f), (24f, 30f) })
            {
                s.Bar(x, 18, x, -h, Hex(0x6B4226), 1.6f);
                s.Fill(Smooth(x - 13, -h + 8, x, -h + 4, x + 13, -h + 8, x + 15, -h + 22, x, -h + 24, x - 15, -h + 22), Hex(0xF3E6C8), Hex(0xCDBA92));
                s.Fill(Smooth(x - 11, -h + 27, x, -h + 24, x + 11, -h + 27, x + 13, -h + 40, x, -h + 42, x - 13, -h + 40), Hex(0xF3E6C8), Hex(0xCDBA92));
            }

            // The flag sits at the top of the middle mast (x = 2, h = 44), and the skull further
            // down is centred at (2, -28) on that mast's upper sail. Both are fixed numbers, so
            // they must be moved by hand if the mast changes.
            s.Fill(Poly(2, -44, 16, -40, 2, -36), Hex(0x222222));
            s.Fill(Circle(7.5f, -40.5f, 1.4f), White, false);
            // The hull follows the masts so that it covers their feet, which reach down to y = 18.
            s.Fill(Smooth(-44, 14, -36, 12, 36, 12, 46, 6, 40, 28, -36, 28), Hex(0x8A5A34), Hex(0x4E2F1A));
            s.Fill(Poly(-46, 4, -30, 4, -30, 14, -44, 14), Hex(0x8A5A34));
            s.Bar(-44, 18, 40, 18, Yellow, 0.8f);
            for (var i = 0; i < 5; i++)
            {
                s.Fill(Circle(-26 + i * 13, 22, 2), Hex(0x2A1A10));
            }

            s.Bar(40, 8, 56, 0, Hex(0x6B4226), 1.2f);
            // Skull on the middle sail.
            s.Fill(Circle(2, -28, 4.5f), White);
            s.Flat(Circle(0.3f, -28.5f, 1.1f), Navy);
            s.Flat(Circle(3.7f, -28.5f, 1.1f), Navy);
            s.LineTo(-4, -21, 8, -18, Navy, 1.2f);
            s.LineTo(8, -21, -4, -18, Navy, 1.2f);
        });
        Splash(k, k.X(0.15f), k.Y(0.76f), 6);
        Splash(k, k.X(0.74f), k.Y(0.78f), 5);
        k.At(k.X(0.12f), k.Y(0.9f), 0.3f, s =>
        {
            s.Fill(Rect(-10, -8, 10, 8, 2), Hex(0x8A5A34));
            s.Fill(Rect(-11, -10, 11, -4, 3), Hex(0xA86B3C));
            s.Fill(Rect(-2, -6, 2, 0), Yellow);
        });
    }

    private static void Surfer(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x2EA6E8), Hex(0xA8E4F8));
        k.Sun(k.X(0.86f), k.Y(0.14f), k.U * 8, Yellow);
        k.Clouds(0.05f, 0.3f, k.Wide ? 4 : 3, White, 16);
        k.Sea(0.45f, 1, Hex(0x1C8FC0), Hex(0x0F5E8E));
        k.At(k.X(0.4f), k.Y(0.55f), 1.1f, s =>
        {
            var wave = new SKPathBuilder();
            wave.MoveTo(-90, 50);
            wave.LineTo(-90, 10);
            // The crest rises to (20, -36). The next two curves form the lip, out to (28, -6) and
            // back under to (-2, -10), and the last one is the open face running down to the
            // right.
            wave.CubicTo(-60, -30, -10, -48, 20, -36);
            wave.CubicTo(40, -28, 42, -10, 28, -6);
            wave.CubicTo(20, -16, 6, -20, -2, -10);
            wave.CubicTo(-10, 4, 10, 30, 70, 50);
            wave.Close();
            s.Fill(wave, Hex(0x5CD0E6), Hex(0x0E6E9C));
            for (var i = 0; i < 5; i++)
            {
                s.Stroke(Curve(-80 + i * 10, 20 - i * 6, -40 + i * 8, -20 - i * 3, 10 + i * 2, -30 + i * 2), Hex(0xA8ECF5).WithAlpha(160), 0.9f);
            }

            // Declared inside the lambda because a Span local cannot be captured from outside it.
            // The buffer lives on the stack and is gone when the lambda returns.
            Span<SKPoint3> foam = stackalloc SKPoint3[8];
            for (var i = 0; i < foam.Length; i++)
            {
                // Z carries the puff's size, cycling through 4, 5 and 6. X steps by 9 from -30 to
                // 33, and the sine lifts the middle to follow the crest: y is -30 at i = 0, about
                // -38 at i = 3 and back to about -30 at i = 7.
                foam[i] = new SKPoint3(-30 + i * 9, -36 - MathF.Sin(i * 0.45f) * 8 + 6, 4 + (i % 3));
            }

            s.Puffs(foam, White, Hex(0xCDEFF8));
            // The surfer on the board, on the face of the wave.
            s.Canvas.Save();
            // Only the board is turned, 20 degrees anticlockwise about the local origin. The
            // Restore before the legs keeps the surfer upright.
            s.Canvas.RotateDegrees(-20);
            s.Fill(Smooth(-18, 12, 0, 8, 20, 10, 4, 15), Hex(0xFF7A3D));
            s.Canvas.Restore();
            s.Bar(-2, 8, 0, 0, Hex(0x1E2A44), 2);
            s.Bar(4, 6, 2, 0, Hex(0x1E2A44), 2);
            s.Fill(Rect(-3, -10, 5, 1, 3), Hex(0xFFD54A));
            s.Bar(-2, -8, -10, -4, Hex(0xE8B48A), 1.5f);
            s.Bar(4, -8, 12, -12, Hex(0xE8B48A), 1.5f);
            s.Fill(Circle(1, -14, 3.5f), Hex(0xE8B48A));
            s.Fill(Smooth(-3, -16, 1, -19, 5, -16, 2, -14), Hex(0x5A3A20));
        });
        Splash(k, k.X(0.82f), k.Y(0.9f), 6);
        k.At(k.X(0.9f), k.Y(0.62f), 0.45f, s =>
        {
            s.Fill(Smooth(-40, 30, -20, 10, 30, 6, 50, 30), Hex(0xF0D49A));
            Palm(s, 8, 14, 1);
        });
    }

    private static void Harbour(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.55f, Hex(0x0E1330), Hex(0x26306A), Hex(0x4A4E8A));
        k.Stars(0, 0.4f, 70, Hex(0xFFF6D0));
        k.Sun(k.X(0.8f), k.Y(0.14f), k.U * 7, Hex(0xFFF1B0));
        // Turns the full moon into a crescent by covering it with a slightly smaller disc, moved 3
        // units right and 2 up. The disc's colour is a fixed night blue, so it needs changing
        // along with the sky.
        k.Flat(Circle(k.X(0.8f) + k.U * 3, k.Y(0.14f) - k.U * 2, k.U * 6), Hex(0x1C2450));
        // A row of houses along the quay, each its own colour.
        var colours = new[] { Hex(0xE27D60), Hex(0x85C1A8), Hex(0xE8C15A), Hex(0x8E7CC3), Hex(0x6FA8DC), Hex(0xF29C9C), Hex(0xC7B08A) };
        var count = k.Wide ? 7 : 5;
        for (var i = 0; i < count; i++)
        {
            var w = k.W / count;
            var x = k.Box.Left + i * w;
            // A fixed scatter of roof heights that uses no random draw, so the skyline is the same
            // for any seed. The remainders for i = 0 to 6 are 0, 4, 8, 1, 5, 9 and 2, giving tops
            // from 0.30 to 0.39.
            var top = k.Y(0.3f + (i * 37 % 11) / 100f);
            var colour = Dark(colours[i % colours.Length], 0.35f);
            k.Fill(Rect(x, top, x + w, k.Y(0.58f)), colour);
            k.Fill(Poly(x - k.U, top, x + w / 2, top - k.U * 7, x + w + k.U, top), Dark(colour, 0.3f));
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 2; col++)
                {
                    // Drawn before the height test on purpose of sequence: a house uses six draws
                    // even when its lowest windows are skipped, so changing a roof height leaves
                    // the lights of later houses alone.
                    var lit = k.Rng.Chance(0.65);
                    var wx = x + w * (0.22f + col * 0.4f);
                    var wy = top + k.U * (3 + row * 7);
                    // Skips a window whose top would fall at 0.55 or lower, too close to the quay
                    // at 0.58. Taller houses in a given box therefore show more rows.
                    if (wy < k.Y(0.55f))
                    {
                        k.Fill(Rect(wx, wy, wx + w * 0.18f, wy + k.U * 4), lit ? Hex(0xFFE08A) : Hex(0x2A2E50));
                    }
                }
            }
        }

        // Extends 5 past the box on both sides so that the quay's end edges fall outside the
        // picture.
        k.Fill(Rect(k.Box.Left - 5, k.Y(0.58f), k.Box.Right + 5, k.Y(0.64f)), Hex(0x6A6070));
        for (var i = 0; i < 8; i++)
        {
            var x = k.X((i + 0.5f) / 8);
            k.Bar(x, k.Y(0.58f), x, k.Y(0.5f), Hex(0x2A2A3A), k.U * 0.6f);
            k.Sun(x, k.Y(0.49f), k.U * 1.2f, Hex(0xFFE08A), 3);
        }

        k.Sea(0.64f, 1, Hex(0x2A3A7A), Hex(0x101A40), 0.9f);
        // Lamplight on the water. The dashes stay within 0.66 to 0.98, below the quay, and are
        // drawn before the boats so the hulls cover them.
        for (var i = 0; i < 30; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0.66f, 0.98f));
            k.LineTo(x - k.U * 2, y, x + k.U * 2, y, Hex(0xFFE08A).WithAlpha(180), k.U * 0.6f);
        }

        var boats = new[] { Hex(0xE0453A), Hex(0xF4F4F4), Hex(0x3FB07A), Hex(0xFFB347) };
        var n = k.Wide ? 4 : 3;
        for (var i = 0; i < n; i++)
        {
            // The lambda reads the loop's single shared i to pick the hull colour, so it relies on
            // At running it before the loop moves on. Odd boats sit 0.08 lower than even ones.
            k.At(k.X((i + 0.5f) / n), k.Y(0.78f + (i % 2) * 0.08f), 0.28f, s =>
            {
                s.Bar(0, 10, 0, -40, Hex(0xC8C8D0), 1.5f);
                s.Fill(Poly(-30, 8, 30, 8, 22, 24, -24, 24), boats[i % boats.Length]);
                s.Fill(Rect(-12, -2, 8, 8), Hex(0xE8E0D0));
                s.Fill(Rect(-8, 0, -2, 5), Hex(0xFFE08A));
                s.Sun(0, -42, 2, Hex(0xFF6A5A), 2.5f);
            });
        }
    }

    private static void Seals(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x9CC9E0), Hex(0xE4F1F2));
        k.Clouds(0.04f, 0.35f, k.Wide ? 5 : 4, Hex(0xF2F4F6), 18);
        k.Birds(0.05f, 0.05f, 0.95f, 0.4f, 8, Hex(0x3A4A5A));
        k.Sea(0.45f, 1, Hex(0x4E97B0), Hex(0x1F5670));
        k.At(k.X(0.5f), k.Y(0.7f), 1, s =>
        {
            s.Rock(-20, 10, 34, Hex(0x7A7468));
            s.Rock(26, 16, 26, Hex(0x8C8273));
            s.Rock(-50, 24, 18, Hex(0x6E6A62));
            // The green flecks go on before the seals, so none can land on an animal.
            for (var i = 0; i < 20; i++)
            {
                s.Flat(Circle(s.F(-45, 45), s.F(10, 30), s.F(0.6f, 1.4f)), Hex(0x4E6E3A));
            }

            Seal(s, -24, -8, 1, Hex(0x8A8E96));
            Seal(s, 22, -2, -1, Hex(0x6E6560));
            Seal(s, -48, 12, 1, Hex(0xA8A4A0), 0.6f);
        });
        Splash(k, k.X(0.12f), k.Y(0.92f), 6);
        Splash(k, k.X(0.88f), k.Y(0.9f), 7);
    }

    private static void FishingBoat(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.58f, Hex(0xF7C6A0), Hex(0xFCE9C8), Hex(0xD8EEF2));
        k.Sun(k.X(0.2f), k.Y(0.2f), k.U * 9, Hex(0xFFC870));
        k.Clouds(0.08f, 0.35f, k.Wide ? 4 : 3, Hex(0xFFF0E0), 16);
        k.Sea(0.56f, 1, Hex(0x6CB4C4), Hex(0x235F7A));
        k.At(k.X(0.52f), k.Y(0.58f), 1, s =>
        {
            s.Bar(6, 4, 6, -40, Hex(0xE8E2D4), 1.4f);
            s.Stroke(Curve(6, -36, 30, -20, 42, 10), Navy, 0.6f);
            s.Stroke(Curve(6, -30, -20, -20, -36, 6), Navy, 0.6f);
            s.Fill(Rect(-16, -14, 8, 8, 1), White);
            s.Fill(Rect(-12, -10, -4, -3), Hex(0x9FD8F0));
            s.Fill(Rect(0, -10, 5, -3), Hex(0x9FD8F0));
            s.Fill(Rect(-18, -18, 10, -14), Red);
            s.Fill(Rect(-8, -26, -2, -18), Hex(0x3A3A3A));
            // Painted after the mast and cabin so that the hull hides where they stand, at y = 4
            // and y = 8.
            s.Fill(Smooth(-44, 4, 0, 6, 44, 0, 40, 24, -36, 24), Hex(0x2E6FB0), Hex(0x1A3F70));
            s.Bar(-44, 10, 42, 8, Hex(0xFFD54A), 1);
            // A net hanging from the boom.
            var net = Poly(30, -14, 44, 6, 30, 14, 20, 2);
            // Fill gets a copy because net itself is still needed as the clip for the mesh.
            s.Fill(new SKPath(net), Hex(0x8AA080).WithAlpha(160), Hex(0x5A7050).WithAlpha(160));
            s.Canvas.Save();
            s.Canvas.ClipPath(net, SKClipOperation.Intersect, true);
            // Two sets of slanting lines cross to make the mesh. They run from -16 to 16, past the
            // net's own -14 to 14, and the clip trims them to its shape.
            for (var i = 0; i < 8; i++)
            {
                s.LineTo(18 + i * 4, -16, 10 + i * 4, 16, Hex(0x3A4A30), 0.4f);
                s.LineTo(18 + i * 4, 16, 28 + i * 4, -16, Hex(0x3A4A30), 0.4f);
            }

            s.Canvas.Restore();
            net.Dispose();
            for (var i = 0; i < 5; i++)
            {
                s.Fill(Circle(-36 + i * 16, 14, 2.2f), i % 2 == 0 ? Red : White);
            }
        });
        for (var i = 0; i < 9; i++)
        {
            // Four draws per gull, taken left to right as the arguments are evaluated: x, y, scale
            // and the final argument. Gull draws nothing random itself.
            k.At(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.1f, 0.45f)), k.F(0.08f, 0.14f), s => Gull(s), k.F(-20, 20));
        }

        foreach (var x in new[] { 0.1f, 0.88f })
        {
            k.At(k.X(x), k.Y(0.82f), 0.12f, s =>
            {
                s.Fill(Oval(0, 0, 14, 16), Red);
                s.Fill(Rect(-15, -4, 15, 4), White);
                s.Bar(0, -16, 0, -30, Navy, 2);
            });
        }
    }

    private static void Dolphins(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.55f, Hex(0xF6A6B2), Hex(0xFFD7A0), Hex(0xFFF1C8));
        k.Sun(k.X(0.5f), k.Y(0.55f), k.U * 14, Hex(0xFFC14A));
        k.Clouds(0.05f, 0.3f, k.Wide ? 5 : 3, Hex(0xFFE6EE), 18);
        k.Birds(0.05f, 0.05f, 0.95f, 0.35f, 6, Hex(0x7A3A5A));
        k.Sea(0.53f, 1, Hex(0x7FA6D0), Hex(0x25508A));
        // Two or three dolphins, each centred in an equal share of the width: 0.25 and 0.75, or
        // about 0.17, 0.5 and 0.83.
        var count = k.Wide ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var x = k.X((i + 0.5f) / count);
            var y = k.Y(0.48f + (i % 2) * 0.12f);
            // The colour choice reads i inside the lambda, so here too At has to run it before the
            // next pass. The splashes follow so that foam lies over the dolphin.
            k.At(x, y, 0.55f, s => Dolphin(s, i % 2 == 0 ? Hex(0x6F8FB8) : Hex(0x8A9AB0)), i % 2 == 0 ? -15 : 10);
            Splash(k, x - k.U * 20, y + k.U * 22, 5);
            Splash(k, x + k.U * 22, y + k.U * 24, 4);
        }
    }

    private static void Battlements(WaterKit s, float left, float right, float top, SKColor colour)
    {
        // One tooth per 5 units of width, rounded down, and at least two. With n teeth and n - 1
        // gaps of equal width, the row both starts and ends on a tooth. The castle wall, 52 wide,
        // gets 10 teeth of 52 / 19, about 2.7; a side tower, 16 wide, gets 3 of 3.2. It expects
        // right to be greater than left.
        var n = Math.Max(2, (int)((right - left) / 5));
        var w = (right - left) / (n * 2 - 1);
        for (var i = 0; i < n; i++)
        {
            // Teeth are as tall as they are wide, and reach 0.5 below the wall's top so that no
            // seam shows.
            s.Fill(Rect(left + i * 2 * w, top - w, left + (i * 2 + 1) * w, top + 0.5f), colour);
        }
    }

    private static void Flag(WaterKit s, float x, float y, SKColor colour)
    {
        // The given point lies on the pole, not at its end: the pole runs from 6 below to 10
        // above, and the pennant always points right.
        s.Bar(x, y + 6, x, y - 10, Wood, 0.8f);
        s.Fill(Poly(x, y - 10, x + 10, y - 7, x, y - 4), colour);
    }

    private static void Palm(WaterKit s, float x, float y, float size)
    {
        var top = y - 40 * size;
        // The trunk is stroked twice along the same curve, wide Navy and then narrower brown,
        // which leaves a dark border of 0.75 * size on each side. The point (x, y) is its foot.
        s.Stroke(Curve(x, y, x - 8 * size, y - 20 * size, x + 4 * size, top), Navy, 5.5f * size);
        s.Stroke(Curve(x, y, x - 8 * size, y - 20 * size, x + 4 * size, top), Hex(0xA67A4A), 4 * size);
        for (var i = 0; i < 6; i++)
        {
            // The angles go from 1.05 to 1.95 times pi, which is the upper half circle since y
            // grows downwards. Adding 10 to the tip's y makes the outer leaves droop: the first
            // ends about 7.8 below the crown, the third about 3.4 above it, at size 1.
            var a = MathF.PI * (1.05f + i * 0.18f);
            var ex = x + 4 * size + MathF.Cos(a) * 24 * size;
            var ey = top + MathF.Sin(a) * 14 * size + 10 * size;
            var leaf = new SKPathBuilder();
            leaf.MoveTo(x + 4 * size, top);
            // Out and back along two curves with the same ends. Only the control heights differ,
            // 10 and 2 above the crown, and that difference gives the leaf its thickness.
            leaf.QuadTo((x + 4 * size + ex) / 2, top - 10 * size, ex, ey);
            leaf.QuadTo((x + 4 * size + ex) / 2, top - 2 * size, x + 4 * size, top);
            leaf.Close();
            s.Fill(leaf, Hex(0x5FBF4A), Hex(0x2E8A3A));
        }

        s.Fill(Circle(x + 2 * size, top + 3 * size, 2.5f * size), Hex(0x7A4A2A));
        s.Fill(Circle(x + 6 * size, top + 3 * size, 2.5f * size), Hex(0x7A4A2A));
    }

    private static void Seal(WaterKit s, float x, float y, float facing, SKColor colour, float size = 1)
    {
        // Horizontal offsets use d and vertical ones use size, so a facing of -1 mirrors the seal
        // without turning it upside down. Radii use size because d can be negative. For example,
        // the nose is at x + 22 when facing is 1 and x - 22 when it is -1, at size 1.
        var d = facing * size;
        s.Fill(Smooth(x - 22 * d, y + 6 * size, x - 10 * d, y - 2 * size, x + 6 * d, y - 6 * size, x + 14 * d, y - 16 * size, x + 20 * d, y - 14 * size, x + 16 * d, y + 4 * size, x, y + 10 * size), Light(colour, 0.2f), Dark(colour, 0.2f));
        s.Fill(Poly(x - 20 * d, y + 6 * size, x - 30 * d, y + 1 * size, x - 28 * d, y + 10 * size), Dark(colour, 0.15f));
        s.Fill(Circle(x + 17 * d, y - 14 * size, 1.2f * size), Navy, false);
        s.Fill(Circle(x + 22 * d, y - 12 * size, 1.4f * size), Hex(0x2A2A2A), false);
        for (var i = 0; i < 3; i++)
        {
            s.Flat(Circle(x - 6 * d + i * 6 * d, y + 1 * size - i * 2 * size, 1.3f * size), Dark(colour, 0.25f));
        }
    }

    /// <summary>
    /// Drawn around the local origin with no position of its own, so the caller must place and
    /// scale it through At.
    /// </summary>
    private static void Gull(WaterKit s)
    {
        s.Fill(Smooth(-30, -6, -10, -14, 0, -2, 10, -14, 30, -6, 10, 0, 0, 6, -10, 0), White, Hex(0xC9D2DA));
        s.Fill(Poly(24, -8, 30, -6, 26, -3), Hex(0x3A3A3A), false);
        s.Fill(Oval(0, 2, 6, 4), White);
        s.Fill(Poly(6, 1, 11, 2, 6, 3), Yellow, false);
    }

    private static void Dolphin(WaterKit s, SKColor colour)
    {
        var body = new SKPathBuilder();
        // The back runs from the tail at the left to the snout at x = 46, and the belly curve
        // returns. The figure always faces right, with the fins laid over the body afterwards.
        body.MoveTo(-40, 10);
        body.CubicTo(-20, -20, 20, -26, 38, -8);
        body.LineTo(46, -4);
        body.LineTo(38, -2);
        body.CubicTo(20, -8, 0, -2, -32, 16);
        body.Close();
        s.Fill(body, Light(colour, 0.2f), Dark(colour, 0.25f));
        s.Fill(Poly(0, -18, -6, -32, 8, -19), colour);
        s.Fill(Poly(-38, 12, -50, 4, -46, 20), colour);
        s.Fill(Poly(6, -6, 2, 6, 14, -3), Dark(colour, 0.1f));
        s.Fill(Circle(30, -10, 1.3f), Navy, false);
        s.Stroke(Curve(-30, 12, 0, -4, 34, -4), Light(colour, 0.5f), 1.2f);
    }

    /// <summary>Foam thrown up where a wave meets something.</summary>
    private static void Splash(WaterKit k, float x, float y, float size)
    {
        Span<SKPoint3> puffs = stackalloc SKPoint3[7];
        for (var i = 0; i < puffs.Length; i++)
        {
            // The float divisor keeps this from being integer division. t runs from -1 through 0
            // at i = 3 to 1.
            var t = (i - 3) / 3f;
            // Puffs form an arch: 1 - t * t is 0 at the ends and 1 in the middle, where the foam
            // rises 0.7 * size units. Each puff takes two draws, height jitter then radius, so one
            // splash uses 14. The x and y arrive as finished positions, while size is multiplied
            // by k.U.
            puffs[i] = new SKPoint3(x + t * size * k.U * 1.3f, y - (1 - t * t) * size * k.U * 0.7f + k.F(-1, 1) * k.U, size * k.U * k.F(0.35f, 0.6f));
        }

        k.Puffs(puffs, White, Hex(0xBFE3F0));
    }

    /// <summary>A sailing boat in a -50..50 kit: hull, mast and two sails; tilt leans it.</summary>
    private static void Sailboat(WaterKit s, SKColor hull, SKColor sail, float tilt = 0)
    {
        // The lean turns about the local origin, which lies above the hull, so a tilt also swings
        // the hull sideways; positive values turn clockwise. Save and Restore keep it from
        // affecting what the caller draws next.
        s.Canvas.Save();
        s.Canvas.RotateDegrees(tilt);
        s.Fill(Poly(-4, 14, -4, -40, 30, 14), sail, Dark(sail, 0.15f));
        s.Fill(Poly(-8, 14, -8, -30, -32, 14), Light(sail, 0.1f), Dark(sail, 0.2f));
        s.Bar(-6, 16, -6, -44, Wood, 1.5f);
        // Last, so that the hull covers the foot of the mast.
        s.Fill(Poly(-38, 16, 38, 16, 28, 30, -30, 30), hull, Dark(hull, 0.3f));
        s.Canvas.Restore();
    }
}
