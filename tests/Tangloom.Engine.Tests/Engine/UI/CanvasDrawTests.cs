/*
 * Checks the draw commands a canvas produces: their order, colour, clip rectangle, corners and
 * texture source. Each test builds elements with UiBuilder under the fixture's root, calls Draw
 * and reads the commands, often again after a change. Positions are written in canvas units with y
 * upwards, and _ui.Screen turns them into window pixels with y downwards. The canvas is 1080 x
 * 1920 units in a 540 x 960 window, so its centre is (540, 960) and a unit is half a pixel. The
 * corners P0 to P3 of a quad run clockwise from the top left.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

[Collection("Engine")]
public sealed class CanvasDrawTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_canvas_draws_depth_first_in_sibling_order_and_a_sorting_canvas_as_its_own_layer()
    {
        // The red of each panel serves as its identity, so a list of reds is the draw order.
        var a = Panel(_ui.Root.Rect, "A", 0.1f);
        Panel(a.Rect, "A1", 0.2f);
        var nested = UiBuilder.Node(a.Rect, "Nested").Stretch();
        var nestedCanvas = nested.Entity.AddComponent<Canvas>();
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 10;
        Panel(nested.Rect, "N", 0.9f);
        Panel(a.Rect, "A2", 0.3f);
        Panel(_ui.Root.Rect, "B", 0.4f);
        var middle = UiBuilder.Canvas("Middle", sortingOrder: 5);
        Panel(middle.Rect, "M", 0.5f);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.9f], Reds(_ui.Draw()));

        // Without its own sorting the nested canvas draws in place.
        nestedCanvas.OverrideSorting = false;
        Assert.Equal([0.1f, 0.2f, 0.9f, 0.3f, 0.4f, 0.5f], Reds(_ui.Draw()));

        // Disabled canvases and inactive elements draw nothing.
        middle.Get<Canvas>().Enabled = false;
        a.Active(false);
        Assert.Equal([0.4f], Reds(_ui.Draw()));
    }

    [Fact]
    public void Nested_canvas_groups_multiply_alpha_unless_a_group_ignores_its_parents()
    {
        var outer = UiBuilder.Node(_ui.Root.Rect, "Outer").Group(alpha: 0.5f);
        var inner = UiBuilder.Node(outer.Rect, "Inner").Group(alpha: 0.5f);
        UiBuilder.Panel(inner.Rect, "Image").Color(new Color(1f, 1f, 1f, 0.8f));

        // 0.8 * 0.5 * 0.5 = 0.2; once the inner group ignores its parents only its own factor is
        // left, 0.8 * 0.5 = 0.4.
        Assert.Equal(0.2f, _ui.Draw()[0].Color.A, 5);

        inner.Get<CanvasGroup>().IgnoreParentGroups = true;
        Assert.Equal(0.4f, _ui.Draw()[0].Color.A, 5);

        outer.Get<CanvasGroup>().Alpha = 0f;
        inner.Get<CanvasGroup>().IgnoreParentGroups = false;
        Assert.Equal(0, _ui.Draw().Length);

        // Under an invisible group, one that ignores it still shows; disabled, it no longer does.
        inner.Get<CanvasGroup>().IgnoreParentGroups = true;
        Assert.Equal(0.4f, Assert.Single(_ui.Draw().ToArray()).Color.A, 5);
        inner.Get<CanvasGroup>().Enabled = false;
        Assert.Equal(0, _ui.Draw().Length);
        inner.Get<CanvasGroup>().Enabled = true;
        Assert.Single(_ui.Draw().ToArray());
    }

    [Fact]
    public void A_mask_clips_its_children_for_drawing_and_for_the_pointer()
    {
        // Mask: 200 x 200 in the centre (440..640, 860..1060); the child reaches 300 units to the right.
        var mask = UiBuilder.Panel(_ui.Root.Rect, "Mask").Size(200f, 200f).Mask();
        var child = UiBuilder.Panel(mask.Rect, "Child").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(500f, 100f);
        var commands = _ui.Draw();

        Assert.Equal(2, commands.Length);
        // The minimum corner takes the larger canvas y, 1060, because the top edge has the smaller
        // window y.
        var maskScreen = Rect.FromMinMax(_ui.Screen(440f, 1060f), _ui.Screen(640f, 860f));
        // The mask's own quad keeps the clip of the whole window; only the child gets the mask's
        // rectangle.
        Assert.Equal(new Rect(0f, 0f, 540f, 960f), commands[0].Clip);
        Assert.Equal(maskScreen, commands[1].Clip);

        var results = new List<RaycastResult>();
        _ui.Events.RaycastAll(_ui.Screen(600f, 960f), results);
        Assert.Equal(child.Entity, results[0].Entity);
        // RaycastAll appends, so the earlier hits have to go before the list can prove empty.
        results.Clear();
        // x = 800 lies on the child, which spans 440..940, but outside the mask.
        _ui.Events.RaycastAll(_ui.Screen(800f, 960f), results);
        Assert.Empty(results);

        // A mask moved off the design area leaves nothing to draw, of its children or of itself.
        mask.Pos(2000f, 0f);
        Assert.Empty(_ui.Draw().ToArray());
    }

    // A 100-unit square at x from the centre of a 200-unit mask: it shows from -150 to 150.
    [Theory]
    [InlineData("inside", 0f, false, 0f, 1)]
    [InlineData("over the edge", 140f, false, 0f, 1)]
    [InlineData("beyond the edge", 160f, false, 0f, 0)]
    [InlineData("beyond, its shadow over the edge", 160f, false, -30f, 1)]
    [InlineData("sliced, over the edge: the parts the mask hides go", 120f, true, 0f, 6)]
    [InlineData("sliced, beyond the edge", 160f, true, 0f, 0)]
    [InlineData("sliced, far beyond", -900f, true, 0f, 0)]
    public void What_a_mask_hides_entirely_is_left_out_and_what_it_shows_in_part_stays_whole(string name, float x, bool sliced, float shadowX, int expected)
    {
        _ = name;
        var mask = UiBuilder.Panel(_ui.Root.Rect, "Mask").Size(200f, 200f).Mask();
        var frame = new Sprite(new Texture("frame", 30, 30), new Rect(0f, 0f, 30f, 30f), new Vector2(0.5f, 0.5f), border: new Vector4(10f, 10f, 10f, 10f));
        // For x = 120 the sliced item spans 70..170, with columns 70..80, 80..160 and 160..170.
        // The mask ends at 100, so the last column goes and 2 columns of 3 rows stay: 6.
        var item = sliced ? UiBuilder.Image(mask.Rect, "Item", frame, ImageType.Sliced) : UiBuilder.Panel(mask.Rect, "Item");
        item.Size(100f, 100f).Pos(x, 0f);
        if (shadowX != 0f)
        {
            // At x = 160 the item starts at 110, past the mask's edge at 100; shifted by -30 its
            // shadow starts at 80, so that quad alone stays.
            item.Shadow(Color.Black, shadowX, 0f);
        }

        var clip = Rect.FromMinMax(_ui.Screen(440f, 1060f), _ui.Screen(640f, 860f));
        // The mask's own quad has the window as its clip, so this filter leaves only the item's
        // quads.
        var kept = _ui.Draw().ToArray().Where(c => c.Clip == clip).ToArray();
        Assert.Equal(expected, kept.Length);

        // What stays is not trimmed to the clip: the scissor does that when it is drawn.
        if (expected > 0 && x != 0f)
        {
            Assert.True(kept.Max(c => c.P1.X) > clip.XMax);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_its_middle()
    {
        var texture = new Texture("frame", 30, 30);
        var sprite = new Sprite(texture, new Rect(0f, 0f, 30f, 30f), new Vector2(0.5f, 0.5f), border: new Vector4(10f, 10f, 10f, 10f));
        UiBuilder.Image(_ui.Root.Rect, "Frame", sprite, ImageType.Sliced).Size(300f, 120f);

        var quads = _ui.Draw().ToArray();
        Assert.Equal(9, quads.Length);

        // Bottom-left part first: bottom rows of the texture, 10 units (5 pixels here) square.
        Assert.Equal(new Rect(0f, 20f, 10f, 10f), quads[0].Source);
        Assert.Equal(new Vector2(5f, 5f), quads[0].P2 - quads[0].P0);
        Assert.Equal(new Rect(10f, 10f, 10f, 10f), quads[4].Source);
        // The middle is 300 - 20 by 120 - 20 units, 280 x 100, which is 140 x 50 pixels.
        Assert.Equal(new Vector2(140f, 50f), quads[4].P2 - quads[4].P0);
        // Top-right part: source y counts from the top of the texture, and the image ends at 540 +
        // 150 = 690 and 960 + 60 = 1020.
        Assert.Equal(new Rect(20f, 0f, 10f, 10f), quads[8].Source);
        Assert.Equal(_ui.Screen(690f, 1020f), quads[8].P1);
    }

    [Fact]
    public void Filled_and_aspect_kept_images_cut_the_quad_and_the_source_alike()
    {
        var sprite = new Sprite(new Texture("bar", 200, 100), new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f));
        var image = UiBuilder.Image(_ui.Root.Rect, "Bar", sprite).Size(400f, 400f).Get<Image>();
        image.PreserveAspect = true;

        // A 2:1 sprite in a 400 x 400 rect fits as 400 x 200, so y runs 860..1060 about the
        // centre.
        var fit = _ui.Draw()[0];
        Assert.Equal(_ui.Screen(340f, 1060f), fit.P0);
        Assert.Equal(_ui.Screen(740f, 860f), fit.P2);

        image.PreserveAspect = false;
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        // A quarter of the width on both sides: 50 of 200 texture columns go onto 100 of 400
        // units, from the left edge.
        var fill = _ui.Draw()[0];
        Assert.Equal(new Rect(0f, 0f, 50f, 100f), fill.Source);
        Assert.Equal(_ui.Screen(340f, 760f), fill.P3);
        Assert.Equal(_ui.Screen(440f, 1160f), fill.P1);
    }

    [Fact]
    public void A_shadow_draws_first_offset_in_its_colour_and_a_soft_one_in_fading_layers()
    {
        var shade = new Color(0f, 0f, 0f, 0.4f);
        var card = UiBuilder.Panel(_ui.Root.Rect, "Card").Size(200f, 200f).Color(Color.White).Shadow(shade, 0f, -12f);

        var commands = _ui.Draw();
        Assert.Equal(2, commands.Length);
        Assert.Equal(shade, commands[0].Color);
        // 12 units down are 6 pixels, added because window y grows downwards.
        Assert.Equal(commands[1].P0 + new Vector2(0f, 6f), commands[0].P0);
        Assert.Equal(Color.White, commands[1].Color);

        card.Get<Shadow>().Softness = 24f;
        commands = _ui.Draw();
        // Four shadow layers and the card. The first layer carries a quarter of the shade's alpha,
        // 0.4 / 4 = 0.1, and is wider than the last.
        Assert.Equal(5, commands.Length);
        Assert.Equal(0.1f, commands[0].Color.A, 5);
        Assert.True(commands[0].P2.X - commands[0].P0.X > commands[3].P2.X - commands[3].P0.X);
    }

    private static UiElement Panel(RectTransform parent, string name, float red)
        => UiBuilder.Panel(parent, name).Color(new Color(red, 0f, 0f));

    private static float[] Reds(ReadOnlySpan<DrawCommand> commands)
    {
        var reds = new float[commands.Length];
        for (var i = 0; i < commands.Length; i++)
        {
            reds[i] = commands[i].Color.R;
        }

        return reds;
    }
}
