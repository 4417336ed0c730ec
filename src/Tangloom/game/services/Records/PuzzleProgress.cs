using System.Text.Json.Serialization;

namespace Tangloom.Game;

/// <summary>
/// A puzzle left unsolved, as the save store keeps it: what it was played on (so that a level
/// changed since is known), where each piece lies, and this run's moves, time and hints.
/// Read from the store, so any field may hold anything; <see cref="KeptPuzzles"/> checks it
/// against the level before it is used.
/// </summary>
public sealed class PuzzleProgress
{
    /// <summary>The key of the level it was played on.</summary>
    public string? Level { get; set; }

    /// <summary>The level's shape, board and piece cells, hashed (<see cref="KeptPuzzles.Fingerprint"/>).</summary>
    public string? Fingerprint { get; set; }

    /// <summary>Per piece, in the level's order: the board cell under its anchor, or -1 while it waits in the start area.</summary>
    public int[]? Cells { get; set; }

    /// <summary>The pieces a hint laid on their place (for good).</summary>
    public int[]? Hinted { get; set; }

    /// <summary>Whether it was played with turned pieces.</summary>
    public bool Turned { get; set; }

    /// <summary>With turned pieces: per piece, in the level's order, how many steps it is turned (0 on the board).</summary>
    public int[]? Turns { get; set; }

    public int Moves { get; set; }

    /// <summary>This run's time in whole milliseconds, from the first entry or the last retry.</summary>
    public int Milliseconds { get; set; }

    /// <summary>Pieces on the board, hinted ones included.</summary>
    [JsonIgnore]
    public int Placed
    {
        get
        {
            var n = 0;
            foreach (var cell in Cells ?? [])
            {
                if (cell >= 0)
                {
                    n++;
                }
            }

            return n;
        }
    }
}
