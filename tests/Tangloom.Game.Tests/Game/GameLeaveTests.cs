/*
 * Checks when the player may go from the game screen to home and when a popup must ask first. With
 * an empty board, the home button and Escape leave at once, unless the level belongs to the first
 * pack and has not been cleared yet. With a piece placed, either way opens the LeaveGame popup,
 * and its answer decides between home and the board as it was. Both tests also count the
 * homeFromGame event: one for a real leave, none otherwise.
 */
using Kestrune;
using StateGame;
using StateLeaveGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameLeaveTests
{
    [Theory]
    // pack, level, levels of the pack cleared before -> whether home (button and back key) is open
    [InlineData(0, 0, 0, false)] // the first pack teaches the game...
    [InlineData(0, 3, 3, false)]
    [InlineData(0, 4, 6, true)] // ... but a level of it played again may be left
    [InlineData(1, 0, 0, true)]
    public void Home_and_the_back_key_leave_an_empty_board_except_on_a_first_pack_level_not_yet_cleared(int pack, int level, int cleared, bool open)
    {
        // Home is shut for pack 0 when the level is not below the clear count: level 3 with 3
        // cleared is shut, level 4 with 6 cleared is open.
        using var run = new GameScreenRun(pack, level, prepare: () => PackLibrary.Of(GameEngine.Current).Cells[pack].Package.ClearCount = cleared);
        Assert.Equal(open, run.Screen.ButtonHome!.Interactable);

        Press(run, Key.Escape);
        // A full second, so that a leave that ought not to happen would show up as well.
        run.Seconds(1f);
        Assert.Equal(open, AtHome());
        Assert.Equal(open ? 1 : 0, run.Events("homeFromGame").Count);
        if (!open)
        {
            // Escape tried only the key; a shut button must ignore a tap too.
            run.Tap("GameGroup/ButtonHome");
            run.Seconds(1f);
            Assert.Same(run.Screen, GFlow.Instance.GetLastState());
        }
    }

    [Theory]
    // how the player asks to leave -> how the popup is answered
    [InlineData("tap", "leave")]
    [InlineData("tap", "escape")]
    [InlineData("escape", "keep")]
    [InlineData("escape", "leave")]
    [InlineData("keys", "keys keep")]
    [InlineData("keys", "keys leave")]
    public void Leaving_with_pieces_on_the_board_asks_first(string ask, string answer)
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var ctrl = run.Ctrl;
        var first = ctrl.currentlevel!.Index[0];
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, run.Engine.Input);
        // One placed piece is what makes the popup appear; the test above leaves an empty board
        // without being asked.
        run.Screen.StartRoutine(player.DragHome(first, ctrl.currentlevel));
        run.StepUntil(() => ctrl.boxRootWidgets[first].IsSet || player.Failure != null);
        run.Frames(2);

        var events = EventSystem.Current!;
        switch (ask)
        {
            case "tap":
                run.Tap("GameGroup/ButtonHome");
                break;
            case "escape":
                Press(run, Key.Escape);
                break;
            default:
                // Tab passes the waiting pieces before the buttons, hence the loop; 12 presses cap
                // it, and the assertion after it reports a miss.
                for (var i = 0; i < 12 && events.CurrentSelected?.Name != "ButtonHome"; i++)
                {
                    Press(run, Key.Tab);
                }

                Assert.Equal("ButtonHome", events.CurrentSelected?.Name);
                Press(run, Key.Enter);
                break;
        }

        // The popup must be on top and the input blocker gone before an answer is injected, or the
        // input could be swallowed.
        run.StepUntil(() => GFlow.Instance.GetLastState() is LeaveGame && !GInputBlocker.Instance.IsBlocking());
        var popup = (LeaveGame)GFlow.Instance.GetLastState()!;
        Assert.Equal("Leave this puzzle?", popup.Entity.Transform.Find("Canvas/Panel/Title")!.Entity.GetComponent<Label>()!.Text);
        Assert.False(run.Screen.CanTakeKeys());
        switch (answer)
        {
            case "leave":
                TapOn(run, popup, "Panel/ButtonLeave");
                break;
            case "keep":
                TapOn(run, popup, "Panel/ButtonKeep");
                break;
            case "escape":
                Press(run, Key.Escape);
                break;
            case "keys keep":
                // The first Tab goes to "Keep playing"; the next one to "Leave".
                Press(run, Key.Tab);
                Assert.Equal("ButtonKeep", events.CurrentSelected?.Name);
                Press(run, Key.Enter);
                break;
            case "keys leave":
                Press(run, Key.Tab);
                Press(run, Key.Tab);
                Assert.Equal("ButtonLeave", events.CurrentSelected?.Name);
                Press(run, Key.Enter);
                break;
        }

        // True for "leave" and "keys leave"; Escape on the popup counts as staying.
        var leaves = answer.EndsWith("leave", StringComparison.Ordinal);
        run.StepUntil(() => !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking()
            && (leaves ? AtHome() : GFlow.Instance.GetLastState() == run.Screen));
        Assert.Equal(leaves ? 1 : 0, run.Events("homeFromGame").Count);
        if (!leaves)
        {
            Assert.True(ctrl.boxRootWidgets[first].IsSet);
            Assert.True(run.Screen.CanTakeKeys());
        }
    }

    /// <summary>The home screen is up (it may have opened a popup of its own on entry).</summary>
    private static bool AtHome() => GFlow.Instance.GetScene("Home") is StateHome.Home { IsActive: true } && GameScreenRun.Current() == null;

    /// <summary>
    /// Empties the input queue, then gives two more frames for the focus or a popup to react.
    /// </summary>
    private static void Press(GameScreenRun run, Key key)
    {
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectKeyTap(key);
        run.StepUntil(() => run.Engine.Input.PendingInjectedCount == 0);
        run.Frames(2);
    }

    /// <summary>
    /// Taps the middle of a control under the state's Canvas, with pointer down and up at the same
    /// point, so that it is a click and not a drag. A path that does not exist throws here.
    /// </summary>
    private static void TapOn(GameScreenRun run, GState state, string path)
    {
        var rect = (RectTransform)state.Entity.Transform.Find("Canvas/" + path)!;
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectPointerMove(at);
        run.Engine.Input.InjectPointerDown(at);
        run.Engine.Input.InjectPointerUp(at);
        run.Frames(4);
    }
}
