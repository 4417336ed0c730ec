/*
 * Paints whole safari scenes, one static method to a picture. Every scene wraps the canvas, box
 * and random source in a new Kit, lays the plain at a chosen horizon, and then adds its subjects
 * with later ones covering earlier ones. Places are fractions of the box and most sizes are
 * multiples of U, so a scene adapts to tall and wide boards. Species marks are added in callbacks
 * passed to Animal, which read the body rectangle and head point of the Pose they receive. Random
 * details share one stream, so the order of calls is part of the picture.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Safari subjects of animals on the move and in groups.</summary>
public sealed partial class SafariArt
{
    /// <summary>
    /// Marks are laid out with the head to the right of the body. The method takes no facing, so it
    /// relies on the pose and canvas it is handed.
    /// </summary>
    private static void Stripes(Kit k, Pose p)
    {
        // Hatch clips to the body path, so lines may overrun it freely. A stripe 0.045 sizes wide
        // in every 0.11 leaves more pale coat than dark.
        k.Hatch(BodyClip(p), C(0x2B2B2E), p.Size * 0.11f, p.Size * 0.045f, 0.25f);
        var hr = p.Size * Zebra.Head;
        // The three stripes start at -0.6, -0.2 and 0.2 head radii from the centre and lean back
        // as they go down, stopping short of the eye at 0.3.
        for (var i = 0; i < 3; i++)
        {
            k.Lines(C(0x2B2B2E), p.Size * 0.03f, p.Head.X - hr * 0.6f + i * hr * 0.4f, p.Head.Y - hr * 0.7f, p.Head.X - hr * 0.8f + i * hr * 0.4f, p.Head.Y + hr * 0.6f);
        }

        // The mane runs from the shoulder end of the back to the rear of the head.
        k.Curve(C(0x2B2B2E), p.Size * 0.06f, p.Body.Right - p.Body.Width * 0.15f, p.Body.Top, p.Head.X - hr, p.Head.Y - hr * 0.6f);
        k.Bead(p.Head.X + hr * 0.3f, p.Head.Y - hr * 0.2f, hr * 0.15f);
    }

    private static void ZebraHerd(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Plain(k, Noon, horizon);
        // Each entry is x fraction, y fraction, size in U and facing. Lower on the picture means
        // nearer, so sizes grow with y from 14 at 0.6 to 28 at 0.95, and the nearest zebras come
        // last to overlap the rest.
        var spots = new[] { (0.25f, 0.62f, 16f, 1f), (0.7f, 0.6f, 14f, -1f), (0.5f, 0.75f, 22f, 1f), (0.2f, 0.92f, 26f, 1f), (0.78f, 0.95f, 28f, -1f) };
        foreach (var (fx, fy, size, face) in spots)
        {
            k.Animal(Zebra, k.X(fx), k.Y(fy), k.U * size, face, p => Stripes(k, p));
        }

        // The crown reaches 0.65 of 28 U, about 18 U, right of its foot. A square box leaves only
        // 10 U there, so the tree is cut by the picture's edge.
        k.Acacia(k.X(0.9f), k.Y(0.55f), k.U * 28, C(0x6E9A4A));
    }

    private static void Jeep(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Plain(k, Noon, horizon);
        // A dirt track from the front of the picture to the horizon, the jeep on it, a giraffe watching.
        k.Blob(C(0xD9A066), 0.8f, k.X(0.48f), horizon + k.U * 2, k.X(0.52f), horizon + k.U * 2, k.X(0.9f), k.Box.Bottom + k.U * 3, k.X(0.1f), k.Box.Bottom + k.U * 3);
        // Two wheel ruts running to the horizon, pebbles and a puddle on the track.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 12; i++)
            {
                // Dashes start every 1/12 and last 0.05, so a gap of about 0.033 follows each.
                var t0 = i / 12f;
                var t1 = t0 + 0.05f;
                // Squaring t gives perspective: dashes crowd at the horizon and stretch toward the
                // viewer. In a box 100 U square the first runs from y 53 to 53.1 and the last from
                // 95 to 99.7.
                var y0 = horizon + k.U * 3 + (k.Box.Bottom - horizon) * t0 * t0;
                var y1 = horizon + k.U * 3 + (k.Box.Bottom - horizon) * t1 * t1;
                // The same square spreads the ruts sideways, so both start at the middle of the
                // picture and part as they come nearer.
                k.Lines(C(0xB8804A), k.U * (0.4f + t0), k.X(0.5f + side * 0.2f * t0 * t0), y0, k.X(0.5f + side * 0.2f * t1 * t1), y1);
            }
        }

        k.Stones(new SKRect(k.X(0.35f), k.Y(0.75f), k.X(0.65f), k.Box.Bottom), 10, C(0xC09870));
        k.Oval(k.X(0.58f), k.Y(0.96f), k.U * 8, k.U * 2, C(0x9CC0D8), 0.6f);
        k.Animal(Giraffe, k.X(0.85f), k.Y(0.62f), k.U * 14, -1f, p => GiraffeMarks(k, p));
        // X is the jeep's middle and ground its wheel line. Its parts are fractions of s from this
        // point, so the whole jeep moves or scales through these three values.
        var x = k.X(0.45f);
        var ground = k.Y(0.86f);
        var s = k.U * 36;
        k.Shadow(x, ground, s * 0.75f, s * 0.06f);
        // Dust trails to the left, as the jeep drives right. It is painted before the bodywork, so
        // the jeep covers the nearest puffs.
        for (var i = 0; i < 8; i++)
        {
            k.Circle(x - s * 0.8f - i * k.U * 3, ground - k.U * k.R(2f, 6f), k.U * k.R(2.5f, 4.5f), Kit.Fade(C(0xF0D8A8), 0.8f), 0.3f);
        }

        k.Box2(x - s * 0.7f, ground - s * 0.5f, x + s * 0.7f, ground - s * 0.15f, C(0x7A9A4A), s * 0.06f);
        // The cabin stands on the body: its lower edge and the body's upper edge share the height
        // 0.5 s.
        k.Box2(x - s * 0.55f, ground - s * 0.75f, x + s * 0.25f, ground - s * 0.5f, C(0xE8D8A8), s * 0.04f);
        k.Lines(C(0x3B3B3B), s * 0.03f, x - s * 0.5f, ground - s * 0.75f, x - s * 0.5f, ground - s * 0.5f);
        k.Lines(C(0x3B3B3B), s * 0.03f, x + s * 0.2f, ground - s * 0.75f, x + s * 0.2f, ground - s * 0.5f);
        k.Box2(x + s * 0.25f, ground - s * 0.68f, x + s * 0.3f, ground - s * 0.5f, C(0xBFE6F5), s * 0.01f, 0.6f);
        k.Box2(x - s * 0.3f, ground - s * 0.45f, x + s * 0.05f, ground - s * 0.3f, C(0x6A8A3A), s * 0.02f, 0.6f);
        k.Box2(x + s * 0.6f, ground - s * 0.42f, x + s * 0.72f, ground - s * 0.34f, C(0xFFE6A0), s * 0.02f, 0.6f);
        k.Box2(x - s * 0.82f, ground - s * 0.48f, x - s * 0.7f, ground - s * 0.2f, C(0x3B3B3B), s * 0.02f);
        // Wheels follow the body so that they overlap its lower edge. They reach 0.02 s below the
        // ground line, into the shadow.
        foreach (var wx in new[] { x - s * 0.42f, x + s * 0.42f })
        {
            k.Circle(wx, ground - s * 0.12f, s * 0.14f, C(0x2E2E2E));
            k.Circle(wx, ground - s * 0.12f, s * 0.06f, C(0xB8C0C8));
        }

        // Zebra-striped canopy, a roof rack with bags, the hood and a door.
        k.Box2(x - s * 0.6f, ground - s * 0.82f, x + s * 0.3f, ground - s * 0.75f, C(0xF4F0E8), s * 0.02f, 0.8f);
        // Seven slanted stripes, 0.13 s apart, run from -0.55 s to 0.27 s and so stay between the
        // canopy's sides at -0.6 s and 0.3 s.
        for (var i = 0; i < 7; i++)
        {
            var cx = x - s * 0.55f + i * s * 0.13f;
            k.Lines(C(0x2B2B2E), s * 0.03f, cx, ground - s * 0.815f, cx + s * 0.04f, ground - s * 0.755f);
        }

        // Both bags end at 0.82 s, the top edge of the canopy, so they rest on it. Raising the
        // canopy means moving them too.
        k.Box2(x - s * 0.45f, ground - s * 0.9f, x - s * 0.25f, ground - s * 0.82f, C(0xC0503A), s * 0.02f, 0.6f);
        k.Box2(x - s * 0.05f, ground - s * 0.88f, x + s * 0.15f, ground - s * 0.82f, C(0x4A7FB5), s * 0.02f, 0.6f);
        // The hood is painted over the body's top edge and hides that outline along the front.
        k.Box2(x + s * 0.25f, ground - s * 0.52f, x + s * 0.72f, ground - s * 0.45f, C(0x8AAA5A), s * 0.02f, 0.6f);
        k.Lines(C(0x4A6A2A), s * 0.015f, x + s * 0.08f, ground - s * 0.48f, x + s * 0.08f, ground - s * 0.2f);
        k.Box2(x + s * 0.12f, ground - s * 0.4f, x + s * 0.2f, ground - s * 0.37f, C(0x3B3B3B), s * 0.01f, 0.4f);

        // Binoculars raised on the back seat.
        k.Circle(x - s * 0.2f, ground - s * 0.85f, s * 0.05f, C(0x3B3B3B));
        k.Circle(x - s * 0.1f, ground - s * 0.85f, s * 0.05f, C(0x3B3B3B));
        // The case comes after the two lenses and covers their lower parts, leaving the round tops
        // showing.
        k.Box2(x - s * 0.28f, ground - s * 0.84f, x - s * 0.02f, ground - s * 0.76f, C(0x8A6A4A), s * 0.02f, 0.6f);
        k.Bush(k.X(0.08f), k.Y(0.96f), k.U * 10, C(0x7A8A4A));
    }

    private static void CheetahRun(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        // The with expression makes a changed copy, so the shared Noon palette keeps its own sky
        // for other scenes.
        Plain(k, Noon with { SkyTop = C(0x4AA8E0) }, horizon, mountain: false);
        // Speed lines and dust behind the cheetah, legs flung out front and back.
        var x = k.X(0.45f);
        var ground = k.Y(0.82f);
        var s = k.U * 44;
        // Lines end 0.7 s behind the middle. The box is at least 100 U wide, so that end is at
        // least 14.2 U from the left edge while starts lie within 10 U, and no line turns back on
        // itself.
        for (var i = 0; i < 6; i++)
        {
            var ly = ground - s * (0.2f + i * 0.1f);
            k.Lines(Kit.Fade(SKColors.White, 0.8f), k.U * 0.8f, k.Box.Left + k.U * k.R(0f, 10f), ly, x - s * 0.7f, ly);
        }

        // Each puff takes two random values, height then radius, and the trail is laid before the
        // animal so the tail and hind legs pass over it.
        for (var i = 0; i < 10; i++)
        {
            k.Circle(x - s * 0.8f - k.U * i * 3, ground - k.U * k.R(0f, 5f), k.U * k.R(2f, 4f), Kit.Fade(C(0xF0D8A8), 0.85f), 0.3f);
        }

        // Stretched out mid-stride: fore legs reaching forward, hind legs kicking back.
        var coat = Cheetah.Coat;
        // Legs on the far side are darker and drawn before the body, which sets them behind it.
        var far = Kit.Dark(coat, 0.15f);
        k.Shadow(x, ground + k.U * 2, s * 0.7f, s * 0.05f);
        // Limbs, spots and head are all measured from this rectangle, which hangs 0.3 s above the
        // ground line.
        var body = new SKRect(x - s * 0.55f, ground - s * 0.62f, x + s * 0.5f, ground - s * 0.3f);
        // Each far leg begins inside the body, so the coat painted later hides the joint.
        k.Limb(far, s * 0.06f, body.Left + s * 0.1f, body.Bottom - s * 0.05f, body.Left - s * 0.15f, ground - s * 0.2f, body.Left - s * 0.4f, ground - s * 0.12f);
        k.Limb(far, s * 0.06f, body.Right - s * 0.1f, body.Bottom - s * 0.05f, body.Right + s * 0.2f, ground - s * 0.2f, body.Right + s * 0.45f, ground - s * 0.1f);
        // The tail also goes in before the body, for the same clean root.
        k.Limb(coat, s * 0.05f, body.Left + s * 0.05f, body.Top + s * 0.1f, body.Left - s * 0.35f, body.Top - s * 0.05f, body.Left - s * 0.6f, body.Top + s * 0.15f, body.Left - s * 0.65f, body.Top + s * 0.3f);
        k.Blob(coat, 1f, body.Left, body.MidY, body.Left + s * 0.2f, body.Top, body.Right - s * 0.2f, body.Top - s * 0.02f, body.Right, body.MidY - s * 0.05f, body.Right - s * 0.15f, body.Bottom, body.Left + s * 0.3f, body.Bottom - s * 0.05f);
        // Spots are clipped to the oval inside the body rectangle, not to the coat's own outline.
        // Dots needs a finished path, hence the snapshot, and the blocks dispose both once the
        // spots are drawn.
        using (var clip = new SKPathBuilder())
        {
            clip.AddOval(body);
            using var done = clip.Snapshot();
            k.Dots(done, C(0x2B2B2E), s * 0.07f, s * 0.016f);
        }

        // Painted after the spots to clear them from the underside; outline 0 lets the pale patch
        // blend into the coat.
        k.Oval(body.MidX, body.Bottom - s * 0.06f, s * 0.3f, s * 0.05f, Cheetah.Belly, 0f);
        // Near legs come after the body and are slightly thicker. Their feet end lower than the
        // far ones, 0.02 s against 0.12 s above ground at the back, which adds depth.
        k.Limb(coat, s * 0.065f, body.Left + s * 0.15f, body.Bottom - s * 0.05f, body.Left - s * 0.1f, ground - s * 0.12f, body.Left - s * 0.45f, ground - s * 0.02f);
        k.Limb(coat, s * 0.065f, body.Right - s * 0.15f, body.Bottom - s * 0.05f, body.Right + s * 0.15f, ground - s * 0.12f, body.Right + s * 0.5f, ground - s * 0.05f);
        // Hx and hy anchor the whole head, so moving them carries ears, muzzle, nose and eye
        // along; only the shoulder end of the neck stays fixed to the body.
        var hx = body.Right + s * 0.1f;
        var hy = body.Top + s * 0.02f;
        // Neck and ears precede the head oval, which covers the neck's end and the bases of the
        // ears.
        k.Limb(coat, s * 0.14f, body.Right - s * 0.12f, body.Top + s * 0.12f, hx - s * 0.04f, hy + s * 0.04f);
        k.Circle(hx - s * 0.06f, hy - s * 0.13f, s * 0.05f, coat, 0.8f);
        k.Circle(hx + s * 0.09f, hy - s * 0.14f, s * 0.05f, coat, 0.8f);
        k.Oval(hx + s * 0.02f, hy - s * 0.02f, s * 0.15f, s * 0.13f, coat);
        k.Oval(hx + s * 0.13f, hy + s * 0.04f, s * 0.075f, s * 0.055f, Cheetah.Belly, 0.6f);
        k.Dot(hx + s * 0.19f, hy + s * 0.015f, s * 0.025f, C(0x2B1D16));
        // The dark line down the face starts beneath the eye, and the bead drawn next covers its
        // upper end.
        k.Curve(C(0x2B2B2E), s * 0.014f, hx + s * 0.06f, hy - s * 0.03f, hx + s * 0.07f, hy + s * 0.08f);
        k.Bead(hx + s * 0.06f, hy - s * 0.05f, s * 0.025f);
        k.Animal(Gazelle, k.X(0.9f), k.Y(0.6f), k.U * 12, 1f, p => k.Lines(C(0x3B2A22), p.Size * 0.03f, p.Head.X, p.Head.Y - p.Size * 0.1f, p.Head.X - p.Size * 0.1f, p.Head.Y - p.Size * 0.4f));
    }

    private static void Warthogs(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Plain(k, Golden, horizon, behind: b => b.Sun(b.X(0.2f), b.Y(0.3f), b.U * 10, C(0xFFE6A0)));

        k.Animal(Warthog, k.X(0.3f), k.Y(0.86f), k.U * 30, 1f, p => Tusks(k, p));
        for (var i = 0; i < 3; i++)
        {
            // The young stand at x 0.6, 0.74 and 0.88, with the middle one 7% of the height
            // farther back. The copy changes the coat only, so Tusks still finds the right head
            // radius.
            k.Animal(Warthog with { Coat = C(0xA07A6A) }, k.X(0.6f + i * 0.14f), k.Y(0.9f - i % 2 * 0.07f), k.U * 13, 1f, p => Tusks(k, p));
        }

        k.Oval(k.X(0.65f), k.Y(0.62f), k.U * 12, k.U * 5, C(0x4A2E1A));
        k.Acacia(k.X(0.82f), k.Y(0.6f), k.U * 30, C(0x7A8A3A));
    }

    /// <summary>A warthog's curved tusks, its dark mane and tail held up.</summary>
    private static void Tusks(Kit k, Pose p)
    {
        // The head radius comes from the Warthog record, not from the pose, so this fits only
        // animals that keep that Head value.
        var hr = p.Size * Warthog.Head;
        k.Curve(C(0xF6F0E0), p.Size * 0.03f, p.Head.X + hr * 0.9f, p.Head.Y + hr * 0.4f, p.Head.X + hr * 1.15f, p.Head.Y, p.Head.X + hr * 1f, p.Head.Y - hr * 0.3f);
        // The mane starts at mid-back, passes over the shoulder and ends on top of the head.
        k.Curve(C(0x5A3A2A), p.Size * 0.05f, p.Body.Left + p.Body.Width * 0.5f, p.Body.Top, p.Body.Right, p.Body.Top - p.Size * 0.02f, p.Head.X, p.Head.Y - hr * 0.8f);
        // The tail rises from the rump to 0.3 sizes above the back.
        k.Lines(C(0x3B2A22), p.Size * 0.015f, p.Body.Left, p.Body.Top + p.Size * 0.1f, p.Body.Left - p.Size * 0.05f, p.Body.Top - p.Size * 0.3f);
    }

    private static void BuffaloBirds(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Plain(k, Noon, horizon);
        // Six small animals spread from x 0.08 to 0.93. Alternate ones face the other way and
        // stand 1 U lower, which breaks up the row.
        for (var i = 0; i < 6; i++)
        {
            // The rest of the herd far off.
            k.Animal(Buffalo, k.X(0.08f + i * 0.17f), k.Y(0.55f) + k.U * (i % 2), k.U * 6, i % 2 == 0 ? 1f : -1f);
        }

        k.Animal(Buffalo, k.X(0.48f), k.Y(0.88f), k.U * 36, 1f, p =>
        {
            var hr = p.Size * Buffalo.Head;
            // Thin, half-clear lines in a lighter coat colour give the large flank a hair texture,
            // where a plain fill would look empty.
            k.Hatch(BodyClip(p), Kit.Fade(Kit.Light(Buffalo.Coat, 0.25f), 0.6f), p.Size * 0.05f, p.Size * 0.008f, 0.3f);
            k.Limb(C(0x9A8E80), p.Size * 0.05f, p.Head.X - hr * 0.1f, p.Head.Y - hr * 0.8f, p.Head.X - hr * 1.1f, p.Head.Y - hr * 0.3f, p.Head.X - hr * 1.35f, p.Head.Y - hr * 1f);
            k.Limb(C(0xB0A494), p.Size * 0.05f, p.Head.X + hr * 0.1f, p.Head.Y - hr * 0.8f, p.Head.X + hr * 0.9f, p.Head.Y - hr * 0.35f, p.Head.X + hr * 1.15f, p.Head.Y - hr * 1.05f);
            // The plate over the brow comes after both horns to hide where they begin.
            k.Oval(p.Head.X, p.Head.Y - hr * 0.85f, hr * 0.45f, hr * 0.2f, C(0xA09484));
            for (var i = 0; i < 3; i++)
            {
                // The birds perch at 25%, 50% and 75% of the body's width. Being placed from the
                // pose, they follow the buffalo if it is moved or resized.
                k.Bird(p.Body.Left + p.Body.Width * (0.25f + i * 0.25f), p.Body.Top - p.Size * 0.06f, p.Size * 0.06f, C(0x8A6042), C(0xF0C070), C(0xE0302A));
            }
        });
        k.Pond(k.X(0.2f), k.Y(0.6f), k.U * 18, k.U * 4, C(0x7AB0C0), 0);
        for (var i = 0; i < 3; i++)
        {
            // Egrets following the buffalo for the insects it stirs up.
            var ex = k.X(0.12f + i * 0.35f);
            // The three birds stand at x 0.12, 0.47 and 0.82, the middle one 3% of the height
            // lower.
            var ey = k.Y(0.93f + (i % 2) * 0.03f);
            k.Lines(C(0x3B2A22), k.U * 0.5f, ex, ey, ex, ey - k.U * 4);
            // The body's centre is 6 U up with a half-height of 2 U, so its underside meets the
            // top of the 4 U leg.
            k.Oval(ex, ey - k.U * 6, k.U * 3, k.U * 2, SKColors.White, 0.7f);
            k.Curve(SKColors.White, k.U * 1f, ex + k.U * 2, ey - k.U * 7, ex + k.U * 3, ey - k.U * 10, ex + k.U * 4, ey - k.U * 10);
            // The beak's base is centred on the neck's last point, 4 U across and 10 U up, so the
            // two must be changed together.
            k.PolyEdge(C(0xF0C040), 0.5f, ex + k.U * 4, ey - k.U * 10.5f, ex + k.U * 6.5f, ey - k.U * 10, ex + k.U * 4, ey - k.U * 9.5f);
        }
        k.Bush(k.X(0.9f), k.Y(0.62f), k.U * 10, C(0x7A8A4A));
        k.Birds(k.X(0.1f), k.Y(0.1f), k.X(0.9f), k.Y(0.3f), 6, C(0x2E2E38));
    }

    private static void Gazelles(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.6f);
        Plain(k, Dawn, horizon, behind: b => b.Sun(b.X(0.5f), b.Y(0.52f), b.U * 12, C(0xFFE6A0)));
        // Spread over the plain, farther ones smaller; every other one in mid-leap, tilted up and off the ground.
        var herd = new[] { (0.2f, 0.66f, 13f), (0.78f, 0.64f, 12f), (0.48f, 0.74f, 17f), (0.15f, 0.9f, 21f), (0.72f, 0.94f, 23f), (0.42f, 0.62f, 10f) };
        for (var i = 0; i < herd.Length; i++)
        {
            var (fx, fy, size) = herd[i];
            var x = k.X(fx);
            var y = k.Y(fy);
            var s = k.U * size;
            // Entries 0, 2 and 4 leap, while 1 and 4 face left, so the two patterns do not run in
            // step.
            var leap = i % 2 == 0;
            var face = i % 3 == 1 ? -1f : 1f;
            if (leap)
            {
                // The leaper's shadow stays at ground level and is drawn before the canvas turns,
                // so it lies flat while the animal hangs 0.45 s above it.
                k.Shadow(x, y, s * 0.5f, s * 0.05f);
            }

            k.Canvas.Save();
            // Positive angles turn clockwise on screen, so multiplying by the facing lifts the
            // head end either way. The turn is about the gazelle's own place, and the Save and
            // Restore around it keep the tilt off the next one.
            k.Canvas.RotateDegrees(leap ? -15 * face : 0, x, y - s * 0.4f);
            k.Animal(Gazelle, x, leap ? y - s * 0.45f : y, s, face, p =>
            {
                k.Curve(C(0x3B2A22), p.Size * 0.03f, p.Head.X, p.Head.Y - p.Size * 0.12f, p.Head.X - p.Size * 0.08f, p.Head.Y - p.Size * 0.35f, p.Head.X + p.Size * 0.02f, p.Head.Y - p.Size * 0.5f);
                // The dark flank band stops short of both ends of the body, 15% of its width at
                // the rear and 20% at the front.
                k.Lines(C(0x3B2A22), p.Size * 0.035f, p.Body.Left + p.Body.Width * 0.15f, p.Body.MidY + p.Size * 0.05f, p.Body.Right - p.Body.Width * 0.2f, p.Body.MidY + p.Size * 0.05f);
            });
            k.Canvas.Restore();
        }

        k.Bush(k.X(0.1f), k.Y(0.97f), k.U * 9, C(0x8A9A5A));
    }

    private static void LionCubs(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Plain(k, Golden, horizon, behind: b => b.Sun(b.X(0.8f), b.Y(0.3f), b.U * 11, C(0xFFE6A0)));
        // In the shade of a thorn tree by a pool, the lioness lies watching while cubs tumble and chase a feather.
        k.Acacia(k.X(0.3f), k.Y(0.7f), k.H * 0.5f, C(0x6E9A4A));
        k.Pond(k.X(0.82f), k.Y(0.78f), k.U * 14, k.U * 4, C(0x6AA8C8), 1);
        k.Flowers(new SKRect(k.X(0.65f), k.Y(0.82f), k.Box.Right, k.Box.Bottom), 8, C(0xF4F0E8), C(0xE8603A));
        // Very short legs bring the body close to the ground, which makes the standing figure read
        // as lying down.
        var lioness = Lion with { Legs = 0.12f, Neck = 0.15f };
        k.Animal(lioness, k.X(0.35f), k.Y(0.72f), k.U * 28);
        // A large head on a short body makes the same species look young. Values not listed here
        // come from Lion.
        var cub = Lion with { Coat = C(0xE8B868), Head = 0.34f, Length = 0.9f, Legs = 0.3f, Tail = 0.5f };
        // Faint spots are clipped to the body and scale with the cub, so both spotted cubs match
        // despite their different sizes.
        k.Animal(cub, k.X(0.3f), k.Y(0.92f), k.U * 16, 1f, p => k.Dots(BodyClip(p), Kit.Fade(C(0xC08040), 0.6f), p.Size * 0.1f, p.Size * 0.02f));
        k.Animal(cub, k.X(0.7f), k.Y(0.95f), k.U * 17, -1f, p => k.Dots(BodyClip(p), Kit.Fade(C(0xC08040), 0.6f), p.Size * 0.1f, p.Size * 0.02f));
        k.Canvas.Save();
        // The pivot is the very point where the cub is placed, so it tips over on the spot; any
        // other pivot would also swing it across the picture.
        k.Canvas.RotateDegrees(25, k.X(0.7f), k.Y(0.72f));
        k.Animal(cub, k.X(0.7f), k.Y(0.72f), k.U * 15);
        k.Canvas.Restore();
        k.Leaf(k.X(0.5f), k.Y(0.8f), k.X(0.55f), k.Y(0.72f), k.U * 1.5f, C(0xF4F0E8));
        k.Butterfly(k.X(0.55f), k.Y(0.55f), k.U * 3, C(0xFFD23F));
    }

    private static void WateringHole(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Plain(k, Dusk, horizon, behind: b => b.Sun(b.X(0.3f), b.Y(0.38f), b.U * 10, C(0xFFB070)));
        // Width and height come from W and H, not U, so the pool keeps its share of the picture on
        // any board and the fractions used for the animals still surround it.
        k.Pond(k.X(0.5f), k.Y(0.72f), k.W * 0.4f, k.H * 0.12f, C(0x6A8AB8), 0);
        // Everyone comes to drink: each animal at its own place round the water.
        k.Animal(Giraffe, k.X(0.12f), k.Y(0.68f), k.U * 14, 1f, p => GiraffeMarks(k, p));
        Elephant(k, k.X(0.82f), k.Y(0.66f), k.U * 16, C(0x9A8A9A), -1f);
        // Each species goes with its own marking method, since methods such as Tusks and Horns
        // read the head size of one fixed species.
        k.Animal(Zebra, k.X(0.35f), k.Y(0.62f), k.U * 11, 1f, p => Stripes(k, p));
        k.Animal(Zebra, k.X(0.5f), k.Y(0.6f), k.U * 10, -1f, p => Stripes(k, p));
        k.Animal(Rhino, k.X(0.2f), k.Y(0.9f), k.U * 16, 1f, p => RhinoHorns(k, p));
        k.Animal(Warthog, k.X(0.55f), k.Y(0.92f), k.U * 12, -1f, p => Tusks(k, p));
        k.Animal(Wildebeest, k.X(0.8f), k.Y(0.93f), k.U * 15, -1f, p => Horns(k, p));
        for (var i = 0; i < 5; i++)
        {
            // Five birds step from x 0.4 to 0.6 with alternate facing and height. They are drawn
            // after the pool so that they stand in front of its water.
            Flamingo(k, k.X(0.4f + i * 0.05f), k.Y(0.75f + i % 2 * 0.02f), k.U * 5, i % 2 == 0 ? 1f : -1f);
        }

        k.Birds(k.X(0.5f), k.Y(0.05f), k.X(0.95f), k.Y(0.3f), 6, C(0x2E1A30));
    }

    private static void RiverCrossing(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.3f);
        Plain(k, Noon with { SkyLow = C(0xF4E8C8) }, horizon);
        // The herd streams down the far bank, swims the brown river and climbs out at the front.
        var bank = C(0xC9A070);
        // The bank runs 4 U past both sides to keep its rounded ends out of view. Its foot at 52%
        // lies below the stream's start at 50%, so the water painted next covers that edge.
        k.Blob(bank, 1f, k.Box.Left - k.U * 4, k.Y(0.4f), k.X(0.5f), k.Y(0.37f), k.Box.Right + k.U * 4, k.Y(0.42f), k.Box.Right + k.U * 4, k.Y(0.52f), k.Box.Left - k.U * 4, k.Y(0.52f));
        k.Stream(k.Y(0.5f), k.Y(0.74f), C(0x9A8A60));
        for (var i = 0; i < 7; i++)
        {
            // Dust is laid along the bank before the herd, so the animals stand out in front of
            // it.
            k.Circle(k.X(0.1f + i * 0.13f), k.Y(0.4f) - k.U * k.R(0f, 3f), k.U * k.R(3f, 6f), Kit.Fade(C(0xF0DCB0), 0.75f), 0.3f);
        }

        for (var i = 0; i < 6; i++)
        {
            k.Animal(Wildebeest, k.X(0.08f + i * 0.17f), k.Y(0.47f) + k.U * (i % 2) * 1.5f, k.U * 9, 1f, p => Horns(k, p));
        }

        // Each entry is x fraction, y fraction and size in U. Heights from 0.55 to 0.68 keep the
        // swimmers between the stream's edges at 0.5 and 0.74, and lower ones are larger because
        // they are nearer.
        var swimmers = new[] { (0.15f, 0.58f, 7f), (0.4f, 0.55f, 6f), (0.62f, 0.62f, 8f), (0.85f, 0.57f, 6.5f), (0.3f, 0.68f, 8.5f) };
        foreach (var (fx, fy, size) in swimmers)
        {
            Swimmer(k, k.X(fx), k.Y(fy), k.U * size);
        }

        // A crocodile's eyes and back just above the water.
        k.Oval(k.X(0.75f), k.Y(0.7f), k.U * 9, k.U * 1.4f, C(0x5A6A3A));
        k.Circle(k.X(0.69f), k.Y(0.69f), k.U * 1.4f, C(0x5A6A3A));
        k.Bead(k.X(0.69f), k.Y(0.687f), k.U * 0.6f);
        // Hill fills from its ridge to below the box, so the near bank must come after the water
        // and before the tufts and front animals. Two waves make one full sine cycle, moving the
        // ridge 2 U either way around 76%.
        k.Hill(k.Y(0.76f), k.U * 2, 2, Kit.Mix(bank, C(0xE0B070), 0.5f), 1f, 0.7f);
        k.Tufts(new SKRect(k.Box.Left, k.Y(0.78f), k.Box.Right, k.Box.Bottom), 50, C(0xA07A3A));
        k.Animal(Wildebeest, k.X(0.25f), k.Y(0.93f), k.U * 22, 1f, p => Horns(k, p));
        // Only the coat changes in this copy; the head size stays, so the horns still fit.
        k.Animal(Wildebeest with { Coat = C(0x7A7680) }, k.X(0.72f), k.Y(0.88f), k.U * 17, 1f, p => Horns(k, p));
        k.Bush(k.X(0.95f), k.Y(0.98f), k.U * 9, C(0x7A8A4A));
        k.Stones(new SKRect(k.X(0.4f), k.Y(0.9f), k.X(0.6f), k.Box.Bottom), 6, C(0xB8A890));
        k.Birds(k.X(0.1f), k.Y(0.02f), k.X(0.9f), k.Y(0.2f), 8, C(0x2E2E38));
    }

    /// <summary>A wildebeest's curved pale horns, dark mane and beard.</summary>
    private static void Horns(Kit k, Pose p)
    {
        // As with the other marking methods, the radius is taken from the species record, so a
        // copy with another Head would put the horns off the skull.
        var hr = p.Size * Wildebeest.Head;
        k.Lines(C(0x2E2A2E), p.Size * 0.06f, p.Body.Right - p.Body.Width * 0.25f, p.Body.Top + p.Size * 0.02f, p.Head.X - hr * 0.9f, p.Head.Y - hr * 0.2f);
        // Both horns bow outward and turn back in at the tips, from 0.8 to 1.6 head radii up. They
        // mirror each other about a line just right of the head's centre.
        k.Curve(C(0xE8E0D0), p.Size * 0.04f, p.Head.X - hr * 0.1f, p.Head.Y - hr * 0.8f, p.Head.X - hr * 0.7f, p.Head.Y - hr * 1.1f, p.Head.X - hr * 0.5f, p.Head.Y - hr * 1.6f);
        k.Curve(C(0xE8E0D0), p.Size * 0.04f, p.Head.X + hr * 0.2f, p.Head.Y - hr * 0.8f, p.Head.X + hr * 0.8f, p.Head.Y - hr * 1.1f, p.Head.X + hr * 0.6f, p.Head.Y - hr * 1.6f);
        k.Lines(C(0x2E2A2E), p.Size * 0.04f, p.Head.X + hr * 0.2f, p.Head.Y + hr * 0.8f, p.Head.X + hr * 0.1f, p.Head.Y + hr * 1.3f);
    }

    /// <summary>A wildebeest swimming: head and shoulders above a ring of ripples.</summary>
    private static void Swimmer(Kit k, float x, float y, float s)
    {
        // Ripples go down first so that the body covers their middle and they show around it.
        k.Ripples(new SKRect(x - s * 1.5f, y + s * 0.1f, x + s * 1.5f, y + s * 0.4f), 4, C(0xF0E8D0));
        k.Oval(x - s * 0.4f, y, s * 0.9f, s * 0.3f, Wildebeest.Coat);
        k.Circle(x + s * 0.5f, y - s * 0.35f, s * 0.4f, Wildebeest.Coat);
        k.Oval(x + s * 0.85f, y - s * 0.25f, s * 0.25f, s * 0.2f, Wildebeest.Belly);
        // The swimmer is built from plain shapes without a Pose, so Horns cannot serve here and
        // the curves are repeated in units of s.
        k.Curve(C(0xE8E0D0), s * 0.1f, x + s * 0.3f, y - s * 0.7f, x + s * 0.05f, y - s * 0.85f, x + s * 0.15f, y - s * 1.1f);
        k.Curve(C(0xE8E0D0), s * 0.1f, x + s * 0.6f, y - s * 0.72f, x + s * 0.85f, y - s * 0.9f, x + s * 0.75f, y - s * 1.1f);
        k.Bead(x + s * 0.55f, y - s * 0.45f, s * 0.07f);
        // The mane comes last and bridges the seam between the shoulders and the head.
        k.Lines(C(0x2E2A2E), s * 0.12f, x - s * 0.2f, y - s * 0.25f, x + s * 0.2f, y - s * 0.55f);
    }
}
