/*
 * Draws the twelve puzzle pictures and the emblem of the meadow pack on a SkiaSharp canvas. The
 * Subjects list ties a name to a static scene method, and a scene method first wraps its box in a
 * Lay, then calls Morning for sky and far hill, then paints its own ground and objects. Painting
 * runs from back to front, so the order of statements decides what covers what. The figure
 * helpers, such as Bee, Crow, Hen and Wheel, take a position and a size and are shared between
 * scenes. A single SeededRandom is handed down through the calls, so adding, removing or
 * reordering a random draw alters what is drawn after it.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Morning Meadow, the first pack: farm and meadow life in bright morning light. Its first
/// levels have only a few large pieces, so the early pictures are bold and simple.
/// </summary>
public sealed class MeadowArt : PackArt
{
    /// <summary>
    /// The ground colour of the nearest green: Field, the emblem's hill and the front strip of
    /// HayBales use it, while FarGrass belongs to the distant hill in Morning and Meadow to the
    /// tufts.
    /// </summary>
    private static readonly SKColor Grass = Hex(0x6CC24A);
    private static readonly SKColor FarGrass = Hex(0x9BD46A);
    private static readonly SKColor Meadow = Hex(0x4FA83D);
    private static readonly SKColor Red = Hex(0xD8412F);
    private static readonly SKColor Wood = Hex(0xB07A4A);
    /// <summary>
    /// Field passes the whole array on to Flowers, and the emblem indexes it modulo its length, so
    /// colours can be added or removed without touching either.
    /// </summary>
    private static readonly SKColor[] Blooms = [Hex(0xFFFFFF), Hex(0xFF6FA8), Hex(0xFFD23F), Hex(0xB48CFF)];

    public override string Theme => "meadow";

    /// <summary>
    /// The initializer runs once per MeadowArt instance. The method groups are static and must keep
    /// the shape (SKCanvas, SKRect, SeededRandom), or the entry stops compiling.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("red barn", Barn),
        new("sunflower", Sunflower),
        new("beehive", Beehive),
        new("scarecrow in the wheat", Scarecrow),
        new("sheep on the hill", Sheep),
        new("red tractor", Tractor),
        new("duck pond", DuckPond),
        new("hay bales", HayBales),
        new("hen house", HenHouse),
        new("rabbit warren", Rabbits),
        new("picnic under the oak", Picnic),
        new("vegetable garden", Vegetables),
    ];

    /// <summary>The pack's emblem: a bold red barn on a green hill under the morning sun, readable at cell size.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var c = canvas;
        var lay = new Lay(box);
        // Sizes below are multiples of u and are added to anchor points taken from lay, so a shape
        // keeps its proportions whatever the shape of the box.
        var u = lay.S(1);
        Sky(c, lay.Box, Hex(0x5BB8F0), Hex(0xBFE8FF));
        Sun(c, lay.X(0.78f), lay.Y(0.22f), u * 0.12f, Hex(0xFFE066), Hex(0xFFF4B0), 10);
        Cloud(c, lay.X(0.28f), lay.Y(0.22f), u * 0.34f, SKColors.White, u * 0.012f, rng);
        // Hill only gives back a path, which must be filled here. HillLayer, used by the scenes,
        // takes the canvas and colour itself, and its callers do not fill the result.
        using var hill = Hill(lay.Box, lay.Y(0.72f), u * 0.05f, rng, 1);
        Fill(c, hill, Grass, u * 0.012f);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.8f);
        // Five points make the gable wall: up 0.26u at the side, to a ridge at 0.46u in the
        // middle, and down again. Skia's y grows downwards, so heights are subtracted from ground.
        using var body = Poly(cx - u * 0.26f, ground, cx - u * 0.26f, ground - u * 0.26f, cx, ground - u * 0.46f, cx + u * 0.26f, ground - u * 0.26f, cx + u * 0.26f, ground);
        Fill(c, body, Red, u * 0.014f);
        // A chevron: three points along the outer edge, then three back along the inner one. It is
        // 0.05u thick at the peak and reaches 0.04u past the walls, and the wall's sloping edge
        // lies inside the strip, so the roof hides it.
        using var roof = Poly(cx - u * 0.3f, ground - u * 0.24f, cx, ground - u * 0.5f, cx + u * 0.3f, ground - u * 0.24f, cx + u * 0.26f, ground - u * 0.21f, cx, ground - u * 0.45f, cx - u * 0.26f, ground - u * 0.21f);
        Fill(c, roof, Hex(0xF4F1E8), u * 0.012f);
        using var door = Rect(cx - u * 0.1f, ground - u * 0.2f, cx + u * 0.1f, ground);
        // The door has the same red as the wall, so the pale frame and the two diagonals drawn
        // over it are what make it show.
        Fill(c, door, Red, u * 0.012f);
        Stroke(c, door, Hex(0xF4F1E8), u * 0.02f);
        Line(c, cx - u * 0.1f, ground - u * 0.2f, cx + u * 0.1f, ground, Hex(0xF4F1E8), u * 0.02f);
        Line(c, cx + u * 0.1f, ground - u * 0.2f, cx - u * 0.1f, ground, Hex(0xF4F1E8), u * 0.02f);
        using var loft = Rect(cx - u * 0.05f, ground - u * 0.36f, cx + u * 0.05f, ground - u * 0.27f);
        Fill(c, loft, Hex(0x6B2A1E), u * 0.01f);
        for (var i = 0; i < 5; i++)
        {
            // Five flowers at 0.1, 0.3, 0.5, 0.7 and 0.9 across, alternating between 0.9 and 0.94
            // down. The fifth wraps round to the first colour, since Blooms holds four.
            Flower(c, lay.X(0.1f + i * 0.2f), lay.Y(0.9f + (i % 2) * 0.04f), u * 0.06f, Blooms[i % Blooms.Length]);
        }
    }

    /// <summary>Morning sky with sun and clouds and two far hills; returns the near field's top.</summary>
    /// <summary>How the morning looks: clear, the pink of first light, or a rainbow after a shower.</summary>
    private enum Mood
    {
        /// <summary>
        /// The default for Morning. No branch tests for it by name: it is what is left when the
        /// mood is neither Dawn nor Rainbow.
        /// </summary>
        Clear,
        Dawn,
        Rainbow,
    }

    /// <summary>
    /// Paints the backdrop from far to near: sky, sun, rainbow, clouds, birds, then the far hill.
    /// The sun, clouds and birds are placed at fractions of horizon, so they move up with it; at
    /// 0.5 a clear sun sits at 0.15 and the clouds lie between 0.03 and 0.375. Nothing is returned,
    /// so a scene picks the top of its nearer ground itself, below the horizon it passed in.
    /// </summary>
    private static void Morning(SKCanvas c, Lay lay, SeededRandom rng, float horizon, float sunX = 0.82f, Mood mood = Mood.Clear)
    {
        if (mood == Mood.Dawn)
        {
            Sky(c, lay.Box, Hex(0x7A9AE0), Hex(0xF8B8C8), Hex(0xFFE0A8));
            // At dawn the sun hangs low, at three quarters of the way down to the horizon: with a
            // horizon of 0.4 that is 0.3, against 0.12 in the other moods.
            Sun(c, lay.X(sunX), lay.Y(horizon * 0.75f), lay.S(0.08f), Hex(0xFFC860), Hex(0xFFE0B0), 12);
        }
        else
        {
            // Clear and Rainbow share this sky; the rainbow is added on top of it further down.
            Sky(c, lay.Box, Hex(0x5BB8F0), Hex(0xA8DEFA), Hex(0xFFF1C9));
            Sun(c, lay.X(sunX), lay.Y(horizon * 0.3f), lay.S(0.07f), Hex(0xFFE066), Hex(0xFFF4B0), 12);
        }

        if (mood == Mood.Rainbow)
        {
            SKColor[] bands = [Hex(0xE8463A), Hex(0xF2A81D), Hex(0xFFE070), Hex(0x6AC84A), Hex(0x4A8AE8), Hex(0x8A5AC8)];
            // The outer radius follows lay.W but the bands follow lay.S. The sixth band lies 5 *
            // 0.018 = 0.09 lay.S units inside the first, so r has to stay larger than that.
            var r = lay.W * 0.45f;
            for (var k = 0; k < bands.Length; k++)
            {
                using var arc = new SKPathBuilder();
                // Neighbouring bands are 0.018 apart but stroked 0.02 wide, so they overlap
                // slightly and no sky shows between them.
                var rr = r - k * lay.S(0.018f);
                // Skia measures angles clockwise from the right, so starting at 180 and sweeping
                // 180 runs from the left end over the top to the right end. Both ends lie level
                // with the horizon.
                arc.AddArc(new SKRect(lay.X(0.4f) - rr, lay.Y(horizon) - rr, lay.X(0.4f) + rr, lay.Y(horizon) + rr), 180, 180);
                Stroke(c, arc, bands[k].WithAlpha(150), lay.S(0.02f));
            }
        }

        // Wider pictures get more clouds, with three as the least. If lay.W / lay.U is 1.8, then
        // 1.8 * 3 = 5.4 is cut to 5; a ratio of 1 or below gives 3.
        Clouds(c, rng, lay.Band(0.03f, horizon * 0.75f), Math.Max(3, (int)(lay.W / lay.U * 3)), lay.S(0.2f), mood == Mood.Dawn ? Hex(0xFFE8E8) : SKColors.White, lay.Line);
        Birds(c, rng, lay.Band(horizon * 0.2f, horizon * 0.7f), 5, lay.S(0.018f), Hex(0x3A4A6A));
        // The far hill comes last so that it overlaps the backdrop, including the feet of the
        // rainbow, which end at this same height. The path is needed just for the hatching and is
        // disposed here.
        using var far = HillLayer(c, lay, lay.Y(horizon), lay.S(0.04f), rng, FarGrass, 4);
        Hatch(c, far, -8, lay.S(0.03f), Light(FarGrass, 0.15f), lay.S(0.006f));
    }

    /// <summary>The near field: a green hill from `top` to the bottom, with grass and flowers.</summary>
    private static SKPath Field(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp = 0.03f, int flowers = 60)
    {
        // The path is returned still open for use, so it has no using here: the caller owns it and
        // must dispose it, as the scenes do with using var.
        var field = HillLayer(c, lay, lay.Y(top), lay.S(amp), rng, Grass, 2);
        // The number of tufts grows with the area, cut to a whole number: 1000 by 800 gives 200,
        // and an area under 4000 gives none. The number of flowers does not scale; it is the count
        // the caller passes.
        Tufts(c, rng, field, (int)(lay.W * lay.H / 4000), lay.S(0.03f), Meadow);
        Flowers(c, rng, field, flowers, lay.S(0.022f), Blooms);
        return field;
    }

    /// <summary>
    /// Builds the barn from the centre line cx and the ground line upwards. The wall, roof, doors,
    /// windows and weathervane are offsets from these two, so moving cx or ground moves the whole
    /// building, silo included.
    /// </summary>
    private static void Barn(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            Tree(c, lay.X(0.06f + i * 0.09f), lay.Y(0.52f), lay.S(0.22f + i * 0.03f), Hex(0x3E9A45), lay.Line, rng);
        }

        using var field = Field(c, lay, rng, 0.66f, 0.02f, 40);
        var u = lay.S(1);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.8f);
        // The width and wall height are fixed shares of u, and much of the barn is given in terms
        // of them. The gable adds 0.22u to the 0.32u wall, so the ridge stands 0.54u above the
        // ground.
        var w = u * 0.56f;
        var wall = u * 0.32f;
        Shadow(c, cx, ground, w * 0.62f, u * 0.04f, 90);
        using var body = Poly(cx - w / 2, ground, cx - w / 2, ground - wall, cx, ground - wall - u * 0.22f, cx + w / 2, ground - wall, cx + w / 2, ground);
        Fill(c, body, Red, lay.Line);
        Hatch(c, body, 90, u * 0.035f, Dark(Red, 0.2f), lay.S(0.004f));
        // A chevron strip whose inner peak coincides with the ridge of the wall, with the outer
        // peak 0.04u higher. The eaves reach 0.56 of w from the centre against 0.5 for the wall,
        // an overhang of about 0.034u. If you change the gable height in body, change it here too.
        using var roof = Poly(cx - w * 0.56f, ground - wall + u * 0.01f, cx, ground - wall - u * 0.26f, cx + w * 0.56f, ground - wall + u * 0.01f, cx + w * 0.5f, ground - wall + u * 0.03f, cx, ground - wall - u * 0.22f, cx - w * 0.5f, ground - wall + u * 0.03f);
        Fill(c, roof, Hex(0xF4F1E8), lay.Line);
        // Hayloft door with its white cross brace.
        var loftY = ground - wall - u * 0.06f;
        using var loft = Rect(cx - u * 0.06f, loftY - u * 0.06f, cx + u * 0.06f, loftY + u * 0.05f);
        Fill(c, loft, Hex(0x6B2A1E), lay.Line);
        // The opening runs from 0.06u above loftY to 0.05u below it, so its middle is 0.005u above
        // loftY, which is where this dot goes.
        Dot(c, cx, loftY - u * 0.005f, u * 0.02f, Hex(0xF7D56A));
        var doorTop = ground - wall * 0.62f;
        using var door = Rect(cx - u * 0.11f, doorTop, cx + u * 0.11f, ground);
        // Red on red again: the frame, the diagonals and the middle bar give the door its shape,
        // so they must come after this fill.
        Fill(c, door, Red, lay.Line);
        Stroke(c, door, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx - u * 0.11f, doorTop, cx + u * 0.11f, ground, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx + u * 0.11f, doorTop, cx - u * 0.11f, ground, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx, doorTop, cx, ground, Hex(0xF4F1E8), lay.S(0.01f));
        // Stepping by 2 gives s the values -1 and 1, one for the left side and one for the right.
        // The file uses this loop for many mirrored pairs. The windows are centred about 0.2u from
        // cx, between the door's edge at 0.11u and the wall's at 0.28u.
        for (var s = -1; s <= 1; s += 2)
        {
            using var window = Rect(cx + s * w * 0.36f - u * 0.04f, ground - wall * 0.8f, cx + s * w * 0.36f + u * 0.04f, ground - wall * 0.45f);
            Fill(c, window, Hex(0xFFE9A8), lay.Line);
            Line(c, cx + s * w * 0.36f, ground - wall * 0.8f, cx + s * w * 0.36f, ground - wall * 0.45f, Hex(0xF4F1E8), lay.Line);
        }

        // Silo beside the barn, and a weathervane on the ridge.
        var sx = cx + w * 0.68f;
        using var silo = Rect(sx - u * 0.07f, ground - u * 0.46f, sx + u * 0.07f, ground);
        Fill(c, silo, Hex(0xB8C3CC), lay.Line);
        Hatch(c, silo, 0, u * 0.04f, Hex(0x8D99A6), lay.S(0.004f));
        // The arc's box is centred on the silo's top, 0.46u up, and is as wide as the silo, so the
        // upper half forms a round cap. Close adds the flat base that joins the two ends.
        using var dome = new SKPathBuilder();
        dome.AddArc(new SKRect(sx - u * 0.07f, ground - u * 0.53f, sx + u * 0.07f, ground - u * 0.39f), 180, 180);
        dome.Close();
        Fill(c, dome, Hex(0x7FA0B8), lay.Line);
        Line(c, cx, ground - wall - u * 0.26f, cx, ground - wall - u * 0.33f, Hex(0x3A2A2A), lay.Line);
        using var cock = Poly(cx - u * 0.03f, ground - wall - u * 0.32f, cx + u * 0.03f, ground - wall - u * 0.34f, cx + u * 0.015f, ground - wall - u * 0.3f);
        Flat(c, cock, Hex(0x3A2A2A));
        // The left fence stops just outside the barn wall and the right one starts 0.1u past the
        // silo's centre, which leaves the front of the buildings clear.
        Fence(c, lay.X(0), lay.Y(0.9f), cx - w * 0.55f, lay.Y(0.86f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
        Fence(c, sx + u * 0.1f, lay.Y(0.86f), lay.X(1), lay.Y(0.92f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
    }

    /// <summary>
    /// The sun is moved to the left, at 0.14. The small flowers are painted before the large stem
    /// and bloom, so the main flower covers whatever it overlaps.
    /// </summary>
    private static void Sunflower(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.62f, 0.14f);
        using var field = Field(c, lay, rng, 0.74f, 0.02f, 50);
        var u = lay.S(1);
        // Smaller sunflowers behind the big one, so the sides of the picture differ.
        for (var i = 0; i < 6; i++)
        {
            var t = (i + 0.5f) / 6;
            // The six slots lie at about 0.08, 0.25, 0.42, 0.58, 0.75 and 0.92. The two next to
            // the middle are closer than 0.15 to it and are skipped, leaving four small flowers.
            // The skip comes before the random height, so a skipped slot draws nothing from rng.
            if (MathF.Abs(t - 0.5f) < 0.15f)
            {
                continue;
            }

            var x = lay.X(t);
            var h = u * rng.Float(0.28f, 0.38f);
            Line(c, x, lay.Y(0.85f), x, lay.Y(0.85f) - h, Hex(0x3F8A2E), lay.S(0.012f));
            Bloom(c, x, lay.Y(0.85f) - h, u * 0.07f, lay.Line, rng);
        }

        var cx = lay.X(0.5f);
        var head = lay.Y(0.38f);
        using var stem = new SKPathBuilder();
        // Two matching curves form the stem: up the left edge to the head, then down the right
        // edge, 0.03u further over at all three points. The bend makes it bow to the right. The
        // foot lies 2 units beyond lay.Y(1), so the closing edge is below that line.
        stem.MoveTo(cx - u * 0.015f, lay.Y(1) + 2);
        stem.QuadTo(cx + u * 0.05f, lay.Y(0.7f), cx - u * 0.015f, head);
        stem.LineTo(cx + u * 0.015f, head);
        stem.QuadTo(cx + u * 0.08f, lay.Y(0.7f), cx + u * 0.015f, lay.Y(1) + 2);
        stem.Close();
        Fill(c, stem, Hex(0x3F8A2E), lay.Line);
        for (var s = -1; s <= 1; s += 2)
        {
            var ly = lay.Y(0.72f) + s * u * 0.05f;
            // Both leaves start at cx + 0.02u and not at cx, because the stem has bowed to the
            // right at this height and that point lies inside it. With s at -1 the left leaf also
            // sits 0.1u higher than the right one.
            using var leaf = Blob(cx + u * 0.02f, ly, cx + s * u * 0.12f, ly - u * 0.08f, cx + s * u * 0.25f, ly - u * 0.02f, cx + s * u * 0.12f, ly + u * 0.03f);
            Fill(c, leaf, Hex(0x4FA83D), lay.Line);
            Line(c, cx + u * 0.02f, ly, cx + s * u * 0.22f, ly - u * 0.02f, Hex(0x2F6E25), lay.S(0.005f));
        }

        // Painted after the stem, so that the flower head covers the stem's cut upper end.
        Bloom(c, cx, head, u * 0.26f, lay.Line, rng);
        // A bee and a ladybird to find.
        Bee(c, cx + u * 0.33f, head - u * 0.12f, u * 0.045f, lay.Line);
        Bee(c, cx - u * 0.36f, head + u * 0.05f, u * 0.035f, lay.Line);
    }

    /// <summary>
    /// Draws a sunflower head of radius r around (x, y): two rings of petals, a brown disc, then
    /// the seeds. Both the small flowers and the large one in Sunflower come from here, so a change
    /// shows at both sizes.
    /// </summary>
    private static void Bloom(SKCanvas c, float x, float y, float r, float line, SeededRandom rng)
    {
        var petals = 16;
        for (var ring = 0; ring < 2; ring++)
        {
            for (var k = 0; k < petals; k++)
            {
                // The second ring is turned by half a step. With 16 petals a step is 22.5 degrees,
                // so the yellow petals lie at 11.25, 33.75 and so on, over the gaps between the
                // orange ones.
                var a = (k + ring * 0.5f) * MathF.Tau / petals;
                var tip = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                var side = r * 0.17f;
                // Four points around the petal: its base at 0.4r, one side, the tip at r, the
                // other side. The sides lie at 0.7r and are pushed out by 0.17r at right angles to
                // the petal, using (-sin a, cos a) as the sideways direction.
                using var petal = Blob(
                    x + MathF.Cos(a) * r * 0.4f, y + MathF.Sin(a) * r * 0.4f,
                    x + MathF.Cos(a) * r * 0.7f - MathF.Sin(a) * side, y + MathF.Sin(a) * r * 0.7f + MathF.Cos(a) * side,
                    tip.X, tip.Y,
                    x + MathF.Cos(a) * r * 0.7f + MathF.Sin(a) * side, y + MathF.Sin(a) * r * 0.7f - MathF.Cos(a) * side);
                Fill(c, petal, ring == 0 ? Hex(0xF5A623) : Hex(0xFFCC29), line * 0.8f);
            }
        }

        // The disc reaches 0.45r and the petals begin at 0.4r, so their inner ends are hidden
        // beneath it. That works because the disc is painted after them.
        using var disc = Circle(x, y, r * 0.45f);
        Fill(c, disc, Hex(0x6B3E1F), line);
        for (var i = 0; i < 28; i++)
        {
            // A turn of 2.4 radians is about 137.5 degrees, close to the golden angle, so
            // successive seeds do not line up in spokes.
            var a = i * 2.4f;
            // The square root spreads the seeds evenly over the area instead of crowding the
            // middle. Seed 0 is at the centre and seed 27 at about 0.37r, so with its own radius
            // of 0.035r it stays inside the disc. Dividing by 28f matters, as whole-number
            // division would give 0 for all of them.
            var d = MathF.Sqrt(i / 28f) * r * 0.38f;
            Dot(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r * 0.035f, Hex(0x9C6432));
        }

        _ = rng;
    }

    /// <summary>
    /// Draws a bee of half-length s centred on (x, y), with its eye on the right. The wings go
    /// first so that the body covers their lower parts.
    /// </summary>
    private static void Bee(SKCanvas c, float x, float y, float s, float line)
    {
        using var wingA = Oval(x - s * 0.3f, y - s * 0.7f, s * 0.45f, s * 0.6f);
        using var wingB = Oval(x + s * 0.3f, y - s * 0.7f, s * 0.45f, s * 0.6f);
        Flat(c, wingA, Hex(0xE8F6FF).WithAlpha(220), line * 0.7f, Hex(0x4A5A7A));
        Flat(c, wingB, Hex(0xE8F6FF).WithAlpha(220), line * 0.7f, Hex(0x4A5A7A));
        using var body = Oval(x, y, s, s * 0.65f);
        Fill(c, body, Hex(0xFFC928), line);
        // The stripes are plain rectangles taller than the body, so the canvas is clipped to the
        // body's outline to trim them to its curve.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var k = -1; k <= 1; k += 2)
        {
            using var stripe = Rect(x + k * s * 0.3f - s * 0.14f, y - s, x + k * s * 0.3f + s * 0.14f, y + s);
            Flat(c, stripe, Hex(0x2E2A2A));
        }

        // Restore has to match the Save above. Without it the clip would stay on the canvas, and
        // the eye as well as later shapes would be cut to this bee's body.
        c.Restore();
        Dot(c, x + s * 0.75f, y - s * 0.1f, s * 0.12f, Hex(0x2E2A2A));
    }

    /// <summary>
    /// Works from the hedge at the back to the field, the stand, the hive and finally the bees, so
    /// the bees may fly in front of anything.
    /// </summary>
    private static void Beehive(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.55f, 0.5f);
        var u = lay.S(1);
        // Flowering hedge behind the hive.
        for (var i = 0; i < 7; i++)
        {
            // The modulo binds first, so the mixing weight is 0 for even bushes and 0.6 for odd
            // ones, which makes the hedge alternate between two greens.
            Bush(c, lay.X((i + 0.5f) / 7), lay.Y(0.66f), lay.W / 5, Mix(Hex(0x3E9A45), Hex(0x5DB84A), i % 2 * 0.6f), lay.Line, rng);
        }

        // This rectangle is not painted. It marks the strip, ending at the height where the bushes
        // stand, over which Flowers places the blossoms.
        using var hedge = Rect(lay.X(0), lay.Y(0.5f), lay.X(1), lay.Y(0.66f));
        Flowers(c, rng, hedge, 40, lay.S(0.02f), Hex(0xFF9EC7), Hex(0xFFFFFF));
        using var field = Field(c, lay, rng, 0.7f, 0.015f, 70);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.86f);
        // A stand, then a skep of stacked straw rings.
        using var stand = Rect(cx - u * 0.2f, ground - u * 0.08f, cx + u * 0.2f, ground - u * 0.05f);
        Fill(c, stand, Wood, lay.Line);
        Line(c, cx - u * 0.16f, ground - u * 0.05f, cx - u * 0.18f, ground, Dark(Wood, 0.3f), lay.S(0.015f));
        Line(c, cx + u * 0.16f, ground - u * 0.05f, cx + u * 0.18f, ground, Dark(Wood, 0.3f), lay.S(0.015f));
        Shadow(c, cx, ground, u * 0.25f, u * 0.03f);
        var rings = 6;
        for (var i = 0; i < rings; i++)
        {
            var t = (float)i / rings;
            // The rings narrow towards the top along a rounded curve. The lowest is 0.19u to each
            // side; the sixth, with t about 0.83, is about 0.12u. The factor 0.9 and the added
            // 0.01 keep the top blunt instead of letting it run to a point. The cast in t is
            // needed because i and rings are whole numbers.
            var half = u * (0.18f * MathF.Sqrt(1 - t * t * 0.9f) + 0.01f);
            // The lowest ring rests on the stand, 0.08u above the ground. Rings are 0.08u tall but
            // placed 0.075u apart, so each overlaps the one below by 0.005u and the stack has no
            // gaps.
            var y = ground - u * 0.08f - i * u * 0.075f;
            using var ring = Rect(cx - half, y - u * 0.08f, cx + half, y, u * 0.04f);
            Fill(c, ring, Mix(Hex(0xE8B04A), Hex(0xF2C867), i % 2), lay.Line);
            Hatch(c, ring, 60, u * 0.02f, Hex(0xC48A30), lay.S(0.004f));
        }

        // Just the upper half of the circle is drawn, from 0.11u to 0.16u above the ground. That
        // lies within the lowest ring, which covers 0.08u to 0.16u.
        using var doorway = new SKPathBuilder();
        doorway.AddArc(new SKRect(cx - u * 0.05f, ground - u * 0.16f, cx + u * 0.05f, ground - u * 0.06f), 180, 180);
        doorway.Close();
        Flat(c, doorway, Hex(0x3A2414));
        // Bees on looping flight paths across the picture.
        using var trail = new SKPathBuilder();
        // The trail begins 0.12u above the ground, inside the dark doorway, so the bees seem to
        // come out of the hive.
        trail.MoveTo(cx, ground - u * 0.12f);
        trail.CubicTo(lay.X(0.8f), lay.Y(0.4f), lay.X(0.15f), lay.Y(0.2f), lay.X(0.1f), lay.Y(0.45f));
        // Dashes and gaps have equal length, 0.02u. The line is drawn with its own paint because
        // it needs this path effect, which has to stay alive until DrawPath has run.
        using var dash = SKPathEffect.CreateDash([u * 0.02f, u * 0.02f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Hex(0x5A4A3A).WithAlpha(150), StrokeWidth = lay.S(0.005f), PathEffect = dash };
        // DrawPath needs an SKPath, so the finished path is taken out of the builder. It is a
        // separate object and gets its own using.
        using var trailPath = trail.Detach();
        c.DrawPath(trailPath, paint);
        for (var i = 0; i < 7; i++)
        {
            // A bee takes three numbers from rng, for across, down and size, in the order the
            // arguments are evaluated. Swapping the arguments would give different bees from the
            // same seed.
            Bee(c, lay.X(rng.Float(0.08f, 0.92f)), lay.Y(rng.Float(0.12f, 0.6f)), u * rng.Float(0.025f, 0.04f), lay.Line);
        }

        // A honey jar in the grass.
        var jx = lay.X(0.85f);
        using var jar = Rect(jx - u * 0.06f, ground - u * 0.11f, jx + u * 0.06f, ground + u * 0.03f, u * 0.02f);
        Fill(c, jar, Hex(0xF2A81D), lay.Line);
        // The lid's lower edge is 0.105u above the ground and the jar's top 0.11u, so the lid
        // overlaps the glass by 0.005u.
        using var lid = Rect(jx - u * 0.065f, ground - u * 0.14f, jx + u * 0.065f, ground - u * 0.105f, u * 0.01f);
        Fill(c, lid, Hex(0xE04A4A), lay.Line);
    }

    /// <summary>
    /// The figure is measured downwards from top, the line near its hat, while ground serves just
    /// the foot of the post. The wheat and its flowers are finished before the post and clothes, so
    /// the scarecrow stands in front of them.
    /// </summary>
    private static void Scarecrow(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.5f, 0.2f);
        var u = lay.S(1);
        // Wheat field in bands of gold, with rows of ears.
        using var wheat = HillLayer(c, lay, lay.Y(0.58f), lay.S(0.03f), rng, Hex(0xF2C14E), 3);
        Hatch(c, wheat, 12, u * 0.05f, Hex(0xD9A03A), lay.S(0.01f));
        // A farm on the far hill, and poppies and cornflowers among the ears.
        for (var i = 0; i < 3; i++)
        {
            Tree(c, lay.X(0.08f + i * 0.07f), lay.Y(0.52f), u * (0.12f + i * 0.02f), Hex(0x4F9A3A), lay.Line * 0.8f, rng);
        }

        using var farm = Rect(lay.X(0.8f), lay.Y(0.5f) - u * 0.07f, lay.X(0.8f) + u * 0.1f, lay.Y(0.5f));
        Fill(c, farm, Red, lay.Line * 0.8f);
        using var farmRoof = Poly(lay.X(0.8f) - u * 0.01f, lay.Y(0.5f) - u * 0.07f, lay.X(0.8f) + u * 0.05f, lay.Y(0.5f) - u * 0.11f, lay.X(0.8f) + u * 0.11f, lay.Y(0.5f) - u * 0.07f);
        Fill(c, farmRoof, Hex(0xF4F1E8), lay.Line * 0.8f);
        Flowers(c, rng, wheat, 45, lay.S(0.028f), Hex(0xE8302A), Hex(0x3E6AE8));
        for (var i = 0; i < 150; i++)
        {
            var x = lay.X(rng.Float(0, 1));
            var y = lay.Y(rng.Float(0.62f, 1.04f));
            // The size grows with y, so ears lower in the picture look nearer. The ears are
            // painted in random order, not sorted by depth. The range goes a little past 1, which
            // lets some stand with their foot beyond lay.Y(1).
            Ear(c, x, y, u * (0.03f + 0.08f * (y - lay.Y(0.6f)) / lay.H), lay.Line);
        }

        var cx = lay.X(0.48f);
        var ground = lay.Y(0.9f);
        var top = lay.Y(0.22f);
        Line(c, cx, ground, cx, top + u * 0.1f, Hex(0x7A4E33), lay.S(0.025f));
        // The crossbar ends where the sleeves end and runs through the middle part of their
        // height, so the shirt painted next covers it.
        Line(c, cx - u * 0.3f, top + u * 0.22f, cx + u * 0.3f, top + u * 0.22f, Hex(0x7A4E33), lay.S(0.022f));
        // Shirt with patches, straw poking out of the cuffs.
        using var shirt = Poly(cx - u * 0.3f, top + u * 0.18f, cx + u * 0.3f, top + u * 0.18f, cx + u * 0.3f, top + u * 0.27f, cx + u * 0.12f, top + u * 0.27f, cx + u * 0.14f, top + u * 0.5f, cx - u * 0.14f, top + u * 0.5f, cx - u * 0.12f, top + u * 0.27f, cx - u * 0.3f, top + u * 0.27f);
        Fill(c, shirt, Hex(0x3E7CC9), lay.Line);
        // Two hatchings at right angles with the same spacing make the check pattern.
        Hatch(c, shirt, 0, u * 0.03f, Hex(0x2F63A8), lay.S(0.005f));
        Hatch(c, shirt, 90, u * 0.03f, Hex(0x2F63A8), lay.S(0.005f));
        using var patch = Rect(cx + u * 0.03f, top + u * 0.33f, cx + u * 0.09f, top + u * 0.39f);
        Fill(c, patch, Hex(0xE04A4A), lay.Line * 0.7f);
        for (var s = -1; s <= 1; s += 2)
        {
            for (var k = 0; k < 4; k++)
            {
                // Four straws fan out of each cuff. At the sleeve they lie from 0.19u to 0.265u
                // below top, inside the cuff's 0.18u to 0.27u, and at the outer end they spread
                // from 0.17u to 0.275u.
                Line(c, cx + s * u * 0.3f, top + u * (0.19f + k * 0.025f), cx + s * u * 0.36f, top + u * (0.17f + k * 0.035f), Hex(0xF2C14E), lay.S(0.008f));
            }
        }

        // The point at 0.58u in the middle is the crotch: it cuts a notch up between the two legs,
        // which end at 0.72u.
        using var trousers = Poly(cx - u * 0.14f, top + u * 0.5f, cx + u * 0.14f, top + u * 0.5f, cx + u * 0.16f, top + u * 0.72f, cx + u * 0.03f, top + u * 0.72f, cx, top + u * 0.58f, cx - u * 0.03f, top + u * 0.72f, cx - u * 0.16f, top + u * 0.72f);
        Fill(c, trousers, Hex(0x8A6A3A), lay.Line);
        using var face = Circle(cx, top + u * 0.1f, u * 0.085f);
        Fill(c, face, Hex(0xF0DDA8), lay.Line);
        Dot(c, cx - u * 0.03f, top + u * 0.09f, u * 0.012f, Hex(0x2E2A2A));
        Dot(c, cx + u * 0.03f, top + u * 0.09f, u * 0.012f, Hex(0x2E2A2A));
        using var smile = new SKPathBuilder();
        smile.MoveTo(cx - u * 0.035f, top + u * 0.13f);
        smile.QuadTo(cx, top + u * 0.16f, cx + u * 0.035f, top + u * 0.13f);
        Stroke(c, smile, Hex(0x2E2A2A), lay.Line);
        // The brim crosses the upper part of the face, so the hat must be painted after it. The
        // crown then goes on the brim, and the band on the crown.
        using var brim = Oval(cx, top + u * 0.035f, u * 0.16f, u * 0.03f);
        Fill(c, brim, Hex(0xE8C170), lay.Line);
        using var crown = Poly(cx - u * 0.08f, top + u * 0.03f, cx - u * 0.06f, top - u * 0.06f, cx + u * 0.06f, top - u * 0.06f, cx + u * 0.08f, top + u * 0.03f);
        Fill(c, crown, Hex(0xE8C170), lay.Line);
        using var band = Rect(cx - u * 0.075f, top - u * 0.005f, cx + u * 0.075f, top + u * 0.02f);
        Flat(c, band, Hex(0xE04A4A));
        // A crow on the arm and more in the sky.
        Crow(c, cx + u * 0.26f, top + u * 0.205f, u * 0.05f, lay.Line);
        // This second crow is at 0.66, below the top of the wheat at 0.58, so it appears in the
        // field.
        Crow(c, lay.X(0.85f), lay.Y(0.66f), u * 0.045f, lay.Line);
    }

    /// <summary>
    /// Draws one stalk of wheat with its foot at (x, y), leaning slightly right. The head is
    /// centred 1.8s up and reaches 0.5s either way, so it covers the stalk's end at 1.6s. The total
    /// height is 2.3s: 0.115u for s of 0.05u.
    /// </summary>
    private static void Ear(SKCanvas c, float x, float y, float s, float line)
    {
        Line(c, x, y, x + s * 0.2f, y - s * 1.6f, Hex(0xC08A2E), s * 0.12f);
        using var head = Oval(x + s * 0.25f, y - s * 1.8f, s * 0.2f, s * 0.5f);
        Fill(c, head, Hex(0xF5CF63), line * 0.5f);
    }

    /// <summary>
    /// Draws a crow facing right; there is no flag to turn it, unlike Duck or Hen. The body reaches
    /// 0.2s below y, so a caller that wants it perched puts y that much above the perch.
    /// </summary>
    private static void Crow(SKCanvas c, float x, float y, float s, float line)
    {
        using var body = Blob(x - s, y - s * 0.2f, x, y - s * 0.7f, x + s * 0.8f, y - s * 0.5f, x + s * 0.6f, y + s * 0.1f, x - s * 0.3f, y + s * 0.2f);
        Fill(c, body, Hex(0x3A3848), line);
        using var beak = Poly(x + s * 0.75f, y - s * 0.55f, x + s * 1.15f, y - s * 0.45f, x + s * 0.75f, y - s * 0.35f);
        Flat(c, beak, Hex(0xF2A81D));
        Dot(c, x + s * 0.55f, y - s * 0.5f, s * 0.08f, SKColors.White);
    }

    /// <summary>
    /// Draws a sheep standing on the line ground, with x at the middle of its body. The same helper
    /// serves the large foreground sheep and the tiny distant ones, as everything but the outline
    /// width scales with s.
    /// </summary>
    private static void Lamb(SKCanvas c, float x, float ground, float s, float line, bool black, bool facingLeft)
    {
        // Turns the animal by mirroring the offsets of the head, ear and eye. The legs and fleece
        // do not use it.
        var dir = facingLeft ? -1 : 1;
        Shadow(c, x, ground, s * 0.9f, s * 0.12f);
        for (var k = -1; k <= 1; k += 2)
        {
            Line(c, x + k * s * 0.4f, ground - s * 0.4f, x + k * s * 0.45f, ground, Hex(0x2E2A2A), s * 0.12f);
        }

        using var fleece = new SKPathBuilder();
        // Seven circles of radius 0.3s sit on an ellipse of 0.5s by 0.25s. They are large enough
        // to cover its middle, so no hole is left, and their outer arcs form the woolly edge.
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7;
            fleece.AddCircle(x + MathF.Cos(a) * s * 0.5f, ground - s * 0.65f + MathF.Sin(a) * s * 0.25f, s * 0.3f);
        }

        using var raw = fleece.Detach();
        // Simplify merges the circles into one shape, so that the outline runs round the edge and
        // not across the fleece. It returns null when it fails; a copy of the raw path is used
        // then, not raw itself, because both variables are disposed at the end.
        using var wool = raw.Simplify() ?? new SKPath(raw);
        Fill(c, wool, black ? Hex(0x5A5060) : Hex(0xFBF8F0), line);
        using var head = Oval(x + dir * s * 0.85f, ground - s * 0.75f, s * 0.25f, s * 0.2f);
        Fill(c, head, Hex(0x3A3440), line);
        using var ear = Oval(x + dir * s * 0.7f, ground - s * 0.85f, s * 0.12f, s * 0.06f);
        Fill(c, ear, Hex(0x3A3440), line * 0.7f);
        Dot(c, x + dir * s * 0.92f, ground - s * 0.8f, s * 0.05f, SKColors.White);
    }

    /// <summary>
    /// Ground is stacked in layers at 0.42, 0.5 and 0.7, with the wall between the last two. Sheep
    /// get smaller the higher up they stand: 0.28u at 0.9 but 0.06u at 0.55.
    /// </summary>
    private static void Sheep(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.42f, 0.7f, Mood.Rainbow);
        var u = lay.S(1);
        using var mid = HillLayer(c, lay, lay.Y(0.5f), lay.S(0.05f), rng, Hex(0x86CC5A), 2);
        Hatch(c, mid, -20, u * 0.045f, Hex(0x78BE4E), lay.S(0.008f));
        // A dry-stone wall winds across the middle.
        for (var i = 0; i < 40; i++)
        {
            var t = i / 40f;
            var x = lay.X(t);
            // The wall follows a sine wave between 0.55 and 0.65: it starts at 0.6, is lowest in
            // the picture about a third of the way across, and highest near the right end.
            var y = lay.Y(0.6f + 0.05f * MathF.Sin(t * 5));
            // The half-width is an eightieth of lay.W, so forty stones side by side add up to
            // lay.W. Changing the number of stones means changing this divisor too.
            using var stone = Oval(x, y, lay.W / 80, u * 0.02f);
            // The weight runs through 0, 0.5 and 1 as i % 3 is 0, 1 and 2, giving three shades of
            // grey in turn.
            Fill(c, stone, Mix(Hex(0xA8A29A), Hex(0xC9C3B8), i % 3 / 2f), lay.Line * 0.7f);
        }

        using var field = Field(c, lay, rng, 0.7f, 0.02f, 50);
        Lamb(c, lay.X(0.45f), lay.Y(0.9f), u * 0.28f, lay.Line, false, false);
        Lamb(c, lay.X(0.78f), lay.Y(0.8f), u * 0.18f, lay.Line, false, true);
        // The last two arguments are black and facingLeft, in that order, so this is the one black
        // sheep in the foreground.
        Lamb(c, lay.X(0.16f), lay.Y(0.82f), u * 0.16f, lay.Line, true, false);
        for (var i = 0; i < 4; i++)
        {
            // One of the four distant sheep, the third, is black, and the first and third face
            // left. The shift across keeps them from standing at exact intervals.
            Lamb(c, lay.X(0.15f + i * 0.22f + rng.Float(-0.03f, 0.03f)), lay.Y(0.55f), u * 0.06f, lay.Line * 0.6f, i == 2, i % 2 == 0);
        }

        // Shepherd's crook leaning on the wall.
        using var crook = new SKPathBuilder();
        crook.MoveTo(lay.X(0.92f), lay.Y(0.95f));
        crook.LineTo(lay.X(0.92f), lay.Y(0.6f));
        // The arc starts at its right-hand side, straight above the end of the shaft, and sweeps
        // 200 degrees anticlockwise over the top to form the hook. Passing false joins it to the
        // shaft with a line instead of starting a new piece.
        crook.ArcTo(new SKRect(lay.X(0.92f) - u * 0.06f, lay.Y(0.6f) - u * 0.06f, lay.X(0.92f), lay.Y(0.6f) + u * 0.0f), 0, -200, false);
        Stroke(c, crook, Hex(0x7A4E33), lay.S(0.014f));
    }

    /// <summary>
    /// Draws a wheel around its centre, so a caller that wants it on the ground passes y as the
    /// ground minus r, as Tractor does.
    /// </summary>
    private static void Wheel(SKCanvas c, float x, float y, float r, SKColor hub, float line)
    {
        using var tyre = Circle(x, y, r);
        Fill(c, tyre, Hex(0x3A3440), line);
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.Tau / 12;
            // Twelve short treads run from 0.8r to 1.02r, just past the tyre's edge, which
            // roughens its outline.
            Line(c, x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, x + MathF.Cos(a) * r * 1.02f, y + MathF.Sin(a) * r * 1.02f, Hex(0x5A5466), r * 0.12f);
        }

        using var rim = Circle(x, y, r * 0.55f);
        Fill(c, rim, hub, line);
        Dot(c, x, y, r * 0.15f, Dark(hub, 0.4f));
    }

    /// <summary>
    /// The far left of the trailer is at cx - 0.82u and the bonnet ends at cx + 0.32u, 1.14u in
    /// all. As u is at most lay.W / 1.25, that is at most about 0.91 of lay.W. Making either
    /// vehicle longer means checking that divisor again.
    /// </summary>
    private static void Tractor(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.48f, 0.15f);
        // The tractor and its trailer are wide: keep both in frame on tall boards.
        var u = Math.Min(lay.S(1), lay.W / 1.25f);
        // Ploughed field in stripes behind, a track in front.
        using var ploughed = HillLayer(c, lay, lay.Y(0.56f), lay.S(0.03f), rng, Hex(0xA8744A), 3);
        Hatch(c, ploughed, -6, u * 0.035f, Hex(0x8A5A36), lay.S(0.012f));
        using var field = Field(c, lay, rng, 0.72f, 0.01f, 40);
        using var track = Rect(lay.X(-0.02f), lay.Y(0.83f), lay.X(1.02f), lay.Y(0.93f));
        Fill(c, track, Hex(0xC9A06A), 0);
        Pebbles(c, rng, track, 30, u * 0.012f, Hex(0xA8907A), lay.Line);
        // The tractor is moved right to make room for the trailer: together they reach 0.58u to
        // the left and 0.56u to the right of lay.X(0.5), so the pair is nearly centred.
        var cx = lay.X(0.5f) + u * 0.24f;
        var ground = lay.Y(0.9f);
        Shadow(c, cx, ground, u * 0.38f, u * 0.035f, 90);
        using var bonnet = Rect(cx - u * 0.05f, ground - u * 0.3f, cx + u * 0.32f, ground - u * 0.14f, u * 0.03f);
        Fill(c, bonnet, Red, lay.Line);
        Hatch(c, bonnet, 90, u * 0.025f, Dark(Red, 0.3f), lay.S(0.005f));
        // The cab comes after the bonnet and overlaps its left end, which hides the joint between
        // them.
        using var cab = Poly(cx - u * 0.3f, ground - u * 0.14f, cx - u * 0.28f, ground - u * 0.55f, cx + u * 0.02f, ground - u * 0.55f, cx + u * 0.05f, ground - u * 0.14f);
        Fill(c, cab, Red, lay.Line);
        using var glass = Poly(cx - u * 0.24f, ground - u * 0.3f, cx - u * 0.23f, ground - u * 0.5f, cx - u * 0.01f, ground - u * 0.5f, cx + u * 0.0f, ground - u * 0.3f);
        Fill(c, glass, Hex(0xBFE6F5), lay.Line);
        Line(c, cx - u * 0.2f, ground - u * 0.48f, cx - u * 0.1f, ground - u * 0.34f, SKColors.White.WithAlpha(180), lay.S(0.01f));
        using var roof = Rect(cx - u * 0.33f, ground - u * 0.59f, cx + u * 0.06f, ground - u * 0.54f, u * 0.015f);
        Fill(c, roof, Hex(0xF4F1E8), lay.Line);
        using var exhaust = Rect(cx + u * 0.2f, ground - u * 0.42f, cx + u * 0.23f, ground - u * 0.3f);
        Fill(c, exhaust, Hex(0x6A6470), lay.Line);
        for (var k = 0; k < 4; k++)
        {
            // Four puffs drift away from the exhaust, each 0.06u further right and 0.06u higher
            // than the last, while their size grows from 0.06u to 0.12u.
            Cloud(c, cx + u * (0.24f + k * 0.06f), ground - u * (0.46f + k * 0.06f), u * (0.06f + k * 0.02f), Hex(0xE8E4EE), lay.Line * 0.6f, rng);
        }

        // Both wheels sit at the ground minus their own radius, so the large rear one and the
        // small front one touch the same line.
        Wheel(c, cx - u * 0.17f, ground - u * 0.17f, u * 0.17f, Hex(0xFFC928), lay.Line);
        Wheel(c, cx + u * 0.24f, ground - u * 0.09f, u * 0.09f, Hex(0xFFC928), lay.Line);
        // A trailer of pumpkins behind.
        var tx = cx - u * 0.62f;
        using var trailer = Rect(tx - u * 0.2f, ground - u * 0.22f, tx + u * 0.2f, ground - u * 0.1f);
        Fill(c, trailer, Wood, lay.Line);
        Hatch(c, trailer, 0, u * 0.03f, Dark(Wood, 0.3f), lay.S(0.005f));
        for (var k = 0; k < 3; k++)
        {
            // The pumpkins' lower edge is 0.21u above the ground and the trailer's rim 0.22u, so
            // they overlap the rim slightly and do not float above it.
            using var pumpkin = Oval(tx - u * 0.12f + k * u * 0.12f, ground - u * 0.26f, u * 0.065f, u * 0.05f);
            Fill(c, pumpkin, Hex(0xF28A1D), lay.Line);
        }

        // The drawbar spans the 0.12u between the trailer's right edge, at cx - 0.42u, and the
        // tractor at cx - 0.3u.
        Line(c, tx + u * 0.2f, ground - u * 0.14f, cx - u * 0.3f, ground - u * 0.14f, Hex(0x3A3440), lay.S(0.012f));
        Wheel(c, tx, ground - u * 0.07f, u * 0.07f, Hex(0xC9C3B8), lay.Line);
    }

    /// <summary>
    /// Draws a duck around (x, y), with a facing sign d on every sideways offset, so a left-facing
    /// duck is an exact mirror image. The drake flag changes colours, not shape.
    /// </summary>
    private static void Duck(SKCanvas c, float x, float y, float s, float line, bool drake, bool facingLeft)
    {
        var d = facingLeft ? -1 : 1;
        using var body = Blob(x - d * s, y - s * 0.45f, x - d * s * 0.2f, y - s * 0.15f, x + d * s * 0.7f, y - s * 0.2f, x + d * s * 0.6f, y + s * 0.3f, x - d * s * 0.5f, y + s * 0.3f);
        Fill(c, body, drake ? Hex(0xEDE6D8) : Hex(0xC49A6C), line);
        using var wing = Blob(x - d * s * 0.5f, y - s * 0.1f, x + d * s * 0.1f, y - s * 0.15f, x + d * s * 0.3f, y + s * 0.1f, x - d * s * 0.2f, y + s * 0.15f);
        Fill(c, wing, drake ? Hex(0xB8B0A0) : Hex(0x9A7450), line * 0.7f);
        using var head = Circle(x + d * s * 0.55f, y - s * 0.55f, s * 0.28f);
        Fill(c, head, drake ? Hex(0x2E8A5A) : Hex(0xA87E54), line);
        using var beak = Poly(x + d * s * 0.75f, y - s * 0.6f, x + d * s * 1.1f, y - s * 0.52f, x + d * s * 0.75f, y - s * 0.45f);
        Fill(c, beak, Hex(0xF2A81D), line * 0.7f);
        Dot(c, x + d * s * 0.6f, y - s * 0.62f, s * 0.06f, Hex(0x1A1A22));
    }

    private static void DuckPond(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.4f, 0.5f, Mood.Dawn);
        var u = lay.S(1);
        using var field = Field(c, lay, rng, 0.46f, 0.02f, 80);
        // Weeping willow on the left, reeds on the right.
        Tree(c, lay.X(0.12f), lay.Y(0.58f), u * 0.5f, Hex(0x6FB84A), lay.Line, rng);
        // The pond is centred at 0.72 with a half-height of 0.17, so it runs from 0.55 to 0.89.
        // The gradient below uses those two values as its ends; move them together.
        using var pond = Oval(lay.X(0.52f), lay.Y(0.72f), lay.W * 0.4f, lay.H * 0.17f);
        using var water = SKShader.CreateLinearGradient(new SKPoint(0, lay.Y(0.55f)), new SKPoint(0, lay.Y(0.89f)), [Hex(0x8AD3F0), Hex(0x3A8FCB)], SKShaderTileMode.Clamp);
        Paint(c, pond, water, Hex(0x6A5A3A), lay.Line * 1.6f);
        Hatch(c, pond, 0, u * 0.04f, Hex(0xB8E6F8).WithAlpha(160), lay.S(0.006f));
        for (var i = 0; i < 5; i++)
        {
            // The pads lie on an ellipse of 0.3 by 0.1, inside the pond's 0.4 by 0.17. Steps of
            // 1.9 radians, about 109 degrees, scatter the five round it at roughly 0, 109, 218,
            // 327 and 75 degrees.
            var x = lay.X(0.52f) + lay.W * 0.3f * MathF.Cos(i * 1.9f);
            var y = lay.Y(0.72f) + lay.H * 0.1f * MathF.Sin(i * 1.9f);
            using var pad = new SKPathBuilder();
            // The arc covers 320 degrees from 20 round to 340. The line to the centre and the
            // Close then cut the missing 40 degrees out as a notch on the right.
            pad.AddArc(new SKRect(x - u * 0.04f, y - u * 0.02f, x + u * 0.04f, y + u * 0.02f), 20, 320);
            pad.LineTo(x, y);
            pad.Close();
            Fill(c, pad, Hex(0x4FA83D), lay.Line * 0.7f);
            if (i % 2 == 0)
            {
                Flower(c, x, y - u * 0.01f, u * 0.025f, Hex(0xFF9EC7));
            }
        }

        Duck(c, lay.X(0.46f), lay.Y(0.72f), u * 0.1f, lay.Line, true, false);
        Duck(c, lay.X(0.62f), lay.Y(0.77f), u * 0.09f, lay.Line, false, true);
        for (var k = 0; k < 3; k++)
        {
            // The ducklings are drawn with Chick, which takes the centre of the body and not a
            // ground line.
            Chick(c, lay.X(0.7f) + k * u * 0.05f, lay.Y(0.8f) + k * u * 0.01f, u * 0.022f, lay.Line * 0.7f);
        }

        // A duck house on a post, a frog on a pad, a dragonfly, stepping stones.
        var hx = lay.X(0.3f);
        var hy = lay.Y(0.66f);
        Line(c, hx, hy, hx, lay.Y(0.74f), Wood, lay.S(0.014f));
        using var hut = Rect(hx - u * 0.06f, hy - u * 0.08f, hx + u * 0.06f, hy);
        Fill(c, hut, Hex(0xF2D27A), lay.Line);
        using var hutRoof = Poly(hx - u * 0.08f, hy - u * 0.075f, hx, hy - u * 0.13f, hx + u * 0.08f, hy - u * 0.075f);
        Fill(c, hutRoof, Red, lay.Line);
        using var hole = Circle(hx, hy - u * 0.04f, u * 0.02f);
        Flat(c, hole, Hex(0x3A2414));
        var fx = lay.X(0.8f);
        var fy = lay.Y(0.69f);
        using var frog = Oval(fx, fy - u * 0.015f, u * 0.03f, u * 0.02f);
        Fill(c, frog, Hex(0x6AC84A), lay.Line * 0.7f);
        Dot(c, fx - u * 0.015f, fy - u * 0.035f, u * 0.01f, SKColors.White);
        Dot(c, fx + u * 0.015f, fy - u * 0.035f, u * 0.01f, SKColors.White);
        // The pupils use the same centres as the white dots at half their radius, so they must
        // follow them.
        Dot(c, fx - u * 0.015f, fy - u * 0.035f, u * 0.005f, Hex(0x1A1A22));
        Dot(c, fx + u * 0.015f, fy - u * 0.035f, u * 0.005f, Hex(0x1A1A22));
        var gx = lay.X(0.58f);
        var gy = lay.Y(0.52f);
        Line(c, gx - u * 0.04f, gy, gx + u * 0.04f, gy, Hex(0x3E6AC8), lay.S(0.008f));
        using var wings = Oval(gx, gy - u * 0.012f, u * 0.03f, u * 0.01f);
        Flat(c, wings, Hex(0xC8ECFF).WithAlpha(200), lay.Line * 0.5f, Hex(0x3E6AC8));
        for (var k = 0; k < 4; k++)
        {
            using var stone = Oval(lay.X(0.12f + k * 0.05f), lay.Y(0.9f - k * 0.02f), u * 0.03f, u * 0.015f);
            Fill(c, stone, Hex(0xB8B0A8), lay.Line * 0.7f);
        }

        for (var i = 0; i < 14; i++)
        {
            var x = lay.X(0.84f + i * 0.012f);
            var h = u * rng.Float(0.14f, 0.25f);
            Line(c, x, lay.Y(0.82f), x + u * 0.01f, lay.Y(0.82f) - h, Hex(0x3F8A2E), lay.S(0.007f));
            // Every third reed, five of the fourteen, carries a brown head at the tip of its stem.
            // The head reuses h, so the random height is drawn once per reed.
            if (i % 3 == 0)
            {
                using var mace = Oval(x + u * 0.01f, lay.Y(0.82f) - h, u * 0.01f, u * 0.03f);
                Fill(c, mace, Hex(0x7A4E33), lay.Line * 0.5f);
            }
        }

        // A little jetty.
        using var jetty = Poly(lay.X(0.2f), lay.Y(0.82f), lay.X(0.35f), lay.Y(0.76f), lay.X(0.36f), lay.Y(0.78f), lay.X(0.22f), lay.Y(0.85f));
        // Painted last of all, so the planks lie over the pond's edge and not under the water.
        Fill(c, jetty, Wood, lay.Line);
    }

    /// <summary>
    /// Draws a round bale lying on its side, seen partly from the end. The round face is centred
    /// 0.4r right of x and is 1.6r tall, the same as the side, so their tops and bottoms line up.
    /// The whole reaches from x - r to x + 0.95r.
    /// </summary>
    private static void Bale(SKCanvas c, float x, float ground, float r, float line)
    {
        Shadow(c, x, ground, r * 1.1f, r * 0.15f);
        using var side = Rect(x - r, ground - r * 1.6f, x + r * 0.4f, ground, r * 0.1f);
        Fill(c, side, Hex(0xE3B04B), line);
        Hatch(c, side, 80, r * 0.12f, Hex(0xC8902E), line * 0.7f);
        using var face = Oval(x + r * 0.4f, ground - r * 0.8f, r * 0.55f, r * 0.8f);
        Fill(c, face, Hex(0xF2CC6A), line);
        for (var k = 1; k <= 3; k++)
        {
            // The rings are the face's outline scaled to a quarter, a half and three quarters.
            using var ring = Oval(x + r * 0.4f, ground - r * 0.8f, r * 0.55f * k / 4, r * 0.8f * k / 4);
            Stroke(c, ring, Hex(0xC8902E), line * 0.6f);
        }
    }

    /// <summary>
    /// The stubble hill fills the role that Field has in other scenes. A narrow green hill is added
    /// at the very end as the front edge.
    /// </summary>
    private static void HayBales(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.45f, 0.3f);
        var u = lay.S(1);
        using var stubble = HillLayer(c, lay, lay.Y(0.52f), lay.S(0.04f), rng, Hex(0xE9CF7A), 3);
        Hatch(c, stubble, 75, u * 0.018f, Hex(0xD1B05A), lay.S(0.004f));
        Hatch(c, stubble, -4, u * 0.07f, Hex(0xCFA64A), lay.S(0.012f));
        // Small bales on the far field, a stack of square bales, then big round ones in front.
        for (var i = 0; i < 6; i++)
        {
            Bale(c, lay.X(0.08f + i * 0.17f + rng.Float(-0.02f, 0.02f)), lay.Y(0.6f + (i % 2) * 0.04f), u * 0.04f, lay.Line * 0.6f);
        }

        Flowers(c, rng, stubble, 30, lay.S(0.022f), Hex(0xE8302A), Hex(0xFFFFFF));
        var sx = lay.X(0.06f);
        for (var row = 0; row < 3; row++)
        {
            // The rows hold 3, 2 and 1 blocks, six in all. Changing the number of rows also means
            // changing the 3 in this condition.
            for (var k = 0; k < 3 - row; k++)
            {
                // Each row is shifted by half a block, so a block rests across the joint of the
                // two below; the single top one starts a full block, 0.1u, in from the left.
                var x = sx + (k + row * 0.5f) * u * 0.1f;
                var y = lay.Y(0.8f) - row * u * 0.06f;
                using var block = Rect(x, y - u * 0.06f, x + u * 0.1f, y, u * 0.008f);
                Fill(c, block, Hex(0xEBC25A), lay.Line * 0.8f);
                Hatch(c, block, 0, u * 0.015f, Hex(0xC8902E), lay.S(0.003f));
                Line(c, x + u * 0.03f, y - u * 0.06f, x + u * 0.03f, y, Hex(0xB05A2A), lay.S(0.004f));
                Line(c, x + u * 0.07f, y - u * 0.06f, x + u * 0.07f, y, Hex(0xB05A2A), lay.S(0.004f));
            }
        }

        Bale(c, lay.X(0.38f), lay.Y(0.92f), u * 0.2f, lay.Line);
        Bale(c, lay.X(0.74f), lay.Y(0.84f), u * 0.15f, lay.Line);
        // The bale is 1.6 * 0.2u = 0.32u tall, and the crow's body reaches 0.01u below its y, so
        // 0.33u puts the bird exactly on top.
        Crow(c, lay.X(0.3f), lay.Y(0.92f) - u * 0.33f, u * 0.05f, lay.Line);
        Rabbit(c, lay.X(0.58f), lay.Y(0.95f), u * 0.09f, Hex(0xA88A6E), lay.Line, true);
        Birds(c, rng, lay.Band(0.15f, 0.4f), 6, lay.S(0.02f), Hex(0x2A3A6A));

        Line(c, lay.X(0.9f), lay.Y(0.95f), lay.X(0.84f), lay.Y(0.6f), Wood, lay.S(0.012f));
        for (var k = -1; k <= 1; k++)
        {
            // Three prongs rise 0.08u from the end of the handle and spread slightly, from 0.02u
            // apart at the bottom to 0.025u at the tips.
            Line(c, lay.X(0.84f) + k * u * 0.02f, lay.Y(0.6f), lay.X(0.835f) + k * u * 0.025f, lay.Y(0.6f) - u * 0.08f, Hex(0x8A8A9A), lay.S(0.007f));
        }

        Line(c, lay.X(0.82f), lay.Y(0.6f), lay.X(0.86f), lay.Y(0.6f), Hex(0x8A8A9A), lay.S(0.008f));
        Tree(c, lay.X(0.9f), lay.Y(0.5f), u * 0.3f, Hex(0x4F9A3A), lay.Line, rng);
        // Painted after the bales, rabbit and fork, so it overlaps whatever reaches below its top.
        // Hill does not paint, hence the separate Fill.
        using var near = Hill(lay.Box, lay.Y(0.96f), u * 0.02f, rng, 3);
        Fill(c, near, Grass, lay.Line);
        Flowers(c, rng, near, 25, lay.S(0.02f), Hex(0xE04A4A), Hex(0xFFFFFF));
    }

    /// <summary>
    /// Draws a hen standing on the line ground, about 1.3s tall to the tip of the comb. The sign d
    /// mirrors the tail, wing, neck and head; the legs keep their places whichever way the bird
    /// faces.
    /// </summary>
    private static void Hen(SKCanvas c, float x, float ground, float s, SKColor feather, float line, bool facingLeft)
    {
        var d = facingLeft ? -1 : 1;
        Shadow(c, x, ground, s * 0.6f, s * 0.1f);
        Line(c, x - s * 0.1f, ground - s * 0.35f, x - s * 0.12f, ground, Hex(0xF2A81D), s * 0.07f);
        Line(c, x + s * 0.12f, ground - s * 0.35f, x + s * 0.14f, ground, Hex(0xF2A81D), s * 0.07f);
        // Tail feathers up at the back, a round body, the head forward.
        using var tail = Poly(x - d * s * 0.3f, ground - s * 0.7f, x - d * s * 0.62f, ground - s * 1.15f, x - d * s * 0.5f, ground - s * 0.6f);
        Fill(c, tail, Dark(feather, 0.15f), line);
        using var body = Oval(x, ground - s * 0.62f, s * 0.45f, s * 0.32f);
        Fill(c, body, feather, line);
        using var wing = Blob(x - d * s * 0.25f, ground - s * 0.68f, x + d * s * 0.1f, ground - s * 0.72f, x + d * s * 0.2f, ground - s * 0.55f, x - d * s * 0.15f, ground - s * 0.48f);
        Fill(c, wing, Dark(feather, 0.1f), line * 0.7f);
        // The centre of the head, 0.38s forward and 0.98s up. The comb, wattle, beak and eye are
        // all measured from it, and the neck reaches to it, so the head can be moved by changing
        // hx and hy.
        var hx = x + d * s * 0.38f;
        var hy = ground - s * 0.98f;
        using var neck = Poly(x + d * s * 0.2f, ground - s * 0.8f, hx - d * s * 0.1f, hy, hx + d * s * 0.12f, hy + s * 0.05f, x + d * s * 0.42f, ground - s * 0.62f);
        Fill(c, neck, feather, line);
        using var head = Circle(hx, hy, s * 0.16f);
        Fill(c, head, feather, line);
        using var comb = Poly(hx - d * s * 0.12f, hy - s * 0.12f, hx - d * s * 0.08f, hy - s * 0.28f, hx, hy - s * 0.16f, hx + d * s * 0.04f, hy - s * 0.3f, hx + d * s * 0.12f, hy - s * 0.12f);
        Fill(c, comb, Hex(0xE03A2A), line * 0.7f);
        using var wattle = Oval(hx + d * s * 0.1f, hy + s * 0.14f, s * 0.04f, s * 0.07f);
        Fill(c, wattle, Hex(0xE03A2A), line * 0.5f);
        using var beak = Poly(hx + d * s * 0.14f, hy - s * 0.04f, hx + d * s * 0.3f, hy + s * 0.02f, hx + d * s * 0.14f, hy + s * 0.06f);
        Fill(c, beak, Hex(0xF2A81D), line * 0.5f);
        Dot(c, hx + d * s * 0.05f, hy - s * 0.03f, s * 0.035f, Hex(0x1A1A22));
    }

    /// <summary>
    /// Draws a chick of radius s centred on (x, y), facing right. There is no shadow and no ground
    /// line, so the caller sets the height of the centre.
    /// </summary>
    private static void Chick(SKCanvas c, float x, float y, float s, float line)
    {
        using var body = Circle(x, y, s);
        Fill(c, body, Hex(0xFFE14D), line);
        Dot(c, x + s * 0.3f, y - s * 0.3f, s * 0.15f, Hex(0x1A1A22));
        using var beak = Poly(x + s * 0.8f, y - s * 0.2f, x + s * 1.3f, y, x + s * 0.8f, y + s * 0.15f);
        Flat(c, beak, Hex(0xF2A81D));
    }

    /// <summary>
    /// The coop is measured from floor, its underside, with stilts and ramp reaching down from
    /// there. The rooster at the end is another Hen, told apart by its colour and its place on the
    /// fence.
    /// </summary>
    private static void HenHouse(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.42f, 0.85f, Mood.Dawn);
        var u = lay.S(1);
        using var field = Field(c, lay, rng, 0.55f, 0.02f, 40);
        // The half-width is 0.55 of lay.W, so the yard is wider than lay.W itself and its rounded
        // ends do not show as a full oval.
        using var yard = Oval(lay.X(0.5f), lay.Y(0.86f), lay.W * 0.55f, lay.H * 0.16f);
        Fill(c, yard, Hex(0xD9B47A), 0);
        Pebbles(c, rng, yard, 40, u * 0.01f, Hex(0xB89A6A), lay.Line);
        // The coop on stilts with a ramp.
        var cx = lay.X(0.36f);
        var floor = lay.Y(0.7f);
        for (var k = -1; k <= 1; k += 2)
        {
            Line(c, cx + k * u * 0.18f, floor, cx + k * u * 0.18f, floor + u * 0.12f, Dark(Wood, 0.3f), lay.S(0.02f));
        }

        using var coop = Rect(cx - u * 0.22f, floor - u * 0.26f, cx + u * 0.22f, floor);
        Fill(c, coop, Hex(0xF2D27A), lay.Line);
        Hatch(c, coop, 0, u * 0.035f, Hex(0xD9B35A), lay.S(0.005f));
        // The roof's base is 0.25u above the floor and the coop's top 0.26u, so they overlap, and
        // the eaves stick out 0.06u on both sides.
        using var roof = Poly(cx - u * 0.28f, floor - u * 0.25f, cx, floor - u * 0.44f, cx + u * 0.28f, floor - u * 0.25f);
        Fill(c, roof, Red, lay.Line);
        Hatch(c, roof, 35, u * 0.03f, Dark(Red, 0.25f), lay.S(0.005f));
        using var hatchDoor = Rect(cx - u * 0.05f, floor - u * 0.15f, cx + u * 0.05f, floor, u * 0.02f);
        Fill(c, hatchDoor, Hex(0x4A3020), lay.Line);
        using var ramp = Poly(cx - u * 0.05f, floor, cx + u * 0.05f, floor, cx + u * 0.17f, floor + u * 0.14f, cx + u * 0.07f, floor + u * 0.14f);
        Fill(c, ramp, Wood, lay.Line);
        using var nestBox = Rect(cx + u * 0.22f, floor - u * 0.16f, cx + u * 0.34f, floor - u * 0.04f);
        Fill(c, nestBox, Hex(0xE8C26A), lay.Line);
        for (var k = 0; k < 3; k++)
        {
            using var egg = Oval(cx + u * (0.25f + k * 0.03f), floor - u * 0.14f, u * 0.014f, u * 0.019f);
            Fill(c, egg, Hex(0xF8EEDC), lay.Line * 0.5f);
        }

        Hen(c, lay.X(0.62f), lay.Y(0.9f), u * 0.17f, Hex(0xF4F1E8), lay.Line, true);
        Hen(c, lay.X(0.82f), lay.Y(0.82f), u * 0.13f, Hex(0xB8642E), lay.Line, false);
        Hen(c, lay.X(0.15f), lay.Y(0.92f), u * 0.12f, Hex(0x6A4A3A), lay.Line, false);
        for (var i = 0; i < 4; i++)
        {
            Chick(c, lay.X(0.45f + i * 0.06f), lay.Y(0.95f) - (i % 2) * u * 0.02f, u * 0.022f, lay.Line * 0.6f);
        }

        // Grain scattered from a bucket, a water trough, and the rooster crowing on the fence.
        for (var i = 0; i < 40; i++)
        {
            // Each grain takes two numbers from rng, across and then down, so changing the count
            // of 40 shifts the random details of the tree drawn later.
            Dot(c, lay.X(0.5f) + u * rng.Float(-0.2f, 0.2f), lay.Y(0.9f) + u * rng.Float(-0.04f, 0.06f), u * 0.005f, Hex(0xE8C040));
        }

        using var bucket = Poly(lay.X(0.93f) - u * 0.05f, lay.Y(0.95f) - u * 0.08f, lay.X(0.93f) + u * 0.05f, lay.Y(0.95f) - u * 0.08f, lay.X(0.93f) + u * 0.04f, lay.Y(0.95f), lay.X(0.93f) - u * 0.04f, lay.Y(0.95f));
        Fill(c, bucket, Hex(0x8A9AA8), lay.Line);
        using var trough = Rect(lay.X(0.02f), lay.Y(0.8f) - u * 0.04f, lay.X(0.02f) + u * 0.18f, lay.Y(0.8f), u * 0.01f);
        Fill(c, trough, Wood, lay.Line);
        // The water is set in by 0.01u on both sides and fills the top 0.015u of the trough, so
        // wood remains visible around it.
        using var water = Rect(lay.X(0.02f) + u * 0.01f, lay.Y(0.8f) - u * 0.04f, lay.X(0.02f) + u * 0.17f, lay.Y(0.8f) - u * 0.025f);
        Flat(c, water, Hex(0x7FC8F0));
        Tree(c, lay.X(0.75f), lay.Y(0.56f), u * 0.35f, Hex(0x4F9A3A), lay.Line, rng);
        Fence(c, lay.X(0.55f), lay.Y(0.66f), lay.X(1), lay.Y(0.64f), u * 0.09f, Wood, lay.Line);
        // The 0.09u is the height given to the fence, so the bird's feet come level with its top.
        // Change both values together.
        Hen(c, lay.X(0.9f), lay.Y(0.64f) - u * 0.09f, u * 0.12f, Hex(0xC8642E), lay.Line, true);
        for (var k = 0; k < 3; k++)
        {
            using var note = new SKPathBuilder();
            var r = u * (0.03f + k * 0.02f);
            // Three arcs of 50 degrees, with radii of 0.03u, 0.05u and 0.07u, open to the upper
            // left. Their centre is 0.2u above the fence line, level with the rooster's beak, as
            // the bird faces left.
            note.AddArc(new SKRect(lay.X(0.86f) - r, lay.Y(0.64f) - u * 0.2f - r, lay.X(0.86f) + r, lay.Y(0.64f) - u * 0.2f + r), 200, 50);
            Stroke(c, note, Hex(0x5A4A3A), lay.S(0.005f));
        }
    }

    /// <summary>
    /// Draws a sitting rabbit whose body just touches ground. Its ears reach about 1.53s up, and d
    /// mirrors the tail, head, ears and eye for the facing.
    /// </summary>
    private static void Rabbit(SKCanvas c, float x, float ground, float s, SKColor fur, float line, bool facingLeft)
    {
        var d = facingLeft ? -1 : 1;
        Shadow(c, x, ground, s * 0.6f, s * 0.1f);
        using var body = Oval(x, ground - s * 0.4f, s * 0.5f, s * 0.4f);
        Fill(c, body, fur, line);
        Dot(c, x - d * s * 0.5f, ground - s * 0.45f, s * 0.15f, SKColors.White);
        using var head = Circle(x + d * s * 0.4f, ground - s * 0.8f, s * 0.28f);
        Fill(c, head, fur, line);
        for (var k = 0; k < 2; k++)
        {
            // The ears span 0.97s to 1.53s above the ground and the head ends at 1.08s, so their
            // lower ends overlap it and leave no gap.
            using var ear = Oval(x + d * s * (0.28f + k * 0.18f), ground - s * 1.25f, s * 0.08f, s * 0.28f);
            Fill(c, ear, fur, line);
            using var inner = Oval(x + d * s * (0.28f + k * 0.18f), ground - s * 1.25f, s * 0.035f, s * 0.18f);
            Flat(c, inner, Hex(0xF5A8B8));
        }

        Dot(c, x + d * s * 0.5f, ground - s * 0.85f, s * 0.05f, Hex(0x1A1A22));
        Dot(c, x + d * s * 0.66f, ground - s * 0.75f, s * 0.04f, Hex(0xE86A8A));
    }

    private static void Rabbits(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.38f, 0.2f, Mood.Rainbow);
        var u = lay.S(1);
        using var bank = HillLayer(c, lay, lay.Y(0.55f), lay.S(0.08f), rng, Hex(0x7CC452), 2);
        Tufts(c, rng, bank, 120, lay.S(0.025f), Meadow);
        // The burrows are in a sandy bank with roots.
        using var sand = Hill(lay.Box, lay.Y(0.72f), lay.S(0.04f), rng, 2, lay.Y(0.86f));
        Fill(c, sand, Hex(0xC9925A), lay.Line);
        Hatch(c, sand, 8, u * 0.03f, Hex(0xB07A48), lay.S(0.006f));
        for (var i = 0; i < 3; i++)
        {
            using var hole = Oval(lay.X(0.2f + i * 0.3f), lay.Y(0.8f), u * 0.07f, u * 0.045f);
            Flat(c, hole, Hex(0x3A2414), lay.Line, Hex(0x6A4A2A));
        }

        // Stands at the centre of the middle burrow, which is at the same point. It follows the
        // holes but comes before the front field, so the grass may cover its lower part.
        Rabbit(c, lay.X(0.5f), lay.Y(0.8f), u * 0.15f, Hex(0xC9A88A), lay.Line, false);
        // The front field begins at 0.86, the value also given as the last argument for the sand,
        // so the two strips meet. Keep them equal.
        using var front = Field(c, lay, rng, 0.86f, 0.01f, 50);
        Rabbit(c, lay.X(0.3f), lay.Y(0.97f), u * 0.22f, Hex(0xA88A6E), lay.Line, false);
        Rabbit(c, lay.X(0.78f), lay.Y(0.95f), u * 0.18f, Hex(0xE8DCD0), lay.Line, true);
        Rabbit(c, lay.X(0.8f), lay.Y(0.62f), u * 0.1f, Hex(0x8A6E5A), lay.Line, true);
        // Carrots and clover for them.
        for (var k = 0; k < 3; k++)
        {
            var x = lay.X(0.08f + k * 0.05f);
            var y = lay.Y(0.93f);
            using var carrot = Poly(x - u * 0.018f, y - u * 0.04f, x + u * 0.018f, y - u * 0.04f, x, y + u * 0.05f);
            Fill(c, carrot, Hex(0xF28A1D), lay.Line * 0.7f);
            Line(c, x, y - u * 0.04f, x - u * 0.02f, y - u * 0.08f, Hex(0x3F8A2E), lay.S(0.008f));
            Line(c, x, y - u * 0.04f, x + u * 0.02f, y - u * 0.08f, Hex(0x3F8A2E), lay.S(0.008f));
        }

        for (var i = 0; i < 3; i++)
        {
            // The weight i / 3f gives 0, a third and two thirds, so the trees turn lighter to the
            // right while their size grows from 0.25u to 0.33u.
            Tree(c, lay.X(0.55f + i * 0.16f), lay.Y(0.52f), u * (0.25f + i * 0.04f), Mix(Hex(0x3E9A45), Hex(0x8AC04A), i / 3f), lay.Line, rng);
        }
    }

    /// <summary>
    /// Several small groups are built round their own anchors: the oak at ox, the basket at bx and
    /// by, the kite at kx and ky, the child at kidX and kidY and the dog at dx and dy. A group can
    /// be moved by its anchor, but the swing hangs from ox, so it follows the tree.
    /// </summary>
    private static void Picnic(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.45f, 0.9f);
        var u = lay.S(1);
        using var field = Field(c, lay, rng, 0.55f, 0.02f, 70);
        // A big oak on the left shades the blanket.
        var ox = lay.X(0.2f);
        Tree(c, ox, lay.Y(0.72f), u * 0.75f, Hex(0x3E8A3A), lay.Line, rng);
        using var blanket = Poly(lay.X(0.32f), lay.Y(0.78f), lay.X(0.82f), lay.Y(0.72f), lay.X(0.95f), lay.Y(0.93f), lay.X(0.38f), lay.Y(1.0f));
        Fill(c, blanket, Hex(0xE8463A), lay.Line);
        // The see-through white stripes are 0.028u wide at a spacing of 0.06u, a little under
        // half. Together with the second set across them they make a checked cloth, palest where
        // they cross.
        Hatch(c, blanket, -8, u * 0.06f, Hex(0xFFFFFF).WithAlpha(200), u * 0.028f);
        Hatch(c, blanket, 75, u * 0.06f, Hex(0xFFFFFF).WithAlpha(150), u * 0.028f);
        // Basket, bottle, plate of sandwiches, apples.
        var bx = lay.X(0.55f);
        var by = lay.Y(0.82f);
        using var basket = Poly(bx - u * 0.14f, by - u * 0.12f, bx + u * 0.14f, by - u * 0.12f, bx + u * 0.11f, by, bx - u * 0.11f, by);
        Fill(c, basket, Hex(0xC8903E), lay.Line);
        Hatch(c, basket, 45, u * 0.025f, Hex(0x9A6A2A), lay.S(0.005f));
        Hatch(c, basket, -45, u * 0.025f, Hex(0x9A6A2A), lay.S(0.005f));
        using var handle = new SKPathBuilder();
        handle.AddArc(new SKRect(bx - u * 0.1f, by - u * 0.24f, bx + u * 0.1f, by - u * 0.02f), 180, 180);
        Stroke(c, handle, Hex(0x9A6A2A), lay.S(0.015f));
        using var bottle = Rect(lay.X(0.73f) - u * 0.025f, by - u * 0.16f, lay.X(0.73f) + u * 0.025f, by, u * 0.01f);
        Fill(c, bottle, Hex(0x3E9A6A), lay.Line);
        using var plate = Oval(lay.X(0.5f), lay.Y(0.92f), u * 0.09f, u * 0.035f);
        Fill(c, plate, Hex(0xF8F6F0), lay.Line);
        using var sandwich = Poly(lay.X(0.5f) - u * 0.06f, lay.Y(0.92f), lay.X(0.5f) + u * 0.05f, lay.Y(0.92f) - u * 0.01f, lay.X(0.5f), lay.Y(0.92f) - u * 0.05f);
        Fill(c, sandwich, Hex(0xF2D7A0), lay.Line);
        for (var k = 0; k < 3; k++)
        {
            using var apple = Circle(lay.X(0.68f) + k * u * 0.045f, lay.Y(0.93f), u * 0.022f);
            Fill(c, apple, k == 1 ? Hex(0x8AC04A) : Hex(0xE03A2A), lay.Line * 0.7f);
        }

        // A kite in the sky and a dog bounding in.
        var kx = lay.X(0.65f);
        var ky = lay.Y(0.2f);
        using var kite = Poly(kx, ky - u * 0.08f, kx + u * 0.06f, ky, kx, ky + u * 0.1f, kx - u * 0.06f, ky);
        Fill(c, kite, Hex(0xFFC928), lay.Line);
        Line(c, kx, ky - u * 0.08f, kx, ky + u * 0.1f, Hex(0xE04A4A), lay.Line);
        using var tail = new SKPathBuilder();
        tail.MoveTo(kx, ky + u * 0.1f);
        // The tail starts at the kite's lowest point, and the string drawn further down ends at
        // that same point.
        tail.CubicTo(kx - u * 0.05f, ky + u * 0.2f, kx + u * 0.05f, ky + u * 0.25f, kx - u * 0.02f, ky + u * 0.33f);
        Stroke(c, tail, Hex(0xE04A4A), lay.Line);
        // A child on the right holds the kite's string; the dog bounds between.
        var kidX = lay.X(0.9f);
        var kidY = lay.Y(0.72f);
        Line(c, kidX - u * 0.015f, kidY - u * 0.06f, kidX - u * 0.025f, kidY, Hex(0x3E4A6A), lay.S(0.014f));
        Line(c, kidX + u * 0.015f, kidY - u * 0.06f, kidX + u * 0.025f, kidY, Hex(0x3E4A6A), lay.S(0.014f));
        using var shirt = Rect(kidX - u * 0.03f, kidY - u * 0.13f, kidX + u * 0.03f, kidY - u * 0.055f, u * 0.015f);
        Fill(c, shirt, Hex(0xFFC928), lay.Line);
        using var kidHead = Circle(kidX, kidY - u * 0.16f, u * 0.03f);
        Fill(c, kidHead, Hex(0xF0C8A0), lay.Line);
        using var cap = new SKPathBuilder();
        cap.AddArc(new SKRect(kidX - u * 0.032f, kidY - u * 0.195f, kidX + u * 0.032f, kidY - u * 0.135f), 180, 180);
        Fill(c, cap, Red, lay.Line * 0.7f);
        Line(c, kidX - u * 0.025f, kidY - u * 0.11f, kidX - u * 0.06f, kidY - u * 0.16f, Hex(0xF0C8A0), lay.S(0.01f));
        using var kiteString = new SKPathBuilder();
        // The string starts where the child's arm ends. The two points are written out separately,
        // so move them together.
        kiteString.MoveTo(kidX - u * 0.06f, kidY - u * 0.16f);
        kiteString.QuadTo(lay.X(0.75f), lay.Y(0.35f), kx, ky + u * 0.1f);
        Stroke(c, kiteString, Hex(0x5A4A3A), lay.S(0.003f));
        var dx = lay.X(0.16f);
        var dy = lay.Y(0.86f);
        var fur = Hex(0xE0B070);
        for (var k = 0; k < 4; k++)
        {
            var lx = dx - u * 0.05f + k * u * 0.035f;
            // The legs swing alternately back and forward by 0.015u to show running. They are
            // painted before the body, which covers their upper ends.
            Line(c, lx, dy, lx + (k % 2 == 0 ? -u * 0.015f : u * 0.015f), dy + u * 0.05f, Dark(fur, 0.3f), lay.S(0.012f));
        }

        using var dogTail = new SKPathBuilder();
        dogTail.MoveTo(dx - u * 0.06f, dy - u * 0.01f);
        dogTail.QuadTo(dx - u * 0.1f, dy - u * 0.03f, dx - u * 0.1f, dy - u * 0.07f);
        Stroke(c, dogTail, fur, lay.S(0.014f));
        using var dogBody = Oval(dx, dy, u * 0.07f, u * 0.035f);
        Fill(c, dogBody, fur, lay.Line);
        using var dogHead = Circle(dx + u * 0.075f, dy - u * 0.04f, u * 0.035f);
        Fill(c, dogHead, fur, lay.Line);
        using var snout = Oval(dx + u * 0.105f, dy - u * 0.03f, u * 0.02f, u * 0.014f);
        Fill(c, snout, Light(fur, 0.3f), lay.Line * 0.7f);
        Dot(c, dx + u * 0.122f, dy - u * 0.034f, u * 0.007f, Hex(0x2A2A2A));
        Dot(c, dx + u * 0.08f, dy - u * 0.05f, u * 0.006f, Hex(0x2A2A2A));
        using var dogEar = Oval(dx + u * 0.06f, dy - u * 0.04f, u * 0.012f, u * 0.025f);
        Fill(c, dogEar, Hex(0x9A6A3A), lay.Line * 0.7f);
        // A rope swing from the oak, a butterfly and a ladybird on the blanket.
        Line(c, ox + u * 0.05f, lay.Y(0.72f) - u * 0.5f, ox + u * 0.05f, lay.Y(0.62f), Hex(0x9A7A5A), lay.S(0.005f));
        Line(c, ox + u * 0.13f, lay.Y(0.72f) - u * 0.48f, ox + u * 0.13f, lay.Y(0.62f), Hex(0x9A7A5A), lay.S(0.005f));
        // The seat is 0.1u wide and the ropes come down 0.01u inside its two ends, at 0.05u and
        // 0.13u from the oak's centre.
        using var seat = Rect(ox + u * 0.04f, lay.Y(0.62f), ox + u * 0.14f, lay.Y(0.62f) + u * 0.015f);
        Fill(c, seat, Wood, lay.Line * 0.7f);
        for (var side = -1; side <= 1; side += 2)
        {
            // The wings are 0.02u to each side of the middle and have a half-width of 0.02u, so
            // they just touch there.
            using var wing = Oval(lay.X(0.45f) + side * u * 0.02f, lay.Y(0.42f), u * 0.02f, u * 0.028f);
            Fill(c, wing, Hex(0xB48CFF), lay.Line * 0.6f);
        }

        using var ladybird = Circle(lay.X(0.42f), lay.Y(0.95f), u * 0.015f);
        Fill(c, ladybird, Red, lay.Line * 0.5f);
        Dot(c, lay.X(0.42f) - u * 0.004f, lay.Y(0.95f) - u * 0.004f, u * 0.004f, Hex(0x1A1A22));
    }

    /// <summary>
    /// Everything below the fence at 0.39 is garden: soil, a widening path, six beds, then the
    /// tools. House and glasshouse share the base line hy, and the fence is painted after them so
    /// that it stands in front.
    /// </summary>
    private static void Vegetables(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.3f, 0.12f);
        var u = lay.S(1);
        // Farmhouse on the right, a glasshouse on the left, behind the garden fence.
        var hx = lay.X(0.76f);
        var hy = lay.Y(0.36f);
        using var house = Rect(hx - u * 0.16f, hy - u * 0.15f, hx + u * 0.16f, hy);
        Fill(c, house, Hex(0xF4E8D0), lay.Line);
        using var roof = Poly(hx - u * 0.2f, hy - u * 0.14f, hx, hy - u * 0.28f, hx + u * 0.2f, hy - u * 0.14f);
        Fill(c, roof, Hex(0x8A4A3A), lay.Line);
        for (var k = -1; k <= 1; k += 2)
        {
            using var window = Rect(hx + k * u * 0.09f - u * 0.03f, hy - u * 0.11f, hx + k * u * 0.09f + u * 0.03f, hy - u * 0.05f);
            Fill(c, window, Hex(0x7FC0E0), lay.Line);
        }

        using var door = Rect(hx - u * 0.03f, hy - u * 0.09f, hx + u * 0.03f, hy);
        Fill(c, door, Hex(0x3E7CC9), lay.Line);
        var gx = lay.X(0.2f);
        using var glass = Poly(gx - u * 0.14f, hy, gx - u * 0.14f, hy - u * 0.08f, gx, hy - u * 0.15f, gx + u * 0.14f, hy - u * 0.08f, gx + u * 0.14f, hy);
        Fill(c, glass, Hex(0xC8ECF4), lay.Line);
        Hatch(c, glass, 90, u * 0.035f, Hex(0xF4F8F8), lay.S(0.005f));
        Fence(c, lay.X(0), lay.Y(0.39f), lay.X(1), lay.Y(0.39f), u * 0.07f, Hex(0xF4F1E8), lay.Line);
        // The soil, a path up the middle, and six beds each with its own crop and layout.
        using var soil = Rect(lay.X(-0.02f), lay.Y(0.39f), lay.X(1.02f), lay.Y(1.02f));
        Fill(c, soil, Hex(0x6FA84A), 0);
        Tufts(c, rng, soil, 80, lay.S(0.025f), Hex(0x4F8A3A));
        // The path is 0.03u wide at the far end and 0.12u at the near end, which gives the garden
        // its depth.
        using var path = Track(lay.X(0.5f), lay.Y(0.39f), lay.X(0.5f), lay.Y(1.02f), u * 0.03f, u * 0.12f, 0);
        Fill(c, path, Hex(0xD8B890), lay.Line);
        Pebbles(c, rng, path, 40, u * 0.012f, Hex(0xB89A7A), lay.Line);
        for (var side = 0; side < 2; side++)
        {
            for (var row = 0; row < 3; row++)
            {
                // The beds start at 0.42, 0.61 and 0.80 and are 0.15 deep, which leaves a strip of
                // 0.04 between them.
                var top = 0.42f + row * 0.19f;
                var bottom = top + 0.15f;
                // The edge beside the path moves outwards as the path widens: 0.43, 0.41 and 0.39
                // for the three rows at the top of a bed, and 0.05 less at its bottom. The outer
                // edge stays at 0.03.
                var inner0 = 0.46f - 0.05f * row / 2.5f - 0.03f;
                var inner1 = inner0 - 0.05f;
                // The right-hand beds mirror the left: an inner edge of 0.43 becomes 1 - 0.43 =
                // 0.57, and the outer edge 0.97.
                var l0 = side == 0 ? 0.03f : 1 - inner0;
                var r0 = side == 0 ? inner0 : 0.97f;
                var l1 = side == 0 ? 0.03f : 1 - inner1;
                var r1 = side == 0 ? inner1 : 0.97f;
                using var bed = Poly(lay.X(l0), lay.Y(top), lay.X(r0), lay.Y(top), lay.X(r1), lay.Y(bottom), lay.X(l1), lay.Y(bottom));
                Fill(c, bed, Hex(0x7A4A2A), lay.Line);
                Hatch(c, bed, 0, u * 0.03f, Hex(0x6A3E22), lay.S(0.005f));
                // Numbers the beds 0 to 2 on the left and 3 to 5 on the right. Crop picks the
                // plant from this number, so adding a bed needs a new case there as well.
                var crop = side * 3 + row;
                // The modulo and multiplication come before the addition, so n is 5, 7 or 9. Since
                // crop % 3 equals row, the two beds of a row hold the same number of plants.
                var n = 5 + crop % 3 * 2;
                for (var i = 0; i < n; i++)
                {
                    var t = (i + 0.5f) / n;
                    var x = lay.X(l0 + (r0 - l0) * t) + rng.Float(-0.01f, 0.01f) * lay.W;
                    // Plants alternate between two lines, 0.04 and 0.10 below the top of the bed,
                    // so they stand in a zigzag. The random shift is small enough to keep them in
                    // the bed's depth of 0.15.
                    var y = lay.Y(top + 0.04f + (i % 2) * 0.06f) + rng.Float(-0.01f, 0.01f) * lay.H;
                    // Nearer rows are drawn larger, by factors of 1, 1.15 and 1.3. Together with
                    // the shifts above, a plant uses three numbers from rng.
                    Crop(c, crop, x, y, u * rng.Float(0.032f, 0.045f) * (1 + row * 0.15f), lay.Line);
                }
            }
        }

        // Bean poles on the right, a wheelbarrow on the path, a watering can and a robin on the spade.
        var bx = lay.X(0.84f);
        for (var k = -1; k <= 1; k++)
        {
            // The three poles stand 0.06u apart and meet in one point at the top.
            Line(c, bx + k * u * 0.06f, lay.Y(0.58f), bx, lay.Y(0.4f), Hex(0x9A7A4A), lay.S(0.008f));
        }

        for (var k = 0; k < 9; k++)
        {
            using var leaf = Oval(bx + MathF.Sin(k * 1.7f) * u * 0.04f, lay.Y(0.44f + k * 0.015f), u * 0.015f, u * 0.01f);
            Fill(c, leaf, Hex(0x4FA83D), lay.Line * 0.5f);
        }

        var wx = lay.X(0.5f);
        var wy = lay.Y(0.82f);
        using var tray = Poly(wx - u * 0.1f, wy - u * 0.08f, wx + u * 0.1f, wy - u * 0.08f, wx + u * 0.07f, wy, wx - u * 0.07f, wy);
        Fill(c, tray, Hex(0x4AA8D8), lay.Line);
        for (var k = 0; k < 4; k++)
        {
            // Painted after the tray and centred 0.01u above its rim, so the orange and red
            // produce looks heaped on top.
            Dot(c, wx - u * 0.06f + k * u * 0.04f, wy - u * 0.09f, u * 0.022f, k % 2 == 0 ? Hex(0xF28A1D) : Hex(0xE03A2A));
        }

        Wheel(c, wx + u * 0.06f, wy + u * 0.01f, u * 0.035f, Hex(0xC9C3B8), lay.Line);
        Line(c, wx - u * 0.08f, wy - u * 0.04f, wx - u * 0.17f, wy + u * 0.02f, Wood, lay.S(0.01f));
        var cx = lay.X(0.62f);
        var cy = lay.Y(0.97f);
        using var can = Rect(cx - u * 0.05f, cy - u * 0.08f, cx + u * 0.04f, cy, u * 0.01f);
        Fill(c, can, Hex(0x4FA83D), lay.Line);
        Line(c, cx + u * 0.04f, cy - u * 0.03f, cx + u * 0.1f, cy - u * 0.08f, Hex(0x4FA83D), lay.S(0.012f));
        var sx = lay.X(0.38f);
        Line(c, sx, lay.Y(1.0f), sx, lay.Y(0.84f), Wood, lay.S(0.012f));
        using var blade = Rect(sx - u * 0.03f, lay.Y(0.94f), sx + u * 0.03f, lay.Y(1.02f), u * 0.008f);
        Fill(c, blade, Hex(0xA8B0B8), lay.Line);
        // The robin sits at 0.83, just above the handle's end at 0.84, so it appears to perch on
        // the spade.
        using var robin = Oval(sx + u * 0.01f, lay.Y(0.83f), u * 0.025f, u * 0.02f);
        Fill(c, robin, Hex(0x8A6A4A), lay.Line * 0.7f);
        Dot(c, sx + u * 0.02f, lay.Y(0.835f), u * 0.012f, Hex(0xE8663A));
    }

    /// <summary>
    /// Draws one plant of size s at (x, y). Vegetables passes kinds 0 to 5; 5 has no case of its
    /// own and falls to default, as would any other number. The paths sit in using blocks so that
    /// each is disposed within its case.
    /// </summary>
    private static void Crop(SKCanvas c, int kind, float x, float y, float s, float line)
    {
        switch (kind)
        {
            case 0:
                using (var cabbage = Circle(x, y, s))
                {
                    Fill(c, cabbage, Hex(0x8AC96A), line * 0.7f);
                }

                using (var heart = Circle(x, y, s * 0.5f))
                {
                    Stroke(c, heart, Hex(0x5A9A4A), line * 0.6f);
                }

                break;
            case 1:
                Line(c, x, y + s * 0.6f, x, y - s * 1.2f, Hex(0x3F8A2E), s * 0.15f);
                for (var k = 0; k < 3; k++)
                {
                    // The fruits are at -0.5s, 0 and 0.5s from the stake, and k % 2 lifts the
                    // middle one by 0.4s. They follow the stake so that they hang in front of it.
                    using var tomato = Circle(x + (k - 1) * s * 0.5f, y - k % 2 * s * 0.4f, s * 0.35f);
                    Fill(c, tomato, Hex(0xE03A2A), line * 0.6f);
                }

                break;
            case 2:
                using (var pumpkin = Oval(x, y, s * 1.1f, s * 0.8f))
                {
                    Fill(c, pumpkin, Hex(0xF28A1D), line * 0.7f);
                }

                Line(c, x, y - s * 0.8f, x + s * 0.2f, y - s * 1.1f, Hex(0x5A7A2A), s * 0.15f);
                break;
            case 3:
                for (var k = -1; k <= 1; k++)
                {
                    Line(c, x, y, x + k * s * 0.5f, y - s, Hex(0x4FA83D), s * 0.18f);
                }

                // The root follows the leaves and covers the point where they meet, at the middle
                // of its flat top.
                using (var carrot = Poly(x - s * 0.25f, y, x + s * 0.25f, y, x, y + s * 0.6f))
                {
                    Fill(c, carrot, Hex(0xF28A1D), line * 0.5f);
                }

                break;
            case 4:
                using (var lettuce = Blob(x - s, y, x - s * 0.5f, y - s, x, y - s * 0.4f, x + s * 0.5f, y - s, x + s, y, x, y + s * 0.6f))
                {
                    Fill(c, lettuce, Hex(0xB8E06A), line * 0.6f);
                }

                break;
            default:
                // Beetroot: round red roots with dark leaves.
                Line(c, x, y, x - s * 0.4f, y - s, Hex(0x6A2A4A), s * 0.15f);
                Line(c, x, y, x + s * 0.4f, y - s, Hex(0x6A2A4A), s * 0.15f);
                using (var root = Circle(x, y + s * 0.2f, s * 0.45f))
                {
                    Fill(c, root, Hex(0x9A2A5A), line * 0.6f);
                }

                break;
        }
    }
}
