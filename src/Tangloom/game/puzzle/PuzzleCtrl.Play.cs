/*
 * Pointer events move one held piece at a time. OnMouseDown finds it by ray cast, takes its shadow
 * and start slot from the same index of the parallel lists, and hangs it on clickObject.
 * OnMouseDrag moves that handle and keeps the last fitting cell in lastFixedShadowPoint, which
 * OnMouseUp reads to choose between a drop and the flight in OnMouseUpAnimation. A non-null
 * currentRoot marks a hold, so drag and release do nothing while it is null.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// Press, drag and release of a piece. A piece snaps by its anchor: where it fits its
/// shadow shows, and the shadow stays until the piece moves more than two cells away from
/// it; a release drops the piece onto the shadow, or sends it home when there is none.
/// The drag step allocates nothing.
/// </summary>
public sealed partial class PuzzleCtrl
{
    public const float RayDistance = 100f;
    /// <summary>
    /// PuzzleKeyboard derives the z of its focus ring from this value (-9.5), so changing it moves
    /// the ring too.
    /// </summary>
    public const float HeldZ = -9f;
    public const float ReturnTime = 0.2f;
    public const int ShadowStickCells = 2;

    public void OnMouseDown(Vector3 position, int fingerId)
    {
        if (!HasCamera || IsPointerOverUIObject(fingerId) || CurtainActive || IsLocked)
        {
            return;
        }

        // A press during a hold first ends that hold as a normal release, which counts as a move.
        if (currentRoot != null)
        {
            OnMouseUp(position, fingerId);
        }

        // Reset only after the release above, because OnMouseUp reads both values.
        lastFixedShadowPoint = null;
        IsMouseDrag = false;

        var count = Physics.Raycast(viewCamera!, Entity.Engine.Input.PointerPosition, _hits, RayDistance);
        BoxWidgetHandler? touched = null;
        var best = 99999f;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (!hit.Collider.Entity.CompareTag(BoxWidgetHandler.BoxTag))
            {
                continue;
            }

            // The cell whose own shape holds the point wins over cells whose box only overlaps it.
            var box = hit.Collider.Entity.GetComponent<BoxWidgetHandler>();
            var d = Vector3.Distance(hit.Point, hit.Collider.Transform.Position);
            if (box != null && box.ContainsPoint(hit.Point))
            {
                // The offset outweighs the distances compared here: a containing cell at 0.9
                // scores -999.1 and beats an overlapping one at 0.3.
                d -= 1000f;
            }

            if (d < best)
            {
                best = d;
                touched = box;
            }
        }

        if (touched == null)
        {
            return;
        }

        // A cell sits two levels below its piece. Roots missing from boxRootWidgets give -1 and
        // are ignored.
        var piece = touched.Transform.Parent?.Parent?.Entity.GetComponent<BoxRootWidgetHandler>();
        var k = piece == null ? -1 : IndexOf(boxRootWidgets, piece);
        if (piece == null || k < 0)
        {
            return;
        }

        currentBox = touched;
        currentRoot = piece;
        currentShadowRoot = boxShadowRootWidgets[k];
        currentInitRoot = boxInitRootWidgets[k];
        // False while the piece is still flying to its slot. The fields are cleared again so that
        // no hold seems to be running.
        if (!piece.IsPermitClick)
        {
            currentRoot = currentShadowRoot = currentInitRoot = null;
            currentBox = null;
            return;
        }

        // Done before any drag step, so IsValidPosition does not test the piece against its own
        // last position.
        piece.RemoveLastPosition(boardInfos);

        var w = viewCamera!.ScreenToWorld(new Vector2(position.X, position.Y));
        var handle = clickObject!.Transform;
        handle.Position = new Vector3(w.X, w.Y, 0f);
        piece.Transform.SetParent(handle, true);
        handle.Position = new Vector3(w.X, w.Y, HeldZ);
        piece.Transform.LocalScale = Vector3.One;

        // Centred on the finger, its lowest edge one unit above it, so the finger never hides it.
        var b = GetBound(piece);
        // With the finger at y 2 and the lowest edge at 0.5, the shift is +2.5 and the edge lands
        // at 3. The bounds are in world units but the shift is local, so this relies on a handle
        // with unit scale and no rotation. LocalScale is set earlier so that the full-size piece
        // is measured.
        piece.Transform.LocalPosition += new Vector3(-(b.Center.X - w.X), -(b.Min.Y - w.Y - 1f), -(b.Center.Z - HeldZ));

        PuzzleFeedback.PickUp();
        SetColorBlock(false);
        if (piece.IsSet)
        {
            currentShadowRoot.Transform.Position = currentInitRoot.Transform.Position;
            currentShadowRoot.Show(false);
        }
    }

    public void OnMouseDrag(Vector3 position, int fingerId)
    {
        if (!HasCamera || CurtainActive || currentRoot == null || IsLocked)
        {
            return;
        }

        IsMouseDrag = true;
        var w = viewCamera!.ScreenToWorld(new Vector2(position.X, position.Y));
        clickObject!.Transform.Position = new Vector3(w.X, w.Y, HeldZ);
        var r = Board.WorldToPuzzle(Transform.InverseTransformPoint(currentRoot.Transform.Position));
        // Tested per axis: with the shadow at (4, 4), a piece at (6, 2) keeps it and one at (7, 4)
        // loses it. Until then a release over a cell that does not fit still drops on the shadow.
        if (lastFixedShadowPoint is { } s && (Math.Abs(s.X - r.X) > ShadowStickCells || Math.Abs(s.Y - r.Y) > ShadowStickCells))
        {
            HideShadow();
            lastFixedShadowPoint = null;
        }

        if (currentRoot.IsValidPosition(boardInfos, r))
        {
            UpdateShadowPosition(r);
        }
    }

    public void UpdateShadowPosition(Point currentRootPoint)
    {
        // Recorded even without a shadow object, since the release goes by this point and not by
        // the shadow.
        lastFixedShadowPoint = currentRootPoint;
        if (currentShadowRoot == null)
        {
            return;
        }

        currentShadowRoot.Show(true);
        var v = Board.PuzzleToWorld(currentRootPoint);
        currentShadowRoot.Transform.LocalPosition = new Vector3(v.X, v.Y, -2f);
        currentShadowRoot.Transform.LocalScale = Vector3.One;
    }

    public void OnMouseUp(Vector3 position, int fingerId)
    {
        if (!HasCamera || CurtainActive || currentRoot == null || IsLocked)
        {
            return;
        }

        var piece = currentRoot;
        // Counts each release, including one that sends the piece home.
        moveCount++;
        currentShadowRoot?.Show(false);
        currentShadowRoot?.Transform.SetParent(Transform, true);
        // Detached with its world position kept before the handle returns to zero; otherwise the
        // piece would jump along with it.
        piece.Transform.SetParent(Transform, true);
        clickObject!.Transform.Position = Vector3.Zero;

        if (lastFixedShadowPoint is { } s && IsMouseDrag)
        {
            piece.SetValidPosition(boardInfos, s);
            var v = Board.PuzzleToWorld(s);
            piece.Transform.LocalPosition = new Vector3(v.X, v.Y, -2f);
            piece.Transform.LocalScale = Vector3.One;
            piece.IsSet = true;
            PuzzleFeedback.Drop();
            // SetValidPosition has to come first, as IsCleared reads boardInfos. Without a
            // listener the puzzle does not lock.
            if (IsCleared() && onPuzzleClear != null)
            {
                onPuzzleClear(moveCount);
                IsLocked = true;
                StopHintAnimation();
            }
        }
        else
        {
            var k = IndexOf(boxRootWidgets, piece);
            OnMouseUpAnimation(boxInitRootWidgets[k], piece, StartScale, ReturnTime, null);
            PuzzleFeedback.Return();
            piece.IsSet = false;
        }

        currentBox = null;
        currentRoot = null;
        // Raised after currentRoot is cleared, so listeners see no held piece; on the solving move
        // it follows onPuzzleClear.
        onMouseCount?.Invoke(moveCount);
    }

    /// <summary>Flies a piece to a start slot; a second call for the same piece first completes the running one.</summary>
    public void OnMouseUpAnimation(BoxRootWidgetHandler handler, BoxRootWidgetHandler rootHandler, Vector3 scale, float time, Action? callback)
    {
        // The entity name is the tween id, so pieces need distinct names or one flight would
        // complete another's.
        var id = rootHandler.Entity.Name;
        Tweens.Complete(id);
        var t = handler.Transform.LocalPosition;
        // Must follow Tweens.Complete, because the OnComplete of the finished flight sets this
        // flag to true.
        rootHandler.IsPermitClick = false;
        var sequence = Tweens.Sequence().SetId(id);
        sequence.Insert(0f, rootHandler.Transform.TweenLocalPosition(new Vector3(t.X, t.Y, -2f), time));
        sequence.Insert(0f, rootHandler.Transform.TweenScale(scale, time));
        sequence.OnComplete(() =>
        {
            rootHandler.IsPermitClick = true;
            SetColorBlock(true);
            callback?.Invoke();
        });
        sequence.Play();
    }

    /// <summary>
    /// Covers clickObject as well, which is what lets the handlers use both references without
    /// further null checks.
    /// </summary>
    private bool HasCamera => viewCamera != null && viewCamera.IsActiveAndEnabled && clickObject != null;

    private bool CurtainActive => curtain != null && curtain.ActiveInHierarchy;

    private void HideShadow()
    {
        if (currentShadowRoot != null && currentInitRoot != null)
        {
            // Parks the shadow at its start slot but leaves lastFixedShadowPoint for the caller to
            // clear.
            currentShadowRoot.Show(false);
            currentShadowRoot.Transform.Position = currentInitRoot.Transform.Position;
        }
    }

    /// <summary>Puts a held piece back under the controller without a move, for sequences that take it over.</summary>
    private void CancelHold()
    {
        if (currentRoot == null)
        {
            return;
        }

        if (_keyHold)
        {
            DropKeyHoldHome();
        }

        // Unlike a release, this counts no move, raises no event and starts no flight; the piece
        // stays where it is for the caller to place.
        currentShadowRoot?.Show(false);
        currentShadowRoot?.Transform.SetParent(Transform, true);
        currentRoot.Transform.SetParent(Transform, true);
        clickObject?.Transform.Position = Vector3.Zero;
        currentRoot = null;
        currentBox = null;
        lastFixedShadowPoint = null;
    }
}
