/*
 * Draws savanna pictures with SkiaSharp and offers them as a list of named subjects for the
 * "safari" theme. A scene method wraps the canvas, box and random source in a new Kit and then
 * paints from back to front, so the order of calls decides what hides what. Most scenes here start
 * with Plain, which takes its colours from an Hour, then add animals through Kit.Animal or
 * hand-built helpers such as Elephant and Meerkat. Kit.Animal takes a Beast and a callback that
 * receives the Pose, and methods such as LionFace use that to place markings on the head and body.
 * The palettes and beasts are shared static records, so a scene that needs a variation makes a
 * copy with a with expression.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Tiled Safari: the animals and places of the savanna, under a warm sky at every hour.</summary>
public sealed partial class SafariArt : PackArt
{
    private static readonly Hour Noon = new(C(0x5EB8E8), C(0xCDEBF5), C(0xE8C46A), C(0xD9A54A), false);
    private static readonly Hour Dawn = new(C(0xF5A0A0), C(0xFFE3B0), C(0xE8C88A), C(0xC9A060), false);
    private static readonly Hour Golden = new(C(0xF08A3A), C(0xFFD27A), C(0xE0A850), C(0xC0803A), false);
    private static readonly Hour Dusk = new(C(0x5A3E8A), C(0xF58A5A), C(0xB07850), C(0x8A5A3A), false);
    /// <summary>
    /// The only palette with Dark set, which makes Plain paint stars where the others get streaks,
    /// clouds and birds.
    /// </summary>
    private static readonly Hour Night = new(C(0x141E48), C(0x34407A), C(0x5A5A6A), C(0x3E4050), true);

    /// <summary>
    /// The marking methods read Head, Coat and Belly back from these records, so changing a beast's
    /// Head value also rescales its horns, mane or face.
    /// </summary>
    private static readonly Beast Lion = new(C(0xE0A850), C(0xF6E2B8), 1.25f, 0.45f, 0.4f, 0.3f, 0.26f, 0.3f, Ears.Round, 0.8f, false, 0.13f);
    private static readonly Beast Giraffe = new(C(0xF0C070), C(0xFBEBC8), 1.0f, 0.42f, 0.85f, 1.5f, 0.17f, 0.45f, Ears.Long, 0.6f, false, 0.08f);
    private static readonly Beast Zebra = new(C(0xF8F6F0), C(0xFFFFFF), 1.1f, 0.45f, 0.55f, 0.5f, 0.2f, 0.5f, Ears.Long, 0.5f, false, 0.1f);
    private static readonly Beast Rhino = new(C(0x9A9AA0), C(0xBDBDC2), 1.45f, 0.62f, 0.3f, 0.05f, 0.26f, 0.6f, Ears.Long, 0.3f, false, 0.17f);
    private static readonly Beast Hippo = new(C(0x9A7E94), C(0xE8B8C0), 1.5f, 0.62f, 0.22f, 0f, 0.32f, 0.55f, Ears.Round, 0.15f, false, 0.18f);
    private static readonly Beast Cheetah = new(C(0xF0C068), C(0xFBEBC8), 1.2f, 0.36f, 0.5f, 0.2f, 0.2f, 0.25f, Ears.Round, 0.9f, false, 0.07f);
    private static readonly Beast Warthog = new(C(0x8A6A5A), C(0xB89A88), 1.15f, 0.5f, 0.3f, 0f, 0.28f, 0.5f, Ears.Pointed, 0.35f, false, 0.1f);
    private static readonly Beast Buffalo = new(C(0x4A4048), C(0x6A5E64), 1.4f, 0.6f, 0.38f, 0.05f, 0.27f, 0.4f, Ears.Long, 0.4f, false, 0.15f);
    private static readonly Beast Gazelle = new(C(0xD9A060), C(0xFFF4E0), 0.95f, 0.36f, 0.6f, 0.45f, 0.17f, 0.4f, Ears.Long, 0.15f, false, 0.06f);
    private static readonly Beast Wildebeest = new(C(0x6A6670), C(0x8A8690), 1.2f, 0.5f, 0.5f, 0.3f, 0.23f, 0.6f, Ears.Long, 0.5f, false, 0.09f);
    private static readonly SKColor Ochre = C(0xC98A3A);

    public override string Theme => "safari";

    /// <summary>
    /// Pairs a display name with the method that paints it. The list is built once per instance,
    /// and the methods must accept a canvas, a box and a random source.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("lion on a rock", LionOnRock),
        new("giraffe at an acacia", GiraffeAtAcacia),
        new("elephant and calf", Elephants),
        new("hippo in the river", HippoInRiver),
        new("rhino in the dust", RhinoInDust),
        new("baobab at sunset", BaobabSunset),
        new("meerkats on lookout", Meerkats),
        new("flamingo lake", FlamingoLake),
        new("zebra herd", ZebraHerd),
        new("safari jeep", Jeep),
        new("cheetah at full speed", CheetahRun),
        new("ostrich and eggs", Ostrich),
        new("crocodile on the bank", Crocodile),
        new("warthog family", Warthogs),
        new("balloons at dawn", Balloons),
        new("leopard in a tree", Leopard),
        new("buffalo and oxpeckers", BuffaloBirds),
        new("hornbill on a branch", Hornbill),
        new("gazelles leaping", Gazelles),
        new("lion cubs at play", LionCubs),
        new("baboons in a fig tree", Baboons),
        new("weaver bird nests", WeaverNests),
        new("camp under the stars", Camp),
        new("crowded watering hole", WateringHole),
        new("wildebeest river crossing", RiverCrossing),
    ];

    /// <summary>The lion on its rock, close up on the maned head: the savanna at a glance in a home-screen cell.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // Scaling about a pivot keeps the point at 60% across and 42% down in place and enlarges
        // the rest around it. At 1.7 times, the part of the scene that still falls inside the box
        // runs from about 25% to 84% across and 17% to 76% down. Restore is needed so that the
        // enlargement does not carry over to the caller's next drawing.
        canvas.Save();
        canvas.Scale(1.7f, 1.7f, box.Left + box.Width * 0.6f, box.Top + box.Height * 0.42f);
        LionOnRock(canvas, box, rng);
        canvas.Restore();
    }

    /// <summary>
    /// The two sky colours also tint the far mountain, trees, clouds and birds, while Grass and
    /// Earth are blended for the nearer ground and its stones. Dark switches between the night and
    /// day skies.
    /// </summary>
    private sealed record Hour(SKColor SkyTop, SKColor SkyLow, SKColor Grass, SKColor Earth, bool Dark);

    /// <summary>The plain behind a subject (a low sun goes in <paramref name="behind"/>, under the mountain): sky, a far mountain and thorn trees, golden grass over red earth.</summary>
    private static void Plain(Kit k, Hour hour, float horizon, bool mountain = true, Action<Kit>? behind = null)
    {
        // The sky has to come first because it fills the background. The behind callback runs
        // straight after it, so a sun drawn there is also covered by clouds and birds, not just by
        // the mountain.
        k.Sky(horizon, hour.SkyTop, hour.SkyLow);
        behind?.Invoke(k);
        if (hour.Dark)
        {
            k.Stars(k.Box.Top, horizon - k.U * 8, 50, C(0xFFF6D0));
        }
        else
        {
            k.Streaks(k.Box.Top + k.U * 2, horizon - k.U * 10, SKColors.White);
            // The number of clouds grows with the width and is at least two: a canvas 100 units
            // wide gives 3 + 2 = 5. The lower limit of 24 units above the horizon keeps the band
            // clear of the mountain top, which rises 23.
            k.Clouds(k.Box.Top + k.U * 6, horizon - k.U * 24, (int)(k.W / (k.U * 30)) + 2, Kit.Light(hour.SkyLow, 0.6f), 0.8f);
            k.Birds(k.Box.Left, k.Box.Top + k.U * 4, k.Box.Right, horizon - k.U * 20, 4, Kit.Dark(hour.SkyTop, 0.55f));
        }

        // One blend of both sky colours goes into the mountain, its cap and the distant trees, so
        // they fade into the air of whichever hour is passed in.
        var haze = Kit.Mix(hour.SkyTop, hour.SkyLow, 0.6f);
        if (mountain)
        {
            // The mountain and its pale cap both hang from mx. The cap repeats the two summit
            // points, 22 and 23 units up, so changing the peak in one call means changing it in
            // the other.
            var mx = k.X(k.R(0.25f, 0.75f));
            k.PolyEdge(Kit.Dark(haze, 0.15f), 0.5f, mx - k.W * 0.45f, horizon, mx - k.U * 8, horizon - k.U * 22, mx + k.U * 8, horizon - k.U * 23, mx + k.W * 0.45f, horizon);
            k.PolyEdge(Kit.Light(haze, 0.6f), 0f, mx - k.U * 8, horizon - k.U * 22, mx + k.U * 8, horizon - k.U * 23, mx + k.U * 11, horizon - k.U * 19, mx + k.U * 3, horizon - k.U * 20, mx - k.U * 3, horizon - k.U * 18, mx - k.U * 11, horizon - k.U * 19);
        }

        // Adding two keeps n - 1 at one or more, so the division below cannot be by zero. With a
        // width of 100 units n is 6, and the trees start from steps of one fifth of the width, the
        // last one from the right edge.
        var n = (int)(k.W / (k.U * 22)) + 2;
        for (var i = 0; i < n; i++)
        {
            k.Acacia(k.Box.Left + k.W * (i + k.R(0f, 0.6f)) / (n - 1), horizon + k.U, k.U * k.R(8f, 13f), Kit.Mix(C(0x6E8A4A), haze, 0.45f));
        }

        // Painted after the trees, whose feet stand one unit below the horizon, so the grass hides
        // where the trunks end.
        k.Hill(horizon, k.U * 1.2f, 3, hour.Grass, 0.8f, k.R(0f, 3f));
        // The second ridge lies 45% of the way from the horizon to the bottom edge: with 100
        // pixels of ground it starts 45 pixels down. Mixing grass with earth makes the foreground
        // redder than the distance.
        k.Hill(horizon + (k.Box.Bottom - horizon) * 0.45f, k.U * 2, 2, Kit.Mix(hour.Grass, hour.Earth, 0.5f), 0.8f, k.R(0f, 3f));
        var ground = new SKRect(k.Box.Left, horizon + k.U * 3, k.Box.Right, k.Box.Bottom);
        // Dry grass: tall pale blades in the foreground, short ones far away.
        k.Tufts(ground, (int)(k.W * k.H / (k.U * k.U * 45)), Kit.Dark(hour.Grass, 0.22f));
        // Covers only the lower half and goes over the first pass. Both counts come from the area
        // of the whole canvas, not of the ground: at 100 by 100 units they are 222 and 83. A lower
        // horizon therefore packs the same number of tufts into less ground.
        k.Tufts(new SKRect(ground.Left, ground.MidY, ground.Right, ground.Bottom), (int)(k.W * k.H / (k.U * k.U * 120)), Kit.Light(hour.Grass, 0.3f));
        k.Stones(new SKRect(ground.Left, ground.MidY, ground.Right, ground.Bottom), 8, Kit.Mix(hour.Earth, C(0x9C9A94), 0.5f));
        // The 6 matches the outcomes in Veld, five cases and a default, so change the two
        // together. Multiplying k.U by depth lets one set of shapes serve at different distances.
        k.Scatter(new SKRect(ground.Left, ground.Top + k.U * 3, ground.Right, ground.Bottom), k.U * 22, 6, (x, y, depth, kind) => Veld(k, hour, x, y, k.U * depth, kind));
    }

    /// <summary>One small thing on the plain: a stone, a dry bush, wild flowers, a termite hill, a feather, a track.</summary>
    private static void Veld(Kit k, Hour hour, float x, float y, float u, int kind)
    {
        // The coordinates mark the foot of the object and u is its scale, so the shapes build
        // upwards by subtracting from y. Any kind outside 0 to 4 falls through to the track.
        switch (kind)
        {
            case 0:
                k.Stones(new SKRect(x - u * 3, y - u, x + u * 3, y + u), 3, Kit.Mix(hour.Earth, C(0x9C9A94), 0.5f));
                break;
            case 1:
                k.Bush(x, y, u * 3, Kit.Mix(C(0x8A9A5A), hour.Grass, 0.3f));
                break;
            case 2:
                k.Flower(x, y, u * 0.9f, C(0xF4F0E8));
                k.Flower(x + u * 2.5f, y + u * 0.5f, u * 0.8f, C(0xE8603A));
                break;
            case 3:
                // A little termite hill.
                k.Blob(Kit.Mix(hour.Earth, C(0xB0603A), 0.4f), 0.7f, x - u * 2.5f, y, x - u * 0.8f, y - u * 6, x + u * 0.5f, y - u * 4.5f, x + u * 2.5f, y);
                break;
            case 4:
                k.Leaf(x, y, x + u * 3.5f, y - u * 1.5f, u * 0.9f, C(0xF4F0E8));
                break;
            default:
                // The middle print is set one u lower, since i % 2 gives 0, 1, 0, so the three
                // marks read as steps and not as a ruled row.
                for (var i = 0; i < 3; i++)
                {
                    k.Oval(x + i * u * 2.2f, y + (i % 2) * u, u * 0.7f, u * 0.45f, Kit.Dark(hour.Earth, 0.2f), 0f);
                }

                break;
        }
    }

    /// <summary>A giraffe's patches over body and neck, and its two horns.</summary>
    private static void GiraffeMarks(Kit k, Pose p)
    {
        // The clip made from the pose keeps the blotches within the animal's outline.
        k.Blotches(BodyClip(p), C(0xB8702E), p.Size * 0.16f, p.Size * 0.055f);
        var hr = p.Size * Giraffe.Head;
        k.Lines(C(0xB8702E), p.Size * 0.03f, p.Head.X - hr * 0.2f, p.Head.Y - hr * 0.8f, p.Head.X - hr * 0.3f, p.Head.Y - hr * 1.5f);
        k.Lines(C(0xB8702E), p.Size * 0.03f, p.Head.X + hr * 0.2f, p.Head.Y - hr * 0.8f, p.Head.X + hr * 0.2f, p.Head.Y - hr * 1.5f);
        // The knobs sit at 1.55 head radii, just past the horn tips at 1.5, and are drawn after
        // the horns to cap their ends.
        k.Circle(p.Head.X - hr * 0.3f, p.Head.Y - hr * 1.55f, hr * 0.14f, C(0x8A5A2A), 0.4f);
        k.Circle(p.Head.X + hr * 0.2f, p.Head.Y - hr * 1.55f, hr * 0.14f, C(0x8A5A2A), 0.4f);
        for (var i = 0; i < 5; i++)
        {
            // Taking the middle of each fifth gives 0.1, 0.3, 0.5, 0.7 and 0.9, which keeps the
            // patches off both the shoulder and the head. The position runs from near the right
            // end of the body towards the head, so it follows the neck of whatever pose is passed
            // in.
            var t = (i + 0.5f) / 5;
            var nx = p.Body.Right - p.Body.Width * 0.15f + (p.Head.X - p.Body.Right) * t * 0.9f;
            var ny = p.Body.Top + (p.Head.Y - p.Body.Top) * t;
            k.Blob(C(0xB8702E), 0f, nx - p.Size * 0.04f, ny, nx, ny - p.Size * 0.05f, nx + p.Size * 0.05f, ny, nx, ny + p.Size * 0.05f);
        }
    }

    /// <summary>A rhino's two horns and the folds of its hide.</summary>
    private static void RhinoHorns(Kit k, Pose p)
    {
        // The horns are placed on the positive x side of the head, so the shapes assume a pose
        // whose muzzle points right.
        var hr = p.Size * Rhino.Head;
        k.PolyEdge(C(0xE8DCC8), 0.8f, p.Head.X + hr * 0.9f, p.Head.Y - hr * 0.1f, p.Head.X + hr * 1.35f, p.Head.Y - hr * 1.1f, p.Head.X + hr * 1.35f, p.Head.Y + hr * 0.05f);
        k.PolyEdge(C(0xE8DCC8), 0.6f, p.Head.X + hr * 0.5f, p.Head.Y - hr * 0.5f, p.Head.X + hr * 0.7f, p.Head.Y - hr * 1f, p.Head.X + hr * 0.8f, p.Head.Y - hr * 0.4f);
        for (var i = 0; i < 3; i++)
        {
            // The folds start at 30%, 50% and 70% of the body's width and end 2% further back,
            // which gives them a slight slant.
            k.Curve(Kit.Dark(Rhino.Coat, 0.2f), k.U * 0.6f, p.Body.Left + p.Body.Width * (0.3f + i * 0.2f), p.Body.Top + p.Size * 0.05f, p.Body.Left + p.Body.Width * (0.28f + i * 0.2f), p.Body.Bottom - p.Size * 0.1f);
        }
    }

    /// <summary>
    /// Rings the head with twelve overlapping circles, 30 degrees apart. Neighbouring centres are
    /// about 0.41 r apart and each circle is 0.9 r wide, so no gaps show. The ring is shifted back
    /// by 0.2 r to leave the muzzle freer than the nape.
    /// </summary>
    private static void Mane(Kit k, SKPoint head, float r, SKColor colour)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI * 2 / 12;
            k.Circle(head.X + MathF.Cos(a) * r * 0.8f - r * 0.2f, head.Y + MathF.Sin(a) * r * 0.8f, r * 0.45f, colour, 0.7f);
        }
    }

    /// <summary>A lion's head with its mane drawn over a plain head, the face redrawn on top.</summary>
    private static void LionFace(Kit k, Pose p)
    {
        var hr = p.Size * Lion.Head;
        // With r at 1.5 head radii, the circles reach inwards to about half a head radius from the
        // ring's centre and so paint over the face. That is why the head, ear, muzzle, nose and
        // eye must all come after this call.
        Mane(k, p.Head, hr * 1.5f, C(0xA8602A));
        k.Circle(p.Head.X, p.Head.Y, hr, Lion.Coat);
        k.Circle(p.Head.X - hr * 0.6f, p.Head.Y - hr * 0.8f, hr * 0.3f, Lion.Coat);
        k.Oval(p.Head.X + hr * 0.7f, p.Head.Y + hr * 0.3f, hr * 0.5f, hr * 0.38f, Lion.Belly);
        k.Oval(p.Head.X + hr * 1.05f, p.Head.Y + hr * 0.12f, hr * 0.16f, hr * 0.12f, C(0x8A4A3A), 0f);
        k.Bead(p.Head.X + hr * 0.35f, p.Head.Y - hr * 0.25f, hr * 0.14f);
    }

    private static void LionOnRock(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.6f);
        Plain(k, Noon, horizon, behind: b => b.Sun(b.X(0.82f), b.Y(0.12f), b.U * 7, C(0xFFE070)));
        k.Rock(k.X(0.45f), k.Y(0.92f), k.U * 42, k.U * 34, C(0xB8907A));
        k.Lines(C(0x8A6A58), k.U * 0.8f, k.X(0.3f), k.Y(0.75f), k.X(0.38f), k.Y(0.7f), k.X(0.45f), k.Y(0.78f));
        k.Lines(C(0x8A6A58), k.U * 0.8f, k.X(0.55f), k.Y(0.85f), k.X(0.6f), k.Y(0.8f));
        // The callback runs with the lion's pose, and the same pose comes back as the result. The
        // butterfly below uses it, so it stays by the head if the lion is moved or resized.
        var lion = k.Animal(Lion, k.X(0.45f), k.Y(0.62f), k.U * 30, 1f, p => LionFace(k, p));
        k.Bush(k.X(0.1f), k.Y(0.97f), k.U * 10, C(0x7A8A4A));
        k.Bush(k.X(0.9f), k.Y(0.96f), k.U * 9, C(0x8A9A5A));
        k.Butterfly(lion.Head.X + k.U * 12, lion.Head.Y - k.U * 14, k.U * 3, C(0x6FB7FF));
    }

    private static void GiraffeAtAcacia(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.7f);
        Plain(k, Dawn, horizon, behind: b => b.Sun(b.X(0.2f), b.Y(0.5f), b.U * 9, C(0xFFE6A0)));
        k.Acacia(k.X(0.72f), k.Y(0.9f), k.H * 0.75f, C(0x6E9A4A));
        k.Animal(Giraffe, k.X(0.4f), k.Y(0.93f), k.U * 30, 1f, p => GiraffeMarks(k, p));
        k.Bird(k.X(0.85f), k.Y(0.2f), k.U * 3, C(0x4A90D9), C(0xF0A070), C(0x3B2A22));
    }

    /// <summary>
    /// Builds an elephant from plain shapes: x is the centre of its stance, ground is the line its
    /// feet stand on, and s scales every other measure. The shapes are written facing right, and a
    /// negative facing mirrors them.
    /// </summary>
    private static void Elephant(Kit k, float x, float ground, float s, SKColor hide, float facing = 1f)
    {
        // The shadow is centred on x and looks the same either way round, so it can be drawn
        // before the mirroring.
        k.Shadow(x, ground, s * 0.8f, s * 0.08f);
        k.Canvas.Save();
        if (facing < 0)
        {
            // Flips about the vertical line through x, so the head at x + 0.62 s lands at x - 0.62
            // s while the feet stay in place. It must sit between Save and Restore, or later
            // drawing would be mirrored too.
            k.Canvas.Scale(-1, 1, x, 0);
        }

        var body = new SKRect(x - s * 0.65f, ground - s * 1.05f, x + s * 0.55f, ground - s * 0.35f);
        // The two far legs come first in a darker shade, so the near ones overlap them. All of
        // them reach 0.6 s up while the body's underside is at 0.35 s, so the body drawn later
        // hides their tops.
        foreach (var (lx, near) in new[] { (-0.45f, false), (0.35f, false), (-0.55f, true), (0.25f, true) })
        {
            k.Box2(x + s * lx - s * 0.12f, ground - s * 0.6f, x + s * lx + s * 0.12f, ground, near ? hide : Kit.Dark(hide, 0.15f), s * 0.05f);
            k.Oval(x + s * lx, ground - s * 0.02f, s * 0.11f, s * 0.04f, Kit.Light(hide, 0.3f), 0.5f);
        }

        k.Curve(Kit.Dark(hide, 0.2f), s * 0.04f, body.Left, body.Top + s * 0.2f, body.Left - s * 0.15f, body.Top + s * 0.5f);
        k.Oval(body.MidX, body.MidY, body.Width / 2, body.Height / 2, hide);
        var head = new SKPoint(x + s * 0.62f, ground - s * 0.9f);
        // The trunk is drawn twice along the same points: a dark stroke 0.27 s wide, then the hide
        // at 0.23 s, which leaves a rim of 0.02 s on each side. Keep both point lists identical or
        // the outline drifts off the trunk.
        k.Curve(C(0x3B2A22), s * 0.27f, head.X + s * 0.15f, head.Y + s * 0.1f, head.X + s * 0.38f, head.Y + s * 0.45f, head.X + s * 0.35f, head.Y + s * 0.75f, head.X + s * 0.45f, head.Y + s * 0.8f);
        k.Curve(hide, s * 0.23f, head.X + s * 0.15f, head.Y + s * 0.1f, head.X + s * 0.38f, head.Y + s * 0.45f, head.X + s * 0.35f, head.Y + s * 0.75f, head.X + s * 0.45f, head.Y + s * 0.8f);
        for (var i = 0; i < 4; i++)
        {
            var ty = head.Y + s * (0.3f + i * 0.13f);
            k.Lines(Kit.Dark(hide, 0.2f), s * 0.015f, head.X + s * 0.28f, ty, head.X + s * 0.42f, ty);
        }

        // Drawn after the trunk to cover its root, and before the tusk, ear and eye, which lie on
        // top of it.
        k.Circle(head.X, head.Y, s * 0.3f, hide);
        k.Curve(C(0xF6F0E0), s * 0.06f, head.X + s * 0.2f, head.Y + s * 0.25f, head.X + s * 0.35f, head.Y + s * 0.35f);
        k.Blob(Kit.Dark(hide, 0.08f), 1f, head.X - s * 0.15f, head.Y - s * 0.3f, head.X - s * 0.5f, head.Y - s * 0.35f, head.X - s * 0.55f, head.Y + s * 0.15f, head.X - s * 0.3f, head.Y + s * 0.4f, head.X - s * 0.1f, head.Y + s * 0.2f);
        k.Oval(head.X - s * 0.3f, head.Y, s * 0.12f, s * 0.2f, C(0xE8B0B8), 0f);
        k.Bead(head.X + s * 0.1f, head.Y - s * 0.05f, s * 0.04f);
        k.Canvas.Restore();
    }

    private static void Elephants(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Plain(k, Golden, horizon, behind: b => b.Sun(b.X(0.75f), b.Y(0.4f), b.U * 12, C(0xFFE6A0)));
        Elephant(k, k.X(0.4f), k.Y(0.88f), k.U * 38, C(0xA0A0AC));
        // The calf is mirrored, so it looks left towards the adult, which looks right.
        Elephant(k, k.X(0.78f), k.Y(0.92f), k.U * 18, C(0xB0B0BC), -1f);
        k.Bush(k.X(0.08f), k.Y(0.96f), k.U * 9, C(0x8A8A4A));
        k.Birds(k.X(0.1f), k.Y(0.1f), k.X(0.9f), k.Y(0.3f), 4, C(0x5A3A2A));
    }

    private static void HippoInRiver(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Plain(k, Noon, horizon);
        // The water is laid over the lower part of the finished plain, leaving a strip of far bank
        // between the horizon and the river.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.5f), k.Box.Right, k.Box.Bottom), C(0x8ACBD8), C(0x4A90A8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.52f), k.Box.Right, k.Box.Bottom), 50, C(0xE0F6FF));
        // The big hippo yawning half out of the water: lower jaw on the surface, upper jaw flung up.
        var x = k.X(0.42f);
        var y = k.Y(0.72f);
        var s = k.U * 30;
        var hide = Hippo.Coat;
        // The order builds the open mouth: back, lower jaw, pink lining, tongue, then the upper
        // jaw over the lining's top edge. The teeth come last so that they stand out against the
        // pink.
        k.Oval(x - s * 0.4f, y + s * 0.05f, s * 0.85f, s * 0.3f, hide);
        k.Blob(hide, 1f, x + s * 0.05f, y - s * 0.08f, x + s * 1.0f, y - s * 0.08f, x + s * 1.08f, y + s * 0.1f, x + s * 0.3f, y + s * 0.22f);
        k.PolyEdge(C(0xE8708A), 1f, x + s * 0.15f, y - s * 0.1f, x + s * 1.0f, y - s * 0.1f, x + s * 0.92f, y - s * 0.9f, x + s * 0.2f, y - s * 0.4f);
        k.Oval(x + s * 0.55f, y - s * 0.14f, s * 0.3f, s * 0.08f, C(0xF4A0B0), 0.6f);
        k.Blob(hide, 1f, x - s * 0.25f, y - s * 0.2f, x - s * 0.1f, y - s * 0.6f, x + s * 0.25f, y - s * 0.8f, x + s * 0.85f, y - s * 1.05f, x + s * 1.0f, y - s * 0.9f, x + s * 0.3f, y - s * 0.35f);
        k.Circle(x - s * 0.1f, y - s * 0.78f, s * 0.08f, hide);
        k.Circle(x + s * 0.02f, y - s * 0.62f, s * 0.1f, hide);
        k.Bead(x + s * 0.04f, y - s * 0.64f, s * 0.04f);
        k.Dot(x + s * 0.9f, y - s * 1.0f, s * 0.025f, C(0x3B2A22));
        k.Dot(x + s * 0.82f, y - s * 1.02f, s * 0.025f, C(0x3B2A22));
        foreach (var tx in new[] { 0.3f, 0.88f })
        {
            k.PolyEdge(C(0xF6F0E0), 0.5f, x + s * tx - s * 0.04f, y - s * 0.1f, x + s * tx, y - s * 0.25f, x + s * tx + s * 0.04f, y - s * 0.1f);
        }

        // The lower teeth rise from the jaw line, while this one hangs: its tip at 0.72 s is below
        // its base at 0.85 to 0.88 s.
        k.PolyEdge(C(0xF6F0E0), 0.5f, x + s * 0.8f, y - s * 0.85f, x + s * 0.84f, y - s * 0.72f, x + s * 0.88f, y - s * 0.88f);
        // The body's lower edge is at 0.35 s below y, so this band from 0.25 to 0.45 s lays
        // ripples across it and makes the hippo look sunk in the water.
        k.Ripples(new SKRect(x - s * 1.2f, y + s * 0.25f, x + s * 1.2f, y + s * 0.45f), 10, SKColors.White);
        var x2 = k.X(0.2f);
        var y2 = k.Y(0.58f);
        k.Oval(x2, y2, k.U * 8, k.U * 3, Hippo.Coat);
        k.Circle(x2 - k.U * 4, y2 - k.U * 3, k.U * 1.5f, Hippo.Coat);
        k.Circle(x2 + k.U * 0, y2 - k.U * 3, k.U * 1.5f, Hippo.Coat);
        k.Bead(x2 - k.U * 2, y2 - k.U * 1, k.U * 0.6f);
        k.Bird(x - s * 0.55f, y - s * 0.3f, k.U * 3.5f, C(0xF4F0E8), C(0xFFFFFF), C(0xF0A43A));
        for (var i = 0; i < 6; i++)
        {
            k.LilyPad(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.82f, 0.97f)), k.U * k.R(3f, 5f));
        }

        foreach (var rx in new[] { 0.04f, 0.96f })
        {
            for (var i = 0; i < 5; i++)
            {
                // Taking i - 2 gives -2 to 2, so the five stems stand 2 units apart around rx. The
                // tips add the same offset again and spread to 6 units either side, which fans the
                // reeds outwards.
                var bx = k.X(rx) + k.U * (i - 2) * 2;
                k.Curve(C(0x6E8A3A), k.U * 0.9f, bx, k.Box.Bottom, bx + k.U * 3, k.Y(0.72f), bx + k.U * (i - 2), k.Y(0.5f));
            }
        }
    }

    private static void RhinoInDust(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        // The with expression copies Noon with a dustier lower sky and leaves the shared palette
        // as it was for other scenes. The haze in Plain follows the new colour.
        Plain(k, Noon with { SkyLow = C(0xF4E0B8) }, horizon);
        // The dust is painted before the rhino, so it hangs behind her.
        for (var i = 0; i < 12; i++)
        {
            k.Circle(k.X(0.15f) + k.U * k.R(-10f, 12f), k.Y(0.85f) - k.U * k.R(0f, 10f), k.U * k.R(3f, 6f), Kit.Fade(C(0xE8C890), 0.7f), 0.3f);
        }

        k.Acacia(k.X(0.88f), k.Y(0.66f), k.U * 26, C(0x6E9A4A));
        k.Animal(Rhino, k.X(0.42f), k.Y(0.84f), k.U * 32, 1f, p => RhinoHorns(k, p));
        // The bird is placed by canvas position, not from the rhino's pose, so it must be moved by
        // hand if she is.
        k.Bird(k.X(0.45f), k.Y(0.52f), k.U * 3, C(0x8A6042), C(0xF0C070), C(0xE0302A));
        // Her calf wallows in a mud hole, splashing.
        k.Oval(k.X(0.72f), k.Y(0.95f), k.U * 16, k.U * 5, C(0x7A5A3E));
        k.Ripples(new SKRect(k.X(0.62f), k.Y(0.93f), k.X(0.82f), k.Y(0.98f)), 5, C(0xA8886A));
        // Only Coat is replaced, so Rhino.Head still gives the right head size in the callback.
        // The mud oval drawn there covers the bottom of the body and makes the calf sit in the
        // hole. It gets one short horn of its own in place of RhinoHorns.
        k.Animal(Rhino with { Coat = C(0xA8A0A0) }, k.X(0.72f), k.Y(0.97f), k.U * 14, -1f, p =>
        {
            var hr = p.Size * Rhino.Head;
            k.PolyEdge(C(0xE8DCC8), 0.6f, p.Head.X + hr * 0.9f, p.Head.Y - hr * 0.1f, p.Head.X + hr * 1.1f, p.Head.Y - hr * 0.6f, p.Head.X + hr * 1.2f, p.Head.Y);
            k.Oval(p.Body.MidX, p.Body.Bottom, p.Body.Width * 0.55f, p.Size * 0.12f, C(0x7A5A3E), 0f);
        });
        // These drops follow the calf in the order, so they fly in front of it.
        for (var i = 0; i < 7; i++)
        {
            k.Circle(k.X(0.72f) + k.U * k.R(-14f, 14f), k.Y(0.91f) - k.U * k.R(0f, 8f), k.U * k.R(0.6f, 1.2f), C(0x7A5A3E), 0.4f);
        }

        k.Bush(k.X(0.95f), k.Y(0.7f), k.U * 9, C(0x7A8A4A));
    }

    private static void BaobabSunset(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.72f);
        // This scene lays its own layers and does not call Plain, because it needs a third sky
        // colour and a dark ground. The hill drawn later covers the foot of the low sun.
        k.Sky(horizon, C(0x6A3A8A), C(0xE8603A), C(0xFFC060));
        k.Sun(k.X(0.5f), horizon - k.U * 8, k.U * 20, C(0xFFD27A));
        for (var i = 0; i < 5; i++)
        {
            // Each band is 30% of the width long and starts 25% further right and 8% lower than
            // the last. The first begins at -0.1 and the last ends at 1.2, so the row runs off
            // both sides of the picture.
            k.Box2(k.X(-0.1f + i * 0.25f), k.Y(0.1f + i * 0.08f), k.X(0.2f + i * 0.25f), k.Y(0.12f + i * 0.08f), Kit.Fade(C(0xFFB080), 0.6f), k.U * 2, 0f);
        }

        k.Birds(k.X(0.1f), k.Y(0.1f), k.X(0.9f), k.Y(0.35f), 8, C(0x3A1A3A));
        k.Hill(horizon, k.U * 1.5f, 2, C(0x5A2E3A), 0.8f);
        k.Baobab(k.X(0.28f), horizon + k.U * 4, k.U * 62, C(0x4A2A3A), C(0x3A3A2A));
        k.Baobab(k.X(0.85f), horizon + k.U * 2, k.U * 34, C(0x5A3040), C(0x3A3A2A));
        var ground = new SKRect(k.Box.Left, horizon + k.U * 4, k.Box.Right, k.Box.Bottom);
        k.Tufts(ground, 80, C(0x2E1A22));
        // Bushes, stones and a termite hill catch the last light on their tops.
        k.Scatter(new SKRect(ground.Left, ground.Top + k.U * 6, ground.Right, ground.Bottom), k.U * 24, 3, (x, y, depth, kind) =>
        {
            var u = k.U * depth;
            switch (kind)
            {
                case 0:
                    k.Bush(x, y, u * 4, C(0x4A2A3A));
                    break;
                case 1:
                    k.Rock(x, y, u * 3, u * 2, C(0x5A3A48));
                    break;
                default:
                    k.Blob(C(0x5A3040), 0.7f, x - u * 3, y, x - u, y - u * 8, x + u, y - u * 6, x + u * 3, y);
                    // The bright stroke goes over the finished hill, just inside its top, as the
                    // last sunlight.
                    k.Curve(C(0xE8905A), u * 0.6f, x - u * 1.2f, y - u * 6.5f, x, y - u * 7.5f);
                    break;
            }
        });
        // A giraffe family walks home along the skyline, dark against the sun.
        var shade = C(0x2E1A22);
        // The giraffes shrink from 10 to 7.5 to 5 units as they go right, and all face left, so
        // the largest leads. Coat and Belly take the same shade and no markings callback is
        // passed, which keeps them flat silhouettes.
        for (var i = 0; i < 3; i++)
        {
            k.Animal(Giraffe with { Coat = shade, Belly = shade }, k.X(0.58f + i * 0.12f), horizon + k.U * 2, k.U * (10f - i * 2.5f), -1f);
        }

        k.Stars(k.Box.Top, k.Y(0.15f), 10, C(0xFFE6C0));
    }

    private static void Meerkats(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Plain(k, Dawn, horizon);
        // A sandy mound with burrows; the family stands tall on it, the sentry on a rock, a hawk overhead.
        k.Blob(C(0xE0B070), 1f, k.X(0.0f), k.Y(1.02f), k.X(0.2f), k.Y(0.7f), k.X(0.5f), k.Y(0.62f), k.X(0.8f), k.Y(0.7f), k.X(1f), k.Y(1.02f));
        var mound = new SKRect(k.X(0.1f), k.Y(0.7f), k.X(0.9f), k.Box.Bottom);
        k.Tufts(mound, 30, C(0xC09050));
        k.Stones(mound, 14, C(0xB89070));
        k.Oval(k.X(0.25f), k.Y(0.85f), k.U * 6, k.U * 3.5f, C(0x4A2E1A));
        k.Oval(k.X(0.75f), k.Y(0.9f), k.U * 7, k.U * 4, C(0x4A2E1A));
        k.Oval(k.X(0.52f), k.Y(0.97f), k.U * 5, k.U * 2.5f, C(0x4A2E1A));
        // The rock is painted before the sentry, whose feet are set a little above the rock's own
        // position so that it stands on top.
        k.Rock(k.X(0.5f), k.Y(0.7f), k.U * 9, k.U * 7, C(0xB8A088));
        Meerkat(k, k.X(0.5f), k.Y(0.65f), k.U * 20, 1f);
        // Each entry holds the position across, the ground line, the size in units and the facing.
        // They are painted in list order, so a later animal covers an earlier one where they
        // overlap.
        var family = new[] { (0.18f, 0.82f, 17f, 1f), (0.34f, 0.9f, 19f, -1f), (0.66f, 0.84f, 18f, 1f), (0.84f, 0.92f, 21f, -1f), (0.4f, 0.75f, 13f, 1f) };
        foreach (var (fx, fy, size, face) in family)
        {
            Meerkat(k, k.X(fx), k.Y(fy), k.U * size, face);
        }

        // The hawk, wings spread.
        var hx = k.X(0.72f);
        var hy = k.Y(0.2f);
        k.Blob(C(0x6E4A35), 1f, hx - k.U * 12, hy - k.U * 2, hx - k.U * 4, hy - k.U * 3, hx, hy, hx + k.U * 4, hy - k.U * 3, hx + k.U * 12, hy - k.U * 2, hx + k.U * 3, hy + k.U * 1.5f, hx, hy + k.U * 4, hx - k.U * 3, hy + k.U * 1.5f);
        k.Circle(hx, hy - k.U * 1.5f, k.U * 1.5f, C(0xE8D8B8), 0.5f);
    }

    /// <summary>
    /// Builds an upright meerkat facing right from the point where it stands, with s as its scale.
    /// The head tops out at about 1.12 s above the ground, so the drawn figure is a little taller
    /// than s.
    /// </summary>
    private static void Meerkat(Kit k, float x, float ground, float s, float facing)
    {
        var coat = C(0xC9A070);
        k.Shadow(x, ground, s * 0.3f, s * 0.05f);
        k.Canvas.Save();
        if (facing < 0)
        {
            // Mirrors about the animal's own x, as in Elephant, so a left-facing meerkat keeps its
            // place on the mound.
            k.Canvas.Scale(-1, 1, x, 0);
        }

        // The tail goes first so that the body covers its root; the belly, stripes, arms and feet
        // then go over the body.
        k.Limb(Kit.Dark(coat, 0.15f), s * 0.06f, x - s * 0.1f, ground - s * 0.1f, x - s * 0.35f, ground - s * 0.02f, x - s * 0.5f, ground - s * 0.06f);
        k.Blob(coat, 1f, x - s * 0.2f, ground, x - s * 0.22f, ground - s * 0.5f, x - s * 0.1f, ground - s * 0.85f, x + s * 0.12f, ground - s * 0.85f, x + s * 0.2f, ground - s * 0.45f, x + s * 0.18f, ground);
        k.Oval(x + s * 0.03f, ground - s * 0.38f, s * 0.1f, s * 0.3f, C(0xF0D8B0), 0f);
        // Stripes limits the hatching to a strip along the back, leaving the pale belly clear.
        k.Hatch(Stripes(x, ground, s), Kit.Fade(C(0x8A6A40), 0.5f), s * 0.08f, s * 0.015f, 0f);
        k.Limb(coat, s * 0.05f, x - s * 0.05f, ground - s * 0.66f, x + s * 0.03f, ground - s * 0.56f, x + s * 0.05f, ground - s * 0.5f);
        k.Limb(coat, s * 0.05f, x + s * 0.1f, ground - s * 0.66f, x + s * 0.16f, ground - s * 0.56f, x + s * 0.17f, ground - s * 0.5f);
        k.Oval(x - s * 0.12f, ground - s * 0.03f, s * 0.09f, s * 0.04f, Kit.Dark(coat, 0.1f), 0.6f);
        k.Oval(x + s * 0.12f, ground - s * 0.03f, s * 0.09f, s * 0.04f, Kit.Dark(coat, 0.1f), 0.6f);
        var hx = x + s * 0.02f;
        var hy = ground - s * 0.98f;
        // The ear is drawn before the head, which hides its inner edge. The dark eye patch must
        // come after the head and before the eye's bead.
        k.Circle(hx - s * 0.1f, hy - s * 0.03f, s * 0.05f, Kit.Dark(coat, 0.3f), 0.6f);
        k.Blob(coat, 1f, hx - s * 0.15f, hy - s * 0.02f, hx - s * 0.02f, hy - s * 0.14f, hx + s * 0.14f, hy - s * 0.08f, hx + s * 0.28f, hy + s * 0.02f, hx + s * 0.05f, hy + s * 0.13f, hx - s * 0.12f, hy + s * 0.1f);
        k.Oval(hx + s * 0.04f, hy - s * 0.02f, s * 0.055f, s * 0.045f, C(0x4A2E1A), 0f);
        k.Bead(hx + s * 0.05f, hy - s * 0.02f, s * 0.025f);
        k.Dot(hx + s * 0.27f, hy + s * 0.015f, s * 0.025f, C(0x2B1D16));
        k.Canvas.Restore();
    }

    /// <summary>
    /// Returns a narrow upright oval on the animal's back, from 0.2 s to 0.8 s above the ground. It
    /// is in the same unmirrored coordinates as the body, so the canvas flip turns both together.
    /// Detach hands the finished path to the caller, so it outlives the builder disposed here.
    /// </summary>
    private static SKPath Stripes(float x, float ground, float s)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(x - s * 0.2f, ground - s * 0.8f, x - s * 0.05f, ground - s * 0.2f));
        return b.Detach();
    }
}
