/*
 * These tests drive a vertical ScrollView through dragging, flinging, the wheel, direct assignment
 * and a VerticalLayout that sizes its content. The constructor builds the same 800-unit view over
 * 2000 units of content for each test. Input goes in through the UiFixture, frames are run, and
 * the outcome is read from the content's anchored Y: 0 is the top of the list and larger values
 * are further down. With these sizes the scroll range is 2000 - 800 = 1200 units.
 */
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

[Collection("Engine")]
public sealed class ScrollViewTests
{
    // An 800 x 800 viewport in the canvas centre (Y 560..1360) over 2000 units of content.
    private readonly UiFixture _ui = new();
    private readonly ScrollView _view;
    private readonly RectTransform _content;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with a fresh engine and
    /// an unscrolled list.
    /// </summary>
    public ScrollViewTests()
    {
        _view = UiBuilder.ScrollView(_ui.Root.Rect, "List", out _content).Size(800f, 800f).Get<ScrollView>();
        // The zero width delta leaves the content as wide as its anchors span; only the height is
        // set here.
        _content.SizeDelta = new(0f, 2000f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.5f, 600f)]
    [InlineData(0.25f, 900f)]
    public void The_normalized_position_is_one_at_the_top_and_moves_the_content(float normalized, float contentY)
    {
        // Content Y is (1 - normalized) * 1200, so 0.25 gives 900. Reading the property back must
        // give the same value.
        _view.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, _content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, _view.VerticalNormalizedPosition, 5);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_rests_at_the_top()
    {
        // 500 units in an 800-unit view leave no scroll range, so the only resting place is Y 0,
        // and content left at 200 has to return there by itself.
        _content.SizeDelta = new(0f, 500f);
        _content.AnchoredPosition = new(0f, 200f);
        _ui.Frame(60);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void After_a_fling_the_content_glides_on_and_slows_by_the_deceleration_rate_each_frame()
    {
        _ui.Down(540f, 900f);
        // The pointer rises 60 units a frame for four frames. Inside the range the content follows
        // it one to one, which gives the 240 checked below.
        for (var i = 1; i <= 4; i++)
        {
            _ui.Move(540f, 900f + (60f * i));
        }

        Assert.Equal(240f, _content.AnchoredPosition.Y, 3);
        _ui.Up(540f, 1140f);
        Assert.False(_view.IsDragging);
        Assert.True(_view.Velocity > 500f, $"fling speed {_view.Velocity}");

        var dt = HeadlessBackend.FixedStep;
        // The deceleration rate is the share of speed left after one second, so one frame keeps
        // the rate raised to the power of the frame's length.
        var keep = MathF.Pow(_view.DecelerationRate, dt);
        for (var frame = 0; frame < 30; frame++)
        {
            var y = _content.AnchoredPosition.Y;
            var v = _view.Velocity;
            _ui.Frame();
            Assert.Equal(v * keep, _view.Velocity, 2);
            // The speed is reduced first and the reduced speed then moves the content; the other
            // order would put Y slightly further on.
            Assert.Equal(y + (v * keep * dt), _content.AnchoredPosition.Y, 2);
        }

        // It comes to rest inside the range.
        _ui.Frame(600);
        // The speed has to end at exactly zero, not merely at something small. The upper bound
        // 1200 is the end of the list.
        Assert.Equal(0f, _view.Velocity);
        Assert.InRange(_content.AnchoredPosition.Y, 240f, 1200f);
    }

    [Fact]
    public void Content_pulled_past_the_top_springs_back_without_overshooting()
    {
        // A negative Y leaves a gap above the first row. From there Y may only rise, and may pass
        // 0 by no more than a rounding error.
        _content.AnchoredPosition = new(0f, -300f);
        var previous = -300f;
        for (var frame = 0; frame < 60; frame++)
        {
            _ui.Frame();
            var y = _content.AnchoredPosition.Y;
            Assert.True(y >= previous && y <= 0.001f, $"frame {frame}: {y} after {previous}");
            previous = y;
        }

        Assert.Equal(0f, previous, 1);
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_past_an_edge_stretches_less_than_the_pointer_moves()
    {
        _ui.Down(540f, 900f);
        _ui.Move(540f, 700f);
        var y = _content.AnchoredPosition.Y;
        // The pointer goes down 200 units with the list already at its top. The content must move,
        // but by less than those 200.
        Assert.InRange(y, -199f, -1f);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_stops_at_the_edges()
    {
        var at = _ui.Screen(540f, 960f);
        _ui.Engine.Input.InjectScroll(at, -2f);
        _ui.Frame();
        // Two notches move 120 units, so one is worth 60, and a negative delta goes down the list.
        Assert.Equal(120f, _content.AnchoredPosition.Y, 3);

        _ui.Engine.Input.InjectScroll(at, 5f);
        _ui.Frame();
        // Five notches back would lead to 120 - 300 = -180. The wheel stops at 0 and does not
        // stretch past the edge as a drag does.
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_vertical_layout_stacks_rows_and_sizes_the_content_so_the_list_scrolls_to_its_end()
    {
        var layout = _content.Entity.AddComponent<VerticalLayout>();
        layout.Spacing = 20f;
        layout.PaddingTop = 40f;
        layout.PaddingBottom = 40f;
        layout.PaddingLeft = 30f;
        layout.PaddingRight = 10f;
        for (var i = 0; i < 10; i++)
        {
            // The width is given as 0 because the layout sets it, from the view's width less the
            // left and right padding.
            UiBuilder.Panel(_content, $"Row {i}").Size(0f, i == 3 ? 300f : 150f);
        }

        // An inactive row takes up neither height nor a gap. The layout is measured after a frame
        // has run.
        _content.GetChild(5).Entity.SetActive(false);
        _ui.Frame();

        // 9 rows (one 300 high), 8 gaps, both paddings.
        Assert.Equal((8 * 150f) + 300f + (8 * 20f) + 80f, _content.Size.Y, 3);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        ((RectTransform)_content.GetChild(4)).GetWorldCorners(corners);
        // Above row 4 lie three rows of 150 and one of 300, each followed by a gap of 20. Corner 1
        // is the upper left and corner 2 the upper right.
        Assert.Equal(1360f - 40f - (3 * 170f) - 320f, corners[1].Y, 3);
        Assert.Equal(140f + 30f, corners[1].X, 3);
        Assert.Equal(940f - 10f, corners[2].X, 3);

        _view.VerticalNormalizedPosition = 0f;
        ((RectTransform)_content.GetChild(9)).GetWorldCorners(corners);
        // At the end of the list the last row stops 40 units, the bottom padding, above the view's
        // lower edge at 560.
        Assert.Equal(560f + 40f, corners[0].Y, 3);
    }
}
