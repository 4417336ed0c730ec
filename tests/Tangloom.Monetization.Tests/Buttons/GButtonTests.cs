/*
 * Drives buttons with injected presses and releases and checks what their add-ons do: sound,
 * vibration, state listeners, scale, shadow, tint and text colour, and also how a canvas follows
 * the flow's camera. ButtonFixture boots the game, and its Down and Up each run one frame, so the
 * frame counts in the tests come on top of those. Animations are caught part way and again at the
 * end, and two tests stop the game clock to show that they run in real time.
 */
using Kestrune;
using Tangloom.Engine.UI;
using Tangloom.Platform.Haptics;

namespace Tangloom.Tests.Buttons;

[Collection("Engine")]
public sealed class GButtonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one boots its own game
    /// and Dispose ends it.
    /// </summary>
    private readonly ButtonFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_sounds_and_buzzes_at_once_and_only_an_interactable_release_clicks(bool interactable)
    {
        var element = _f.AddButton();
        var button = element.Entity.GetComponent<GButton>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = interactable;
        _f.Run.Frames(1);

        _f.Down(element);
        // A button that is not interactable still answers the press, with the decline sound,
        // quieter and higher than the click sound.
        var sound = interactable ? _f.Playing(_f.Click) : _f.Playing(_f.Decline);
        var player = Assert.Single(sound);
        Assert.Equal(interactable ? (1f, 1f) : (0.2f, 1.2f), (player.Volume, player.Pitch));
        Assert.Empty(interactable ? _f.Playing(_f.Decline) : _f.Playing(_f.Click));
        Assert.Equal(HapticPattern.LightImpact, _f.Vibrate.Device.Last);
        // The click belongs to the release, so nothing is counted yet.
        Assert.Equal(0, clicks);

        _f.Up(element);
        Assert.Equal(interactable ? 1 : 0, clicks);
        // The sound from the press is still playing one frame later. Finding a single player shows
        // that the release started no second one, and the play count below says the same for the
        // vibration.
        Assert.Single(interactable ? _f.Playing(_f.Click) : _f.Playing(_f.Decline));
        Assert.Equal(1, _f.Vibrate.Device.PlayCount);
    }

    [Fact]
    public void Down_and_click_phases_together_sound_twice_per_tap()
    {
        var element = _f.AddButton();
        var button = element.Entity.GetComponent<GButton>()!;
        // The phases are flags, so one sound can be bound to several of them.
        button.ClickSound.PointerType = GPointerPhase.PointerDown | GPointerPhase.PointerClick;
        button.Vibrate.PointerType = GPointerPhase.PointerUp;
        button.Vibrate.VibrateType = HapticType.MediumImpact;
        _f.Run.Frames(1);

        _f.Down(element);
        Assert.Single(_f.Playing(_f.Click));
        Assert.Equal(0, _f.Vibrate.Device.PlayCount);

        _f.Up(element);
        // One player from the press, still sounding, and a second one from the click.
        Assert.Equal(2, _f.Playing(_f.Click).Length);
        Assert.Equal([HapticPattern.MediumImpact], _f.Vibrate.Device.History);
    }

    [Fact]
    public void Switches_and_canvas_groups_reach_the_listeners_only_when_they_change_the_state()
    {
        StateRecorder? recorder = null;
        // Added in the setup callback, before the button wakes, so that the recorder is already
        // among its listeners.
        var element = _f.AddButton(e => recorder = e.Entity.AddComponent<StateRecorder>());
        var button = element.Entity.GetComponent<GButton>()!;
        _f.Run.Frames(1);
        // Drops the states reported while waking, so the list holds only what the switches below
        // cause.
        recorder!.States.Clear();

        // Setting the value it already has must not reach the listeners.
        button.Interactable = true;
        Assert.Empty(recorder.States);

        button.Interactable = false;
        Assert.Equal([SelectionState.Disabled], recorder.States);

        button.Interactable = true;
        // The button's own switch is on again, so the Disabled state that follows comes from the
        // canvas group alone.
        _f.Canvas.Group(interactable: false);
        Assert.Equal(SelectionState.Disabled, recorder.States[^1]);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);

        element.Entity.SetActive(false);
        Assert.Equal(1, recorder.ClearCount);
    }

    [Fact]
    public void The_scale_add_on_shrinks_at_once_while_held_and_grows_back_in_real_time()
    {
        GButtonScale? scale = null;
        var element = _f.AddButton(e => scale = e.Entity.AddComponent<GButtonScale>());
        _f.Run.Frames(1);
        // With scaled time stopped, any progress of the animation has to come from real time.
        Tangloom.Engine.Core.Time.TimeScale = 0f;

        _f.Down(element);
        // The full 0.9 is there after the single frame of Down, so the press does not animate;
        // only the way back does.
        Assert.Equal(new System.Numerics.Vector3(0.9f, 0.9f, 1f), element.Rect.LocalScale);

        // A release that leaves the button selected rests at once; one that does not (the
        // selection went elsewhere meanwhile) grows back over the duration.
        EventSystem.Current!.SetSelected(null);
        _f.Up(element);
        _f.Run.Frames(2);
        // Both ends are left out of the range, so the scale must be on its way: no longer 0.9 and
        // not yet 1.
        Assert.InRange(element.Rect.LocalScale.X, 0.9001f, 0.9999f);
        _f.Run.Frames(6);
        Assert.Equal(System.Numerics.Vector3.One, element.Rect.LocalScale);
        Assert.Null(scale!.CurrentTween);
    }

    [Fact]
    public void The_shadow_add_on_presses_onto_the_shadow_and_rests_in_the_disabled_colour()
    {
        var element = _f.AddButton();
        var shadow = element.Entity.GetComponent<Shadow>()!;
        // Taken before the press, which changes both the shadow's distance and the button's
        // position.
        var offset = shadow.EffectDistance;
        var rest = element.Rect.AnchoredPosition;
        _f.Run.Frames(1);

        _f.Down(element);
        // The button moves by the shadow's offset while the offset itself drops to zero, so the
        // shadow stays in place and the button lands on it.
        Assert.Equal(rest + offset, element.Rect.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, shadow.EffectDistance);

        _f.Up(element);
        _f.Run.Frames(10);
        Assert.Equal(rest, element.Rect.AnchoredPosition);
        Assert.Equal(offset, shadow.EffectDistance);

        var add = element.Entity.GetComponent<GButtonShadow>()!;
        element.Entity.GetComponent<GButton>()!.Interactable = false;
        // Disabling changes only the shadow's colour; position and distance keep their rest
        // values.
        Assert.Equal(add.Disable, shadow.EffectColor);
        Assert.Equal(rest, element.Rect.AnchoredPosition);
        Assert.Equal(offset, shadow.EffectDistance);
    }

    [Fact]
    public void The_tint_add_on_fades_to_the_state_colour_in_real_time_and_a_new_block_applies_at_once()
    {
        GButtonTint? tint = null;
        var element = _f.AddButton(e => tint = e.Entity.AddComponent<GButtonTint>());
        var image = element.Entity.GetComponent<Image>()!;
        _f.Run.Frames(1);
        Assert.Equal(GColorBlock.Default.Normal, image.Tint);
        Tangloom.Engine.Core.Time.TimeScale = 0f;

        _f.Down(element);
        _f.Run.Frames(2);
        // Three frames after the press the tint has left the normal colour but not reached the
        // pressed one, which shows a fade and not a jump.
        Assert.NotEqual(GColorBlock.Default.Normal, image.Tint);
        Assert.NotEqual(GColorBlock.Default.Pressed, image.Tint);
        _f.Run.Frames(6);
        Assert.Equal(GColorBlock.Default.Pressed, image.Tint);

        Tangloom.Engine.Rendering.Color green = new(0f, 1f, 0f);
        // The button is still held, so the new block's pressed colour applies. With no fade
        // duration it shows on assignment, without another frame.
        tint!.Colors = GColorBlock.Default with { Pressed = green, FadeDuration = 0f };
        Assert.Equal(green, image.Tint);
    }

    [Fact]
    public void The_text_colour_follows_the_buttons_own_switch_and_does_nothing_without_references()
    {
        var element = _f.AddButton();
        var button = element.Entity.GetComponent<GButton>()!;
        var label = element.Rect.Find("Label")!.Entity.GetComponent<Label>()!;
        // Has neither a button nor a text set. It must get through the frame without failing, and
        // its LastState stays 0.
        var idle = _f.Canvas.Entity.AddComponent<GTextColorButtonInteractive>();
        Tangloom.Engine.Rendering.Color red = new(1f, 0f, 0f), grey = new(0.5f, 0.5f, 0.5f);
        var colour = element.Entity.AddComponent(new GTextColorButtonInteractive { Button = button, Text = label, ActiveColor = red, InActiveColor = grey });
        _f.Run.Frames(1);
        Assert.Equal(red, label.Color);
        Assert.Equal(0, idle.LastState);

        button.Interactable = false;
        _f.Run.Frames(8);
        Assert.Equal(grey, label.Color);
        Assert.Equal(2, colour.LastState);
    }

    [Fact]
    public void A_canvas_camera_follows_the_flows_camera_while_enabled()
    {
        var flow = GFlow.Instance;
        var canvas = _f.Canvas.Entity.GetComponent<Canvas>()!;
        var follower = _f.Canvas.Entity.AddComponent<GCanvasCamera>();
        // The canvas gets the flow's UI camera as soon as the component is added, before any frame
        // runs.
        Assert.Same(flow.Visual!.UICamera, canvas.WorldCamera);

        var own = new Tangloom.Engine.Core.Entity("Own").AddComponent<GSceneCamera>();
        own.SceneCamera = own.Entity.AddComponent<Tangloom.Engine.Rendering.Camera>();
        // Changing the camera moves the canvas to the new one and switches off the entity of the
        // flow's own UI camera.
        flow.ChangeCamera(own);
        Assert.Same(own.SceneCamera, canvas.WorldCamera);
        Assert.False(flow.Visual.UICamera!.Entity.ActiveSelf);

        // Disabling takes the follower off the flow's listener list, so the next change passes it
        // by and the canvas keeps the camera it had.
        follower.Enabled = false;
        flow.ChangeDefaultCamera();
        Assert.Same(own.SceneCamera, canvas.WorldCamera);
        Assert.DoesNotContain(follower, flow.ListenerList);
    }
}
