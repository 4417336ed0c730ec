using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>
/// Two pieces each carry the whole 4 x 4 unit picture; piece A owns the two bottom cells,
/// piece B the top-left one, nobody the top-right. Each picture must show only inside its
/// own piece's cells. The 400 x 400 window shows world -2..2, 100 pixels per unit.
/// </summary>
[Collection("Engine")]
public sealed class MaskTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private readonly HeadlessEngine _host = new(400, 400);
    private readonly Texture _picture = Texture.Solid("picture", 40, 40, Color.White);

    public MaskTests()
    {
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FillScreen = true;
        camera.OrthographicSize = 2f;
        camera.ClearsBackground = false;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_picture_is_cut_to_its_own_cells_with_the_matching_part_of_the_picture()
    {
        var a = Piece("A", Red, new Vector2(-1f, -1f), new Vector2(1f, -1f));
        Piece("B", Green, new Vector2(-1f, 1f));
        _host.Frames(1);

        var quadsA = Quads(Red);
        var quadsB = Quads(Green);
        Assert.Equal([new Rect(0, 200, 200, 200), new Rect(200, 200, 200, 200)], quadsA.Select(q => q.Screen).ToArray());
        Assert.Equal([new Rect(0, 0, 200, 200)], quadsB.Select(q => q.Screen).ToArray());

        // The bottom-left cell shows the bottom-left quarter of the picture (texture rows run top down).
        Assert.Equal(new Rect(0, 20, 20, 20), quadsA[0].Source);
        Assert.Equal(new Rect(0, 0, 20, 20), quadsB[0].Source);

        // Mirrored, the same cell shows the bottom-right quarter, drawn with its corners swapped.
        a.GetComponentInChildren<SpriteRenderer>()!.FlipX = true;
        _host.Frames(1);
        var flipped = Quads(Red)[0];
        Assert.Equal(new Rect(20, 20, 20, 20), flipped.Source);
        Assert.True(flipped.Command.P0.X > flipped.Command.P1.X);
    }

    [Fact]
    public void A_piece_moved_over_another_shows_only_its_own_picture_there()
    {
        Piece("A", Red, new Vector2(-1f, -1f), new Vector2(1f, -1f));
        var b = Piece("B", Green, new Vector2(-1f, 1f));

        // B slides one cell right and half a cell down, partly over A's bottom-right cell.
        b.Transform.LocalPosition = new Vector3(2f, -1f, -3f);
        _host.Frames(1);

        var rgb = new byte[400 * 400 * 3];
        SoftwareRasterizer.Draw(_host.Engine.DrawList, 400, 400, rgb);

        // B's cell now covers screen x 200..400, y 100..300: green there, drawn over A where both lie.
        Assert.Equal((0, 255, 0), Pixel(rgb, 300, 150));
        Assert.Equal((0, 255, 0), Pixel(rgb, 300, 250));

        // A keeps its own cells only: red below B, nothing where neither piece has a cell.
        Assert.Equal((255, 0, 0), Pixel(rgb, 100, 300));
        Assert.Equal((255, 0, 0), Pixel(rgb, 300, 350));
        Assert.Equal((0, 0, 0), Pixel(rgb, 100, 100));
        Assert.Equal((0, 0, 0), Pixel(rgb, 300, 50));

        // No quad of either picture reaches outside its piece's cells.
        foreach (var q in Quads(Red))
        {
            Assert.True(Inside(q.Screen, new Rect(0, 200, 400, 200)), $"A drew at {q.Screen}");
        }

        Assert.All(Quads(Green), q => Assert.Equal(new Rect(200, 100, 200, 200), q.Screen));
    }

    [Fact]
    public void A_masked_picture_without_masks_in_its_group_draws_nothing()
    {
        Piece("A", Red);
        Piece("B", Green, new Vector2(-1f, 1f));
        _host.Frames(1);

        Assert.Empty(Quads(Red));
        Assert.Single(Quads(Green));
    }

    private static bool Inside(Rect inner, Rect outer)
        => inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    private static (int, int, int) Pixel(byte[] rgb, int x, int y)
    {
        var o = ((y * 400) + x) * 3;
        return (rgb[o], rgb[o + 1], rgb[o + 2]);
    }

    private Entity Piece(string name, Color tint, params Vector2[] cells)
    {
        var root = new Entity(name);
        root.AddComponent<MaskGroup>();
        foreach (var cell in cells)
        {
            var mask = new Entity(name + " cell").AddComponent<SpriteMask>();
            mask.Transform.SetParent(root.Transform, false);
            mask.Transform.LocalPosition = new Vector3(cell, 0f);
            mask.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        }

        var picture = new Entity(name + " picture").AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Create(_picture, 10f);
        picture.Color = tint;
        picture.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        picture.Transform.SetParent(root.Transform, false);
        return root;
    }

    private List<(Rect Screen, Rect Source, DrawCommand Command)> Quads(Color tint)
    {
        var result = new List<(Rect, Rect, DrawCommand)>();
        foreach (var c in _host.Engine.DrawList.Commands)
        {
            if (c.Kind == DrawCommandKind.Quad && c.Texture == _picture && c.Color == tint)
            {
                var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
                var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
                result.Add((Rect.FromMinMax(Round(min), Round(max)), c.Source, c));
            }
        }

        return result;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
