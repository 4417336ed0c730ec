/*
 * Checks how the level screen lays a pack out in rows of four and which level a tap or a star
 * belongs to. Both tests change the pack held by the first home cell, open the level screen with a
 * fade, wait until it is idle and then read the rows of its ListView. The changes to the pack come
 * before the fade, so the list is filled from them.
 */
using Kestrune;
using StateGame;
using StateLevel;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class LevelListTests
{
    [Fact]
    public void A_pack_of_25_levels_gives_7_rows_and_a_tapped_level_opens_in_the_game()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        run.Probe("Game");
        var pack = run.Cell(0).PackageDefinition;
        var levels = pack.Levels;
        // Levels are reused in a cycle to reach 25, which makes six full rows and a seventh with
        // one entry.
        pack.Levels = Enumerable.Range(0, 25).Select(i => levels[i % levels.Length]).ToArray();

        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var level = (StateLevel.Level)GFlow.Instance.GetScene("Level")!;
        var view = level.ListView!;

        Assert.Equal(7, level.GetNumberOfCells(view));
        Assert.Equal(7, view.ActiveRowCount);
        var last = view.ActiveRows.Single(r => r.RowItemList[0].Data?.LevelIndex == 24);
        // The last row still has four items; the three without a level are hidden through their
        // alpha, and the first shows 25 because the text counts from one while LevelIndex counts
        // from zero.
        Assert.Equal([1f, 0f, 0f, 0f], last.RowItemList.Select(r => r.Container!.Alpha));
        Assert.Equal("25", last.RowItemList[0].Text!.Text);
        Assert.Null(last.RowItemList[1].Data);

        // Opening the same pack again keeps the entries and the row views.
        var first = level.DataList[0];
        // The counter is taken before leaving, so a row view built during the second visit would
        // make it differ.
        var created = view.CreatedRowCount;
        GSceneChanger.Fade("Home");
        run.UntilIdleOn("Home");
        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        Assert.Same(first, level.DataList[0]);
        Assert.Equal(created, view.CreatedRowCount);

        // Index 4 starts the second row, so the item next to it is index 5, the sixth level.
        var sixth = view.ActiveRows.Single(r => r.RowItemList[0].Data?.LevelIndex == 4).RowItemList[1];
        run.Tap((RectTransform)sixth.Transform);
        run.UntilIdleOn("Game");
        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, 5), (data.PackageIndex, data.LevelIndex));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void The_cleared_star_shows_on_exactly_the_levels_the_pack_has_cleared(int cleared)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var pack = run.Cell(0).PackageDefinition;
        pack.ClearCount = cleared;

        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var view = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!;
        var shown = view.ActiveRows.SelectMany(r => r.RowItemList).Where(r => r.Data != null).OrderBy(r => r.Data!.LevelIndex).ToList();
        // The count is checked first because the star comparison sees only the entries in the list
        // and would not notice a missing level.
        Assert.Equal(pack.GetTotalLevelCount(), shown.Count);
        // Indexes below the clear count carry the star: with 5 cleared that is 0 to 4, and with 0
        // cleared no level has it.
        Assert.Equal(shown.Select(r => r.Data!.LevelIndex < cleared), shown.Select(r => r.Cleared!.ActiveSelf));
    }
}
