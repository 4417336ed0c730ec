/*
 * Checks the world-space bounds of two sprites under a moved and doubled parent, one with its
 * pivot in the corner and one centred, then their union and the unscaled bounds of a sprite
 * itself.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

[Collection("Engine")]
public sealed class BoundsTests
{
    [Fact]
    public void Renderer_bounds_follow_pivot_scale_and_parent_and_union_as_the_board_needs()
    {
        using var host = new HeadlessEngine();
        var texture = new Texture("cell", 100, 50);
        var parent = new Entity("Board");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, -2f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var a = new Entity("A").AddComponent<SpriteRenderer>();
        a.Sprite = new Sprite(texture, new Rect(0, 0, 100, 50), Vector2.Zero, 100f); // pivot bottom left
        // With false the local placement stays at the origin, so the parent's offset and scale
        // apply in full.
        a.Transform.SetParent(parent.Transform, false);
        var b = new Entity("B").AddComponent<SpriteRenderer>();
        b.Sprite = Sprite.Create(texture, 100f);
        b.Transform.SetParent(parent.Transform, false);
        b.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        // A: 1 x 0.5 units from the pivot, doubled: x 10..12, y 0..1.
        Assert.Equal(Bounds.FromMinMax(new Vector3(10f, 0f, -2f), new Vector3(12f, 1f, -2f)), a.Bounds);

        // B: centred at local x 3 -> world 16, 2 x 1 after scaling.
        Assert.Equal(Bounds.FromMinMax(new Vector3(15f, -0.5f, -2f), new Vector3(17f, 0.5f, -2f)), b.Bounds);

        var union = a.Bounds;
        union.Encapsulate(b.Bounds);
        // The union runs from (10, -0.5) to (17, 1): the lower edge comes from B and the upper one
        // from A.
        Assert.Equal(new Vector3(13.5f, 0.25f, -2f), union.Center);
        Assert.Equal(new Vector3(7f, 1.5f, 0f), union.Size);

        // A sprite's own bounds are measured from its pivot in local units, 100 x 50 pixels at 100
        // per unit, and ignore the parent.
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.25f, 0f), new Vector3(1f, 0.5f, 0f)), a.Sprite.Bounds);
    }
}
