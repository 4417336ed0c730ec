/*
 * Paints a set of mountain scenes, plus a thumbnail for the set, as flat vector art on a Skia
 * canvas. The Subjects list pairs each title with a static painter that takes a canvas, a target
 * box and a random source. A painter wraps the box in a Lay, places things by fractions of it and
 * draws from back to front, so statement order is depth order. Figure helpers such as Hiker, Cow
 * and Chalet are shared between scenes and take a position and a size. The class holds no mutable
 * state between calls; variation comes from the random source passed in.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Facets;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Prism Peaks: the alpine world in a faceted, low-poly style that suits the pack's triangle
/// pieces. Skies and slopes are meshes of flat triangles; peaks have a lit and a shaded face.
/// </summary>
public sealed class PeaksArt : PackArt
{
    private static readonly SKColor Rock = Hex(0x8A8AA8);
    private static readonly SKColor Pasture = Hex(0x7CC45A);
    /// <summary>
    /// The usual fir colour. Scenes that need a dimmer or hazier tree pass their own value to Fir
    /// instead, as Observatory does with 0x1E3A3A, so changing this one does not restyle the whole
    /// set.
    /// </summary>
    private static readonly SKColor Pine = Hex(0x2E7A4A);
    /// <summary>
    /// Wood for walls, posts and fences. Board lines are derived from it with Dark(Timber, 0.35f)
    /// in Hut, Chalet and Boathouse, so a new base colour carries its darker grain along with it.
    /// </summary>
    private static readonly SKColor Timber = Hex(0x9A5A3A);

    public override string Theme => "mountains";

    /// <summary>
    /// The scenes are passed as method groups, so a painter must keep the parameters canvas, box
    /// and random source to fit here. The painters are private and nothing else calls them, which
    /// means a scene removed from this list is no longer drawn at all. The list is built once per
    /// instance by the property initialiser.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("summit at sunrise", Summit),
        new("glacier lake", GlacierLake),
        new("cable car", CableCar),
        new("ibex on the crag", Ibex),
        new("mountain hut", Hut),
        new("golden eagle", Eagle),
        new("waterfall and rainbow", Waterfall),
        new("marmots", Marmots),
        new("alpine village", Village),
        new("roped climbers", Climbers),
        new("cog railway", CogRailway),
        new("cows on the high pasture", HighPasture),
        new("alpine flowers", AlpineFlowers),
        new("paragliders", Paraglider),
        new("suspension bridge over the gorge", Gorge),
        new("mountain lake boathouse", Boathouse),
        new("alphorn player", Alphorn),
        new("dam and reservoir", Dam),
        new("rescue dog in the snow", Rescue),
        new("summit cross above the clouds", SummitCross),
        new("ice cave", IceCave),
        new("monastery on the rock", Monastery),
        new("ski slope and chair lift", SkiSlope),
        new("hairpin pass road", HairpinPass),
        new("observatory under the stars", Observatory),
    ];

    /// <summary>The pack's emblem: one bold faceted peak with a flag, the sun and a green foot, readable at cell size.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var c = canvas;
        var lay = new Lay(box);
        // One unit of size, used for widths, heights and radii, while lay.X and lay.Y turn
        // fractions of the box into positions. Sizes written in u keep a figure's proportions when
        // the box is wider than it is tall; mixing the two on one shape would stretch it.
        var u = lay.S(1);
        Mesh(c, rng, lay.Box, u * 0.2f, Hex(0x3E8AE8), Hex(0xB8E4FF), 0.05f);
        Sun(c, lay.X(0.8f), lay.Y(0.2f), u * 0.1f, Hex(0xFFE070), Hex(0xFFFFFF));
        Peak(c, rng, lay.X(0.2f), lay.Y(0.85f), u * 0.4f, u * 0.3f, Hex(0x8A8AB0), 0.55f, u * 0.012f, 3);
        Peak(c, rng, lay.X(0.5f), lay.Y(0.85f), u * 0.72f, u * 0.42f, Rock, 0.45f, u * 0.014f, 4);
        var top = new SKPoint(lay.X(0.5f), lay.Y(0.85f) - u * 0.72f);
        Line(c, top.X, top.Y, top.X, top.Y - u * 0.1f, Hex(0x3A2A2A), u * 0.014f);
        using var flag = Poly(top.X, top.Y - u * 0.1f, top.X + u * 0.1f, top.Y - u * 0.075f, top.X, top.Y - u * 0.05f);
        Flat(c, flag, Hex(0xE8463A));
        using var foot = Hill(lay.Box, lay.Y(0.86f), u * 0.03f, rng, 1);
        // The mesh is laid over a rectangle and given the foot path to confine it. The rectangle
        // starts at 0.8, above the hill line at 0.86, so that the waves of the crest still have
        // triangles behind them. The outline is stroked afterwards to keep it on top of the
        // facets.
        Mesh(c, rng, new SKRect(lay.Box.Left, lay.Y(0.8f), lay.Box.Right, lay.Box.Bottom), u * 0.12f, Hex(0x8AD86A), Hex(0x3E8A3A), 0.06f, foot);
        Stroke(c, foot, Hex(0x2E5A2A), u * 0.012f);
        // Four firs at 0.1, 0.37, 0.64 and 0.91 of the width, evenly spaced and without a random
        // call, so the emblem's trees stand in the same places for any seed.
        for (var i = 0; i < 4; i++)
        {
            Fir(c, lay.X(0.1f + i * 0.27f), lay.Y(0.98f), u * 0.2f, Pine, u * 0.012f);
        }
    }

    /// <summary>
    /// Chooses the sky colours in Heavens and whether stars or birds are added. Day has no arm of
    /// its own in the switch there: it takes the default one, and so would any value added later
    /// until it is given an arm.
    /// </summary>
    private enum Light
    {
        Day,
        Dawn,
        Night,
    }

    /// <summary>
    /// Paints the backdrop that scenes build on. The mesh covers the full height of the box, not
    /// just the part above the horizon, so whatever is drawn later must cover the lower area. The
    /// horizon value mainly limits where stars or birds may appear. It has to be called before the
    /// mountains, or the mesh would paint over them.
    /// </summary>
    private static void Heavens(SKCanvas c, Lay lay, SeededRandom rng, Light light, float horizon)
    {
        var (top, bottom) = light switch
        {
            Light.Dawn => (Hex(0x6A7AD0), Hex(0xFFB88A)),
            Light.Night => (Hex(0x141A48), Hex(0x4A4A90)),
            _ => (Hex(0x3E9AE8), Hex(0xC8ECFF)),
        };
        // The blend amount is 1 divided by the horizon, with the horizon held at 0.3 or more to
        // avoid dividing by zero and the result capped at 1. A horizon of 0.6 gives 1.67, capped
        // to 1. The amount drops below 1 when the horizon exceeds 1, for example 0.8 at 1.25; the
        // scenes here pass values from 0.3 to 0.75.
        Mesh(c, rng, lay.Band(0, 1), lay.S(0.13f), top, Mix(top, bottom, Math.Min(1, 1 / Math.Max(0.3f, horizon))), 0.05f);
        if (light == Light.Night)
        {
            Stars(c, rng, lay.Band(0, horizon), 80, lay.S(0.006f), Hex(0xFFF4D0));
        }
        else
        {
            // Birds keep to the upper sky: a horizon of 0.5 gives a band from 0.05 to 0.3 of the
            // height, clear of the peaks. The band needs a horizon above about 0.083, since below
            // that 0.6 times the horizon is less than the fixed top of 0.05.
            Birds(c, rng, lay.Band(0.05f, horizon * 0.6f), 4, lay.S(0.015f), Hex(0x3A3A5A));
        }
    }

    /// <summary>A far range of pale peaks across the whole width.</summary>
    private static void Range(SKCanvas c, Lay lay, SeededRandom rng, float baseY, float height, SKColor rock, float snow = 0.6f)
    {
        // The number of gaps between peaks grows with the width of the box, so a wide picture gets
        // more mountains and not wider ones. The division is cut to a whole number: a width of 6.7
        // steps gives 6, and 3.5 steps gives 3, which is raised to the minimum of 4.
        var count = Math.Max(4, (int)(lay.W / lay.S(0.28f)));
        // The loop includes both ends, so count gaps give count + 1 peaks, at least five. The
        // first and last are centred near the left and right edges and spill past them, which
        // stops the range from ending inside the picture.
        for (var i = 0; i <= count; i++)
        {
            // The jitter is at most 0.3 of a gap either way, so neighbours stay in order and at
            // least 0.4 of a gap apart. With count at 4, the peak for i = 2 lands between 0.425
            // and 0.575 of the width.
            var x = lay.X((i + rng.Float(-0.3f, 0.3f)) / count);
            var h = lay.S(height) * rng.Float(0.7f, 1.1f);
            // The base is pushed down by S(0.06) and the height grows by the same amount, so the
            // tip stays at baseY minus h while the foot sinks below baseY. The slope or water
            // drawn next then hides the feet. The width follows h before that addition, so the
            // extra depth does not widen the peak.
            Peak(c, rng, x, lay.Y(baseY) + lay.S(0.06f), h + lay.S(0.06f), h * rng.Float(0.9f, 1.3f), rock, snow, lay.Line * 0.7f, 4);
        }
    }

    /// <summary>A faceted green slope with small flowers and stones.</summary>
    private static SKPath Meadow(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp = 0.03f, int flowers = 40)
    {
        // The path made by Slope is kept because the flowers are scattered over that same shape.
        // It is returned undisposed and belongs to the caller, which is why the scenes take it
        // with a using declaration even where they do not read it again.
        var path = Slope(c, lay, rng, top, amp, Hex(0x9AD86A), Hex(0x4FA040), lay.S(0.12f));
        Flowers(c, rng, path, flowers, lay.S(0.018f), Hex(0xFFFFFF), Hex(0xFFD23F), Hex(0xB48CFF), Hex(0xFF6F8A));
        return path;
    }

    /// <summary>
    /// Builds the view in layers: sky, pale range, two shoulder peaks, the great peak, then
    /// foothills and meadow that hide the feet of everything behind. The flag goes last, since its
    /// mast has to stand in front of the sky above the tip.
    /// </summary>
    private static void Summit(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.6f);
        var u = lay.S(1);
        Sun(c, lay.X(0.8f), lay.Y(0.22f), u * 0.08f, Hex(0xFFE070), Hex(0xFFD0A0));
        Range(c, lay, rng, 0.62f, 0.22f, Hex(0xA8A0C8));
        // One great peak fills the middle, flanked by two shoulders.
        Peak(c, rng, lay.X(0.26f), lay.Y(0.72f), u * 0.42f, u * 0.42f, Hex(0x7A7AA0), 0.55f, lay.Line);
        Peak(c, rng, lay.X(0.78f), lay.Y(0.74f), u * 0.36f, u * 0.4f, Hex(0x7A7AA0), 0.5f, lay.Line);
        // The flag at the end of the method finds this tip again as lay.Y(0.8f) minus 0.72u at the
        // centre of the box. Moving the peak or changing its height without changing those numbers
        // would leave the flag in the air or inside the rock.
        Peak(c, rng, lay.X(0.5f), lay.Y(0.8f), u * 0.72f, u * 0.5f, Rock, 0.42f, lay.Line, 7);
        using var foothills = Slope(c, lay, rng, 0.72f, 0.03f, Hex(0x5AA060), Hex(0x2E6A4A), lay.S(0.1f));
        // These distant trees stand with their feet between 0.76 and 0.84, on the foothills, and
        // are drawn before the meadow whose top line is near 0.84. The meadow therefore covers the
        // lowest feet and the trees appear to grow from behind it.
        for (var i = 0; i < 14; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0.76f, 0.84f)), u * rng.Float(0.06f, 0.1f), Hex(0x1E5A3A), lay.Line * 0.6f);
        }

        using var meadow = Meadow(c, lay, rng, 0.84f, 0.02f, 30);
        for (var i = 0; i < 9; i++)
        {
            var x = lay.X((i + 0.5f) / 9);
            // Trees within 0.12u of the centre are left out to keep the great peak open to view.
            // In a box as wide as u, the trees at 0.389, 0.5 and 0.611 are dropped and six remain;
            // in a wider box the gaps grow and fewer are lost. A dropped tree also makes no random
            // calls.
            if (MathF.Abs(x - lay.X(0.5f)) < u * 0.12f)
            {
                continue;
            }

            Fir(c, x, lay.Y(0.92f) + rng.Float(0, u * 0.05f), u * rng.Float(0.14f, 0.22f), Pine, lay.Line);
        }

        // A flag on the very top.
        var top = new SKPoint(lay.X(0.5f), lay.Y(0.8f) - u * 0.72f);
        Line(c, top.X, top.Y, top.X, top.Y - u * 0.07f, Hex(0x3A2A2A), lay.S(0.006f));
        using var flag = Poly(top.X, top.Y - u * 0.07f, top.X + u * 0.06f, top.Y - u * 0.055f, top.X, top.Y - u * 0.04f);
        Flat(c, flag, Hex(0xE8463A));
    }

    /// <summary>
    /// Works from sky to shore: range, rock shoulders, the ice between them, then the lake, which
    /// cuts off the lower ends of rock and ice along a straight line at 0.55. The bergs, shore,
    /// boulders, trees and hiker follow because they stand in front of the water.
    /// </summary>
    private static void GlacierLake(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.5f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.52f, 0.3f, Hex(0x9AA0C8), 0.45f);
        // Two rock shoulders with the glacier tongue spilling between them down to the lake.
        Peak(c, rng, lay.X(0.22f), lay.Y(0.58f), u * 0.4f, u * 0.3f, Rock, 0.6f, lay.Line, 5);
        Peak(c, rng, lay.X(0.8f), lay.Y(0.58f), u * 0.36f, u * 0.3f, Rock, 0.6f, lay.Line, 5);
        using var ice = Blob(lay.X(0.44f), lay.Y(0.2f), lay.X(0.56f), lay.Y(0.22f), lay.X(0.6f), lay.Y(0.4f), lay.X(0.7f), lay.Y(0.58f), lay.X(0.3f), lay.Y(0.58f), lay.X(0.4f), lay.Y(0.4f));
        Mesh(c, rng, ice.Bounds, u * 0.06f, Hex(0xF2F8FF), Hex(0x8AC8F0), 0.1f, ice);
        Stroke(c, ice, Hex(0x6A8AB0), lay.Line);
        // Five curved cracks run down the ice, each wider than the last because the tongue widens
        // too. Half the width goes from 0.04 to 0.14 of the box. At 0.4 of the height the crack
        // reaches 0.09 to each side, just inside the ice outline, which has points 0.1 from the
        // centre there.
        for (var k = 0; k < 5; k++)
        {
            var y = lay.Y(0.3f + k * 0.05f);
            var half = lay.W * (0.04f + k * 0.025f);
            using var crevasse = new SKPathBuilder();
            crevasse.MoveTo(lay.X(0.5f) - half, y);
            crevasse.QuadTo(lay.X(0.5f), y + u * 0.03f, lay.X(0.5f) + half, y);
            Stroke(c, crevasse, Hex(0x5A9AD8), lay.S(0.006f));
        }
        // Turquoise lake with the peaks mirrored in it.
        var lake = new SKRect(lay.X(-0.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(0.82f));
        Mesh(c, rng, lake, u * 0.1f, Hex(0x4AC8D8), Hex(0x1A8AA8), 0.07f);
        c.Save();
        // The clip is set before the flip, so the lake rectangle is read in normal coordinates.
        // Setting it after the scale would mirror the rectangle as well, and the reflections would
        // be cut against the wrong area. The surrounding Save and Restore remove both the clip and
        // the flip for the shapes that follow.
        c.ClipRect(lake, SKClipOperation.Intersect, true);
        // Flips the drawing about the shoreline at 0.55 and halves its height. A tip drawn 0.3u
        // above the shore ends up 0.15u below it, while points on the shore stay where they are.
        c.Scale(1, -0.5f, 0, lay.Y(0.55f));
        using var mirror = new SKPaint { Color = SKColors.White.WithAlpha(60) };
        // The reflections are five fixed triangles at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width, not
        // copies of the peaks above. Moving a mountain does not move its reflection. They are
        // drawn upright here and turned over by the scale already in force.
        for (var i = 0; i < 5; i++)
        {
            var x = lay.X(0.1f + i * 0.2f);
            using var ghost = Poly(x - u * 0.2f, lay.Y(0.55f), x, lay.Y(0.55f) - u * 0.3f, x + u * 0.2f, lay.Y(0.55f));
            c.DrawPath(ghost, mirror);
        }

        c.Restore();
        for (var i = 0; i < 6; i++)
        {
            var y = lay.Y(0.6f + i * 0.035f);
            var x = lay.X(rng.Float(0.1f, 0.8f));
            Line(c, x, y, x + u * rng.Float(0.08f, 0.2f), y, Hex(0xD8F8FF).WithAlpha(200), lay.S(0.005f));
        }

        // Icebergs floating, stony shore in front with firs and a hiker.
        for (var i = 0; i < 3; i++)
        {
            var x = lay.X(0.25f + i * 0.22f);
            var y = lay.Y(0.65f + (i % 2) * 0.06f);
            using var berg = Poly(x - u * 0.05f, y, x - u * 0.02f, y - u * 0.04f, x + u * 0.02f, y - u * 0.05f, x + u * 0.05f, y);
            Fill(c, berg, Hex(0xE8F6FF), lay.Line * 0.7f);
        }

        using var shore = Slope(c, lay, rng, 0.84f, 0.02f, Hex(0xB8B0A0), Hex(0x8A8070), lay.S(0.08f));
        for (var i = 0; i < 7; i++)
        {
            Boulder(c, rng, lay.X(rng.Float(0.05f, 0.95f)), lay.Y(rng.Float(0.9f, 1.0f)), u * rng.Float(0.03f, 0.06f), Hex(0x9A9AAA), lay.Line);
        }

        Fir(c, lay.X(0.08f), lay.Y(0.92f), u * 0.3f, Pine, lay.Line);
        Fir(c, lay.X(0.92f), lay.Y(0.94f), u * 0.34f, Pine, lay.Line);
        Hiker(c, lay.X(0.7f), lay.Y(0.95f), u * 0.12f, Hex(0xE8463A), lay.Line);
    }

    /// <summary>
    /// Draws a standing walker whose boots are on the ground line and whose body is centred on x.
    /// The value s is roughly the height: the cap reaches 1.22s, so s = 0.12u gives a figure of
    /// about 0.146u. Legs and pack come before the body so that the jacket overlaps them. The stick
    /// is on the right and the pack on the left, so the figure reads as facing right.
    /// </summary>
    private static void Hiker(SKCanvas c, float x, float ground, float s, SKColor jacket, float line)
    {
        Line(c, x - s * 0.1f, ground - s * 0.45f, x - s * 0.15f, ground, Hex(0x3A4A6A), s * 0.12f);
        Line(c, x + s * 0.1f, ground - s * 0.45f, x + s * 0.15f, ground, Hex(0x3A4A6A), s * 0.12f);
        using var pack = Rect(x - s * 0.3f, ground - s * 0.9f, x - s * 0.05f, ground - s * 0.5f, s * 0.06f);
        Fill(c, pack, Hex(0xF2A81D), line);
        using var body = Rect(x - s * 0.15f, ground - s * 0.95f, x + s * 0.15f, ground - s * 0.42f, s * 0.08f);
        Fill(c, body, jacket, line);
        using var head = Circle(x + s * 0.02f, ground - s * 1.08f, s * 0.12f);
        Fill(c, head, Hex(0xF0C8A0), line);
        using var cap = new SKPathBuilder();
        // Skia measures arc angles clockwise from the right-hand side, so starting at 180 and
        // sweeping 180 runs over the top from left to right. Filling the open arc closes it with a
        // straight edge, which gives the brim of the cap.
        cap.AddArc(new SKRect(x - s * 0.11f, ground - s * 1.22f, x + s * 0.15f, ground - s * 0.98f), 180, 180);
        Fill(c, cap, Hex(0x3E6AC8), line * 0.7f);
        Line(c, x + s * 0.2f, ground - s * 0.7f, x + s * 0.3f, ground, Hex(0x5A5A6A), s * 0.04f);
    }

    /// <summary>
    /// The two points low and high fix the whole installation. Stations, cables, pylon and cabins
    /// are all placed from them, so moving the line means changing these two and not the parts. The
    /// stations are painted before the cables, so the cables run across their fronts.
    /// </summary>
    private static void CableCar(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.55f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.6f, 0.28f, Hex(0x9AA0C8), 0.5f);
        Peak(c, rng, lay.X(0.85f), lay.Y(0.75f), u * 0.55f, u * 0.4f, Rock, 0.5f, lay.Line, 6);
        using var slope = Slope(c, lay, rng, 0.72f, 0.04f, Hex(0x8AC85A), Hex(0x3E8A3A), lay.S(0.1f));
        for (var i = 0; i < 12; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0.8f, 1.0f)), u * rng.Float(0.1f, 0.2f), Pine, lay.Line);
        }

        // The cable runs from the valley station up to the summit station.
        var low = new SKPoint(lay.X(0.05f), lay.Y(0.78f));
        // This uses the same base line, 0.75, and centre, 0.85, as the big peak above, but goes up
        // 0.52u where the peak goes up 0.55u. The station therefore sits just under the tip; the
        // two sets of numbers have to stay in step.
        var high = new SKPoint(lay.X(0.85f), lay.Y(0.75f) - u * 0.52f);
        using var station = Rect(high.X - u * 0.08f, high.Y - u * 0.02f, high.X + u * 0.08f, high.Y + u * 0.1f);
        Fill(c, station, Hex(0xE8E0D0), lay.Line);
        using var stationRoof = Poly(high.X - u * 0.1f, high.Y - u * 0.02f, high.X, high.Y - u * 0.08f, high.X + u * 0.1f, high.Y - u * 0.02f);
        Fill(c, stationRoof, Hex(0xC8463A), lay.Line);
        using var lowStation = Rect(low.X - u * 0.08f, low.Y - u * 0.04f, low.X + u * 0.1f, low.Y + u * 0.1f);
        Fill(c, lowStation, Hex(0xE8E0D0), lay.Line);
        // Draws two parallel cables, the second 0.03u above the first. The upper end is lowered by
        // 0.02u so that the lines run into the station wall below its eaves.
        for (var k = 0; k < 2; k++)
        {
            var off = k * u * 0.03f;
            Line(c, low.X, low.Y - off, high.X, high.Y + u * 0.02f - off, Hex(0x3A3A4A), lay.S(0.004f));
        }

        // A pylon halfway and the red cabin hanging from the cable.
        var mid = new SKPoint(low.X + (high.X - low.X) * 0.5f, low.Y + (high.Y - low.Y) * 0.5f);
        using var pylon = Poly(mid.X - u * 0.05f, lay.Y(0.82f), mid.X - u * 0.01f, mid.Y, mid.X + u * 0.01f, mid.Y, mid.X + u * 0.05f, lay.Y(0.82f));
        Stroke(c, pylon, Hex(0x5A5A6A), lay.S(0.01f));
        Hatch(c, pylon, 45, u * 0.04f, Hex(0x5A5A6A), lay.S(0.004f));
        var t = 0.3f;
        // A point a fraction t of the way from the valley station to the top. With t = 0.3 the
        // cabin hangs at 0.05 + 0.8 * 0.3 = 0.29 of the width. The hanger, cabin, windows and
        // heads are all measured from this point, so changing t moves the car as a whole.
        var car = new SKPoint(low.X + (high.X - low.X) * t, low.Y + (high.Y - low.Y) * t);
        Line(c, car.X, car.Y, car.X, car.Y + u * 0.08f, Hex(0x3A3A4A), lay.S(0.008f));
        using var cabin = Rect(car.X - u * 0.09f, car.Y + u * 0.08f, car.X + u * 0.09f, car.Y + u * 0.22f, u * 0.02f);
        Fill(c, cabin, Hex(0xE8463A), lay.Line);
        using var glass = Rect(car.X - u * 0.075f, car.Y + u * 0.1f, car.X + u * 0.075f, car.Y + u * 0.15f, u * 0.01f);
        Fill(c, glass, Hex(0xC8ECFF), lay.Line * 0.7f);
        for (var k = 0; k < 3; k++)
        {
            Dot(c, car.X - u * 0.04f + k * u * 0.04f, car.Y + u * 0.135f, u * 0.012f, Hex(0xF0C8A0));
        }

        var t2 = 0.75f;
        // The second car is raised by 0.03u, the spacing between the cables, so it hangs from the
        // upper one. It is drawn smaller, with a shorter hanger, because it is further up the line
        // and so further from the viewer.
        var car2 = new SKPoint(low.X + (high.X - low.X) * t2, low.Y + (high.Y - low.Y) * t2 - u * 0.03f);
        Line(c, car2.X, car2.Y, car2.X, car2.Y + u * 0.05f, Hex(0x3A3A4A), lay.S(0.006f));
        using var cabin2 = Rect(car2.X - u * 0.05f, car2.Y + u * 0.05f, car2.X + u * 0.05f, car2.Y + u * 0.13f, u * 0.015f);
        Fill(c, cabin2, Hex(0xFFC928), lay.Line);
    }

    /// <summary>
    /// The crag and the large animal share numbers: the animal is placed on the polygon's ledge by
    /// hand. The scree slope is painted after the crag to bury its foot, and the boulders and the
    /// smaller ibex then stand on the scree.
    /// </summary>
    private static void Ibex(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.6f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.7f, 0.3f, Hex(0xA0A8D0), 0.5f);
        for (var i = 0; i < 3; i++)
        {
            Cloud(c, lay.X(0.15f + i * 0.35f), lay.Y(0.2f + (i % 2) * 0.12f), u * 0.18f, SKColors.White, lay.Line, rng);
        }

        // A crag rising from the right with the ibex on its top ledge.
        using var crag = Poly(lay.X(0.35f), lay.Y(1.02f), lay.X(0.45f), lay.Y(0.7f), lay.X(0.55f), lay.Y(0.58f), lay.X(0.72f), lay.Y(0.52f), lay.X(0.85f), lay.Y(0.6f), lay.X(1.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(1.02f));
        // The rectangle only has to enclose the crag polygon, which is passed last to confine the
        // facets. If a point of the polygon is moved outside it, that corner would have no
        // triangles to show. The points at 1.02 lie beyond the box, which keeps the outer edges of
        // the outline out of the picture.
        Mesh(c, rng, new SKRect(lay.X(0.35f), lay.Y(0.5f), lay.X(1.02f), lay.Y(1.02f)), u * 0.09f, Hex(0xB8A890), Hex(0x6A5A5A), 0.1f, crag);
        Stroke(c, crag, Hex(0x3A3040), lay.Line);
        using var scree = Slope(c, lay, rng, 0.86f, 0.03f, Hex(0xB8B0A0), Hex(0x8A8070), lay.S(0.07f));
        for (var i = 0; i < 8; i++)
        {
            Boulder(c, rng, lay.X(rng.Float(0, 0.4f)), lay.Y(rng.Float(0.9f, 1.0f)), u * rng.Float(0.03f, 0.07f), Hex(0x9A9AAA), lay.Line);
        }

        // The hooves rest on the crag edge between (0.55, 0.58) and (0.72, 0.52). At 0.68 of the
        // width that edge is at about 0.534 of the height, which is where the 0.53 comes from.
        // Changing either corner calls for a new ground value here.
        IbexFigure(c, lay.X(0.68f), lay.Y(0.53f), u * 0.3f, lay.Line);
        IbexFigure(c, lay.X(0.22f), lay.Y(0.9f), u * 0.14f, lay.Line);
        for (var i = 0; i < 6; i++)
        {
            Flower(c, lay.X(0.5f + i * 0.08f), lay.Y(0.7f + (i % 3) * 0.08f), u * 0.02f, Hex(0xF8F8F0));
        }
    }

    /// <summary>
    /// Draws a goat facing right, standing on the ground line with its body roughly centred on x.
    /// Everything scales with s, and the horns reach above 1.0s. The legs are drawn first so that
    /// the body hides their tops, and the neck and head follow so that they overlap the chest.
    /// </summary>
    private static void IbexFigure(SKCanvas c, float x, float ground, float s, float line)
    {
        var fur = Hex(0x9A7A5A);
        for (var k = 0; k < 4; k++)
        {
            var lx = x - s * 0.25f + k * s * 0.16f;
            Line(c, lx, ground - s * 0.35f, lx + (k % 2) * s * 0.03f, ground, Dark(fur, 0.35f), s * 0.05f);
        }

        using var body = Poly(x - s * 0.35f, ground - s * 0.65f, x + s * 0.2f, ground - s * 0.7f, x + s * 0.3f, ground - s * 0.45f, x + s * 0.1f, ground - s * 0.32f, x - s * 0.3f, ground - s * 0.35f);
        Fill(c, body, fur, line);
        using var neck = Poly(x + s * 0.12f, ground - s * 0.68f, x + s * 0.25f, ground - s * 0.92f, x + s * 0.38f, ground - s * 0.85f, x + s * 0.3f, ground - s * 0.5f);
        Fill(c, neck, fur, line);
        using var head = Poly(x + s * 0.25f, ground - s * 0.95f, x + s * 0.38f, ground - s * 0.98f, x + s * 0.5f, ground - s * 0.82f, x + s * 0.42f, ground - s * 0.78f);
        Fill(c, head, fur, line);
        using var beard = Poly(x + s * 0.42f, ground - s * 0.8f, x + s * 0.46f, ground - s * 0.68f, x + s * 0.48f, ground - s * 0.8f);
        Flat(c, beard, Hex(0x5A4A3A));
        using var horn = new SKPathBuilder();
        horn.MoveTo(x + s * 0.3f, ground - s * 0.96f);
        horn.CubicTo(x + s * 0.15f, ground - s * 1.35f, x - s * 0.15f, ground - s * 1.3f, x - s * 0.12f, ground - s * 1.0f);
        // The horn is stroked twice along the same curve, first wide and dark, then narrower and
        // pale. The difference, 0.08s against 0.05s, leaves a dark edge of 0.015s on each side,
        // which serves as the outline of an open curve that cannot be filled.
        Stroke(c, horn, Dark(fur, 0.5f), s * 0.08f);
        Stroke(c, horn, Hex(0xC8B090), s * 0.05f);
        Dot(c, x + s * 0.38f, ground - s * 0.9f, s * 0.025f, Hex(0x1A1A22));
    }

    /// <summary>
    /// The hut is built from two anchors, its centre line hx and the ground line, in the order
    /// plinth, logs, roof, roof snow, windows, door. Each layer covers the joint below it: the roof
    /// starts at 0.28u, under the log wall's top at 0.3u, so no sky shows between them.
    /// </summary>
    private static void Hut(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.5f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.55f, 0.3f, Hex(0xA898C0), 0.45f);
        using var pasture = Meadow(c, lay, rng, 0.62f, 0.05f, 70);
        // A timber hut with a stone base, shutters, and a flag, on the slope.
        var hx = lay.X(0.45f);
        var ground = lay.Y(0.8f);
        Shadow(c, hx, ground, u * 0.3f, u * 0.03f, 90);
        using var plinth = Rect(hx - u * 0.24f, ground - u * 0.08f, hx + u * 0.24f, ground);
        Fill(c, plinth, Hex(0xA8A0A0), lay.Line);
        Bricks(c, new SKRect(hx - u * 0.24f, ground - u * 0.08f, hx + u * 0.24f, ground), u * 0.027f, u * 0.06f, Hex(0x7A7070), lay.S(0.004f));
        using var logs = Rect(hx - u * 0.22f, ground - u * 0.3f, hx + u * 0.22f, ground - u * 0.08f);
        Fill(c, logs, Timber, lay.Line);
        Hatch(c, logs, 0, u * 0.03f, Dark(Timber, 0.35f), lay.S(0.006f));
        using var roof = Poly(hx - u * 0.3f, ground - u * 0.28f, hx, ground - u * 0.48f, hx + u * 0.3f, ground - u * 0.28f);
        Fill(c, roof, Hex(0x6A6A7A), lay.Line);
        using var snowRoof = Poly(hx - u * 0.26f, ground - u * 0.31f, hx, ground - u * 0.47f, hx + u * 0.26f, ground - u * 0.31f, hx + u * 0.15f, ground - u * 0.35f, hx, ground - u * 0.42f, hx - u * 0.12f, ground - u * 0.34f);
        Fill(c, snowRoof, Hex(0xF2F6FF), lay.Line * 0.7f);
        // Counting from -1 to 1 in steps of 2 visits the left side and then the right, so one body
        // of code draws both windows as a mirror pair. The same idiom is used for shutters, wings
        // and leaves elsewhere in the class.
        for (var k = -1; k <= 1; k += 2)
        {
            var wx = hx + k * u * 0.12f;
            using var pane = Rect(wx - u * 0.035f, ground - u * 0.24f, wx + u * 0.035f, ground - u * 0.15f);
            Fill(c, pane, Hex(0xFFE9A8), lay.Line);
            for (var m = -1; m <= 1; m += 2)
            {
                // The shutter always grows outwards from the edge of the pane. For m = -1 it spans
                // -0.065u to -0.035u from the window centre, and for m = 1 it spans 0.035u to
                // 0.065u. The pane's own edges are at 0.035u on each side, so pane and shutters
                // meet without a gap.
                using var shutter = Rect(wx + m * u * 0.035f - (m < 0 ? u * 0.03f : 0), ground - u * 0.25f, wx + m * u * 0.035f + (m > 0 ? u * 0.03f : 0), ground - u * 0.14f);
                Fill(c, shutter, Hex(0xC8463A), lay.Line * 0.7f);
            }

            using var box2 = Rect(wx - u * 0.05f, ground - u * 0.14f, wx + u * 0.05f, ground - u * 0.11f);
            Fill(c, box2, Timber, lay.Line * 0.7f);
            for (var m = 0; m < 4; m++)
            {
                Flower(c, wx - u * 0.035f + m * u * 0.023f, ground - u * 0.145f, u * 0.015f, Hex(0xE8465A));
            }
        }

        using var door = Rect(hx - u * 0.03f, ground - u * 0.2f, hx + u * 0.03f, ground - u * 0.08f);
        Fill(c, door, Hex(0x5A3A2A), lay.Line);
        Line(c, hx + u * 0.28f, ground, hx + u * 0.28f, ground - u * 0.45f, Hex(0xE8E0D0), lay.S(0.008f));
        using var flag = Rect(hx + u * 0.28f, ground - u * 0.45f, hx + u * 0.36f, ground - u * 0.39f);
        Flat(c, flag, Hex(0xE8463A));
        Line(c, hx + u * 0.32f, ground - u * 0.44f, hx + u * 0.32f, ground - u * 0.4f, SKColors.White, lay.S(0.006f));
        Line(c, hx + u * 0.3f, ground - u * 0.42f, hx + u * 0.34f, ground - u * 0.42f, SKColors.White, lay.S(0.006f));
        // Woodpile, a bench, and a path leading up to the door.
        for (var k = 0; k < 3; k++)
        {
            // Each row holds one log fewer than the row under it: three, two, then one. A row is
            // shifted by 0.02u, half the spacing of 0.04u, so a log rests in the dip between two
            // others. The rise of 0.035u is close to the height of an equilateral triangle of that
            // side.
            for (var m = 0; m < 3 - k; m++)
            {
                using var logEnd = Circle(hx - u * 0.34f + m * u * 0.04f + k * u * 0.02f, ground - u * 0.02f - k * u * 0.035f, u * 0.02f);
                Fill(c, logEnd, Hex(0xE0B080), lay.Line * 0.6f);
            }
        }

        // The path begins at the hut's centre on the ground line and widens from 0.03u to 0.1u
        // towards the lower edge, which makes it appear to come closer. It ends at 1.02, past the
        // box, so its end is not seen. The pebbles are scattered over this same path.
        using var trail = Track(hx, ground, lay.X(0.6f), lay.Y(1.02f), u * 0.03f, u * 0.1f, lay.W * 0.1f);
        Fill(c, trail, Hex(0xC8B090), lay.Line * 0.7f);
        Pebbles(c, rng, trail, 20, u * 0.012f, Hex(0x9A8A7A), lay.Line);
        for (var i = 0; i < 5; i++)
        {
            Fir(c, lay.X(0.8f + i * 0.05f), lay.Y(0.78f + (i % 2) * 0.05f), u * rng.Float(0.14f, 0.22f), Pine, lay.Line);
        }
    }

    /// <summary>
    /// The bird is composed around (ex, ey) with s = 0.5u as its scale. Wing tips reach 1.04s to
    /// each side, so the span is about 1.04u. Wings come before tail, body and head, because those
    /// cover the inner ends of the wings. The valley and the nest are added last as nearer ground.
    /// </summary>
    private static void Eagle(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.75f);
        var u = lay.S(1);
        for (var i = 0; i < 4; i++)
        {
            Cloud(c, lay.X(0.1f + i * 0.27f), lay.Y(0.15f + (i % 2) * 0.4f), u * 0.2f, SKColors.White, lay.Line, rng);
        }

        Range(c, lay, rng, 0.95f, 0.3f, Hex(0x9AA0C8), 0.55f);
        Peak(c, rng, lay.X(0.12f), lay.Y(1.02f), u * 0.5f, u * 0.3f, Rock, 0.6f, lay.Line, 5);
        Sun(c, lay.X(0.85f), lay.Y(0.15f), u * 0.06f, Hex(0xFFF0A0), Hex(0xFFFFFF));
        // The eagle soars large across the middle: broad wings ending in spread finger feathers.
        var ex = lay.X(0.5f);
        var ey = lay.Y(0.4f);
        var s = u * 0.5f;
        var brown = Hex(0x7A5232);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var f = 0; f < 5; f++)
            {
                // Fans the five feathers from -18 to 18 degrees in steps of 9. The y axis points
                // down, so the negative angles lift the first feathers and the positive ones lower
                // the last. The side factor is applied to x only, which mirrors the fan for the
                // other wing.
                var a = (-18 + f * 9) * MathF.PI / 180;
                var root = new SKPoint(ex + side * s * 0.72f, ey - s * 0.02f + f * s * 0.03f);
                var tip = new SKPoint(root.X + side * MathF.Cos(a) * s * 0.32f, root.Y + MathF.Sin(a) * s * 0.32f);
                using var finger = Poly(root.X, root.Y - s * 0.035f, tip.X, tip.Y, root.X, root.Y + s * 0.035f);
                Fill(c, finger, Dark(brown, 0.25f), lay.Line * 0.7f);
            }

            // The wing is drawn after the finger feathers and reaches 0.78s to 0.8s at its end,
            // while the feathers start at 0.72s. Their blunt roots are thus hidden under the wing,
            // and only the tapering part is seen. The lighter coverts then go on top.
            using var wing = Poly(ex + side * s * 0.06f, ey - s * 0.08f, ex + side * s * 0.45f, ey - s * 0.14f, ex + side * s * 0.78f, ey - s * 0.06f, ex + side * s * 0.8f, ey + s * 0.14f, ex + side * s * 0.45f, ey + s * 0.16f, ex + side * s * 0.08f, ey + s * 0.1f);
            Fill(c, wing, brown, lay.Line);
            using var coverts = Poly(ex + side * s * 0.08f, ey - s * 0.06f, ex + side * s * 0.45f, ey - s * 0.11f, ex + side * s * 0.6f, ey - s * 0.02f, ex + side * s * 0.1f, ey + s * 0.03f);
            Fill(c, coverts, Hex(0xA87A4A), lay.Line * 0.7f);
            for (var k = 0; k < 4; k++)
            {
                var x0 = ex + side * s * (0.2f + k * 0.14f);
                Line(c, x0, ey + s * 0.04f, x0 + side * s * 0.04f, ey + s * 0.14f, Dark(brown, 0.35f), lay.S(0.004f));
            }
        }

        using var tail = Poly(ex - s * 0.06f, ey + s * 0.1f, ex + s * 0.06f, ey + s * 0.1f, ex + s * 0.13f, ey + s * 0.32f, ex - s * 0.13f, ey + s * 0.32f);
        Fill(c, tail, brown, lay.Line);
        // The pale band follows the taper of the tail. The tail is about 0.104s wide to each side
        // at 0.24s and about 0.12s at 0.29s; the band uses 0.1s and 0.12s, so it stays within the
        // feathers while nearly reaching their edges.
        using var band = Poly(ex - s * 0.1f, ey + s * 0.24f, ex + s * 0.1f, ey + s * 0.24f, ex + s * 0.12f, ey + s * 0.29f, ex - s * 0.12f, ey + s * 0.29f);
        Flat(c, band, Hex(0xD8C0A0));
        using var body = Oval(ex, ey + s * 0.03f, s * 0.09f, s * 0.14f);
        Fill(c, body, Dark(brown, 0.15f), lay.Line);
        using var head = Circle(ex, ey - s * 0.12f, s * 0.065f);
        Fill(c, head, Hex(0xC8903E), lay.Line);
        using var beak = Poly(ex - s * 0.02f, ey - s * 0.1f, ex + s * 0.02f, ey - s * 0.1f, ex, ey - s * 0.05f);
        Fill(c, beak, Hex(0xF2C14E), lay.Line * 0.7f);
        Dot(c, ex - s * 0.025f, ey - s * 0.13f, s * 0.01f, Hex(0x1A1A22));
        Dot(c, ex + s * 0.025f, ey - s * 0.13f, s * 0.01f, Hex(0x1A1A22));
        // Its mate far off, and a valley village glimpsed between the peaks.
        Birds(c, rng, new SKRect(lay.X(0.12f), lay.Y(0.25f), lay.X(0.3f), lay.Y(0.35f)), 1, lay.S(0.05f), Hex(0x5A3A2A));
        using var valley = Slope(c, lay, rng, 0.94f, 0.015f, Hex(0x8AC85A), Hex(0x4FA040), lay.S(0.06f));
        for (var i = 0; i < 5; i++)
        {
            // The index doubles as the look of the house, which gives each of the five a different
            // mix of roof, shutters and snow. In the y term the remainder is taken first, so the
            // odd houses are moved up by 0.015u and the row is not dead level.
            Chalet(c, lay.X(0.3f + i * 0.1f), lay.Y(0.99f) - i % 2 * u * 0.015f, u * 0.06f, Hex(0xF4EEE0), lay.Line * 0.6f, i);
        }

        // Its nest on a ledge at the lower right.
        using var ledge = Poly(lay.X(0.75f), lay.Y(0.85f), lay.X(1.02f), lay.Y(0.78f), lay.X(1.02f), lay.Y(1.02f), lay.X(0.8f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.75f), lay.Y(0.78f), lay.X(1.02f), lay.Y(1.02f)), u * 0.06f, Hex(0xA89A90), Hex(0x6A5A5A), 0.1f, ledge);
        Stroke(c, ledge, Hex(0x3A3040), lay.Line);
        using var nest = Oval(lay.X(0.88f), lay.Y(0.82f), u * 0.08f, u * 0.03f);
        Fill(c, nest, Hex(0x9A7A4A), lay.Line);
        Hatch(c, nest, 30, u * 0.012f, Hex(0x6A4A2A), lay.S(0.004f));
        // Both chicks are painted after the nest, so they sit on top of its rim. The first is at
        // 0.86 of the width and the second 0.04u to its right, which keeps the pair around the
        // nest's centre at 0.88.
        for (var k = 0; k < 2; k++)
        {
            using var chick = Circle(lay.X(0.86f) + k * u * 0.04f, lay.Y(0.8f), u * 0.022f);
            Fill(c, chick, Hex(0xF2EEE8), lay.Line * 0.7f);
        }
    }

    /// <summary>
    /// The two cliffs leave a gap near the middle that the sheet of water fills. The rainbow is
    /// drawn over the fall but under the pool, and the spray over the pool, so the foot of the fall
    /// looks wet and not cut off. The bank of grass closes the bottom.
    /// </summary>
    private static void Waterfall(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.3f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.32f, 0.18f, Hex(0xA0A8D0), 0.5f);
        // Two cliffs with the fall between them, a pool and a rainbow.
        using var left = Poly(lay.X(-0.02f), lay.Y(0.25f), lay.X(0.2f), lay.Y(0.22f), lay.X(0.42f), lay.Y(0.3f), lay.X(0.44f), lay.Y(0.75f), lay.X(-0.02f), lay.Y(0.8f));
        Mesh(c, rng, new SKRect(lay.X(-0.02f), lay.Y(0.2f), lay.X(0.45f), lay.Y(0.8f)), u * 0.09f, Hex(0x9A9AB0), Hex(0x5A5A70), 0.1f, left);
        Stroke(c, left, Hex(0x3A3040), lay.Line);
        using var right = Poly(lay.X(0.58f), lay.Y(0.3f), lay.X(0.8f), lay.Y(0.24f), lay.X(1.02f), lay.Y(0.28f), lay.X(1.02f), lay.Y(0.8f), lay.X(0.56f), lay.Y(0.75f));
        Mesh(c, rng, new SKRect(lay.X(0.55f), lay.Y(0.22f), lay.X(1.02f), lay.Y(0.8f)), u * 0.09f, Hex(0xA8A0B0), Hex(0x6A5A70), 0.1f, right);
        Stroke(c, right, Hex(0x3A3040), lay.Line);
        // The water spans 0.42 to 0.58 of the width, a little more than the gap at the foot of the
        // cliffs, whose inner corners are at 0.44 and 0.56. Being drawn after them it covers their
        // inner edges, so no sky shows down the sides.
        var fall = new SKRect(lay.X(0.42f), lay.Y(0.3f), lay.X(0.58f), lay.Y(0.78f));
        Mesh(c, rng, fall, u * 0.04f, Hex(0xE8F8FF), Hex(0x9AD8F0), 0.08f);
        for (var k = 0; k < 8; k++)
        {
            var x = fall.Left + fall.Width * (k + 0.5f) / 8;
            Line(c, x, fall.Top, x, fall.Bottom, SKColors.White.WithAlpha(200), lay.S(0.006f));
        }

        for (var band = 0; band < 5; band++)
        {
            using var arc = new SKPathBuilder();
            // Each colour gets a radius 0.02u smaller than the one outside it, from 0.32u down to
            // 0.24u. The stroke is lay.S(0.02f) wide, which matches that step, so the bands lie
            // side by side. The colour array on the stroke line has five entries and must keep as
            // many as the loop has passes.
            var r = u * (0.32f - band * 0.02f);
            // Starts 20 degrees above the left horizontal and sweeps 140 degrees over the top,
            // stopping 20 degrees above the right one. The arc therefore ends in the air on both
            // sides and does not run down to the centre line at 0.78.
            arc.AddArc(new SKRect(lay.X(0.5f) - r, lay.Y(0.78f) - r, lay.X(0.5f) + r, lay.Y(0.78f) + r), 200, 140);
            Stroke(c, arc, new[] { Hex(0xE8463A), Hex(0xF2A81D), Hex(0xFFE070), Hex(0x6AC84A), Hex(0x4A8AE8) }[band].WithAlpha(140), lay.S(0.02f));
        }

        var pool = new SKRect(lay.X(-0.02f), lay.Y(0.76f), lay.X(1.02f), lay.Y(0.9f));
        Mesh(c, rng, pool, u * 0.07f, Hex(0x6AD0E0), Hex(0x2A8AB0), 0.08f);
        for (var i = 0; i < 20; i++)
        {
            Dot(c, lay.X(0.5f) + u * rng.Float(-0.15f, 0.15f), lay.Y(0.78f) + u * rng.Float(-0.02f, 0.04f), u * rng.Float(0.01f, 0.025f), SKColors.White);
        }

        using var bank = Meadow(c, lay, rng, 0.9f, 0.015f, 25);
        for (var i = 0; i < 6; i++)
        {
            // Three firs go on each cliff top: 0.05, 0.13 and 0.21 on the left, then 0.7, 0.8 and
            // 0.9 on the right. The second branch subtracts 3 so that it counts from zero again.
            // The gap between them keeps trees off the fall.
            var x = lay.X(i < 3 ? 0.05f + i * 0.08f : 0.7f + (i - 3) * 0.1f);
            Fir(c, x, lay.Y(0.28f) + (i % 2) * u * 0.02f, u * 0.12f, Pine, lay.Line * 0.8f);
        }

        Fir(c, lay.X(0.1f), lay.Y(1.0f), u * 0.25f, Pine, lay.Line);
        Fir(c, lay.X(0.92f), lay.Y(1.0f), u * 0.28f, Pine, lay.Line);
    }

    /// <summary>A timber-topped chalet; `look` picks its roof, shutters and window boxes so a row of them differ.</summary>
    private static void Chalet(SKCanvas c, float x, float ground, float s, SKColor wall, float line, int look = 0)
    {
        SKColor[] roofs = [Hex(0x6A4A4A), Hex(0x8A5A3A), Hex(0x5A5A6A), Hex(0x7A3A3A)];
        SKColor[] shutters = [Hex(0xC8463A), Hex(0x3E7A4A), Hex(0x3E6AA8), Hex(0xE8A83A)];
        // The remainder wraps the look around the four roof colours, so any look from zero up is
        // accepted; a negative one would give a negative index and throw. Look 5, for instance,
        // picks roof 1.
        var roofColor = roofs[look % roofs.Length];
        // The look is halved as a whole number before wrapping, so the shutters change at half the
        // pace of the roofs. Looks 4 and 5 both get shutter 2 but have roofs 0 and 1. Together
        // with the snow and flower rules, the combinations repeat after 24 looks.
        var shutter = shutters[look / 2 % shutters.Length];
        using var body = Rect(x - s * 0.5f, ground - s * 0.55f, x + s * 0.5f, ground);
        Fill(c, body, wall, line);
        using var upper = Rect(x - s * 0.5f, ground - s * 0.55f, x + s * 0.5f, ground - s * 0.3f);
        Fill(c, upper, Timber, line);
        Hatch(c, upper, 90, s * 0.1f, Dark(Timber, 0.35f), line * 0.6f);
        using var roof = Poly(x - s * 0.65f, ground - s * 0.5f, x, ground - s * 0.9f, x + s * 0.65f, ground - s * 0.5f);
        Fill(c, roof, roofColor, line);
        // Snow lies on looks 1, 4, 7 and so on, which is out of step with the four roof colours,
        // so the same roof appears both with and without it. The default look of 0 has no snow but
        // does have window flowers, because those go to even looks.
        if (look % 3 == 1)
        {
            using var snow = Poly(x - s * 0.55f, ground - s * 0.56f, x, ground - s * 0.88f, x + s * 0.55f, ground - s * 0.56f, x + s * 0.3f, ground - s * 0.62f, x, ground - s * 0.78f, x - s * 0.3f, ground - s * 0.6f);
            Fill(c, snow, Hex(0xF4F8FF), line * 0.6f);
        }

        using var pane = Rect(x - s * 0.1f, ground - s * 0.5f, x + s * 0.1f, ground - s * 0.36f);
        Fill(c, pane, Hex(0xFFE9A8), line * 0.7f);
        for (var k = -1; k <= 1; k += 2)
        {
            var wx = x + k * s * 0.3f;
            using var w = Rect(wx - s * 0.08f, ground - s * 0.24f, wx + s * 0.08f, ground - s * 0.1f);
            Fill(c, w, Hex(0xFFE9A8), line * 0.7f);
            using var left = Rect(wx - s * 0.13f, ground - s * 0.25f, wx - s * 0.08f, ground - s * 0.09f);
            Fill(c, left, shutter, line * 0.5f);
            using var right = Rect(wx + s * 0.08f, ground - s * 0.25f, wx + s * 0.13f, ground - s * 0.09f);
            Fill(c, right, shutter, line * 0.5f);
            if (look % 2 == 0)
            {
                for (var m = 0; m < 3; m++)
                {
                    Dot(c, wx - s * 0.06f + m * s * 0.06f, ground - s * 0.1f, s * 0.035f, m % 2 == 0 ? Hex(0xE8465A) : Hex(0xFF8AA0));
                }
            }
        }

        // The balcony comes last because it crosses the line where the timber storey meets the
        // wall. It runs from 0.32s to 0.27s above the ground, covering that joint at 0.3s, and
        // overhangs the house by 0.05s on each side.
        using var balcony = Rect(x - s * 0.55f, ground - s * 0.32f, x + s * 0.55f, ground - s * 0.27f);
        Fill(c, balcony, Hex(0xE8C88A), line * 0.7f);
    }

    /// <summary>
    /// Depth runs down the picture: slope, church, ring of houses, then the paved square with the
    /// larger houses, fountain and people. The church is measured from cx and ground, the fountain
    /// from fx and fy, so each can be moved as a unit. The paving starts at 0.8 and is painted over
    /// whatever reaches lower.
    /// </summary>
    private static void Village(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.4f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.45f, 0.28f, Hex(0x9AA0C8), 0.5f);
        using var valley = Slope(c, lay, rng, 0.48f, 0.05f, Hex(0x9AD86A), Hex(0x4FA040), lay.S(0.11f));
        for (var i = 0; i < 8; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(0.52f + rng.Float(0, 0.04f)), u * rng.Float(0.07f, 0.12f), Pine, lay.Line * 0.7f);
        }

        // The church with its onion dome in the middle, chalets around it, each its own look.
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.7f);
        using var tower = Rect(cx - u * 0.05f, ground - u * 0.4f, cx + u * 0.05f, ground);
        Fill(c, tower, Hex(0xF4EEE0), lay.Line);
        using var dome = Blob(cx - u * 0.07f, ground - u * 0.42f, cx - u * 0.06f, ground - u * 0.5f, cx, ground - u * 0.56f, cx + u * 0.06f, ground - u * 0.5f, cx + u * 0.07f, ground - u * 0.42f);
        Fill(c, dome, Hex(0x3E8A6A), lay.Line);
        Line(c, cx, ground - u * 0.55f, cx, ground - u * 0.62f, Hex(0xF2C14E), lay.S(0.008f));
        using var clock = Circle(cx, ground - u * 0.32f, u * 0.03f);
        Fill(c, clock, Hex(0xF8F4E8), lay.Line * 0.7f);
        Line(c, cx, ground - u * 0.32f, cx, ground - u * 0.345f, Hex(0x2A2A3A), lay.S(0.004f));
        Line(c, cx, ground - u * 0.32f, cx + u * 0.018f, ground - u * 0.32f, Hex(0x2A2A3A), lay.S(0.004f));
        using var belfry = Rect(cx - u * 0.025f, ground - u * 0.24f, cx + u * 0.025f, ground - u * 0.17f, u * 0.02f);
        Fill(c, belfry, Hex(0x5A4A4A), lay.Line * 0.7f);
        using var nave = Rect(cx + u * 0.05f, ground - u * 0.2f, cx + u * 0.22f, ground);
        Fill(c, nave, Hex(0xF4EEE0), lay.Line);
        using var naveRoof = Poly(cx + u * 0.04f, ground - u * 0.2f, cx + u * 0.05f, ground - u * 0.28f, cx + u * 0.23f, ground - u * 0.28f, cx + u * 0.24f, ground - u * 0.2f);
        Fill(c, naveRoof, Hex(0x8A4A3A), lay.Line);
        for (var k = 0; k < 2; k++)
        {
            // The two church windows differ only by the 0.07u step: the first spans 0.08u to 0.12u
            // right of the tower's centre and the second 0.15u to 0.19u. Both lie inside the nave
            // wall, which runs from 0.05u to 0.22u; a third at the same step would pass its end.
            using var arch = Rect(cx + u * (0.08f + k * 0.07f), ground - u * 0.15f, cx + u * (0.12f + k * 0.07f), ground - u * 0.06f, u * 0.02f);
            Fill(c, arch, Hex(0x8ACCE8), lay.Line * 0.7f);
        }

        var look = 0;
        for (var i = 0; i < 7; i++)
        {
            var t = (i + 0.5f) / 7;
            var x = lay.X(t);
            // Keeps houses off the church. The test is centred 0.08u to the right of the tower
            // because the nave extends that way, so the empty zone runs from 0.14u left of the
            // tower to 0.3u right of it. In a box as wide as u this drops i = 3, 4 and 5.
            if (MathF.Abs(x - cx - u * 0.08f) < u * 0.22f)
            {
                continue;
            }

            var y = lay.Y(0.6f + (i % 2) * 0.08f);
            // The look counter moves on only when a house is really drawn, since skipped places
            // leave the loop body earlier. The houses thus take looks 0, 1, 2 and so on without
            // gaps, and neighbours across the church still differ. Wall colour and size are random
            // within narrow limits.
            Chalet(c, x, y, u * rng.Float(0.14f, 0.2f), Mix(Hex(0xF4EEE0), Hex(0xF2D8B0), rng.Float(0, 1)), lay.Line, look++);
        }

        // The square in front: cobbles, a fountain, a market cart, a cat and a couple of villagers.
        using var lane = Poly(lay.X(-0.02f), lay.Y(0.8f), lay.X(1.02f), lay.Y(0.8f), lay.X(1.02f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Fill(c, lane, Hex(0xC8B8A0), lay.Line);
        Pebbles(c, rng, lane, 90, u * 0.018f, Hex(0xB8A890), lay.Line * 0.6f);
        Chalet(c, lay.X(0.08f), lay.Y(0.86f), u * 0.22f, Hex(0xF2D8B0), lay.Line, 5);
        Chalet(c, lay.X(0.92f), lay.Y(0.86f), u * 0.24f, Hex(0xF4EEE0), lay.Line, 6);
        var fx = lay.X(0.5f);
        var fy = lay.Y(0.93f);
        using var basin = Oval(fx, fy, u * 0.14f, u * 0.04f);
        Fill(c, basin, Hex(0xA8A0A0), lay.Line);
        using var pool = Oval(fx, fy - u * 0.008f, u * 0.12f, u * 0.028f);
        Fill(c, pool, Hex(0x6AC8E8), lay.Line * 0.6f);
        using var column = Rect(fx - u * 0.015f, fy - u * 0.14f, fx + u * 0.015f, fy - u * 0.01f);
        Fill(c, column, Hex(0xA8A0A0), lay.Line);
        // Two jets leave the top of the column at 0.14u and fall to either side, the control point
        // at 0.2u giving the rise before the fall. They end 0.09u out, inside the pool's half
        // width of 0.12u, so the water lands in the basin.
        for (var k = -1; k <= 1; k += 2)
        {
            using var jet = new SKPathBuilder();
            jet.MoveTo(fx, fy - u * 0.14f);
            jet.QuadTo(fx + k * u * 0.06f, fy - u * 0.2f, fx + k * u * 0.09f, fy - u * 0.02f);
            Stroke(c, jet, Hex(0xB8ECFF), lay.S(0.008f));
        }

        Hiker(c, lay.X(0.3f), lay.Y(0.97f), u * 0.13f, Hex(0xC8463A), lay.Line);
        Hiker(c, lay.X(0.7f), lay.Y(0.95f), u * 0.12f, Hex(0x3E6AA8), lay.Line);
        for (var k = 0; k < 3; k++)
        {
            using var tub = Rect(lay.X(0.2f + k * 0.3f) - u * 0.025f, lay.Y(0.84f) - u * 0.03f, lay.X(0.2f + k * 0.3f) + u * 0.025f, lay.Y(0.84f), u * 0.005f);
            Fill(c, tub, Timber, lay.Line * 0.6f);
            Flower(c, lay.X(0.2f + k * 0.3f), lay.Y(0.84f) - u * 0.04f, u * 0.025f, k == 1 ? Hex(0xFFD23F) : Hex(0xE8465A));
        }
    }

    /// <summary>
    /// The ridge polygon is the base of the scene. The climbers and footprints are placed on it
    /// through OnRidge, the rock face borrows two of its corners, and the summit flag uses its
    /// highest point at (0.8, 0.22). Reshaping the ridge means updating all three places by hand.
    /// </summary>
    private static void Climbers(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.7f);
        var u = lay.S(1);
        Sun(c, lay.X(0.12f), lay.Y(0.14f), u * 0.06f, Hex(0xFFF0A0), Hex(0xFFFFFF));
        Range(c, lay, rng, 0.62f, 0.25f, Hex(0xA8B0D8), 0.5f);
        for (var i = 0; i < 5; i++)
        {
            Cloud(c, lay.X(0.05f + i * 0.16f), lay.Y(0.3f + (i % 3) * 0.12f), u * rng.Float(0.14f, 0.22f), SKColors.White, lay.Line, rng);
        }

        // A snowy ridge climbing from lower left to the summit at upper right.
        using var ridge = Poly(lay.X(-0.02f), lay.Y(0.95f), lay.X(0.25f), lay.Y(0.7f), lay.X(0.45f), lay.Y(0.6f), lay.X(0.62f), lay.Y(0.42f), lay.X(0.8f), lay.Y(0.22f), lay.X(1.02f), lay.Y(0.35f), lay.X(1.02f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(-0.02f), lay.Y(0.2f), lay.X(1.02f), lay.Y(1.02f)), u * 0.08f, Hex(0xF8FAFF), Hex(0xA8B8E0), 0.07f, ridge);
        Stroke(c, ridge, Hex(0x5A6A90), lay.Line);
        using var rockFace = Poly(lay.X(0.62f), lay.Y(0.42f), lay.X(0.8f), lay.Y(0.22f), lay.X(0.86f), lay.Y(0.5f), lay.X(0.72f), lay.Y(0.7f));
        Mesh(c, rng, new SKRect(lay.X(0.62f), lay.Y(0.2f), lay.X(0.86f), lay.Y(0.7f)), u * 0.05f, Hex(0x8A8AA0), Hex(0x5A5A70), 0.1f, rockFace);
        // Crevasses, rock outcrops and a camp of tents on the snowfield below the ridge.
        for (var i = 0; i < 6; i++)
        {
            var x = lay.X(0.1f + i * 0.15f + rng.Float(-0.03f, 0.03f));
            var y = lay.Y(0.8f + (i % 3) * 0.06f);
            using var crack = Poly(x - u * 0.07f, y, x - u * 0.02f, y - u * 0.015f, x + u * 0.03f, y + u * 0.005f, x + u * 0.08f, y - u * 0.01f, x + u * 0.03f, y + u * 0.02f, x - u * 0.03f, y + u * 0.012f);
            Fill(c, crack, Hex(0x5A8AD0), lay.Line * 0.6f);
        }

        for (var i = 0; i < 3; i++)
        {
            Boulder(c, rng, lay.X(0.2f + i * 0.3f), lay.Y(0.95f), u * rng.Float(0.04f, 0.07f), Hex(0x7A7A90), lay.Line);
        }

        for (var k = 0; k < 2; k++)
        {
            var tx = lay.X(0.82f + k * 0.1f);
            var ty = lay.Y(0.72f + k * 0.03f);
            using var tent = Poly(tx - u * 0.06f, ty, tx, ty - u * 0.07f, tx + u * 0.06f, ty);
            Fill(c, tent, k == 0 ? Hex(0xF28A1D) : Hex(0x4AA83A), lay.Line);
            using var flap = Poly(tx - u * 0.015f, ty, tx, ty - u * 0.05f, tx + u * 0.015f, ty);
            Flat(c, flap, Hex(0x3A2A2A));
        }

        // Roped climbers on the ridge line, footprints behind them.
        (float T, SKColor Jacket)[] team = [(0.3f, Hex(0xE8463A)), (0.45f, Hex(0xF2A81D)), (0.6f, Hex(0x3E8AD8))];
        // The rope is gathered as one line through all climbers before any of them is drawn, then
        // stroked first, so the figures cover it where it passes their bodies. It runs 0.06u above
        // the ridge, half of the 0.12u used as the climbers' size, which puts it at the waist.
        using var rope = new SKPathBuilder();
        for (var k = 0; k < team.Length; k++)
        {
            var p = OnRidge(lay, team[k].T);
            if (k == 0)
            {
                rope.MoveTo(p.X, p.Y - u * 0.06f);
            }
            else
            {
                rope.LineTo(p.X, p.Y - u * 0.06f);
            }
        }

        Stroke(c, rope, Hex(0xE8463A), lay.S(0.004f));
        foreach (var (t, jacket) in team)
        {
            var p = OnRidge(lay, t);
            Hiker(c, p.X, p.Y, u * 0.12f, jacket, lay.Line);
        }

        // Ten prints run from t = 0.05 to 0.275, stopping just short of the last climber at 0.3,
        // so they lie behind the party. The positions come from OnRidge like those of the climbers
        // and follow the same line.
        for (var k = 0; k < 10; k++)
        {
            var p = OnRidge(lay, 0.05f + k * 0.025f);
            Dot(c, p.X, p.Y + u * 0.005f, u * 0.006f, Hex(0x8A9AC0));
        }

        var top = new SKPoint(lay.X(0.8f), lay.Y(0.22f));
        Line(c, top.X, top.Y, top.X, top.Y - u * 0.1f, Hex(0x3A2A2A), lay.S(0.008f));
        using var flag = Poly(top.X, top.Y - u * 0.1f, top.X + u * 0.07f, top.Y - u * 0.08f, top.X, top.Y - u * 0.06f);
        Flat(c, flag, Hex(0xFFC928));
    }

    /// <summary>
    /// Turns a progress value from 0 to 1 into a point on the snow ridge drawn by Climbers. The
    /// three segments get an equal third of t each, whatever their length, so equal steps of t are
    /// not equal distances. The corner tables repeat numbers from the ridge polygon and must be
    /// edited along with it.
    /// </summary>
    private static SKPoint OnRidge(Lay lay, float t)
    {
        // Along the ridge polyline used above, from (0.25, 0.7) to (0.8, 0.22).
        float[] xs = [0.25f, 0.45f, 0.62f, 0.8f];
        float[] ys = [0.7f, 0.6f, 0.42f, 0.22f];
        // The upper limit of 0.999 keeps f below 3, so i is at most 2 and the lookup at i + 1
        // stays inside the four-entry tables. For t = 0.45, f is 1.35, i is 1 and k is 0.35,
        // giving about (0.51, 0.537). A t below 0 lands on the first corner.
        var f = Math.Clamp(t, 0, 0.999f) * 3;
        var i = (int)f;
        var k = f - i;
        return new SKPoint(lay.X(xs[i] + (xs[i + 1] - xs[i]) * k), lay.Y(ys[i] + (ys[i + 1] - ys[i]) * k));
    }

    /// <summary>
    /// Each animal's ground value is matched to what it stands on. Those on boulders use the
    /// boulder's own position raised by 0.12u or 0.09u, and the one at the burrow shares the centre
    /// of the first hole. The boulders and holes are painted before the animals, which therefore
    /// cover them.
    /// </summary>
    private static void Marmots(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.42f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.48f, 0.3f, Hex(0x9AA0C8), 0.5f);
        using var field = Meadow(c, lay, rng, 0.5f, 0.04f, 90);
        using var trail = new SKPathBuilder();
        trail.MoveTo(lay.X(-0.02f), lay.Y(0.58f));
        trail.QuadTo(lay.X(0.5f), lay.Y(0.62f), lay.X(1.02f), lay.Y(0.56f));
        Stroke(c, trail, Hex(0xD8C8A0), lay.S(0.02f));
        // Boulders to stand guard on, burrow mouths, and the marmots themselves.
        Boulder(c, rng, lay.X(0.3f), lay.Y(0.78f), u * 0.2f, Hex(0xA0A0B0), lay.Line);
        Boulder(c, rng, lay.X(0.78f), lay.Y(0.85f), u * 0.14f, Hex(0xB0A8A0), lay.Line);
        for (var k = 0; k < 2; k++)
        {
            using var hole = Oval(lay.X(0.55f + k * 0.3f), lay.Y(0.68f + k * 0.05f), u * 0.05f, u * 0.025f);
            Flat(c, hole, Hex(0x3A2A1A), lay.Line, Hex(0x6A5A3A));
        }

        Marmot(c, lay.X(0.3f), lay.Y(0.78f) - u * 0.12f, u * 0.3f, lay.Line, true);
        Marmot(c, lay.X(0.55f), lay.Y(0.68f), u * 0.16f, lay.Line, true);
        Marmot(c, lay.X(0.78f), lay.Y(0.85f) - u * 0.09f, u * 0.2f, lay.Line, false);
        Marmot(c, lay.X(0.12f), lay.Y(0.97f), u * 0.16f, lay.Line, false);
        Marmot(c, lay.X(0.45f), lay.Y(0.99f), u * 0.14f, lay.Line, false);
        // Hikers watching from the path across the slope, an eagle overhead.
        Hiker(c, lay.X(0.85f), lay.Y(0.57f), u * 0.08f, Hex(0xE8463A), lay.Line * 0.7f);
        Hiker(c, lay.X(0.9f), lay.Y(0.565f), u * 0.07f, Hex(0x3E8AD8), lay.Line * 0.7f);
        Birds(c, rng, lay.Band(0.05f, 0.2f), 2, lay.S(0.04f), Hex(0x5A3A2A));
        for (var i = 0; i < 8; i++)
        {
            Edelweiss(c, lay.X(rng.Float(0.05f, 0.95f)), lay.Y(rng.Float(0.85f, 0.98f)), u * 0.035f, lay.Line);
        }
    }

    /// <summary>
    /// Draws one animal in either of two poses from the same parts. The flag picks the body outline
    /// and moves the head; muzzle, eyes and ears follow the head through hx and hy. Upright, the
    /// top of the head is at about 0.96s, so s is close to the height; on all fours it is about
    /// 0.52s.
    /// </summary>
    private static void Marmot(SKCanvas c, float x, float ground, float s, float line, bool standing)
    {
        var fur = Hex(0xA87A50);
        using var body = standing
            ? Blob(x - s * 0.2f, ground, x - s * 0.25f, ground - s * 0.5f, x, ground - s * 0.8f, x + s * 0.25f, ground - s * 0.5f, x + s * 0.2f, ground)
            : Blob(x - s * 0.4f, ground, x - s * 0.35f, ground - s * 0.35f, x + s * 0.2f, ground - s * 0.4f, x + s * 0.4f, ground);
        Fill(c, body, fur, line);
        // Upright, the head is centred over the body near its top; on all fours it moves 0.3s to
        // the right and lower, so that pose faces right. The features below are offsets from this
        // point and need no case of their own.
        var hx = standing ? x : x + s * 0.3f;
        var hy = standing ? ground - s * 0.82f : ground - s * 0.38f;
        using var head = Oval(hx, hy, s * 0.17f, s * 0.14f);
        Fill(c, head, fur, line);
        using var muzzle = Oval(hx, hy + s * 0.05f, s * 0.08f, s * 0.05f);
        Fill(c, muzzle, Hex(0xE8D0B0), line * 0.6f);
        Dot(c, hx - s * 0.06f, hy - s * 0.03f, s * 0.025f, Hex(0x1A1A22));
        Dot(c, hx + s * 0.06f, hy - s * 0.03f, s * 0.025f, Hex(0x1A1A22));
        Dot(c, hx - s * 0.12f, hy - s * 0.12f, s * 0.04f, Dark(fur, 0.3f));
        Dot(c, hx + s * 0.12f, hy - s * 0.12f, s * 0.04f, Dark(fur, 0.3f));
        // Belly and forepaws are seen only when the animal stands up. They are drawn after the
        // body because they lie on top of it, and the belly gets a line width of 0 where the other
        // filled parts pass a positive one.
        if (standing)
        {
            using var belly = Oval(x, ground - s * 0.35f, s * 0.13f, s * 0.25f);
            Fill(c, belly, Hex(0xD8B890), 0);
            Line(c, x - s * 0.12f, ground - s * 0.55f, x - s * 0.05f, ground - s * 0.5f, Dark(fur, 0.3f), s * 0.05f);
            Line(c, x + s * 0.12f, ground - s * 0.55f, x + s * 0.05f, ground - s * 0.5f, Dark(fur, 0.3f), s * 0.05f);
        }
    }

    private static void Edelweiss(SKCanvas c, float x, float y, float s, float line)
    {
        for (var k = 0; k < 8; k++)
        {
            // Eight petals at 45 degree steps around the full turn. Each is a four-point shape
            // from the centre out to a tip at distance s, with its shoulders halfway along and
            // 0.25 radians, about 14 degrees, to either side. The shoulders span less than the
            // step, so neighbouring petals stay apart.
            var a = k * MathF.Tau / 8;
            using var petal = Poly(x, y, x + MathF.Cos(a - 0.25f) * s * 0.5f, y + MathF.Sin(a - 0.25f) * s * 0.5f, x + MathF.Cos(a) * s, y + MathF.Sin(a) * s, x + MathF.Cos(a + 0.25f) * s * 0.5f, y + MathF.Sin(a + 0.25f) * s * 0.5f);
            Fill(c, petal, Hex(0xF4F4EA), line * 0.5f);
        }

        Dot(c, x, y, s * 0.25f, Hex(0xE8D86A));
    }

    /// <summary>
    /// The track is a straight line from a to b, and sleepers, rails and coaches are all found by
    /// interpolating along it. The line passes the box on both sides, at -0.02 and 1.02, so its
    /// ends are not seen. Cows and firs are added last, as they stand beside or in front of the
    /// train.
    /// </summary>
    private static void CogRailway(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.45f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.5f, 0.3f, Hex(0x9AA0C8), 0.5f);
        using var slope = Meadow(c, lay, rng, 0.55f, 0.03f, 70);
        // The summit station at the top of the line, a chalet and a waterfall on the slope.
        Chalet(c, lay.X(0.9f), lay.Y(0.5f), u * 0.14f, Hex(0xF4EEE0), lay.Line, 3);
        Chalet(c, lay.X(0.52f), lay.Y(0.99f), u * 0.14f, Hex(0xF2D8B0), lay.Line, 2);
        // A steep track from lower left to upper right, a little red train climbing it.
        var a = new SKPoint(lay.X(-0.02f), lay.Y(0.98f));
        var b = new SKPoint(lay.X(1.02f), lay.Y(0.55f));
        using var bed = Poly(a.X, a.Y, b.X, b.Y, b.X, b.Y + u * 0.05f, a.X, a.Y + u * 0.05f);
        Fill(c, bed, Hex(0xB8A890), lay.Line);
        var sleepers = 30;
        // Both ends are included, so 30 steps give 31 sleepers. The cast to float matters:
        // dividing two whole numbers would give 0 for every sleeper but the last and pile them up
        // at the start of the line.
        for (var k = 0; k <= sleepers; k++)
        {
            var t = (float)k / sleepers;
            var x = a.X + (b.X - a.X) * t;
            var y = a.Y + (b.Y - a.Y) * t;
            Line(c, x - u * 0.01f, y + u * 0.05f, x + u * 0.01f, y, Hex(0x6A4A3A), lay.S(0.008f));
        }

        Line(c, a.X, a.Y + u * 0.01f, b.X, b.Y + u * 0.01f, Hex(0x5A5A6A), lay.S(0.006f));
        Line(c, a.X, a.Y + u * 0.035f, b.X, b.Y + u * 0.035f, Hex(0x5A5A6A), lay.S(0.006f));
        // The slope of the track in degrees, as Skia's rotation expects. The line climbs while y
        // grows downwards, so the angle is negative: in a square box the run is 1.04 and the rise
        // 0.43, which gives about -22.5 degrees and tilts the coaches uphill.
        var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        for (var car = 0; car < 2; car++)
        {
            var t = 0.38f + car * 0.2f;
            var x = a.X + (b.X - a.X) * t;
            var y = a.Y + (b.Y - a.Y) * t;
            c.Save();
            // Turns the canvas about the coach's own point on the track, so the body, windows and
            // stripe below can be laid out as if the line were level. The Save and Restore around
            // each coach are needed, as the second rotation would otherwise be added to the first.
            c.RotateDegrees(angle, x, y);
            using var coach = Rect(x - u * 0.12f, y - u * 0.16f, x + u * 0.08f, y, u * 0.02f);
            Fill(c, coach, car == 0 ? Hex(0xC8463A) : Hex(0xE8663A), lay.Line);
            for (var w = 0; w < 3; w++)
            {
                using var glass = Rect(x - u * 0.1f + w * u * 0.06f, y - u * 0.13f, x - u * 0.06f + w * u * 0.06f, y - u * 0.08f, u * 0.008f);
                Fill(c, glass, Hex(0xC8ECFF), lay.Line * 0.6f);
            }

            using var stripe = Rect(x - u * 0.12f, y - u * 0.05f, x + u * 0.08f, y - u * 0.035f);
            Flat(c, stripe, Hex(0xF4F1E8));
            c.Restore();
        }

        // Cows and a station sign on the slope.
        for (var i = 0; i < 3; i++)
        {
            Cow(c, lay.X(0.06f + i * 0.09f), lay.Y(0.64f + (i % 2) * 0.03f), u * 0.07f, lay.Line, i % 2 == 0);
        }

        for (var i = 0; i < 6; i++)
        {
            Fir(c, lay.X(0.6f + rng.Float(0, 0.4f)), lay.Y(0.85f + rng.Float(0, 0.12f)), u * rng.Float(0.14f, 0.22f), Pine, lay.Line);
        }
    }

    /// <summary>
    /// Draws a cow standing on the ground line, about 1.15s tall including the horns. The direction
    /// only moves the head, nose, horns and bell, through d; the body, legs and patches are the
    /// same both ways. The bell is drawn last and hangs beneath the head, slightly nearer the body.
    /// </summary>
    private static void Cow(SKCanvas c, float x, float ground, float s, float line, bool facingLeft)
    {
        var d = facingLeft ? -1 : 1;
        Shadow(c, x, ground, s * 0.8f, s * 0.1f);
        for (var k = 0; k < 4; k++)
        {
            Line(c, x - s * 0.45f + k * s * 0.3f, ground - s * 0.4f, x - s * 0.45f + k * s * 0.3f, ground, Hex(0x5A4A4A), s * 0.1f);
        }

        using var body = Rect(x - s * 0.6f, ground - s * 0.9f, x + s * 0.5f, ground - s * 0.35f, s * 0.2f);
        Fill(c, body, Hex(0xF4F0E8), line);
        Dot(c, x - s * 0.2f, ground - s * 0.65f, s * 0.18f, Hex(0x8A5A3A));
        Dot(c, x + s * 0.25f, ground - s * 0.75f, s * 0.12f, Hex(0x8A5A3A));
        using var head = Rect(x + d * s * 0.5f - s * 0.18f, ground - s * 1.05f, x + d * s * 0.5f + s * 0.18f, ground - s * 0.65f, s * 0.1f);
        Fill(c, head, Hex(0x8A5A3A), line);
        using var nose = Oval(x + d * s * 0.5f, ground - s * 0.7f, s * 0.15f, s * 0.08f);
        Fill(c, nose, Hex(0xF0B0A8), line * 0.6f);
        Line(c, x + d * s * 0.5f - s * 0.15f, ground - s * 1.05f, x + d * s * 0.5f - s * 0.25f, ground - s * 1.15f, Hex(0xF4E8C8), s * 0.06f);
        Line(c, x + d * s * 0.5f + s * 0.15f, ground - s * 1.05f, x + d * s * 0.5f + s * 0.25f, ground - s * 1.15f, Hex(0xF4E8C8), s * 0.06f);
        using var bell = Poly(x + d * s * 0.45f - s * 0.07f, ground - s * 0.48f, x + d * s * 0.45f + s * 0.07f, ground - s * 0.48f, x + d * s * 0.45f + s * 0.1f, ground - s * 0.35f, x + d * s * 0.45f - s * 0.1f, ground - s * 0.35f);
        Fill(c, bell, Hex(0xF2C14E), line * 0.6f);
    }

    /// <summary>
    /// Distance is shown by size: the cows shrink from 0.28u at 0.85 of the height to 0.08u at
    /// 0.56. A new cow should follow the same trend, or it will look like a giant or a calf beside
    /// the others.
    /// </summary>
    private static void HighPasture(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.38f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.42f, 0.26f, Hex(0xA0A8D0), 0.55f);
        using var field = Meadow(c, lay, rng, 0.45f, 0.04f, 110);
        // A herd of cows with bells, a milking stool and churns, and a fence.
        Cow(c, lay.X(0.4f), lay.Y(0.85f), u * 0.28f, lay.Line, false);
        Cow(c, lay.X(0.78f), lay.Y(0.7f), u * 0.16f, lay.Line, true);
        Cow(c, lay.X(0.15f), lay.Y(0.66f), u * 0.12f, lay.Line, false);
        Cow(c, lay.X(0.6f), lay.Y(0.56f), u * 0.08f, lay.Line, true);
        for (var k = 0; k < 2; k++)
        {
            var x = lay.X(0.82f + k * 0.07f);
            // The churns are placed by their base at 0.95 of the height and rise 0.12u. The lid
            // that follows starts exactly there and goes on to 0.14u, narrower than the body, so
            // the two read as one vessel.
            using var churn = Rect(x - u * 0.03f, lay.Y(0.95f) - u * 0.12f, x + u * 0.03f, lay.Y(0.95f), u * 0.01f);
            Fill(c, churn, Hex(0xC8D0D8), lay.Line);
            using var lid = Rect(x - u * 0.02f, lay.Y(0.95f) - u * 0.14f, x + u * 0.02f, lay.Y(0.95f) - u * 0.12f);
            Fill(c, lid, Hex(0x9AA0A8), lay.Line * 0.7f);
        }

        Fence(c, lay.X(0), lay.Y(0.6f), lay.X(0.5f), lay.Y(0.52f), u * 0.06f, Timber, lay.Line);
        Chalet(c, lay.X(0.9f), lay.Y(0.5f), u * 0.14f, Hex(0xF4EEE0), lay.Line);
    }

    /// <summary>
    /// Three depths of flowers carry this picture: the small ones scattered by Meadow, a random mix
    /// in the middle, and a front row of large blooms on stems. The brook comes before both flower
    /// groups, so blooms near it stand in front of the water. The insects are drawn last.
    /// </summary>
    private static void AlpineFlowers(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.32f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.36f, 0.22f, Hex(0xA0A8D0), 0.5f);
        using var field = Meadow(c, lay, rng, 0.4f, 0.03f, 140);
        // A brook through the middle distance, with stepping stones.
        using var course = new SKPathBuilder();
        course.MoveTo(lay.X(0.75f), lay.Y(0.41f));
        course.CubicTo(lay.X(0.55f), lay.Y(0.46f), lay.X(0.7f), lay.Y(0.55f), lay.X(0.3f), lay.Y(0.6f));
        course.LineTo(lay.X(-0.05f), lay.Y(0.62f));
        // The finished path is taken out of the builder once so that the same curve can be stroked
        // three times. The widths go from 0.05 through 0.04 to 0.008, leaving a dark bank of 0.005
        // on each side and a thin bright line down the middle.
        using var brook = course.Detach();
        Stroke(c, brook, Hex(0x2A6A9A), lay.S(0.05f));
        Stroke(c, brook, Hex(0x5AB8E8), lay.S(0.04f));
        Stroke(c, brook, Hex(0xB8ECFF), lay.S(0.008f));
        for (var i = 0; i < 5; i++)
        {
            Boulder(c, rng, lay.X(0.15f + i * 0.12f), lay.Y(0.62f - i * 0.03f) + rng.Float(-1, 1) * u * 0.02f, u * 0.025f, Hex(0xA8A8B8), lay.Line * 0.6f);
        }

        // Mid-field clusters of each kind, then a close-up row of big blooms with leaves.
        for (var i = 0; i < 16; i++)
        {
            var x = lay.X(rng.Float(0.03f, 0.97f));
            var y = lay.Y(rng.Float(0.5f, 0.72f));
            var s = u * rng.Float(0.03f, 0.045f);
            // The kind of flower follows the index and not the random source, so the mix is fixed:
            // of the 16 plants, six are Edelweiss, five are Gentian and five come from Flower.
            // Only their places and sizes vary.
            switch (i % 3)
            {
                case 0:
                    Edelweiss(c, x, y, s, lay.Line * 0.7f);
                    break;
                case 1:
                    Gentian(c, x, y, s, lay.Line * 0.7f);
                    break;
                default:
                    Flower(c, x, y, s * 0.8f, Hex(0xE8466A));
                    break;
            }
        }

        // The front row grows with the width at one bloom per 0.24u, cut to a whole number and
        // never fewer than four. A box as wide as u gives 4.17, so four blooms; one twice as wide
        // gives eight.
        var count = Math.Max(4, (int)(lay.W / (u * 0.24f)));
        for (var i = 0; i < count; i++)
        {
            var x = lay.X((i + 0.5f) / count) + rng.Float(-0.02f, 0.02f) * lay.W;
            var y = lay.Y(0.8f + (i % 2) * 0.07f);
            // The stem rises from below the box to the flower's centre and is drawn before the
            // leaves and petals, so its upper end disappears under the bloom. Odd stems are
            // shorter because their y lies 0.07 lower.
            Line(c, x, lay.Y(1.02f), x, y, Hex(0x3F7A2E), lay.S(0.012f));
            for (var s = -1; s <= 1; s += 2)
            {
                var ly = y + u * 0.1f;
                using var leaf = Blob(x, ly, x + s * u * 0.05f, ly - u * 0.04f, x + s * u * 0.11f, ly - u * 0.01f, x + s * u * 0.05f, ly + u * 0.015f);
                Fill(c, leaf, Hex(0x5AA848), lay.Line * 0.8f);
            }

            switch (i % 3)
            {
                case 0:
                    Edelweiss(c, x, y, u * 0.1f, lay.Line);
                    break;
                case 1:
                    Gentian(c, x, y, u * 0.12f, lay.Line);
                    break;
                default:
                    for (var k = 0; k < 5; k++)
                    {
                        var a = k * MathF.Tau / 5;
                        // The third kind is a cluster of five small flowers around the stem's tip,
                        // 72 degrees apart. The ring is 0.035u wide but 0.03u high, slightly
                        // flattened. The blend amount k % 2 is 0 or 1, so the two pinks are used
                        // unmixed in turn.
                        Flower(c, x + MathF.Cos(a) * u * 0.035f, y + MathF.Sin(a) * u * 0.03f, u * 0.04f, Mix(Hex(0xE8466A), Hex(0xFF7A9A), k % 2));
                    }

                    break;
            }
        }

        // A butterfly and a bee over the blooms, a ladybird on a leaf.
        var bx = lay.X(0.6f);
        var by = lay.Y(0.58f);
        // The wings are mirrored around bx and both touch that line, so the butterfly's body has
        // to be drawn after the loop to cover the seam between them.
        for (var side = -1; side <= 1; side += 2)
        {
            using var wing = Blob(bx, by, bx + side * u * 0.07f, by - u * 0.07f, bx + side * u * 0.09f, by + u * 0.01f, bx + side * u * 0.05f, by + u * 0.06f);
            Fill(c, wing, Hex(0xF2A81D), lay.Line);
            Dot(c, bx + side * u * 0.055f, by - u * 0.02f, u * 0.014f, Hex(0x3A2A4A));
        }

        Line(c, bx, by - u * 0.035f, bx, by + u * 0.045f, Hex(0x3A2A4A), lay.S(0.012f));
        var ex = lay.X(0.25f);
        var ey = lay.Y(0.55f);
        using var bee = Oval(ex, ey, u * 0.025f, u * 0.017f);
        Fill(c, bee, Hex(0xFFC928), lay.Line * 0.7f);
        Line(c, ex, ey - u * 0.017f, ex, ey + u * 0.017f, Hex(0x2E2A2A), lay.S(0.006f));
        using var beeWing = Oval(ex - u * 0.005f, ey - u * 0.025f, u * 0.012f, u * 0.016f);
        Flat(c, beeWing, SKColors.White.WithAlpha(220), lay.Line * 0.5f, Hex(0x4A5A7A));
    }

    /// <summary>
    /// Draws a bell-shaped flower, narrow at 0.2s to each side at the foot and spreading to 0.45s
    /// at the rim. The rim zigzags through three points, the middle one highest at 0.6s above y,
    /// and the foot is 0.4s below, so the height is s in all.
    /// </summary>
    private static void Gentian(SKCanvas c, float x, float y, float s, float line)
    {
        using var bell = Poly(x - s * 0.2f, y + s * 0.4f, x - s * 0.45f, y - s * 0.5f, x - s * 0.2f, y - s * 0.3f, x, y - s * 0.6f, x + s * 0.2f, y - s * 0.3f, x + s * 0.45f, y - s * 0.5f, x + s * 0.2f, y + s * 0.4f);
        Fill(c, bell, Hex(0x3E5AD8), line);
        Line(c, x, y - s * 0.4f, x, y + s * 0.3f, Hex(0x8AA0FF), line * 0.7f);
    }

    /// <summary>
    /// Far things are drawn first: sky, clouds, range, then the valley with lake, houses and trees.
    /// The launch hill is painted over the valley's left part, which makes it look close. The
    /// flying wings come last and get smaller and thinner in line as they get further away.
    /// </summary>
    private static void Paraglider(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.65f);
        var u = lay.S(1);
        Sun(c, lay.X(0.9f), lay.Y(0.12f), u * 0.06f, Hex(0xFFF0A0), Hex(0xFFFFFF));
        for (var i = 0; i < 6; i++)
        {
            Cloud(c, lay.X(0.05f + i * 0.18f), lay.Y(0.22f + (i % 3) * 0.17f), u * rng.Float(0.14f, 0.22f), SKColors.White, lay.Line, rng);
        }

        Range(c, lay, rng, 0.74f, 0.22f, Hex(0xA0A8D0), 0.5f);
        // The valley far below with a lake and a village, the launch meadow close on the left.
        using var valley = Slope(c, lay, rng, 0.78f, 0.02f, Hex(0x9AD86A), Hex(0x4FA040), lay.S(0.1f));
        using var lake = Oval(lay.X(0.7f), lay.Y(0.88f), lay.W * 0.18f, lay.H * 0.045f);
        Mesh(c, rng, lake.Bounds, u * 0.04f, Hex(0x8AD8F0), Hex(0x3A9AD0), 0.08f, lake);
        Stroke(c, lake, Hex(0x2A6A9A), lay.Line * 0.7f);
        for (var i = 0; i < 6; i++)
        {
            var x = lay.X(0.38f + i * 0.1f) + rng.Float(-0.02f, 0.02f) * lay.W;
            Chalet(c, x, lay.Y(0.81f + (i % 3) * 0.02f), u * rng.Float(0.06f, 0.09f), Mix(Hex(0xF4EEE0), Hex(0xF2D8B0), i % 2), lay.Line * 0.6f);
        }

        for (var i = 0; i < 7; i++)
        {
            Fir(c, lay.X(0.45f + i * 0.085f), lay.Y(0.95f + (i % 2) * 0.05f), u * rng.Float(0.1f, 0.16f), Pine, lay.Line * 0.8f);
        }

        using var launch = new SKPathBuilder();
        launch.MoveTo(lay.X(-0.02f), lay.Y(0.7f));
        launch.CubicTo(lay.X(0.12f), lay.Y(0.68f), lay.X(0.25f), lay.Y(0.8f), lay.X(0.45f), lay.Y(1.02f));
        launch.LineTo(lay.X(-0.02f), lay.Y(1.02f));
        launch.Close();
        using var hill = launch.Detach();
        // The path's own bounds give the area to fill with triangles, so the hill can be reshaped
        // without touching this call. The path was detached from the builder because it is needed
        // three times: for the mesh, the outline and the flowers.
        Mesh(c, rng, hill.Bounds, u * 0.09f, Hex(0x8AC85A), Hex(0x3E8A3A), 0.07f, hill);
        Stroke(c, hill, Hex(0x2E5A2A), lay.Line);
        Flowers(c, rng, hill, 25, lay.S(0.02f), Hex(0xFFFFFF), Hex(0xFFD23F));
        // Windsock on its pole, a pilot laying out a wing on the grass.
        var px = lay.X(0.1f);
        Line(c, px, lay.Y(0.72f), px, lay.Y(0.52f), Hex(0xE8E0D0), lay.S(0.008f));
        for (var k = 0; k < 4; k++)
        {
            // The windsock is made of four sections placed end to end. In each one the top edge
            // drops and the bottom edge rises towards the far end, so the sleeve narrows away from
            // the pole. The alternating colours come from k % 2.
            using var sock = Poly(px + k * u * 0.035f, lay.Y(0.52f) + k * u * 0.004f, px + (k + 1) * u * 0.035f, lay.Y(0.52f) + (k + 1) * u * 0.006f, px + (k + 1) * u * 0.035f, lay.Y(0.56f) - (k + 1) * u * 0.004f, px + k * u * 0.035f, lay.Y(0.56f) - k * u * 0.002f);
            Fill(c, sock, k % 2 == 0 ? Hex(0xF28A1D) : Hex(0xF4F1E8), lay.Line * 0.6f);
        }

        using var laidOut = Poly(lay.X(0.05f), lay.Y(0.86f), lay.X(0.22f), lay.Y(0.84f), lay.X(0.24f), lay.Y(0.87f), lay.X(0.06f), lay.Y(0.9f));
        Fill(c, laidOut, Hex(0x4AA83A), lay.Line);
        Hatch(c, laidOut, 80, u * 0.03f, Hex(0xFFC928), lay.S(0.008f));
        Hiker(c, lay.X(0.28f), lay.Y(0.95f), u * 0.12f, Hex(0x3E8AD8), lay.Line);
        // Wings in the air: a big one near, more spread across the sky.
        Wing(c, lay.X(0.5f), lay.Y(0.16f), u * 0.46f, Hex(0xE8463A), Hex(0xFFC928), lay.Line);
        Wing(c, lay.X(0.84f), lay.Y(0.36f), u * 0.18f, Hex(0x3E8AD8), Hex(0xF4F1E8), lay.Line);
        Wing(c, lay.X(0.2f), lay.Y(0.3f), u * 0.14f, Hex(0xB05AC8), Hex(0x8AE0D0), lay.Line * 0.8f);
        Wing(c, lay.X(0.68f), lay.Y(0.6f), u * 0.08f, Hex(0x4AA83A), Hex(0xFFE070), lay.Line * 0.6f);
    }

    /// <summary>
    /// Draws a paraglider in which everything is a share of the span, so one call serves both near
    /// and distant wings. The canopy comes first, then the lines, then the pilot, whose harness
    /// hides the point where the lines meet. From the top of the canopy to the seat is about 0.72
    /// of the span.
    /// </summary>
    private static void Wing(SKCanvas c, float x, float y, float span, SKColor a, SKColor b, float line)
    {
        // An odd number of cells makes the first and last take the same colour, since the colours
        // alternate by index. An even number would leave the canopy lopsided.
        var cells = 7;
        for (var k = 0; k < cells; k++)
        {
            var t0 = (float)k / cells;
            var t1 = (float)(k + 1) / cells;
            var x0 = x - span / 2 + span * t0;
            var x1 = x - span / 2 + span * t1;
            // A parabola bends the canopy: the squared term is 0 in the middle and 1 at the tips,
            // so the tips hang 0.18 of the span lower. Each cell's right edge uses the same
            // fraction as the next one's left edge, which keeps the cells joined.
            var y0 = y + MathF.Pow(2 * t0 - 1, 2) * span * 0.18f;
            var y1 = y + MathF.Pow(2 * t1 - 1, 2) * span * 0.18f;
            using var cell = Poly(x0, y0, x1, y1, x1, y1 + span * 0.1f, x0, y0 + span * 0.1f);
            Fill(c, cell, k % 2 == 0 ? a : b, line * 0.8f);
        }

        var pilot = new SKPoint(x, y + span * 0.7f);
        for (var k = 0; k <= 4; k++)
        {
            var t = k / 4f;
            var lx = x - span / 2 + span * t;
            // Repeats the canopy's curve and adds the cell depth of 0.1 of the span, so the lines
            // start at the lower edge. Five lines, at 0, 0.25, 0.5, 0.75 and 1 of the span, run to
            // one point at the top of the harness.
            var ly = y + MathF.Pow(2 * t - 1, 2) * span * 0.18f + span * 0.1f;
            Line(c, lx, ly, pilot.X, pilot.Y - span * 0.06f, Hex(0x4A4A5A).WithAlpha(200), line * 0.4f);
        }

        using var harness = Rect(pilot.X - span * 0.04f, pilot.Y - span * 0.06f, pilot.X + span * 0.05f, pilot.Y + span * 0.02f, span * 0.015f);
        Fill(c, harness, Hex(0x3A4A6A), line * 0.7f);
        using var helmet = Circle(pilot.X, pilot.Y - span * 0.08f, span * 0.025f);
        Fill(c, helmet, Hex(0xFFC928), line * 0.6f);
    }

    /// <summary>
    /// The river is painted before the two walls, so the walls decide its visible shape. The bridge
    /// is drawn after everything in the gorge because it hangs in front, and its deck, cables,
    /// hangers and posts all start from the height y at 0.42.
    /// </summary>
    private static void Gorge(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.35f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.38f, 0.2f, Hex(0xA898C0), 0.5f);
        // Two cliff walls and the river deep between them.
        using var river = Poly(lay.X(0.4f), lay.Y(0.5f), lay.X(0.6f), lay.Y(0.5f), lay.X(0.7f), lay.Y(1.02f), lay.X(0.3f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.3f), lay.Y(0.5f), lay.X(0.7f), lay.Y(1.02f)), u * 0.06f, Hex(0x8AD8E8), Hex(0x2A8AB0), 0.1f, river);
        using var left = Poly(lay.X(-0.02f), lay.Y(0.42f), lay.X(0.3f), lay.Y(0.4f), lay.X(0.36f), lay.Y(0.6f), lay.X(0.42f), lay.Y(0.8f), lay.X(0.34f), lay.Y(1.02f), lay.X(-0.02f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(-0.02f), lay.Y(0.4f), lay.X(0.42f), lay.Y(1.02f)), u * 0.09f, Hex(0xC8987A), Hex(0x6A4A4A), 0.1f, left);
        Stroke(c, left, Hex(0x3A2A30), lay.Line);
        using var right = Poly(lay.X(1.02f), lay.Y(0.4f), lay.X(0.7f), lay.Y(0.4f), lay.X(0.64f), lay.Y(0.62f), lay.X(0.58f), lay.Y(0.82f), lay.X(0.66f), lay.Y(1.02f), lay.X(1.02f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.58f), lay.Y(0.4f), lay.X(1.02f), lay.Y(1.02f)), u * 0.09f, Hex(0xB8887A), Hex(0x5A3A4A), 0.1f, right);
        Stroke(c, right, Hex(0x3A2A30), lay.Line);
        // Ledges with firs and shrubs on the cliff faces, a fall pouring off the right wall, a kayak below.
        (float X, float Y)[] ledges = [(0.1f, 0.6f), (0.24f, 0.76f), (0.08f, 0.9f), (0.84f, 0.66f), (0.92f, 0.86f), (0.76f, 0.94f)];
        foreach (var (lx, ly) in ledges)
        {
            // Each ledge is a slab whose top edge is at the listed height, so the fir and bush can
            // use that same height as their ground. The plants are drawn after the slab and offset
            // to either side of its centre.
            using var ledge = Poly(lay.X(lx) - u * 0.07f, lay.Y(ly), lay.X(lx) + u * 0.07f, lay.Y(ly), lay.X(lx) + u * 0.05f, lay.Y(ly) + u * 0.025f, lay.X(lx) - u * 0.05f, lay.Y(ly) + u * 0.025f);
            Fill(c, ledge, Hex(0x8A6A5A), lay.Line * 0.7f);
            Fir(c, lay.X(lx) - u * 0.02f, lay.Y(ly), u * rng.Float(0.07f, 0.1f), Pine, lay.Line * 0.7f);
            Bush(c, lay.X(lx) + u * 0.035f, lay.Y(ly), u * 0.05f, Hex(0x5A8A3A), lay.Line * 0.6f, rng);
        }

        using var fall = Poly(lay.X(0.66f), lay.Y(0.6f), lay.X(0.7f), lay.Y(0.6f), lay.X(0.64f), lay.Y(0.86f), lay.X(0.6f), lay.Y(0.86f));
        Mesh(c, rng, fall.Bounds, u * 0.03f, Hex(0xF4FCFF), Hex(0xA8DCF0), 0.08f, fall);
        for (var k = 0; k < 8; k++)
        {
            Dot(c, lay.X(0.62f) + u * rng.Float(-0.04f, 0.04f), lay.Y(0.87f) + u * rng.Float(-0.02f, 0.02f), u * rng.Float(0.008f, 0.015f), SKColors.White);
        }

        var kx = lay.X(0.48f);
        var ky = lay.Y(0.82f);
        using var kayak = Blob(kx - u * 0.08f, ky, kx, ky - u * 0.015f, kx + u * 0.08f, ky, kx, ky + u * 0.015f);
        Fill(c, kayak, Hex(0xF2A81D), lay.Line * 0.8f);
        Dot(c, kx, ky - u * 0.03f, u * 0.014f, Hex(0xE8463A));
        Line(c, kx - u * 0.06f, ky - u * 0.05f, kx + u * 0.06f, ky, Hex(0x3A3A4A), lay.S(0.005f));
        // The suspension bridge slung between the cliff tops.
        var y = lay.Y(0.42f);
        using var deck = new SKPathBuilder();
        deck.MoveTo(lay.X(0.28f), y);
        deck.QuadTo(lay.X(0.5f), y + u * 0.1f, lay.X(0.72f), y);
        using var deckPath = deck.Detach();
        Stroke(c, deckPath, Timber, lay.S(0.022f));
        using var cable = new SKPathBuilder();
        cable.MoveTo(lay.X(0.28f), y - u * 0.1f);
        cable.QuadTo(lay.X(0.5f), y + u * 0.02f, lay.X(0.72f), y - u * 0.1f);
        Stroke(c, cable, Hex(0x5A4A3A), lay.S(0.007f));
        for (var k = 0; k <= 12; k++)
        {
            var t = k / 12f;
            var x = lay.X(0.28f + 0.44f * t);
            // The hangers need the height of the deck at each step, so its curve is worked out by
            // hand. For a quadratic whose ends are level and whose control point is 0.1u lower,
            // the sag is 0.1u * 2t(1 - t): nothing at the ends and 0.05u in the middle.
            var yd = y + u * 0.1f * 2 * t * (1 - t);
            // The same formula for the cable, which starts 0.1u above the deck's ends and has its
            // control point 0.12u below that. At t = 0.5 it is 0.04u above y while the deck is
            // 0.05u below, so that hanger is 0.09u long. If either curve is changed, its formula
            // here must follow.
            var yc = y - u * 0.1f + u * 0.12f * 2 * t * (1 - t);
            Line(c, x, yc, x, yd, Hex(0x5A4A3A), lay.S(0.004f));
        }

        for (var s = 0; s < 2; s++)
        {
            var x = lay.X(s == 0 ? 0.28f : 0.72f);
            Line(c, x, y, x, y - u * 0.12f, Hex(0x6A4A3A), lay.S(0.014f));
        }

        Hiker(c, lay.X(0.45f), y + u * 0.04f, u * 0.08f, Hex(0x3E8AD8), lay.Line * 0.7f);
        for (var i = 0; i < 8; i++)
        {
            var left0 = i < 4;
            // Four firs stand on each cliff top: 0.03 to 0.24 on the left and 0.74 to 0.95 on the
            // right. The places between are left free because the gorge lies there. All use the
            // height of the bridge ends as their ground.
            Fir(c, lay.X(left0 ? 0.03f + i * 0.07f : 0.74f + (i - 4) * 0.07f), lay.Y(0.42f), u * rng.Float(0.1f, 0.16f), Pine, lay.Line * 0.8f);
        }

        for (var i = 0; i < 10; i++)
        {
            var x = lay.X(0.38f + rng.Float(0, 0.24f));
            var yy = lay.Y(rng.Float(0.6f, 1f));
            Line(c, x, yy, x + u * 0.04f, yy, SKColors.White.WithAlpha(200), lay.S(0.005f));
        }
    }

    /// <summary>
    /// The wall hides the lower edge of the reservoir, and the valley slope then hides the foot of
    /// the wall and of the spillway jets. The stream has to follow the slope, since it lies on it
    /// and starts just under the middle of the wall.
    /// </summary>
    private static void Dam(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.32f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.38f, 0.25f, Hex(0x9AA0C8), 0.5f);
        // The reservoir above, the curved concrete wall, and the valley below with its river.
        Mesh(c, rng, lay.Band(0.37f, 0.5f), u * 0.08f, Hex(0x5AB8D8), Hex(0x2A7AA8), 0.08f);
        using var wall = new SKPathBuilder();
        wall.MoveTo(lay.X(-0.02f), lay.Y(0.48f));
        wall.QuadTo(lay.X(0.5f), lay.Y(0.56f), lay.X(1.02f), lay.Y(0.48f));
        wall.LineTo(lay.X(0.8f), lay.Y(0.85f));
        wall.QuadTo(lay.X(0.5f), lay.Y(0.9f), lay.X(0.2f), lay.Y(0.85f));
        wall.Close();
        // The closed shape is taken out of the builder because three calls use it: the mesh is
        // confined to it, the outline follows it and the vertical joint lines are hatched inside
        // it.
        using var concrete = wall.Detach();
        Mesh(c, rng, new SKRect(lay.X(-0.02f), lay.Y(0.48f), lay.X(1.02f), lay.Y(0.9f)), u * 0.1f, Hex(0xE0DCD8), Hex(0xA8A4A8), 0.05f, concrete);
        Stroke(c, concrete, Hex(0x5A5A6A), lay.Line);
        Hatch(c, concrete, 90, u * 0.12f, Hex(0x8A8A9A), lay.S(0.004f));
        // Spillway jets and the road along the crest with a car.
        for (var k = 0; k < 3; k++)
        {
            // The jets stand at 0.38, 0.5 and 0.62 of the width and start at 0.53 of the height.
            // The crest sags to 0.52 in the middle, so all three leave the wall just below the
            // road. Each widens from 0.04u to 0.1u on the way down.
            var x = lay.X(0.38f + k * 0.12f);
            using var jet = Poly(x - u * 0.02f, lay.Y(0.53f), x + u * 0.02f, lay.Y(0.53f), x + u * 0.05f, lay.Y(0.88f), x - u * 0.05f, lay.Y(0.88f));
            Mesh(c, rng, new SKRect(x - u * 0.05f, lay.Y(0.53f), x + u * 0.05f, lay.Y(0.88f)), u * 0.03f, Hex(0xF4FCFF), Hex(0xA8DCF0), 0.08f, jet);
        }

        // The road uses the same three points as the top edge of the wall, so it lies exactly on
        // the crest. It is drawn after the jets to cover their upper ends. A change to the crest
        // has to be made in both paths.
        using var road = new SKPathBuilder();
        road.MoveTo(lay.X(-0.02f), lay.Y(0.48f));
        road.QuadTo(lay.X(0.5f), lay.Y(0.56f), lay.X(1.02f), lay.Y(0.48f));
        Stroke(c, road, Hex(0x5A5A6A), lay.S(0.015f));
        using var car = Rect(lay.X(0.7f), lay.Y(0.505f) - u * 0.035f, lay.X(0.7f) + u * 0.07f, lay.Y(0.505f), u * 0.01f);
        Fill(c, car, Hex(0xFFC928), lay.Line * 0.7f);
        using var valley = Slope(c, lay, rng, 0.86f, 0.02f, Hex(0x8AC85A), Hex(0x3E8A3A), lay.S(0.1f));
        using var stream = Track(lay.X(0.5f), lay.Y(0.87f), lay.X(0.45f), lay.Y(1.02f), u * 0.04f, u * 0.08f, 0);
        Fill(c, stream, Hex(0x6AC8E0), lay.Line);
        for (var i = 0; i < 8; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0.9f, 1.0f)), u * rng.Float(0.1f, 0.16f), Pine, lay.Line * 0.8f);
        }

        // Pylons carrying the power line away.
        for (var k = 0; k < 2; k++)
        {
            var x = lay.X(0.06f + k * 0.88f);
            using var pylon = Poly(x - u * 0.04f, lay.Y(0.9f), x, lay.Y(0.65f), x + u * 0.04f, lay.Y(0.9f));
            Stroke(c, pylon, Hex(0x5A5A6A), lay.S(0.008f));
            Line(c, x - u * 0.05f, lay.Y(0.7f), x + u * 0.05f, lay.Y(0.7f), Hex(0x5A5A6A), lay.S(0.008f));
        }
    }

    /// <summary>
    /// The dog is measured from dx, ground and s = 0.4u and faces right. Legs come before the body,
    /// then tail, head, face markings, collar and barrel, each overlapping the one before. The hut,
    /// signpost and firs are painted afterwards and would cover the dog if moved over it.
    /// </summary>
    private static void Rescue(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.4f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.48f, 0.3f, Hex(0xB0B8E0), 0.3f);
        using var snow = Slope(c, lay, rng, 0.55f, 0.05f, Hex(0xF8FAFF), Hex(0xC0CCE8), lay.S(0.1f));
        // Snowflakes drift over everything.
        for (var i = 0; i < 40; i++)
        {
            // The flakes are spread over the whole box but drawn at this point, so they lie on the
            // sky, peaks and snow. The dog, hut, signs and trees come later and hide any flakes
            // behind them.
            Dot(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0, 1)), u * rng.Float(0.004f, 0.01f), SKColors.White);
        }

        // The big mountain dog with a barrel at its collar, pawprints behind.
        var dx = lay.X(0.5f);
        var ground = lay.Y(0.88f);
        var s = u * 0.4f;
        Shadow(c, dx, ground, s * 0.6f, s * 0.05f);
        for (var k = 0; k < 4; k++)
        {
            var lx = dx - s * 0.35f + k * s * 0.22f;
            using var leg = Rect(lx - s * 0.05f, ground - s * 0.4f, lx + s * 0.05f, ground, s * 0.04f);
            // The legs stand 0.22s apart and alternate between white and brown. Their tops reach
            // 0.4s while the body's lower edge is at 0.3s, so the joints vanish under the body
            // that is drawn next.
            Fill(c, leg, k % 2 == 0 ? Hex(0xF4F0E8) : Hex(0xB8602E), lay.Line);
        }

        using var body = Rect(dx - s * 0.5f, ground - s * 0.7f, dx + s * 0.35f, ground - s * 0.3f, s * 0.18f);
        Fill(c, body, Hex(0xB8602E), lay.Line);
        using var belly = Oval(dx + s * 0.1f, ground - s * 0.38f, s * 0.25f, s * 0.1f);
        Fill(c, belly, Hex(0xF4F0E8), 0);
        using var tail = new SKPathBuilder();
        tail.MoveTo(dx - s * 0.48f, ground - s * 0.6f);
        tail.QuadTo(dx - s * 0.7f, ground - s * 0.6f, dx - s * 0.65f, ground - s * 0.85f);
        Stroke(c, tail, Hex(0xB8602E), s * 0.08f);
        using var head = Circle(dx + s * 0.42f, ground - s * 0.78f, s * 0.2f);
        Fill(c, head, Hex(0xB8602E), lay.Line);
        using var blaze = Oval(dx + s * 0.45f, ground - s * 0.72f, s * 0.1f, s * 0.16f);
        Fill(c, blaze, Hex(0xF4F0E8), 0);
        using var ear = Oval(dx + s * 0.28f, ground - s * 0.76f, s * 0.07f, s * 0.12f);
        Fill(c, ear, Hex(0x7A3A1E), lay.Line);
        Dot(c, dx + s * 0.38f, ground - s * 0.84f, s * 0.025f, Hex(0x1A1A22));
        Dot(c, dx + s * 0.52f, ground - s * 0.84f, s * 0.025f, Hex(0x1A1A22));
        Dot(c, dx + s * 0.46f, ground - s * 0.7f, s * 0.035f, Hex(0x1A1A22));
        using var collar = Rect(dx + s * 0.28f, ground - s * 0.62f, dx + s * 0.5f, ground - s * 0.57f);
        Fill(c, collar, Hex(0xE8463A), lay.Line * 0.7f);
        using var barrel = Rect(dx + s * 0.33f, ground - s * 0.58f, dx + s * 0.47f, ground - s * 0.46f, s * 0.03f);
        Fill(c, barrel, Hex(0xA86A3A), lay.Line);
        Line(c, dx + s * 0.33f, ground - s * 0.52f, dx + s * 0.47f, ground - s * 0.52f, Hex(0x5A5A6A), lay.S(0.006f));
        for (var k = 0; k < 8; k++)
        {
            var px = dx - s * 0.8f - k * u * 0.06f;
            // The prints lead away to the left and climb 0.025u at each step, as a trail going
            // back up the slope. The k % 2 term lowers the odd ones by 0.02u, which splits the
            // trail into two rows of paws.
            var py = ground - k * u * 0.025f + (k % 2) * u * 0.02f;
            Dot(c, px, py, u * 0.01f, Hex(0x9AA8C8));
        }

        // A hut with smoke up the slope and a signpost in the snow.
        Chalet(c, lay.X(0.15f), lay.Y(0.62f), u * 0.16f, Hex(0xF4EEE0), lay.Line);
        Line(c, lay.X(0.85f), lay.Y(0.95f), lay.X(0.85f), lay.Y(0.7f), Timber, lay.S(0.012f));
        using var sign = Poly(lay.X(0.85f), lay.Y(0.72f), lay.X(0.85f) + u * 0.12f, lay.Y(0.72f), lay.X(0.85f) + u * 0.15f, lay.Y(0.745f), lay.X(0.85f) + u * 0.12f, lay.Y(0.77f), lay.X(0.85f), lay.Y(0.77f));
        Fill(c, sign, Hex(0xFFC928), lay.Line);
        using var sign2 = Poly(lay.X(0.85f), lay.Y(0.79f), lay.X(0.85f) - u * 0.12f, lay.Y(0.79f), lay.X(0.85f) - u * 0.15f, lay.Y(0.815f), lay.X(0.85f) - u * 0.12f, lay.Y(0.84f), lay.X(0.85f), lay.Y(0.84f));
        Fill(c, sign2, Hex(0xE8463A), lay.Line);
        for (var i = 0; i < 5; i++)
        {
            Fir(c, lay.X(0.7f + i * 0.07f), lay.Y(0.6f + (i % 2) * 0.03f), u * 0.12f, Hex(0x3E7A5A), lay.Line * 0.7f);
        }
    }

    /// <summary>
    /// The scene is seen from inside, so it starts with ice over the whole box and opens a window
    /// in it. The landscape is then drawn through that opening, and the ice rings, streaks,
    /// icicles, floor and people are added around and in front of it.
    /// </summary>
    private static void IceCave(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        var u = lay.S(1);
        // Inside the glacier: blue ice all around, the mouth opening onto a sunny valley.
        Mesh(c, rng, lay.Box, u * 0.1f, Hex(0x3A6AB8), Hex(0x1A3A7A), 0.1f);
        using var mouth = Blob(lay.X(0.2f), lay.Y(0.75f), lay.X(0.25f), lay.Y(0.3f), lay.X(0.5f), lay.Y(0.18f), lay.X(0.75f), lay.Y(0.3f), lay.X(0.8f), lay.Y(0.75f));
        // From here to the matching Restore, drawing is limited to the mouth. That lets the usual
        // sky, range and meadow helpers paint across the full width without spilling onto the ice.
        // The outline is stroked after the Restore, as the clip would cut off its outer half.
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        Heavens(c, lay, rng, Light.Day, 0.55f);
        Range(c, lay, rng, 0.62f, 0.25f, Hex(0xA0A8D0), 0.5f);
        using var valley = Meadow(c, lay, rng, 0.62f, 0.02f, 30);
        for (var i = 0; i < 6; i++)
        {
            Fir(c, lay.X(0.25f + i * 0.1f), lay.Y(0.66f + (i % 2) * 0.03f), u * rng.Float(0.07f, 0.11f), Pine, lay.Line * 0.7f);
        }

        Chalet(c, lay.X(0.55f), lay.Y(0.7f), u * 0.08f, Hex(0xF4EEE0), lay.Line * 0.7f, 2);
        c.Restore();
        Stroke(c, mouth, Hex(0x8AC8F0), lay.S(0.02f));
        // Rings of ice around the mouth, icicles hanging, a lantern and explorers.
        for (var ring = 1; ring <= 3; ring++)
        {
            c.Save();
            // The factors are 1.12, 1.24 and 1.36, so each ring is a larger copy of the mouth.
            // Scaling is done about (0.5, 0.75), the middle of its base, which keeps the feet of
            // the rings level: the left foot moves from 0.2 to 0.164 for the first ring. The
            // stroke width is scaled too.
            var k = 1 + ring * 0.12f;
            c.Scale(k, k, lay.X(0.5f), lay.Y(0.75f));
            using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = lay.S(0.03f), Color = Mix(Hex(0x9AD8FF), Hex(0x4A8AD8), ring / 3f).WithAlpha(200) };
            c.DrawPath(mouth, band);
            c.Restore();
        }

        // Frozen streaks in the ice walls, kept off the view through the mouth.
        c.Save();
        // The opposite of the earlier clip: drawing is now allowed everywhere except in the mouth.
        // Streaks may be placed at random across the wall without crossing the view outside. The
        // Restore after the loop is needed before the icicles, which may hang over the opening.
        c.ClipPath(mouth, SKClipOperation.Difference, true);
        for (var i = 0; i < 12; i++)
        {
            var x = lay.X(rng.Float(0.02f, 0.98f));
            var y = lay.Y(rng.Float(0.1f, 0.75f));
            Line(c, x, y, x + u * rng.Float(-0.05f, 0.05f), y + u * rng.Float(0.06f, 0.14f), Hex(0x9AD0F8).WithAlpha(150), lay.S(0.006f));
        }

        c.Restore();

        for (var i = 0; i < 14; i++)
        {
            var x = lay.X((i + 0.5f) / 14);
            var len = u * rng.Float(0.05f, 0.14f);
            // The icicles are triangles with their base on the top edge of the box and their point
            // 0.09u to 0.18u below it. The base is the same for all, so the longer ones look
            // thinner.
            using var icicle = Poly(x - u * 0.015f, lay.Y(0), x + u * 0.015f, lay.Y(0), x, lay.Y(0) + len + u * 0.04f);
            Fill(c, icicle, Hex(0xC8ECFF), lay.Line * 0.6f);
        }

        using var floor = Rect(lay.X(-0.02f), lay.Y(0.8f), lay.X(1.02f), lay.Y(1.02f));
        Mesh(c, rng, floor.Bounds, u * 0.08f, Hex(0xA8D8F8), Hex(0x5A8AC8), 0.08f);
        Hiker(c, lay.X(0.4f), lay.Y(0.9f), u * 0.18f, Hex(0xE8463A), lay.Line);
        Hiker(c, lay.X(0.6f), lay.Y(0.84f), u * 0.12f, Hex(0xF2A81D), lay.Line);
        // The glow is painted before the lamp, so that the lamp's body and outline stay crisp on
        // top of the light. Boathouse and Observatory keep the same order for their lamps and
        // door.
        Glow(c, lay.X(0.15f), lay.Y(0.85f), u * 0.15f, Hex(0xFFD86A).WithAlpha(160));
        using var lamp = Rect(lay.X(0.15f) - u * 0.02f, lay.Y(0.85f) - u * 0.04f, lay.X(0.15f) + u * 0.02f, lay.Y(0.85f) + u * 0.02f, u * 0.005f);
        Fill(c, lamp, Hex(0xFFE9A8), lay.Line);
        for (var i = 0; i < 6; i++)
        {
            var x = lay.X(rng.Float(0.05f, 0.95f));
            var y = lay.Y(rng.Float(0.88f, 0.98f));
            using var shard = Poly(x - u * 0.03f, y, x, y - u * 0.06f, x + u * 0.03f, y);
            Fill(c, shard, Hex(0xD8F4FF), lay.Line * 0.7f);
        }
    }

    /// <summary>
    /// The water mesh starts at 0.53, the ground line of the distant firs, and so forms their
    /// shore. Glints, reflections and the far sailing boat lie on it, and the boathouse, jetty and
    /// rowing boat are drawn in front. The building is measured from bx and floor.
    /// </summary>
    private static void Boathouse(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.45f);
        var u = lay.S(1);
        Sun(c, lay.X(0.62f), lay.Y(0.3f), u * 0.08f, Hex(0xFFD890), Hex(0xFFC8A0));
        Range(c, lay, rng, 0.5f, 0.3f, Hex(0xA898C0), 0.5f);
        for (var i = 0; i < 10; i++)
        {
            Fir(c, lay.X(i / 9f), lay.Y(0.53f), u * rng.Float(0.08f, 0.13f), Hex(0x3A5A5A), lay.Line * 0.6f);
        }

        Mesh(c, rng, lay.Band(0.53f, 1.02f), u * 0.09f, Hex(0xE8B0B8), Hex(0x4A6AA8), 0.07f);
        for (var i = 0; i < 10; i++)
        {
            var y = lay.Y(0.58f + i * 0.04f);
            var x = lay.X(rng.Float(0, 0.8f));
            Line(c, x, y, x + u * rng.Float(0.1f, 0.25f), y, Hex(0xF8E0E8).WithAlpha(180), lay.S(0.005f));
        }

        // The peaks' reflections, a sailing dinghy far out.
        for (var i = 0; i < 6; i++)
        {
            var x = lay.X(0.08f + i * 0.18f);
            // Each reflection is a triangle hanging point down from the shore, almost transparent
            // at an alpha of 45 out of 255. They are evenly spaced and not tied to the random
            // peaks behind, so they suggest a mirror image and do not copy it.
            using var ghost = Poly(x - u * 0.16f, lay.Y(0.535f), x + u * 0.16f, lay.Y(0.535f), x, lay.Y(0.535f) + u * 0.2f);
            Flat(c, ghost, SKColors.White.WithAlpha(45));
        }

        var sx = lay.X(0.8f);
        var sy = lay.Y(0.62f);
        using var hull = Poly(sx - u * 0.05f, sy, sx + u * 0.05f, sy, sx + u * 0.035f, sy + u * 0.015f, sx - u * 0.035f, sy + u * 0.015f);
        Fill(c, hull, Hex(0xF4F1E8), lay.Line * 0.6f);
        using var sail = Poly(sx, sy - u * 0.1f, sx + u * 0.04f, sy - u * 0.01f, sx, sy - u * 0.01f);
        Fill(c, sail, Hex(0xFFC928), lay.Line * 0.6f);
        // A boathouse on stilts with its jetty, a rowing boat and a swimmer's float.
        var bx = lay.X(0.28f);
        var floor = lay.Y(0.7f);
        for (var k = 0; k < 4; k++)
        {
            // The stilts start at the floor line and reach 0.1u down into the water. They stand at
            // -0.2u, -0.07u, 0.06u and 0.19u from the centre, all within the shed's half width of
            // 0.22u, and are drawn first so that the shed covers their tops.
            Line(c, bx - u * 0.2f + k * u * 0.13f, floor, bx - u * 0.2f + k * u * 0.13f, floor + u * 0.1f, Hex(0x5A3A2A), lay.S(0.015f));
        }

        using var shed = Rect(bx - u * 0.22f, floor - u * 0.22f, bx + u * 0.22f, floor);
        Fill(c, shed, Timber, lay.Line);
        Hatch(c, shed, 90, u * 0.03f, Dark(Timber, 0.35f), lay.S(0.005f));
        using var roof = Poly(bx - u * 0.27f, floor - u * 0.2f, bx, floor - u * 0.38f, bx + u * 0.27f, floor - u * 0.2f);
        Fill(c, roof, Hex(0x4A6A5A), lay.Line);
        using var arch = new SKPathBuilder();
        arch.MoveTo(bx - u * 0.1f, floor);
        arch.LineTo(bx - u * 0.1f, floor - u * 0.1f);
        // The oval's middle is at floor minus 0.1u, the height where the left side ends, so the
        // arc carries on from there, passes over the top and comes down at the same height on the
        // right. The last argument is false to continue the outline and not begin a new one.
        arch.ArcTo(new SKRect(bx - u * 0.1f, floor - u * 0.18f, bx + u * 0.1f, floor - u * 0.02f), 180, 180, false);
        arch.LineTo(bx + u * 0.1f, floor);
        arch.Close();
        Fill(c, arch, Hex(0x2A2A3A), lay.Line);
        using var jetty = Rect(bx + u * 0.22f, floor - u * 0.02f, lay.X(0.75f), floor + u * 0.015f);
        Fill(c, jetty, Hex(0xC8A070), lay.Line);
        for (var k = 0; k < 3; k++)
        {
            Line(c, bx + u * (0.3f + k * 0.12f), floor, bx + u * (0.3f + k * 0.12f), floor + u * 0.08f, Hex(0x5A3A2A), lay.S(0.01f));
        }

        Glow(c, bx + u * 0.2f, floor - u * 0.18f, u * 0.05f, Hex(0xFFD86A).WithAlpha(200));
        using var lamp = Rect(bx + u * 0.19f, floor - u * 0.2f, bx + u * 0.21f, floor - u * 0.16f);
        Fill(c, lamp, Hex(0xFFE9A8), lay.Line * 0.6f);
        Hiker(c, lay.X(0.72f), floor - u * 0.02f, u * 0.1f, Hex(0x3E8AD8), lay.Line * 0.8f);
        using var boat = Poly(lay.X(0.5f), lay.Y(0.82f), lay.X(0.78f), lay.Y(0.82f), lay.X(0.74f), lay.Y(0.87f), lay.X(0.54f), lay.Y(0.87f));
        Fill(c, boat, Hex(0xE8463A), lay.Line);
        Line(c, lay.X(0.52f), lay.Y(0.83f), lay.X(0.76f), lay.Y(0.83f), Hex(0xF4F1E8), lay.S(0.008f));
        Line(c, lay.X(0.56f), lay.Y(0.8f), lay.X(0.48f), lay.Y(0.9f), Hex(0xC8A070), lay.S(0.008f));
        using var buoy = Circle(lay.X(0.88f), lay.Y(0.92f), u * 0.03f);
        Fill(c, buoy, Hex(0xF4F1E8), lay.Line);
        c.Save();
        // The thick hatch lines become the stripes of the float. The clip keeps them within the
        // circle, and the Restore after it is needed so that the ducks, which are elsewhere, are
        // not clipped away.
        c.ClipPath(buoy, SKClipOperation.Intersect, true);
        Hatch(c, buoy, 45, u * 0.03f, Hex(0xE8463A), u * 0.015f);
        c.Restore();
        for (var k = 0; k < 3; k++)
        {
            Duck(c, lay.X(0.12f + k * 0.06f), lay.Y(0.93f), u * 0.035f, lay.Line * 0.7f);
        }
    }

    /// <summary>
    /// Draws a duck facing right, floating with its body centred on (x, y). The body reaches s to
    /// either side and the beak ends at 1.35s on the right, so a row needs more than 2.35s between
    /// birds to stay clear.
    /// </summary>
    private static void Duck(SKCanvas c, float x, float y, float s, float line)
    {
        using var body = Oval(x, y, s, s * 0.5f);
        Fill(c, body, Hex(0xA87A50), line);
        using var head = Circle(x + s * 0.7f, y - s * 0.5f, s * 0.35f);
        Fill(c, head, Hex(0x3E8A5A), line);
        using var beak = Poly(x + s, y - s * 0.55f, x + s * 1.35f, y - s * 0.45f, x + s, y - s * 0.35f);
        Flat(c, beak, Hex(0xF2A81D));
    }

    /// <summary>
    /// The player is built from px, ground and s = 0.5u, from the legs up, with each garment
    /// covering the edge of the one before. The horn is drawn after him so that it passes in front.
    /// The cows are added last, higher up the meadow and small, to look distant.
    /// </summary>
    private static void Alphorn(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.45f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.52f, 0.3f, Hex(0x9AA0C8), 0.5f);
        using var field = Meadow(c, lay, rng, 0.55f, 0.04f, 80);
        // A player in costume blowing a long horn that rests on the meadow; notes float off.
        var px = lay.X(0.25f);
        var ground = lay.Y(0.9f);
        var s = u * 0.5f;
        Line(c, px - s * 0.06f, ground - s * 0.4f, px - s * 0.08f, ground, Hex(0x3A3A4A), s * 0.07f);
        Line(c, px + s * 0.06f, ground - s * 0.4f, px + s * 0.08f, ground, Hex(0x3A3A4A), s * 0.07f);
        using var breeches = Rect(px - s * 0.12f, ground - s * 0.55f, px + s * 0.12f, ground - s * 0.35f, s * 0.03f);
        Fill(c, breeches, Hex(0x5A3A2A), lay.Line);
        using var shirt = Rect(px - s * 0.13f, ground - s * 0.85f, px + s * 0.13f, ground - s * 0.52f, s * 0.05f);
        Fill(c, shirt, Hex(0xF4F1E8), lay.Line);
        // The waistcoat goes over the shirt and has a notch from its top edge down to 0.6s, so a V
        // of white shirt stays visible in the middle. Its outer edges match the shirt's at 0.13s
        // to each side.
        using var waistcoat = Poly(px - s * 0.13f, ground - s * 0.82f, px - s * 0.03f, ground - s * 0.82f, px, ground - s * 0.6f, px + s * 0.03f, ground - s * 0.82f, px + s * 0.13f, ground - s * 0.82f, px + s * 0.13f, ground - s * 0.52f, px - s * 0.13f, ground - s * 0.52f);
        Fill(c, waistcoat, Hex(0xC8463A), lay.Line);
        using var face = Circle(px + s * 0.02f, ground - s * 0.95f, s * 0.1f);
        Fill(c, face, Hex(0xF0C8A0), lay.Line);
        Dot(c, px + s * 0.08f, ground - s * 0.92f, s * 0.04f, Hex(0xF0A090));
        using var hat = Rect(px - s * 0.1f, ground - s * 1.12f, px + s * 0.12f, ground - s * 1.02f, s * 0.03f);
        Fill(c, hat, Hex(0x3A4A3A), lay.Line);
        using var brim = Oval(px + s * 0.01f, ground - s * 1.02f, s * 0.16f, s * 0.025f);
        Fill(c, brim, Hex(0x3A4A3A), lay.Line);
        Line(c, px + s * 0.1f, ground - s * 1.1f, px + s * 0.16f, ground - s * 1.2f, Hex(0xF4F1E8), s * 0.02f);
        using var horn = new SKPathBuilder();
        horn.MoveTo(px + s * 0.1f, ground - s * 0.92f);
        // The tube ends at 0.78 of the width and 0.15s above the ground. The bell is built around
        // the same point through bx and by, so moving the end of the horn means changing it in
        // both places. The notes are placed from bx and by too and follow the bell.
        horn.LineTo(lay.X(0.78f), ground - s * 0.15f);
        using var hornPath = horn.Detach();
        Stroke(c, hornPath, Hex(0x6A3A1E), s * 0.045f);
        Stroke(c, hornPath, Hex(0xC8803A), s * 0.03f);
        using var bell = new SKPathBuilder();
        var bx = lay.X(0.78f);
        var by = ground - s * 0.15f;
        bell.MoveTo(bx - s * 0.04f, by - s * 0.03f);
        bell.QuadTo(bx + s * 0.05f, by - s * 0.02f, bx + s * 0.1f, by - s * 0.2f);
        bell.LineTo(bx + s * 0.14f, by + s * 0.05f);
        bell.QuadTo(bx + s * 0.05f, by + s * 0.05f, bx - s * 0.02f, by + s * 0.03f);
        bell.Close();
        Fill(c, bell, Hex(0xC8803A), lay.Line);
        Hatch(c, hornPath, 0, s * 0.1f, Hex(0x6A3A1E), 1);
        for (var k = 0; k < 5; k++)
        {
            var nx = bx + s * (0.2f + k * 0.1f);
            // The notes rise by 0.12s each while moving 0.1s to the right, and a sine of the
            // index, taken in radians, makes the line waver by up to 0.05s. For k = 2 the note is
            // 0.54s above the bell, less 0.045s, so about 0.495s.
            var ny = by - s * (0.3f + k * 0.12f) + MathF.Sin(k) * s * 0.05f;
            Dot(c, nx, ny, s * 0.025f, Hex(0x3A3A5A));
            Line(c, nx + s * 0.022f, ny, nx + s * 0.022f, ny - s * 0.09f, Hex(0x3A3A5A), s * 0.01f);
        }

        for (var i = 0; i < 2; i++)
        {
            Cow(c, lay.X(0.55f + i * 0.2f), lay.Y(0.65f + i * 0.04f), u * 0.08f, lay.Line * 0.7f, i == 0);
        }
    }

    /// <summary>
    /// The clouds are laid over the feet of the distant range, which makes its peaks seem to rise
    /// out of them, and the summit rocks are then painted over the clouds. Cross, bunting, book box
    /// and hiker stand on or near those rocks and so come last.
    /// </summary>
    private static void SummitCross(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.75f);
        var u = lay.S(1);
        // Above the clouds: a sea of cloud below, peaks poking through, the summit rocks in front.
        Sun(c, lay.X(0.2f), lay.Y(0.3f), u * 0.07f, Hex(0xFFE070), Hex(0xFFD0A0));
        Range(c, lay, rng, 0.7f, 0.2f, Hex(0xB0A0C8), 0.5f);
        for (var i = 0; i < 8; i++)
        {
            Cloud(c, lay.X(i / 7f), lay.Y(0.72f + (i % 2) * 0.04f), u * 0.3f, Hex(0xFFE8F0), lay.Line * 0.7f, rng);
        }

        using var rocks = Poly(lay.X(0.15f), lay.Y(1.02f), lay.X(0.35f), lay.Y(0.72f), lay.X(0.5f), lay.Y(0.6f), lay.X(0.62f), lay.Y(0.65f), lay.X(0.85f), lay.Y(0.8f), lay.X(1.02f), lay.Y(0.9f), lay.X(1.02f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.15f), lay.Y(0.6f), lay.X(1.02f), lay.Y(1.02f)), u * 0.08f, Hex(0xA8A0A8), Hex(0x5A5060), 0.1f, rocks);
        Stroke(c, rocks, Hex(0x3A3040), lay.Line);
        var cx = lay.X(0.52f);
        // The foot of the cross matches the rock outline, which runs from (0.5, 0.6) to (0.62,
        // 0.65) and is at about 0.608 where the post stands. Post, beam, wire and book box hang on
        // cx and cy and move with them.
        var cy = lay.Y(0.61f);
        using var post = Rect(cx - u * 0.02f, cy - u * 0.42f, cx + u * 0.02f, cy);
        Fill(c, post, Hex(0xC8903E), lay.Line);
        using var beam = Rect(cx - u * 0.13f, cy - u * 0.34f, cx + u * 0.13f, cy - u * 0.3f);
        Fill(c, beam, Hex(0xC8903E), lay.Line);
        Dot(c, cx, cy - u * 0.32f, u * 0.03f, Hex(0xFFE070));
        // Prayer-flag style bunting from the cross down to the rocks, a summit book box.
        using var wire = new SKPathBuilder();
        wire.MoveTo(cx, cy - u * 0.3f);
        wire.QuadTo(lay.X(0.75f), cy - u * 0.05f, lay.X(0.95f), lay.Y(0.86f));
        Stroke(c, wire, Hex(0x5A4A5A), lay.S(0.003f));
        SKColor[] flags = [Hex(0x3E8AD8), Hex(0xF4F1E8), Hex(0xE8463A), Hex(0x4AA83A), Hex(0xFFC928)];
        for (var k = 1; k < 10; k++)
        {
            var t = k / 10f;
            // Finds the point on the wire by the quadratic curve formula, with the same three
            // points that were given to the wire path. At t = 0.5 the weights are 0.25, 0.5 and
            // 0.25, so x falls at about 0.7425 of the width. If the wire's points change, both
            // formulas must change as well.
            var x = (1 - t) * (1 - t) * cx + 2 * t * (1 - t) * lay.X(0.75f) + t * t * lay.X(0.95f);
            var y = (1 - t) * (1 - t) * (cy - u * 0.3f) + 2 * t * (1 - t) * (cy - u * 0.05f) + t * t * lay.Y(0.86f);
            using var flag = Rect(x - u * 0.018f, y, x + u * 0.018f, y + u * 0.04f);
            Fill(c, flag, flags[k % 5], lay.Line * 0.5f);
        }

        using var bookBox = Rect(cx + u * 0.03f, cy - u * 0.12f, cx + u * 0.09f, cy - u * 0.07f, u * 0.005f);
        Fill(c, bookBox, Hex(0x5A6A7A), lay.Line * 0.7f);
        Hiker(c, lay.X(0.3f), lay.Y(0.82f), u * 0.14f, Hex(0x3E8AD8), lay.Line);
        Birds(c, rng, lay.Band(0.1f, 0.4f), 5, lay.S(0.02f), Hex(0x3A3A5A));
    }

    /// <summary>
    /// A night scene with its own colours for range, summit and trees, since the shared ones are
    /// meant for daylight. The band of stars, the pale disc and the range are background; the dome
    /// is measured from ox and oy, the top of the summit polygon. Lights are drawn late so that
    /// they shine over the rock.
    /// </summary>
    private static void Observatory(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Night, 0.6f);
        var u = lay.S(1);
        // The milky way as a soft band of dots.
        for (var i = 0; i < 90; i++)
        {
            var t = rng.Float(0, 1);
            var x = lay.X(t);
            // The band crosses the sky diagonally: its middle is at 0.5 of the height on the left
            // and at 0.1 on the right. The random part spreads the dots by 0.08 to either side,
            // and x and y share the same t, which keeps them on the slant.
            var y = lay.Y(0.5f - t * 0.4f + rng.Float(-0.08f, 0.08f));
            Dot(c, x, y, u * rng.Float(0.002f, 0.005f), Hex(0xE8E0FF));
        }

        // The Sun helper is used here with pale cream and lilac colours, so that it reads as a
        // moon in the night sky.
        Sun(c, lay.X(0.85f), lay.Y(0.15f), u * 0.05f, Hex(0xF8F0D8), Hex(0xC8C0F0));
        Range(c, lay, rng, 0.7f, 0.3f, Hex(0x4A4A7A), 0.55f);
        using var summit = Poly(lay.X(0.2f), lay.Y(1.02f), lay.X(0.4f), lay.Y(0.62f), lay.X(0.6f), lay.Y(0.6f), lay.X(0.85f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.2f), lay.Y(0.6f), lay.X(0.85f), lay.Y(1.02f)), u * 0.08f, Hex(0x6A6A9A), Hex(0x3A3A5A), 0.1f, summit);
        Stroke(c, summit, Hex(0x1A1A30), lay.Line);
        // The white dome with its slit open, a telescope peeking out, light spilling from the door.
        var ox = lay.X(0.5f);
        var oy = lay.Y(0.61f);
        using var drum = Rect(ox - u * 0.14f, oy - u * 0.12f, ox + u * 0.14f, oy);
        Fill(c, drum, Hex(0xE8E8F4), lay.Line);
        using var dome = new SKPathBuilder();
        dome.AddArc(new SKRect(ox - u * 0.15f, oy - u * 0.27f, ox + u * 0.15f, oy - u * 0.0f), 180, 180);
        dome.Close();
        Fill(c, dome, Hex(0xF4F4FF), lay.Line);
        using var slit = Rect(ox - u * 0.025f, oy - u * 0.27f, ox + u * 0.025f, oy - u * 0.14f);
        Flat(c, slit, Hex(0x1A1A30));
        Line(c, ox, oy - u * 0.16f, ox + u * 0.08f, oy - u * 0.3f, Hex(0x8A8AA8), lay.S(0.02f));
        using var door = Rect(ox - u * 0.03f, oy - u * 0.08f, ox + u * 0.03f, oy);
        Glow(c, ox, oy - u * 0.04f, u * 0.08f, Hex(0xFFD86A).WithAlpha(180));
        Fill(c, door, Hex(0xFFE9A8), lay.Line);
        // A shooting star, and the path lit by lanterns.
        Line(c, lay.X(0.15f), lay.Y(0.15f), lay.X(0.3f), lay.Y(0.22f), Hex(0xFFF4D0), lay.S(0.006f));
        Dot(c, lay.X(0.3f), lay.Y(0.22f), u * 0.01f, Hex(0xFFFFFF));
        for (var k = 0; k < 5; k++)
        {
            var x = lay.X(0.6f + k * 0.06f);
            var y = lay.Y(0.66f + k * 0.08f);
            Glow(c, x, y, u * 0.04f, Hex(0xFFD86A).WithAlpha(180));
            Dot(c, x, y, u * 0.008f, Hex(0xFFE9A8));
        }

        for (var i = 0; i < 5; i++)
        {
            Fir(c, lay.X(0.05f + i * 0.05f), lay.Y(0.97f), u * rng.Float(0.14f, 0.22f), Hex(0x1E3A3A), lay.Line * 0.8f);
        }
    }

    /// <summary>
    /// The lift is one straight line from a to b, reused by cable, pylons and chairs. The other
    /// items on the piste are placed by hand, with sizes that mostly grow towards the bottom. The
    /// skiers follow the tracks and markers so that they stand on top of them.
    /// </summary>
    private static void SkiSlope(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.35f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.4f, 0.25f, Hex(0xB0B8E0), 0.35f);
        using var piste = Slope(c, lay, rng, 0.42f, 0.05f, Hex(0xF8FAFF), Hex(0xC8D4F0), lay.S(0.1f));
        // Ski tracks curving down, a chair lift up the side, skiers and a snowman.
        for (var k = 0; k < 3; k++)
        {
            using var track = new SKPathBuilder();
            var x0 = lay.X(0.3f + k * 0.15f);
            track.MoveTo(x0, lay.Y(0.45f));
            track.CubicTo(x0 + u * 0.2f, lay.Y(0.6f), x0 - u * 0.2f, lay.Y(0.75f), x0 + u * 0.05f, lay.Y(1.02f));
            Stroke(c, track, Hex(0xA8B8D8), lay.S(0.006f));
        }

        var a = new SKPoint(lay.X(0.92f), lay.Y(0.95f));
        var b = new SKPoint(lay.X(0.65f), lay.Y(0.38f));
        Line(c, a.X, a.Y - u * 0.2f, b.X, b.Y - u * 0.1f, Hex(0x3A3A4A), lay.S(0.004f));
        for (var k = 0; k < 2; k++)
        {
            var t = 0.1f + k * 0.8f;
            var x = a.X + (b.X - a.X) * t;
            var y = a.Y + (b.Y - a.Y) * t;
            Line(c, x, y, x, y - u * 0.2f + (b.Y - a.Y) * 0.0f, Hex(0x5A5A6A), lay.S(0.012f));
        }

        for (var k = 0; k < 4; k++)
        {
            var t = 0.25f + k * 0.18f;
            var x = a.X + (b.X - a.X) * t;
            // The chairs hang on the cable, which is 0.2u above a and 0.1u above b, so this
            // repeats the cable's two end heights and interpolates between them. At t = 0 it gives
            // a.Y - 0.2u and at t = 1 it gives b.Y - 0.1u.
            var y = a.Y - u * 0.2f + (b.Y - u * 0.1f - a.Y + u * 0.2f) * t;
            Line(c, x, y, x, y + u * 0.05f, Hex(0x3A3A4A), lay.S(0.004f));
            using var chair = Rect(x - u * 0.03f, y + u * 0.05f, x + u * 0.03f, y + u * 0.065f);
            Fill(c, chair, Hex(0xE8463A), lay.Line * 0.6f);
            if (k % 2 == 0)
            {
                Dot(c, x, y + u * 0.04f, u * 0.012f, Hex(0x3E8AD8));
            }
        }

        // Piste markers, moguls, a hut with a sun terrace, and ski-school flags.
        for (var k = 0; k < 6; k++)
        {
            var x = lay.X(0.2f + k * 0.08f) + MathF.Sin(k * 1.3f) * u * 0.03f;
            var y = lay.Y(0.5f + k * 0.085f);
            Line(c, x, y, x, y - u * 0.06f, k % 2 == 0 ? Hex(0xE8463A) : Hex(0x3E6AC8), lay.S(0.008f));
        }

        for (var k = 0; k < 8; k++)
        {
            // Eight mounds in two rows of four. The remainder gives the column, and k / 4 is a
            // whole-number division giving 0 for the first four and 1 for the rest, so the rows
            // are at 0.78 and 0.88 of the height. A float divisor would turn the rows into a
            // slant.
            using var mogul = Oval(lay.X(0.08f + (k % 4) * 0.1f), lay.Y(0.78f + k / 4 * 0.1f), u * 0.05f, u * 0.015f);
            Flat(c, mogul, Hex(0xDCE4F6));
            Stroke(c, mogul, Hex(0xB8C4E0), lay.S(0.003f));
        }

        var hx = lay.X(0.2f);
        var hy = lay.Y(0.5f);
        Chalet(c, hx, hy, u * 0.16f, Hex(0xF4EEE0), lay.Line, 1);
        for (var k = 0; k < 3; k++)
        {
            var px = hx + u * (0.12f + k * 0.05f);
            Line(c, px, hy, px, hy - u * 0.05f, Hex(0x5A4A3A), lay.S(0.005f));
            using var parasol = new SKPathBuilder();
            parasol.AddArc(new SKRect(px - u * 0.03f, hy - u * 0.075f, px + u * 0.03f, hy - u * 0.035f), 180, 180);
            parasol.Close();
            Fill(c, parasol, k % 2 == 0 ? Hex(0xE8463A) : Hex(0xFFC928), lay.Line * 0.6f);
        }

        for (var k = 0; k < 4; k++)
        {
            var fx = lay.X(0.72f + k * 0.04f);
            Line(c, fx, lay.Y(0.98f), fx, lay.Y(0.9f), Hex(0x5A5A6A), lay.S(0.005f));
            using var pennant = Poly(fx, lay.Y(0.9f), fx + u * 0.035f, lay.Y(0.91f), fx, lay.Y(0.925f));
            Flat(c, pennant, k % 2 == 0 ? Hex(0xE8463A) : Hex(0x4AA83A));
        }

        Skier(c, lay.X(0.45f), lay.Y(0.7f), u * 0.16f, Hex(0xE8463A), lay.Line);
        Skier(c, lay.X(0.8f), lay.Y(0.75f), u * 0.08f, Hex(0xFFC928), lay.Line);
        Skier(c, lay.X(0.2f), lay.Y(0.68f), u * 0.07f, Hex(0x3E6AC8), lay.Line);
        Skier(c, lay.X(0.3f), lay.Y(0.55f), u * 0.09f, Hex(0x4AA83A), lay.Line);
        Skier(c, lay.X(0.6f), lay.Y(0.9f), u * 0.12f, Hex(0xB05AC8), lay.Line);
        var sx = lay.X(0.12f);
        var sy = lay.Y(0.92f);
        for (var k = 0; k < 3; k++)
        {
            // The balls shrink from 0.07u through 0.052u to 0.034u, and the squared term brings
            // their centres closer as they shrink: 0.05u, 0.12u and 0.17u above the base. Even
            // spacing would leave the small head floating. Drawing from the bottom up lets each
            // ball overlap the one under it.
            using var ball = Circle(sx, sy - u * (0.05f + k * 0.08f - k * k * 0.01f), u * (0.07f - k * 0.018f));
            Fill(c, ball, Hex(0xF8FAFF), lay.Line);
        }

        using var nose = Poly(sx, sy - u * 0.2f, sx + u * 0.05f, sy - u * 0.19f, sx, sy - u * 0.18f);
        Flat(c, nose, Hex(0xF28A1D));
        using var scarf = Rect(sx - u * 0.05f, sy - u * 0.15f, sx + u * 0.05f, sy - u * 0.13f);
        Flat(c, scarf, Hex(0xE8463A));
        for (var i = 0; i < 5; i++)
        {
            Fir(c, lay.X(0.02f + i * 0.05f), lay.Y(0.5f + i * 0.03f), u * 0.12f, Hex(0x2E6A4A), lay.Line * 0.8f);
        }
    }

    /// <summary>
    /// Draws a skier leaning to the right, with (x, y) near the boots and not at the lowest point,
    /// as the skis slope down to 0.2s below y. The skis come first so that the legs stand on them.
    /// Trousers are a darker shade of the suit, so one colour argument dresses the figure.
    /// </summary>
    private static void Skier(SKCanvas c, float x, float y, float s, SKColor suit, float line)
    {
        Line(c, x - s * 0.5f, y + s * 0.05f, x + s * 0.4f, y + s * 0.2f, Hex(0x3A3A4A), s * 0.05f);
        Line(c, x - s * 0.4f, y - s * 0.02f, x + s * 0.5f, y + s * 0.13f, Hex(0x3A3A4A), s * 0.05f);
        using var legs = Poly(x - s * 0.1f, y + s * 0.05f, x + s * 0.05f, y - s * 0.35f, x + s * 0.15f, y - s * 0.3f, x + s * 0.1f, y + s * 0.1f);
        Fill(c, legs, Dark(suit, 0.3f), line);
        using var body = Poly(x, y - s * 0.3f, x + s * 0.1f, y - s * 0.75f, x + s * 0.25f, y - s * 0.7f, x + s * 0.18f, y - s * 0.3f);
        Fill(c, body, suit, line);
        using var head = Circle(x + s * 0.2f, y - s * 0.85f, s * 0.1f);
        Fill(c, head, Hex(0xF0C8A0), line);
        using var hat = new SKPathBuilder();
        hat.AddArc(new SKRect(x + s * 0.1f, y - s * 0.97f, x + s * 0.3f, y - s * 0.77f), 180, 180);
        Fill(c, hat, Hex(0xFFC928), line * 0.7f);
        Line(c, x + s * 0.2f, y - s * 0.55f, x + s * 0.45f, y - s * 0.05f, Hex(0x5A5A6A), s * 0.03f);
    }

    /// <summary>
    /// The clouds are painted before the needle of rock, so it rises in front of them, and the near
    /// slope is painted after it to cover its foot. The buildings are measured from mx and my, the
    /// middle of the needle's top edge.
    /// </summary>
    private static void Monastery(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.5f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.6f, 0.3f, Hex(0xB0A0C8), 0.5f);
        for (var i = 0; i < 5; i++)
        {
            Cloud(c, lay.X(i / 4f), lay.Y(0.68f + (i % 2) * 0.05f), u * 0.25f, Hex(0xFFE8F0), lay.Line * 0.7f, rng);
        }

        // A needle of rock with the monastery perched on top, stairs cut into the side.
        using var needle = Poly(lay.X(0.3f), lay.Y(1.02f), lay.X(0.38f), lay.Y(0.55f), lay.X(0.42f), lay.Y(0.38f), lay.X(0.62f), lay.Y(0.36f), lay.X(0.66f), lay.Y(0.6f), lay.X(0.72f), lay.Y(1.02f));
        Mesh(c, rng, new SKRect(lay.X(0.3f), lay.Y(0.36f), lay.X(0.72f), lay.Y(1.02f)), u * 0.07f, Hex(0xC8A08A), Hex(0x6A4A5A), 0.1f, needle);
        Stroke(c, needle, Hex(0x3A2A30), lay.Line);
        var mx = lay.X(0.52f);
        // The needle's top runs from 0.38 of the height at 0.42 of the width to 0.36 at 0.62.
        // Halfway along, at 0.52, it is at 0.37, which is the ground line used here for the
        // buildings.
        var my = lay.Y(0.37f);
        using var hall = Rect(mx - u * 0.16f, my - u * 0.14f, mx + u * 0.16f, my);
        Fill(c, hall, Hex(0xF4EEE0), lay.Line);
        using var roof = Poly(mx - u * 0.2f, my - u * 0.13f, mx - u * 0.12f, my - u * 0.22f, mx + u * 0.12f, my - u * 0.22f, mx + u * 0.2f, my - u * 0.13f);
        Fill(c, roof, Hex(0xC8463A), lay.Line);
        using var bell = Rect(mx + u * 0.08f, my - u * 0.34f, mx + u * 0.14f, my - u * 0.2f);
        Fill(c, bell, Hex(0xF4EEE0), lay.Line);
        using var bellRoof = Poly(mx + u * 0.07f, my - u * 0.34f, mx + u * 0.11f, my - u * 0.4f, mx + u * 0.15f, my - u * 0.34f);
        Fill(c, bellRoof, Hex(0xC8463A), lay.Line);
        for (var k = 0; k < 4; k++)
        {
            using var arch = Rect(mx - u * 0.13f + k * u * 0.07f, my - u * 0.1f, mx - u * 0.09f + k * u * 0.07f, my - u * 0.04f, u * 0.015f);
            Fill(c, arch, Hex(0xFFE9A8), lay.Line * 0.7f);
        }

        for (var k = 0; k < 12; k++)
        {
            // Twelve short strokes make the stair. They descend from 0.4 to about 0.9 of the
            // height while drifting right with the needle's edge, and the sine of k adds a sway of
            // up to 0.02u so that the steps wind down the rock.
            var t = k / 12f;
            var x = lay.X(0.62f + t * 0.08f) + MathF.Sin(k) * u * 0.02f;
            var y = lay.Y(0.4f + t * 0.55f);
            Line(c, x - u * 0.02f, y, x + u * 0.02f, y, Hex(0xF4EEE0), lay.S(0.008f));
        }

        for (var i = 0; i < 3; i++)
        {
            Fir(c, lay.X(0.4f + i * 0.1f), lay.Y(0.39f), u * 0.08f, Pine, lay.Line * 0.7f);
        }

        Birds(c, rng, lay.Band(0.1f, 0.35f), 6, lay.S(0.02f), Hex(0x3A3A5A));
        using var near = Slope(c, lay, rng, 0.92f, 0.02f, Hex(0x8AC85A), Hex(0x3E8A3A), lay.S(0.08f));
        Flowers(c, rng, near, 20, lay.S(0.02f), Hex(0xFFFFFF), Hex(0xFFD23F));
    }

    /// <summary>
    /// The road is the main element and is drawn after the snow, stream, chapel, cows and firs, so
    /// it crosses over anything in its way. Only the hospice, bus and cyclist are painted on top.
    /// These three, and the cows, are set by hand to the heights of the road's legs.
    /// </summary>
    private static void HairpinPass(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.3f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.35f, 0.25f, Hex(0x9AA0C8), 0.5f);
        using var slope = Slope(c, lay, rng, 0.36f, 0.02f, Hex(0xA8D070), Hex(0x5A9A40), lay.S(0.11f));
        // Something different beside each leg of the road: snow, a chapel, a stream, cows, firs.
        for (var i = 0; i < 5; i++)
        {
            using var snow = Oval(lay.X(0.15f + i * 0.18f), lay.Y(0.41f + (i % 2) * 0.02f), u * 0.07f, u * 0.015f);
            Fill(c, snow, Hex(0xF4F8FF), lay.Line * 0.5f);
        }

        using var stream = new SKPathBuilder();
        stream.MoveTo(lay.X(0.72f), lay.Y(0.38f));
        stream.CubicTo(lay.X(0.66f), lay.Y(0.6f), lay.X(0.8f), lay.Y(0.75f), lay.X(0.74f), lay.Y(1.02f));
        using var brook = stream.Detach();
        Stroke(c, brook, Hex(0x3A8AC8), lay.S(0.03f));
        Stroke(c, brook, Hex(0x9AD8F8), lay.S(0.015f));
        var chx = lay.X(0.1f);
        var chy = lay.Y(0.97f);
        using var chapel = Rect(chx - u * 0.04f, chy - u * 0.06f, chx + u * 0.04f, chy);
        Fill(c, chapel, Hex(0xF4EEE0), lay.Line * 0.8f);
        using var chapelRoof = Poly(chx - u * 0.05f, chy - u * 0.055f, chx, chy - u * 0.1f, chx + u * 0.05f, chy - u * 0.055f);
        Fill(c, chapelRoof, Hex(0x8A4A3A), lay.Line * 0.8f);
        Line(c, chx, chy - u * 0.1f, chx, chy - u * 0.13f, Hex(0x3A2A2A), lay.S(0.004f));
        for (var k = 0; k < 3; k++)
        {
            // The cows stand at 0.828 of the height, between the road's legs at 0.86 and 0.76.
            // They are kept small, at 0.035u, so that they fit into that strip; the road is
            // painted later and would cover larger ones.
            Cow(c, lay.X(0.3f + k * 0.12f), lay.Y(0.828f), u * 0.035f, lay.Line * 0.6f, k == 1);
        }

        for (var i = 0; i < 10; i++)
        {
            // Picks one of four columns near the sides and shifts it by at most 0.02, so firs fall
            // within 0.02 to 0.12 or 0.88 to 0.98 of the width. This keeps most of the road's
            // zigzag free, whatever the random source gives.
            Fir(c, lay.X(rng.Pick([0.04f, 0.1f, 0.9f, 0.96f]) + rng.Float(-0.02f, 0.02f)), lay.Y(rng.Float(0.45f, 1.0f)), u * rng.Float(0.06f, 0.11f), Pine, lay.Line * 0.7f);
        }

        // The road zig-zags up in slanting legs to the pass hospice; a post bus climbs it.
        using var road = new SKPathBuilder();
        road.MoveTo(lay.X(0.3f), lay.Y(1.05f));
        var turns = 5;
        var y = lay.Y(0.96f);
        // Each pass draws one leg and the bend at its end, then moves up by a tenth of the height.
        // The first pass runs to (0.84, 0.96) and bends up to (0.84, 0.86); the second runs across
        // to (0.16, 0.86). After five passes y is 0.46 on the right, from where the last line goes
        // to the hospice at (0.5, 0.42).
        for (var k = 0; k < turns; k++)
        {
            var right = k % 2 == 0;
            var xa = lay.X(right ? 0.84f : 0.16f);
            var next = y - lay.H * 0.1f;
            road.LineTo(xa, y);
            // The control point lies 0.08u outside the leg's end and halfway up, so the bend
            // swings out by half of that, 0.04u, away from the middle. The sign follows the side,
            // or every second bend would turn inwards.
            road.QuadTo(xa + (right ? u * 0.08f : -u * 0.08f), (y + next) / 2, xa, next);
            y = next;
        }

        road.LineTo(lay.X(0.5f), lay.Y(0.42f));
        using var route = road.Detach();
        // Three strokes along one route build the road: a dark one, a lighter one that leaves
        // 0.007 of the dark on each side as a kerb, and the dashed centre line. They must keep
        // this order, as each is narrower than the one it lies on.
        Stroke(c, route, Hex(0x5A5A6A), lay.S(0.05f));
        Stroke(c, route, Hex(0x8A8A9A), lay.S(0.036f));
        // Dashes and gaps are both 0.02u long, measured along the route, so the marking bends with
        // the road. The paint refers to this effect; both are disposed at the end of the method,
        // after the drawing is done.
        using var dash = SKPathEffect.CreateDash([u * 0.02f, u * 0.02f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Hex(0xF4F1E8), StrokeWidth = lay.S(0.004f), PathEffect = dash };
        c.DrawPath(route, paint);
        var hx = lay.X(0.5f);
        var hy = lay.Y(0.42f);
        using var hospice = Rect(hx - u * 0.1f, hy - u * 0.1f, hx + u * 0.1f, hy);
        Fill(c, hospice, Hex(0xE8E0D0), lay.Line);
        using var hospiceRoof = Poly(hx - u * 0.12f, hy - u * 0.095f, hx, hy - u * 0.15f, hx + u * 0.12f, hy - u * 0.095f);
        Fill(c, hospiceRoof, Hex(0x5A5A6A), lay.Line);
        for (var w = 0; w < 4; w++)
        {
            using var pane = Rect(hx - u * 0.08f + w * u * 0.045f, hy - u * 0.075f, hx - u * 0.06f + w * u * 0.045f, hy - u * 0.045f);
            Fill(c, pane, Hex(0xFFE9A8), lay.Line * 0.5f);
        }

        Line(c, hx + u * 0.13f, hy, hx + u * 0.13f, hy - u * 0.13f, Hex(0xE8E0D0), lay.S(0.005f));
        using var flag = Rect(hx + u * 0.13f, hy - u * 0.13f, hx + u * 0.19f, hy - u * 0.09f);
        Flat(c, flag, Hex(0xE8463A));
        var bx = lay.X(0.55f);
        // The wheels sit at 0.87 of the height, on the road leg at 0.86. The cyclist below uses
        // 0.66, the height of the leg two bends further up. Changing the step of the zigzag would
        // leave both of them off the road.
        var by = lay.Y(0.87f);
        using var bus = Rect(bx - u * 0.1f, by - u * 0.08f, bx + u * 0.1f, by, u * 0.015f);
        Fill(c, bus, Hex(0xFFC928), lay.Line);
        for (var w = 0; w < 4; w++)
        {
            using var pane = Rect(bx - u * 0.085f + w * u * 0.045f, by - u * 0.07f, bx - u * 0.05f + w * u * 0.045f, by - u * 0.04f, u * 0.005f);
            Fill(c, pane, Hex(0xC8ECFF), lay.Line * 0.5f);
        }

        Line(c, bx - u * 0.1f, by - u * 0.02f, bx + u * 0.1f, by - u * 0.02f, Hex(0xE8463A), lay.S(0.008f));
        Dot(c, bx - u * 0.06f, by, u * 0.018f, Hex(0x2A2A3A));
        Dot(c, bx + u * 0.06f, by, u * 0.018f, Hex(0x2A2A3A));
        // A cyclist two bends higher.
        var cx = lay.X(0.35f);
        var cy = lay.Y(0.66f);
        using var w1 = Circle(cx - u * 0.03f, cy, u * 0.022f);
        Stroke(c, w1, Hex(0x2A2A3A), lay.S(0.005f));
        using var w2 = Circle(cx + u * 0.03f, cy, u * 0.022f);
        Stroke(c, w2, Hex(0x2A2A3A), lay.S(0.005f));
        Line(c, cx - u * 0.03f, cy, cx + u * 0.01f, cy - u * 0.04f, Hex(0xE8463A), lay.S(0.008f));
        Line(c, cx + u * 0.01f, cy - u * 0.04f, cx + u * 0.03f, cy, Hex(0xE8463A), lay.S(0.008f));
        Line(c, cx, cy - u * 0.04f, cx + u * 0.005f, cy - u * 0.07f, Hex(0x3E6AC8), lay.S(0.012f));
        Dot(c, cx + u * 0.008f, cy - u * 0.085f, u * 0.013f, Hex(0xF0C8A0));
    }
}
