/*
 * These tests cover the mapping between the fixed design area and a window of arbitrary shape. The
 * outer class works on ScreenMapping alone: scale and offset, the round trip between canvas and
 * screen, strips reserved above or below, and a window without area. The nested class then draws
 * real panels through a UiFixture to see that the same numbers reach the draw commands and their
 * clip rects. Canvas Y grows upwards and screen Y downwards, so each conversion flips the axis.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

public sealed class ScreenMappingTests
{
    /// <summary>
    /// The design area in canvas units; the smaller of width / 1080 and height / 1920 becomes the
    /// scale.
    /// </summary>
    private static readonly Vector2 Design = new(1080f, 1920f);

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    [InlineData(1080, 1080, 0.5625f, 236.25f, 0f)]
    [InlineData(720, 1920, 0.6666667f, 0f, 320f)]
    public void The_design_area_is_scaled_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // For 1920 x 1080 the height decides: 1080 / 1920 = 0.5625. The design is then 607.5
        // pixels wide, and half of the remaining 1312.5 is the offset 656.25.
        var m = new ScreenMapping(Design, new Point(width, height));
        Assert.Equal(scale, m.Scale, 5);
        Assert.Equal(offsetX, m.Offset.X, 3);
        Assert.Equal(offsetY, m.Offset.Y, 3);

        // Design bottom-left is the viewport's lower-left pixel corner, design top-right its upper-right.
        var bottomLeft = m.CanvasToScreen(Vector2.Zero);
        var topRight = m.CanvasToScreen(Design);
        Assert.Equal(offsetX, bottomLeft.X, 3);
        Assert.Equal(height - offsetY, bottomLeft.Y, 3);
        Assert.Equal(width - offsetX, topRight.X, 3);
        Assert.Equal(offsetY, topRight.Y, 3);

        // An off-centre point with fractions would expose a swapped axis or a lost flip that the
        // corners or the centre might hide.
        var p = new Vector2(123.5f, 1500.25f);
        var back = m.ScreenToCanvas(m.CanvasToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Theory]
    [InlineData(168f, 0f)]
    [InlineData(0f, 168f)]
    public void Reserved_strips_are_fitted_with_the_design_area_and_left_free_by_it(float bottom, float top)
    {
        var screen = new Point(540, 960);
        var m = new ScreenMapping(Design, screen, new ReservedStrips(bottom, top));
        // The strip is in design units and is added to the design height before fitting. 960 /
        // 2088 is about 0.46, less than the 0.5 the width would allow, so the height decides.
        var scale = 960f / (1920f + 168f);
        Assert.Equal(scale, m.Scale, 5);

        // The design area and the strip share the window's height exactly, the strip on its side.
        var designTop = m.CanvasToScreen(new Vector2(0f, Design.Y)).Y;
        var designBottom = m.CanvasToScreen(Vector2.Zero).Y;
        Assert.Equal(top * scale, designTop, 2);
        Assert.Equal(960f - (bottom * scale), designBottom, 2);

        // The camera's viewport agrees with the canvas to the pixel.
        var viewport = DesignViewport.Fit(screen, new ReservedStrips(bottom, top));
        // The viewport is in whole pixels, so the canvas edges are rounded before the two are
        // compared.
        Assert.Equal(MathF.Round(designTop), viewport.Y, 0);
        Assert.Equal(MathF.Round(designBottom - designTop), viewport.Height, 0);
    }

    [Fact]
    public void A_window_without_area_maps_nothing()
    {
        // A zero size gives no usable scale, so the mapping reports itself invalid and answers
        // zero for a point that has no place on the canvas.
        var m = new ScreenMapping(Design, new Point(0, 0));
        Assert.False(m.IsValid);
        Assert.Equal(Vector2.Zero, m.ScreenToCanvas(new Vector2(10f, 10f)));
    }

    /// <summary>
    /// Only this part boots an engine, so only it joins the shared collection; the plain arithmetic
    /// above needs no such ordering.
    /// </summary>
    [Collection("Engine")]
    public sealed class OnCanvas
    {
        [Fact]
        public void A_full_canvas_panel_fills_the_letterboxed_viewport_and_is_clipped_to_it()
        {
            var ui = new UiFixture(1920, 1080);
            UiBuilder.Panel(ui.Root.Rect, "Background").Stretch().Color(Color.Black);
            UiBuilder.Panel(ui.Root.Rect, "Over the edge").Anchor(1f, 0.5f).Pivot(0.5f, 0.5f).Size(300f, 300f);

            // Wholly outside the viewport: the clip would hide all of it, so it is left out.
            UiBuilder.Panel(ui.Root.Rect, "Off the side").Anchor(1f, 0.5f).Pivot(0f, 0.5f).Size(300f, 300f);

            var commands = ui.Draw();
            // The background and the straddling panel remain. The third panel begins exactly at
            // the right edge of the design area, so no part of it could show.
            Assert.Equal(2, commands.Length);
            var quad = commands[0];
            Assert.Equal(new Vector2(656.25f, 0f), quad.P0);
            Assert.Equal(new Vector2(1263.75f, 1080f), quad.P2);
            Assert.Equal(new Rect(656.25f, 0f, 607.5f, 1080f), quad.Clip);
            Assert.Equal(quad.Clip, commands[1].Clip);
            // The panel reaches 150 units, or 84.375 pixels, to either side of the edge at
            // 1263.75. Its corners are not cut back to the edge; the clip rect does that.
            Assert.True(commands[1].P0.X < quad.Clip.XMax && commands[1].P1.X > quad.Clip.XMax);
        }
    }
}
