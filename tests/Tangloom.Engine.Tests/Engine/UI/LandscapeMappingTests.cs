using System.Numerics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

public sealed class LandscapeMappingTests
{
    private static readonly Vector2 Design = new(1080f, 1920f);

    [Theory]
    // window -> landscape?, design area, scale, offset
    [InlineData(540, 960, false, 1080f, 1920f, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, false, 1080f, 1920f, 1f, 0f, 0f)]
    [InlineData(1000, 1000, false, 1080f, 1920f, 0.5208333f, 218.75f, 0f)]
    [InlineData(1001, 1000, true, 1081.08f, 1080f, 0.9259259f, 0f, 0f)]
    [InlineData(1280, 720, true, 1920f, 1080f, 0.6666667f, 0f, 0f)]
    [InlineData(1600, 900, true, 1920f, 1080f, 0.8333333f, 0f, 0f)]
    [InlineData(1920, 1080, true, 1920f, 1080f, 1f, 0f, 0f)]
    [InlineData(2560, 1080, true, 2560f, 1080f, 1f, 0f, 0f)]
    public void A_wide_window_gives_a_landscape_area_1080_high_that_fills_it_and_a_tall_one_the_letterboxed_portrait(
        int width, int height, bool landscape, float designX, float designY, float scale, float offsetX, float offsetY)
    {
        var m = ScreenMapping.Landscape(Design, new Point(width, height), ReservedStrips.None);
        Assert.Equal(landscape, m.IsLandscape);
        Assert.Equal(designX, m.DesignSize.X, 2);
        Assert.Equal(designY, m.DesignSize.Y, 2);
        Assert.Equal(scale, m.Scale, 5);
        Assert.Equal(offsetX, m.Offset.X, 3);
        Assert.Equal(offsetY, m.Offset.Y, 3);
        if (landscape)
        {
            // No bars: the area is the window.
            Assert.Equal(new Vector2(0f, height), m.CanvasToScreen(Vector2.Zero));
            Assert.Equal(width, m.CanvasToScreen(m.DesignSize).X, 2);
        }
        else
        {
            var portrait = new ScreenMapping(Design, new Point(width, height));
            Assert.Equal((portrait.Scale, portrait.Offset, portrait.DesignSize), (m.Scale, m.Offset, m.DesignSize));
        }
    }

    [Theory]
    [InlineData(1600, 900, 168f, 0f)]
    [InlineData(1600, 900, 0f, 168f)]
    [InlineData(2560, 1080, 120f, 60f)]
    [InlineData(540, 960, 168f, 0f)]
    public void Strips_keep_the_height_the_portrait_canvases_of_the_window_leave_them(int width, int height, float bottom, float top)
    {
        var strips = new ReservedStrips(bottom, top);
        var screen = new Point(width, height);
        var portrait = new ScreenMapping(Design, screen, strips);
        var arranged = ScreenMapping.Landscape(Design, screen, strips);
        var designTop = portrait.CanvasToScreen(new Vector2(0f, Design.Y)).Y;
        var designBottom = portrait.CanvasToScreen(Vector2.Zero).Y;
        Assert.Equal(designTop, arranged.CanvasToScreen(new Vector2(0f, arranged.DesignSize.Y)).Y, 2);
        Assert.Equal(designBottom, arranged.CanvasToScreen(Vector2.Zero).Y, 2);
        if (arranged.IsLandscape)
        {
            Assert.Equal(1080f, arranged.DesignSize.Y, 3);
            Assert.Equal(width, arranged.Viewport.Width, 2);

            // A banner's canvas spans the strips: the whole window, the area where the other's is.
            var spanning = ScreenMapping.Landscape(Design, screen, strips, spansStrips: true);
            Assert.Equal(new Vector2(width, height), spanning.Viewport.Size);
            Assert.Equal(arranged.Scale, spanning.Scale, 5);
        }
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(540, 960)]
    [InlineData(360, 1600)]
    public void A_cover_reaches_every_edge_at_the_portrait_scale(int width, int height)
    {
        var strips = new ReservedStrips(168f, 0f);
        var m = ScreenMapping.Cover(Design, new Point(width, height), strips);
        Assert.Equal(new ScreenMapping(Design, new Point(width, height), strips).Scale, m.Scale, 5);
        Assert.Equal(new Vector2(0f, height), m.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(width, 0f), m.CanvasToScreen(m.DesignSize));
    }

    [Collection("Engine")]
    public sealed class OnCanvas
    {
        [Fact]
        public void An_opted_in_canvas_switches_live_raising_its_change_once_each_way_and_a_letterboxed_one_stays_portrait()
        {
            var ui = new UiFixture(540, 960);
            var backend = (HeadlessBackend)ui.Engine.Backend;
            ui.Root.Get<CanvasScaler>().Landscape = LandscapeMode.FillHeight;
            var letterboxed = UiBuilder.Canvas("Letterboxed").Get<Canvas>();
            var changes = new List<bool>();
            ui.Canvas.ArrangementChanged += c => changes.Add(c.IsLandscape);
            letterboxed.ArrangementChanged += _ => changes.Add(false);
            ui.Frame(2);
            Assert.False(ui.Canvas.IsLandscape);

            foreach (var (w, h) in new[] { (1600, 900), (1920, 1080), (1920, 1080), (900, 1600), (540, 960), (2560, 1080) })
            {
                backend.ScreenSize = new Point(w, h);
                ui.Frame(3);
                Assert.Equal(w > h, ui.Canvas.IsLandscape);
                Assert.False(letterboxed.IsLandscape);

                // Layout code running before the frame is drawn reads the new area already.
                Assert.Equal(ui.Canvas.Mapping.DesignSize, ui.Root.Rect.Size);
            }

            Assert.Equal([true, false, true], changes);
        }
    }
}
