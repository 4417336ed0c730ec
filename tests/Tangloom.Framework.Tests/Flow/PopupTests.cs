/*
 * Plays popups through FlowRun, which boots the flow, steps frames and reports the stack, and
 * checks the shield, the input blocks, the callbacks and the animations around them. The
 * constructor brings each test to the same start: Home on the stack and a popup named Shop
 * registered. From there a test shows or closes a popup, lets frames pass with Frames or Settle,
 * and looks at the stack, the shield and the blocker's counter. Checks placed before any frame is
 * stepped are deliberate: they show what has to happen within the call itself.
 */
using System.Numerics;
using Kestrune;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Flow;

[Collection("Engine")]
public sealed class PopupTests : IDisposable
{
    private readonly FlowRun _run = new();

    public PopupTests()
    {
        _run.Register("Home");
        // Six animation frames give the interruption tests a span in which a show or close is
        // still under way.
        _run.Register("Shop", popup: true, animationFrames: 6);
        _run.Frames(2);
        _run.FadeTo("Home");
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    [InlineData(360, 1600)]
    public void The_shield_and_the_fade_cover_the_whole_window_and_a_tap_at_its_edge_closes_the_popup(int width, int height)
    {
        ((Tangloom.Engine.Backends.Headless.HeadlessBackend)_run.Engine.Backend).ScreenSize = new Tangloom.Engine.Core.Point(width, height);
        _run.Frames(2);
        _run.ShowPopup("Shop");
        var shield = _run.State("Shop").Entity.GetComponent<GShieldData>()!.Shield!;
        AssertCovers((RectTransform)shield.Transform.Find("Dim")!, width, height);

        // Two pixels from the left edge the tap should hit the shield and not the popup's panel,
        // and a tap on the shield closes the popup.
        _run.TapScreen(new Vector2(2f, height * 0.5f));
        _run.Settle();
        Assert.Equal(["Home"], _run.Stack());

        _run.Register("Other");
        GSceneChanger.Fade("Other");
        // Two frames into the fade the transition is still running, so its cover can be measured
        // while it is in use.
        _run.Frames(2);
        Assert.True(_run.Flow.IsTransitioning());
        AssertCovers((RectTransform)_run.Flow.Visual!.Transition!.Transform.Find("Cover")!, width, height);
    }

    private static void AssertCovers(RectTransform cover, int width, int height)
    {
        var r = cover.Rect;
        // Opposite corners are taken to screen points and compared by smaller and larger value,
        // since the y axis may point the other way on the screen and swap which corner is lower.
        var a = cover.LocalToScreenPoint(r.Min);
        var b = cover.LocalToScreenPoint(r.Max);
        Assert.True(MathF.Min(a.X, b.X) <= 0f && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.X, b.X) >= width && MathF.Max(a.Y, b.Y) >= height, $"{cover.Entity.Name} covers {a} to {b} of {width} x {height}");
    }

    /// <summary>
    /// The moments at which a popup's show or close is disturbed. Each one is a way in which a
    /// block could be opened without its matching unblock.
    /// </summary>
    public enum Interruption
    {
        SecondClose,
        CloseAfterClosed,
        FadeAwayMidClose,
        FadeAwayMidShow,
    }

    [Theory]
    [InlineData(Interruption.SecondClose)]
    [InlineData(Interruption.CloseAfterClosed)]
    [InlineData(Interruption.FadeAwayMidClose)]
    [InlineData(Interruption.FadeAwayMidShow)]
    public void A_popup_interrupted_or_closed_twice_leaves_no_input_block_behind(Interruption how)
    {
        _run.Register("Other");
        if (how == Interruption.FadeAwayMidShow)
        {
            GScenePopup.Show("Shop");
            // Three frames are fewer than the six of Shop's animation, so the fade starts before
            // the show is finished.
            _run.Frames(3);
            GSceneChanger.Fade("Other");
        }
        else
        {
            _run.ShowPopup("Shop");
            var shop = _run.State("Shop");
            GScenePopup.Close(shop);
            // After two frames the closing is still running, which is what the second close and
            // the fade are meant to meet.
            _run.Frames(2);
            switch (how)
            {
                case Interruption.SecondClose:
                    GScenePopup.Close(shop);
                    break;
                case Interruption.CloseAfterClosed:
                    // Thirty frames let the close finish, so the next one hits a popup that is
                    // already gone.
                    _run.Frames(30);
                    GScenePopup.Close(shop);
                    break;
                // FadeAwayMidClose lands here; FadeAwayMidShow was handled by the branch above.
                default:
                    GSceneChanger.Fade("Other");
                    break;
            }
        }

        // Long enough for whatever was started to end, so a block that is still counted now would
        // stay.
        _run.Frames(120);
        Assert.False(_run.Blocker.IsBlocking(), $"{_run.Blocker.Counter} blocks left open");
        Assert.DoesNotContain(_run.Flow.ElementList, e => e is GShield);
    }

    [Fact]
    public void A_popup_sits_one_band_up_with_its_shield_directly_below_and_closing_frees_the_shield()
    {
        _run.ShowPopup("Shop");
        var shop = _run.State("Shop");
        var shield = shop.Entity.GetComponent<GShieldData>()!.Shield!;
        Assert.Equal(["Home", "Shield", "Shop"], _run.Stack());
        // Home is at 10000 and the popup one band of 1000 higher. The shield takes the order just
        // under the popup, 10999, so it covers Home but not the popup.
        Assert.Equal([10000, 10999, 11000], _run.Orders());
        Assert.True(shield.Button!.Interactable);

        GScenePopup.Close(shop);
        _run.Settle();
        Assert.Equal(["Home"], _run.Stack());
        // A freed shield is switched off, not destroyed, and the popup loses its link to it. The
        // second show below must take the same shield again and not add another to the list.
        Assert.False(shield.Entity.ActiveSelf);
        Assert.Null(shop.Entity.GetComponent<GShieldData>());
        Assert.False(shop.IsActive);

        _run.ShowPopup("Shop");
        Assert.Same(shield, shop.Entity.GetComponent<GShieldData>()!.Shield);
        Assert.Single(_run.Flow.ShieldList);
    }

    /// <summary>
    /// A caller's choice that is not null wins. Otherwise the popup's setting counts if it is
    /// enabled, and failing that there is a shield that can be tapped. Rows three and four have the
    /// same setting, which says no shield; with null none appears, with true it does. Row two has
    /// the setting switched off, so its false is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, null, true, true)]
    [InlineData(true, false, false, true, null, true, true)]
    [InlineData(true, true, false, true, null, false, false)]
    [InlineData(true, true, false, true, true, true, true)]
    [InlineData(true, true, true, false, null, true, false)]
    [InlineData(false, false, true, true, false, false, false)]
    public void The_shield_follows_the_callers_choice_then_the_popups_settings(
        bool hasData, bool enabled, bool value, bool interactive, bool? useShield, bool expectShield, bool expectInteractive)
    {
        _run.Register("Styled", popup: true, setup: root =>
        {
            // A popup without the data component is a case of its own and must behave like one
            // whose setting is switched off.
            if (hasData)
            {
                var data = root.AddComponent<GPopupData>();
                data.UseShield = new GPopupData.UseShieldData { Enabled = enabled, Value = value, Interactive = interactive };
            }
        });

        _run.ShowPopup("Styled", useShield);
        var shield = _run.State("Styled").Entity.GetComponent<GShieldData>()?.Shield;
        Assert.Equal(expectShield, shield != null);
        Assert.Equal(expectShield ? ["Home", "Shield", "Styled"] : ["Home", "Styled"], _run.Stack());
        // With no shield there is no button to look at, so the last value of such a row is not
        // used.
        if (shield != null)
        {
            Assert.Equal(expectInteractive, shield.Button!.Interactable);
        }
    }

    /// <summary>
    /// The popup's routine runs only if the setting is enabled and names one: the first row has a
    /// name but is switched off, the last is switched on without a name.
    /// </summary>
    [Theory]
    [InlineData(false, "IEHide", new string[0])]
    [InlineData(true, "IEHide", new[] { "IEHide" })]
    [InlineData(true, null, new string[0])]
    public void Without_a_routine_name_the_popups_own_enter_setting_decides(bool enabled, string? value, string[] expected)
    {
        _run.Register("Own", popup: true, animationFrames: 1, setup: root =>
        {
            var data = root.AddComponent<GPopupData>();
            data.EnterAnimation = new GPopupData.EnterAnimationData { Enabled = enabled, Value = value! };
        });

        GScenePopup.Show("Own", animationName: null);
        _run.Settle();
        Assert.Equal(expected, _run.State("Own").Routines);
        // Even with no routine to play the popup has to arrive on top.
        Assert.Equal("Own", _run.Stack()[^1]);
    }

    [Fact]
    public void A_popup_is_never_shown_twice_but_takes_the_new_data()
    {
        GScenePopup.Show("Shop", data: "first");
        // The second call comes while the first show is still pending and the third when the popup
        // is already up, so both ways to ask twice are covered.
        GScenePopup.Show("Shop", data: "second");
        _run.Settle();
        GScenePopup.Show("Shop", data: "third");
        _run.Settle();

        var shop = _run.State("Shop");
        Assert.Equal(["Home", "Shield", "Shop"], _run.Stack());
        Assert.Equal("third", shop.LastData);
        // The later calls only hand over new data; entering again would run the popup's start
        // twice.
        Assert.Equal(1, shop.EnterCount);
        Assert.Equal(0, _run.Blocker.Counter);
        Assert.Single(_run.Flow.ShieldList, s => s.Entity.ActiveSelf);
    }

    [Fact]
    public void Show_without_an_animation_calls_after_show_in_the_frame_the_popup_arrives()
    {
        // The scene is made ready beforehand, so Show has nothing to wait for and can finish
        // within the call.
        _run.Flow.PrepareScene("Shop");
        _run.Settle();

        var steps = new List<string>();
        GScenePopup.Show("Shop", animationName: null, beforeShow: () => steps.Add("before"), afterShow: () => steps.Add("after " + _run.Engine.Time.FrameCount));
        // No frame is stepped between the call and this check, so equal frame numbers mean that
        // both callbacks ran inside Show.
        Assert.Equal(["before", "after " + _run.Engine.Time.FrameCount], steps);
        Assert.False(_run.State("Shop").IsBlock());
        Assert.Equal(0, _run.Blocker.Counter);
    }

    [Fact]
    public void Close_runs_the_callbacks_around_the_hide_and_an_empty_name_does_not_block_the_state()
    {
        var steps = new List<string>();
        GScenePopup.Show("Shop", beforeClose: () => steps.Add("beforeClose"), afterClose: () => steps.Add("afterClose"));
        _run.Settle();
        var shop = _run.State("Shop");

        GScenePopup.Close(shop, string.Empty, () => steps.Add("complete"));
        // The callbacks given to Show run first, around the hide, and the one given to Close comes
        // last, all before Close returns.
        Assert.Equal(["beforeClose", "afterClose", "complete"], steps);
        Assert.Equal(0, shop.BlockCount);
        Assert.Equal(["Home"], _run.Stack());
        // The component that held the callbacks is looked for after one more frame, not directly
        // after the close.
        _run.Frames(1);
        Assert.Null(shop.Entity.GetComponent<GPopupCallback>());
    }

    [Fact]
    public void A_popup_reopened_in_the_frame_it_closed_keeps_its_shield()
    {
        _run.ShowPopup("Shop");
        var shop = _run.State("Shop");
        // The popup is shown again from inside the completion callback, before the close has fully
        // ended. The rest of the close must not free the shield that the new show is using.
        GScenePopup.Close(shop, string.Empty, () => GScenePopup.Show("Shop", animationName: null));
        _run.Settle();
        Assert.Equal(["Home", "Shield", "Shop"], _run.Stack());
        Assert.True(shop.Entity.GetComponent<GShieldData>()!.Shield!.Entity.ActiveSelf);

        // The reopened popup must still close in the normal way and give its shield back.
        GScenePopup.Close(shop, string.Empty);
        _run.Settle();
        Assert.Equal(["Home"], _run.Stack());
        Assert.All(_run.Flow.ShieldList, s => Assert.False(s.Entity.ActiveSelf));
    }

    [Fact]
    public void The_popup_animation_scales_the_panel_in_while_the_shield_fades_up()
    {
        _run.Register("Animated", popup: true, setup: root => root.AddComponent<AnimatedPopup>());
        _run.Flow.PrepareScene("Animated");
        _run.Settle();
        var state = (ProbeState)_run.Flow.GetScene("Animated")!;
        // The popup animation works on the canvas's first child, so the test measures that one.
        var panel = (RectTransform)state.Canvas!.Transform.GetChild(0);
        panel.Entity.AddComponent<CanvasGroup>();

        GScenePopup.Show("Animated", animationName: null);
        var routine = GAnimationUtility.Popup.Show(state, 0.3f, 1.1f);
        var shield = state.Entity.GetComponent<GShieldData>()!.Shield!.CanvasGroup!;
        // Nothing has been stepped yet: the start values, scale 1.1 and a clear shield, must be
        // set within the call, or one frame would show the popup at its final size.
        Assert.Equal(1.1f, panel.LocalScale.X, 3);
        Assert.Equal(0f, shield.Alpha);
        Assert.True(_run.Blocker.IsBlocking());

        _run.Frames(9);
        // Open ranges show that the animation is part way without tying the test to the shape of
        // its curve.
        Assert.InRange(panel.LocalScale.X, 1.001f, 1.099f);
        Assert.InRange(shield.Alpha, 0.01f, 0.99f);

        // 21 frames in all go past the 0.3 seconds, which are 18 frames at 60 a second, so the
        // final values must be exact.
        _run.Frames(12);
        Assert.True(routine.IsDone);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(1f, shield.Alpha);
        Assert.Equal(1f, panel.Entity.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(_run.Blocker.IsBlocking());
    }

    [Fact]
    public void A_slide_hide_with_reset_puts_the_panel_back_at_the_next_enter()
    {
        var home = _run.State("Home");
        var panel = (RectTransform)home.Canvas!.Transform.GetChild(0);
        // Both anchors start at the centre, so a move of one full screen width shows as a plain +1
        // in x.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0.5f);

        GAnimationUtility.Transition.Hide(home, setReset: true, duration: 0.25f, direction: 6);
        _run.Frames(20);
        // Direction 6 slides the panel to the right, from 0.5 to 1.5, and the panel stays there
        // once the hide is over.
        Assert.Equal(new Vector2(1.5f, 0.5f), panel.AnchorMin);

        // With setReset the old anchors come back on the next Enter; without that the state would
        // enter with its panel still off the screen.
        home.Enter();
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.AnchorMax);
        Assert.Equal(Vector2.Zero, GAnimationUtility.Transition.GetPositionWithType(5));
    }

    /// <summary>Marks a popup whose panel the test animates itself.</summary>
    private sealed class AnimatedPopup : Tangloom.Engine.Core.Component
    {
    }
}
