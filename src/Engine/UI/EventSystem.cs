using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace Tangloom.Engine.UI;

/// <summary>
/// The UI's input dispatcher. While it is disabled no UI element receives pointer or
/// selection input. Exactly one is expected to be enabled in a running game.
/// Each frame, after input and before the components update, it maps the pointer into
/// the canvases, raycasts them (highest sorting order first, last drawn first within a
/// canvas) and sends, in this order: exit and enter as the element under the pointer
/// changes, down (and selection) on a press, begin drag, drag, up, click (only when
/// released over the element that took the press and no drag of another element began),
/// end drag, scroll; then the focus keys (Tab, Shift+Tab, the arrows) and submit for Enter
/// or Space (see <see cref="ProcessFocusKeys"/>). Disabling it ends a press and a drag
/// under way and sends exit to the elements the pointer was over.
/// </summary>
public partial class EventSystem : Component
{
    private static EventSystem? _current;

    static EventSystem() => StaticReset.Register(typeof(EventSystem), static () => _current = null);

    private readonly List<RaycastResult> _raycastResults = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Entity> _hovered = new();
    private PointerEventData? _pointer;
    private BaseEventData? _baseEvent;
    private Entity? _pressClick;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    // What the last raycast saw, and how many frames it has stood for.
    private const int RaycastReuseFrames = 6;
    private Vector2 _raycastAt;
    private Core.Point _raycastScreen;
    private int _raycastAge;

    public static EventSystem? Current
        => _current != null && GameEngine.HasCurrent && _current.Entity.Engine == GameEngine.Current ? _current : null;

    /// <summary>The element that has the selection (the last one pressed), if any.</summary>
    public Entity? CurrentSelected { get; private set; }

    /// <summary>True while select and deselect events of a selection change are being sent.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>Window pixels the pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// How many holders have taken the keyboard for themselves (a puzzle played by keys);
    /// while any has, the focus keys and Enter leave the UI alone.
    /// </summary>
    public int KeyboardClaims { get; set; }

    /// <summary>Whether the pointer was over a UI element that catches it, at the last processed frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    public void SetSelected(Entity? selected)
    {
        if (AlreadySelecting || selected == CurrentSelected)
        {
            return;
        }

        AlreadySelecting = true;
        try
        {
            var data = BaseEvent;
            data.Reset();
            var old = CurrentSelected;
            CurrentSelected = selected;
            EventDispatch.Execute<IDeselectHandler, BaseEventData>(old, data, static (h, d) => h.OnDeselect(d));
            EventDispatch.Execute<ISelectHandler, BaseEventData>(selected, data, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            AlreadySelecting = false;
        }
    }

    /// <summary>
    /// Every graphic under <paramref name="screen"/> that catches the pointer, front first,
    /// into a caller-owned list; returns how many were added.
    /// </summary>
    public int RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        SortCanvases();
        var before = results.Count;
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Raycast(screen, results);
        }

        return results.Count - before;
    }

    internal void Process()
    {
        var input = Entity.Engine.Input;
        var data = Pointer;
        var position = input.PointerPosition;
        data.Reset();
        data.Button = PointerButton.Left;
        data.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = input.ScrollDelta;
        _lastPosition = position;
        _hasLastPosition = true;

        if (!CanReuseRaycast(input, position))
        {
            _raycastResults.Clear();
            RaycastAll(position, _raycastResults);
            _raycastAt = position;
            _raycastScreen = Entity.Engine.Backend.ScreenSize;
            _raycastAge = 0;
        }

        _raycastAge++;
        var hit = _raycastResults.Count > 0 ? _raycastResults[0].Entity : null;
        data.PointerCurrentRaycast = _raycastResults.Count > 0 ? _raycastResults[0] : null;
        IsPointerOverUI = hit != null;

        UpdateHover(hit, data);
        UpdateCursor(hit);
        if (input.PointerPressedThisFrame)
        {
            Press(hit, data);
        }

        if (input.PointerHeld && !input.PointerPressedThisFrame)
        {
            Drag(data);
        }

        if (input.PointerReleasedThisFrame)
        {
            Release(hit, data);
        }

        if (data.ScrollDelta != 0f && hit != null)
        {
            EventDispatch.ExecuteHierarchy<IScrollHandler, PointerEventData>(hit, data, static (h, d) => h.OnScroll(d));
        }

        if (input.PointerPressedThisFrame)
        {
            FocusVisible = false;
        }

        ProcessFocusKeys(input);
    }

    /// <summary>
    /// A pointer that rests, neither held nor pressed nor scrolled, over a screen nobody
    /// touches would find the same thing under it every frame, and the search walks every
    /// canvas. The last search stands for a few frames while what it found is still active;
    /// after that the search runs again, so a screen that changes under a resting pointer
    /// updates its hover and cursor within a tenth of a second. Press, release, drag and
    /// scroll always search afresh.
    /// </summary>
    private bool CanReuseRaycast(InputSystem input, Vector2 position)
    {
        if (_raycastAge <= 0 || _raycastAge >= RaycastReuseFrames || position != _raycastAt
            || input.PointerHeld || input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.ScrollDelta != 0f
            || Entity.Engine.Backend.ScreenSize != _raycastScreen)
        {
            return false;
        }

        for (var i = 0; i < _raycastResults.Count; i++)
        {
            var g = _raycastResults[i].Graphic;
            if (!g.IsActiveAndEnabled || !g.RaycastTarget || !_raycastResults[i].Canvas.IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    protected override void Awake()
    {
        var engine = Entity.Engine;
        if (engine.GetSystem<EventSystemUpdater>() == null)
        {
            engine.AddSystem(new EventSystemUpdater(engine));
        }
    }

    protected override void OnEnable()
    {
        _current = this;
        _hasLastPosition = false;
        _raycastAge = 0;
    }

    protected override void OnDisable()
    {
        HideFocusRing();
        UpdateCursor(null);
        CancelPointer();
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>Whether the pointer is over something it can press (an interactable button), at the last processed frame.</summary>
    public bool IsPointerOverPressable { get; private set; }

    /// <summary>The cursor chosen at the last processed frame: a hand, or the arrow.</summary>
    public bool CursorIsHand { get; private set; }

    // Set by the world (a puzzle piece under the pointer) for the next cursor update.
    private bool _pressableOutsideUI;

    /// <summary>Tells the next frame's cursor that something outside the UI can be pressed where the pointer is.</summary>
    public void MarkPressableOutsideUI() => _pressableOutsideUI = true;

    /// <summary>A hand over what can be pressed, the arrow elsewhere (on a backend with a desktop window).</summary>
    private void UpdateCursor(Entity? hit)
    {
        var press = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        IsPointerOverPressable = press != null && (press.GetComponentInParent<Selectable>() is not { } s || s.IsInteractable());
        var hand = IsPointerOverPressable || (hit == null && _pressableOutsideUI);
        _pressableOutsideUI = false;
        CursorIsHand = hand;
        if (Entity.Engine.Backend is Core.IDesktopWindow window)
        {
            window.Cursor = hand ? Core.CursorShape.Hand : Core.CursorShape.Arrow;
        }
    }

    private PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    private BaseEventData BaseEvent => _baseEvent ??= new BaseEventData(this);

    private void Press(Entity? hit, PointerEventData data)
    {
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;

        // Pressing anything that cannot take the selection clears it; selectables select themselves.
        if (EventDispatch.FindHandler<ISelectHandler>(hit) != CurrentSelected)
        {
            SetSelected(null);
        }

        var press = EventDispatch.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hit, data, static (h, d) => h.OnPointerDown(d));
        var click = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = press ?? click;
        _pressClick = click;
        data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(hit);
        EventDispatch.Execute<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null)
        {
            return;
        }

        if (!data.Dragging && (data.Position - data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold)
        {
            EventDispatch.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;

            // A drag of something else (a list under a button) takes the press away: no click.
            if (data.PointerPress != data.PointerDrag)
            {
                EventDispatch.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
                _pressClick = null;
            }
        }

        if (data.Dragging && data.IsPointerMoving)
        {
            EventDispatch.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(Entity? hit, PointerEventData data)
    {
        EventDispatch.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var click = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        if (_pressClick != null && click == _pressClick && data.EligibleForClick)
        {
            EventDispatch.Execute<IPointerClickHandler, PointerEventData>(click, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging)
        {
            EventDispatch.Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        _pressClick = null;
    }

    private void CancelPointer()
    {
        var data = Pointer;
        data.Reset();
        if (data.PointerPress != null)
        {
            EventDispatch.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        }

        if (data.Dragging)
        {
            EventDispatch.Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        _pressClick = null;
        UpdateHover(null, data);
        IsPointerOverUI = false;
    }

    /// <summary>Exit for the elements the pointer left (deepest first), enter for those it came over.</summary>
    private void UpdateHover(Entity? target, PointerEventData data)
    {
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (_hovered[i].IsDestroyed)
            {
                _hovered.RemoveAt(i);
            }
        }

        data.PointerEnter = target;
        if (_hovered.Count > 0 && _hovered[0] == target)
        {
            return;
        }

        Entity? common = null;
        for (var t = target?.Transform; t != null; t = t.Parent)
        {
            if (_hovered.Contains(t.Entity))
            {
                common = t.Entity;
                break;
            }
        }

        while (_hovered.Count > 0 && _hovered[0] != common)
        {
            var left = _hovered[0];
            _hovered.RemoveAt(0);
            EventDispatch.Execute<IPointerExitHandler, PointerEventData>(left, data, static (h, d) => h.OnPointerExit(d));
        }

        var insert = 0;
        for (var t = target?.Transform; t != null && t.Entity != common; t = t.Parent)
        {
            _hovered.Insert(insert++, t.Entity);
            EventDispatch.Execute<IPointerEnterHandler, PointerEventData>(t.Entity, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>Visible canvases, highest sorting order first; of equal orders the later registered (drawn over) first.</summary>
    private void SortCanvases()
    {
        _canvases.Clear();
        var layers = Entity.Engine.Layers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not Canvas canvas || !canvas.IsVisible)
            {
                continue;
            }

            var at = 0;
            while (at < _canvases.Count && _canvases[at].SortingOrder > canvas.SortingOrder)
            {
                at++;
            }

            _canvases.Insert(at, canvas);
        }
    }
}
