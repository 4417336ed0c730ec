/*
 * Tests the seven-day reward cycle directly on its service, on a headless engine with a private
 * data folder and a hand-moved clock. A claim moves the index on and opens the video claim, and
 * the next claim falls due once more than 24 hours have passed. The restart test shuts the engine
 * down and boots another on the same folder to show that the state was saved.
 */
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Game;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class DailyRewardServiceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tangloom-daily-").FullName;
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
    private GameEngine _engine;

    public DailyRewardServiceTests() => _engine = Boot();

    private static DailyRewardService Service => DailyRewardService.Instance;

    [Fact]
    public void A_new_player_can_claim_then_the_video_claim_stays_open_until_used()
    {
        Assert.True(Service.HasClaimReward);
        Assert.True(Service.HasReward);
        Service.ClaimReward();
        Assert.Equal(1, Service.Index);
        Assert.False(Service.HasClaimReward);
        Assert.True(Service.HasReward);
        Service.ClaimAgain();
        Assert.False(Service.HasReward);

        // Exactly 24 hours is not yet enough; one second more makes the next claim due.
        _clock.Advance(TimeSpan.FromHours(24));
        Assert.False(Service.HasReward);
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Service.HasClaimReward);
    }

    /// <summary>
    /// Thirty hours and ten days both take the index from 1 to 2: missed days are neither skipped
    /// over nor punished with a restart.
    /// </summary>
    [Theory]
    [InlineData(30.0)]
    [InlineData(240.0)]
    public void Any_gap_past_a_day_moves_the_cycle_by_one_step(double hours)
    {
        Service.ClaimReward();
        _clock.Advance(TimeSpan.FromHours(hours));
        Assert.True(Service.IsNewDay());
        Service.ClaimReward();
        Assert.Equal(2, Service.Index);
    }

    [Fact]
    public void The_seventh_claim_starts_the_cycle_again_and_progress_survives_a_restart()
    {
        for (var i = 0; i < 7; i++)
        {
            Service.ClaimReward();
            // The advance also follows the seventh claim, so the eighth, made after the loop, is
            // due as well and takes the index from 0 to 1.
            _clock.Advance(TimeSpan.FromHours(25));
        }

        Assert.Equal(0, Service.Index);
        Service.ClaimReward();
        Service.ClaimAgain();
        var claimedAt = Service.Date;

        _engine.Shutdown();
        _engine = Boot();
        Assert.Equal(1, Service.Index);
        Assert.Equal(claimedAt, Service.Date);
        Assert.True(Service.HasClaimAgain);
        Assert.False(Service.HasReward);
    }

    [Fact]
    public void With_the_clock_set_back_nothing_is_due_until_a_day_past_the_last_claim()
    {
        Service.ClaimReward();
        _clock.Advance(TimeSpan.FromDays(-3));
        Assert.False(Service.IsNewDay());
        // Three days back and four forward leave the clock exactly one day after the claim, which
        // is still not past the limit. The extra minute is.
        _clock.Advance(TimeSpan.FromDays(4));
        Assert.False(Service.IsNewDay());
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Service.IsNewDay());
    }

    public void Dispose()
    {
        // A failure between the shutdown and the second boot of the restart test would leave an
        // engine that is already shut down here.
        if (!_engine.IsShutDown)
        {
            _engine.Shutdown();
        }

        Directory.Delete(_data, true);
    }

    private GameEngine Boot()
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, DataDir = _data, Clock = _clock });

        // The pause save on quit only reaches services once the first frame has run.
        engine.RunFrame(1f / 60f);
        return engine;
    }
}
