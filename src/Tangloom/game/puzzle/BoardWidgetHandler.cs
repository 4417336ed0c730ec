using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>One board cell, drawn as an empty slot; <see cref="sprite2"/> measures the cell.</summary>
public sealed class BoardWidgetHandler : Component
{
    public SpriteRenderer? sprite;
    public SpriteRenderer? sprite2;
    public Sprite? block_gray_flip;
    public Sprite? block_gray;
    public Sprite? bg_block_in_flip;
    public Sprite? bg_block_in;
    public Sprite? bg_block_out;
    public Sprite? bg_block_out_flip;
    public Sprite? square_bg_block_in;
    public Sprite? square_bg_block_out;
    public Sprite? hexa_bg_block_in;
    public Sprite? hexa_bg_block_out;

    public void SetData(bool isUp, int index)
    {
        if (sprite == null)
        {
            return;
        }

        sprite.Sprite = GameMode.gameMode switch
        {
            GameType.TRIANGLE => isUp ? bg_block_in : bg_block_in_flip,
            GameType.SQUARE => square_bg_block_in,
            _ => hexa_bg_block_in,
        };

        // The measure takes the cell's own shape, so the board's box is the cells' box.
        if (sprite2 != null)
        {
            sprite2.Sprite = sprite.Sprite;
        }
    }
}
