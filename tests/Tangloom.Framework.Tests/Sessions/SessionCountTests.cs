/*
 * Checks the session total that is kept in the synced save file: it grows by one at each boot and
 * at each counted return, and certain totals send an extra event. WriteTotal puts a total in the
 * folder before the game boots, and ReadTotal reads it back after shutdown. Both open the save
 * file themselves, so the tests see what is on disk and not only what the service holds in memory.
 */
using System.Text.RegularExpressions;
using Kestrune;
using Tangloom.Platform.Save;
using Tangloom.Tests.Save;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Sessions;

[Collection("Engine")]
public sealed class SessionCountTests
{
    /// <summary>
    /// Must equal the key the game saves under; otherwise a planted total goes unseen and ReadTotal
    /// returns -1.
    /// </summary>
    private const string TotalKey = "Kestrune.Session.Total";

    /// <summary>
    /// The milestone is matched against the new total, not the stored one: 4 becomes 5 and sends
    /// user_play_SS_5, while 149 becomes 150 and 500 becomes 501, and neither sends one.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "session_increase" })]
    [InlineData(4, new[] { "session_increase", "user_play_SS_5" })]
    [InlineData(9, new[] { "session_increase", "user_play_SS_10" })]
    [InlineData(149, new[] { "session_increase" })]
    [InlineData(199, new[] { "session_increase", "user_play_SS_200" })]
    [InlineData(499, new[] { "session_increase", "user_play_SS_500" })]
    [InlineData(500, new[] { "session_increase" })]
    public void The_opening_session_adds_one_to_the_saved_total_and_marks_milestones(int storedTotal, string[] events)
    {
        // The opening session is counted while the run is being built, before a recorder could be
        // attached, so the events are read from the diagnostic output. The capture must therefore
        // start first.
        using var stderr = LogCapture.Stderr();
        using var run = new GameRun(
            new GameOptions { Headless = true, Diagnostic = true },
            prepare: storedTotal == 0 ? null : folder => WriteTotal(folder, storedTotal));

        Assert.Equal(storedTotal + 1, GSession.Instance.Session);
        // The raised total is marked as not yet saved.
        Assert.True(GSession.Instance.DataChanged);
        // The patterns below contain plain \n, so Windows line ends are brought to that form
        // first.
        var boot = stderr.ErrorText.Replace("\r\n", "\n", StringComparison.Ordinal);
        var tracked = Regex.Matches(boot, "TrackEvent Start\n\teventName:(\\S+)").Select(m => m.Groups[1].Value);
        Assert.Equal(events, tracked);
        Assert.Contains($"GSession - IncreaseSession\n\tsession:{storedTotal + 1}, type:OpenGame", boot, StringComparison.Ordinal);
    }

    [Fact]
    public void The_total_carries_over_boots_and_each_resume_is_saved_with_it()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-sessions-").FullName;
        try
        {
            // Not disposed: disposing a run removes its data folder, which the next boot reads.
            var first = new GameRun(dataPath: folder);
            first.Frames(2);
            // Shutdown comes before the file is read and before the next boot, because both rely
            // on the total being on disk.
            first.Engine.Shutdown();
            Assert.Equal(1, ReadTotal(folder));

            var second = new GameRun(dataPath: folder);
            Assert.Equal(2, GSession.Instance.Session);
            second.Frames(2);
            second.Engine.SetPaused(true);
            second.Engine.SetPaused(false);
            second.Frames(3);
            Assert.Equal(3, GSession.Instance.Session);
            second.Engine.Shutdown();
            // The stored 1 becomes 2 at the second boot and 3 at the return from the background.
            Assert.Equal(3, ReadTotal(folder));
        }
        finally
        {
            // These runs are not disposed, so the static log is put back by hand.
            Tangloom.Engine.Core.Log.Reset();
            Directory.Delete(folder, true);
        }
    }

    private static void WriteTotal(string folder, int total)
    {
        var file = new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = folder });
        file.Save(TotalKey, total);
        file.Write();
    }

    /// <summary>
    /// No real total is negative, so -1 shows plainly that the key is missing.
    /// </summary>
    private static int ReadTotal(string folder)
        => new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = folder }).Load(TotalKey, -1);
}
