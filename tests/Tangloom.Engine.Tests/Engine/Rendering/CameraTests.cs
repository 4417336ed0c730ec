using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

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

        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(-10f, world.Z);

        var back = camera.WorldToScreen(new Vector3(wx, wy, 0f));
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    [Fact]
    public void Fill_screen_uses_the_whole_window_and_its_aspect()
    {
        using var host = new HeadlessEngine(1000, 500);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FillScreen = true;
        camera.OrthographicSize = 2f;

        var corner = camera.ScreenToWorld(Vector2.Zero);
        Assert.Equal(-4f, corner.X, 4);
        Assert.Equal(2f, corner.Y, 4);
    }
}
