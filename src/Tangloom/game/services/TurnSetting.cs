using Tangloom.Engine.Core;
using Tangloom.Platform.Prefs;

namespace Tangloom.Game;

/// <summary>
/// Whether replays of cleared shipped levels start with turned pieces: a device preference
/// (in "prefs.json", read afresh each time, so the window's keys kept there are never written over).
/// Levels not yet cleared always play unturned.
/// </summary>
public static class TurnSetting
{
    static TurnSetting() => StaticReset.Register(typeof(TurnSetting), () => TurnsThisRun = false);

    /// <summary>Replays turn their pieces this run whatever the setting (the command line's choice; not kept).</summary>
    public static bool TurnsThisRun { get; set; }

    public static bool TurnsReplays
    {
        get => TurnsThisRun || new Preferences(GameEngine.Current.DataPath).GetInt(GameDefine.PREFS_KEY_TURN_REPLAYS) != 0;
        set => new Preferences(GameEngine.Current.DataPath).SetInt(GameDefine.PREFS_KEY_TURN_REPLAYS, value ? 1 : 0);
    }
}
