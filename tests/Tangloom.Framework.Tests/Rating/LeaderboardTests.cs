/*
 * Posts scores through GLeaderBoard and reads them back from memory, from the JSON file and after
 * a second boot on the same folder. The first test shuts its runs down itself because the folder
 * must outlive them, while the second lets the run own its folder and blocks the file to make
 * writes fail.
 */
using System.Text.Json;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Platform.Leaderboard;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Rating;

[Collection("Engine")]
public sealed class LeaderboardTests
{
    [Fact]
    public void Posted_scores_keep_the_best_per_board_in_the_data_folder_across_boots()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-board-").FullName;
        try
        {
            var run = new GameRun(dataPath: folder);
            var board = GLeaderBoard.Instance;
            Assert.Equal("tlevel", (string)LeaderboardKey.TotalLevelComplete);
            Assert.Equal(LeaderboardKey.TotalLevelComplete.Android, LeaderboardKey.TotalLevelComplete.Id);

            board.PostScore(3, LeaderboardKey.TotalLevelComplete);
            board.PostScore(2, LeaderboardKey.TotalLevelComplete);
            board.PostScore(7, "other");
            // Posts under the key's Id, which lands on the same board as the key itself: 3, then 2
            // is ignored, then 5 wins. The empty key that follows leaves no entry in the file.
            board.PostScore(5, LeaderboardKey.TotalLevelComplete.Id);
            board.PostScore(9, string.Empty);
            run.Engine.Shutdown();

            var saved = JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllText(Path.Combine(folder, LocalLeaderboard.FileName)));
            Assert.Equal(new Dictionary<string, long> { ["tlevel"] = 5, ["other"] = 7 }, saved);

            run = new GameRun(dataPath: folder);
            // The new run starts from the stored 5, so a lower 4 must not replace it.
            GLeaderBoard.Instance.PostScore(4, LeaderboardKey.TotalLevelComplete);
            Assert.Equal(5, GLeaderBoard.Instance.Board.Best("tlevel"));
            Assert.Equal(long.MaxValue, PostAndRead(GLeaderBoard.Instance.Board, long.MaxValue));
            run.Engine.Shutdown();
        }
        finally
        {
            // The log is static, so it is reset even when an assertion has failed, before the
            // folder goes.
            Log.Reset();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_platform_sign_in_nothing_answers_and_an_unwritable_board_never_stops_the_game()
    {
        using var run = new GameRun();
        var board = GLeaderBoard.Instance;
        var answered = false;
        board.SignIn(_ => answered = true);
        board.ShowLeaderBoard();
        run.Frames(5);
        Assert.False(answered);
        Assert.False(board.IsSignIn || board.WasSignIn || board.TrySignIn || board.IsAutoSignIn());

        // A folder where the file should be: every write fails, reported once.
        Directory.CreateDirectory(Path.Combine(run.DataPath, LocalLeaderboard.FileName));
        // Both writes fail but a single warning is logged, and the best score in memory still
        // moves from 1 to 2.
        board.PostScore(1, LeaderboardKey.TotalLevelComplete);
        board.PostScore(2, LeaderboardKey.TotalLevelComplete);
        Assert.Single(run.LogLines(LogLevel.Warning), w => w.StartsWith("LocalLeaderboard - ", StringComparison.Ordinal));
        Assert.Equal(2, board.Board.Best("tlevel"));
    }

    private static long? PostAndRead(LocalLeaderboard board, long score)
    {
        // Reads through a second board built on the same folder, so the score has to come from the
        // file and not from the first board's memory.
        board.Post("max", score);
        return new LocalLeaderboard(Path.GetDirectoryName(board.FilePath)!).Best("max");
    }
}
