using Tangloom.Game;

namespace StateGame;

/// <summary>Whether this level plays with turned pieces: an own picture as its switch says, a cleared shipped level as the setting says.</summary>
public sealed partial class Game
{
    /// <summary>This level's pieces start turned and can be turned; its records are kept apart.</summary>
    public bool PlaysTurned { get; private set; }

    private void ChooseTurning()
    {
        PlaysTurned = Data switch
        {
            { Picture: { } own } => own.Picture.Turned,
            { } data when Package != null && Level != null => data.LevelIndex < Package.GetClearCount() && TurnSetting.TurnsReplays,
            _ => false,
        };

        if (puzzleCtrl != null)
        {
            puzzleCtrl.Turning = PlaysTurned;
        }
    }

    /// <summary>The key this level's records are kept under: turned play has its own.</summary>
    private string RecordKey => PlaysTurned ? Level!.Key + GameDefine.RECORD_KEY_TURNED_SUFFIX : Level!.Key;
}
