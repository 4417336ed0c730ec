using Kestrune;
using Tangloom.Engine.Input;

namespace StateGame;

/// <summary>The game screen's keys: the puzzle's own (choose, pick up, move, drop) and H for a hint, R for a retry.</summary>
public sealed partial class Game
{
    public PuzzleKeyboard? PuzzleKeys;

    /// <summary>The puzzle takes keys only while this screen is on top, still playing, nothing blocks input and the picture's preview is not held open.</summary>
    public bool CanTakeKeys()
        => IsActive && !IsComplete && GFlow.Instance.GetLastState() == this && !GFlow.Instance.IsTransitioning()
            && !(GInputBlocker.HasInstance && GInputBlocker.Instance.IsBlocking()) && !IsPreviewShown;

    private void UpdateKeys()
    {
        if (!CanTakeKeys())
        {
            return;
        }

        var input = Entity.Engine.Input;
        if (input.GetKeyDown(Key.H))
        {
            OnButtonHint();
        }
        else if (input.GetKeyDown(Key.R) && !PuzzleTurnInput.RTurns(puzzleCtrl))
        {
            puzzleCtrl?.KeyReset();
            OnButtonRetry();
        }
    }
}
