/*
 * Checks how a camera turns window pixels into world units and back, and what it draws into a
 * texture. Every test starts its own headless engine at a chosen window size, adds a camera and
 * compares results with numbers worked out by hand or with the canvas mapping. By default the
 * camera is expected to show a centred portrait area; with FillScreen it takes the window's own
 * aspect. Reserved strips must shift the FillScreen view but leave a target texture untouched.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with one another, so the
/// engines they start do not overlap.
/// </summary>
[Collection("Engine")]
public sealed class CameraTests
{
    // Screen pixels (top-left origin) to world (Y up) for an orthographic size of 5 at camera (cx, cy).
    [Theory]
    [InlineData(540, 960, 0f, 0f, 270f, 480f, 0f, 0f)] // centre of the window
    [InlineData(540, 960, 0f, 0f, 0f, 0f, -2.8125f, 5f)] // top-left corner: half width = 5 * 540 / 960
    [InlineData(540, 960, 0f, 0f, 540f, 960f, 2.8125f, -5f)] // bottom-right corner
    [InlineData(540, 960, 3f, -2f, 270f, 480f, 3f, -2f)] // a moved camera sees its own position in the middle
    [InlineData(540, 960, 0f, 0f, 270f, 0f, 0f, 5f)] // top edge is +size
    [InlineData(1080, 960, 0f, 0f, 540f, 480f, 0f, 0f)] // wide window: the portrait area sits in the middle
    [InlineData(1080, 960, 0f, 0f, 270f, 0f, -2.8125f, 5f)] // its left edge starts 270 pixels in
    [InlineData(540, 1920, 0f, 0f, 0f, 480f, -2.8125f, 5f)] // tall window: the area starts 480 pixels down
    public void Screen_points_map_to_world_points_and_back(int w, int h, float cx, float cy, float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessEngine(w, h);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(cx, cy, -10f);

        // With size 5, the 960 pixel high area spans 10 units, or 96 pixels per unit, so half of
        // its 540 pixel width is 270 / 96 = 2.8125.
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        // The camera's own Z comes back, not the zero plane that the return trip below starts
        // from.
        Assert.Equal(-10f, world.Z);

        var back = camera.WorldToScreen(new Vector3(wx, wy, 0f));
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    [Theory]
    [InlineData(168f, 0f)]
    [InlineData(0f, 168f)]
    public void A_canvas_drawn_into_a_target_fills_it_whatever_strips_the_window_keeps(float bottom, float top)
    {
        using var host = new HeadlessEngine(540, 960);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(1000f, 0f, -10f);
        camera.BackgroundColor = Color.Black;
        camera.TargetTexture = new RenderTarget(72, 96);
        var canvas = UiBuilder.Canvas("Card", 0, new Vector2(720f, 960f));
        // The canvas is 10 units per target pixel, so the corner panel covers about 14 x 19 pixels
        // and the back panel shows everywhere else.
        UiBuilder.Panel(canvas.Rect, "Back").Stretch().Color(Color.FromHex(0x2080FF));
        UiBuilder.Panel(canvas.Rect, "Corner").Anchor(0f, 1f).Pivot(0f, 1f).Size(144f, 192f).Color(Color.FromHex(0xFF8000));
        camera.TargetLayers.Add(canvas.Get<Canvas>());
        host.Frames(1);

        camera.Render();
        // Copied so that the second render cannot overwrite the pixels it is compared with.
        var without = (byte[])camera.TargetTexture.Pixels.Clone();
        host.Engine.ReservedStrips = new ReservedStrips(bottom, top);
        camera.Render();

        // The card reaches every edge of the target: its corner at the top left, its back at the bottom right.
        Assert.Equal((0xFF, 0x80, 0x00), Rgb(without, 72, 0, 0));
        Assert.Equal((0x20, 0x80, 0xFF), Rgb(without, 72, 71, 95));
        Assert.Equal(without, camera.TargetTexture.Pixels);
    }

    [Fact]
    public void Fill_screen_uses_the_whole_window_and_its_aspect()
    {
        using var host = new HeadlessEngine(1000, 500);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FillScreen = true;
        camera.OrthographicSize = 2f;

        var corner = camera.ScreenToWorld(Vector2.Zero);
        // 500 pixels span 4 units, so 1000 pixels span 8 and the left edge lies at -4.
        Assert.Equal(-4f, corner.X, 4);
        Assert.Equal(2f, corner.Y, 4);
    }

    [Theory]
    [InlineData(1600, 900, 168f, 0f)]
    [InlineData(2560, 1080, 120f, 60f)]
    public void Fill_screen_keeps_the_strips_free_where_a_landscape_canvas_does(int width, int height, float bottom, float top)
    {
        using var host = new HeadlessEngine(width, height);
        var strips = new ReservedStrips(bottom, top);
        host.Engine.ReservedStrips = strips;
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FillScreen = true;
        camera.OrthographicSize = 2f;

        var canvas = ScreenMapping.Landscape(CanvasScaler.DefaultDesignSize, new Point(width, height), strips);
        Assert.Equal(canvas.CanvasToScreen(new Vector2(0f, canvas.DesignSize.Y)).Y, camera.WorldToScreen(new Vector3(0f, 2f, 0f)).Y, 2);
        Assert.Equal(canvas.CanvasToScreen(Vector2.Zero).Y, camera.WorldToScreen(new Vector3(0f, -2f, 0f)).Y, 2);
        // The strips take height only: half the view's width, 2 times the canvas aspect, still
        // reaches pixel 0.
        Assert.Equal(0f, camera.WorldToScreen(new Vector3(-2f * canvas.DesignSize.X / canvas.DesignSize.Y, 0f, 0f)).X, 2);
    }

    private static (int R, int G, int B) Rgb(byte[] pixels, int width, int x, int y)
    {
        // Three bytes per pixel, rows from the top: (71, 95) at width 72 starts at byte 20733, the
        // last pixel of 72 x 96.
        var i = ((y * width) + x) * 3;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }
}
