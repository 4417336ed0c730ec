using Kestrune;

namespace StateGame;

/// <summary>The box lid of an own picture (<see cref="PicturePreview"/>) on the game screen.</summary>
public sealed partial class Game
{
    public PicturePreview? Preview;

    /// <summary>Whether the lid is held open: the board takes no input meanwhile.</summary>
    public bool IsPreviewShown => Preview is { IsShown: true };

    /// <summary>The lid may open: this screen plays on top, undisturbed, and no piece is held.</summary>
    public bool CanOpenPreview()
        => CanKeepPreview() && !GFlow.Instance.IsTransitioning() && !(GInputBlocker.HasInstance && GInputBlocker.Instance.IsBlocking())
            && puzzleCtrl is { currentRoot: null };

    /// <summary>An open lid closes once the level is solved or another screen or popup comes over this one.</summary>
    public bool CanKeepPreview() => IsActive && !IsComplete && GFlow.Instance.GetLastState() == this;

    private void PreparePreview() => Preview?.Prepare(IsOwnPicture ? puzzleCtrl?.LevelSprite : null);
}
