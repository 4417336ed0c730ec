using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Decides how much of a frame's draw list a backend takes from pictures it kept of earlier
/// frames instead of drawing it again. Only the shown commands count (from the first one not
/// hidden under a later opaque one). The top picture holds what the last two drawn frames share
/// from their start: the background, the board and the resting pieces while one piece is dragged
/// above them, or a screen under a popup that fades in. When a change reaches into it (a piece
/// lifted or placed), the part that stayed the same for as long as the top picture lived becomes
/// the base picture, and the next top pictures are drawn over a copy of it, so that such a change
/// costs only what lies above the base. A picture is reused only while every one of its commands
/// is the same: the same texture at the same version, corners, source, colour, clip and text.
/// Any change among them, or another surface size, drops it: a wrong picture is worse than a slow
/// one. Storage is kept between frames, so planning a steady frame allocates nothing.
/// </summary>
public sealed class StaticPrefixCache
{
    /// <summary>Fewer commands than this are cheaper to draw than to keep.</summary>
    public const int MinimumCommands = 16;

    private readonly DrawListSnapshot _last = new();
    private readonly DrawListSnapshot _base = new();
    private readonly DrawListSnapshot _top = new();
    private readonly DrawListSnapshot _tail = new();
    private Rect[] _tailBoxes = new Rect[64];
    private Rect[] _fittingBoxes = new Rect[64];
    private Point _surface;

    /// <summary>How many commands the base and the top picture hold; 0 when there is none.</summary>
    public int BaseCount => _base.Count;

    public int TopCount => _top.Count;

    /// <summary>
    /// Plans the drawing of <paramref name="list"/> on <paramref name="surface"/>, whose first shown
    /// command is <paramref name="first"/>. Call it for every frame that is drawn, in order; a
    /// caller that cannot build a picture it was told to build must call <see cref="Invalidate"/>.
    /// </summary>
    public KeptPlan Plan(DrawList list, Point surface, int first)
    {
        if (surface != _surface)
        {
            Invalidate();
            _surface = surface;
        }

        var plan = new KeptPlan { First = first };
        var count = list.Count;
        var shown = count - first;
        var stable = _last.MatchingRun(list, first, 0);
        var stableTail = Math.Min(_last.MatchingTail(list, first), Math.Min(shown, _last.Count) - stable);
        _last.Take(list, first, shown);

        if (_base.Count > 0 && _base.MatchingRun(list, first, 0) < _base.Count)
        {
            _base.Invalidate();
        }

        var top = _top.Count;
        var tail = _tail.Count;
        if (top > 0)
        {
            var held = _top.MatchingRun(list, first, 0);
            if (held < top)
            {
                // What held through the top picture's whole life is likely to hold on: keep it as the base.
                DropTop();
                top = tail = 0;
                if (_base.Count == 0 && held >= MinimumCommands)
                {
                    _base.Take(list, first, held);
                    plan.BuildBase = true;
                }
            }
            else if (tail > 0 && (top + tail > shown || _tail.MatchingTail(list, first + top) < tail || Overlaps(list, first + top, count - tail, _tailBoxes, tail)))
            {
                DropTop();
                top = tail = 0;
            }
        }

        var baseCount = _base.Count;
        plan.BaseEnd = baseCount > 0 ? first + baseCount : 0;

        // The top picture is built anew only when that is worth it: when it takes in more than
        // half of what is drawn directly now.
        var fitting = FittingTail(list, first + stable, stableTail);
        if (top > 0 && (stable - top) + (fitting - tail) <= (shown - top - tail) / 2)
        {
            plan.TopEnd = first + top;
            plan.Tail = tail;
            return plan;
        }

        if (stable < shown && stable + fitting - baseCount >= MinimumCommands)
        {
            _top.Take(list, first, stable);
            _tail.Take(list, count - fitting, fitting);
            (_tailBoxes, _fittingBoxes) = (_fittingBoxes, _tailBoxes);
            plan.TopEnd = first + stable;
            plan.Tail = fitting;
            plan.BuildTop = true;
        }
        else if (top > 0)
        {
            plan.TopEnd = first + top;
            plan.Tail = tail;
        }

        return plan;
    }

    public void Invalidate()
    {
        _last.Invalidate();
        _base.Invalidate();
        DropTop();
    }

    private void DropTop()
    {
        _top.Invalidate();
        _tail.Invalidate();
    }

    /// <summary>
    /// How many of the last <paramref name="wanted"/> commands of <paramref name="list"/> the top
    /// picture can hold: all when none of them overlaps what lies between them and
    /// <paramref name="middle"/> (then that middle may be drawn after them without changing the
    /// picture), else none. Their boxes are left in the fitting boxes.
    /// </summary>
    private int FittingTail(DrawList list, int middle, int wanted)
    {
        var count = list.Count;
        if (wanted <= 0)
        {
            return 0;
        }

        if (_fittingBoxes.Length < wanted)
        {
            _fittingBoxes = new Rect[Math.Max(wanted, _fittingBoxes.Length * 2)];
        }

        for (var i = 0; i < wanted; i++)
        {
            _fittingBoxes[i] = Bounds(list.Commands[count - wanted + i]);
        }

        return Overlaps(list, middle, count - wanted, _fittingBoxes, wanted) ? 0 : wanted;
    }

    /// <summary>Where a command may paint: a text's measured line with half its size around it for overhangs and bold.</summary>
    private static Rect Bounds(in DrawCommand c)
    {
        if (c.Kind == DrawCommandKind.Quad)
        {
            return DrawBatcher.Box(c);
        }

        if (c.Text == null || c.Font == null)
        {
            return new Rect(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);
        }

        var size = c.Font.Measure(c.Text, c.FontSize);
        var margin = c.FontSize / 2f;
        return new Rect(c.P0.X - margin, c.P0.Y - margin, size.X + (2f * margin), size.Y + (2f * margin));
    }

    private static bool Overlaps(DrawList list, int from, int end, Rect[] boxes, int count)
    {
        var commands = list.Commands;
        for (var i = from; i < end; i++)
        {
            var box = Bounds(commands[i]);
            for (var t = 0; t < count; t++)
            {
                if (boxes[t].Overlaps(box))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
