/*
 * Checks the order in which DrawBatcher wants a DrawList drawn, given as indices into the list's
 * commands. Each test builds a list, compares the returned order with the expected one, and most
 * then pass both to AssertSamePicture, which rasterizes the original and the reordered list and
 * compares them byte by byte. When Order is also given a surface size, it leaves out commands that
 * cannot be seen, so the result may be shorter than the list.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>Reordering a frame for fewer texture changes must never change the picture.</summary>
public sealed class DrawBatcherTests
{
    private static readonly Texture Red = Texture.Solid("red", 2, 2, new Color(1f, 0f, 0f));
    private static readonly Texture Blue = Texture.Solid("blue", 2, 2, new Color(0f, 0f, 1f));
    private static readonly Font Font = new("test");

    [Fact]
    public void Apart_quads_of_one_texture_come_together_and_the_picture_stays()
    {
        // Cells in a row, each a red cell with a blue frame on it: red, blue, red, blue...
        var list = new DrawList();
        for (var i = 0; i < 6; i++)
        {
            Quad(list, Red, i * 10f, 0f, 8f);
            Quad(list, Blue, (i * 10f) + 2f, 2f, 4f);
        }

        var batcher = new DrawBatcher();
        var order = batcher.Order(list).ToArray();

        Assert.Equal(2, batcher.RunCount);
        // Even indices are the red cells and odd ones the blue frames. Cells are 10 apart and 8
        // wide, so no red quad overlaps the blue of another cell and all reds can go first, while
        // each frame still follows its own cell.
        Assert.Equal([0, 2, 4, 6, 8, 10, 1, 3, 5, 7, 9, 11], order);
        AssertSamePicture(list, order);
    }

    [Fact]
    public void A_quad_does_not_move_past_one_it_overlaps_nor_past_text()
    {
        var list = new DrawList();
        Quad(list, Red, 0f, 0f, 10f);
        Quad(list, Blue, 5f, 5f, 10f);

        // Red again, under the blue one: it must stay on top of blue.
        Quad(list, Red, 8f, 8f, 10f);
        list.AddText("A", Font, 10f, new Vector2(40f, 0f), Color.White);

        // Far from everything, but after the text.
        Quad(list, Red, 40f, 30f, 5f);

        var batcher = new DrawBatcher();
        var order = batcher.Order(list).ToArray();

        // Red at 8..18 overlaps blue at 5..15, so it cannot join the first red. The last quad
        // overlaps no other quad, yet the text before it holds it back, which leaves five runs for
        // five commands.
        Assert.Equal([0, 1, 2, 3, 4], order);
        Assert.Equal(5, batcher.RunCount);
        AssertSamePicture(list, order);
    }

    [Fact]
    public void Each_clip_keeps_its_own_runs()
    {
        var list = new DrawList();
        Quad(list, Red, 0f, 0f, 5f);
        // A clip applies to commands added after it is set, so only the next two quads carry it.
        list.Clip = new Rect(20f, 0f, 20f, 20f);
        Quad(list, Blue, 20f, 0f, 5f);
        Quad(list, Red, 30f, 0f, 5f);

        var order = new DrawBatcher().Order(list).ToArray();

        // The second red overlaps nothing, but its clip differs from that of the first red, so the
        // two are not brought together.
        Assert.Equal([0, 1, 2], order);
    }

    [Theory]
    [InlineData("opaque flat over all", true)]
    [InlineData("larger than the surface", true)]
    [InlineData("clip over all", true)]
    [InlineData("translucent", false)]
    [InlineData("of an opaque texture", true)]
    [InlineData("of a texture with a clear pixel", false)]
    [InlineData("of an opaque texture, tinted translucent", false)]
    [InlineData("one pixel short", false)]
    [InlineData("clipped to a part", false)]
    [InlineData("turned", false)]
    public void What_a_later_opaque_screen_covers_is_left_out_and_nothing_else(string cover, bool hides)
    {
        // A whole view (background, picture, label), then a second view over it, then its own quads.
        var list = new DrawList();
        // Commands 0 to 2 are the view to be hidden, 3 is the cover under test and 4 the quad
        // drawn on top of it.
        list.AddRect(null, default, new Rect(0f, 0f, 64f, 64f), new Color(0f, 1f, 0f));
        Quad(list, Red, 4f, 4f, 20f);
        list.AddText("A", Font, 10f, new Vector2(30f, 30f), Color.White);
        var gray = new Color(0.5f, 0.5f, 0.5f);
        switch (cover)
        {
            case "opaque flat over all":
                list.AddRect(null, default, new Rect(0f, 0f, 64f, 64f), gray);
                break;
            case "larger than the surface":
                // Spans x -10..80 and y -5..75, which contains the whole 64 x 64 surface.
                list.AddRect(null, default, new Rect(-10f, -5f, 90f, 80f), gray);
                break;
            case "clip over all":
                list.Clip = new Rect(0f, 0f, 64f, 64f);
                list.AddRect(null, default, new Rect(0f, 0f, 64f, 64f), gray);
                break;
            case "translucent":
                list.AddRect(null, default, new Rect(0f, 0f, 64f, 64f), new Color(0.5f, 0.5f, 0.5f, 0.5f));
                break;
            case "of an opaque texture":
                list.AddRect(Blue, new Rect(0f, 0f, 2f, 2f), new Rect(0f, 0f, 64f, 64f), Color.White);
                break;
            case "of a texture with a clear pixel":
                var holed = Texture.Solid("holed", 2, 2, new Color(0f, 0f, 1f));
                // Four bytes per pixel with alpha last make index 7 the alpha of the second pixel;
                // one such pixel is enough to stop the texture from hiding anything.
                holed.Pixels![7] = 0;
                list.AddRect(holed, new Rect(0f, 0f, 2f, 2f), new Rect(0f, 0f, 64f, 64f), Color.White);
                break;
            case "of an opaque texture, tinted translucent":
                list.AddRect(Blue, new Rect(0f, 0f, 2f, 2f), new Rect(0f, 0f, 64f, 64f), new Color(1f, 1f, 1f, 0.5f));
                break;
            case "one pixel short":
                // The bottom row of pixels stays uncovered, so the view beneath still shows there.
                list.AddRect(null, default, new Rect(0f, 0f, 64f, 63f), gray);
                break;
            case "clipped to a part":
                list.Clip = new Rect(0f, 0f, 32f, 64f);
                list.AddRect(null, default, new Rect(0f, 0f, 64f, 64f), gray);
                break;
            case "turned":
                // A diamond around (32, 32) reaching 72 along each axis. The surface corners are
                // at 32 + 32 = 64, so it does cover everything, yet a turned quad is not counted
                // as a cover and nothing is dropped.
                list.AddQuad(null, default, new Vector2(32f, -40f), new Vector2(104f, 32f), new Vector2(32f, 104f), new Vector2(-40f, 32f), gray);
                break;
        }

        // Lifts the clip some cases set, so the last quad is the same in all of them.
        list.Clip = default;
        Quad(list, Blue, 10f, 10f, 8f);

        var order = new DrawBatcher().Order(list, new Tangloom.Engine.Core.Point(64, 64)).ToArray();

        Assert.Equal(hides ? [3, 4] : [0, 1, 2, 3, 4], order);
        AssertSamePicture(list, order);
    }

    [Fact]
    public void A_texture_that_changes_to_clear_stops_hiding_what_is_under_it()
    {
        var cover = Texture.Solid("cover", 2, 2, new Color(0f, 0f, 1f));
        var list = new DrawList();
        Quad(list, Red, 4f, 4f, 20f);
        list.AddRect(cover, new Rect(0f, 0f, 2f, 2f), new Rect(0f, 0f, 64f, 64f), Color.White);
        var batcher = new DrawBatcher();
        var surface = new Tangloom.Engine.Core.Point(64, 64);
        // While the cover is opaque, the red quad beneath it is left out.
        Assert.Equal([1], batcher.Order(list, surface).ToArray());

        // Index 3 is the alpha of the first pixel. The same batcher is used before and after this
        // edit, so an opacity remembered from the first call would wrongly give [1] again.
        cover.Pixels![3] = 128;
        cover.MarkChanged();

        var order = batcher.Order(list, surface).ToArray();
        Assert.Equal([0, 1], order);
        AssertSamePicture(list, order);
    }

    /// <summary>
    /// Quads are 20 on a side and a clip height of 0 means no clip. With a clip of 32, a quad at y
    /// 40 lies wholly below it, while one at y 24 spans 24..44 and still shows its upper part.
    /// </summary>
    [Theory]
    [InlineData("left of the surface", -30f, 10f, 0f, false)]
    [InlineData("below the surface", 10f, 70f, 0f, false)]
    [InlineData("across the surface's edge", 50f, 50f, 0f, true)]
    [InlineData("scrolled out of its clip", 10f, 40f, 32f, false)]
    [InlineData("half in its clip", 10f, 24f, 32f, true)]
    public void Quads_wholly_off_the_surface_or_outside_their_clip_are_left_out(string name, float x, float y, float clipHeight, bool shown)
    {
        _ = name;
        var list = new DrawList();
        Quad(list, Red, 0f, 0f, 20f);
        list.Clip = clipHeight > 0f ? new Rect(0f, 0f, 64f, clipHeight) : default;
        Quad(list, Blue, x, y, 20f);
        list.Clip = default;
        // Far off the surface, yet index 2 is expected in every case: text is not left out for its
        // position.
        list.AddText("1", Font, 8f, new Vector2(-100f, -100f), Color.White);

        var order = new DrawBatcher().Order(list, new Tangloom.Engine.Core.Point(64, 64)).ToArray();

        Assert.Equal(shown ? [0, 1, 2] : [0, 2], order);
        AssertSamePicture(list, order);
    }

    /// <summary>
    /// Takes the whole 2 x 2 texture, and the white tint leaves its colours as they are.
    /// </summary>
    private static void Quad(DrawList list, Texture texture, float x, float y, float size)
        => list.AddRect(texture, new Rect(0f, 0f, 2f, 2f), new Rect(x, y, size, size), Color.White);

    /// <summary>
    /// Replays the commands in the given order into a new list and compares the two pictures. This
    /// also proves that omitted commands were invisible, since leaving out a visible one would
    /// change some bytes.
    /// </summary>
    private static void AssertSamePicture(DrawList list, int[] order)
    {
        var reordered = new DrawList();
        foreach (var i in order)
        {
            ref readonly var c = ref list.Commands[i];
            // Set before the command is added, because the list stamps its current clip on each
            // new command.
            reordered.Clip = c.Clip;
            if (c.Kind == DrawCommandKind.Text)
            {
                reordered.AddText(c.Text!, c.Font!, c.FontSize, c.P0, c.Color, c.Bold);
            }
            else
            {
                reordered.AddQuad(c.Texture, c.Source, c.P0, c.P1, c.P2, c.P3, c.Color);
            }
        }

        // Three bytes per pixel for a 64 x 64 picture, the same size as the surface the tests pass
        // to Order.
        var before = new byte[64 * 64 * 3];
        var after = new byte[64 * 64 * 3];
        SoftwareRasterizer.Draw(list, 64, 64, before);
        SoftwareRasterizer.Draw(reordered, 64, 64, after);
        Assert.Equal(before, after);
    }
}
