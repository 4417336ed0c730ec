using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Json;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Leaderboard;

/// <summary>
/// The desktop's leaderboard: the best score posted to each board, kept in
/// "leaderboard.json" in the data folder (board id to score). The file is read on first
/// use and rewritten whole (temporary file, then rename) when a best score improves.
/// A file that cannot be read is set aside and reported; one that cannot be written is
/// reported once; neither stops the game.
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
        var bytes = OutsideFile.Read(FilePath, OutsideFile.SmallMaxBytes, out var problem);
        if (bytes != null)
        {
            problem = Parse(bytes, _best);
        }

        if (problem != null)
        {
            // Kept aside, not written over by the next best score.
            _best.Clear();
            OutsideFile.SetAside(FilePath, problem, "LocalLeaderboard");
        }

        return _best;
    }

    private static string? Parse(byte[] bytes, Dictionary<string, long> best)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the document is not an object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt64(out var score))
                {
                    return $"'{property.Name}' is not a whole number";
                }

                best[property.Name] = score;
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    private void Write(Dictionary<string, long> best)
    {
        try
        {
            AtomicFile.Write(FilePath, stream => JsonSerializer.Serialize(stream, best, PlatformJson.Default.DictionaryStringInt64));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("could not write " + FilePath, e);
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
