using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Game;

namespace StateGame;

/// <summary>The way home: the home button and the back key, which ask first while pieces lie on the board.</summary>
public sealed partial class Game
{
    private Action? _leaveToHome;

    /// <summary>
    /// Whether the way home (the button and the back key) is open: not on a level of the
    /// first pack that has not been cleared yet, which teach the game; a replay may be left.
    /// </summary>
    public bool HomeEnabled { get; private set; } = true;

    /// <summary>Whether any piece lies on the board (placed by the player or a hint): leaving would lose it.</summary>
    public bool HasPlacedPieces => puzzleCtrl != null && puzzleCtrl.NumberOfUnSetBox < puzzleCtrl.boxRootWidgets.Count;

    /// <summary>Home, once the player has confirmed it when pieces lie on the board.</summary>
    public void OnButtonHome()
    {
        if (IsComplete || IsLeaving || !HomeEnabled)
        {
            return;
        }

        if (HasPlacedPieces && GameEngine.Current.Scenes.IsRegistered(GameDefine.SCENE_NAME_LEAVE_GAME))
        {
            _leaveToHome ??= LeaveToHome;
            GScenePopup.Show(GameDefine.SCENE_NAME_LEAVE_GAME, new StateLeaveGame.LeaveGameData { Leave = _leaveToHome });
            return;
        }

        LeaveToHome();
    }

    /// <summary>The back key goes home as the home button does, where it may.</summary>
    public override void Back()
    {
        base.Back();
        OnButtonHome();
    }

    private void LeaveToHome()
    {
        if (IsComplete || IsLeaving)
        {
            return;
        }

        IsLeaving = true;
        FadeTo(GameDefine.SCENE_NAME_HOME, null);
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_HOME_FROM_GAME);
    }
}
