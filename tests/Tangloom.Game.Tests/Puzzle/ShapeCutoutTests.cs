using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Puzzle;

/// <summary>On triangles and hexagons a piece shows its picture in its own cells and nowhere around them.</summary>
[Collection("Engine")]
public sealed class ShapeCutoutTests
{
    [Theory]
    [InlineData(8, 12, GameType.TRIANGLE)]
    [InlineData(9, 24, GameType.TRIANGLE)]
    [InlineData(10, 12, GameType.HEXA)]
    [InlineData(11, 24, GameType.HEXA)]
    public void Each_piece_is_opaque_in_its_cells_and_clear_in_the_cells_beside_them(int pack, int level, GameType shape)
    {
        using var run = new PuzzleRun(pack, level);
        Assert.Equal(shape, GameMode.gameMode);
        foreach (var piece in run.Ctrl.boxRootWidgets)
        {
            var picture = piece.SpriteRenderer!;
            Assert.Equal(SpriteMaskInteraction.None, picture.MaskInteraction);

            // The window holds its own copy once drawn: the cutout's pixels must not stay twice.
            Assert.True(picture.Sprite!.Texture.ReleasePixelsAfterUpload, $"{piece.Entity.Name}: its cutout keeps its pixels after upload");
            foreach (var box in piece.BoxWidgets)
            {
                Assert.True(AlphaAt(picture, box.Transform.Position) >= 250, $"{piece.Entity.Name}: a cell of its own is not opaque");
                foreach (var offset in Beside(shape, box.isUp))
                {
                    var world = box.Transform.TransformPoint(new Vector3(offset, 0f));
                    if (!OwnCell(piece, world))
                    {
                        Assert.Equal(0, AlphaAt(picture, world));
                    }
                }
            }
        }
    }

    [Fact]
    public void A_press_between_two_triangles_goes_to_the_one_under_the_pointer()
    {
        using var run = new PuzzleRun(8, 0);
        var box = run.Ctrl.boxRootWidgets[0].BoxWidgets[0];

        // Near the base corner of an up triangle (or the top corner of a down one) the box reaches past the cell.
        var inside = box.Transform.TransformPoint(new Vector3(0f, box.isUp ? -0.3f : 0.3f, 0f));
        var outside = box.Transform.TransformPoint(new Vector3(0.45f, box.isUp ? 0.35f : -0.35f, 0f));

        Assert.True(box.ContainsPoint(inside));
        Assert.False(box.ContainsPoint(outside));
    }

    /// <summary>Centres of the cells sharing a side with a cell, in its own units (one cell side).</summary>
    private static Vector2[] Beside(GameType shape, bool isUp) => shape == GameType.HEXA
        ? [new(0f, 0.866f), new(0f, -0.866f), new(0.75f, 0.433f), new(0.75f, -0.433f), new(-0.75f, 0.433f), new(-0.75f, -0.433f)]
        : [new(0.5f, 0f), new(-0.5f, 0f), new(0f, isUp ? -0.866f : 0.866f)];

    private static bool OwnCell(BoxRootWidgetHandler piece, Vector3 world)
    {
        foreach (var box in piece.BoxWidgets)
        {
            if (Vector2.Distance(new Vector2(box.Transform.Position.X, box.Transform.Position.Y), new Vector2(world.X, world.Y)) < 0.1f * box.Transform.LossyScale.X)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The alpha of the renderer's sprite under a world point; 0 off the sprite.</summary>
    private static int AlphaAt(SpriteRenderer renderer, Vector3 world)
    {
        var sprite = renderer.Sprite!;
        var local = renderer.Transform.InverseTransformPoint(world);
        var x = (int)MathF.Floor((local.X * sprite.PixelsPerUnit) + (sprite.Rect.Width / 2f));
        var y = (int)MathF.Floor((sprite.Rect.Height / 2f) - (local.Y * sprite.PixelsPerUnit));
        if (x < 0 || y < 0 || x >= sprite.Rect.Width || y >= sprite.Rect.Height)
        {
            return 0;
        }

        return sprite.Texture.Pixels![((y * sprite.Texture.Width) + x) * 4 + 3];
    }
}
