/*
 * Draws the twenty-five scenes of a space-themed picture pack, and the pack's thumbnail, as
 * layered vector art on a SkiaSharp canvas. Subjects pairs each scene's name with a delegate made
 * by Pic; when a caller invokes it with a canvas, a box and a seeded random source, Pic builds a
 * new Kit and hands it to one scene method. Scenes paint from back to front, so the order of calls
 * decides what covers what. Shared props such as Saucer, Dome, Rover, Ship and Alien are static
 * helpers that take the same Kit with a position, size and colours. The class keeps no drawing
 * state between pictures, and code that rotates or shifts the canvas restores it before going on.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Far.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Far;

/// <summary>Star Voyage: rockets, planets and the people and creatures out there, on skies full of coloured nebulae so no piece is plain black.</summary>
public sealed class SpaceArt : PackArt
{
    public override string Theme => "space";

    /// <summary>
    /// The initialiser stores delegates and paints nothing, so creating a SpaceArt costs little.
    /// Pic and the scene methods are static, which is what lets a property initialiser refer to
    /// them. An entry here is the one route by which a scene method is reached, so a new scene
    /// needs both a method that takes a Kit and a line in this list.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("ringed planet", Pic(RingedPlanet)),
        new("rocket launch", Pic(RocketLaunch)),
        new("astronaut over Earth", Pic(AstronautOverEarth)),
        new("comet", Pic(Comet)),
        new("flying saucer over the dunes", Pic(SaucerOverDunes)),
        new("moon base", Pic(MoonBase)),
        new("rover on the red planet", Pic(RedPlanetRover)),
        new("space station", Pic(SpaceStation)),
        new("the sun and its planets", Pic(SolarSystem)),
        new("ship in a nebula", Pic(NebulaShip)),
        new("alien garden", Pic(AlienGarden)),
        new("giant planet from its moon", Pic(GiantFromMoon)),
        new("spiral galaxy", Pic(SpiralGalaxy)),
        new("observatory on the hill", Pic(Observatory)),
        new("asteroid miners", Pic(AsteroidMiners)),
        new("geysers on an ice moon", Pic(IceMoonGeysers)),
        new("volcano world", Pic(VolcanoWorld)),
        new("robot on a metal planet", Pic(MetalPlanetRobot)),
        new("alien city", Pic(AlienCity)),
        new("crystal cave", Pic(CrystalCave)),
        new("floating islands under two suns", Pic(FloatingIslands)),
        new("rocket race round the moon", Pic(RocketRace)),
        new("picnic on the moon", Pic(MoonPicnic)),
        new("spaceport", Pic(Spaceport)),
        new("busy orbit", Pic(BusyOrbit)),
    ];

    /// <summary>The pack's emblem: a ringed planet and a rocket, big and bold enough to read at cell size.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // This override receives the canvas, box and random source directly instead of going
        // through Pic, so it has to build its own Kit before drawing.
        var k = new Kit(canvas, box, rng);
        k.Sky(Hex(0x2A1A6A), Hex(0x4A1A7A));
        k.Nebula(k.X(0.25f), k.Y(0.25f), 35 * k.U, Hex(0xFF5FA8), 5, 130);
        k.Nebula(k.X(0.8f), k.Y(0.75f), 35 * k.U, Hex(0x3FC8FF), 5, 130);
        k.Stars(k.Box, 70, 1.6f);
        var (cx, cy, r) = (k.X(0.36f), k.Y(0.62f), 26 * k.U);
        // The ring is drawn in two calls around the planet: the part behind first, then the planet
        // over it, then the part in front. Both calls must carry the same centre, sizes, tilt and
        // colour, or the two parts no longer meet at the planet's edge. With r at 26 times k.U,
        // the two sizes come to 45.5 and 10.92 times k.U. Other ringed planets in this class
        // follow the same three steps.
        k.Ring(cx, cy, r * 1.75f, r * 0.42f, -18, Hex(0xF5C26B), front: false);
        k.Planet(cx, cy, r, Hex(0xFFD48A), Hex(0xD9663A), Hex(0xB8442A), 5);
        k.Ring(cx, cy, r * 1.75f, r * 0.42f, -18, Hex(0xF5C26B), front: true);
        k.Rocket(k.X(0.72f), k.Y(0.3f), 40 * k.U, Hex(0xF2F2FA), Hex(0xE8463A), 35);
        k.Sparkle(k.X(0.14f), k.Y(0.16f), 6 * k.U, Hex(0xFFF3B0));
        k.Sparkle(k.X(0.88f), k.Y(0.86f), 5 * k.U, Hex(0xB8E4FF));
    }

    /// <summary>
    /// Adapts a scene method, which wants a Kit, to the three-argument delegate that a Subject
    /// takes. The new Kit is created inside the returned lambda, not when Pic is called, so two
    /// renderings of the same subject do not share one, and the picture depends on the canvas, box
    /// and random source given at that moment.
    /// </summary>
    private static Action<SKCanvas, SKRect, SeededRandom> Pic(Action<Kit> draw) => (canvas, box, rng) => draw(new Kit(canvas, box, rng));

    /// <summary>A night sky that is never plain: a gradient, three nebula clouds of different colours in different corners, stars.</summary>
    private static void DeepSky(Kit k, SKColor top, SKColor bottom, SKColor a, SKColor b, SKColor c, int stars = 260)
    {
        // The gradient has to come first because it is the base of the picture; the clouds are
        // laid over it and the stars go on last, so the clouds do not dim them. Callers draw their
        // planets and props after this returns. The optional star count lets crowded scenes ask
        // for fewer, as MoonBase does with 200, or more, as BusyOrbit does with 300.
        k.Sky(top, bottom);
        // The argument ranges keep the three clouds apart: the first two have x ranges of 0.05 to
        // 0.3 and 0.7 to 0.95 and lie in the upper part, and the third has x from 0.3 to 0.7 with
        // y from 0.6 to 0.95. Widening a range lets two colours pile up and leaves another part of
        // the sky bare.
        k.Nebula(k.X(k.R(0.05f, 0.3f)), k.Y(k.R(0.05f, 0.35f)), 32 * k.U, a);
        k.Nebula(k.X(k.R(0.7f, 0.95f)), k.Y(k.R(0.1f, 0.45f)), 30 * k.U, b);
        k.Nebula(k.X(k.R(0.3f, 0.7f)), k.Y(k.R(0.6f, 0.95f)), 36 * k.U, c);
        k.Stars(k.Box, stars);
    }

    private static void RingedPlanet(Kit k)
    {
        DeepSky(k, Hex(0x1B1450), Hex(0x3B1E6E), Hex(0xFF5FA8), Hex(0x3FC8FF), Hex(0x7A5CFF));
        var (cx, cy, r) = (k.X(0.5f), k.Y(0.5f), 28 * k.U);
        // The same back, planet, front order as in the thumbnail, but with wider factors: r is 28
        // times k.U, so the ring gets 53.2 and 12.6 times k.U. The three small planets are drawn
        // afterwards and would therefore cover the ring wherever they met it.
        k.Ring(cx, cy, r * 1.9f, r * 0.45f, -14, Hex(0xF5C26B), front: false);
        k.Planet(cx, cy, r, Hex(0xFFD48A), Hex(0xD9663A), Hex(0xB8442A), 6);
        k.Ring(cx, cy, r * 1.9f, r * 0.45f, -14, Hex(0xF5C26B), front: true);
        k.Planet(k.X(0.14f), k.Y(0.78f), 7 * k.U, Hex(0x9FF0E0), Hex(0x2A8A9A));
        k.Planet(k.X(0.86f), k.Y(0.2f), 4.5f * k.U, Hex(0xE0C8FF), Hex(0x7A4AC8));
        k.Planet(k.X(0.82f), k.Y(0.85f), 3 * k.U, Hex(0xFFF0A0), Hex(0xC89A2A));
    }

    /// <summary>
    /// Builds the scene in depth order: sky, hills, side buildings, birds, tower, smoke, rocket,
    /// pad. The rocket is painted after the tower arms and the smoke so that it stands in front of
    /// both, and the striped pad then covers the lower edge of the smoke. The thin clouds come
    /// last, at alpha 120, and veil what lies under them without hiding it.
    /// </summary>
    private static void RocketLaunch(Kit k)
    {
        k.Sky(Hex(0x2A2A7A), Hex(0x7A4AB0), Hex(0xFF9A7A), Hex(0xFFD8A0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.35f)), 90);
        k.Planet(k.X(0.82f), k.Y(0.16f), 6 * k.U, Hex(0xFFFBEA), Hex(0xC8C0E0));
        // Distant hills, the pad and its tower.
        k.Shape(k.Ground(k.Y(0.78f), 2 * k.U, 2.5f), Hex(0x6A4A9A), Hex(0x4A3A7A));
        k.Shape(k.Ground(k.Y(0.86f), 1.5f * k.U, 1.7f, 0.3f), Hex(0x4AA07A), Hex(0x2E7A5A));
        // Mission control on the right with its dish and lit windows; a fuel tank on the left.
        var (cx, cb) = (k.X(0.86f), k.Y(0.9f));
        k.Shape(Rect(cx - 10 * k.U, cb - 16 * k.U, cx + 10 * k.U, cb), Hex(0xF0F0F8), Hex(0xB8B8D0));
        for (var i = 0; i < 6; i++)
        {
            // The single index runs over a grid of three columns and two rows: i % 3 is the column
            // and the integer division i / 3 is the row. For i = 4 both are 1, so the window is
            // centred on cx and its top is 7 times k.U above cb. Changing the column count means
            // changing both divisors and the loop limit.
            var wx = cx - 7 * k.U + i % 3 * 7 * k.U;
            var wy = cb - 13 * k.U + i / 3 * 6 * k.U;
            k.Shape(Rect(wx - 2 * k.U, wy, wx + 2 * k.U, wy + 3.4f * k.U, 0.4f * k.U), Hex(0xFFF0A0), Hex(0xFFC03A), 0.5f);
        }

        k.Segment(cx + 4 * k.U, cb - 16 * k.U, cx + 6 * k.U, cb - 22 * k.U, Hex(0x8A8AA8), 0.7f * k.U);
        k.Shape(Oval(cx + 6 * k.U, cb - 23 * k.U, 5 * k.U, 2 * k.U), Hex(0xFFFFFF), Hex(0xB0B8D0), 0.7f);
        k.Glow(cx - 6 * k.U, cb - 18 * k.U, 2.5f * k.U, Hex(0xFF5A5A), 230);
        k.Segment(cx - 6 * k.U, cb - 16 * k.U, cx - 6 * k.U, cb - 18 * k.U, Hex(0x8A8AA8), 0.5f * k.U);
        k.Shape(Rect(k.X(0.1f) - 5 * k.U, k.Y(0.72f), k.X(0.1f) + 5 * k.U, k.Y(0.9f), 5 * k.U), Hex(0xFFFFFF), Hex(0xC0C8E0));
        k.Shape(Rect(k.X(0.1f) - 5 * k.U, k.Y(0.78f), k.X(0.1f) + 5 * k.U, k.Y(0.8f)), Hex(0x3A8AE8), 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // Each bird gets a new builder, because Detach hands over the finished path. The bird
            // is two shallow curves that meet at (bx, by), with control points k.U higher, which
            // gives the two raised wings. The (i % 2) term puts every second bird 0.08 lower so
            // that the four do not form a straight row.
            using var bb = new SKPathBuilder();
            var (bx, by) = (k.X(0.1f + i * 0.22f), k.Y(0.5f + (i % 2) * 0.08f));
            bb.MoveTo(bx - 1.6f * k.U, by);
            bb.QuadTo(bx - 0.8f * k.U, by - k.U, bx, by);
            bb.QuadTo(bx + 0.8f * k.U, by - k.U, bx + 1.6f * k.U, by);
            k.Stroke(bb.Detach(), Hex(0x4A2A5A), 0.45f * k.U);
        }

        var (rx, ry, rh) = (k.X(0.52f), k.Y(0.42f), 46 * k.U);
        var towerX = rx - 17 * k.U;
        k.Shape(Rect(towerX - 3 * k.U, k.Y(0.2f), towerX + 3 * k.U, k.Y(0.88f)), Hex(0xE05A4A));
        // The stripes are clipped to a rectangle that repeats the tower's own corners. The two
        // rectangles have to be edited together, or the bracing spills past the tower or stops
        // short of it.
        k.Inside(Rect(towerX - 3 * k.U, k.Y(0.2f), towerX + 3 * k.U, k.Y(0.88f)), () => k.Stripes(3 * k.U, 0.6f * k.U, Hex(0x8A2A2A), 0.6f));
        for (var i = 0; i < 4; i++)
        {
            k.Segment(towerX + 3 * k.U, k.Y(0.3f + i * 0.13f), rx - 6 * k.U, k.Y(0.33f + i * 0.13f), Hex(0x8A2A2A), 0.8f * k.U);
        }

        // Smoke billowing out both ways from the pad.
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // Integer division pairs the puffs: i = 0 and 1 both give 9 times k.U, 2 and 3 give
            // 18, and i = 8 gives 45. The even index of a pair goes left and the odd one right, so
            // nine puffs make five on the left and four on the right, spreading outwards from the
            // rocket before the k.R factor is applied.
            var d = (i / 2 + 1) * 9 * k.U;
            k.Ball(rx + side * d * k.R(0.9f, 1.2f), k.Y(0.88f) - k.R(0, 5) * k.U, k.R(6, 10) * k.U, Hex(0xFFFFFF), i % 3 == 0 ? Hex(0xF0B8C8) : Hex(0xC8C0D8), 0.6f);
        }

        k.Rocket(rx, ry, rh, Hex(0xF2F2FA), Hex(0xE8463A));
        // The pad runs from below 0 to beyond 1 only at its lower edge, 1.01, so that no gap shows
        // along the bottom. The stripes on the next lines reuse the same rectangle as their clip
        // and must change with it.
        k.Shape(Rect(k.X(0), k.Y(0.92f), k.X(1), k.Y(1.01f)), Hex(0x8A8AA0), Hex(0x5A5A70));
        k.Inside(Rect(k.X(0), k.Y(0.92f), k.X(1), k.Y(1.01f)), () => k.Stripes(8 * k.U, 2.5f * k.U, Hex(0xFFD84A), -0.6f));
        for (var i = 0; i < 5; i++)
        {
            k.Flat(k.Cloud(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.2f, 0.6f)), k.R(12, 20) * k.U, k.R(3, 5) * k.U), SKColors.White.WithAlpha(120));
        }
    }

    private static void AstronautOverEarth(Kit k)
    {
        DeepSky(k, Hex(0x0E1648), Hex(0x23105A), Hex(0x4A7AFF), Hex(0xFF7AD0), Hex(0x5AE0C8));
        // Earth's curve along the bottom, seas and land.
        var (ex, ey, er) = (k.X(0.3f), k.Y(1.05f) + 40 * k.U, 85 * k.U);
        // The glow uses a radius 12 percent larger than the globe and is drawn before it. The ball
        // then hides the middle and leaves a thin halo, which reads as an atmosphere.
        k.Glow(ex, ey, er * 1.12f, Hex(0x7AD0FF), 200);
        k.Ball(ex, ey, er, Hex(0x6AC8FF), Hex(0x1A4AA8));
        using (var earth = Circle(ex, ey, er))
        {
            k.Inside(earth, () =>
            {
                for (var i = 0; i < 10; i++)
                {
                    // Angles between 1.1 and 1.9 times pi have a negative sine, and y grows
                    // downwards on the canvas, so the land falls in the upper half of the globe,
                    // the part that rises into the picture. An angle of 1.5 times pi lies straight
                    // above the centre. Distances reach 0.98 of the radius, so a patch can cross
                    // the rim, and the surrounding clip cuts it there.
                    var a = k.R(MathF.PI * 1.1f, MathF.PI * 1.9f);
                    var d = k.R(0.55f, 0.98f) * er;
                    var (x, y) = (ex + d * MathF.Cos(a), ey + d * MathF.Sin(a));
                    k.Shape(Smooth(x - 9 * k.U, y, x - 3 * k.U, y - 7 * k.U, x + 8 * k.U, y - 4 * k.U, x + 10 * k.U, y + 4 * k.U, x, y + 6 * k.U), Hex(0x8AE07A), Hex(0x3AA05A), 0.5f);
                }

                for (var i = 0; i < 8; i++)
                {
                    k.Flat(k.Cloud(ex + k.R(-0.9f, 0.9f) * er, ey - k.R(0.6f, 0.95f) * er, k.R(10, 18) * k.U, k.R(2, 3.5f) * k.U), SKColors.White.WithAlpha(200));
                }
            });
        }

        k.Planet(k.X(0.85f), k.Y(0.18f), 8 * k.U, Hex(0xF2F2F2), Hex(0x9A9AB0));
        k.Craters(Circle(k.X(0.85f), k.Y(0.18f), 8 * k.U), 6, 0.8f * k.U, 1.8f * k.U, Hex(0xB8B8C8));
        using var tb = new SKPathBuilder();
        tb.MoveTo(k.X(-0.02f), k.Y(0.3f));
        tb.CubicTo(k.X(0.25f), k.Y(0.1f), k.X(0.4f), k.Y(0.6f), k.X(0.58f), k.Y(0.46f));
        // The tether stays owned by this method: it sits in a using, and Stroke is given false as
        // its last argument. Where this class hands Stroke a path straight from Detach() it leaves
        // that argument out. Keep to that pairing, with false for a path that the caller still
        // draws with or disposes.
        using var tether = tb.Detach();
        k.Stroke(tether, Hex(0xFFD84A), k.U * 0.8f, false);
        // The astronaut is drawn after the tether, so the suit covers the line's loose end. The
        // tether stops at (0.58, 0.46) and the figure is placed at (0.6, 0.42); move one and the
        // other has to follow, or the line ends in empty space.
        k.Astronaut(k.X(0.6f), k.Y(0.42f), 42 * k.U, Hex(0xFF7A3A), tilt: 18);
        k.Sparkle(k.X(0.15f), k.Y(0.15f), 3 * k.U, Hex(0xFFF0A0));
    }

    private static void Comet(Kit k)
    {
        DeepSky(k, Hex(0x2A1060), Hex(0x4A1A7A), Hex(0xFF8A5A), Hex(0x5A8AFF), Hex(0xE05AFF));
        var (hx, hy) = (k.X(0.7f), k.Y(0.38f));
        var (tx, ty) = (k.X(-0.1f), k.Y(1.05f));
        // Swapping the components of the head-to-tail vector and negating one gives a vector at
        // right angles to it, which is what widens the tail evenly on both sides. Dividing by its
        // length makes it one unit long, so later offsets can be given as plain widths. The
        // division needs the head and the tail end to be different points, which the fixed
        // positions above provide.
        var (nx, ny) = (hy - ty, tx - hx);
        var len = MathF.Sqrt(nx * nx + ny * ny);
        (nx, ny) = (nx / len, ny / len);
        // Two tails: a wide blue one and a narrow golden one.
        foreach (var (width, colour) in new[] { (22f, Hex(0x7AD8FF)), (9f, Hex(0xFFE27A)) })
        {
            // Each tail is a four-sided shape with half-width 0.3 w at the head and w at the far
            // end, so the blue one grows from 6.6 to 22 times k.U. The narrow golden tail comes
            // second in the array so that it lies on top of the blue one.
            var w = width * k.U;
            using var tail = Poly(hx + nx * w * 0.3f, hy + ny * w * 0.3f, tx + nx * w, ty + ny * w, tx - nx * w, ty - ny * w, hx - nx * w * 0.3f, hy - ny * w * 0.3f);
            // The gradient runs along the tail from the head to its end and falls from alpha 230
            // to 0, so the tail fades out instead of ending in a hard edge. It needs its own
            // SKPaint and a direct DrawPath, since the fill must follow the tail's slant.
            using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(hx, hy), new SKPoint(tx, ty), [colour.WithAlpha(230), colour.WithAlpha(0)], null, SKShaderTileMode.Clamp) };
            k.Canvas.DrawPath(tail, paint);
        }

        for (var i = 0; i < 14; i++)
        {
            // The value t is the share of the way from the head to the tail's end. Staying between
            // 0.1 and 0.8 keeps the dust off the bright head and out of the part where the tail
            // has almost faded.
            var t = k.R(0.1f, 0.8f);
            k.Dot(hx + (tx - hx) * t + nx * k.R(-12, 12) * k.U, hy + (ty - hy) * t + ny * k.R(-12, 12) * k.U, k.R(0.5f, 1.4f) * k.U, Light(Hex(0x7AD8FF), 0.6f));
        }

        // The head is painted after both tails and the dust, which hides the blunt end where the
        // tail shapes begin.
        k.Glow(hx, hy, 16 * k.U, Hex(0xFFF6C0), 230);
        k.Ball(hx, hy, 7 * k.U, Hex(0xFFFFFF), Hex(0x9ACFFF));
        k.Planet(k.X(0.18f), k.Y(0.22f), 10 * k.U, Hex(0x8AF0B0), Hex(0x2A8A6A), Hex(0x1A6A5A), 4);
        k.Planet(k.X(0.88f), k.Y(0.82f), 13 * k.U, Hex(0xFFB0D0), Hex(0xB03A7A), Hex(0x8A2A6A), 5);
        k.Planet(k.X(0.45f), k.Y(0.12f), 3.5f * k.U, Hex(0xFFF0A0), Hex(0xD8A03A));
    }

    /// <summary>A flying saucer, w wide, centred on (cx, cy).</summary>
    private static void Saucer(Kit k, float cx, float cy, float w, SKColor hull, SKColor lights)
    {
        // The glass top goes first because the hull must cover its lower part. It spans from 0.32
        // w above cy to 0.08 w below, while the hull reaches 0.12 w either way, so just the upper
        // part of the bubble shows. The underside and the lamps follow on top of the hull.
        k.Shape(Oval(cx, cy - w * 0.12f, w * 0.22f, w * 0.2f), Hex(0xD8FFF4), Hex(0x5AC8B0));
        k.Flat(Oval(cx - w * 0.07f, cy - w * 0.2f, w * 0.06f, w * 0.04f), SKColors.White.WithAlpha(200));
        k.Shape(Oval(cx, cy, w * 0.5f, w * 0.12f), Light(hull, 0.5f), hull);
        k.Shape(Oval(cx, cy + w * 0.07f, w * 0.22f, w * 0.05f), Dark(hull, 0.3f));
        for (var i = 0; i < 7; i++)
        {
            // Seven lamps at steps of 0.13 w, starting 0.39 w left of the centre: i = 3 lands on
            // cx and i = 6 at 0.39 w to the right. The offset is three steps, so a different lamp
            // count needs a different start to stay centred within the hull's half-width of 0.5 w.
            var x = cx - w * 0.39f + i * w * 0.13f;
            k.Glow(x, cy + w * 0.02f, w * 0.05f, lights, 180);
            k.Dot(x, cy + w * 0.02f, w * 0.02f, Light(lights, 0.5f));
        }
    }

    /// <summary>
    /// Paints three dune lines from far to near, then the beam, the cow, the saucer and the plants,
    /// in that order. The saucer has to follow the beam to hide the beam's top edge, and the cow
    /// has to follow it too, or the light would tint her.
    /// </summary>
    private static void SaucerOverDunes(Kit k)
    {
        k.Sky(Hex(0x1A2A6A), Hex(0x5A3A9A), Hex(0xE07AB0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.55f)), 160);
        k.Planet(k.X(0.15f), k.Y(0.18f), 9 * k.U, Hex(0xFFE0A0), Hex(0xE08A3A), Hex(0xC0602A), 3);
        k.Shape(k.Ground(k.Y(0.66f), 4 * k.U, 1.5f), Hex(0xE89A6A), Hex(0xC0704A));
        k.Shape(k.Ground(k.Y(0.76f), 3 * k.U, 2.2f, 0.4f), Hex(0xF2B27A), Hex(0xD8885A));
        k.Shape(k.Ground(k.Y(0.88f), 2.5f * k.U, 1.3f, 0.7f), Hex(0xFFC890), Hex(0xE8A070));
        // The clip repeats the arguments of the nearest dune so that the bands stop at its crest.
        // If the dune on the line before is reshaped, this call has to get the same numbers.
        k.Inside(k.Ground(k.Y(0.88f), 2.5f * k.U, 1.3f, 0.7f), () => k.Bands(3 * k.U, 0.5f * k.U, Hex(0xD88A5A)));
        // The beam lifting a rock, under the saucer.
        var (cx, cy, w) = (k.X(0.55f), k.Y(0.32f), 44 * k.U);
        // The beam widens from a half-width of 0.2 w just under the hull to 0.45 w at the ground.
        // With w at 44 times k.U, that is 8.8 and 19.8 times k.U. The gradient's two points share
        // x = 0, so the colour changes with height alone, from alpha 200 at the saucer to 50 at
        // the ground.
        using (var beam = Poly(cx - w * 0.2f, cy + w * 0.08f, cx + w * 0.2f, cy + w * 0.08f, cx + w * 0.45f, k.Y(0.86f), cx - w * 0.45f, k.Y(0.86f)))
        using (var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy), new SKPoint(0, k.Y(0.86f)), [Hex(0xC8FFB0).WithAlpha(200), Hex(0xC8FFB0).WithAlpha(50)], null, SKShaderTileMode.Clamp) })
        {
            k.Canvas.DrawPath(beam, paint);
        }

        Cow(k, cx, k.Y(0.6f), 14 * k.U);
        Saucer(k, cx, cy, w, Hex(0x9AA8C8), Hex(0xFFE25A));
        for (var i = 0; i < 7; i++)
        {
            // Adding an offset between 0.1 and 0.9 to the index before dividing by 7 gives each
            // item its own seventh of the width, so they do not bunch up. An offset of 0.5 at i =
            // 3 gives exactly 0.5. Indexes 2 and 5 become rocks and the other five become plants.
            var x = k.X((i + k.R(0.1f, 0.9f)) / 7);
            var y = k.Y(k.R(0.84f, 0.98f));
            if (i % 3 == 2)
            {
                Asteroid(k, x, y - 1.5f * k.U, k.R(2, 3.5f) * k.U, Hex(0xD0A08A), Hex(0x8A5A5A));
            }
            else
            {
                Cactus(k, x, y, k.R(7, 15) * k.U, i % 2 == 0 ? Hex(0x5AC88A) : Hex(0x8A6AD8));
            }
        }
    }

    /// <summary>A surprised cow floating in the beam, w long.</summary>
    private static void Cow(Kit k, float cx, float cy, float w)
    {
        // The shape is laid out on a grid of tenths of w, with s as one step. The body is 9 steps
        // long, but the snout reaches 7.5 steps left of cx and the tail 5.6 steps right, so the
        // whole animal takes up about 1.31 w. Allow for that when placing it.
        var s = w / 10f;
        // The legs are drawn before the body and start 1.5 steps below cy, while the body reaches
        // down to 2.4. The overlap hides the tops of the legs, so no joint is visible.
        foreach (var fx in (ReadOnlySpan<float>)[-3.2f, -1.6f, 1.6f, 3.2f])
        {
            k.Shape(Rect(cx + fx * s - 0.5f * s, cy + 1.5f * s, cx + fx * s + 0.5f * s, cy + 4.2f * s, 0.4f * s), Hex(0xFFFFFF), Hex(0xD0D0E0), 0.6f);
        }

        var body = Rect(cx - 4.5f * s, cy - 2.2f * s, cx + 4.5f * s, cy + 2.4f * s, 2 * s);
        // The outline is copied before the original is passed to Shape, and this class does not
        // use a path again once Shape has had it. The copy serves as the clip that keeps the dark
        // patches inside the hide, and the using disposes it. The same copy-first step appears
        // wherever a filled shape also gets surface detail.
        using var hide = new SKPath(body);
        k.Shape(body, Hex(0xFFFFFF), Hex(0xD8D8E8));
        k.Inside(hide, () =>
        {
            k.Flat(Oval(cx - 1.5f * s, cy - 0.5f * s, 1.6f * s, 1.2f * s), Hex(0x3A3A4A));
            k.Flat(Oval(cx + 2.6f * s, cy + 0.8f * s, 1.2f * s, 1.4f * s), Hex(0x3A3A4A));
        });
        k.Segment(cx + 4.4f * s, cy - 1 * s, cx + 5.6f * s, cy + 1.5f * s, Hex(0x8A8AA0), 0.35f * s);
        k.Shape(Oval(cx - 5.4f * s, cy - 2 * s, 2 * s, 1.8f * s), Hex(0xFFFFFF), Hex(0xD8D8E8));
        k.Shape(Oval(cx - 6.2f * s, cy - 1.2f * s, 1.3f * s, 0.9f * s), Hex(0xFFB8C8), Hex(0xE88AA0), 0.6f);
        k.Dot(cx - 5.2f * s, cy - 2.6f * s, 0.35f * s, Hex(0x222030));
        k.Shape(Poly(cx - 4.6f * s, cy - 3.6f * s, cx - 4 * s, cy - 4.8f * s, cx - 3.8f * s, cy - 3.4f * s), Hex(0xF0E0A0), 0.5f);
    }

    /// <summary>A round alien plant on a stalk, h tall.</summary>
    private static void Cactus(Kit k, float x, float baseY, float h, SKColor colour)
    {
        // The parts are sized as shares of h: a column 0.24 h wide and two side arms that reach
        // 0.4 h either way, the right one set 0.1 h higher so that the plant is not symmetrical.
        // The flower is centred on the column's top with radius 0.1 h, so the whole plant stands
        // 1.1 h high.
        k.Shape(Rect(x - h * 0.12f, baseY - h, x + h * 0.12f, baseY, h * 0.12f), colour);
        k.Shape(Rect(x - h * 0.4f, baseY - h * 0.7f, x - h * 0.2f, baseY - h * 0.35f, h * 0.1f), colour);
        k.Shape(Rect(x + h * 0.2f, baseY - h * 0.8f, x + h * 0.4f, baseY - h * 0.45f, h * 0.1f), colour);
        k.Dot(x, baseY - h, h * 0.1f, Hex(0xFF7AB0));
    }

    /// <summary>A glass dome on a base, r wide, standing on baseY.</summary>
    private static void Dome(Kit k, float cx, float baseY, float r, SKColor band, Action? contents = null)
    {
        // Here r is the half-width of the glass, and the base reaches 1.05 r to each side. Work
        // runs from the back: shadow, base, glass, contents, reflections, and last the coloured
        // band.
        k.Shadow(cx, baseY, r * 1.2f, r * 0.15f);
        k.Shape(Rect(cx - r * 1.05f, baseY - r * 0.25f, cx + r * 1.05f, baseY, r * 0.08f), Hex(0xD0D4E8), Hex(0x8A90B0));
        using var glass = new SKPathBuilder();
        // The arc's box is 2 r high and is centred 0.2 r above baseY. Starting at 180 degrees and
        // sweeping 180 traces the upper half, so the dome peaks 1.2 r above baseY and its flat
        // edge lies 0.2 r above it. The band drawn at the end, from 0.3 r to 0.2 r above baseY,
        // covers that edge.
        glass.AddArc(new SKRect(cx - r, baseY - r * 1.2f, cx + r, baseY + r * 0.8f), 180, 180);
        glass.Close();
        var dome = glass.Detach();
        using (var inside = new SKPath(dome))
        {
            k.Shape(dome, Hex(0xB8F0FF), Hex(0x4A9AD8));
            k.Inside(inside, () =>
            {
                // Contents are optional; with null the dome is empty glass. They are painted
                // inside the clip and before the glint and the ribs, so they look as if they stand
                // behind the pane. The clip ends 0.2 r above baseY and cuts off what is placed
                // lower. In MoonBase the workshop has r at 10 times k.U, so its robot stands 2.5
                // times k.U up, just above the cut at 2.
                contents?.Invoke();
                k.Flat(Oval(cx - r * 0.4f, baseY - r * 0.75f, r * 0.18f, r * 0.3f), SKColors.White.WithAlpha(150));
                k.Segment(cx - r, baseY - r * 0.45f, cx + r, baseY - r * 0.45f, band, r * 0.06f);
                k.Segment(cx, baseY - r * 1.2f, cx, baseY, Dark(Hex(0x4A9AD8), 0.3f), r * 0.03f);
            });
        }

        k.Shape(Rect(cx - r * 1.05f, baseY - r * 0.3f, cx + r * 1.05f, baseY - r * 0.2f), band, 0.5f);
    }

    /// <summary>
    /// The connecting tube is drawn before the three domes so that their bases and glass hide its
    /// ends. Each dome passes a callback that uses the same centre variables as the Dome call,
    /// which keeps the contents in place when a dome is moved. The items in the foreground follow
    /// afterwards, because they stand nearer than the domes.
    /// </summary>
    private static void MoonBase(Kit k)
    {
        DeepSky(k, Hex(0x0E1040), Hex(0x2A1A5A), Hex(0x5A5AFF), Hex(0xFF5A9A), Hex(0x3AC8D8), 200);
        k.Planet(k.X(0.78f), k.Y(0.2f), 12 * k.U, Hex(0x7AD0FF), Hex(0x2A5AC8), Hex(0x5AC87A), 3);
        var ground = k.Ground(k.Y(0.62f), 2.5f * k.U, 1.2f);
        // The ground outline is needed twice, once to be filled and once to hold the craters, so a
        // copy is taken first. It is disposed by hand as soon as the craters are done, as nothing
        // later in the method uses it.
        var groundArea = new SKPath(ground);
        k.Shape(ground, Hex(0xD8D8E8), Hex(0x8A8AA8));
        k.Craters(groundArea, 16, 1.5f * k.U, 5 * k.U, Hex(0xB8B8CC));
        groundArea.Dispose();
        k.Segment(k.X(0.3f), k.Y(0.55f), k.X(0.3f), k.Y(0.28f), Hex(0x8A90B0), k.U);
        k.Shape(Oval(k.X(0.3f) + 2 * k.U, k.Y(0.28f), 6 * k.U, 2 * k.U), Hex(0xF0F0FF), Hex(0xA0A8C8));
        k.Glow(k.X(0.3f), k.Y(0.28f), 3 * k.U, Hex(0xFF5A5A), 220);
        // Tubes between the domes.
        k.Shape(Rect(k.X(0.18f), k.Y(0.68f), k.X(0.78f), k.Y(0.72f), k.U), Hex(0xE0E4F4), Hex(0xA0A8C0));
        // A greenhouse, the living dome with its people, a workshop with its robot.
        var (gx, gy) = (k.X(0.22f), k.Y(0.74f));
        Dome(k, gx, gy, 13 * k.U, Hex(0xFF8A3A), () =>
        {
            for (var i = 0; i < 5; i++)
            {
                var x = gx - 9 * k.U + i * 4.5f * k.U;
                // The expression i % 2 * 2 is 0 or 2, so neighbouring stems differ in height by 2
                // times k.U. The ball and the berry repeat the term to stay on top of their stem.
                // The stems start 3 times k.U above gy, just over the point where the dome's clip
                // ends, which is 2.6 for a radius of 13.
                k.Segment(x, gy - 3 * k.U, x, gy - (6 + i % 2 * 2) * k.U, Hex(0x3A8A4A), 0.5f * k.U);
                k.Ball(x, gy - (7 + i % 2 * 2) * k.U, 2 * k.U, Hex(0x9AF07A), Hex(0x3AA05A), 0.5f);
                k.Dot(x + 0.6f * k.U, gy - (7 + i % 2 * 2) * k.U, 0.5f * k.U, Hex(0xFF5A5A));
            }
        });
        var (lx, ly) = (k.X(0.55f), k.Y(0.72f));
        Dome(k, lx, ly, 19 * k.U, Hex(0x5AD87A), () =>
        {
            k.Flat(Rect(lx - 17 * k.U, ly - 6.5f * k.U, lx + 17 * k.U, ly - 5.5f * k.U), Hex(0x8A90B0));
            k.Astronaut(lx - 6 * k.U, ly - 10.5f * k.U, 8 * k.U, Hex(0xFFD84A));
            k.Astronaut(lx + 6 * k.U, ly - 10.5f * k.U, 8 * k.U, Hex(0x5AC8FF));
            for (var i = 0; i < 4; i++)
            {
                // The four windows start 12 times k.U left of the centre and step by 7, so the
                // last runs from 9 to 13 times k.U right of it. They lie 14 to 17 times k.U up,
                // where the dome of radius 19 is still wide enough to show them.
                k.Shape(Rect(lx - 12 * k.U + i * 7 * k.U, ly - 17 * k.U, lx - 8 * k.U + i * 7 * k.U, ly - 14 * k.U, 0.5f * k.U), Hex(0xFFF0A0), Hex(0xFFC03A), 0.5f);
            }
        });
        var (wx, wy) = (k.X(0.85f), k.Y(0.76f));
        Dome(k, wx, wy, 10 * k.U, Hex(0xFF5AA8), () => Robot(k, wx, wy - 2.5f * k.U, 7 * k.U, Hex(0xFF8A4A)));
        // Solar panels, a buggy and footprints on the dust.
        for (var i = 0; i < 3; i++)
        {
            var px = k.X(0.04f) + i * 5 * k.U;
            k.Segment(px + 2 * k.U, k.Y(0.9f), px + 2 * k.U, k.Y(0.86f), Hex(0x8A90B0), 0.5f * k.U);
            k.Shape(Poly(px, k.Y(0.86f), px + 4.5f * k.U, k.Y(0.84f), px + 4.5f * k.U, k.Y(0.8f), px, k.Y(0.82f)), Hex(0x5A8AF0), Hex(0x2A3AA8), 0.6f);
        }

        Rover(k, k.X(0.9f), k.Y(0.95f), 14 * k.U);
        for (var i = 0; i < 8; i++)
        {
            k.Flat(Oval(k.X(0.44f) + i * 2.6f * k.U, k.Y(0.95f) - (i % 2) * 1.4f * k.U, 0.9f * k.U, 0.5f * k.U), Hex(0x7A7A98));
        }
        k.Astronaut(k.X(0.38f), k.Y(0.86f), 18 * k.U, Hex(0x3A8AFF), -6);
        k.Shape(Poly(k.X(0.72f), k.Y(0.95f), k.X(0.72f), k.Y(0.82f), k.X(0.72f) + 7 * k.U, k.Y(0.845f), k.X(0.72f), k.Y(0.87f)), Hex(0xFF5A5A));
        k.Segment(k.X(0.72f), k.Y(0.96f), k.X(0.72f), k.Y(0.82f), Hex(0x6A6A8A), 0.6f * k.U);
    }

    /// <summary>A six-wheeled rover, w wide, on baseY.</summary>
    private static void Rover(Kit k, float cx, float baseY, float w)
    {
        // Sizes are shares of w, and baseY is the line the wheels stand on. The dish's mast goes
        // first because the chassis and the instrument box have to cover its foot, and the wheels
        // go last so that they sit in front of the chassis.
        k.Shadow(cx, baseY, w * 0.55f, w * 0.05f);
        k.Segment(cx + w * 0.25f, baseY - w * 0.35f, cx + w * 0.3f, baseY - w * 0.62f, Hex(0x6A6A8A), w * 0.025f);
        k.Shape(Oval(cx + w * 0.3f, baseY - w * 0.66f, w * 0.1f, w * 0.05f), Hex(0xF0F0FF), Hex(0xA0A8C8));
        k.Shape(Rect(cx - w * 0.3f, baseY - w * 0.5f, cx - w * 0.05f, baseY - w * 0.32f, w * 0.02f), Hex(0x5A7AD8));
        k.Inside(Rect(cx - w * 0.3f, baseY - w * 0.5f, cx - w * 0.05f, baseY - w * 0.32f), () => k.Stripes(w * 0.04f, w * 0.008f, Hex(0xB0C8FF)));
        k.Shape(Rect(cx - w * 0.45f, baseY - w * 0.34f, cx + w * 0.45f, baseY - w * 0.15f, w * 0.04f), Hex(0xFFFFFF), Hex(0xC8CCE0));
        k.Shape(Rect(cx - w * 0.45f, baseY - w * 0.22f, cx + w * 0.45f, baseY - w * 0.15f), Hex(0xFFB03A));
        k.Shape(Rect(cx + w * 0.05f, baseY - w * 0.46f, cx + w * 0.3f, baseY - w * 0.3f, w * 0.03f), Hex(0xE8ECF8), Hex(0xB0B8D0));
        k.Dot(cx + w * 0.22f, baseY - w * 0.38f, w * 0.035f, Hex(0x3A3A5A));
        for (var i = 0; i < 3; i++)
        {
            // Three wheels at -0.33 w, 0 and 0.33 w. Their radius is 0.09 w and so is the height
            // of their centres, which makes them touch baseY exactly; change one of the two and
            // the rover floats or sinks.
            var x = cx - w * 0.33f + i * w * 0.33f;
            k.Ball(x, baseY - w * 0.09f, w * 0.09f, Hex(0x6A6A7A), Hex(0x2A2A3A));
            k.Dot(x, baseY - w * 0.09f, w * 0.035f, Hex(0xC8C8D8));
        }
    }

    private static void RedPlanetRover(Kit k)
    {
        k.Sky(Hex(0x3A1A4A), Hex(0xA04A5A), Hex(0xF0905A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.4f)), 120);
        k.Planet(k.X(0.2f), k.Y(0.16f), 5 * k.U, Hex(0xE8D8C8), Hex(0x9A8A7A));
        k.Planet(k.X(0.66f), k.Y(0.1f), 3 * k.U, Hex(0xD8C8B8), Hex(0x8A7A6A));
        // Far mesas, then dunes, then the stony ground.
        k.Shape(Poly(k.X(-0.02f), k.Y(0.6f), k.X(0.08f), k.Y(0.46f), k.X(0.26f), k.Y(0.46f), k.X(0.34f), k.Y(0.6f)), Hex(0xC0604A), Hex(0x9A4A3A));
        k.Shape(Poly(k.X(0.6f), k.Y(0.6f), k.X(0.7f), k.Y(0.4f), k.X(0.86f), k.Y(0.4f), k.X(1.02f), k.Y(0.6f)), Hex(0xB05A4A), Hex(0x8A3A3A));
        // The strata are clipped to mesa outlines typed out again from the two Shape calls above.
        // The point lists must stay identical, or the bands no longer follow the slopes.
        k.Inside(Poly(k.X(0.6f), k.Y(0.6f), k.X(0.7f), k.Y(0.4f), k.X(0.86f), k.Y(0.4f), k.X(1.02f), k.Y(0.6f)), () => k.Bands(2.5f * k.U, 0.6f * k.U, Hex(0xD07A5A)));
        k.Inside(Poly(k.X(-0.02f), k.Y(0.6f), k.X(0.08f), k.Y(0.46f), k.X(0.26f), k.Y(0.46f), k.X(0.34f), k.Y(0.6f)), () => k.Bands(3 * k.U, 0.6f * k.U, Hex(0xD87A5A)));
        k.Shape(k.Ground(k.Y(0.62f), 2 * k.U, 1.4f), Hex(0xE07A4A), Hex(0xC05A3A));
        k.Inside(k.Ground(k.Y(0.62f), 2 * k.U, 1.4f), () =>
        {
            // Ripples the wind drew across the dunes.
            for (var i = 0; i < 14; i++)
            {
                var (x, y) = (k.X(k.R(0, 1)), k.Y(k.R(0.64f, 0.74f)));
                using var rb = new SKPathBuilder();
                rb.MoveTo(x, y);
                rb.QuadTo(x + 4 * k.U, y - 1.2f * k.U, x + 8 * k.U, y);
                k.Stroke(rb.Detach(), Hex(0xF0A070), 0.5f * k.U);
            }
        });
        k.Shape(k.Ground(k.Y(0.74f), 2 * k.U, 0.9f, 0.3f), Hex(0xF09A5A), Hex(0xD0703A));
        // An old lander on its legs, its flag beside it, and a dust devil far off.
        var (lx, ly) = (k.X(0.18f), k.Y(0.72f));
        k.Segment(lx - 5 * k.U, ly, lx - 2 * k.U, ly - 6 * k.U, Hex(0xC0C0D0), 0.7f * k.U);
        k.Segment(lx + 5 * k.U, ly, lx + 2 * k.U, ly - 6 * k.U, Hex(0xC0C0D0), 0.7f * k.U);
        k.Shape(Rect(lx - 4 * k.U, ly - 10 * k.U, lx + 4 * k.U, ly - 5 * k.U, k.U), Hex(0xFFD84A), Hex(0xD0A02A));
        k.Shape(Poly(lx - 3 * k.U, ly - 10 * k.U, lx, ly - 14 * k.U, lx + 3 * k.U, ly - 10 * k.U), Hex(0xE0E4F0), Hex(0xA0A8C0));
        k.Segment(lx + 8 * k.U, ly + 2 * k.U, lx + 8 * k.U, ly - 9 * k.U, Hex(0x6A6A8A), 0.5f * k.U);
        k.Shape(Rect(lx + 8 * k.U, ly - 9 * k.U, lx + 14 * k.U, ly - 5 * k.U), Hex(0x5AA8FF), 0.6f);
        for (var i = 0; i < 5; i++)
        {
            // Five flat ovals stacked upwards, each 2.2 times k.U higher and a little further
            // right. The half-width grows from 1 to 3.8 times k.U, so the dust devil is a leaning
            // funnel, narrow at the ground.
            k.Flat(Oval(k.X(0.45f) + i * 0.6f * k.U, k.Y(0.58f) - i * 2.2f * k.U, (1 + i * 0.7f) * k.U, 0.8f * k.U), Hex(0xF0B080).WithAlpha(180));
        }
        for (var i = 0; i < 26; i++)
        {
            var x = k.X(k.R(0, 1));
            var y = k.Y(k.R(0.76f, 1));
            // Stones grow towards the viewer: the factor is the distance below k.Y(0.7f) divided
            // by 0.3 of k.H, times 1.5. A stone lying 0.1 of k.H below that line gets a factor of
            // 0.5, and one lying 0.3 below gets 1.5. Since y starts at 0.76, the factor does not
            // drop to zero.
            var r = k.R(1, 3.5f) * k.U * (y - k.Y(0.7f)) / (k.H * 0.3f) * 1.5f;
            k.Shape(Smooth(x - r, y, x - r * 0.5f, y - r * 0.8f, x + r * 0.6f, y - r * 0.7f, x + r, y), Hex(0xB0604A), Hex(0x7A3A3A), 0.6f);
        }

        // Tracks the rover left behind it.
        using (var tb = new SKPathBuilder())
        {
            tb.MoveTo(k.X(0.05f), k.Y(1.02f));
            tb.CubicTo(k.X(0.2f), k.Y(0.9f), k.X(0.3f), k.Y(0.86f), k.X(0.45f), k.Y(0.82f));
            using var track = tb.Detach();
            // Equal dashes and gaps of 1.2 times k.U on a wide stroke look like the marks of a
            // tread. Skia wants an even number of intervals, one dash and one gap per pair.
            using var dash = SKPathEffect.CreateDash([1.2f * k.U, 1.2f * k.U], 0);
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * k.U, Color = Hex(0xA04A2A), PathEffect = dash };
            k.Canvas.DrawPath(track, ink);
            // The second wheel track is the same path drawn again under a shifted canvas. Save and
            // Restore enclose the shift; without the Restore the rover and whatever follows would
            // move by the same amount. The tracks come before the rover so that it stands on them.
            k.Canvas.Save();
            k.Canvas.Translate(5 * k.U, 1.5f * k.U);
            k.Canvas.DrawPath(track, ink);
            k.Canvas.Restore();
        }

        Rover(k, k.X(0.58f), k.Y(0.83f), 40 * k.U);
    }

    private static void SpaceStation(Kit k)
    {
        DeepSky(k, Hex(0x101A50), Hex(0x1A1040), Hex(0x3AA0FF), Hex(0xB05AFF), Hex(0xFF7AA0));
        var (ex, ey, er) = (k.X(0.5f), k.Y(1f) + 75 * k.U, 95 * k.U);
        k.Glow(ex, ey, er * 1.1f, Hex(0x8AD8FF), 220);
        k.Ball(ex, ey, er, Hex(0x5AB8FF), Hex(0x1A3A9A));
        using (var earth = Circle(ex, ey, er))
        {
            k.Inside(earth, () =>
            {
                for (var i = 0; i < 6; i++)
                {
                    var (x, y) = (k.X(k.R(0, 1)), k.Y(k.R(0.85f, 1.0f)));
                    k.Shape(Smooth(x - 10 * k.U, y, x - 3 * k.U, y - 5 * k.U, x + 9 * k.U, y - 3 * k.U, x + 11 * k.U, y + 3 * k.U, x, y + 5 * k.U), Hex(0x8AE07A), Hex(0x3AA05A), 0.5f);
                }

                for (var i = 0; i < 12; i++)
                {
                    k.Flat(k.Cloud(k.X(k.R(-0.1f, 1.1f)), k.Y(k.R(0.8f, 1.0f)), k.R(10, 22) * k.U, k.R(2, 4) * k.U), SKColors.White.WithAlpha(190));
                }
            });
        }

        var (cx, cy) = (k.X(0.5f), k.Y(0.42f));
        // The station has its own unit, a hundredth of the smaller of the width and 1.3 times the
        // height. The truss is 88 units long, so it takes at most 0.88 of k.W, and in a flat box
        // the height term shrinks the station so that the wings do not grow too tall.
        var s = Math.Min(k.W, k.H * 1.3f) / 100f;
        // Solar wings on a long truss, modules across the middle.
        k.Shape(Rect(cx - 44 * s, cy - 1.2f * s, cx + 44 * s, cy + 1.2f * s), Hex(0xD8DCEC), Hex(0x9AA0B8));
        // Each wing its own tint, so the eight panels are told apart.
        SKColor[] tints = [Hex(0x5A8AF0), Hex(0x3AB8C8), Hex(0x7A5AE0), Hex(0x4A6AD0), Hex(0x3A9AE8), Hex(0x9A6AE0), Hex(0x4AC8B0), Hex(0x5A70F0)];
        // A running index over the tints, moved on once per panel. Two sides, two columns and two
        // rows make eight panels, which matches the eight colours; adding a panel without adding a
        // colour runs past the end of the array.
        var tint = 0;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var j = 0; j < 2; j++)
            {
                var x0 = cx + side * (20 + j * 13) * s;
                foreach (var up in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Min and Max order the two edges, because on the left side the panel extends
                    // towards smaller x. For side -1 and j = 0, x0 is 20 units left of the centre
                    // and the other edge 31 units left. With j = 1 the panel covers 33 to 44,
                    // which ends level with the truss. The rows above and below leave 3 units free
                    // on each side of the truss's centre line.
                    var panel = Rect(Math.Min(x0, x0 + side * 11 * s), up < 0 ? cy - 24 * s : cy + 3 * s, Math.Max(x0, x0 + side * 11 * s), up < 0 ? cy - 3 * s : cy + 24 * s);
                    using var grid = new SKPath(panel);
                    var c = tints[tint++];
                    k.Shape(panel, Light(c, 0.2f), Dark(c, 0.35f));
                    k.Inside(grid, () =>
                    {
                        k.Stripes(2.6f * s, 0.3f * s, Hex(0xA8C8FF));
                        k.Bands(3 * s, 0.3f * s, Hex(0xA8C8FF));
                    });
                }
            }
        }

        k.Shape(Rect(cx - 18 * s, cy - 5 * s, cx - 4 * s, cy + 5 * s, 4 * s), Hex(0xFFFFFF), Hex(0xB8C0D8));
        k.Shape(Rect(cx + 4 * s, cy - 5 * s, cx + 18 * s, cy + 5 * s, 4 * s), Hex(0xFFFFFF), Hex(0xB8C0D8));
        k.Shape(Rect(cx - 4 * s, cy - 11 * s, cx + 4 * s, cy + 11 * s, 3 * s), Hex(0xFFE8B0), Hex(0xD8A05A));
        k.Ball(cx, cy, 5 * s, Hex(0xFFFFFF), Hex(0xC0C8E0));
        for (var i = 0; i < 3; i++)
        {
            k.Glow(cx - 14 * s + i * 3.5f * s, cy, 1.6f * s, Hex(0xFFE25A), 220);
            k.Glow(cx + 7 * s + i * 3.5f * s, cy, 1.6f * s, Hex(0x7AFFE0), 220);
        }

        // The robot arm reaching out from the hub, an astronaut at work on a wing, a capsule docking.
        using (var ab = new SKPathBuilder())
        {
            ab.MoveTo(cx, cy + 11 * s);
            ab.LineTo(cx + 6 * s, cy + 22 * s);
            ab.LineTo(cx + 15 * s, cy + 18 * s);
            using var arm = ab.Detach();
            // The arm is stroked twice along one path, first dark at 2.6 units and then pale at
            // 1.6, which leaves a dark rim of half a unit on each side. Both calls pass false
            // because the path is used twice and belongs to the using above.
            k.Stroke(arm, Hex(0x5A5A7A), 2.6f * s, false);
            k.Stroke(arm, Hex(0xF0F0FF), 1.6f * s, false);
        }

        k.Ball(cx + 6 * s, cy + 22 * s, 1.6f * s, Hex(0xFFE08A), Hex(0xE0A03A), 0.6f);
        k.Shape(Rect(cx + 14 * s, cy + 16 * s, cx + 18 * s, cy + 20 * s, 0.6f * s), Hex(0xFF8A4A), 0.6f);
        k.Astronaut(cx - 26 * s, cy - 14 * s, 12 * s, Hex(0xFFD84A), 25);
        k.Rocket(cx + 24 * s, cy - 1 * s, 10 * s, Hex(0xFFFFFF), Hex(0xE84A5A), 90, flame: false);
        k.Rocket(k.X(0.2f), k.Y(0.72f), 16 * k.U, Hex(0xFFFFFF), Hex(0x3A8AFF), 60);
        k.Planet(k.X(0.9f), k.Y(0.14f), 5 * k.U, Hex(0xF0F0F0), Hex(0x9A9AB0));
    }

    /// <summary>
    /// The sun's centre lies beyond the left side, at -0.05, and the planets sit on circles around
    /// it. What happens in each pass depends on the index, and light, dark, size and turn are
    /// parallel tables with eight entries each: a planet that is added or moved must be changed in
    /// all four, as well as in the tests for i == 2, i == 5 and i &gt;= 4.
    /// </summary>
    private static void SolarSystem(Kit k)
    {
        k.Sky(Hex(0x140E3A), Hex(0x2A1458));
        k.Nebula(k.X(0.7f), k.Y(0.2f), 30 * k.U, Hex(0x5A3AFF), 5, 80);
        k.Nebula(k.X(0.8f), k.Y(0.85f), 30 * k.U, Hex(0xFF5A8A), 5, 80);
        k.Stars(k.Box, 240);
        var (sx, sy) = (k.X(-0.05f), k.Y(0.5f));
        var reach = k.W * 1.02f;
        k.Glow(sx, sy, 45 * k.U, Hex(0xFFB03A), 220);
        k.Ball(sx, sy, 26 * k.U, Hex(0xFFF4A0), Hex(0xFF8A1A));
        SKColor[] light = [Hex(0xC8C8C8), Hex(0xFFE0A0), Hex(0x7AC8FF), Hex(0xFF8A6A), Hex(0xF0C890), Hex(0xF8E0A8), Hex(0x9AF0F0), Hex(0x7A9AFF)];
        SKColor[] dark = [Hex(0x7A7A7A), Hex(0xC8903A), Hex(0x2A6A3A), Hex(0xB03A2A), Hex(0xB0703A), Hex(0xC0A050), Hex(0x3AA0B0), Hex(0x2A3AB0)];
        float[] size = [2.2f, 3.4f, 3.8f, 3f, 9f, 7.5f, 5f, 5f];
        // Flares on the sun's rim, an asteroid belt between the small planets and the giants, a comet far out.
        for (var i = 0; i < 6; i++)
        {
            var a = -1.2f + i * 0.48f;
            k.Glow(sx + 26 * k.U * MathF.Cos(a), sy + 26 * k.U * MathF.Sin(a), 5 * k.U, Hex(0xFFE07A), 200);
        }

        // This is the orbit formula from the loop below with 3.5 in place of i, which puts the
        // belt halfway between the fourth and the fifth orbit. If the spacing of the orbits
        // changes, this line has to change in the same way.
        var belt = 32 * k.U + (reach - 36 * k.U) * 3.5f / 8f;
        for (var i = 0; i < 60; i++)
        {
            var a = k.R(-1.4f, 1.4f);
            var d = belt + k.R(-2.5f, 2.5f) * k.U;
            k.Dot(sx + d * MathF.Cos(a), sy + d * MathF.Sin(a), k.R(0.4f, 1.1f) * k.U, k.Rng.Chance(0.5) ? Hex(0xB0A090) : Hex(0x8A7A8A));
        }

        k.Segment(k.X(0.3f), k.Y(0.93f), k.X(0.12f), k.Y(0.99f), Hex(0x9AE8FF).WithAlpha(170), 1.2f * k.U);
        k.Ball(k.X(0.3f), k.Y(0.93f), 1.4f * k.U, Hex(0xFFFFFF), Hex(0x9AE8FF), 0.5f);
        for (var i = 0; i < 8; i++)
        {
            // Orbits are evenly spaced: the first has a radius of 32 times k.U and each further
            // one adds an eighth of reach less 36 times k.U. The circle is drawn before its
            // planet, so the planet covers the line it sits on.
            var d = 32 * k.U + (reach - 36 * k.U) * i / 8f;
            using var orbit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.3f * k.U, Color = SKColors.White.WithAlpha(90) };
            k.Canvas.DrawCircle(sx, sy, d, orbit);
            // Angles alternate above and below the middle so neighbours never sit on one another.
            ReadOnlySpan<float> turn = [-0.35f, 0.4f, -0.55f, 0.3f, -0.2f, 0.55f, -0.5f, 0.15f];
            // Limits how far a planet rises or drops. The arcsine gives the angle at which the
            // orbit is 0.33 of k.H from the middle, with Min holding its input at 1 for small
            // orbits. Dividing by 0.6 scales the table, whose largest entry of 0.55 plus 0.04
            // stays below 0.6. Where 0.33 * k.H / d is 0.5, the limit is 0.524 radians and a turn
            // of 0.55 gives 0.48.
            var a = (turn[i] + k.R(-0.04f, 0.04f)) / 0.6f * MathF.Asin(MathF.Min(1f, 0.33f * k.H / d));
            var (px, py) = (sx + d * MathF.Cos(a), sy + d * MathF.Sin(a));
            var r = size[i] * k.U;
            // The sixth planet alone has a ring, so the back part is drawn here and the front part
            // after the planet, in the second test for i == 5. Both calls repeat the same numbers.
            if (i == 5)
            {
                k.Ring(px, py, r * 1.9f, r * 0.5f, -20, Hex(0xE8D0A0), false);
            }

            // The planets from the fifth on get a darker band colour and the count 5; the first
            // four pass null and 0 for these.
            k.Planet(px, py, r, light[i], dark[i], i >= 4 ? Dark(dark[i], 0.2f) : null, i >= 4 ? 5 : 0);
            if (i == 2)
            {
                using var globe = Circle(px, py, r);
                k.Inside(globe, () => k.Flat(Smooth(px - r * 0.6f, py, px - r * 0.2f, py - r * 0.6f, px + r * 0.5f, py - r * 0.3f, px + r * 0.2f, py + r * 0.5f), Hex(0x7AD07A)));
                k.Ball(px + r * 1.6f, py - r * 0.9f, r * 0.3f, Hex(0xF0F0F0), Hex(0x9A9AB0), 0.5f);
            }
            if (i == 5)
            {
                k.Ring(px, py, r * 1.9f, r * 0.5f, -20, Hex(0xE8D0A0), true);
            }
        }
    }

    /// <summary>A small spaceship pointing right, w long, with its engine glow.</summary>
    private static void Ship(Kit k, float cx, float cy, float w, SKColor hull, SKColor trim, float tilt = 0)
    {
        // The tilt turns the canvas about the ship's own centre, so (cx, cy) stays where it is,
        // and positive angles turn clockwise because y grows downwards. The matching Restore at
        // the end keeps the tilt from reaching later drawing. The hull spans 0.5 w behind the
        // centre to 0.55 w ahead, and the flame reaches back to 0.95 w, so the picture is about
        // 1.5 w long.
        k.Canvas.Save();
        k.Canvas.RotateDegrees(tilt, cx, cy);
        k.Glow(cx - w * 0.6f, cy, w * 0.35f, Hex(0x7AE8FF), 220);
        k.Shape(Smooth(cx - w * 0.5f, cy - w * 0.06f, cx - w * 0.95f, cy, cx - w * 0.5f, cy + w * 0.06f), Hex(0xE0FFFF), Hex(0x5AC8FF), 0);
        // The two fins mirror each other across cy and are drawn before the hull, which covers
        // their roots. A change to one needs the same change, with the sign of y turned round, in
        // the other.
        k.Shape(Poly(cx - w * 0.2f, cy - w * 0.05f, cx - w * 0.45f, cy - w * 0.32f, cx - w * 0.28f, cy - w * 0.32f, cx + w * 0.05f, cy - w * 0.05f), trim);
        k.Shape(Poly(cx - w * 0.2f, cy + w * 0.05f, cx - w * 0.45f, cy + w * 0.32f, cx - w * 0.28f, cy + w * 0.32f, cx + w * 0.05f, cy + w * 0.05f), trim);
        k.Shape(Smooth(cx - w * 0.5f, cy - w * 0.12f, cx + w * 0.1f, cy - w * 0.16f, cx + w * 0.55f, cy, cx + w * 0.1f, cy + w * 0.16f, cx - w * 0.5f, cy + w * 0.12f), Light(hull, 0.5f), hull);
        k.Shape(Oval(cx + w * 0.15f, cy - w * 0.03f, w * 0.12f, w * 0.06f), Hex(0xD8F4FF), Hex(0x3A86C8));
        k.Shape(Rect(cx - w * 0.35f, cy + w * 0.02f, cx + w * 0.02f, cy + w * 0.06f), trim, 0.5f);
        k.Canvas.Restore();
    }

    private static void NebulaShip(Kit k)
    {
        k.Sky(Hex(0x1A0E3A), Hex(0x0E1A48));
        // A big nebula in bands of colour from corner to corner.
        SKColor[] clouds = [Hex(0xFF5AA0), Hex(0xFF9A4A), Hex(0xFFE25A), Hex(0x5AE8B0), Hex(0x4AA8FF), Hex(0xA05AFF)];
        for (var i = 0; i < clouds.Length; i++)
        {
            // Places the clouds at the middle of six equal steps and uses the same t for both
            // axes, which gives the diagonal. The first gets t = 0.083 and a base height of 0.208,
            // the last 0.917 and 0.792, before the small vertical offset.
            var t = (i + 0.5f) / clouds.Length;
            k.Nebula(k.X(t), k.Y(0.15f + 0.7f * t + k.R(-0.1f, 0.1f)), k.R(24, 32) * k.U, clouds[i], 7, 120);
        }

        // Star clusters and drifting rocks in the dark gaps either side of the cloud.
        for (var i = 0; i < 4; i++)
        {
            // The first two clusters go to the upper right and the other two to the lower left,
            // the areas that the diagonal nebula leaves empty. The colour index (i * 2 + 1) modulo
            // 6 runs 1, 3, 5, 1, so the last cluster shares its colour with the first.
            var (x, y) = (k.X(i < 2 ? k.R(0.55f, 0.95f) : k.R(0.05f, 0.45f)), k.Y(i < 2 ? k.R(0.05f, 0.35f) : k.R(0.6f, 0.95f)));
            k.Glow(x, y, 8 * k.U, clouds[(i * 2 + 1) % clouds.Length], 90);
            k.Stars(new SKRect(x - 6 * k.U, y - 6 * k.U, x + 6 * k.U, y + 6 * k.U), 14);
        }

        k.Stars(k.Box, 300);
        for (var i = 0; i < 5; i++)
        {
            Asteroid(k, k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.05f, 0.95f)), k.R(1.8f, 3.5f) * k.U, Hex(0xC8B8C8), Hex(0x6A5A7A));
        }

        Saucer(k, k.X(0.8f), k.Y(0.75f), 12 * k.U, Hex(0x9AF0C8), Hex(0xFFE25A));
        k.Planet(k.X(0.12f), k.Y(0.85f), 7 * k.U, Hex(0xB0FFD0), Hex(0x3AA07A));
        k.Planet(k.X(0.85f), k.Y(0.12f), 5 * k.U, Hex(0xFFD0E8), Hex(0xC05A8A));
        Ship(k, k.X(0.55f), k.Y(0.48f), 40 * k.U, Hex(0xE84A5A), Hex(0x3A5AD8), -12);
    }

    /// <summary>A glowing mushroom, h tall, standing on baseY.</summary>
    private static void Mushroom(Kit k, float x, float baseY, float h, SKColor cap)
    {
        // The glow lies behind the stalk and the cap. The stalk ends 0.8 h above baseY while the
        // cap starts at 0.7 h, so the cap hides the stalk's top. The cap's upper points are at 1.1
        // h, so the mushroom stands a little higher than h.
        k.Glow(x, baseY - h * 0.8f, h * 0.7f, cap, 110);
        k.Shape(Rect(x - h * 0.1f, baseY - h * 0.8f, x + h * 0.1f, baseY, h * 0.08f), Hex(0xF4F0FF), Hex(0xC8C0E0));
        k.Shape(Smooth(x - h * 0.5f, baseY - h * 0.7f, x - h * 0.4f, baseY - h * 1.1f, x + h * 0.4f, baseY - h * 1.1f, x + h * 0.5f, baseY - h * 0.7f), Light(cap, 0.4f), cap);
        for (var i = 0; i < 3; i++)
        {
            // Three spots across the cap; the (i % 2) term lifts the middle one from 0.85 h to
            // 0.95 h so that they follow its curve.
            k.Dot(x - h * 0.22f + i * h * 0.22f, baseY - h * (0.85f + (i % 2) * 0.1f), h * 0.06f, Light(cap, 0.75f));
        }
    }

    /// <summary>A curling alien plant with a bulb at its tip.</summary>
    private static void Curl(Kit k, float x, float baseY, float h, SKColor stem, SKColor bulb, float lean)
    {
        using var sb = new SKPathBuilder();
        sb.MoveTo(x, baseY);
        // The lean multiplies the x offsets, so 1 and -1 give mirrored plants and 0 a straight
        // one. The first control point goes towards the lean and the second against it, which
        // bends the stem into an S. The bulb below repeats the curve's end point, 0.25 h sideways
        // and h up, and has to move with it.
        sb.CubicTo(x + lean * h * 0.4f, baseY - h * 0.4f, x - lean * h * 0.3f, baseY - h * 0.8f, x + lean * h * 0.25f, baseY - h);
        using var path = sb.Detach();
        // The wider dark stroke comes first and the stem's colour is laid over it, which leaves an
        // outline that is k.Line wide in total, half on each side.
        k.Stroke(path, Dark(stem, 0.5f), h * 0.07f + k.Line, false);
        k.Stroke(path, stem, h * 0.07f, false);
        k.Ball(x + lean * h * 0.25f, baseY - h, h * 0.12f, Light(bulb, 0.5f), bulb);
    }

    private static void AlienGarden(Kit k)
    {
        k.Sky(Hex(0x2A1A6A), Hex(0x5A2A8A), Hex(0x2A8A8A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.5f)), 150);
        k.Glow(k.X(0.75f), k.Y(0.2f), 14 * k.U, Hex(0xFFE07A), 200);
        k.Ball(k.X(0.75f), k.Y(0.2f), 6 * k.U, Hex(0xFFFFE0), Hex(0xFFC83A));
        k.Glow(k.X(0.88f), k.Y(0.3f), 9 * k.U, Hex(0x7AE0FF), 200);
        k.Ball(k.X(0.88f), k.Y(0.3f), 3.5f * k.U, Hex(0xFFFFFF), Hex(0x7AC8FF));
        k.Planet(k.X(0.18f), k.Y(0.16f), 9 * k.U, Hex(0xFFB0E0), Hex(0xA03A8A), Hex(0x7A2A6A), 4);
        k.Shape(k.Ground(k.Y(0.58f), 3 * k.U, 1.3f), Hex(0x3AB89A), Hex(0x2A8A7A));
        k.Shape(k.Ground(k.Y(0.72f), 2 * k.U, 2f, 0.5f), Hex(0x5AD88A), Hex(0x2AA06A));
        // The grass is clipped to the near hill by repeating that hill's Ground arguments from the
        // line before. Blades that start above the crest are cut off by this clip, so the y range
        // can begin at 0.72 without following the curve.
        k.Inside(k.Ground(k.Y(0.72f), 2 * k.U, 2f, 0.5f), () =>
        {
            for (var i = 0; i < 90; i++)
            {
                var x = k.X(k.R(0, 1));
                var y = k.Y(k.R(0.72f, 1));
                k.Segment(x, y, x + k.R(-1, 1) * k.U, y - k.R(1.5f, 3) * k.U, Hex(0x8AF0A0), 0.5f * k.U);
            }
        });
        SKColor[] caps = [Hex(0xFF5AA8), Hex(0x5AC8FF), Hex(0xFFB03A), Hex(0xB07AFF), Hex(0x7AF0C8)];
        for (var i = 0; i < 7; i++)
        {
            var x = k.X((i + k.R(0.2f, 0.8f)) / 7);
            Curl(k, x, k.Y(0.66f), k.R(14, 26) * k.U, Hex(0xA0E85A), caps[(i + 2) % caps.Length], i % 2 == 0 ? 1 : -1);
        }

        for (var i = 0; i < 6; i++)
        {
            var x = k.X((i + k.R(0.2f, 0.8f)) / 6);
            Mushroom(k, x, k.Y(k.R(0.84f, 0.97f)), k.R(10, 17) * k.U, caps[i % caps.Length]);
        }

        // A stepping-stone path, star-shaped blooms, the gardener's dome and the gardener with its can.
        for (var i = 0; i < 7; i++)
        {
            // With i / 6f the seven stones run from t = 0 to exactly 1. The sine swings the path
            // sideways while it climbs, and the stones shrink with distance, from 3.5 to 2 times
            // k.U in half-width. The stone at i = 3 has t = 0.5, x about 0.83, y 0.84 and a
            // half-width of 2.75.
            var t = i / 6f;
            var (px, py) = (k.X(0.5f + 0.35f * MathF.Sin(t * 2.5f)), k.Y(0.99f - t * 0.3f));
            k.Shape(Oval(px, py, (3.5f - t * 1.5f) * k.U, (1.4f - t * 0.5f) * k.U), Hex(0xD8D0E8), Hex(0x9A90B8), 0.5f);
        }

        SKColor[] blooms = [Hex(0xFFE25A), Hex(0xFF7AB0), Hex(0x7AE0FF), Hex(0xFFFFFF), Hex(0xFFA04A)];
        for (var i = 0; i < 12; i++)
        {
            var (fx, fy) = (k.X(k.R(0.02f, 0.98f)), k.Y(k.R(0.72f, 0.98f)));
            var c = blooms[i % blooms.Length];
            // The point count 5 + i % 3 goes through 5, 6 and 7 while the colour repeats every
            // five flowers, so shape and colour do not repeat together until fifteen flowers have
            // passed, more than are drawn here.
            k.Shape(Star(fx, fy, 1.8f * k.U, 0.8f * k.U, 5 + i % 3), Light(c, 0.3f), c, 0.5f);
            k.Dot(fx, fy, 0.5f * k.U, Hex(0x5A3A7A));
        }

        Dome(k, k.X(0.86f), k.Y(0.62f), 8 * k.U, Hex(0xFF7AB0));
        Alien(k, k.X(0.5f), k.Y(0.8f), 26 * k.U, Hex(0x8AE05A));
    }

    /// <summary>A round friendly alien with one big eye and antennae, h tall, on baseY.</summary>
    private static void Alien(Kit k, float cx, float baseY, float h, SKColor skin, bool wateringCan = true)
    {
        // The body is laid out in tenths of h above baseY, with s as one step. The ball of radius
        // 3.6 around 5.2 spans 1.6 to 8.8 steps and covers the tops of the legs, which reach 2.5.
        // The antennae end in balls that top out at 10.6 steps, slightly over h.
        var s = h / 10f;
        k.Shadow(cx, baseY, 3.5f * s, 0.6f * s);
        k.Shape(Rect(cx - 2 * s, baseY - 2.5f * s, cx - 0.6f * s, baseY, 0.6f * s), skin);
        k.Shape(Rect(cx + 0.6f * s, baseY - 2.5f * s, cx + 2 * s, baseY, 0.6f * s), skin);
        k.Segment(cx - 1.6f * s, baseY - 8.2f * s, cx - 2.6f * s, baseY - 10f * s, Dark(skin, 0.4f), 0.4f * s);
        k.Segment(cx + 1.6f * s, baseY - 8.2f * s, cx + 2.6f * s, baseY - 10f * s, Dark(skin, 0.4f), 0.4f * s);
        k.Ball(cx - 2.6f * s, baseY - 10f * s, 0.6f * s, Hex(0xFFF0A0), Hex(0xFFB03A));
        k.Ball(cx + 2.6f * s, baseY - 10f * s, 0.6f * s, Hex(0xFFF0A0), Hex(0xFFB03A));
        k.Ball(cx, baseY - 5.2f * s, 3.6f * s, Light(skin, 0.5f), skin);
        k.Shape(Rect(cx - 5.4f * s, baseY - 5.4f * s, cx - 3f * s, baseY - 4.4f * s, 0.5f * s), skin);
        k.Ball(cx, baseY - 6f * s, 1.5f * s, Hex(0xFFFFFF), Hex(0xD8E0F0));
        k.Dot(cx + 0.3f * s, baseY - 6f * s, 0.7f * s, Hex(0x2A2050));
        k.Dot(cx + 0.55f * s, baseY - 6.3f * s, 0.22f * s, Hex(0xFFFFFF));
        using var smile = new SKPathBuilder();
        smile.MoveTo(cx - 1.2f * s, baseY - 3.8f * s);
        smile.QuadTo(cx, baseY - 2.8f * s, cx + 1.2f * s, baseY - 3.8f * s);
        using var mouth = smile.Detach();
        k.Stroke(mouth, Dark(skin, 0.6f), 0.35f * s, false);
        // The arm on the left is drawn in both cases. Without the can the alien gets a matching
        // arm on the right and the method ends here; with it, the right arm is left out and the
        // can is added beyond the left hand. MoonPicnic relies on the right arm being there, as
        // the balloon strings end at it.
        if (!wateringCan)
        {
            k.Shape(Rect(cx + 3 * s, baseY - 5.4f * s, cx + 5.4f * s, baseY - 4.4f * s, 0.5f * s), skin);
            return;
        }

        // The watering can in its left hand.
        k.Shape(Rect(cx - 7.6f * s, baseY - 5.6f * s, cx - 5.2f * s, baseY - 3.4f * s, 0.4f * s), Hex(0x5AA8FF));
        k.Shape(Poly(cx - 7.4f * s, baseY - 4.6f * s, cx - 9.6f * s, baseY - 6.2f * s, cx - 9.4f * s, baseY - 6.6f * s, cx - 7.2f * s, baseY - 5.2f * s), Hex(0x5AA8FF), 0.6f);
        for (var i = 0; i < 4; i++)
        {
            // The drops move left by 0.4 steps and down by 0.9 each time, so they form a slanting
            // stream from the spout's tip.
            k.Dot(cx - 9.8f * s - i * 0.4f * s, baseY - 5.6f * s + i * 0.9f * s, 0.25f * s, Hex(0xB8ECFF));
        }
    }

    /// <summary>
    /// The giant is painted first with its storms clipped to its disc; the ice covers its lower
    /// part where they meet. The figures, the lander and the flag come last because they stand on
    /// the ground.
    /// </summary>
    private static void GiantFromMoon(Kit k)
    {
        DeepSky(k, Hex(0x120C3A), Hex(0x2A1A5A), Hex(0x3A5AFF), Hex(0xFF5A7A), Hex(0x8A3AFF), 220);
        // A banded giant filling the sky, with its storm.
        var (gx, gy, gr) = (k.X(0.42f), k.Y(0.36f), 42 * k.U);
        k.Planet(gx, gy, gr, Hex(0xFFE0B0), Hex(0xC87A4A), Hex(0xA0502A), 9);
        using (var giant = Circle(gx, gy, gr))
        {
            k.Inside(giant, () =>
            {
                k.Shape(Oval(gx + gr * 0.3f, gy + gr * 0.3f, gr * 0.22f, gr * 0.11f), Hex(0xFF9A7A), Hex(0xC84A3A), 0.6f);
                k.Flat(Oval(gx + gr * 0.3f, gy + gr * 0.3f, gr * 0.11f, gr * 0.05f), Hex(0xFFC0A0));
                // Smaller storms of their own colours, a moon's shadow and swirls along the bands.
                k.Shape(Oval(gx - gr * 0.45f, gy - gr * 0.2f, gr * 0.1f, gr * 0.05f), Hex(0xFFFFFF), Hex(0xE8D8C8), 0.5f);
                k.Shape(Oval(gx - gr * 0.1f, gy + gr * 0.62f, gr * 0.14f, gr * 0.06f), Hex(0xC09070), Hex(0x8A5A3A), 0.5f);
                k.Shape(Oval(gx + gr * 0.2f, gy - gr * 0.55f, gr * 0.08f, gr * 0.04f), Hex(0xFFE0C0), Hex(0xE0A070), 0.5f);
                k.Flat(Circle(gx - gr * 0.25f, gy + gr * 0.05f, gr * 0.05f), Hex(0x3A2030).WithAlpha(200));
                for (var i = 0; i < 7; i++)
                {
                    // The swirls start in a square of 0.8 gr each way, whose corners lie about
                    // 1.13 gr from the centre and so outside the planet. The clip removes those,
                    // which spares a distance test.
                    var (sx, sy) = (gx + k.R(-0.8f, 0.8f) * gr, gy + k.R(-0.8f, 0.8f) * gr);
                    using var sb = new SKPathBuilder();
                    sb.MoveTo(sx, sy);
                    sb.QuadTo(sx + gr * 0.08f, sy - gr * 0.05f, sx + gr * 0.14f, sy + gr * 0.01f);
                    k.Stroke(sb.Detach(), Hex(0xFFF0E0).WithAlpha(170), 0.5f * k.U);
                }
            });
        }

        k.Planet(k.X(0.88f), k.Y(0.15f), 4 * k.U, Hex(0xD0F0FF), Hex(0x6A9AC8));
        k.Planet(k.X(0.08f), k.Y(0.08f), 2.5f * k.U, Hex(0xFFF0C0), Hex(0xC0A06A));
        // The little moon's icy ground, cracked, with an astronaut and flag.
        var ground = k.Ground(k.Y(0.78f), 3 * k.U, 0.8f);
        // This copy serves two calls, the cracks and then the craters, so it has to outlive both;
        // the using keeps it until the method ends.
        using var groundArea = new SKPath(ground);
        k.Shape(ground, Hex(0xE8F4FF), Hex(0xA0B8E0));
        k.Inside(groundArea, () =>
        {
            for (var i = 0; i < 14; i++)
            {
                var x = k.X(k.R(0, 1));
                var y = k.Y(k.R(0.8f, 1));
                using var cb = new SKPathBuilder();
                cb.MoveTo(x, y);
                cb.LineTo(x + k.R(2, 5) * k.U, y + k.R(-1, 1) * k.U);
                cb.LineTo(x + k.R(5, 9) * k.U, y + k.R(-1.5f, 1.5f) * k.U);
                k.Stroke(cb.Detach(), Hex(0x7A9AD0), 0.45f * k.U);
            }
        });
        k.Craters(groundArea, 8, 2 * k.U, 4 * k.U, Hex(0xC8D8F0));
        k.Astronaut(k.X(0.72f), k.Y(0.8f), 18 * k.U, Hex(0xB05AFF));
        // Their lander waiting on the ice.
        var (lx, ly) = (k.X(0.16f), k.Y(0.9f));
        k.Segment(lx - 6 * k.U, ly, lx - 3 * k.U, ly - 6 * k.U, Hex(0x8A90B0), 0.7f * k.U);
        k.Segment(lx + 6 * k.U, ly, lx + 3 * k.U, ly - 6 * k.U, Hex(0x8A90B0), 0.7f * k.U);
        k.Shape(Rect(lx - 5 * k.U, ly - 12 * k.U, lx + 5 * k.U, ly - 5 * k.U, 1.5f * k.U), Hex(0xFFD84A), Hex(0xD0A02A));
        k.Shape(Oval(lx, ly - 9 * k.U, 2 * k.U, 1.6f * k.U), Hex(0xD8F4FF), Hex(0x3A86C8), 0.6f);
        k.Shape(Poly(lx - 4 * k.U, ly - 12 * k.U, lx, ly - 16 * k.U, lx + 4 * k.U, ly - 12 * k.U), Hex(0xE0E4F0), Hex(0xA0A8C0));
        k.Segment(k.X(0.85f), k.Y(0.9f), k.X(0.85f), k.Y(0.68f), Hex(0x6A6A8A), 0.6f * k.U);
        k.Shape(Rect(k.X(0.85f), k.Y(0.68f), k.X(0.85f) + 9 * k.U, k.Y(0.68f) + 6 * k.U), Hex(0x5AD87A));
        // The star's centre is half of the flag's 9 by 6 size, at 4.5 and 3 times k.U from the
        // corner. Resize the flag and these offsets need halving anew.
        k.Flat(Star(k.X(0.85f) + 4.5f * k.U, k.Y(0.68f) + 3 * k.U, 2 * k.U, 0.8f * k.U), Hex(0xFFF07A));
    }

    private static void SpiralGalaxy(Kit k)
    {
        k.Sky(Hex(0x0E0A30), Hex(0x1A0E40));
        var (cx, cy) = (k.X(0.5f), k.Y(0.5f));
        var reach = Math.Max(k.W, k.H) * 0.62f;
        // Two arms of glowing puffs, blue outside, pink and gold towards the core.
        SKColor[] tints = [Hex(0xFFE08A), Hex(0xFF8AC8), Hex(0xB07AFF), Hex(0x5AB8FF), Hex(0x5AF0D0)];
        for (var arm = 0; arm < 2; arm++)
        {
            for (var i = 0; i < 70; i++)
            {
                var t = i / 70f;
                // The second arm starts half a turn from the first, and each winds through 3.3
                // times pi, about 1.65 turns, as t grows. The radius grows in step with t from
                // 0.06 of reach, and the factor 0.72 on the sine flattens the disc so that it
                // looks tilted.
                var a = arm * MathF.PI + t * 3.3f * MathF.PI;
                var d = reach * (0.06f + t * 0.94f);
                var (x, y) = (cx + d * MathF.Cos(a), cy + d * MathF.Sin(a) * 0.72f);
                // Splits the arm into five equal stretches, one per tint, from the gold at the
                // core outwards. At i = 35, t is 0.5 and the index is 2. The largest t is 69/70,
                // which gives 4, and the Min would hold the index inside the array even if t
                // reached 1.
                var tint = tints[Math.Min(tints.Length - 1, (int)(t * tints.Length))];
                k.Glow(x + k.R(-3, 3) * k.U, y + k.R(-3, 3) * k.U, (6 + 10 * t) * k.U, tint, 70);
                if (i % 3 == 0)
                {
                    k.Dot(x, y, k.R(0.5f, 1.2f) * k.U, Light(tint, 0.6f));
                }
            }
        }

        k.Stars(k.Box, 320);
        // The core is painted after the arms and the stars, so its glow drowns the star dots in
        // the middle instead of being speckled by them.
        k.Glow(cx, cy, 20 * k.U, Hex(0xFFF4C0), 240);
        k.Glow(cx, cy, 8 * k.U, Hex(0xFFFFFF), 255);
        k.Planet(k.X(0.1f), k.Y(0.88f), 7 * k.U, Hex(0x9AE8FF), Hex(0x3A6AC8), Hex(0x2A4A9A), 3);
        Ship(k, k.X(0.85f), k.Y(0.85f), 20 * k.U, Hex(0xFFC83A), Hex(0xE84A5A), -25);
        k.Planet(k.X(0.9f), k.Y(0.1f), 4 * k.U, Hex(0xFFC8A0), Hex(0xC0603A));
    }

    private static void Observatory(Kit k)
    {
        k.Sky(Hex(0x0E1448), Hex(0x2A2A7A), Hex(0x5A4A9A));
        // The milky way: a pale band of glows and dense stars across the sky.
        for (var i = 0; i < 24; i++)
        {
            // Dividing by 23 makes the 24 glows run from t = 0 to exactly 1, so the band reaches
            // from side to side. Its height goes from 0.55 on the left to 0.1 on the right. The
            // extra stars further down are set in the middle of that slope to thicken it.
            var t = i / 23f;
            k.Glow(k.X(t), k.Y(0.55f - 0.45f * t) + k.R(-4, 4) * k.U, k.R(8, 14) * k.U, i % 3 == 0 ? Hex(0xFFB0E0) : Hex(0xC0D8FF), 70);
        }

        k.Stars(k.Box, 260);
        k.Stars(new SKRect(k.X(0.3f), k.Y(0.1f), k.X(0.7f), k.Y(0.45f)), 80);
        k.Planet(k.X(0.14f), k.Y(0.16f), 6 * k.U, Hex(0xFFFCE8), Hex(0xD0C8A0));
        // Hills, a path and the dome with its open slit and telescope.
        k.Shape(k.Ground(k.Y(0.7f), 5 * k.U, 0.8f, 0.1f), Hex(0x3A5A8A), Hex(0x2A3A6A));
        k.Shape(k.Ground(k.Y(0.8f), 3 * k.U, 1.5f, 0.6f), Hex(0x2A7A6A), Hex(0x1A5A5A));
        var (cx, by, r) = (k.X(0.58f), k.Y(0.72f), 17 * k.U);
        k.Shape(Rect(cx - r, by - r * 0.1f, cx + r, by + r * 0.9f), Hex(0xF0E8E0), Hex(0xC0B0B0));
        k.Shape(Rect(cx - r * 0.25f, by + r * 0.35f, cx + r * 0.25f, by + r * 0.9f, r * 0.1f), Hex(0x8A5A3A));
        k.Glow(cx - r * 0.6f, by + r * 0.4f, r * 0.4f, Hex(0xFFD866), 150);
        k.Shape(Rect(cx - r * 0.75f, by + r * 0.25f, cx - r * 0.45f, by + r * 0.55f, r * 0.05f), Hex(0xFFE8A0), Hex(0xFFC83A));
        using (var db = new SKPathBuilder())
        {
            // The arc is the upper half of a circle of radius r around (cx, by), closed by a
            // straight edge at by. The walls begin 0.1 r higher than that edge and were drawn
            // earlier, so the dome overlaps them and no gap shows.
            db.AddArc(new SKRect(cx - r, by - r, cx + r, by + r), 180, 180);
            db.Close();
            k.Shape(db.Detach(), Hex(0xF4F4FF), Hex(0xA8B0D0));
        }

        k.Shape(Poly(cx - r * 0.15f, by - r * 0.98f, cx + r * 0.15f, by - r * 0.98f, cx + r * 0.2f, by - r * 0.1f, cx - r * 0.2f, by - r * 0.1f), Hex(0x1A1A40));
        k.Canvas.Save();
        // The tube is drawn upright and then tilted 35 degrees to the left by turning the canvas
        // around (cx, by - 0.4 r), which is the middle of the tube's lower end. That end stays put
        // inside the slit while the top swings out. Restore puts the canvas back before the path
        // is drawn.
        k.Canvas.RotateDegrees(-35, cx, by - r * 0.4f);
        k.Shape(Rect(cx - r * 0.1f, by - r * 1.5f, cx + r * 0.1f, by - r * 0.4f, r * 0.05f), Hex(0xFFB03A));
        k.Canvas.Restore();
        using (var pb = new SKPathBuilder())
        {
            pb.MoveTo(cx, by + r * 0.9f);
            pb.CubicTo(cx - r, by + r * 1.4f, k.X(0.2f), k.Y(0.9f), k.X(0.1f), k.Y(1.02f));
            k.Stroke(pb.Detach(), Hex(0xC8B890), 3 * k.U);
        }

        k.Forest(k.X(0.02f), k.X(0.3f), k.Y(0.82f), 10 * k.U, 16 * k.U, 4, Hex(0x2A7A5A), false);
        k.Forest(k.X(0.8f), k.X(1f), k.Y(0.86f), 10 * k.U, 15 * k.U, 3, Hex(0x2A7A5A), false);
        // A shooting star, a ringed planet low in the sky, and a stargazer with a little telescope.
        k.Segment(k.X(0.62f), k.Y(0.1f), k.X(0.78f), k.Y(0.18f), Hex(0xFFF0C0).WithAlpha(200), 0.6f * k.U);
        k.Sparkle(k.X(0.78f), k.Y(0.18f), 2.4f * k.U, Hex(0xFFF8E0));
        k.Ring(k.X(0.9f), k.Y(0.42f), 9 * k.U, 2 * k.U, -15, Hex(0xFFE0B0), false);
        k.Planet(k.X(0.9f), k.Y(0.42f), 4.5f * k.U, Hex(0xC8F0FF), Hex(0x5A8AC8), Hex(0x3A6AA8), 3);
        k.Ring(k.X(0.9f), k.Y(0.42f), 9 * k.U, 2 * k.U, -15, Hex(0xFFE0B0), true);
        var (gx, gy) = (k.X(0.22f), k.Y(0.97f));
        k.Shape(Poly(gx - 14 * k.U, gy, gx - 10 * k.U, gy - 4 * k.U, gx + 6 * k.U, gy - 4 * k.U, gx + 10 * k.U, gy), Hex(0xE85A6A));
        k.Inside(Poly(gx - 14 * k.U, gy, gx - 10 * k.U, gy - 4 * k.U, gx + 6 * k.U, gy - 4 * k.U, gx + 10 * k.U, gy), () => k.Stripes(3 * k.U, 1.2f * k.U, Hex(0xFFFFFF).WithAlpha(160), 0.8f));
        k.Kid(gx - 4 * k.U, gy - 2 * k.U, 13 * k.U, Hex(0x5A8AE8), Hex(0xFFD84A));
        k.Segment(gx + 4 * k.U, gy - 2 * k.U, gx + 6 * k.U, gy - 8 * k.U, Hex(0x5A5A6A), 0.4f * k.U);
        k.Segment(gx + 8 * k.U, gy - 2 * k.U, gx + 6 * k.U, gy - 8 * k.U, Hex(0x5A5A6A), 0.4f * k.U);
        k.Canvas.Save();
        // The negative angle lifts the right end of the tube. The turning point lies on the tube's
        // centre line, straight above the spot where the two tripod legs meet, so the telescope
        // stays on its stand at whatever angle is chosen.
        k.Canvas.RotateDegrees(-40, gx + 6 * k.U, gy - 9 * k.U);
        k.Shape(Rect(gx + 3 * k.U, gy - 10 * k.U, gx + 11 * k.U, gy - 8 * k.U, 0.6f * k.U), Hex(0xFFB03A), 0.6f);
        k.Canvas.Restore();
        for (var i = 0; i < 14; i++)
        {
            var (fx, fy) = (k.X(k.R(0, 1)), k.Y(k.R(0.84f, 1f)));
            k.Segment(fx, fy, fx - 0.6f * k.U, fy - 1.8f * k.U, Hex(0x5AB87A), 0.4f * k.U);
            k.Segment(fx, fy, fx + 0.6f * k.U, fy - 1.8f * k.U, Hex(0x5AB87A), 0.4f * k.U);
        }
        for (var i = 0; i < 9; i++)
        {
            k.Glow(k.X(k.R(0.3f, 0.9f)), k.Y(k.R(0.85f, 0.98f)), 1.2f * k.U, Hex(0xE8FF7A), 255);
        }
    }

    /// <summary>A lumpy rock with craters, r across.</summary>
    private static void Asteroid(Kit k, float cx, float cy, float r, SKColor light, SKColor dark)
    {
        // Holds eight corners as x, y pairs, the flat layout that Smooth takes. The corners are 45
        // degrees apart, at a distance of r times a factor between 0.75 and 1.05, so r works as a
        // radius and the rock can be up to about 2.1 r across. More corners need a larger array,
        // loop limit and divisor.
        var xy = new float[16];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var d = r * k.R(0.75f, 1.05f);
            xy[i * 2] = cx + d * MathF.Cos(a);
            xy[i * 2 + 1] = cy + d * MathF.Sin(a);
        }

        var rock = Smooth(xy);
        using var area = new SKPath(rock);
        k.Shape(rock, light, dark);
        k.Craters(area, 4, r * 0.12f, r * 0.25f, Mix(light, dark, 0.5f));
    }

    /// <summary>
    /// The scattered rocks come first and the big one is laid over them. Its details are placed
    /// from cx, cy and r, so they follow when it is moved or resized. The ships and the satellite
    /// have positions of their own and do not.
    /// </summary>
    private static void AsteroidMiners(Kit k)
    {
        DeepSky(k, Hex(0x1A1040), Hex(0x0E1A3A), Hex(0xFFA03A), Hex(0x3AE0B0), Hex(0x7A5AFF), 220);
        SKColor[] lights = [Hex(0xC8B8A8), Hex(0xB8A8C8), Hex(0xD8C0A0), Hex(0xA8B8C0)];
        for (var i = 0; i < 18; i++)
        {
            var x = k.X(k.R(0, 1));
            var y = k.Y(k.R(0, 1));
            var l = lights[i % lights.Length];
            Asteroid(k, x, y, k.R(2.5f, 7) * k.U, l, Dark(l, 0.45f));
        }

        // The big rock being mined: a drill, glowing crystals and a tiny cart.
        var (cx, cy, r) = (k.X(0.42f), k.Y(0.6f), 27 * k.U);
        Asteroid(k, cx, cy, r, Hex(0xC8A890), Hex(0x7A5A5A));
        // The craters and speckles are held inside a circle of 0.8 r, because the rock's own
        // outline is uneven and may come in to 0.75 r. This keeps the detail off the rim without
        // needing the exact shape.
        using (var big = Circle(cx, cy, r * 0.8f))
        {
            k.Craters(big, 6, r * 0.06f, r * 0.14f, Hex(0xA88A7A));
            k.Inside(big, () => k.Speckle(new SKRect(cx - r, cy - r, cx + r, cy + r), 40, 0.3f * k.U, 0.8f * k.U, Hex(0x8A6A6A)));
        }

        // A rail of mine carts running round the rock.
        using (var rail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.7f * k.U, Color = Hex(0x5A4A5A) })
        {
            k.Canvas.DrawArc(new SKRect(cx - r * 0.75f, cy - r * 0.2f, cx + r * 0.75f, cy + r * 0.85f), 200, 140, false, rail);
        }

        for (var i = 0; i < 3; i++)
        {
            // The carts stand at 230, 270 and 310 degrees, inside the rail's arc, which starts at
            // 200 and sweeps 140 degrees to 340.
            var a = (200 + 30 + i * 40) * MathF.PI / 180;
            // The rail's box runs from 0.2 r above cy to 0.85 r below it, so its ellipse is
            // centred 0.325 r below cy with a vertical radius of 0.525 r. The carts use those
            // derived numbers to sit on the rail; change the box and they must be worked out
            // again. At 270 degrees the cart is at cy - 0.2 r, the top of the arc.
            var (x, y) = (cx + r * 0.75f * MathF.Cos(a), cy + r * 0.325f + r * 0.525f * MathF.Sin(a));
            k.Shape(Rect(x - 2.4f * k.U, y - 3 * k.U, x + 2.4f * k.U, y, 0.5f * k.U), Hex(0x8A90B0));
            k.Ball(x - 1.2f * k.U, y - 3.2f * k.U, 1.2f * k.U, Hex(0xFFF0A0), Hex(0xE0A02A), 0.5f);
            k.Ball(x + 1 * k.U, y - 3.4f * k.U, 1 * k.U, Hex(0xA0FFFF), Hex(0x3AC8E8), 0.5f);
        }
        SKColor[] gems = [Hex(0x5AF0FF), Hex(0xFF5AC8), Hex(0xB0FF5A)];
        for (var i = 0; i < 5; i++)
        {
            // The gems are spread over angles from -2.4 to -0.6 radians, where the sine is
            // negative, so they sit on the rock's upper side. Five gems share three colours
            // through i % 3.
            var a = -2.4f + i * 0.45f;
            var (gx, gy) = (cx + r * 0.78f * MathF.Cos(a), cy + r * 0.78f * MathF.Sin(a));
            k.Glow(gx, gy, 5 * k.U, gems[i % 3], 160);
            k.Shape(Poly(gx, gy - 4 * k.U, gx + 1.8f * k.U, gy, gx, gy + 2 * k.U, gx - 1.8f * k.U, gy), Light(gems[i % 3], 0.5f), gems[i % 3], 0.6f);
        }

        k.Astronaut(cx + r * 0.1f, cy - r * 1.05f, 14 * k.U, Hex(0xFFD84A), 10);
        // Ship draws its nose to the right, so it is mirrored here to face the rock. The axis is
        // the ship's own x, which is why the value 0.78 appears twice and has to be changed in
        // both places.
        k.Mirror(k.X(0.78f), () => Ship(k, k.X(0.78f), k.Y(0.32f), 30 * k.U, Hex(0xFFB03A), Hex(0x5A6AD8), 10));
        Ship(k, k.X(0.16f), k.Y(0.86f), 18 * k.U, Hex(0x7AE0A0), Hex(0xE84A8A), -20);
        Satellite(k, k.X(0.86f), k.Y(0.78f), 14 * k.U, Hex(0xFFD84A));
        k.Segment(k.X(0.7f), k.Y(0.36f), cx + r * 0.7f, cy - r * 0.4f, Hex(0xFFE25A), 0.6f * k.U);
    }

    private static void IceMoonGeysers(Kit k)
    {
        k.Sky(Hex(0x0E1A4A), Hex(0x1A3A7A), Hex(0x5A8AC8));
        k.Nebula(k.X(0.2f), k.Y(0.15f), 25 * k.U, Hex(0x7A5AFF), 5, 90);
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.6f)), 200);
        k.Ring(k.X(0.75f), k.Y(0.2f), 26 * k.U, 5 * k.U, 12, Hex(0xC8E0FF), false);
        k.Planet(k.X(0.75f), k.Y(0.2f), 13 * k.U, Hex(0xB8F0E0), Hex(0x3A8AA0), Hex(0x2A6A8A), 5);
        k.Ring(k.X(0.75f), k.Y(0.2f), 26 * k.U, 5 * k.U, 12, Hex(0xC8E0FF), true);
        // Icy ridges and the ground the geysers break through.
        k.Shape(Poly(k.X(-0.02f), k.Y(0.7f), k.X(0.12f), k.Y(0.5f), k.X(0.22f), k.Y(0.58f), k.X(0.34f), k.Y(0.46f), k.X(0.48f), k.Y(0.7f)), Hex(0xE8F8FF), Hex(0x8AB8E0));
        k.Shape(Poly(k.X(0.55f), k.Y(0.7f), k.X(0.7f), k.Y(0.52f), k.X(0.82f), k.Y(0.6f), k.X(0.92f), k.Y(0.5f), k.X(1.02f), k.Y(0.7f)), Hex(0xD8F0FF), Hex(0x7AA8D8));
        var ground = k.Ground(k.Y(0.7f), 2 * k.U, 1.1f);
        using var area = new SKPath(ground);
        k.Shape(ground, Hex(0xF4FAFF), Hex(0xB0CCEE));
        k.Inside(area, () =>
        {
            for (var i = 0; i < 16; i++)
            {
                var x = k.X(k.R(0, 1));
                var y = k.Y(k.R(0.74f, 1));
                k.Shape(Poly(x - 3 * k.U, y, x - k.U, y - 3 * k.U, x + 1.5f * k.U, y - 2 * k.U, x + 3.5f * k.U, y), Hex(0xC8E8FF), Hex(0x7AB0E8), 0.5f);
            }
        });
        // Three geysers, each tinted by its own minerals and of its own height.
        foreach (var (fx, tall, tint) in new[] { (0.2f, 0.36f, Hex(0xB8F0FF)), (0.5f, 0.46f, Hex(0xFFD0F0)), (0.82f, 0.3f, Hex(0xC8FFD0)) })
        {
            var x = k.X(fx);
            var y = k.Y(0.74f);
            // The plume height is a share of k.H, whereas its widths are multiples of k.U: 1.5 to
            // each side at the vent, 4 halfway up and 9 at the top. In a taller box the jets
            // therefore grow higher without becoming as much wider.
            var h = tall * k.H;
            var plume = Smooth(x - 1.5f * k.U, y, x - 4 * k.U, y - h * 0.5f, x - 9 * k.U, y - h, x + 9 * k.U, y - h, x + 4 * k.U, y - h * 0.5f, x + 1.5f * k.U, y);
            using (var spray = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y - h), [SKColors.White, tint.WithAlpha(200)], null, SKShaderTileMode.Clamp) })
            {
                k.Canvas.DrawPath(plume, spray);
            }

            // The plume is drawn straight with DrawPath, so this method still owns it and disposes
            // it once per geyser.
            plume.Dispose();
            for (var j = 0; j < 5; j++)
            {
                k.Ball(x + k.R(-8, 8) * k.U, y - h + k.R(-3, 3) * k.U, k.R(3, 5) * k.U, Hex(0xFFFFFF), tint, 0.5f);
            }

            for (var j = 0; j < 6; j++)
            {
                var side = j % 2 == 0 ? -1 : 1;
                using var ab = new SKPathBuilder();
                ab.MoveTo(x, y - h * 0.9f);
                // Each droplet arc leaves near the top of the plume, passes a control point above
                // it and falls to one side, with even j to the left and odd to the right. Later
                // arcs go further out and end higher: j = 0 ends 12 times k.U away at 0.4 h, and j
                // = 5 ends 27 away at 0.8 h.
                ab.QuadTo(x + side * (8 + j * 2) * k.U, y - h * 1.05f, x + side * (12 + j * 3) * k.U, y - h * (0.4f + j * 0.08f));
                using var arc = ab.Detach();
                // Very short dashes become round drops because of the round cap: each cap adds
                // half the stroke width, 0.4 times k.U, at both ends. A 0.4 dash thus shows as 1.2
                // long, and 0.8 of the 1.6 gap stays open. With a butt cap the arc would be a row
                // of thin slivers.
                using var dots = SKPathEffect.CreateDash([0.4f * k.U, 1.6f * k.U], 0);
                using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f * k.U, StrokeCap = SKStrokeCap.Round, Color = Light(tint, 0.3f), PathEffect = dots };
                k.Canvas.DrawPath(arc, ink);
            }

            // The vent is drawn after the plume to cover its root, and the three crystals after
            // the vent so that they rise in front of it.
            k.Shape(Oval(x, y, 5 * k.U, 1.5f * k.U), Hex(0x3A6AB0));
            for (var j = 0; j < 3; j++)
            {
                var cxj = x - 5 * k.U + j * 5 * k.U;
                k.Shape(Poly(cxj - 1.2f * k.U, y + 1.5f * k.U, cxj, y - 3 * k.U, cxj + 1.2f * k.U, y + 1.5f * k.U), Light(tint, 0.5f), Dark(tint, 0.3f), 0.5f);
            }
        }

        // A frozen pool in front with the planet's reflection, and a photographer.
        k.Shape(Oval(k.X(0.22f), k.Y(0.9f), 14 * k.U, 3.5f * k.U), Hex(0x9AD8F8), Hex(0x5A9AD8), 0.7f);
        k.Flat(Oval(k.X(0.24f), k.Y(0.9f), 4 * k.U, 1.2f * k.U), Hex(0xB8F0E0));
        k.Astronaut(k.X(0.42f), k.Y(0.85f), 14 * k.U, Hex(0xFF8A3A), -5);
        k.Shape(Rect(k.X(0.42f) + 3 * k.U, k.Y(0.8f), k.X(0.42f) + 6.5f * k.U, k.Y(0.82f) + 0.5f * k.U, 0.4f * k.U), Hex(0x3A3A5A), 0.5f);
        Rover(k, k.X(0.66f), k.Y(0.93f), 18 * k.U);
    }

    private static void VolcanoWorld(Kit k)
    {
        k.Sky(Hex(0x2A0E2A), Hex(0x7A1A3A), Hex(0xE0503A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.35f)), 120);
        k.Planet(k.X(0.85f), k.Y(0.14f), 7 * k.U, Hex(0xFFE8C8), Hex(0xC08A6A));
        for (var i = 0; i < 6; i++)
        {
            k.Flat(k.Cloud(k.X(k.R(0, 1)), k.Y(k.R(0.15f, 0.4f)), k.R(14, 24) * k.U, k.R(3, 5) * k.U), Hex(0x5A2A4A).WithAlpha(170));
        }

        // A small far volcano between the two big ones, smoking quietly.
        k.Shape(Poly(k.X(0.36f), k.Y(0.7f), k.X(0.45f), k.Y(0.46f), k.X(0.52f), k.Y(0.46f), k.X(0.6f), k.Y(0.7f)), Hex(0x8A4A5A), Hex(0x5A2A3A));
        for (var j = 0; j < 3; j++)
        {
            k.Ball(k.X(0.485f) + j * 1.5f * k.U, k.Y(0.44f) - j * 4 * k.U, (2 + j) * k.U, Hex(0xB08A9A), Hex(0x7A5A6A), 0.5f);
        }

        // Each entry gives the position, the height and the half-width of the base, the last as a
        // share of k.W. The crater is at 0.8 - h, so 0.38 for the first and 0.3 for the second.
        // The second is painted later and covers the first one's slope where they overlap.
        foreach (var (fx, h, w) in new[] { (0.25f, 0.42f, 0.26f), (0.7f, 0.5f, 0.3f) })
        {
            var x = k.X(fx);
            var top = k.Y(0.8f - h);
            var half = w * k.W;
            k.Glow(x, top, 22 * k.U, Hex(0xFF9A3A), 200);
            var cone = Poly(x - half, k.Y(0.84f), x - half * 0.18f, top, x + half * 0.18f, top, x + half, k.Y(0.84f));
            using var coneArea = new SKPath(cone);
            k.Shape(cone, Hex(0x6A3A4A), Hex(0x3A1A2A));
            k.Inside(coneArea, () =>
            {
                // Craggy ledges and boulders on the slopes.
                for (var j = 0; j < 14; j++)
                {
                    var ly = k.Y(k.R(0.8f - h + 0.05f, 0.82f));
                    // Keeps the ledges on the cone: the sideways range grows from zero at the
                    // crater to the full half-width at the base. The cone itself narrows to 0.18
                    // of that half-width at the top, so its edge lies further out. Halfway down a
                    // ledge starts at most 0.5 half away, while the edge is at 0.59.
                    var lx = x + k.R(-1, 1) * half * (ly - top) / (k.Y(0.84f) - top);
                    k.Segment(lx - k.R(2, 5) * k.U, ly, lx + k.R(2, 5) * k.U, ly - 0.5f * k.U, Hex(0x8A5A6A), 0.7f * k.U);
                    if (j % 3 == 0)
                    {
                        k.Shape(Smooth(lx - 2 * k.U, ly + 1.5f * k.U, lx - 1.5f * k.U, ly - 0.5f * k.U, lx + 1.5f * k.U, ly - 0.8f * k.U, lx + 2 * k.U, ly + 1.5f * k.U), Hex(0x7A4A5A), Hex(0x4A2A3A), 0.5f);
                    }
                }

                for (var j = 0; j < 3; j++)
                {
                    using var lb = new SKPathBuilder();
                    var lx = x + k.R(-0.12f, 0.12f) * half;
                    lb.MoveTo(lx, top);
                    lb.CubicTo(lx + k.R(-8, 8) * k.U, top + 10 * k.U, lx + k.R(-14, 14) * k.U, k.Y(0.7f), lx + k.R(-20, 20) * k.U, k.Y(0.86f));
                    using var lava = lb.Detach();
                    // Orange at 2.4 and then yellow at 0.9 along the same path gives a hot centre
                    // with a cooler rim. The streams run on to 0.86, below the cone's foot at
                    // 0.84, so the clip cuts them cleanly at the base.
                    k.Stroke(lava, Hex(0xFF6A1A), 2.4f * k.U, false);
                    k.Stroke(lava, Hex(0xFFD84A), 0.9f * k.U, false);
                }
            });
            for (var j = 0; j < 8; j++)
            {
                var bx = x + k.R(-12, 12) * k.U;
                var by = top - k.R(2, 18) * k.U;
                k.Glow(bx, by, 2.5f * k.U, Hex(0xFFB03A), 220);
                k.Dot(bx, by, 0.9f * k.U, Hex(0xFFF0A0));
            }

            for (var j = 0; j < 5; j++)
            {
                // The smoke balls rise by 6 times k.U at each step, drift right and grow from 3 to
                // 9 times k.U in radius. They come after the sparks, so the plume partly hides
                // them.
                k.Ball(x + k.R(-4, 4) * k.U + j * 2 * k.U, top - (8 + j * 6) * k.U, (3 + j * 1.5f) * k.U, Hex(0x8A6A7A), Hex(0x4A3A4A), 0.5f);
            }
        }

        // The lava river in front and its stepping stones.
        k.Shape(k.Ground(k.Y(0.84f), 1.5f * k.U, 1.5f), Hex(0x4A2A3A), Hex(0x2A1A2A));
        using (var rb = new SKPathBuilder())
        {
            rb.MoveTo(k.X(-0.05f), k.Y(0.93f));
            rb.CubicTo(k.X(0.3f), k.Y(0.86f), k.X(0.6f), k.Y(1f), k.X(1.05f), k.Y(0.9f));
            using var river = rb.Detach();
            k.Glow(k.X(0.5f), k.Y(0.92f), 30 * k.U, Hex(0xFF7A2A), 120);
            k.Stroke(river, Hex(0xFF5A1A), 6 * k.U, false);
            k.Stroke(river, Hex(0xFFC83A), 2.5f * k.U, false);
        }

        for (var i = 0; i < 7; i++)
        {
            Asteroid(k, k.X((i + 0.5f) / 7), k.Y(k.R(0.88f, 0.98f)), k.R(2, 3.5f) * k.U, Hex(0x7A5A6A), Hex(0x3A2A3A));
        }

        Ship(k, k.X(0.5f), k.Y(0.18f), 22 * k.U, Hex(0xE8F0FF), Hex(0x3AA0FF), -20);
        // Glowing lava pools and a rover in a heat shield exploring between them.
        foreach (var (px, py) in new[] { (0.12f, 0.88f), (0.85f, 0.86f) })
        {
            k.Glow(k.X(px), k.Y(py), 8 * k.U, Hex(0xFF9A3A), 200);
            k.Shape(Oval(k.X(px), k.Y(py), 6 * k.U, 1.8f * k.U), Hex(0xFFE07A), Hex(0xFF5A1A), 0.6f);
        }

        Rover(k, k.X(0.36f), k.Y(0.88f), 14 * k.U);
    }

    /// <summary>A boxy friendly robot, h tall, on baseY.</summary>
    private static void Robot(Kit k, float cx, float baseY, float h, SKColor body)
    {
        // As with the alien, one step is a tenth of h above baseY. The head ends at 9.4 steps, but
        // the aerial's lamp sits at 10.8, so leave more room than h above the robot, as MoonBase
        // does inside its dome.
        var s = h / 10f;
        k.Shadow(cx, baseY, 3.5f * s, 0.5f * s);
        k.Shape(Rect(cx - 2.2f * s, baseY - 2.6f * s, cx - 0.5f * s, baseY, 0.3f * s), Dark(body, 0.2f));
        k.Shape(Rect(cx + 0.5f * s, baseY - 2.6f * s, cx + 2.2f * s, baseY, 0.3f * s), Dark(body, 0.2f));
        k.Shape(Rect(cx - 3f * s, baseY - 6.4f * s, cx + 3f * s, baseY - 2.4f * s, 0.6f * s), Light(body, 0.35f), body);
        k.Shape(Rect(cx - 4.2f * s, baseY - 6f * s, cx - 3f * s, baseY - 3.2f * s, 0.4f * s), Dark(body, 0.1f));
        k.Shape(Rect(cx + 3f * s, baseY - 6f * s, cx + 4.2f * s, baseY - 3.2f * s, 0.4f * s), Dark(body, 0.1f));
        k.Shape(Rect(cx - 1.6f * s, baseY - 5.6f * s, cx + 1.6f * s, baseY - 3.4f * s, 0.3f * s), Hex(0x2A2A4A));
        for (var i = 0; i < 3; i++)
        {
            // Three lamps from left to right in red, yellow and green. The discard arm of the
            // switch stands for i = 2 and would also catch further lamps.
            k.Dot(cx - 0.9f * s + i * 0.9f * s, baseY - 4.5f * s, 0.3f * s, i switch { 0 => Hex(0xFF5A5A), 1 => Hex(0xFFE25A), _ => Hex(0x5AF07A) });
        }

        k.Shape(Rect(cx - 2.4f * s, baseY - 9.4f * s, cx + 2.4f * s, baseY - 6.6f * s, 0.8f * s), Light(body, 0.45f), body);
        k.Segment(cx, baseY - 9.4f * s, cx, baseY - 10.6f * s, Dark(body, 0.4f), 0.3f * s);
        k.Glow(cx, baseY - 10.8f * s, 0.9f * s, Hex(0xFF5A5A), 220);
        k.Dot(cx, baseY - 10.8f * s, 0.35f * s, Hex(0xFFB0B0));
        k.Ball(cx - 1f * s, baseY - 8f * s, 0.6f * s, Hex(0xE0FFFF), Hex(0x3AC8FF), 0.5f);
        k.Ball(cx + 1f * s, baseY - 8f * s, 0.6f * s, Hex(0xE0FFFF), Hex(0x3AC8FF), 0.5f);
    }

    private static void MetalPlanetRobot(Kit k)
    {
        k.Sky(Hex(0x1A2A5A), Hex(0x3A6A9A), Hex(0x9AD0D8));
        k.Nebula(k.X(0.6f), k.Y(0.12f), 24 * k.U, Hex(0x5AFFC8), 5, 80);
        k.Nebula(k.X(0.95f), k.Y(0.3f), 20 * k.U, Hex(0xFF9A5A), 5, 80);
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.45f)), 140);
        k.Planet(k.X(0.2f), k.Y(0.18f), 10 * k.U, Hex(0xFFD0A0), Hex(0xD0703A), Hex(0xB0502A), 4);
        // Factory towers of different kinds on the skyline: chimneys with steam, tanks, a dish.
        SKColor[] bands = [Hex(0xFF5A5A), Hex(0xFFD84A), Hex(0x5AE0FF), Hex(0x8AF07A), Hex(0xFF8AE0), Hex(0xFFB03A)];
        // Each tower takes its colour by plain index, so bands needs at least as many entries as
        // the loop has passes, six here. The kind is i % 3, so the skyline repeats chimney, tank
        // and dish. The bodies run down to 0.63, just past the ground's start at 0.62, and the
        // ground then covers their feet.
        for (var i = 0; i < 6; i++)
        {
            var x = k.X((i + 0.5f) / 6);
            var h = k.R(0.15f, 0.3f) * k.H;
            var top = k.Y(0.62f) - h;
            switch (i % 3)
            {
                case 0:
                    k.Shape(Rect(x - 3 * k.U, top, x + 3 * k.U, k.Y(0.63f)), Hex(0x8AA0B8), Hex(0x5A6A8A));
                    k.Shape(Rect(x - 3.6f * k.U, top + h * 0.2f, x + 3.6f * k.U, top + h * 0.2f + 2 * k.U), bands[i], 0.6f);
                    for (var j = 0; j < 4; j++)
                    {
                        k.Ball(x + j * 2 * k.U, top - (2 + j * 3) * k.U, (1.5f + j) * k.U, Hex(0xF0F4FF), Hex(0xB0B8D0), 0.5f);
                    }

                    break;
                case 1:
                    k.Shape(Rect(x - 6 * k.U, top + h * 0.3f, x + 6 * k.U, k.Y(0.63f), 6 * k.U), Hex(0xC8D0E0), Hex(0x7A8AA8));
                    k.Shape(Rect(x - 6 * k.U, top + h * 0.55f, x + 6 * k.U, top + h * 0.55f + 1.6f * k.U), bands[i], 0.6f);
                    k.Glow(x, top + h * 0.3f, 3 * k.U, bands[i], 220);
                    break;
                default:
                    k.Shape(Rect(x - 1.2f * k.U, top, x + 1.2f * k.U, k.Y(0.63f)), Hex(0x8AA0B8), Hex(0x5A6A8A));
                    k.Shape(Oval(x, top, 6 * k.U, 2.2f * k.U), Hex(0xF0F0FF), Hex(0xA0A8C8));
                    k.Glow(x, top - 3 * k.U, 2.5f * k.U, bands[i], 230);
                    break;
            }
        }

        // A star with twelve points and nearly equal radii, 12 and 9.5 times k.U, looks like a
        // gear with short teeth. The circle on top of it serves as the hub. The bolts at the end
        // of the scene use the same trick with six points.
        var gear = Star(k.X(0.72f), k.Y(0.4f), 12 * k.U, 9.5f * k.U, 12);
        k.Shape(gear, Hex(0xFFD84A), Hex(0xD0902A));
        k.Shape(Circle(k.X(0.72f), k.Y(0.4f), 4 * k.U), Hex(0x5A6A8A));
        // Plated ground; some plates are hatches, grilles, lights or hazard panels.
        var ground = Rect(k.X(-0.01f), k.Y(0.62f), k.X(1.01f), k.Y(1.01f));
        using var area = new SKPath(ground);
        k.Shape(ground, Hex(0xB8C8D8), Hex(0x7A8AA8));
        k.Inside(area, () =>
        {
            var tile = 12 * k.U;
            var rowHeight = tile * 0.7f;
            var row = 0;
            // Rows are 8.4 times k.U high, 0.7 of a tile. The loop advances by that step, so it
            // needs a positive k.U to come to an end. The row counter is moved on in the loop
            // header and is used just for the offset of alternate rows.
            for (var y = k.Y(0.62f); y < k.Box.Bottom; y += rowHeight, row++)
            {
                k.Segment(k.Box.Left, y, k.Box.Right, y, Hex(0x5A6A8A), 0.5f * k.U);
                // Odd rows start half a tile further right, which lays the plates like bricks.
                // Starting a whole tile early fills the gap on the left: with tiles of 12 times
                // k.U, even rows begin 12 before the box and odd rows 6. The clip removes the part
                // outside the ground.
                for (var x = k.Box.Left + (row % 2) * tile / 2 - tile; x < k.Box.Right; x += tile)
                {
                    k.Segment(x, y, x, y + rowHeight, Hex(0x5A6A8A), 0.5f * k.U);
                    var plate = new SKRect(x + 1.2f * k.U, y + 1.2f * k.U, x + tile - 1.2f * k.U, y + rowHeight - 1.2f * k.U);
                    // One number is taken from k.Rng for each plate. Values 0 to 3 pick a hazard
                    // panel, a hatch, a light or a grille, and the rest fall through to a plain
                    // plate with two rivets. Raising the argument makes special plates rarer. The
                    // light takes a second value from k.Rng to choose its colour.
                    switch (k.Rng.Next(7))
                    {
                        case 0:
                            k.Inside(Rect(plate.Left, plate.Top, plate.Right, plate.Bottom), () => k.Stripes(2.4f * k.U, 1.1f * k.U, Hex(0xFFD84A), 0.8f));
                            break;
                        case 1:
                            k.Shape(Circle(plate.MidX, plate.MidY, rowHeight * 0.3f), Hex(0x9AAAC0), Hex(0x6A7A98), 0.6f);
                            k.Segment(plate.MidX - rowHeight * 0.2f, plate.MidY, plate.MidX + rowHeight * 0.2f, plate.MidY, Hex(0x4A5A7A), 0.5f * k.U);
                            break;
                        case 2:
                            k.Glow(plate.MidX, plate.MidY, rowHeight * 0.4f, k.Rng.Pick(bands), 200);
                            break;
                        case 3:
                            for (var g = 0; g < 4; g++)
                            {
                                // Dividing the plate's width by five and starting at g + 1 puts
                                // four bars at equal spacing, with the same gap at both edges.
                                k.Segment(plate.Left + (g + 1) * plate.Width / 5, plate.Top, plate.Left + (g + 1) * plate.Width / 5, plate.Bottom, Hex(0x4A5A7A), 0.5f * k.U);
                            }

                            break;
                        default:
                            k.Dot(x + 1.5f * k.U, y + 1.5f * k.U, 0.5f * k.U, Hex(0xE0E8F0));
                            k.Dot(x + tile - 1.5f * k.U, y + 1.5f * k.U, 0.5f * k.U, Hex(0xE0E8F0));
                            break;
                    }
                }
            }
        });
        // A conveyor with crates, a robot dog, bolts lying about.
        var beltY = k.Y(0.72f);
        k.Shape(Rect(k.X(-0.01f), beltY, k.X(1.01f), beltY + 3 * k.U, 1.5f * k.U), Hex(0x4A4A6A), Hex(0x2A2A4A));
        for (var x = k.Box.Left; x < k.Box.Right; x += 5 * k.U)
        {
            k.Dot(x, beltY + 1.5f * k.U, 0.8f * k.U, Hex(0x8A8AA8));
        }

        for (var i = 0; i < 4; i++)
        {
            var x = k.X(0.08f + i * 0.26f);
            var c = bands[(i + 2) % bands.Length];
            k.Shape(Rect(x - 3 * k.U, beltY - 5 * k.U, x + 3 * k.U, beltY, 0.5f * k.U), Light(c, 0.3f), c, 0.7f);
            k.Segment(x - 3 * k.U, beltY - 2.5f * k.U, x + 3 * k.U, beltY - 2.5f * k.U, Dark(c, 0.3f), 0.5f * k.U);
        }

        Robot(k, k.X(0.45f), k.Y(0.95f), 36 * k.U, Hex(0xFF8A4A));
        Robot(k, k.X(0.82f), k.Y(0.9f), 16 * k.U, Hex(0x5AC8FF));
        k.Shape(Rect(k.X(0.1f), k.Y(0.86f), k.X(0.1f) + 9 * k.U, k.Y(0.86f) + 4 * k.U, 1.5f * k.U), Hex(0xC0C8E0), Hex(0x8A90B0));
        k.Shape(Rect(k.X(0.1f) + 7 * k.U, k.Y(0.86f) - 4 * k.U, k.X(0.1f) + 12 * k.U, k.Y(0.86f) + 0.5f * k.U, 1.5f * k.U), Hex(0xC0C8E0), Hex(0x8A90B0));
        k.Ball(k.X(0.1f) + 10.5f * k.U, k.Y(0.86f) - 2 * k.U, 0.8f * k.U, Hex(0xE0FFFF), Hex(0x3AC8FF), 0.5f);
        for (var j = 0; j < 4; j++)
        {
            k.Segment(k.X(0.1f) + (1 + j * 2.4f) * k.U, k.Y(0.86f) + 4 * k.U, k.X(0.1f) + (1 + j * 2.4f) * k.U, k.Y(0.86f) + 6.5f * k.U, Hex(0x6A7A98), 0.8f * k.U);
        }

        for (var i = 0; i < 6; i++)
        {
            k.Shape(Star(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.8f, 0.98f)), 1.4f * k.U, 1.1f * k.U, 6), Hex(0xE0E4F0), Hex(0x9AA0B8), 0.5f);
        }
    }

    private static void AlienCity(Kit k)
    {
        k.Sky(Hex(0x2A1A6A), Hex(0x8A3AA0), Hex(0xFF9AB0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.4f)), 150);
        k.Planet(k.X(0.8f), k.Y(0.15f), 11 * k.U, Hex(0xB0F0FF), Hex(0x3A8AC8), Hex(0x2A6AA0), 4);
        k.Planet(k.X(0.1f), k.Y(0.1f), 4 * k.U, Hex(0xFFE8A0), Hex(0xD09A3A));
        SKColor[] walls = [Hex(0x7AE0C8), Hex(0xFFC07A), Hex(0xC8A0FF), Hex(0xFF8AB0), Hex(0x8AC8FF)];
        // Towers of three kinds: bulb tops, ringed discs and pointed spires, each its own colour.
        var towers = k.Wide ? 8 : 6;
        for (var i = 0; i < towers; i++)
        {
            var x = k.X((i + 0.5f) / towers) + k.R(-2, 2) * k.U;
            var h = k.R(0.28f, 0.48f) * k.H;
            var c = walls[i % walls.Length];
            var top = k.Y(0.74f) - h;
            var half = k.R(2.2f, 3.4f) * k.U;
            k.Shape(Rect(x - half, top, x + half, k.Y(0.74f)), Light(c, 0.3f), Dark(c, 0.25f));
            // Bands are clipped to the tower's own rectangle, repeated from the line before. The
            // roof is drawn afterwards and covers the top edge where the wall was cut off.
            k.Inside(Rect(x - half, top, x + half, k.Y(0.74f)), () => k.Bands(4 * k.U, 0.4f * k.U, Dark(c, 0.4f)));
            switch (i % 3)
            {
                case 0: k.Ball(x, top, half * 2, Light(c, 0.5f), c); break;
                case 1:
                    k.Shape(Oval(x, top + h * 0.3f, half * 3.2f, half * 0.8f), Light(c, 0.4f), c);
                    k.Shape(Oval(x, top, half * 2.2f, half * 0.7f), Light(c, 0.4f), c);
                    break;
                default: k.Shape(Poly(x - half * 1.3f, top, x, top - half * 5, x + half * 1.3f, top), Light(c, 0.4f), c); break;
            }

            for (var w = 0; w < 5; w++)
            {
                k.Dot(x, top + (6 + w * 5.5f) * k.U, 0.8f * k.U, w % 2 == 0 ? Hex(0xFFF4A0) : Hex(0xA0FFF0));
            }
        }

        // Glass tubes with pods riding inside them.
        foreach (var (y0, y1, pod) in new[] { (0.42f, 0.5f, Hex(0xFFD84A)), (0.6f, 0.54f, Hex(0x5AE0FF)) })
        {
            using var tb = new SKPathBuilder();
            tb.MoveTo(k.X(-0.05f), k.Y(y0));
            tb.CubicTo(k.X(0.3f), k.Y(y0 + 0.12f), k.X(0.7f), k.Y(y1 - 0.12f), k.X(1.05f), k.Y(y1));
            using var tube = tb.Detach();
            k.Stroke(tube, Hex(0x3A2A6A), 4.5f * k.U, false);
            k.Stroke(tube, Hex(0xC8F4FF).WithAlpha(200), 3.2f * k.U, false);
            using var measure = new SKPathMeasure(tube);
            // Finds the point at a given distance along the curve, so the pod sits exactly on the
            // tube however it bends. The factor between 0.25 and 0.75 keeps it off the ends, which
            // lie beyond the sides of the picture. The tube must stay undisposed while it is being
            // measured, which the order of the using lines provides.
            measure.GetPosition(measure.Length * k.R(0.25f, 0.75f), out var at);
            k.Shape(Oval(at.X, at.Y, 3.4f * k.U, 1.2f * k.U), Light(pod, 0.4f), pod, 0.6f);
        }

        // The street: pavement, a hover lane with dashes, domes along the front with their people.
        k.Shape(Rect(k.X(-0.01f), k.Y(0.74f), k.X(1.01f), k.Y(1.01f)), Hex(0x5A4A8A), Hex(0x3A2A6A));
        k.Flat(Rect(k.X(-0.01f), k.Y(0.9f), k.X(1.01f), k.Y(0.97f)), Hex(0x2A2050));
        for (var x = k.Box.Left; x < k.Box.Right; x += 9 * k.U)
        {
            k.Segment(x, k.Y(0.935f), x + 4 * k.U, k.Y(0.935f), Hex(0xFFE25A), 0.7f * k.U);
        }

        var domes = k.Wide ? 5 : 4;
        for (var i = 0; i < domes; i++)
        {
            var x = k.X((i + 0.5f) / domes);
            var r = k.R(7, 10) * k.U;
            // The dome has no contents here; the alien is drawn after it and therefore stands in
            // front of the glass. Its colour index is two further along the five walls than the
            // dome's, so the two do not match. Its height of 0.55 r keeps it lower than the dome's
            // top.
            Dome(k, x, k.Y(0.88f), r, walls[(i + 2) % walls.Length]);
            Alien(k, x, k.Y(0.87f) - r * 0.3f, r * 0.55f, walls[(i + 4) % walls.Length], false);
        }

        for (var i = 0; i < 3; i++)
        {
            // The index i + 1 uses wall colours 1 to 3 for the saucers in the hover lane, while
            // the flying ones in the next loop use 0 to 2.
            Saucer(k, k.X(0.15f + i * 0.35f), k.Y(0.925f), 9 * k.U, walls[i + 1], Hex(0xFFFFFF));
        }

        for (var i = 0; i < 3; i++)
        {
            Saucer(k, k.X(k.R(0.1f, 0.9f)), k.Y(0.2f + i * 0.1f), k.R(8, 12) * k.U, walls[i], Hex(0xFFE25A));
        }
    }

    /// <summary>
    /// Works from the back wall forwards: strata, tinted light, stones, the opening with its sky,
    /// the roof, the floor, then crystals and figures. The opening is an ordinary shape painted
    /// over the wall, with the sky clipped into it, so wall details must be drawn before it or they
    /// would lie across the stars.
    /// </summary>
    private static void CrystalCave(Kit k)
    {
        k.Sky(Hex(0x3A2A5A), Hex(0x2A2A4A), Hex(0x4A3A5A));
        // Rock strata across the whole wall, warm on the left, cool on the right.
        for (var i = 0; i < 9; i++)
        {
            var y = k.Y(i / 9f);
            var band = k.Ground(y, k.R(1, 3) * k.U, k.R(0.8f, 2), k.R(0, 1));
            k.Flat(band, (i % 2 == 0 ? Hex(0x5A4A7A) : Hex(0x4A3A6A)).WithAlpha(200));
        }

        k.Glow(k.X(0.05f), k.Y(0.5f), 40 * k.U, Hex(0xC05A7A), 70);
        k.Glow(k.X(0.95f), k.Y(0.5f), 40 * k.U, Hex(0x3AA0A0), 70);
        for (var i = 0; i < 30; i++)
        {
            var x = k.X(k.R(0, 1));
            var y = k.Y(k.R(0.05f, 0.85f));
            k.Shape(Smooth(x - 3 * k.U, y, x - 2 * k.U, y - 2 * k.U, x + 2 * k.U, y - 2.2f * k.U, x + 3 * k.U, y), Hex(0x7A6A9A), Hex(0x4A3A6A), 0.5f);
        }

        // The cave mouth shows the starry sky.
        var mouth = Smooth(k.X(0.25f), k.Y(0.42f), k.X(0.32f), k.Y(0.14f), k.X(0.68f), k.Y(0.12f), k.X(0.76f), k.Y(0.4f), k.X(0.5f), k.Y(0.5f));
        using var mouthArea = new SKPath(mouth);
        k.Shape(mouth, Hex(0x1A2A7A), Hex(0x5A3AA0), 1.6f);
        k.Inside(mouthArea, () =>
        {
            k.Nebula(k.X(0.45f), k.Y(0.3f), 18 * k.U, Hex(0xFF5AB0), 4, 120);
            k.Stars(new SKRect(k.X(0.25f), k.Y(0.12f), k.X(0.76f), k.Y(0.5f)), 70);
            k.Planet(k.X(0.6f), k.Y(0.26f), 6 * k.U, Hex(0xFFE8A0), Hex(0xD08A3A), Hex(0xB06A2A), 3);
        });
        // Stalactites along the roof.
        for (var i = 0; i < 12; i++)
        {
            var x = k.X((i + 0.5f) / 12);
            var h = k.R(6, 14) * k.U;
            // The base of each stalactite lies k.U above k.Y(0), so its flat top and outline fall
            // outside the picture and just the point shows hanging in.
            k.Shape(Poly(x - 2.5f * k.U, k.Y(0) - k.U, x, k.Y(0) + h, x + 2.5f * k.U, k.Y(0) - k.U), Hex(0x6A5A8A), Hex(0x4A3A6A), 0.7f);
        }

        // The floor, pebbles and glowing mushrooms.
        var floor = k.Ground(k.Y(0.8f), 2 * k.U, 1.3f);
        using var floorArea = new SKPath(floor);
        k.Shape(floor, Hex(0x7A6A8A), Hex(0x5A4A6A));
        k.Inside(floorArea, () => k.Speckle(new SKRect(k.Box.Left, k.Y(0.78f), k.Box.Right, k.Box.Bottom), 50, 0.5f * k.U, 1.4f * k.U, Hex(0x9A8AAA)));
        SKColor[] gems = [Hex(0x5AF0FF), Hex(0xFF5AC8), Hex(0xB07AFF), Hex(0x7AFF9A), Hex(0xFFD84A)];
        // The sign of h sets the direction: y grows downwards, so a negative h makes crystals that
        // rise from y and a positive one makes them hang. The glow needs a size and not a
        // direction, hence Math.Abs there. Callers pass negative values for the floor and side
        // walls and positive ones for the two clusters at the roof.
        void Cluster(float x, float y, float h, SKColor c)
        {
            k.Glow(x, y + h * 0.5f, Math.Abs(h) * 0.8f, c, 110);
            for (var j = -1; j <= 1; j++)
            {
                var hx = x + j * 2.5f * k.U;
                // The middle crystal has the full height and its neighbours 0.6 of it. The sides
                // run straight to 0.75 of the height and then meet in a point, which gives the
                // cut-gem look.
                var hh = h * (j == 0 ? 1 : 0.6f);
                k.Shape(Poly(hx - 1.8f * k.U, y, hx - 1.8f * k.U, y + hh * 0.75f, hx, y + hh, hx + 1.8f * k.U, y + hh * 0.75f, hx + 1.8f * k.U, y), Light(c, 0.55f), c, 0.6f);
            }
        }

        // Crystals on the floor, on the side walls and hanging from the roof, each cluster its own colour.
        for (var i = 0; i < 8; i++)
        {
            Cluster(k.X((i + k.R(0.1f, 0.9f)) / 8), k.Y(k.R(0.86f, 1.0f)), -k.R(9, 16) * k.U, gems[i % gems.Length]);
        }

        Cluster(k.X(0.08f), k.Y(0.35f), -k.R(10, 14) * k.U, gems[1]);
        Cluster(k.X(0.92f), k.Y(0.3f), -k.R(10, 14) * k.U, gems[0]);
        Cluster(k.X(0.12f), k.Y(0.62f), -k.R(8, 12) * k.U, gems[4]);
        Cluster(k.X(0.88f), k.Y(0.64f), -k.R(8, 12) * k.U, gems[2]);
        Cluster(k.X(0.2f), k.Y(0.02f), k.R(10, 14) * k.U, gems[3]);
        Cluster(k.X(0.82f), k.Y(0.02f), k.R(10, 14) * k.U, gems[4]);
        for (var i = 0; i < 4; i++)
        {
            Mushroom(k, k.X(0.3f + i * 0.14f), k.Y(0.83f) + (i % 2) * 2 * k.U, k.R(6, 9) * k.U, gems[(i + 2) % gems.Length]);
        }

        Alien(k, k.X(0.3f), k.Y(0.8f), 17 * k.U, gems[3], false);
        Alien(k, k.X(0.7f), k.Y(0.82f), 14 * k.U, gems[4], false);
        k.Astronaut(k.X(0.5f), k.Y(0.64f), 16 * k.U, Hex(0xFF8A3A));
        k.Glow(k.X(0.56f), k.Y(0.62f), 5 * k.U, Hex(0xFFF0A0), 230);
    }

    private static void FloatingIslands(Kit k)
    {
        k.Sky(Hex(0x5A3AA0), Hex(0xE07AB0), Hex(0xFFD0A0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.35f)), 90);
        k.Glow(k.X(0.16f), k.Y(0.16f), 16 * k.U, Hex(0xFFF0A0), 220);
        k.Ball(k.X(0.16f), k.Y(0.16f), 7 * k.U, Hex(0xFFFFE0), Hex(0xFFC03A));
        k.Glow(k.X(0.28f), k.Y(0.08f), 9 * k.U, Hex(0xFFA0A0), 220);
        k.Ball(k.X(0.28f), k.Y(0.08f), 3.5f * k.U, Hex(0xFFF0F0), Hex(0xFF7A7A));
        k.Ring(k.X(0.88f), k.Y(0.14f), 16 * k.U, 3.5f * k.U, -18, Hex(0xFFE0F0), false);
        k.Planet(k.X(0.88f), k.Y(0.14f), 8 * k.U, Hex(0xB0E8FF), Hex(0x5A7AD0), Hex(0x3A5AB0), 4);
        k.Ring(k.X(0.88f), k.Y(0.14f), 16 * k.U, 3.5f * k.U, -18, Hex(0xFFE0F0), true);
        // A sea of clouds below, in rows from far (pink) to near (white).
        for (var row = 0; row < 3; row++)
        {
            var y = k.Y(0.8f + row * 0.08f);
            var colour = Mix(Hex(0xF0B0D0), Hex(0xFFFFFF), row / 2f);
            for (var i = -1; i < 7; i++)
            {
                // Index -1 and the half step in the odd row push the clouds past the sides and
                // stagger the rows. Row 0 runs from -1/6 to 1 and row 1 from -1/12 to about 1.08,
                // so neither side is left bare.
                var cloud = k.Cloud(k.X((i + (row % 2) * 0.5f) / 6), y, k.R(20, 28) * k.U, k.R(5, 7) * k.U);
                k.Shape(cloud, Light(colour, 0.3f), colour, 0.6f);
            }
        }

        // Each entry holds x, y, width in multiples of k.U and the colour of the top. The dome,
        // trees, windmill, crystal and rope bridge below repeat these positions as plain numbers
        // instead of reading them from here, so moving an island means moving what stands on it as
        // well.
        var islands = new[] { (0.6f, 0.36f, 40f, Hex(0x7AE08A)), (0.18f, 0.62f, 26f, Hex(0xFFD07A)), (0.84f, 0.6f, 22f, Hex(0x8AD8FF)), (0.42f, 0.78f, 16f, Hex(0xD0A0FF)) };
        foreach (var (fx, fy, w, top) in islands)
        {
            var (x, y, half) = (k.X(fx), k.Y(fy), w * k.U / 2);
            var rock = Smooth(x - half, y, x - half * 0.5f, y + half * 0.5f, x, y + half * 1.1f, x + half * 0.5f, y + half * 0.5f, x + half, y);
            using var rockArea = new SKPath(rock);
            k.Shape(rock, Hex(0xC08A6A), Hex(0x7A4A4A));
            k.Inside(rockArea, () => k.Bands(half * 0.18f, 0.5f * k.U, Hex(0x9A5A4A)));
            k.Shape(Rect(x - half * 1.05f, y - half * 0.12f, x + half * 1.05f, y + half * 0.1f, half * 0.1f), Light(top, 0.3f), Dark(top, 0.2f));
            for (var j = 0; j < 3; j++)
            {
                k.Segment(x + (j - 1) * half * 0.5f, y + half * 0.4f, x + (j - 1) * half * 0.45f, y + half * (0.9f + j * 0.2f), Hex(0x5AC87A), 0.5f * k.U);
            }

            k.Shape(Rect(x + half * 0.6f, y, x + half * 0.75f, y + half * 1.4f, half * 0.05f), Hex(0xE0F8FF), Hex(0x7AC8FF), 0.5f);
        }

        // Each island holds something of its own: the dome, an orchard, a windmill, a crystal.
        Dome(k, k.X(0.64f), k.Y(0.36f) - 2 * k.U, 9 * k.U, Hex(0xFFD84A));
        k.Segment(k.X(0.5f), k.Y(0.35f), k.X(0.5f), k.Y(0.27f), Hex(0x8A5A3A), k.U);
        k.Ball(k.X(0.5f), k.Y(0.25f), 5 * k.U, Hex(0xFFB0D8), Hex(0xD05A9A));
        for (var j = 0; j < 3; j++)
        {
            var x = k.X(0.1f + j * 0.07f);
            k.Segment(x, k.Y(0.61f), x, k.Y(0.56f), Hex(0x8A5A3A), 0.7f * k.U);
            k.Ball(x, k.Y(0.55f), 2.6f * k.U, Hex(0xA0F07A), Hex(0x4AA04A), 0.7f);
            k.Dot(x + k.U, k.Y(0.55f), 0.7f * k.U, Hex(0xFF5A5A));
        }

        var (mx, my) = (k.X(0.84f), k.Y(0.59f));
        k.Shape(Poly(mx - 2 * k.U, my, mx - 1.2f * k.U, my - 12 * k.U, mx + 1.2f * k.U, my - 12 * k.U, mx + 2 * k.U, my), Hex(0xFFFFFF), Hex(0xC8C8E0), 0.8f);
        for (var j = 0; j < 4; j++)
        {
            k.Canvas.Save();
            // The blades turn about the hub at 20, 110, 200 and 290 degrees. Save and Restore sit
            // inside the loop so that each turn starts from the untouched canvas; without them the
            // turns would add up and the second blade would land at 130 degrees.
            k.Canvas.RotateDegrees(j * 90 + 20, mx, my - 12 * k.U);
            k.Shape(Rect(mx - 0.8f * k.U, my - 21 * k.U, mx + 0.8f * k.U, my - 12 * k.U, 0.5f * k.U), Hex(0xFF8AB0), 0.6f);
            k.Canvas.Restore();
        }

        k.Glow(k.X(0.42f), k.Y(0.73f), 6 * k.U, Hex(0x7AF0FF), 200);
        k.Shape(Poly(k.X(0.42f), k.Y(0.66f), k.X(0.42f) + 2.4f * k.U, k.Y(0.73f), k.X(0.42f), k.Y(0.77f), k.X(0.42f) - 2.4f * k.U, k.Y(0.73f)), Hex(0xE0FFFF), Hex(0x3AC8E8), 0.6f);
        // A rope bridge from the big island to the orchard, and floating jellies drifting by.
        using (var bb = new SKPathBuilder())
        {
            // The bridge starts at the left end of the big island, whose width of 40 gives a
            // half-width of 20, and ends at the right end of the orchard's, where 26 gives 13. The
            // control point at y = 0.6 makes it sag. If either width in the table changes, these
            // offsets do too.
            bb.MoveTo(k.X(0.6f) - 20 * k.U, k.Y(0.36f));
            bb.QuadTo(k.X(0.4f), k.Y(0.6f), k.X(0.18f) + 13 * k.U, k.Y(0.62f));
            using var bridge = bb.Detach();
            using var dash = SKPathEffect.CreateDash([1.4f * k.U, 0.8f * k.U], 0);
            using var planks = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * k.U, Color = Hex(0x9A6A3A), PathEffect = dash };
            k.Canvas.DrawPath(bridge, planks);
            k.Canvas.Save();
            // The hand rope is the plank path drawn again, thinner, solid and 2.5 times k.U
            // higher. Shifting the canvas avoids building a second curve, and Restore ends the
            // shift.
            k.Canvas.Translate(0, -2.5f * k.U);
            k.Stroke(bridge, Hex(0x6A4A2A), 0.4f * k.U, false);
            k.Canvas.Restore();
        }

        SKColor[] jellies = [Hex(0x7AE8FF), Hex(0xFF9AD8), Hex(0xC8A0FF)];
        for (var i = 0; i < 3; i++)
        {
            var (x, y) = (k.X(0.3f + i * 0.25f + k.R(-0.05f, 0.05f)), k.Y(0.14f + (i % 2) * 0.3f));
            var r = k.R(3, 5) * k.U;
            k.Glow(x, y, r * 2, jellies[i], 120);
            for (var j = 0; j < 4; j++)
            {
                using var tb = new SKPathBuilder();
                // Four tentacles hang from -0.6 r to 0.6 r in steps of 0.4 r. They are drawn
                // before the bell, a closed half circle of radius r, so that its edge hides where
                // they begin.
                tb.MoveTo(x - r * 0.6f + j * r * 0.4f, y);
                tb.CubicTo(x - r * 0.9f + j * r * 0.4f, y + r, x - r * 0.3f + j * r * 0.4f, y + r * 1.6f, x - r * 0.6f + j * r * 0.4f, y + r * 2.2f);
                k.Stroke(tb.Detach(), Dark(jellies[i], 0.2f), 0.4f * k.U);
            }

            using var jb = new SKPathBuilder();
            jb.AddArc(new SKRect(x - r, y - r, x + r, y + r), 180, 180);
            jb.Close();
            k.Shape(jb.Detach(), Light(jellies[i], 0.5f), jellies[i], 0.7f);
        }

        // Travellers skimming over the cloud sea.
        Ship(k, k.X(0.16f), k.Y(0.9f), 16 * k.U, Hex(0x5AC8FF), Hex(0xFF7A5A), -6);
        Saucer(k, k.X(0.78f), k.Y(0.93f), 13 * k.U, Hex(0xFFC83A), Hex(0xFF5AA0));
    }

    private static void RocketRace(Kit k)
    {
        DeepSky(k, Hex(0x101448), Hex(0x2A1458), Hex(0x5A7AFF), Hex(0xFF5AA0), Hex(0x5AE8C0), 240);
        var (mx, my, mr) = (k.X(0.5f), k.Y(0.52f), 24 * k.U);
        k.Planet(mx, my, mr, Hex(0xF4F4F8), Hex(0x9A9AB8));
        k.Craters(Circle(mx, my, mr), 12, 2 * k.U, 4.5f * k.U, Hex(0xC8C8D8));
        // Dotted race course looping round the moon, rockets strung along it.
        var course = new SKRect(mx - k.W * 0.42f, my - k.H * 0.36f, mx + k.W * 0.42f, my + k.H * 0.36f);
        using (var dash = SKPathEffect.CreateDash([2 * k.U, 2 * k.U], 0))
        using (var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.6f * k.U, Color = Hex(0xFFF0A0), PathEffect = dash })
        {
            k.Canvas.DrawOval(course, ink);
        }

        SKColor[] bodies = [Hex(0xFF5A5A), Hex(0x5AA8FF), Hex(0xFFD84A), Hex(0x7AE07A), Hex(0xD07AFF)];
        for (var i = 0; i < bodies.Length; i++)
        {
            // The rockets are 1.25 radians apart, almost a fifth of a full turn of 6.28, so five
            // of them go round without meeting. The angle is turned into degrees for the heading,
            // with a half turn added: the rightmost point, a = 0, gives 180.
            var a = -2.1f + i * 1.25f;
            var (x, y) = (mx + course.Width / 2 * MathF.Cos(a), my + course.Height / 2 * MathF.Sin(a));
            var heading = a * 180 / MathF.PI + 180;
            k.Rocket(x, y, 14 * k.U, Hex(0xFFFFFF), bodies[i], heading);
        }

        // The starter waving a chequered flag, and a cheering crowd on a little moon.
        var (fx, fy) = (k.X(0.1f), k.Y(0.1f));
        const int cols = 5;
        const int rows = 3;
        var cell = 2 * k.U;
        k.Shape(Rect(fx, fy, fx + cols * cell, fy + rows * cell), Hex(0xFFFFFF), 0.6f);
        for (var i = 0; i < cols * rows; i++)
        {
            // A square is dark when its column and row add up to an even number. In a grid of 5 by
            // 3 that is 8 of 15 squares, starting with the corner. The white rectangle drawn
            // before supplies the other seven, so just the dark ones need painting.
            if ((i % cols + i / cols) % 2 == 0)
            {
                k.Flat(Rect(fx + i % cols * cell, fy + i / cols * cell, fx + (i % cols + 1) * cell, fy + (i / cols + 1) * cell), Hex(0x222030));
            }
        }

        k.Segment(fx, fy, fx, fy + 14 * k.U, Hex(0xC8C8D8), 0.6f * k.U);
        k.Astronaut(fx - 3 * k.U, fy + 16 * k.U, 12 * k.U, Hex(0xFF5AA0), -10);
        var (cx, cy, cr) = (k.X(0.14f), k.Y(0.9f), 9 * k.U);
        k.Planet(cx, cy, cr, Hex(0xFFE0B0), Hex(0xC08A5A));
        for (var i = 0; i < 4; i++)
        {
            var a = -2.4f + i * 0.5f;
            // The spectators stand at angles from -2.4 to -0.9 radians, the upper side of the
            // little moon. They are placed at 0.95 of its radius and then lowered by half of k.U,
            // so their feet overlap the ground instead of hovering at the rim.
            Alien(k, cx + cr * 0.95f * MathF.Cos(a), cy + cr * 0.95f * MathF.Sin(a) + 0.5f * k.U, 5.5f * k.U, bodies[i], false);
        }

        k.Planet(k.X(0.88f), k.Y(0.88f), 8 * k.U, Hex(0x7AD0FF), Hex(0x2A5AC8), Hex(0x5AC87A), 3);
    }

    private static void MoonPicnic(Kit k)
    {
        DeepSky(k, Hex(0x141A50), Hex(0x2A1A60), Hex(0xFF7AB0), Hex(0x5AB8FF), Hex(0xA05AFF), 220);
        k.Planet(k.X(0.2f), k.Y(0.2f), 12 * k.U, Hex(0x7AD0FF), Hex(0x2A5AC8), Hex(0x5AC87A), 3);
        var ground = k.Ground(k.Y(0.55f), 3 * k.U, 0.7f);
        using var area = new SKPath(ground);
        k.Shape(ground, Hex(0xE8E4F0), Hex(0x9A94B8));
        k.Craters(area, 14, 2 * k.U, 5 * k.U, Hex(0xC0BCD4));
        // The checked blanket, the basket and the friends round it.
        var (cx, cy) = (k.X(0.5f), k.Y(0.8f));
        var blanket = Poly(cx - 30 * k.U, cy + 8 * k.U, cx - 20 * k.U, cy - 8 * k.U, cx + 22 * k.U, cy - 8 * k.U, cx + 32 * k.U, cy + 8 * k.U);
        // The copy of the blanket keeps both sets of stripes inside its slanted outline. The
        // stripes and the bands are half transparent, so the squares where they cross come out
        // lighter, which produces the check pattern.
        using var cloth = new SKPath(blanket);
        k.Shape(blanket, Hex(0xFF6A6A));
        k.Inside(cloth, () =>
        {
            k.Stripes(5 * k.U, 2.2f * k.U, Hex(0xFFFFFF).WithAlpha(170), 0.8f);
            k.Bands(4 * k.U, 2 * k.U, Hex(0xFFFFFF).WithAlpha(120));
        });
        k.Shape(Rect(cx - 6 * k.U, cy - 9 * k.U, cx + 6 * k.U, cy - 1 * k.U, k.U), Hex(0xE0A05A));
        k.Inside(Rect(cx - 6 * k.U, cy - 9 * k.U, cx + 6 * k.U, cy - 1 * k.U), () => k.Stripes(2 * k.U, 0.5f * k.U, Hex(0xA0602A), 0.7f));
        using (var hb = new SKPathBuilder())
        {
            hb.AddArc(new SKRect(cx - 4 * k.U, cy - 14 * k.U, cx + 4 * k.U, cy - 5 * k.U), 180, 180);
            k.Stroke(hb.Detach(), Hex(0xA0602A), 0.9f * k.U);
        }

        k.Ball(cx + 11 * k.U, cy + 2 * k.U, 2.5f * k.U, Hex(0xFF9A9A), Hex(0xD03A3A));
        k.Shape(Rect(cx - 14 * k.U, cy - 1 * k.U, cx - 9 * k.U, cy + 4 * k.U, 0.5f * k.U), Hex(0xFFE8A0), Hex(0xE0B05A));
        k.Astronaut(cx - 38 * k.U, cy - 2 * k.U, 22 * k.U, Hex(0xFF8A3A), 8);
        Alien(k, cx + 40 * k.U, cy + 8 * k.U, 20 * k.U, Hex(0x7AE07A), false);
        Alien(k, cx + 2 * k.U, cy + 17 * k.U, 12 * k.U, Hex(0xFF9AD0), false);
        // Plates, cups and a cake with its candle on the blanket.
        for (var i = 0; i < 3; i++)
        {
            var (px, py) = (cx - 20 * k.U + i * 17 * k.U, cy + 4 * k.U + (i % 2) * 2 * k.U);
            k.Shape(Oval(px, py, 3 * k.U, 1.2f * k.U), Hex(0xFFFFFF), Hex(0xD0D8E8), 0.5f);
            k.Shape(Rect(px + 3.5f * k.U, py - 3 * k.U, px + 5.5f * k.U, py, 0.4f * k.U), Hex(0x5AC8FF), 0.5f);
        }

        k.Shape(Rect(cx + 16 * k.U, cy - 6 * k.U, cx + 23 * k.U, cy - 1 * k.U, k.U), Hex(0xFFE8F0), Hex(0xFF9AC0));
        k.Shape(Rect(cx + 16 * k.U, cy - 4 * k.U, cx + 23 * k.U, cy - 3 * k.U), Hex(0xFFFFFF), 0.4f);
        k.Segment(cx + 19.5f * k.U, cy - 6 * k.U, cx + 19.5f * k.U, cy - 8.5f * k.U, Hex(0xFFE25A), 0.6f * k.U);
        k.Glow(cx + 19.5f * k.U, cy - 9.5f * k.U, 2 * k.U, Hex(0xFFB03A), 230);
        // Bunting from the rocket to the dome, and balloons drifting up slowly in the low gravity.
        using (var bb = new SKPathBuilder())
        {
            bb.MoveTo(k.X(0.1f), k.Y(0.38f));
            bb.QuadTo(k.X(0.5f), k.Y(0.5f), k.X(0.85f), k.Y(0.5f));
            using var line = bb.Detach();
            k.Stroke(line, Hex(0xE0E0F0), 0.4f * k.U, false);
            using var measure = new SKPathMeasure(line);
            SKColor[] flags = [Hex(0xFF5A5A), Hex(0xFFD84A), Hex(0x5AE07A), Hex(0x5AA8FF), Hex(0xD07AFF)];
            for (var i = 0; i < 14; i++)
            {
                // Splits the line into 14 equal lengths and hangs a flag in the middle of each.
                // Measuring along the path keeps the spacing even on the curve, which stepping
                // through the curve's own parameter would not do.
                measure.GetPosition((i + 0.5f) / 14 * measure.Length, out var at);
                k.Shape(Poly(at.X - 1.5f * k.U, at.Y, at.X + 1.5f * k.U, at.Y, at.X, at.Y + 3 * k.U), flags[i % flags.Length], 0.5f);
            }
        }

        SKColor[] balloons = [Hex(0xFF5A7A), Hex(0x5AC8FF), Hex(0xFFD84A)];
        for (var i = 0; i < 3; i++)
        {
            var (bx, by) = (k.X(0.6f + i * 0.06f), k.Y(0.2f + (i % 2) * 0.06f));
            // The three strings run together at one point, 50 times k.U right of cx and 2 above
            // cy. That is inside the right hand of the alien at cx + 40: its height of 20 gives
            // steps of 2, so the arm spans 46 to 50.8 across and 0.8 to 2.8 above cy. Move or
            // resize that alien and this point has to follow.
            k.Segment(bx, by + 3 * k.U, cx + 50 * k.U, cy - 2 * k.U, Hex(0xE0E0F0), 0.25f * k.U);
            k.Shape(Oval(bx, by, 2.4f * k.U, 3 * k.U), Light(balloons[i], 0.4f), balloons[i], 0.6f);
        }
        Robot(k, cx + 20 * k.U, k.Y(0.62f), 12 * k.U, Hex(0x5AC8FF));
        Dome(k, k.X(0.85f), k.Y(0.56f), 7 * k.U, Hex(0xFFD84A));
        // The rocket, like the robot and the dome just before it, is painted after the bunting and
        // the balloon strings, so these three stand in front of the lines that pass them.
        k.Rocket(k.X(0.1f), k.Y(0.5f), 18 * k.U, Hex(0xFFFFFF), Hex(0x7A5AFF), 0, flame: false);
    }

    private static void Spaceport(Kit k)
    {
        k.Sky(Hex(0x1A1A5A), Hex(0x4A3A9A), Hex(0xE08AA0));
        k.Nebula(k.X(0.2f), k.Y(0.12f), 22 * k.U, Hex(0x5AC8FF), 5, 90);
        k.Nebula(k.X(0.75f), k.Y(0.2f), 22 * k.U, Hex(0xFF6AB0), 5, 90);
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.45f)), 160);
        k.Planet(k.X(0.12f), k.Y(0.12f), 6 * k.U, Hex(0xFFE0B0), Hex(0xD08A4A), Hex(0xB06A3A), 3);
        // Hangars with striped doors along the back, the tower between them, pads with ships.
        SKColor[] doors = [Hex(0xFFB03A), Hex(0x5AC8FF), Hex(0xFF6A8A), Hex(0x8AE07A)];
        for (var i = 0; i < 4; i++)
        {
            var x = k.X(0.12f + i * 0.25f);
            var half = 10 * k.U;
            using (var hb = new SKPathBuilder())
            {
                hb.AddArc(new SKRect(x - half, k.Y(0.58f) - half, x + half, k.Y(0.58f) + half), 180, 180);
                hb.Close();
                k.Shape(hb.Detach(), Hex(0xE0E4F4), Hex(0x9AA0C0));
            }

            k.Shape(Rect(x - half * 0.55f, k.Y(0.58f) - half * 0.6f, x + half * 0.55f, k.Y(0.58f)), doors[i]);
            k.Inside(Rect(x - half * 0.55f, k.Y(0.58f) - half * 0.6f, x + half * 0.55f, k.Y(0.58f)), () => k.Bands(1.5f * k.U, 0.5f * k.U, Dark(doors[i], 0.3f)));
            k.Glow(x, k.Y(0.58f) - half, 2 * k.U, doors[i], 230);
        }

        var tx = k.X(0.495f);
        k.Shape(Rect(tx - 2 * k.U, k.Y(0.22f), tx + 2 * k.U, k.Y(0.58f)), Hex(0xD8DCEC), Hex(0x8A90B0));
        k.Shape(Rect(tx - 7 * k.U, k.Y(0.18f), tx + 7 * k.U, k.Y(0.25f), 2 * k.U), Hex(0x7AD8FF), Hex(0x3A7AC8));
        k.Glow(tx, k.Y(0.16f), 3 * k.U, Hex(0xFF5A5A), 230);
        k.Segment(tx, k.Y(0.18f), tx + 5 * k.U, k.Y(0.1f), Hex(0x8A90B0), 0.5f * k.U);
        k.Shape(Oval(tx + 5 * k.U, k.Y(0.1f), 3 * k.U, 1.2f * k.U), Hex(0xF0F0FF), Hex(0xA0A8C8), 0.6f);
        // Concrete slabs, painted stripes and landing lights across the field.
        var field = Rect(k.X(-0.01f), k.Y(0.58f), k.X(1.01f), k.Y(1.01f));
        using var fieldArea = new SKPath(field);
        k.Shape(field, Hex(0x7A7A9A), Hex(0x4A4A6A));
        k.Inside(fieldArea, () =>
        {
            var slab = 14 * k.U;
            for (var y = k.Y(0.58f); y < k.Box.Bottom; y += slab * 0.6f)
            {
                k.Segment(k.Box.Left, y, k.Box.Right, y, Hex(0x5A5A78), 0.4f * k.U);
            }

            for (var x = k.Box.Left; x < k.Box.Right; x += slab)
            {
                // Gives the slabs some perspective: a joint ends further from the middle than it
                // starts, by 0.4 of its distance from k.X(0.5f). One that starts 50 units to the
                // right ends 70 to the right, while one in the middle stays vertical. The clip
                // cuts off what leaves the field.
                k.Segment(x, k.Y(0.58f), x + (x - k.X(0.5f)) * 0.4f, k.Box.Bottom, Hex(0x5A5A78), 0.4f * k.U);
            }

            for (var i = 0; i < 12; i++)
            {
                k.Flat(Rect(k.X(i / 12f), k.Y(0.7f), k.X(i / 12f) + 4 * k.U, k.Y(0.7f) + 0.8f * k.U), Hex(0xFFE25A));
                k.Glow(k.X((i + 0.5f) / 12), k.Y(0.985f), 1.6f * k.U, i % 2 == 0 ? Hex(0x5AE0FF) : Hex(0xFF7AB0), 240);
            }
        });
        // Fuel tanks on the left, crates on the right.
        for (var i = 0; i < 2; i++)
        {
            var x = k.X(0.03f) + i * 6 * k.U;
            k.Shape(Rect(x - 2.6f * k.U, k.Y(0.62f), x + 2.6f * k.U, k.Y(0.74f), 2.6f * k.U), Hex(0xFFFFFF), Hex(0xC0C8E0));
            k.Shape(Rect(x - 2.6f * k.U, k.Y(0.66f), x + 2.6f * k.U, k.Y(0.68f)), Hex(0xE84A4A), 0.5f);
        }

        for (var i = 0; i < 3; i++)
        {
            // Stacks three crates: i % 2 picks the left or right place, 2 times k.U either side of
            // the base point, and the integer division i / 2 picks the layer. Indexes 0 and 1 lie
            // side by side, and 2 sits on top of the left one.
            var x = k.X(0.93f) + (i % 2) * 4 * k.U - 2 * k.U;
            var y = k.Y(0.74f) - (i / 2) * 4 * k.U;
            k.Shape(Rect(x - 2 * k.U, y - 4 * k.U, x + 2 * k.U, y), Hex(0xE0A05A));
            k.Segment(x - 2 * k.U, y - 4 * k.U, x + 2 * k.U, y, Hex(0xA0602A), 0.4f * k.U);
        }

        foreach (var (fx, fy, body) in new[] { (0.2f, 0.84f, Hex(0xFF5A5A)), (0.5f, 0.9f, Hex(0x5AA8FF)), (0.82f, 0.84f, Hex(0x7AE07A)) })
        {
            var (x, y) = (k.X(fx), k.Y(fy));
            k.Shape(Oval(x, y, 12 * k.U, 3 * k.U), Hex(0xA0A0B8), Hex(0x7A7A98));
            k.Shape(Oval(x, y, 8 * k.U, 2 * k.U), Hex(0xFFFFFF), Hex(0xD0D0E0), 0.5f);
            for (var j = 0; j < 6; j++)
            {
                var a = j * MathF.Tau / 6;
                // The six lamps follow an ellipse of 11 by 2.6 times k.U, just inside the pad's 12
                // by 3, so they lie on its rim. They are drawn before the rocket, which therefore
                // stands in front of them.
                k.Glow(x + 11 * k.U * MathF.Cos(a), y + 2.6f * k.U * MathF.Sin(a), 1.2f * k.U, Hex(0xFFE25A), 230);
            }

            k.Rocket(x, y - 9 * k.U, 20 * k.U, Hex(0xF4F4FF), body, 0, flame: false);
        }

        Ship(k, k.X(0.3f), k.Y(0.3f), 18 * k.U, Hex(0xFFC83A), Hex(0x5A5AD8), -10);
        Saucer(k, k.X(0.8f), k.Y(0.38f), 14 * k.U, Hex(0xC8A0FF), Hex(0x7AFFE0));
        k.Astronaut(k.X(0.35f), k.Y(0.76f), 10 * k.U, Hex(0xFF8A3A));
        k.Astronaut(k.X(0.68f), k.Y(0.8f), 10 * k.U, Hex(0x3AC8FF));
        Rover(k, k.X(0.66f), k.Y(0.99f), 14 * k.U);
        Robot(k, k.X(0.08f), k.Y(0.97f), 11 * k.U, Hex(0xFFB03A));
    }

    private static void BusyOrbit(Kit k)
    {
        DeepSky(k, Hex(0x0E1448), Hex(0x2A1050), Hex(0xFF9A5A), Hex(0x5AE0FF), Hex(0xFF5AC8), 300);
        var (cx, cy, r) = (k.X(0.5f), k.Y(0.55f), 20 * k.U);
        k.Planet(cx, cy, r, Hex(0x8AE0FF), Hex(0x2A6AC8));
        using (var globe = Circle(cx, cy, r))
        {
            k.Inside(globe, () =>
            {
                for (var i = 0; i < 7; i++)
                {
                    var (x, y) = (cx + k.R(-0.8f, 0.8f) * r, cy + k.R(-0.8f, 0.8f) * r);
                    var w = k.R(0.15f, 0.3f) * r;
                    k.Shape(Smooth(x - w, y, x - w * 0.3f, y - w * 0.7f, x + w * 0.9f, y - w * 0.4f, x + w, y + w * 0.3f, x, y + w * 0.6f), Hex(0x9AE87A), Hex(0x3AA05A), 0.5f);
                }

                for (var i = 0; i < 6; i++)
                {
                    k.Flat(k.Cloud(cx + k.R(-0.9f, 0.9f) * r, cy + k.R(-0.9f, 0.9f) * r, k.R(0.25f, 0.45f) * r, k.R(0.05f, 0.09f) * r), SKColors.White.WithAlpha(200));
                }

                // The ice caps are centred exactly on the globe's top and bottom points, so half
                // of each falls outside and the clip takes it away. They come last within the clip
                // so that land and clouds do not cover them.
                k.Flat(Oval(cx, cy - r, r * 0.5f, r * 0.15f), Hex(0xFFFFFF));
                k.Flat(Oval(cx, cy + r, r * 0.45f, r * 0.12f), Hex(0xFFFFFF));
            });
        }

        SKColor[] colours = [Hex(0xFF5A5A), Hex(0xFFD84A), Hex(0x7AE07A), Hex(0x5AA8FF), Hex(0xD07AFF), Hex(0xFF9A3A)];
        // Everything going round: satellites, ships, astronauts, moons, each on its own ring.
        for (var ring = 0; ring < 3; ring++)
        {
            var rx = k.W * (0.2f + ring * 0.12f);
            var ry = k.H * (0.18f + ring * 0.1f);
            using var orbit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.35f * k.U, Color = SKColors.White.WithAlpha(80) };
            k.Canvas.DrawOval(cx, cy, rx, ry, orbit);
            // The rings hold 4, 5 and 6 things, fifteen in all. Adding ring * 0.3 to the index
            // turns each ring by part of a step, so the objects do not line up from one ring to
            // the next.
            var count = 4 + ring;
            for (var i = 0; i < count; i++)
            {
                var a = (i + ring * 0.3f) * MathF.Tau / count;
                var (x, y) = (cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
                var c = colours[(i + ring * 2) % colours.Length];
                // The kind goes by (i + ring) % 4 and the colour by (i + ring * 2) % 6, so outer
                // rings start with a different kind and colour from the inner ones. The default
                // branch is the satellite.
                switch ((i + ring) % 4)
                {
                    // Ship points right when its tilt is 0, so adding 90 degrees to its angle on
                    // the ring turns the nose along the orbit. At a = 0, on the far right, the
                    // ship points straight down, which is clockwise travel. On an ellipse this is
                    // exact at the four ends of the axes and close to it in between.
                    case 0: Ship(k, x, y, 12 * k.U, c, Hex(0xFFFFFF), a * 180 / MathF.PI + 90); break;
                    case 1: k.Astronaut(x, y, 9 * k.U, c, a * 40); break;
                    case 2: k.Planet(x, y, 3.5f * k.U, Light(c, 0.5f), c); break;
                    default: Satellite(k, x, y, 10 * k.U, c); break;
                }
            }
        }

        k.Planet(k.X(0.9f), k.Y(0.1f), 6 * k.U, Hex(0xFFF0C0), Hex(0xC8A06A));
        k.Planet(k.X(0.08f), k.Y(0.92f), 8 * k.U, Hex(0xFFC0E0), Hex(0xC05A9A), Hex(0x9A3A7A), 3);
    }

    /// <summary>A satellite with two panels and a dish, w wide.</summary>
    private static void Satellite(Kit k, float cx, float cy, float w, SKColor body)
    {
        k.Segment(cx - w * 0.5f, cy, cx + w * 0.5f, cy, Hex(0xA0A8C0), w * 0.04f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Min and Max swap the two x values for the left panel, where side is -1 and the outer
            // edge is the smaller one. Each panel spans 0.15 w to 0.5 w from the centre, which
            // leaves a small gap to the body's half-width of 0.13 w. The boom drawn first shows
            // through that gap and joins the two.
            var panel = Rect(Math.Min(cx + side * w * 0.15f, cx + side * w * 0.5f), cy - w * 0.14f, Math.Max(cx + side * w * 0.15f, cx + side * w * 0.5f), cy + w * 0.14f);
            using var grid = new SKPath(panel);
            k.Shape(panel, Hex(0x5A8AF0), Hex(0x2A3AA8), 0.6f);
            k.Inside(grid, () => k.Stripes(w * 0.08f, w * 0.015f, Hex(0xA8C8FF)));
        }

        k.Shape(Rect(cx - w * 0.13f, cy - w * 0.13f, cx + w * 0.13f, cy + w * 0.13f, w * 0.03f), Light(body, 0.4f), body, 0.6f);
        k.Shape(Oval(cx, cy - w * 0.2f, w * 0.1f, w * 0.05f), Hex(0xFFFFFF), Hex(0xC0C8E0), 0.5f);
    }
}
