/*
 * Checks the arithmetic that turns canvas units into window pixels when a canvas may switch to
 * landscape. Most tests build a mapping from the design size, a window and its reserved strips,
 * with no engine running, and often take the plain portrait mapping of the same window as the
 * yardstick. They cover filling the window, fitting a popup and covering every edge. The nested
 * class repeats the switch on live canvases, where frames must run before a new window size takes
 * effect.
 */
using System.Numerics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

public sealed class LandscapeMappingTests
{
    /// <summary>
    /// The portrait area in canvas units. A portrait mapping scales it by the smaller of width /
    /// 1080 and height / 1920.
    /// </summary>
    private static readonly Vector2 Design = new(1080f, 1920f);

    /// <summary>
    /// Only a window wider than it is high is landscape, so 1000 x 1000 stays portrait: scale 1000
    /// / 1920, 562.5 pixels wide, bars of 218.75 either side. One pixel more switches it: scale
    /// 1000 / 1080, and the width becomes 1001 / 0.9259 = 1081.08 units.
    /// </summary>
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
            // In a tall window the landscape mapping must equal the portrait one exactly, so that
            // opting in changes nothing there.
            var portrait = new ScreenMapping(Design, new Point(width, height));
            Assert.Equal((portrait.Scale, portrait.Offset, portrait.DesignSize), (m.Scale, m.Offset, m.DesignSize));
        }
    }

    /// <summary>
    /// Strips are given in portrait canvas units and add to the height to fit. At 1600 x 900 with
    /// 168 the portrait scale is 900 / (1920 + 168) = 0.431, which makes the strip 72.4 pixels
    /// high.
    /// </summary>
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
        // These two screen heights bound the area between the strips. The arranged canvas has to
        // meet both, or its content would overlap a banner or leave a gap beside it.
        var designTop = portrait.CanvasToScreen(new Vector2(0f, Design.Y)).Y;
        var designBottom = portrait.CanvasToScreen(Vector2.Zero).Y;
        Assert.Equal(designTop, arranged.CanvasToScreen(new Vector2(0f, arranged.DesignSize.Y)).Y, 2);
        Assert.Equal(designBottom, arranged.CanvasToScreen(Vector2.Zero).Y, 2);
        if (arranged.IsLandscape)
        {
            // The area is still 1080 units high, so the strips lower the scale: 827.6 / 1080 =
            // 0.766 in the first case. The width then grows in units to keep filling the window.
            Assert.Equal(1080f, arranged.DesignSize.Y, 3);
            Assert.Equal(width, arranged.Viewport.Width, 2);

            // A banner's canvas spans the strips: the whole window, the area where the other's is.
            var spanning = ScreenMapping.Landscape(Design, screen, strips, spansStrips: true);
            // Spanning the strips enlarges only the viewport. The scale stays the same, so things
            // on both canvases are drawn equally large.
            Assert.Equal(new Vector2(width, height), spanning.Viewport.Size);
            Assert.Equal(arranged.Scale, spanning.Scale, 5);
        }
    }

    /// <summary>
    /// The scale is the smallest of width / fit width, free height / fit height and free height /
    /// 1080, but at least the portrait scale. For 2400 units in 720 pixels the fit alone would give
    /// 0.3, and the portrait 720 / 1920 = 0.375 wins.
    /// </summary>
    [Theory]
    // window, strip below, size to fit -> scale
    [InlineData(540, 960, 0f, 1080f, 1560f, 0.5f)]           // portrait: letterboxed as before
    [InlineData(1080, 1920, 168f, 1080f, 1560f, 0.9195402f)] // portrait with a banner's strip
    [InlineData(1280, 720, 0f, 1080f, 1560f, 0.4615385f)]    // 720 / 1560 (portrait 0.375)
    [InlineData(1600, 900, 0f, 1080f, 1560f, 0.5769231f)]
    [InlineData(1920, 1080, 0f, 1080f, 1560f, 0.6923077f)]
    [InlineData(2560, 1080, 0f, 1080f, 1560f, 0.6923077f)]
    [InlineData(1600, 900, 168f, 1080f, 1560f, 0.5305040f)]  // the strip keeps its 72 pixels: 827.6 / 1560
    [InlineData(1600, 900, 0f, 1080f, 700f, 0.8333333f)]     // a small panel: no larger than the screens
    [InlineData(1001, 1000, 0f, 1752f, 1560f, 0.5713470f)]   // nearly square: the width holds it to 1001 / 1752
    [InlineData(1280, 720, 0f, 1080f, 2400f, 0.375f)]        // more than fits: never below the portrait scale
    [InlineData(1600, 900, 0f, 0f, 0f, 0.8333333f)]          // nothing to fit: the screens' 1080 units high
    public void A_size_to_fit_gives_a_popup_a_uniform_scale_capped_by_the_window_and_the_whole_window_as_its_area(
        int width, int height, float strip, float fitX, float fitY, float scale)
    {
        var screen = new Point(width, height);
        var strips = new ReservedStrips(strip, 0f);
        var m = ScreenMapping.Landscape(Design, screen, strips, fit: new Vector2(fitX, fitY));
        Assert.Equal(scale, m.Scale, 5);
        // In a tall or square window the size to fit has no influence: the mapping is the portrait
        // one, strip included.
        if (width <= height)
        {
            var portrait = new ScreenMapping(Design, screen, strips);
            Assert.False(m.IsLandscape);
            Assert.Equal((portrait.Scale, portrait.Offset, portrait.DesignSize), (m.Scale, m.Offset, m.DesignSize));
            return;
        }

        // The whole window between the strips, the strip as high as the portrait canvases leave it.
        var stripPixels = height - new ScreenMapping(Design, screen, strips).CanvasToScreen(Vector2.Zero).Y;
        // Canvas zero is the top edge of the strip below, so its distance from the window's bottom
        // is the strip's height in pixels.
        Assert.True(m.IsLandscape);
        Assert.Equal(new Vector2(0f, 0f), m.Offset);
        Assert.Equal(width, m.Viewport.Width, 2);
        Assert.Equal(height - stripPixels, m.Viewport.Height, 2);
        // The area's height in units follows from the scale, so a popup sees more than 1080 units:
        // 900 / 0.5769 = 1560. With nothing to fit it is the usual 1080.
        Assert.Equal(fitX == 0f ? 1080f : (height - stripPixels) / scale, m.DesignSize.Y, 2);

        // What was to fit does, centred, when it can.
        if (fitY * scale <= height - stripPixels + 0.01f)
        {
            Assert.True(fitX <= m.DesignSize.X + 0.01f && fitY <= m.DesignSize.Y + 0.01f, $"{fitX} x {fitY} in {m.DesignSize}");
        }
    }

    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    public void A_covering_landscape_canvas_spans_a_wide_window_with_its_strip_at_the_portrait_height_and_stays_letterboxed_in_a_tall_one(
        int width, int height, bool landscape)
    {
        var strips = new ReservedStrips(168f, 0f);
        var scaler = new CanvasScaler { Landscape = LandscapeMode.Cover };
        // The scaler is used on its own, without a canvas or entity, since the mapping follows
        // from its mode and these arguments.
        var m = scaler.GetMapping(new Point(width, height), strips, spansStrips: true);

        // The strip is as many pixels high as the other canvases leave it.
        var portrait = new ScreenMapping(Design with { Y = Design.Y + 168f }, new Point(width, height));
        // Adding the strip's 168 units to the design height gives the scale that reserving it
        // would: 900 / 2088 = 0.431 at 1600 x 900. Only the viewport depends on the window's
        // shape: the whole window when wide, the letterboxed area when tall.
        Assert.Equal(landscape, m.IsLandscape);
        Assert.Equal(portrait.Scale, m.Scale, 5);
        Assert.Equal(landscape ? new Rect(0f, 0f, width, height) : portrait.Viewport, m.Viewport);
    }

    /// <summary>
    /// Called directly, the cover fills tall windows as well. Height limits the scale in the first
    /// two windows, 1080 / 2088 and 960 / 2088, and width in the last, 360 / 1080, so there is
    /// space to fill at the sides or above and below.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(540, 960)]
    [InlineData(360, 1600)]
    public void A_cover_reaches_every_edge_at_the_portrait_scale(int width, int height)
    {
        var strips = new ReservedStrips(168f, 0f);
        var m = ScreenMapping.Cover(Design, new Point(width, height), strips);
        Assert.Equal(new ScreenMapping(Design, new Point(width, height), strips).Scale, m.Scale, 5);
        // Opposite corners, bottom left and top right, landing on the window's own corners mean
        // that no bars are left.
        Assert.Equal(new Vector2(0f, height), m.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(width, 0f), m.CanvasToScreen(m.DesignSize));
    }

    /// <summary>
    /// These tests boot an engine, so they share a collection with the other engine tests, and
    /// xUnit does not run those in parallel. The mapping tests outside need no such limit.
    /// </summary>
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
            // The letterboxed canvas should never raise the event; if it did, the extra entry
            // would break the sequence compared at the end.
            letterboxed.ArrangementChanged += _ => changes.Add(false);
            ui.Frame(2);
            Assert.False(ui.Canvas.IsLandscape);

            // The sizes include changes that keep the arrangement, such as 1600 x 900 to 1920 x
            // 1080, and a repeated size. Neither these nor the extra frames at each size may raise
            // the event.
            foreach (var (w, h) in new[] { (1600, 900), (1920, 1080), (1920, 1080), (900, 1600), (540, 960), (2560, 1080) })
            {
                backend.ScreenSize = new Point(w, h);
                ui.Frame(3);
                Assert.Equal(w > h, ui.Canvas.IsLandscape);
                Assert.False(letterboxed.IsLandscape);

                // Layout code running before the frame is drawn reads the new area already.
                Assert.Equal(ui.Canvas.Mapping.DesignSize, ui.Root.Rect.Size);
            }

            // One entry for each crossing: to landscape at 1600 x 900, back at 900 x 1600 and
            // again at 2560 x 1080. The portrait start raises nothing.
            Assert.Equal([true, false, true], changes);
        }
    }
}
