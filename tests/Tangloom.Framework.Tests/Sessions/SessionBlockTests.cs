/*
 * Checks when a return from the background counts as a new session and how the block counter
 * prevents it. SetPaused(true) and then SetPaused(false) imitate a trip away; the session service
 * decides on the third frame after the return, and a counter above zero at that moment keeps the
 * session number as it is. Block raises the counter by one, while UnBlock and its delayed forms
 * lower it by one. The outcomes hang on exact frame numbers, so the frames stepped between the
 * calls are part of each test.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Sessions;

[Collection("Engine")]
public sealed class SessionBlockTests
{
    /// <summary>
    /// Public because a public theory method takes it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum Release
    {
        None,
        UnBlockAtOnce,
        UnBlockFiveFramesLater,
    }

    [Fact]
    public void A_plain_return_from_the_background_counts_three_frames_later_and_tells_listeners_after_tracking()
    {
        using var run = new GameRun();
        run.Frames(2);
        // Attached after the boot, so the opening session is not in the timeline.
        var recorder = SessionRecorder.Attach();
        var other = new SessionRecorder();
        // Added and removed before the trip, so its empty timeline shows that Remove ended the
        // notifications.
        GSession.Instance.Add(other);
        GSession.Instance.Remove(other);

        run.Engine.SetPaused(true);
        run.Frames(10);
        Assert.Equal(1, GSession.Instance.Session);

        run.Engine.SetPaused(false);
        run.Frames(2);
        Assert.Equal(1, GSession.Instance.Session);
        run.Frames(1);
        Assert.Equal(2, GSession.Instance.Session);
        // The game may track a login of its own meanwhile, so it is filtered out; what remains
        // must show the tracking event before the listener call.
        Assert.Equal(["session_increase", "listener:ResumeGame"], recorder.Timeline.Where(t => t != "login"));
        Assert.Empty(other.Timeline);
    }

    /// <summary>
    /// A trip the game causes itself: blocked before, and the outcome (an ad's close
    /// callback, say) arrives some frames after the return and releases the block.
    /// </summary>
    [Theory]
    [InlineData(Release.None, 0, false)]
    [InlineData(Release.UnBlockAtOnce, 1, true)]
    [InlineData(Release.UnBlockAtOnce, 3, false)]
    [InlineData(Release.UnBlockFiveFramesLater, 0, false)]
    [InlineData(Release.UnBlockFiveFramesLater, 2, false)]
    [InlineData(Release.UnBlockFiveFramesLater, 6, false)]
    public void A_block_still_open_when_the_check_runs_keeps_the_return_from_counting(Release release, int outcomeFrame, bool counted)
    {
        using var run = new GameRun();
        run.Frames(2);
        var session = GSession.Instance;
        session.Block();
        run.Engine.SetPaused(true);
        run.Engine.SetPaused(false);

        // An outcome at frame n acts after n frames have been stepped since the return. UnBlock at
        // 1 brings the counter to 0 before the check on the third frame, so the session becomes 2;
        // at 3 the check has already run with the counter at 1. A release delayed by five frames
        // comes too late even when started at frame 0.
        for (var frame = 0; frame <= 20; frame++)
        {
            if (frame == outcomeFrame)
            {
                if (release == Release.UnBlockAtOnce)
                {
                    session.UnBlock();
                }
                else if (release == Release.UnBlockFiveFramesLater)
                {
                    session.UnBlockAfterFrames(GTemplateDefine.SESSION_UNBLOCK_FRAMES);
                }
            }

            // The last pass steps no frame, so exactly 20 are run. The latest release, started at
            // frame 6 and due five frames later, falls well inside that.
            if (frame < 20)
            {
                run.Frames(1);
            }
        }

        Assert.Equal(counted ? 2 : 1, session.Session);
        // Without a release the one block stays open; otherwise it must be closed exactly once,
        // whether or not the session counted.
        Assert.Equal(release == Release.None ? 1 : 0, session.Counter);

        // Once released, the next plain return counts again.
        if (release != Release.None)
        {
            run.Engine.SetPaused(true);
            run.Engine.SetPaused(false);
            run.Frames(3);
            Assert.Equal(counted ? 3 : 2, session.Session);
        }
    }

    [Fact]
    public void The_delayed_releases_wait_five_frames_or_three_real_seconds()
    {
        using var run = new GameRun();
        var session = GSession.Instance;
        // Two blocks for two releases, so each release can be seen lowering the counter by one on
        // its own.
        session.Block();
        session.Block();
        session.UnBlockAfterFrames(GTemplateDefine.SESSION_UNBLOCK_FRAMES);
        session.UnBlockAfterRealtime(GTemplateDefine.SESSION_UNBLOCK_SHARE_SECONDS);
        run.Frames(4);
        Assert.Equal(2, session.Counter);
        run.Frames(1);
        Assert.Equal(1, session.Counter);

        // Share: 3 s of real time, whatever the game's time scale.
        run.Engine.Time.TimeScale = 0f;
        // The five frames stepped before also count towards the wait, so the release must come
        // after frame 179 and no later than frame 181.
        run.Frames(174);
        Assert.Equal(1, session.Counter);
        run.Frames(2);
        Assert.Equal(0, session.Counter);
    }

    [Fact]
    public void Frames_in_the_background_do_not_count_towards_a_release()
    {
        using var run = new GameRun();
        run.Frames(2);
        var session = GSession.Instance;

        // A link: blocked, opened, release started at once, then the application leaves.
        session.Block();
        session.UnBlockAfterFrames(GTemplateDefine.SESSION_UNBLOCK_FRAMES);
        run.Engine.SetPaused(true);
        run.Frames(30);
        // Thirty frames would be far more than the five asked for, had the background ones
        // counted.
        Assert.Equal(1, session.Counter);

        run.Engine.SetPaused(false);
        run.Frames(4);
        Assert.Equal(1, session.Counter);
        run.Frames(1);
        Assert.Equal(0, session.Counter);
        // The check ran on the third frame after the return, when the counter was still 1, so the
        // trip did not count.
        Assert.Equal(1, session.Session);
    }

    [Fact]
    public void An_unbalanced_unblock_is_reported_in_diagnostic_mode_and_does_not_stop_counting()
    {
        using var run = new GameRun(new GameOptions { Headless = true, Diagnostic = true });
        run.Frames(2);
        // Nothing was blocked before, so the counter goes from 0 to -1.
        GSession.Instance.UnBlock();
        Assert.Equal(-1, GSession.Instance.Counter);
        Assert.Contains("GSession - UnBlock\n\tstatus:negative_counter", run.LogLines(LogLevel.Error));

        run.Engine.SetPaused(true);
        run.Engine.SetPaused(false);
        run.Frames(3);
        // A negative counter does not act as a block: the return still takes the session from 1 to
        // 2.
        Assert.Equal(2, GSession.Instance.Session);
        Assert.Contains("GSession - IncreaseSession\n\tsession:2, type:ResumeGame", run.LogLines(LogLevel.Info));
    }

    [Fact]
    public void The_leaderboard_sign_in_wait_releases_one_block_after_its_ticks()
    {
        using var run = new GameRun();
        GSession.Instance.Block();
        // The routine advances once per frame, so with 4 ticks the counter is still 1 after three
        // frames and 0 after the fourth.
        GUpdateManager.Instance.StartRoutine(GLeaderBoard.Instance.IEWaitToUnBlockSession(4));
        run.Frames(3);
        Assert.Equal(1, GSession.Instance.Counter);
        run.Frames(1);
        Assert.Equal(0, GSession.Instance.Counter);
    }
}
