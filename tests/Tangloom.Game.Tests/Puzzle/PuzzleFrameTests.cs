using StateGame;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// The landscape frames use the window: the board and the tray lie inside the view, apart,
/// below the top bar's band and, for the tray, above the band of Hint and the free hint; at
/// 16:9 and wider they cover at least 60 % of the window on a landscape canvas (1080 units
/// high), and more with controls half as large (1920), where the portrait strip in a 1600 x 900
/// window covers about a fifth of it.
/// </summary>
public sealed class PuzzleFrameTests
{
    [Theory]
    [InlineData(1600, 900, PuzzleFrame.CanvasHeight, 0.60f)]
    [InlineData(1920, 1080, PuzzleFrame.CanvasHeight, 0.60f)]
    [InlineData(1280, 720, PuzzleFrame.CanvasHeight, 0.60f)]
    [InlineData(2560, 1080, PuzzleFrame.CanvasHeight, 0.60f)]
    [InlineData(1600, 900, 1920f, 0.75f)]
    [InlineData(2560, 1080, 1920f, 0.75f)]
    [InlineData(1100, 1000, PuzzleFrame.CanvasHeight, 0.40f)]
    public void A_landscape_frame_uses_the_window_and_keeps_the_bands_free(int width, int height, float canvasHeight, float share)
    {
        var frame = PuzzleFrame.For(width / (float)height, canvasHeight);
        Assert.True(frame.IsLandscape && frame.IsFitted);
        Assert.Equal(width / (float)height, frame.View.X / frame.View.Y, 4);
        var view = frame.ViewRect;
        var unit = frame.View.Y / canvasHeight;
        var board = frame.BoardRect;
        var tray = frame.TrayRect;
        Assert.True(Inside(board, view) && Inside(tray, view), $"{board} {tray} {view}");
        Assert.False(board.Overlaps(tray));
        Assert.True(board.X < tray.X, "the board is left of the tray");
        Assert.True(board.YMax <= view.YMax - (PuzzleFrame.TopBand * unit) + 1e-4f && tray.YMax <= view.YMax - (PuzzleFrame.TopBand * unit) + 1e-4f);
        Assert.True(tray.Width >= (PuzzleFrame.MinTrayColumn * unit) - 1e-4f, "Hint fits under the tray");

        // Under the tray: the free hint beside Hint where the column holds both, else above it.
        var sideBySide = tray.Width >= PuzzleFrame.HintRowWidth * unit;
        Assert.True(tray.Y >= view.Y + ((sideBySide ? PuzzleFrame.HintBand : PuzzleFrame.StackedHintBand) * unit) - 1e-4f);
        Assert.True(frame.Share >= share, $"{width} x {height}: the board and the tray cover {frame.Share:P1} of the window");
    }

    [Fact]
    public void The_portrait_strip_in_a_landscape_window_covers_a_fifth_of_it()
    {
        var portrait = PuzzleFrame.For(9f / 16f);
        Assert.Equal(PuzzleFrame.Portrait, portrait);
        Assert.False(portrait.IsFitted);

        // The strip is letterboxed: its view is the 1080 x 1920 area fitted into the window's height.
        var strip = DesignViewport.Fit(new Tangloom.Engine.Core.Point(1600, 900));
        var ofWindow = portrait.Share * (strip.Width * strip.Height) / (1600f * 900f);
        Assert.InRange(ofWindow, 0.15f, 0.25f);
    }

    private static bool Inside(Rect inner, Rect outer)
        => inner.X >= outer.X - 1e-4f && inner.Y >= outer.Y - 1e-4f && inner.XMax <= outer.XMax + 1e-4f && inner.YMax <= outer.YMax + 1e-4f;
}
