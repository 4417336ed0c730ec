/*
 * Paints the twenty-five winter pictures of the pack and its thumbnail, straight onto a Skia
 * canvas. Pic turns a scene method into the delegate a Subject holds; when that delegate runs it
 * builds a Kit for the given canvas, box and random source and passes it on, so the scenes keep no
 * state between runs. Scenes share small figure painters such as Dog, Lamp, Fish and Decorate,
 * which take a position, a size and colours. Nothing sorts by depth: later calls cover earlier
 * ones, so sky, hills, figures and falling snow have to stay in that order.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Far.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Far;

/// <summary>Snow Village: winter days and nights, where blue shadows, tracks, fences, lights and falling snow keep the white readable.</summary>
public sealed class WinterArt : PackArt
{
    public override string Theme => "winter";

    /// <summary>
    /// The initializer runs once per WinterArt and stores delegates, so no picture is painted while
    /// the list is built. Name and scene method are paired by hand here; a new scene needs both its
    /// method and an entry in this list.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("snowman", Pic(Snowman)),
        new("igloo under the northern lights", Pic(Igloo)),
        new("polar bear on the ice", Pic(PolarBear)),
        new("reindeer in the birch wood", Pic(Reindeer)),
        new("cosy cottage at dusk", Pic(Cottage)),
        new("snowy owl at night", Pic(Owl)),
        new("penguin slide", Pic(Penguins)),
        new("skating pond", Pic(SkatingPond)),
        new("sled hill", Pic(SledHill)),
        new("ice fishing", Pic(IceFishing)),
        new("mittens and cocoa by the window", Pic(Window)),
        new("fox in the snow", Pic(Fox)),
        new("dog sled team", Pic(DogSled)),
        new("ski lift", Pic(SkiLift)),
        new("snowball fight at the fort", Pic(SnowFort)),
        new("birds at the feeder", Pic(BirdFeeder)),
        new("train through the snowy valley", Pic(Train)),
        new("lantern bridge over the frozen river", Pic(LanternBridge)),
        new("snowplough in the lane", Pic(Snowplough)),
        new("tree lighting on the square", Pic(TreeLighting)),
        new("ice sculptures", Pic(IceSculptures)),
        new("winter market", Pic(WinterMarket)),
        new("snow monkeys in the hot spring", Pic(HotSpring)),
        new("snow village at night", Pic(VillageAtNight)),
        new("carousel under the fireworks", Pic(Festival)),
    ];

    /// <summary>The pack's emblem: a snowman before a big snow crystal, bold enough to read at cell size.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // The thumbnail builds its Kit directly instead of going through Pic, because it is called
        // as a method and not stored in a Subject. The glow and the large flake share the centre x
        // of 0.5 with the snowman, so the flake's arms show around the figure that is painted over
        // them.
        var k = new Kit(canvas, box, rng);
        k.Sky(Hex(0x3A7AD8), Hex(0x9AD0FF));
        k.Glow(k.X(0.5f), k.Y(0.4f), 45 * k.U, Hex(0xFFFFFF), 120);
        k.Flake(k.X(0.5f), k.Y(0.38f), 36 * k.U, Hex(0xFFFFFF).WithAlpha(230), 3 * k.U);
        k.Flake(k.X(0.14f), k.Y(0.16f), 8 * k.U, Hex(0xFFFFFF), 1.2f * k.U);
        k.Flake(k.X(0.87f), k.Y(0.2f), 7 * k.U, Hex(0xFFFFFF), 1.2f * k.U);
        k.Snow(k.Y(0.8f), 3 * k.U, 0.7f);
        k.Pine(k.X(0.14f), k.Y(0.9f), 30 * k.U, Hex(0x2E8A6A));
        k.Pine(k.X(0.87f), k.Y(0.88f), 26 * k.U, Hex(0x2E8A6A));
        k.Snowman(k.X(0.5f), k.Y(0.95f), 62 * k.U, Hex(0xE8463A), Hex(0x3A3A5A));
        k.Snowfall(k.Box, 40, 1.6f);
    }

    /// <summary>
    /// The returned lambda captures the scene method and makes a new Kit on each run, so one
    /// Subject can be painted on different canvases and boxes without one run touching the next.
    /// </summary>
    private static Action<SKCanvas, SKRect, SeededRandom> Pic(Action<Kit> draw) => (canvas, box, rng) => draw(new Kit(canvas, box, rng));

    /// <summary>A day sky with soft clouds of snow coming.</summary>
    private static void DaySky(Kit k, SKColor top, SKColor bottom, int clouds = 5)
    {
        // The sky goes first because it is the ground for everything else. The loop then puts
        // cloud i in its own strip: (i + offset) / clouds with 5 clouds, i = 2 and an offset of
        // 0.5 gives 0.5, the middle. While the offset stays between 0 and 1, cloud i stays in
        // strip i. With clouds at 0 the loop is skipped and the plain sky remains.
        k.Sky(top, bottom);
        for (var i = 0; i < clouds; i++)
        {
            k.Flat(k.Cloud(k.X((i + k.R(0.2f, 0.8f)) / clouds), k.Y(k.R(0.06f, 0.32f)), k.R(16, 26) * k.U, k.R(3.5f, 5.5f) * k.U), SKColors.White.WithAlpha(200));
        }
    }

    /// <summary>Footprints or paw prints in a line along a curve of the snow.</summary>
    private static void Tracks(Kit k, float x0, float y0, float x1, float y1, float bend, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // The divisor count - 1 makes the first print fall on the start point and the last on
            // the end point: with 9 prints t goes 0, 0.125 and so on to 1. Count has to be 2 or
            // more, as a single print would give 0 / 0 and so NaN positions; the scenes here pass
            // 8 to 14.
            var t = i / (float)(count - 1);
            var x = x0 + (x1 - x0) * t;
            // The sine is 0 at t = 0 and t = 1 and 1 at t = 0.5, so bend moves the middle of the
            // trail and leaves both ends in place. A positive bend pushes it down the picture, a
            // negative one up, and 0 gives a straight line.
            var y = y0 + (y1 - y0) * t + bend * MathF.Sin(t * MathF.PI);
            // Even prints go above the line and odd ones below, each by 0.7 of size, which makes
            // left and right feet. The shift is vertical whatever the direction of the trail, so
            // steep trails show less of the zigzag.
            var side = i % 2 == 0 ? -1 : 1;
            k.Flat(Oval(x, y + side * size * 0.7f, size, size * 0.5f), Hex(0x9AB4DC).WithAlpha(200));
        }
    }

    private static void Snowman(Kit k)
    {
        // The layers run from far to near: sky, far ground, forest, near snow, then the figures.
        // The tracks come before the snowman, so its body covers the last prints where the trail
        // reaches it.
        DaySky(k, Hex(0x5AA0E8), Hex(0xC8E4FF));
        k.Shape(k.Ground(k.Y(0.6f), 4 * k.U, 0.8f), Hex(0xF0F6FF), Hex(0xB8CCEA), 0.8f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.64f), 10 * k.U, 18 * k.U, k.Wide ? 9 : 6, Hex(0x2E8A6A));
        k.Snow(k.Y(0.72f), 3 * k.U, 1.1f, 0.3f);
        Tracks(k, k.X(0.05f), k.Y(0.95f), k.X(0.42f), k.Y(0.86f), -3 * k.U, 9, 1.4f * k.U);
        k.Snowman(k.X(0.5f), k.Y(0.9f), 60 * k.U, Hex(0xE8463A), Hex(0x3A3A5A));
        k.Fence(k.X(0.7f), k.X(1.02f), k.Y(0.82f), 9 * k.U, Hex(0xB07A4A));
        k.Ball(k.X(0.22f), k.Y(0.85f), 5 * k.U, Hex(0xFFFFFF), Hex(0xB7CCEB));
        // A robin on the snowman's arm, a sled leaning on the fence, mittens left on the snowball.
        var arm = k.Y(0.9f) - 60 * k.U * 0.48f - 60 * k.U * 0.18f * 1.7f;
        // The bird's height repeats the snowman's size of 60 and its base at 0.9: 0.48 + 0.18 *
        // 1.7 is 0.786, so it sits 47.16 * k.U above the base. If the snowman is moved or resized,
        // these numbers must follow or the bird floats free of the arm.
        Songbird(k, k.X(0.5f) + 60 * k.U * 0.34f, arm, 6 * k.U, Hex(0x8A6A5A), Hex(0xFF7A4A));
        k.Canvas.Save();
        // The sled is laid out flat around this pivot and turned by 70 degrees anticlockwise, so
        // its right end points up. Save and Restore keep the turn to the board and its runner;
        // without Restore the mittens and the snowfall would be turned as well.
        k.Canvas.RotateDegrees(-70, k.X(0.8f), k.Y(0.84f));
        k.Shape(Rect(k.X(0.8f) - 9 * k.U, k.Y(0.84f) - 2 * k.U, k.X(0.8f) + 7 * k.U, k.Y(0.84f) + 0.5f * k.U, 0.6f * k.U), Hex(0xE8463A));
        k.Segment(k.X(0.8f) - 9 * k.U, k.Y(0.84f) + 1.5f * k.U, k.X(0.8f) + 9 * k.U, k.Y(0.84f) + 1.5f * k.U, Hex(0x5A3A2A), 0.7f * k.U);
        k.Canvas.Restore();
        // The lift of 5 * k.U equals the radius of the snowball drawn above at the same centre,
        // which puts the mittens on its very top. Ball and mittens have to move together.
        k.Shape(Oval(k.X(0.22f) - 1.5f * k.U, k.Y(0.85f) - 5 * k.U, 1.6f * k.U, 1.1f * k.U), Hex(0x3A8AE8), 0.6f);
        k.Shape(Oval(k.X(0.22f) + 1.8f * k.U, k.Y(0.85f) - 5 * k.U, 1.6f * k.U, 1.1f * k.U), Hex(0x3A8AE8), 0.6f);
        k.Snowfall(120);
    }

    private static void Igloo(Kit k)
    {
        k.Sky(Hex(0x0E1A4A), Hex(0x1A3A6A), Hex(0x3A6A8A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.6f)), 150);
        // Curtains of green and pink light.
        SKColor[] glow = [Hex(0x5AFFB0), Hex(0x7AF0FF), Hex(0xD07AFF)];
        for (var band = 0; band < 3; band++)
        {
            // A curtain of light is built from 40 narrow upright slices, since each needs its own
            // gradient at its own height. The height follows a sine along the picture, and adding
            // band to the angle shifts the waves so that the three curtains do not run in
            // parallel.
            for (var i = 0; i < 40; i++)
            {
                var t = i / 39f;
                var x = k.X(t);
                var y = k.Y(0.18f + band * 0.1f) + MathF.Sin(t * 7 + band) * 5 * k.U;
                // The three colour stops have no positions given, so they are spaced evenly: clear
                // at y - 14 * k.U, brightest halfway at y - 3 * k.U, clear again at y + 8 * k.U.
                // The slice drawn below spans exactly that range of 22 * k.U, so no hard edge
                // shows at its top or bottom.
                using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - 14 * k.U), new SKPoint(x, y + 8 * k.U), [glow[band].WithAlpha(0), glow[band].WithAlpha(120), glow[band].WithAlpha(0)], null, SKShaderTileMode.Clamp) };
                k.Canvas.DrawRect(x - k.W / 80, y - 14 * k.U, k.W / 40, 22 * k.U, paint);
            }
        }

        k.Snow(k.Y(0.62f), 2 * k.U, 0.7f);
        // A little igloo far off with its own light, and a loaded sled by the lantern.
        using (var fb = new SKPathBuilder())
        {
            // The centre and radius of the small igloo are named so that its light can be placed
            // relative to it. The arc starts at 180 degrees, the left end, and sweeps 180 over the
            // top; Close then adds the straight floor. The larger igloo, its entrance and its
            // doorway below are made the same way.
            var (fx, fy, fr) = (k.X(0.86f), k.Y(0.64f), 7 * k.U);
            fb.AddArc(new SKRect(fx - fr, fy - fr, fx + fr, fy + fr), 180, 180);
            fb.Close();
            k.Shape(fb.Detach(), Hex(0xFFFFFF), Hex(0xB8D0F0), 0.7f);
            k.Glow(fx + fr * 0.5f, fy - fr * 0.2f, fr * 0.6f, Hex(0xFFC85A), 200);
        }

        // The sled's parts hang off sx and sy, with the runner at sy and the board just above it.
        // The box bottoms at sy - 3 * k.U meet the board's top edge, so the load rests on it;
        // changing the board height means shifting both boxes and the fish.
        var (sx, sy) = (k.X(0.2f), k.Y(0.92f));
        k.Segment(sx - 10 * k.U, sy, sx + 9 * k.U, sy, Hex(0x5A3A2A), 0.8f * k.U);
        k.Shape(Rect(sx - 9 * k.U, sy - 3 * k.U, sx + 8 * k.U, sy - 0.8f * k.U, 0.5f * k.U), Hex(0xC08A5A));
        k.Shape(Rect(sx - 7 * k.U, sy - 7 * k.U, sx - 1 * k.U, sy - 3 * k.U, 0.6f * k.U), Hex(0x3A8AE8), 0.7f);
        k.Shape(Rect(sx, sy - 6 * k.U, sx + 6 * k.U, sy - 3 * k.U, 0.6f * k.U), Hex(0xE8463A), 0.7f);
        Fish(k, sx + 3 * k.U, sy - 7 * k.U, 6 * k.U, Hex(0x9AD0E8), 0);
        var (cx, by, r) = (k.X(0.45f), k.Y(0.82f), 26 * k.U);
        k.Shadow(cx, by, r * 1.2f, r * 0.12f, 90);
        using (var db = new SKPathBuilder())
        {
            db.AddArc(new SKRect(cx - r, by - r, cx + r, by + r), 180, 180);
            db.Close();
            var dome = db.Detach();
            // The outline is copied before dome is handed to Shape, so the brick pattern below
            // works on a path of its own and does not depend on what Shape does with the one it
            // was given.
            using var area = new SKPath(dome);
            k.Shape(dome, Hex(0xFFFFFF), Hex(0xB8D0F0));
            k.Inside(area, () =>
            {
                // Five courses of 0.2 r each fill the height of the dome, the lowest starting on
                // the floor line. The lines run the full width from cx - r to cx + r and rely on
                // Inside to trim them to the round outline.
                for (var row = 0; row < 5; row++)
                {
                    var y = by - row * r * 0.2f;
                    k.Segment(cx - r, y, cx + r, y, Hex(0x9AB8E0), 0.5f * k.U);
                    for (var j = -6; j <= 6; j++)
                    {
                        // row % 2 * 0.5 is 0 for even courses and 0.5 for odd ones, so odd courses
                        // shift by half a brick, 0.15 r, and the joints do not line up. With j
                        // from -6 to 6 the joints reach 1.8 r to each side, enough to cover the
                        // dome in both cases.
                        var x = cx + (j + row % 2 * 0.5f) * r * 0.3f;
                        k.Segment(x, y, x, y - r * 0.2f, Hex(0x9AB8E0), 0.5f * k.U);
                    }
                }
            });
        }

        using (var eb = new SKPathBuilder())
        {
            // The entrance arch is centred on cx + 0.8 r, halfway between 0.4 r and 1.2 r. The
            // glow and the doorway after it use the same centre, and the doorway's radius of 0.22
            // r fits inside the arch's 0.4 r; the glow sits between them so that light spills onto
            // the snow wall but not over the door.
            eb.AddArc(new SKRect(cx + r * 0.4f, by - r * 0.55f, cx + r * 1.2f, by + r * 0.55f), 180, 180);
            eb.Close();
            k.Shape(eb.Detach(), Hex(0xFFFFFF), Hex(0xC0D4F0));
        }

        k.Glow(cx + r * 0.8f, by - r * 0.15f, r * 0.5f, Hex(0xFFC85A), 200);
        using (var doorway = new SKPathBuilder())
        {
            doorway.AddArc(new SKRect(cx + r * 0.58f, by - r * 0.36f, cx + r * 1.02f, by + r * 0.36f), 180, 180);
            doorway.Close();
            k.Shape(doorway.Detach(), Hex(0xFFE08A), Hex(0xE08A3A));
        }

        // A husky resting by the door and a lantern on a pole.
        Dog(k, k.X(0.82f), k.Y(0.88f), 14 * k.U, Hex(0x8A9AB0));
        k.Segment(k.X(0.15f), k.Y(0.9f), k.X(0.15f), k.Y(0.68f), Hex(0x6A4A3A), 0.8f * k.U);
        // The glow comes before the lantern box, so the box stays crisp in the middle of its own
        // light. Both use the pole's top at 0.68.
        k.Glow(k.X(0.15f), k.Y(0.68f), 7 * k.U, Hex(0xFFD86A), 200);
        k.Shape(Rect(k.X(0.15f) - 1.5f * k.U, k.Y(0.68f) - 2 * k.U, k.X(0.15f) + 1.5f * k.U, k.Y(0.68f) + 2 * k.U, 0.5f * k.U), Hex(0xFFE8A0), Hex(0xFFB03A));
        Tracks(k, k.X(0.2f), k.Y(0.97f), k.X(0.7f), k.Y(0.92f), 3 * k.U, 10, 1.2f * k.U);
        k.Snowfall(60);
    }

    /// <summary>A husky sitting, h tall, on baseY, facing left.</summary>
    private static void Dog(Kit k, float cx, float baseY, float h, SKColor fur)
    {
        // The dog is laid out on a grid of tenths of its height, so each offset below is a
        // multiple of s and the figure scales as a whole. The ears reach 10.8 s, a little over h.
        // Offsets to the left are negative, and the muzzle at -5 s is what makes it face left.
        var s = h / 10f;
        k.Shadow(cx, baseY, 5 * s, 0.7f * s);
        k.Shape(Smooth(cx + 4.6f * s, baseY - 3 * s, cx + 6.6f * s, baseY - 6 * s, cx + 5.6f * s, baseY - 2 * s), fur, 0.8f);
        k.Shape(Smooth(cx - 3 * s, baseY, cx - 2.6f * s, baseY - 6.4f * s, cx + 2 * s, baseY - 6 * s, cx + 4.8f * s, baseY - 2.6f * s, cx + 4.4f * s, baseY), Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 2.6f * s, baseY, cx - 2.2f * s, baseY - 4 * s, cx - 0.8f * s, baseY - 4 * s, cx - 0.6f * s, baseY), Hex(0xFFFFFF), Hex(0xD8E0F0), 0.6f);
        // Ears go before the head and the head before the muzzle, so each root is hidden by the
        // next part. The same order, tail and body first and eyes last, keeps outlines from
        // crossing the face.
        k.Shape(Poly(cx - 3.4f * s, baseY - 8.6f * s, cx - 3.1f * s, baseY - 10.6f * s, cx - 2 * s, baseY - 9 * s), fur);
        k.Shape(Poly(cx - 0.9f * s, baseY - 8.8f * s, cx - 0.6f * s, baseY - 10.8f * s, cx + 0.4f * s, baseY - 9 * s), fur);
        k.Ball(cx - 1.7f * s, baseY - 7.6f * s, 2.1f * s, Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 3.2f * s, baseY - 7.2f * s, cx - 5f * s, baseY - 6.4f * s, cx - 3f * s, baseY - 5.8f * s, cx - 1.2f * s, baseY - 6.4f * s), Hex(0xFFFFFF), Hex(0xD8E0F0), 0.6f);
        k.Dot(cx - 4.8f * s, baseY - 6.5f * s, 0.4f * s, Hex(0x222030));
        k.Dot(cx - 2.6f * s, baseY - 8f * s, 0.3f * s, Hex(0x222030));
        k.Dot(cx - 0.9f * s, baseY - 8f * s, 0.3f * s, Hex(0x222030));
    }

    private static void PolarBear(Kit k)
    {
        DaySky(k, Hex(0x7AB8F0), Hex(0xFFE8D8), 3);
        k.Ball(k.X(0.8f), k.Y(0.2f), 7 * k.U, Hex(0xFFFCE0), Hex(0xFFD890), 0.5f);
        k.Glow(k.X(0.8f), k.Y(0.2f), 18 * k.U, Hex(0xFFF0C0), 160);
        // Icebergs far off, the sea, then the floe the bear stands on.
        k.Shape(Poly(k.X(0.02f), k.Y(0.5f), k.X(0.1f), k.Y(0.3f), k.X(0.16f), k.Y(0.36f), k.X(0.24f), k.Y(0.5f)), Hex(0xFFFFFF), Hex(0xA8CCF0));
        k.Shape(Poly(k.X(0.6f), k.Y(0.5f), k.X(0.66f), k.Y(0.38f), k.X(0.74f), k.Y(0.42f), k.X(0.8f), k.Y(0.5f)), Hex(0xFFFFFF), Hex(0xA8CCF0));
        // The sea starts at 0.5, the line on which both icebergs end, and covers their flat lower
        // edge. Its sides and bottom run a little beyond 0 and 1 so that no gap shows at the
        // frame. The same rectangle is built again for Inside, and both have to keep the same
        // numbers.
        var sea = Rect(k.X(-0.01f), k.Y(0.5f), k.X(1.01f), k.Y(1.01f));
        k.Shape(sea, Hex(0x3A8AD0), Hex(0x1A4A9A), 0);
        k.Inside(Rect(k.X(-0.01f), k.Y(0.5f), k.X(1.01f), k.Y(1.01f)), () =>
        {
            for (var i = 0; i < 40; i++)
            {
                var x = k.X(k.R(0, 1));
                var y = k.Y(k.R(0.52f, 1));
                k.Segment(x, y, x + k.R(3, 8) * k.U, y, Hex(0x8AC8FF).WithAlpha(180), 0.5f * k.U);
            }
        });
        k.Shape(Smooth(k.X(0.08f), k.Y(0.74f), k.X(0.2f), k.Y(0.62f), k.X(0.75f), k.Y(0.64f), k.X(0.92f), k.Y(0.74f), k.X(0.6f), k.Y(0.86f), k.X(0.25f), k.Y(0.85f)), Hex(0xFFFFFF), Hex(0xA8C8F0));
        k.Shape(Smooth(k.X(0.72f), k.Y(0.92f), k.X(0.82f), k.Y(0.86f), k.X(0.95f), k.Y(0.9f), k.X(0.9f), k.Y(0.96f)), Hex(0xFFFFFF), Hex(0xB8D4F4));
        k.Shape(Smooth(k.X(0.04f), k.Y(0.95f), k.X(0.1f), k.Y(0.9f), k.X(0.22f), k.Y(0.93f), k.X(0.16f), k.Y(0.98f)), Hex(0xFFFFFF), Hex(0xB8D4F4));
        Bear(k, k.X(0.48f), k.Y(0.74f), 40 * k.U);
        // The second bear stands a little higher in the picture and is less than half as tall, 16
        // against 40, which makes it read as farther away on the same floe.
        Bear(k, k.X(0.72f), k.Y(0.72f), 16 * k.U);
        // A seal peeking out of the water.
        k.Shape(Smooth(k.X(0.12f), k.Y(0.62f), k.X(0.13f), k.Y(0.54f), k.X(0.17f), k.Y(0.54f), k.X(0.18f), k.Y(0.62f)), Hex(0x8A9AB0), Hex(0x5A6A80));
        k.Dot(k.X(0.14f), k.Y(0.56f), 0.4f * k.U, Hex(0x222030));
        for (var i = 0; i < 4; i++)
        {
            Bird(k, k.X(k.R(0.1f, 0.9f)), k.Y(k.R(0.08f, 0.35f)), 2 * k.U);
        }
    }

    private static void Bird(Kit k, float x, float y, float w)
    {
        using var bb = new SKPathBuilder();
        // Two quadratic arcs meeting at x, y form the wings. A quadratic curve rises to half the
        // height of its control point, so with controls 0.6 w up the wings peak 0.3 w above the
        // body. The parameter w is the half span: the bird is 2 w wide.
        bb.MoveTo(x - w, y);
        bb.QuadTo(x - w * 0.5f, y - w * 0.6f, x, y);
        bb.QuadTo(x + w * 0.5f, y - w * 0.6f, x + w, y);
        k.Stroke(bb.Detach(), Hex(0x3A4A6A), 0.45f * k.U);
    }

    /// <summary>A polar bear walking left, h tall to its back, feet on baseY.</summary>
    private static void Bear(Kit k, float cx, float baseY, float h)
    {
        // The offsets below are in tenths of the back height. The head reaches 11.2 s to the left
        // while the body ends 7.5 s to the right, so cx lies under the body and not at the middle
        // of the whole figure; leave more room on the left when placing it.
        var s = h / 10f;
        var white = Hex(0xFFFFFF);
        var cream = Hex(0xE0E4F0);
        k.Shadow(cx, baseY, 8 * s, 0.8f * s);
        // The four legs are painted before the body. They start 4.5 s above the ground, higher
        // than the belly's lower edge at about 2.5 s, so the body covers their tops and no seam
        // shows at the hip.
        foreach (var fx in (ReadOnlySpan<float>)[-4.6f, -1.8f, 2.4f, 5f])
        {
            k.Shape(Rect(cx + fx * s - 1.1f * s, baseY - 4.5f * s, cx + fx * s + 1.1f * s, baseY, 0.8f * s), white, cream);
        }

        var body = Smooth(cx - 6 * s, baseY - 3.2f * s, cx - 5 * s, baseY - 9 * s, cx + 2 * s, baseY - 10.4f * s, cx + 7.5f * s, baseY - 8 * s, cx + 7 * s, baseY - 2.6f * s, cx, baseY - 2.4f * s);
        // Copied before body goes to Shape, because the tufts are clipped to the same outline
        // afterwards.
        using var fur = new SKPath(body);
        k.Shape(body, white, cream);
        // Tufts of fur so the big white back still has something to place by.
        k.Inside(fur, () =>
        {
            for (var i = 0; i < 16; i++)
            {
                // The tufts are scattered over a plain block that is wider than the rounded back
                // at its corners, so they need the clip from Inside. The head is painted later and
                // hides the ones that fall at the neck.
                var x = cx + k.R(-5, 6.5f) * s;
                var y = baseY - k.R(3.5f, 9) * s;
                using var tb = new SKPathBuilder();
                tb.MoveTo(x, y);
                tb.QuadTo(x + 0.5f * s, y + 0.6f * s, x + 1.2f * s, y + 0.4f * s);
                k.Stroke(tb.Detach(), Hex(0xC8D0E4), 0.25f * s);
            }
        });
        // The ear goes in first and the head is painted over its lower part. Nose and eye follow
        // the head, as they would vanish beneath it otherwise.
        k.Ball(cx - 6.8f * s, baseY - 9.6f * s, 0.9f * s, white, cream, 0.7f);
        k.Shape(Smooth(cx - 3 * s, baseY - 5 * s, cx - 4.6f * s, baseY - 9.8f * s, cx - 8.6f * s, baseY - 9.6f * s, cx - 11.2f * s, baseY - 7.4f * s, cx - 8.6f * s, baseY - 5.6f * s), white, cream);
        k.Dot(cx - 10.9f * s, baseY - 7.4f * s, 0.55f * s, Hex(0x222030));
        k.Dot(cx - 8.2f * s, baseY - 8.4f * s, 0.35f * s, Hex(0x222030));
    }

    private static void Reindeer(Kit k)
    {
        DaySky(k, Hex(0xF0B0A0), Hex(0xFFE8D0), 3);
        k.Ball(k.X(0.2f), k.Y(0.28f), 9 * k.U, Hex(0xFFF4C0), Hex(0xFFB07A), 0.5f);
        k.Shape(k.Ground(k.Y(0.56f), 3 * k.U, 1.2f), Hex(0xE8EEFF), Hex(0xB8C8E8), 0.8f);
        // Birches: white trunks with dark marks, in two rows.
        for (var row = 0; row < 2; row++)
        {
            // Row 0 is the far row with nine thin trunks, row 1 the near one with five thick ones.
            // Painting the far row first lets near trunks cover it, and width, foot height and the
            // last argument of Shape all grow with nearness to support the depth.
            var count = row == 0 ? 9 : 5;
            for (var i = 0; i < count; i++)
            {
                // Dividing the picture into count slots and shifting the trunk within its slot
                // keeps the spacing uneven without bunching: with five trunks, i = 1 and a shift
                // of 0.5 the trunk stands at 0.3.
                var x = k.X((i + k.R(0.2f, 0.8f)) / count);
                var top = k.Y(row == 0 ? k.R(-0.05f, 0.1f) : -0.05f);
                var w = (row == 0 ? 1.6f : 3f) * k.U;
                var bottom = k.Y(row == 0 ? 0.6f : 0.8f + k.R(0, 0.1f));
                k.Shape(Rect(x - w, top, x + w, bottom), Hex(0xFFFFFF), Hex(0xD0D8E8), row == 0 ? 0.6f : 1);
                for (var j = 0; j < 7; j++)
                {
                    var y = top + (bottom - top) * k.R(0.05f, 0.95f);
                    // The left and right ends of a bark mark are picked separately. The ranges
                    // passed in meet only at x - 0.2 w, so the right end does not fall left of the
                    // left end; keep them from overlapping if they are changed. The marks also
                    // stay within the trunk, whose half width is w.
                    k.Flat(Rect(x - w * k.R(0.2f, 1), y, x + w * k.R(-0.2f, 0.6f), y + 0.6f * k.U), Hex(0x3A3A4A));
                }
            }
        }

        // This snow follows the trunks because the near ones end at 0.8 or lower, beyond its line
        // at 0.78, and their square feet would otherwise stand on top of it. The deer come after
        // it so that their legs stay in view.
        k.Snow(k.Y(0.78f), 2 * k.U, 0.9f);
        Deer(k, k.X(0.5f), k.Y(0.88f), 34 * k.U, Hex(0xA8704A));
        Deer(k, k.X(0.84f), k.Y(0.72f), 14 * k.U, Hex(0x8A5A3A));
        Tracks(k, k.X(0.1f), k.Y(0.97f), k.X(0.4f), k.Y(0.9f), 2 * k.U, 10, 1.1f * k.U);
        k.Snowfall(80);
    }

    /// <summary>A reindeer standing facing left, h tall to its back, feet on baseY.</summary>
    private static void Deer(Kit k, float cx, float baseY, float h, SKColor fur)
    {
        // The height h counts to the back, at about 10 s. The antlers go up to 18.4 s, so a deer
        // with h = 34 * k.U needs some 62.6 * k.U of room above baseY.
        var s = h / 10f;
        k.Shadow(cx, baseY, 7 * s, 0.7f * s);
        // The legs start 6 s up and the belly line lies between 5.2 s and 6 s, so the body painted
        // later hides most of the joint. Hooves are a touch wider than the legs, 0.65 s against
        // 0.55 s to each side, and share their four offsets; the two lists must stay equal.
        foreach (var fx in (ReadOnlySpan<float>)[-4.2f, -2.6f, 2.6f, 4.2f])
        {
            k.Shape(Rect(cx + fx * s - 0.55f * s, baseY - 6 * s, cx + fx * s + 0.55f * s, baseY, 0.4f * s), Dark(fur, 0.2f));
        }

        foreach (var fx in (ReadOnlySpan<float>)[-4.2f, -2.6f, 2.6f, 4.2f])
        {
            k.Shape(Rect(cx + fx * s - 0.65f * s, baseY - 0.9f * s, cx + fx * s + 0.65f * s, baseY, 0.2f * s), Hex(0x3A2A2A), 0.5f);
        }

        var body = Smooth(cx - 5.5f * s, baseY - 6 * s, cx - 5 * s, baseY - 10 * s, cx + 5.5f * s, baseY - 10.2f * s, cx + 6 * s, baseY - 6 * s, cx, baseY - 5.2f * s);
        // This copy of the outline keeps the belly, rump and fur strokes on the body. The pale
        // ovals are centred near its edge and would hang over it without the clip.
        using var coat = new SKPath(body);
        k.Shape(body, Light(fur, 0.25f), fur);
        // A pale belly and rump, and tufts of fur along the back.
        k.Inside(coat, () =>
        {
            k.Flat(Oval(cx, baseY - 5.4f * s, 4.6f * s, 1.3f * s), Light(fur, 0.55f));
            k.Flat(Oval(cx + 5.6f * s, baseY - 8.4f * s, 1.4f * s, 1.8f * s), Light(fur, 0.7f));
            for (var i = 0; i < 10; i++)
            {
                var x = cx + k.R(-4.5f, 4.5f) * s;
                var y = baseY - k.R(6.5f, 9.5f) * s;
                k.Segment(x, y, x + 0.8f * s, y + 0.5f * s, Dark(fur, 0.2f), 0.25f * s);
            }
        });
        k.Shape(Smooth(cx - 5.5f * s, baseY - 7 * s, cx - 6.5f * s, baseY - 12 * s, cx - 5 * s, baseY - 13 * s, cx - 3.6f * s, baseY - 9 * s), Light(fur, 0.25f), fur);
        k.Shape(Smooth(cx - 5 * s, baseY - 9.6f * s, cx - 4.2f * s, baseY - 7.4f * s, cx - 3 * s, baseY - 9.6f * s), Hex(0xFFFFFF), Hex(0xE0E0F0), 0.6f);
        using (var ab = new SKPathBuilder())
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Both antlers go into one path. Side is -1 or 1 and mirrors the beam and the
                // lower branch about cx - 6 s. The last branch runs from 1.4 s back to 0.6 s and
                // so leans inwards on both sides.
                var bx = cx - 6 * s + side * 0.6f * s;
                ab.MoveTo(bx, baseY - 14 * s);
                ab.LineTo(bx + side * 1.8f * s, baseY - 17.5f * s);
                ab.MoveTo(bx + side * 0.9f * s, baseY - 15.8f * s);
                ab.LineTo(bx + side * 2.6f * s, baseY - 16 * s);
                ab.MoveTo(bx + side * 1.4f * s, baseY - 16.8f * s);
                ab.LineTo(bx + side * 0.6f * s, baseY - 18.4f * s);
            }

            using var antlers = ab.Detach();
            // A dark stroke widened by k.Line and then a light one at 0.9 s leave a dark rim of
            // half k.Line on each side. The path serves both strokes, so it is held by a using
            // here and both calls pass false, unlike the calls that give a freshly detached path
            // to a single stroke.
            k.Stroke(antlers, Hex(0x5A3A2A), 0.9f * s + k.Line, false);
            k.Stroke(antlers, Hex(0xE0C090), 0.9f * s, false);
        }

        // The head comes after the antlers: their roots start at 14 s, and the ball reaches up to
        // 13.4 + 1.8 = 15.2 s, so it covers them. Muzzle, nose, eye, collar and bell follow in the
        // order in which they overlap.
        k.Ball(cx - 6 * s, baseY - 13.4f * s, 1.8f * s, Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 6.6f * s, baseY - 13.6f * s, cx - 9.4f * s, baseY - 12.8f * s, cx - 9 * s, baseY - 11.8f * s, cx - 6.4f * s, baseY - 12.2f * s), Light(fur, 0.3f), fur);
        k.Ball(cx - 9.2f * s, baseY - 12.4f * s, 0.6f * s, Hex(0x6A5A5A), Hex(0x2A2020), 0.6f);
        k.Dot(cx - 6.6f * s, baseY - 14 * s, 0.35f * s, Hex(0x222030));
        k.Shape(Rect(cx - 5.8f * s, baseY - 11.6f * s, cx - 3.4f * s, baseY - 10.6f * s, 0.4f * s), Hex(0xE84A4A), 0.6f);
        k.Ball(cx - 4.6f * s, baseY - 10.2f * s, 0.5f * s, Hex(0xFFF0A0), Hex(0xE0B03A), 0.5f);
    }

    private static void Cottage(Kit k)
    {
        k.Sky(Hex(0x2A2A6A), Hex(0x7A4A9A), Hex(0xF09AA0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.3f)), 80);
        k.Ball(k.X(0.82f), k.Y(0.16f), 5 * k.U, Hex(0xFFFCE8), Hex(0xE0D8C0), 0.5f);
        k.Shape(k.Ground(k.Y(0.5f), 5 * k.U, 0.6f), Hex(0x8A8AC8), Hex(0x6A6AA8), 0.6f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.58f), 8 * k.U, 14 * k.U, k.Wide ? 10 : 7, Hex(0x2A6A6A));
        k.Snow(k.Y(0.66f), 2 * k.U, 1.2f);
        // The house's centre, ground line and width are shared by the smoke, the lights, the
        // wreath, the woodpile and both fences, which are placed as fractions of w. Changing these
        // three values moves the whole group.
        var (cx, by, w) = (k.X(0.48f), k.Y(0.8f), 46 * k.U);
        // Smoke curling from the chimney.
        for (var i = 0; i < 6; i++)
        {
            // The puffs rise in even steps of 3.6 but drift sideways with i squared: 0, 0.9, 3.6,
            // 8.1, 14.4 and 22.5 times k.U, which bends the column as if wind took it. Radii grow
            // from 1.6 to 4.6. The smoke goes before the house, so the first puff rises from
            // behind the chimney.
            k.Ball(cx + w * 0.19f + i * i * 0.9f * k.U, by - w * 1.02f - i * 3.6f * k.U, (1.6f + i * 0.6f) * k.U, Hex(0xF0ECF8), Hex(0xB8B0D0), 0.5f);
        }

        k.House(cx, by, w, Hex(0xD86A4A), Hex(0x6A3A5A));
        // The glow lies over the house and the snow before it, faint at an alpha of 60, so the
        // light seems to come from the windows without washing out the walls.
        k.Glow(cx, by + 4 * k.U, 40 * k.U, Hex(0xFFC86A), 60);
        // The two fences stop 0.6 w from the centre on either side, clear of the walls, and run
        // past the frame at the outer ends. The gap between them is where the path leads to the
        // door.
        k.Fence(k.X(-0.02f), cx - w * 0.6f, k.Y(0.84f), 8 * k.U, Hex(0xA0704A));
        k.Fence(cx + w * 0.6f, k.X(1.02f), k.Y(0.84f), 8 * k.U, Hex(0xA0704A));
        using (var pb = new SKPathBuilder())
        {
            pb.MoveTo(cx, by);
            // The path starts at the doorstep and ends at 1.02, below the frame, so its rounded or
            // cut end is not seen. The two control points lie on opposite sides of the centre and
            // give it an S bend.
            pb.CubicTo(cx - 4 * k.U, k.Y(0.9f), cx + 6 * k.U, k.Y(0.95f), cx - 2 * k.U, k.Y(1.02f));
            k.Stroke(pb.Detach(), Hex(0xB8C4E8), 7 * k.U);
        }

        k.Lights(cx - w * 0.6f, by - w * 0.62f, cx + w * 0.6f, by - w * 0.62f, 2 * k.U, 9);
        // A wreath on the door, a woodpile by the wall, a mailbox at the gate.
        k.Shape(Circle(cx, by - w * 0.27f, w * 0.055f), Hex(0x3A9A5A), 0.7f);
        k.Flat(Circle(cx, by - w * 0.27f, w * 0.028f), Hex(0x7A4A2E));
        k.Dot(cx, by - w * 0.22f, w * 0.015f, Hex(0xE8463A));
        for (var i = 0; i < 6; i++)
        {
            // i % 3 is the log's column and i / 3, a whole-number division, its row. The upper row
            // is shifted by half a log to rest in the gaps: i = 4 is column 1 of row 1, at 0.6 +
            // 0.07 + 0.035 = 0.705 w to the right and 0.035 + 0.06 = 0.095 w up.
            var (lx, ly) = (cx + w * 0.6f + (i % 3) * w * 0.07f + (i / 3) * w * 0.035f, by - w * 0.035f - (i / 3) * w * 0.06f);
            k.Shape(Circle(lx, ly, w * 0.032f), Hex(0xC08A5A), 0.6f);
            k.Dot(lx, ly, w * 0.012f, Hex(0xE8C090));
        }

        // The snow cap sits at 0.13 w, right at the top of the upper logs, which reach 0.095 +
        // 0.032 = 0.127 w. It is painted after the loop so that it lies over them.
        k.Flat(Oval(cx + w * 0.67f, by - w * 0.13f, w * 0.12f, w * 0.025f), Hex(0xFFFFFF));
        var (mx, my) = (cx - w * 0.32f, k.Y(0.9f));
        k.Segment(mx, my, mx, my - 9 * k.U, Hex(0x6A4A3A), 0.8f * k.U);
        k.Shape(Rect(mx - 3 * k.U, my - 12 * k.U, mx + 3 * k.U, my - 8 * k.U, 1.5f * k.U), Hex(0xE8463A), 0.7f);
        k.Flat(Oval(mx, my - 12 * k.U, 3.2f * k.U, 0.8f * k.U), Hex(0xFFFFFF));
        k.Snowman(k.X(0.14f), k.Y(0.96f), 18 * k.U, Hex(0x3AA0E8), Hex(0x6A3A3A));
        k.Pine(k.X(0.86f), k.Y(0.97f), 24 * k.U, Hex(0x2E8A6A));
        k.Snowfall(110);
    }

    private static void Owl(Kit k)
    {
        k.Sky(Hex(0x101A4A), Hex(0x2A3A7A), Hex(0x4A5A9A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.7f)), 160);
        k.Glow(k.X(0.7f), k.Y(0.28f), 26 * k.U, Hex(0xFFF4D0), 120);
        k.Ball(k.X(0.7f), k.Y(0.28f), 15 * k.U, Hex(0xFFFCF0), Hex(0xE8E0C8), 0.6f);
        k.Flat(Circle(k.X(0.67f), k.Y(0.25f), 2.5f * k.U), Hex(0xE0D8C0));
        k.Flat(Circle(k.X(0.74f), k.Y(0.32f), 1.8f * k.U), Hex(0xE0D8C0));
        // The bough across the picture with snow along its top.
        using (var bb = new SKPathBuilder())
        {
            // The bough starts and ends outside the frame, at -0.05 and 1.05, so it crosses the
            // whole picture. The owl's feet, the twigs and the cones are placed near its height of
            // about 0.6; if the curve is changed they have to be checked against it.
            bb.MoveTo(k.X(-0.05f), k.Y(0.62f));
            bb.CubicTo(k.X(0.3f), k.Y(0.56f), k.X(0.6f), k.Y(0.66f), k.X(1.05f), k.Y(0.58f));
            using var bough = bb.Detach();
            k.Stroke(bough, Hex(0x2A1A1A), 7.4f * k.U, false);
            k.Stroke(bough, Hex(0x7A4A3A), 6 * k.U, false);
            k.Canvas.Save();
            // The same curve is reused for the snow, moved up by 2.8 * k.U. At a width of 2.4 it
            // covers 1.6 to 4.0 above the centre line, while the bark ends at 3, so the white lies
            // over the upper edge. Restore has to follow, or all later painting would sit too
            // high.
            k.Canvas.Translate(0, -2.8f * k.U);
            k.Stroke(bough, Hex(0xFFFFFF), 2.4f * k.U, false);
            k.Canvas.Restore();
        }

        // Twigs reaching up off the bough, pine cones hanging under it.
        using (var tb = new SKPathBuilder())
        {
            // Four separate strokes in one path: a main twig and a side twig on the left, then the
            // same on the right. Each side twig starts near its main twig's curve, so the two have
            // to be moved as a pair.
            tb.MoveTo(k.X(0.12f), k.Y(0.6f));
            tb.QuadTo(k.X(0.1f), k.Y(0.5f), k.X(0.04f), k.Y(0.44f));
            tb.MoveTo(k.X(0.1f), k.Y(0.52f));
            tb.LineTo(k.X(0.15f), k.Y(0.46f));
            tb.MoveTo(k.X(0.78f), k.Y(0.6f));
            tb.QuadTo(k.X(0.82f), k.Y(0.5f), k.X(0.9f), k.Y(0.45f));
            tb.MoveTo(k.X(0.83f), k.Y(0.5f));
            tb.LineTo(k.X(0.82f), k.Y(0.43f));
            k.Stroke(tb.Detach(), Hex(0x6A3A2A), 1.6f * k.U);
        }

        foreach (var fx in (ReadOnlySpan<float>)[0.2f, 0.64f, 0.7f])
        {
            // Each cone hangs from a short stalk that ends at px, py, and its oval begins 0.1 *
            // k.U above that point, as the centre is 2.5 down and the half height 2.6. Thus stalk
            // and cone touch.
            var (px, py) = (k.X(fx), k.Y(0.62f) + 3 * k.U);
            k.Segment(px, py - 2 * k.U, px, py, Hex(0x5A3A2A), 0.4f * k.U);
            k.Shape(Oval(px, py + 2.5f * k.U, 1.6f * k.U, 2.6f * k.U), Hex(0xB07A4A), Hex(0x7A4A2A), 0.6f);
            k.Inside(Oval(px, py + 2.5f * k.U, 1.6f * k.U, 2.6f * k.U), () => k.Bands(1 * k.U, 0.3f * k.U, Hex(0x5A3A2A)));
        }

        // A far hill with a lit cabin under the bough.
        k.Shape(k.Ground(k.Y(0.8f), 4 * k.U, 0.6f, 0.2f), Hex(0x8A9AD0), Hex(0x6A7AB8), 0.6f);
        // The cabin is just 8 * k.U wide and stands on the far hill's line at 0.8. It is painted
        // before the owl, whose body ends at 0.6, and before the near snow, which belongs in front
        // of it.
        k.House(k.X(0.6f), k.Y(0.8f), 8 * k.U, Hex(0xC07A5A), Hex(0x3A3A5A));
        k.Forest(k.X(0.66f), k.X(0.9f), k.Y(0.81f), 5 * k.U, 8 * k.U, 3, Hex(0x2A6A6A));

        // The owl's foot line is the bough's height. With h = 40 * k.U the grid step s is 4 * k.U;
        // the offsets that follow are multiples of s and scale with h.
        var (cx, by, h) = (k.X(0.42f), k.Y(0.6f), 40 * k.U);
        var s = h / 10f;
        k.Shape(Smooth(cx - 4 * s, by, cx - 4.6f * s, by - 6 * s, cx - 3 * s, by - 9.6f * s, cx + 3 * s, by - 9.6f * s, cx + 4.6f * s, by - 6 * s, cx + 4 * s, by), Hex(0xFFFFFF), Hex(0xD0D8EC));
        // The body outline is written out a second time for the clip. Both lists of points must
        // stay the same, or the dark flecks will spill over the edge or stop short of it. The
        // flecks start low, at 0.5 to 5.5 s, which leaves the face clear.
        k.Inside(Smooth(cx - 4 * s, by, cx - 4.6f * s, by - 6 * s, cx - 3 * s, by - 9.6f * s, cx + 3 * s, by - 9.6f * s, cx + 4.6f * s, by - 6 * s, cx + 4 * s, by), () =>
        {
            for (var i = 0; i < 24; i++)
            {
                var x = cx + k.R(-4, 4) * s;
                var y = by - k.R(0.5f, 5.5f) * s;
                k.Flat(Poly(x - 0.35f * s, y, x, y + 0.4f * s, x + 0.35f * s, y), Hex(0x3A3A5A));
            }
        });
        // The wings are mirror images with the signs of the x offsets swapped. They come after the
        // flecked breast, so they cover its sides and the flecks near them.
        k.Shape(Smooth(cx - 4.2f * s, by - 1 * s, cx - 5.2f * s, by - 5 * s, cx - 3.4f * s, by - 6 * s, cx - 2.8f * s, by - 1.6f * s), Hex(0xF0F4FF), Hex(0xC0C8E0));
        k.Shape(Smooth(cx + 4.2f * s, by - 1 * s, cx + 5.2f * s, by - 5 * s, cx + 3.4f * s, by - 6 * s, cx + 2.8f * s, by - 1.6f * s), Hex(0xF0F4FF), Hex(0xC0C8E0));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            k.Ball(cx + side * 1.5f * s, by - 7.2f * s, 1.3f * s, Hex(0xFFF07A), Hex(0xF0B02A));
            k.Dot(cx + side * 1.5f * s, by - 7.2f * s, 0.6f * s, Hex(0x1A1A2A));
            // The glint is moved up and to the right on both eyes, not mirrored by side, so both
            // seem lit from the same direction.
            k.Dot(cx + side * 1.5f * s + 0.25f * s, by - 7.45f * s, 0.2f * s, Hex(0xFFFFFF));
        }

        k.Shape(Poly(cx - 0.5f * s, by - 6.4f * s, cx + 0.5f * s, by - 6.4f * s, cx, by - 5.4f * s), Hex(0x3A3A4A), 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // The claws stand at -1.2, -0.4, 0.4 and 1.2 s and reach from just above the foot line
            // to 0.6 s below it, over the front of the bough. They come after body and bough for
            // that reason.
            k.Segment(cx - 1.2f * s + i * 0.8f * s, by - 0.2f * s, cx - 1.2f * s + i * 0.8f * s, by + 0.6f * s, Hex(0x4A3A3A), 0.3f * s);
        }

        // Snow and dark pines close the bottom of the picture. They follow the owl and the far
        // hill so that they read as the nearest layer.
        k.Snow(k.Y(0.9f), 1.5f * k.U, 1.4f);
        k.Forest(k.X(0.02f), k.X(0.98f), k.Y(0.96f), 7 * k.U, 12 * k.U, k.Wide ? 9 : 6, Hex(0x1E5A5A));
        k.Snowfall(90);
    }

    /// <summary>A penguin standing, h tall, on baseY.</summary>
    private static void Penguin(Kit k, float cx, float baseY, float h, float lean = 0)
    {
        // The penguin is drawn upright and the canvas is turned about its foot point, so it keeps
        // standing on cx, baseY whatever the lean. A positive lean tips it to the right, a
        // negative one to the left; -75 nearly lays it on its back for the slide. The shadow is
        // inside the turn and tilts with it.
        k.Canvas.Save();
        k.Canvas.RotateDegrees(lean, cx, baseY);
        var s = h / 10f;
        k.Shadow(cx, baseY, 3 * s, 0.5f * s);
        k.Shape(Oval(cx - 1.2f * s, baseY - 0.3f * s, 1.2f * s, 0.5f * s), Hex(0xFFA03A), 0.6f);
        k.Shape(Oval(cx + 1.2f * s, baseY - 0.3f * s, 1.2f * s, 0.5f * s), Hex(0xFFA03A), 0.6f);
        // The dark body goes first, the white front over it and the flippers over both. The head
        // is not a separate part: the body's top point at 10.4 s forms it, and eyes and beak are
        // placed on the upper part of the white.
        k.Shape(Smooth(cx - 3 * s, baseY - 0.5f * s, cx - 3.2f * s, baseY - 7 * s, cx, baseY - 10.4f * s, cx + 3.2f * s, baseY - 7 * s, cx + 3 * s, baseY - 0.5f * s), Hex(0x4A4A6A), Hex(0x22223A));
        k.Shape(Smooth(cx - 2.2f * s, baseY - 0.8f * s, cx - 2.3f * s, baseY - 6 * s, cx, baseY - 8.6f * s, cx + 2.3f * s, baseY - 6 * s, cx + 2.2f * s, baseY - 0.8f * s), Hex(0xFFFFFF), Hex(0xD8E0F0), 0.5f);
        k.Shape(Smooth(cx - 2.8f * s, baseY - 6 * s, cx - 4.6f * s, baseY - 3 * s, cx - 2.8f * s, baseY - 2.6f * s), Hex(0x4A4A6A), Hex(0x22223A), 0.6f);
        k.Shape(Smooth(cx + 2.8f * s, baseY - 6 * s, cx + 4.6f * s, baseY - 3 * s, cx + 2.8f * s, baseY - 2.6f * s), Hex(0x4A4A6A), Hex(0x22223A), 0.6f);
        k.Dot(cx - 0.9f * s, baseY - 7.8f * s, 0.35f * s, Hex(0x1A1A2A));
        k.Dot(cx + 0.9f * s, baseY - 7.8f * s, 0.35f * s, Hex(0x1A1A2A));
        k.Shape(Poly(cx - 0.6f * s, baseY - 7.2f * s, cx + 0.6f * s, baseY - 7.2f * s, cx, baseY - 6.2f * s), Hex(0xFFA03A), 0.5f);
        k.Canvas.Restore();
    }

    private static void Penguins(Kit k)
    {
        DaySky(k, Hex(0x6AB8F8), Hex(0xE0F4FF), 4);
        // An iceberg with its blue cracks, the sea and its floes.
        var berg = Poly(k.X(0.55f), k.Y(0.5f), k.X(0.7f), k.Y(0.22f), k.X(0.78f), k.Y(0.3f), k.X(0.9f), k.Y(0.18f), k.X(1.05f), k.Y(0.5f));
        // The copy is taken before berg is handed to Shape and is released at the end of this
        // block. The shading polygons reuse the peaks at 0.7 and 0.9 so that the darker faces
        // start at the summits; move a peak and its face must follow.
        using (var bergArea = new SKPath(berg))
        {
            k.Shape(berg, Hex(0xFFFFFF), Hex(0xA0C8F0));
            k.Inside(bergArea, () =>
            {
                k.Flat(Poly(k.X(0.9f), k.Y(0.18f), k.X(1.05f), k.Y(0.5f), k.X(0.86f), k.Y(0.5f)), Hex(0x8AB8E8).WithAlpha(140));
                k.Flat(Poly(k.X(0.7f), k.Y(0.22f), k.X(0.76f), k.Y(0.5f), k.X(0.66f), k.Y(0.5f)), Hex(0x8AB8E8).WithAlpha(110));
                k.Stripes(6 * k.U, 0.5f * k.U, Hex(0xC8E4FF), 0.4f);
            });
        }

        // This small penguin stands on the iceberg, so it comes after the berg and before the sea
        // and the slide.
        Penguin(k, k.X(0.86f), k.Y(0.3f), 6 * k.U);
        k.Shape(Rect(k.X(-0.01f), k.Y(0.5f), k.X(1.01f), k.Y(0.64f)), Hex(0x3A9AE0), Hex(0x2A6AC0), 0);
        k.Inside(Rect(k.X(-0.01f), k.Y(0.5f), k.X(1.01f), k.Y(0.64f)), () => k.Bands(2.5f * k.U, 0.5f * k.U, Hex(0x8AD0FF).WithAlpha(180)));
        for (var i = 0; i < 4; i++)
        {
            // The floes step to the right by 0.16 and alternate between two heights: 0.55 for even
            // i and 0.6 for odd i, which breaks up the row.
            var (x, y) = (k.X(0.4f + i * 0.16f), k.Y(0.55f + (i % 2) * 0.05f));
            k.Shape(Smooth(x - 5 * k.U, y, x - 3 * k.U, y - 1.5f * k.U, x + 4 * k.U, y - 1.4f * k.U, x + 5 * k.U, y, x, y + 1.2f * k.U), Hex(0xFFFFFF), Hex(0xB8D8F4), 0.6f);
        }

        Fish(k, k.X(0.6f), k.Y(0.61f), 5 * k.U, Hex(0xFFB03A), -20);
        // A long ice slide from the top left down towards the sea, penguins sliding, others waddling back up.
        var hill = Smooth(k.X(-0.1f), k.Y(0.95f), k.X(-0.05f), k.Y(0.3f), k.X(0.15f), k.Y(0.25f), k.X(0.45f), k.Y(0.62f), k.X(0.8f), k.Y(0.75f), k.X(1.1f), k.Y(0.8f), k.X(1.1f), k.Y(1.1f), k.X(0.3f), k.Y(1.1f));
        // A copy of the hill for the drifts, made before Shape receives the hill itself. The
        // outline runs past the frame at left, right and bottom, so that just its upper edge, the
        // slope, is seen.
        using var hillArea = new SKPath(hill);
        k.Shape(hill, Hex(0xFFFFFF), Hex(0xB8D0F0));
        k.Drifts(hillArea, k.Y(0.3f));
        using (var sb = new SKPathBuilder())
        {
            sb.MoveTo(k.X(0.08f), k.Y(0.32f));
            sb.CubicTo(k.X(0.25f), k.Y(0.45f), k.X(0.4f), k.Y(0.75f), k.X(0.95f), k.Y(0.85f));
            using var slide = sb.Detach();
            // The wide blue stroke and the narrower pale one leave a blue rim of 1 * k.U on each
            // side, the walls of the chute. The penguins on the slide have positions of their own
            // and do not read this curve, so they need checking when it changes.
            k.Stroke(slide, Hex(0x7AB0E8), 6 * k.U, false);
            k.Stroke(slide, Hex(0xC8ECFF), 4 * k.U, false);
        }

        k.Segment(k.X(0.03f), k.Y(0.31f), k.X(0.03f), k.Y(0.16f), Hex(0x6A4A3A), 0.6f * k.U);
        k.Shape(Poly(k.X(0.03f), k.Y(0.16f), k.X(0.03f) + 7 * k.U, k.Y(0.18f), k.X(0.03f), k.Y(0.21f)), Hex(0xE8463A), 0.6f);
        Penguin(k, k.X(0.1f), k.Y(0.33f), 12 * k.U);
        Penguin(k, k.X(0.28f), k.Y(0.52f), 10 * k.U, -60);
        Penguin(k, k.X(0.55f), k.Y(0.77f), 10 * k.U, -75);
        for (var i = 0; i < 3; i++)
        {
            // The climbing line steps right and down by 0.07 for each i, while the height goes 8,
            // 9, 10 times k.U. The lower ones are the bigger ones, so they read as nearer.
            Penguin(k, k.X(0.1f + i * 0.07f), k.Y(0.62f + i * 0.07f), (8 + i) * k.U, -8);
        }

        // The large foreground figures come last among the penguins, so they overlap the slide and
        // the small ones behind them.
        Penguin(k, k.X(0.7f), k.Y(0.96f), 26 * k.U, 5);
        Penguin(k, k.X(0.86f), k.Y(0.97f), 18 * k.U, -8);
        Penguin(k, k.X(0.2f), k.Y(0.96f), 16 * k.U);
        // A bucket of fish by the big one.
        k.Shape(Poly(k.X(0.5f), k.Y(0.9f), k.X(0.58f), k.Y(0.9f), k.X(0.57f), k.Y(0.98f), k.X(0.51f), k.Y(0.98f)), Hex(0x5AA0E8));
        Fish(k, k.X(0.53f), k.Y(0.89f), 5 * k.U, Hex(0xFFB03A), -60);
        Fish(k, k.X(0.555f), k.Y(0.885f), 5 * k.U, Hex(0x9AD0E8), -110);
        k.Snowfall(40);
    }

    /// <summary>A skater gliding, h tall, on baseY.</summary>
    private static void Skater(Kit k, float cx, float baseY, float h, SKColor coat, SKColor hat, float lean)
    {
        // The child stands 0.05 h above the ice, which leaves room for the blade drawn at baseY.
        // Lean goes to the child alone, so the blade stays level on the ice while the body tilts.
        k.Kid(cx, baseY - h * 0.05f, h, coat, hat, lean);
        k.Segment(cx - h * 0.15f, baseY, cx + h * 0.12f, baseY, Hex(0xC0C8D8), h * 0.03f);
    }

    private static void SkatingPond(Kit k)
    {
        DaySky(k, Hex(0x7A6AC8), Hex(0xFFB08A), 4);
        k.Glow(k.X(0.2f), k.Y(0.4f), 22 * k.U, Hex(0xFFE08A), 200);
        k.Ball(k.X(0.2f), k.Y(0.4f), 8 * k.U, Hex(0xFFF4C0), Hex(0xFFA04A), 0.5f);
        k.Shape(k.Ground(k.Y(0.45f), 3 * k.U, 0.9f), Hex(0xF4F8FF), Hex(0xC0D0EC), 0.8f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.5f), 9 * k.U, 16 * k.U, k.Wide ? 11 : 7, Hex(0x2E7A6A));
        k.House(k.X(0.85f), k.Y(0.5f), 16 * k.U, Hex(0xE0A03A), Hex(0x8A3A3A));
        var pond = Oval(k.X(0.5f), k.Y(0.74f), k.W * 0.46f, k.H * 0.2f);
        // The copy serves as the clip for scratches, sheen and reflections after Shape has been
        // given the pond itself. The pond's oval is centred on 0.5, 0.74, and the skaters are
        // spread around that point.
        using var ice = new SKPath(pond);
        k.Shape(pond, Hex(0xD8F4FF), Hex(0x7AB8E8));
        k.Inside(ice, () =>
        {
            // Scratches the blades left and a bright sheen.
            for (var i = 0; i < 10; i++)
            {
                using var cb = new SKPathBuilder();
                var x = k.X(k.R(0.1f, 0.8f));
                var y = k.Y(k.R(0.6f, 0.9f));
                cb.MoveTo(x, y);
                // The scratch is a shallow curve of which the end lies farther right than the
                // control point, so it sweeps in one direction without looping. Those that start
                // near the shore run out of the pond and are trimmed by the clip.
                cb.QuadTo(x + 8 * k.U, y - k.R(-4, 4) * k.U, x + k.R(12, 22) * k.U, y + k.R(-3, 3) * k.U);
                k.Stroke(cb.Detach(), Hex(0xFFFFFF).WithAlpha(200), 0.5f * k.U);
            }

            k.Flat(Oval(k.X(0.35f), k.Y(0.66f), 10 * k.U, 2 * k.U), SKColors.White.WithAlpha(150));
            // The low sun's glow reflected in the ice.
            for (var i = 0; i < 5; i++)
            {
                var y = k.Y(0.6f + i * 0.06f);
                // The reflection gets shorter towards the viewer: with each step the left end
                // moves in by 1 * k.U and the right end by 2 * k.U, so the fifth stripe is 12 *
                // k.U shorter than the first. The stripes lie below the sun at 0.2 and must move
                // with it.
                k.Segment(k.X(0.12f) + i * k.U, y, k.X(0.3f) - i * 2 * k.U, y, Hex(0xFFC0A0).WithAlpha(170), 0.9f * k.U);
            }
        });
        Skater(k, k.X(0.15f), k.Y(0.76f), 11 * k.U, Hex(0xFF7AB0), Hex(0x5AC8E8), 12);
        Skater(k, k.X(0.86f), k.Y(0.74f), 12 * k.U, Hex(0xFFD84A), Hex(0x5A5AD8), -10);
        Dog(k, k.X(0.46f), k.Y(0.9f), 9 * k.U, Hex(0xC0A080));
        Lamp(k, k.X(0.06f), k.Y(0.62f), 20 * k.U);
        Lamp(k, k.X(0.95f), k.Y(0.6f), 20 * k.U);
        Skater(k, k.X(0.3f), k.Y(0.78f), 22 * k.U, Hex(0xE8463A), Hex(0xFFD84A), -10);
        Skater(k, k.X(0.58f), k.Y(0.72f), 18 * k.U, Hex(0x3A8AE8), Hex(0xE8463A), 8);
        Skater(k, k.X(0.72f), k.Y(0.84f), 14 * k.U, Hex(0x7AC84A), Hex(0xB05AE0), -6);
        k.Fence(k.X(-0.02f), k.X(0.3f), k.Y(0.98f), 8 * k.U, Hex(0xA06A4A));
        k.Shape(Rect(k.X(0.78f), k.Y(0.93f), k.X(0.98f), k.Y(0.96f), k.U), Hex(0x8A5A3A));
        k.Segment(k.X(0.8f), k.Y(0.96f), k.X(0.8f), k.Y(0.99f), Hex(0x5A3A2A), k.U);
        k.Segment(k.X(0.96f), k.Y(0.96f), k.X(0.96f), k.Y(0.99f), Hex(0x5A3A2A), k.U);
        foreach (var fx in (ReadOnlySpan<float>)[0.84f, 0.89f])
        {
            // The boots stand on the bench: their lower edge of 0.93 is the bench's top. The blade
            // is drawn just below that edge and overhangs the boot by 0.5 * k.U at each end.
            k.Shape(Rect(k.X(fx), k.Y(0.9f), k.X(fx) + 3 * k.U, k.Y(0.93f), 0.6f * k.U), Hex(0xFFFFFF), Hex(0xD0D8E8), 0.6f);
            k.Segment(k.X(fx) - 0.5f * k.U, k.Y(0.932f), k.X(fx) + 3.5f * k.U, k.Y(0.932f), Hex(0x8A90A8), 0.5f * k.U);
        }
        k.Snowfall(60);
    }

    /// <summary>A wooden sled with a rider, w long, runners on baseY, tipped along the slope.</summary>
    private static void Sled(Kit k, float cx, float baseY, float w, float tilt, SKColor coat, SKColor hat)
    {
        // Sled and rider are drawn level and then turned about the middle of the runner, so the
        // runner stays on cx, baseY. A positive tilt lowers the right end, which fits a slope
        // falling to the right.
        k.Canvas.Save();
        k.Canvas.RotateDegrees(tilt, cx, baseY);
        using (var rb = new SKPathBuilder())
        {
            rb.MoveTo(cx - w * 0.5f, baseY);
            rb.LineTo(cx + w * 0.4f, baseY);
            // The runner's front curls up: it leaves the ground at 0.4 w and ends 0.15 w above it
            // at 0.55 w. This is the front of the sled, so the drawing travels to the right.
            rb.QuadTo(cx + w * 0.6f, baseY, cx + w * 0.55f, baseY - w * 0.15f);
            k.Stroke(rb.Detach(), Hex(0x5A3A2A), w * 0.05f);
        }

        // The rider comes before the board. The child's foot line at 0.12 w lies within the
        // board's span of 0.1 to 0.2 w, so the board hides the lower legs and the rider seems to
        // sit on it.
        k.Kid(cx, baseY - w * 0.12f, w * 0.55f, coat, hat, 0);
        k.Shape(Rect(cx - w * 0.5f, baseY - w * 0.2f, cx + w * 0.45f, baseY - w * 0.1f, w * 0.03f), Hex(0xE0704A));
        k.Canvas.Restore();
    }

    private static void SledHill(Kit k)
    {
        DaySky(k, Hex(0x4A98E8), Hex(0xC0E0FF));
        k.Ball(k.X(0.88f), k.Y(0.12f), 6 * k.U, Hex(0xFFFCE0), Hex(0xFFD870), 0.5f);
        // The outline goes well beyond the frame, from -0.2 to 1.2, so the smoothed corners fall
        // out of sight and only the slope remains. The copy below it is shared by the sled marks
        // and the drifts.
        var hill = Smooth(k.X(-0.2f), k.Y(0.3f), k.X(0.15f), k.Y(0.22f), k.X(0.5f), k.Y(0.5f), k.X(1.2f), k.Y(0.9f), k.X(1.2f), k.Y(1.2f), k.X(-0.2f), k.Y(1.2f));
        using var slope = new SKPath(hill);
        k.Shape(hill, Hex(0xFFFFFF), Hex(0xB8CCEA));
        k.Inside(slope, () =>
        {
            for (var i = 0; i < 5; i++)
            {
                using var tb = new SKPathBuilder();
                // Five grooves fan out: they start 0.04 apart in x at the top, and the spread in y
                // at the bottom is 0.03 per groove. Those that rise above the slope's edge are cut
                // off by the clip.
                tb.MoveTo(k.X(0.05f + i * 0.04f), k.Y(0.3f));
                tb.CubicTo(k.X(0.3f), k.Y(0.5f + i * 0.05f), k.X(0.6f), k.Y(0.75f + i * 0.03f), k.X(1.05f), k.Y(0.85f + i * 0.03f));
                k.Stroke(tb.Detach(), Hex(0xA0B8E0), 0.6f * k.U);
            }
        });
        k.Drifts(slope, k.Y(0.3f));
        // Footprints climbing back up, a flag at the top, a kid hauling a sled up the side.
        Tracks(k, k.X(0.3f), k.Y(0.78f), k.X(0.06f), k.Y(0.36f), -3 * k.U, 14, 1 * k.U);
        k.Segment(k.X(0.04f), k.Y(0.3f), k.X(0.04f), k.Y(0.14f), Hex(0x6A4A3A), 0.7f * k.U);
        k.Shape(Poly(k.X(0.04f), k.Y(0.14f), k.X(0.04f) + 8 * k.U, k.Y(0.16f), k.X(0.04f), k.Y(0.19f)), Hex(0xFFD84A), 0.6f);
        k.Kid(k.X(0.18f), k.Y(0.58f), 13 * k.U, Hex(0x3AC8A0), Hex(0xFF7AB0), -12);
        k.Segment(k.X(0.18f) + 2 * k.U, k.Y(0.54f), k.X(0.26f), k.Y(0.64f), Hex(0x5A3A2A), 0.4f * k.U);
        k.Shape(Rect(k.X(0.25f), k.Y(0.63f), k.X(0.25f) + 8 * k.U, k.Y(0.63f) + 1.6f * k.U, 0.5f * k.U), Hex(0x5AA0E8), 0.6f);
        k.Forest(k.X(0.55f), k.X(1.05f), k.Y(0.62f), 8 * k.U, 14 * k.U, 5, Hex(0x2E8A6A));
        k.Snow(k.Y(0.78f), 2 * k.U, 0.8f, 0.5f);
        // The three sleds grow from 14 to 24 on the way down, so the run comes towards the viewer.
        // Their tilts of 10, 32 and 14 degrees follow the slope, flat at the top, steep in the
        // middle and easing out; they are set by hand and do not follow from the hill's points.
        Sled(k, k.X(0.16f), k.Y(0.3f), 14 * k.U, 10, Hex(0x7AC84A), Hex(0xE8463A));
        Sled(k, k.X(0.4f), k.Y(0.5f), 18 * k.U, 32, Hex(0xE8463A), Hex(0x3A8AE8));
        Sled(k, k.X(0.66f), k.Y(0.85f), 24 * k.U, 14, Hex(0xFFB03A), Hex(0x8A5AE0));
        k.Kid(k.X(0.1f), k.Y(0.96f), 20 * k.U, Hex(0xB05AE0), Hex(0xFFD84A));
        k.Snowman(k.X(0.9f), k.Y(0.97f), 20 * k.U, Hex(0xFF5AA0), Hex(0x2A2A4A));
        k.Fence(k.X(0.22f), k.X(0.5f), k.Y(0.97f), 7 * k.U, Hex(0xA06A4A));
        k.Snowfall(70);
    }

    private static void IceFishing(Kit k)
    {
        DaySky(k, Hex(0xA0B8E8), Hex(0xF0E8F8), 4);
        k.Mountain(k.X(-0.05f), k.X(0.15f), k.Y(0.22f), k.X(0.35f), k.Y(0.45f), Hex(0xA0B8E0));
        k.Mountain(k.X(0.25f), k.X(0.5f), k.Y(0.16f), k.X(0.75f), k.Y(0.45f), Hex(0xA8C0E8));
        k.Forest(k.X(0f), k.X(1f), k.Y(0.48f), 6 * k.U, 10 * k.U, k.Wide ? 12 : 8, Hex(0x2A6A6A));
        var lake = Rect(k.X(-0.01f), k.Y(0.48f), k.X(1.01f), k.Y(1.01f));
        // The copy is taken before lake goes to Shape and then clips the cracks, which may start
        // near the right edge and run out of the picture.
        using var ice = new SKPath(lake);
        k.Shape(lake, Hex(0xE0F0FF), Hex(0xA8CCEE), 0);
        k.Inside(ice, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                var x = k.X(k.R(0, 1));
                var y = k.Y(k.R(0.52f, 1));
                using var cb = new SKPathBuilder();
                cb.MoveTo(x, y);
                // A crack is two joined pieces. The first ends 3 to 7 to the right and the second
                // 7 to 12, as the ranges are passed, so the line keeps moving right and bends once
                // instead of folding back.
                cb.LineTo(x + k.R(3, 7) * k.U, y + k.R(-2, 2) * k.U);
                cb.LineTo(x + k.R(7, 12) * k.U, y + k.R(-1, 3) * k.U);
                k.Stroke(cb.Detach(), Hex(0x8AB0E0), 0.4f * k.U);
            }
        });
        // Swept patches of clear ice, and a row of little huts far out with their fishers.
        for (var i = 0; i < 3; i++)
        {
            // The patches alternate between the near and the far ice: i = 0 and 2 lie at 0.92 and
            // i = 1 at 0.62, while x goes 0.2, 0.52 and 0.84.
            var (x, y) = (k.X(0.2f + i * 0.32f), k.Y(0.92f - (i % 2) * 0.3f));
            k.Shape(Oval(x, y, 10 * k.U, 2.4f * k.U), Hex(0xB8E4FF), Hex(0x7AB8E8), 0.5f);
            k.Segment(x - 6 * k.U, y - 0.6f * k.U, x - 1 * k.U, y - 1.2f * k.U, Hex(0xFFFFFF), 0.5f * k.U);
        }

        // One colour for each hut, read by the index of the loop below. The loop's 4 and the
        // length of this array have to agree, as a fifth hut would read past the end.
        SKColor[] huts = [Hex(0x3A8AE8), Hex(0xFFB03A), Hex(0x7AC84A), Hex(0xB05AE0)];
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (k.X(0.52f + i * 0.13f), k.Y(0.56f + (i % 2) * 0.02f));
            k.Shape(Rect(x - 3 * k.U, y - 4 * k.U, x + 3 * k.U, y), huts[i], 0.6f);
            k.Shape(Poly(x - 3.6f * k.U, y - 4 * k.U, x, y - 6.4f * k.U, x + 3.6f * k.U, y - 4 * k.U), Hex(0xFFFFFF), Hex(0xD0DCF0), 0.6f);
            k.Dot(x, y - 2 * k.U, 0.7f * k.U, Hex(0xFFE08A));
        }

        k.Kid(k.X(0.95f), k.Y(0.64f), 9 * k.U, Hex(0xE8463A), Hex(0x3A8AE8));
        // The red hut, the hole with a fish on the line, a bucket.
        var (hx, hy, hw) = (k.X(0.28f), k.Y(0.72f), 26 * k.U);
        k.Shadow(hx, hy, hw * 0.7f, hw * 0.08f);
        // Walls, planks, roof, snow, door and window are fractions of hw around hx, hy, so the hut
        // scales as one. The wall rectangle is repeated for the plank stripes and has to match.
        k.Shape(Rect(hx - hw / 2, hy - hw * 0.7f, hx + hw / 2, hy), Hex(0xE85A4A));
        k.Inside(Rect(hx - hw / 2, hy - hw * 0.7f, hx + hw / 2, hy), () => k.Stripes(3 * k.U, 0.4f * k.U, Hex(0xB03A3A)));
        k.Shape(Poly(hx - hw * 0.6f, hy - hw * 0.7f, hx, hy - hw * 1.05f, hx + hw * 0.6f, hy - hw * 0.7f), Hex(0x5A5A7A));
        // The first three points follow the roof just outside its edges, and the fourth, at 0.85
        // hw, dips back under the ridge. That makes the snow a bent band along the roof instead of
        // a filled triangle, so some of the dark roof shows below it.
        k.Shape(Smooth(hx - hw * 0.62f, hy - hw * 0.68f, hx, hy - hw * 1.1f, hx + hw * 0.62f, hy - hw * 0.68f, hx, hy - hw * 0.85f), Hex(0xFFFFFF), Hex(0xD8E4F6), 0.6f);
        k.Shape(Rect(hx - hw * 0.15f, hy - hw * 0.5f, hx + hw * 0.15f, hy, hw * 0.04f), Hex(0x7A4A2E));
        k.Glow(hx + hw * 0.3f, hy - hw * 0.45f, hw * 0.2f, Hex(0xFFD866), 160);
        k.Shape(Rect(hx + hw * 0.25f, hy - hw * 0.55f, hx + hw * 0.42f, hy - hw * 0.38f), Hex(0xFFE8A0), Hex(0xFFC83A), 0.6f);
        // The hole's centre is the anchor for the fisher, the rod, the line, the fish, the drops
        // and the bucket. Moving the hole moves the whole group, and the trail from the hut ends
        // there too.
        var (ox, oy) = (k.X(0.66f), k.Y(0.8f));
        k.Shape(Oval(ox, oy, 8 * k.U, 2.6f * k.U), Hex(0x2A5AA8), Hex(0x1A3A7A));
        k.Kid(ox - 12 * k.U, oy + 2 * k.U, 22 * k.U, Hex(0x3A8AE8), Hex(0xFF8A3A));
        k.Segment(ox - 10 * k.U, oy - 12 * k.U, ox + 4 * k.U, oy - 22 * k.U, Hex(0x8A5A3A), 0.7f * k.U);
        // The line starts at the rod's tip, ox + 4 and oy - 22 in steps of k.U, and drops 12 from
        // there. The fish is centred 4 below its end and is 8 long, so turned nearly upright it
        // reaches the line.
        k.Segment(ox + 4 * k.U, oy - 22 * k.U, ox + 4 * k.U, oy - 10 * k.U, Hex(0x3A3A4A), 0.25f * k.U);
        Fish(k, ox + 4 * k.U, oy - 6 * k.U, 8 * k.U, Hex(0xFFB03A), -80);
        for (var i = 0; i < 4; i++)
        {
            k.Dot(ox + k.R(-3, 7) * k.U, oy - k.R(1, 6) * k.U, 0.5f * k.U, Hex(0xB8E4FF));
        }
        k.Shape(Rect(ox + 10 * k.U, oy + 4 * k.U, ox + 16 * k.U, oy + 11 * k.U, k.U), Hex(0x8AA0B8));
        Fish(k, k.X(0.14f), k.Y(0.92f), 6 * k.U, Hex(0x5AC0E0), -10);
        // The trail is computed from the hut's door and the fisher's place, so it still joins them
        // when either is moved. The positive bend makes it sag towards the viewer.
        Tracks(k, hx + 4 * k.U, hy + 2 * k.U, ox - 14 * k.U, oy + 6 * k.U, 4 * k.U, 8, 1.2f * k.U);
        k.Snowfall(70);
    }

    /// <summary>A fish, w long.</summary>
    private static void Fish(Kit k, float cx, float cy, float w, SKColor colour, float tilt)
    {
        // The fish is drawn level and turned about its centre. The head is on the left, so a
        // negative tilt raises the tail and lowers the head: -80 makes it hang almost straight
        // with the tail up.
        k.Canvas.Save();
        k.Canvas.RotateDegrees(tilt, cx, cy);
        // The tail goes first and its narrow end at 0.35 w lies inside the body, which reaches
        // 0.42 w, so the oval covers the joint. From nose to tail tips the fish measures 1.02 w.
        k.Shape(Poly(cx + w * 0.35f, cy, cx + w * 0.6f, cy - w * 0.22f, cx + w * 0.6f, cy + w * 0.22f), colour, 0.6f);
        k.Shape(Oval(cx, cy, w * 0.42f, w * 0.2f), Light(colour, 0.4f), colour, 0.6f);
        k.Dot(cx - w * 0.24f, cy - w * 0.04f, w * 0.04f, Hex(0x222030));
        k.Canvas.Restore();
    }

    private static void Window(Kit k)
    {
        // Inside: a warm wall, the window frame, a snowy view, the sill with cocoa and mittens.
        k.Sky(Hex(0xE8A070), Hex(0xC0704A));
        k.Inside(Rect(k.X(0), k.Y(0), k.X(1), k.Y(1)), () => k.Stripes(6 * k.U, 2.5f * k.U, Hex(0xD88A5A)));
        var view = Rect(k.X(0.12f), k.Y(0.08f), k.X(0.88f), k.Y(0.66f), 2 * k.U);
        // A copy of the pane's outline, made before Shape gets view, keeps the outdoor scene
        // inside the rounded window.
        using var glass = new SKPath(view);
        k.Shape(view, Hex(0x2A3A7A), Hex(0x5A6AA8), 0);
        k.Inside(glass, () =>
        {
            // The scene outside uses positions of the whole picture, not of the pane. Its parts
            // therefore repeat the window's limits of 0.12, 0.88, 0.08 and 0.66, and a resized
            // window needs them changed here, in the snowfall and in the frame as well.
            k.Stars(new SKRect(k.X(0.12f), k.Y(0.08f), k.X(0.88f), k.Y(0.4f)), 40);
            k.Snow(k.Y(0.5f), 2 * k.U, 1);
            k.Forest(k.X(0.12f), k.X(0.88f), k.Y(0.56f), 8 * k.U, 14 * k.U, 5, Hex(0x2A6A6A));
            k.House(k.X(0.7f), k.Y(0.6f), 14 * k.U, Hex(0x8A5AD0), Hex(0x3A3A6A));
            k.Snowfall(new SKRect(k.X(0.12f), k.Y(0.08f), k.X(0.88f), k.Y(0.66f)), 70, 1.4f);
            for (var i = 0; i < 4; i++)
            {
                k.Flake(k.X(0.2f + i * 0.2f), k.Y(0.2f + (i % 2) * 0.12f), 4 * k.U, SKColors.White.WithAlpha(220), 0.5f * k.U);
            }
        });
        // The frame is stroked straight on the canvas after the view, so it covers the edge where
        // the scene is cut off. Its bars sit at the middle of the pane: 0.5 is halfway from 0.12
        // to 0.88, and 0.37 halfway from 0.08 to 0.66.
        using (var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 * k.U, Color = Hex(0xF4F0E8) })
        {
            k.Canvas.DrawRoundRect(new SKRect(k.X(0.12f), k.Y(0.08f), k.X(0.88f), k.Y(0.66f)), 2 * k.U, 2 * k.U, frame);
            k.Canvas.DrawLine(k.X(0.5f), k.Y(0.08f), k.X(0.5f), k.Y(0.66f), frame);
            k.Canvas.DrawLine(k.X(0.12f), k.Y(0.37f), k.X(0.88f), k.Y(0.37f), frame);
        }

        k.Lights(k.X(0.1f), k.Y(0.06f), k.X(0.9f), k.Y(0.06f), 3 * k.U, 12);
        k.Shape(Rect(k.X(-0.01f), k.Y(0.66f), k.X(1.01f), k.Y(0.74f), k.U), Hex(0xF4F0E8), Hex(0xC8C0B0));
        k.Shape(Rect(k.X(-0.01f), k.Y(0.74f), k.X(1.01f), k.Y(1.01f)), Hex(0x9A5A3A), Hex(0x6A3A2A));
        k.Inside(Rect(k.X(-0.01f), k.Y(0.74f), k.X(1.01f), k.Y(1.01f)), () => k.Bands(4 * k.U, 0.5f * k.U, Hex(0x5A2A1A)));
        // Cocoa with steam and marshmallows.
        var (mx, my, mw) = (k.X(0.38f), k.Y(0.7f), 16 * k.U);
        for (var i = 0; i < 3; i++)
        {
            using var sb = new SKPathBuilder();
            // Three wisps stand at -0.25, 0 and 0.25 mw from the middle of the cup. They start at
            // 0.9 mw, just above the rim at 0.85, and are painted before the cup.
            var x = mx - mw * 0.25f + i * mw * 0.25f;
            sb.MoveTo(x, my - mw * 0.9f);
            sb.CubicTo(x - 2 * k.U, my - mw * 1.2f, x + 2 * k.U, my - mw * 1.5f, x, my - mw * 1.8f);
            k.Stroke(sb.Detach(), SKColors.White.WithAlpha(170), 0.8f * k.U);
        }

        // The handle comes before the cup. Its left part, from 0.4 to 0.5 mw, is covered by the
        // wall, which makes it look attached. The cocoa's surface then goes over the rim, and the
        // marshmallows over the cocoa.
        k.Shape(Rect(mx + mw * 0.4f, my - mw * 0.7f, mx + mw * 0.75f, my - mw * 0.25f, mw * 0.15f), Hex(0xE84A5A));
        k.Shape(Rect(mx - mw * 0.5f, my - mw * 0.85f, mx + mw * 0.5f, my, mw * 0.12f), Hex(0xFFFFFF), Hex(0xD0D8E8));
        k.Inside(Rect(mx - mw * 0.5f, my - mw * 0.85f, mx + mw * 0.5f, my), () => k.Stripes(3 * k.U, 1.2f * k.U, Hex(0xE84A5A), 0.5f));
        k.Shape(Oval(mx, my - mw * 0.85f, mw * 0.5f, mw * 0.1f), Hex(0x8A4A2A));
        k.Ball(mx - mw * 0.15f, my - mw * 0.9f, mw * 0.1f, Hex(0xFFFFFF), Hex(0xF0D8E0), 0.5f);
        k.Ball(mx + mw * 0.15f, my - mw * 0.88f, mw * 0.1f, Hex(0xFFFFFF), Hex(0xF0D8E0), 0.5f);
        // Mittens drying on the sill.
        foreach (var (fx, colour) in new[] { (0.66f, Hex(0x3A9AE8)), (0.8f, Hex(0x3A9AE8)) })
        {
            var x = k.X(fx);
            // Hand, thumb, cuff and stripes make up one mitten around x. The hand's outline is
            // written again for the stripes below, so a change to one list of points has to be
            // made in the other. Both thumbs are on the left.
            k.Shape(Smooth(x - 4 * k.U, k.Y(0.72f), x - 5 * k.U, k.Y(0.6f), x, k.Y(0.55f), x + 4 * k.U, k.Y(0.6f), x + 4 * k.U, k.Y(0.72f)), colour);
            k.Shape(Oval(x - 5 * k.U, k.Y(0.64f), 1.8f * k.U, 2.8f * k.U), colour);
            k.Shape(Rect(x - 4.5f * k.U, k.Y(0.69f), x + 4.5f * k.U, k.Y(0.73f), k.U), Hex(0xFFFFFF), 0.6f);
            k.Inside(Smooth(x - 4 * k.U, k.Y(0.72f), x - 5 * k.U, k.Y(0.6f), x, k.Y(0.55f), x + 4 * k.U, k.Y(0.6f), x + 4 * k.U, k.Y(0.72f)), () => k.Stripes(2.4f * k.U, 0.6f * k.U, Hex(0xFFFFFF).WithAlpha(150), -0.8f));
        }

        k.Shape(Rect(k.X(0.06f), k.Y(0.6f), k.X(0.2f), k.Y(0.7f), k.U), Hex(0xB05A3A));
        k.Pine(k.X(0.13f), k.Y(0.6f), 14 * k.U, Hex(0x3A9A6A), false);
        k.Ball(k.X(0.13f), k.Y(0.44f), 1.2f * k.U, Hex(0xFFF07A), Hex(0xE0B02A), 0.5f);
        // A striped rug, a ball of yarn with its thread, slippers.
        var rug = Oval(k.X(0.5f), k.Y(0.94f), k.W * 0.32f, k.H * 0.07f);
        // The copy lives just long enough to clip the rug's stripes. The rug is laid before the
        // yarn, the slippers and the cat, as they lie or sit on the floor in front of it.
        using (var rugArea = new SKPath(rug))
        {
            k.Shape(rug, Hex(0x5AA0D8));
            k.Inside(rugArea, () => k.Stripes(4 * k.U, 1.6f * k.U, Hex(0xFFE08A), 0));
        }

        k.Ball(k.X(0.18f), k.Y(0.9f), 4 * k.U, Hex(0xFF9AC8), Hex(0xD04A8A));
        k.Inside(Circle(k.X(0.18f), k.Y(0.9f), 4 * k.U), () => k.Stripes(1.4f * k.U, 0.4f * k.U, Hex(0xFFD0E8), 0.8f));
        using (var yb = new SKPathBuilder())
        {
            // The thread starts inside the ball, 3 * k.U from its centre with a radius of 4, so no
            // gap shows between them, and then winds across the floor in one S curve.
            yb.MoveTo(k.X(0.18f) + 3 * k.U, k.Y(0.92f));
            yb.CubicTo(k.X(0.28f), k.Y(1f), k.X(0.32f), k.Y(0.86f), k.X(0.42f), k.Y(0.95f));
            k.Stroke(yb.Detach(), Hex(0xD04A8A), 0.5f * k.U);
        }

        foreach (var fx in (ReadOnlySpan<float>)[0.82f, 0.9f])
        {
            k.Shape(Oval(k.X(fx), k.Y(0.93f), 3 * k.U, 1.6f * k.U), Hex(0xE8463A), 0.7f);
            k.Flat(Oval(k.X(fx) - 1 * k.U, k.Y(0.925f), 1.6f * k.U, 1 * k.U), Hex(0xFFFFFF));
        }

        // Cat on the rug below, its tail curled round.
        using (var cb = new SKPathBuilder())
        {
            cb.MoveTo(k.X(0.74f), k.Y(0.96f));
            cb.QuadTo(k.X(0.82f), k.Y(0.97f), k.X(0.8f), k.Y(0.88f));
            using var tail = cb.Detach();
            // Dark and light strokes share the tail's curve and leave a rim of 0.45 * k.U on each
            // side. The tail is painted before the body, whose right flank covers the root at
            // 0.74.
            k.Stroke(tail, Hex(0x2A2A3A), 2.4f * k.U, false);
            k.Stroke(tail, Hex(0x5A5A6A), 1.5f * k.U, false);
        }

        k.Shape(Smooth(k.X(0.55f), k.Y(0.98f), k.X(0.58f), k.Y(0.84f), k.X(0.72f), k.Y(0.84f), k.X(0.76f), k.Y(0.98f)), Hex(0x5A5A6A));
        k.Shape(Poly(k.X(0.58f), k.Y(0.86f), k.X(0.59f), k.Y(0.8f), k.X(0.62f), k.Y(0.85f)), Hex(0x5A5A6A));
        k.Shape(Poly(k.X(0.71f), k.Y(0.86f), k.X(0.7f), k.Y(0.8f), k.X(0.67f), k.Y(0.85f)), Hex(0x5A5A6A));
        k.Dot(k.X(0.615f), k.Y(0.89f), 0.6f * k.U, Hex(0xFFE25A));
        k.Dot(k.X(0.675f), k.Y(0.89f), 0.6f * k.U, Hex(0xFFE25A));
    }

    private static void Fox(Kit k)
    {
        DaySky(k, Hex(0xF0B878), Hex(0xFFF4D8), 3);
        k.Shape(k.Ground(k.Y(0.46f), 4 * k.U, 0.7f), Hex(0xF0F4FF), Hex(0xC0D0EC), 0.8f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.52f), 14 * k.U, 24 * k.U, k.Wide ? 8 : 5, Hex(0x2E7A5A));
        k.Snow(k.Y(0.6f), 3 * k.U, 1.3f);
        // Grass and twigs poking through the snow.
        for (var i = 0; i < 22; i++)
        {
            var x = k.X(k.R(0, 1));
            var y = k.Y(k.R(0.68f, 1));
            for (var j = -1; j <= 1; j++)
            {
                // The three blades of a tuft share their foot at x, y. j is -1, 0 or 1, so they
                // lean left, stand upright and lean right, each with its own height.
                k.Segment(x, y, x + j * 1.2f * k.U, y - k.R(2, 4) * k.U, Hex(0xB08A5A), 0.4f * k.U);
            }
        }

        // The fox mid-pounce, nose down towards the snow, tail streaming up behind.
        var (cx, cy, s) = (k.X(0.5f), k.Y(0.55f), 3.2f * k.U);
        var fur = Hex(0xE86A2A);
        k.Canvas.Save();
        // The fox is drawn level with its head to the left, then turned 30 degrees anticlockwise,
        // which lowers the head and lifts the tail. The nose at -10.2 s, 0.6 s ends up about 8.5 s
        // left of the centre and 5.6 s below it. All offsets up to Restore are in the level,
        // unturned frame.
        k.Canvas.RotateDegrees(-30, cx, cy);
        k.Shape(Smooth(cx + 4 * s, cy - 0.5f * s, cx + 10 * s, cy - 3 * s, cx + 15 * s, cy - 1 * s, cx + 11 * s, cy + 2 * s, cx + 5 * s, cy + 2 * s), Hex(0xFFA05A), fur);
        k.Shape(Oval(cx + 14.2f * s, cy - 1 * s, 1.8f * s, 1.3f * s), Hex(0xFFFFFF), 0.6f);
        // Hind leg and forelegs come before the body so that it covers their roots. The two
        // forelegs overlap, and the second one painted is the nearer.
        k.Shape(Smooth(cx + 3 * s, cy + 1 * s, cx + 6 * s, cy + 4 * s, cx + 9 * s, cy + 5.5f * s, cx + 5 * s, cy + 2 * s), Hex(0xFFA05A), fur, 0.8f);
        k.Shape(Smooth(cx - 6 * s, cy + 1.5f * s, cx - 9.5f * s, cy + 3 * s, cx - 10.5f * s, cy + 2.2f * s, cx - 6.5f * s, cy - 0.5f * s), Hex(0xFFA05A), fur, 0.8f);
        k.Shape(Smooth(cx - 5 * s, cy + 0.5f * s, cx - 9 * s, cy + 4.5f * s, cx - 10 * s, cy + 3.6f * s, cx - 6 * s, cy - 1 * s), Hex(0xFFA05A), fur, 0.8f);
        k.Dot(cx - 10 * s, cy + 2.6f * s, 0.9f * s, Hex(0x3A2A2A));
        k.Dot(cx - 9.6f * s, cy + 4 * s, 0.9f * s, Hex(0x3A2A2A));
        k.Shape(Smooth(cx - 6 * s, cy, cx - 5 * s, cy - 3 * s, cx + 5 * s, cy - 3 * s, cx + 6 * s, cy + 1 * s, cx, cy + 2.6f * s), Hex(0xFFA05A), fur);
        k.Shape(Smooth(cx - 5 * s, cy + 1 * s, cx - 2 * s, cy + 0.5f * s, cx + 2 * s, cy + 2 * s, cx - 2 * s, cy + 2.6f * s), Hex(0xFFFFFF), Hex(0xE8E4F0), 0.5f);
        // Ears first, then the head ball over their bases, then the white muzzle, the nose and the
        // eye. The head also covers the front end of the body and the tops of the forelegs.
        k.Shape(Poly(cx - 7.8f * s, cy - 2.4f * s, cx - 7.4f * s, cy - 5.4f * s, cx - 5.8f * s, cy - 2.8f * s), fur);
        k.Shape(Poly(cx - 5.8f * s, cy - 2.4f * s, cx - 4.4f * s, cy - 5 * s, cx - 4 * s, cy - 1.8f * s), fur);
        k.Ball(cx - 6.4f * s, cy - 0.8f * s, 2.4f * s, Hex(0xFFB06A), fur);
        k.Shape(Smooth(cx - 7.8f * s, cy - 0.4f * s, cx - 10.2f * s, cy + 0.6f * s, cx - 7.4f * s, cy + 1.6f * s, cx - 5.6f * s, cy + 0.8f * s), Hex(0xFFFFFF), Hex(0xE8E4F0), 0.6f);
        k.Dot(cx - 10 * s, cy + 0.6f * s, 0.45f * s, Hex(0x222030));
        k.Dot(cx - 7.2f * s, cy - 1.3f * s, 0.35f * s, Hex(0x222030));
        k.Canvas.Restore();
        // The snow puff where it will land, and a mouse fleeing.
        for (var i = 0; i < 6; i++)
        {
            k.Ball(k.X(0.3f) + k.R(-6, 6) * k.U, k.Y(0.86f) + k.R(-3, 2) * k.U, k.R(2, 4) * k.U, Hex(0xFFFFFF), Hex(0xC8D8F0), 0.5f);
        }

        // The mouse is drawn after Restore, in plain picture positions, so the fox's turn does not
        // reach it. The smaller dot above and to its left is painted over the body.
        k.Shape(Oval(k.X(0.14f), k.Y(0.92f), 2.4f * k.U, 1.4f * k.U), Hex(0xA08A7A), 0.6f);
        k.Dot(k.X(0.125f), k.Y(0.905f), 0.8f * k.U, Hex(0xC0A898));
        Tracks(k, k.X(0.65f), k.Y(0.98f), k.X(0.98f), k.Y(0.72f), 3 * k.U, 10, 1.1f * k.U);
        k.Snowfall(70);
    }

    private static void DogSled(Kit k)
    {
        DaySky(k, Hex(0x3AA0B8), Hex(0xD8F4E8), 4);
        k.Glow(k.X(0.85f), k.Y(0.3f), 18 * k.U, Hex(0xFFF4C0), 200);
        k.Ball(k.X(0.85f), k.Y(0.3f), 6 * k.U, Hex(0xFFFFF0), Hex(0xFFE08A), 0.5f);
        k.Mountain(k.X(-0.05f), k.X(0.2f), k.Y(0.2f), k.X(0.4f), k.Y(0.5f), Hex(0x9AB8E0));
        k.Mountain(k.X(0.3f), k.X(0.62f), k.Y(0.14f), k.X(0.9f), k.Y(0.5f), Hex(0xA0C0E8));
        k.Mountain(k.X(0.7f), k.X(0.9f), k.Y(0.28f), k.X(1.1f), k.Y(0.5f), Hex(0x9AB8E0));
        k.Forest(k.X(-0.02f), k.X(1.02f), k.Y(0.56f), 8 * k.U, 13 * k.U, k.Wide ? 12 : 8, Hex(0x2A6A6A));
        k.Snow(k.Y(0.6f), 2 * k.U, 0.8f);
        // The trail the team runs along.
        using (var tb = new SKPathBuilder())
        {
            // The trail enters and leaves outside the frame and climbs to the right. The dogs are
            // placed by their own formula below, so curve and team have to be matched by eye.
            tb.MoveTo(k.X(-0.05f), k.Y(0.88f));
            tb.CubicTo(k.X(0.3f), k.Y(0.78f), k.X(0.6f), k.Y(0.8f), k.X(1.05f), k.Y(0.68f));
            k.Stroke(tb.Detach(), Hex(0xB8CCEE), 9 * k.U);
        }

        // One coat for each of the four dogs, read by the loop's index. The last repeats the
        // first.
        SKColor[] furs = [Hex(0x8A9AB0), Hex(0x6A5A5A), Hex(0xC0A080), Hex(0x8A9AB0)];
        var lead = k.X(0.85f);
        for (var i = 0; i < 4; i++)
        {
            // Dog 0 leads on the right. Each one after it stands 15 * k.U further left and 2.2 *
            // k.U lower, which follows the trail as it falls towards the left.
            var x = lead - i * 15 * k.U;
            var y = k.Y(0.72f) + i * 2.2f * k.U;
            k.Segment(x, y - 5 * k.U, x + 15 * k.U, y - 5.5f * k.U, Hex(0xE84A4A), 0.6f * k.U);
            // Runner paints a dog heading left, but this team runs to the right, so each dog is
            // painted through Mirror about its own x. The harness line above it is drawn outside
            // Mirror, in plain positions.
            k.Mirror(x, () => Runner(k, x, y, 13 * k.U, furs[i]));
        }

        // The sled stands four dog spacings behind the leader and 4 * k.U more, that is lead - 64
        // * k.U, so it clears the last dog at lead - 45 * k.U.
        var sx = lead - 4 * 15 * k.U - 4 * k.U;
        var sy = k.Y(0.82f);
        // The tow line ends on the back of the last dog. Its numbers come from the loop with i =
        // 3: 3 * 15 = 45 in x, and 3 * 2.2 - 5 = 1.6 in y. Changing the number of dogs, their
        // spacing or their step down means working these out again.
        k.Segment(sx + 8 * k.U, sy - 5 * k.U, lead - 45 * k.U, k.Y(0.72f) + 1.6f * k.U, Hex(0xE84A4A), 0.6f * k.U);
        // A signpost pointing both ways along the trail.
        var (gx, gy) = (k.X(0.1f), k.Y(0.96f));
        k.Shape(Rect(gx - 0.8f * k.U, gy - 16 * k.U, gx + 0.8f * k.U, gy), Hex(0x9A6A4A));
        // Each board is a bar with one end drawn out to a point: the red one to the right, the
        // blue one below it to the left. They follow the post so that it passes behind them.
        k.Shape(Poly(gx - 7 * k.U, gy - 15 * k.U, gx + 5 * k.U, gy - 15 * k.U, gx + 7 * k.U, gy - 13 * k.U, gx + 5 * k.U, gy - 11 * k.U, gx - 7 * k.U, gy - 11 * k.U), Hex(0xE8463A));
        k.Shape(Poly(gx + 7 * k.U, gy - 10 * k.U, gx - 5 * k.U, gy - 10 * k.U, gx - 7 * k.U, gy - 8 * k.U, gx - 5 * k.U, gy - 6 * k.U, gx + 7 * k.U, gy - 6 * k.U), Hex(0x3A8AE8));
        k.Flat(Oval(gx, gy - 16 * k.U, 1.4f * k.U, 0.7f * k.U), Hex(0xFFFFFF));
        k.Shape(Rect(sx - 9 * k.U, sy - 6 * k.U, sx + 8 * k.U, sy - 1.5f * k.U, k.U), Hex(0xC0804A));
        k.Inside(Rect(sx - 9 * k.U, sy - 6 * k.U, sx + 8 * k.U, sy - 1.5f * k.U), () => k.Stripes(3 * k.U, 0.5f * k.U, Hex(0x8A5A2A)));
        k.Segment(sx - 10 * k.U, sy, sx + 10 * k.U, sy, Hex(0x5A3A2A), 0.8f * k.U);
        // The driver follows the sled's box and stands towards its back, 6 * k.U left of the
        // centre, so the figure shows in front of the box.
        k.Kid(sx - 6 * k.U, sy - 4 * k.U, 18 * k.U, Hex(0x3A8AE8), Hex(0xE8463A));
        Tracks(k, k.X(0.2f), k.Y(0.95f), k.X(0.55f), k.Y(0.98f), -2 * k.U, 8, 1.1f * k.U);
        k.Fence(k.X(0.6f), k.X(1.02f), k.Y(0.98f), 7 * k.U, Hex(0xA06A4A));
        k.Snowfall(60);
    }

    /// <summary>A husky running left, h tall to its back, feet on baseY.</summary>
    private static void Runner(Kit k, float cx, float baseY, float h, SKColor fur)
    {
        // The dog fits a grid of tenths of its height; the ear tip reaches 11.6 s. Legs and tail
        // are painted before the body so that it covers their roots, and the harness band comes
        // last, over the white belly.
        var s = h / 10f;
        k.Shadow(cx, baseY, 5 * s, 0.6f * s);
        k.Shape(Rect(cx - 4.4f * s, baseY - 4 * s, cx - 3.2f * s, baseY, 0.5f * s), fur, 0.7f);
        k.Shape(Rect(cx + 2.4f * s, baseY - 4 * s, cx + 3.6f * s, baseY, 0.5f * s), fur, 0.7f);
        k.Shape(Smooth(cx + 4 * s, baseY - 6 * s, cx + 7 * s, baseY - 9 * s, cx + 6 * s, baseY - 5.4f * s), fur, 0.7f);
        k.Shape(Smooth(cx - 5 * s, baseY - 4 * s, cx - 4.6f * s, baseY - 8 * s, cx + 4.6f * s, baseY - 8 * s, cx + 5 * s, baseY - 4 * s), Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 4.4f * s, baseY - 3.8f * s, cx - 3 * s, baseY - 5.6f * s, cx + 3 * s, baseY - 5.6f * s, cx + 4.4f * s, baseY - 3.8f * s), Hex(0xFFFFFF), Hex(0xD8E0F0), 0.5f);
        k.Shape(Poly(cx - 6.2f * s, baseY - 9.6f * s, cx - 6 * s, baseY - 11.6f * s, cx - 5 * s, baseY - 10 * s), fur, 0.7f);
        k.Ball(cx - 5.6f * s, baseY - 8.6f * s, 1.9f * s, Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 6.8f * s, baseY - 8.4f * s, cx - 9 * s, baseY - 7.8f * s, cx - 6.8f * s, baseY - 7 * s), Hex(0xFFFFFF), Hex(0xD8E0F0), 0.5f);
        k.Dot(cx - 8.8f * s, baseY - 7.9f * s, 0.35f * s, Hex(0x222030));
        k.Dot(cx - 6.2f * s, baseY - 9 * s, 0.3f * s, Hex(0x222030));
        k.Shape(Rect(cx - 4.6f * s, baseY - 7.4f * s, cx - 3.2f * s, baseY - 4.2f * s, 0.3f * s), Hex(0xE84A4A), 0.5f);
    }

    private static void SkiLift(Kit k)
    {
        DaySky(k, Hex(0x3A88E0), Hex(0xB8DCFF), 4);
        k.Shape(Poly(k.X(-0.1f), k.Y(0.9f), k.X(0.35f), k.Y(0.1f), k.X(0.55f), k.Y(0.3f), k.X(0.72f), k.Y(0.18f), k.X(1.1f), k.Y(0.9f)), Hex(0xFFFFFF), Hex(0xB0C8EC));
        // The mountain's outline is built a second time because the clip and the drifts need it
        // after the first one was handed to Shape. Both point lists have to be equal. It is used
        // twice here and released when the method ends.
        using var slopes = Poly(k.X(-0.1f), k.Y(0.9f), k.X(0.35f), k.Y(0.1f), k.X(0.55f), k.Y(0.3f), k.X(0.72f), k.Y(0.18f), k.X(1.1f), k.Y(0.9f));
        k.Inside(slopes, () =>
        {
            // The two darker faces start exactly at the summits, 0.35, 0.1 and 0.72, 0.18, and
            // give the peaks a shaded side. They have to move with the summits.
            k.Flat(Poly(k.X(0.35f), k.Y(0.1f), k.X(0.5f), k.Y(0.9f), k.X(0.3f), k.Y(0.9f)), Hex(0xC8D8F4));
            k.Flat(Poly(k.X(0.72f), k.Y(0.18f), k.X(0.95f), k.Y(0.9f), k.X(0.8f), k.Y(0.9f)), Hex(0xC8D8F4));
            // Rocks showing through near the tops, and the zigzags skiers carved down each run.
            for (var i = 0; i < 6; i++)
            {
                var (rx, ry) = (k.X(k.R(0.25f, 0.8f)), k.Y(k.R(0.2f, 0.4f)));
                k.Shape(Poly(rx - 2.5f * k.U, ry + k.U, rx, ry - 1.5f * k.U, rx + 2.5f * k.U, ry + k.U), Hex(0x9A9AB8), Hex(0x6A6A8A), 0.5f);
            }

            foreach (var (top, drift) in new[] { (0.36f, -0.02f), (0.72f, 0.03f), (0.55f, 0.0f) })
            {
                using var zb = new SKPathBuilder();
                zb.MoveTo(k.X(top), k.Y(0.2f));
                for (var j = 1; j <= 8; j++)
                {
                    // The turns swing 0.04 to each side of a middle line that moves by drift per
                    // step, while y falls by 0.085. For top 0.36 and drift -0.02, j = 1 gives x
                    // 0.38 and y 0.285, and j = 2 gives x 0.28 and y 0.37. The eighth turn ends at
                    // 0.88, near the foot.
                    zb.LineTo(k.X(top + drift * j + (j % 2 == 0 ? -0.04f : 0.04f)), k.Y(0.2f + j * 0.085f));
                }

                k.Stroke(zb.Detach(), Hex(0xA8BCE0), 0.5f * k.U);
            }
        });
        k.Drifts(slopes, k.Y(0.3f));
        k.Segment(k.X(0.35f), k.Y(0.1f), k.X(0.35f), k.Y(0.02f), Hex(0x6A4A3A), 0.6f * k.U);
        k.Shape(Poly(k.X(0.35f), k.Y(0.02f), k.X(0.35f) + 6 * k.U, k.Y(0.04f), k.X(0.35f), k.Y(0.06f)), Hex(0xE8463A), 0.5f);
        // Runs between the trees, each marked by coloured poles.
        k.Forest(k.X(0.08f), k.X(0.28f), k.Y(0.7f), 6 * k.U, 10 * k.U, 3, Hex(0x2A7A6A));
        k.Forest(k.X(0.55f), k.X(0.7f), k.Y(0.58f), 6 * k.U, 10 * k.U, 2, Hex(0x2A7A6A));
        k.Snow(k.Y(0.82f), 2 * k.U, 1);
        k.Forest(k.X(0.78f), k.X(1.02f), k.Y(0.9f), 10 * k.U, 16 * k.U, 3, Hex(0x2E8A6A));
        for (var i = 0; i < 6; i++)
        {
            // The poles run diagonally from 0.15, 0.35 to 0.75, 0.8 and change colour from one to
            // the next. They come after the forests and the snow so that they are not buried.
            var x = k.X(0.15f + i * 0.12f);
            var y = k.Y(0.35f + i * 0.09f);
            k.Segment(x, y, x, y - 5 * k.U, i % 2 == 0 ? Hex(0xE8463A) : Hex(0x3A8AE8), 0.6f * k.U);
        }

        // Cable, towers and chairs with riders.
        var (x0, y0, x1, y1) = (k.X(0.05f), k.Y(0.78f), k.X(0.68f), k.Y(0.2f));
        k.Segment(x0, y0, x1, y1, Hex(0x3A3A4A), 0.5f * k.U);
        foreach (var t in (ReadOnlySpan<float>)[0.05f, 0.5f, 0.95f])
        {
            // t is the share of the way along the cable, so a tower's head lies on the cable
            // whatever its slope. The chairs below use the same formula with their own t, and a
            // new cable end moves both.
            var (tx, ty) = (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
            k.Shape(Rect(tx - 0.8f * k.U, ty, tx + 0.8f * k.U, ty + 20 * k.U), Hex(0x8A90A8));
            k.Shape(Rect(tx - 3 * k.U, ty - 0.8f * k.U, tx + 3 * k.U, ty + 0.8f * k.U), Hex(0x8A90A8), 0.6f);
        }

        SKColor[] coats = [Hex(0xE8463A), Hex(0xFFD84A), Hex(0x7AC84A), Hex(0xB05AE0)];
        for (var i = 0; i < 4; i++)
        {
            // The chairs hang at t = 0.16, 0.38, 0.6 and 0.82, which keeps them clear of the
            // towers at 0.05, 0.5 and 0.95.
            var t = 0.16f + i * 0.22f;
            var (cx, cy) = (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
            k.Segment(cx, cy, cx, cy + 6 * k.U, Hex(0x3A3A4A), 0.4f * k.U);
            k.Shape(Rect(cx - 3.4f * k.U, cy + 5 * k.U, cx + 3.4f * k.U, cy + 9.5f * k.U, 0.6f * k.U), Hex(0x5A6A8A), 0.6f);
            // Seat, rider and safety bar are painted in that order, so the rider sits before the
            // seat and behind the bar. The hat takes the coat colour two places on: for i = 3 that
            // is entry 1, since 5 % 4 is 1.
            k.Kid(cx, cy + 13 * k.U, 10 * k.U, coats[i], coats[(i + 2) % 4]);
            k.Segment(cx - 3.6f * k.U, cy + 10 * k.U, cx + 3.6f * k.U, cy + 10 * k.U, Hex(0x3A3A4A), 0.6f * k.U);
        }

        Skier(k, k.X(0.4f), k.Y(0.86f), 18 * k.U, Hex(0xFF5AA0), 15);
        Skier(k, k.X(0.85f), k.Y(0.65f), 10 * k.U, Hex(0x3AC8E8), -20);
        Skier(k, k.X(0.62f), k.Y(0.4f), 7 * k.U, Hex(0xFFD84A), 20);
        Skier(k, k.X(0.2f), k.Y(0.52f), 8 * k.U, Hex(0x7AC84A), -25);
        k.Shape(Rect(k.X(0.02f), k.Y(0.84f), k.X(0.22f), k.Y(0.96f)), Hex(0x9A5A3A));
        k.Shape(Poly(k.X(0f), k.Y(0.84f), k.X(0.12f), k.Y(0.76f), k.X(0.24f), k.Y(0.84f)), Hex(0xFFFFFF), Hex(0xD0DCF0));
        k.Glow(k.X(0.12f), k.Y(0.9f), 5 * k.U, Hex(0xFFD86A), 180);
        k.Shape(Rect(k.X(0.09f), k.Y(0.87f), k.X(0.15f), k.Y(0.92f)), Hex(0xFFE8A0), Hex(0xFFC83A), 0.6f);
        k.Snowfall(40);
    }

    private static void Skier(Kit k, float cx, float baseY, float h, SKColor coat, float tilt)
    {
        // Skis, child and poles are turned together about the foot point, so the skis follow the
        // slope and stay on cx, baseY. A positive tilt points the right end downhill. The child
        // has a further lean of 12 of its own within that turn.
        k.Canvas.Save();
        k.Canvas.RotateDegrees(tilt, cx, baseY);
        k.Segment(cx - h * 0.45f, baseY, cx + h * 0.45f, baseY, Hex(0xE8463A), h * 0.05f);
        k.Kid(cx, baseY - h * 0.03f, h, coat, Hex(0xFFFFFF), 12);
        k.Segment(cx - h * 0.3f, baseY - h * 0.5f, cx - h * 0.5f, baseY, Hex(0x5A5A6A), h * 0.025f);
        k.Segment(cx + h * 0.3f, baseY - h * 0.5f, cx + h * 0.15f, baseY, Hex(0x5A5A6A), h * 0.025f);
        k.Canvas.Restore();
    }

    private static void SnowFort(Kit k)
    {
        DaySky(k, Hex(0x9A9AE8), Hex(0xFFD8E8));
        k.Shape(k.Ground(k.Y(0.5f), 3 * k.U, 0.8f), Hex(0xF4F8FF), Hex(0xC0D0EC), 0.8f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.55f), 8 * k.U, 14 * k.U, k.Wide ? 10 : 7, Hex(0x2E7A6A));
        k.Snow(k.Y(0.62f), 2 * k.U, 1.2f);
        // Two forts of snow blocks facing each other, their teams ducking behind, flags on top.
        foreach (var (fx, flag, hat) in new[] { (0.22f, Hex(0xE8463A), Hex(0xFFD84A)), (0.78f, Hex(0x3A8AE8), Hex(0x7AE07A)) })
        {
            // The fort's width is the smaller of 38 * k.U and k.W * 0.34f. The second value limits
            // the forts when the first would be larger, so that the gap between them for the
            // flying snowballs is kept.
            var (cx, by, w) = (k.X(fx), k.Y(0.86f), Math.Min(38 * k.U, k.W * 0.34f));
            // Side is 1 for the left fort and -1 for the right, which is the direction towards the
            // opponent. Players, their leans and the pile of snowballs are multiplied by it, so
            // one body of code gives two mirrored forts. The flags are not, and both fly to the
            // right.
            var side = fx < 0.5f ? 1 : -1;
            // The players come before the wall, so the blocks hide their legs and they seem to
            // crouch behind it.
            k.Kid(cx + side * 6 * k.U, by - w * 0.2f, 20 * k.U, flag, hat, side * 10);
            k.Kid(cx - side * 8 * k.U, by - w * 0.25f, 16 * k.U, Dark(flag, 0.2f), Hex(0xFFFFFF), -side * 5);
            for (var row = 0; row < 4; row++)
            {
                // Each course has one block fewer than the one below and is shifted by half a
                // block, so the wall steps in evenly at both ends: 6, 5, 4 and 3 blocks, 18 in
                // all. The fourth starts 1.5 blocks in and ends 1.5 blocks short.
                for (var j = 0; j < 6 - row; j++)
                {
                    var bw = w / 6;
                    var x = cx - w / 2 + (j + row * 0.5f) * bw;
                    k.Shape(Rect(x, by - (row + 1) * bw * 0.55f, x + bw, by - row * bw * 0.55f, 0.6f * k.U), Hex(0xFFFFFF), Hex(0xC0D4F0), 0.7f);
                }
            }

            k.Segment(cx, by - w * 0.44f, cx, by - w * 0.8f, Hex(0x6A4A3A), 0.6f * k.U);
            k.Shape(Poly(cx, by - w * 0.8f, cx + 8 * k.U, by - w * 0.74f, cx, by - w * 0.68f), flag, 0.6f);
            // A pile of snowballs ready at the fort's foot.
            for (var j = 0; j < 6; j++)
            {
                // j % 3 is the column, counted away from the fort, and j / 3, a whole-number
                // division, is the layer. For the left fort j = 4 lies 5.6 * k.U beyond the wall's
                // end and in the upper layer, 2.2 * k.U above the lower one.
                var px = cx + side * (w * 0.5f + 3 * k.U) + (j % 3) * 2.6f * k.U * side;
                var py = by + 2 * k.U - (j / 3) * 2.2f * k.U;
                k.Ball(px, py, 1.4f * k.U, Hex(0xFFFFFF), Hex(0xB8CCEA), 0.5f);
            }
        }

        // Snowballs mid-flight with dotted trails.
        for (var i = 0; i < 5; i++)
        {
            var t = (i + 0.5f) / 5;
            var x = k.X(0.3f + 0.4f * t);
            // The sine lifts the balls into one arc: none at the ends, up to 14 * k.U at the
            // middle, where t = 0.5. Odd balls hang 6 * k.U lower, so the row splits into two
            // flights.
            var y = k.Y(0.5f) - MathF.Sin(t * MathF.PI) * 14 * k.U + (i % 2) * 6 * k.U;
            k.Ball(x, y, 2.4f * k.U, Hex(0xFFFFFF), Hex(0xB8CCEA), 0.6f);
            for (var j = 1; j <= 3; j++)
            {
                // The dots lie behind the ball and shrink from 0.55 to 0.25 * k.U. Even balls
                // trail to the left and so fly right, odd ones the other way round, which makes it
                // a fight between two sides.
                k.Dot(x + (i % 2 == 0 ? -1 : 1) * j * 2.5f * k.U, y + j * 0.6f * k.U, (0.7f - j * 0.15f) * k.U, Hex(0xE0ECFF));
            }
        }

        k.Snowman(k.X(0.5f), k.Y(0.96f), 22 * k.U, Hex(0x7AC84A), Hex(0xB05AE0));
        Dog(k, k.X(0.92f), k.Y(0.98f), 10 * k.U, Hex(0xC0A080));
        for (var i = 0; i < 8; i++)
        {
            k.Ball(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.9f, 0.99f)), 1.4f * k.U, Hex(0xFFFFFF), Hex(0xB8CCEA), 0.5f);
        }

        k.Snowfall(50);
    }

    /// <summary>A small round songbird, h tall, facing left.</summary>
    private static void Songbird(Kit k, float cx, float cy, float h, SKColor back, SKColor breast)
    {
        // Unlike Dog, Deer or Penguin, this figure is placed by the centre of its body, not by its
        // feet. The body's radius is 4.2 s, so a bird meant to sit on something needs its centre
        // about that far above it.
        var s = h / 10f;
        k.Shape(Poly(cx + 3 * s, cy, cx + 7 * s, cy - 2 * s, cx + 7 * s, cy + 1.5f * s), Dark(back, 0.2f), 0.6f);
        k.Ball(cx, cy, 4.2f * s, Light(back, 0.3f), back);
        k.Shape(Oval(cx - 1.2f * s, cy + 1.4f * s, 2.6f * s, 2.4f * s), Light(breast, 0.3f), breast, 0.5f);
        k.Shape(Smooth(cx + 0.5f * s, cy - 1 * s, cx + 4.5f * s, cy, cx + 1.5f * s, cy + 2.2f * s), Dark(back, 0.15f), 0.6f);
        k.Shape(Poly(cx - 4 * s, cy - 1.4f * s, cx - 6 * s, cy - 0.8f * s, cx - 4 * s, cy - 0.2f * s), Hex(0xFFB03A), 0.5f);
        k.Dot(cx - 2.2f * s, cy - 1.8f * s, 0.5f * s, Hex(0x1A1A2A));
    }

    private static void BirdFeeder(Kit k)
    {
        DaySky(k, Hex(0xB8A0E0), Hex(0xF8E8F4), 3);
        k.Shape(k.Ground(k.Y(0.62f), 3 * k.U, 0.7f), Hex(0xF4F8FF), Hex(0xC0D0EC), 0.8f);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.66f), 10 * k.U, 16 * k.U, k.Wide ? 9 : 6, Hex(0x3A8A6A));
        k.Snow(k.Y(0.74f), 2 * k.U, 1);
        // A holly bush and the feeder on its post, birds all around it.
        for (var i = 0; i < 9; i++)
        {
            k.Ball(k.X(0.12f) + k.R(-8, 8) * k.U, k.Y(0.82f) + k.R(-6, 4) * k.U, k.R(3, 5) * k.U, Hex(0x5AB07A), Hex(0x2A6A4A), 0.6f);
        }

        for (var i = 0; i < 8; i++)
        {
            // The berries are scattered over the same spread as the leaves, from a centre slightly
            // higher, and come in a loop of their own after the last leaf ball. In one loop later
            // leaves would cover earlier berries.
            k.Ball(k.X(0.12f) + k.R(-8, 8) * k.U, k.Y(0.8f) + k.R(-6, 4) * k.U, 0.9f * k.U, Hex(0xFF7A7A), Hex(0xD02A2A), 0.4f);
        }

        // A bare oak on the right, its boughs holding snow, birds and a hanging seed ball.
        var (ox, oy) = (k.X(0.86f), k.Y(0.9f));
        using (var tb = new SKPathBuilder())
        {
            // Trunk and three boughs are one path of four strokes; each bough starts on the trunk
            // at ox. Sharing the path lets the dark edge, the bark and the snow follow the same
            // lines, and no edge is drawn across the forks because each colour is stroked in a
            // single pass.
            tb.MoveTo(ox, oy);
            tb.LineTo(ox, k.Y(0.1f));
            tb.MoveTo(ox, k.Y(0.5f));
            tb.QuadTo(ox - 10 * k.U, k.Y(0.4f), ox - 22 * k.U, k.Y(0.38f));
            tb.MoveTo(ox, k.Y(0.3f));
            tb.QuadTo(ox + 8 * k.U, k.Y(0.22f), ox + 18 * k.U, k.Y(0.2f));
            tb.MoveTo(ox, k.Y(0.22f));
            tb.QuadTo(ox - 8 * k.U, k.Y(0.14f), ox - 16 * k.U, k.Y(0.08f));
            using var boughs = tb.Detach();
            k.Stroke(boughs, Hex(0x3A2A2A), 3.4f * k.U, false);
            k.Stroke(boughs, Hex(0x8A5A3A), 2.4f * k.U, false);
            k.Canvas.Save();
            k.Canvas.Translate(0, -1.4f * k.U);
            k.Stroke(boughs, Hex(0xFFFFFF), 1 * k.U, false);
            k.Canvas.Restore();
        }

        // The string runs from the left bough down into the seed ball, whose centre is at 0.5. The
        // ball, its net pattern and the string all use ox - 16 * k.U.
        k.Segment(ox - 16 * k.U, k.Y(0.395f), ox - 16 * k.U, k.Y(0.48f), Hex(0x5A4A3A), 0.3f * k.U);
        k.Ball(ox - 16 * k.U, k.Y(0.5f), 3 * k.U, Hex(0xF0D08A), Hex(0xC0903A), 0.7f);
        k.Inside(Circle(ox - 16 * k.U, k.Y(0.5f), 3 * k.U), () => k.Stripes(1.2f * k.U, 0.3f * k.U, Hex(0x4AA05A), 0.8f));
        Songbird(k, ox + 12 * k.U, k.Y(0.18f), 7 * k.U, Hex(0xE8463A), Hex(0xE8463A));
        Songbird(k, ox - 9 * k.U, k.Y(0.12f) - 2 * k.U, 6 * k.U, Hex(0x5A5A6A), Hex(0xFFFFFF));
        var (cx, top) = (k.X(0.46f), k.Y(0.3f));
        var w = 38 * k.U;
        // Spilt seed goes on the snow before the post, which then stands in front of it.
        k.Speckle(new SKRect(cx - 14 * k.U, k.Y(0.9f), cx + 14 * k.U, k.Y(0.98f)), 30, 0.3f * k.U, 0.6f * k.U, Hex(0x8A5A2A));
        k.Shape(Rect(cx - 1.4f * k.U, top, cx + 1.4f * k.U, k.Y(0.95f)), Hex(0x9A6A4A));
        k.Shape(Rect(cx - w * 0.55f, top + w * 0.3f, cx + w * 0.55f, top + w * 0.38f), Hex(0xB07A4A));
        // The feeder is built from the back to the front: post, tray, box, opening, seed, roof,
        // snow. The roof's lower edge at 0.05 w above top overlaps the box, which begins 0.1 w
        // above it, and hides its upper corners.
        k.Shape(Rect(cx - w * 0.35f, top - w * 0.1f, cx + w * 0.35f, top + w * 0.3f), Hex(0xE0D0B0), Hex(0xB0A080));
        k.Shape(Rect(cx - w * 0.25f, top, cx + w * 0.25f, top + w * 0.26f), Hex(0xF0E0A0), Hex(0xC8A05A), 0.5f);
        k.Speckle(new SKRect(cx - w * 0.24f, top + w * 0.02f, cx + w * 0.24f, top + w * 0.25f), 30, 0.3f * k.U, 0.6f * k.U, Hex(0x8A5A2A));
        k.Shape(Poly(cx - w * 0.5f, top - w * 0.05f, cx, top - w * 0.4f, cx + w * 0.5f, top - w * 0.05f), Hex(0xC0503A));
        k.Shape(Smooth(cx - w * 0.52f, top - w * 0.04f, cx, top - w * 0.44f, cx + w * 0.52f, top - w * 0.04f, cx, top - w * 0.2f), Hex(0xFFFFFF), Hex(0xD6E4F6), 0.7f);
        // The tray's upper edge is at top + 0.3 w. With w = 38 * k.U this bird's centre is 0.08 w,
        // or 3.04 * k.U, above it, and its radius is 4.2 * 0.9 = 3.78 * k.U, so it sits down into
        // the tray's edge rather than hovering.
        Songbird(k, cx - w * 0.42f, top + w * 0.22f, 9 * k.U, Hex(0xE8463A), Hex(0xE8463A));
        Songbird(k, cx + w * 0.45f, top + w * 0.22f, 8 * k.U, Hex(0x6A7A9A), Hex(0xFF8A4A));
        Songbird(k, k.X(0.7f), k.Y(0.16f), 8 * k.U, Hex(0x4A8AE8), Hex(0xF0E0C0));
        Songbird(k, k.X(0.2f), k.Y(0.35f), 7 * k.U, Hex(0xFFC83A), Hex(0xFFE88A));
        Songbird(k, k.X(0.75f), k.Y(0.9f), 9 * k.U, Hex(0x8A6A5A), Hex(0xE0C0A0));
        Tracks(k, k.X(0.6f), k.Y(0.98f), k.X(0.95f), k.Y(0.82f), 0, 10, 0.7f * k.U);
        k.Snowfall(60);
    }

    private static void Train(Kit k)
    {
        k.Sky(Hex(0x3A4A9A), Hex(0xC0A0D8), Hex(0xFFD8C0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.3f)), 60);
        k.Ball(k.X(0.5f), k.Y(0.1f), 5 * k.U, Hex(0xFFFCE8), Hex(0xE0D8C0), 0.5f);
        for (var i = 0; i < 4; i++)
        {
            k.Flat(k.Cloud(k.X(0.1f + i * 0.27f), k.Y(k.R(0.05f, 0.25f)), k.R(14, 20) * k.U, k.R(2.5f, 4) * k.U), Hex(0xF0C8E0).WithAlpha(170));
        }

        k.Mountain(k.X(-0.1f), k.X(0.2f), k.Y(0.12f), k.X(0.45f), k.Y(0.6f), Hex(0x9AA8D8));
        k.Mountain(k.X(0.55f), k.X(0.85f), k.Y(0.08f), k.X(1.1f), k.Y(0.6f), Hex(0x9AA8D8));
        k.Forest(k.X(-0.02f), k.X(1.02f), k.Y(0.58f), 8 * k.U, 14 * k.U, k.Wide ? 12 : 8, Hex(0x2A6A6A));
        k.Snow(k.Y(0.6f), 2 * k.U, 1.2f);
        // Down in the valley: a frozen river, a hamlet and its trees.
        using (var rb = new SKPathBuilder())
        {
            rb.MoveTo(k.X(-0.05f), k.Y(0.75f));
            rb.CubicTo(k.X(0.3f), k.Y(0.7f), k.X(0.5f), k.Y(1f), k.X(1.05f), k.Y(0.9f));
            using var river = rb.Detach();
            // The river is stroked twice along one path, first darker and wider and then pale,
            // which leaves a bank of 1 * k.U on each side. Houses, trees and the viaduct come
            // later and stand over it.
            k.Stroke(river, Hex(0x5A8AC8), 7 * k.U, false);
            k.Stroke(river, Hex(0xB8E0FF), 5 * k.U, false);
        }

        SKColor[] walls = [Hex(0xE0A06A), Hex(0xD87A7A), Hex(0x8AB0D8), Hex(0xB0D08A)];
        for (var i = 0; i < 4; i++)
        {
            // House i and the pine after it share a step of 0.26 but start at 0.1 and 0.22, so
            // trees fall between houses. The colour array has one entry for each pass of this
            // loop.
            k.House(k.X(0.1f + i * 0.26f), k.Y(k.R(0.84f, 0.97f)), 11 * k.U, walls[i], Hex(0x5A3A4A));
            k.Pine(k.X(0.22f + i * 0.26f), k.Y(k.R(0.9f, 1f)), k.R(10, 15) * k.U, Hex(0x2E7A6A));
        }

        // A stone viaduct across the valley with the train on it.
        var deck = k.Y(0.62f);
        k.Shape(Rect(k.X(-0.01f), deck, k.X(1.01f), deck + 5 * k.U), Hex(0xB09A8A), Hex(0x8A7A6A));
        for (var i = 0; i < 6; i++)
        {
            // The piers stand in the middle of six equal bays, as (i + 0.5) / 6 shows: the first
            // at one twelfth of the way. They hang from the deck's lower edge and run out of the
            // bottom of the frame.
            var x = k.X((i + 0.5f) / 6);
            k.Shape(Rect(x - 3 * k.U, deck + 5 * k.U, x + 3 * k.U, k.Y(1.01f)), Hex(0xB09A8A), Hex(0x8A7A6A));
            k.Inside(Rect(x - 3 * k.U, deck + 5 * k.U, x + 3 * k.U, k.Y(1.01f)), () => k.Bands(3 * k.U, 0.4f * k.U, Hex(0x6A5A4A)));
        }

        k.Inside(Rect(k.X(-0.01f), deck, k.X(1.01f), deck + 5 * k.U), () => k.Stripes(4 * k.U, 0.4f * k.U, Hex(0x6A5A4A)));
        // The snow line follows the masonry pattern, as it lies on top of the deck, and comes
        // before the train, whose wheels stand on it.
        k.Segment(k.X(-0.01f), deck, k.X(1.01f), deck, Hex(0xFFFFFF), 1.4f * k.U);
        SKColor[] cars = [Hex(0xE8463A), Hex(0x3A8AE8), Hex(0xFFB03A), Hex(0x7AC84A)];
        var engineX = k.X(0.72f);
        var carW = 15 * k.U;
        for (var i = 0; i < 4; i++)
        {
            // The cars follow to the left in steps of 16.5 * k.U, their width plus a gap of 1.5.
            // The first car's front is at -16.5 + 7.5 = -9 from engineX, just where the engine's
            // back is, so the two touch; a change to carW or to the engine's length opens or
            // overlaps that joint.
            var x = engineX - (i + 1) * (carW + 1.5f * k.U);
            k.Shape(Rect(x - carW / 2, deck - 10 * k.U, x + carW / 2, deck - 2 * k.U, k.U), Light(cars[i], 0.2f), cars[i]);
            k.Shape(Rect(x - carW / 2 - k.U, deck - 11.5f * k.U, x + carW / 2 + k.U, deck - 9.5f * k.U, k.U), Hex(0xFFFFFF), Hex(0xD0DCF0), 0.6f);
            for (var w = 0; w < 3; w++)
            {
                var wx = x - carW * 0.32f + w * carW * 0.32f;
                k.Shape(Rect(wx - 1.6f * k.U, deck - 8 * k.U, wx + 1.6f * k.U, deck - 5 * k.U, 0.4f * k.U), Hex(0xFFF0A0), Hex(0xFFC83A), 0.5f);
            }

            // The wheel's centre is one radius above the deck, so it stands exactly on the rails'
            // line. The engine's bigger wheels follow the same rule with 1.8.
            k.Ball(x - carW * 0.3f, deck - 1.6f * k.U, 1.6f * k.U, Hex(0x5A5A6A), Hex(0x2A2A3A), 0.5f);
            k.Ball(x + carW * 0.3f, deck - 1.6f * k.U, 1.6f * k.U, Hex(0x5A5A6A), Hex(0x2A2A3A), 0.5f);
        }

        k.Shape(Rect(engineX - 9 * k.U, deck - 9 * k.U, engineX + 7 * k.U, deck - 2 * k.U, 2 * k.U), Hex(0x3A4A6A), Hex(0x2A2A4A));
        k.Shape(Rect(engineX - 9 * k.U, deck - 15 * k.U, engineX - 2 * k.U, deck - 8 * k.U, 0.8f * k.U), Hex(0xC0403A));
        k.Shape(Rect(engineX - 7.5f * k.U, deck - 13.5f * k.U, engineX - 3.5f * k.U, deck - 10.5f * k.U), Hex(0xFFF0A0), Hex(0xFFC83A), 0.5f);
        k.Shape(Rect(engineX + 2 * k.U, deck - 14 * k.U, engineX + 5 * k.U, deck - 9 * k.U), Hex(0x2A2A3A));
        k.Glow(engineX + 8 * k.U, deck - 6 * k.U, 5 * k.U, Hex(0xFFF0A0), 220);
        for (var i = 0; i < 3; i++)
        {
            k.Ball(engineX - 7 * k.U + i * 3.2f * k.U, deck - 1.8f * k.U, 1.8f * k.U, Hex(0xE84A3A), Hex(0x8A2A2A), 0.5f);
        }

        for (var i = 0; i < 7; i++)
        {
            // The smoke starts over the middle of the chimney, which spans 2 to 5, and moves back
            // over the cars by 6 and up by 2.2 per puff. Radii grow from 2.5 to 7.9 times k.U. It
            // is painted after the train and so lies over whatever it reaches.
            k.Ball(engineX + 3.5f * k.U - i * 6 * k.U, deck - 17 * k.U - i * 2.2f * k.U, (2.5f + i * 0.9f) * k.U, Hex(0xFFFFFF), Hex(0xC8C0D8), 0.5f);
        }

        k.Snowfall(80);
    }

    private static void LanternBridge(Kit k)
    {
        k.Sky(Hex(0x1A1A4A), Hex(0x3A3A7A), Hex(0x7A5A9A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.4f)), 120);
        k.Ball(k.X(0.15f), k.Y(0.15f), 6 * k.U, Hex(0xFFFCE8), Hex(0xE0D8C0), 0.5f);
        k.Shape(k.Ground(k.Y(0.48f), 3 * k.U, 0.9f), Hex(0x9A9AD0), Hex(0x7A7AB8), 0.6f);
        SKColor[] walls = [Hex(0xB06A8A), Hex(0x6A7AB0), Hex(0xC09A5A), Hex(0x7AA07A), Hex(0x9A7AC0), Hex(0xC07A6A)];
        for (var i = 0; i < 6; i++)
        {
            // House and decoration need the same position and width, so both are worked out once
            // and kept. Reading them anew for Decorate could put the wreath or the snowman beside
            // a house of another size.
            var (x, width) = (k.X((i + 0.5f) / 6) + k.R(-2, 2) * k.U, k.R(8, 12) * k.U);
            k.House(x, k.Y(0.52f), width, walls[i], Hex(0x3A3A5A));
            Decorate(k, x, k.Y(0.52f), width, i);
        }

        // The frozen river winding under the bridge.
        k.Snow(k.Y(0.55f), 1.5f * k.U, 1.3f);
        var river = Smooth(k.X(0.35f), k.Y(0.55f), k.X(0.65f), k.Y(0.55f), k.X(0.9f), k.Y(0.8f), k.X(1.1f), k.Y(1.1f), k.X(-0.1f), k.Y(1.1f), k.X(0.1f), k.Y(0.8f));
        // The copy clips the streaks on the ice once Shape has been given the river. The skaters,
        // the bridge and the reflections are painted later and over it.
        using var ice = new SKPath(river);
        k.Shape(river, Hex(0x8AC8F0), Hex(0x4A7AC0));
        k.Inside(ice, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                var x = k.X(k.R(0.1f, 0.9f));
                var y = k.Y(k.R(0.6f, 1));
                k.Segment(x, y, x + k.R(4, 10) * k.U, y + k.R(-1, 1) * k.U, Hex(0xE0F4FF), 0.5f * k.U);
            }
        });
        var (bx0, bx1, by) = (k.X(0.05f), k.X(0.95f), k.Y(0.72f));
        using (var ab = new SKPathBuilder())
        {
            // The arch is one closed shape: along the upper curve to the right, down 5 * k.U, and
            // back along the lower curve. A quadratic reaches a quarter of each end plus half its
            // control, so the crown lies at by - 5 * k.U and the underside at by + 0.5 * k.U, a
            // thickness of 5.5 there.
            ab.MoveTo(bx0, by + 6 * k.U);
            ab.QuadTo(k.X(0.5f), by - 16 * k.U, bx1, by + 6 * k.U);
            ab.LineTo(bx1, by + 11 * k.U);
            ab.QuadTo(k.X(0.5f), by - 10 * k.U, bx0, by + 11 * k.U);
            ab.Close();
            var arch = ab.Detach();
            using var stone = new SKPath(arch);
            k.Shape(arch, Hex(0xC08A6A), Hex(0x8A5A4A));
            k.Inside(stone, () => k.Stripes(4 * k.U, 0.4f * k.U, Hex(0x6A3A2A)));
        }

        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            var x = bx0 + (bx1 - bx0) * t;
            // This is the upper edge of the arch written as a formula, so the posts stand on the
            // stone. It comes to 6 - 44 t (1 - t) in steps of k.U: 6 at both ends and -5 in the
            // middle, the same as the curve. If the arch's control point or ends change, 22 and 6
            // must change too.
            var y = by + 6 * k.U - 22 * k.U * t * (1 - t) * 4 * 0.5f;
            // The lantern's light trembling on the ice below.
            for (var j = 0; j < 3; j++)
            {
                // The reflections shorten downwards, with half widths of 2, 1.5 and 1, at 14, 17
                // and 20 below by. They are tied to by and not to y, so they lie level on the ice
                // although the lanterns follow the arch.
                k.Segment(x - (2 - j * 0.5f) * k.U, by + (14 + j * 3) * k.U, x + (2 - j * 0.5f) * k.U, by + (14 + j * 3) * k.U, Hex(0xFFD86A).WithAlpha(170), 0.7f * k.U);
            }

            k.Segment(x, y, x, y - 10 * k.U, Hex(0x3A2A2A), 0.7f * k.U);
            k.Glow(x, y - 11 * k.U, 5 * k.U, Hex(0xFFC85A), 200);
            k.Shape(Rect(x - 1.3f * k.U, y - 13 * k.U, x + 1.3f * k.U, y - 9 * k.U, 0.4f * k.U), Hex(0xFFF0A0), Hex(0xFFA03A), 0.6f);
        }

        k.Kid(k.X(0.42f), k.Y(0.66f), 10 * k.U, Hex(0xE8463A), Hex(0xFFFFFF));
        k.Kid(k.X(0.56f), k.Y(0.66f), 9 * k.U, Hex(0x3AA0E8), Hex(0xFFD84A));
        Skater(k, k.X(0.3f), k.Y(0.94f), 14 * k.U, Hex(0xFFB03A), Hex(0x7A5AE0), -8);
        Skater(k, k.X(0.7f), k.Y(0.9f), 12 * k.U, Hex(0x7AC84A), Hex(0xE8463A), 8);
        k.Snowfall(80);
    }

    private static void Snowplough(Kit k)
    {
        DaySky(k, Hex(0x8AA8D8), Hex(0xE0E8F8), 5);
        k.Shape(k.Ground(k.Y(0.5f), 2 * k.U, 0.8f), Hex(0xF4F8FF), Hex(0xC0D0EC), 0.8f);
        for (var i = 0; i < 4; i++)
        {
            // The houses alternate between two wall colours and stand 0.25 apart. Forest and snow
            // follow them and cover their lower edge.
            k.House(k.X(0.12f + i * 0.25f), k.Y(0.58f), 16 * k.U, i % 2 == 0 ? Hex(0xE8C07A) : Hex(0x8AB0D8), Hex(0x7A3A3A));
        }

        k.Forest(k.X(0f), k.X(1f), k.Y(0.6f), 8 * k.U, 12 * k.U, 4, Hex(0x2E7A6A));
        k.Snow(k.Y(0.62f), 1 * k.U, 1);
        // The lane: cleared tarmac behind the plough, deep snow ahead of it.
        var lane = Rect(k.X(-0.01f), k.Y(0.74f), k.X(1.01f), k.Y(0.9f));
        k.Shape(lane, Hex(0x7A7A90), Hex(0x5A5A70), 0.6f);
        k.Inside(Rect(k.X(-0.01f), k.Y(0.74f), k.X(0.55f), k.Y(0.9f)), () =>
        {
            // The dashes are 5 long with gaps of 5, starting from the left edge of the box. The
            // loop counts in position and not in whole steps, so it needs k.U above zero to come
            // to an end. A dash that starts just before 0.55 is trimmed by the clip.
            for (var x = k.Box.Left; x < k.X(0.55f); x += 10 * k.U)
            {
                k.Segment(x, k.Y(0.82f), x + 5 * k.U, k.Y(0.82f), Hex(0xFFE25A), 0.8f * k.U);
            }
        });
        var bank = Smooth(k.X(0.5f), k.Y(0.9f), k.X(0.56f), k.Y(0.72f), k.X(0.8f), k.Y(0.7f), k.X(1.1f), k.Y(0.72f), k.X(1.1f), k.Y(0.9f));
        // A copy of the bank for its drifts, taken before Shape gets the original. The bank begins
        // at 0.5, left of where the dashes stop at 0.55, so the lane marking runs under the snow
        // without a visible end.
        using var bankArea = new SKPath(bank);
        k.Shape(bank, Hex(0xFFFFFF), Hex(0xC8D8F0));
        k.Drifts(bankArea, k.Y(0.7f));
        foreach (var fx in (ReadOnlySpan<float>)[0.02f, 0.5f, 0.98f])
        {
            Lamp(k, k.X(fx), k.Y(0.74f), 22 * k.U);
        }

        k.Snowman(k.X(0.82f), k.Y(0.8f), 16 * k.U, Hex(0x3AA0E8), Hex(0xE8463A));
        k.Shape(k.Ground(k.Y(0.92f), 1.5f * k.U, 1.5f), Hex(0xFFFFFF), Hex(0xC8D8F0), 0.8f);
        // The truck is built around px and py in fractions of w: load bed, cab, window, beacon and
        // blade, and then the wheels. It comes after the nearest snow ridge at 0.92, and the cab
        // overlaps the bed from -0.05 to 0.1 w, so no gap opens between them.
        var (px, py, w) = (k.X(0.38f), k.Y(0.86f), 34 * k.U);
        k.Shape(Rect(px - w * 0.5f, py - w * 0.32f, px + w * 0.1f, py - w * 0.06f, w * 0.04f), Hex(0xFFB03A));
        k.Shape(Rect(px - w * 0.05f, py - w * 0.55f, px + w * 0.3f, py - w * 0.06f, w * 0.05f), Hex(0xFFB03A));
        k.Shape(Rect(px + w * 0.02f, py - w * 0.48f, px + w * 0.24f, py - w * 0.3f, w * 0.03f), Hex(0xD8F4FF), Hex(0x7AB8E8), 0.6f);
        k.Glow(px + w * 0.12f, py - w * 0.6f, w * 0.1f, Hex(0xFF8A2A), 230);
        k.Shape(Rect(px + w * 0.06f, py - w * 0.62f, px + w * 0.18f, py - w * 0.55f, w * 0.02f), Hex(0xFFA03A), 0.6f);
        k.Shape(Poly(px + w * 0.32f, py - w * 0.36f, px + w * 0.52f, py - w * 0.42f, px + w * 0.56f, py, px + w * 0.3f, py - w * 0.04f), Hex(0xB0B8C8), Hex(0x7A8098));
        // The blade's four corners are repeated to clip its warning stripes and have to match the
        // line above.
        k.Inside(Poly(px + w * 0.32f, py - w * 0.36f, px + w * 0.52f, py - w * 0.42f, px + w * 0.56f, py, px + w * 0.3f, py - w * 0.04f), () => k.Stripes(w * 0.08f, w * 0.03f, Hex(0xE8463A), -0.4f));
        foreach (var fx in (ReadOnlySpan<float>)[-0.36f, 0.16f])
        {
            // The wheels follow the body and hide its lower edge. Their centre is 0.06 w up and
            // the radius is 0.1 w, so they dip 0.04 w below py and seem to press into the road.
            k.Ball(px + w * fx, py - w * 0.06f, w * 0.1f, Hex(0x5A5A6A), Hex(0x2A2A3A));
            k.Dot(px + w * fx, py - w * 0.06f, w * 0.04f, Hex(0xC8C8D8));
        }

        for (var i = 0; i < 8; i++)
        {
            // The flung snow starts at 0.6 w, just beyond the blade's tip at 0.56 w, and spreads
            // to the right and upwards from there.
            k.Ball(px + w * 0.6f + k.R(0, 8) * k.U, py - w * 0.3f - k.R(0, 8) * k.U, k.R(1, 2.2f) * k.U, Hex(0xFFFFFF), Hex(0xC8D8F0), 0.4f);
        }

        k.Kid(k.X(0.12f), k.Y(0.98f), 16 * k.U, Hex(0x5A5AD8), Hex(0xE8463A));
        k.Segment(k.X(0.16f), k.Y(0.9f), k.X(0.22f), k.Y(0.99f), Hex(0x8A5A3A), 0.7f * k.U);
        k.Shape(Rect(k.X(0.19f), k.Y(0.97f), k.X(0.26f), k.Y(0.99f)), Hex(0xE8463A), 0.6f);
        Dog(k, k.X(0.88f), k.Y(0.98f), 9 * k.U, Hex(0x6A5A5A));
        k.Snowfall(100);
    }

    /// <summary>Evening over the rooftops: a deep blue sky with stars and a row of lit houses along a line.</summary>
    private static void EveningStreet(Kit k, float baseY, float houseWidth, int houses)
    {
        // The shared backdrop of the tree lighting and the market. It paints the sky across the
        // whole picture, so it has to be the first call of a scene. The parameters baseY and
        // houseWidth are in canvas measure, while houses is a count and also sets the spacing.
        k.Sky(Hex(0x1A2A6A), Hex(0x4A4A9A), Hex(0x9A7AB8));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.4f)), 130);
        SKColor[] walls = [Hex(0xE0A06A), Hex(0x8AB0D8), Hex(0xD87A7A), Hex(0xB0D08A), Hex(0xC0A0E0)];
        for (var i = 0; i < houses; i++)
        {
            var x = k.X((i + 0.5f) / houses);
            var width = houseWidth * k.R(0.85f, 1.1f);
            // Odd houses stand 1 * k.U lower, which breaks the line of roofs. Wall colours wrap
            // round after five. Decorate gets the same position and width as the house and i + 2,
            // so the street begins with chimney smoke and then moves on to a pine.
            k.House(x, baseY + (i % 2) * k.U, width, walls[i % walls.Length], Hex(0x4A3A5A));
            Decorate(k, x, baseY + (i % 2) * k.U, width, i + 2);
        }
    }

    private static void TreeLighting(Kit k)
    {
        EveningStreet(k, k.Y(0.55f), 18 * k.U, k.Wide ? 6 : 4);
        k.Snow(k.Y(0.56f), 1 * k.U, 1);
        // The square's cobbles under the snow, the big tree with baubles and a star.
        k.Inside(Rect(k.X(0), k.Y(0.62f), k.X(1), k.Y(1)), () =>
        {
            for (var i = 0; i < 40; i++)
            {
                k.Flat(Oval(k.X(k.R(0, 1)), k.Y(k.R(0.64f, 1)), k.R(1.5f, 3) * k.U, k.R(0.8f, 1.4f) * k.U), Hex(0xB0BCD8));
            }
        });
        var (cx, by, h) = (k.X(0.5f), k.Y(0.86f), 62 * k.U);
        // The glow is laid behind the tree, centred a little below half its height. The garlands,
        // baubles and star come after Pine and use h and by as well, so they stay on the tree when
        // it is resized.
        k.Glow(cx, by - h * 0.45f, h * 0.6f, Hex(0xFFD86A), 90);
        k.Pine(cx, by, h, Hex(0x2E8A5A));
        SKColor[] baubles = [Hex(0xFF4A5A), Hex(0xFFD84A), Hex(0x4AB8FF), Hex(0xFF8AE0), Hex(0x8AF07A)];
        for (var tier = 0; tier < 3; tier++)
        {
            // The three garlands lie 0.14, 0.39 and 0.64 h up, and their half widths shrink with
            // the tree: 0.38, 0.285 and 0.19 h. Bulbs drop from 7 to 5 and baubles from 4 to 2 to
            // suit.
            var y = by - h * (0.14f + tier * 0.25f);
            var half = h * 0.38f * (1 - tier * 0.25f);
            k.Lights(cx - half, y - h * 0.02f, cx + half * 0.9f, y - h * 0.12f, 2 * k.U, 7 - tier);
            for (var j = 0; j < 4 - tier; j++)
            {
                // The baubles are spread evenly from -0.7 to 0.7 of the half width. With tier 1
                // there are three, and the divisor 2 puts them at -0.7, 0 and 0.7. The divisor is
                // 3, 2 and 1 for the present tiers; Math.Max holds it at 1 if a tier is added that
                // would bring it to 0.
                var x = cx - half * 0.7f + j * half * 1.4f / Math.Max(1, 3 - tier);
                var c = baubles[(j + tier) % baubles.Length];
                k.Ball(x, y - h * 0.05f, 1.6f * k.U, Light(c, 0.5f), c, 0.5f);
            }
        }

        k.Glow(cx, by - h * 0.98f, 8 * k.U, Hex(0xFFF07A), 230);
        k.Shape(Star(cx, by - h * 0.98f, 5 * k.U, 2.2f * k.U), Hex(0xFFF4A0), Hex(0xFFC83A));
        // Presents under it, people watching, a lamp post.
        SKColor[] boxes = [Hex(0xE8463A), Hex(0x3A8AE8), Hex(0x7AC84A)];
        for (var i = 0; i < 3; i++)
        {
            var x = cx - 10 * k.U + i * 9 * k.U;
            // i % 2 * 2 is evaluated from the left, so it is 2 for the middle box and 0 for the
            // others: that box is 5 * k.U tall and its neighbours 7. The ribbon below repeats the
            // same top so that it does not stick out.
            k.Shape(Rect(x - 3.5f * k.U, by - 6 * k.U + i % 2 * 2 * k.U, x + 3.5f * k.U, by + 1 * k.U, 0.4f * k.U), boxes[i]);
            k.Segment(x, by - 6 * k.U + i % 2 * 2 * k.U, x, by + 1 * k.U, Hex(0xFFE25A), 0.8f * k.U);
        }

        k.Kid(k.X(0.16f), k.Y(0.96f), 18 * k.U, Hex(0xE8463A), Hex(0xFFFFFF));
        k.Kid(k.X(0.26f), k.Y(0.98f), 14 * k.U, Hex(0x3AA0E8), Hex(0xFFD84A));
        k.Kid(k.X(0.8f), k.Y(0.97f), 17 * k.U, Hex(0x8A5AD8), Hex(0x7AC84A));
        k.Snowman(k.X(0.08f), k.Y(0.8f), 14 * k.U, Hex(0xFFD84A), Hex(0x3A3A5A));
        k.Shape(Rect(k.X(0.7f), k.Y(0.8f), k.X(0.7f) + 12 * k.U, k.Y(0.8f) + 1.6f * k.U, 0.5f * k.U), Hex(0xA06A4A), 0.6f);
        k.Flat(Oval(k.X(0.7f) + 6 * k.U, k.Y(0.8f), 6 * k.U, 0.8f * k.U), Hex(0xFFFFFF));
        // The bench's legs stand 1.5 * k.U in from each end of a seat that is 12 long, hence 1.5
        // and 10.5, and start at its underside.
        k.Segment(k.X(0.7f) + 1.5f * k.U, k.Y(0.8f) + 1.6f * k.U, k.X(0.7f) + 1.5f * k.U, k.Y(0.84f), Hex(0x6A4A3A), 0.8f * k.U);
        k.Segment(k.X(0.7f) + 10.5f * k.U, k.Y(0.8f) + 1.6f * k.U, k.X(0.7f) + 10.5f * k.U, k.Y(0.84f), Hex(0x6A4A3A), 0.8f * k.U);
        Lamp(k, k.X(0.92f), k.Y(0.9f), 30 * k.U);
        k.Snowfall(80);
    }

    /// <summary>A street lamp with its glow, h tall, on baseY.</summary>
    private static void Lamp(Kit k, float x, float baseY, float h)
    {
        // The measures are shares of h. The post ends at 0.85 h, inside the glass that begins at
        // 0.82 h and is painted over it. The glow goes between the two, so it covers the post's
        // top but not the glass. The cap's tip lies at 1.08 h, a little above the stated height.
        k.Shape(Rect(x - h * 0.025f, baseY - h * 0.85f, x + h * 0.025f, baseY), Hex(0x3A3A5A));
        k.Glow(x, baseY - h * 0.92f, h * 0.35f, Hex(0xFFD86A), 180);
        k.Shape(Poly(x - h * 0.08f, baseY - h * 0.82f, x + h * 0.08f, baseY - h * 0.82f, x + h * 0.1f, baseY - h, x - h * 0.1f, baseY - h), Hex(0xFFF0A0), Hex(0xFFB03A), 0.7f);
        k.Shape(Poly(x - h * 0.13f, baseY - h, x, baseY - h * 1.08f, x + h * 0.13f, baseY - h), Hex(0x3A3A5A));
        k.Flat(Oval(x, baseY - h * 1.06f, h * 0.09f, h * 0.025f), Hex(0xFFFFFF));
    }

    private static void IceSculptures(Kit k)
    {
        k.Sky(Hex(0x2A3A8A), Hex(0x6A7AC8), Hex(0xC8D0F0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.3f)), 80);
        // Coloured searchlights sweeping up over the show, and lights strung across.
        foreach (var (fx, lean, colour) in new[] { (0.1f, 0.25f, Hex(0xFF7AD0)), (0.5f, -0.15f, Hex(0x7AE0FF)), (0.9f, -0.3f, Hex(0xB0FF7A)) })
        {
            var (x, y) = (k.X(fx), k.Y(0.6f));
            // The beam is a thin wedge, 4 * k.U wide at the ground and 20 at the top, and lean
            // moves its upper end sideways. It ends just above the frame so that its flat top is
            // not seen. Path and paint are used directly on the canvas, so both are held by using
            // here.
            using var beam = Poly(x - 2 * k.U, y, x + 2 * k.U, y, x + lean * k.W + 10 * k.U, k.Y(-0.02f), x + lean * k.W - 10 * k.U, k.Y(-0.02f));
            // The gradient runs straight up from the lamp, from alpha 150 to 20, so the light
            // thins out with height. Its points share x = 0 because only the vertical distance
            // counts.
            using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, k.Box.Top), [colour.WithAlpha(150), colour.WithAlpha(20)], null, SKShaderTileMode.Clamp) };
            k.Canvas.DrawPath(beam, paint);
        }

        k.Lights(k.X(-0.02f), k.Y(0.08f), k.X(0.5f), k.Y(0.14f), 3 * k.U, 10);
        // The second string starts at the point where the first ends, 0.5, 0.14, so together they
        // look like one line with a support in the middle.
        k.Lights(k.X(0.5f), k.Y(0.14f), k.X(1.02f), k.Y(0.06f), 3 * k.U, 10);
        k.Forest(k.X(-0.05f), k.X(1.05f), k.Y(0.55f), 10 * k.U, 16 * k.U, k.Wide ? 10 : 7, Hex(0x2A5A6A));
        k.Snow(k.Y(0.56f), 1.5f * k.U, 0.9f);
        // The colours repeat those in the Ice method, for the swan's neck and beak and the bear's
        // ears, which are not painted through it. A change of tint has to be made in both places.
        var iceTop = Hex(0xE8FCFF);
        var iceBottom = Hex(0x6AC0F0);
        // A swan, a castle and a bear cut from ice, each on a plinth with a coloured light.
        var (sx, sy, sw) = (k.X(0.2f), k.Y(0.8f), 24 * k.U);
        // The plinth is painted before its sculpture. Its top is 0.2 sw above sy, which is why the
        // swan, and likewise the castle and the bear, begin at 0.2 of their width and not at the
        // ground line.
        Plinth(k, sx, sy, sw, Hex(0xFF7AD0));
        Ice(k, Smooth(sx - sw * 0.45f, sy - sw * 0.2f, sx - sw * 0.4f, sy - sw * 0.55f, sx + sw * 0.4f, sy - sw * 0.6f, sx + sw * 0.45f, sy - sw * 0.2f));
        using (var nb = new SKPathBuilder())
        {
            nb.MoveTo(sx - sw * 0.25f, sy - sw * 0.45f);
            nb.CubicTo(sx - sw * 0.5f, sy - sw * 0.9f, sx, sy - sw * 1.2f, sx - sw * 0.05f, sy - sw * 0.95f);
            using var neck = nb.Detach();
            // The neck is a thick curve stroked twice, a darkened tone with k.Line added for the
            // edge and a lightened one over it. It follows the body, so its lower end lies on the
            // swan's back, and the beak is set at its upper end.
            k.Stroke(neck, Dark(iceBottom, 0.5f), sw * 0.12f + k.Line, false);
            k.Stroke(neck, Light(iceBottom, 0.5f), sw * 0.12f, false);
        }

        k.Shape(Poly(sx - sw * 0.05f, sy - sw * 1f, sx + sw * 0.12f, sy - sw * 0.96f, sx - sw * 0.05f, sy - sw * 0.9f), iceTop, iceBottom, 0.6f);
        var (cx, cy, cw) = (k.X(0.52f), k.Y(0.86f), 30 * k.U);
        Plinth(k, cx, cy, cw, Hex(0x7AE0FF));
        Ice(k, Rect(cx - cw * 0.35f, cy - cw * 0.7f, cx + cw * 0.35f, cy - cw * 0.2f));
        foreach (var fx in (ReadOnlySpan<float>)[-0.42f, 0, 0.42f])
        {
            var tx = cx + fx * cw;
            // The middle tower is taller, 1.15 against 0.95 cw. Comparing the float with 0 is
            // exact here, as fx is the literal 0 from the list and not a computed value. The
            // towers come after the wall and cover its ends.
            var th = fx == 0 ? 1.15f : 0.95f;
            Ice(k, Rect(tx - cw * 0.1f, cy - cw * th, tx + cw * 0.1f, cy - cw * 0.2f));
            Ice(k, Poly(tx - cw * 0.13f, cy - cw * th, tx, cy - cw * (th + 0.22f), tx + cw * 0.13f, cy - cw * th));
        }

        k.Shape(Rect(cx - cw * 0.08f, cy - cw * 0.42f, cx + cw * 0.08f, cy - cw * 0.2f, cw * 0.06f), Hex(0x4A8AD0));
        var (bx, by, bw) = (k.X(0.82f), k.Y(0.8f), 24 * k.U);
        Plinth(k, bx, by, bw, Hex(0xB0FF7A));
        Ice(k, Smooth(bx - bw * 0.3f, by - bw * 0.2f, bx - bw * 0.4f, by - bw * 0.7f, bx, by - bw * 0.85f, bx + bw * 0.4f, by - bw * 0.7f, bx + bw * 0.3f, by - bw * 0.2f));
        Ice(k, Circle(bx, by - bw * 0.95f, bw * 0.22f));
        k.Ball(bx - bw * 0.18f, by - bw * 1.14f, bw * 0.07f, iceTop, iceBottom, 0.6f);
        k.Ball(bx + bw * 0.18f, by - bw * 1.14f, bw * 0.07f, iceTop, iceBottom, 0.6f);
        // Visitors and a rope line along the front.
        for (var i = 0; i < 5; i++)
        {
            var x = k.X(0.05f + i * 0.225f);
            k.Segment(x, k.Y(0.98f), x, k.Y(0.9f), Hex(0xC0A04A), 0.8f * k.U);
            k.Dot(x, k.Y(0.9f), 0.9f * k.U, Hex(0xFFD84A));
            // The ropes run from a post to the next one, so five posts need four ropes and the
            // last post starts none. The rope's ends are at 0.91 and its control at 0.95, which
            // makes it sag to 0.93 in the middle.
            if (i < 4)
            {
                using var rb = new SKPathBuilder();
                rb.MoveTo(x, k.Y(0.91f));
                rb.QuadTo(x + k.X(0.1125f) - k.Box.Left, k.Y(0.95f), x + k.X(0.225f) - k.Box.Left, k.Y(0.91f));
                k.Stroke(rb.Detach(), Hex(0xC0303A), 0.6f * k.U);
            }
        }

        // Small pieces along the rope: a star and a fish.
        Ice(k, Star(k.X(0.36f), k.Y(0.86f), 4 * k.U, 1.8f * k.U));
        Ice(k, Smooth(k.X(0.64f) - 4 * k.U, k.Y(0.87f), k.X(0.64f), k.Y(0.84f), k.X(0.64f) + 3 * k.U, k.Y(0.87f), k.X(0.64f) + 5 * k.U, k.Y(0.84f), k.X(0.64f) + 5 * k.U, k.Y(0.9f), k.X(0.64f), k.Y(0.9f)));
        k.Kid(k.X(0.14f), k.Y(0.99f), 12 * k.U, Hex(0x7AC84A), Hex(0xFF7AB0));
        k.Kid(k.X(0.86f), k.Y(0.99f), 14 * k.U, Hex(0x5A5AD8), Hex(0xFFD84A));
        k.Kid(k.X(0.36f), k.Y(0.99f), 13 * k.U, Hex(0xFFB03A), Hex(0x3A8AE8));
        k.Kid(k.X(0.68f), k.Y(0.99f), 15 * k.U, Hex(0xE8463A), Hex(0xFFFFFF));
        k.Snowfall(70);
    }

    /// <summary>A shape cut from ice: pale blue with bright facet lines across it.</summary>
    private static void Ice(Kit k, SKPath shape)
    {
        // The copy is taken first, because the facet lines are clipped to the same outline after
        // shape has been handed on. Callers build a path for each call and do not use it again
        // afterwards; keep to that.
        using var area = new SKPath(shape);
        k.Shape(shape, Hex(0xE8FCFF), Hex(0x6AC0F0));
        k.Inside(area, () => k.Stripes(5 * k.U, 0.5f * k.U, SKColors.White.WithAlpha(150), 0.6f));
    }

    private static void Plinth(Kit k, float cx, float baseY, float w, SKColor light)
    {
        // The coloured light goes down first, centred above the block, so it shines around the
        // sculpture that stands there. The block is 0.2 w high, and what stands on it has to start
        // at baseY - 0.2 w.
        k.Glow(cx, baseY - w * 0.5f, w * 0.8f, light, 120);
        k.Shape(Rect(cx - w * 0.55f, baseY - w * 0.2f, cx + w * 0.55f, baseY, w * 0.04f), Hex(0xFFFFFF), Hex(0xB8CCEA));
    }

    /// <summary>A market stall with a striped awning and goods on its counter.</summary>
    private static void Stall(Kit k, float cx, float baseY, float w, SKColor awning, SKColor goods)
    {
        // Heights are measured in h and widths in w. WinterMarket works out the top of the posts
        // as 0.9 times the stall width by itself, to hang its goods there, so this factor has to
        // be changed in both places.
        var h = w * 0.9f;
        k.Shape(Rect(cx - w * 0.5f, baseY - h * 0.55f, cx + w * 0.5f, baseY), Hex(0xC08A5A), Hex(0x8A5A3A));
        k.Inside(Rect(cx - w * 0.5f, baseY - h * 0.55f, cx + w * 0.5f, baseY), () => k.Stripes(w * 0.1f, w * 0.015f, Hex(0x6A3A2A)));
        k.Shape(Rect(cx - w * 0.55f, baseY - h * 0.6f, cx + w * 0.55f, baseY - h * 0.52f), Hex(0xE0B080), Hex(0xB07A4A), 0.7f);
        for (var i = 0; i < 5; i++)
        {
            // Five pieces stand at -0.4 to 0.4 w on the counter board. The centre at 0.66 h is
            // 0.594 w, which is 0.054 w above the board's upper edge at 0.54 w; with a radius of
            // 0.07 w they rest slightly behind that edge's line.
            k.Ball(cx - w * 0.4f + i * w * 0.2f, baseY - h * 0.66f, w * 0.07f, Light(goods, 0.4f), goods, 0.5f);
        }

        k.Segment(cx - w * 0.48f, baseY - h * 0.55f, cx - w * 0.48f, baseY - h, Hex(0x6A4A3A), w * 0.03f);
        k.Segment(cx + w * 0.48f, baseY - h * 0.55f, cx + w * 0.48f, baseY - h, Hex(0x6A4A3A), w * 0.03f);
        var roof = Poly(cx - w * 0.6f, baseY - h * 0.92f, cx, baseY - h * 1.25f, cx + w * 0.6f, baseY - h * 0.92f);
        // The roof's outline is copied for the stripes before Shape gets it. The snow lies on the
        // stripes, and its last point at 1.08 h dips below the ridge, so it forms a band and
        // leaves the lower awning in sight.
        using var roofArea = new SKPath(roof);
        k.Shape(roof, awning);
        k.Inside(roofArea, () => k.Stripes(w * 0.16f, w * 0.07f, Hex(0xFFFFFF)));
        k.Shape(Smooth(cx - w * 0.62f, baseY - h * 0.9f, cx, baseY - h * 1.3f, cx + w * 0.62f, baseY - h * 0.9f, cx, baseY - h * 1.08f), Hex(0xFFFFFF), Hex(0xD6E4F6), 0.6f);
        for (var i = 0; i < 6; i++)
        {
            // Six ovals with a half width of 0.1 w stand 0.2 w apart, so they just touch and make
            // a scalloped hem from end to end. They come last and cover the roof's lower edge.
            var x = cx - w * 0.5f + i * w * 0.2f;
            k.Shape(Oval(x, baseY - h * 0.9f, w * 0.1f, w * 0.06f), awning, 0.5f);
        }
    }

    private static void WinterMarket(Kit k)
    {
        EveningStreet(k, k.Y(0.45f), 14 * k.U, k.Wide ? 7 : 5);
        k.Snow(k.Y(0.48f), 1 * k.U, 1);
        k.Inside(Rect(k.X(0), k.Y(0.78f), k.X(1), k.Y(1)), () =>
        {
            for (var i = 0; i < 30; i++)
            {
                k.Flat(Oval(k.X(k.R(0, 1)), k.Y(k.R(0.8f, 1)), k.R(1.5f, 3) * k.U, k.R(0.6f, 1) * k.U), Hex(0xB0BCD8));
            }
        });
        k.Lights(k.X(-0.02f), k.Y(0.38f), k.X(0.5f), k.Y(0.4f), 3 * k.U, 9);
        k.Lights(k.X(0.5f), k.Y(0.4f), k.X(1.02f), k.Y(0.36f), 3 * k.U, 9);
        // Awnings and goods are read by the stall's index and hold four entries, which matches the
        // largest count below. A fifth stall would need a further entry in both; the coats wrap
        // round and do not.
        SKColor[] awnings = [Hex(0xE8463A), Hex(0x3A8AE8), Hex(0x4AB86A), Hex(0xE89A3A)];
        SKColor[] goods = [Hex(0xFFD84A), Hex(0xFF7AB0), Hex(0xE0703A), Hex(0x8AE0FF)];
        SKColor[] coats = [Hex(0xB05AE0), Hex(0xFFB03A), Hex(0x3AC8A0), Hex(0xE8463A), Hex(0x5A7AE8), Hex(0xFF7AB0)];
        var count = k.Wide ? 4 : 3;
        var stallWidth = (k.Wide ? 22 : 26) * k.U;
        for (var i = 0; i < count; i++)
        {
            var x = k.X((i + 0.5f) / count);
            // The upper end of the stall's posts, from the factor 0.9 that Stall uses for its
            // height. The hanging goods start 0.12 of the stall's width below it, and they are
            // painted after the stall so that they show in front of the keeper.
            var top = k.Y(0.76f) - stallWidth * 0.9f;
            // The keeper behind the counter, then the stall, then what it sells hanging under the awning.
            k.Kid(x, k.Y(0.76f) - stallWidth * 0.32f, stallWidth * 0.5f, coats[(i + 2) % coats.Length], coats[(i + 4) % coats.Length]);
            Stall(k, x, k.Y(0.76f), stallWidth, awnings[i], goods[i]);
            for (var j = 0; j < 4; j++)
            {
                var hx = x - stallWidth * 0.36f + j * stallWidth * 0.24f;
                var hy = top + stallWidth * 0.12f;
                // Each stall sells one kind of thing: striped candles or sticks of colour, glowing
                // lanterns, wreaths, or steaming mugs. The choice follows i, so the last kind
                // appears when k.Wide gives four stalls and not with three.
                switch (i % 4)
                {
                    case 0:
                        k.Shape(Rect(hx - 1 * k.U, hy, hx + 1 * k.U, hy + 6 * k.U, 0.5f * k.U), coats[j % coats.Length], 0.5f);
                        k.Inside(Rect(hx - 1 * k.U, hy, hx + 1 * k.U, hy + 6 * k.U), () => k.Bands(1.5f * k.U, 0.4f * k.U, SKColors.White));
                        break;
                    case 1:
                        k.Glow(hx, hy + 3 * k.U, 3 * k.U, Hex(0xFFC85A), 200);
                        k.Shape(Oval(hx, hy + 3 * k.U, 1.4f * k.U, 2 * k.U), Hex(0xFFF0A0), coats[j % coats.Length], 0.5f);
                        break;
                    case 2:
                        k.Shape(Circle(hx, hy + 3 * k.U, 2 * k.U), Hex(0x4AB86A), 0.6f);
                        k.Flat(Circle(hx, hy + 3 * k.U, 1 * k.U), Hex(0xC08A5A));
                        k.Dot(hx, hy + 5 * k.U, 0.6f * k.U, Hex(0xE8463A));
                        break;
                    default:
                        k.Shape(Rect(hx - 1.4f * k.U, hy + 1 * k.U, hx + 1.4f * k.U, hy + 4.5f * k.U, 0.4f * k.U), Hex(0xFFFFFF), Hex(0xD0D8E8), 0.5f);
                        using (var sb = new SKPathBuilder())
                        {
                            sb.MoveTo(hx, hy + 0.5f * k.U);
                            sb.QuadTo(hx - 1.5f * k.U, hy - 1.5f * k.U, hx + 0.5f * k.U, hy - 3 * k.U);
                            k.Stroke(sb.Detach(), SKColors.White.WithAlpha(170), 0.5f * k.U);
                        }

                        break;
                }
            }
        }

        for (var i = 0; i < 6; i++)
        {
            var x = k.X((i + k.R(0.2f, 0.8f)) / 6);
            // Six visitors, one for each sixth of the width, so they spread out along the front.
            // Coat and hat are three entries apart in a list of six, so no visitor wears both in
            // the same colour.
            k.Kid(x, k.Y(k.R(0.9f, 0.99f)), k.R(12, 18) * k.U, coats[i], coats[(i + 3) % 6], k.R(-5, 5));
        }

        Lamp(k, k.X(0.03f), k.Y(0.95f), 26 * k.U);
        Dog(k, k.X(0.96f), k.Y(0.99f), 8 * k.U, Hex(0xC0A080));
        k.Snowfall(90);
    }

    private static void HotSpring(Kit k)
    {
        DaySky(k, Hex(0x8AB0E0), Hex(0xE8E8F8), 3);
        k.Mountain(k.X(-0.1f), k.X(0.25f), k.Y(0.12f), k.X(0.6f), k.Y(0.55f), Hex(0x9AB0D8));
        k.Mountain(k.X(0.4f), k.X(0.78f), k.Y(0.2f), k.X(1.1f), k.Y(0.55f), Hex(0xA0B8E0));
        k.Forest(k.X(-0.02f), k.X(1.02f), k.Y(0.56f), 8 * k.U, 14 * k.U, k.Wide ? 10 : 7, Hex(0x2E6A5A));
        k.Snow(k.Y(0.56f), 2 * k.U, 1);
        // Rocks ringing the steaming pool, monkeys bathing and one on the rocks.
        var pool = Oval(k.X(0.5f), k.Y(0.78f), k.W * 0.4f, k.H * 0.14f);
        // A copy of the pool for the ripples, which are wide enough to cross its edge and need the
        // clip. It is made before Shape gets the pool.
        using var water = new SKPath(pool);
        k.Shape(pool, Hex(0x7AE0E0), Hex(0x2A9AB0));
        k.Inside(water, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                k.Flat(Oval(k.X(k.R(0.15f, 0.85f)), k.Y(k.R(0.68f, 0.9f)), k.R(3, 6) * k.U, 0.5f * k.U), Hex(0xC8FFFF).WithAlpha(200));
            }
        });
        for (var i = 0; i < 16; i++)
        {
            // Sixteen rocks stand 22.5 degrees apart on an ellipse just larger than the pool, 0.41
            // against 0.4 and 0.15 against 0.14, so they sit on its rim. As y grows downwards, the
            // ring starts at the right and runs clockwise.
            var a = i * MathF.Tau / 16;
            var (x, y) = (k.X(0.5f) + k.W * 0.41f * MathF.Cos(a), k.Y(0.78f) + k.H * 0.15f * MathF.Sin(a));
            k.Shape(Smooth(x - 4 * k.U, y + 2 * k.U, x - 3 * k.U, y - 2.5f * k.U, x + 3 * k.U, y - 3 * k.U, x + 4 * k.U, y + 2 * k.U), Hex(0xA0A0B8), Hex(0x6A6A80));
            k.Flat(Oval(x, y - 2.4f * k.U, 3 * k.U, 1 * k.U), Hex(0xFFFFFF));
        }

        // The bathers come after water and rocks, with their cut-off base within the pool, where
        // it reads as the water line. The fourth monkey passes false for its taller body and sits
        // on the rim at the right.
        Monkey(k, k.X(0.38f), k.Y(0.78f), 16 * k.U, true);
        Monkey(k, k.X(0.6f), k.Y(0.8f), 13 * k.U, true);
        Monkey(k, k.X(0.5f), k.Y(0.72f), 10 * k.U, true);
        Monkey(k, k.X(0.86f), k.Y(0.66f), 14 * k.U, false);
        for (var i = 0; i < 8; i++)
        {
            var x = k.X(0.2f + i * 0.09f);
            using var sb = new SKPathBuilder();
            sb.MoveTo(x, k.Y(0.72f));
            // The wisps rise from 0.72 to 0.45 and swing left and then right, ending slightly to
            // the left. They are painted after the monkeys, so the steam veils them.
            sb.CubicTo(x - 3 * k.U, k.Y(0.62f), x + 3 * k.U, k.Y(0.55f), x - k.U, k.Y(0.45f));
            k.Stroke(sb.Detach(), SKColors.White.WithAlpha(150), 1.6f * k.U);
        }

        // The bath house on the bank, a stone lantern, a bucket with a towel.
        k.House(k.X(0.1f), k.Y(0.64f), 16 * k.U, Hex(0xC08A5A), Hex(0x5A3A3A));
        var (lx, ly) = (k.X(0.9f), k.Y(0.97f));
        k.Shape(Rect(lx - 1.5f * k.U, ly - 10 * k.U, lx + 1.5f * k.U, ly), Hex(0xB0B0C0), Hex(0x7A7A90));
        k.Shape(Rect(lx - 4 * k.U, ly - 15 * k.U, lx + 4 * k.U, ly - 10 * k.U, k.U), Hex(0xB0B0C0), Hex(0x7A7A90));
        k.Glow(lx, ly - 12.5f * k.U, 6 * k.U, Hex(0xFFC85A), 220);
        // The lit window follows the glow and the stone housing, so it stays clear. The roof comes
        // later, with its lower edge on the top of the housing at 15 * k.U.
        k.Shape(Rect(lx - 2 * k.U, ly - 14 * k.U, lx + 2 * k.U, ly - 11 * k.U), Hex(0xFFF0A0), Hex(0xFFB03A), 0.5f);
        k.Shape(Poly(lx - 6 * k.U, ly - 15 * k.U, lx, ly - 19 * k.U, lx + 6 * k.U, ly - 15 * k.U), Hex(0x9090A8));
        k.Flat(Oval(lx, ly - 18 * k.U, 4 * k.U, 1.2f * k.U), Hex(0xFFFFFF));
        k.Shape(Rect(k.X(0.04f), k.Y(0.9f), k.X(0.18f), k.Y(0.97f), k.U), Hex(0xC08A5A));
        k.Inside(Rect(k.X(0.04f), k.Y(0.9f), k.X(0.18f), k.Y(0.97f)), () => k.Stripes(2.5f * k.U, 0.4f * k.U, Hex(0x8A5A3A)));
        k.Shape(Rect(k.X(0.05f), k.Y(0.86f), k.X(0.17f), k.Y(0.9f), k.U), Hex(0xFFFFFF), Hex(0xE08AA0));
        k.Snowfall(90);
    }

    /// <summary>A snow monkey, h tall; in the water only its head and shoulders show.</summary>
    private static void Monkey(Kit k, float cx, float baseY, float h, bool bathing)
    {
        // The head is the same for both poses, with its centre 5.6 s above baseY. The bathing flag
        // changes the body alone: 3.4 s high and wide at the bottom in the water, 5 s high out of
        // it.
        var s = h / 10f;
        var fur = Hex(0xB8A090);
        if (!bathing)
        {
            k.Shape(Smooth(cx - 3.5f * s, baseY, cx - 3.8f * s, baseY - 5 * s, cx + 3.8f * s, baseY - 5 * s, cx + 3.5f * s, baseY), Light(fur, 0.3f), fur);
        }
        else
        {
            k.Shape(Smooth(cx - 4 * s, baseY, cx - 3.6f * s, baseY - 3.4f * s, cx + 3.6f * s, baseY - 3.4f * s, cx + 4 * s, baseY), Light(fur, 0.3f), fur);
        }

        // The ears go before the head ball, which covers their inner halves. The face, the eyes
        // and the cap of snow then follow on top of the head.
        k.Ball(cx - 2.9f * s, baseY - 5.4f * s, 0.9f * s, Hex(0xFFB0A8), fur, 0.7f);
        k.Ball(cx + 2.9f * s, baseY - 5.4f * s, 0.9f * s, Hex(0xFFB0A8), fur, 0.7f);
        k.Ball(cx, baseY - 5.6f * s, 3 * s, Light(fur, 0.3f), fur);
        k.Shape(Smooth(cx - 1.9f * s, baseY - 4.4f * s, cx - 2.1f * s, baseY - 6.8f * s, cx, baseY - 7.2f * s, cx + 2.1f * s, baseY - 6.8f * s, cx + 1.9f * s, baseY - 4.4f * s, cx, baseY - 3.6f * s), Hex(0xFF9A9A), Hex(0xE06A7A), 0.6f);
        k.Dot(cx - 0.8f * s, baseY - 5.8f * s, 0.35f * s, Hex(0x222030));
        k.Dot(cx + 0.8f * s, baseY - 5.8f * s, 0.35f * s, Hex(0x222030));
        k.Flat(Oval(cx, baseY - 8.4f * s, 2 * s, 0.7f * s), Hex(0xFFFFFF));
    }

    private static void VillageAtNight(Kit k)
    {
        k.Sky(Hex(0x0E1440), Hex(0x2A2A6A), Hex(0x4A3A7A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.5f)), 200);
        k.Ball(k.X(0.85f), k.Y(0.12f), 6 * k.U, Hex(0xFFFCE8), Hex(0xE0D8C0), 0.5f);
        k.Glow(k.X(0.85f), k.Y(0.12f), 14 * k.U, Hex(0xFFF8D0), 90);
        // Terraced streets climbing the hill: three rows of lit houses, a church tower at the top.
        var (tx, ty) = (k.X(0.3f), k.Y(0.34f));
        k.Shape(k.Ground(k.Y(0.36f), 6 * k.U, 0.5f, 0.1f), Hex(0x9AA0D8), Hex(0x7A7AB8), 0.6f);
        // The church comes before the rows of houses, so the first street stands in front of it.
        // Clock, glow and spire are placed from tx, ty, with the spire starting at the tower's
        // top, 16 * k.U up.
        k.Shape(Rect(tx - 4 * k.U, ty - 16 * k.U, tx + 4 * k.U, ty + 4 * k.U), Hex(0xE0C8B0), Hex(0xB09A8A));
        k.Shape(Poly(tx - 5 * k.U, ty - 16 * k.U, tx, ty - 28 * k.U, tx + 5 * k.U, ty - 16 * k.U), Hex(0x5A4A7A));
        k.Glow(tx, ty - 10 * k.U, 4 * k.U, Hex(0xFFD86A), 200);
        k.Shape(Circle(tx, ty - 10 * k.U, 2 * k.U), Hex(0xFFF0A0), Hex(0xFFC83A));
        SKColor[] walls = [Hex(0xE0A06A), Hex(0x8AB0D8), Hex(0xD87A7A), Hex(0xB0D08A), Hex(0xC0A0E0), Hex(0xF0D07A)];
        for (var row = 0; row < 3; row++)
        {
            var baseY = k.Y(0.5f + row * 0.17f);
            k.Snow(baseY - 2 * k.U, 1.5f * k.U, 1.2f, row * 0.3f);
            // The rows go from far to near, and each lays its snow before its houses, over the
            // feet of the row above. As row / 2 is a whole-number division it is 0, 0 and 1: six,
            // six and five houses when k.Wide is set, otherwise four, four and three.
            var count = (k.Wide ? 6 : 4) - row / 2;
            for (var i = 0; i < count; i++)
            {
                // The middle row is shifted by 0.3 of a slot and back by 4 * k.U, so its houses
                // stand between those above and below. For the other rows row % 2 is 0 and both
                // terms vanish.
                var x = k.X((i + 0.5f + (row % 2) * 0.3f) / count) - (row % 2) * 4 * k.U + k.R(-2, 2) * k.U;
                var width = (10 + row * 3) * k.U * k.R(0.8f, 1.2f);
                k.House(x, baseY, width, walls[(i + row * 2) % walls.Length], Hex(0x4A3A5A));
                // Adding row * 3 makes each street start at a different decoration: smoke or
                // wreath patterns do not line up vertically. Row 1 begins with which = 3, the
                // pine, where row 0 begins with 0, the wreath.
                Decorate(k, x, baseY, width, i + row * 3);
            }

            k.Lights(k.X(-0.02f), baseY - 12 * k.U, k.X(1.02f), baseY - 14 * k.U, 3 * k.U, 12 + row * 2);
        }

        k.Snow(k.Y(0.9f), 1.5f * k.U, 1.3f);
        // Along the front: pines between a lamp, a sled left in the snow, a fence and a lit tree.
        var front = k.Wide ? 9 : 6;
        for (var i = 0; i < front; i++)
        {
            var x = k.X((i + 0.5f) / front);
            // The items follow a cycle of four: pine, lamp, lit pine, and then a sled or a fence.
            // The guarded case has to stand before the plain 3, as it takes i = 3 and leaves i = 7
            // to the fence. With six places i ends at 5, so the fence appears just in the wide
            // layout of nine.
            switch (i % 4)
            {
                case 1: Lamp(k, x, k.Y(0.99f), 16 * k.U); break;
                case 3 when i % 8 == 3:
                    k.Segment(x - 5 * k.U, k.Y(0.98f), x + 5 * k.U, k.Y(0.98f), Hex(0x5A3A2A), 0.7f * k.U);
                    k.Shape(Rect(x - 4.5f * k.U, k.Y(0.98f) - 2.4f * k.U, x + 4 * k.U, k.Y(0.98f) - 0.6f * k.U, 0.5f * k.U), Hex(0xE8463A), 0.6f);
                    break;
                case 3: k.Fence(x - 6 * k.U, x + 6 * k.U, k.Y(0.99f), 6 * k.U, Hex(0xA06A4A)); break;
                default:
                    k.Pine(x, k.Y(1.0f), k.R(8, 12) * k.U, Hex(0x1E5A5A));
                    if (i % 4 == 2)
                    {
                        k.Lights(x - 3 * k.U, k.Y(0.95f), x + 3 * k.U, k.Y(0.93f), 0.5f * k.U, 4);
                    }

                    break;
            }
        }
        k.Snowfall(110);
    }

    /// <summary>One thing of its own beside or on a house, so no two houses of a street look alike.</summary>
    private static void Decorate(Kit k, float x, float baseY, float w, int which)
    {
        // The factor 0.62 turns the width into the height by which wreath, smoke and snow heaps
        // are placed. Callers paint the house first and pass the same x, baseY and w; otherwise
        // the decoration misses it.
        var h = w * 0.62f;
        // The number wraps after six, so callers can pass a growing index: 6 gives the wreath
        // again. The callers here pass zero or more. Cases 1, 3 and 4 stand beside the house, more
        // than half its width from x, and can reach into the next plot.
        switch (which % 6)
        {
            case 0:
                k.Shape(Circle(x, baseY - h * 0.78f, w * 0.08f), Hex(0x4AB86A), 0.6f);
                k.Flat(Circle(x, baseY - h * 0.78f, w * 0.04f), Hex(0x7A4A2E));
                k.Dot(x, baseY - h * 0.7f, w * 0.025f, Hex(0xE8463A));
                break;
            case 1:
                k.Snowman(x + w * 0.62f, baseY + k.U, w * 0.45f, Hex(0xE8463A), Hex(0x2A2A4A));
                break;
            case 2:
                for (var i = 0; i < 4; i++)
                {
                    // The puffs climb to the upper right while their radius grows from 0.04 to 0.1
                    // w. The start at 0.19 w from the centre is the same as in Cottage and fits
                    // the chimney there.
                    k.Ball(x + w * 0.19f + i * w * 0.05f, baseY - h * 1.6f - i * w * 0.1f, w * (0.04f + i * 0.02f), Hex(0xE8E4F0), Hex(0xA8A0C0), 0.5f);
                }

                break;
            case 3:
                k.Pine(x - w * 0.7f, baseY + k.U, w * 0.7f, Hex(0x2E8A5A));
                k.Lights(x - w * 0.9f, baseY - w * 0.35f, x - w * 0.5f, baseY - w * 0.3f, k.U, 4);
                break;
            case 4:
                k.Kid(x + w * 0.6f, baseY + k.U, w * 0.5f, Hex(0xFFB03A), Hex(0x3AA0E8));
                k.Glow(x + w * 0.75f, baseY - w * 0.25f, w * 0.12f, Hex(0xFFD86A), 220);
                break;
            default:
                k.Shape(Rect(x - w * 0.48f, baseY - h * 0.12f, x - w * 0.15f, baseY, w * 0.02f), Hex(0xFFFFFF), Hex(0xC8D8F0), 0.5f);
                k.Shape(Rect(x + w * 0.15f, baseY - h * 0.12f, x + w * 0.48f, baseY, w * 0.02f), Hex(0xFFFFFF), Hex(0xC8D8F0), 0.5f);
                k.Dot(x + w * 0.3f, baseY - h * 0.14f, w * 0.03f, Hex(0xE8463A));
                break;
        }
    }

    private static void Festival(Kit k)
    {
        k.Sky(Hex(0x0E0E3A), Hex(0x2A1A5A), Hex(0x5A3A7A));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.4f)), 120);
        // Fireworks bursting over the ice castle, lanterns strung across, a crowd below.
        SKColor[] bursts = [Hex(0xFF5A7A), Hex(0xFFD84A), Hex(0x5AE0FF), Hex(0x9AFF6A), Hex(0xD07AFF)];
        for (var i = 0; i < 5; i++)
        {
            var (x, y) = (k.X(0.1f + i * 0.2f), k.Y(k.R(0.1f, 0.28f)));
            // The radius is kept in a variable because the glow, the rays and the sparks of one
            // burst all scale with it.
            var r = k.R(9, 14) * k.U;
            var c = bursts[i];
            k.Glow(x, y, r * 1.2f, c, 90);
            for (var j = 0; j < 14; j++)
            {
                var a = j * MathF.Tau / 14;
                // The 14 rays leave the centre free: they start at 0.3 r and end at r, and a
                // lighter spark sits at 1.1 r, just beyond the tip. Tau / 14 spaces them evenly
                // around the circle.
                k.Segment(x + r * 0.3f * MathF.Cos(a), y + r * 0.3f * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), c, 0.6f * k.U);
                k.Dot(x + r * 1.1f * MathF.Cos(a), y + r * 1.1f * MathF.Sin(a), 0.7f * k.U, Light(c, 0.5f));
            }
        }

        // The carousel: a striped roof with its valance and lights, horses rising and falling on their poles.
        var (cx, by, w) = (k.X(0.5f), k.Y(0.7f), Math.Min(52 * k.U, k.W * 0.7f));
        k.Glow(cx, by - w * 0.4f, w * 0.8f, Hex(0xFFC87A), 110);
        // The lower edge of the roof is the reference for the poles, the wedges, the hem and the
        // bulbs. Platform and centre column are painted first, since the horses go in front of
        // them.
        var roofBase = by - w * 0.55f;
        k.Shape(Oval(cx, by, w * 0.5f, w * 0.08f), Hex(0xF0D8B0), Hex(0xB08A5A));
        k.Shape(Rect(cx - w * 0.04f, roofBase, cx + w * 0.04f, by), Hex(0xFFE08A), Hex(0xE0A03A));
        SKColor[] saddles = [Hex(0xE8463A), Hex(0x3A8AE8), Hex(0x7AC84A), Hex(0xB05AE0), Hex(0xFFB03A)];
        for (var i = 0; i < 5; i++)
        {
            // i - 2 centres the five poles on cx, from -0.38 to 0.38 w. Even horses are at 0.22 w
            // and odd ones at 0.32 w, which gives the rise and fall, and the two on the left face
            // left while the others face right.
            var px = cx + (i - 2) * w * 0.19f;
            k.Segment(px, roofBase, px, by, Hex(0xFFE08A), 0.7f * k.U);
            var hy = by - w * (0.22f + (i % 2) * 0.1f);
            var hs = w * 0.021f;
            var facing = i < 2 ? -1 : 1;
            k.Shape(Smooth(px - 4 * hs, hy, px - 3.5f * hs, hy - 2.4f * hs, px + 3.5f * hs, hy - 2.4f * hs, px + 4 * hs, hy, px, hy + 1.6f * hs), Hex(0xFFFFFF), Hex(0xD8D8E8), 0.6f);
            // Multiplying the x offsets by facing mirrors the neck, head and eye about the pole.
            // The body, the legs and the saddle look the same from both sides and need no
            // mirroring.
            k.Shape(Smooth(px + facing * 3 * hs, hy - 1.8f * hs, px + facing * 5.5f * hs, hy - 5.5f * hs, px + facing * 6.5f * hs, hy - 4 * hs, px + facing * 4.4f * hs, hy - 0.6f * hs), Hex(0xFFFFFF), Hex(0xD8D8E8), 0.6f);
            k.Segment(px - 2.5f * hs, hy + hs, px - 3.5f * hs, hy + 3.6f * hs, Hex(0xD8D8E8), hs * 0.8f);
            k.Segment(px + 2.5f * hs, hy + hs, px + 3.5f * hs, hy + 3.6f * hs, Hex(0xD8D8E8), hs * 0.8f);
            k.Shape(Rect(px - 1.6f * hs, hy - 2.8f * hs, px + 1.6f * hs, hy - 1.4f * hs, 0.4f * hs), saddles[i], 0.5f);
            k.Dot(px + facing * 5.6f * hs, hy - 4.6f * hs, 0.35f * hs, Hex(0x222030));
        }

        var roofTop = roofBase - w * 0.3f;
        for (var i = 0; i < 8; i++)
        {
            // Eight wedges of 0.1375 w add up to 1.1 w, the span from -0.55 to 0.55 w, and meet at
            // the roof's tip. Red and cream alternate with i.
            var x0 = cx - w * 0.55f + i * w * 0.1375f;
            var x1 = x0 + w * 0.1375f;
            k.Flat(Poly(cx, roofTop, x0, roofBase, x1, roofBase), i % 2 == 0 ? Hex(0xE8463A) : Hex(0xFFF4E0));
        }

        // The wedges are painted without an outline, and one stroke around the whole roof follows.
        // That gives a clean edge and leaves no ink on the seams between the stripes.
        using (var roofInk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = k.Line, StrokeJoin = SKStrokeJoin.Round, Color = Hex(0x5A2A3A) })
        using (var roof = Poly(cx, roofTop, cx - w * 0.55f, roofBase, cx + w * 0.55f, roofBase))
        {
            k.Canvas.DrawPath(roof, roofInk);
        }

        k.Shape(Smooth(cx - w * 0.2f, roofTop + w * 0.1f, cx, roofTop - w * 0.02f, cx + w * 0.2f, roofTop + w * 0.1f, cx, roofTop + w * 0.06f), Hex(0xFFFFFF), Hex(0xD6E4F6), 0.6f);
        for (var i = 0; i < 10; i++)
        {
            var x = cx - w * 0.5f + (i + 0.5f) * w * 0.1f;
            // Ten ovals with a half width of 0.05 w stand 0.1 w apart, so they touch and fill the
            // hem from -0.5 to 0.5 w. A bulb with its glow hangs below each.
            k.Shape(Oval(x, roofBase + w * 0.015f, w * 0.05f, w * 0.03f), i % 2 == 0 ? Hex(0xFFD84A) : Hex(0x3A8AE8), 0.5f);
            k.Glow(x, roofBase + w * 0.05f, 1.6f * k.U, Hex(0xFFF0A0), 230);
            k.Dot(x, roofBase + w * 0.05f, 0.6f * k.U, Hex(0xFFFFF0));
        }

        k.Segment(cx, roofTop, cx, roofTop - w * 0.08f, Hex(0x6A6A8A), 0.5f * k.U);
        k.Shape(Poly(cx, roofTop - w * 0.08f, cx + w * 0.07f, roofTop - w * 0.065f, cx, roofTop - w * 0.05f), Hex(0xFFD84A), 0.5f);
        // From here on w is 0.9 of the carousel's width and serves only to place the ends of the
        // light strings, at 0.36 w to the side and 0.405 w up in terms of the old value. Anything
        // that belongs to the carousel itself has to be painted above this line.
        w = w * 0.9f;
        k.Lights(k.X(-0.02f), k.Y(0.42f), cx - w * 0.4f, by - w * 0.45f, 3 * k.U, 7);
        k.Lights(cx + w * 0.4f, by - w * 0.45f, k.X(1.02f), k.Y(0.42f), 3 * k.U, 7);
        k.Snow(k.Y(0.72f), 1 * k.U, 1);
        SKColor[] coats = [Hex(0xE8463A), Hex(0x3A8AE8), Hex(0xFFB03A), Hex(0x7AC84A), Hex(0xB05AE0), Hex(0xFF7AB0), Hex(0x3AC8A0)];
        var crowd = k.Wide ? 9 : 7;
        for (var i = 0; i < crowd; i++)
        {
            var x = k.X((i + k.R(0.2f, 0.8f)) / crowd);
            // Up to nine people share seven coats, so the index wraps round. The hat is three
            // entries further on, and as 3 is not a multiple of 7 it differs from the coat.
            k.Kid(x, k.Y(k.R(0.9f, 0.99f)), k.R(12, 17) * k.U, coats[i % coats.Length], coats[(i + 3) % coats.Length], k.R(-6, 6));
        }

        for (var i = 0; i < 5; i++)
        {
            var x = k.X(k.R(0.05f, 0.95f));
            var y = k.Y(k.R(0.76f, 0.84f));
            // The stick goes up to the lantern's centre and is painted first, so the lantern
            // covers its end; the glow lies between the two.
            k.Segment(x, y + 6 * k.U, x, y, Hex(0x6A4A3A), 0.4f * k.U);
            k.Glow(x, y, 3 * k.U, Hex(0xFFB03A), 200);
            k.Shape(Oval(x, y, 1.5f * k.U, 2 * k.U), Hex(0xFFE08A), Hex(0xE8463A), 0.5f);
        }

        Lamp(k, k.X(0.06f), k.Y(0.86f), 22 * k.U);
        Lamp(k, k.X(0.94f), k.Y(0.86f), 22 * k.U);
        k.Snowfall(60);
    }
}
