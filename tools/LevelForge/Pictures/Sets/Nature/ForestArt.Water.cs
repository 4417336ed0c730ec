/*
 * Paints three water scenes for the forest set, each laid over the shared forest background. Each
 * scene method wraps the canvas, box and random source in a Kit, calls Woods first, and then
 * paints from back to front, so later shapes hide parts of earlier ones and the order of the calls
 * matters. Positions are fractions of the box and sizes are multiples of k.U. The scenes are
 * reached through the Subjects list in the other half of the class, and they share no state of
 * their own beyond the colours in Day.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>The forest's water: a dam, a fall and a brook under a bridge.</summary>
public sealed partial class ForestArt
{
    private static void BeaverDam(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Woods(k, Day, horizon);
        // Woods has already painted grass down to the bottom of the box, so the pond goes over it.
        // Its lower edge at 0.66 runs under the mud bank, whose top sits at 0.62 to 0.64, which
        // leaves no strip of grass between them.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.45f), k.Box.Right, k.Y(0.66f)), C(0x8CCBEA), C(0x3E8FB8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.47f), k.Box.Right, k.Y(0.64f)), 30, C(0xD8F0FF));
        // The dam: a mud bank heaped with criss-crossed sticks across the water, water spilling over it.
        k.Blob(C(0x7A5A3E), 1f, k.Box.Left - k.U * 5, k.Y(0.64f), k.X(0.5f), k.Y(0.62f), k.Box.Right + k.U * 5, k.Y(0.64f), k.Box.Right + k.U * 5, k.Y(0.76f), k.Box.Left - k.U * 5, k.Y(0.76f));
        for (var i = 0; i < 46; i++)
        {
            var sx = k.R(k.Box.Left, k.Box.Right);
            // Stick centres stay between 0.63 and 0.74, inside the bank. The ends are the centre
            // plus and minus len along angle a, so a stick is twice len long and leans at most
            // half a radian either way.
            var sy = k.Y(k.R(0.63f, 0.74f));
            var len = k.U * k.R(6f, 12f);
            var a = k.R(-0.5f, 0.5f);
            k.Lines(Kit.Mix(C(0x8A5A3B), C(0xC09060), k.R(0f, 1f)), k.U * 1.6f, sx - MathF.Cos(a) * len, sy - MathF.Sin(a) * len, sx + MathF.Cos(a) * len, sy + MathF.Sin(a) * len);
        }

        // Painted after the sticks so that it cuts off the bank and any stick ends hanging below
        // 0.75. The spill curves that follow start at 0.74, just above this edge, and so join the
        // dam to the lower water.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.75f), k.Box.Right, k.Box.Bottom), C(0x5AA8D0), C(0x2E7FA8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.77f), k.Box.Right, k.Box.Bottom), 30, C(0xD8F0FF));
        for (var i = 0; i < 5; i++)
        {
            var fx = k.X(0.1f + i * 0.2f);
            k.Curve(Kit.Fade(SKColors.White, 0.8f), k.U * 1.2f, fx, k.Y(0.74f), fx + k.U, k.Y(0.77f), fx + k.U * 3, k.Y(0.8f));
        }

        k.Stones(new SKRect(k.Box.Left, k.Y(0.9f), k.Box.Right, k.Box.Bottom), 10, C(0x8E8B84));

        // The lodge: a dome of sticks on the pond; cattails at the water's edge.
        var lx = k.X(0.84f);
        var ly = k.Y(0.6f);
        using (var lodge = new SKPathBuilder())
        {
            lodge.MoveTo(lx - k.U * 15, ly);
            // Both control points are 16 U up, but a cubic reaches three quarters of that height,
            // so the dome is 12 U tall on a base 30 U wide.
            lodge.CubicTo(lx - k.U * 12, ly - k.U * 16, lx + k.U * 12, ly - k.U * 16, lx + k.U * 15, ly);
            lodge.Close();
            k.Shape(lodge, C(0x8A6042));
            using var clip = lodge.Snapshot();
            k.Hatch(clip, C(0x5B3B27), k.U * 2.2f, k.U * 0.6f, 1f);
            k.Hatch(clip, C(0xB08050), k.U * 3f, k.U * 0.5f, -0.8f);
        }

        for (var i = 0; i < 6; i++)
        {
            var rx = k.X(0.03f) + i * k.U * 2.5f;
            // The stem tip leans by i % 3, giving 0, 1 or 2 U in turn. The box below repeats the
            // same offset to stay centred on its stem, so the two must change together.
            k.Curve(C(0x4E8A3A), k.U * 0.9f, rx, k.Y(0.66f), rx + k.U * 2, k.Y(0.56f), rx + k.U * (i % 3), k.Y(0.46f));
            k.Box2(rx + k.U * (i % 3) - k.U, k.Y(0.46f), rx + k.U * (i % 3) + k.U, k.Y(0.5f), C(0x7A5236), k.U);
        }

        // A second beaver swims across, its wake spreading behind.
        var wx = k.X(0.3f);
        var wy = k.Y(0.53f);
        // One line through three points: the arms trail 14 U to the left and meet at the swimmer,
        // so it heads right. The oval is drawn next and covers the point where they meet.
        k.Lines(C(0xE8F6FF), k.U * 0.7f, wx - k.U * 14, wy - k.U * 3, wx, wy, wx - k.U * 14, wy + k.U * 3);
        k.Oval(wx, wy, k.U * 4, k.U * 2, C(0x8A5A3B));
        k.Bead(wx + k.U * 2, wy - k.U * 0.6f, k.U * 0.6f);

        var x = k.X(0.5f);
        var y = k.Y(0.66f);
        // The large beaver is measured in s, so changing this one number resizes it in proportion,
        // apart from the thickness of the tail hatching. The tail comes first because it reaches
        // to x - 0.3 s while the body starts at x - 0.7 s, and the body hides the overlap.
        var s = k.U * 20;
        k.Oval(x - s * 0.9f, y + s * 0.1f, s * 0.6f, s * 0.2f, C(0x5B4030));
        k.Hatch(Ellipse(x - s * 0.9f, y + s * 0.1f, s * 0.6f, s * 0.2f), C(0x3E2A1E), s * 0.1f, k.U * 0.4f);
        k.Oval(x, y - s * 0.2f, s * 0.7f, s * 0.5f, C(0x8A5A3B));
        k.Circle(x + s * 0.55f, y - s * 0.6f, s * 0.35f, C(0x8A5A3B));
        k.Circle(x + s * 0.35f, y - s * 0.9f, s * 0.1f, C(0x8A5A3B));
        k.Oval(x + s * 0.85f, y - s * 0.55f, s * 0.16f, s * 0.12f, C(0xC99A6E));
        k.Dot(x + s * 0.97f, y - s * 0.6f, s * 0.05f, C(0x2B1D16));
        k.Box2(x + s * 0.75f, y - s * 0.45f, x + s * 0.87f, y - s * 0.33f, C(0xF4EBD8), s * 0.02f, 0.5f);
        k.Bead(x + s * 0.65f, y - s * 0.72f, s * 0.06f);
        k.Lines(C(0xB08050), s * 0.08f, x + s * 0.6f, y - s * 0.3f, x + s * 1.4f, y - s * 0.5f);
        // The leaf starts at the stick's far end, x + 1.4 s and y - 0.5 s, so move both together.
        k.Leaf(x + s * 1.4f, y - s * 0.5f, x + s * 1.7f, y - s * 0.7f, s * 0.08f, C(0x5DAE4F));
        k.Fern(k.X(0.06f), k.Y(0.5f), k.U * 10, C(0x4E9A52));
    }
    /// <summary>
    /// Builds an oval path from a centre and two half-widths, so an rx of 6 gives a path 12 wide.
    /// Detach hands the finished path to the caller, and only the builder is disposed here.
    /// </summary>
    private static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }
    private static void Waterfall(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.3f);
        Woods(k, Day, horizon);
        // Cliffs of stacked boulders either side, each its own shade, with moss, ferns and flowers on the ledges.
        foreach (var left in new[] { true, false })
        {
            // The cliffs run 4 U past the outer edges of the box and stop at 0.4 and 0.6, leaving
            // the middle fifth for the fall.
            var x0 = left ? k.Box.Left - k.U * 4 : k.X(0.6f);
            var x1 = left ? k.X(0.4f) : k.Box.Right + k.U * 4;
            var row = 0;
            for (var y = k.Y(0.2f); y < k.Y(0.8f); y += k.U * 9, row++)
            {
                // Odd rows start 6 U further in, half the 12 U step, so the joints of neighbouring
                // rows don't line up.
                for (var x = x0 + (row % 2) * k.U * 6; x < x1; x += k.U * 12)
                {
                    var w = k.U * k.R(6.5f, 8f);
                    // Keeps a boulder's centre at least 0.8 w inside the cliff: with w at 7 U, a
                    // stone at x0 moves to x0 + 5.6 U. Math.Clamp throws when its lower bound
                    // exceeds its upper one, so a cliff must be at least 1.6 w wide.
                    var rx = Math.Clamp(x, x0 + w * 0.8f, x1 - w * 0.8f);
                    var tints = new[] { C(0x8E8B84), C(0xB8B0A4), C(0xA08A78), C(0x8A94A0), C(0xC4B8A0) };
                    k.Rock(rx, y + k.U * 9, w, k.U * k.R(9f, 11f), Kit.Mix(tints[k.Rng.Next(tints.Length)], SKColors.White, k.R(0f, 0.15f)));
                    if (k.Rng.Chance(0.3))
                    {
                        k.Blob(C(0x7CC25F), 0.5f, rx - w * 0.6f, y + k.U * 2.5f, rx - w * 0.1f, y + k.U * 0.5f, rx + w * 0.5f, y + k.U * 2f, rx, y + k.U * 3.5f);
                    }
                }

                {
                    // One moss patch per row and side. The 6 U margin matches the patch's
                    // half-width, so it stays within the cliff.
                    var mx = k.R(x0 + k.U * 6, x1 - k.U * 6);
                    k.Blob(C(0x6DB85A), 0.6f, mx - k.U * 6, y + k.U * 2, mx, y - k.U * 1.5f, mx + k.U * 6, y + k.U * 2, mx, y + k.U * 3.5f);
                    if (k.Rng.Chance(0.5))
                    {
                        k.Fern(mx + k.U * 3, y + k.U * 2, k.U * 6, C(0x4E9A52));
                    }
                    else
                    {
                        k.Flower(mx - k.U * 2, y, k.U * 1.2f, C(0xF7C6E0));
                        k.Flower(mx + k.U * 2, y + k.U, k.U * 1.1f, C(0xFFE066));
                    }
                }
            }
        }

        // Slightly wider than the gap between the cliffs, 0.38 to 0.62 against 0.4 to 0.6, so it
        // overlaps their inner edges and no forest shows at the sides.
        k.Gradient(new SKRect(k.X(0.38f), k.Y(0.24f), k.X(0.62f), k.Y(0.78f)), C(0xBFE8FA), C(0x6FC0E8));
        for (var i = 0; i < 9; i++)
        {
            var fx = k.X(0.39f + i * 0.027f);
            // The starts cycle through three heights and the ends through two, so the pairing
            // repeats after six threads. Thread 1 runs from 0.30 to 0.62, and thread 2 from 0.35
            // to 0.70.
            k.Lines(C(0xF0FAFF), k.U * 0.8f, fx, k.Y(0.25f + i % 3 * 0.05f), fx, k.Y(0.7f - i % 2 * 0.08f));
        }

        // Foam bands down the fall, each at its own height.
        for (var i = 0; i < 5; i++)
        {
            var fy = k.Y(0.3f + i * 0.1f);
            k.Curve(Kit.Fade(SKColors.White, 0.5f), k.U * 0.9f, k.X(0.39f), fy, k.X(0.45f), fy + k.U * (i % 2 == 0 ? 2 : -2), k.X(0.52f), fy, k.X(0.61f), fy + k.U * 1.5f);
        }

        // Painted over the feet of the cliffs and begins at 0.78, exactly where the fall ends. The
        // foam circles below then hide that seam.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.78f), k.Box.Right, k.Box.Bottom), C(0x5AB0DA), C(0x2E7FA8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.8f), k.Box.Right, k.Box.Bottom), 30, C(0xE0F4FF));
        for (var i = 0; i < 8; i++)
        {
            k.Circle(k.X(0.42f + i * 0.022f), k.Y(0.78f) + k.U * k.R(-1f, 1f), k.U * k.R(2f, 3.5f), C(0xF4FBFF), 0.4f);
        }

        k.Rock(k.X(0.15f), k.Y(0.92f), k.U * 9, k.U * 6, C(0x8E8B84));
        k.Rock(k.X(0.8f), k.Y(0.95f), k.U * 11, k.U * 7, C(0x9C9A94));
        k.LilyPad(k.X(0.3f), k.Y(0.86f), k.U * 4);
        k.LilyPad(k.X(0.66f), k.Y(0.9f), k.U * 5);
        Fish(k, k.X(0.6f), k.Y(0.82f), k.U * 4, -0.5f);
        k.Curve(Kit.Bark, k.U * 1.6f, k.Box.Right, k.Y(0.55f), k.X(0.85f), k.Y(0.58f), k.X(0.75f), k.Y(0.57f));
        k.Bird(k.X(0.82f), k.Y(0.535f), k.U * 4, C(0x2E8AD8), C(0xF08A3A), C(0x2B2B2B));
        // A rainbow in the spray.
        var colours = new[] { C(0xFF6B6B), C(0xFFB84D), C(0xFFE66D), C(0x7BD389), C(0x6FB7FF) };
        for (var i = 0; i < colours.Length; i++)
        {
            using var arc = new SKPathBuilder();
            // The radii shrink by 1.5 U, the same as the stroke width, so the bands touch without
            // gaps: 22, 20.5, 19, 17.5 and 16 U.
            var r = k.U * (22 - i * 1.5f);
            // Skia measures angles clockwise from the right, so 270 is the top. Sweeping 140
            // degrees from 200 ends at 340, which leaves the bow symmetrical with both ends 20
            // degrees above the waterline.
            arc.AddArc(new SKRect(k.X(0.5f) - r, k.Y(0.78f) - r, k.X(0.5f) + r, k.Y(0.78f) + r), 200, 140);
            k.Stroke(arc, Kit.Fade(colours[i], 0.55f), k.U * 1.5f);
        }
    }
    private static void StoneBridge(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Woods(k, Day, horizon, leafy: true);
        k.Stream(k.Y(0.6f), k.Y(0.82f), C(0x4FA3D9));
        Fish(k, k.X(0.12f), k.Y(0.76f), k.U * 4, 0.2f);
        Fish(k, k.X(0.85f), k.Y(0.78f), k.U * 3.5f, -0.3f);

        // The arch: a band of stones with a dark opening over the brook.
        var x = k.X(0.5f);
        var top = k.Y(0.45f);
        var span = k.W * 0.3f;
        using (var bridge = new SKPathBuilder())
        {
            bridge.MoveTo(x - span * 1.4f, k.Y(0.7f));
            // A quadratic curve passes halfway between its ends and its control point, so the
            // crown lies midway between 0.7 and top - 8 U, well below the control point. The lower
            // curve runs back from right to left, closing the band without crossing itself.
            bridge.QuadTo(x, top - k.U * 8, x + span * 1.4f, k.Y(0.7f));
            bridge.LineTo(x + span * 0.9f, k.Y(0.74f));
            bridge.QuadTo(x, top + k.U * 4, x - span * 0.9f, k.Y(0.74f));
            bridge.Close();
            k.Shape(bridge, C(0xB9AE9C));
            using var clip = bridge.Snapshot();
            k.Canvas.Save();
            // Limits the masonry lines, which span the whole box, to the arch. The matching
            // Restore must come before the parapet, which rises above the arch and would be cut
            // away by this clip.
            k.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            for (var row = 0; row < 8; row++)
            {
                var y = top - k.U * 6 + row * k.U * 4;
                k.Lines(C(0x8A8070), k.U * 0.5f, k.Box.Left, y, k.Box.Right, y);
                for (var c = 0; c < 20; c++)
                {
                    var bx = k.X(c / 20f) + (row % 2) * k.U * 3;
                    k.Lines(C(0x8A8070), k.U * 0.5f, bx, y, bx, y + k.U * 4);
                }
            }

            k.Canvas.Restore();
        }

        // A parapet along the same curve as the arch, with a post every few stones.
        using (var rail = new SKPathBuilder())
        {
            rail.MoveTo(x - span * 1.4f, k.Y(0.7f) - k.U * 5);
            // The arch's upper curve with its ends and control point all raised by 5 U. Stroking
            // it wide and dark, then narrow and light, leaves a dark rim of 0.5 U on both sides.
            rail.QuadTo(x, top - k.U * 13, x + span * 1.4f, k.Y(0.7f) - k.U * 5);
            k.Stroke(rail, C(0x5B5248), k.U * 2.4f);
            k.Stroke(rail, C(0xCFC6B4), k.U * 1.4f);
        }

        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var px = x - span * 1.4f + span * 2.8f * t;
            // Evaluates the arch's upper curve at t. The control point is midway between the ends,
            // so x grows evenly with t and px needs no such formula. At t = 0.5 this gives half of
            // 0.7's height plus half of top - 8 U. Posts rise 5 U from here and so end on the
            // rail's centre line.
            var baseY = k.Y(0.7f) * (1 - t) * (1 - t) + (top - k.U * 8) * 2 * t * (1 - t) + k.Y(0.7f) * t * t;
            k.Box2(px - k.U, baseY - k.U * 5, px + k.U, baseY, C(0xB9AE9C), k.U * 0.3f, 0.6f);
        }
        // The arch's tips lie 1.4 times 0.3 of the width from the centre, at 0.08 and 0.92, so the
        // two bushes cover them.
        k.Bush(k.X(0.08f), k.Y(0.72f), k.U * 10, C(0x4E9A52), C(0xF49AC1));
        k.Bush(k.X(0.92f), k.Y(0.72f), k.U * 11, C(0x5FA85E), C(0xFFFFFF));
        k.Stones(new SKRect(k.Box.Left, k.Y(0.82f), k.Box.Right, k.Y(0.9f)), 18, C(0xA9A39A));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 18, C(0xFFE066), C(0xC9B8F5));
        k.Bird(k.X(0.55f), k.Y(0.38f), k.U * 4, C(0xD8452F), C(0xF0C090), C(0xF0A43A));
    }
}
