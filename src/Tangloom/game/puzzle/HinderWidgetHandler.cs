/*
 * Shows one obstacle cell by picking its locked sprite from the current game mode and, on
 * triangles, from the direction the cell points.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>One obstacle cell, drawn locked.</summary>
public sealed class HinderWidgetHandler : Component
{
    public bool isUp;
    public SpriteRenderer? sprite;
    public Sprite? block_locked_flip;
    public Sprite? block_locked;
    public Sprite? square_block_locked;
    public Sprite? hexa_block_locked;

    public void SetData(bool isUp)
    {
        this.isUp = isUp;
        // The direction is stored even without a renderer; only the sprite change is skipped.
        if (sprite == null)
        {
            return;
        }

        sprite.Sprite = GameMode.gameMode switch
        {
            GameType.TRIANGLE => isUp ? block_locked : block_locked_flip,
            GameType.SQUARE => square_block_locked,
            _ => hexa_block_locked,
        };
    }
}
