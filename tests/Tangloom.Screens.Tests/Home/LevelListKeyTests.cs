/*
 * Drives the level screen by keyboard: Tab moves the focus to the first level, arrow keys walk it
 * through a grid of 25 levels, and Enter must start the game with the level that holds the focus.
 * HomeRun supplies the running game, and its probe on the game screen keeps the data that screen
 * was entered with. Keys go in through Press, which waits for each one to be consumed, so the next
 * step reads a focus that is up to date.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class LevelListKeyTests
{
    /// <summary>
    /// Rows hold four levels, so six steps down go 4, 8, 12, 16, 20, 24; one up and one right from
    /// there give 20 and 21.
    /// </summary>
    [Theory]
    // arrow presses after the first level button has the focus -> the level Enter opens
    [InlineData("", 0)]
    [InlineData("Right Right", 2)]
    [InlineData("Down Down Down Down Down Down", 24)]
    [InlineData("Down Down Down Down Down Down Up Right", 21)]
    public void The_arrows_walk_the_level_grid_scrolling_it_and_enter_opens_the_level(string arrows, int level)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        run.Probe("Game");
        var pack = run.Cell(0).PackageDefinition;
        var levels = pack.Levels;
        // The modulo repeats the pack's own levels until there are 25, enough rows to make the
        // list scroll.
        pack.Levels = Enumerable.Range(0, 25).Select(i => levels[i % levels.Length]).ToArray();
        GSceneChanger.Fade("Level", data: new StateLevel.LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var list = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!;
        var events = EventSystem.Current!;

        // The back button first, then the first level.
        Press(run, Key.Tab);
        Assert.Equal("Back", events.CurrentSelected!.Name);
        Press(run, Key.Tab);
        Assert.Equal(0, events.CurrentSelected!.GetComponentInParent<StateLevel.RowItem>()!.Data!.LevelIndex);
        var top = list.ScrollView!.Content!.AnchoredPosition.Y;
        foreach (var arrow in arrows.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Press(run, Enum.Parse<Key>(arrow));
        }

        var focused = events.CurrentSelected!.GetComponentInParent<StateLevel.RowItem>()!;
        Assert.Equal(level, focused.Data!.LevelIndex);
        // Short walks must leave the content where it was; the margin of 1 keeps rounding from
        // counting as a scroll.
        Assert.Equal(level >= 12, list.ScrollView.Content.AnchoredPosition.Y > top + 1f);
        Assert.True(events.FocusRingShown);

        Press(run, Key.Enter);
        run.UntilIdleOn("Game");
        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, level), (data.PackageIndex, data.LevelIndex));
    }

    private static void Press(HomeRun run, Key key)
    {
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        input.InjectKeyTap(key);
        // An empty queue only means the tap was taken, so two more frames run before the caller
        // looks at the focus.
        run.StepUntil(() => input.PendingInjectedCount == 0);
        run.Flow.Frames(2);
    }
}
