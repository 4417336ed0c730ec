/*
 * Checks keyboard use of popups: Tab order, pressing the focused control, and keeping focus inside
 * the popup on top. Each test opens a real popup over a ShopGame and sends keys through Press,
 * which returns only after the injected events have been consumed. Results are read from
 * EventSystem.Current, the audio and vibration settings, and whether the popup is still active.
 */
using Kestrune;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

[Collection("Engine")]
public sealed class KeyboardFocusTests
{
    [Theory]
    [InlineData("Setting", "ButtonClose RowMusic RowSfx RowVibrate RowTurnReplays RowLanguage ButtonStatistics ButtonContactUs")]
    [InlineData("Rate", "ButtonClose ButtonRate ButtonLater")]
    public void Tab_walks_the_popup_controls_in_reading_order_and_shift_tab_walks_back(string scene, string order)
    {
        using var game = new ShopGame();
        PopupHost.Open<GState>(game, scene);
        var events = EventSystem.Current!;
        var names = order.Split(' ');

        var seen = new List<string>();
        // One press more than there are controls, so the last must wrap round to the first: "Rate"
        // has three names and gets four Tabs.
        for (var i = 0; i <= names.Length; i++)
        {
            Press(game, Key.Tab);
            seen.Add(events.CurrentSelected!.Name);
        }

        Assert.Equal(names.Append(names[0]), seen);
        Assert.True(events.FocusRingShown);
        // Focus is on the first control after the wrap, so one step back must land on the last.
        Press(game, Key.Tab, shift: true);
        Assert.Equal(names[^1], events.CurrentSelected!.Name);
    }

    /// <summary>
    /// The Tab count picks the control by the reading order above: in "Setting" 2 is RowMusic and 4
    /// RowVibrate, in "Rate" 3 is ButtonLater and 1 ButtonClose.
    /// </summary>
    [Theory]
    [InlineData("Setting", 2, Key.Enter, "music muted")]
    [InlineData("Setting", 4, Key.Space, "vibration off")]
    [InlineData("Rate", 3, Key.Space, "closed")]
    [InlineData("Rate", 1, Key.Enter, "closed")]
    public void Enter_or_space_presses_the_focused_control(string scene, int tabs, Key key, string effect)
    {
        using var game = new ShopGame();
        var popup = PopupHost.Open<GState>(game, scene);
        for (var i = 0; i < tabs; i++)
        {
            Press(game, Key.Tab);
        }

        // Pins the starting state, so that a change seen afterwards comes from the key press.
        Assert.True(GAudio.Instance.IsMuteMusic == false && GVibrate.Instance.IsVibrate);
        Press(game, key);
        PopupHost.Settle(game);

        // All three effects are checked in every case, so a key that also set off another control
        // would fail.
        Assert.Equal(effect == "music muted", GAudio.Instance.IsMuteMusic);
        Assert.Equal(effect != "vibration off", GVibrate.Instance.IsVibrate);
        Assert.Equal(effect != "closed", popup.IsActive);
    }

    [Fact]
    public void Nothing_under_a_popup_takes_focus_and_the_back_key_still_closes_it()
    {
        using var game = new ShopGame();
        var setting = PopupHost.Open<GState>(game, "Setting");
        var events = EventSystem.Current!;
        var focusable = new List<Selectable>();
        events.CollectFocusable(focusable);
        Assert.All(focusable, s => Assert.True(IsUnder(s.Entity, setting.Entity), s.Name + " is not in the popup"));

        Press(game, Key.Tab);
        Press(game, Key.Escape);
        PopupHost.Settle(game);
        Assert.False(setting.IsActive);
        // Emptied so that the second check sees only what is collected after the popup closed.
        // NotEmpty is needed because DoesNotContain would pass on an empty list.
        focusable.Clear();
        events.CollectFocusable(focusable);
        Assert.NotEmpty(focusable);
        Assert.DoesNotContain(focusable, s => IsUnder(s.Entity, setting.Entity));
    }

    private static bool IsUnder(Tangloom.Engine.Core.Entity e, Tangloom.Engine.Core.Entity root)
    {
        // Starts at the entity itself, so the root counts as being under itself.
        for (var t = e.Transform; t != null; t = t.Parent)
        {
            if (t.Entity == root)
            {
                return true;
            }
        }

        return false;
    }

    private static void Press(ShopGame game, Key key, bool shift = false)
    {
        var input = game.Engine.Input;
        input.IgnoreDevices = true;
        if (shift)
        {
            // Shift goes down before the tap and up after it, so it is held while the key arrives
            // and does not carry over into the next press.
            input.Inject(new InputEvent(InputEventKind.KeyDown, default, Key.Shift, 0f));
        }

        input.InjectKeyTap(key);
        if (shift)
        {
            input.Inject(new InputEvent(InputEventKind.KeyUp, default, Key.Shift, 0f));
        }

        // Waits for the queue to drain, then runs one more frame before the caller looks at the
        // result.
        game.FramesUntil(() => input.PendingInjectedCount == 0);
        game.Frames(1);
    }
}
