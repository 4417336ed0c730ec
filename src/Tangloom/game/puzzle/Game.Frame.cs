using System.Numerics;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The screen in another frame (the window resized): the world and the level in play are laid
/// out again, and a board already cleared keeps the clear's look (its outlines gone, the tray
/// faded, the picture moved down); the canvas's moving parts are first put where they were going.
/// </summary>
public sealed partial class Game
{
    /// <summary>The clear panel's scale: 1 in portrait, smaller where a landscape window is too low for it.</summary>
    public float FinishScale = 1f;

    // How far the clear has taken the board: 0 in play, 1 outlines fading, 2 the world moved away.
    private int _clearStage;

    /// <summary>Whether the screen plays one of the player's own pictures.</summary>
    public bool IsOwnPicture => Data?.Picture != null;

    /// <summary>
    /// Lays the screen's world and the level in play out in <paramref name="frame"/> at once:
    /// a held piece goes back where it came from, pieces on the board stay on their cells and
    /// pieces waiting keep their start slots. The canvas follows the window by itself (<see cref="GameSceneLayout"/>).
    /// </summary>
    public void SetFrame(PuzzleFrame frame)
    {
        if (Stage == null)
        {
            return;
        }

        if (_clearStage >= 2)
        {
            StopWorldSlides();
        }

        Stage.Apply(frame);
        if (_clearStage > 0)
        {
            ShowClearedBoard();
        }
    }

    /// <summary>Ends the canvas's slides and the panel's pop at once, so a new place starts from rest.</summary>
    public void SettleCanvas()
    {
        if (ButtonFreeHint?.Entity.Transform is RectTransform free)
        {
            Tweens.Complete(free);
        }

        if (FinishGroup?.Entity.Transform is RectTransform panel)
        {
            Tweens.Complete(panel);
        }
    }

    private void StopWorldSlides()
    {
        if (bottom != null)
        {
            Tweens.Kill(bottom.Transform);
        }

        if (puzzleControl != null)
        {
            Tweens.Kill(puzzleControl.Transform);
        }

        foreach (var renderer in GameSpriteRendererList)
        {
            Tweens.Kill(renderer);
        }
    }

    /// <summary>The freshly laid-out pieces as the clear left the old ones: outlines off, and once the world left, the tray and its slots faded and the world lower.</summary>
    private void ShowClearedBoard()
    {
        if (puzzleCtrl == null)
        {
            return;
        }

        foreach (var root in puzzleCtrl.boxRootWidgets)
        {
            foreach (var sub in root.SubBoxWidgets)
            {
                sub.Shadow?.Color = sub.Shadow.Color.WithAlpha(0.5f);
                foreach (var outline in sub.Outlines)
                {
                    outline.SpriteRenderer?.Color = outline.SpriteRenderer.Color.WithAlpha(0f);
                }
            }
        }

        if (_clearStage < 2)
        {
            return;
        }

        foreach (var renderer in GameSpriteRendererList)
        {
            renderer.Color = renderer.Color.WithAlpha(0f);
        }

        foreach (var slot in puzzleCtrl.boxInitRootWidgets)
        {
            foreach (var cell in slot.BoxWidgets)
            {
                cell.SpriteRenderer?.Color = cell.SpriteRenderer.Color.WithAlpha(0f);
            }
        }

        foreach (var root in puzzleCtrl.boxRootWidgets)
        {
            if (!root.IsSet)
            {
                root.SpriteRenderer?.Color = root.SpriteRenderer.Color.WithAlpha(0f);
            }
        }

        // The new layout put both back at rest.
        Lower(bottom);
        Lower(puzzleControl);
    }

    private void Lower(Tangloom.Engine.Core.Entity? entity)
    {
        if (entity != null)
        {
            var p = entity.Transform.Position;
            entity.Transform.Position = p with { Y = p.Y - SlideWorld };
        }
    }
}
