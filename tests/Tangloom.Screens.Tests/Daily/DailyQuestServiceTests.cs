/*
 * Tests the daily quest service without its popup: progress, claims, the daily reset, counting of
 * videos and saving. Each test boots a game on a private data folder and a hand-moved clock, and
 * the constructor calls CheckData to begin the quest day. Tests that restart the game dispose it
 * and call Boot again with the same folder and clock, so saved progress carries over while time
 * stands still.
 */
using Kestrune;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Tests.Monetization;
using State = Tangloom.Game.DailyQuestService.eState;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class DailyQuestServiceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tangloom-quests-").FullName;
    /// <summary>
    /// Time moves only when a test advances this clock, which lets the 24-hour limit be hit
    /// exactly.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
    private ShopGame _game;

    public DailyQuestServiceTests()
    {
        _game = Boot();
        Service.CheckData();
    }

    /// <summary>
    /// Looked up on each use and not cached, so that after a restart the tests talk to the current
    /// instance.
    /// </summary>
    private static DailyQuestService Service => DailyQuestService.Instance;

    [Fact]
    public void A_new_player_gets_a_fresh_quest_day_at_the_first_check()
    {
        Assert.Equal(Enumerable.Repeat(State.Progressing, 6), Service.States);
        Assert.Equal(0, Service.LevelClear);
        Assert.Equal(0, Service.VideoWatch);
        Assert.Equal(_clock.Now.DateTime, Service.Date);
        Assert.False(Service.HasReward);
        Assert.False(Service.HasClaimReward);
        Assert.False(Service.IsCompleteAll);
        Assert.Equal([15, 5, 6, 7, 8, 5], Service.Data.Select(q => q.Reward));
        // Goals by index: quest 0 counts the other quests claimed (5), quests 1 to 4 count cleared
        // levels (5, 15, 25, 50), and quest 5 counts videos (1).
        Assert.Equal([5, 5, 15, 25, 50, 1], Service.Data.Select(q => q.Goal));
    }

    [Fact]
    public void A_complete_quest_is_claimed_once_then_again_and_then_refused()
    {
        Service.LevelClear = 4;
        Assert.False(Service.ClaimReward(1));
        Service.LevelClear = 5;
        Assert.True(Service.HasReward);
        Assert.True(Service.HasClaimReward);

        Assert.True(Service.ClaimReward(1));
        Assert.Equal(State.Claim, Service.States[1]);
        // After the first claim nothing is newly claimable, yet HasReward stays true because the
        // second claim is still open.
        Assert.False(Service.HasClaimReward);
        Assert.True(Service.HasReward);

        Assert.True(Service.ClaimReward(1));
        Assert.Equal(State.ClaimAgain, Service.States[1]);
        Assert.False(Service.ClaimReward(1));
        Assert.False(Service.HasReward);
    }

    /// <summary>
    /// With six quests, -1 and 6 lie just outside the valid indexes 0 to 5. Index 2 is valid, but
    /// its goal is 15 levels and only 5 are cleared.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(2)]
    public void Claims_out_of_range_or_of_unfinished_quests_change_nothing(int index)
    {
        Service.LevelClear = 5;
        // Cleared by hand after the setup, so that only the refused claim could raise it again.
        Service.DataChanged = false;
        Assert.False(Service.ClaimReward(index));
        Assert.False(Service.DataChanged);
        Assert.Equal(Enumerable.Repeat(State.Progressing, 6), Service.States);
    }

    [Fact]
    public void Quest_0_completes_once_every_other_quest_is_claimed_once_and_all_are_done_only_after_twelve_claims()
    {
        // Fifty levels and one video finish quests 1 to 5 together, leaving quest 0 dependent on
        // claims alone.
        Service.LevelClear = 50;
        Service.VideoWatch = 1;
        for (var i = 1; i <= 4; i++)
        {
            Assert.True(Service.ClaimReward(i));
        }

        Assert.False(Service.Data[0].IsComplete());
        // Quests 1 to 4 are claimed, which gives 4 of 5. The claim of quest 5 brings quest 0 to
        // its goal.
        Assert.Equal("4/5", $"{Service.Data[0].Progress}/{Service.Data[0].Goal}");
        Assert.True(Service.ClaimReward(5));
        Assert.True(Service.Data[0].IsComplete());

        // Five claims are already made. This loop adds the first claim of quest 0 and the second
        // claims of quests 1 to 5, which makes eleven; the twelfth is the second claim of quest 0.
        for (var i = 0; i < 6; i++)
        {
            Assert.False(Service.IsCompleteAll);
            Assert.True(Service.ClaimReward(i));
        }

        Assert.False(Service.IsCompleteAll);
        Assert.True(Service.ClaimReward(0));
        Assert.True(Service.IsCompleteAll);
        Assert.False(Service.HasReward);
    }

    [Fact]
    public void The_quest_day_resets_a_whole_day_after_it_began_even_with_unclaimed_quests()
    {
        // Twenty levels also finish quest 2, which is left unclaimed to show that a pending claim
        // does not hold back the reset.
        Service.LevelClear = 20;
        Service.VideoWatch = 1;
        Assert.True(Service.ClaimReward(1));

        _clock.Advance(TimeSpan.FromHours(23));
        Service.CheckData();
        Assert.Equal(20, Service.LevelClear);
        Assert.Equal(State.Claim, Service.States[1]);

        // Levels cleared past the day but before the next check still count, then go.
        _clock.Advance(TimeSpan.FromHours(1));
        // The clock now stands at exactly 24 hours, which already counts as a new day. The counter
        // still goes from 20 to 21, because only CheckData clears it.
        Service.LevelClear++;
        Assert.True(Service.IsNewDay);
        Service.CheckData();
        Assert.Equal(0, Service.LevelClear);
        Assert.Equal(0, Service.VideoWatch);
        Assert.Equal(Enumerable.Repeat(State.Progressing, 6), Service.States);
        Assert.False(Service.HasReward);
    }

    [Fact]
    public void With_the_clock_set_back_the_quest_day_does_not_reset()
    {
        Service.LevelClear = 5;
        // The elapsed time becomes negative, and that must not be taken for a new day.
        _clock.Advance(TimeSpan.FromDays(-3));
        Service.CheckData();
        Assert.Equal(5, Service.LevelClear);
    }

    [Theory]
    [InlineData(AdAutoFinish.WatchToEnd, 1)]
    [InlineData(AdAutoFinish.CloseEarly, 0)]
    public void Only_rewarded_videos_watched_to_the_end_count(AdAutoFinish finish, int counted)
    {
        // The constructor's game is disposed before its replacement boots on the same folder.
        // Dispose then cleans up the replacement through the same field.
        _game.Dispose();
        _game = Boot(ShopGame.InstantAds with { AutoFinish = finish, RewardDuration = TimeSpan.FromSeconds(0.2) });
        Service.CheckData();
        var results = 0;
        _game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        GAdvertisement.Instance.ShowRewardVideo("anywhere", _ => results++);
        // The video's countdown runs on the game's clock, which this test moves by hand.
        _game.FramesUntil(() =>
        {
            // Advances the clock by one frame step each time the condition is polled, so the 0.2
            // second countdown can run out. The result callback must arrive in both cases, whether
            // or not the video counts.
            _clock.Advance(TimeSpan.FromSeconds(ShopGame.Step));
            return results == 1;
        });

        Assert.Equal(counted, Service.VideoWatch);
        Assert.Equal(counted == 1, Service.HasClaimReward);
    }

    [Fact]
    public void Progress_survives_a_restart_and_a_stored_state_list_of_another_length_is_fitted_to_the_table()
    {
        Service.LevelClear = 7;
        Assert.True(Service.ClaimReward(1));
        // The pause comes before the restart so that the progress is written to the folder the
        // next boot reads.
        _game.PauseAndResume();
        _game.Dispose();
        _game = Boot();
        // The test makes no CheckData call after this boot, and the clock has not moved, so the
        // same quest day goes on.
        Assert.Equal(7, Service.LevelClear);
        Assert.Equal(_clock.Now.DateTime, Service.Date);
        Assert.Equal(State.Claim, Service.States[1]);

        // A shorter list (an older version) keeps what it has; the rest start unclaimed.
        Service.States = [State.Claim, State.ClaimAgain];
        _game.PauseAndResume();
        _game.Dispose();
        _game = Boot();
        // The two stored states keep their positions, and four Progressing entries bring the list
        // up to the table's six.
        Assert.Equal([State.Claim, State.ClaimAgain, State.Progressing, State.Progressing, State.Progressing, State.Progressing], Service.States);
        Assert.False(Service.IsCompleteAll);
    }

    public void Dispose()
    {
        // The game goes first, because it works in the folder that is deleted next.
        _game.Dispose();
        Directory.Delete(_data, true);
    }

    private ShopGame Boot(AdNetworkSettings? ads = null)
    {
        var game = new ShopGame(ads: ads, clock: _clock, dataPath: _data);
        // One frame runs before the game is handed out, so the tests do not meet services that
        // have not yet been through a frame.
        game.Frames(1);
        return game;
    }
}
