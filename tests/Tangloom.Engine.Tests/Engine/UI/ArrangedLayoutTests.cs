/*
 * Checks that one description of a screen lays itself out for portrait and landscape windows
 * without being rebuilt. The constructor builds a split holding a panel with a badge and a grid of
 * seven cells, and lets it settle in a 540 x 960 window. Tests then change the backend's screen
 * size, run frames and compare rects, which InCanvas converts to canvas units so that the window's
 * scale drops out. Other tests hide and add grid children, measure allocations, and swap in a
 * scrolling grid. A changed screen size or child shows in the rects only after a frame has run.
 */
using System.Numerics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

/// <summary>
/// One layout description on a canvas that opts in to the landscape arrangement: a split with
/// a grid in its second part and a placed element, built in a portrait window and then resized.
/// </summary>
[Collection("Engine")]
public sealed class ArrangedLayoutTests
{
    private readonly UiFixture _ui = new(540, 960);
    private readonly RectTransform _first;
    private readonly RectTransform _second;
    private readonly GridLayout _grid;
    private readonly RectTransform _badge;
    /// <summary>
    /// Kept in child order, which is the order the grid fills its places: index 6 is the seventh
    /// cell, the last one.
    /// </summary>
    private readonly List<RectTransform> _cells = new();

    public ArrangedLayoutTests()
    {
        // Without this opt-in the canvas would stay a letterboxed portrait in wide windows too,
        // and the landscape values below would have no effect.
        _ui.Root.Get<CanvasScaler>().Landscape = LandscapeMode.FillHeight;
        var split = UiBuilder.Node(_ui.Root.Rect, "Split").Stretch();
        _first = UiBuilder.Panel(split.Rect, "First").Rect;
        _second = UiBuilder.Node(split.Rect, "Second").Rect;
        var grid = UiBuilder.Node(_second, "Grid").Stretch();
        _grid = grid.Get<GridLayout>();
        _grid.CellSize = new Vector2(240f, 160f);
        _grid.Spacing = new Vector2(24f, 24f);
        _grid.MinColumns = 2;
        _grid.MaxColumns = 6;
        // Seven cells leave an unfinished last row with 4, 3 and 2 columns alike, so the last
        // cell's place reveals both the column count and the row.
        for (var i = 0; i < 7; i++)
        {
            _cells.Add(UiBuilder.Panel(grid.Rect, "Cell" + i).Pivot(0.5f, 0.5f).Rect);
        }

        // Made after the grid inside it, so the grid updates first each frame and must be told.
        var layout = split.Get<SplitLayout>();
        // The gap comes off before the share is taken. Portrait: (1920 - 24) x 0.25 = 474 units of
        // height for the first part. Landscape at 1920 wide: (1920 - 24) x 0.6 = 1137.6 units of
        // width.
        layout.Share = 0.25f;
        layout.LandscapeShare = 0.6f;
        layout.Gap = 24f;
        _badge = UiBuilder.Panel(_first, "Badge").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(600f, 144f).Pos(0f, -48f).Rect;
        _badge.Entity.AddComponent<LandscapePlacement>().Landscape = RectPlacement.At(0f, 0.5f, 400f, 800f).Moved(48f, 0f);
        _ui.Frame(2);
    }

    /// <summary>
    /// Columns are as many 240-unit cells with 24 between them as fit the second part's width:
    /// (1080 + 24) / 264 gives 4, (758.4 + 24) / 264 gives 2, (1014.4 + 24) / 264 gives 3. The
    /// square window still counts as portrait.
    /// </summary>
    [Theory]
    // window -> the split's parts (x, y, w, h in canvas units), the grid's columns and its seventh cell, the badge
    [InlineData(540, 960, "0 1446 1080 474", "0 0 1080 1422", 4, "552 1078 240 160", "240 1728 600 144")]
    [InlineData(1000, 1000, "0 1446 1080 474", "0 0 1080 1422", 4, "552 1078 240 160", "240 1728 600 144")]
    [InlineData(1280, 720, "0 0 1137.6 1080", "1161.6 0 758.4 1080", 2, "1288.8 368 240 160", "48 140 400 800")]
    [InlineData(1600, 900, "0 0 1137.6 1080", "1161.6 0 758.4 1080", 2, "1288.8 368 240 160", "48 140 400 800")]
    [InlineData(1920, 1080, "0 0 1137.6 1080", "1161.6 0 758.4 1080", 2, "1288.8 368 240 160", "48 140 400 800")]
    [InlineData(2560, 1080, "0 0 1521.6 1080", "1545.6 0 1014.4 1080", 3, "1668.8 552 240 160", "48 140 400 800")]
    public void A_live_resize_lays_the_split_the_grid_and_the_placed_element_out_for_the_window_in_the_same_frame(
        int width, int height, string first, string second, int columns, string seventh, string badge)
    {
        ((HeadlessBackend)_ui.Engine.Backend).ScreenSize = new Point(width, height);
        // One frame only: a grid that learned of its new width a frame late would still show the
        // old columns here.
        _ui.Frame();
        Assert.Equal(Parse(first), InCanvas(_first));
        Assert.Equal(Parse(second), InCanvas(_second));
        Assert.Equal(columns, _grid.Columns);
        // Rows are centred and filled from the top. With 4 columns a row is 1032 wide, so the
        // seventh cell, third in row two, starts at (1080 - 1032) / 2 + 2 x 264 = 552, and its
        // bottom is at 1422 - 184 - 160 = 1078.
        Assert.Equal(Parse(seventh), InCanvas(_cells[6]));
        Assert.Equal(Parse(badge), InCanvas(_badge));

        // The drawn picture agrees: the first part's panel covers the rect laid out.
        var quad = _ui.Draw()[0];
        // Canvas y grows upwards and screen y downwards, so the quad's first corner, its top left
        // on screen, is the rect's X with its YMax.
        var mapping = _ui.Canvas.Mapping;
        Assert.Equal(mapping.CanvasToScreen(new Vector2(Parse(first).X, Parse(first).YMax)), quad.P0);

        // And back: the portrait placement is what the builder gave.
        ((HeadlessBackend)_ui.Engine.Backend).ScreenSize = new Point(540, 960);
        _ui.Frame();
        Assert.Equal(Parse("240 1728 600 144"), InCanvas(_badge));
        Assert.Equal(4, _grid.Columns);
        Assert.Equal(Parse("552 1078 240 160"), InCanvas(_cells[6]));
    }

    [Fact]
    public void The_grid_flows_again_when_a_child_is_hidden_or_added_and_reads_in_order()
    {
        // A hidden child gives up its place: cell 2 moves to the second column, one step of 240 +
        // 24 = 264 from cell 0, and cell 6 moves one column back from 552 to 288.
        _cells[1].Entity.SetActive(false);
        _ui.Frame();
        Assert.Equal(InCanvas(_cells[0]).X + 264f, InCanvas(_cells[2]).X, 2);
        Assert.Equal(Parse("552 1078 240 160").X - 264f, InCanvas(_cells[6]).X, 2);

        // The new child comes last and takes the place cell 6 had before the hiding, so there are
        // again seven visible cells in two rows.
        var added = UiBuilder.Panel(_grid.Transform, "Added").Rect;
        _ui.Frame();
        Assert.Equal(InCanvas(_cells[6]).X + 264f, InCanvas(added).X, 2);
        Assert.Equal(2, _grid.Rows);
    }

    [Fact]
    public void Laid_out_the_layouts_allocate_nothing_per_frame()
    {
        ((HeadlessBackend)_ui.Engine.Backend).ScreenSize = new Point(1600, 900);
        // The frames before the measurement absorb the relayout after the resize and any first-run
        // allocations, so that only the steady state is counted.
        _ui.Frame(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ui.Frame(200);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_grid_that_is_a_scroll_views_content_keeps_the_first_cell_in_sight_where_it_was_when_its_columns_change()
    {
        var view = UiBuilder.ScrollView(_second, "List", out var content).Stretch().Get<ScrollView>();
        var grid = content.Entity.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200f, 200f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.PaddingTop = 10f;
        grid.MaxColumns = 8;
        grid.FitHeight = true;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 60; i++)
        {
            cells.Add(UiBuilder.Panel(content, "C" + i).Rect);
        }

        _ui.Frame();
        Assert.Equal(5, grid.Columns);
        // 1080 units hold five columns of 200 with 20 between, so 60 cells make 12 rows, with 11
        // gaps and the top padding: 2630 units.
        Assert.Equal(10f + (12 * 200f) + (11 * 20f), content.Size.Y, 2);

        // Scrolled so that the row of cell 25 is at the top, 50 units into it.
        content.AnchoredPosition = new Vector2(0f, grid.RowTop(5) + 50f);
        _ui.Frame();
        var viewTop = InCanvas(view.RectTransform).YMax;
        Assert.Equal(viewTop + 50f, InCanvas(cells[25]).YMax, 2);

        ((HeadlessBackend)_ui.Engine.Backend).ScreenSize = new Point(1600, 900);
        _ui.Frame();
        Assert.Equal(3, grid.Columns);
        // The second part is now 758.4 wide and holds three columns, so cell 25 moves from row 5
        // to row 8. The scroll offset has to grow by three rows of 220, or other cells would be in
        // sight.
        Assert.Equal(10f + (20 * 200f) + (19 * 20f), content.Size.Y, 2);
        viewTop = InCanvas(view.RectTransform).YMax;
        Assert.Equal(viewTop + 50f, InCanvas(cells[25]).YMax, 2);
    }

    private static Rect Parse(string text)
    {
        var v = text.Split(' ').Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Rect(v[0], v[1], v[2], v[3]);
    }

    /// <summary>The rect in canvas units, rounded to a tenth.</summary>
    private Rect InCanvas(RectTransform rect)
    {
        // Both corners go through the screen and back, so the result includes every parent's
        // placement. Rounding to a tenth lets the tests compare whole rects exactly, with values
        // such as 1137.6.
        var r = rect.Rect;
        var a = _ui.Canvas.ScreenToCanvas(rect.LocalToScreenPoint(r.Min));
        var b = _ui.Canvas.ScreenToCanvas(rect.LocalToScreenPoint(r.Max));
        static float R(float v) => MathF.Round(v * 10f) / 10f;
        return new Rect(R(a.X), R(a.Y), R(b.X - a.X), R(b.Y - a.Y));
    }
}
