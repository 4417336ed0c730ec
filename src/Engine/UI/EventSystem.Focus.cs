using System.Numerics;
using Tangloom.Engine.Input;

namespace Tangloom.Engine.UI;

/// <summary>
/// Keyboard focus. The focus is the selection: Tab and Shift+Tab move it over the reachable
/// selectables in reading order (top to bottom, then left to right, wrapping), the arrows to
/// the nearest one in their direction (grids and lists), and Enter or Space submits it. While
/// nothing reachable has the focus, Tab goes to a control marked <see cref="Selectable.FocusFirst"/>
/// when one is reachable. A selectable is reachable when it is active and interactable and
/// the pointer, put on its middle, would land on it (so nothing under a popup's shield takes
/// focus); inside a list, one whose middle lies just past the visible part counts too, and
/// focusing it scrolls it into view. A ring is drawn round the focus once the keys moved it, until the pointer presses.
/// Nothing here runs while a holder has claimed the keyboard.
/// </summary>
public partial class EventSystem
{
    public const float RingThickness = 8f;
    public const float RingGap = 6f;
    public const int RingSortingOrder = 30000;

    // Rows of the reading order: tops closer than this many window pixels are one row.
    private const float RowTolerance = 12f;

    private readonly List<Selectable> _focusable = new();
    private readonly List<RaycastResult> _focusHits = new();
    private readonly Vector2[] _corners = new Vector2[4];
    private Canvas? _ringCanvas;
    private readonly Image[] _ring = new Image[4];

    /// <summary>True once the keys moved the focus; a pointer press clears it. The ring shows only then.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Set in a frame whose Tab went round from the last control to the first (or back): a holder of its own focus stops may take it.</summary>
    public bool FocusWrappedThisFrame { get; private set; }

    /// <summary>Whether the ring is drawn this frame.</summary>
    public bool FocusRingShown { get; private set; }

    /// <summary>The reachable selectables in reading order, into a caller-owned list; returns how many were added.</summary>
    public int CollectFocusable(List<Selectable> into)
    {
        var before = into.Count;
        var all = Selectable.AllEnabled;
        for (var i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s.Entity.Engine == Entity.Engine && IsReachable(s))
            {
                InsertInReadingOrder(into, before, s);
            }
        }

        return into.Count - before;
    }

    /// <summary>Gives the focus to <paramref name="selectable"/> as the keys would: it shows the ring and scrolls its list.</summary>
    public void Focus(Selectable selectable)
    {
        SetSelected(selectable.Entity);
        FocusVisible = true;
        selectable.Entity.GetComponentInParent<ScrollView>()?.ScrollIntoView(selectable.RectTransform);
    }

    /// <summary>The focused selectable when it can still be reached, else null.</summary>
    public Selectable? ReachableFocus()
        => CurrentSelected?.GetComponent<Selectable>() is { } s && !s.Entity.IsDestroyed && IsReachable(s) ? s : null;

    /// <summary>Moves the focus as Tab (1) or Shift+Tab (-1) does; with no focus, to the first (or last) control.</summary>
    public void FocusNext(int step) => MoveFocusInOrder(step);

    private void ProcessFocusKeys(InputSystem input)
    {
        FocusWrappedThisFrame = false;
        if (KeyboardClaims > 0)
        {
            HideFocusRing();
            return;
        }

        if (input.GetKeyDown(Key.Tab))
        {
            MoveFocusInOrder(input.GetKey(Key.Shift) ? -1 : 1);
        }
        else if (input.GetKeyDown(Key.Down))
        {
            MoveFocusToward(new Vector2(0f, 1f));
        }
        else if (input.GetKeyDown(Key.Up))
        {
            MoveFocusToward(new Vector2(0f, -1f));
        }
        else if (input.GetKeyDown(Key.Right))
        {
            MoveFocusToward(new Vector2(1f, 0f));
        }
        else if (input.GetKeyDown(Key.Left))
        {
            MoveFocusToward(new Vector2(-1f, 0f));
        }
        else if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && ReachableFocus() is { } focused)
        {
            var submit = BaseEvent;
            submit.Reset();
            EventDispatch.Execute<ISubmitHandler, BaseEventData>(focused.Entity, submit, static (h, d) => h.OnSubmit(d));
        }

        UpdateFocusRing();
    }

    private void MoveFocusInOrder(int step)
    {
        _focusable.Clear();
        var count = CollectFocusable(_focusable);
        if (count == 0)
        {
            return;
        }

        var current = CurrentSelected?.GetComponent<Selectable>();
        var at = current == null ? -1 : _focusable.IndexOf(current);
        var first = at < 0 ? FirstPreferred() : -1;
        int next;
        if (first >= 0)
        {
            next = first;
        }
        else if (at >= 0)
        {
            next = (at + step + count) % count;
            FocusWrappedThisFrame = at + step < 0 || at + step >= count;
        }
        else if (current != null && !current.Entity.IsDestroyed && current.Entity.ActiveInHierarchy)
        {
            // A focus that went out of reach: go on from where it stood.
            next = step > 0 ? count - 1 : 0;
            var p = ScreenCenter(current);
            for (var i = 0; i < count; i++)
            {
                var q = ScreenCenter(_focusable[i]);
                if (step > 0 ? !ReadsBefore(q, p) : !ReadsBefore(p, q))
                {
                    next = step > 0 ? i : Math.Max(0, i - 1);
                    break;
                }
            }
        }
        else
        {
            next = step > 0 ? 0 : count - 1;
        }

        Focus(_focusable[next]);
    }

    /// <summary>The first of the collected selectables marked <see cref="Selectable.FocusFirst"/>, or -1.</summary>
    private int FirstPreferred()
    {
        for (var i = 0; i < _focusable.Count; i++)
        {
            if (_focusable[i].FocusFirst)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The nearest reachable selectable whose middle lies in <paramref name="direction"/> (window pixels, Y down).</summary>
    private void MoveFocusToward(Vector2 direction)
    {
        var current = ReachableFocus();
        if (current == null)
        {
            MoveFocusInOrder(direction.X + direction.Y > 0f ? 1 : -1);
            return;
        }

        _focusable.Clear();
        CollectFocusable(_focusable);
        var from = ScreenCenter(current);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _focusable.Count; i++)
        {
            var s = _focusable[i];
            if (s == current)
            {
                continue;
            }

            var d = ScreenCenter(s) - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        if (best != null)
        {
            Focus(best);
            return;
        }

        // At the edge of a list: bring on what lies beyond, the focus stays.
        var list = current.Entity.GetComponentInParent<ScrollView>();
        if (list != null && direction.Y != 0f)
        {
            list.ScrollBy(direction.Y * list.ViewRect.Size.Y * 0.5f);
        }

        FocusVisible = true;
    }

    private bool IsReachable(Selectable s)
    {
        if (!s.IsActiveAndEnabled || !s.IsInteractable() || s.Entity.Transform is not RectTransform rect)
        {
            return false;
        }

        var list = s.Entity.GetComponentInParent<ScrollView>();
        if (list != null)
        {
            // In a list, the list itself must be reachable and the element near its visible part.
            var view = list.ViewRect;
            var viewCenter = ScreenCenter(view);
            var viewHalf = ScreenHalfHeight(view);
            var center = ScreenCenter(rect);
            return MathF.Abs(center.Y - viewCenter.Y) <= viewHalf * 1.5f && HitsInside(viewCenter, list.Entity);
        }

        return HitsInside(ScreenCenter(rect), s.Entity);
    }

    /// <summary>Whether the pointer at <paramref name="screen"/> would land on <paramref name="owner"/> or something inside it.</summary>
    private bool HitsInside(Vector2 screen, Core.Entity owner)
    {
        var size = Entity.Engine.ScreenSize;
        if (screen.X < 0f || screen.Y < 0f || screen.X > size.X || screen.Y > size.Y)
        {
            return false;
        }

        _focusHits.Clear();
        RaycastAll(screen, _focusHits);
        if (_focusHits.Count == 0)
        {
            return false;
        }

        for (var t = _focusHits[0].Entity.Transform; t != null; t = t.Parent)
        {
            if (t.Entity == owner)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 ScreenCenter(Selectable s) => ScreenCenter(s.RectTransform);

    private static Vector2 ScreenCenter(RectTransform rect) => rect.LocalToScreenPoint(rect.Rect.Center);

    private static float ScreenHalfHeight(RectTransform rect)
    {
        var r = rect.Rect;
        return MathF.Abs(rect.LocalToScreenPoint(new Vector2(r.X, r.YMax)).Y - rect.LocalToScreenPoint(new Vector2(r.X, r.Y)).Y) * 0.5f;
    }

    private static bool ReadsBefore(Vector2 a, Vector2 b)
        => MathF.Abs(a.Y - b.Y) > RowTolerance ? a.Y < b.Y : a.X < b.X;

    private static void InsertInReadingOrder(List<Selectable> list, int from, Selectable s)
    {
        var p = ScreenCenter(s);
        var at = list.Count;
        while (at > from && ReadsBefore(p, ScreenCenter(list[at - 1])))
        {
            at--;
        }

        list.Insert(at, s);
    }

    private void UpdateFocusRing()
    {
        var focused = FocusVisible ? ReachableFocus() : null;
        if (focused == null)
        {
            HideFocusRing();
            return;
        }

        var ring = RingCanvas();
        var rect = focused.RectTransform;
        var r = rect.Rect;
        _corners[0] = ring.ScreenToCanvas(rect.LocalToScreenPoint(new Vector2(r.X, r.Y)));
        _corners[1] = ring.ScreenToCanvas(rect.LocalToScreenPoint(new Vector2(r.X, r.YMax)));
        _corners[2] = ring.ScreenToCanvas(rect.LocalToScreenPoint(new Vector2(r.XMax, r.YMax)));
        _corners[3] = ring.ScreenToCanvas(rect.LocalToScreenPoint(new Vector2(r.XMax, r.Y)));
        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3])) - new Vector2(RingGap + RingThickness);
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3])) + new Vector2(RingGap + RingThickness);
        var size = max - min;
        Bar(0, min, new Vector2(size.X, RingThickness));
        Bar(1, new Vector2(min.X, max.Y - RingThickness), new Vector2(size.X, RingThickness));
        Bar(2, min, new Vector2(RingThickness, size.Y));
        Bar(3, new Vector2(max.X - RingThickness, min.Y), new Vector2(RingThickness, size.Y));
        if (!ring.Entity.ActiveSelf)
        {
            ring.Entity.SetActive(true);
        }

        FocusRingShown = true;
    }

    private void Bar(int index, Vector2 at, Vector2 size)
    {
        // Set only on change, so a still ring leaves the frame unchanged.
        var rect = _ring[index].RectTransform;
        if (rect.AnchoredPosition != at)
        {
            rect.AnchoredPosition = at;
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }

    private void HideFocusRing()
    {
        FocusRingShown = false;
        if (_ringCanvas != null && _ringCanvas.Entity.ActiveSelf)
        {
            _ringCanvas.Entity.SetActive(false);
        }
    }

    /// <summary>The ring's own canvas above every other, made on first use and kept with the event system.</summary>
    private Canvas RingCanvas()
    {
        if (_ringCanvas != null && !_ringCanvas.Entity.IsDestroyed)
        {
            return _ringCanvas;
        }

        var canvas = UiBuilder.Canvas("FocusRing", RingSortingOrder);
        canvas.Entity.Transform.SetParent(Entity.Transform, false);
        for (var i = 0; i < _ring.Length; i++)
        {
            var bar = UiBuilder.Node(canvas.Rect, "Bar" + i).Anchor(0f, 0f).Pivot(0f, 0f);
            var image = bar.Entity.AddComponent<Image>();
            image.Color = FocusRingColor;
            image.RaycastTarget = false;
            _ring[i] = image;
        }

        _ringCanvas = canvas.Entity.GetComponent<Canvas>()!;
        return _ringCanvas;
    }

    /// <summary>A blue that stands out on the warm screens, as focus rings on a desktop do.</summary>
    public static readonly Rendering.Color FocusRingColor = new(0.16f, 0.42f, 0.96f, 1f);
}
