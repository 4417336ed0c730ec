/*
 * Checks that refreshing the daily quest rows allocates no managed memory once their texts exist,
 * by reading the thread's allocation counter before and after 10,000 passes. A second figure, for
 * 300 whole frames, is printed and not asserted.
 */
using Kestrune;
using StateDailyQuestComplete;
using Tangloom.Game;
using Tangloom.Tests.Economy;
using Xunit.Abstractions;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class DailyAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Quest_rows_refresh_without_allocating_once_their_texts_are_written()
    {
        using var run = new EffectGame();
        DailyQuestService.Instance.CheckData();
        // Twenty levels meet the goals of 5 and 15 but not 25 and 50, and quest 1 is then claimed
        // once, so the measured rows are in different states.
        DailyQuestService.Instance.LevelClear = 20;
        Assert.True(DailyQuestService.Instance.ClaimReward(1));
        GScenePopup.Show(GameDefine.SCENE_NAME_DAILY_QUEST);
        run.Settle();
        var rows = ((DailyQuest)GFlow.Instance.GetScene(GameDefine.SCENE_NAME_DAILY_QUEST)!).DailyQuestItemList;
        // This pass stays ahead of the baseline, because a first refresh may still build strings.
        foreach (var row in rows)
        {
            row.DoGUI();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            foreach (var row in rows)
            {
                row.DoGUI();
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The whole loop with the popup and two coin counters on screen, for the record (other systems share it).
        before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(300);
        output.WriteLine($"300 frames with the quest popup open: {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }
}
