/*
 * Checks the notice in a running game screen through GNotice, reading either the draw list or the
 * text currently shown. One test compares draw order, one makes saves fail by blocking the store's
 * temporary file, and one swaps the launcher that opens a folder after sharing. Notices appear and
 * go as frames pass, so each test steps the run before it looks.
 */
using Kestrune;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Save;
using Tangloom.Platform.Share;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Game.Notices;

/// <summary>The game's on-screen notice: over everything of the screen, and told what the player must know (a save that keeps failing, a folder no file manager opened).</summary>
[Collection("Engine")]
public sealed class NoticeTests
{
    [Fact]
    public void A_notice_on_the_game_screen_is_drawn_over_the_pieces_and_the_screens_controls()
    {
        using var run = new GameScreenRun(pack: 0, level: 3);
        GNotice.Of(run.Engine).Post("over everything");
        run.Seconds(1f);

        var commands = run.Engine.DrawList.Commands;
        var notice = -1;
        var last = -1;
        var picture = run.Ctrl.LevelSprite!.Texture;
        // Commands are drawn in order, so a higher index lies on top. The last match of each kind
        // is kept, and a notice that was never drawn stays at -1 and fails the comparison.
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Text == "over everything")
            {
                notice = i;
            }
            else if (commands[i].Texture == picture || commands[i].Text == "Hint")
            {
                last = i;
            }
        }

        Assert.True(last >= 0, "no piece or button drawn");
        Assert.True(notice > last, $"the notice is command {notice}, a piece or button is drawn after it at {last}");
    }

    [Fact]
    public void A_save_that_keeps_failing_is_told_once_on_screen_and_again_only_after_a_write_worked()
    {
        using var run = new GameScreenRun(pack: 0, level: 3);
        var notice = GNotice.Of(run.Engine);
        var told = new List<string>();
        string? showing = null;
        // Steps 60 frames per second of play and records a message only when the shown text
        // changes. The last text seen is kept between calls, so a notice still up from an earlier
        // call is not counted twice.
        void Watch(float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                run.Frames(1);
                if (notice.Current != showing)
                {
                    showing = notice.Current;
                    if (showing != null)
                    {
                        told.Add(showing);
                    }
                }
            }
        }

        // A folder where the store's temporary file goes makes every write of the store fail.
        var blocker = Path.Combine(run.DataPath, GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH + AtomicFile.TempSuffix);
        Directory.CreateDirectory(blocker);
        run.Coin.Add(5);
        Watch(1f);
        // A single failed write stays silent; the player is told only when retries fail too.
        Assert.Equal(1, GSaveGameManager.Instance.FailedWrites);
        Assert.Empty(told);

        // Four retry periods bring the count to at least 4, yet just one message is recorded, and
        // it has gone by the end.
        Watch(4f * GSaveGameManager.RetrySeconds);
        Assert.True(GSaveGameManager.Instance.FailedWrites >= 4);
        var message = Assert.Single(told);
        Assert.Contains(run.DataPath, message, StringComparison.Ordinal);
        Assert.Null(notice.Current);

        // With the folder gone the next retry succeeds and resets the count, which allows the same
        // message to be told again below.
        Directory.Delete(blocker);
        Watch(GSaveGameManager.RetrySeconds + 1f);
        Assert.Equal(0, GSaveGameManager.Instance.FailedWrites);

        told.Clear();
        Directory.CreateDirectory(blocker);
        run.Coin.Add(5);
        Watch(2f * GSaveGameManager.RetrySeconds);
        Assert.Equal([message], told);
        Directory.Delete(blocker);
    }

    [Theory]
    [InlineData("missing", true)]
    [InlineData("fails", true)]
    [InlineData("works", false)]
    public void Share_tells_where_the_picture_is_when_no_file_manager_opened_its_folder(string opener, bool told)
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        // Covers an opener that throws at once, one that reports false later from another thread,
        // and one that succeeds.
        ShareSheet.Launcher = opener switch
        {
            "missing" => _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"),
            "fails" => _ => Task.Run(async () =>
            {
                await Task.Delay(20).ConfigureAwait(false);
                return false;
            }),
            _ => _ => Task.FromResult(true),
        };
        run.Solve();
        run.FinishClear();
        run.Tap("FinishGroup/CompleteGroup/ButtonShare");
        var notice = GNotice.Of(run.Engine);
        // When no notice is expected this wait ends at once, and the half second below is what
        // gives a wrong one time to appear.
        run.StepUntil(() => !told || notice.Current != null);
        run.Seconds(0.5f);
        if (told)
        {
            Assert.Contains(Path.GetFullPath(run.DataPath).TrimEnd(Path.DirectorySeparatorChar), notice.Current, StringComparison.Ordinal);
        }
        else
        {
            Assert.Null(notice.Current);
        }
    }
}
