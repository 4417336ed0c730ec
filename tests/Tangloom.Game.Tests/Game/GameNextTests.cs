/*
 * Plays levels through a `GameScreenRun` and checks what the buttons do once a level is solved:
 * next, retry, home and share. The clear tests follow one order: `Solve` completes the puzzle,
 * `FinishClear` brings the finish group to rest, and only then is one of its buttons tapped.
 * Results that take several frames are awaited with `StepUntil`. The tests touch static state such
 * as the reward count, the share launcher and the session counter, so the class sits in the
 * "Engine" collection, whose tests xUnit runs one after another.
 */
using Kestrune;
using StateGame;
using Tangloom.Game;
using Tangloom.Platform.Share;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameNextTests
{
    [Theory]
    [InlineData(1, 2, 0f, false, true)] // the cycle reaches 3
    [InlineData(1, 0, 0f, false, false)] // the cycle reaches 1 after a short play
    [InlineData(1, 0, 240f, false, true)] // ... or after a long one
    [InlineData(1, 4, 0f, false, true)] // the fifth level, normal claim
    [InlineData(1, 4, 0f, true, false)] // the fifth level, five-fold video just watched
    [InlineData(0, 2, 0f, false, false)] // never in the first pack
    public void Next_shows_an_interstitial_only_when_the_cycle_or_the_play_time_calls_for_one(int pack, int rewardCount, float playTime, bool fiveFold, bool interstitial)
    {
        using var run = new GameScreenRun(pack: pack, level: 1, prepare: () => StateGame.Game.RewardCount = rewardCount);
        run.Solve();
        run.FinishClear(fiveFold);
        // Adding to the play time directly stands in for a long play: 240 more seconds turn the
        // same count of 0 from no ad into an ad without running those frames.
        run.Screen.m_PlayTime += playTime;
        // An ad must be ready before the tap, or a row expecting none could pass merely because
        // nothing had loaded.
        run.StepUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());
        var first = run.Screen;

        var shown = false;
        run.Tap("FinishGroup/CompleteGroup/ButtonNext");
        run.StepUntil(() =>
        {
            // The flag latches, since the ad may be gone again by the frame in which the new
            // screen appears. Rewarded videos do not count.
            shown |= run.Network.Showing is { IsRewarded: false };
            return GameScreenRun.Current() is { } g && g != first;
        });

        Assert.Equal(interstitial, shown);
        var next = run.WaitForLevel(first);
        Assert.Equal(pack, next.Data!.PackageIndex);
        // Indexes start at zero: the run began at level 1, so next is index 2, shown to the player
        // as "Level 3".
        Assert.Equal(2, next.Data.LevelIndex);
        Assert.Equal("Level 3", next.TextLevel!.Text);
        Assert.False(next.IsComplete);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 24, false)] // the pack's last level
    [InlineData(4, 0, false)] // a VIP pack without the subscription
    public void Next_goes_on_in_the_pack_unless_it_ends_or_needs_the_subscription(int pack, int level, bool goesOn)
    {
        using var run = new GameScreenRun(pack: pack, level: level);
        // A null next level fails the pattern, so one comparison covers both outcomes: level 0
        // must give 1, while a pack's end or a locked pack must give null.
        Assert.Equal(goesOn, run.Screen.NextLevel() is { LevelIndex: var l } && l == level + 1);
    }

    [Fact]
    public void After_the_last_level_of_a_pack_next_returns_home()
    {
        // Level 11 is the last of this pack, and a clear count of 11 leaves only this clear
        // missing to complete it.
        using var run = new GameScreenRun(pack: 0, level: 11, prepare: () => PackLibrary.Of(Tangloom.Engine.Core.GameEngine.Current).Cells[0].Package.ClearCount = 11);
        run.Solve();
        run.FinishClear();
        Assert.True(run.Screen.Package!.IsComplete());
        run.StepUntil(() => run.Events("packCompleted").Count == 1);

        run.Tap("FinishGroup/CompleteGroup/ButtonNext");
        run.StepUntil(() => GFlow.Instance.GetLastState() is StateHome.Home);
        Assert.Null(GFlow.Instance.GetScene(GameDefine.SCENE_NAME_GAME));
    }

    [Fact]
    public void Retry_and_home_do_their_part_while_playing_and_nothing_once_the_level_is_complete()
    {
        // The inner block disposes the first run before the second one starts.
        using (var playing = new GameScreenRun(pack: 1, level: 0))
        {
            Assert.True(playing.Screen.ButtonHome!.Interactable);
            playing.Screen.OnButtonRetry();
            playing.Screen.OnButtonHome();
            playing.StepUntil(() => GFlow.Instance.GetLastState() is StateHome.Home);
            playing.StepUntil(() => playing.Events("useRestart").Count == 1 && playing.Events("homeFromGame").Count == 1);
        }

        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Solve();
        run.Screen.OnButtonRetry();
        run.Screen.OnButtonHome();
        // A second of frames gives a wrongly accepted retry or home time to show itself before the
        // checks.
        run.Seconds(1f);
        Assert.Same(run.Screen, GameScreenRun.Current());
        Assert.Empty(run.Events("useRestart"));
        Assert.Empty(run.Events("homeFromGame"));
        Assert.True(run.Ctrl.IsCleared());
    }

    [Fact]
    public void Share_writes_the_picture_opens_its_folder_and_holds_the_session_for_three_seconds()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var opened = new List<System.Diagnostics.ProcessStartInfo>();
        // The replacement launcher records the request and reports success, so no folder window
        // opens during the test.
        ShareSheet.Launcher = info =>
        {
            opened.Add(info);
            return Task.FromResult(true);
        };
        var file = Path.Combine(run.DataPath, "screenshot.png");
        // Stale content in the target file proves that sharing overwrites it.
        File.WriteAllText(file, "old");
        run.Solve();
        run.FinishClear();

        var blocks = GSession.Instance.Counter;
        run.Tap("FinishGroup/CompleteGroup/ButtonShare");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        var info = Assert.Single(opened);
        Assert.False(info.UseShellExecute);
        Assert.Equal([Path.GetFullPath(run.DataPath).TrimEnd(Path.DirectorySeparatorChar)], info.ArgumentList);
        Assert.Equal(blocks + 1, GSession.Instance.Counter);

        // The two waits bracket the three seconds: the hold is still there at 2.8 s and gone at
        // 3.2 s.
        run.Seconds(2.8f);
        Assert.Equal(blocks + 1, GSession.Instance.Counter);
        run.Seconds(0.4f);
        Assert.Equal(blocks, GSession.Instance.Counter);
        run.StepUntil(() => run.Events("useShare").Count == 1);
    }
}
