using System.Text.Json;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Leaderboard;

/// <summary>
/// The desktop's leaderboard: the best score posted to each board, kept in
/// "leaderboard.json" in the data folder (board id to score). The file is read on first
/// use and rewritten whole (temporary file, then rename) when a best score improves.
/// A file that cannot be read or written is reported once and never stops the game.
/// </summary>
public sealed class LocalLeaderboard
{
    public const string FileName = "leaderboard.json";

    private readonly string _folder;
    private Dictionary<string, long>? _best;
    private bool _reported;

    public LocalLeaderboard(string folder) => _folder = folder;

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>Records <paramref name="score"/> on <paramref name="boardId"/>; true when it is a new best.</summary>
    public bool Post(string boardId, long score)
    {
        if (string.IsNullOrEmpty(boardId))
        {
            return false;
        }

        var best = Scores();
        if (best.TryGetValue(boardId, out var old) && old >= score)
        {
            return false;
        }

        best[boardId] = score;
        Write(best);
        return true;
    }

    /// <summary>The best score posted to <paramref name="boardId"/>, or null when none was.</summary>
    public long? Best(string boardId) => Scores().TryGetValue(boardId, out var score) ? score : null;

    private Dictionary<string, long> Scores()
    {
        if (_best != null)
        {
            return _best;
        }

        _best = new Dictionary<string, long>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(FilePath))
            {
                var read = JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllText(FilePath));
                if (read != null)
                {
                    foreach (var (id, score) in read)
                    {
                        _best[id] = score;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Report("could not read " + FilePath, e);
        }

        return _best;
    }

    private void Write(Dictionary<string, long> best)
    {
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, best);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("could not write " + FilePath, e);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left behind; the next good write replaces it.
            }
        }
    }

    private void Report(string what, Exception e)
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        Log.Warning("LocalLeaderboard - " + what + "\n\t" + e.Message);
    }
}
