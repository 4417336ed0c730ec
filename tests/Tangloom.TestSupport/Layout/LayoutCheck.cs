using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Layout;

/// <summary>
/// Looks at what a part of a canvas shows, as drawn now, for the faults a player sees: a text
/// that needs more room than its box (it spills over what is around it), two controls
/// overlapping or touching where neither belongs to the other, and an empty band across a
/// panel where something should be. Works in canvas units from the laid-out rects, so it runs
/// headless; give it a panel (or a whole screen's canvas) and read the faults it names.
/// <para>
/// What counts: every visible label (by the box its laid-out text covers), every visible
/// button or other selectable (a unit: what is inside it belongs to it, though its texts must
/// still fit), every visible scroll view, and every visible image that holds no other image
/// or control (an icon, a thumbnail, a badge with its text). A transparent hit area over other
/// things is no control of its own. Invisible means inactive, fully
/// transparent (its colour or a canvas group above it) or outside the mask it is shown in;
/// decorations that move over other things on purpose (twinkles) are left out.
/// </para>
/// <para>
/// <see cref="WindowFaults"/> looks at a whole screen or popup, in window pixels over every
/// canvas it has, at its controls and texts (pictures there are looks: plates, badges, piles
/// of coins overlap on purpose): one outside the part of the window its canvas shows (off the
/// window, in the bars beside a letterboxed area, under a banner's strip), two overlapping
/// where neither belongs to the other, a text that does not fit its box. There a text's last
/// line may hang its leading (a fifth of its size, as the headless font measures lines) below
/// the box, as the letters stop above it.
/// </para>
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Controls closer than this (canvas units) touch: half the spacing grid.</summary>
    public const float MinGap = 12f;

    /// <summary>An empty band across a panel taller than this is a gap where something is missing.</summary>
    public const float MaxEmptyBand = 240f;

    /// <summary>Looks that move over other things on purpose (twinkles): not laid out, so not checked.</summary>
    private static readonly Type[] Decorations = [typeof(StateGame.LightEffect)];

    public static List<string> Faults(RectTransform panel, float minGap = MinGap, float maxEmptyBand = MaxEmptyBand)
    {
        var faults = new List<string>();
        var items = new List<Item>();
        Collect(new Space(panel, null), panel, null, items, faults);
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var a = items[i];
                var b = items[j];
                if (Related(a.Transform, b.Transform) || !Near(a.Box, b.Box, minGap))
                {
                    continue;
                }

                faults.Add($"{a.Name} and {b.Name} {(Overlap(a.Box, b.Box) ? "overlap" : "touch")} ({Describe(a.Box)} / {Describe(b.Box)})");
            }
        }

        var band = LargestEmptyBand(Box(panel, panel), items);
        if (band.Height > maxEmptyBand)
        {
            faults.Add($"{PathOf(panel, panel)} is empty from {band.YMax:0} down to {band.Y:0} ({band.Height:0} units)");
        }

        return faults;
    }

    /// <summary>The faults of everything <paramref name="root"/> (a state's entity) shows, over all its canvases, in window pixels.</summary>
    public static List<string> WindowFaults(Entity root)
    {
        var faults = new List<string>();
        var items = new List<Item>();
        var areas = new List<(Item Item, Rect Area)>();
        var canvases = new List<Canvas>();
        root.GetComponentsInChildren(canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsLayerRoot || Alpha(canvas.RectTransform) <= 0.01f)
            {
                continue;
            }

            var mapping = canvas.RootCanvas.Mapping;
            var area = canvas.RootCanvas.ClipToDesignArea ? mapping.Viewport : new Rect(0f, 0f, mapping.ScreenSize.X, mapping.ScreenSize.Y);
            var space = new Space(canvas.RectTransform, area, ControlsOnly: true);
            var before = items.Count;
            Collect(space, canvas.RectTransform, null, items, faults);
            for (var i = before; i < items.Count; i++)
            {
                areas.Add((items[i], area));
            }
        }

        foreach (var (item, area) in areas)
        {
            var b = item.Box;
            if (b.X < area.X - 1f || b.Y < area.Y - 1f || b.XMax > area.XMax + 1f || b.YMax > area.YMax + 1f)
            {
                faults.Add($"{item.Name} is outside the window's shown area ({Describe(b)} / {Describe(area)})");
            }
        }

        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var a = items[i];
                var b = items[j];
                if (!Related(a.Transform, b.Transform) && Overlap(a.Box, b.Box))
                {
                    faults.Add($"{a.Name} and {b.Name} overlap ({Describe(a.Box)} / {Describe(b.Box)})");
                }
            }
        }

        return faults;
    }

    /// <summary>Fails with every fault, one a line.</summary>
    public static void AssertClean(RectTransform panel, string what)
    {
        var faults = Faults(panel);
        Assert.True(faults.Count == 0, what + ":\n  " + string.Join("\n  ", faults));
    }

    private static void Collect(Space space, RectTransform node, Rect? clip, List<Item> items, List<string> faults)
    {
        var panel = space.Panel;
        foreach (var child in node.Children)
        {
            if (child is not RectTransform rect || !child.Entity.ActiveInHierarchy || Alpha(rect) <= 0.01f || IsDecoration(child.Entity))
            {
                continue;
            }

            var box = Box(rect, space);
            var shown = clip is { } c ? Intersect(box, c) : box;
            if (shown.Width <= 0f || shown.Height <= 0f)
            {
                continue;
            }


            var name = PathOf(rect, panel);
            var graphic = child.Entity.GetComponent<Graphic>();
            var drawn = graphic != null && graphic.Enabled && graphic.DrawColor.A > 0.01f;
            // A control is one unit, unless it is only an invisible hit area over other things.
            if (child.Entity.GetComponent<Selectable>() is { Enabled: true } && (graphic == null || drawn))
            {
                items.Add(new Item(name, rect, shown));
                CheckTexts(space, rect, faults);
                continue;
            }

            if (graphic is Label label && drawn)
            {
                if (label.LayoutText.Length > 0)
                {
                    CheckFit(label, name, faults, space.ControlsOnly);
                    var ink = Ink(label, space);
                    var inkShown = clip is { } k ? Intersect(ink, k) : ink;
                    if (inkShown.Width > 0f && inkShown.Height > 0f)
                    {
                        items.Add(new Item($"{name} \"{label.LayoutText}\"", rect, inkShown));
                    }
                }
            }
            else if (child.Entity.GetComponent<ScrollView>() != null)
            {
                items.Add(new Item(name, rect, shown));
            }
            else if (graphic is Image && drawn && !HoldsControls(rect) && !space.ControlsOnly)
            {
                items.Add(new Item(name, rect, shown));
                CheckTexts(space, rect, faults);
                continue;
            }

            var inner = child.Entity.GetComponent<RectMask>() is { Enabled: true } ? Intersect(shown, clip ?? shown) : clip;
            Collect(space, rect, inner, items, faults);
        }
    }

    /// <summary>The texts inside a unit must fit their boxes all the same.</summary>
    private static void CheckTexts(Space space, RectTransform unit, List<string> faults)
    {
        var panel = space.Panel;
        var labels = new List<Label>();
        unit.Entity.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            if (label.Entity.ActiveInHierarchy && label.Enabled && label.LayoutText.Length > 0)
            {
                CheckFit(label, PathOf(label.RectTransform, panel), faults, space.ControlsOnly);
            }
        }
    }

    private static void CheckFit(Label label, string name, List<string> faults, bool leading = false)
    {
        var need = label.PreferredSize;
        var room = label.RectTransform.Rect.Size;
        var hang = leading ? 0.2f * label.LayoutFontSize : 0f;
        if (need.X > room.X + 1f || need.Y > room.Y + hang + 1f)
        {
            faults.Add($"{name} \"{label.LayoutText}\" needs {need.X:0} x {need.Y:0}, its box is {room.X:0} x {room.Y:0}");
        }
    }

    private static bool IsDecoration(Entity entity)
    {
        foreach (var type in Decorations)
        {
            foreach (var component in entity.Components)
            {
                if (type.IsInstanceOfType(component))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool HoldsControls(RectTransform rect)
    {
        var graphics = new List<Graphic>();
        rect.Entity.GetComponentsInChildren(graphics);
        foreach (var g in graphics)
        {
            if (g.Entity != rect.Entity && g is not Label && g.Entity.ActiveInHierarchy)
            {
                return true;
            }
        }

        var selectables = new List<Selectable>();
        rect.Entity.GetComponentsInChildren(selectables);
        return selectables.Count > 0;
    }

    private static float Alpha(RectTransform rect)
    {
        var alpha = 1f;
        for (Transform? t = rect; t != null; t = t.Parent)
        {
            if (t.Entity.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>The box the laid-out text covers, from its runs.</summary>
    private static Rect Ink(Label label, Space space)
    {
        var rect = label.RectTransform.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var run in label.Runs)
        {
            // Runs are measured from the rect's top-left corner, Y down.
            var a = new Vector2(rect.X + run.Position.X, rect.YMax - run.Position.Y - run.Size.Y);
            var b = a + run.Size;
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }

        if (min.X > max.X)
        {
            return default;
        }

        return Span(label.RectTransform, space, min, max);
    }

    private static Rect Box(RectTransform rect, Space space) => Span(rect, space, rect.Rect.Min, rect.Rect.Max);

    private static Rect Box(RectTransform rect, RectTransform panel) => Box(rect, new Space(panel, null));

    /// <summary>
    /// A rectangle of <paramref name="rect"/>'s local space in canvas units, relative to the panel's
    /// bottom-left corner, or in window pixels (Y down) when the space looks at the whole window.
    /// </summary>
    private static Rect Span(RectTransform rect, Space space, Vector2 min, Vector2 max)
    {
        if (space.Area != null)
        {
            var p = rect.LocalToScreenPoint(min);
            var q = rect.LocalToScreenPoint(max);
            var low = Vector2.Min(p, q);
            var high = Vector2.Max(p, q);
            return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }

        var panel = space.Panel;
        var canvas = rect.Entity.GetComponentInParent<Canvas>()!.RootCanvas;
        var a = canvas.ScreenToCanvas(rect.LocalToScreenPoint(min));
        var b = canvas.ScreenToCanvas(rect.LocalToScreenPoint(max));
        var origin = canvas.ScreenToCanvas(panel.LocalToScreenPoint(panel.Rect.Min));
        var lo = Vector2.Min(a, b) - origin;
        var hi = Vector2.Max(a, b) - origin;
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    private static Rect LargestEmptyBand(Rect panel, List<Item> items)
    {
        var spans = items.Select(i => (Low: MathF.Max(panel.Y, i.Box.Y), High: MathF.Min(panel.YMax, i.Box.YMax))).Where(s => s.High > s.Low).OrderByDescending(s => s.High).ToList();
        var best = new Rect(0f, 0f, 0f, 0f);
        var top = panel.YMax;
        foreach (var (low, high) in spans)
        {
            if (top - high > best.Height)
            {
                best = new Rect(panel.X, high, panel.Width, top - high);
            }

            top = MathF.Min(top, low);
        }

        if (top - panel.Y > best.Height)
        {
            best = new Rect(panel.X, panel.Y, panel.Width, top - panel.Y);
        }

        return best;
    }

    private static bool Related(Transform a, Transform b) => IsAncestor(a, b) || IsAncestor(b, a);

    private static bool IsAncestor(Transform ancestor, Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Overlapping, or apart by less than the gap on both axes.</summary>
    private static bool Near(Rect a, Rect b, float gap)
        => MathF.Max(b.X - a.XMax, a.X - b.XMax) < gap && MathF.Max(b.Y - a.YMax, a.Y - b.YMax) < gap;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    private static string Describe(Rect r) => $"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";

    private static string PathOf(Transform t, Transform panel)
    {
        var names = new List<string>();
        for (var p = t; p != null && p != panel.Parent; p = p.Parent)
        {
            names.Add(p.Entity.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private readonly record struct Item(string Name, Transform Transform, Rect Box);

    /// <summary>Where boxes are measured: canvas units from the panel's corner, or window pixels with the canvas's shown area.</summary>
    private readonly record struct Space(RectTransform Panel, Rect? Area, bool ControlsOnly = false);
}
