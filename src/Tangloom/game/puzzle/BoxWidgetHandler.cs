using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// One cell of a piece object. Pieces and hint ghosts reveal their picture through the
/// cell's mask; shadows and start slots draw the cell's own sprite. Only piece cells
/// (tag "_box") keep a collider that can be hit.
/// </summary>
public sealed class BoxWidgetHandler : Component
{
    public const string BoxTag = "_box";

    public BoxCollider? boxCollider;
    public SpriteMask? SpriteMask;
    public SpriteRenderer? SpriteRenderer;
    public bool isUp;
    public SpriteData Init = new();
    public SpriteData Mask = new();
    public SpriteData Shadow = new();
    public Color shadowColor = Color.White;

    public void SetData(int index, bool isUp, BlockType blockType)
    {
        Tweens.Complete(Transform);
        Transform.Rotation = 0f;
        this.isUp = isUp;
        if (SpriteMask != null)
        {
            SpriteMask.Enabled = blockType != BlockType.INIT;
            SpriteMask.Sprite = Mask.For(isUp);
        }

        if (SpriteRenderer != null)
        {
            SpriteRenderer.Enabled = blockType is BlockType.SHADOW or BlockType.INIT;
            switch (blockType)
            {
                case BlockType.SHADOW:
                    SpriteRenderer.Color = shadowColor;
                    SpriteRenderer.Sprite = Shadow.For(isUp);
                    break;
                case BlockType.INIT:
                    SpriteRenderer.Sprite = Init.For(isUp);
                    break;
                default:
                    // Hidden, but it gives the cell its bounds for the held piece's placement.
                    SpriteRenderer.Sprite = Mask.For(isUp);
                    break;
            }
        }

        if (boxCollider != null)
        {
            // A reused cell of a piece that a hint placed earlier must be touchable again.
            boxCollider.Enabled = true;
        }

        DoDataExchange();
    }

    public void DoDataExchange()
    {
        if (boxCollider != null && !Entity.CompareTag(BoxTag))
        {
            boxCollider.Size = Vector2.Zero;
        }
        else if (boxCollider != null)
        {
            // Triangles and hexagons are 0.866 of a side high; the press test then looks at the shape itself.
            boxCollider.Size = GameMode.gameMode == GameType.SQUARE ? Vector2.One : new Vector2(1f, 0.866f);
        }
    }

    /// <summary>
    /// Whether a world point lies inside this cell's own shape (not just its box): a press
    /// between two triangles or hexagons goes to the cell under it.
    /// </summary>
    public bool ContainsPoint(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        const float half = 0.433f;
        if (MathF.Abs(p.Y) > half && GameMode.gameMode != GameType.SQUARE)
        {
            return false;
        }

        return GameMode.gameMode switch
        {
            GameType.SQUARE => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f,
            // The width shrinks from the base (1) to the apex (0).
            GameType.TRIANGLE => MathF.Abs(p.X) <= 0.5f * ((isUp ? half - p.Y : p.Y + half) / (2f * half)),
            // Flat top and bottom half a side wide, corners at the sides.
            _ => MathF.Abs(p.X) <= 0.5f - (0.25f * MathF.Abs(p.Y) / half),
        };
    }

    public void DisableCollider()
    {
        if (boxCollider != null)
        {
            boxCollider.Enabled = false;
        }
    }

    /// <summary>The sprites of one role for each cell shape and orientation.</summary>
    public sealed class SpriteData
    {
        public Sprite? block_blank_flip;
        public Sprite? block_blank;
        public Sprite? square_block_blank;
        public Sprite? hexa_block_blank;

        public Sprite? For(bool isUp) => GameMode.gameMode switch
        {
            GameType.TRIANGLE => isUp ? block_blank : block_blank_flip,
            GameType.SQUARE => square_block_blank,
            _ => hexa_block_blank,
        };
    }
}
