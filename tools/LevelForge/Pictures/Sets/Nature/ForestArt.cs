/*
 * Lists the forest pictures and paints the shared background, the thumbnail and the owl, fox and
 * deer scenes. Subjects pairs a description with a draw method that takes a canvas, a box and a
 * seeded random source. The scenes here build a Kit from those three, call Woods with one of the
 * Light palettes, and then add their subject on top. Woods paints sky, trees and ground from back
 * to front and ends with Floor, which scatters small finds through ForestFloor. The palettes are
 * fixed, so what varies between runs comes from the random source.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Whispering Forest: woodland animals and places, each at its own time of day.</summary>
public sealed partial class ForestArt : PackArt
{
    /// <summary>
    /// The colours run sky top, sky low, far trees, near trees and ground, followed by the dark
    /// flag. Night alone sets that flag, which swaps clouds, streaks and birds for stars in Woods
    /// and picks the night colours in ForestFloor.
    /// </summary>
    private static readonly Light Day = new(C(0x7CC8F0), C(0xD8F2FF), C(0x8FBF8A), C(0x4E9A52), C(0x6DB85A), false);
    private static readonly Light Morning = new(C(0xF6C9A0), C(0xFFF1C9), C(0xA9C59A), C(0x5E9B5C), C(0x84C065), false);
    private static readonly Light Dusk = new(C(0x6A5AA8), C(0xF7A98B), C(0x6F6C93), C(0x3F6656), C(0x4F8A52), false);
    private static readonly Light Night = new(C(0x1B2450), C(0x3E4E8C), C(0x2E3D66), C(0x24423F), C(0x2F5A40), true);
    private static readonly Light Autumn = new(C(0x8EC5E8), C(0xFBE6C2), C(0xD99A5B), C(0xB8602E), C(0xA7A04A), false);

    public override string Theme => "forest";

    /// <summary>
    /// Built once per instance. A new picture needs an entry here as well as its method, and the
    /// method must keep the same three parameters as the others to fit the delegate.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("owl on a moonlit branch", Owl),
        new("red fox in autumn leaves", Fox),
        new("deer in a morning clearing", Deer),
        new("hedgehog under a toadstool", Hedgehog),
        new("squirrel on an oak bough", Squirrel),
        new("woodpecker on an old trunk", Woodpecker),
        new("frog on a lily pad", Frog),
        new("wolf under the northern lights", Wolf),
        new("bear fishing at a stream", BearAtStream),
        new("mushroom ring at dusk", MushroomRing),
        new("badger at its sett", Badger),
        new("moose at the misty lake", MooseAtLake),
        new("fox cubs at the den", FoxDen),
        new("woodcutter's cabin", Cabin),
        new("raccoon at a hollow log", Raccoon),
        new("beaver dam", BeaverDam),
        new("waterfall with a rainbow", Waterfall),
        new("wild boar and piglets", BoarFamily),
        new("treehouse with a swing", Treehouse),
        new("fireflies in a fern glade", FireflyGlade),
        new("campfire and tent", Campfire),
        new("stone bridge over the brook", StoneBridge),
        new("blackberry picking", Brambles),
        new("signpost at a fork", Signpost),
        new("hollow tree village", HollowTreeVillage),
    ];

    /// <summary>The owl close up: a face that reads at the size of a home-screen cell.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        canvas.Save();
        // Scaling about a pivot keeps that point still, and 0.42 is also where Owl centres the
        // bird. At 1.9 the box shows about 53% of the picture's width, from roughly 0.20 to 0.72.
        // The box itself is passed on unchanged, so Owl lays out the scene as usual and the canvas
        // does the enlarging. Restore then keeps the scale from reaching later drawing.
        canvas.Scale(1.9f, 1.9f, box.Left + box.Width * 0.42f, box.Top + box.Height * 0.4f);
        Owl(canvas, box, rng);
        canvas.Restore();
    }

    /// <summary>Sky, far and near tree lines and ground of one time of day.</summary>
    private sealed record Light(SKColor SkyTop, SKColor SkyLow, SKColor Far, SKColor Near, SKColor Ground, bool Dark);

    /// <summary>The woods behind a subject (a low sun or moon goes in <paramref name="behind"/>, under the trees): sky with clouds or stars, two rows of trees, a grassy floor.</summary>
    private static void Woods(Kit k, Light light, float horizon, bool leafy = false, Action<Kit>? behind = null)
    {
        k.Sky(horizon, light.SkyTop, light.SkyLow);
        // Runs after the sky, which would paint over it, and before the clouds and trees, which
        // may partly cover a low sun or moon.
        behind?.Invoke(k);
        if (light.Dark)
        {
            k.Stars(k.Box.Top, horizon - k.U * 10, 40, C(0xFFF6D0));
        }
        else
        {
            k.Streaks(k.Box.Top + k.U * 2, horizon - k.U * 10, SKColors.White);
            // Wider pictures get more clouds: a width of 100 U gives 3 + 2 = 5. Kit.Light needs
            // its prefix because plain Light names the palette record in this class.
            k.Clouds(k.Box.Top + k.U * 8, horizon - k.U * 18, (int)(k.W / (k.U * 30)) + 2, Kit.Light(light.SkyLow, 0.5f), 0.9f);
            k.Birds(k.Box.Left, k.Box.Top + k.U * 5, k.Box.Right, horizon - k.U * 25, 5, Kit.Dark(light.SkyTop, 0.5f));
        }

        // About one tree per 9 U, so a width of 100 U gives 11 + 2 = 13. The added 2 also keeps
        // count - 1 and count / 2 at 1 or more, and both are used as divisors below.
        var count = (int)(k.W / (k.U * 9)) + 2;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first tree near the left edge and the last near the
            // right, and the shift of up to 0.3 of a gap breaks the even spacing without letting
            // neighbours swap places.
            var x = k.Box.Left + k.W * (i + k.R(-0.3f, 0.3f)) / (count - 1);
            k.Pine(x, horizon + k.U * 2, k.U * k.R(18f, 28f), light.Far, 3);
        }

        // Undergrowth between the tree lines, so no sky shows through at the foot of the woods.
        var bushes = (int)(k.W / (k.U * 10)) + 2;
        for (var i = 0; i < bushes; i++)
        {
            // Spread from edge to edge like the trees, with a colour between the far and near
            // tones so the bushes link the two rows.
            k.Bush(k.Box.Left + k.W * (i + k.R(-0.2f, 0.2f)) / (bushes - 1), horizon + k.U * 4, k.U * k.R(6f, 9f), Kit.Mix(light.Far, light.Near, k.R(0.3f, 0.8f)));
        }

        // The near row has about half as many trees: a count of 13 gives 7 trees over 6 gaps. They
        // stand 6 U lower and are taller than the far row, which makes them look closer.
        for (var i = 0; i < count / 2 + 1; i++)
        {
            var x = k.Box.Left + k.W * (i + k.R(-0.3f, 0.3f)) / (count / 2);
            if (leafy)
            {
                k.LeafyTree(x, horizon + k.U * 8, k.U * k.R(26f, 36f), light.Near);
            }
            else
            {
                k.Pine(x, horizon + k.U * 8, k.U * k.R(28f, 40f), light.Near);
            }
        }

        // Drawn after both rows so the ground covers the feet of the trees. The floor starts 2 U
        // below the hill's base line, which keeps tufts and finds off its uneven edge.
        k.Hill(horizon + k.U * 6, k.U * 2, 3, light.Ground, 1f, k.R(0f, 3f));
        var floor = new SKRect(k.Box.Left, horizon + k.U * 8, k.Box.Right, k.Box.Bottom);
        // One tuft per 40 square U of the whole picture, not of the floor: 100 by 150 U gives 375.
        // A lower horizon therefore packs the same number into less ground.
        k.Tufts(floor, (int)(k.W * k.H / (k.U * k.U * 40)), Kit.Dark(light.Ground, 0.25f));
        Floor(k, light, floor);
    }

    /// <summary>Small things scattered over a stretch of forest floor.</summary>
    private static void Floor(Kit k, Light light, SKRect area) => k.Scatter(area, k.U * 20, 7, (x, y, depth, kind) => ForestFloor(k, light, x, y, k.U * depth, kind));

    /// <summary>One small thing on the forest floor: what a player spots in a stretch of grass.</summary>
    private static void ForestFloor(Kit k, Light light, float x, float y, float u, int kind)
    {
        // Six cases and the default make the seven kinds Floor asks Scatter for, so a new kind
        // needs that count raised too. Sizes are multiples of u, which Floor has already scaled by
        // depth, so a find keeps its proportions wherever it lands.
        switch (kind)
        {
            case 0:
                k.Mushroom(x, y, u * 3.5f, light.Dark ? C(0xB370D8) : C(0xD8452F));
                break;
            case 1:
                k.Stones(new SKRect(x - u * 3, y - u, x + u * 3, y + u), 3, light.Dark ? C(0x6A7090) : C(0xA9A39A));
                break;
            case 2:
                k.Flower(x, y, u * 1.1f, light.Dark ? C(0xC9B8F5) : C(0xFFE066));
                k.Flower(x + u * 3, y + u, u * 0.9f, SKColors.White);
                break;
            case 3:
                k.Leaf(x, y, x + u * 4, y - u * 2, u * 1.4f, light.Dark ? C(0x6A5A8A) : C(0xD9843A));
                break;
            case 4:
                // A pine cone.
                k.Oval(x, y, u * 1.3f, u * 2f, C(0x8A5A3B), 0.6f);
                // Two bars half a u above and below the centre stand for the scales. They are
                // drawn after the oval, which would otherwise hide them.
                k.Lines(C(0x5B3B27), u * 0.4f, x - u, y - u * 0.5f, x + u, y - u * 0.5f);
                k.Lines(C(0x5B3B27), u * 0.4f, x - u, y + u * 0.5f, x + u, y + u * 0.5f);
                break;
            case 5:
                k.Leaf(x, y, x - u * 2, y - u * 4, u * 1.2f, Kit.Light(light.Ground, 0.15f));
                k.Leaf(x, y, x + u * 2, y - u * 4, u * 1.2f, Kit.Dark(light.Ground, 0.1f));
                // The middle blade comes last and is the tallest, 5 u against 4, so it covers the
                // roots of the two side blades that share its starting point.
                k.Leaf(x, y, x, y - u * 5, u * 1.2f, light.Ground);
                break;
            default:
                // A little stump.
                k.Box2(x - u * 2, y - u * 2.5f, x + u * 2, y, Kit.Bark, u * 0.5f, 0.7f);
                // The cut face is centred on the trunk's top edge and has the same half-width of 2
                // u, so it closes the box neatly.
                k.Oval(x, y - u * 2.5f, u * 2, u * 0.7f, C(0xE0B98A), 0.6f);
                break;
        }
    }

    private static void Owl(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.72f);
        // The moon goes in through the callback so that the trees stand in front of it.
        Woods(k, Night, horizon, behind: b => b.Moon(b.X(0.78f), b.Y(0.2f), b.U * 11, C(0xFFF3C4), Night.SkyTop));
        k.Flowers(new SKRect(k.Box.Left, horizon + k.U * 10, k.Box.Right, k.Box.Bottom), 18, C(0xB9A8F0), C(0x9FD8F0));

        // The branch crosses the whole picture so every column has a piece of it.
        var by = k.Y(0.62f);
        k.Curve(Kit.Bark, k.U * 5, k.Box.Left - k.U, by + k.U * 4, k.X(0.35f), by, k.X(0.7f), by + k.U * 2, k.Box.Right + k.U, by - k.U * 4);
        // The branch's own points moved down by 1.5 U. With a half-width of 0.6 U the shadow
        // reaches 2.1 U below the centre line and stays within the branch's 2.5 U. Change both
        // curves together.
        k.Curve(Kit.Dark(Kit.Bark, 0.3f), k.U * 1.2f, k.Box.Left - k.U, by + k.U * 5.5f, k.X(0.35f), by + k.U * 1.5f, k.X(0.7f), by + k.U * 3.5f, k.Box.Right + k.U, by - k.U * 2.5f);
        for (var i = 0; i < 7; i++)
        {
            var lx = k.X(0.06f + i * 0.15f);
            k.Leaf(lx, by + k.U * 2, lx + k.U * k.R(-5f, 5f), by + k.U * k.R(6f, 10f), k.U * 2f, C(0x4F8F5A));
        }

        var x = k.X(0.42f);
        // The owl is measured in s and stands on by, the branch height, so it can be resized or
        // moved through these values. The body reaches 0.05 s below by and so overlaps the branch.
        var s = k.U * 22;
        var brown = C(0x9A6B47);
        k.Oval(x, by - s * 0.75f, s * 0.62f, s * 0.8f, brown);
        k.Oval(x, by - s * 0.6f, s * 0.42f, s * 0.55f, C(0xE9D3AE), 0.6f);
        using (var chest = new SKPathBuilder())
        {
            chest.AddOval(new SKRect(x - s * 0.42f, by - s * 1.15f, x + s * 0.42f, by - s * 0.05f));
            using var clip = chest.Snapshot();
            for (var row = 0; row < 5; row++)
            {
                for (var col = -2; col <= 2; col++)
                {
                    // Odd rows shift by 0.08 s, nearly half the 0.17 s column step, so the small V
                    // marks interlock like feathers. The rows run from 0.95 s down to 0.27 s above
                    // the branch.
                    var vx = x + col * s * 0.17f + (row % 2) * s * 0.08f;
                    var vy = by - s * 0.95f + row * s * 0.17f;
                    k.Lines(Kit.Dark(brown, 0.1f), k.U * 0.5f, vx - s * 0.05f, vy, vx, vy + s * 0.05f, vx + s * 0.05f, vy);
                }
            }
        }

        k.Oval(x - s * 0.55f, by - s * 0.7f, s * 0.22f, s * 0.55f, Kit.Dark(brown, 0.15f));
        k.Oval(x + s * 0.55f, by - s * 0.7f, s * 0.22f, s * 0.55f, Kit.Dark(brown, 0.15f));
        // The head's centre lies level with the top of the body, so its lower half overlaps the
        // body and no neck shows. The ear tufts are drawn before the head, which hides their
        // bases, and their tips stand 0.25 s above its crown.
        var hy = by - s * 1.55f;
        k.Poly(brown, x - s * 0.55f, hy - s * 0.2f, x - s * 0.5f, hy - s * 0.75f, x - s * 0.2f, hy - s * 0.35f);
        k.Poly(brown, x + s * 0.55f, hy - s * 0.2f, x + s * 0.5f, hy - s * 0.75f, x + s * 0.2f, hy - s * 0.35f);
        k.Oval(x, hy, s * 0.6f, s * 0.5f, brown);
        // The eyes are stacked from large to small, 0.24, 0.14 and 0.08 s, so this order must
        // hold. With centres 0.5 s apart, the pale discs leave a gap of 0.02 s between them.
        k.Circle(x - s * 0.25f, hy, s * 0.24f, C(0xF2E2C4), 0.6f);
        k.Circle(x + s * 0.25f, hy, s * 0.24f, C(0xF2E2C4), 0.6f);
        k.Circle(x - s * 0.25f, hy, s * 0.14f, C(0xFFC83D), 0.4f);
        k.Circle(x + s * 0.25f, hy, s * 0.14f, C(0xFFC83D), 0.4f);
        k.Bead(x - s * 0.25f, hy, s * 0.08f);
        k.Bead(x + s * 0.25f, hy, s * 0.08f);
        k.PolyEdge(C(0xF0A43A), 0.6f, x - s * 0.07f, hy + s * 0.12f, x + s * 0.07f, hy + s * 0.12f, x, hy + s * 0.3f);
        // One pass draws a toe on both feet, at offsets of -0.07, 0 and 0.07 s. The toes come
        // after the branch so they appear to grip it.
        for (var f = -1; f <= 1; f++)
        {
            k.Oval(x - s * 0.2f + f * s * 0.07f, by - s * 0.02f, s * 0.04f, s * 0.07f, C(0xF0A43A), 0.4f);
            k.Oval(x + s * 0.2f + f * s * 0.07f, by - s * 0.02f, s * 0.04f, s * 0.07f, C(0xF0A43A), 0.4f);
        }

        // Fireflies and a leafy frame below.
        for (var i = 0; i < 14; i++)
        {
            var fx = k.X(k.R(0.02f, 0.98f));
            var fy = k.Y(k.R(0.35f, 0.95f));
            // The glow goes down first so that the bright dot stays crisp on top of it.
            k.Glow(fx, fy, k.U * 3, C(0xFFF08A), 0.7f);
            k.Dot(fx, fy, k.U * 0.6f, C(0xFFFBD0));
        }

        k.LeafFringe(k.Box.Bottom, 12, C(0x2F6B45), false);
    }

    private static void Fox(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Woods(k, Autumn, horizon, leafy: true, behind: b => b.Sun(b.X(0.15f), b.Y(0.14f), b.U * 7, C(0xFFD45C)));
        var floor = new SKRect(k.Box.Left, horizon + k.U * 6, k.Box.Right, k.Box.Bottom);
        var leafColours = new[] { C(0xE8742F), C(0xF2B33D), C(0xC4432E), C(0x9C6B3A) };
        for (var i = 0; i < 70; i++)
        {
            var lx = k.R(floor.Left, floor.Right);
            var ly = k.R(floor.Top, floor.Bottom);
            var a = k.R(0f, MathF.PI * 2);
            var len = k.U * k.R(2.5f, 4f);
            // Points the leaf in any direction from its base, with a width of 0.4 of its length.
            // The 4 in i % 4 must match the number of colours, and 70 leaves use the first two 18
            // times and the others 17.
            k.Leaf(lx, ly, lx + MathF.Cos(a) * len, ly + MathF.Sin(a) * len, len * 0.4f, leafColours[i % 4]);
        }

        k.Log(k.X(0.55f), k.Y(0.86f), k.X(0.98f), k.U * 10, C(0x9B6A45));
        k.Mushroom(k.X(0.62f), k.Y(0.82f), k.U * 6, C(0xD8452F));
        k.Mushroom(k.X(0.68f), k.Y(0.82f), k.U * 4, C(0xE37A36));
        var fox = new Beast(C(0xE8742F), C(0xFFF1DC), 1.1f, 0.42f, 0.38f, 0.35f, 0.26f, 0.35f, Ears.Pointed, 0.8f, true);
        // Drawn last so that the fox stands in front of the leaves, log and mushrooms wherever
        // they overlap.
        k.Animal(fox, k.X(0.38f), k.Y(0.88f), k.U * 34);
    }

    private static void Deer(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.58f);
        Woods(k, Morning, horizon, behind: b => b.Sun(b.X(0.7f), b.Y(0.3f), b.U * 8, C(0xFFE28A)));

        // Sun rays through the trees and a path winding into the clearing.
        for (var i = 0; i < 5; i++)
        {
            var rx = k.X(0.1f + i * 0.2f);
            // A ray widens from 8 U at the top to 12 U at the bottom while slanting right. It is
            // faded to 0.25 and drawn before the path and the deer, so it tints the woods but not
            // them.
            k.PolyEdge(Kit.Fade(C(0xFFF6D8), 0.25f), 0f, rx, k.Box.Top, rx + k.U * 8, k.Box.Top, rx + k.U * 24, k.Box.Bottom, rx + k.U * 12, k.Box.Bottom);
        }

        // The path widens from a tenth of the picture at the trees to four tenths at the bottom,
        // which gives depth. It runs 2 U past the box so its lower edge stays out of sight.
        k.Blob(C(0xE4C68E), 0.8f, k.X(0.45f), horizon + k.U * 7, k.X(0.55f), horizon + k.U * 7, k.X(0.75f), k.Box.Bottom + k.U * 2, k.X(0.35f), k.Box.Bottom + k.U * 2);
        k.Stones(new SKRect(k.X(0.4f), horizon + k.U * 10, k.X(0.7f), k.Box.Bottom), 14, C(0xB8AFA0));
        k.Flowers(new SKRect(k.Box.Left, horizon + k.U * 9, k.X(0.38f), k.Box.Bottom), 16, C(0xFFFFFF), C(0xF7C6E0), C(0xFFE066));
        k.Flowers(new SKRect(k.X(0.72f), horizon + k.U * 9, k.Box.Right, k.Box.Bottom), 16, C(0xFFFFFF), C(0xC9B8F5), C(0xFFE066));
        k.Fern(k.X(0.08f), k.Box.Bottom, k.U * 16, C(0x4E9A52));
        k.Fern(k.X(0.93f), k.Box.Bottom, k.U * 14, C(0x5FA85E));
        var deer = new Beast(C(0xC4864E), C(0xF6E6CC), 1.0f, 0.38f, 0.6f, 0.55f, 0.19f, 0.4f, Ears.Long, 0.15f, false, 0.07f);
        // The callback places the antlers and spots from the head and body that Animal reports, in
        // fractions of p.Size, so they follow when the deer's size or position changes.
        k.Animal(deer, k.X(0.47f), k.Y(0.84f), k.U * 36, -1f, p =>
        {
            k.Antlers(p.Head.X - p.Size * 0.05f, p.Head.Y - p.Size * 0.15f, p.Size * 0.4f, C(0x7A5236));
            k.Dots(Spots(p.Body), C(0xF6E6CC), p.Size * 0.12f, p.Size * 0.025f);
        });
    }

    /// <summary>
    /// Gives an oval over the upper back, inset by 15% at the sides and 10% at the top and ending
    /// at mid-height. A body 100 wide and 40 high at the origin gives 15 to 85 across and 4 to 20
    /// down. The caller owns the path.
    /// </summary>
    private static SKPath Spots(SKRect body)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(body.Left + body.Width * 0.15f, body.Top + body.Height * 0.1f, body.Right - body.Width * 0.15f, body.MidY));
        return b.Detach();
    }
}
