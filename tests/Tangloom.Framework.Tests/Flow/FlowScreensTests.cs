/*
 * Plays the flow test screens through FlowRun with taps and the escape key, then checks which
 * screens are stacked, their sorting orders and whether shields are released. The second test
 * reaches the same popup through the Show option, and the theory checks which names "--show"
 * accepts. Input starts animations that need frames to finish, so Settle comes between an action
 * and the check of its final state.
 */
using Kestrune;
using StateFlowTest;
using StateFlowTestPopup;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Flow;

/// <summary>The game's flow test screens, played through the pointer and the back key as a person would.</summary>
[Collection("Engine")]
public sealed class FlowScreensTests
{
    [Fact]
    public void Tapping_the_button_opens_the_popup_over_its_shield_and_escape_closes_it()
    {
        using var run = new FlowRun();
        run.Frames(2);
        run.FadeTo(GameDefine.SCENE_FLOW_TEST);
        var screen = (FlowTest)run.Flow.GetScene(GameDefine.SCENE_FLOW_TEST)!;

        run.Tap(screen.PopupButton!.RectTransform);
        run.Settle();
        Assert.Equal([GameDefine.SCENE_FLOW_TEST, "Shield", GameDefine.SCENE_FLOW_TEST_POPUP], run.Stack());
        // A popup lies one band of 1000 above its screen, 10000 + 1000 = 11000, and its shield
        // takes the order directly below, 10999.
        Assert.Equal([10000, 10999, 11000], run.Orders());
        var popup = (FlowTestPopup)run.Flow.GetScene(GameDefine.SCENE_FLOW_TEST_POPUP)!;
        Assert.Equal(1f, popup.Canvas!.Transform.GetChild(0).LocalScale.X, 3);

        run.PressEscape();
        // This must be checked before Settle, since the input block lasts only as long as the hide
        // animation.
        Assert.True(run.Blocker.IsBlocking(), "the popup hides over 0.3 s");
        run.Settle();
        Assert.Equal([GameDefine.SCENE_FLOW_TEST], run.Stack());
        Assert.False(popup.IsActive);
        // Used shields stay in ShieldList, switched off, so the check is on their active state and
        // not on an empty list.
        Assert.All(run.Flow.ShieldList, s => Assert.False(s.Entity.ActiveSelf));
    }

    [Fact]
    public void Show_on_the_command_line_opens_the_popup_over_the_host_screen()
    {
        using var run = new FlowRun(new GameOptions { Headless = true, Show = GameDefine.SCENE_FLOW_TEST_POPUP });
        run.Settle();
        run.Settle();
        Assert.Equal([GameDefine.SCENE_SHOW_HOST, "Shield", GameDefine.SCENE_FLOW_TEST_POPUP], run.Stack());

        // A tap on the shield is the back action: the popup closes.
        run.TapScreen(new System.Numerics.Vector2(20f, 20f));
        run.Settle();
        Assert.Equal([GameDefine.SCENE_SHOW_HOST], run.Stack());
    }

    /// <summary>
    /// A null error marks a name that must be accepted. "{screens}" is filled in from
    /// GameContent.Screens when the test runs, so a new screen does not break the row, and a
    /// following flag such as "--frames" counts as a missing name.
    /// </summary>
    [Theory]
    [InlineData("FlowTestPopup", null)]
    [InlineData("FlowTest", null)]
    [InlineData("Nowhere", "'--show' needs a screen name ({screens}), not 'Nowhere'")]
    [InlineData("--frames", "'--show' needs a screen name")]
    public void Show_takes_only_a_screen_the_game_has(string value, string? error)
    {
        if (error == null)
        {
            Assert.Equal(value, CommandLine.Parse(["--show", value]).Show);
            return;
        }

        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--show", value]));
        Assert.StartsWith(error.Replace("{screens}", string.Join(", ", GameContent.Screens), StringComparison.Ordinal), e.Message);
    }
}
