/*
 * Paints a pack of seaside pictures in code: Subjects pairs each description with the private
 * method that draws that scene, and DrawThumbnail paints the emblem on its own. A scene wraps the
 * canvas, box and seeded random source in a WaterKit through Kit, lays down the background, then
 * adds objects over it. Nothing records depth, so the order of the calls alone decides what hides
 * what. Bigger objects are drawn in lambdas that receive a kit and use small numbers around (0,
 * 0), and repeated ones, such as boats, gulls, palms and foam, come from the helpers after the
 * scenes. The canvas is the state they share, so code here that clips, turns or mirrors it saves
 * it first and restores it afterwards.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Seaside.WaterKit;

namespace Tangloom.LevelForge.Pictures.Sets.Seaside;

/// <summary>The seaside above the water: its coasts, boats and weather, bold scenes first.</summary>
public sealed class SeaArt : PackArt
{
    /// <summary>
    /// Navy goes to the scenes' kits through Kit and is also named outright where an outline, eye
    /// or rope is drawn by hand. Changing it here moves both uses together; a literal in one scene
    /// would break the match.
    /// </summary>
    private static readonly SKColor Navy = Hex(0x1E2A44);
    private static readonly SKColor White = Hex(0xFBFAF4);
    private static readonly SKColor Red = Hex(0xE0453A);
    private static readonly SKColor Yellow = Hex(0xFFD54A);
    /// <summary>
    /// Used by the beach hut scene alone. The other beaches carry their own literals, and their
    /// footprints repeat the same literal darkened, so a new value here does not reach them.
    /// </summary>
    private static readonly SKColor SandTone = Hex(0xEBCB8B);
    private static readonly SKColor Stone = Hex(0x8A8478);
    private static readonly SKColor Wood = Hex(0xA86B3C);

    public override string Theme => "sea";

    /// <summary>
    /// The list is built once for each instance and keeps the order written here. A scene method is
    /// reached only through its entry, so a new scene needs both a method taking canvas, box and
    /// random source, in that order, and a line in this table.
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
        new("tropical island", Island),
        new("pier at dusk", Pier),
        new("puffins on the cliffs", Puffins),
        new("lifeguard tower", Lifeguard),
        new("paddle steamer", Steamer),
        new("crab by the rock pool", Crab),
        new("beach umbrellas from above", Umbrellas),
        new("kites on the beach", Kites),
        new("container port", Port),
        new("seaside town", Town),
        new("sailing race", Regatta),
        new("rowing boats in a cove", Cove),
        new("sea arch and kayaks", Arch),
        new("fireworks over the bay", Fireworks),
    ];

    /// <summary>The pack's emblem: one bold sailing boat on bright waves, big enough to read in a small cell.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // The emblem follows the same steps as a full scene but with few, large shapes. Sky comes
        // first, then sea, boat and foam, and each covers what was painted before it.
        var k = Kit(canvas, box, rng);
        // The sky is asked to run down to 0.62 while the sea begins at 0.6. The later sheet paints
        // over that 0.02 of overlap, so no bare strip can open at the horizon. Other scenes rely
        // on the same overlap, so move both numbers together.
        k.Band(0, 0.62f, Hex(0x3E9EF0), Hex(0xBFE6FA));
        k.Sun(k.X(0.8f), k.Y(0.2f), k.U * 11, Yellow);
        k.Cloud(k.X(0.22f), k.Y(0.2f), 30, White);
        k.Sea(0.6f, 1, Hex(0x3B9AD0), Hex(0x124A80), 0.6f);
        k.At(k.X(0.5f), k.Y(0.56f), 1.05f, s =>
        {
            // Sailboat restores the canvas before it returns, so its 4 degree tilt does not apply
            // to the stripe that follows. The stripe's points are placed by hand on the larger
            // sail, from near the mast to just inside the sloping edge; with a much larger tilt
            // the sail would turn out from under it.
            Sailboat(s, Red, White, 4);
            s.Stroke(Curve(-2, -30, 12, -10, 22, 8), Hex(0x3F9BD8), 3);
        });
        Splash(k, k.X(0.22f), k.Y(0.84f), 7);
        Splash(k, k.X(0.8f), k.Y(0.86f), 6);
    }

    /// <summary>
    /// The one place where scenes make their kit, so they share the same fourth argument. The
    /// caller's random source is handed on too, which means that an extra random draw early in a
    /// scene shifts the results of the draws after it.
    /// </summary>
    private static WaterKit Kit(SKCanvas c, SKRect b, SeededRandom r) => new(c, b, r, Navy);

    /// <summary>
    /// Builds the storm in layers: sky, two ranks of cloud, lightning and rain, then the sea, and
    /// last the rocks with the tower. The lightning stands at 0.2 and the tower at 0.62, which
    /// keeps the two bright shapes apart.
    /// </summary>
    private static void Lighthouse(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.66f, Hex(0x1F2A4A), Hex(0x4A5E86), Hex(0x8393A8));
        // Two ranks of cloud overlap between 0.18 and 0.3. The paler one is painted second and
        // therefore looks nearer. Both use more clouds when the kit reports a wide box, so that
        // the sky does not thin out.
        k.Clouds(0.02f, 0.3f, k.Wide ? 5 : 3, Hex(0x5B6680), 30);
        k.Clouds(0.18f, 0.42f, k.Wide ? 4 : 3, Hex(0x7D88A0), 18);
        // Lightning on the far side from the tower.
        var lx = k.X(0.2f);
        // Seven corners run down the right side of the bolt to its tip at 0.5 and back up the left
        // side. The jumps outward at 0.26 and 0.31 make the two kinks; reordering the points would
        // make the outline cross itself.
        k.Fill(Poly(lx, k.Y(0.12f), lx + k.U * 5, k.Y(0.12f), lx + k.U, k.Y(0.26f), lx + k.U * 5, k.Y(0.26f), lx - k.U * 4, k.Y(0.5f), lx - k.U, k.Y(0.31f), lx - k.U * 5, k.Y(0.31f)), Hex(0xFFF3A0), Yellow);
        // The forty raindrops share one slant, 2 steps left for 5 down, so the rain looks driven
        // by a single wind. They are drawn before the sea, which then covers the ends of those
        // that reach below 0.62.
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
            // Both beams start at (0, -32), in the lantern. This one is 20 high at its far end
            // against 32 for the left one, and has alpha 90 against 120, so the light looks
            // stronger on the side towards the lightning.
            s.Flat(Poly(0, -32, 90, -44, 90, -24), Hex(0xFFF0A0).WithAlpha(90));
            s.Rock(-8, 30, 20, Stone);
            s.Rock(12, 34, 16, Dark(Stone, 0.1f));
            var tower = Poly(-8, 26, -5, -26, 5, -26, 8, 26);
            // The fill gets a polygon of its own with the same corners as tower, because tower is
            // still needed afterwards for the clip and for the outline. The two lists of points
            // must stay equal, or the stripes will not fit the wall.
            s.Fill(Poly(-8, 26, -5, -26, 5, -26, 8, 26), White, Hex(0xCFCFC8));
            s.Canvas.Save();
            s.Canvas.ClipPath(tower, SKClipOperation.Intersect, true);
            for (var i = 0; i < 4; i++)
            {
                // The stripes are 24 wide while the tower narrows from 16 at the foot to 10 at the
                // top, so the clip trims them to the taper. They are 6 high at a step of 13, which
                // gives the spans -22 to -16, -9 to -3, 4 to 10 and 17 to 23.
                s.Flat(Rect(-12, -22 + i * 13, 12, -16 + i * 13), Red);
            }

            s.Canvas.Restore();
            // The outline has to wait until the clip is lifted and the stripes are down. Drawn
            // earlier, its inner half would be painted over by the red; drawn inside the clip, its
            // outer half would be cut away.
            s.Stroke(tower, Navy, s.Line);
            s.Fill(Rect(-4, -5, 4, 3, 1), Hex(0x3B4A6B));
            s.Fill(Rect(-8, -29, 8, -26), Hex(0x3B4A6B));
            s.Sun(0, -33, 4.5f, Yellow, 2.4f);
            // The lantern's glass is laid over the lamp with alpha 120, so the yellow light behind
            // it still shows. The roof and the two dark bars follow and stay solid.
            s.Fill(Rect(-5, -37, 5, -29), Hex(0xFFF6C0).WithAlpha(120), Yellow.WithAlpha(120));
            s.Fill(Poly(-7, -37, 0, -45, 7, -37), Red);
            s.Bar(-5, -37, -5, -29, Navy, 0.6f);
            s.Bar(5, -37, 5, -29, Navy, 0.6f);
        });
        Splash(k, k.X(0.5f), k.Y(0.82f), 9);
        Splash(k, k.X(0.78f), k.Y(0.84f), 7);
        // A negative tilt makes Sailboat heel to the left, against the 4 or 8 degrees to the right
        // used for boats in fair weather. The small size sets it far off in the storm.
        k.At(k.X(0.16f), k.Y(0.7f), 0.22f, s => Sailboat(s, Hex(0xD9A441), White, -10));
    }

    /// <summary>
    /// Sets a leaping whale in front of a finished sea. The body is one path used for the fill, the
    /// clip that holds the pale belly, and the outline, and foam is thrown over its foot at the
    /// end.
    /// </summary>
    private static void Whale(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.6f, Hex(0x58B4F0), Hex(0xBFE6FA));
        k.Sun(k.X(0.85f), k.Y(0.12f), k.U * 7, Yellow);
        k.Clouds(0.06f, 0.35f, k.Wide ? 4 : 3, White, 20);
        k.Birds(0.05f, 0.08f, 0.45f, 0.35f, 7, Navy);
        // The far headland reaches down to 0.6 and is painted before the sea, which starts at
        // 0.58. The water thus cuts its lower edge into a straight shoreline.
        k.Fill(Smooth(k.X(0.62f), k.Y(0.6f), k.X(0.75f), k.Y(0.53f), k.X(0.88f), k.Y(0.55f), k.X(1.05f), k.Y(0.6f)), Hex(0x6E9B7A), Hex(0x4F7D60));
        k.Sea(0.58f, 1, Hex(0x5DA9D6), Hex(0x1F6F9E));
        k.At(k.X(0.42f), k.Y(0.45f), 1, s =>
        {
            // The path climbs the back to the snout near (20, -42), turns there and comes down the
            // belly to (2, 42). Close adds a straight cut back to (-30, 40) where the animal
            // leaves the water, and the splashes painted later give that edge its foam.
            var body = new SKPathBuilder();
            body.MoveTo(-30, 40);
            body.CubicTo(-38, 5, -15, -30, 20, -42);
            body.CubicTo(30, -44, 34, -36, 26, -28);
            body.CubicTo(12, -12, 0, 15, 2, 42);
            body.Close();
            using var outline = body.Detach();
            // Fill and Stroke receive fresh copies of outline, so the path held by the using
            // declaration stays usable until the lambda ends, whatever those calls do with the
            // path they are given.
            s.Fill(new SKPath(outline), Hex(0x4E6A96), Hex(0x263C60));
            using (var clip = new SKPath(outline))
            {
                s.Canvas.Save();
                s.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
                // The pale belly reaches out to x = 40, past the edge of the body, and relies on
                // the clip to end exactly at the throat. The six grooves that follow run to y = 40
                // under the same clip.
                s.Fill(Smooth(30, -30, 20, -22, 8, 0, 4, 30, 10, 45, 40, 0), Hex(0xE9EEF2), Hex(0xBFCBD6), false);
                for (var i = 0; i < 6; i++)
                {
                    s.Stroke(Curve(26 - i * 2.2f, -28 + i * 0.8f, 12 - i * 2f, -5, 8 - i * 1.5f, 40), Hex(0x9DB0C2), 0.6f);
                }

                s.Canvas.Restore();
            }

            // Painted once the clip is gone, so the line keeps its full width and covers the edge
            // where the belly colour stops.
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
        for (var i = 0; i < 18; i++)
        {
            k.Fill(Circle(k.X(k.F(0.15f, 0.65f)), k.Y(k.F(0.62f, 0.8f)), k.U * k.F(0.6f, 1.5f)), White, true, 0.6f);
        }
    }

    /// <summary>
    /// Stacks sky, sea and sand, hides the join between water and beach under a wavy foam line, and
    /// then places the hut in the middle with the umbrella to the right and the bucket and spade to
    /// the left.
    /// </summary>
    private static void BeachHut(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.45f, Hex(0x7CC7F2), Hex(0xD6F1FB));
        k.Clouds(0.05f, 0.28f, k.Wide ? 4 : 3, White, 18);
        k.Birds(0.1f, 0.05f, 0.9f, 0.3f, 5, Navy);
        k.Sea(0.4f, 0.58f, Hex(0x3AA3C9), Hex(0x7FD3D9), 0.7f);
        k.Sand(0.56f, 1, SandTone, 260);
        // Wet edge of the sand, a wavy strip of foam.
        var foam = new SKPathBuilder();
        foam.MoveTo(k.Box.Left, k.Y(0.57f));
        // Nine curves are drawn although a step is an eighth of the width: the last ends at 9/8,
        // so the foam runs off the right edge rather than stopping on it. The control heights 0.6
        // and 0.55 lie equally far from the end height 0.575, which keeps the waves level.
        for (var i = 0; i <= 8; i++)
        {
            foam.QuadTo(k.X((i + 0.5f) / 8), k.Y(i % 2 == 0 ? 0.6f : 0.55f), k.X((i + 1f) / 8), k.Y(0.575f));
        }

        k.Stroke(foam, White, k.U * 1.4f);
        k.At(k.X(0.45f), k.Y(0.6f), 0.9f, s =>
        {
            // The same four corners are written twice: this polygon is used up by the fill, while
            // walls serves for the clip and the outline. Change both together.
            s.Fill(Poly(-22, 28, 22, 28, 22, -10, -22, -10), Hex(0xFFFFFF));
            var walls = Poly(-22, 28, 22, 28, 22, -10, -22, -10);
            s.Canvas.Save();
            s.Canvas.ClipPath(walls, SKClipOperation.Intersect, true);
            for (var i = 0; i < 6; i++)
            {
                // Stripes 4 wide at a step of 8 cover -22 to -18 up to 18 to 22. With six of them
                // both corners of the hut end in blue; a different count or step would leave the
                // pattern lopsided.
                s.Flat(Rect(-22 + i * 8, -10, -18 + i * 8, 28), Hex(0x3F9BD8));
            }

            s.Canvas.Restore();
            s.Stroke(walls, Navy, s.Line);
            // The eaves reach 5 past the walls on either side and the roof's lower edge lies at
            // -9, one below the wall top at -10. That overlap hides the top of the wall outline.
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
            // One curve forms the dome and three shorter ones form the scalloped hem, which meets
            // at (8, -14) and (-8, -12). The two seams drawn afterwards end on exactly those
            // points, so a change to the hem has to be carried over to them.
            var canopy = new SKPathBuilder();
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

    /// <summary>
    /// The sun is painted before the sea, so the water hides its lower half. The light on the water
    /// and the sun share x = 0.3, and the boat with its shadow shares x = 0.62; move the partners
    /// together.
    /// </summary>
    private static void SunsetSail(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.62f, Hex(0x3B2A6B), Hex(0xB14C7A), Hex(0xF48A4E), Hex(0xFFD27A));
        k.Stars(0, 0.15f, 25, Hex(0xFFF2D0));
        k.Clouds(0.1f, 0.38f, k.Wide ? 5 : 3, Hex(0xE88AA0), 20);
        // The sun's centre lies at 0.6, the height at which the sea begins. That is what makes it
        // look half set; a higher centre would lift it clear of the horizon.
        k.Sun(k.X(0.3f), k.Y(0.6f), k.U * 12, Hex(0xFFB347));
        k.Fill(Smooth(k.X(0.6f), k.Y(0.62f), k.X(0.72f), k.Y(0.55f), k.X(0.9f), k.Y(0.58f), k.X(1.1f), k.Y(0.63f)), Hex(0x6B3A6E), Hex(0x4A2A5A));
        k.Sea(0.6f, 1, Hex(0xE07A6A), Hex(0x3A3570));
        // Twelve short lines make the sun's reflection, from 0.63 down to 0.96. The base half
        // width falls by 0.6 a line, from 14 to 7.4, and a factor then varies it so that the
        // glitter has a ragged edge.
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
            // The two sail stripes lie in the upright frame, since Sailboat has already undone its
            // tilt. They follow the sail only because that tilt is small.
            s.Stroke(Curve(-2, -30, 12, -10, 22, 8), Hex(0xE0453A), 2.5f);
            s.Stroke(Curve(-2, -20, 9, -5, 16, 8), Hex(0xFFC247), 2.5f);
        });
        k.Flat(Oval(k.X(0.62f), k.Y(0.85f), k.U * 28, k.U * 3), Hex(0x2A2550).WithAlpha(90));
    }

    /// <summary>
    /// The castle is put together from back to front: moat, outer wall, side towers, central keep,
    /// and then doors, flags and shells. Tools and shells on the beach come last, outside the
    /// castle's lambda.
    /// </summary>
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
            // The moat is a blue oval of 46 by 12 with a sand oval of 36 by 8 laid over it. Only
            // the ring between them stays visible as water, so the sand oval must come second and
            // be the smaller one.
            s.Fill(Oval(0, 26, 46, 12), Hex(0x4FB3D9), Hex(0x2B86B8));
            s.Fill(Oval(0, 24, 36, 8), Hex(0xF0D49A));
            s.Fill(Rect(-26, -6, 26, 24), castle);
            Battlements(s, -26, 26, -6, castle);
            // The towers are centred on -30 and 30 and are 16 wide, so they reach from 22 to 38 on
            // the right. The wall ends at 26, which lets a tower cover its last 4 units and hide
            // the join.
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
            // The y of each flag lies 4 above the top edge of its tower: -38 over -34, and -28
            // over -24. Flag starts its pole 6 below the given y, so the foot sinks 2 into the
            // wall instead of floating.
            Flag(s, 0, -38, Red);
            Flag(s, -30, -28, Hex(0x3F9BD8));
            Flag(s, 30, -28, Yellow);
            for (var i = 0; i < 14; i++)
            {
                s.Flat(Circle(s.F(-34, 34), s.F(-20, 22), s.F(0.4f, 0.9f)), Dark(castle, 0.2f));
            }

            // Shells pressed into the walls, and two arched windows.
            var shells = new[] { Hex(0xF6B7C6), Hex(0xFFF0D0), Hex(0xC9A0DC), Hex(0xFFC89A) };
            // Six shells run across the wall from -22 to 23 in steps of 9, alternately at 2 and
            // -2. With four colours the fifth and sixth shells repeat the first two.
            for (var i = 0; i < 6; i++)
            {
                s.Shell(-22 + i * 9, i % 2 == 0 ? 2 : -2, 1.8f, shells[i % shells.Length]);
            }

            s.Fill(Rect(-18, 8, -12, 16, 3), Hex(0x6E4A2A));
            s.Fill(Rect(12, 8, 18, 16, 3), Hex(0x6E4A2A));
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
        // Footprints: the odd ones drop by 0.03, which makes a left and a right foot. For i = 3
        // the print lies at x = 0.26 and y = 0.47 + 0.015 + 0.03 = 0.515.
        for (var i = 0; i < 6; i++)
        {
            var x = k.X(0.05f + i * 0.07f);
            var y = k.Y(0.47f + i * 0.005f + (i % 2) * 0.03f);
            k.Flat(Oval(x, y, k.U * 1.2f, k.U * 2), Dark(Hex(0xF0D49A), 0.15f));
        }
    }

    /// <summary>
    /// The distant island is painted before the sea, so water covers its foot. The ship then builds
    /// up from rigging through masts and sails to the hull, and the hull hides the lower ends of
    /// the masts.
    /// </summary>
    private static void PirateShip(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.62f, Hex(0x4DA8E8), Hex(0xB8E3F7));
        k.Clouds(0.04f, 0.32f, k.Wide ? 5 : 3, White, 20);
        k.Birds(0.55f, 0.05f, 0.95f, 0.3f, 5, Navy);
        k.At(k.X(0.9f), k.Y(0.6f), 0.5f, s =>
        {
            s.Fill(Smooth(-30, 4, -10, -6, 20, -8, 34, 4), Hex(0xF0D49A));
            Palm(s, 8, -4, 0.9f);
        });
        k.Sea(0.6f, 1, Hex(0x3B9AD0), Hex(0x174E80));
        k.At(k.X(0.45f), k.Y(0.52f), 1.05f, s =>
        {
            var canvasTop = Hex(0xF6ECD2);
            var canvasBottom = Hex(0xCDBA92);
            // Each pair holds a mast's x and its height above y = 0. The main mast at 2 with
            // height 46 also fixes the crow's nest, the black flag and the emblem on the sail,
            // which are placed by hand further down.
            var masts = new[] { (-22f, 36f), (2f, 46f), (24f, 32f) };
            // Rigging first, so the sails hang in front of it.
            foreach (var (x, h) in masts)
            {
                s.LineTo(x, -h, -44, 8, Hex(0x5A3A20), 0.4f);
                s.LineTo(x, -h, 50, 2, Hex(0x5A3A20), 0.4f);
            }

            // For the main mast, height 46 gives a half width of 11 + 2.76 = 13.76. Its upper sail
            // hangs from -40 to -24 and the lower one, 2 wider on each side, from -21 to -5. The
            // yards come after the sails and cover their top edges.
            foreach (var (x, h) in masts)
            {
                s.Bar(x, 18, x, -h, Hex(0x6B4226), 1.6f);
                var w = 11 + h * 0.06f;
                Sail(s, x, -h + 6, -h + 22, w, canvasTop, canvasBottom);
                Sail(s, x, -h + 25, -h + 41, w + 2, canvasTop, canvasBottom);
                s.Bar(x - w, -h + 6, x + w, -h + 6, Hex(0x6B4226), 0.9f);
                s.Bar(x - w - 2, -h + 25, x + w + 2, -h + 25, Hex(0x6B4226), 0.9f);
            }

            s.Fill(Rect(-1, -38, 5, -35), Hex(0x6B4226));
            s.Fill(Poly(2, -46, 18, -45, 16, -41, 18, -37, 2, -38), Hex(0x222222));
            s.Fill(Circle(9, -42.5f, 1.6f), White, false);
            // The skull and crossbones on the main sail.
            s.LineTo(-5, -20, 9, -12, White, 2.2f);
            s.LineTo(9, -20, -5, -12, White, 2.2f);
            s.Fill(Circle(2, -20, 5), White);
            s.Fill(Rect(-1, -17, 5, -13, 1), White);
            s.Flat(Circle(0, -20.5f, 1.3f), Navy);
            s.Flat(Circle(4, -20.5f, 1.3f), Navy);
            s.Fill(Poly(-48, -4, -28, -4, -28, 12, -46, 12), Hex(0x8A5A34), Hex(0x6A4024));
            for (var i = 0; i < 3; i++)
            {
                s.Fill(Rect(-45 + i * 5.5f, 0, -42 + i * 5.5f, 4), Yellow, true, 0.5f);
            }

            // The hull comes after the masts, which reach down to y = 18, and after the stern
            // cabin, which reaches down to 12. It covers both, so they appear to stand inside the
            // ship.
            s.Fill(Smooth(-48, 12, -36, 10, 36, 10, 48, 4, 42, 28, -38, 28), Hex(0x8A5A34), Hex(0x4E2F1A));
            s.Bar(-44, 17, 42, 16, Yellow, 0.8f);
            for (var i = 0; i < 5; i++)
            {
                s.Fill(Circle(-26 + i * 13, 21, 2), Hex(0x2A1A10));
            }

            s.Bar(42, 8, 58, 0, Hex(0x6B4226), 1.2f);
        });
        Splash(k, k.X(0.15f), k.Y(0.76f), 6);
        Splash(k, k.X(0.74f), k.Y(0.78f), 5);
        // A barrel bobbing in the ship's wake.
        k.At(k.X(0.12f), k.Y(0.9f), 0.3f, s =>
        {
            s.Fill(Smooth(-14, -10, 0, -12, 14, -10, 16, 0, 14, 10, 0, 12, -14, 10, -16, 0), Hex(0xA86B3C), Hex(0x6A4024));
            s.Bar(-8, -10, -8, 10, Hex(0x5A5A6A), 1.2f);
            s.Bar(8, -10, 8, 10, Hex(0x5A5A6A), 1.2f);
        }, 70);
    }

    /// <summary>
    /// One large wave path carries the scene. It is filled, used as a clip for streaks and bubbles,
    /// and outlined; then foam goes on the crest and the surfer is drawn over all of it.
    /// </summary>
    private static void Surfer(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x2EA6E8), Hex(0xA8E4F8));
        k.Sun(k.X(0.86f), k.Y(0.14f), k.U * 8, Yellow);
        k.Clouds(0.05f, 0.3f, k.Wide ? 4 : 3, White, 16);
        k.Sea(0.45f, 1, Hex(0x1C8FC0), Hex(0x0F5E8E));
        k.At(k.X(0.4f), k.Y(0.55f), 1.1f, s =>
        {
            // The path goes up the left side, over the crest at (20, -36), round the lip to (28,
            // -6) and back under it to (-2, -10), then down the face and out to the right. Turning
            // back under the lip is what makes the wave look hollow.
            var wave = new SKPathBuilder();
            wave.MoveTo(-90, 110);
            wave.LineTo(-90, 10);
            wave.CubicTo(-60, -30, -10, -48, 20, -36);
            wave.CubicTo(40, -28, 42, -10, 28, -6);
            wave.CubicTo(20, -16, 6, -20, -2, -10);
            wave.CubicTo(-10, 4, 10, 30, 70, 50);
            wave.LineTo(130, 110);
            wave.Close();
            // Detach hands over the finished path, so the builder has no more work and is released
            // on the next line. face lives until the end of the lambda and is lent to the clip,
            // while the fill and the outline get copies.
            using var face = wave.Detach();
            wave.Dispose();
            s.Fill(new SKPath(face), Hex(0x5CD0E6), Hex(0x0E6E9C));
            // Bands and streaks follow the curl across the whole face of the wave.
            s.Canvas.Save();
            s.Canvas.ClipPath(face, SKClipOperation.Intersect, true);
            // One streak in three is dark and 3 wide, the others are pale and 0.9 wide: 8 dark and
            // 14 pale among the 22. The ends of the curves shift a little with i, so the lines fan
            // out along the curl.
            for (var i = 0; i < 22; i++)
            {
                var tone = i % 3 == 0 ? Hex(0x0A5A84).WithAlpha(90) : Hex(0xA8ECF5).WithAlpha(150);
                s.Stroke(Curve(-95 + i * 2, 108 - i * 7, -50 + i * 5, 20 - i * 4, 10 + i * 1.5f, -34 + i * 3.5f), tone, i % 3 == 0 ? 3 : 0.9f);
            }

            for (var i = 0; i < 30; i++)
            {
                s.Fill(Circle(s.F(-88, 40), s.F(0, 90), s.F(0.6f, 1.6f)), White.WithAlpha(200), true, 0.4f);
            }

            s.Canvas.Restore();
            s.Stroke(new SKPath(face), Navy, s.Line);

            Span<SKPoint3> foam = stackalloc SKPoint3[8];
            for (var i = 0; i < foam.Length; i++)
            {
                // The sine lifts the foam in the middle of the row: y is -30 for the first puff,
                // about -37.8 for the fourth and fifth, and about -30 again for the last,
                // following the crest from x = -30 to 33. The third coordinate is the puff's size
                // and cycles through 4, 5 and 6.
                foam[i] = new SKPoint3(-30 + i * 9, -36 - MathF.Sin(i * 0.45f) * 8 + 6, 4 + (i % 3));
            }

            s.Puffs(foam, White, Hex(0xCDEFF8));
            // The surfer on the board, on the face of the wave.
            s.Canvas.Save();
            // The turn applies to the board only. Restoring before the legs are drawn keeps the
            // surfer upright on a slanting board, so anything that should lean with the board
            // belongs before the restore.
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
        // A second surfer paddles out on the face of the wave.
        k.At(k.X(0.2f), k.Y(0.88f), 0.3f, s =>
        {
            s.Fill(Smooth(-30, 4, 0, 0, 30, 2, 0, 8), Hex(0x3FB07A));
            s.Fill(Rect(-12, -6, 10, 2, 4), Hex(0xF27AB0));
            s.Fill(Circle(16, -4, 5), Hex(0xE8B48A));
            s.Fill(Smooth(12, -6, 16, -10, 21, -6, 16, -5), Hex(0x2A1A10));
            s.Bar(4, 0, 0, 10, Hex(0xE8B48A), 2);
            s.Stroke(Curve(-36, 8, -44, 6, -52, 9), White, 1.5f);
        }, -18);
        Splash(k, k.X(0.82f), k.Y(0.9f), 6);
        k.At(k.X(0.9f), k.Y(0.62f), 0.45f, s =>
        {
            s.Fill(Smooth(-40, 30, -20, 10, 30, 6, 50, 30), Hex(0xF0D49A));
            Palm(s, 8, 14, 1);
        });
    }

    /// <summary>
    /// Works from the sky down to the water: moon, a row of houses, the quay with its lamps, then
    /// the sea with reflections and boats. The house fronts run down to the top of the quay at
    /// 0.58.
    /// </summary>
    private static void Harbour(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.55f, Hex(0x0E1330), Hex(0x26306A), Hex(0x4A4E8A));
        k.Stars(0, 0.4f, 70, Hex(0xFFF6D0));
        k.Sun(k.X(0.8f), k.Y(0.14f), k.U * 7, Hex(0xFFF1B0));
        // A disc close to the colour of the night sky, smaller than the moon and shifted right and
        // up, covers part of it and leaves a crescent. If the sky colours change, this one has to
        // follow, or the covering disc will show.
        k.Flat(Circle(k.X(0.8f) + k.U * 3, k.Y(0.14f) - k.U * 2, k.U * 6), Hex(0x1C2450));
        // A row of houses along the quay, each its own colour.
        var colours = new[] { Hex(0xE27D60), Hex(0x85C1A8), Hex(0xE8C15A), Hex(0x8E7CC3), Hex(0x6FA8DC), Hex(0xF29C9C), Hex(0xC7B08A) };
        var count = k.Wide ? 7 : 5;
        for (var i = 0; i < count; i++)
        {
            var w = k.W / count;
            var x = k.Box.Left + i * w;
            // The house tops vary without using the random source. The remainder i * 37 % 11 gives
            // 0, 4, 8, 1, 5, 9 and 2 for the seven houses, so the tops lie between 0.30 and 0.39.
            // Dividing by 100f matters, as a whole-number division would give 0 for all of them.
            var top = k.Y(0.3f + (i * 37 % 11) / 100f);
            var colour = Dark(colours[i % colours.Length], 0.35f);
            k.Fill(Rect(x, top, x + w, k.Y(0.58f)), colour);
            k.Fill(Poly(x - k.U, top, x + w / 2, top - k.U * 7, x + w + k.U, top), Dark(colour, 0.3f));
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 2; col++)
                {
                    // The draw is made before the test on height, so a house takes six draws even
                    // when some of its windows are left out. The random sequence for what follows
                    // then does not depend on how many windows fit.
                    var lit = k.Rng.Chance(0.65);
                    var wx = x + w * (0.22f + col * 0.4f);
                    var wy = top + k.U * (3 + row * 7);
                    // Leaves out a window that would start at 0.55 or lower, since the quay begins
                    // at 0.58 and the row would run into it on a low house.
                    if (wy < k.Y(0.55f))
                    {
                        k.Fill(Rect(wx, wy, wx + w * 0.18f, wy + k.U * 4), lit ? Hex(0xFFE08A) : Hex(0x2A2E50));
                    }
                }
            }
        }

        // The quay reaches 5 past the box on both sides, which puts its end edges outside the
        // picture so that it seems to carry on.
        k.Fill(Rect(k.Box.Left - 5, k.Y(0.58f), k.Box.Right + 5, k.Y(0.64f)), Hex(0x6A6070));
        for (var i = 0; i < 8; i++)
        {
            var x = k.X((i + 0.5f) / 8);
            k.Bar(x, k.Y(0.58f), x, k.Y(0.5f), Hex(0x2A2A3A), k.U * 0.6f);
            k.Sun(x, k.Y(0.49f), k.U * 1.2f, Hex(0xFFE08A), 3);
        }

        k.Sea(0.64f, 1, Hex(0x2A3A7A), Hex(0x101A40), 0.9f);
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
            // The lambda captures i itself and not a copy, because a for loop has one variable for
            // its whole run. The boats get their own colours only if the lambda runs before i
            // moves on; if it were stored and run later, they would all read the final value.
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

    /// <summary>
    /// Three seals share one rock, a fourth swims on the left, and a buoy floats on the right. The
    /// rock is painted before the seals and its speckles before them too, so no speckle lands on an
    /// animal.
    /// </summary>
    private static void Seals(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x9CC9E0), Hex(0xE4F1F2));
        k.Clouds(0.04f, 0.3f, k.Wide ? 5 : 4, Hex(0xF2F4F6), 16);
        k.Birds(0.05f, 0.05f, 0.95f, 0.35f, 8, Hex(0x3A4A5A));
        k.Fill(Smooth(k.X(0.65f), k.Y(0.46f), k.X(0.8f), k.Y(0.4f), k.X(0.95f), k.Y(0.42f), k.X(1.1f), k.Y(0.47f)), Hex(0x7A9A8A), Hex(0x5A7A6A));
        k.Sea(0.45f, 1, Hex(0x4E97B0), Hex(0x1F5670));
        k.At(k.X(0.5f), k.Y(0.68f), 1, s =>
        {
            s.Fill(s.Blob(0, 10, 46, 13, 12, 0.12f), Hex(0x9A9284), Hex(0x5E584E));
            s.Rock(-36, 18, 12, Hex(0x7A7468));
            s.Rock(34, 16, 14, Hex(0x8C8273));
            // One speckle in three is pale and the others are green, which gives 8 pale and 16
            // green over the 24.
            for (var i = 0; i < 24; i++)
            {
                s.Flat(Circle(s.F(-42, 42), s.F(4, 20), s.F(0.6f, 1.4f)), i % 3 == 0 ? Hex(0xE8E0C8) : Hex(0x4E6E3A));
            }

            // The seals are painted from the back to the front, and the smallest one comes last
            // because it lies lowest on the rock. The sign in the fourth argument mirrors the
            // animal, so the two big ones look away from each other.
            Seal(s, -12, -2, -1, Hex(0x8A8E96), 0.5f);
            Seal(s, 14, 0, 1, Hex(0x7A6E66), 0.45f);
            Seal(s, 2, 10, 1, Hex(0xB0AAA4), 0.24f);
        });
        k.At(k.X(0.14f), k.Y(0.6f), 0.3f, s =>
        {
            // One more seal, swimming, only its head above the water.
            s.Fill(Circle(0, 0, 10), Hex(0x6A6E76));
            s.Fill(Oval(8, 3, 6, 4), Hex(0x9A9EA6));
            s.Fill(Circle(2, -3, 1.6f), Hex(0x1A1A1A), false);
            s.Flat(Oval(13, 1, 2, 1.5f), Hex(0x1A1A1A));
            s.Stroke(Curve(-14, 9, 0, 6, 16, 9), White, 1.2f);
        });
        k.At(k.X(0.86f), k.Y(0.56f), 0.12f, s =>
        {
            // The float, the white belt and the mast of this buoy are repeated with the same
            // numbers in FishingBoat and Pier. A new buoy design has to be carried over to those
            // copies.
            s.Fill(Oval(0, 0, 14, 16), Red);
            s.Fill(Rect(-15, -4, 15, 4), White);
            s.Bar(0, -16, 0, -30, Navy, 2);
        });
        Splash(k, k.X(0.1f), k.Y(0.92f), 6);
        Splash(k, k.X(0.9f), k.Y(0.9f), 7);
    }

    /// <summary>
    /// The boat is built from the mast through the cabin to the hull, with the net and the row of
    /// floats on top. Nine gulls and two buoys are added afterwards, outside the boat's lambda.
    /// </summary>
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
            // The skipper at the window, in a yellow sou'wester, and a crate of the catch on deck.
            s.Fill(Circle(-8, -5, 2.2f), Hex(0xE8B48A), false);
            s.Fill(Poly(-11, -6.5f, -8, -9.5f, -5, -6.5f), Yellow, false);
            s.Fill(Rect(12, -2, 24, 5, 1), Wood);
            for (var i = 0; i < 3; i++)
            {
                s.Fill(Oval(15 + i * 3.5f, -2.5f, 2, 1), Hex(0xC8D4E0), true, 0.4f);
            }
            s.Fill(Rect(0, -10, 5, -3), Hex(0x9FD8F0));
            s.Fill(Rect(-18, -18, 10, -14), Red);
            s.Fill(Rect(-8, -26, -2, -18), Hex(0x3A3A3A));
            // The hull covers the foot of the mast and the lower edge of the cabin, which reaches
            // down to y = 8. Both were painted earlier for that reason.
            s.Fill(Smooth(-44, 4, 0, 6, 44, 0, 40, 24, -36, 24), Hex(0x2E6FB0), Hex(0x1A3F70));
            s.Bar(-44, 10, 42, 8, Hex(0xFFD54A), 1);
            // A net hanging from the boom.
            var net = Poly(30, -14, 44, 6, 30, 14, 20, 2);
            // The net needs its path twice. The fill takes a copy, the clip borrows the one held
            // here, and once the clip has been lifted the code disposes of it itself.
            s.Fill(new SKPath(net), Hex(0x8AA080).WithAlpha(160), Hex(0x5A7050).WithAlpha(160));
            s.Canvas.Save();
            s.Canvas.ClipPath(net, SKClipOperation.Intersect, true);
            // Two sets of slanting lines cross to form the mesh, at a step of 4. They run from -16
            // to 16, past the net's own edges, and the clip cuts them to its shape.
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
            k.At(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.1f, 0.45f)), k.F(0.16f, 0.26f), s => Gull(s), k.F(-20, 20));
        }

        foreach (var x in new[] { 0.1f, 0.88f })
        {
            k.At(k.X(x), k.Y(0.82f), 0.2f, s =>
            {
                s.Fill(Oval(0, 0, 14, 16), Red);
                s.Fill(Rect(-15, -4, 15, 4), White);
                s.Bar(0, -16, 0, -30, Navy, 2);
            });
        }
    }

    /// <summary>
    /// Places dolphins at even distances, every second one lower by 0.12 and in another tone. For
    /// three of them x is about 0.17, 0.5 and 0.83, and y is 0.48, 0.60 and 0.48.
    /// </summary>
    private static void Dolphins(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.55f, Hex(0xF6A6B2), Hex(0xFFD7A0), Hex(0xFFF1C8));
        // The centre of the sun lies at 0.55 and the sea starts at 0.53, so the water covers a
        // little more than the lower half and the sun appears to be just rising.
        k.Sun(k.X(0.5f), k.Y(0.55f), k.U * 14, Hex(0xFFC14A));
        k.Clouds(0.05f, 0.3f, k.Wide ? 5 : 3, Hex(0xFFE6EE), 18);
        k.Birds(0.05f, 0.05f, 0.95f, 0.35f, 6, Hex(0x7A3A5A));
        k.Sea(0.53f, 1, Hex(0x7FA6D0), Hex(0x25508A));
        var count = k.Wide ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var x = k.X((i + 0.5f) / count);
            var y = k.Y(0.48f + (i % 2) * 0.12f);
            k.At(x, y, 0.55f, s => Dolphin(s, i % 2 == 0 ? Hex(0x6F8FB8) : Hex(0x8A9AB0)), i % 2 == 0 ? -15 : 10);
            // Two splashes go with each jump, one near the tail and a smaller one near the snout.
            // They are painted after the dolphin and may cover it, as foam in front of the body
            // should.
            Splash(k, x - k.U * 20, y + k.U * 22, 5);
            Splash(k, x + k.U * 22, y + k.U * 24, 4);
        }
    }

    /// <summary>
    /// The lagoon, the coral and the ripples are all laid out around the same centre at (0.5,
    /// 0.72). The island is painted over them, and the fish and the canoe are placed in front of
    /// it.
    /// </summary>
    private static void Island(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x1FA2E8), Hex(0x9EE0F8));
        k.Clouds(0.04f, 0.28f, k.Wide ? 5 : 3, White, 16);
        k.Birds(0.05f, 0.05f, 0.95f, 0.35f, 5, Navy);
        k.Sea(0.45f, 1, Hex(0x1BA6C8), Hex(0x0F6FA0), 0.8f);
        // The lagoon: pale water around the island.
        k.Fill(k.Blob(k.X(0.5f), k.Y(0.72f), k.W * 0.46f, k.H * 0.2f, 11, 0.08f), Hex(0x7FE3E0), Hex(0x3CC4CF), false);
        // Coral patches show through the shallow lagoon, with ripples on top.
        for (var i = 0; i < 9; i++)
        {
            // Nine patches are spread a ninth of a turn apart, 40 degrees, with a small shift
            // added to the angle so that the ring does not look measured.
            var a = i * MathF.Tau / 9 + k.F(-0.2f, 0.2f);
            var x = k.X(0.5f) + MathF.Cos(a) * k.W * 0.36f;
            var y = k.Y(0.72f) + MathF.Sin(a) * k.H * 0.15f;
            k.Flat(k.Blob(x, y, k.U * k.F(3, 5), k.U * k.F(1.5f, 2.5f), 7, 0.25f), Hex(0x4FB8B0));
        }

        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            var x = k.X(0.5f) + MathF.Cos(a) * k.W * 0.4f;
            var y = k.Y(0.72f) + MathF.Sin(a) * k.H * 0.17f;
            k.Stroke(Curve(x - k.U * 3, y, x, y - k.U, x + k.U * 3, y), White.WithAlpha(200), k.U * 0.5f);
        }
        k.At(k.X(0.5f), k.Y(0.66f), 1, s =>
        {
            s.Fill(Smooth(-40, 8, -20, -4, 20, -6, 44, 6, 20, 14, -20, 14), Hex(0xFBE3A8), Hex(0xE8C27A));
            // Three palms get smaller from left to right, at 1.1, 0.8 and 0.6. The hut is painted
            // after them and so stands in front of their trunks.
            Palm(s, -18, 2, 1.1f);
            Palm(s, 6, 0, 0.8f);
            Palm(s, 26, 4, 0.6f);
            s.Fill(Poly(-4, 6, -4, -4, 8, -4, 8, 6), Hex(0xC89A5A));
            // The roof's lower edge at -3 overlaps the wall top at -4, and it reaches 4 past the
            // walls on both sides. The door is added last, on top of the wall.
            s.Fill(Poly(-8, -3, 2, -12, 12, -3), Hex(0xD8B060));
            s.Fill(Rect(0, 0, 4, 6), Hex(0x6E4A2A));
            s.Starfish(-30, 10, 2, Hex(0xF2704A));
            s.Shell(34, 8, 1.6f, Hex(0xF4B6C2));
        });
        for (var i = 0; i < 8; i++)
        {
            k.Fish(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.82f, 0.97f)), k.F(4, 6), Hex(0xFF9A3D), White, k.Rng.Chance(0.5));
        }

        k.At(k.X(0.12f), k.Y(0.55f), 0.2f, s => Sailboat(s, Red, White));
        k.At(k.X(0.88f), k.Y(0.85f), 0.3f, s =>
        {
            s.Fill(Smooth(-30, 0, 0, -4, 30, 0, 20, 8, -20, 8), Hex(0xFFCF3A));
            s.Bar(-24, -8, 24, 4, Wood, 1.2f);
        });
    }

    /// <summary>
    /// The pier is drawn in perspective by hand: posts, deck and lamps all run between two end
    /// points and shrink with the fraction t. The pavilion hangs on the far point, so moving far
    /// moves the pavilion too.
    /// </summary>
    private static void Pier(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.55f, Hex(0x3A2F6E), Hex(0x9A5A9E), Hex(0xF0A07A));
        k.Stars(0, 0.25f, 30, Hex(0xFFF2D0));
        k.Sun(k.X(0.84f), k.Y(0.16f), k.U * 6, Hex(0xFFF1C0));
        k.Clouds(0.1f, 0.38f, k.Wide ? 4 : 3, Hex(0xC07AA0), 18);
        k.Sea(0.52f, 1, Hex(0x8A6AA0), Hex(0x2A2A60));
        // The pier runs from the near left out to a pavilion on the right.
        for (var i = 0; i < 10; i++)
        {
            // These are the strips of light on the water below the bright disc at x = 0.84. The
            // base half width grows from 2 to 7.4 while y goes from 0.56 to 0.965, so the path of
            // light widens towards the viewer.
            var w = k.U * (2 + i * 0.6f) * k.F(0.6f, 1.2f);
            var y = k.Y(0.56f + i * 0.045f);
            k.LineTo(k.X(0.84f) - w, y, k.X(0.84f) + w, y, Hex(0xFFF1C0), k.U * 0.8f);
        }

        // The near end of the deck starts left of the box, at -0.05, so that the pier enters the
        // picture already under way. Together with far it defines the line that the two loops
        // below walk along.
        var deckTop = new SKPoint(k.X(-0.05f), k.Y(0.8f));
        var far = new SKPoint(k.X(0.66f), k.Y(0.5f));
        // Eleven posts, with t going from 0 at the near end to 1 at the far one. Length falls from
        // 22 to 8 and thickness from 2.6 to 1; halfway along, t = 0.5 gives 15 and 1.8.
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var x = deckTop.X + (far.X - deckTop.X) * t;
            var y = deckTop.Y + (far.Y - deckTop.Y) * t;
            var w = k.U * (2.6f - 1.6f * t);
            k.Bar(x, y, x, y + k.U * (22 - 14 * t), Hex(0x5A3A3A), w);
        }

        // The deck comes after the posts and covers their tops. It tapers from 6 thick at the near
        // end to 2 at the far end, in keeping with the shrinking posts.
        k.Fill(Poly(deckTop.X, deckTop.Y - k.U * 3, far.X, far.Y - k.U, far.X, far.Y + k.U, deckTop.X, deckTop.Y + k.U * 3), Hex(0x9A6A4A));
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var x = deckTop.X + (far.X - deckTop.X) * t;
            var y = deckTop.Y + (far.Y - deckTop.Y) * t;
            // Nine lamps use the same line as the posts but divide it by 8, so they do not all
            // stand over a post. Height falls from 12 to 5 and the size of the light from 1.6 to
            // 0.8.
            var h = k.U * (12 - 7 * t);
            k.Bar(x, y - k.U * 2, x, y - h, Hex(0x2A2A40), k.U * (0.9f - 0.4f * t));
            k.Sun(x, y - h, k.U * (1.6f - 0.8f * t), Hex(0xFFE08A), 3);
        }

        k.At(far.X + k.U * 8, far.Y - k.U * 6, 0.3f, s =>
        {
            // The legs are drawn before the building and run from its floor at 14 down to 40, at x
            // = -26 to 26 in steps of 13. They have no part in the perspective of the pier's
            // posts.
            for (var i = 0; i < 5; i++)
            {
                s.Bar(-26 + i * 13, 14, -26 + i * 13, 40, Hex(0x5A3A3A), 2.5f);
            }

            s.Fill(Rect(-30, -10, 30, 14), White, Hex(0xE0D0E8));
            for (var i = 0; i < 5; i++)
            {
                s.Fill(Rect(-26 + i * 11, -4, -20 + i * 11, 8, 3), Hex(0xFFE08A));
            }

            s.Fill(Smooth(-34, -10, 0, -34, 34, -10), Hex(0x5FB0A0));
            s.Fill(Smooth(-8, -30, 0, -44, 8, -30), Hex(0xE0453A));
            Flag(s, 0, -46, Yellow);
        });
        for (var i = 0; i < 26; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0.6f, 0.98f));
            k.LineTo(x - k.U * 2, y, x + k.U * 2, y, Hex(0xFFC080).WithAlpha(150), k.U * 0.5f);
        }

        k.Birds(0.05f, 0.05f, 0.9f, 0.4f, 6, Hex(0x2A1A40));
        k.At(k.X(0.72f), k.Y(0.84f), 0.3f, s =>
        {
            s.Fill(Smooth(-30, 0, 0, 2, 30, 0, 22, 12, -22, 12), Hex(0x3FB07A), Hex(0x1F6A4A));
            s.Bar(10, 0, 10, -24, Wood, 1.2f);
            s.Sun(10, -26, 3, Hex(0xFFD27A), 3);
            s.Fill(Rect(-10, -12, -2, 0, 2), Hex(0xF27AB0));
            s.Fill(Circle(-6, -16, 4), Hex(0xE8B48A));
        });
        k.At(k.X(0.36f), k.Y(0.9f), 0.14f, s =>
        {
            s.Fill(Oval(0, 0, 14, 16), Red);
            s.Fill(Rect(-15, -4, 15, 4), White);
            s.Bar(0, -16, 0, -30, Navy, 2);
            s.Sun(0, -32, 3, Hex(0xFFD27A), 3);
        });
    }

    /// <summary>
    /// The cliff is painted first and then dressed with grass, flowers and cracks. After that three
    /// ledges are filled from left to right with puffins and burrows, and the sea stacks and flying
    /// birds come last.
    /// </summary>
    private static void Puffins(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.6f, Hex(0x87C5E8), Hex(0xE0F2F8));
        k.Clouds(0.04f, 0.3f, k.Wide ? 5 : 3, White, 16);
        k.Sea(0.45f, 1, Hex(0x5FA8C8), Hex(0x22607E));
        // Cliff on the left with grass on top and ledges of puffins.
        var cliff = Smooth(k.X(-0.1f), k.Y(0.3f), k.X(0.35f), k.Y(0.28f), k.X(0.62f), k.Y(0.36f), k.X(0.7f), k.Y(0.7f), k.X(0.5f), k.Y(1.1f), k.X(-0.1f), k.Y(1.1f));
        k.Fill(cliff, Hex(0xB09A80), Hex(0x6E5E50));
        k.Fill(Smooth(k.X(-0.1f), k.Y(0.27f), k.X(0.35f), k.Y(0.24f), k.X(0.64f), k.Y(0.34f), k.X(0.4f), k.Y(0.38f), k.X(-0.1f), k.Y(0.36f)), Hex(0x8CCB5A), Hex(0x5A9A3A));
        for (var i = 0; i < 14; i++)
        {
            k.Flat(Circle(k.X(k.F(0, 0.55f)), k.Y(k.F(0.27f, 0.34f)), k.U * 0.8f), i % 2 == 0 ? Hex(0xF8E06A) : Hex(0xF6A6C0));
        }

        // Cracks, burrows and tufts so each part of the cliff face is its own.
        for (var i = 0; i < 14; i++)
        {
            var x = k.X(k.F(0, 0.58f));
            var y = k.Y(k.F(0.4f, 0.95f));
            k.Stroke(Curve(x, y, x + k.U * k.F(-3, 3), y + k.U * 3, x + k.U * k.F(-4, 4), y + k.U * 7), Dark(Hex(0x6E5E50), 0.3f), k.U * 0.5f);
        }

        // n is kept outside the rows so that the order of kinds carries on from one ledge to the
        // next. Reset for each row, it would start all three ledges with the same pose.
        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            var y = k.Y(0.48f + row * 0.16f);
            // The ledges end at 0.6, 0.55 and 0.5 from top to bottom, because the cliff draws back
            // towards its foot. Birds stop 0.06 before that end so that they do not stand on the
            // edge.
            var end = 0.6f - row * 0.05f;
            k.Stroke(Curve(k.X(-0.05f), y, k.X(end / 2), y - k.U * 3, k.X(end), y + k.U), Dark(Hex(0x6E5E50), 0.3f), k.U * 1.2f);
            var x = k.F(0.04f, 0.1f);
            while (x < end - 0.06f)
            {
                // Four kinds take turns: 0 is a leaning puffin, 1 faces left, 2 carries fish, and
                // 3 is a burrow with a tuft of grass in place of a bird.
                var kind = n++ % 4;
                var px = k.X(x);
                if (kind == 3)
                {
                    k.Flat(Oval(px, y - k.U * 3, k.U * 4, k.U * 2.5f), Hex(0x2A221C));
                    k.Grass(px + k.U * 5, y, 4, Hex(0x6FAA4A));
                }
                else
                {
                    // facing and fish are declared inside the loop, so the lambda captures a pair
                    // that belongs to this bird alone. Declared outside, they would be shared
                    // between all the birds.
                    var facing = kind == 1 ? -1f : 1f;
                    var fish = kind == 2;
                    k.At(px, y - k.U * 8, 0.24f + row * 0.02f, s => Puffin(s, facing, fish), kind == 0 ? -6 : 0);
                }

                // The loop ends only because this step is greater than zero. Multiplying by k.H /
                // k.W adapts the spacing to the shape of the box: where the two are equal, a value
                // of 0.1 becomes a step of 0.13.
                x += k.F(0.1f, 0.15f) * k.H / k.W * 1.3f;
            }
        }

        k.Rock(k.X(0.85f), k.Y(0.7f), 10, Stone);
        k.Rock(k.X(0.92f), k.Y(0.88f), 7, Stone);
        k.At(k.X(0.8f), k.Y(0.2f), 0.3f, s => Puffin(s, -1, true), 30);
        k.At(k.X(0.3f), k.Y(0.12f), 0.25f, s => Gull(s), 10);
        k.At(k.X(0.9f), k.Y(0.4f), 0.2f, s => Gull(s), -10);
        Splash(k, k.X(0.72f), k.Y(0.92f), 6);
    }

    /// <summary>
    /// The tower stands in the middle over a beach with swimmers behind it and toys, flags and
    /// footprints in front. The swimmers are painted on the strip of sea before the tower, which
    /// may therefore hide one of them.
    /// </summary>
    private static void Lifeguard(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.42f, Hex(0xFFB86B), Hex(0xFFE3A8), Hex(0xBFE6F2));
        k.Sun(k.X(0.15f), k.Y(0.14f), k.U * 8, Hex(0xFFE05A));
        k.Clouds(0.05f, 0.25f, k.Wide ? 4 : 3, White, 14);
        k.Sea(0.38f, 0.58f, Hex(0x3FB0C8), Hex(0x7CD8D8), 0.7f);
        k.Sand(0.55f, 1, Hex(0xF2D49A), 280);
        // Swimmers between the flags.
        for (var i = 0; i < 5; i++)
        {
            var x = k.X(0.08f + i * 0.2f + k.F(-0.03f, 0.03f));
            var y = k.Y(k.F(0.44f, 0.52f));
            k.Stroke(Curve(x - k.U * 3, y + k.U, x, y + k.U * 2.2f, x + k.U * 3, y + k.U), White, k.U * 0.6f);
            k.Fill(Circle(x, y, k.U * 1.6f), Hex(0xE8B48A));
            k.Fill(Oval(x, y - k.U * 0.9f, k.U * 1.6f, k.U * 0.8f), i % 2 == 0 ? Red : Hex(0x3F9BD8), false);
            // Only the swimmers with an odd index, the second and the fourth, raise an arm. The
            // cap colours use the same remainder, so the ones that wave are the ones with blue
            // caps.
            if (i % 2 == 1)
            {
                k.Bar(x + k.U * 1.5f, y, x + k.U * 3.5f, y - k.U * 3, Hex(0xE8B48A), k.U * 0.7f);
            }
        }

        k.At(k.X(0.55f), k.Y(0.5f), 1, s =>
        {
            foreach (var x in new[] { -16f, 16f })
            {
                // Multiplying x by 1.4 spreads the legs: they leave the platform at 16 from the
                // middle and reach the sand at 22.4. The two crossed braces after them stay
                // between the legs.
                s.Bar(x, 6, x * 1.4f, 42, White, 2);
            }

            s.Bar(-18, 24, 18, 30, White, 1.5f);
            s.Bar(-18, 30, 18, 24, White, 1.5f);
            s.Fill(Rect(-20, 2, 20, 7), Hex(0x6FA8DC));
            s.Fill(Rect(-16, -20, 16, 2, 1), Hex(0xFF5A4A));
            s.Fill(Rect(-12, -16, 12, -4), Hex(0xBFE8FF));
            s.Fill(Circle(5, -9, 3), Hex(0xE8B48A), false);
            s.Fill(Rect(2, -12.5f, 8, -11), Hex(0x222222), false);
            s.Bar(-12, -10, 12, -10, White, 0.8f);
            s.Fill(Poly(-22, -20, 0, -34, 22, -20), Hex(0xFFD54A));
            s.Fill(Rect(-24, -22, 24, -19), White);
            s.Bar(20, 2, 22, 36, Wood, 1);
            s.Bar(26, 2, 28, 36, Wood, 1);
            // Six rungs, 5 apart, run from y = 6 to 31. They keep the same x from 21 to 27 while
            // the rails lean by 2, which is little enough for each rung to meet or cross both
            // rails.
            for (var i = 0; i < 6; i++)
            {
                s.Bar(21, 6 + i * 5, 27, 6 + i * 5, Wood, 0.8f);
            }

            s.Bar(0, -34, 0, -46, Navy, 0.8f);
            s.Fill(Poly(0, -46, 14, -43, 0, -40), Red);
            // Life ring on the side.
            s.Fill(Circle(-28, -6, 6), White);
            // The ring's hole is a painted disc in the colour of the cabin window and not a real
            // opening. Whatever lies behind the ring does not show through it.
            s.Flat(Circle(-28, -6, 2.5f), Hex(0xBFE8FF));
            s.Stroke(Circle(-28, -6, 2.5f), Navy, 0.5f);
            // The angles are in radians and lie near 46, 138, 223 and 315 degrees, so the red
            // bands sit on the diagonals. They run from radius 3.5 to 5.2, between the hole at 2.5
            // and the rim at 6.
            foreach (var a in new[] { 0.8f, 2.4f, 3.9f, 5.5f })
            {
                s.Bar(-28 + MathF.Cos(a) * 3.5f, -6 + MathF.Sin(a) * 3.5f, -28 + MathF.Cos(a) * 5.2f, -6 + MathF.Sin(a) * 5.2f, Red, 1.6f);
            }
        });
        k.At(k.X(0.15f), k.Y(0.82f), 0.45f, s =>
        {
            s.Fill(Rect(-20, -6, 20, 6, 2), Hex(0x3FB07A));
            s.Fill(Rect(-20, -2, 20, 2), White, false);
        }, -8);
        k.At(k.X(0.86f), k.Y(0.84f), 0.35f, s =>
        {
            s.Fill(Circle(0, 0, 12), White);
            s.Flat(Oval(0, 0, 12, 4), Red);
            s.Flat(Oval(0, 0, 4, 12), Hex(0x3F9BD8));
            s.Shine(0, 0, 12);
        });
        k.Shell(k.X(0.38f), k.Y(0.94f), 2.4f, Hex(0xF4B6C2));
        k.Starfish(k.X(0.65f), k.Y(0.95f), 3, Hex(0xF27A4A));
        foreach (var x in new[] { 0.05f, 0.22f })
        {
            k.At(k.X(x), k.Y(0.6f), 0.32f, s =>
            {
                s.Bar(0, 20, 0, -30, White, 1.5f);
                s.Fill(Rect(0, -30, 18, -20), Red);
                s.Fill(Rect(0, -20, 18, -10), Yellow);
            });
        }

        // A board stood in the sand, and footprints up to the tower.
        k.At(k.X(0.92f), k.Y(0.7f), 0.3f, s =>
        {
            s.Fill(Smooth(0, -34, 8, -10, 6, 24, -6, 24, -8, -10), Hex(0xFF8A3D));
            s.Bar(0, -30, 0, 22, White, 1.2f);
        }, 8);
        // Ten prints climb towards the tower: x goes from 0.2 to about 0.43 while y falls from
        // 0.95 to 0.68. The small shift for odd i sets the left foot beside the right.
        for (var i = 0; i < 10; i++)
        {
            var t = i / 10f;
            var x = k.X(0.2f + t * 0.25f + (i % 2) * 0.012f);
            k.Flat(Oval(x, k.Y(0.95f - t * 0.3f), k.U * 0.8f, k.U * 1.3f), Dark(Hex(0xF2D49A), 0.15f));
        }
    }

    /// <summary>
    /// Hills and houses are painted before the sea, and the steamer after it. On the ship the
    /// funnels come first, then the cabin and hull, and the paddle wheel goes over the hull
    /// amidships.
    /// </summary>
    private static void Steamer(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.58f, Hex(0xA0D8F0), Hex(0xF4F0DA));
        k.Clouds(0.05f, 0.3f, k.Wide ? 4 : 3, White, 16);
        k.Fill(Smooth(k.X(-0.1f), k.Y(0.6f), k.X(0.2f), k.Y(0.44f), k.X(0.45f), k.Y(0.5f), k.X(0.7f), k.Y(0.46f), k.X(1.1f), k.Y(0.58f), k.X(1.1f), k.Y(0.62f)), Hex(0x8CBF6A), Hex(0x5A8A4A));
        for (var i = 0; i < 6; i++)
        {
            k.At(k.X(0.05f + i * 0.18f), k.Y(0.52f + (i % 2) * 0.02f), 0.1f, s =>
            {
                s.Fill(Rect(-10, -8, 10, 10), i % 2 == 0 ? White : Hex(0xF6D6A0));
                s.Fill(Poly(-13, -8, 0, -20, 13, -8), Red);
            });
        }

        k.Sea(0.58f, 1, Hex(0x4A90B8), Hex(0x1C4A70));
        k.At(k.X(0.5f), k.Y(0.66f), 1, s =>
        {
            foreach (var x in new[] { -10f, 10f })
            {
                // The funnels reach down to -14 while the cabin begins at -16, so the cabin,
                // painted next, covers their feet. The black caps reuse the same x range and the
                // same top edge.
                s.Fill(Rect(x - 4, -40, x + 4, -14), Hex(0xE0453A));
                s.Fill(Rect(x - 4, -40, x + 4, -35), Hex(0x222222));
            }

            s.Fill(Rect(-34, -16, 34, -2, 2), White);
            for (var i = 0; i < 9; i++)
            {
                s.Fill(Circle(-28 + i * 7, -9, 1.8f), Hex(0x6FA8DC));
            }

            s.Fill(Smooth(-48, -4, 0, -2, 48, -4, 40, 12, -40, 12), Hex(0x233A60), Hex(0x142440));
            s.Bar(-46, 0, 46, 0, Yellow, 0.8f);
            s.Fill(Circle(0, -2, 13), Hex(0xE0453A), Dark(Hex(0xE0453A), 0.3f));
            // Eight spokes at 45 degree steps start from the hub at (0, -2). They are 12 long
            // inside a wheel of radius 13, which leaves a red rim around them.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                s.LineTo(0, -2, MathF.Cos(a) * 12, -2 + MathF.Sin(a) * 12, White, 1);
            }

            s.Fill(Circle(0, -2, 3), Yellow);
            // Smoke trails off to one side, and bunting runs between the funnels.
            Span<SKPoint3> smoke = stackalloc SKPoint3[6];
            foreach (var x in new[] { -10f, 10f })
            {
                for (var i = 0; i < smoke.Length; i++)
                {
                    // The smoke drifts left and up and swells as it goes. The last puff lies 35
                    // left of the funnel at y = -67.5 and has size 9, against 3.5 for the first.
                    smoke[i] = new SKPoint3(x - i * 7, -45 - i * 4.5f, 3.5f + i * 1.1f);
                }

                s.Puffs(smoke, Hex(0xF0F0F4), Hex(0xC8C8D4));
            }

            s.Stroke(Curve(-10, -40, 0, -34, 10, -40), Navy, 0.4f);
            for (var i = 0; i < 5; i++)
            {
                var fx = -8 + i * 4;
                // The pennants hang lowest in the middle: fy is -39 at both ends and -36.4 for i =
                // 2. That follows the sagging line drawn just before, so both have to change
                // together.
                var fy = -39 + (2 - MathF.Abs(i - 2)) * 1.3f;
                s.Fill(Poly(fx - 1.5f, fy, fx + 1.5f, fy, fx, fy + 3), i % 2 == 0 ? Yellow : Hex(0x3F9BD8), true, 0.3f);
            }

            for (var i = 0; i < 4; i++)
            {
                s.Fill(Circle(-26 + i * 17, -13, 1.4f), Hex(0xE8B48A), false);
            }
        });
        // The wake widens towards the viewer. Its half widths are 10, 22, 34 and 46 at heights
        // from 0.78 to 0.93.
        for (var i = 0; i < 4; i++)
        {
            var y = k.Y(0.78f + i * 0.05f);
            k.Stroke(Curve(k.X(0.5f) - k.U * (10 + i * 12), y, k.X(0.5f), y + k.U * 2, k.X(0.5f) + k.U * (10 + i * 12), y), White.WithAlpha(200), k.U * 0.9f);
        }

        Splash(k, k.X(0.5f), k.Y(0.8f), 5);
        k.At(k.X(0.22f), k.Y(0.93f), 0.22f, s =>
        {
            s.Fill(Smooth(-30, 0, 0, 2, 30, 0, 22, 12, -22, 12), Hex(0xFFB347));
            s.Fill(Rect(-5, -14, 5, 0, 3), Hex(0x3F9BD8));
            s.Fill(Circle(0, -18, 4.5f), Hex(0xE8B48A));
            s.Bar(-4, -8, -32, 10, Wood, 1.4f);
            s.Bar(4, -8, 32, 10, Wood, 1.4f);
        });
        k.Birds(0.55f, 0.05f, 0.95f, 0.3f, 5, Navy);
        foreach (var x in new[] { 0.1f, 0.9f })
        {
            k.At(k.X(x), k.Y(0.86f), 0.22f, s =>
            {
                s.Fill(Poly(-10, 10, 10, 10, 4, -16, -4, -16), Hex(0x3FB07A));
                s.Sun(0, -18, 3, Yellow, 2);
            });
        }
    }

    /// <summary>
    /// The beach is seen from above, so sand fills the box and there is no horizon. The pool and
    /// its life come next, then the crab, and tracks, shells and the bottle are added after it.
    /// </summary>
    private static void Crab(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Sand(0, 1, Hex(0xF0D49A), 320);
        // A rock pool across the top and a rock at each side.
        k.Fill(k.Blob(k.X(0.28f), k.Y(0.2f), k.W * 0.3f, k.H * 0.17f, 11, 0.1f), Hex(0x7FD3E0), Hex(0x3A9AC0), true, 2);
        k.Weed(k.X(0.2f), k.Y(0.3f), 10, Hex(0x3FA05A));
        k.Weed(k.X(0.35f), k.Y(0.3f), 8, Hex(0x6AB04A));
        k.Fish(k.X(0.26f), k.Y(0.16f), 5, Hex(0xFFB347), White);
        k.Starfish(k.X(0.44f), k.Y(0.22f), 3, Hex(0xC04A8A), 0.5f);
        k.Rock(k.X(0.85f), k.Y(0.18f), 14, Stone);
        k.Rock(k.X(0.1f), k.Y(0.85f), 11, Hex(0x7A7060));
        k.At(k.X(0.52f), k.Y(0.6f), 0.9f, s =>
        {
            // Runs for -1 and 1 only. All the x values are multiplied by side, so one set of
            // numbers draws the left and the right half. Legs, claws and eye stalks come before
            // the body, which covers the points where they join.
            for (var side = -1; side <= 1; side += 2)
            {
                for (var i = 0; i < 3; i++)
                {
                    var y = 2 + i * 6;
                    s.Bar(side * 18, y, side * 32, y + 8, Hex(0xE05A3A), 2.2f);
                    s.Bar(side * 32, y + 8, side * 36, y + 16, Hex(0xE05A3A), 1.8f);
                }

                s.Bar(side * 14, -6, side * 26, -20, Hex(0xE05A3A), 3);
                s.Fill(Smooth(side * 22, -22, side * 34, -36, side * 40, -22, side * 30, -16), Hex(0xF0703A), Hex(0xC0402A));
                s.Fill(Poly(side * 30, -30, side * 26, -40, side * 36, -32), Hex(0xF0703A));
                s.Bar(side * 5, -12, side * 7, -22, Hex(0xC0402A), 1);
                s.Fill(Circle(side * 7, -24, 3.2f), White);
                // The pupil lies at 7.5 where the eye lies at 7, so each one is moved outward and
                // the crab looks to both sides at once.
                s.Flat(Circle(side * 7.5f, -24, 1.6f), Navy);
            }

            s.Fill(Oval(0, 0, 22, 15), Hex(0xF47A4A), Hex(0xC8402A));
            s.Stroke(Curve(-8, 6, 0, 10, 8, 6), Navy, 0.8f);
            for (var i = 0; i < 6; i++)
            {
                s.Flat(Circle(s.F(-14, 14), s.F(-9, 2), 1.2f), Hex(0xFFA07A));
            }
        });
        k.Shell(k.X(0.85f), k.Y(0.6f), 3, Hex(0xF6B7C6));
        k.Shell(k.X(0.9f), k.Y(0.92f), 2.4f, Hex(0xFFF0D0));
        k.Shell(k.X(0.3f), k.Y(0.95f), 2.2f, Hex(0xC9A0DC));
        k.Starfish(k.X(0.7f), k.Y(0.92f), 3.5f, Hex(0xF2A03A), 0.2f);
        // The tracks come in pairs, the second print being set off by 1.5 to the right and 1 down.
        // Every other pair drops by 0.03, which gives the trail its zigzag from x = 0.62 to 0.92.
        for (var i = 0; i < 7; i++)
        {
            var x = k.X(0.62f + i * 0.05f);
            var y = k.Y(0.4f + (i % 2) * 0.03f);
            k.Flat(Oval(x, y, k.U * 0.8f, k.U * 0.5f), Dark(Hex(0xF0D49A), 0.2f));
            k.Flat(Oval(x + k.U * 1.5f, y + k.U, k.U * 0.8f, k.U * 0.5f), Dark(Hex(0xF0D49A), 0.2f));
        }

        // Washed up on the sand: a strand of weed and a bottle with a rolled note.
        k.Fill(Smooth(k.X(0.12f), k.Y(0.5f), k.X(0.2f), k.Y(0.47f), k.X(0.22f), k.Y(0.53f), k.X(0.14f), k.Y(0.55f)), Hex(0x8ABF5A));
        k.At(k.X(0.85f), k.Y(0.76f), 0.3f, s =>
        {
            s.Fill(Rect(-20, -7, 14, 7, 6), Hex(0x8ADCC0).WithAlpha(220), Hex(0x4AA890).WithAlpha(220));
            s.Fill(Rect(14, -3, 24, 3, 1), Hex(0x8ADCC0));
            s.Fill(Rect(24, -3.5f, 28, 3.5f, 1), Wood);
            // The note is painted over the glass and not under it, so it keeps its own colour
            // instead of a green tint. The pale streak laid on at the end puts it back behind the
            // glass.
            s.Fill(Rect(-12, -3, 6, 3, 1.5f), Hex(0xF4E8C8), false);
            s.LineTo(-10, 0, 4, 0, Hex(0xC04A3A), 0.6f);
            s.Flat(Oval(-10, -4, 6, 1.2f), White.WithAlpha(180));
        }, -20);
        for (var i = 0; i < 5; i++)
        {
            k.Stroke(Curve(k.X(0.08f + i * 0.09f), k.Y(0.2f + (i % 2) * 0.05f), k.X(0.12f + i * 0.09f), k.Y(0.18f + (i % 2) * 0.05f), k.X(0.16f + i * 0.09f), k.Y(0.2f + (i % 2) * 0.05f)), White.WithAlpha(190), k.U * 0.5f);
        }
    }

    /// <summary>
    /// A view from above: sand over the whole box, the sea as one shape along the top edge, and a
    /// grid of towels and umbrellas below it. The grid holds twelve places in both layouts, 4 by 3
    /// or 3 by 4.
    /// </summary>
    private static void Umbrellas(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        // Seen from above: sand with towels and umbrellas, the sea along the top with swimmers.
        k.Sand(0, 1, Hex(0xF4DCA6), 360);
        // Ten curves trace the edge of the surf, which is then closed along the top of the box, so
        // water and foam line are one filled shape. The controls at 0.28 and 0.24 lie on either
        // side of the end height 0.25 and make the wave.
        var surf = new SKPathBuilder();
        surf.MoveTo(k.Box.Left, k.Y(0.22f));
        for (var i = 0; i < 10; i++)
        {
            surf.QuadTo(k.X((i + 0.5f) / 10), k.Y(i % 2 == 0 ? 0.28f : 0.24f), k.X((i + 1) / 10f), k.Y(0.25f));
        }

        surf.LineTo(k.Box.Right, k.Box.Top);
        surf.LineTo(k.Box.Left, k.Box.Top);
        surf.Close();
        k.Fill(surf, Hex(0x1A8FC0), Hex(0xBFEFF5));
        for (var i = 0; i < 40; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0.02f, 0.18f));
            k.Stroke(Curve(x - k.U * 3, y, x, y - k.U, x + k.U * 3, y), Hex(0xBFEFF5), k.U * 0.5f);
        }

        for (var i = 0; i < 4; i++)
        {
            var ring = Bright(i);
            k.At(k.X(0.12f + i * 0.25f), k.Y(0.1f + (i % 2) * 0.06f), 0.16f, s =>
            {
                // The swim ring is a thick coloured line over a slightly thicker dark one. Widths
                // of 12 and 10 leave a dark edge of 1 on the inner and the outer side.
                s.Stroke(Circle(0, 0, 16), Navy, 12);
                s.Stroke(Circle(0, 0, 16), ring, 10);
                s.Fill(Circle(0, 0, 8), Hex(0xE8B48A));
                s.Fill(Circle(0, -2, 5), Hex(0x5A3A20), false);
            });
        }

        var colours = new[] { Red, Hex(0x3F9BD8), Yellow, Hex(0x3FB07A), Hex(0xF27AB0), Hex(0xFF8A3D), Hex(0x8E7CC3) };
        var cols = k.Wide ? 4 : 3;
        var rows = k.Wide ? 3 : 4;
        var n = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                // Odd rows shift right by 0.15 of a column and even rows left by as much, which
                // breaks up the grid. With four columns x runs from 0.35 / 4 = 0.0875 to 3.65 / 4
                // = 0.9125, so the places stay within the box.
                var x = k.X((col + 0.5f + (row % 2) * 0.3f - 0.15f) / cols);
                // rows is 3 or 4, so the divisor is at least 2. The first row lies at 0.38 and the
                // last at 0.88, whichever layout is used.
                var y = k.Y(0.38f + row * 0.5f / (rows - 1));
                var a = colours[n % colours.Length];
                // The towel takes the colour three places further on in a list of seven, so it
                // can't match its own umbrella.
                var bb = colours[(n + 3) % colours.Length];
                n++;
                k.At(x + k.U * 8, y + k.U * 4, 0.22f, s =>
                {
                    s.Fill(Rect(-12, -22, 12, 22, 2), bb);
                    for (var j = 0; j < 4; j++)
                    {
                        s.Flat(Rect(-12, -18 + j * 11, 12, -14 + j * 11), White.WithAlpha(200));
                    }
                }, s2(row, col));
                // Where row plus column leaves 1 when divided by 3, the towel lies in the open
                // with a shell beside it. That happens at four of the twelve places in either
                // layout. n has already moved on by then, so the colours keep their order.
                if ((row + col) % 3 == 1)
                {
                    k.Shell(x - k.U * 8, y + k.U * 8, 2, Hex(0xF6B7C6));
                    continue;
                }

                k.At(x, y, 0.2f, s =>
                {
                    s.Soft(Circle(6, 8, 40), Hex(0x000000).WithAlpha(50), 3);
                    for (var j = 0; j < 8; j++)
                    {
                        // Eight triangles of 45 degrees make up the canopy, with the umbrella's
                        // colour and white taking turns. Their outer edges are straight, so the
                        // umbrella has eight corners, while its soft shadow, moved by (6, 8), is
                        // round.
                        var a0 = j * MathF.PI / 4;
                        s.Fill(Poly(0, 0, MathF.Cos(a0) * 40, MathF.Sin(a0) * 40, MathF.Cos(a0 + MathF.PI / 4) * 40, MathF.Sin(a0 + MathF.PI / 4) * 40), j % 2 == 0 ? a : White);
                    }

                    s.Fill(Circle(0, 0, 4), a);
                });
            }
        }

        // Footprints from the water up the beach.
        for (var i = 0; i < 12; i++)
        {
            // The sine lets the trail sway by 0.08 around the middle, and the remainder moves
            // every second print sideways. The twelve prints go from 0.3 down to about 0.9.
            var x = k.X(0.5f + MathF.Sin(i * 0.6f) * 0.08f + (i % 2) * 0.015f);
            k.Flat(Oval(x, k.Y(0.3f + i * 0.055f), k.U * 0.9f, k.U * 1.5f), Dark(Hex(0xF4DCA6), 0.15f));
        }

        // Gives a towel an angle that looks random but is fixed by its place in the grid, between
        // -30 and 29. For row 1 and column 2 it is 143 % 60 - 30 = -7. It draws nothing from the
        // random source.
        static float s2(int row, int col) => (row * 37 + col * 53) % 60 - 30;
        static SKColor Bright(int i) => i switch { 0 => Red, 1 => Yellow, 2 => Hex(0x3FB07A), _ => Hex(0xF27AB0) };
    }

    /// <summary>
    /// Each kite is drawn together with its string and the person who holds it. The string is
    /// painted first, so that the kite and the holder cover its two ends.
    /// </summary>
    private static void Kites(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.68f, Hex(0x3E9EF0), Hex(0xBFE4FB));
        k.Clouds(0.1f, 0.55f, k.Wide ? 5 : 3, White, 14);
        k.Clouds(0.0f, 0.08f, k.Wide ? 4 : 3, Hex(0xE8F4FC), 9);
        k.Birds(0.1f, 0.04f, 0.9f, 0.4f, 6, Navy);
        k.Sea(0.62f, 0.74f, Hex(0x3AA0C4), Hex(0x72CCD8), 0.5f);
        k.Sand(0.72f, 1, Hex(0xF0D49A), 200);
        var colours = new[] { Red, Yellow, Hex(0x3FB07A), Hex(0x8E7CC3), Hex(0xFF8A3D) };
        var n = k.Wide ? 5 : 4;
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + 0.5f) / n);
            // The remainder i * 7 % 5 gives 0, 2, 4, 1 and 3, so five kites fly at five different
            // heights: 0.15, 0.31, 0.47, 0.23 and 0.39. Neighbours end up well apart, which an
            // even slope would not do.
            var y = k.Y(0.15f + (i * 7 % 5) * 0.08f);
            var holderX = k.X(0.2f + i * 0.6f / n);
            var holderY = k.Y(0.86f + (i % 2) * 0.06f);
            k.Stroke(Curve(x, y + k.U * 10, (x + holderX) / 2 + k.U * 8, (y + holderY) / 2, holderX, holderY), Navy.WithAlpha(180), k.U * 0.3f);
            var colour = colours[i % colours.Length];
            k.At(x, y, 0.28f, s =>
            {
                // Even kites are diamonds with a lighter upper right facet and a cross of spars,
                // odd ones are curved sails with three streamers. The lambda reads the loop's own
                // i here, so it has to run before the loop moves on.
                if (i % 2 == 0)
                {
                    s.Fill(Poly(0, -30, 20, -4, 0, 34, -20, -4), colour);
                    s.Fill(Poly(0, -30, 20, -4, 0, -4), Light(colour, 0.4f), false);
                    s.Bar(0, -30, 0, 34, Navy, 0.5f);
                    s.Bar(-20, -4, 20, -4, Navy, 0.5f);
                }
                else
                {
                    s.Fill(Smooth(-30, 0, -20, -20, 20, -20, 30, 0, 0, -6), colour);
                    for (var j = 0; j < 3; j++)
                    {
                        s.Bar(-24 + j * 20, -4, -24 + j * 20 + 4, 10, White, 1);
                    }
                }

                for (var j = 0; j < 4; j++)
                {
                    // The four tail pieces take the colours that follow the kite's own in a list
                    // of five. As i + j + 1 stops at i + 4, the kite's own colour does not come up
                    // in its tail.
                    s.Fill(Poly(-3 + j * 2, 36 + j * 9, 3 + j * 2, 40 + j * 9, -3 + j * 2, 44 + j * 9), colours[(i + j + 1) % colours.Length]);
                }
            }, (i - 2) * 8);
            k.At(holderX, holderY, 0.18f, s =>
            {
                s.Bar(-4, 10, -6, 28, Navy, 3);
                s.Bar(4, 10, 6, 28, Navy, 3);
                s.Fill(Rect(-8, -10, 8, 12, 3), colours[(i + 2) % colours.Length]);
                s.Bar(6, -6, 14, -16, Hex(0xE8B48A), 2.5f);
                s.Fill(Circle(0, -18, 8), Hex(0xE8B48A));
            });
        }

        k.Grass(k.X(0.05f), k.Y(0.8f), 7, Hex(0x7FA84A));
        k.Grass(k.X(0.95f), k.Y(0.78f), 8, Hex(0x7FA84A));
        k.Shell(k.X(0.5f), k.Y(0.97f), 2.4f, Hex(0xF6B7C6));
        // A striped windbreak on one side and a dog chasing along the sand on the other.
        k.At(k.X(0.9f), k.Y(0.9f), 0.3f, s =>
        {
            for (var i = 0; i < 5; i++)
            {
                s.Fill(Rect(-25 + i * 10, -12, -15 + i * 10, 12), i % 2 == 0 ? Red : White);
                s.Bar(-25 + i * 10, -14, -25 + i * 10, 16, Wood, 1.2f);
            }
        });
        k.At(k.X(0.1f), k.Y(0.92f), 0.16f, s =>
        {
            var fur = Hex(0xC8904A);
            s.Bar(-14, 4, -18, 16, fur, 3);
            s.Bar(12, 4, 16, 16, fur, 3);
            // The tail is a line, so its outline is made by drawing the same curve twice, 4.5 wide
            // in dark and then 3 wide in fur colour. Legs and tail come before the body, which
            // hides where they start.
            s.Stroke(Curve(-18, -4, -26, -12, -24, -20), Navy, 4.5f);
            s.Stroke(Curve(-18, -4, -26, -12, -24, -20), fur, 3);
            s.Fill(Oval(0, 0, 20, 9), fur);
            s.Fill(Circle(20, -8, 8), fur);
            s.Fill(Oval(16, -12, 3, 6), Dark(fur, 0.3f));
            s.Fill(Circle(22, -10, 1.4f), Navy, false);
            s.Fill(Circle(28, -6, 1.6f), Navy, false);
        });
    }

    /// <summary>
    /// The quay is filled first with stacks and cranes and then met by the sea from 0.52 down. The
    /// ship is loaded row by row before its hull is painted, so the hull covers the foot of the
    /// lowest containers.
    /// </summary>
    private static void Port(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x8FCBEF), Hex(0xF0F4E8));
        k.Clouds(0.04f, 0.22f, k.Wide ? 4 : 3, White, 14);
        // Quay with cranes across the back.
        k.Fill(Rect(k.Box.Left - 4, k.Y(0.46f), k.Box.Right + 4, k.Y(0.52f)), Hex(0x8A8A90));
        var cranes = k.Wide ? 3 : 2;
        var craneColours = new[] { Hex(0xF0A030), Hex(0x3F8FD0), Hex(0xE0503A) };
        // Containers stacked on the quay between the cranes.
        var boxes = new[] { Red, Hex(0x3F9BD8), Yellow, Hex(0x3FB07A), Hex(0xF27AB0), White };
        for (var i = 0; i < 14; i++)
        {
            var x = k.X(i / 14f + 0.01f);
            // The stacks repeat the heights 1, 2 and 3 from left to right. The boxes are built
            // upwards from the quay's top edge at 0.46, so a taller stack needs no other number
            // changed.
            var h = 1 + (i * 7 % 3);
            for (var j = 0; j < h; j++)
            {
                k.Fill(Rect(x, k.Y(0.46f) - k.U * 4 * (j + 1), x + k.W / 15f, k.Y(0.46f) - k.U * 4 * j), boxes[(i * 3 + j) % boxes.Length], true, 0.6f);
            }
        }

        for (var i = 0; i < cranes; i++)
        {
            var steel = craneColours[i % craneColours.Length];
            var shade = Dark(steel, 0.25f);
            k.At(k.X((i + 0.5f) / cranes), k.Y(0.3f - (i % 2) * 0.04f), 0.4f, s =>
            {
                s.Bar(-16, 40, -10, -30, steel, 2.5f);
                s.Bar(16, 40, 10, -30, steel, 2.5f);
                for (var j = 0; j < 4; j++)
                {
                    // The braces shorten by 1.2 at both ends for each step upwards, which follows
                    // the legs as they lean in from 16 at the foot to 10 at the top. Moving the
                    // legs means working out this step again.
                    s.LineTo(-15 + j * 1.2f, 34 - j * 16, 15 - j * 1.2f, 26 - j * 16, shade, 1.2f);
                }

                s.Bar(-40, -30, 44, -30, steel, 3);
                s.Fill(Rect(-6, -40, 6, -30), steel);
                s.Fill(Rect(-4, -38, 4, -33), Hex(0x9FD8F0));
                s.Bar(30, -30, 30, -6, Navy, 0.6f);
                s.Fill(Rect(24, -6, 36, 0), Red);
            });
        }

        k.Sea(0.52f, 1, Hex(0x3A7AA0), Hex(0x163A5A), 0.9f);
        k.At(k.X(0.5f), k.Y(0.72f), 1, s =>
        {
            var colours = new[] { Red, Hex(0x3F9BD8), Yellow, Hex(0x3FB07A), Hex(0xF27AB0), Hex(0xFF8A3D), White, Hex(0x8E7CC3) };
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 8; col++)
                {
                    // The or belongs to the pattern after is, so the test means the top row and
                    // column 0, 3 or 7. These gaps break the outline of the load; the two lower
                    // rows stay full.
                    if (row == 2 && col is 0 or 7 or 3)
                    {
                        continue;
                    }

                    var x = -40 + col * 10;
                    var y = -4 - row * 7;
                    // Stepping by 3 through eight colours reaches all eight before one repeats, so
                    // a row shows each colour once. The 5 added per row keeps a box from having
                    // the same colour as the one beneath it.
                    var colour = colours[(col * 3 + row * 5) % colours.Length];
                    s.Fill(Rect(x, y - 7, x + 10, y), colour, true, 0.7f);
                    for (var j = 1; j < 4; j++)
                    {
                        s.LineTo(x + j * 2.5f, y - 6, x + j * 2.5f, y - 1, Dark(colour, 0.25f), 0.5f);
                    }
                }
            }

            // The bridge is painted after the containers and starts at 36, while the last column
            // ends at 40. It covers that overlap and so appears to stand in front of the load.
            s.Fill(Rect(36, -30, 46, -4), White);
            s.Fill(Rect(38, -27, 44, -23), Hex(0x6FA8DC));
            s.Fill(Smooth(-50, -4, 0, -3, 52, -6, 48, 12, -44, 12), Hex(0x26324A), Hex(0x141C2E));
            s.Bar(-48, 4, 48, 2, Red, 1.6f);
            for (var i = 0; i < 7; i++)
            {
                s.Fill(Circle(-36 + i * 11, -1, 1), Hex(0xFFE08A), false);
            }

            s.Stroke(Circle(-40, 7, 2), Hex(0xC8C8D0), 0.7f);
            s.Bar(-40, 9, -40, 12, Hex(0xC8C8D0), 0.5f);
        });
        k.At(k.X(0.15f), k.Y(0.9f), 0.4f, s =>
        {
            s.Fill(Smooth(-30, 0, 0, -4, 30, -2, 24, 10, -24, 10), Red);
            s.Fill(Rect(-8, -12, 10, -2), White);
            s.Fill(Circle(-28, 4, 4), Hex(0x222222));
        });
        k.Birds(0.05f, 0.05f, 0.9f, 0.25f, 5, Navy);
    }

    /// <summary>
    /// Five rows of houses are painted from the top of the hill downwards, each row lower and
    /// larger than the one before. Nearer houses thus overlap those behind them, and the quay and
    /// the sea close off the last row.
    /// </summary>
    private static void Town(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.85f, Hex(0x5FB8F0), Hex(0xD0EEFA));
        k.Clouds(0.03f, 0.15f, k.Wide ? 5 : 3, White, 12);
        k.Fill(Smooth(k.X(-0.2f), k.Y(1.2f), k.X(-0.1f), k.Y(0.2f), k.X(0.45f), k.Y(0.1f), k.X(0.95f), k.Y(0.3f), k.X(1.2f), k.Y(0.7f), k.X(1.2f), k.Y(1.2f)), Hex(0x9CCB6A), Hex(0x5E9A44));
        // A lane winds down the hill between the houses.
        var lane = new SKPathBuilder();
        lane.MoveTo(k.X(0.55f), k.Y(0.2f));
        lane.CubicTo(k.X(0.1f), k.Y(0.35f), k.X(0.95f), k.Y(0.5f), k.X(0.4f), k.Y(0.82f));
        k.Stroke(lane, Hex(0xE8D8B0), k.U * 4);
        var colours = new[] { Hex(0xF2C14E), Hex(0xE27D60), Hex(0x85C1E9), Hex(0xF7F3E8), Hex(0xC39BD3), Hex(0x7DCEA0), Hex(0xF5B7B1), Hex(0xF0A05A) };
        var roofs = new[] { Red, Hex(0x3F5A8A), Hex(0xC0603A), Hex(0x5A7A4A) };
        var n = 0;
        // From the first row to the last, y goes from 0.26 to 0.74 and size from 0.13 to 0.23.
        // Running the rows the other way would put the distant houses in front.
        for (var row = 0; row < 5; row++)
        {
            var y = 0.26f + row * 0.12f;
            var size = 0.13f + row * 0.025f;
            var x = k.F(-0.05f, 0.05f);
            // Walks along the row until x has passed the right edge by 0.05, so the last house may
            // be cut off by the picture's edge but leaves no gap there.
            while (x < 1.05f)
            {
                var wall = colours[n % colours.Length];
                var roof = roofs[(n * 3 + row) % roofs.Length];
                // kind picks the details: 0 has flower boxes, 1 a chimney, 2 a flat-topped roof,
                // and 3 round windows with an arched door. There are eight wall colours and four
                // kinds, so a given colour comes with the same kind each time.
                var kind = n % 4;
                var tall = k.F(1, 1.5f);
                var hx = x;
                n++;
                // Now and then a tree takes the place of a house. n has moved on and tall has been
                // drawn by then, so the tree uses up a turn in the cycle of colours and kinds.
                if (k.Rng.Chance(0.18))
                {
                    k.Puffs([new SKPoint3(k.X(hx), k.Y(y) - k.U * 3, k.U * size * 22), new SKPoint3(k.X(hx) + k.U * size * 12, k.Y(y), k.U * size * 18)], Hex(0x6ABF5A), Hex(0x3E8A3E));
                }
                else
                {
                    k.At(k.X(hx), k.Y(y), size, s =>
                    {
                        var top = -16 * tall;
                        s.Fill(Rect(-20, top, 20, 20), wall);
                        // The fourth corner repeats the third unless kind is 2, so the usual roof
                        // is a triangle with its peak in the middle. For kind 2 the four corners
                        // form a rectangle instead, 20 high in both cases.
                        s.Fill(Poly(-24, top + 2, kind == 2 ? -24 : 0, top - 18, kind == 2 ? 24 : 24, kind == 2 ? top - 18 : top + 2, 24, top + 2), roof);
                        if (kind == 1)
                        {
                            s.Fill(Rect(8, top - 18, 14, top - 4), Hex(0x9A5A3A));
                        }

                        s.Fill(Rect(-5, 6, 5, 20, kind == 3 ? 5 : 0), Hex(0x6E4A2A));
                        // A house with tall above 1.25 gets a second row of windows, 14 above the
                        // first: wy is -8 and then -22. Width and spacing are the same on both
                        // floors.
                        for (var f = 0; f < (tall > 1.25f ? 2 : 1); f++)
                        {
                            var wy = -8 - f * 14;
                            s.Fill(kind == 3 ? Circle(-9, wy + 5, 4.5f) : Rect(-14, wy, -4, wy + 10), Hex(0x9FD8F0));
                            s.Fill(kind == 3 ? Circle(9, wy + 5, 4.5f) : Rect(4, wy, 14, wy + 10), Hex(0x9FD8F0));
                            if (kind == 0)
                            {
                                s.Fill(Rect(-15, wy + 10, -3, wy + 13), Hex(0xE05A7A));
                                s.Fill(Rect(3, wy + 10, 15, wy + 13), Hex(0xE05A7A));
                            }
                        }
                    });
                }

                // The step grows with size, so the larger houses of the lower rows stand further
                // apart. It must stay above zero, or the loop would not end. With k.H equal to
                // k.W, the first row moves on by at least 0.13 * 0.42 = 0.055.
                x += size * (0.42f + k.F(0, 0.12f)) * k.H / k.W;
            }
        }

        k.At(k.X(0.5f), k.Y(0.17f), 0.3f, s =>
        {
            s.Fill(Rect(-8, -30, 8, 30), White);
            s.Fill(Poly(-10, -30, 0, -48, 10, -30), Red);
            s.Fill(Rect(-4, -20, 4, -10, 4), Hex(0x9FD8F0));
            s.Fill(Circle(0, 4, 5), Yellow);
        });
        k.Fill(Rect(k.Box.Left - 4, k.Y(0.82f), k.Box.Right + 4, k.Y(0.86f)), Hex(0xB8A890));
        k.Sea(0.86f, 1, Hex(0x3AA0C8), Hex(0x1F6E9C), 0.5f);
        k.At(k.X(0.3f), k.Y(0.9f), 0.16f, s => Sailboat(s, Red, White));
        k.At(k.X(0.75f), k.Y(0.92f), 0.14f, s => Sailboat(s, Hex(0x3FB07A), Yellow));
        k.Birds(0.05f, 0.03f, 0.95f, 0.12f, 6, Navy);
    }

    /// <summary>
    /// A fleet at three distances over a far shore. The marks and the committee boat are painted
    /// after the fleet, and the shore's houses, which lie higher up than any boat, come last.
    /// </summary>
    private static void Regatta(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.42f, Hex(0x2F8FE0), Hex(0xC8EAFA));
        k.Clouds(0.03f, 0.25f, k.Wide ? 6 : 4, White, 14);
        k.Birds(0.05f, 0.05f, 0.95f, 0.3f, 7, Navy);
        k.Fill(Smooth(k.X(-0.1f), k.Y(0.42f), k.X(0.2f), k.Y(0.34f), k.X(0.5f), k.Y(0.4f), k.X(0.8f), k.Y(0.33f), k.X(1.1f), k.Y(0.42f), k.X(1.1f), k.Y(0.44f)), Hex(0x7FAF6A), Hex(0x5A8A4A));
        k.Sea(0.4f, 1, Hex(0x3E9AC8), Hex(0x135A8A), 1.2f);
        var sails = new[] { Red, Yellow, Hex(0x3FB07A), Hex(0xF27AB0), Hex(0x8E7CC3), Hex(0xFF8A3D), White, Hex(0x3F9BD8) };
        var hulls = new[] { White, Navy, Hex(0xE0453A), Hex(0xF4E0B0) };
        var n = k.Wide ? 8 : 6;
        for (var i = 0; i < n; i++)
        {
            // The remainder of i by 3 gives a depth of 0, 0.5 or 1. That sets y to 0.5, 0.66 or
            // 0.82 and size to 0.16, 0.23 or 0.30, so a boat that sails lower in the picture is
            // also the larger one.
            var depth = (i % 3) / 2f;
            var x = k.X((i + 0.5f) / n + k.F(-0.03f, 0.03f));
            var y = k.Y(0.5f + depth * 0.32f);
            var size = 0.16f + depth * 0.14f;
            var sail = sails[i % sails.Length];
            var hull = hulls[i % hulls.Length];
            k.At(x, y, size, s =>
            {
                Sailboat(s, hull, sail, 8);
                // The class badge on the sail: a white disc with a coloured bar.
                s.Fill(Circle(8, -14, 5), White);
                // The bar normally has the hull's colour. A white hull gets a navy bar, as white
                // would not show on the white disc.
                s.Flat(Rect(5, -15.5f, 11, -12.5f), hull == White ? Navy : hull);
            });
        }

        for (var i = 0; i < 4; i++)
        {
            k.At(k.X(0.12f + i * 0.26f), k.Y(0.62f + (i % 2) * 0.2f), 0.12f, s =>
            {
                s.Fill(Smooth(-14, 8, -10, -14, 10, -14, 14, 8), Hex(0xFF8A3D));
                s.Fill(Rect(-14, -2, 14, 3), White);
            });
        }

        // The committee boat at the finish, dressed with flags, and the far shore's houses.
        k.At(k.X(0.55f), k.Y(0.94f), 0.36f, s =>
        {
            s.Bar(0, 0, 0, -40, Hex(0xE8E2D4), 1.4f);
            // Two lines of pennants run down from the masthead at (0, -40), 6 outwards and 6.5
            // down a step, one on each side. The right side starts three colours further on, so
            // the pennants at one height differ.
            for (var i = 0; i < 6; i++)
            {
                s.Fill(Poly(0 - i * 6, -40 + i * 6.5f, -6 - i * 6, -40 + i * 6.5f + 2, -3 - i * 6, -40 + i * 6.5f + 6), sails[i % sails.Length], true, 0.5f);
                s.Fill(Poly(0 + i * 6, -40 + i * 6.5f, 6 + i * 6, -40 + i * 6.5f + 2, 3 + i * 6, -40 + i * 6.5f + 6), sails[(i + 3) % sails.Length], true, 0.5f);
            }

            s.Fill(Rect(-14, -10, 10, 2, 1), White);
            s.Fill(Rect(-10, -7, -4, -2), Hex(0x9FD8F0));
            s.Fill(Rect(0, -7, 6, -2), Hex(0x9FD8F0));
            s.Fill(Smooth(-34, 0, 0, 2, 34, 0, 28, 14, -28, 14), Navy, Hex(0x101830));
        });
        for (var i = 0; i < 6; i++)
        {
            var x = k.X(0.05f + i * 0.17f);
            k.At(x, k.Y(0.365f), 0.09f, s =>
            {
                s.Fill(Rect(-10, -8, 10, 10), i % 2 == 0 ? White : Hex(0xF6D6A0));
                s.Fill(Poly(-13, -8, 0, -20, 13, -8), i % 3 == 0 ? Hex(0x3F5A8A) : Red);
            });
        }
    }

    /// <summary>
    /// Two mirrored cliffs frame the water, each with pines and layers of rock. Bushes, a cottage
    /// and steps go on top of them, then the beach at the front, and the three boats lie between
    /// the cliffs from far to near.
    /// </summary>
    private static void Cove(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.35f, Hex(0xFFD9A8), Hex(0xE6F2E8));
        k.Sun(k.X(0.5f), k.Y(0.2f), k.U * 7, Hex(0xFFE07A));
        k.Birds(0.2f, 0.05f, 0.8f, 0.25f, 5, Navy);
        k.Sea(0.3f, 1, Hex(0x6FC3C8), Hex(0x2A7E9A), 0.9f);
        // Cliffs frame the cove on both sides, with pines on top.
        foreach (var side in new[] { -1f, 1f })
        {
            // side turns one set of formulas into two cliffs. The outer edge lies 0.1 outside the
            // box and the inner one at 0.28 or 0.72. Subtracting side * 0.04 moves the foot
            // towards the middle, to 0.32 on the left and 0.68 on the right.
            var edge = side < 0 ? -0.1f : 1.1f;
            var inner = side < 0 ? 0.28f : 0.72f;
            k.Fill(Smooth(k.X(edge), k.Y(0.2f), k.X((edge + inner) / 2), k.Y(0.18f), k.X(inner), k.Y(0.42f), k.X(inner - side * 0.04f), k.Y(0.8f), k.X(edge), k.Y(1.1f)), Hex(0xC09A70), Hex(0x7A5A40));
            for (var i = 0; i < 3; i++)
            {
                // The pines stand at 25, 47 and 69 percent of the way from the outer edge to the
                // inner one. Since the distance is signed, the same line serves both cliffs.
                var px = k.X(edge + (inner - edge) * (0.25f + i * 0.22f));
                var py = k.Y(0.2f + i * 0.03f);
                k.Fill(Poly(px, py - k.U * 12, px + k.U * 4, py, px - k.U * 4, py), Hex(0x3E8A4A));
            }

            for (var i = 0; i < 5; i++)
            {
                k.Stroke(Curve(k.X(edge), k.Y(0.35f + i * 0.12f), k.X((edge + inner) / 2), k.Y(0.33f + i * 0.12f), k.X(inner - side * 0.02f * i), k.Y(0.38f + i * 0.12f)), Hex(0x8A6A4A), k.U * 0.6f);
            }
        }

        // Bushes and boulders on the cliff faces, a cottage on the left and steps down on the right.
        for (var i = 0; i < 10; i++)
        {
            // The side changes with each step and the kind with every second step, so both cliffs
            // get bushes as well as boulders: six bushes and four boulders in total.
            var left = i % 2 == 0;
            var x = left ? k.F(0.0f, 0.2f) : k.F(0.8f, 1.0f);
            var y = k.F(0.3f, 0.9f);
            if (i % 4 < 2)
            {
                k.Puffs([new SKPoint3(k.X(x), k.Y(y), k.U * 4), new SKPoint3(k.X(x) + k.U * 4, k.Y(y) + k.U, k.U * 3)], Hex(0x7ABF5A), Hex(0x3E8A3E));
            }
            else
            {
                k.Rock(k.X(x), k.Y(y), 4, Hex(0x9A8A7A));
            }
        }

        k.At(k.X(0.1f), k.Y(0.24f), 0.22f, s =>
        {
            s.Fill(Rect(-18, -10, 18, 14), White);
            s.Fill(Poly(-22, -8, 0, -26, 22, -8), Hex(0x3F5A8A));
            s.Fill(Rect(-4, 2, 4, 14), Red);
            s.Fill(Rect(-14, -4, -7, 3), Hex(0x9FD8F0));
            s.Fill(Rect(7, -4, 14, 3), Hex(0x9FD8F0));
        });
        // Seven steps go down the right cliff, from (0.78, 0.3) to (0.93, 0.78). They are painted
        // over the rock and over any bush that happens to lie there.
        for (var i = 0; i < 7; i++)
        {
            var x = k.X(0.78f + i * 0.025f);
            var y = k.Y(0.3f + i * 0.08f);
            k.Fill(Rect(x - k.U * 3, y, x + k.U * 3, y + k.U * 1.6f), Hex(0xE8D8B0), true, 0.6f);
        }

        k.Fill(Smooth(k.X(0.3f), k.Y(1.1f), k.X(0.4f), k.Y(0.86f), k.X(0.6f), k.Y(0.86f), k.X(0.7f), k.Y(1.1f)), Hex(0xF4DCA6), Hex(0xE0BC7A));
        k.At(k.X(0.44f), k.Y(0.95f), 0.2f, s =>
        {
            s.Fill(Rect(-20, -8, 20, 8, 2), Hex(0xF27AB0));
            s.Fill(Rect(-20, -2, 20, 2), White, false);
        }, -6);
        k.Shell(k.X(0.58f), k.Y(0.93f), 2.4f, Hex(0xF6B7C6));
        k.Starfish(k.X(0.52f), k.Y(0.98f), 2.6f, Hex(0xF27A4A));
        var colours = new[] { Red, Hex(0x3F9BD8), Yellow };
        var shirts = new[] { Yellow, White, Hex(0x3FB07A) };
        // The boats are painted from far to near: y goes from 0.45 to 0.71 and the size from 0.3
        // to 0.46. colours and shirts are indexed directly with no remainder, so a fourth boat
        // would need an entry in both.
        for (var i = 0; i < 3; i++)
        {
            var colour = colours[i];
            var shirt = shirts[i];
            k.At(k.X(0.4f + i * 0.1f), k.Y(0.45f + i * 0.13f), 0.3f + i * 0.08f, s =>
            {
                s.Fill(Smooth(-30, 0, 0, 2, 30, 0, 22, 12, -22, 12), colour, Dark(colour, 0.3f));
                s.Fill(Smooth(-26, 0, 0, 3, 26, 0, 0, -2), Hex(0xC08A50));
                s.Fill(Rect(-5, -14, 5, 0, 3), shirt);
                s.Fill(Circle(0, -18, 4.5f), Hex(0xE8B48A));
                s.Bar(-4, -8, -34, 10, Wood, 1.4f);
                s.Bar(4, -8, 34, 10, Wood, 1.4f);
                s.Fill(Oval(-34, 10, 5, 2), Wood);
                s.Fill(Oval(34, 10, 5, 2), Wood);
            }, (i - 1) * 8);
        }

        k.Rock(k.X(0.5f), k.Y(0.36f), 4, Stone);
        k.Rock(k.X(0.62f), k.Y(0.39f), 3, Stone);
    }

    /// <summary>
    /// The arch is a solid rock with a second view painted into its opening. Sky, sea, a boat and a
    /// cloud are drawn again there under a clip, and afterwards a nearer sheet of water covers the
    /// feet of the rocks.
    /// </summary>
    private static void Arch(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.5f, Hex(0x58B8F0), Hex(0xE8F6F8));
        k.Clouds(0.04f, 0.3f, k.Wide ? 4 : 3, White, 16);
        k.Sea(0.48f, 1, Hex(0x2FA8C0), Hex(0x0E5F80));
        // A thin sea stack on each side, then the arch: a big rock with the far sea seen through it.
        k.Fill(Smooth(k.X(0.02f), k.Y(0.72f), k.X(0.04f), k.Y(0.36f), k.X(0.1f), k.Y(0.32f), k.X(0.14f), k.Y(0.72f)), Hex(0xC09070), Hex(0x7A5A3A));
        k.Fill(Smooth(k.X(0.88f), k.Y(0.7f), k.X(0.9f), k.Y(0.44f), k.X(0.95f), k.Y(0.4f), k.X(0.99f), k.Y(0.7f)), Hex(0xC09070), Hex(0x7A5A3A));
        var rock = Smooth(k.X(0.18f), k.Y(0.7f), k.X(0.2f), k.Y(0.28f), k.X(0.5f), k.Y(0.16f), k.X(0.8f), k.Y(0.26f), k.X(0.84f), k.Y(0.7f));
        // The rock's path is used for the fill, the clip and the outline. The fill gets a copy, so
        // the path itself is still at hand for the two uses that follow.
        k.Fill(new SKPath(rock), Hex(0xD0A070), Hex(0x8A5A3A));
        k.Canvas.Save();
        k.Canvas.ClipPath(rock, SKClipOperation.Intersect, true);
        var bands = new[] { Hex(0xE0B080), Hex(0xB07A50), Hex(0xC89060), Hex(0x9A6A44) };
        // Each layer is a closed strip across the whole box, with a wavy top and a straight
        // bottom, and the clip keeps only what lies on the rock. The tops run from 0.22 to 0.675
        // in steps of 0.065.
        for (var i = 0; i < 8; i++)
        {
            var y = k.Y(0.22f + i * 0.065f);
            var band = new SKPathBuilder();
            band.MoveTo(k.Box.Left, y);
            for (var j = 0; j < 6; j++)
            {
                band.QuadTo(k.X((j + 0.5f) / 6), y + k.U * (j % 2 == 0 ? -2 : 2), k.X((j + 1) / 6f), y);
            }

            band.LineTo(k.Box.Right, y + k.U * 3);
            band.LineTo(k.Box.Left, y + k.U * 3);
            band.Close();
            k.Fill(band, bands[i % bands.Length], bands[i % bands.Length], false);
        }

        k.Canvas.Restore();
        k.Stroke(rock, Navy, k.Line);
        // The opening is not cut out, as the real background is already hidden by the rock. The
        // calls under this clip paint a new horizon at 0.5, so a change to the scene's sky or sea
        // has to be repeated there by hand.
        var hole = Smooth(k.X(0.36f), k.Y(0.72f), k.X(0.38f), k.Y(0.42f), k.X(0.52f), k.Y(0.36f), k.X(0.64f), k.Y(0.44f), k.X(0.66f), k.Y(0.72f));
        k.Canvas.Save();
        k.Canvas.ClipPath(hole, SKClipOperation.Intersect, true);
        k.Band(0.3f, 0.5f, Hex(0xA8DCF5), Hex(0xE8F6F8));
        k.Sea(0.5f, 0.75f, Hex(0x5AC0D0), Hex(0x2FA8C0), 0.6f);
        k.At(k.X(0.55f), k.Y(0.49f), 0.12f, s => Sailboat(s, Red, White));
        k.Cloud(k.X(0.45f), k.Y(0.42f), 8, White);
        k.Canvas.Restore();
        k.Stroke(hole, Navy, k.Line * 1.5f);
        for (var i = 0; i < 5; i++)
        {
            // The gulls lie at 0.32, 0.40, 0.22, 0.40 and 0.32. The extra -0.1 for the middle one
            // lifts it above the opening, towards the top of the arch.
            k.At(k.X(0.24f + i * 0.12f), k.Y(0.32f + (i % 2) * 0.08f + (i == 2 ? -0.1f : 0)), 0.09f, s => Gull(s));
        }

        k.Fill(Smooth(k.X(0.22f), k.Y(0.25f), k.X(0.5f), k.Y(0.12f), k.X(0.78f), k.Y(0.23f), k.X(0.5f), k.Y(0.2f)), Hex(0x7FC05A), Hex(0x4E8A3A));
        // The near water laps over the feet of the rocks.
        k.Sea(0.68f, 1, Mix(Hex(0x2FA8C0), Hex(0x0E5F80), 0.4f), Hex(0x0E5F80), 0.8f);
        k.At(k.X(0.085f), k.Y(0.31f), 0.2f, s => Gull(s));
        k.At(k.X(0.935f), k.Y(0.39f), 0.18f, s => Gull(s));
        Splash(k, k.X(0.22f), k.Y(0.7f), 5);
        Splash(k, k.X(0.8f), k.Y(0.7f), 5);
        Splash(k, k.X(0.5f), k.Y(0.7f), 4);
        Splash(k, k.X(0.08f), k.Y(0.71f), 3.5f);
        k.At(k.X(0.88f), k.Y(0.12f), 0.22f, s => Gull(s), 8);
        k.At(k.X(0.12f), k.Y(0.18f), 0.2f, s => Gull(s), -8);
        var colours = new[] { Hex(0xFFD23A), Red, Hex(0x3FB07A) };
        // colours has exactly three entries and is indexed directly, so it has to grow along with
        // the number of kayaks. The last argument gives them -6, 0 and 6.
        for (var i = 0; i < 3; i++)
        {
            var colour = colours[i];
            k.At(k.X(0.2f + i * 0.3f), k.Y(0.82f + (i % 2) * 0.08f), 0.38f, s =>
            {
                s.Fill(Smooth(-40, 0, -20, -4, 20, -4, 40, 0, 20, 4, -20, 4), colour);
                s.Fill(Oval(0, -1, 6, 2.5f), Hex(0x333333));
                s.Fill(Rect(-4, -14, 4, -2, 3), Hex(0xFF8A3D));
                s.Fill(Circle(0, -17, 3.5f), Hex(0xE8B48A));
                s.Bar(-18, -14, 18, -2, Hex(0x6B4226), 1);
                s.Fill(Oval(-18, -14, 4, 1.8f), Hex(0x2F5D8A));
                s.Fill(Oval(18, -2, 4, 1.8f), Hex(0x2F5D8A));
            }, (i - 1) * 6);
        }
    }

    /// <summary>
    /// The bursts are painted on the sky before the shore, so the land covers the ends of their
    /// trails. The sea follows with streaks in the bursts' colours, and the lit boat is placed in
    /// front.
    /// </summary>
    private static void Fireworks(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        k.Band(0, 0.62f, Hex(0x0A0E2A), Hex(0x1E2060), Hex(0x3A2E70));
        k.Stars(0, 0.55f, 60, Hex(0xFFF6D0));
        var colours = new[] { Hex(0xFF5A6A), Hex(0xFFD54A), Hex(0x6AE0FF), Hex(0x9AF07A), Hex(0xE08AFF), Hex(0xFF9A4A) };
        var n = k.Wide ? 6 : 4;
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + 0.5f) / n + k.F(-0.04f, 0.04f));
            var y = k.Y(k.F(0.12f, 0.42f));
            var colour = colours[i % colours.Length];
            var size = k.U * k.F(9, 15);
            k.Soft(Circle(x, y, size), colour.WithAlpha(70), 4);
            // The remainder is taken before the multiplication, so bursts have 14, 18 or 22 rays
            // in turn. The rays then divide the full circle evenly, whatever their number.
            var rays = 14 + i % 3 * 4;
            for (var j = 0; j < rays; j++)
            {
                var a = j * MathF.Tau / rays;
                // A ray starts at a quarter of the radius, which leaves the centre open over the
                // soft glow, and a lighter spark sits just past its end at 1.1. The glow has to
                // come first, or it would veil the rays.
                k.LineTo(x + MathF.Cos(a) * size * 0.25f, y + MathF.Sin(a) * size * 0.25f, x + MathF.Cos(a) * size, y + MathF.Sin(a) * size, colour, k.U * 0.6f);
                k.Flat(Circle(x + MathF.Cos(a) * size * 1.1f, y + MathF.Sin(a) * size * 1.1f, k.U * 0.7f), Light(colour, 0.5f));
            }

            k.Stroke(Curve(x, y + size * 0.3f, x + k.U * 2, k.Y(0.55f), x - k.U * 3, k.Y(0.62f)), colour.WithAlpha(120), k.U * 0.4f);
        }

        // Far shore with lit houses, then the bay with coloured reflections.
        k.Fill(Smooth(k.X(-0.1f), k.Y(0.66f), k.X(0.3f), k.Y(0.56f), k.X(0.7f), k.Y(0.58f), k.X(1.1f), k.Y(0.64f), k.X(1.1f), k.Y(0.68f)), Hex(0x1E2440), Hex(0x12162A));
        for (var i = 0; i < 18; i++)
        {
            var x = k.X(k.F(0.02f, 0.98f));
            k.Fill(Rect(x, k.Y(0.6f) - k.U * 1.5f, x + k.U * 4, k.Y(0.64f)), Hex(0x3A3A5A), true, 0.5f);
            k.Flat(Rect(x + k.U, k.Y(0.61f), x + k.U * 2.5f, k.Y(0.62f)), Hex(0xFFE08A));
        }

        k.Sea(0.64f, 1, Hex(0x2A2A6A), Hex(0x0E1030), 0.8f);
        for (var i = 0; i < 40; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0.66f, 0.98f));
            k.LineTo(x - k.U * 2, y, x + k.U * 2, y, colours[i % colours.Length].WithAlpha(170), k.U * 0.6f);
        }

        k.At(k.X(0.5f), k.Y(0.86f), 0.45f, s =>
        {
            s.Bar(0, 8, 0, -40, Hex(0xC8C8D0), 1.2f);
            s.Stroke(Curve(0, -40, -20, -20, -40, 4), Navy, 0.4f);
            s.Stroke(Curve(0, -40, 20, -20, 40, 4), Navy, 0.4f);
            for (var i = 0; i < 8; i++)
            {
                // The string of lights goes up and comes down again. For i from 0 to 3, y runs
                // from -4 to -31; from 4 on, 7 - i counts back and returns it to -4. The extra 4
                // in x widens the gap between the two lights at the top.
                s.Sun(-36 + i * 4.5f + (i > 3 ? 4 : 0), -4 - (i > 3 ? 7 - i : i) * 9, 1.2f, colours[i % colours.Length], 2);
            }

            s.Fill(Smooth(-40, 6, 0, 8, 40, 6, 32, 18, -32, 18), Hex(0xE8E0D0), Hex(0xA09890));
            for (var i = 0; i < 6; i++)
            {
                s.Fill(Circle(-22 + i * 9, 11, 1.6f), Hex(0xFFE08A), false);
            }
        });
    }

    /// <summary>
    /// Draws a puffin looking right, with its feet near y = 29. facing is used as a horizontal
    /// scale, so -1 mirrors it around x = 0 and 1 leaves it as it is; 0 would flatten it to
    /// nothing. The fish go on last so that they hang in front of the beak.
    /// </summary>
    private static void Puffin(WaterKit s, float facing, bool fish)
    {
        s.Canvas.Save();
        s.Canvas.Scale(facing, 1);
        s.Fill(Poly(-6, 24, -2, 29, 4, 24), Hex(0xF07A2A));
        s.Fill(Poly(2, 24, 6, 29, 10, 24), Hex(0xF07A2A));
        s.Fill(Oval(0, 4, 14, 20), Hex(0x222630));
        s.Fill(Oval(3, 8, 9, 14), White);
        s.Fill(Circle(0, -16, 10), Hex(0x222630));
        s.Fill(Oval(2, -15, 7, 6), Hex(0xE8E8EC));
        s.Fill(Poly(8, -21, 20, -14, 8, -8), Hex(0xF07A2A));
        s.Bar(9, -18, 9, -11, Yellow, 0.8f);
        s.Bar(14, -16, 14, -13, Hex(0x3A4A8A), 0.8f);
        s.Fill(Circle(4, -17, 1.6f), Navy, false);
        s.Stroke(Curve(2, -19, 4, -20, 7, -19), Hex(0xE05A3A), 0.8f);
        s.Fill(Smooth(-12, 0, -4, -4, -2, 18, -12, 14), Hex(0x2E3440));
        if (fish)
        {
            for (var i = 0; i < 3; i++)
            {
                s.Fill(Smooth(14, -14, 16 + i * 2, -4, 18 + i * 3, 4, 14 + i * 2, -4), Hex(0xC8D4E0));
            }
        }

        s.Canvas.Restore();
    }

    /// <summary>A square sail bellied by the wind, between two yards.</summary>
    private static void Sail(WaterKit s, float x, float top, float bottom, float w, SKColor light, SKColor dark)
    {
        // w is half the width at the yard; the foot is narrower, at 0.9 of it. The side curves aim
        // 3 past the edge and the foot curve 4 below, but a quadratic curve goes only half way to
        // its control point, so the foot sags by 2 in the middle.
        var sail = new SKPathBuilder();
        sail.MoveTo(x - w, top);
        sail.LineTo(x + w, top);
        sail.QuadTo(x + w + 3, (top + bottom) / 2, x + w * 0.9f, bottom);
        sail.QuadTo(x, bottom + 4, x - w * 0.9f, bottom);
        sail.QuadTo(x - w - 3, (top + bottom) / 2, x - w, top);
        sail.Close();
        s.Fill(sail, light, dark);
        s.Stroke(Curve(x - w * 0.6f, top + 2, x - w * 0.7f, (top + bottom) / 2, x - w * 0.5f, bottom - 1), Dark(light, 0.15f), 0.5f);
        s.Stroke(Curve(x + w * 0.6f, top + 2, x + w * 0.7f, (top + bottom) / 2, x + w * 0.5f, bottom - 1), Dark(light, 0.15f), 0.5f);
    }

    /// <summary>
    /// Sets blocks along the top of a wall with gaps of the same width, starting and ending with a
    /// block. That makes n blocks and n - 1 gaps, hence the divisor n * 2 - 1. A tower 16 wide gets
    /// 3 blocks of 3.2; the minimum of 2 puts a block at both ends of a narrow wall. right must be
    /// greater than left.
    /// </summary>
    private static void Battlements(WaterKit s, float left, float right, float top, SKColor colour)
    {
        var n = Math.Max(2, (int)((right - left) / 5));
        var w = (right - left) / (n * 2 - 1);
        for (var i = 0; i < n; i++)
        {
            // The blocks are as high as they are wide and reach 0.5 down into the wall, which
            // hides the wall's top line beneath them.
            s.Fill(Rect(left + i * 2 * w, top - w, left + (i * 2 + 1) * w, top + 0.5f), colour);
        }
    }

    /// <summary>
    /// y is a point on the pole and not its foot: the pole runs from 6 below to 10 above it, and
    /// the pennant flies 10 to the right from the top. Callers place y a little above the roof it
    /// stands on.
    /// </summary>
    private static void Flag(WaterKit s, float x, float y, SKColor colour)
    {
        s.Bar(x, y + 6, x, y - 10, Wood, 0.8f);
        s.Fill(Poly(x, y - 10, x + 10, y - 7, x, y - 4), colour);
    }

    /// <summary>
    /// x and y mark the foot of the trunk, and size scales every measure, so a palm keeps its shape
    /// at any size. The trunk is one curve drawn twice, dark and then brown, and the narrower
    /// second line leaves a rim of 0.75 times size on both sides.
    /// </summary>
    private static void Palm(WaterKit s, float x, float y, float size)
    {
        var top = y - 40 * size;
        s.Stroke(Curve(x, y, x - 8 * size, y - 20 * size, x + 4 * size, top), Navy, 5.5f * size);
        s.Stroke(Curve(x, y, x - 8 * size, y - 20 * size, x + 4 * size, top), Hex(0xA67A4A), 4 * size);
        for (var i = 0; i < 6; i++)
        {
            // The six angles run from 1.05 to 1.95 times pi, which is the upper half of the circle
            // because y grows downwards. Adding 10 to the height afterwards makes the fronds arch:
            // at size 1 the outer tips hang about 8 below the crown, while those near the middle
            // end about 3 above it.
            var a = MathF.PI * (1.05f + i * 0.18f);
            var ex = x + 4 * size + MathF.Cos(a) * 24 * size;
            var ey = top + MathF.Sin(a) * 14 * size + 10 * size;
            var leaf = new SKPathBuilder();
            leaf.MoveTo(x + 4 * size, top);
            // Both sides of a leaf share their end points and differ only in the control height,
            // -10 against -2. That difference alone gives the leaf its width.
            leaf.QuadTo((x + 4 * size + ex) / 2, top - 10 * size, ex, ey);
            leaf.QuadTo((x + 4 * size + ex) / 2, top - 2 * size, x + 4 * size, top);
            leaf.Close();
            s.Fill(leaf, Hex(0x5FBF4A), Hex(0x2E8A3A));
        }

        s.Fill(Circle(x + 2 * size, top + 3 * size, 2.5f * size), Hex(0x7A4A2A));
        s.Fill(Circle(x + 6 * size, top + 3 * size, 2.5f * size), Hex(0x7A4A2A));
    }

    /// <summary>
    /// Draws a seal looking right in its own coordinates. The canvas is moved first and scaled
    /// second, so x and y count in the caller's units and facing mirrors the animal around its own
    /// middle; the other order would scale and mirror its position as well.
    /// </summary>
    private static void Seal(WaterKit s, float x, float y, float facing, SKColor colour, float size)
    {
        s.Canvas.Save();
        s.Canvas.Translate(x, y);
        s.Canvas.Scale(facing * size, size);
        var belly = Light(colour, 0.35f);
        s.Fill(Poly(-38, 6, -52, -2, -50, 16), Dark(colour, 0.15f));
        s.Fill(Smooth(-42, 10, -30, -4, 0, -8, 22, -14, 32, -2, 26, 12, 0, 14, -30, 14), Light(colour, 0.2f), Dark(colour, 0.2f));
        s.Flat(Smooth(-26, 11, 0, 9, 22, 6, 20, 12, 0, 14), belly);
        s.Fill(Circle(30, -18, 12), Light(colour, 0.25f), colour);
        s.Fill(Oval(40, -14, 7, 5), belly);
        s.Fill(Oval(45, -16, 2.4f, 1.8f), Hex(0x1A1A1A), false);
        s.Fill(Circle(28, -22, 2.6f), Hex(0x1A1A1A), false);
        s.Fill(Circle(36, -22, 2.6f), Hex(0x1A1A1A), false);
        s.Flat(Circle(27.5f, -23, 0.9f), White);
        s.Flat(Circle(35.5f, -23, 0.9f), White);
        // Three whiskers leave one point on the snout and end at y = -17, -13 and -9, so they
        // spread by 4 each.
        for (var i = -1; i <= 1; i++)
        {
            s.LineTo(44, -12, 54, -13 + i * 4, Hex(0x3A3A3A), 0.5f);
        }

        s.Fill(Smooth(8, 6, 20, 18, 4, 16), Dark(colour, 0.1f));
        for (var i = 0; i < 6; i++)
        {
            s.Flat(Circle(-24 + i * 8, -1 - (i % 2) * 3, 1.6f), Dark(colour, 0.25f));
        }

        s.Canvas.Restore();
    }

    /// <summary>
    /// Draws a gull around (0, 0) with the wings as one shape and the body over their joint. It
    /// sets no position, size or angle of its own, so callers prepare the kit they pass in.
    /// </summary>
    private static void Gull(WaterKit s)
    {
        s.Fill(Smooth(-30, -6, -10, -14, 0, -2, 10, -14, 30, -6, 10, 0, 0, 6, -10, 0), White, Hex(0xC9D2DA));
        s.Fill(Poly(24, -8, 30, -6, 26, -3), Hex(0x3A3A3A), false);
        s.Fill(Oval(0, 2, 6, 4), White);
        s.Fill(Poly(6, 1, 11, 2, 6, 3), Yellow, false);
    }

    /// <summary>
    /// Draws a dolphin looking right, from the flukes at x = -58 to the snout at 50. The body path
    /// serves for the fill, the clip around the pale belly and the outline, while the flipper, eye
    /// and mouth are added over the finished body.
    /// </summary>
    private static void Dolphin(WaterKit s, SKColor colour)
    {
        // Fin and flukes first, so the body covers where they join.
        s.Fill(Poly(-6, -16, -16, -34, 10, -17), Dark(colour, 0.1f));
        s.Fill(Poly(-40, 14, -58, 2, -50, 16, -58, 28), Dark(colour, 0.1f));
        var body = new SKPathBuilder();
        body.MoveTo(-46, 15);
        body.CubicTo(-30, -8, 0, -22, 30, -14);
        body.QuadTo(40, -11, 50, -8);
        body.LineTo(50, -5);
        body.QuadTo(40, -3, 32, -2);
        body.CubicTo(10, 4, -20, 12, -42, 19);
        body.Close();
        using var outline = body.Detach();
        // Fill and Stroke are given copies, and outline itself is lent only to the clip. The using
        // declaration then releases it when the method ends.
        s.Fill(new SKPath(outline), Light(colour, 0.2f), Dark(colour, 0.25f));
        s.Canvas.Save();
        s.Canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        // The belly shape starts below the body's lower edge and counts on the clip to trim it.
        // The outline comes after the restore, so it covers the trimmed edge at full width.
        s.Flat(Smooth(-40, 20, -10, 2, 30, -4, 48, -6, 30, 6, -10, 16), Hex(0xE6ECF2));
        s.Canvas.Restore();
        s.Stroke(new SKPath(outline), Navy, s.Line);
        s.Fill(Poly(8, 0, 0, 14, 18, 2), Dark(colour, 0.05f));
        s.Fill(Circle(33, -10, 1.6f), Navy, false);
        s.Stroke(Curve(36, -4, 42, -4, 48, -6), Navy, 0.6f);
        s.Stroke(Curve(-26, -2, 0, -14, 26, -12), Light(colour, 0.45f), 1.2f);
    }

    /// <summary>Foam thrown up where a wave meets something.</summary>
    private static void Splash(WaterKit k, float x, float y, float size)
    {
        // The buffer lives on the stack of this call and is gone when the method returns, so
        // calling Splash in a loop does not pile up memory. Puffs has to be done with it before
        // then.
        Span<SKPoint3> puffs = stackalloc SKPoint3[7];
        for (var i = 0; i < puffs.Length; i++)
        {
            // t runs from -1 to 1 over the seven puffs and 1 - t * t forms an arch, highest in the
            // middle. For size 10 the second puff has t = -0.67, which puts it 8.7 steps to the
            // left and 3.9 up before the small random shift in height.
            var t = (i - 3) / 3f;
            puffs[i] = new SKPoint3(x + t * size * k.U * 1.3f, y - (1 - t * t) * size * k.U * 0.7f + k.F(-1, 1) * k.U, size * k.U * k.F(0.35f, 0.6f));
        }

        k.Puffs(puffs, White, Hex(0xBFE3F0));
    }

    /// <summary>A sailing boat in a -50..50 kit: hull, mast and two sails; tilt leans it.</summary>
    private static void Sailboat(WaterKit s, SKColor hull, SKColor sail, float tilt = 0)
    {
        // The turn is around (0, 0), a point above the hull, so the masthead and the keel swing in
        // opposite directions. A positive tilt leans the mast to the right. Restoring at the end
        // means that callers go on drawing in their upright frame.
        s.Canvas.Save();
        s.Canvas.RotateDegrees(tilt);
        s.Fill(Poly(-4, 14, -4, -40, 30, 14), sail, Dark(sail, 0.15f));
        s.Fill(Poly(-8, 14, -8, -30, -32, 14), Light(sail, 0.1f), Dark(sail, 0.2f));
        // The sails stop at -4 and -8 and leave room for the mast at -6, which is painted over the
        // gap. It reaches down to 16, where the hull, painted later, begins.
        s.Bar(-6, 16, -6, -44, Wood, 1.5f);
        // The pennant is red whatever colours the caller chose, and only hull and sail can be
        // changed through the arguments.
        s.Fill(Poly(-6, -44, 8, -41, -6, -38), Red);
        s.Fill(Poly(-38, 16, 38, 16, 28, 30, -30, 30), hull, Dark(hull, 0.3f));
        s.LineTo(-35, 20, 35, 20, Light(hull, 0.5f), 1.6f);
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Circle(-14 + i * 14, 25, 1.8f), Hex(0xBFE8FF), true, 0.6f);
        }

        s.Canvas.Restore();
    }
}
