using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// The view of a large puzzle. Where the board's cells come out smaller than a piece can be
/// grabbed, the board zooms (the controller's own scale, so every board rule keeps working in
/// its local cells) and pans, within limits that keep it covering its rectangle; the pieces
/// in the start area keep their place and size in the world meanwhile. Where the start area
/// holds more pieces than its tray shows, it scrolls. While either can happen, the board is
/// cut to its rectangle and the start area to its tray, and a press only takes a piece where
/// it shows. Nothing here allocates after the layout.
/// </summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>Board cells smaller than this many pixels at rest make the board zoomable.</summary>
    public const float GrabPixels = 32f;

    /// <summary>The board zooms in until a cell is this many pixels.</summary>
    public const float ZoomedCellPixels = 72f;

    /// <summary>Cells of a scrolling start area are at least this many pixels, so every piece can be taken.</summary>
    public const float TrayCellPixels = 26f;

    /// <summary>One wheel notch or one + / - press zooms by this much.</summary>
    public const float ZoomStep = 1.25f;

    private readonly ClipArea _boardClip = new();
    private readonly ClipArea _trayClip = new();
    private readonly List<SpriteRenderer> _clipScratch = new();
    private ClipArea[] _pieceClips = [];
    private Vector3[] _trayHome = [];
    private float[] _slotLow = [];
    private float[] _slotHigh = [];
    private bool[] _trayHidden = [];
    private SpriteRenderer? _trayBar;
    private Vector3 _rest;
    private Vector2 _boardMin;
    private Vector2 _boardMax;
    private bool _clipping;
    private float _trayTop;
    private float _trayBottom;

    /// <summary>The board's scale over its size at rest; 1 shows the whole board.</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>How far the board zooms in; 1 where its cells are large enough at rest.</summary>
    public float MaxZoom { get; private set; } = 1f;

    public bool CanZoom => MaxZoom > 1f;

    /// <summary>How far the start area is scrolled, in world units from its top.</summary>
    public float TrayScroll { get; private set; }

    /// <summary>How far the start area can scroll; 0 where the tray shows every piece.</summary>
    public float TrayScrollMax { get; private set; }

    /// <summary>Bumped whenever the zoom, the pan or the start area's scroll changes (views redraw on it).</summary>
    public int ViewVersion { get; private set; }

    /// <summary>The board's rectangle in the world: a zoomed board shows only inside it.</summary>
    public Rect BoardView => Frame.BoardRect;

    /// <summary>The tray's rectangle in the world: a scrolled start area shows only inside it.</summary>
    public Rect TrayView => Frame.TrayRect;

    private Vector3 StartScale => new(InitGrid.size / Board.size / Zoom);

    /// <summary>Pixels per world unit in the window as it is.</summary>
    public float PixelsPerUnit()
    {
        if (viewCamera == null)
        {
            return 1f;
        }

        var view = viewCamera.GetView(Entity.Engine.ScreenSize);
        return view.WorldRect.Height > 0f ? view.Viewport.Height / view.WorldRect.Height : 1f;
    }

    /// <summary>Zooms to <paramref name="zoom"/> (clamped to 1 .. <see cref="MaxZoom"/>) keeping the world point <paramref name="about"/> where it is.</summary>
    public void ZoomAt(float zoom, Vector2 about)
    {
        var z = Math.Clamp(zoom, 1f, MaxZoom);
        if (currentlevel == null || MathF.Abs(z - Zoom) < 1e-4f)
        {
            return;
        }

        var t = Transform.LocalPosition;
        var f = z / Zoom;
        Zoom = z;
        ApplyView(new Vector2(about.X - ((about.X - t.X) * f), about.Y - ((about.Y - t.Y) * f)));
    }

    /// <summary>Moves the zoomed board by <paramref name="delta"/> world units, as far as its limits allow.</summary>
    public void PanBy(Vector2 delta)
    {
        var t = Transform.LocalPosition;
        ApplyView(new Vector2(t.X + delta.X, t.Y + delta.Y));
    }

    /// <summary>The whole board again (the built-in players start from it; a clear shows the whole picture).</summary>
    public void ResetZoom()
    {
        if (Zoom != 1f)
        {
            Zoom = 1f;
            ApplyView(new Vector2(_rest.X, _rest.Y));
        }
    }

    /// <summary>Scrolls the start area by <paramref name="delta"/> world units (positive: further down the pieces).</summary>
    public void ScrollTrayBy(float delta) => ScrollTrayTo(TrayScroll + delta);

    public void ScrollTrayTo(float scroll)
    {
        var s = Math.Clamp(scroll, 0f, TrayScrollMax);
        if (MathF.Abs(s - TrayScroll) < 1e-5f)
        {
            return;
        }

        TrayScroll = s;
        CompleteFlights();
        PlaceTray();
        ViewVersion++;
    }

    /// <summary>Scrolls the start area as little as shows piece <paramref name="k"/>'s start slot whole.</summary>
    public void RevealInTray(int k)
    {
        if (TrayScrollMax <= 0f || k < 0 || k >= _trayHome.Length)
        {
            return;
        }

        var (low, high) = SlotExtent(k);
        var pad = PuzzleFrame.TrayPadding * InitGrid.size;

        // At scroll s the slot spans low + s .. high + s; it must lie between the tray's edges.
        var least = _trayBottom + pad - low;
        var most = _trayTop - pad - high;
        ScrollTrayTo(TrayScroll < least ? least : TrayScroll > most ? most : TrayScroll);
    }

    /// <summary>Pans as little as brings the board's local box <paramref name="min"/> .. <paramref name="max"/> inside the board's rectangle.</summary>
    public void RevealOnBoard(Vector2 min, Vector2 max)
    {
        if (Zoom <= 1f)
        {
            return;
        }

        var t = Transform.LocalPosition;
        var r = BoardView;
        var x = Into(t.X, t.X + (min.X * Zoom), t.X + (max.X * Zoom), r.X, r.XMax);
        var y = Into(t.Y, t.Y + (min.Y * Zoom), t.Y + (max.Y * Zoom), r.Y, r.YMax);
        ApplyView(new Vector2(x, y));

        static float Into(float t, float lo, float hi, float from, float to)
            => hi - lo > to - from ? t : lo < from ? t + (from - lo) : hi > to ? t - (hi - to) : t;
    }

    /// <summary>The bar at the tray's right edge that shows how far a scrolling start area is scrolled; null until one scrolls.</summary>
    public SpriteRenderer? TrayBar => _trayBar;

    /// <summary>Whether a world point shows on the board (always, while nothing is cut).</summary>
    public bool ShowsOnBoard(Vector2 world) => !_clipping || BoardView.Contains(world);

    /// <summary>Whether a world point shows in the tray (always, while nothing is cut).</summary>
    public bool ShowsInTray(Vector2 world) => !_clipping || TrayView.Contains(world);

    /// <summary>Whether a press on a piece's cell hits where the piece shows: a cut away part of a zoomed board or a scrolled tray takes nothing.</summary>
    private bool ShowsWhereItLies(Tangloom.Engine.Physics.RaycastHit hit)
    {
        if (!_clipping)
        {
            return true;
        }

        var root = hit.Collider.Transform.Parent?.Parent?.Entity.GetComponent<BoxRootWidgetHandler>();
        var at = new Vector2(hit.Point.X, hit.Point.Y);
        return root == null || (root.IsSet ? ShowsOnBoard(at) : ShowsInTray(at));
    }

    /// <summary>Before a layout: the board at rest, the start area at its top.</summary>
    private void ResetView()
    {
        ShowWholeTray();
        Zoom = 1f;
        TrayScroll = 0f;
        TrayScrollMax = 0f;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>After a layout: the zoom's range, the start area's scroll and the cuts for this level in this window.</summary>
    private void SetUpView()
    {
        _rest = Transform.LocalPosition;
        _boardMin = new Vector2(float.MaxValue);
        _boardMax = new Vector2(float.MinValue);
        var half = new Vector2(0.5f, GameMode.gameMode == GameType.SQUARE ? 0.5f : 0.433f) * Board.size;
        foreach (var info in boardInfos)
        {
            var w = Board.PuzzleToWorld(info.point);
            _boardMin = Vector2.Min(_boardMin, new Vector2(w.X, w.Y) - half);
            _boardMax = Vector2.Max(_boardMax, new Vector2(w.X, w.Y) + half);
        }

        var cell = Board.size * PixelsPerUnit();
        MaxZoom = cell > 0f && cell < GrabPixels ? ZoomedCellPixels / cell : 1f;
        SetUpTrayScroll();
        SetUpClips(MaxZoom > 1f || TrayScrollMax > 0f);
        PlaceTrayBar();
        ViewVersion++;
    }

    /// <summary>
    /// Where the pieces outnumber what the tray shows, the start area's grid (made taller than
    /// the tray by <see cref="ChooseStartArea"/>) is put with its top row at the tray's top, and
    /// each start slot's place at no scroll is kept.
    /// </summary>
    private void SetUpTrayScroll()
    {
        var count = boxInitRootWidgets.Count;
        if (_trayHome.Length != count)
        {
            _trayHome = new Vector3[count];
            _slotLow = new float[count];
            _slotHigh = new float[count];
            _trayHidden = new bool[count];
        }

        var pad = PuzzleFrame.TrayPadding * InitGrid.size;
        var tray = TrayView;
        _trayTop = tray.YMax;
        _trayBottom = tray.Y;
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var k = 0; k < count; k++)
        {
            var (a, b) = SlotExtent(k, boxInitRootWidgets[k].Transform.Position.Y);
            low = MathF.Min(low, a);
            high = MathF.Max(high, b);
        }

        var shift = 0f;
        if (count > 0 && high - low > tray.Height - (2f * pad) + 1e-3f)
        {
            shift = _trayTop - pad - high;
            TrayScrollMax = (high - low) - (tray.Height - (2f * pad));
        }

        for (var k = 0; k < count; k++)
        {
            var p = boxInitRootWidgets[k].Transform.Position;
            _trayHome[k] = p with { Y = p.Y + shift };
            (_slotLow[k], _slotHigh[k]) = SlotExtent(k, _trayHome[k].Y);
        }

        if (shift != 0f)
        {
            PlaceTray();
        }
    }

    /// <summary>The vertical span of slot <paramref name="k"/>'s cells around its place at no scroll.</summary>
    private (float Low, float High) SlotExtent(int k) => (_slotLow[k], _slotHigh[k]);

    /// <summary>
    /// A scrolled start area draws only what the tray shows: a start slot, and the piece resting
    /// in it, wholly above or below the tray are set aside until a scroll brings them back (a
    /// piece held, flying or on the board always shows). Cheap enough for every frame.
    /// </summary>
    private void UpdateTrayShown()
    {
        if (TrayScrollMax <= 0f)
        {
            return;
        }

        var margin = InitGrid.size;
        for (var k = 0; k < _trayHidden.Length && k < boxRootWidgets.Count; k++)
        {
            var outside = _slotHigh[k] + TrayScroll < _trayBottom - margin || _slotLow[k] + TrayScroll > _trayTop + margin;
            var piece = boxRootWidgets[k];
            var resting = !piece.IsSet && piece != currentRoot && piece.IsPermitClick;
            var hide = outside && resting;
            if (hide != _trayHidden[k])
            {
                _trayHidden[k] = hide;
                boxInitRootWidgets[k].Entity.SetActive(!hide);
                piece.Entity.SetActive(!hide);
            }
        }
    }

    /// <summary>Every start slot and piece set aside by <see cref="UpdateTrayShown"/> back, before a new layout.</summary>
    private void ShowWholeTray()
    {
        for (var k = 0; k < _trayHidden.Length; k++)
        {
            if (_trayHidden[k])
            {
                _trayHidden[k] = false;
                if (k < boxRootWidgets.Count)
                {
                    boxInitRootWidgets[k].Entity.SetActive(true);
                    boxRootWidgets[k].Entity.SetActive(true);
                }
            }
        }
    }

    private (float Low, float High) SlotExtent(int k, float at)
    {
        var slot = boxInitRootWidgets[k];
        var origin = slot.Transform.Position.Y;
        var half = InitGrid.size * (GameMode.gameMode == GameType.SQUARE ? 0.5f : 0.433f);
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var box in slot.BoxWidgets)
        {
            var y = box.Transform.Position.Y - origin + at;
            low = MathF.Min(low, y - half);
            high = MathF.Max(high, y + half);
        }

        return low <= high ? (low, high) : (at, at);
    }

    /// <summary>Puts the controller at <paramref name="at"/> (clamped) and the zoom's scale, and the start area back in its place in the world.</summary>
    private void ApplyView(Vector2 at)
    {
        var r = BoardView;
        var x = Clamp(at.X, _boardMin.X, _boardMax.X, r.X, r.XMax, _rest.X);
        var y = Clamp(at.Y, _boardMin.Y, _boardMax.Y, r.Y, r.YMax, _rest.Y);
        CompleteFlights();
        Transform.LocalScale = new Vector3(Zoom, Zoom, 1f);
        Transform.LocalPosition = new Vector3(x, y, _rest.Z);
        PlaceTray();
        ViewVersion++;

        // A board larger than its rectangle must cover it; a smaller one stays where it rests, zoomed about its middle.
        float Clamp(float t, float lo, float hi, float from, float to, float rest)
        {
            if ((hi - lo) * Zoom <= to - from + 1e-4f)
            {
                var middle = rest + ((lo + hi) * 0.5f);
                return middle - ((lo + hi) * 0.5f * Zoom);
            }

            return Math.Clamp(t, to - (hi * Zoom), from - (lo * Zoom));
        }
    }

    /// <summary>Start slots and the pieces resting in them at their place in the world, whatever the zoom.</summary>
    private void PlaceTray()
    {
        var scale = StartScale;
        for (var k = 0; k < boxInitRootWidgets.Count && k < _trayHome.Length; k++)
        {
            var slot = boxInitRootWidgets[k];
            var home = _trayHome[k];
            var local = Transform.InverseTransformPoint(home with { Y = home.Y + TrayScroll });
            slot.Transform.LocalPosition = local;
            slot.Transform.LocalScale = scale;
            var piece = boxRootWidgets[k];
            if (!piece.IsSet && piece != currentRoot && piece.IsPermitClick)
            {
                piece.Transform.LocalPosition = new Vector3(local.X, local.Y, -2f);
                piece.Transform.LocalScale = scale;
            }

            var shadow = boxShadowRootWidgets[k];
            if (!shadow.IsShown)
            {
                shadow.Transform.LocalPosition = new Vector3(local.X, local.Y, -2f);
                shadow.Transform.LocalScale = scale;
            }
        }

        UpdateTrayShown();
        PlaceTrayBar();
    }

    /// <summary>
    /// A thin bar in the tray's right padding, as tall as the share of the start area the tray
    /// shows and as far down as it is scrolled; hidden where nothing scrolls. It keeps its size
    /// in the world whatever the board's zoom.
    /// </summary>
    private void PlaceTrayBar()
    {
        if (TrayScrollMax <= 0f)
        {
            if (_trayBar != null)
            {
                _trayBar.Enabled = false;
            }

            return;
        }

        if (_trayBar == null)
        {
            _trayBar = new Entity("TrayScrollBar").AddComponent<SpriteRenderer>();
            _trayBar.Transform.SetParent(Transform, false);
            _trayBar.Sprite = Kestrune.LookArt.White;
            _trayBar.Color = Kestrune.Look.TextMuted.WithAlpha(0.45f);
            _trayBar.SortingOrder = WidgetTemplates.PieceOrder + 1;
        }

        var tray = TrayView;
        var pad = PuzzleFrame.TrayPadding * InitGrid.size;
        var track = tray.Height - (2f * pad);
        var shown = track / (track + TrayScrollMax);
        var height = MathF.Max(track * shown, 2f * pad);
        var top = tray.YMax - pad - ((track - height) * (TrayScroll / TrayScrollMax));
        _trayBar.Enabled = !IsLocked;
        _trayBar.Size = new Vector2(pad * 0.5f, height);
        _trayBar.Transform.LocalScale = new Vector3(1f / Zoom, 1f / Zoom, 1f);
        _trayBar.Transform.Position = new Vector3(tray.XMax - (pad * 0.5f), top - (height * 0.5f), HeldZ - 0.5f);
    }

    /// <summary>Pieces flying home land at once: their flight was aimed at the old view.</summary>
    private void CompleteFlights()
    {
        foreach (var piece in boxRootWidgets)
        {
            if (!piece.IsPermitClick)
            {
                Tweens.Complete(piece.Entity.Name);
            }
        }
    }

    /// <summary>Points every renderer of the puzzle at its cut (or at none, where nothing zooms or scrolls).</summary>
    private void SetUpClips(bool on)
    {
        _clipping = on;
        _boardClip.World = BoardView;
        _trayClip.World = TrayView;
        _boardClip.Active = on;
        _trayClip.Active = on;
        if (_pieceClips.Length < boxRootWidgets.Count)
        {
            Array.Resize(ref _pieceClips, boxRootWidgets.Count);
        }

        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            _pieceClips[k] ??= new ClipArea();
            Point(boxRootWidgets[k].Entity, on ? _pieceClips[k] : null);
            Point(boxShadowRootWidgets[k].Entity, on ? _boardClip : null);
            Point(boxInitRootWidgets[k].Entity, on ? _trayClip : null);
        }

        foreach (var ghost in boxHintRootWidgets)
        {
            Point(ghost.Entity, on ? _boardClip : null);
        }

        if (boardBg != null)
        {
            Point(boardBg, on ? _boardClip : null);
        }

        UpdateClips();

        void Point(Entity entity, ClipArea? area)
        {
            _clipScratch.Clear();
            entity.GetComponentsInChildren(_clipScratch, includeInactive: true);
            foreach (var r in _clipScratch)
            {
                r.ClipBy = area;
            }
        }
    }

    /// <summary>Each piece is cut to where it lies: the board, the tray, or nothing while it is held or flying.</summary>
    private void UpdateClips()
    {
        if (!_clipping)
        {
            return;
        }

        for (var k = 0; k < boxRootWidgets.Count && k < _pieceClips.Length; k++)
        {
            var piece = boxRootWidgets[k];
            var clip = _pieceClips[k];
            var free = piece == currentRoot || !piece.IsPermitClick;
            clip.Active = !free;
            clip.World = piece.IsSet ? BoardView : TrayView;
        }
    }

    protected override void LateUpdate()
    {
        UpdateClips();
        UpdateTrayShown();

        // A solved or paused puzzle shows no scroll bar.
        var bar = TrayScrollMax > 0f && !IsLocked;
        if (_trayBar != null && _trayBar.Enabled != bar)
        {
            _trayBar.Enabled = bar;
        }
    }
}
