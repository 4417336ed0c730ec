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
        var shown = list.Count - first;
        var stable = _last.MatchingRun(list, first, 0);
        _last.Take(list, first, shown);

        if (_base.Count > 0 && _base.MatchingRun(list, first, 0) < _base.Count)
        {
            _base.Invalidate();
        }

        var top = _top.Count;
        if (top > 0)
        {
            var held = _top.MatchingRun(list, first, 0);
            if (held < top)
            {
                // What held through the top picture's whole life is likely to hold on: keep it as the base.
                _top.Invalidate();
                top = 0;
                if (_base.Count == 0 && held >= MinimumCommands)
                {
                    _base.Take(list, first, held);
                    plan.BuildBase = true;
                }
            }
        }

        var baseCount = _base.Count;
        plan.BaseEnd = baseCount > 0 ? first + baseCount : 0;

        // The top picture is built anew only when that is worth it: when it takes in more than
        // half of what is drawn directly now.
        if (top > 0 && stable - top <= (shown - top) / 2)
        {
            plan.TopEnd = first + top;
            return plan;
        }

        if (stable < shown && stable - baseCount >= MinimumCommands)
        {
            _top.Take(list, first, stable);
            plan.TopEnd = first + stable;
            plan.BuildTop = true;
        }
        else if (top > 0)
        {
            plan.TopEnd = first + top;
        }

        return plan;
    }

    public void Invalidate()
    {
        _last.Invalidate();
        _base.Invalidate();
        _top.Invalidate();
    }
}
