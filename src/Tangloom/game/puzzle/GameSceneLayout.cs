using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The game screen in the window's shape. When the level starts, on every resize and when a
/// banner's strip is taken or given back (the canvas's area changes), it makes the puzzle's
/// frame for the canvas's area (<see cref="PuzzleFrame.For"/>) and hands it to the world
/// (<see cref="Game.SetFrame"/>) and to the canvas's landscape places: Hint and the free hint on
/// the frame's rectangles, the tutorial's bubble over Hint, the clear panel beside the solved
/// picture (scaled down whole to fit the window's height, never stretched). In portrait the
/// frame is the phone's and every element keeps its own place (<see cref="LandscapePlacement"/>
/// gives it back). The resize is taken at the start of the frame, before any input is handled.
/// </summary>
public sealed class GameSceneLayout : Component
{
    /// <summary>Half the clear panel's star, which stands on the panel's top edge, in canvas units.</summary>
    public const float StarOverhang = 130f;

    /// <summary>The clear panel is drawn no smaller than this beside a wide picture; it then covers the picture's edge.</summary>
    public const float MinPanelScale = 0.7f;

    // Editor references.
    public Game? Game;
    public Canvas? Canvas;
    public LandscapePlacement? Hint;
    public LandscapePlacement? FreeHint;
    public LandscapePlacement? Finger;
    public LandscapePlacement? Finish;

    private Action<Point>? _onResize;
    private Vector2 _area;

    /// <summary>The frame for the canvas's area in the current window: the phone's in portrait, a landscape one otherwise.</summary>
    public PuzzleFrame WindowFrame()
    {
        if (Canvas == null)
        {
            return PuzzleFrame.Portrait;
        }

        var mapping = Canvas.FitToScreen();
        var size = mapping.DesignSize;
        return mapping.IsLandscape && size.Y > 0f ? PuzzleFrame.For(size.X / size.Y, size.Y) : PuzzleFrame.Portrait;
    }

    /// <summary>Lays the world and the canvas out for the window now (the frame is applied only when it changed).</summary>
    public void Arrange()
    {
        if (Game == null || Canvas == null)
        {
            return;
        }

        _area = Canvas.FitToScreen().DesignSize;
        var frame = WindowFrame();
        if (Game.Stage != null && Game.Stage.Frame != frame)
        {
            Game.SetFrame(frame);
        }

        Game.SettleCanvas();
        Game.Preview?.Arrange(_area.X);
        GameSceneRecords.Arrange(Game, Game.IsOwnPicture);
        if (frame.IsLandscape)
        {
            Place(frame);
        }

        Hint?.Refresh();
        FreeHint?.Refresh();
        Finger?.Refresh();
        Finish?.Refresh();
        Game.FinishScale = frame.IsLandscape ? PanelScale(frame) : 1f;
        if (Game.FinishGroup != null)
        {
            Game.FinishGroup.Entity.Transform.LocalScale = new Vector3(Game.FinishScale);
        }
    }

    protected override void OnEnable()
    {
        _onResize ??= _ => Arrange();
        Entity.Engine.ScreenSizeChanged += _onResize;
        Arrange();
    }

    protected override void OnDisable()
    {
        if (_onResize != null)
        {
            Entity.Engine.ScreenSizeChanged -= _onResize;
        }
    }

    protected override void Update()
    {
        // A banner's strip changes the canvas's area without a resize.
        if (Canvas != null && Canvas.Mapping.DesignSize != _area)
        {
            Arrange();
        }
    }

    private void Place(PuzzleFrame frame)
    {
        var u = CanvasUnit(frame);
        var hint = ToCanvas(frame, frame.HintRect);
        var free = ToCanvas(frame, frame.FreeHintRect);
        Hint?.Landscape = Corner(hint);
        FreeHint?.Landscape = Corner(free);
        if (Finger != null)
        {
            var size = ((RectTransform)Finger.Transform).SizeDelta;
            Finger.Landscape = RectPlacement.At(0f, 0f, size.X, size.Y).WithPivot(1f, 0f).Moved(hint.XMax, hint.YMax + Look.ButtonDepth);
        }

        if (Finish != null && Game?.FinishGroup?.Entity.Transform is RectTransform panel)
        {
            // Below the counters' band; its star may stand up into it, clear of the coin counter.
            var scale = PanelScale(frame);
            var area = Canvas!.DesignSize;
            var (left, right) = PanelColumn(frame, u, area);
            var half = GameSceneUi.PanelWidth * scale * 0.5f;
            var star = StarOverhang * scale;
            var x = MathF.Min((left + right) * 0.5f, MathF.Min(area.X - Look.Margin - half, area.X - Look.Margin - GameSceneUi.CoinCounterWidth - Look.Grid - star));
            var room = area.Y - PuzzleFrame.TopBand - Look.Margin;
            var y = Look.Margin + MathF.Max(0f, (room - (panel.SizeDelta.Y * scale)) * 0.5f);
            Finish.Landscape = RectPlacement.At(0f, 0f, panel.SizeDelta.X, panel.SizeDelta.Y).WithPivot(0.5f, 0f).Moved(x, y);
        }
    }

    /// <summary>The clear panel's scale in a landscape frame: as large as the room below the counters and beside the picture allow, at most its own size.</summary>
    private float PanelScale(PuzzleFrame frame)
    {
        if (Canvas == null || Game?.FinishGroup?.Entity.Transform is not RectTransform panel)
        {
            return 1f;
        }

        var area = Canvas.DesignSize;
        var (left, right) = PanelColumn(frame, CanvasUnit(frame), area);
        var byHeight = (area.Y - PuzzleFrame.TopBand - Look.Margin) / panel.SizeDelta.Y;
        var byWidth = MathF.Max(MinPanelScale, (right - left) / GameSceneUi.PanelWidth);
        return MathF.Min(1f, MathF.Min(byHeight, byWidth));
    }

    /// <summary>The room right of the solved picture (or of the board's rectangle before a level is laid out), in canvas units.</summary>
    private (float Left, float Right) PanelColumn(PuzzleFrame frame, float u, Vector2 area)
    {
        var edge = frame.BoardRect.XMax;
        if (Game?.puzzleCtrl is { LevelSprite: { } sprite } ctrl && ctrl.currentlevel != null)
        {
            edge = MathF.Min(edge, ctrl.LevelSpritePosition.X + (sprite.WorldSize.X * ctrl.LevelSpriteScale * 0.5f));
        }

        return (((edge + (frame.View.X * 0.5f)) / u) + Look.Grid, area.X - Look.Margin);
    }

    private float CanvasUnit(PuzzleFrame frame) => frame.View.Y / MathF.Max(1f, Canvas?.DesignSize.Y ?? PuzzleFrame.CanvasHeight);

    /// <summary>A world rectangle of the frame in canvas units (origin at the canvas's lower left, as the camera's view is centred on it).</summary>
    private Rect ToCanvas(PuzzleFrame frame, Rect world)
    {
        var u = CanvasUnit(frame);
        return new Rect((world.X + (frame.View.X * 0.5f)) / u, (world.Y + (frame.View.Y * 0.5f)) / u, world.Width / u, world.Height / u);
    }

    private static RectPlacement Corner(Rect rect) => RectPlacement.At(0f, 0f, rect.Width, rect.Height).Moved(rect.X, rect.Y);
}
