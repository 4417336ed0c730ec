using System.Globalization;
using Kestrune;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// A level left unsolved is taken up where it was left: the state is kept in the save store on
/// every change of the board (and its time when the game pauses or the screen goes), restored
/// on the next entry, and forgotten on the clear or once a retry has emptied the board. A kept
/// state that no longer fits the level is dropped with a line in the log.
/// </summary>
public sealed partial class Game
{
    private string? m_ProgressKey;
    private string? m_Fingerprint;
    private Action? _onBoardChanged;

    /// <summary>The key the level's puzzle in progress is kept under; null when the screen keeps no progress (opened without data).</summary>
    public string? ProgressKey => m_ProgressKey;

    /// <summary>How many pieces lay on the board when the level was taken up again; -1 when it started afresh.</summary>
    public int ResumedPlaced { get; private set; } = -1;

    /// <summary>Takes up the kept state of the level just loaded, if there is one that fits.</summary>
    private void ResumeProgress()
    {
        m_ProgressKey = null;
        var ctrl = puzzleCtrl;
        if (Data == null || Package == null || Level == null || ctrl == null || !GSaveGameManager.HasInstance)
        {
            return;
        }

        var key = Data.Picture is { } own ? KeptPuzzles.KeyOfPicture(own.Picture.Id) : Level.ProgressKey;
        m_ProgressKey = key;
        m_Fingerprint = KeptPuzzles.Fingerprint(Package.Shape, Level);
        _onBoardChanged ??= KeepProgress;
        ctrl.onBoardChanged += _onBoardChanged;
        var kept = KeptPuzzles.Load(key);
        if (kept == null)
        {
            return;
        }

        var why = kept.Level != Level.Key
            ? $"it was played on \"{kept.Level}\", the level now is \"{Level.Key}\""
            : kept.Fingerprint != m_Fingerprint
                ? "the level has changed since"
                : kept.Turned != ctrl.Turning
                    ? (kept.Turned ? "it was kept from play with turned pieces, and this play has none" : "it was kept from play without turned pieces, and this play turns them")
                    : ctrl.Restore(kept);
        if (why != null)
        {
            KeptPuzzles.Drop(key, why);
            return;
        }

        m_RunTime = kept.Milliseconds / 1000f;
        ResumedPlaced = ctrl.PlacedCount;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "resumed pack={0} level={1} placed={2}", PackLabel, LevelLabel, ResumedPlaced));
    }

    /// <summary>How scripts name this level's pack: its index, or "pictures" for an own picture.</summary>
    public string PackLabel => Data?.Picture != null ? "pictures" : (Data?.PackageIndex ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>How scripts name this level: its index in the pack, or the own picture's id.</summary>
    public string LevelLabel => Data?.Picture is { } own ? own.Picture.Id : (Data?.LevelIndex ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the board, the moves and this run's time to the store; an empty board with no move counted keeps nothing.</summary>
    private void KeepProgress()
    {
        var ctrl = puzzleCtrl;
        if (m_ProgressKey == null || IsComplete || ctrl == null || Level == null || !GSaveGameManager.HasInstance)
        {
            return;
        }

        // The pack cells and the level list show the levels in progress.
        MarkHomeDirty();
        if (ctrl.PlacedCount == 0 && ctrl.moveCount == 0)
        {
            KeptPuzzles.Forget(m_ProgressKey);
            return;
        }

        var progress = new PuzzleProgress
        {
            Level = Level.Key,
            Fingerprint = m_Fingerprint,
            Moves = ctrl.moveCount,
            Milliseconds = (int)Math.Clamp(Math.Round(m_RunTime * 1000.0), 0.0, int.MaxValue),
        };
        ctrl.FillProgress(progress);
        KeptPuzzles.Keep(m_ProgressKey, progress);
    }

    /// <summary>The clear ends the puzzle: nothing is kept of it.</summary>
    private void ForgetProgress()
    {
        if (m_ProgressKey != null)
        {
            KeptPuzzles.Forget(m_ProgressKey);
        }
    }

    private void StopKeepingProgress()
    {
        KeepProgress();

        if (puzzleCtrl != null && _onBoardChanged != null)
        {
            puzzleCtrl.onBoardChanged -= _onBoardChanged;
        }
    }
}
