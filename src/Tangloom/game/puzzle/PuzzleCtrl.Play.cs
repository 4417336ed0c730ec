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

    // The held piece: its origin's offset from the pointer and its extent around its origin, in world units.
    private Vector2 _grabOffset;
    private Vector2 _heldMin;
    private Vector2 _heldMax;

    public void OnMouseDown(Vector3 position, int fingerId)
    {
        if (!HasCamera || IsPointerOverUIObject(fingerId) || CurtainActive || IsLocked)
        {
            return;
        }

        if (currentRoot != null)
        {
            OnMouseUp(position, fingerId);
        }

        lastFixedShadowPoint = null;
        IsMouseDrag = false;

        var count = Physics.Raycast(viewCamera!, Entity.Engine.Input.PointerPosition, _hits, RayDistance);
        BoxWidgetHandler? touched = null;
        var best = 99999f;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (!hit.Collider.Entity.CompareTag(BoxWidgetHandler.BoxTag) || !ShowsWhereItLies(hit))
            {
                continue;
            }

            // The cell whose own shape holds the point wins over cells whose box only overlaps it.
            var box = hit.Collider.Entity.GetComponent<BoxWidgetHandler>();
            var d = Vector3.Distance(hit.Point, hit.Collider.Transform.Position);
            if (box != null && box.ContainsPoint(hit.Point))
            {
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
        if (!piece.IsPermitClick)
        {
            currentRoot = currentShadowRoot = currentInitRoot = null;
            currentBox = null;
            return;
        }

        piece.RemoveLastPosition(boardInfos);
        _holdOrigin = piece.IsSet ? piece.BoardAnchor : null;

        var w = viewCamera!.ScreenToWorld(new Vector2(position.X, position.Y));
        var before = piece.Transform.Position;
        var scaleBefore = piece.Transform.LossyScale.X;
        var handle = clickObject!.Transform;
        handle.Position = new Vector3(w.X, w.Y, 0f);
        piece.Transform.SetParent(handle, true);
        handle.Position = new Vector3(w.X, w.Y, HeldZ);
        piece.Transform.LocalScale = new Vector3(Zoom, Zoom, 1f);

        // A mouse hides nothing: the piece grows to board size about the point it was taken by,
        // which stays under the pointer for the whole drag.
        var grow = scaleBefore > 0f ? piece.Transform.LossyScale.X / scaleBefore : 1f;
        _grabOffset = new Vector2(before.X - w.X, before.Y - w.Y) * grow;
        var at = piece.Transform.Position;
        piece.Transform.Position = new Vector3(w.X + _grabOffset.X, w.Y + _grabOffset.Y, at.Z);
        var b = GetBound(piece);
        at = piece.Transform.Position;
        piece.Transform.Position = at with { Z = at.Z - (b.Center.Z - HeldZ) };
        _heldMin = new Vector2(b.Min.X - at.X, b.Min.Y - at.Y);
        _heldMax = new Vector2(b.Max.X - at.X, b.Max.Y - at.Y);
        PlaceHeld(w);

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
        PlaceHeld(w);
        var r = Board.WorldToPuzzle(Transform.InverseTransformPoint(currentRoot.Transform.Position));
        if (lastFixedShadowPoint is { } s && (Math.Abs(s.X - r.X) > ShadowStickCells || Math.Abs(s.Y - r.Y) > ShadowStickCells))
        {
            HideShadow();
            lastFixedShadowPoint = null;
        }

        if (currentRoot.IsValidPosition(boardInfos, r) && ShowsOnBoard(new Vector2(w.X, w.Y)))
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
        moveCount++;
        currentShadowRoot?.Show(false);
        currentShadowRoot?.Transform.SetParent(Transform, true);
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
            if (IsCleared() && onPuzzleClear != null)
            {
                ResetZoom();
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
        onMouseCount?.Invoke(moveCount);
        onBoardChanged?.Invoke();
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

    /// <summary>The held piece's origin from the pointer (world units), kept from the press.</summary>
    public Vector2 GrabOffset => _grabOffset;

    /// <summary>
    /// Puts the held piece at its grab offset from the pointer <paramref name="w"/>, moved in
    /// only as far as it takes to keep it whole inside the camera's view (a large piece taken
    /// near an edge); a piece larger than the view is centred on it.
    /// </summary>
    private void PlaceHeld(Vector3 w)
    {
        var piece = currentRoot!;
        var view = viewCamera!.GetView(Entity.Engine.ScreenSize).WorldRect;
        var x = Fit(w.X + _grabOffset.X, view.X - _heldMin.X, view.XMax - _heldMax.X);
        var y = Fit(w.Y + _grabOffset.Y, view.Y - _heldMin.Y, view.YMax - _heldMax.Y);
        piece.Transform.Position = new Vector3(x, y, piece.Transform.Position.Z);

        static float Fit(float v, float lo, float hi) => lo <= hi ? Math.Clamp(v, lo, hi) : (lo + hi) * 0.5f;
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
