/*
 * These tests check how a RectTransform turns anchors, pivot, size and position into world
 * corners, and how writes to offsets, local position and parent feed back into that layout. Each
 * test boots its own UiFixture, builds a few nodes under the 1080 x 1920 root canvas and compares
 * numbers worked out by hand. AssertCorners does the comparing where a whole rect matters; the
 * others read one property directly. Y grows upwards throughout, so a top edge has the larger
 * value.
 */
using System.Numerics;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

/// <summary>
/// Booting a UiFixture resets static registries, so the classes that use it share one xUnit
/// collection and do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class RectTransformTests
{
    // Parent: a 600 x 400 panel centred on the 1080 x 1920 canvas, so its corners are (240, 760) and (840, 1160).
    [Theory]
    [InlineData("stretch", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 240f, 760f, 840f, 1160f)]
    [InlineData("stretch with margins", 0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -60f, -10f, -10f, 250f, 780f, 810f, 1120f)]
    [InlineData("top band", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 80f, 0f, 0f, 240f, 1080f, 840f, 1160f)]
    [InlineData("top-left corner", 0f, 1f, 0f, 1f, 0f, 1f, 100f, 50f, 10f, -10f, 250f, 1100f, 350f, 1150f)]
    [InlineData("bottom-right corner", 1f, 0f, 1f, 0f, 1f, 0f, 100f, 50f, -5f, 5f, 735f, 765f, 835f, 815f)]
    [InlineData("centre, moved", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 50f, 25f, 540f, 960f, 640f, 1010f)]
    [InlineData("centre anchor, pivot bottom-left", 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 540f, 960f, 640f, 1010f)]
    public void Anchors_pivot_and_size_place_the_rect_in_its_parent(
        string name, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY, float blX, float blY, float trX, float trY)
    {
        var ui = new UiFixture();
        var parent = UiBuilder.Node(ui.Root.Rect, "Parent").Size(600f, 400f);
        // Size is added to the span between the anchors, and Pos moves the pivot from its anchor
        // point. In "stretch with margins" the width is 600 - 40 = 560 and the pivot sits at 540 -
        // 10 = 530, so X runs from 530 - 280 = 250 to 810.
        var child = UiBuilder.Node(parent.Rect, name)
            .Anchor(minX, minY, maxX, maxY).Pivot(pivotX, pivotY).Size(sizeX, sizeY).Pos(posX, posY);

        AssertCorners(child.Rect, blX, blY, trX, trY);
    }

    [Fact]
    public void Nested_rects_follow_their_parents_size_and_scale()
    {
        var ui = new UiFixture();
        var parent = UiBuilder.Node(ui.Root.Rect, "Parent").Size(600f, 400f);
        var corner = UiBuilder.Node(parent.Rect, "Corner").Anchor(0f, 1f).Pivot(0f, 1f).Size(100f, 50f).Pos(10f, -10f);
        var inner = UiBuilder.Node(corner.Rect, "Inner").Stretch(10f, 10f, 10f, 10f);
        // The corner node covers (250, 1100) to (350, 1150), and a margin of 10 on each side
        // leaves this.
        AssertCorners(inner.Rect, 260f, 1110f, 340f, 1140f);

        // Growing the parent moves the corner; doubling its scale doubles everything below about its pivot.
        parent.Size(800f, 400f);
        // The parent grows about its centre, so its left edge goes from 240 to 140 and everything
        // hung on that edge moves 100 to the left.
        AssertCorners(inner.Rect, 160f, 1110f, 240f, 1140f);
        parent.Scale(2f);
        // Distances from the parent's pivot (540, 960) double: 540 + (160 - 540) * 2 = -220 and
        // 960 + (1110 - 960) * 2 = 1260.
        AssertCorners(inner.Rect, -220f, 1260f, -60f, 1320f);
    }

    [Fact]
    public void Offsets_and_local_position_write_back_into_the_layout()
    {
        var ui = new UiFixture();
        var parent = UiBuilder.Node(ui.Root.Rect, "Parent").Size(600f, 400f);
        var child = UiBuilder.Node(parent.Rect, "Child").Stretch();
        // On a stretched rect the offsets are the gaps from the anchors to the lower-left and
        // upper-right corners, so an inward upper-right gap is negative. The width becomes 600 -
        // 10 - 30 = 560.
        child.Rect.OffsetMin = new Vector2(10f, 20f);
        child.Rect.OffsetMax = new Vector2(-30f, -40f);
        Assert.Equal(new Vector2(560f, 340f), child.Rect.Size);
        AssertCorners(child.Rect, 250f, 780f, 810f, 1120f);

        var point = UiBuilder.Node(parent.Rect, "Point").Anchor(1f, 1f).Size(10f, 10f);
        // Local position counts from the parent's pivot, anchored position from the anchor. The
        // top-right anchor lies (300, 200) from that pivot, hence 100 - 300 = -200 and 50 - 200 =
        // -150.
        point.Rect.LocalPosition = new Vector3(100f, 50f, 0f);
        Assert.Equal(new Vector2(-200f, -150f), point.Rect.AnchoredPosition);
        Assert.Equal(new Vector3(640f, 1010f, 0f), point.Rect.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_re_anchors_to_the_new_parent()
    {
        var ui = new UiFixture();
        var left = UiBuilder.Node(ui.Root.Rect, "Left").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(300f, 300f);
        var right = UiBuilder.Node(ui.Root.Rect, "Right").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(300f, 300f);
        var item = UiBuilder.Node(left.Rect, "Item").Size(50f, 50f);
        var before = item.Rect.Position;

        item.Rect.SetParent(right.Rect);
        Assert.Equal(before, item.Rect.Position);
        // The item stays at X 150 while its anchor, the centre of the new parent, is at X 930: 150
        // - 930 = -780.
        Assert.Equal(new Vector2(-780f, 0f), item.Rect.AnchoredPosition);

        // Afterwards it follows the new parent.
        right.Pos(-100f, 0f);
        Assert.Equal(before.X - 100f, item.Rect.Position.X, 3);
    }

    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right; these two fix a rect that is not
    /// rotated.
    /// </summary>
    private static void AssertCorners(RectTransform rect, float blX, float blY, float trX, float trY)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(blX, corners[0].X, 3);
        Assert.Equal(blY, corners[0].Y, 3);
        Assert.Equal(trX, corners[2].X, 3);
        Assert.Equal(trY, corners[2].Y, 3);
    }
}
