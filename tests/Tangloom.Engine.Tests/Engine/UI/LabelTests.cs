/*
 * Checks how a label breaks its text into positioned runs, and what is then drawn. Most tests make
 * a label of fixed size with MakeLabel and read its runs, line count or fitted size directly, with
 * no frame or draw in between; others compare the drawn commands, whose sizes are halved by the
 * window's scale. Expected numbers follow from the character and line measures given below. Run
 * positions count from the top left of the rect, with y growing downwards.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

// The headless font measures every character 0.55 of the size wide and lines 1.2 high:
// at size 40 a character is 22 units and a line 48.
[Collection("Engine")]
public sealed class LabelTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The first line has 13 characters, 286 units, and the second 4, 88 units; together they are
    /// 96 high. Centred in 300 x 200 this gives (300 - 286) / 2 = 7, (200 - 96) / 2 = 52 and (300 -
    /// 88) / 2 = 106. The space at the break counts for neither line.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f, 0f, 48f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 7f, 52f, 106f, 100f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 14f, 104f, 212f, 152f)]
    public void Words_wrap_at_the_rect_width_and_lines_align_in_the_rect(
        HorizontalAlignment horizontal, VerticalAlignment vertical, float x1, float y1, float x2, float y2)
    {
        var label = MakeLabel("one two three four", 300f, 200f);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;

        var runs = label.Runs;
        Assert.Equal(2, label.LineCount);
        Assert.Equal(["one two three", "four"], runs.Select(r => r.Text));
        Assert.Equal(new Vector2(x1, y1), runs[0].Position);
        Assert.Equal(new Vector2(x2, y2), runs[1].Position);
        Assert.Equal(new Vector2(286f, 96f), label.PreferredSize);
    }

    [Fact]
    public void Bold_tags_split_runs_and_keep_their_place_on_the_line()
    {
        var label = MakeLabel("a <b>bold</b> word", 1000f, 100f);

        var runs = label.Runs;
        Assert.Equal(["a ", "bold", " word"], runs.Select(r => r.Text));
        Assert.Equal([false, true, false], runs.Select(r => r.Bold));
        // The space before the tag stays in the first run: two characters put "bold" at 44, and
        // its four characters, as wide as regular ones, put the rest at 132.
        Assert.Equal([0f, 44f, 132f], runs.Select(r => r.Position.X));
    }

    [Fact]
    public void Inline_sprites_take_one_line_height_at_their_aspect_and_unknown_tags_show_as_text()
    {
        var coin = new Sprite(new Texture("coins", 64, 32), new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f), name: "coin");
        InlineSprites.Register("coin", coin);
        var label = MakeLabel("x <sprite name=coin> y <i>z</i>", 1000f, 100f);

        var runs = label.Runs;
        Assert.Equal(3, runs.Count);
        Assert.Equal("x ", runs[0].Text);
        Assert.Same(coin, runs[1].Sprite);
        // The picture is as high as the font size, 40, and twice as wide by its 64 x 32 aspect. It
        // is centred in the 48-unit line, hence 4 from the top, and the text goes on at 44 + 80 =
        // 124.
        Assert.Equal(new Vector2(44f, 4f), runs[1].Position);
        Assert.Equal(new Vector2(80f, 40f), runs[1].Size);
        Assert.Equal(" y <i>z</i>", runs[2].Text);
        Assert.Equal(124f, runs[2].Position.X);
    }

    [Fact]
    public void Newlines_break_lines_and_without_wrapping_a_long_line_stays_whole()
    {
        // The first line is 23 characters, 506 units, far wider than the rect, so only the newline
        // may break it. The spacing multiplies the line height: 48 x 1.5 = 72.
        var label = MakeLabel("first line that is long\nsecond", 200f, 300f);
        label.WordWrap = false;
        label.LineSpacing = 1.5f;

        Assert.Equal(2, label.LineCount);
        Assert.Equal(["first line that is long", "second"], label.Runs.Select(r => r.Text));
        Assert.Equal(72f, label.Runs[1].Position.Y);
    }

    [Fact]
    public void The_layout_is_kept_between_draws_and_rebuilt_when_text_or_size_change()
    {
        var label = MakeLabel("hello world", 1000f, 100f);
        var commands = _ui.Draw();
        var first = commands[0].Text;
        Assert.Equal("hello world", first);

        // The canvas is drawn at half size in a 540 x 960 window.
        Assert.Equal(20f, commands[0].FontSize);
        // A 1000 x 100 label centred on the 1080 x 1920 canvas has its left edge at 40 and its top
        // at 960 + 50 = 1010.
        Assert.Equal(_ui.Screen(40f, 1010f), commands[0].P0);

        // The same string instance, not just equal text, shows that the second draw reused the
        // layout.
        Assert.Same(first, _ui.Draw()[0].Text);

        // "hello world" needs 242 units, so at 150 it must wrap; a layout kept past the resize
        // would still give one line.
        label.RectTransform.SizeDelta = new(150f, 100f);
        Assert.Equal(["hello", "world"], _ui.Draw().ToArray().Select(c => c.Text));

        label.Text = "<b>bye</b>";
        var bye = _ui.Draw()[0];
        Assert.Equal("bye", bye.Text);
        Assert.True(bye.Bold);
        Assert.Same(FontLibrary.Bold, bye.Font);
    }

    /// <summary>
    /// At size 40 the ten characters take 220 units. The expected 33.856 is 40 x 0.92 x 0.92: at
    /// 36.8 the text would still be 202.4 wide. In a width of 100, size 30 has room for six
    /// characters and size 40 for four, the ellipsis included.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, false, 0f, 40f, "abcdefghij")]
    [InlineData(200f, 100f, false, 30f, 33.856f, "abcdefghij")]
    [InlineData(100f, 100f, true, 30f, 30f, "abcde…")]
    [InlineData(100f, 100f, true, 0f, 40f, "abc…")]
    public void A_text_wider_than_its_rect_shrinks_to_its_smallest_size_and_beyond_it_is_cut_short(
        float width, float height, bool ellipsis, float minSize, float drawnSize, string drawn)
    {
        var label = MakeLabel("abcdefghij", width, height);
        label.WordWrap = false;
        label.MinFontSize = minSize;
        label.Ellipsis = ellipsis;

        Assert.Equal(drawnSize, label.LayoutFontSize, 3);
        Assert.Equal(drawn, label.LayoutText);
        var command = Assert.Single(_ui.Draw().ToArray());
        Assert.Equal(drawn, command.Text);
        Assert.Equal(drawnSize / 2f, command.FontSize, 3);
        // With neither shrinking nor an ellipsis the text keeps its 220 units and sticks out of
        // the rect, so that case is left out.
        if (minSize > 0f || ellipsis)
        {
            Assert.InRange(label.PreferredSize.X, 0f, width);
        }
    }

    [Fact]
    public void Wrapped_lines_that_overflow_the_height_shrink_first_then_the_last_one_is_cut()
    {
        var label = MakeLabel("one two three four", 300f, 60f);
        label.Ellipsis = true;
        // Two lines need 96 units and only one fits in 60. "one two three" with the ellipsis would
        // be 14 characters, 308 units, so one more letter goes.
        Assert.Equal(["one two thre…"], label.Runs.Select(r => r.Text));

        label.MinFontSize = 20f;
        // Once shrinking is allowed nothing is cut: at size 30, for example, all 18 characters fit
        // on one line, 297 wide and 36 high.
        Assert.Equal(label.Text, label.LayoutText);
        Assert.InRange(label.LayoutFontSize, 20f, 40f);
        Assert.InRange(label.PreferredSize.Y, 0f, 60f);
    }

    /// <summary>
    /// Anchored to a point rather than stretched, so width and height are the rect's own size,
    /// whatever the canvas measures.
    /// </summary>
    private Label MakeLabel(string text, float width, float height)
        => UiBuilder.Label(_ui.Root.Rect, "Label", text).Anchor(0.5f, 0.5f).Size(width, height).Get<Label>();
}
