using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// One piece object in one of its four roles (<see cref="BlockType"/>): builds a cell
/// object per cell of the level's cell list and applies the placement rules on a cell
/// list. The object stands on its anchor (the first cell) and is moved by it.
/// </summary>
public sealed class BoxRootWidgetHandler : Component
{
    public Transform? SpriteParent;
    public readonly List<Point> Points = new();
    public int RootIndex = -1;
    public bool IsPermitClick = true;
    public bool UsedHint;
    public bool IsSet;

    /// <summary>The board point of the anchor where the piece was last laid (meaningful while <see cref="IsSet"/>).</summary>
    public Point BoardAnchor;
    public int[] SubBlock = [];
    public SpriteRenderer? SpriteRenderer;
    public readonly List<BoxWidgetHandler> BoxWidgets = new();
    public readonly List<SubBoxWidgetHandler> SubBoxWidgets = new();
    public BlockType BlockType;
    public Entity? Parent;

    /// <summary>How many steps the piece is turned from its own way (see <see cref="PieceTurns"/>); it fits its place only at 0.</summary>
    public int Turn;

    /// <summary>Whether the cells draw: a shadow is shown and hidden this way while a piece is dragged.</summary>
    public bool IsShown => Entity.ActiveInHierarchy && (BoxWidgets.Count == 0 || BoxWidgets[0].SpriteRenderer?.Enabled != false);

    private bool AnchorIsUp => BoxWidgets.Count > 0 ? BoxWidgets[0].isUp : Points.Count > 0 && Placement.IsUp(Points[0]);

    /// <summary>Whether the piece's picture shows through its cells' masks (the whole picture behind them) rather than being cut out on its own.</summary>
    private bool SeesThroughMasks => SpriteRenderer is { MaskInteraction: SpriteMaskInteraction.VisibleInsideMask };

    public void SetData(Entity parent, int[] subBlock, int index, BlockType blockType, SpriteRenderer? spriteRenderer)
    {
        RootIndex = index;
        Parent = parent;
        BlockType = blockType;
        SubBlock = subBlock;
        SpriteRenderer = spriteRenderer;
        IsSet = false;
        IsPermitClick = true;
        UsedHint = false;
        Turn = 0;
        ShowTurn(0f, System.Numerics.Vector2.Zero);
        Points.Clear();
        var board = BlocksCoordinate.coordinate.coordinate;
        var spriteParent = SpriteParent ?? Transform;
        for (var i = 0; i < subBlock.Length; i++)
        {
            var p = board.IndexToPuzzle(subBlock[i]);
            var w = board.PuzzleToWorld(p);
            Points.Add(p);
            BoxWidgetHandler? box;
            if (i < BoxWidgets.Count)
            {
                box = BoxWidgets[i];
            }
            else
            {
                box = Widget.Create<BoxWidgetHandler>();
                if (box == null)
                {
                    continue;
                }

                BoxWidgets.Add(box);
            }

            box.Transform.SetParent(parent.Transform, false);
            box.Transform.LocalPosition = new Vector3(w.X, w.Y, -2f);
            box.Transform.LocalScale = new Vector3(board.size);
            box.Entity.Tag = blockType == BlockType.NORMAL ? BoxWidgetHandler.BoxTag : Entity.DefaultTag;
            box.SetData(0, Placement.IsUp(p), blockType);
            if (box.SpriteMask != null && !SeesThroughMasks)
            {
                // Nothing here is drawn through the cells' masks (a shadow, a piece with its own cutout): a mask would only cost.
                box.SpriteMask.Enabled = false;
            }

            box.Transform.SetParent(spriteParent, true);
        }

        if (blockType == BlockType.HINT && SpriteRenderer != null)
        {
            SpriteRenderer.Color = SpriteRenderer.Color.WithAlpha(0.4f);
        }

        if (blockType == BlockType.NORMAL)
        {
            for (var i = 0; i < BoxWidgets.Count && i < subBlock.Length; i++)
            {
                SubBoxWidgetHandler? sub;
                if (i < SubBoxWidgets.Count)
                {
                    sub = SubBoxWidgets[i];
                }
                else
                {
                    sub = Widget.Create<SubBoxWidgetHandler>();
                    if (sub == null)
                    {
                        continue;
                    }

                    SubBoxWidgets.Add(sub);
                }

                // Under the cells' parent, so a turn turns the outline and the shadow with the picture.
                sub.Transform.SetParent(spriteParent, false);
                sub.Transform.Position = BoxWidgets[i].Transform.Position;
                sub.Transform.LocalScale = BoxWidgets[i].Transform.LocalScale;
                sub.SetData(this, i);
            }

            // Decorations of a piece that had more cells before would otherwise float where those cells were.
            for (var i = subBlock.Length; i < SubBoxWidgets.Count; i++)
            {
                SubBoxWidgets[i].Entity.SetActive(false);
            }

            for (var i = 0; i < subBlock.Length && i < SubBoxWidgets.Count; i++)
            {
                SubBoxWidgets[i].Entity.SetActive(true);
            }
        }

        ClearBox(subBlock.Length);
    }

    /// <summary>Whether the piece fits with its anchor at <paramref name="currentRootPoint"/>: free cells, and only in its own way.</summary>
    public bool IsValidPosition(List<BoardInfo> boardInfos, Point currentRootPoint)
        => Turn == 0 && Placement.IsValidPosition(boardInfos, Points, AnchorIsUp, currentRootPoint);

    /// <summary>Draws the cells turned by <paramref name="degrees"/> about the object's origin and moved by <paramref name="offset"/> (local units).</summary>
    public void ShowTurn(float degrees, System.Numerics.Vector2 offset)
    {
        var parent = SpriteParent;
        if (parent == null)
        {
            return;
        }

        Tweens.Complete(parent);
        parent.LocalRotation = degrees;
        parent.LocalPosition = new Vector3(offset, 0f);
    }

    public int GetItemIndex(out Point gapPoint, List<BoardInfo> boardInfos, Point currentRootPoint, int index)
        => Placement.GetItemIndex(out gapPoint, boardInfos, Points, currentRootPoint, index);

    public void SetInitValidPosition(List<BoardInfo> boardInfos, Point currentRootPoint, bool isSet)
        => Placement.SetInitValidPosition(boardInfos, Points, RootIndex, currentRootPoint, isSet);

    /// <summary>Marks the piece's cells without testing; callers test first.</summary>
    public void SetValidPosition(List<BoardInfo> boardInfos, Point currentRootPoint)
    {
        BoardAnchor = currentRootPoint;
        Placement.SetValidPosition(boardInfos, Points, RootIndex, currentRootPoint);
    }

    public void RemoveLastPosition(List<BoardInfo> boardInfos) => Placement.RemoveLastPosition(boardInfos, RootIndex);

    /// <summary>Turns the cells' points into start-area grid points relative to <paramref name="initPoint"/>.</summary>
    public void SetPoints(Entity initPoint, bool isRotate)
    {
        var grid = BlocksCoordinate.coordinate.initCoordinate;
        var spriteParent = SpriteParent ?? Transform;

        // The points are the piece's own way round: read with the cells unturned.
        var turnedBy = spriteParent.LocalRotation;
        var turnedAt = spriteParent.LocalPosition;
        spriteParent.LocalRotation = 0f;
        spriteParent.LocalPosition = Vector3.Zero;
        for (var i = 0; i < BoxWidgets.Count; i++)
        {
            var box = BoxWidgets[i];
            box.Transform.SetParent(initPoint.Transform, true);
            Points[i] = grid.WorldToPuzzle(box.Transform.LocalPosition);
            box.Transform.SetParent(spriteParent, true);
            if (isRotate)
            {
                box.SetData(0, !box.isUp, BlockType);
            }
        }

        spriteParent.LocalRotation = turnedBy;
        spriteParent.LocalPosition = turnedAt;
    }

    public void ClearBox(int index)
    {
        for (var i = BoxWidgets.Count - 1; i >= index; i--)
        {
            BoxWidgets[i].Entity.Destroy();
            BoxWidgets.RemoveAt(i);
        }
    }

    /// <summary>
    /// Shows or hides the cells by their renderers, keeping the object active: switching an
    /// object on or off walks its hierarchy, and the snap shadow changes often during a drag.
    /// </summary>
    public void Show(bool shown)
    {
        foreach (var box in BoxWidgets)
        {
            if (box.SpriteRenderer != null)
            {
                box.SpriteRenderer.Enabled = shown;
            }
        }
    }

    public void DisableCollider()
    {
        foreach (var box in BoxWidgets)
        {
            box.DisableCollider();
        }
    }

    /// <summary>Plain opaque white: the picture as it is.</summary>
    public void SetOverlapColor(BoxRootWidgetHandler targetWidget)
    {
        if (SpriteRenderer != null)
        {
            SpriteRenderer.Color = Color.White;
        }
    }

    public Point[] GetNeighborPoints(Point p) => GridNeighbors.GetNeighborPoints(p);

    public Point[] GetSquareNeighborPoints(Point p) => GridNeighbors.GetSquareNeighborPoints(p);

    public Point[] GetHexaNeighborPoints(Point p) => GridNeighbors.GetHexaNeighborPoints(p);
}
