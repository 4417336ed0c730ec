/*
 * Turns the loaded level into scene objects in two passes. GenerateBlock lays a piece, its shadow,
 * its start slot and, for the first Blockcount pieces, a hint at the solved place, reusing widgets
 * from an earlier run and destroying the surplus. GeneratePixBlock then moves the pieces, shadows
 * and slots that fit into the start grid and centres them, so it has to run second. Both rely on
 * parallel lists in which index k is the piece cut from level.Levels[k]; the play and resume code
 * looks pieces up by that index.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>Building the four objects of each piece and placing the pieces into the start area so that none touches another.</summary>
public sealed partial class PuzzleCtrl
{
    private void GenerateBlock()
    {
        var level = currentlevel!;
        var count = level.Levels.Length;
        for (var k = 0; k < count; k++)
        {
            var cells = level.Levels[k].Array;
            // The first cell is the anchor: the root stands at its board position, so a piece
            // needs at least one cell.
            var w = Board.PuzzleToWorld(Board.IndexToPuzzle(cells[0]));
            if (k >= boxRootWidgets.Count)
            {
                var made = Widget.Create<BoxRootWidgetHandler>();
                var slot = Widget.Create<BoxRootWidgetHandler>();
                var shade = Widget.Create<BoxRootWidgetHandler>();
                // Nothing is added unless all three widgets exist, which keeps the three lists
                // equally long and index k valid in each.
                if (made == null || slot == null || shade == null)
                {
                    return;
                }

                boxRootWidgets.Add(made);
                boxInitRootWidgets.Add(slot);
                boxShadowRootWidgets.Add(shade);
            }

            var piece = boxRootWidgets[k];
            Place(piece, "boxRoot" + k, w, -2f);
            // The picture is aligned in world space, so this has to happen while the root is at
            // its solved place and at scale one, as Place leaves it. Shrinking to StartScale
            // afterwards shrinks the picture along with the piece.
            var renderer = PictureOf(piece, k);
            piece.SetData(Entity, cells, k, BlockType.NORMAL, renderer);
            piece.Transform.LocalScale = StartScale;

            var shadow = boxShadowRootWidgets[k];
            Place(shadow, "boxShadowRoot" + k, w, -2f);
            shadow.SetData(Entity, cells, k, BlockType.SHADOW, null);
            shadow.Transform.LocalScale = StartScale;
            shadow.Show(false);

            var init = boxInitRootWidgets[k];
            Place(init, "boxInitRoot" + k, w, -3f);
            init.SetData(Entity, cells, k, BlockType.INIT, null);
            init.Transform.LocalScale = StartScale;

            // Pieces from Blockcount upward belong to no solved place that can be hinted, so the
            // hint list may be shorter than the others; check its Count before indexing by k.
            if (k < level.Blockcount)
            {
                var ghost = k < boxHintRootWidgets.Count ? boxHintRootWidgets[k] : Widget.Create<BoxRootWidgetHandler>();
                if (ghost == null)
                {
                    continue;
                }

                if (k >= boxHintRootWidgets.Count)
                {
                    boxHintRootWidgets.Add(ghost);
                }

                // A reused hint may be in either state; it is active while being set up and hidden
                // once its data is in.
                ghost.Entity.SetActive(true);
                Place(ghost, "boxHintRoot" + k, w, -3f);
                ghost.SetData(Entity, cells, k, BlockType.HINT, PictureOf(ghost, k));
                ghost.Entity.SetActive(false);
                if (ghost.Entity.GetComponent<HintAnimation>() == null)
                {
                    ghost.Entity.AddComponent<HintAnimation>();
                }
            }
        }

        // With 7 widgets kept and a level of 5 pieces, indexes 6 and 5 go. Hints are cut to
        // Blockcount instead.
        DestroyPieces(boxRootWidgets, count);
        DestroyPieces(boxHintRootWidgets, level.Blockcount);
        DestroyPieces(boxShadowRootWidgets, count);
        DestroyPieces(boxInitRootWidgets, count);
    }

    private void GeneratePixBlock()
    {
        var level = currentlevel!;
        if (initPoint == null)
        {
            return;
        }

        initPoint.Transform.LocalPosition = new Vector3(0f, InitPointY, 0f);
        // IsValidInitPosition tests the grid in this same order. An earlier piece takes cells from
        // later ones, so the two orders must stay alike.
        foreach (var k in level.Index)
        {
            var slot = boxInitRootWidgets[k];
            var p = FitSlot(k, slot);
            // (-100, -100) means no free place was found; the piece then stays where GenerateBlock
            // put it.
            if (p.X == -100 && p.Y == -100)
            {
                continue;
            }

            var v = InitGrid.PuzzleToWorld(p);
            Reparent(boxRootWidgets[k], initPoint.Transform, new Vector3(v.X, v.Y, -2f));
            Reparent(boxShadowRootWidgets[k], initPoint.Transform, new Vector3(v.X, v.Y, -2f));
            Reparent(slot, initPoint.Transform, new Vector3(v.X, v.Y, -1f));
            ShowStartTurn(k);
        }

        var minX = 9999f;
        var maxX = -9999f;
        var minY = 9999f;
        var maxY = -9999f;
        foreach (var slot in boxInitRootWidgets)
        {
            foreach (var box in slot.BoxWidgets)
            {
                var p = box.Transform.Position;
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        // With no boxes at all the minimum stays 9999 and the maximum -9999, and the shift is
        // skipped.
        if (minX <= maxX)
        {
            var a = initPoint.Transform.Position;
            var local = initPoint.Transform.LocalPosition;
            // Shifts the parent back by the midpoint of the box centres, measured from the parent.
            // If they reach from -1 to 3 in X, the midpoint is 1, so X drops by 1 and they then
            // reach from -2 to 2.
            initPoint.Transform.LocalPosition = new Vector3(
                local.X - (((minX - a.X) + (maxX - a.X)) / 2f),
                local.Y - (((minY - a.Y) + (maxY - a.Y)) / 2f),
                0f);
        }

        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            // The roots go back under the controller only after centring, since until then they
            // move with initPoint.
            boxRootWidgets[k].Transform.SetParent(Transform, true);
            boxShadowRootWidgets[k].Transform.SetParent(Transform, true);
            boxInitRootWidgets[k].Transform.SetParent(Transform, true);
        }

        foreach (var list in (ReadOnlySpan<List<BoxRootWidgetHandler>>)[boxRootWidgets, boxShadowRootWidgets, boxInitRootWidgets])
        {
            foreach (var root in list)
            {
                root.SetPoints(initPoint, false);
            }
        }
    }

    private void Place(BoxRootWidgetHandler root, string name, Vector3 w, float z)
    {
        root.Transform.SetParent(Transform, false);
        root.Transform.LocalPosition = new Vector3(w.X, w.Y, z);
        root.Entity.Name = name;
        root.Transform.LocalScale = Vector3.One;
    }

    private static void Reparent(BoxRootWidgetHandler root, Transform parent, Vector3 local)
    {
        // The parent changes first because the local position is meant in the new parent's space.
        root.Transform.SetParent(parent, true);
        root.Transform.LocalPosition = local;
    }

    /// <summary>
    /// The piece's picture, placed to line up with the board at the solved place: the whole
    /// picture seen through the cells' masks on squares, the piece's own cutout on other shapes.
    /// </summary>
    private SpriteRenderer PictureOf(BoxRootWidgetHandler root, int k)
    {
        var parent = root.SpriteParent ?? root.Transform;
        var child = parent.Find("Sprite");
        var renderer = child?.Entity.GetComponent<SpriteRenderer>();
        if (renderer == null)
        {
            var entity = new Entity("Sprite");
            entity.Transform.SetParent(parent, false);
            renderer = entity.AddComponent<SpriteRenderer>();
        }

        // Without a cutout for k the whole level picture is used, and only the masks limit it to
        // the piece.
        var cutout = _cutouts != null && k < _cutouts.Length ? _cutouts[k] : (PieceCutouts.Cutout?)null;
        renderer.Transform.Position = cutout is { } c ? Transform.TransformPoint(new Vector3(c.Centre, 0f)) : new Vector3(LevelSpritePosition, 0f);
        renderer.Transform.LocalPosition = renderer.Transform.LocalPosition with { Z = 0f };
        renderer.Transform.LocalScale = new Vector3(LevelSpriteScale, LevelSpriteScale, 1f);
        renderer.Sprite = cutout?.Sprite ?? LevelSprite;
        renderer.Color = Color.White;
        renderer.MaskInteraction = cutout != null ? SpriteMaskInteraction.None : SpriteMaskInteraction.VisibleInsideMask;
        renderer.SortingOrder = WidgetTemplates.PieceOrder;
        return renderer;
    }

    private void DestroyPieces(List<BoxRootWidgetHandler> list, int from)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. References
        // to a current root are cleared before its entity is destroyed, so later input does not
        // act on a dead piece.
        for (var i = list.Count - 1; i >= from; i--)
        {
            var root = list[i];
            if (root == currentRoot)
            {
                currentRoot = null;
            }

            if (root == currentShadowRoot)
            {
                currentShadowRoot = null;
            }

            if (root == currentInitRoot)
            {
                currentInitRoot = null;
            }

            root.Entity.Destroy();
            list.RemoveAt(i);
        }
    }
}
