using System.Numerics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;
using Tangloom.Tests.Engine.UI;

namespace Tangloom.Tests.Engine.Input;

/// <summary>
/// Pointer changes that the devices report through the backend, as a window does: the held
/// state at the poll and the press and release edges since the last frame.
/// </summary>
[Collection("Engine")]
public sealed class DeviceEdgeTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();
    private readonly Queue<(bool Held, bool Pressed, bool Released)> _polls = new();
    private readonly Queue<(bool Down, bool Pressed)> _keyPolls = new();
    private bool _held;
    private bool _keyDown;

    public DeviceEdgeTests()
    {
        UiBuilder.Panel(_ui.Root.Rect, "Button").Size(200f, 100f).Entity.AddComponent(new EventRecorder { Log = _log });
        var at = _ui.Screen(540f, 960f);
        ((HeadlessBackend)_ui.Engine.Backend).Devices = input =>
        {
            // Once the script is done the button stays as it was left, with no new edges.
            var (held, pressed, released) = _polls.Count > 0 ? _polls.Dequeue() : (_held, false, false);
            _held = held;
            input.SetDevicePointer(at, held, pressed, released, 0f);
            var (down, keyPressed) = _keyPolls.Count > 0 ? _keyPolls.Dequeue() : (_keyDown, false);
            _keyDown = down;
            input.SetDeviceKey(Key.Space, down);
            if (keyPressed)
            {
                input.SetDeviceKeyPressed(Key.Space);
            }
        };
    }

    public static TheoryData<string, (bool, bool, bool)[], string[]> Polls => new()
    {
        // Down in one frame, up in the next: the plain tap.
        { "tap over two frames", [(true, true, false), (false, false, true)], ["down", "up", "click"] },

        // Down and up between two frames: the held state alone shows nothing.
        { "click inside one frame", [(false, true, true)], ["down", "up", "click"] },

        // Held, then up and down again between two frames: the release is not lost either.
        { "release and press inside one frame", [(true, true, false), (true, true, true), (true, false, false), (false, false, true)], ["down", "up", "click", "down", "up", "click"] },

        // Held across frames, no edge after the first: one press.
        { "held", [(true, true, false), (true, false, false), (true, false, false)], ["down"] },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void Device_edges_reach_the_event_system_as_frames(string name, (bool, bool, bool)[] polls, string[] expected)
    {
        _ = name;
        foreach (var poll in polls)
        {
            _polls.Enqueue(poll);
        }

        _ui.Frame(polls.Length + 3);

        Assert.Equal(expected, _log.FindAll(e => e != "Button:enter").ConvertAll(e => e["Button:".Length..]));
    }

    public static TheoryData<string, (bool, bool)[], string> KeyPolls => new()
    {
        // Each frame: D the key reads newly down, U newly up, H held, . nothing.
        { "tap over two frames", [(true, true), (false, false)], "DU.." },
        { "tap inside one frame", [(false, true)], "DU.." },
        { "two taps inside two frames", [(false, true), (false, true)], "DUDU.." },
        { "held", [(true, true), (true, false), (true, false), (false, false)], "DHHU.." },
    };

    [Theory]
    [MemberData(nameof(KeyPolls))]
    public void Key_presses_reach_the_game_as_frames_even_when_released_before_the_frame(string name, (bool, bool)[] polls, string expected)
    {
        _ = name;
        var input = _ui.Engine.Input;
        foreach (var poll in polls)
        {
            _keyPolls.Enqueue(poll);
        }

        var seen = new System.Text.StringBuilder();
        for (var i = 0; i < expected.Length; i++)
        {
            _ui.Frame();
            seen.Append(input.GetKeyDown(Key.Space) ? 'D' : input.GetKeyUp(Key.Space) ? 'U' : input.GetKey(Key.Space) ? 'H' : '.');
        }

        Assert.Equal(expected, seen.ToString());
    }

    [Fact]
    public void Injected_quick_taps_take_the_device_path_and_land_as_a_click_and_a_key_press()
    {
        var input = _ui.Engine.Input;
        input.IgnoreDevices = true;
        var button = _ui.Engine.FindEntity("Button")!;
        var rect = (RectTransform)button.Transform;
        input.InjectPointerTap(rect.LocalToScreenPoint(rect.Rect.Center));
        input.InjectQuickKeyTap(Key.Enter);

        var seen = new System.Text.StringBuilder();
        for (var i = 0; i < 4; i++)
        {
            _ui.Frame();
            seen.Append(input.PointerPressedThisFrame ? 'P' : input.PointerReleasedThisFrame ? 'R' : '.');
            seen.Append(input.GetKeyDown(Key.Enter) ? 'D' : input.GetKeyUp(Key.Enter) ? 'U' : '.');
        }

        Assert.Equal("P.R..D.U", seen.ToString());
        Assert.Equal(["down", "up", "click"], _log.FindAll(e => e != "Button:enter" && e != "Button:exit").ConvertAll(e => e["Button:".Length..]));
    }

    [Fact]
    public void A_click_inside_one_frame_is_held_for_exactly_one_frame()
    {
        var input = _ui.Engine.Input;
        _polls.Enqueue((false, true, true));

        _ui.Frame();
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(input.PointerHeld);

        _ui.Frame();
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerHeld);

        _ui.Frame();
        Assert.False(input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.PointerHeld);
    }

    [Fact]
    public void A_click_made_between_two_frames_lands_where_it_went_down_though_the_pointer_moved_on()
    {
        var over = _ui.Screen(540f, 960f);
        var polls = 0;
        ((HeadlessBackend)_ui.Engine.Backend).Devices = input =>
        {
            // Down and up over the button, then away before the frame: the poll sees it away.
            polls++;
            input.SetDevicePointer(new Vector2(5f, 5f), false, polls == 1, polls == 1, 0f, polls == 1 ? over : null);
        };

        _ui.Frame(4);

        Assert.Equal(["down", "up", "click"], _log.FindAll(e => e is not "Button:enter" and not "Button:exit").ConvertAll(e => e["Button:".Length..]));
        Assert.Equal(new Vector2(5f, 5f), _ui.Engine.Input.PointerPosition);
    }

    [Fact]
    public void Injected_events_still_apply_over_the_devices()
    {
        var input = _ui.Engine.Input;
        input.InjectPointerDown(new Vector2(10f, 10f));

        _ui.Frame();

        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(10f, 10f), input.PointerPosition);
    }
}
