using System.Numerics;

namespace Tangloom.Engine.Input;

/// <summary>
/// Pointer (the mouse stands in for a single touch) and keys, sampled once at the start
/// of each frame. Positions are window pixels, origin at the top left. The backend
/// reports the real devices; tests and the built-in player inject events instead, one
/// change per frame (a move just before a press or release lands with it), so that a tap
/// spans a down frame and an up frame and a drag moves frame by frame. The devices report
/// the press and release edges since the last frame as well as the held state (for keys,
/// the presses), so a click or key tap that went down and up between two frames still
/// lands as a down frame and an up frame. An injected <see cref="InputEventKind.PointerTap"/>
/// or <see cref="InputEventKind.KeyTap"/> is such a report and takes the same path.
/// </summary>
public sealed class InputSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _consumed = new bool[KeyCount];
    private readonly bool[] _rawKeyPressed = new bool[KeyCount];
    private readonly bool[] _keyUpDue = new bool[KeyCount];
    private readonly Queue<InputEvent> _injected = new();
    private readonly object _gate = new();
    private Vector2 _rawPointer;
    private bool _rawPressed;
    private bool _rawPressEdge;
    private bool _rawReleaseEdge;
    private bool? _deferredHeld;
    private Vector2? _rawPressAt;
    private Vector2? _clickAt;
    private float _rawScroll;
    private bool _previousPressed;
    private bool _rawSecondary;
    private bool _rawSecondaryEdge;
    private bool _secondaryUpDue;
    private bool _previousSecondary;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>The second (right) mouse button; a finger has none, so only the mouse and injected events set it.</summary>
    public bool SecondaryHeld { get; private set; }

    public bool SecondaryPressedThisFrame { get; private set; }

    public bool SecondaryReleasedThisFrame { get; private set; }

    /// <summary>When true the real devices are ignored and only injected events count.</summary>
    public bool IgnoreDevices { get; set; }

    public int PendingInjectedCount
    {
        get
        {
            lock (_gate)
            {
                return _injected.Count;
            }
        }
    }

    public bool GetKey(Key key) => _keys[(int)key] && !_consumed[(int)key];

    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key] && !_consumed[(int)key];

    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key] && !_consumed[(int)key];

    /// <summary>
    /// Takes the key for whoever acted on it: until it has been released, it reads as not
    /// pressed to everyone else (so Escape that put a held piece back does not also go back).
    /// </summary>
    public void ConsumeKey(Key key) => _consumed[(int)key] = true;

    /// <summary>Takes this frame's press or release of <paramref name="key"/> away from everyone who reads it later.</summary>
    public void Consume(Key key) => _previousKeys[(int)key] = _keys[(int)key];

    public void Inject(InputEvent e)
    {
        lock (_gate)
        {
            _injected.Enqueue(e);
        }
    }

    public void InjectPointerMove(Vector2 position) => Inject(new InputEvent(InputEventKind.PointerMove, position, Key.None, 0f));

    public void InjectPointerDown(Vector2 position) => Inject(new InputEvent(InputEventKind.PointerDown, position, Key.None, 0f));

    public void InjectPointerUp(Vector2 position) => Inject(new InputEvent(InputEventKind.PointerUp, position, Key.None, 0f));

    /// <summary>A key press: down in one frame, up in the next.</summary>
    public void InjectKeyTap(Key key)
    {
        Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, key, 0f));
        Inject(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, key, 0f));
    }

    public void InjectScroll(Vector2 position, float amount) => Inject(new InputEvent(InputEventKind.Scroll, position, Key.None, amount));

    /// <summary>A click that went down and up between two frames, as a device reports a quick one.</summary>
    public void InjectPointerTap(Vector2 position) => Inject(new InputEvent(InputEventKind.PointerTap, position, Key.None, 0f));

    /// <summary>A key that went down and up between two frames, as a device reports a quick tap.</summary>
    public void InjectQuickKeyTap(Key key) => Inject(new InputEvent(InputEventKind.KeyTap, Vector2.Zero, key, 0f));

    /// <summary>Called by the backend while polling the real devices.</summary>
    public void SetDevicePointer(Vector2 position, bool pressed, float scroll) => SetDevicePointer(position, pressed, false, false, scroll);

    /// <summary>
    /// Called by the backend while polling the real devices: where the pointer is, whether
    /// it is held now, and whether it went down or up since the last frame; where it went down
    /// when the devices can tell (a click made between two frames lands there, even if the
    /// pointer moved on before the frame).
    /// </summary>
    public void SetDevicePointer(Vector2 position, bool held, bool pressedSinceLastFrame, bool releasedSinceLastFrame, float scroll, Vector2? pressedAt = null)
    {
        _rawPointer = position;
        _rawPressed = held;
        _rawPressEdge = pressedSinceLastFrame;
        _rawReleaseEdge = releasedSinceLastFrame;
        _rawScroll = scroll;
        _rawPressAt = pressedSinceLastFrame ? pressedAt : null;
    }

    /// <summary>
    /// Called by the backend while polling: whether the second button is held, and whether it
    /// went down since the last frame (a click between two frames still shows down, then up).
    /// </summary>
    public void SetDeviceSecondary(bool held, bool pressedSinceLastFrame)
    {
        _rawSecondary = held;
        _rawSecondaryEdge |= pressedSinceLastFrame;
    }

    /// <summary>A click of the second button: down in one frame, up in the next.</summary>
    public void InjectSecondaryClick(Vector2 position)
    {
        Inject(new InputEvent(InputEventKind.SecondaryDown, position, Key.None, 0f));
        Inject(new InputEvent(InputEventKind.SecondaryUp, position, Key.None, 0f));
    }

    public void SetDeviceKey(Key key, bool down) => _rawKeys[(int)key] = down;

    /// <summary>Called by the backend for each press of <paramref name="key"/> the devices saw since the last frame.</summary>
    public void SetDeviceKeyPressed(Key key) => _rawKeyPressed[(int)key] = true;

    internal void BeginFrame(bool devicesPolled)
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        _previousPressed = PointerHeld;
        _previousSecondary = SecondaryHeld;
        ScrollDelta = 0f;

        if (devicesPolled && !IgnoreDevices)
        {
            PointerPosition = _rawPointer;
            PointerHeld = DeviceHeld();
            SecondaryHeld = DeviceSecondary();
            ScrollDelta = _rawScroll;
            ApplyDeviceKeys();
            ApplyInjected();
        }
        else if (!FinishInjectedTaps())
        {
            ApplyInjected();
        }

        for (var k = 0; k < KeyCount; k++)
        {
            // A consumed key is free again once its release has been seen.
            if (_consumed[k] && !_keys[k] && !_previousKeys[k])
            {
                _consumed[k] = false;
            }
        }

        PointerPressedThisFrame = PointerHeld && !_previousPressed;
        PointerReleasedThisFrame = !PointerHeld && _previousPressed;
        SecondaryPressedThisFrame = SecondaryHeld && !_previousSecondary;
        SecondaryReleasedThisFrame = !SecondaryHeld && _previousSecondary;
    }

    /// <summary>The second button as held this frame; a click that went down and up since the last frame shows down now and up the next.</summary>
    private bool DeviceSecondary()
    {
        if (_secondaryUpDue)
        {
            // The click's release; a press since then shows in the next frame.
            _secondaryUpDue = false;
            return false;
        }

        var clicked = _rawSecondaryEdge && !_rawSecondary && !_previousSecondary;
        _rawSecondaryEdge = false;
        _secondaryUpDue = clicked;
        return clicked || _rawSecondary;
    }

    internal void Reset()
    {
        lock (_gate)
        {
            _injected.Clear();
        }

        Array.Clear(_keys);
        Array.Clear(_previousKeys);
        Array.Clear(_rawKeys);
        Array.Clear(_consumed);
        Array.Clear(_rawKeyPressed);
        Array.Clear(_keyUpDue);
        PointerHeld = false;
        _previousPressed = false;
        SecondaryHeld = false;
        _previousSecondary = false;
        _rawSecondary = false;
        _rawSecondaryEdge = false;
        _secondaryUpDue = false;
        _deferredHeld = null;
        _clickAt = null;
        _rawPressAt = null;
        _rawPressEdge = false;
        _rawReleaseEdge = false;
    }

    /// <summary>
    /// The held state to show this frame. When the device went down and up (or up and
    /// down) since the last frame, it ends where it started; the change then shows this
    /// frame and the device's state the next, so the click is not lost.
    /// </summary>
    private bool DeviceHeld()
    {
        var held = _rawPressed;
        var edges = _rawPressEdge || _rawReleaseEdge;
        var pressedAt = _rawPressAt;
        _rawPressEdge = false;
        _rawReleaseEdge = false;
        _rawPressAt = null;
        if (_deferredHeld is { } deferred)
        {
            _deferredHeld = null;
            if (_clickAt is { } at)
            {
                PointerPosition = at;
                _clickAt = null;
            }

            return deferred;
        }

        if (edges && held == _previousPressed)
        {
            // A whole click between two frames: both its frames happen where it went down.
            _deferredHeld = held;
            if (!held && pressedAt is { } at)
            {
                PointerPosition = at;
                _clickAt = at;
            }

            return !held;
        }

        return held;
    }

    /// <summary>
    /// The keys as the devices left them, except that a key pressed and released again between
    /// two frames shows down this frame and up the next.
    /// </summary>
    private void ApplyDeviceKeys()
    {
        for (var k = 0; k < KeyCount; k++)
        {
            if (_keyUpDue[k])
            {
                // The tap's release; a newer press keeps its mark for the next frame.
                _keyUpDue[k] = false;
                _keys[k] = false;
                continue;
            }

            var tapped = _rawKeyPressed[k] && !_rawKeys[k] && !_previousKeys[k];
            _rawKeyPressed[k] = false;
            _keys[k] = tapped || _rawKeys[k];
            _keyUpDue[k] = tapped;
        }
    }

    /// <summary>Without the devices, the second half of an injected tap takes the frame after it.</summary>
    private bool FinishInjectedTaps()
    {
        var finished = false;
        if (_deferredHeld is { } deferred)
        {
            _deferredHeld = null;
            PointerHeld = deferred;
            finished = true;
        }

        for (var k = 0; k < KeyCount; k++)
        {
            if (_keyUpDue[k])
            {
                _keyUpDue[k] = false;
                _keys[k] = false;
                finished = true;
            }
        }

        return finished;
    }

    private void ApplyInjected()
    {
        lock (_gate)
        {
            // One change per frame, so that drags and taps unfold over frames as a hand's
            // would; a move straight before a press or release lands with it.
            while (_injected.Count > 0)
            {
                var e = _injected.Dequeue();
                switch (e.Kind)
                {
                    case InputEventKind.PointerMove:
                        PointerPosition = e.Position;
                        if (_injected.Count > 0 && _injected.Peek().Kind is InputEventKind.PointerDown or InputEventKind.PointerUp)
                        {
                            continue;
                        }

                        return;
                    case InputEventKind.PointerDown:
                    case InputEventKind.PointerUp:
                        PointerPosition = e.Position;
                        PointerHeld = e.Kind == InputEventKind.PointerDown;
                        return;
                    case InputEventKind.KeyDown:
                    case InputEventKind.KeyUp:
                        _keys[(int)e.Key] = e.Kind == InputEventKind.KeyDown;
                        return;
                    case InputEventKind.Scroll:
                        PointerPosition = e.Position;
                        ScrollDelta += e.Scroll;
                        return;
                    case InputEventKind.PointerTap:
                        // Reported as a device reports it: both edges and the held state unchanged.
                        PointerPosition = e.Position;
                        _rawPressed = PointerHeld;
                        _rawPressEdge = true;
                        _rawReleaseEdge = true;
                        PointerHeld = DeviceHeld();
                        return;
                    case InputEventKind.SecondaryDown:
                    case InputEventKind.SecondaryUp:
                        PointerPosition = e.Position;
                        SecondaryHeld = e.Kind == InputEventKind.SecondaryDown;
                        return;
                    case InputEventKind.KeyTap:
                        if (!_keys[(int)e.Key])
                        {
                            _keys[(int)e.Key] = true;
                            _keyUpDue[(int)e.Key] = true;
                        }

                        return;
                }
            }
        }
    }
}
