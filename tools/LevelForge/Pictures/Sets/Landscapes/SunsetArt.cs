/*
 * Paints twenty-five evening countryside scenes and a thumbnail onto a Skia canvas for the theme
 * "sunset". Subjects pairs a title with the static method that draws it; such a method wraps the
 * given box in a Lay, calls Evening for the sky, then lays hills, buildings and figures over it
 * from far to near. Nothing is depth-sorted, so the order of the calls decides what hides what.
 * Sizes and positions are fractions resolved through Lay, which lets one scene fit boxes of
 * different shapes. The SeededRandom passed in is the state the steps share: adding, removing or
 * reordering a draw changes the values that later steps receive. Smaller painters such as Cottage,
 * Walker, Balloon, Window and Wheel are reused across scenes and take a position, a size and an
 * outline width.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Sunset Hills: the countryside at golden hour and dusk. Skies glow from gold to plum, the
/// hills step back in warm purples, and lit windows and fires pick out the subjects.
/// </summary>
public sealed class SunsetArt : PackArt
{
    /// <summary>
    /// Used for carts, boards, ladders and posts, mostly with Dark(Wood, ...) for grain and edges.
    /// Changing the base therefore moves the derived shades with it, while browns written out as
    /// their own Hex values in the scenes stay as they are.
    /// </summary>
    private static readonly SKColor Wood = Hex(0x9A5A3A);
    /// <summary>
    /// Base tone of the masonry in the windmill, castle, bridge, water mill and market well. Their
    /// mortar is Dark(Stone, 0.25f) and their final outline Dark(Stone, 0.6f), so the contrast
    /// between block, joint and edge follows this one value.
    /// </summary>
    private static readonly SKColor Stone = Hex(0xD8A878);
    /// <summary>
    /// Used opaque for panes and lamp heads, and through WithAlpha for the halo around them.
    /// WithAlpha returns a changed copy, so this shared colour isn't altered by the glows.
    /// </summary>
    private static readonly SKColor Lamp = Hex(0xFFD86A);

    public override string Theme => "sunset";

    /// <summary>
    /// Filled once when the object is built. The entries are method groups, and the drawing methods
    /// have to be static because a property initializer can't reach instance members. A new scene
    /// needs a method taking the canvas, the box and the random source, plus a line here that gives
    /// it a title.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("hot-air balloons", Balloons),
        new("old windmill", Windmill),
        new("campfire and tent", Campfire),
        new("castle on the hill", Castle),
        new("lavender rows", Lavender),
        new("vineyard", Vineyard),
        new("steam train on the viaduct", Viaduct),
        new("painted caravan", Caravan),
        new("village church", Church),
        new("stone bridge", StoneBridge),
        new("fishing jetty", Jetty),
        new("pumpkin patch", Pumpkins),
        new("thatched cottage", ThatchedCottage),
        new("owl by moonlight", Owl),
        new("red deer by the lake", Deer),
        new("rider on the crest", Rider),
        new("harvest", Harvest),
        new("water mill", WaterMill),
        new("fox den", Foxes),
        new("apple orchard", Orchard),
        new("vintage car on the hill road", VintageCar),
        new("market square", Market),
        new("lantern garden party", GardenParty),
        new("night at the fair", Fair),
        new("hilltop village", HilltopVillage),
    ];

    /// <summary>The pack's emblem: a great low sun behind two hills with a balloon rising, readable at cell size.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var c = canvas;
        var lay = new Lay(box);
        var u = lay.S(1);
        // The background goes down first, then the sun, the streaks, the two hills and finally the
        // balloon and cottage. Outline widths here are fixed shares of u rather than lay.Line, so
        // they scale with the emblem's own size.
        Sky(c, lay.Box, Hex(0x5A3A8A), Hex(0xE8708A), Hex(0xFFC46A));
        Sun(c, lay.X(0.5f), lay.Y(0.66f), u * 0.26f, Hex(0xFFE070), Hex(0xFFD080));
        // Three thin bars step down and to the right across the sun. The left end moves by 0.1 and
        // the right end by 0.12 a step, so they also lengthen: the first spans 0.15 to 0.6 of the
        // width at height 0.32, the last 0.35 to 0.84 at height 0.52.
        for (var k = 0; k < 3; k++)
        {
            using var band = Rect(lay.X(0.15f + k * 0.1f), lay.Y(0.32f + k * 0.1f), lay.X(0.6f + k * 0.12f), lay.Y(0.34f + k * 0.1f), u * 0.01f);
            Flat(c, band, Hex(0xFFB08A).WithAlpha(200));
        }

        // The far hill takes its random shape before the near one, and is filled before it, so the
        // near hill at 0.84 covers its lower part. Swapping the two calls would change both
        // outlines as well as the overlap.
        using var far = Hill(lay.Box, lay.Y(0.7f), u * 0.06f, rng, 1);
        Fill(c, far, Hex(0xA05A7A), u * 0.012f);
        using var near = Hill(lay.Box, lay.Y(0.84f), u * 0.05f, rng, 1);
        Fill(c, near, Hex(0x5A3A5A), u * 0.012f);
        Balloon(c, lay.X(0.72f), lay.Y(0.24f), u * 0.13f, Hex(0xE8463A), Hex(0xFFC928), u * 0.012f);
        // The ground line of 0.86 lies a little below the nominal crest of the near hill at 0.84,
        // which sets the cottage on the slope instead of on its edge.
        Cottage(c, lay.X(0.25f), lay.Y(0.86f), u * 0.18f, Hex(0xF0D8B0), Hex(0x8A3A3A), u * 0.012f);
    }

    /// <summary>The three skies of the pack: golden hour, pink dusk and the first stars.</summary>
    private enum Hour
    {
        Golden,
        Dusk,
        Night,
    }

    /// <summary>
    /// Paints the sky layer that the scenes build on. It has to come first, since the sky is laid
    /// over lay.Box and would hide anything drawn earlier. horizon and sunX are fractions of the
    /// box, and the scenes place their first ridge at or near the same horizon so that the land
    /// meets the sky there. The number of random draws isn't the same for the three hours, because
    /// stars are scattered at night only.
    /// </summary>
    private static void Evening(SKCanvas c, Lay lay, SeededRandom rng, Hour hour, float horizon, float sunX)
    {
        // At golden hour the centre is lifted 0.16 and the disc has a radius of 0.09, so its lower
        // edge clears the horizon by 0.07. At dusk the lift is 0.03 with the same radius, which
        // puts 0.06 of the disc below the horizon, where a ridge painted later can cover it. At
        // night the radius is 0.05 and 0.02 dips under.
        var sunY = lay.Y(horizon) - lay.S(hour == Hour.Golden ? 0.16f : 0.03f);
        switch (hour)
        {
            case Hour.Golden:
                Sky(c, lay.Box, Hex(0x6A9AD8), Hex(0xF7C27A), Hex(0xFFE08A), Hex(0xFFB45A));
                break;
            case Hour.Dusk:
                Sky(c, lay.Box, Hex(0x4A3A7A), Hex(0xB05A8A), Hex(0xF58A6A), Hex(0xFFC46A));
                break;
            // Night is handled by the default branch, so a new Hour value without its own case
            // would get this sky and its stars. The star band stops at 60 percent of the way to
            // the horizon: with a horizon of 0.55 it runs from 0 to 0.33, away from the warm
            // colours lower down.
            default:
                Sky(c, lay.Box, Hex(0x1A2050), Hex(0x3A3A7A), Hex(0x8A4A7A), Hex(0xE07A5A));
                Stars(c, rng, lay.Band(0, horizon * 0.6f), 70, lay.S(0.006f), Hex(0xFFF4D0));
                break;
        }

        // Bands of lit cloud streaks across the sky.
        var streak = hour == Hour.Night ? Hex(0xB06A8A) : hour == Hour.Dusk ? Hex(0xFFB08A) : Hex(0xFFF0C0);
        // Heights are taken as a share of the horizon, not of the box, so the streaks stay in the
        // sky wherever the land begins: a horizon of 0.5 gives tops between 0.06 and 0.425. The
        // left end may start at -0.1 and the width may reach 0.45, which lets a streak run off
        // either side. One pass draws four random numbers, in the order height, left end, width,
        // thickness.
        for (var i = 0; i < 7; i++)
        {
            var y = lay.Y(horizon * rng.Float(0.12f, 0.85f));
            var x = lay.X(rng.Float(-0.1f, 0.9f));
            var w = lay.W * rng.Float(0.2f, 0.45f);
            using var band = Rect(x, y, x + w, y + lay.S(rng.Float(0.012f, 0.03f)), lay.S(0.02f));
            Flat(c, band, streak.WithAlpha(170));
        }

        // The sun is painted after the streaks, so they pass behind the disc, and before the
        // clouds, which may drift across it. The halo colour is the same at the three hours; only
        // the disc is smaller and paler at night.
        Sun(c, lay.X(sunX), sunY, lay.S(hour == Hour.Night ? 0.05f : 0.09f), hour == Hour.Night ? Hex(0xFFF4D0) : Hex(0xFFE070), Hex(0xFFD080));
        // Cloud centres lie between 15 and 55 percent of the horizon height, higher than the
        // lowest streaks, which keeps their bodies away from the ridge. Golden hour has its own
        // warm cloud colour; dusk and night share the pink one.
        for (var i = 0; i < 3; i++)
        {
            var x = lay.X(rng.Float(0.05f, 0.95f));
            var y = lay.Y(horizon * rng.Float(0.15f, 0.55f));
            Cloud(c, x, y, lay.S(rng.Float(0.14f, 0.22f)), hour == Hour.Golden ? Hex(0xFFD9A0) : Hex(0xE89AA0), lay.Line, rng);
        }

        // The band of 25 to 70 percent of the horizon height keeps the flock over open sky. With a
        // horizon of 0.6 that is 0.15 to 0.42 of the box.
        Birds(c, rng, lay.Band(horizon * 0.25f, horizon * 0.7f), 6, lay.S(0.016f), Hex(0x4A2A4A));
    }

    /// <summary>Hills stepping back in the evening haze: far ones pale, near ones dark.</summary>
    private static SKPath Ridge(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp, SKColor color, int bumps = 3)
    {
        // The path is painted here and then returned undisposed, because callers go on to scatter
        // tufts and flowers inside it or split it into fields. Ownership passes to the caller,
        // which holds it in a using declaration.
        var path = Hill(lay.Box, lay.Y(top), lay.S(amp), rng, bumps);
        var b = path.Bounds;
        // The fade starts at the highest point of this particular ridge and lasts a quarter of the
        // box height. With a top of 300 in a box 800 tall, the light tone turns into the plain
        // colour between 300 and 500. Clamp keeps everything further down in the plain colour, so
        // the crest alone looks hazy.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + lay.H * 0.25f), [Light(color, 0.25f), color], null, SKShaderTileMode.Clamp);
        Paint(c, path, shader, Dark(color, 0.5f), lay.Line);
        return path;
    }

    /// <summary>
    /// Plants bushes and small round trees along one level line, from beyond the left edge to
    /// beyond the right one. The loop moves on by a multiple of the plant's own radius, so size has
    /// to be above zero or x would never advance. The number of plants, and with it the number of
    /// random draws, depends on the width of the box and on size.
    /// </summary>
    private static void Hedgerow(SKCanvas c, Lay lay, SeededRandom rng, float y, float size, SKColor color)
    {
        // Starting one size outside the box, and ending one size outside it on the other side,
        // means that the edges cut through a plant instead of leaving a gap.
        var x = lay.X(0) - size;
        while (x < lay.X(1) + size)
        {
            var r = size * rng.Float(0.6f, 1.1f);
            // About one plant in four is a tree with a trunk and a raised crown; the others are
            // bushes whose circle reaches below y, so their feet sink into whatever is painted in
            // front.
            if (rng.Chance(0.25))
            {
                Line(c, x, y, x, y - r * 2.2f, Dark(color, 0.3f), r * 0.25f);
                using var crown = Circle(x, y - r * 2.4f, r * 1.1f);
                Fill(c, crown, color, lay.Line * 0.7f);
            }
            else
            {
                using var bush = Circle(x, y - r * 0.4f, r);
                Fill(c, bush, color, lay.Line * 0.7f);
            }

            // The step of 1.6 radii is shorter than a bush's diameter of 2 radii, so neighbours of
            // similar size overlap into a closed hedge. With size 10 the radius lies between 6 and
            // 11 and the step between 9.6 and 17.6.
            x += r * 1.6f;
        }
    }

    /// <summary>Fields of different crops side by side, each with its own rows.</summary>
    private static void Patchwork(SKCanvas c, Lay lay, SeededRandom rng, SKPath region, params SKColor[] crops)
    {
        // The strips are slanted boxes as tall as the region's bounds, so they need the clip to
        // take on the shape of the hill. Save and Restore must stay paired around it; without the
        // Restore everything painted later in the scene would be cut to this region too.
        c.Save();
        c.ClipPath(region, SKClipOperation.Intersect, true);
        var r = region.Bounds;
        // Strip width is tied to lay.S, so a wide picture gets more fields and not wider ones. A
        // width of 1600 with lay.S(0.22f) at 176 gives 9 strips, and the floor of 4 keeps some
        // variety in a narrow box.
        var strips = Math.Max(4, (int)(lay.W / lay.S(0.22f)));
        // The slant is drawn once for the whole patch, so the field borders stay parallel.
        var lean = lay.S(rng.Float(-0.15f, 0.15f));
        for (var i = 0; i < strips; i++)
        {
            // The left edge wobbles by up to 0.03 either way, while the right edge of the strip
            // before it runs a fixed 0.03 past the shared border. Along the top the next strip
            // therefore begins at or before the end of the previous one, and no gap opens between
            // them.
            var x0 = r.Left + r.Width * i / strips + lay.S(rng.Float(-0.03f, 0.03f));
            var x1 = r.Left + r.Width * (i + 1) / strips + lay.S(0.03f);
            // Adding 0 or 1 to the index breaks up the strict rotation, so two neighbours can grow
            // the same crop: with four crops, strip 0 drawing 1 and strip 1 drawing 0 both take
            // crop 1. At least one crop must be passed, because the remainder by a length of zero
            // throws and crops[0] colours the outline.
            var crop = crops[(i + rng.Next(2)) % crops.Length];
            using var field = Poly(x0, r.Top, x1, r.Top, x1 + lean, r.Bottom, x0 + lean, r.Bottom);
            Flat(c, field, crop, lay.Line * 0.8f, Dark(crop, 0.4f));
            // Four of the angles are steep and the 5 is nearly level, so now and then a field has
            // its rows running across the strip. Angle and spacing are drawn per field, which is
            // what tells adjacent fields of the same crop apart.
            Hatch(c, field, rng.Pick([70f, 80f, 100f, 110f, 5f]), lay.S(rng.Float(0.02f, 0.04f)), Dark(crop, 0.2f), lay.S(0.006f));
        }

        c.Restore();
        // The outline is stroked after the Restore because the clip would cut away its outer half,
        // and after the fields because they cover any edge drawn earlier.
        Stroke(c, region, Dark(crops[0], 0.6f), lay.Line);
    }

    /// <summary>A small house with lit windows, width s, standing on the ground line.</summary>
    private static void Cottage(SKCanvas c, float x, float ground, float s, SKColor wall, SKColor roof, float line, bool chimney = true)
    {
        // x is the middle of the house and ground its foot. The walls are s wide, the eaves 1.2s,
        // and the roof peak stands 1.0s above the ground, or 1.05s to the top of the chimney, so a
        // caller can reckon how much room a cottage needs.
        Shadow(c, x, ground, s * 0.7f, s * 0.06f);
        // The stack is painted before walls and roof. It starts at 0.6s, but the roof slope is at
        // roughly 0.83s where the stack stands, so the lower half disappears behind the tiles and
        // about 0.2s is left showing.
        if (chimney)
        {
            using var stack = Rect(x + s * 0.18f, ground - s * 1.05f, x + s * 0.3f, ground - s * 0.6f);
            Fill(c, stack, Hex(0x8A5A4A), line);
        }

        using var body = Rect(x - s * 0.5f, ground - s * 0.6f, x + s * 0.5f, ground);
        Fill(c, body, wall, line);
        // The eaves begin at 0.58s, slightly under the wall top at 0.6s, so wall and roof overlap
        // and no strip of background shows between them. They also stick out 0.1s on either side.
        using var top = Poly(x - s * 0.6f, ground - s * 0.58f, x, ground - s * 1.0f, x + s * 0.6f, ground - s * 0.58f);
        Fill(c, top, roof, line);
        Hatch(c, top, 0, s * 0.1f, Dark(roof, 0.25f), line * 0.5f);
        Window(c, x - s * 0.38f, ground - s * 0.45f, x - s * 0.18f, ground - s * 0.25f, line * 0.7f);
        Window(c, x + s * 0.18f, ground - s * 0.45f, x + s * 0.38f, ground - s * 0.25f, line * 0.7f);
        // The door is painted after both windows, whose glow spreads well beyond the panes and
        // would otherwise lie over it.
        using var door = Rect(x - s * 0.08f, ground - s * 0.36f, x + s * 0.08f, ground, s * 0.04f);
        Fill(c, door, Hex(0x5A3A5A), line);
    }

    /// <summary>A person walking: legs, coat, head and a cap, s tall.</summary>
    private static void Walker(SKCanvas c, float x, float ground, float s, SKColor coat, float line)
    {
        // The legs reach up to 0.4s and the coat hangs down to 0.35s, so painting the coat
        // afterwards hides the tops of the legs. The feet are set apart by 0.12s to the left and
        // 0.1s to the right, which gives the stride.
        Line(c, x - s * 0.06f, ground - s * 0.4f, x - s * 0.12f, ground, Hex(0x3A3040), s * 0.09f);
        Line(c, x + s * 0.06f, ground - s * 0.4f, x + s * 0.1f, ground, Hex(0x3A3040), s * 0.09f);
        using var body = Poly(x - s * 0.15f, ground - s * 0.35f, x - s * 0.1f, ground - s * 0.8f, x + s * 0.1f, ground - s * 0.8f, x + s * 0.15f, ground - s * 0.35f);
        Fill(c, body, coat, line);
        // The one visible arm ends at x + 0.22s, half of s above the ground. Scenes that give the
        // walker a basket place it near that point: with s at 0.2u the hand is at 0.044u to the
        // side and 0.1u up, inside the baskets drawn in Vineyard and Market.
        Line(c, x + s * 0.08f, ground - s * 0.7f, x + s * 0.22f, ground - s * 0.5f, coat, s * 0.08f);
        using var head = Circle(x, ground - s * 0.9f, s * 0.1f);
        Fill(c, head, Hex(0xF0C8A0), line);
        using var cap = new SKPathBuilder();
        // In Skia, angles start at the right and grow clockwise, so a start of 180 with a sweep of
        // 180 traces the upper half of the oval. The same pair of numbers makes the domed tops
        // elsewhere, such as gravestones, toadstools and the straw hat.
        cap.AddArc(new SKRect(x - s * 0.11f, ground - s * 1.02f, x + s * 0.11f, ground - s * 0.84f), 180, 180);
        Fill(c, cap, Dark(coat, 0.3f), line * 0.7f);
    }

    /// <summary>
    /// Takes the four edges of the pane, not a corner and a size, and expects l below r, since the
    /// glow is scaled from r - l. The glow goes down first so that it shows around the pane and not
    /// over it; the two bars then cross at the middle of the opening, whatever its proportions.
    /// </summary>
    private static void Window(SKCanvas c, float l, float t, float r, float b, float line)
    {
        Glow(c, (l + r) / 2, (t + b) / 2, (r - l) * 1.8f, Lamp.WithAlpha(110));
        using var pane = Rect(l, t, r, b);
        Fill(c, pane, Lamp, line);
        Line(c, (l + r) / 2, t, (l + r) / 2, b, Hex(0x6A3A2A), line * 0.7f);
        Line(c, l, (t + b) / 2, r, (t + b) / 2, Hex(0x6A3A2A), line * 0.7f);
    }

    /// <summary>
    /// x and y mark the middle of the envelope, not the basket. The whole balloon reaches from y -
    /// r at the top to y + 1.8r at the bottom of the basket, so one with r at 0.22u needs almost
    /// 0.4u of space under its centre. a colours the envelope and b the stripes, with a lighter b
    /// for the belt.
    /// </summary>
    private static void Balloon(SKCanvas c, float x, float y, float r, SKColor a, SKColor b, float line)
    {
        using var envelope = Blob(x, y - r, x + r * 0.95f, y - r * 0.4f, x + r * 0.6f, y + r * 0.7f, x, y + r * 1.05f, x - r * 0.6f, y + r * 0.7f, x - r * 0.95f, y - r * 0.4f);
        Fill(c, envelope, a, line);
        c.Save();
        c.ClipPath(envelope, SKClipOperation.Intersect, true);
        // Stepping by 2 gives k the values -2, 0 and 2, so three upright ovals lie at -0.64r, 0
        // and 0.64r. They are taller than the envelope, and the clip trims them and the belt to
        // its outline.
        for (var k = -2; k <= 2; k += 2)
        {
            using var gore = Oval(x + k * r * 0.32f, y, r * 0.14f, r * 1.2f);
            Fill(c, gore, b, 0);
        }

        using var belt = Rect(x - r, y + r * 0.25f, x + r, y + r * 0.38f);
        Flat(c, belt, Light(b, 0.4f));
        c.Restore();
        // Stripes and belt have painted over the inner half of the first outline, so it is drawn
        // again. That has to wait until after Restore, or the clip would remove the outer half of
        // the stroke.
        Stroke(c, envelope, Dark(a, 0.6f), line);
        var by = y + r * 1.5f;
        // The two ropes start 0.35r from the middle, just inside the mouth, and draw in to 0.2r,
        // where they meet the basket whose half width is 0.22r.
        Line(c, x - r * 0.35f, y + r * 0.95f, x - r * 0.2f, by, Hex(0x4A3030), line * 0.6f);
        Line(c, x + r * 0.35f, y + r * 0.95f, x + r * 0.2f, by, Hex(0x4A3030), line * 0.6f);
        using var basket = Rect(x - r * 0.22f, by, x + r * 0.22f, by + r * 0.3f, r * 0.04f);
        Fill(c, basket, Hex(0xB07A4A), line);
        Hatch(c, basket, 45, r * 0.08f, Hex(0x7A4E33), line * 0.5f);
        // Painted last so that the burner's light falls over the mouth of the envelope and the
        // ropes.
        Glow(c, x, y + r * 0.95f, r * 0.25f, Hex(0xFFB040).WithAlpha(200));
    }

    /// <summary>
    /// The landscape is finished before the first balloon, so the balloons hang in front of the
    /// hills as well as the sky. Distance is suggested by radius alone, from 0.22u for the middle
    /// one down to 0.05u for the one high on the left.
    /// </summary>
    private static void Balloons(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.72f, 0.33f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.72f, 0.04f, Hex(0xB07A9A), 3);
        Hedgerow(c, lay, rng, lay.Y(0.76f), u * 0.03f, Hex(0x8A5A7A));
        using var near = Ridge(c, lay, rng, 0.8f, 0.03f, Hex(0x9A7A5A), 2);
        // Replaces the plain fill of the near ridge with fields. It has to come before the cottage
        // and the front hedge, which stand on that ground and would be painted over.
        Patchwork(c, lay, rng, near, Hex(0xC8A050), Hex(0x8A9A4A), Hex(0xB07A5A), Hex(0xD8B86A));
        Cottage(c, lay.X(0.3f), lay.Y(0.9f), u * 0.16f, Hex(0xF0D8B0), Hex(0x8A3A3A), lay.Line);
        // The hedge line sits on the lower edge of the box, so the picture ends in foliage and not
        // in cut-off fields.
        Hedgerow(c, lay, rng, lay.Y(1.0f), u * 0.04f, Hex(0x6A4A5A));
        Balloon(c, lay.X(0.5f), lay.Y(0.33f), u * 0.22f, Hex(0xE8463A), Hex(0xFFC928), lay.Line);
        Balloon(c, lay.X(0.18f), lay.Y(0.5f), u * 0.1f, Hex(0x3E9AD8), Hex(0xF4F1E8), lay.Line);
        Balloon(c, lay.X(0.84f), lay.Y(0.22f), u * 0.12f, Hex(0x8AC04A), Hex(0xF28A1D), lay.Line);
        Balloon(c, lay.X(0.78f), lay.Y(0.6f), u * 0.06f, Hex(0xB05AC8), Hex(0xFFE070), lay.Line);
        Balloon(c, lay.X(0.3f), lay.Y(0.14f), u * 0.05f, Hex(0xFF8AB0), Hex(0xFFFFFF), lay.Line);
    }

    /// <summary>
    /// Builds the mill from the ground up: tower, masonry, cap, window, door and then the sails,
    /// which sweep in front of those parts. The cart and the miller share the tower's ground line,
    /// so moving ground shifts the group together, whereas the fence is placed by its own
    /// fractions.
    /// </summary>
    private static void Windmill(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.68f, 0.75f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.68f, 0.03f, Hex(0xC07A8A), 4);
        Hedgerow(c, lay, rng, lay.Y(0.7f), u * 0.025f, Hex(0xA0607A));
        using var hill = Ridge(c, lay, rng, 0.78f, 0.06f, Hex(0x7A4A6A), 2);
        Hatch(c, hill, 20, u * 0.04f, Hex(0x8A5A7A), lay.S(0.008f));
        Flowers(c, rng, hill, 50, lay.S(0.018f), Hex(0xFFC46A), Hex(0xFF8AA0));
        var cx = lay.X(0.45f);
        var ground = lay.Y(0.82f);
        // The tower narrows from 0.15u to 0.09u on either side of cx over a height of 0.48u.
        // Because of that taper the bricks, which are laid into an upright rectangle, need the
        // clip below.
        using var tower = Poly(cx - u * 0.15f, ground, cx - u * 0.09f, ground - u * 0.48f, cx + u * 0.09f, ground - u * 0.48f, cx + u * 0.15f, ground);
        Fill(c, tower, Stone, lay.Line);
        c.Save();
        c.ClipPath(tower, SKClipOperation.Intersect, true);
        Bricks(c, new SKRect(cx - u * 0.15f, ground - u * 0.48f, cx + u * 0.15f, ground), u * 0.035f, u * 0.06f, Dark(Stone, 0.25f), lay.S(0.003f));
        c.Restore();
        // The bricks cross the edge drawn by Fill, so the outline is stroked again once the clip
        // is gone.
        Stroke(c, tower, Dark(Stone, 0.6f), lay.Line);
        using var cap = Poly(cx - u * 0.12f, ground - u * 0.47f, cx, ground - u * 0.6f, cx + u * 0.12f, ground - u * 0.47f);
        Fill(c, cap, Hex(0x6A3A3A), lay.Line);
        Window(c, cx - u * 0.03f, ground - u * 0.32f, cx + u * 0.03f, ground - u * 0.24f, lay.Line);
        using var door = Rect(cx - u * 0.04f, ground - u * 0.12f, cx + u * 0.04f, ground, u * 0.03f);
        Fill(c, door, Hex(0x5A3020), lay.Line);
        // Four lattice sails on the hub.
        var hub = new SKPoint(cx, ground - u * 0.5f);
        for (var k = 0; k < 4; k++)
        {
            // The offset of 0.4 radians turns the cross about 23 degrees away from upright, and
            // the quarter turns put the arms at about 23, 113, 203 and 293 degrees. Without it the
            // sails would stand as a plain plus sign.
            var a = 0.4f + k * MathF.PI / 2;
            var dx = MathF.Cos(a);
            var dy = MathF.Sin(a);
            var len = u * 0.36f;
            Line(c, hub.X, hub.Y, hub.X + dx * len, hub.Y + dy * len, Hex(0x5A3A2A), lay.S(0.012f));
            // (-dy, dx) is the arm's direction turned by a quarter turn, scaled to the sail's
            // width of 0.06u. Because it turns along with the arm, the cloth lies on the same
            // rotational side of the four arms, as it would on a real mill.
            var nx = -dy * u * 0.06f;
            var ny = dx * u * 0.06f;
            // The cloth begins at a quarter of the arm's length, which leaves bare spars around
            // the hub, and ends level with the tip.
            using var sail = Poly(hub.X + dx * len * 0.25f, hub.Y + dy * len * 0.25f, hub.X + dx * len, hub.Y + dy * len, hub.X + dx * len + nx, hub.Y + dy * len + ny, hub.X + dx * len * 0.25f + nx, hub.Y + dy * len * 0.25f + ny);
            Fill(c, sail, Hex(0xF4E8D0), lay.Line);
            // Hatch angles are given in degrees, so the arm's direction is converted and turned by
            // 90 to run the slats across the sail. For the first arm 0.4 radians become 22.9
            // degrees, and the slats lie at 112.9.
            Hatch(c, sail, MathF.Atan2(dy, dx) * 180 / MathF.PI + 90, u * 0.025f, Hex(0x9A7A5A), lay.S(0.003f));
        }

        // Covers the point where the four spars meet, so it has to follow the loop.
        Dot(c, hub.X, hub.Y, u * 0.025f, Hex(0x3A2A2A));
        Fence(c, lay.X(0), lay.Y(0.95f), lay.X(0.35f), lay.Y(0.9f), u * 0.08f, Hex(0x6A4A3A), lay.Line);
        // A cart of flour sacks by the door, the miller and a cat.
        var kx = cx + u * 0.3f;
        using var cart = Rect(kx - u * 0.12f, ground - u * 0.08f, kx + u * 0.12f, ground - u * 0.03f);
        Fill(c, cart, Wood, lay.Line);
        for (var k = 0; k < 3; k++)
        {
            // Sacks are set 0.07u apart and are 0.06u wide, which leaves a narrow gap. Their base
            // at 0.08u above the ground is the top of the cart bed, so changing the height of the
            // cart means changing this number as well.
            using var sack = Blob(kx - u * 0.1f + k * u * 0.07f, ground - u * 0.08f, kx - u * 0.1f + k * u * 0.07f, ground - u * 0.15f, kx - u * 0.07f + k * u * 0.07f, ground - u * 0.17f, kx - u * 0.04f + k * u * 0.07f, ground - u * 0.15f, kx - u * 0.04f + k * u * 0.07f, ground - u * 0.08f);
            Fill(c, sack, Hex(0xF0E4CC), lay.Line * 0.7f);
        }

        using var cartWheel = Circle(kx, ground - u * 0.02f, u * 0.04f);
        Fill(c, cartWheel, Hex(0x6A4A3A), lay.Line);
        Walker(c, cx - u * 0.22f, ground + u * 0.02f, u * 0.16f, Hex(0x8A9AA8), lay.Line);
    }

    /// <summary>
    /// The scene is lit by its fire: a wide glow is laid on the ground before tent, stones and
    /// flames, so it warms the land behind them without washing out their colours. Tent and fire
    /// have separate anchors, tx and ty, fx and fy, and their parts are offsets from those.
    /// </summary>
    private static void Campfire(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.55f, 0.85f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.55f, 0.05f, Hex(0x5A3A6A), 3);
        // Nine trees at i / 8 put the first on the left edge and the last on the right edge, with
        // no opening at the sides.
        for (var i = 0; i < 9; i++)
        {
            Pine(c, lay.X(i / 8f), lay.Y(0.6f) + rng.Float(0, u * 0.03f), u * rng.Float(0.14f, 0.22f), Hex(0x2A3A4A), lay.Line * 0.7f);
        }

        using var ground = Ridge(c, lay, rng, 0.68f, 0.02f, Hex(0x4A3A5A), 2);
        Glow(c, lay.X(0.62f), lay.Y(0.82f), u * 0.45f, Hex(0xFF9A3A).WithAlpha(150));
        Tufts(c, rng, ground, 120, lay.S(0.03f), Hex(0x6A5A7A));
        // Tent, lit from inside.
        var tx = lay.X(0.3f);
        var ty = lay.Y(0.85f);
        using var tent = Poly(tx - u * 0.25f, ty, tx, ty - u * 0.32f, tx + u * 0.25f, ty);
        Fill(c, tent, Hex(0xE8843A), lay.Line);
        // The lit opening is a smaller triangle inside the tent, 0.04u below its peak and a little
        // wider on the right than on the left, which makes it look pulled open to one side.
        using var flap = Poly(tx - u * 0.07f, ty, tx, ty - u * 0.28f, tx + u * 0.09f, ty);
        Fill(c, flap, Hex(0xFFD86A), lay.Line);
        Line(c, tx, ty - u * 0.32f, tx, ty - u * 0.38f, Hex(0x4A3030), lay.S(0.01f));
        using var pennant = Poly(tx, ty - u * 0.38f, tx + u * 0.06f, ty - u * 0.36f, tx, ty - u * 0.34f);
        Flat(c, pennant, Hex(0xE8463A));
        // The fire: logs, flames, sparks.
        var fx = lay.X(0.64f);
        var fy = lay.Y(0.85f);
        // Eight stones stand on an ellipse 0.1u wide and 0.03u high, a circle seen at a low angle.
        // They are painted before logs and flames, so the fire overlaps the ring.
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8;
            using var rock = Oval(fx + MathF.Cos(a) * u * 0.1f, fy + MathF.Sin(a) * u * 0.03f, u * 0.025f, u * 0.018f);
            Fill(c, rock, Hex(0x8A7A8A), lay.Line * 0.7f);
        }

        Line(c, fx - u * 0.08f, fy, fx + u * 0.06f, fy - u * 0.04f, Hex(0x7A4E33), lay.S(0.02f));
        Line(c, fx + u * 0.08f, fy, fx - u * 0.06f, fy - u * 0.04f, Hex(0x6A3E23), lay.S(0.02f));
        using var outer = Blob(fx - u * 0.07f, fy - u * 0.02f, fx - u * 0.05f, fy - u * 0.14f, fx, fy - u * 0.24f, fx + u * 0.05f, fy - u * 0.13f, fx + u * 0.07f, fy - u * 0.02f);
        Fill(c, outer, Hex(0xFF7A2A), lay.Line);
        // The inner flame is about half as wide as the outer one and shares its base line, so an
        // orange rim stays visible around the yellow core.
        using var inner = Blob(fx - u * 0.035f, fy - u * 0.02f, fx - u * 0.02f, fy - u * 0.1f, fx, fy - u * 0.15f, fx + u * 0.025f, fy - u * 0.08f, fx + u * 0.035f, fy - u * 0.02f);
        Fill(c, inner, Hex(0xFFE070), 0);
        for (var i = 0; i < 12; i++)
        {
            // Sparks start 0.25u above the base of the fire, just over the flame's tip at 0.24u,
            // and rise to 0.5u. For a spark the sideways draw comes before the height.
            Dot(c, fx + rng.Float(-0.06f, 0.06f) * u, fy - u * rng.Float(0.25f, 0.5f), u * 0.006f, Hex(0xFFC46A));
        }

        // A log to sit on with a mug, and a guitar.
        using var log = Rect(lay.X(0.78f), lay.Y(0.9f), lay.X(0.78f) + u * 0.22f, lay.Y(0.9f) + u * 0.06f, u * 0.03f);
        Fill(c, log, Wood, lay.Line);
        using var end = Oval(lay.X(0.78f), lay.Y(0.9f) + u * 0.03f, u * 0.018f, u * 0.03f);
        Fill(c, end, Hex(0xE0B080), lay.Line * 0.7f);
        using var mug = Rect(lay.X(0.82f), lay.Y(0.9f) - u * 0.05f, lay.X(0.82f) + u * 0.04f, lay.Y(0.9f), u * 0.005f);
        Fill(c, mug, Hex(0x3E7CC9), lay.Line * 0.7f);
        using var guitar = new SKPathBuilder();
        // The two circles are 0.07u apart with radii of 0.05u and 0.04u, so they overlap into the
        // waisted shape of the guitar's body.
        guitar.AddCircle(lay.X(0.12f), lay.Y(0.9f), u * 0.05f);
        guitar.AddCircle(lay.X(0.12f) + u * 0.05f, lay.Y(0.9f) - u * 0.05f, u * 0.04f);
        using var raw = guitar.Detach();
        // Simplify merges the overlapping circles into one contour, without which the outline
        // would run through the middle of the guitar. It yields null when Skia can't do it; the
        // fallback is a copy of raw, not raw itself, so that the two using declarations dispose of
        // separate objects.
        using var body = raw.Simplify() ?? new SKPath(raw);
        Fill(c, body, Hex(0xC8803A), lay.Line);
        Line(c, lay.X(0.12f) + u * 0.06f, lay.Y(0.9f) - u * 0.06f, lay.X(0.12f) + u * 0.16f, lay.Y(0.9f) - u * 0.17f, Hex(0x5A3020), lay.S(0.012f));
        Dot(c, lay.X(0.12f) + u * 0.01f, lay.Y(0.9f) - u * 0.01f, u * 0.014f, Hex(0x3A2020));
    }

    /// <summary>
    /// The hill, its fields, the village and the path are painted before the castle, whose wall and
    /// towers stand on Y(0.6f). That line is a little below the summit at 0.56, so the foot of the
    /// wall lies on the hill and not against the sky.
    /// </summary>
    private static void Castle(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.7f, 0.85f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.74f, 0.03f, Hex(0xC08A8A), 4);
        // The castle's hill rises in the middle with a winding path.
        using var mound = new SKPathBuilder();
        // The outline starts and ends just outside the box, and Close runs along the bottom, so
        // the hill shows no side or bottom edge in the picture.
        mound.MoveTo(lay.X(-0.02f), lay.Y(1.02f));
        mound.CubicTo(lay.X(0.2f), lay.Y(0.85f), lay.X(0.3f), lay.Y(0.58f), lay.X(0.5f), lay.Y(0.56f));
        mound.CubicTo(lay.X(0.7f), lay.Y(0.58f), lay.X(0.8f), lay.Y(0.85f), lay.X(1.02f), lay.Y(1.02f));
        mound.Close();
        using var hill = mound.Detach();
        // The fields are what colours this hill: it has no fill of its own before them, unlike the
        // ridges that are split up in other scenes.
        Patchwork(c, lay, rng, hill, Hex(0x8A9A4A), Hex(0xC8A050), Hex(0x9A7A4A), Hex(0x7A9A5A));
        // Cottages of the village at the castle's foot.
        for (var i = 0; i < 4; i++)
        {
            // The first two cottages stand at 0.06 and 0.18 of the width, the other two at 0.82
            // and 0.94. The middle stays free for the path and the castle.
            var x = lay.X(i < 2 ? 0.06f + i * 0.12f : 0.82f + (i - 2) * 0.12f);
            Cottage(c, x, lay.Y(0.86f + (i % 2) * 0.04f), u * 0.1f, Hex(0xF0D8B0), Hex(0x8A3A3A), lay.Line * 0.8f);
        }

        using var path = Track(lay.X(0.5f), lay.Y(0.6f), lay.X(0.62f), lay.Y(1.02f), u * 0.01f, u * 0.06f, -lay.W * 0.2f);
        Fill(c, path, Hex(0xE8C88A), lay.Line * 0.7f);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.6f);
        using var wall = Rect(cx - u * 0.26f, ground - u * 0.18f, cx + u * 0.26f, ground);
        Fill(c, wall, Stone, lay.Line);
        Bricks(c, new SKRect(cx - u * 0.26f, ground - u * 0.18f, cx + u * 0.26f, ground), u * 0.03f, u * 0.06f, Dark(Stone, 0.25f), lay.S(0.003f));
        Stroke(c, wall, Dark(Stone, 0.6f), lay.Line);
        // k runs over the left, middle and right tower at the ends and the centre of the wall. The
        // middle one is the keep, 0.34u high and 0.08u to either side, against 0.25u and 0.055u
        // for the others; merlons, roof, flag and window are derived from these two sizes and
        // follow them.
        for (var k = -1; k <= 1; k++)
        {
            var x = cx + k * u * 0.26f;
            var h = k == 0 ? u * 0.34f : u * 0.25f;
            var half = k == 0 ? u * 0.08f : u * 0.055f;
            using var tower = Rect(x - half, ground - h, x + half, ground);
            Fill(c, tower, Light(Stone, 0.1f), lay.Line);
            for (var m = 0; m < 3; m++)
            {
                // A merlon is 0.4 half-widths wide and begins every 0.8, so the three cover 0 to
                // 0.4, 0.8 to 1.2 and 1.6 to 2.0. They therefore end flush with both sides of the
                // tower, which is 2 half-widths across.
                using var merlon = Rect(x - half + m * half * 0.8f, ground - h - u * 0.03f, x - half + m * half * 0.8f + half * 0.4f, ground - h);
                Fill(c, merlon, Light(Stone, 0.1f), lay.Line * 0.7f);
            }

            using var roof = Poly(x - half * 1.1f, ground - h - u * 0.03f, x, ground - h - u * 0.16f, x + half * 1.1f, ground - h - u * 0.03f);
            Fill(c, roof, Hex(0x3E5AA8), lay.Line);
            Line(c, x, ground - h - u * 0.16f, x, ground - h - u * 0.22f, Hex(0x3A2A2A), lay.S(0.006f));
            using var flag = Poly(x, ground - h - u * 0.22f, x + u * 0.06f, ground - h - u * 0.2f, x, ground - h - u * 0.18f);
            Flat(c, flag, k == 0 ? Hex(0xE8463A) : Hex(0xFFC928));
            Window(c, x - u * 0.015f, ground - h * 0.7f, x + u * 0.015f, ground - h * 0.55f, lay.Line * 0.7f);
        }

        using var gate = new SKPathBuilder();
        gate.MoveTo(cx - u * 0.05f, ground);
        gate.LineTo(cx - u * 0.05f, ground - u * 0.08f);
        // The oval reaches from 0.03u to 0.13u above the ground, so its middle is at 0.08u,
        // exactly where the straight jamb stops. Passing false lets the arc continue the contour
        // instead of starting a new one.
        gate.ArcTo(new SKRect(cx - u * 0.05f, ground - u * 0.13f, cx + u * 0.05f, ground - u * 0.03f), 180, 180, false);
        gate.LineTo(cx + u * 0.05f, ground);
        gate.Close();
        Fill(c, gate, Hex(0x5A3020), lay.Line);
        // Pennants strung between the towers.
        using var bunting = new SKPathBuilder();
        bunting.MoveTo(cx - u * 0.26f, ground - u * 0.25f);
        bunting.QuadTo(cx - u * 0.13f, ground - u * 0.17f, cx, ground - u * 0.3f);
        bunting.QuadTo(cx + u * 0.13f, ground - u * 0.17f, cx + u * 0.26f, ground - u * 0.25f);
        Stroke(c, bunting, Hex(0x5A3A3A), lay.S(0.003f));
        for (var k = 0; k < 10; k++)
        {
            // Taking the middle of ten equal parts keeps the first and last pennant off the outer
            // towers.
            var t = (k + 0.5f) / 10;
            var x = cx - u * 0.26f + t * u * 0.52f;
            // t * 2 % 1 starts over at the middle tower, so the pennants follow two sags, one for
            // each half of the string. The third pennant has t at 0.25, which becomes 0.5 and the
            // top of the half sine, and hangs the full 0.06u below the height of the string's
            // ends.
            var y = ground - u * 0.25f + MathF.Sin(t * MathF.PI * 2) * 0 + u * 0.06f * MathF.Sin((t * 2 % 1) * MathF.PI) - (MathF.Abs(t - 0.5f) < 0.05f ? u * 0.05f : 0);
            using var pennant = Poly(x - u * 0.012f, y, x + u * 0.012f, y, x, y + u * 0.03f);
            Flat(c, pennant, k % 3 == 0 ? Hex(0xE8463A) : k % 3 == 1 ? Hex(0xFFC928) : Hex(0x3E8AD8));
        }

        Flowers(c, rng, path, 20, lay.S(0.018f), Hex(0xFF8AA0), Hex(0xFFFFFF));
        for (var i = 0; i < 10; i++)
        {
            var t = rng.Float(0.05f, 0.95f);
            // Positions near the middle are dropped to keep the castle and its path clear, so
            // fewer than ten trees may appear. The test comes before the size is drawn, which
            // means that a skipped tree uses up one random number and a planted one uses more.
            if (MathF.Abs(t - 0.5f) < 0.2f)
            {
                continue;
            }

            // The further a tree is from the middle, the lower it stands, following the fall of
            // the hill: at t of 0.1 its foot is at 0.8 + 0.4 * 0.3, or 0.92 of the height.
            Tree(c, lay.X(t), lay.Y(0.8f + MathF.Abs(t - 0.5f) * 0.3f), u * rng.Float(0.1f, 0.16f), Hex(0x6A7A3A), lay.Line * 0.7f, rng);
        }
    }

    /// <summary>
    /// The field is drawn in one-point perspective: vx and vy are the vanishing point, and rows and
    /// flower spikes are placed on lines running out from it. Changing that point moves both
    /// together, while the farmhouse, bicycle and hives have places of their own.
    /// </summary>
    private static void Lavender(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.5f, 0.5f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.5f, 0.03f, Hex(0xC89AB0), 4);
        Hedgerow(c, lay, rng, lay.Y(0.53f), u * 0.02f, Hex(0x9A7A8A));
        using var field = Rect(lay.X(-0.02f), lay.Y(0.54f), lay.X(1.02f), lay.Y(1.02f));
        Fill(c, field, Hex(0x8A7A4A), 0);
        // Rows converge on a point at the horizon; each row a band of purple bushes.
        var vx = lay.X(0.36f);
        var vy = lay.Y(0.54f);
        var rows = 9;
        for (var i = 0; i < rows; i++)
        {
            // a and b are the left and right side of a row at the front edge. Nine rows share 2.2
            // widths starting at -0.6, so the outer ones leave the picture before they reach the
            // bottom. A row takes 0.55 of its share and the rest is bare soil.
            var a = lay.X(-0.6f) + lay.W * 2.2f * i / rows;
            var b = lay.X(-0.6f) + lay.W * 2.2f * (i + 0.55f) / rows;
            // At the horizon the row keeps 2 percent of its distance from the vanishing point,
            // which narrows it almost to a line without collapsing it. Row 4 has its left side at
            // 0.378 of the width in front and at 0.3604 at the top, next to vx at 0.36.
            using var row = Poly(vx + (a - vx) * 0.02f, vy, vx + (b - vx) * 0.02f, vy, b, lay.Y(1.02f), a, lay.Y(1.02f));
            Fill(c, row, Mix(Hex(0x8A5AC8), Hex(0xA070D8), i % 2), lay.Line * 0.7f);
            Hatch(c, row, 90, u * 0.02f, Hex(0xC8A0F0), lay.S(0.005f));
        }

        // A stone farmhouse with a cypress, and a bicycle with a basket of flowers at the front.
        var hx = lay.X(0.78f);
        Cottage(c, hx, lay.Y(0.56f), u * 0.18f, Stone, Hex(0xC86A4A), lay.Line);
        for (var k = 0; k < 2; k++)
        {
            using var cypress = Oval(lay.X(0.62f + k * 0.04f), lay.Y(0.5f), u * 0.02f, u * 0.09f);
            Fill(c, cypress, Hex(0x4A5A3A), lay.Line * 0.7f);
        }

        var bx = lay.X(0.28f);
        var by = lay.Y(0.92f);
        // Two wheels 0.2u apart with a radius of 0.07u; the frame below starts and ends at the
        // same two centres, so a change to the spacing has to be made in both.
        for (var k = 0; k < 2; k++)
        {
            using var wheel = Circle(bx + k * u * 0.2f, by, u * 0.07f);
            Stroke(c, wheel, Hex(0x3A2A3A), lay.S(0.01f));
        }

        using var frame = new SKPathBuilder();
        frame.MoveTo(bx, by);
        frame.LineTo(bx + u * 0.08f, by - u * 0.1f);
        frame.LineTo(bx + u * 0.18f, by - u * 0.1f);
        frame.LineTo(bx + u * 0.2f, by);
        // The second MoveTo lifts the pen so that the inner triangle of the frame is a separate
        // line within the same stroke.
        frame.MoveTo(bx + u * 0.08f, by - u * 0.1f);
        frame.LineTo(bx + u * 0.1f, by);
        frame.LineTo(bx + u * 0.18f, by - u * 0.1f);
        Stroke(c, frame, Hex(0x3EA8A8), lay.S(0.01f));
        using var basket = Rect(bx + u * 0.16f, by - u * 0.17f, bx + u * 0.26f, by - u * 0.11f, u * 0.01f);
        Fill(c, basket, Hex(0xC8903E), lay.Line);
        for (var k = 0; k < 6; k++)
        {
            // The stems start 0.016u apart at the basket's rim and end 0.02u apart, so the bunch
            // fans out from 0.17 to 0.25 at the foot to 0.16 to 0.26 at the top, the full width of
            // the basket.
            Line(c, bx + u * (0.17f + k * 0.016f), by - u * 0.17f, bx + u * (0.16f + k * 0.02f), by - u * 0.24f, Hex(0x9A6AD8), lay.S(0.008f));
        }

        // Flower spikes along the near rows, hives at the field's edge, butterflies, a straw hat.
        for (var i = 0; i < 60; i++)
        {
            // The square root moves the spikes toward the viewer, where the field covers more of
            // the picture: a draw of 0.25 becomes 0.5. The lower limit of 0.1 gives about 0.32, so
            // none crowd the horizon.
            var t = MathF.Sqrt(rng.Float(0.1f, 1));
            var y = vy + (lay.Y(1.02f) - vy) * t;
            // The front position is drawn between -0.6 and 1.6 of the width and then pulled toward
            // the vanishing point by t. Size s also grows with t, so a spike halfway down is half
            // as large as one at the front edge.
            var x = vx + (lay.X(rng.Float(-0.6f, 1.6f)) - vx) * t;
            var s = u * 0.02f * t;
            for (var k = 0; k < 3; k++)
            {
                // Three dots stacked upward with radii of 0.5, 0.4 and 0.3 of s make a tapering
                // spike.
                Dot(c, x, y - k * s * 0.8f, s * (0.5f - k * 0.1f), Hex(0xB88AE8));
            }
        }

        for (var k = 0; k < 4; k++)
        {
            var ix = lay.X(0.86f + k * 0.045f);
            var iy = lay.Y(0.62f + k * 0.02f);
            using var hive = Rect(ix - u * 0.025f, iy - u * 0.05f, ix + u * 0.025f, iy, u * 0.004f);
            Fill(c, hive, k % 2 == 0 ? Hex(0xF4F1E8) : Hex(0x8AC8E8), lay.Line * 0.6f);
            using var lid = Rect(ix - u * 0.03f, iy - u * 0.06f, ix + u * 0.03f, iy - u * 0.045f);
            Fill(c, lid, Hex(0xC8463A), lay.Line * 0.5f);
        }

        for (var k = 0; k < 4; k++)
        {
            var bx2 = lay.X(0.55f + k * 0.1f);
            var by2 = lay.Y(0.7f + (k % 2) * 0.08f);
            // side takes -1 and 1, which mirrors one wing to the other side of the butterfly's
            // middle.
            for (var side = -1; side <= 1; side += 2)
            {
                using var wing = Oval(bx2 + side * u * 0.012f, by2, u * 0.012f, u * 0.018f);
                Fill(c, wing, k % 2 == 0 ? Hex(0xFFC928) : Hex(0xF4F1E8), lay.Line * 0.4f);
            }
        }

        using var hat = Oval(lay.X(0.72f), lay.Y(0.93f), u * 0.09f, u * 0.025f);
        Fill(c, hat, Hex(0xE8C870), lay.Line);
        using var crown = new SKPathBuilder();
        // The oval's middle is 0.02u above the brim's centre and only the upper half is drawn, so
        // the crown ends there and the ribbon below continues straight from it down to the brim.
        crown.AddArc(new SKRect(lay.X(0.72f) - u * 0.045f, lay.Y(0.93f) - u * 0.05f, lay.X(0.72f) + u * 0.045f, lay.Y(0.93f) + u * 0.01f), 180, 180);
        Fill(c, crown, Hex(0xE8C870), lay.Line);
        using var ribbon = Rect(lay.X(0.72f) - u * 0.045f, lay.Y(0.93f) - u * 0.02f, lay.X(0.72f) + u * 0.045f, lay.Y(0.93f) - u * 0.008f);
        Flat(c, ribbon, Hex(0x8A5AC8));
        // Adds larger birds to the flock that Evening has already scattered; this band is fixed
        // and isn't tied to the horizon.
        Birds(c, rng, lay.Band(0.1f, 0.3f), 4, lay.S(0.02f), Hex(0x4A2A4A));
    }

    /// <summary>
    /// Winery and cypresses are painted between the far ridge and the slope, so the slope can cover
    /// their feet. The vines are then laid on the slope row by row away from the viewer's side, and
    /// picker, cart and the close bunch of grapes come last as the nearest things.
    /// </summary>
    private static void Vineyard(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.42f, 0.2f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.42f, 0.05f, Hex(0xA06A8A), 3);
        // A hilltop winery with a tower and cypresses.
        var wx = lay.X(0.74f);
        var wy = lay.Y(0.44f);
        using var tower = Rect(wx + u * 0.06f, wy - u * 0.22f, wx + u * 0.13f, wy);
        Fill(c, tower, Hex(0xE8C8A0), lay.Line);
        using var towerRoof = Poly(wx + u * 0.05f, wy - u * 0.22f, wx + u * 0.095f, wy - u * 0.27f, wx + u * 0.14f, wy - u * 0.22f);
        Fill(c, towerRoof, Hex(0xB05A3A), lay.Line);
        Window(c, wx + u * 0.08f, wy - u * 0.17f, wx + u * 0.11f, wy - u * 0.13f, lay.Line * 0.6f);
        // Passing false leaves out the chimney, since the tower already rises beside the house on
        // that side.
        Cottage(c, wx - u * 0.05f, wy, u * 0.18f, Hex(0xE8C8A0), Hex(0xB05A3A), lay.Line, false);
        for (var k = 0; k < 3; k++)
        {
            using var cypress = Oval(lay.X(0.55f + k * 0.035f), wy - u * 0.07f, u * 0.018f, u * 0.08f);
            Fill(c, cypress, Hex(0x3A5A3A), lay.Line * 0.7f);
        }

        using var slope = Ridge(c, lay, rng, 0.47f, 0.02f, Hex(0x9A7A4A), 2);
        // Rows of vines running down the slope toward the viewer, leaves and bunches along them.
        var vx = lay.X(0.3f);
        var vy = lay.Y(0.47f);
        var rows = 9;
        var steps = 9;
        // Far vines first, so the near ones overlap them.
        for (var k = 1; k <= steps; k++)
        {
            for (var i = 0; i < rows; i++)
            {
                var t = (i + 0.5f) / rows;
                // Rows are spread over two widths at the front, from -0.5 to 1.5, so that they
                // still fill the lower corners after being drawn together at the vanishing point.
                var bx = lay.X(-0.5f + 2.0f * t);
                // The cast avoids whole-number division, which would give 0 for the steps before
                // the last. f runs from 1/9 to 1 and never reaches 0, where the nine rows would
                // fall on one spot.
                var f = (float)k / steps;
                var x = vx + (bx - vx) * f;
                var y = vy + (lay.Y(1.04f) - vy) * f;
                // A vine grows from about 0.019u at the first step to 0.072u at the last. The
                // front row stands at 1.04 of the height, so its feet are below the picture and
                // its leaves fill the edge.
                var s = u * (0.012f + 0.06f * f);
                Line(c, x, y, x, y - s * 1.4f, Hex(0x6A4A3A), s * 0.1f);
                using var leaves = Blob(x - s * 1.1f, y - s * 0.7f, x - s * 0.6f, y - s * 1.4f, x + s * 0.2f, y - s * 1.6f, x + s * 1.1f, y - s * 1.0f, x + s * 0.7f, y - s * 0.4f, x - s * 0.4f, y - s * 0.4f);
                Fill(c, leaves, Mix(Hex(0x4A7A3A), Hex(0x7AA04A), rng.Float(0, 1)), lay.Line * (0.4f + f * 0.6f));
                // The chance of grapes rises from about 0.38 in the distance to 0.65 in front.
                // Position is drawn only when a bunch is made, so the random sequence after this
                // line depends on the outcome.
                if (rng.Chance(0.35 + f * 0.3))
                {
                    Grapes(c, x + s * rng.Float(-0.5f, 0.5f), y - s * 0.7f, s * 0.3f, lay.Line * (0.3f + f * 0.5f));
                }
            }
        }

        // A picker with a basket, a cart of barrels, and a bunch close up.
        var px = lay.X(0.62f);
        var py = lay.Y(0.92f);
        Walker(c, px, py, u * 0.2f, Hex(0xE8843A), lay.Line);
        // The hat sits 0.2u above the ground, which is the walker's full height, and so covers the
        // cap that Walker has drawn.
        using var hat = Oval(px, py - u * 0.2f, u * 0.06f, u * 0.012f);
        Fill(c, hat, Hex(0xE8C870), lay.Line * 0.7f);
        using var basket = Rect(px + u * 0.03f, py - u * 0.12f, px + u * 0.1f, py - u * 0.07f, u * 0.01f);
        Fill(c, basket, Hex(0xC8903E), lay.Line * 0.7f);
        Grapes(c, px + u * 0.065f, py - u * 0.135f, u * 0.012f, lay.Line * 0.5f);
        var cx = lay.X(0.12f);
        var cy = lay.Y(0.95f);
        using var cart = Rect(cx - u * 0.12f, cy - u * 0.08f, cx + u * 0.12f, cy - u * 0.04f);
        Fill(c, cart, Wood, lay.Line);
        for (var k = 0; k < 2; k++)
        {
            using var barrel = Oval(cx - u * 0.055f + k * u * 0.11f, cy - u * 0.14f, u * 0.05f, u * 0.06f);
            Fill(c, barrel, Hex(0xA86A3A), lay.Line);
            Line(c, cx - u * 0.1f + k * u * 0.11f, cy - u * 0.14f, cx - u * 0.01f + k * u * 0.11f, cy - u * 0.14f, Hex(0x5A5A6A), lay.S(0.008f));
        }

        Wheel(c, cx, cy - u * 0.02f, u * 0.04f, Hex(0xC9C3B8), lay.Line);
        Grapes(c, lay.X(0.9f), lay.Y(0.86f), u * 0.045f, lay.Line);
    }

    /// <summary>
    /// x and y are the middle of the top row, and the bunch hangs about 2.9s below it. Rows of 4,
    /// 3, 2 and 1 make ten grapes, with outline width passed separately from s so that distant
    /// bunches can have finer lines. The leaf is painted last and hides the upper part of the top
    /// row.
    /// </summary>
    private static void Grapes(SKCanvas c, float x, float y, float s, float line)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var k = 0; k < 4 - row; k++)
            {
                // Subtracting (3 - row) / 2 centres a row on x: the four grapes of the first row
                // are at -1.35s, -0.45s, 0.45s and 1.35s. The division is by 2f because whole
                // numbers would push the even rows off centre. Spacings of 0.9s and 0.8s are less
                // than a grape's diameter of s, so they overlap.
                using var grape = Circle(x + (k - (3 - row) / 2f) * s * 0.9f, y + row * s * 0.8f, s * 0.5f);
                Fill(c, grape, Hex(0x6A3A8A), line);
            }
        }

        using var leaf = Blob(x - s, y - s * 0.6f, x, y - s * 1.6f, x + s, y - s * 0.6f, x, y - s * 0.2f);
        Fill(c, leaf, Hex(0x5A9A3A), line);
    }

    /// <summary>
    /// The valley with its village and river is complete before the bridge is painted, and the
    /// bridge is one shape with its arches left out, so what lies behind is seen through them. The
    /// train stands on the deck line and comes after the bridge; the meadow, the front trees and
    /// the signal are laid over that.
    /// </summary>
    private static void Viaduct(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.62f, 0.82f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.62f, 0.05f, Hex(0xB08A9A), 3);
        Hedgerow(c, lay, rng, lay.Y(0.66f), u * 0.025f, Hex(0x9A7A8A));
        using var valley = Ridge(c, lay, rng, 0.7f, 0.02f, Hex(0x9A9A5A), 2);
        Patchwork(c, lay, rng, valley, Hex(0x9A9A5A), Hex(0xC8A860), Hex(0x7A9A4A), Hex(0xB8885A));
        // A village seen through the arches: cottages, a church, a mill.
        for (var i = 0; i < 6; i++)
        {
            var x = lay.X(0.06f + i * 0.17f + rng.Float(-0.03f, 0.03f));
            // i % 3 / 2f is evaluated from the left, giving 0, 0.5 and 1 in turn, so the roofs go
            // through three shades while the walls alternate between two.
            Cottage(c, x, lay.Y(0.76f + (i % 2) * 0.04f), u * rng.Float(0.08f, 0.11f), Mix(Hex(0xF0D8B0), Hex(0xE8B89A), i % 2), Mix(Hex(0x8A3A3A), Hex(0x5A4A6A), i % 3 / 2f), lay.Line * 0.7f);
        }

        var spire = lay.X(0.62f);
        using var tower = Rect(spire - u * 0.025f, lay.Y(0.78f) - u * 0.14f, spire + u * 0.025f, lay.Y(0.78f));
        Fill(c, tower, Hex(0xE0C8A8), lay.Line * 0.7f);
        using var point = Poly(spire - u * 0.035f, lay.Y(0.78f) - u * 0.14f, spire, lay.Y(0.78f) - u * 0.24f, spire + u * 0.035f, lay.Y(0.78f) - u * 0.14f);
        Fill(c, point, Hex(0x5A4A6A), lay.Line * 0.7f);
        using var river = new SKPathBuilder();
        river.MoveTo(lay.X(-0.02f), lay.Y(0.86f));
        river.CubicTo(lay.X(0.3f), lay.Y(0.8f), lay.X(0.6f), lay.Y(0.95f), lay.X(1.02f), lay.Y(0.88f));
        using var water = river.Detach();
        // One curve is stroked three times, each time narrower. The first stroke remains as a dark
        // bank of 0.005 on either side, the second is the water, and the thin last one is the
        // light along the middle.
        Stroke(c, water, Hex(0x6A5A6A), lay.S(0.075f));
        Stroke(c, water, Hex(0xF0B07A), lay.S(0.065f));
        Stroke(c, water, Hex(0xFFE0A0), lay.S(0.01f));
        // Arches of the viaduct spanning the valley.
        var deck = lay.Y(0.48f);
        // More arches, not wider ones, are used for a wide picture: a width of 1600 with
        // lay.S(0.2f) at 160 gives ten of 160. Since the count is rounded down from at least 4, a
        // span stays under 0.25u.
        var arches = Math.Max(4, (int)(lay.W / lay.S(0.2f)));
        var span = lay.W / arches;
        using var bridge = new SKPathBuilder();
        // The deck runs 2 units past both sides of the box, which keeps the outline of the
        // bridge's ends out of sight.
        bridge.MoveTo(lay.X(0) - 2, deck);
        bridge.LineTo(lay.X(1) + 2, deck);
        bridge.LineTo(lay.X(1) + 2, lay.Y(0.92f));
        // The contour has come along the deck and down the right end, so the arches are cut from
        // right to left. Counting upward would make the line cross itself.
        for (var i = arches - 1; i >= 0; i--)
        {
            // A tenth of the span is kept on both sides of an opening, so that neighbouring arches
            // share a pier a fifth of a span thick.
            var x0 = lay.X(0) + i * span + span * 0.1f;
            var x1 = lay.X(0) + (i + 1) * span - span * 0.1f;
            bridge.LineTo(x1, lay.Y(0.92f));
            bridge.LineTo(x1, deck + u * 0.12f);
            // The half circle starts at its right end and sweeps backwards by 180 degrees, over
            // the top to the left. Its radius is 0.4 of the span and its centre lies 0.12u under
            // the deck, so with the widest span of 0.25u the crown is still 0.02u below the rails.
            // Widening the spans or raising the centre uses up that margin.
            bridge.ArcTo(new SKRect(x0, deck + u * 0.12f - (x1 - x0) / 2, x1, deck + u * 0.12f + (x1 - x0) / 2), 0, -180, false);
            bridge.LineTo(x0, lay.Y(0.92f));
        }

        bridge.LineTo(lay.X(0) - 2, lay.Y(0.92f));
        bridge.Close();
        using var stone = bridge.Detach();
        Fill(c, stone, Hex(0xC88A6A), lay.Line);
        c.Save();
        // The masonry covers the whole rectangle from deck to foot, so the clip is what keeps
        // bricks out of the open arches.
        c.ClipPath(stone, SKClipOperation.Intersect, true);
        Bricks(c, new SKRect(lay.X(0), deck, lay.X(1), lay.Y(0.92f)), u * 0.03f, u * 0.06f, Hex(0xA86A4A), lay.S(0.003f));
        c.Restore();
        // The steam train with a long plume of smoke.
        var tx = lay.X(0.35f);
        var ty = deck;
        using var boiler = Rect(tx, ty - u * 0.1f, tx + u * 0.24f, ty - u * 0.02f, u * 0.04f);
        Fill(c, boiler, Hex(0x2E4A3A), lay.Line);
        using var cab = Rect(tx + u * 0.2f, ty - u * 0.16f, tx + u * 0.32f, ty - u * 0.02f);
        Fill(c, cab, Hex(0x8A2A2A), lay.Line);
        Window(c, tx + u * 0.23f, ty - u * 0.14f, tx + u * 0.29f, ty - u * 0.09f, lay.Line * 0.6f);
        using var funnel = Rect(tx + u * 0.03f, ty - u * 0.16f, tx + u * 0.07f, ty - u * 0.1f);
        Fill(c, funnel, Hex(0x2A2A2A), lay.Line);
        for (var k = 0; k < 3; k++)
        {
            Dot(c, tx + u * (0.04f + k * 0.08f), ty - u * 0.015f, u * 0.025f, Hex(0xA82A2A));
        }

        for (var car = 0; car < 4; car++)
        {
            // Coaches are 0.18u long at a spacing of 0.2u, which leaves 0.02u between them. The
            // fourth ends 1.12u to the right of tx, so in a narrow box the train runs out of the
            // picture.
            var cx = tx + u * 0.34f + car * u * 0.2f;
            using var coach = Rect(cx, ty - u * 0.12f, cx + u * 0.18f, ty - u * 0.02f, u * 0.015f);
            Fill(c, coach, car % 2 == 0 ? Hex(0x3E6A9A) : Hex(0x8A2A2A), lay.Line);
            for (var w = 0; w < 3; w++)
            {
                Window(c, cx + u * (0.02f + w * 0.055f), ty - u * 0.1f, cx + u * (0.055f + w * 0.055f), ty - u * 0.06f, lay.Line * 0.5f);
            }
        }

        for (var k = 0; k < 7; k++)
        {
            // Puffs start above the funnel and go left by 0.08u, up by 0.03u and wider by 0.02u at
            // a time, so the plume spreads as it gets further away.
            Cloud(c, tx + u * 0.05f - k * u * 0.08f, ty - u * (0.2f + k * 0.03f), u * (0.07f + k * 0.02f), Hex(0xF0E0E0), lay.Line * 0.6f, rng);
        }

        using var meadow = Ridge(c, lay, rng, 0.94f, 0.015f, Hex(0x7A8A4A), 3);
        Flowers(c, rng, meadow, 25, lay.S(0.02f), Hex(0xFFD86A), Hex(0xF4F1E8), Hex(0xFF8AA0));
        for (var i = 0; i < 4; i++)
        {
            Tree(c, lay.X(0.05f + i * 0.3f + rng.Float(0, 0.05f)), lay.Y(1.0f), u * rng.Float(0.14f, 0.2f), Hex(0x5A7A3A), lay.Line * 0.7f, rng);
        }

        // A signal by the line.
        var sx = lay.X(0.93f);
        Line(c, sx, deck, sx, deck - u * 0.2f, Hex(0x3A3040), lay.S(0.008f));
        using var arm = Rect(sx, deck - u * 0.2f, sx + u * 0.08f, deck - u * 0.175f);
        Fill(c, arm, Hex(0xE8463A), lay.Line * 0.7f);
        Dot(c, sx, deck - u * 0.16f, u * 0.012f, Hex(0x6AE86A));
    }

    /// <summary>
    /// The caravan is the anchor of the scene: washing line and bunting end at its side walls,
    /// 0.28u from cx. Anyone changing the width of the body has to change those ends and the roof
    /// band too, as the number is written out in each place.
    /// </summary>
    private static void Caravan(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.6f, 0.8f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.6f, 0.04f, Hex(0xA05A7A), 3);
        using var meadow = Ridge(c, lay, rng, 0.7f, 0.02f, Hex(0x6A7A4A), 2);
        Tufts(c, rng, meadow, 120, lay.S(0.03f), Hex(0x5A6A3A));
        Flowers(c, rng, meadow, 40, lay.S(0.018f), Hex(0xFFD86A), Hex(0xFF9AB0));
        // A round-topped painted caravan on spoked wheels.
        var cx = lay.X(0.45f);
        var ground = lay.Y(0.88f);
        using var body = new SKPathBuilder();
        body.MoveTo(cx - u * 0.28f, ground - u * 0.1f);
        body.LineTo(cx - u * 0.28f, ground - u * 0.35f);
        // The arc spans the full width of the walls and rises to 0.56u above the ground. Its left
        // end is at 0.36u, slightly over the wall's 0.35u, and ArcTo joins the two with a short
        // line because no new contour is forced.
        body.ArcTo(new SKRect(cx - u * 0.28f, ground - u * 0.56f, cx + u * 0.28f, ground - u * 0.16f), 180, 180, false);
        body.LineTo(cx + u * 0.28f, ground - u * 0.1f);
        body.Close();
        Fill(c, body, Hex(0x3E8A7A), lay.Line);
        // Snapshot gives an SKPath to hatch with and leaves the builder's contents in place, where
        // Detach would empty it.
        using var bodyPath = body.Snapshot();
        Hatch(c, bodyPath, 90, u * 0.045f, Hex(0x2E7A6A), lay.S(0.004f));
        for (var k = 0; k < 5; k++)
        {
            // MathF.Abs(k - 2) lowers the flowers toward the sides, by 0.06u for the outermost and
            // not at all for the middle one, so the row bends with the rounded roof.
            Flower(c, cx - u * 0.22f + k * u * 0.11f, ground - u * 0.42f + MathF.Abs(k - 2) * u * 0.03f, u * 0.03f, k % 2 == 0 ? Hex(0xFFC928) : Hex(0xFF8AB0));
        }
        using var roofBand = Rect(cx - u * 0.28f, ground - u * 0.2f, cx + u * 0.28f, ground - u * 0.16f);
        Flat(c, roofBand, Hex(0xFFC928));
        Hatch(c, Rect(cx - u * 0.27f, ground - u * 0.16f, cx + u * 0.27f, ground - u * 0.1f), 90, u * 0.02f, Hex(0xE8463A), lay.S(0.006f));
        Window(c, cx - u * 0.2f, ground - u * 0.34f, cx - u * 0.08f, ground - u * 0.24f, lay.Line);
        using var door = Rect(cx + u * 0.04f, ground - u * 0.38f, cx + u * 0.16f, ground - u * 0.16f, u * 0.02f);
        Fill(c, door, Hex(0xE8463A), lay.Line);
        using var stack = Rect(cx + u * 0.16f, ground - u * 0.58f, cx + u * 0.2f, ground - u * 0.48f);
        Fill(c, stack, Hex(0x4A4A5A), lay.Line);
        for (var k = 0; k < 4; k++)
        {
            Cloud(c, cx + u * (0.2f + k * 0.05f), ground - u * (0.62f + k * 0.05f), u * (0.05f + k * 0.015f), Hex(0xE8D0D8), lay.Line * 0.5f, rng);
        }

        for (var k = -1; k <= 1; k += 2)
        {
            var wx = cx + k * u * 0.17f;
            using var wheel = Circle(wx, ground - u * 0.08f, u * 0.08f);
            Fill(c, wheel, Hex(0xE8463A), lay.Line);
            for (var s = 0; s < 8; s++)
            {
                var a = s * MathF.PI / 4;
                // Eight spokes at steps of 45 degrees, 0.07u long, end inside the wheel's radius
                // of 0.08u and leave a red rim.
                Line(c, wx, ground - u * 0.08f, wx + MathF.Cos(a) * u * 0.07f, ground - u * 0.08f + MathF.Sin(a) * u * 0.07f, Hex(0xFFC928), lay.S(0.006f));
            }
        }

        using var steps = Rect(cx + u * 0.06f, ground - u * 0.1f, cx + u * 0.14f, ground - u * 0.05f);
        Fill(c, steps, Wood, lay.Line);
        // Bunting from the caravan to a tree, and a grazing pony.
        var treeX = lay.X(0.9f);
        Tree(c, treeX, lay.Y(0.78f), u * 0.4f, Hex(0x5A7A3A), lay.Line, rng);
        for (var k = 0; k < 8; k++)
        {
            var t = (k + 0.5f) / 8;
            // t runs over the middle of eight equal parts between the right wall and the tree, so
            // no flag touches either end.
            var x = cx + u * 0.28f + (treeX - cx - u * 0.28f) * t;
            // Three parts make up the height: the level of the caravan's end, a sag of up to 0.06u
            // in the middle, and a climb toward the tree that grows with t and covers up to 40
            // percent of the difference to Y(0.6f).
            var y = ground - u * 0.35f + MathF.Sin(t * MathF.PI) * u * 0.06f - (ground - u * 0.35f - lay.Y(0.6f)) * t * 0.4f;
            using var flag = Poly(x - u * 0.015f, y, x + u * 0.015f, y, x, y + u * 0.035f);
            Flat(c, flag, rng.Pick([Hex(0xE8463A), Hex(0xFFC928), Hex(0x3EA8D8), Hex(0xF4F1E8)]));
        }

        // A washing line to a post on the left, and a kettle on a little fire.
        var postX = lay.X(0.05f);
        Line(c, postX, lay.Y(0.9f), postX, lay.Y(0.62f), Wood, lay.S(0.012f));
        using var washing = new SKPathBuilder();
        washing.MoveTo(postX, lay.Y(0.63f));
        washing.QuadTo((postX + cx - u * 0.28f) / 2, lay.Y(0.68f), cx - u * 0.28f, ground - u * 0.32f);
        Stroke(c, washing, Hex(0x4A3A3A), lay.S(0.003f));
        SKColor[] clothes = [Hex(0xF4F1E8), Hex(0x3E8AD8), Hex(0xE8463A), Hex(0xFFC928)];
        for (var k = 0; k < 4; k++)
        {
            // Values of 0.14, 0.34, 0.54 and 0.74 keep the clothes between the post and the wall,
            // a bit nearer to the post.
            var t = (k + 0.7f) / 5f;
            var x = postX + (cx - u * 0.28f - postX) * t;
            // A straight line between the rope's two ends plus a half sine of 0.02u stands in for
            // the curve of the rope, close enough for the clothes to seem pegged to it.
            var y = lay.Y(0.63f) + (ground - u * 0.32f - lay.Y(0.63f)) * t + MathF.Sin(t * MathF.PI) * u * 0.02f;
            // Even pieces widen toward the hem like a shirt or skirt, odd ones are plain and
            // shorter. Whichever path is made is the one the using declaration disposes of.
            using var cloth = k % 2 == 0 ? Poly(x - u * 0.025f, y, x + u * 0.025f, y, x + u * 0.03f, y + u * 0.07f, x - u * 0.03f, y + u * 0.07f) : Rect(x - u * 0.02f, y, x + u * 0.02f, y + u * 0.05f);
            Fill(c, cloth, clothes[k], lay.Line * 0.6f);
        }

        var fx = lay.X(0.75f);
        var fy = lay.Y(0.9f);
        Glow(c, fx, fy - u * 0.03f, u * 0.1f, Hex(0xFF9A3A).WithAlpha(150));
        using var flame = Blob(fx - u * 0.03f, fy, fx - u * 0.015f, fy - u * 0.05f, fx, fy - u * 0.08f, fx + u * 0.02f, fy - u * 0.04f, fx + u * 0.03f, fy);
        Fill(c, flame, Hex(0xFF8A2A), lay.Line * 0.7f);
        using var kettle = Oval(fx, fy - u * 0.1f, u * 0.035f, u * 0.03f);
        Fill(c, kettle, Hex(0x5A5A6A), lay.Line * 0.7f);
        // The two poles lean together over the flame and meet 0.14u above fy, with the kettle
        // centred 0.1u above it.
        Line(c, fx - u * 0.05f, fy + u * 0.01f, fx, fy - u * 0.14f, Hex(0x3A3030), lay.S(0.006f));
        Line(c, fx + u * 0.05f, fy + u * 0.01f, fx, fy - u * 0.14f, Hex(0x3A3030), lay.S(0.006f));
    }

    /// <summary>
    /// The church is assembled around cx, the tower to the left of it and the nave to the right;
    /// the tower is painted later and covers the left end of the nave. Graves, wall, singers and
    /// path follow in front. The path comes after them because it runs from the tower door through
    /// the opening in the wall.
    /// </summary>
    private static void Church(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.6f, 0.15f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.62f, 0.03f, Hex(0x7A4A7A), 3);
        using var yard = Ridge(c, lay, rng, 0.75f, 0.02f, Hex(0x4A5A4A), 2);
        Tufts(c, rng, yard, 100, lay.S(0.025f), Hex(0x3A4A3A));
        var cx = lay.X(0.55f);
        var ground = lay.Y(0.78f);
        using var nave = Rect(cx - u * 0.05f, ground - u * 0.22f, cx + u * 0.35f, ground);
        Fill(c, nave, Hex(0xD8C0A0), lay.Line);
        Bricks(c, new SKRect(cx - u * 0.05f, ground - u * 0.22f, cx + u * 0.35f, ground), u * 0.03f, u * 0.06f, Hex(0xB89A7A), lay.S(0.003f));
        using var naveRoof = Poly(cx - u * 0.06f, ground - u * 0.22f, cx + u * 0.02f, ground - u * 0.34f, cx + u * 0.36f, ground - u * 0.34f, cx + u * 0.38f, ground - u * 0.22f);
        Fill(c, naveRoof, Hex(0x5A4A6A), lay.Line);
        using var tower = Rect(cx - u * 0.14f, ground - u * 0.42f, cx + u * 0.02f, ground);
        Fill(c, tower, Hex(0xE0C8A8), lay.Line);
        using var spire = Poly(cx - u * 0.16f, ground - u * 0.42f, cx - u * 0.06f, ground - u * 0.64f, cx + u * 0.04f, ground - u * 0.42f);
        Fill(c, spire, Hex(0x5A4A6A), lay.Line);
        Line(c, cx - u * 0.06f, ground - u * 0.64f, cx - u * 0.06f, ground - u * 0.72f, Hex(0xFFD86A), lay.S(0.008f));
        Line(c, cx - u * 0.085f, ground - u * 0.69f, cx - u * 0.035f, ground - u * 0.69f, Hex(0xFFD86A), lay.S(0.008f));
        using var clock = Circle(cx - u * 0.06f, ground - u * 0.33f, u * 0.04f);
        Fill(c, clock, Hex(0xF8F0D8), lay.Line);
        // The longer hand points straight up and the shorter one to the right, so the clock shows
        // three.
        Line(c, cx - u * 0.06f, ground - u * 0.33f, cx - u * 0.06f, ground - u * 0.36f, Hex(0x2A2A3A), lay.S(0.005f));
        Line(c, cx - u * 0.06f, ground - u * 0.33f, cx - u * 0.04f, ground - u * 0.33f, Hex(0x2A2A3A), lay.S(0.005f));
        for (var k = 0; k < 4; k++)
        {
            using var arch = new SKPathBuilder();
            // Windows are 0.04u wide at a spacing of 0.08u. The last one ends 0.32u to the right
            // of cx, inside the nave wall, which ends at 0.35u.
            var x = cx + u * (0.04f + k * 0.08f);
            arch.MoveTo(x, ground - u * 0.06f);
            arch.LineTo(x, ground - u * 0.14f);
            arch.ArcTo(new SKRect(x, ground - u * 0.17f, x + u * 0.04f, ground - u * 0.11f), 180, 180, false);
            arch.LineTo(x + u * 0.04f, ground - u * 0.06f);
            arch.Close();
            // The halo belongs to the wall around the window and is therefore painted before the
            // pane; in the other order it would veil the opening and its outline.
            Glow(c, x + u * 0.02f, ground - u * 0.11f, u * 0.05f, Lamp.WithAlpha(120));
            Fill(c, arch, Lamp, lay.Line * 0.7f);
        }

        // Belfry with its bell and a lit door in the tower.
        using var belfry = Rect(cx - u * 0.09f, ground - u * 0.27f, cx - u * 0.03f, ground - u * 0.19f, u * 0.02f);
        Fill(c, belfry, Hex(0x2A2440), lay.Line * 0.7f);
        using var bell = Poly(cx - u * 0.075f, ground - u * 0.2f, cx - u * 0.07f, ground - u * 0.245f, cx - u * 0.05f, ground - u * 0.245f, cx - u * 0.045f, ground - u * 0.2f);
        Fill(c, bell, Hex(0xE8B83A), lay.Line * 0.6f);
        Glow(c, cx - u * 0.06f, ground - u * 0.05f, u * 0.08f, Lamp.WithAlpha(150));
        using var towerDoor = Rect(cx - u * 0.09f, ground - u * 0.1f, cx - u * 0.03f, ground, u * 0.03f);
        Fill(c, towerDoor, Lamp, lay.Line);
        // Village lights on the far ridge.
        for (var i = 0; i < 8; i++)
        {
            var x = lay.X(rng.Float(0.02f, 0.98f));
            // Huts that would fall within 0.25u of the church are left out. The position has
            // already been drawn by then, so the loop uses eight random numbers whether or not a
            // hut is painted.
            if (MathF.Abs(x - cx) < u * 0.25f)
            {
                continue;
            }

            using var hut = Rect(x - u * 0.02f, lay.Y(0.62f) - u * 0.03f, x + u * 0.02f, lay.Y(0.62f));
            Fill(c, hut, Hex(0x5A3A6A), lay.Line * 0.5f);
            Dot(c, x, lay.Y(0.62f) - u * 0.015f, u * 0.007f, Lamp);
        }

        // Gravestones, a yew and a lych gate path.
        for (var i = 0; i < 7; i++)
        {
            var x = lay.X(0.05f + i * 0.13f) + rng.Float(-0.01f, 0.01f) * lay.W;
            // Odd stones stand 0.06 lower than even ones, which makes two staggered rows out of
            // one loop.
            var y = lay.Y(0.88f + (i % 2) * 0.06f);
            using var stoneSlab = new SKPathBuilder();
            stoneSlab.MoveTo(x - u * 0.025f, y);
            stoneSlab.LineTo(x - u * 0.025f, y - u * 0.05f);
            stoneSlab.ArcTo(new SKRect(x - u * 0.025f, y - u * 0.075f, x + u * 0.025f, y - u * 0.025f), 180, 180, false);
            stoneSlab.LineTo(x + u * 0.025f, y);
            stoneSlab.Close();
            Fill(c, stoneSlab, Hex(0x9A9AAA), lay.Line * 0.7f);
        }

        Pine(c, lay.X(0.2f), lay.Y(0.8f), u * 0.4f, Hex(0x2A4A3A), lay.Line);
        // The churchyard wall with a gate and two lamps, and carol singers by the path.
        var wallY = lay.Y(0.97f);
        for (var side = 0; side < 2; side++)
        {
            // The wall is drawn in two pieces, the left one ending 0.12u before 0.45 of the width
            // and the right one starting 0.12u after the middle. The opening between them is where
            // the path passes.
            var x0 = side == 0 ? lay.X(-0.02f) : lay.X(0.5f) + u * 0.12f;
            var x1 = side == 0 ? lay.X(0.45f) - u * 0.12f : lay.X(1.02f);
            using var wall = Rect(x0, wallY - u * 0.07f, x1, wallY + u * 0.05f);
            Fill(c, wall, Hex(0x8A8090), lay.Line);
            Bricks(c, new SKRect(x0, wallY - u * 0.07f, x1, wallY + u * 0.05f), u * 0.035f, u * 0.07f, Hex(0x6A6070), lay.S(0.004f));
            // The lamp goes on the end next to the opening: the right end of the left piece and
            // the left end of the right piece.
            var lx = side == 0 ? x1 - u * 0.02f : x0 + u * 0.02f;
            Line(c, lx, wallY - u * 0.07f, lx, wallY - u * 0.2f, Hex(0x2A2A3A), lay.S(0.01f));
            Glow(c, lx, wallY - u * 0.21f, u * 0.06f, Lamp.WithAlpha(200));
            Dot(c, lx, wallY - u * 0.21f, u * 0.015f, Lamp);
        }

        SKColor[] coats = [Hex(0xC8463A), Hex(0x3E7A4A), Hex(0x3E6AA8)];
        for (var k = 0; k < 3; k++)
        {
            var x = lay.X(0.72f + k * 0.07f);
            var y = lay.Y(0.88f);
            using var coat = Poly(x - u * 0.025f, y, x - u * 0.018f, y - u * 0.08f, x + u * 0.018f, y - u * 0.08f, x + u * 0.025f, y);
            Fill(c, coat, coats[k], lay.Line * 0.7f);
            using var face = Circle(x, y - u * 0.1f, u * 0.02f);
            Fill(c, face, Hex(0xF0C8A0), lay.Line * 0.6f);
            using var book = Rect(x - u * 0.015f, y - u * 0.07f, x + u * 0.015f, y - u * 0.05f);
            Fill(c, book, Hex(0xF4F1E8), lay.Line * 0.5f);
        }

        // The start is the middle of the tower door, 0.06u to the left of cx, and the track widens
        // from 0.03u there to 0.08u below the lower edge of the picture.
        using var path = Track(cx - u * 0.06f, ground, lay.X(0.45f), lay.Y(1.02f), u * 0.03f, u * 0.08f, 0);
        Fill(c, path, Hex(0xB8A08A), lay.Line * 0.7f);
        Pebbles(c, rng, path, 25, u * 0.01f, Hex(0x9A8A7A), lay.Line);
        Birds(c, rng, lay.Band(0.1f, 0.35f), 3, lay.S(0.025f), Hex(0x1A1A30));
    }

    /// <summary>
    /// The river is painted over a plain green band, and grass and flowers are then scattered
    /// inside two polygons that trace its sides roughly, so they stay mostly off the water. The
    /// bridge crosses above, and walker, dog and lamp post are placed from its base line by.
    /// </summary>
    private static void StoneBridge(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.48f, 0.5f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.48f, 0.04f, Hex(0xB88A8A), 3);
        Hedgerow(c, lay, rng, lay.Y(0.52f), u * 0.03f, Hex(0x8A7A6A));
        using var banks = Rect(lay.X(-0.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(1.02f));
        Fill(c, banks, Hex(0x7A8A4A), 0);
        using var river = new SKPathBuilder();
        // The left bank is traced downward and the right bank back up. The stream is a fifth of
        // the width at the far end and the whole width at the front, and the bends of the control
        // points give it its curve.
        river.MoveTo(lay.X(0.4f), lay.Y(0.55f));
        river.CubicTo(lay.X(0.6f), lay.Y(0.7f), lay.X(0.1f), lay.Y(0.8f), lay.X(0.0f), lay.Y(1.02f));
        river.LineTo(lay.X(1.02f), lay.Y(1.02f));
        river.CubicTo(lay.X(0.8f), lay.Y(0.8f), lay.X(0.8f), lay.Y(0.7f), lay.X(0.6f), lay.Y(0.55f));
        river.Close();
        using var water = river.Detach();
        using var shine = SKShader.CreateLinearGradient(new SKPoint(0, lay.Y(0.55f)), new SKPoint(0, lay.Y(1)), [Hex(0xFFD890), Hex(0xE08A6A), Hex(0x7A5A8A)], null, SKShaderTileMode.Clamp);
        Paint(c, water, shine, Hex(0x5A4A3A), lay.Line);
        Hatch(c, water, 0, u * 0.035f, Hex(0xFFE8B0).WithAlpha(180), lay.S(0.005f));
        // Grass, flowers and a willow on the banks, a cottage on the far side.
        using var left = Poly(lay.X(-0.02f), lay.Y(0.55f), lay.X(0.4f), lay.Y(0.55f), lay.X(0.45f), lay.Y(0.65f), lay.X(0.05f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Tufts(c, rng, left, 90, lay.S(0.03f), Hex(0x5A6A3A));
        Flowers(c, rng, left, 30, lay.S(0.02f), Hex(0xFFD86A), Hex(0xF4F1E8));
        using var right = Poly(lay.X(0.6f), lay.Y(0.55f), lay.X(1.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(1.02f), lay.X(0.9f), lay.Y(0.9f));
        Tufts(c, rng, right, 90, lay.S(0.03f), Hex(0x5A6A3A));
        Flowers(c, rng, right, 30, lay.S(0.02f), Hex(0xFF9AB0), Hex(0xF4F1E8));
        Cottage(c, lay.X(0.12f), lay.Y(0.6f), u * 0.12f, Hex(0xF0D8B0), Hex(0x8A3A3A), lay.Line * 0.8f);
        Tree(c, lay.X(0.92f), lay.Y(0.66f), u * 0.32f, Hex(0x7A8A4A), lay.Line, rng);
        // The humped bridge with its reflection.
        var by = lay.Y(0.66f);
        using var bridge = new SKPathBuilder();
        bridge.MoveTo(lay.X(0.05f), by + u * 0.04f);
        // With the control point 0.2u above by and the ends 0.04u below it, the middle of the
        // curve lies halfway between, 0.08u above by. The opening's top is at 0.05u, so 0.03u of
        // stone remains over the arch.
        bridge.QuadTo(lay.X(0.5f), by - u * 0.2f, lay.X(0.95f), by + u * 0.04f);
        bridge.LineTo(lay.X(0.95f), by + u * 0.12f);
        bridge.LineTo(lay.X(0.7f), by + u * 0.12f);
        // The oval is entered at its right end and swept backwards over the top. Its middle is
        // 0.125u under by, almost level with the bridge's foot at 0.12u, so the sides of the
        // opening meet the foot nearly upright.
        bridge.ArcTo(new SKRect(lay.X(0.3f), by - u * 0.05f, lay.X(0.7f), by + u * 0.3f), 0, -180, false);
        bridge.LineTo(lay.X(0.05f), by + u * 0.12f);
        bridge.Close();
        using var arch = bridge.Detach();
        Fill(c, arch, Stone, lay.Line);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        Bricks(c, new SKRect(lay.X(0), by - u * 0.2f, lay.X(1), by + u * 0.2f), u * 0.03f, u * 0.055f, Dark(Stone, 0.25f), lay.S(0.003f));
        c.Restore();
        Stroke(c, arch, Dark(Stone, 0.6f), lay.Line);
        // A walker with a lantern and a dog on the bridge, a lamp post at its end.
        var wx = lay.X(0.42f);
        // The walker's feet are a little below the crown of the curve, so the figure stands on the
        // stonework. Dog and lantern are offsets from the same point and move with it.
        var wy = by - u * 0.06f;
        Walker(c, wx, wy, u * 0.12f, Hex(0x3E5A8A), lay.Line);
        Glow(c, wx + u * 0.05f, wy - u * 0.05f, u * 0.05f, Lamp.WithAlpha(200));
        Dot(c, wx + u * 0.05f, wy - u * 0.05f, u * 0.012f, Lamp);
        using var dog = Blob(wx + u * 0.08f, wy - u * 0.03f, wx + u * 0.14f, wy - u * 0.035f, wx + u * 0.15f, wy, wx + u * 0.08f, wy);
        Fill(c, dog, Hex(0x3A3030), lay.Line * 0.7f);
        Dot(c, wx + u * 0.155f, wy - u * 0.04f, u * 0.014f, Hex(0x3A3030));
        var px = lay.X(0.8f);
        var py = by - u * 0.005f;
        Line(c, px, py, px, py - u * 0.2f, Hex(0x3A3040), lay.S(0.01f));
        Glow(c, px, py - u * 0.21f, u * 0.07f, Lamp.WithAlpha(200));
        using var lampHead = Rect(px - u * 0.018f, py - u * 0.24f, px + u * 0.018f, py - u * 0.19f, u * 0.005f);
        Fill(c, lampHead, Lamp, lay.Line * 0.7f);
        for (var k = 0; k < 2; k++)
        {
            var sx = lay.X(0.62f + k * 0.12f);
            var sy = lay.Y(0.88f + k * 0.04f);
            using var swan = Blob(sx - u * 0.06f, sy - u * 0.03f, sx + u * 0.05f, sy - u * 0.02f, sx + u * 0.03f, sy + u * 0.02f, sx - u * 0.05f, sy + u * 0.02f);
            Fill(c, swan, Hex(0xF8F4F0), lay.Line);
            using var neck = new SKPathBuilder();
            neck.MoveTo(sx + u * 0.03f, sy - u * 0.02f);
            neck.QuadTo(sx + u * 0.06f, sy - u * 0.1f, sx + u * 0.035f, sy - u * 0.1f);
            Stroke(c, neck, Hex(0xF8F4F0), lay.S(0.012f));
            Dot(c, sx + u * 0.03f, sy - u * 0.1f, u * 0.008f, Hex(0xF28A1D));
        }

        for (var i = 0; i < 16; i++)
        {
            // The first eight reeds stand between 0.02 and 0.16 of the width, the others from 0.8
            // to 0.975, which frames the water and leaves the middle open.
            var x = lay.X(i < 8 ? 0.02f + i * 0.02f : 0.8f + (i - 8) * 0.025f);
            var h = u * rng.Float(0.12f, 0.22f);
            Line(c, x, lay.Y(1.0f), x + u * 0.015f, lay.Y(1.0f) - h, Hex(0x4A5A2A), lay.S(0.007f));
        }
    }

    /// <summary>
    /// Far shore, lake, reflections and light on the water are laid down first, then the things
    /// that float, and the jetty with the fisher on top. The sun's column of light uses the same
    /// 0.65 that is passed to Evening as sunX, and the two have to be changed together.
    /// </summary>
    private static void Jetty(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.5f, 0.65f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.48f, 0.04f, Hex(0x7A4A7A), 3);
        // The count grows with the width of the box. The minimum of 8 also matters for the placing
        // further down, which divides by trees - 1.
        var trees = Math.Max(8, (int)(lay.W / (u * 0.1f)));
        // The heights are kept so that the reflections can be drawn after the lake with the same
        // values. Drawing new random heights there would give mirror images that don't match their
        // trees.
        var heights = new float[trees];
        for (var i = 0; i < trees; i++)
        {
            heights[i] = u * rng.Float(0.1f, 0.17f);
            Pine(c, lay.X((float)i / (trees - 1)), lay.Y(0.51f), heights[i], Hex(0x4A3A5A), lay.Line * 0.6f);
        }

        using var lake = Rect(lay.X(-0.02f), lay.Y(0.51f), lay.X(1.02f), lay.Y(1.02f));
        using var mirror = SKShader.CreateLinearGradient(new SKPoint(0, lay.Y(0.51f)), new SKPoint(0, lay.Y(1)), [Hex(0xF8A070), Hex(0xB05A8A), Hex(0x3A3A7A)], null, SKShaderTileMode.Clamp);
        Paint(c, lake, mirror, SKColors.Transparent, 0);
        // The far shore's trees mirrored in the water, and the sun's path across it.
        for (var i = 0; i < trees; i++)
        {
            var x = lay.X((float)i / (trees - 1));
            // The reflection is a triangle pointing down from just under the shore, 0.8 of the
            // tree's height long and 0.6 of it wide. Its low alpha lets the colours of the water
            // through.
            using var ghost = Poly(x - heights[i] * 0.3f, lay.Y(0.515f), x + heights[i] * 0.3f, lay.Y(0.515f), x, lay.Y(0.515f) + heights[i] * 0.8f);
            Flat(c, ghost, Hex(0x6A3A6A).WithAlpha(110));
        }

        for (var k = 0; k < 12; k++)
        {
            var y = lay.Y(0.53f + k * 0.035f);
            // The bars get longer toward the viewer, from 0.04u to about 0.17u on either side of
            // the sun's position, while y goes from 0.53 down to 0.915.
            var w = u * (0.04f + k * 0.012f);
            Line(c, lay.X(0.65f) - w, y, lay.X(0.65f) + w, y, Hex(0xFFD890).WithAlpha(200), lay.S(0.008f));
        }

        Hatch(c, lake, 0, u * 0.05f, Hex(0xD080A0).WithAlpha(120), lay.S(0.004f));
        // Lily pads, a leaping fish with its rings, ducks, and reeds with a heron on the right.
        for (var i = 0; i < 7; i++)
        {
            var x = lay.X(rng.Float(0.3f, 0.95f));
            var y = lay.Y(rng.Float(0.75f, 0.98f));
            using var pad = Oval(x, y, u * 0.045f, u * 0.014f);
            Fill(c, pad, Hex(0x5A8A4A), lay.Line * 0.6f);
            if (i % 3 == 0)
            {
                Flower(c, x, y - u * 0.008f, u * 0.018f, Hex(0xFFB0C8));
            }
        }

        var fishX = lay.X(0.3f);
        var fishY = lay.Y(0.66f);
        for (var k = 1; k <= 3; k++)
        {
            // Multiplying both radii by k gives three ripples of the same flat shape around the
            // spot where the fish left the water.
            using var ring = Oval(fishX + u * 0.04f, fishY + u * 0.05f, u * 0.03f * k, u * 0.008f * k);
            Stroke(c, ring, Hex(0xFFE0C0).WithAlpha(180), lay.S(0.003f));
        }

        using var fish = Blob(fishX - u * 0.04f, fishY + u * 0.02f, fishX, fishY - u * 0.03f, fishX + u * 0.04f, fishY, fishX, fishY + u * 0.02f);
        Fill(c, fish, Hex(0xE8A060), lay.Line * 0.7f);
        using var fin = Poly(fishX - u * 0.035f, fishY + u * 0.015f, fishX - u * 0.06f, fishY + u * 0.0f, fishX - u * 0.055f, fishY + u * 0.04f);
        Fill(c, fin, Hex(0xE8A060), lay.Line * 0.6f);
        for (var k = 0; k < 3; k++)
        {
            var dx = lay.X(0.55f + k * 0.05f);
            var dy = lay.Y(0.6f + k * 0.01f);
            using var duck = Oval(dx, dy, u * 0.02f, u * 0.01f);
            Fill(c, duck, Hex(0x5A4A5A), lay.Line * 0.5f);
            Dot(c, dx + u * 0.015f, dy - u * 0.012f, u * 0.008f, Hex(0x3A6A5A));
        }

        for (var i = 0; i < 14; i++)
        {
            var x = lay.X(0.86f + i * 0.011f);
            var h = u * rng.Float(0.14f, 0.26f);
            Line(c, x, lay.Y(1.0f), x + u * 0.01f, lay.Y(1.0f) - h, Hex(0x3A4A3A), lay.S(0.006f));
            // Picks reeds 1, 5, 9 and 13 for a seed head, placed exactly at the tip of the stem
            // because it reuses x and h.
            if (i % 4 == 1)
            {
                using var mace = Oval(x + u * 0.01f, lay.Y(1.0f) - h, u * 0.008f, u * 0.025f);
                Fill(c, mace, Hex(0x6A4A3A), lay.Line * 0.5f);
            }
        }

        var hx = lay.X(0.84f);
        var hy = lay.Y(0.86f);
        Line(c, hx, hy, hx - u * 0.01f, hy + u * 0.09f, Hex(0xE8A060), lay.S(0.006f));
        using var heron = Blob(hx - u * 0.05f, hy - u * 0.02f, hx, hy - u * 0.07f, hx + u * 0.04f, hy - u * 0.03f, hx, hy + u * 0.01f);
        Fill(c, heron, Hex(0xB8B8C8), lay.Line * 0.7f);
        using var neck = new SKPathBuilder();
        neck.MoveTo(hx + u * 0.02f, hy - u * 0.05f);
        neck.QuadTo(hx + u * 0.06f, hy - u * 0.1f, hx + u * 0.03f, hy - u * 0.14f);
        Stroke(c, neck, Hex(0xB8B8C8), lay.S(0.01f));
        Line(c, hx + u * 0.03f, hy - u * 0.14f, hx + u * 0.08f, hy - u * 0.13f, Hex(0xF2A81D), lay.S(0.005f));
        // The jetty, with a seated fisher, a bucket and a lantern, the boat tied alongside.
        using var boards = Poly(lay.X(-0.02f), lay.Y(0.9f), lay.X(0.42f), lay.Y(0.72f), lay.X(0.46f), lay.Y(0.74f), lay.X(0.06f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Fill(c, boards, Wood, lay.Line);
        Hatch(c, boards, 60, u * 0.025f, Dark(Wood, 0.3f), lay.S(0.004f));
        for (var k = 0; k < 4; k++)
        {
            var x = lay.X(0.08f + k * 0.11f);
            var y = lay.Y(0.95f - k * 0.07f);
            Line(c, x, y, x, y + u * 0.08f, Dark(Wood, 0.4f), lay.S(0.014f));
        }

        var fx = lay.X(0.37f);
        var fy = lay.Y(0.745f);
        Line(c, fx + u * 0.01f, fy, fx + u * 0.04f, fy + u * 0.07f, Hex(0x3E4A6A), lay.S(0.018f));
        Line(c, fx + u * 0.03f, fy, fx + u * 0.06f, fy + u * 0.065f, Hex(0x3E4A6A), lay.S(0.018f));
        using var torso = Rect(fx - u * 0.02f, fy - u * 0.1f, fx + u * 0.04f, fy, u * 0.02f);
        Fill(c, torso, Hex(0xE8843A), lay.Line);
        using var head = Circle(fx + u * 0.01f, fy - u * 0.13f, u * 0.025f);
        Fill(c, head, Hex(0xF0C8A0), lay.Line * 0.8f);
        using var hat = Oval(fx + u * 0.01f, fy - u * 0.15f, u * 0.04f, u * 0.012f);
        Fill(c, hat, Hex(0x6A5A3A), lay.Line * 0.8f);
        Line(c, fx + u * 0.03f, fy - u * 0.06f, fx + u * 0.06f, fy - u * 0.07f, Hex(0xE8843A), lay.S(0.014f));
        using var rod = new SKPathBuilder();
        // The rod begins where the arm drawn above ends, bends upward, and then continues as a
        // straight line down from its tip. The float is drawn at the end of that line, so its
        // coordinates repeat the last point.
        rod.MoveTo(fx + u * 0.06f, fy - u * 0.07f);
        rod.QuadTo(fx + u * 0.15f, fy - u * 0.25f, fx + u * 0.3f, fy - u * 0.2f);
        rod.LineTo(fx + u * 0.3f, fy + u * 0.08f);
        Stroke(c, rod, Hex(0x3A2A2A), lay.S(0.004f));
        Dot(c, fx + u * 0.3f, fy + u * 0.08f, u * 0.01f, Hex(0xE8463A));
        using var bucket = Poly(fx - u * 0.09f, fy - u * 0.02f, fx - u * 0.04f, fy - u * 0.02f, fx - u * 0.045f, fy + u * 0.03f, fx - u * 0.085f, fy + u * 0.03f);
        Fill(c, bucket, Hex(0x8A9AA8), lay.Line * 0.7f);
        var lx = lay.X(0.2f);
        var ly = lay.Y(0.8f);
        Glow(c, lx, ly - u * 0.03f, u * 0.08f, Lamp.WithAlpha(200));
        using var lantern = Rect(lx - u * 0.015f, ly - u * 0.05f, lx + u * 0.015f, ly, u * 0.005f);
        Fill(c, lantern, Lamp, lay.Line * 0.7f);
        using var boat = Poly(lay.X(0.5f), lay.Y(0.84f), lay.X(0.8f), lay.Y(0.84f), lay.X(0.76f), lay.Y(0.9f), lay.X(0.54f), lay.Y(0.9f));
        Fill(c, boat, Hex(0x3E8AA8), lay.Line);
        Line(c, lay.X(0.55f), lay.Y(0.86f), lay.X(0.75f), lay.Y(0.86f), Hex(0xF4F1E8), lay.S(0.008f));
        Line(c, lay.X(0.56f), lay.Y(0.83f), lay.X(0.46f), lay.Y(0.92f), Wood, lay.S(0.008f));
        Line(c, lay.X(0.72f), lay.Y(0.83f), lay.X(0.82f), lay.Y(0.92f), Wood, lay.S(0.008f));
        Line(c, lay.X(0.5f), lay.Y(0.845f), lay.X(0.44f), lay.Y(0.76f), Hex(0xE8D8B0), lay.S(0.003f));
    }

    /// <summary>
    /// Depth comes from one number, t: its square sets both how far down a pumpkin lies and how
    /// large it is. The barn belongs to the far ground, while the crate and the lantern pumpkin are
    /// added last at fixed places in front.
    /// </summary>
    private static void Pumpkins(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.44f, 0.7f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.44f, 0.03f, Hex(0xC0907A), 4);
        // A red barn far off and a scarecrow-free patch of vines and pumpkins.
        Cottage(c, lay.X(0.2f), lay.Y(0.48f), u * 0.14f, Hex(0xB8463A), Hex(0x5A3A3A), lay.Line, false);
        using var patch = Ridge(c, lay, rng, 0.52f, 0.02f, Hex(0x8A6A3A), 2);
        Hatch(c, patch, 4, u * 0.05f, Hex(0x6A4A2A), lay.S(0.01f));
        for (var i = 0; i < 30; i++)
        {
            var t = rng.Float(0, 1);
            // Squaring t gathers the pumpkins toward the back, where they look smaller. A t of 0.5
            // gives a height of 0.66 and a size of 0.0525u, and a t of 1 gives the lower edge and
            // 0.12u.
            var y = lay.Y(0.55f + t * t * 0.45f);
            var x = lay.X(rng.Float(0, 1));
            var s = u * (0.03f + t * t * 0.09f);
            // The leaf is painted before its pumpkin, so the fruit covers the part where they
            // touch.
            Vine(c, x, y, s, lay.Line);
            Pumpkin(c, x, y, s, Mix(Hex(0xF28A1D), Hex(0xE8A83A), rng.Float(0, 1)), lay.Line);
        }

        // A wheelbarrow full and a crate, a crow on the fence.
        Fence(c, lay.X(0.55f), lay.Y(0.56f), lay.X(1), lay.Y(0.58f), u * 0.08f, Hex(0x7A5A4A), lay.Line);
        using var crate = Rect(lay.X(0.82f), lay.Y(0.9f) - u * 0.12f, lay.X(0.82f) + u * 0.16f, lay.Y(0.9f), u * 0.01f);
        Fill(c, crate, Hex(0xC8904A), lay.Line);
        Hatch(c, crate, 0, u * 0.04f, Hex(0x8A5A2A), lay.S(0.008f));
        // Pumpkin measures from its base, so passing the crate's top edge as y sets it down on the
        // crate.
        Pumpkin(c, lay.X(0.82f) + u * 0.08f, lay.Y(0.9f) - u * 0.12f, u * 0.05f, Hex(0xF4F1E8), lay.Line);
        Glow(c, lay.X(0.12f), lay.Y(0.88f), u * 0.12f, Hex(0xFFB040).WithAlpha(160));
        Pumpkin(c, lay.X(0.12f), lay.Y(0.94f), u * 0.1f, Hex(0xF28A1D), lay.Line);
        // The two eyes are mirror images around 0.12 of the width, with the same offsets of 0.05u,
        // 0.02u and 0.01u and opposite signs. Eyes and grin are flat yellow shapes, matching the
        // glow laid behind the pumpkin.
        using var face = Poly(lay.X(0.12f) - u * 0.05f, lay.Y(0.94f) - u * 0.06f, lay.X(0.12f) - u * 0.02f, lay.Y(0.94f) - u * 0.09f, lay.X(0.12f) - u * 0.01f, lay.Y(0.94f) - u * 0.05f);
        Flat(c, face, Hex(0xFFE070));
        using var face2 = Poly(lay.X(0.12f) + u * 0.05f, lay.Y(0.94f) - u * 0.06f, lay.X(0.12f) + u * 0.02f, lay.Y(0.94f) - u * 0.09f, lay.X(0.12f) + u * 0.01f, lay.Y(0.94f) - u * 0.05f);
        Flat(c, face2, Hex(0xFFE070));
        using var grin = Oval(lay.X(0.12f), lay.Y(0.94f) - u * 0.025f, u * 0.045f, u * 0.015f);
        Flat(c, grin, Hex(0xFFE070));
    }

    /// <summary>
    /// Adds one leaf to the left of a pumpkin of size s standing at x and y. It reaches from 1.8s
    /// to 0.6s beside the middle, so its inner end falls under the left lobe.
    /// </summary>
    private static void Vine(SKCanvas c, float x, float y, float s, float line)
    {
        using var leaf = Blob(x - s * 1.8f, y - s * 0.4f, x - s * 1.2f, y - s * 1.1f, x - s * 0.6f, y - s * 0.5f, x - s * 1.1f, y - s * 0.1f);
        Fill(c, leaf, Hex(0x5A8A3A), line * 0.7f);
    }

    /// <summary>
    /// y is the ground the pumpkin rests on: the lobes have their centre 0.6s above it and a radius
    /// of 0.6s. It is 2.1s wide in all, and 1.4s high with the stalk. The side lobes keep the plain
    /// colour and the middle one is lighter, which gives the round look.
    /// </summary>
    private static void Pumpkin(SKCanvas c, float x, float y, float s, SKColor color, float line)
    {
        for (var k = -1; k <= 1; k++)
        {
            using var lobe = Oval(x + k * s * 0.45f, y - s * 0.6f, s * 0.6f, s * 0.6f);
            Fill(c, lobe, k == 0 ? Light(color, 0.1f) : color, line);
        }

        // The stalk starts at 1.1s, below the lobes' top at 1.2s, so it seems to grow out of the
        // fruit.
        using var stalk = Rect(x - s * 0.08f, y - s * 1.4f, x + s * 0.08f, y - s * 1.1f);
        Fill(c, stalk, Hex(0x6A7A3A), line * 0.7f);
    }

    /// <summary>
    /// House, path and fences share the middle line cx. The path is painted after the house and
    /// ends at the front edge, and the fences leave an opening for it, so the way to the door stays
    /// free.
    /// </summary>
    private static void ThatchedCottage(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.5f, 0.15f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.5f, 0.04f, Hex(0x9A6A8A), 3);
        using var garden = Ridge(c, lay, rng, 0.68f, 0.02f, Hex(0x6A8A4A), 2);
        Flowers(c, rng, garden, 90, lay.S(0.025f), Hex(0xFF8AB0), Hex(0xFFD86A), Hex(0xF4F1E8), Hex(0xB08AE8));
        // A thatched cottage with roses round the door and smoke from the chimney.
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.72f);
        using var stack = Rect(cx + u * 0.14f, ground - u * 0.52f, cx + u * 0.2f, ground - u * 0.3f);
        Fill(c, stack, Hex(0x9A6A5A), lay.Line);
        for (var k = 0; k < 5; k++)
        {
            Cloud(c, cx + u * (0.17f + k * 0.05f), ground - u * (0.56f + k * 0.06f), u * (0.05f + k * 0.02f), Hex(0xE8D0E0), lay.Line * 0.5f, rng);
        }

        using var wall = Rect(cx - u * 0.3f, ground - u * 0.25f, cx + u * 0.3f, ground);
        Fill(c, wall, Hex(0xF8ECD8), lay.Line);
        // The thatch hangs down to 0.2u at its ends, below the wall's top at 0.25u, and sticks out
        // 0.08u on both sides. That overlap hides the upper edge of the wall. The middle window is
        // painted after it and sits in the roof.
        using var thatch = Blob(cx - u * 0.38f, ground - u * 0.2f, cx - u * 0.2f, ground - u * 0.48f, cx + u * 0.2f, ground - u * 0.48f, cx + u * 0.38f, ground - u * 0.2f, cx, ground - u * 0.24f);
        Fill(c, thatch, Hex(0xD8A85A), lay.Line);
        Hatch(c, thatch, 80, u * 0.02f, Hex(0xB08040), lay.S(0.005f));
        Window(c, cx - u * 0.24f, ground - u * 0.19f, cx - u * 0.12f, ground - u * 0.09f, lay.Line);
        Window(c, cx + u * 0.12f, ground - u * 0.19f, cx + u * 0.24f, ground - u * 0.09f, lay.Line);
        Window(c, cx - u * 0.05f, ground - u * 0.4f, cx + u * 0.05f, ground - u * 0.32f, lay.Line);
        using var door = Rect(cx - u * 0.05f, ground - u * 0.18f, cx + u * 0.05f, ground, u * 0.05f);
        Fill(c, door, Hex(0x3E6A9A), lay.Line);
        for (var k = 0; k < 10; k++)
        {
            // Angles run from half a turn to a full turn in nine steps, which is the upper half of
            // a circle since y grows downward. The ten roses therefore climb one side of the door,
            // pass over it at 0.22u and come down on the other side.
            var a = MathF.PI + k * MathF.PI / 9;
            Flower(c, cx + MathF.Cos(a) * u * 0.08f, ground - u * 0.12f + MathF.Sin(a) * u * 0.1f, u * 0.025f, Hex(0xE8465A));
        }

        // Garden path, picket fence and a cat on the wall.
        using var path = Track(cx, ground, lay.X(0.5f), lay.Y(1.02f), u * 0.05f, u * 0.12f, 0);
        Fill(c, path, Hex(0xD8B890), lay.Line);
        Pebbles(c, rng, path, 30, u * 0.012f, Hex(0xB89A7A), lay.Line);
        // This fence ends 0.14u to the left of the middle and the next one starts 0.14u to the
        // right, an opening of 0.28u for the garden path.
        Fence(c, lay.X(0), lay.Y(0.86f), cx - u * 0.14f, lay.Y(0.86f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
        Fence(c, cx + u * 0.14f, lay.Y(0.86f), lay.X(1), lay.Y(0.86f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
        var kx = lay.X(0.82f);
        // The 0.08u taken off is the height handed to Fence, so the cat sits level with its top.
        // Both numbers have to change together.
        var ky = lay.Y(0.86f) - u * 0.08f;
        using var cat = Blob(kx - u * 0.05f, ky, kx - u * 0.03f, ky - u * 0.06f, kx + u * 0.03f, ky - u * 0.06f, kx + u * 0.04f, ky);
        Fill(c, cat, Hex(0x3A3A4A), lay.Line);
        using var catHead = Poly(kx + u * 0.01f, ky - u * 0.06f, kx + u * 0.015f, ky - u * 0.1f, kx + u * 0.03f, ky - u * 0.085f, kx + u * 0.045f, ky - u * 0.1f, kx + u * 0.05f, ky - u * 0.055f);
        Fill(c, catHead, Hex(0x3A3A4A), lay.Line);
        Tree(c, lay.X(0.1f), lay.Y(0.72f), u * 0.4f, Hex(0x5A8A4A), lay.Line, rng);
    }

    /// <summary>
    /// Evening draws its small night sun first, and a much larger disc is then added as the moon
    /// behind the owl. Bough and leaves come before the owl, which sits in front of them, and a
    /// dark meadow closes the lower edge.
    /// </summary>
    private static void Owl(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.75f, 0.75f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.78f, 0.04f, Hex(0x5A3A6A), 3);
        for (var i = 0; i < 8; i++)
        {
            Pine(c, lay.X(i / 7f), lay.Y(0.85f), u * rng.Float(0.12f, 0.2f), Hex(0x2A2A4A), lay.Line * 0.6f);
        }

        // The big moon behind, a bough across the front, the owl on it.
        Sun(c, lay.X(0.62f), lay.Y(0.35f), u * 0.22f, Hex(0xFFF0C8), Hex(0xFFE0A0));
        for (var k = 0; k < 4; k++)
        {
            // The offsets stay within 0.12u both ways and the radius within 0.04u. Even in a
            // corner, 0.17u from the centre, a spot ends at 0.21u and so remains inside the moon's
            // radius of 0.22u.
            Dot(c, lay.X(0.62f) + u * rng.Float(-0.12f, 0.12f), lay.Y(0.35f) + u * rng.Float(-0.12f, 0.12f), u * rng.Float(0.02f, 0.04f), Hex(0xF0DCA8));
        }

        using var bough = new SKPathBuilder();
        bough.MoveTo(lay.X(-0.02f), lay.Y(0.6f));
        bough.QuadTo(lay.X(0.4f), lay.Y(0.68f), lay.X(1.02f), lay.Y(0.58f));
        bough.LineTo(lay.X(1.02f), lay.Y(0.64f));
        bough.QuadTo(lay.X(0.4f), lay.Y(0.76f), lay.X(-0.02f), lay.Y(0.7f));
        bough.Close();
        Fill(c, bough, Hex(0x5A3A3A), lay.Line);
        for (var i = 0; i < 9; i++)
        {
            var x = lay.X(0.05f + i * 0.11f);
            // MathF.Sin(i) gives a fixed, uneven wobble of at most 0.02u, so the leaves look
            // scattered without using up random numbers.
            var y = lay.Y(0.63f) + MathF.Sin(i) * u * 0.02f;
            using var leaf = Blob(x, y, x + u * 0.04f, y - u * 0.05f, x + u * 0.09f, y - u * 0.02f, x + u * 0.04f, y + u * 0.01f);
            Fill(c, leaf, Mix(Hex(0xC86A3A), Hex(0xE8A83A), i % 3 / 2f), lay.Line * 0.7f);
        }

        var ox = lay.X(0.42f);
        var oy = lay.Y(0.64f);
        using var body = Blob(ox - u * 0.14f, oy - u * 0.05f, ox - u * 0.13f, oy - u * 0.3f, ox, oy - u * 0.38f, ox + u * 0.13f, oy - u * 0.3f, ox + u * 0.14f, oy - u * 0.05f, ox, oy + u * 0.01f);
        Fill(c, body, Hex(0x9A6A4A), lay.Line);
        using var belly = Oval(ox, oy - u * 0.12f, u * 0.08f, u * 0.1f);
        Fill(c, belly, Hex(0xE8C8A0), lay.Line * 0.7f);
        for (var k = 0; k < 6; k++)
        {
            using var chevron = new SKPathBuilder();
            // The rows go down the belly from 0.18u to 0.055u above the bough, and k % 2 moves
            // every second mark 0.03u to the right, which makes two staggered columns.
            var y = oy - u * (0.18f - k * 0.025f);
            chevron.MoveTo(ox - u * 0.02f + (k % 2) * u * 0.03f, y);
            chevron.LineTo(ox - u * 0.01f + (k % 2) * u * 0.03f, y + u * 0.012f);
            chevron.LineTo(ox + (k % 2) * u * 0.03f, y);
            Stroke(c, chevron, Hex(0x9A6A4A), lay.S(0.004f));
        }

        // s takes -1 and 1 and mirrors eye and ear tuft. The pale ring, the orange iris and the
        // dark pupil have to be painted in this order, since each lies inside the one before.
        for (var s = -1; s <= 1; s += 2)
        {
            using var eyeRing = Circle(ox + s * u * 0.055f, oy - u * 0.28f, u * 0.05f);
            Fill(c, eyeRing, Hex(0xF8E8C8), lay.Line);
            Dot(c, ox + s * u * 0.055f, oy - u * 0.28f, u * 0.03f, Hex(0xFFB020));
            Dot(c, ox + s * u * 0.055f, oy - u * 0.28f, u * 0.016f, Hex(0x1A1A22));
            using var tuft = Poly(ox + s * u * 0.08f, oy - u * 0.33f, ox + s * u * 0.13f, oy - u * 0.42f, ox + s * u * 0.12f, oy - u * 0.31f);
            Fill(c, tuft, Hex(0x9A6A4A), lay.Line * 0.7f);
        }

        using var beak = Poly(ox - u * 0.015f, oy - u * 0.25f, ox + u * 0.015f, oy - u * 0.25f, ox, oy - u * 0.21f);
        Fill(c, beak, Hex(0xF2A81D), lay.Line * 0.7f);
        Birds(c, rng, lay.Band(0.05f, 0.3f), 3, lay.S(0.03f), Hex(0x1A1A30));
        using var meadow = Ridge(c, lay, rng, 0.9f, 0.02f, Hex(0x3A3A5A), 2);
        Tufts(c, rng, meadow, 60, lay.S(0.03f), Hex(0x5A5A7A));
    }

    /// <summary>
    /// x and y are the middle of the paper, not the point where it hangs. The cap reaches 1.35s
    /// above it, so a caller must lower the lantern by about that much to let it hang from a wire.
    /// The glow is made from the lantern's own colour, spreads over three times s, and is painted
    /// first.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float y, float s, SKColor color, float line)
    {
        Glow(c, x, y, s * 3, color.WithAlpha(120));
        using var paper = Oval(x, y, s, s * 1.2f);
        Fill(c, paper, color, line);
        Line(c, x - s, y, x + s, y, Dark(color, 0.3f), line * 0.5f);
        using var cap = Rect(x - s * 0.4f, y - s * 1.35f, x + s * 0.4f, y - s * 1.1f);
        Fill(c, cap, Hex(0x4A3A3A), line * 0.5f);
    }

    /// <summary>
    /// Trees, wires and lanterns go up before the table, which stands beneath them. The fireflies
    /// are last and are spread over the lower 40 percent of the picture, so some of them shine in
    /// front of the table.
    /// </summary>
    private static void GardenParty(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.5f, 0.1f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.5f, 0.03f, Hex(0x6A3A6A), 3);
        using var lawn = Ridge(c, lay, rng, 0.6f, 0.015f, Hex(0x3E6A4A), 2);
        Tufts(c, rng, lawn, 120, lay.S(0.025f), Hex(0x2E5A3A));
        // Strings of lanterns between two trees, a long table beneath.
        Tree(c, lay.X(0.06f), lay.Y(0.7f), u * 0.6f, Hex(0x3E5A4A), lay.Line, rng);
        Tree(c, lay.X(0.94f), lay.Y(0.7f), u * 0.6f, Hex(0x3E5A4A), lay.Line, rng);
        SKColor[] colours = [Hex(0xFF7A5A), Hex(0xFFD86A), Hex(0x7AD8C8), Hex(0xFF9AD8)];
        for (var row = 0; row < 2; row++)
        {
            var y0 = lay.Y(0.32f + row * 0.12f);
            using var wire = new SKPathBuilder();
            wire.MoveTo(lay.X(0.08f), y0);
            // The control point lies 0.2u below the ends, and a curve of this kind reaches half of
            // that, so the wire is 0.1u lower in the middle. The control point is also midway
            // between the ends, which makes x advance evenly along the curve.
            wire.QuadTo(lay.X(0.5f), y0 + u * 0.2f, lay.X(0.92f), y0);
            Stroke(c, wire, Hex(0x2A2A3A), lay.S(0.004f));
            for (var k = 1; k < 8; k++)
            {
                var t = k / 8f;
                var x = lay.X(0.08f + 0.84f * t);
                // This is the wire's own curve formula for two ends at y0: 2t(1 - t) times the
                // drop of 0.2u. At t of 0.5 it gives 0.1u, so the lanterns follow the wire
                // exactly, and a change to the drop has to be made in both lines.
                var y = y0 + u * 0.2f * 2 * t * (1 - t);
                // The paper's centre is 0.03u under the wire while the cap reaches about 0.034u
                // above the centre, so it just touches. Adding row shifts the colours by one on
                // the second wire, and lanterns above each other differ.
                Lantern(c, x, y + u * 0.03f, u * 0.025f, colours[(k + row) % 4], lay.Line * 0.6f);
            }
        }

        var ty = lay.Y(0.78f);
        using var cloth = Rect(lay.X(0.2f), ty - u * 0.04f, lay.X(0.8f), ty + u * 0.06f, u * 0.01f);
        Fill(c, cloth, Hex(0xF4F1E8), lay.Line);
        Hatch(c, cloth, 90, u * 0.04f, Hex(0xE8B0C0), lay.S(0.01f));
        for (var k = 0; k < 2; k++)
        {
            Line(c, lay.X(0.24f + k * 0.52f), ty + u * 0.06f, lay.X(0.24f + k * 0.52f), ty + u * 0.16f, Hex(0x6A4A3A), lay.S(0.012f));
        }

        // Cake, jugs and candles on the table.
        using var cake = Rect(lay.X(0.46f), ty - u * 0.12f, lay.X(0.54f), ty - u * 0.04f, u * 0.01f);
        Fill(c, cake, Hex(0xFFB0C8), lay.Line);
        using var icing = Rect(lay.X(0.46f), ty - u * 0.12f, lay.X(0.54f), ty - u * 0.1f);
        Flat(c, icing, Hex(0xFFF4F0));
        for (var k = 0; k < 4; k++)
        {
            var x = lay.X(0.27f + k * 0.15f);
            // The third candle would stand at 0.57 of the width, right beside the cake, which ends
            // at 0.54, so that place is left empty.
            if (k == 2)
            {
                continue;
            }

            Line(c, x, ty - u * 0.04f, x, ty - u * 0.1f, Hex(0xF4F1E8), lay.S(0.01f));
            Glow(c, x, ty - u * 0.11f, u * 0.03f, Lamp.WithAlpha(200));
            Dot(c, x, ty - u * 0.11f, u * 0.008f, Lamp);
        }

        using var jug = Rect(lay.X(0.36f), ty - u * 0.1f, lay.X(0.36f) + u * 0.05f, ty - u * 0.04f, u * 0.01f);
        Fill(c, jug, Hex(0x7AB8E8), lay.Line);
        // Fireflies over the lawn.
        for (var i = 0; i < 30; i++)
        {
            var x = lay.X(rng.Float(0, 1));
            var y = lay.Y(rng.Float(0.6f, 1));
            Glow(c, x, y, u * 0.02f, Hex(0xE8FF8A).WithAlpha(180));
            Dot(c, x, y, u * 0.004f, Hex(0xF8FFC8));
        }
    }

    /// <summary>
    /// The sun's reflection is centred on 0.25, the sunX given to Evening. Lake, cottages and boat
    /// are painted before the near shore, whose ridge covers the water's lower edge, and the
    /// animals stand on that shore with the pines in front.
    /// </summary>
    private static void Deer(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.5f, 0.25f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.5f, 0.06f, Hex(0xA88AA8), 2);
        using var lake = Rect(lay.X(-0.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(0.72f));
        using var water = SKShader.CreateLinearGradient(new SKPoint(0, lay.Y(0.55f)), new SKPoint(0, lay.Y(0.72f)), [Hex(0xFFD8A0), Hex(0xC08AA8)], null, SKShaderTileMode.Clamp);
        Paint(c, lake, water, SKColors.Transparent, 0);
        Hatch(c, lake, 0, u * 0.025f, Hex(0xFFF0D0).WithAlpha(160), lay.S(0.004f));
        for (var k = 0; k < 10; k++)
        {
            var y = lay.Y(0.57f + k * 0.015f);
            // The bars widen from 0.03u to 0.12u on either side as they come nearer, within the
            // strip of water between 0.55 and 0.72 of the height.
            var w = u * (0.03f + k * 0.01f);
            Line(c, lay.X(0.25f) - w, y, lay.X(0.25f) + w, y, Hex(0xFFF0B0).WithAlpha(220), lay.S(0.006f));
        }

        for (var i = 0; i < 3; i++)
        {
            Cottage(c, lay.X(0.6f + i * 0.1f), lay.Y(0.555f), u * 0.06f, Hex(0xF0D8B0), Hex(0x8A3A3A), lay.Line * 0.6f);
        }

        using var rowboat = Poly(lay.X(0.84f), lay.Y(0.6f), lay.X(0.94f), lay.Y(0.6f), lay.X(0.92f), lay.Y(0.62f), lay.X(0.86f), lay.Y(0.62f));
        Fill(c, rowboat, Hex(0xC8463A), lay.Line * 0.7f);
        using var shore = Ridge(c, lay, rng, 0.7f, 0.02f, Hex(0x8A9A4A), 3);
        Tufts(c, rng, shore, 140, lay.S(0.03f), Hex(0x6A7A3A));
        Flowers(c, rng, shore, 40, lay.S(0.02f), Hex(0xF4F1E8), Hex(0xFFC46A));
        // A stag with antlers, a doe and a fawn.
        DeerFigure(c, lay.X(0.42f), lay.Y(0.92f), u * 0.3f, lay.Line, true);
        // The same figure without antlers serves as doe and fawn; size alone tells them apart,
        // 0.2u against 0.12u, with 0.3u for the stag.
        DeerFigure(c, lay.X(0.72f), lay.Y(0.82f), u * 0.2f, lay.Line, false);
        DeerFigure(c, lay.X(0.84f), lay.Y(0.86f), u * 0.12f, lay.Line, false);
        for (var i = 0; i < 4; i++)
        {
            Pine(c, lay.X(0.03f + i * 0.06f), lay.Y(0.82f + (i % 2) * 0.05f), u * rng.Float(0.3f, 0.45f), Hex(0x3A5A3A), lay.Line);
        }
    }

    /// <summary>
    /// Draws a deer facing right, with x near the middle of the body and ground under the hooves.
    /// Every measure is a share of s, so the back is about 0.7s high, the head reaches 1.08s and
    /// the antlers 1.45s. Legs come first so that the body can hide their upper ends.
    /// </summary>
    private static void DeerFigure(SKCanvas c, float x, float ground, float s, float line, bool antlers)
    {
        var fur = Hex(0xB8703A);
        Shadow(c, x, ground, s * 0.5f, s * 0.05f);
        float[] legX = [-0.32f, -0.2f, 0.14f, 0.26f];
        for (var k = 0; k < 4; k++)
        {
            var lx = x + legX[k] * s;
            // Even legs, one behind and one in front, are darkened to read as the pair on the far
            // side.
            var colour = k % 2 == 0 ? Dark(fur, 0.25f) : fur;
            using var leg = new SKPathBuilder();
            leg.MoveTo(lx, ground - s * 0.5f);
            // The first two legs bend slightly backward and the other two slightly forward, which
            // makes hind and front legs look different.
            leg.LineTo(lx + (k < 2 ? -s * 0.03f : s * 0.02f), ground - s * 0.22f);
            leg.LineTo(lx, ground - s * 0.03f);
            // A path is stroked twice to get an outlined limb: the dark stroke is 0.075s wide and
            // the coloured one 0.05s, so 0.0125s of dark stays visible on both sides. In the other
            // order the dark stroke would cover the fur.
            Stroke(c, leg, Dark(fur, 0.6f), s * 0.075f);
            Stroke(c, leg, colour, s * 0.05f);
            Dot(c, lx, ground - s * 0.02f, s * 0.03f, Hex(0x2A2020));
        }

        using var body = Blob(x - s * 0.4f, ground - s * 0.7f, x + s * 0.3f, ground - s * 0.72f, x + s * 0.35f, ground - s * 0.45f, x - s * 0.4f, ground - s * 0.42f);
        Fill(c, body, fur, line);
        using var neck = Poly(x + s * 0.2f, ground - s * 0.7f, x + s * 0.32f, ground - s * 1.0f, x + s * 0.42f, ground - s * 0.95f, x + s * 0.35f, ground - s * 0.55f);
        Fill(c, neck, fur, line);
        using var head = Blob(x + s * 0.3f, ground - s * 1.05f, x + s * 0.42f, ground - s * 1.08f, x + s * 0.55f, ground - s * 0.95f, x + s * 0.4f, ground - s * 0.92f);
        Fill(c, head, fur, line);
        using var ear = Oval(x + s * 0.3f, ground - s * 1.08f, s * 0.06f, s * 0.025f);
        Fill(c, ear, fur, line * 0.7f);
        Dot(c, x + s * 0.42f, ground - s * 1.0f, s * 0.018f, Hex(0x1A1A22));
        for (var k = 0; k < 5; k++)
        {
            Dot(c, x - s * 0.25f + k * s * 0.1f, ground - s * 0.62f + (k % 2) * s * 0.05f, s * 0.02f, Hex(0xF4E8D8));
        }

        if (antlers)
        {
            using var a = new SKPathBuilder();
            a.MoveTo(x + s * 0.36f, ground - s * 1.07f);
            a.QuadTo(x + s * 0.3f, ground - s * 1.3f, x + s * 0.2f, ground - s * 1.4f);
            // Each MoveTo starts a new branch, so the two main beams and their tines lie in one
            // path and are drawn by a single stroke.
            a.MoveTo(x + s * 0.33f, ground - s * 1.2f);
            a.LineTo(x + s * 0.42f, ground - s * 1.32f);
            a.MoveTo(x + s * 0.27f, ground - s * 1.32f);
            a.LineTo(x + s * 0.32f, ground - s * 1.45f);
            a.MoveTo(x + s * 0.4f, ground - s * 1.07f);
            a.QuadTo(x + s * 0.5f, ground - s * 1.25f, x + s * 0.58f, ground - s * 1.35f);
            a.MoveTo(x + s * 0.47f, ground - s * 1.2f);
            a.LineTo(x + s * 0.56f, ground - s * 1.2f);
            Stroke(c, a, Hex(0xE8D0A8), s * 0.03f);
        }
    }

    /// <summary>
    /// Horse and rider are measured in s from hx and hy, where hy is the ground under the hooves.
    /// The parts are layered: legs and tail, body, neck and head, mane, blanket, and at last the
    /// rider, so that joints are covered by the part in front.
    /// </summary>
    private static void Rider(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.66f, 0.5f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.66f, 0.03f, Hex(0xB06A8A), 4);
        using var hill = new SKPathBuilder();
        hill.MoveTo(lay.X(-0.02f), lay.Y(0.8f));
        // The crest runs from 0.8 on the left up to about 0.62 and down to 0.74 on the right. The
        // horse's ground line at 0.64 is a separate number, so a change to this curve means
        // checking that the hooves still touch it.
        hill.CubicTo(lay.X(0.3f), lay.Y(0.58f), lay.X(0.6f), lay.Y(0.6f), lay.X(1.02f), lay.Y(0.74f));
        hill.LineTo(lay.X(1.02f), lay.Y(1.02f));
        hill.LineTo(lay.X(-0.02f), lay.Y(1.02f));
        hill.Close();
        using var crest = hill.Detach();
        Fill(c, crest, Hex(0x5A4A5A), lay.Line);
        Tufts(c, rng, crest, 150, lay.S(0.035f), Hex(0x7A6A7A));
        Flowers(c, rng, crest, 30, lay.S(0.02f), Hex(0xFFC46A));
        // Horse and rider on the crest, lit from behind by the low sun.
        var hx = lay.X(0.45f);
        var hy = lay.Y(0.64f);
        var s = u * 0.34f;
        var coat = Hex(0x8A5234);
        var mane = Hex(0x2A1A1A);
        Shadow(c, hx, hy, s * 0.6f, s * 0.05f);
        // Legs in pairs, the far pair darker, each with a knee and a hoof.
        float[] legX = [-0.42f, -0.28f, 0.22f, 0.36f];
        for (var k = 0; k < 4; k++)
        {
            var lx = hx + legX[k] * s;
            var colour = k % 2 == 0 ? Dark(coat, 0.25f) : coat;
            // hind knees are pushed back by 0.03s and front knees forward by the same amount, and
            // the hoof returns to the leg's own x.
            var knee = new SKPoint(lx + (k < 2 ? -s * 0.03f : s * 0.03f), hy - s * 0.25f);
            using var leg = new SKPathBuilder();
            leg.MoveTo(lx, hy - s * 0.55f);
            leg.LineTo(knee);
            leg.LineTo(lx, hy - s * 0.04f);
            Stroke(c, leg, Dark(coat, 0.6f), s * 0.11f);
            Stroke(c, leg, colour, s * 0.08f);
            using var hoof = Rect(lx - s * 0.05f, hy - s * 0.05f, lx + s * 0.05f, hy, s * 0.01f);
            Fill(c, hoof, Hex(0x2A2020), lay.Line * 0.7f);
        }

        using var tail = new SKPathBuilder();
        tail.MoveTo(hx - s * 0.5f, hy - s * 0.85f);
        tail.CubicTo(hx - s * 0.75f, hy - s * 0.8f, hx - s * 0.7f, hy - s * 0.5f, hx - s * 0.68f, hy - s * 0.3f);
        Stroke(c, tail, mane, s * 0.09f);
        using var body = Blob(hx - s * 0.55f, hy - s * 0.8f, hx - s * 0.35f, hy - s * 0.97f, hx + s * 0.3f, hy - s * 0.97f, hx + s * 0.48f, hy - s * 0.75f, hx + s * 0.3f, hy - s * 0.5f, hx - s * 0.45f, hy - s * 0.5f);
        Fill(c, body, coat, lay.Line);
        using var neck = Poly(hx + s * 0.22f, hy - s * 0.92f, hx + s * 0.4f, hy - s * 1.3f, hx + s * 0.58f, hy - s * 1.22f, hx + s * 0.48f, hy - s * 0.66f);
        Fill(c, neck, coat, lay.Line);
        using var head = Blob(hx + s * 0.4f, hy - s * 1.35f, hx + s * 0.55f, hy - s * 1.38f, hx + s * 0.82f, hy - s * 1.08f, hx + s * 0.74f, hy - s * 1.0f, hx + s * 0.5f, hy - s * 1.15f);
        Fill(c, head, coat, lay.Line);
        using var ear = Poly(hx + s * 0.44f, hy - s * 1.34f, hx + s * 0.46f, hy - s * 1.46f, hx + s * 0.52f, hy - s * 1.36f);
        Fill(c, ear, coat, lay.Line * 0.7f);
        // The mane overlaps the back edge of the neck and is therefore painted after it.
        using var maneShape = Poly(hx + s * 0.2f, hy - s * 0.95f, hx + s * 0.38f, hy - s * 1.34f, hx + s * 0.44f, hy - s * 1.3f, hx + s * 0.3f, hy - s * 0.92f);
        Fill(c, maneShape, mane, lay.Line * 0.7f);
        Dot(c, hx + s * 0.56f, hy - s * 1.24f, s * 0.025f, Hex(0x1A1A22));
        using var blaze = Poly(hx + s * 0.6f, hy - s * 1.28f, hx + s * 0.78f, hy - s * 1.06f, hx + s * 0.72f, hy - s * 1.04f);
        Flat(c, blaze, Hex(0xF4EEE0));
        // Saddle blanket, then the rider.
        using var blanket = Rect(hx - s * 0.15f, hy - s * 0.97f, hx + s * 0.15f, hy - s * 0.72f, s * 0.03f);
        Fill(c, blanket, Hex(0x3E6AA8), lay.Line);
        // Leg and boot are two thick lines that share the point at 0.1s and 0.62s, so the bend at
        // the ankle has no gap.
        Line(c, hx + s * 0.02f, hy - s * 0.92f, hx + s * 0.1f, hy - s * 0.62f, Hex(0x3E4A6A), s * 0.08f);
        Line(c, hx + s * 0.1f, hy - s * 0.62f, hx + s * 0.12f, hy - s * 0.56f, Hex(0x2A2020), s * 0.08f);
        using var rider = Poly(hx - s * 0.08f, hy - s * 0.95f, hx + s * 0.1f, hy - s * 0.95f, hx + s * 0.08f, hy - s * 1.35f, hx - s * 0.05f, hy - s * 1.35f);
        Fill(c, rider, Hex(0xE8463A), lay.Line);
        Line(c, hx + s * 0.06f, hy - s * 1.28f, hx + s * 0.3f, hy - s * 1.1f, Hex(0xE8463A), s * 0.06f);
        using var face = Circle(hx + s * 0.02f, hy - s * 1.45f, s * 0.08f);
        Fill(c, face, Hex(0xF0C8A0), lay.Line);
        using var hat = Oval(hx + s * 0.02f, hy - s * 1.52f, s * 0.15f, s * 0.03f);
        Fill(c, hat, Hex(0x6A4A2A), lay.Line);
        using var crown = Rect(hx - s * 0.06f, hy - s * 1.63f, hx + s * 0.1f, hy - s * 1.52f, s * 0.02f);
        Fill(c, crown, Hex(0x6A4A2A), lay.Line);
        // The rein starts at 0.3s and 1.1s, the end of the rider's arm, and leads to the horse's
        // muzzle.
        Line(c, hx + s * 0.3f, hy - s * 1.1f, hx + s * 0.7f, hy - s * 1.08f, Hex(0x3A2A2A), lay.S(0.004f));
        // A gate and a signpost on the way down.
        Fence(c, lay.X(0.75f), lay.Y(0.86f), lay.X(1.0f), lay.Y(0.9f), u * 0.1f, Hex(0x9A7A5A), lay.Line);
        Line(c, lay.X(0.12f), lay.Y(0.95f), lay.X(0.12f), lay.Y(0.78f), Wood, lay.S(0.012f));
        using var sign = Poly(lay.X(0.12f), lay.Y(0.78f), lay.X(0.12f) + u * 0.12f, lay.Y(0.78f), lay.X(0.12f) + u * 0.14f, lay.Y(0.8f), lay.X(0.12f) + u * 0.12f, lay.Y(0.82f), lay.X(0.12f), lay.Y(0.82f));
        Fill(c, sign, Hex(0xE8C88A), lay.Line);
    }

    /// <summary>
    /// The harvester is placed around cx and the trailer 0.55u behind it. The cut field is painted
    /// over the lower part of the standing corn, so the tall crop is left only toward the horizon.
    /// Stooks, farmer and dog stand in front on the stubble.
    /// </summary>
    private static void Harvest(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.42f, 0.78f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.42f, 0.03f, Hex(0xB89A8A), 3);
        Hedgerow(c, lay, rng, lay.Y(0.45f), u * 0.02f, Hex(0x8A7A5A));
        using var standing = Ridge(c, lay, rng, 0.48f, 0.015f, Hex(0xE8B84A), 2);
        Hatch(c, standing, 80, u * 0.015f, Hex(0xC8902E), lay.S(0.004f));
        // The cut half of the field in stubble stripes, the uncut half tall.
        using var cut = Poly(lay.X(-0.02f), lay.Y(0.62f), lay.X(1.02f), lay.Y(0.58f), lay.X(1.02f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Fill(c, cut, Hex(0xD8B86A), lay.Line);
        Hatch(c, cut, -3, u * 0.06f, Hex(0xB8983A), lay.S(0.02f));
        var cx = lay.X(0.55f);
        var ground = lay.Y(0.76f);
        Shadow(c, cx, ground, u * 0.35f, u * 0.03f, 90);
        using var hull = Poly(cx - u * 0.28f, ground - u * 0.08f, cx - u * 0.28f, ground - u * 0.3f, cx + u * 0.1f, ground - u * 0.3f, cx + u * 0.16f, ground - u * 0.12f, cx + u * 0.16f, ground - u * 0.08f);
        Fill(c, hull, Hex(0x4AA83A), lay.Line);
        using var cab = Rect(cx - u * 0.05f, ground - u * 0.45f, cx + u * 0.1f, ground - u * 0.3f, u * 0.01f);
        Fill(c, cab, Hex(0xBFE6F5), lay.Line);
        using var cabRoof = Rect(cx - u * 0.07f, ground - u * 0.48f, cx + u * 0.12f, ground - u * 0.45f);
        Fill(c, cabRoof, Hex(0xFFC928), lay.Line);
        using var header = Rect(cx + u * 0.16f, ground - u * 0.12f, cx + u * 0.42f, ground - u * 0.02f, u * 0.01f);
        Fill(c, header, Hex(0xFFC928), lay.Line);
        Hatch(c, header, 70, u * 0.025f, Hex(0xC89A1A), lay.S(0.006f));
        using var spout = Poly(cx - u * 0.2f, ground - u * 0.3f, cx - u * 0.22f, ground - u * 0.4f, cx - u * 0.45f, ground - u * 0.36f, cx - u * 0.45f, ground - u * 0.32f, cx - u * 0.25f, ground - u * 0.34f);
        Fill(c, spout, Hex(0x4AA83A), lay.Line);
        for (var i = 0; i < 20; i++)
        {
            // The grains fall in the narrow space between 0.46u and 0.51u behind cx, under the end
            // of the spout, from 0.32u down to 0.2u. The trailer and its heap are painted
            // afterwards and hide those that have already landed.
            Dot(c, cx - u * (0.46f + rng.Float(0, 0.05f)), ground - u * (0.32f - rng.Float(0, 0.12f)), u * 0.006f, Hex(0xF8D86A));
        }

        Wheel(c, cx - u * 0.18f, ground - u * 0.08f, u * 0.1f, Hex(0xE8463A), lay.Line);
        Wheel(c, cx + u * 0.06f, ground - u * 0.06f, u * 0.07f, Hex(0xE8463A), lay.Line);
        // A trailer catching the grain behind, sheaves in the front.
        var tx = cx - u * 0.55f;
        using var trailer = Rect(tx - u * 0.14f, ground - u * 0.24f, tx + u * 0.14f, ground - u * 0.08f, u * 0.01f);
        Fill(c, trailer, Hex(0xC8463A), lay.Line);
        using var grain = Blob(tx - u * 0.13f, ground - u * 0.24f, tx, ground - u * 0.32f, tx + u * 0.13f, ground - u * 0.24f);
        Fill(c, grain, Hex(0xF8D86A), lay.Line);
        Wheel(c, tx, ground - u * 0.06f, u * 0.06f, Hex(0xC9C3B8), lay.Line);
        // The reel turning in front of the header, chaff blowing out behind.
        var rx = cx + u * 0.3f;
        var ry = ground - u * 0.13f;
        using var reel = Circle(rx, ry, u * 0.09f);
        Stroke(c, reel, Hex(0xC8463A), lay.S(0.01f));
        for (var k = 0; k < 6; k++)
        {
            // Six bars at 60 degrees, turned by 0.3 radians so that none lies level. The short
            // pale lines at their ends stay horizontal whatever the angle.
            var a = k * MathF.PI / 3 + 0.3f;
            Line(c, rx, ry, rx + MathF.Cos(a) * u * 0.09f, ry + MathF.Sin(a) * u * 0.09f, Hex(0xC8463A), lay.S(0.008f));
            Line(c, rx + MathF.Cos(a) * u * 0.09f - u * 0.015f, ry + MathF.Sin(a) * u * 0.09f, rx + MathF.Cos(a) * u * 0.09f + u * 0.015f, ry + MathF.Sin(a) * u * 0.09f, Hex(0xF4F1E8), lay.S(0.008f));
        }

        for (var k = 0; k < 4; k++)
        {
            Cloud(c, cx - u * (0.32f + k * 0.06f), ground - u * (0.05f + k * 0.04f), u * (0.06f + k * 0.02f), Hex(0xF0D8A0), lay.Line * 0.5f, rng);
        }

        // Stooks of sheaves across the stubble, a farmer with a pitchfork and a running dog.
        for (var k = 0; k < 5; k++)
        {
            // k % 2 staggers the stooks into two depths and k % 3 varies their size between 0.1u,
            // 0.12u and 0.14u, without any random draws.
            Sheaf(c, lay.X(0.08f + k * 0.21f), lay.Y(0.93f + (k % 2) * 0.04f), u * (0.1f + (k % 3) * 0.02f), lay.Line);
        }

        var fx = lay.X(0.86f);
        var fy = lay.Y(0.84f);
        Walker(c, fx, fy, u * 0.16f, Hex(0x3E6AA8), lay.Line);
        Line(c, fx + u * 0.04f, fy - u * 0.02f, fx + u * 0.06f, fy - u * 0.2f, Wood, lay.S(0.008f));
        for (var k = -1; k <= 1; k++)
        {
            // The three tines start 0.012u apart at the end of the handle and finish 0.014u apart,
            // a slight spread.
            Line(c, fx + u * 0.06f + k * u * 0.012f, fy - u * 0.2f, fx + u * 0.06f + k * u * 0.014f, fy - u * 0.24f, Hex(0x8A8A9A), lay.S(0.005f));
        }

        var dx = lay.X(0.4f);
        var dy = lay.Y(0.85f);
        using var dog = Blob(dx - u * 0.06f, dy - u * 0.04f, dx + u * 0.04f, dy - u * 0.05f, dx + u * 0.06f, dy - u * 0.01f, dx - u * 0.05f, dy);
        Fill(c, dog, Hex(0x3A3030), lay.Line * 0.7f);
        using var dogHead = Circle(dx + u * 0.06f, dy - u * 0.06f, u * 0.025f);
        Fill(c, dogHead, Hex(0x3A3030), lay.Line * 0.7f);
        Dot(c, dx + u * 0.075f, dy - u * 0.04f, u * 0.01f, Hex(0xF4F1E8));
        Line(c, dx - u * 0.05f, dy - u * 0.01f, dx - u * 0.08f, dy + u * 0.03f, Hex(0x3A3030), lay.S(0.01f));
        Line(c, dx + u * 0.04f, dy - u * 0.01f, dx + u * 0.07f, dy + u * 0.03f, Hex(0x3A3030), lay.S(0.01f));
    }

    /// <summary>
    /// Shared by the cart, the harvester with its trailer, and the car. x and y are the axle and r
    /// the outer radius, so a wheel standing on the ground needs an axle r above it. hub colours
    /// the inner disc, 0.55 of the radius, and its darkened shade the axle cap; the three go on
    /// from the outside in.
    /// </summary>
    private static void Wheel(SKCanvas c, float x, float y, float r, SKColor hub, float line)
    {
        using var tyre = Circle(x, y, r);
        Fill(c, tyre, Hex(0x3A3440), line);
        using var rim = Circle(x, y, r * 0.55f);
        Fill(c, rim, hub, line);
        Dot(c, x, y, r * 0.15f, Dark(hub, 0.4f));
    }

    private static void Sheaf(SKCanvas c, float x, float ground, float s, float line)
    {
        // The outline narrows from 0.35s at the foot to 0.1s at 0.55s high and opens again to 0.3s
        // at the top, the shape of a bundle tied in the middle. The band below is centred on that
        // waist.
        using var stack = Poly(x - s * 0.35f, ground, x - s * 0.1f, ground - s * 0.55f, x - s * 0.3f, ground - s, x + s * 0.3f, ground - s, x + s * 0.1f, ground - s * 0.55f, x + s * 0.35f, ground);
        Fill(c, stack, Hex(0xE8C05A), line);
        Hatch(c, stack, 90, s * 0.08f, Hex(0xC09030), line * 0.5f);
        using var tie = Rect(x - s * 0.14f, ground - s * 0.6f, x + s * 0.14f, ground - s * 0.5f);
        Flat(c, tie, Hex(0xC8463A));
    }

    /// <summary>
    /// The wheel overlaps the right side of the mill and dips below its ground line into the
    /// stream, so stream and mill both come before it. The falling water is painted over the wheel,
    /// and the drops at its foot near the end.
    /// </summary>
    private static void WaterMill(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.45f, 0.8f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.45f, 0.04f, Hex(0x8A5A8A), 3);
        for (var i = 0; i < 3; i++)
        {
            // i % 2 * u * 0.02f is worked out from the left, so the middle cottage alone stands
            // 0.02u lower than its neighbours.
            Cottage(c, lay.X(0.62f + i * 0.14f), lay.Y(0.5f) + i % 2 * u * 0.02f, u * 0.07f, Hex(0xE8C8A8), Hex(0x6A3A4A), lay.Line * 0.6f);
        }

        using var bank = Ridge(c, lay, rng, 0.6f, 0.02f, Hex(0x5A7A4A), 2);
        Tufts(c, rng, bank, 80, lay.S(0.025f), Hex(0x4A6A3A));
        Flowers(c, rng, bank, 40, lay.S(0.02f), Hex(0xFFD86A), Hex(0xF4F1E8), Hex(0xFF8AB0));
        using var stream = Rect(lay.X(-0.02f), lay.Y(0.8f), lay.X(1.02f), lay.Y(1.02f));
        using var water = SKShader.CreateLinearGradient(new SKPoint(0, lay.Y(0.8f)), new SKPoint(0, lay.Y(1)), [Hex(0xF0A07A), Hex(0x5A4A8A)], null, SKShaderTileMode.Clamp);
        Paint(c, stream, water, Hex(0x3A3A5A), lay.Line);
        Hatch(c, stream, 0, u * 0.025f, Hex(0xF8C8A8).WithAlpha(170), lay.S(0.005f));
        // Mill house of stone and timber, the wheel turning in the stream.
        var mx = lay.X(0.4f);
        var ground = lay.Y(0.82f);
        using var mill = Rect(mx - u * 0.26f, ground - u * 0.36f, mx + u * 0.16f, ground);
        Fill(c, mill, Stone, lay.Line);
        Bricks(c, new SKRect(mx - u * 0.26f, ground - u * 0.36f, mx + u * 0.16f, ground), u * 0.035f, u * 0.07f, Dark(Stone, 0.25f), lay.S(0.003f));
        Stroke(c, mill, Dark(Stone, 0.6f), lay.Line);
        using var roof = Poly(mx - u * 0.3f, ground - u * 0.35f, mx - u * 0.05f, ground - u * 0.56f, mx + u * 0.2f, ground - u * 0.35f);
        Fill(c, roof, Hex(0x6A4A5A), lay.Line);
        Window(c, mx - u * 0.18f, ground - u * 0.28f, mx - u * 0.1f, ground - u * 0.2f, lay.Line);
        Window(c, mx - u * 0.01f, ground - u * 0.28f, mx + u * 0.07f, ground - u * 0.2f, lay.Line);
        using var door = Rect(mx - u * 0.1f, ground - u * 0.14f, mx - u * 0.02f, ground, u * 0.02f);
        Fill(c, door, Hex(0x5A3A2A), lay.Line);
        var wx = mx + u * 0.3f;
        var wy = ground - u * 0.1f;
        // The radius of 0.2u is twice the height of the axle over the ground, so a quarter of the
        // wheel's height is under the ground line. Rim, spokes, paddles, trough and falling water
        // are derived from r.
        var r = u * 0.2f;
        using var rim = Circle(wx, wy, r);
        Stroke(c, rim, Hex(0x5A3A2A), lay.S(0.03f));
        for (var k = 0; k < 12; k++)
        {
            // Twelve steps of 30 degrees. The paddles are centred on the rim but stay upright
            // instead of turning with the spoke.
            var a = k * MathF.Tau / 12;
            Line(c, wx, wy, wx + MathF.Cos(a) * r, wy + MathF.Sin(a) * r, Hex(0x7A5A3A), lay.S(0.01f));
            using var paddle = Rect(wx + MathF.Cos(a) * r - u * 0.02f, wy + MathF.Sin(a) * r - u * 0.02f, wx + MathF.Cos(a) * r + u * 0.02f, wy + MathF.Sin(a) * r + u * 0.02f);
            Fill(c, paddle, Wood, lay.Line * 0.6f);
        }

        Dot(c, wx, wy, u * 0.03f, Hex(0x3A2A2A));
        // Water pouring from the leat above the wheel and splashing below.
        using var leat = Rect(wx - u * 0.05f, wy - r - u * 0.06f, lay.X(1.02f), wy - r - u * 0.02f);
        Fill(c, leat, Wood, lay.Line);
        // The water starts at the underside of the trough, 0.02u above the rim, and ends 0.3 radii
        // above the axle, so it seems to land on the upper paddles.
        using var sheet = Poly(wx - u * 0.05f, wy - r - u * 0.02f, wx + u * 0.03f, wy - r - u * 0.02f, wx + u * 0.02f, wy - r * 0.3f, wx - u * 0.07f, wy - r * 0.3f);
        Flat(c, sheet, Hex(0xB8E0F8).WithAlpha(200));
        Hatch(c, sheet, 95, u * 0.012f, Hex(0xF4FCFF), lay.S(0.004f));
        for (var k = 0; k < 2; k++)
        {
            var tx = wx + u * (0.12f + k * 0.14f);
            Line(c, tx, wy - r - u * 0.02f, tx, ground, Dark(Wood, 0.3f), lay.S(0.012f));
        }

        // Flour sacks by the door, a footbridge downstream, ducks and reeds.
        for (var k = 0; k < 3; k++)
        {
            // Sacks are up to 0.06u wide at a spacing of 0.05u, so they lean against one another,
            // the later ones in front.
            using var sack = Blob(mx - u * 0.24f + k * u * 0.05f, ground, mx - u * 0.25f + k * u * 0.05f, ground - u * 0.06f, mx - u * 0.22f + k * u * 0.05f, ground - u * 0.08f, mx - u * 0.19f + k * u * 0.05f, ground - u * 0.06f, mx - u * 0.2f + k * u * 0.05f, ground);
            Fill(c, sack, Hex(0xF0E4CC), lay.Line * 0.7f);
        }

        using var footbridge = new SKPathBuilder();
        footbridge.MoveTo(lay.X(-0.02f), lay.Y(0.86f));
        footbridge.QuadTo(lay.X(0.12f), lay.Y(0.8f), lay.X(0.26f), lay.Y(0.86f));
        using var planks = footbridge.Detach();
        // The dark stroke is 0.008 wider than the one on top and stays visible as an edge of 0.004
        // along both sides of the planks.
        Stroke(c, planks, Dark(Wood, 0.3f), lay.S(0.03f));
        Stroke(c, planks, Wood, lay.S(0.022f));
        for (var k = 0; k < 5; k++)
        {
            var x = lay.X(0.0f + k * 0.06f);
            // The half sine is 0 for the first and last post and 1 for the middle one, which lifts
            // the posts by up to 0.04u to follow the bridge's bow. Dividing by 4f keeps the
            // fraction; whole numbers would leave the first four at 0.
            Line(c, x, lay.Y(0.84f) - MathF.Sin(k / 4f * MathF.PI) * u * 0.04f, x, lay.Y(0.84f) - MathF.Sin(k / 4f * MathF.PI) * u * 0.04f - u * 0.06f, Dark(Wood, 0.3f), lay.S(0.006f));
        }

        for (var k = 0; k < 3; k++)
        {
            var dx = lay.X(0.72f + k * 0.06f);
            var dy = lay.Y(0.94f) - k % 2 * u * 0.02f;
            using var duck = Oval(dx, dy, u * 0.03f, u * 0.014f);
            Fill(c, duck, Hex(0xE8E0D0), lay.Line * 0.6f);
            Dot(c, dx + u * 0.025f, dy - u * 0.018f, u * 0.012f, Hex(0x3A7A5A));
        }

        for (var i = 0; i < 10; i++)
        {
            var x = lay.X(0.9f + i * 0.012f);
            Line(c, x, lay.Y(1.0f), x + u * 0.01f, lay.Y(1.0f) - u * rng.Float(0.1f, 0.2f), Hex(0x3A4A3A), lay.S(0.006f));
        }

        for (var i = 0; i < 14; i++)
        {
            Dot(c, wx + u * rng.Float(-0.25f, 0.25f), ground + u * rng.Float(0, 0.05f), u * rng.Float(0.006f, 0.014f), Hex(0xE8F4FF));
        }

        Tree(c, lay.X(0.88f), lay.Y(0.62f), u * 0.3f, Hex(0x4A6A4A), lay.Line, rng);
        Pebbles(c, rng, stream, 12, u * 0.02f, Hex(0x8A7A8A), lay.Line);
    }

    /// <summary>
    /// Goes from back to front: houses with the clock tower, the paved square over their feet, the
    /// stalls, then well, shoppers, cat and bunting. The number of houses and cobbles depends on
    /// the shape of the box, so the random values that reach the bunting differ between formats.
    /// </summary>
    private static void Market(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.4f, 0.15f);
        var u = lay.S(1);
        // Village houses of different heights behind the square, a clock tower among them.
        var count = Math.Max(5, (int)(lay.W / (u * 0.2f)));
        for (var i = 0; i < count; i++)
        {
            var x = lay.X((i + 0.5f) / count);
            // The middle index gives its place to the clock tower and continue skips the house.
            // With five places that is number 2, exactly in the centre; with eight it is number 4,
            // at 0.5625 of the width.
            if (i == count / 2)
            {
                using var tower = Rect(x - u * 0.06f, lay.Y(0.5f) - u * 0.36f, x + u * 0.06f, lay.Y(0.5f));
                Fill(c, tower, Hex(0xE8D0B0), lay.Line);
                using var cap = Poly(x - u * 0.08f, lay.Y(0.5f) - u * 0.36f, x, lay.Y(0.5f) - u * 0.46f, x + u * 0.08f, lay.Y(0.5f) - u * 0.36f);
                Fill(c, cap, Hex(0x5A4A6A), lay.Line);
                using var face = Circle(x, lay.Y(0.5f) - u * 0.28f, u * 0.04f);
                Fill(c, face, Hex(0xF8F0D8), lay.Line);
                Line(c, x, lay.Y(0.5f) - u * 0.28f, x + u * 0.025f, lay.Y(0.5f) - u * 0.28f, Hex(0x2A2A3A), lay.S(0.005f));
                Line(c, x, lay.Y(0.5f) - u * 0.28f, x, lay.Y(0.5f) - u * 0.31f, Hex(0x2A2A3A), lay.S(0.005f));
                continue;
            }

            var s = u * rng.Float(0.16f, 0.24f);
            // Houses are at least 0.2u apart when the minimum of five isn't forced, but eaves can
            // be up to 0.288u wide, so neighbours may overlap into a closed row.
            Cottage(c, x, lay.Y(0.5f), s, Mix(Hex(0xF0D8B0), Hex(0xE8A88A), rng.Float(0, 1)), Mix(Hex(0x8A3A3A), Hex(0x5A4A6A), rng.Float(0, 1)), lay.Line);
            using var shopAwning = Poly(x - s * 0.45f, lay.Y(0.5f) - s * 0.24f, x + s * 0.45f, lay.Y(0.5f) - s * 0.24f, x + s * 0.5f, lay.Y(0.5f) - s * 0.14f, x - s * 0.5f, lay.Y(0.5f) - s * 0.14f);
            Fill(c, shopAwning, rng.Pick([Hex(0x3E8A5A), Hex(0xC8463A), Hex(0x3E6AA8), Hex(0xE8A83A)]), lay.Line * 0.6f);
        }

        // Cobbles in rows that widen toward the front.
        using var square = Rect(lay.X(-0.02f), lay.Y(0.5f), lay.X(1.02f), lay.Y(1.02f));
        Fill(c, square, Hex(0xC8A88A), 0);
        for (var row = 0; row < 9; row++)
        {
            // The squared term makes the rows move apart toward the viewer: the first is at 0.52
            // of the height, the fifth at 0.656 and the ninth at 0.984. The stones grow along with
            // them from 0.012u to 0.044u.
            var y = lay.Y(0.52f + row * row * 0.006f + row * 0.01f);
            var size = u * (0.012f + row * 0.004f);
            // The random start of up to two sizes keeps the joints of one row from lining up with
            // the next. A step of 2.4 sizes against a stone 2 sizes wide leaves a joint of 0.4
            // sizes.
            for (var x = lay.X(0) - rng.Float(0, size * 2); x < lay.X(1.02f); x += size * 2.4f)
            {
                using var stone = Oval(x, y, size, size * 0.55f);
                Fill(c, stone, Mix(Hex(0xB8987A), Hex(0xD8BC9A), rng.Float(0, 1)), lay.Line * 0.4f);
            }
        }

        // Three stalls, each with its own goods, and the square's well between them.
        SKColor[][] goods = [[Hex(0xE03A2A), Hex(0xF28A1D), Hex(0xFFD23F)], [Hex(0x8AC04A), Hex(0x6A3A8A), Hex(0xF4E8C8)], [Hex(0xF2C14E), Hex(0xE8D8A0), Hex(0xC8803A)]];
        // awnings, places and goods are read with the same index st, so a fourth stall would need
        // an entry in all three as well as a higher loop limit.
        SKColor[] awnings = [Hex(0xE8463A), Hex(0x3E8AD8), Hex(0x4AA83A)];
        // The stall in the centre is last because it is the near one and has to be painted over
        // the others.
        float[] places = [0.16f, 0.84f, 0.5f];
        for (var st = 0; st < 3; st++)
        {
            var sx = lay.X(places[st]);
            var front = st == 2;
            var top = lay.Y(front ? 0.7f : 0.56f);
            var bottom = lay.Y(front ? 0.98f : 0.86f);
            var w = u * (front ? 0.42f : 0.3f);
            for (var k = -1; k <= 1; k += 2)
            {
                Line(c, sx + k * w / 2, top, sx + k * w / 2, bottom, Hex(0x6A4A3A), lay.S(0.012f));
            }

            using var awning = Poly(sx - w * 0.6f, top + u * 0.08f, sx - w / 2, top, sx + w / 2, top, sx + w * 0.6f, top + u * 0.08f);
            Fill(c, awning, awnings[st], lay.Line);
            // The white stripes are half as wide as their spacing of 0.05u, so red, blue or green
            // cloth and white alternate in equal widths.
            Hatch(c, awning, 90, u * 0.05f, Hex(0xF4F1E8), u * 0.025f);
            // The counter takes the lower 40 percent of the stall. For the front stall, between
            // 0.7 and 0.98, it begins at 0.868 of the height.
            var counterTop = bottom - (bottom - top) * 0.4f;
            using var counter = Rect(sx - w / 2, counterTop, sx + w / 2, bottom);
            Fill(c, counter, Wood, lay.Line);
            Hatch(c, counter, 0, u * 0.03f, Dark(Wood, 0.3f), lay.S(0.004f));
            for (var k = 0; k < 3; k++)
            {
                var bx = sx - w / 2 + (k + 0.5f) * w / 3;
                using var crate = Rect(bx - w * 0.13f, counterTop - u * 0.03f, bx + w * 0.13f, counterTop + u * 0.01f, u * 0.005f);
                Fill(c, crate, Hex(0xC8904A), lay.Line * 0.6f);
                for (var m = 0; m < 5; m++)
                {
                    var gx = bx + (m - 2) * w * 0.05f;
                    // Every other piece lies 0.015u higher, which makes the goods look heaped.
                    var gy = counterTop - u * 0.035f - (m % 2) * u * 0.015f;
                    if (st == 2 && k == 1)
                    {
                        // Loaves on the baker's stall.
                        using var loaf = Oval(gx, gy, w * 0.035f, u * 0.015f);
                        Fill(c, loaf, Hex(0xC8803A), lay.Line * 0.5f);
                    }
                    else
                    {
                        // Adding the crate's number shifts the order of the three colours from
                        // crate to crate.
                        Dot(c, gx, gy, u * 0.018f, goods[st][(k + m) % 3]);
                    }
                }
            }
        }

        var wx = lay.X(0.33f);
        var wy = lay.Y(0.72f);
        using var well = Rect(wx - u * 0.07f, wy - u * 0.08f, wx + u * 0.07f, wy, u * 0.01f);
        Fill(c, well, Stone, lay.Line);
        Bricks(c, new SKRect(wx - u * 0.07f, wy - u * 0.08f, wx + u * 0.07f, wy), u * 0.025f, u * 0.045f, Dark(Stone, 0.25f), lay.S(0.003f));
        Line(c, wx - u * 0.06f, wy - u * 0.08f, wx - u * 0.06f, wy - u * 0.2f, Wood, lay.S(0.01f));
        Line(c, wx + u * 0.06f, wy - u * 0.08f, wx + u * 0.06f, wy - u * 0.2f, Wood, lay.S(0.01f));
        using var wellRoof = Poly(wx - u * 0.09f, wy - u * 0.19f, wx, wy - u * 0.26f, wx + u * 0.09f, wy - u * 0.19f);
        Fill(c, wellRoof, Hex(0x8A3A3A), lay.Line);
        // Shoppers with baskets, a cat, bunting across the square.
        Walker(c, lay.X(0.68f), lay.Y(0.9f), u * 0.18f, Hex(0x8A4AA8), lay.Line);
        Walker(c, lay.X(0.22f), lay.Y(0.95f), u * 0.2f, Hex(0x3E7A6A), lay.Line);
        using var basket = Rect(lay.X(0.22f) + u * 0.03f, lay.Y(0.95f) - u * 0.1f, lay.X(0.22f) + u * 0.09f, lay.Y(0.95f) - u * 0.06f, u * 0.01f);
        Fill(c, basket, Hex(0xC8903E), lay.Line * 0.7f);
        var kx = lay.X(0.95f);
        var ky = lay.Y(0.97f);
        using var cat = Blob(kx - u * 0.05f, ky, kx - u * 0.03f, ky - u * 0.06f, kx + u * 0.03f, ky - u * 0.06f, kx + u * 0.04f, ky);
        Fill(c, cat, Hex(0xE8A04A), lay.Line);
        using var wire = new SKPathBuilder();
        wire.MoveTo(lay.X(0), lay.Y(0.46f));
        wire.QuadTo(lay.X(0.5f), lay.Y(0.58f), lay.X(1), lay.Y(0.46f));
        Stroke(c, wire, Hex(0x4A3A3A), lay.S(0.003f));
        for (var k = 1; k < 14; k++)
        {
            var t = k / 14f;
            var x = lay.X(t);
            // Matches the wire drawn above: its ends are at 0.46 and its control point at 0.58, so
            // the curve drops by 2t(1 - t) times 0.12, which is 0.24t(1 - t). In the middle that
            // is 0.52.
            var y = lay.Y(0.46f + 0.24f * t * (1 - t));
            using var flag = Poly(x - u * 0.015f, y, x + u * 0.015f, y, x, y + u * 0.04f);
            Flat(c, flag, rng.Pick([Hex(0xE8463A), Hex(0xFFC928), Hex(0x3EA8D8), Hex(0x8AC04A)]));
        }
    }

    /// <summary>
    /// The big wheel is built around wx, wy and r, and the carousel around tx and ty. The wheel's
    /// legs are drawn first so that rings, spokes and gondolas pass in front of them.
    /// </summary>
    private static void Fair(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.62f, 0.85f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.62f, 0.03f, Hex(0x5A3A6A), 3);
        using var green = Ridge(c, lay, rng, 0.72f, 0.01f, Hex(0x3A5A4A), 2);
        Tufts(c, rng, green, 80, lay.S(0.02f), Hex(0x2E4A3A));
        // Big wheel with lit gondolas.
        var wx = lay.X(0.35f);
        var wy = lay.Y(0.42f);
        var r = u * 0.3f;
        Line(c, wx, wy, wx - r * 0.6f, lay.Y(0.8f), Hex(0xE8E0F0), lay.S(0.015f));
        Line(c, wx, wy, wx + r * 0.6f, lay.Y(0.8f), Hex(0xE8E0F0), lay.S(0.015f));
        using var ring = Circle(wx, wy, r);
        Stroke(c, ring, Hex(0xE8E0F0), lay.S(0.012f));
        using var inner = Circle(wx, wy, r * 0.9f);
        Stroke(c, inner, Hex(0xFFD86A), lay.S(0.006f));
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.Tau / 10;
            // The point on the rim serves as both the end of the spoke and the middle of the
            // gondola's top edge. The cabin is then drawn straight down from it, so gondolas hang
            // upright all around the wheel.
            var px = wx + MathF.Cos(a) * r;
            var py = wy + MathF.Sin(a) * r;
            Line(c, wx, wy, px, py, Hex(0xC8C0D8), lay.S(0.005f));
            Dot(c, wx + MathF.Cos(a) * r * 0.9f, wy + MathF.Sin(a) * r * 0.9f, u * 0.008f, Hex(0xFFF0A0));
            using var gondola = Rect(px - u * 0.03f, py, px + u * 0.03f, py + u * 0.05f, u * 0.01f);
            Fill(c, gondola, rng.Pick([Hex(0xE8463A), Hex(0xFFC928), Hex(0x3EA8D8), Hex(0x8AC04A), Hex(0xFF8AD8)]), lay.Line * 0.7f);
        }

        Dot(c, wx, wy, u * 0.025f, Hex(0xFFD86A));
        // A carousel tent beside it and stalls along the front.
        var tx = lay.X(0.75f);
        var ty = lay.Y(0.78f);
        using var canopy = Poly(tx - u * 0.22f, ty - u * 0.2f, tx, ty - u * 0.38f, tx + u * 0.22f, ty - u * 0.2f);
        Fill(c, canopy, Hex(0xE8463A), lay.Line);
        // Stripe width is half the spacing, so red and white share the canopy equally.
        Hatch(c, canopy, 90, u * 0.06f, Hex(0xF4F1E8), u * 0.03f);
        using var drum = Rect(tx - u * 0.22f, ty - u * 0.2f, tx + u * 0.22f, ty - u * 0.16f);
        Fill(c, drum, Hex(0xFFC928), lay.Line);
        for (var k = 0; k < 4; k++)
        {
            var px = tx - u * 0.16f + k * u * 0.105f;
            Line(c, px, ty - u * 0.16f, px, ty, Hex(0xE8D8A8), lay.S(0.006f));
            // Even horses are 0.06u above the floor and odd ones 0.09u, as if the ride had stopped
            // halfway through its rise and fall.
            using var horse = Oval(px, ty - u * (0.06f + (k % 2) * 0.03f), u * 0.035f, u * 0.02f);
            Fill(c, horse, Hex(0xF4F1E8), lay.Line * 0.7f);
        }

        using var floor = Rect(tx - u * 0.23f, ty, tx + u * 0.23f, ty + u * 0.03f);
        Fill(c, floor, Hex(0x8A3A6A), lay.Line);
        for (var i = 0; i < 4; i++)
        {
            var sx = lay.X(0.08f + i * 0.28f);
            var sy = lay.Y(0.97f);
            using var stall = Rect(sx - u * 0.08f, sy - u * 0.1f, sx + u * 0.08f, sy);
            Fill(c, stall, Hex(0xF4E8D0), lay.Line);
            using var top = Poly(sx - u * 0.1f, sy - u * 0.1f, sx, sy - u * 0.16f, sx + u * 0.1f, sy - u * 0.1f);
            Fill(c, top, rng.Pick([Hex(0x3EA8D8), Hex(0x8AC04A), Hex(0xB05AC8)]), lay.Line);
            Glow(c, sx, sy - u * 0.05f, u * 0.08f, Lamp.WithAlpha(120));
        }

        for (var i = 0; i < 4; i++)
        {
            // Balloon is reused at a radius of 0.02u, where the hot-air balloon shape passes for
            // small balloons beside the big wheel.
            Balloon(c, lay.X(0.6f + i * 0.08f), lay.Y(0.5f - (i % 2) * 0.05f), u * 0.02f, rng.Pick([Hex(0xE8463A), Hex(0xFFC928), Hex(0x3EA8D8)]), Hex(0xF4F1E8), lay.Line * 0.5f);
        }
    }

    /// <summary>
    /// Two rows of trees are drawn by one loop, the far one with seven small trees and the near one
    /// with three that are almost three times as tall. Ladder and baskets belong to the foreground
    /// and come after both.
    /// </summary>
    private static void Orchard(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.38f, 0.6f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.4f, 0.03f, Hex(0xB89AA0), 3);
        using var grass = Ridge(c, lay, rng, 0.5f, 0.02f, Hex(0x8AA04A), 2);
        Tufts(c, rng, grass, 150, lay.S(0.03f), Hex(0x6A8A3A));
        // Rows of apple trees, the nearest with a ladder and a picker.
        for (var row = 0; row < 2; row++)
        {
            var count = row == 0 ? 7 : 3;
            for (var i = 0; i < count; i++)
            {
                // The row's extra 0.1 shifts the near trees to 0.2, 0.53 and 0.87 of the width, so
                // they don't line up with the far ones.
                var x = lay.X((i + 0.5f + row * 0.1f) / count);
                var ground = lay.Y(row == 0 ? 0.56f : 0.9f);
                var h = u * (row == 0 ? 0.22f : 0.6f);
                Tree(c, x, ground, h, Mix(Hex(0x5A9A3A), Hex(0x7AA84A), i % 2), lay.Line, rng);
                var apples = row == 0 ? 5 : 12;
                for (var k = 0; k < apples; k++)
                {
                    var a = rng.Float(0, MathF.Tau);
                    // Distance and angle are drawn separately, which gathers the apples toward the
                    // middle of the crown. They stay within a quarter of the tree's height from a
                    // point 0.64h above the ground, flattened by 0.8 vertically.
                    var d = rng.Float(0, 0.25f) * h;
                    Dot(c, x + MathF.Cos(a) * d, ground - h * 0.64f + MathF.Sin(a) * d * 0.8f, h * 0.025f, Hex(0xE03A2A));
                }
            }
        }

        var lx = lay.X(0.5f);
        Line(c, lx - u * 0.05f, lay.Y(0.92f), lx + u * 0.02f, lay.Y(0.52f), Wood, lay.S(0.012f));
        Line(c, lx + u * 0.05f, lay.Y(0.92f), lx + u * 0.1f, lay.Y(0.52f), Wood, lay.S(0.012f));
        for (var k = 0; k < 7; k++)
        {
            var t = (k + 0.5f) / 7;
            // The ends of a rung follow the two rails: the left rail moves by 0.07u and the right
            // one by 0.05u over the ladder's rise of 0.4. The rungs therefore get shorter toward
            // the top, from 0.1u to 0.08u.
            Line(c, lx - u * 0.05f + t * u * 0.07f, lay.Y(0.92f - t * 0.4f), lx + u * 0.05f + t * u * 0.05f, lay.Y(0.92f - t * 0.4f), Wood, lay.S(0.008f));
        }

        for (var k = 0; k < 4; k++)
        {
            var bx = lay.X(0.15f + k * 0.24f);
            var by = lay.Y(0.97f);
            using var basket = Poly(bx - u * 0.07f, by - u * 0.08f, bx + u * 0.07f, by - u * 0.08f, bx + u * 0.055f, by, bx - u * 0.055f, by);
            Fill(c, basket, Hex(0xC8903E), lay.Line);
            Hatch(c, basket, 0, u * 0.02f, Hex(0x9A6A2A), lay.S(0.004f));
            for (var m = 0; m < 4; m++)
            {
                Dot(c, bx + (m - 1.5f) * u * 0.03f, by - u * 0.09f, u * 0.018f, k % 2 == 0 ? Hex(0xE03A2A) : Hex(0x9AC84A));
            }
        }
    }

    /// <summary>
    /// Trees on the horizon, then the earth bank over their feet, then oak, den, roots and ferns,
    /// and the animals in front. The toadstools are drawn last and may stand before a fox.
    /// </summary>
    private static void Foxes(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Dusk, 0.45f, 0.3f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.45f, 0.03f, Hex(0x9A6A8A), 4);
        for (var i = 0; i < 6; i++)
        {
            Tree(c, lay.X(0.55f + i * 0.09f), lay.Y(0.5f), u * rng.Float(0.18f, 0.28f), Hex(0x6A5A5A), lay.Line * 0.7f, rng);
        }

        // A bank with the den under tree roots, ferns and toadstools round it.
        using var bank = new SKPathBuilder();
        bank.MoveTo(lay.X(-0.02f), lay.Y(0.55f));
        bank.CubicTo(lay.X(0.2f), lay.Y(0.48f), lay.X(0.4f), lay.Y(0.6f), lay.X(0.6f), lay.Y(0.62f));
        bank.CubicTo(lay.X(0.8f), lay.Y(0.64f), lay.X(0.9f), lay.Y(0.6f), lay.X(1.02f), lay.Y(0.62f));
        bank.LineTo(lay.X(1.02f), lay.Y(1.02f));
        bank.LineTo(lay.X(-0.02f), lay.Y(1.02f));
        bank.Close();
        using var earth = bank.Detach();
        Fill(c, earth, Hex(0x7A8A4A), lay.Line);
        Tufts(c, rng, earth, 140, lay.S(0.03f), Hex(0x5A6A3A));
        // An old oak on the left, the den between its roots, ferns and toadstools around.
        var tx = lay.X(0.24f);
        var ty = lay.Y(0.66f);
        // The trunk starts 2 units above the picture, and the crown is centred on the upper edge,
        // so just the lower half of the foliage hangs into view.
        using var trunk = Poly(tx - u * 0.1f, ty, tx - u * 0.06f, lay.Y(0.0f) - 2, tx + u * 0.08f, lay.Y(0.0f) - 2, tx + u * 0.12f, ty);
        Fill(c, trunk, Hex(0x6A4A3A), lay.Line);
        Hatch(c, trunk, 92, u * 0.03f, Hex(0x5A3A2A), lay.S(0.005f));
        using var crown = Oval(tx, lay.Y(0.0f), u * 0.35f, u * 0.16f);
        Fill(c, crown, Hex(0x5A6A3A), lay.Line);
        for (var k = 0; k < 8; k++)
        {
            Dot(c, tx + u * rng.Float(-0.3f, 0.3f), lay.Y(0.0f) + u * rng.Float(0, 0.12f), u * 0.03f, Hex(0xC86A3A));
        }

        using var den = Oval(tx + u * 0.01f, ty - u * 0.01f, u * 0.08f, u * 0.06f);
        Flat(c, den, Hex(0x2A1A1A), lay.Line, Hex(0x5A3A2A));
        for (var k = 0; k < 5; k++)
        {
            using var root = new SKPathBuilder();
            var sx = tx - u * 0.1f + k * u * 0.055f;
            root.MoveTo(sx, ty - u * 0.02f);
            // k - 2 is negative on the left, zero in the middle and positive on the right, so the
            // roots spread outward from the trunk. They are painted after the den and cross its
            // opening.
            root.QuadTo(sx + (k - 2) * u * 0.04f, ty + u * 0.02f, sx + (k - 2) * u * 0.09f, ty + u * 0.06f);
            Stroke(c, root, Hex(0x6A4A3A), lay.S(0.018f));
        }

        for (var i = 0; i < 7; i++)
        {
            var x = lay.X(rng.Float(0.02f, 0.98f));
            var y = lay.Y(rng.Float(0.72f, 0.96f));
            Fern(c, x, y, u * rng.Float(0.09f, 0.14f), lay.Line);
        }

        Fox(c, lay.X(0.55f), lay.Y(0.9f), u * 0.25f, lay.Line, false);
        // The same figure at about half the size and facing left serves as a cub, so the two cubs
        // look back toward the left while the adult looks right.
        Fox(c, lay.X(0.3f), lay.Y(0.84f), u * 0.13f, lay.Line, true);
        Fox(c, lay.X(0.82f), lay.Y(0.96f), u * 0.12f, lay.Line, true);
        // A hedgehog and a feather the cubs are chasing.
        var hx = lay.X(0.9f);
        var hy = lay.Y(0.78f);
        using var spines = new SKPathBuilder();
        spines.AddArc(new SKRect(hx - u * 0.05f, hy - u * 0.05f, hx + u * 0.05f, hy + u * 0.03f), 180, 180);
        // Close draws the straight line between the arc's ends, which is the hedgehog's flat
        // underside; the path is then detached so that it can be both filled and hatched.
        spines.Close();
        using var back = spines.Detach();
        Fill(c, back, Hex(0x6A5A4A), lay.Line * 0.7f);
        Hatch(c, back, 70, u * 0.01f, Hex(0x3A2A2A), lay.S(0.003f));
        using var snout = Poly(hx + u * 0.04f, hy - u * 0.02f, hx + u * 0.075f, hy - u * 0.005f, hx + u * 0.04f, hy);
        Fill(c, snout, Hex(0xD8B890), lay.Line * 0.6f);
        using var feather = Oval(lay.X(0.42f), lay.Y(0.78f), u * 0.03f, u * 0.01f);
        Fill(c, feather, Hex(0xF4F1E8), lay.Line * 0.5f);
        for (var k = 0; k < 9; k++)
        {
            var x = lay.X(0.05f + k * 0.11f + rng.Float(-0.03f, 0.03f));
            var y = lay.Y(rng.Float(0.9f, 1.0f));
            var h = u * rng.Float(0.03f, 0.05f);
            Line(c, x, y, x, y - h, Hex(0xF4E8D8), lay.S(0.01f));
            using var cap = new SKPathBuilder();
            // The oval lies between 1.6h and 0.4h above the foot and only its upper half is drawn,
            // so the cap ends at 1.0h, the top of the stalk.
            cap.AddArc(new SKRect(x - h * 0.8f, y - h * 1.6f, x + h * 0.8f, y - h * 0.4f), 180, 180);
            Fill(c, cap, k % 3 == 0 ? Hex(0xC8903A) : Hex(0xE8463A), lay.Line * 0.7f);
            Dot(c, x - h * 0.25f, y - h * 1.25f, h * 0.15f, SKColors.White);
        }
    }

    /// <summary>
    /// Draws two mirrored fronds that leave the ground at x and y, rise, and bend over to the sides
    /// by 1.1s. The leaflets are placed by working out the frond's curve again, so the factors 0.4,
    /// 0.9, 1.1 and 0.7 appear in both places and have to agree.
    /// </summary>
    private static void Fern(SKCanvas c, float x, float y, float s, float line)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            using var frond = new SKPathBuilder();
            frond.MoveTo(x, y);
            frond.QuadTo(x + side * s * 0.4f, y - s * 0.9f, x + side * s * 1.1f, y - s * 0.7f);
            using var spine = frond.Detach();
            Stroke(c, spine, Hex(0x4A6A2A), line * 0.8f);
            for (var k = 1; k < 6; k++)
            {
                var t = k / 6f;
                // The curve's formula with its start at zero: 2t(1 - t) times the control point
                // plus t squared times the end point. At t of 0.5 this gives 0.475s to the side
                // and 0.625s up. The ends of the range are skipped, so no leaflet sits on the root
                // or the very tip.
                var px = x + side * s * (0.4f * 2 * t * (1 - t) + 1.1f * t * t);
                var py = y - s * (0.9f * 2 * t * (1 - t) + 0.7f * t * t);
                // Leaflets shrink along the frond, from 1.1 times the base size at the first to
                // 0.7 at the last.
                using var leaf = Oval(px, py - s * 0.08f, s * 0.09f * (1.2f - t * 0.6f), s * 0.17f * (1.2f - t * 0.6f));
                Fill(c, leaf, Hex(0x6A9A3A), line * 0.4f);
            }
        }
    }

    /// <summary>
    /// Draws a sitting fox. Offsets to the side are multiplied by d, which is 1 or -1, so one set
    /// of numbers serves both directions; any shape added here has to do the same. Tail, body,
    /// chest and head are painted in that order, so the head lies over the chest.
    /// </summary>
    private static void Fox(SKCanvas c, float x, float ground, float s, float line, bool facingLeft)
    {
        var d = facingLeft ? -1 : 1;
        var fur = Hex(0xE8743A);
        Shadow(c, x, ground, s * 0.5f, s * 0.05f);
        using var tail = Blob(x - d * s * 0.3f, ground - s * 0.3f, x - d * s * 0.7f, ground - s * 0.2f, x - d * s * 0.85f, ground - s * 0.05f, x - d * s * 0.4f, ground - s * 0.05f);
        Fill(c, tail, fur, line);
        Dot(c, x - d * s * 0.8f, ground - s * 0.08f, s * 0.06f, Hex(0xF8F0E8));
        using var body = Blob(x - d * s * 0.35f, ground - s * 0.05f, x - d * s * 0.3f, ground - s * 0.45f, x + d * s * 0.15f, ground - s * 0.5f, x + d * s * 0.25f, ground - s * 0.05f);
        Fill(c, body, fur, line);
        using var chest = Oval(x + d * s * 0.15f, ground - s * 0.3f, s * 0.1f, s * 0.18f);
        Fill(c, chest, Hex(0xF8F0E8), line * 0.6f);
        // The points run over the near ear at 0.05s, the dip between the ears, the second ear at
        // 0.3s and on to the muzzle at 0.45s. Nose and eye are dots set against that outline.
        using var head = Poly(x + d * s * 0.0f, ground - s * 0.55f, x + d * s * 0.05f, ground - s * 0.8f, x + d * s * 0.12f, ground - s * 0.62f, x + d * s * 0.22f, ground - s * 0.62f, x + d * s * 0.3f, ground - s * 0.8f, x + d * s * 0.32f, ground - s * 0.55f, x + d * s * 0.45f, ground - s * 0.45f, x + d * s * 0.16f, ground - s * 0.4f);
        Fill(c, head, fur, line);
        Dot(c, x + d * s * 0.44f, ground - s * 0.46f, s * 0.025f, Hex(0x1A1A22));
        Dot(c, x + d * s * 0.22f, ground - s * 0.54f, s * 0.022f, Hex(0x1A1A22));
    }

    /// <summary>
    /// The landscape and the road are laid out first, the car is placed on the road's bend by its
    /// own cx and cy, and poplars and the front ridge follow. The local called line is the road's
    /// path; outline widths come from lay.Line.
    /// </summary>
    private static void VintageCar(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Golden, 0.4f, 0.5f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.4f, 0.04f, Hex(0xB8909A), 3);
        using var mid = Ridge(c, lay, rng, 0.5f, 0.04f, Hex(0x9AA05A), 3);
        Patchwork(c, lay, rng, mid, Hex(0x9AA05A), Hex(0xC8B05A), Hex(0x7A9A4A));
        // A road winding down through the fields, the car on its bend.
        using var road = new SKPathBuilder();
        road.MoveTo(lay.X(0.55f), lay.Y(0.5f));
        road.CubicTo(lay.X(0.9f), lay.Y(0.6f), lay.X(0.1f), lay.Y(0.7f), lay.X(0.3f), lay.Y(1.05f));
        using var line = road.Detach();
        // The wider dark stroke stays visible as a verge of 0.01 on either side of the road
        // surface.
        Stroke(c, line, Hex(0x5A4A4A), lay.S(0.11f));
        Stroke(c, line, Hex(0x8A7A7A), lay.S(0.09f));
        // Dashes and gaps are both 0.03u long. The centre line needs its own SKPaint because it
        // carries a path effect, and both are disposed of when the method ends, after the path has
        // been drawn.
        using var dash = SKPathEffect.CreateDash([u * 0.03f, u * 0.03f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Hex(0xF4F1E8), StrokeWidth = lay.S(0.008f), PathEffect = dash };
        c.DrawPath(line, paint);
        var cx = lay.X(0.5f);
        var cy = lay.Y(0.72f);
        Shadow(c, cx, cy, u * 0.2f, u * 0.025f, 90);
        using var body = new SKPathBuilder();
        body.MoveTo(cx - u * 0.2f, cy - u * 0.04f);
        body.LineTo(cx - u * 0.2f, cy - u * 0.1f);
        body.QuadTo(cx - u * 0.12f, cy - u * 0.13f, cx - u * 0.08f, cy - u * 0.12f);
        body.LineTo(cx - u * 0.05f, cy - u * 0.2f);
        body.LineTo(cx + u * 0.08f, cy - u * 0.2f);
        body.LineTo(cx + u * 0.11f, cy - u * 0.12f);
        body.QuadTo(cx + u * 0.2f, cy - u * 0.12f, cx + u * 0.21f, cy - u * 0.04f);
        // Closes the body with a straight line along its underside at 0.04u above the ground; the
        // wheels are painted later and cover part of that edge.
        body.Close();
        Fill(c, body, Hex(0x3EA89A), lay.Line);
        using var glass = Poly(cx - u * 0.04f, cy - u * 0.12f, cx - u * 0.03f, cy - u * 0.18f, cx + u * 0.07f, cy - u * 0.18f, cx + u * 0.09f, cy - u * 0.12f);
        Fill(c, glass, Hex(0xFFE8B8), lay.Line * 0.7f);
        Line(c, cx + u * 0.02f, cy - u * 0.18f, cx + u * 0.02f, cy - u * 0.12f, Hex(0x2A6A6A), lay.Line);
        Line(c, cx - u * 0.2f, cy - u * 0.04f, cx + u * 0.21f, cy - u * 0.04f, Hex(0xE8E0D8), lay.S(0.01f));
        Glow(c, cx + u * 0.2f, cy - u * 0.08f, u * 0.05f, Lamp.WithAlpha(200));
        Wheel(c, cx - u * 0.12f, cy - u * 0.03f, u * 0.045f, Hex(0xF4F1E8), lay.Line);
        Wheel(c, cx + u * 0.13f, cy - u * 0.03f, u * 0.045f, Hex(0xF4F1E8), lay.Line);
        using var luggage = Rect(cx - u * 0.05f, cy - u * 0.24f, cx + u * 0.06f, cy - u * 0.2f, u * 0.005f);
        Fill(c, luggage, Hex(0x9A5A3A), lay.Line * 0.7f);
        // Poplars along the road and a milestone.
        for (var i = 0; i < 5; i++)
        {
            var x = lay.X(0.62f + i * 0.08f);
            var y = lay.Y(0.55f + i * 0.05f);
            using var poplar = Oval(x, y - u * 0.08f, u * 0.025f, u * 0.09f);
            Fill(c, poplar, Hex(0x5A7A3A), lay.Line * 0.7f);
        }

        using var grassFront = Ridge(c, lay, rng, 0.94f, 0.01f, Hex(0x7A9A4A), 3);
        Flowers(c, rng, grassFront, 20, lay.S(0.02f), Hex(0xFFD86A), Hex(0xF4F1E8));
        using var stone = Rect(lay.X(0.82f), lay.Y(0.88f), lay.X(0.82f) + u * 0.06f, lay.Y(0.96f), u * 0.02f);
        Fill(c, stone, Hex(0xE8E0D0), lay.Line);
    }

    /// <summary>
    /// The bell tower is drawn before the houses so that the top tier stands in front of its foot.
    /// The tiers then go down the hill toward the viewer, and the lamps come last along the lower
    /// edge.
    /// </summary>
    private static void HilltopVillage(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Evening(c, lay, rng, Hour.Night, 0.55f, 0.2f);
        var u = lay.S(1);
        using var far = Ridge(c, lay, rng, 0.6f, 0.04f, Hex(0x5A3A6A), 3);
        // Houses climbing the hill in tiers, windows lit, a bell tower on top.
        using var hill = new SKPathBuilder();
        hill.MoveTo(lay.X(-0.02f), lay.Y(0.85f));
        hill.CubicTo(lay.X(0.25f), lay.Y(0.4f), lay.X(0.75f), lay.Y(0.4f), lay.X(1.02f), lay.Y(0.85f));
        hill.LineTo(lay.X(1.02f), lay.Y(1.02f));
        hill.LineTo(lay.X(-0.02f), lay.Y(1.02f));
        hill.Close();
        using var mound = hill.Detach();
        Fill(c, mound, Hex(0x4A4A5A), lay.Line);
        Hatch(c, mound, -20, u * 0.05f, Hex(0x5A5A6A), lay.S(0.008f));
        Line(c, lay.X(0.5f), lay.Y(0.5f), lay.X(0.5f), lay.Y(0.25f), Hex(0xC8A88A), lay.S(0.06f));
        using var belfry = Poly(lay.X(0.5f) - u * 0.05f, lay.Y(0.25f), lay.X(0.5f), lay.Y(0.25f) - u * 0.1f, lay.X(0.5f) + u * 0.05f, lay.Y(0.25f));
        Fill(c, belfry, Hex(0x8A4A3A), lay.Line);
        Window(c, lay.X(0.5f) - u * 0.015f, lay.Y(0.29f), lay.X(0.5f) + u * 0.015f, lay.Y(0.33f), lay.Line * 0.6f);
        var tiers = 4;
        for (var t = 0; t < tiers; t++)
        {
            // The four tiers are at 0.5, 0.61, 0.72 and 0.83 of the height. Going from the top
            // down lets the roofs of a lower tier overlap the walls above it.
            var y = lay.Y(0.5f + t * 0.11f);
            var span = 0.18f + t * 0.14f;
            // Tiers have 3, 5, 7 and 9 houses, 24 in all, while the reach to either side grows
            // from 0.18 to 0.6 of the width. In the last tier the outermost houses are centred
            // slightly outside the picture.
            var count = 3 + t * 2;
            for (var i = 0; i < count; i++)
            {
                // Divides the tier into equal parts and puts a house in the middle of one: the
                // three houses at the top stand at 0.38, 0.5 and 0.62 of the width.
                var x = lay.X(0.5f - span + 2 * span * (i + 0.5f) / count);
                var s = u * (0.09f + t * 0.02f) * rng.Float(0.85f, 1.15f);
                // C# evaluates arguments from left to right, so wall colour, roof colour and
                // chimney are drawn in this order after the size above. Reordering them would
                // change the look of the houses that follow.
                Cottage(c, x, y, s, Mix(Hex(0xF0D8B0), Hex(0xE8A88A), rng.Float(0, 1)), Mix(Hex(0xB05A3A), Hex(0x6A4A6A), rng.Float(0, 1)), lay.Line * 0.8f, rng.Chance(0.5));
            }
        }

        // Lamp posts down the lane and a cat on the steps.
        for (var k = 0; k < 4; k++)
        {
            var x = lay.X(0.1f + k * 0.27f);
            var y = lay.Y(0.99f);
            Line(c, x, y, x, y - u * 0.12f, Hex(0x2A2A3A), lay.S(0.01f));
            Glow(c, x, y - u * 0.13f, u * 0.06f, Lamp.WithAlpha(200));
            Dot(c, x, y - u * 0.13f, u * 0.015f, Lamp);
        }
    }
}
