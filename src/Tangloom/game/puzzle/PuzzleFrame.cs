using System.Numerics;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// Where the puzzle lies in the world: the camera's view and the rectangles of the board and
/// of the start area (the tray), in world units around the camera's centre (Y up). The layout
/// sizes the board and fits the start area inside the rectangles it is given.
/// A frame with a <see cref="PictureScale"/> is the phone's portrait strip: every picture at
/// that one scale, the start area on the grid set's own candidates. A frame without one
/// (0) fits each picture to <see cref="BoardSize"/> and makes start-area cells for
/// <see cref="TraySize"/>.
/// </summary>
public readonly record struct PuzzleFrame(Vector2 View, Vector2 BoardCentre, Vector2 BoardSize, Vector2 TrayCentre, Vector2 TraySize, float PictureScale = 0f)
{
    /// <summary>The view's height in world units, in every frame: the pieces keep their size as the width changes.</summary>
    public const float ViewHeight = GameScene.ViewHalfHeight * 2f;

    /// <summary>Canvas units of the window's height when none is given: a landscape canvas is 1080 units high.</summary>
    public const float CanvasHeight = 1080f;

    // Landscape bands, in canvas units: the top bar (a margin, the 144-high buttons, a grid
    // step); under the tray Hint and the free hint with its countdown bar, side by side where
    // the tray column is wide enough for both, else the free hint above Hint. The board goes
    // down to a grid step above the window's edge, a grid step from the tray.
    public const float TopBand = 216f;
    public const float HintBand = 288f;
    public const float StackedHintBand = 468f;
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float BoardBottomMargin = 24f;

    // The controls under the tray, in canvas units: Hint's button, its shadow's depth, the free hint with its bar.
    public const float HintWidth = 456f;
    public const float ButtonHeight = 144f;
    public const float ButtonDepth = 12f;
    public static readonly Vector2 FreeHintSize = new(432f, 216f);

    /// <summary>The tray column is at least as wide as Hint.</summary>
    public const float MinTrayColumn = 456f;

    /// <summary>The free hint, a grid step and Hint side by side.</summary>
    public const float HintRowWidth = 432f + 24f + 456f;

    /// <summary>The board's rectangle grows no wider than this times its height; the tray takes the rest.</summary>
    public const float MaxBoardAspect = 1.5f;

    /// <summary>The board's rectangle is narrowed down to this times its height to give the tray room for Hint and the free hint in a row.</summary>
    public const float MinBoardAspect = 1f;

    /// <summary>A piece in a fitted tray is drawn at most this much of its board size, so it still grows when taken.</summary>
    public const float TrayCellToBoard = 0.8f;

    /// <summary>Room kept free inside a fitted tray's edges, in its cells: a piece's outline and shadow stay on the tray.</summary>
    public const float TrayPadding = 0.25f;

    /// <summary>The game screen in portrait, as on a phone: the board between the top bar and the tray, the tray above the bottom bar.</summary>
    public static PuzzleFrame Portrait
    {
        get
        {
            var width = GameScene.ViewHalfHeight * 2f * 1080f / 1920f;
            var top = GameScene.TopY + GameScene.TopDownY;
            var centre = ((((top + GameScene.StartAreaY) + GameScene.BottomUpY) * 0.5f) + GameScene.PuzzleOffset);
            return new PuzzleFrame(
                new Vector2(width, GameScene.ViewHalfHeight * 2f),
                new Vector2(0f, centre),
                new Vector2(width, 2f * (top - centre)),
                new Vector2(0f, GameScene.StartAreaY),
                GameScene.TraySize,
                GameScene.PictureScale);
        }
    }

    /// <summary>Where Hint's button lies in a landscape frame (world units; its shadow hangs below); empty in portrait, whose canvas keeps its own places.</summary>
    public Rect HintRect { get; init; }

    /// <summary>Where the free-hint offer (its button with the countdown bar above) lies in a landscape frame; empty in portrait.</summary>
    public Rect FreeHintRect { get; init; }

    public bool IsLandscape => View.X > View.Y;

    /// <summary>Whether the picture and the start-area cells are fitted to the rectangles (no fixed picture scale).</summary>
    public bool IsFitted => PictureScale <= 0f;

    public Rect BoardRect => new(BoardCentre.X - (BoardSize.X * 0.5f), BoardCentre.Y - (BoardSize.Y * 0.5f), BoardSize.X, BoardSize.Y);

    public Rect TrayRect => new(TrayCentre.X - (TraySize.X * 0.5f), TrayCentre.Y - (TraySize.Y * 0.5f), TraySize.X, TraySize.Y);

    public Rect ViewRect => new(-View.X * 0.5f, -View.Y * 0.5f, View.X, View.Y);

    /// <summary>The share of the view the board and tray rectangles cover together.</summary>
    public float Share => ((BoardSize.X * BoardSize.Y) + (TraySize.X * TraySize.Y)) / (View.X * View.Y);

    /// <summary>
    /// The frame for a window <paramref name="aspect"/> (width over height): the portrait
    /// strip for a window as tall as wide or taller, otherwise <see cref="Landscape"/>.
    /// </summary>
    public static PuzzleFrame For(float aspect, float canvasHeight = CanvasHeight)
        => aspect > 1f ? Landscape(aspect, canvasHeight) : Portrait;

    /// <summary>
    /// A window wider than tall, seen whole: the top bar's band across the top, the board on
    /// the left, the tray as a column on the right over a band for Hint and the free hint (side
    /// by side where the column holds both, which it is widened for while the board stays at
    /// least square; else the free hint above Hint).
    /// <paramref name="aspect"/> is the shape of the area the canvas covers (the window less
    /// any banner strip) and <paramref name="canvasHeight"/> its height in canvas units (how
    /// large the controls are), which sets the bands.
    /// </summary>
    public static PuzzleFrame Landscape(float aspect, float canvasHeight = CanvasHeight)
    {
        var u = ViewHeight / canvasHeight;
        var view = new Vector2(aspect * ViewHeight, ViewHeight);
        var half = view * 0.5f;
        var top = half.Y - (TopBand * u);
        var boardBottom = -half.Y + (BoardBottomMargin * u);
        var across = view.X - (((2f * Margin) + Gap) * u);
        var boardHeight = top - boardBottom;
        var boardWidth = MathF.Max(0f, MathF.Min(across - (MinTrayColumn * u), boardHeight * MaxBoardAspect));

        // A tray column too narrow for Hint and the free hint side by side would lose their
        // stacked height: it widens to hold them in a row while the board stays at least square.
        if (across - boardWidth < HintRowWidth * u && across - (HintRowWidth * u) >= boardHeight * MinBoardAspect)
        {
            boardWidth = across - (HintRowWidth * u);
        }

        var trayWidth = across - boardWidth;
        var sideBySide = trayWidth >= HintRowWidth * u;
        var trayBottom = -half.Y + ((sideBySide ? HintBand : StackedHintBand) * u);
        var left = -half.X + (Margin * u);
        var right = half.X - (Margin * u);

        // Hint at the tray column's lower right as in portrait; the free hint left of it, or above it.
        var hint = new Rect(right - (HintWidth * u), -half.Y + ((Margin + ButtonDepth) * u), HintWidth * u, ButtonHeight * u);
        var free = sideBySide
            ? new Rect(hint.X - ((Gap + FreeHintSize.X) * u), -half.Y + (Margin * u), FreeHintSize.X * u, FreeHintSize.Y * u)
            : new Rect(right - (FreeHintSize.X * u), hint.YMax + (Gap * u), FreeHintSize.X * u, FreeHintSize.Y * u);
        return new PuzzleFrame(
            view,
            new Vector2(left + (boardWidth * 0.5f), (top + boardBottom) * 0.5f),
            new Vector2(boardWidth, boardHeight),
            new Vector2(right - (trayWidth * 0.5f), (top + trayBottom) * 0.5f),
            new Vector2(trayWidth, top - trayBottom))
        {
            HintRect = hint,
            FreeHintRect = free,
        };
    }

    /// <summary>The scale the level picture is drawn at: the fixed one, or the largest that keeps it inside the board's rectangle.</summary>
    public float PictureScaleFor(Vector2 pictureSize)
    {
        if (!IsFitted)
        {
            return PictureScale;
        }

        return pictureSize.X > 0f && pictureSize.Y > 0f ? MathF.Min(BoardSize.X / pictureSize.X, BoardSize.Y / pictureSize.Y) : 1f;
    }
}
