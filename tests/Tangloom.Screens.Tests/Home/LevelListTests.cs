/*
 * Opens the level screen from a headless home run and checks its grid of level buttons: rows and
 * columns, cleared stars, reuse on reopening, and scrolling through a resize. Each test edits the
 * first pack's definition before fading to "Level", then waits for the screen to be idle and reads
 * its ListView. Taps are checked through a probe for "Game", whose LastData holds the pack and
 * level it was opened with. Level indexes count from 0, while the labels on the buttons count from
 * 1.
 */
using Kestrune;
using StateGame;
using StateLevel;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class LevelListTests
{
    [Fact]
    public void A_pack_of_25_levels_gives_7_rows_of_4_and_a_tapped_level_opens_in_the_game()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        run.Probe("Game");
        var pack = run.Cell(0).PackageDefinition;
        var levels = pack.Levels;
        // Repeats the pack's own levels by index modulo their count to reach 25, so the entries
        // stay real levels. It must precede the fade, since the list is filled when the screen
        // opens.
        pack.Levels = Enumerable.Range(0, 25).Select(i => levels[i % levels.Length]).ToArray();

        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var level = (StateLevel.Level)GFlow.Instance.GetScene("Level")!;
        var view = level.ListView!;

        // 25 levels at four a row fill six rows and leave one over, hence seven.
        Assert.Equal((4, 7), (view.Grid!.Columns, view.Grid.Rows));
        Assert.Equal(7 * StateLevel.Level.ROW_HEIGHT, view.ScrollView!.Content!.Size.Y, 2);
        var buttons = view.Buttons;
        Assert.Equal(25, buttons.Count);
        Assert.Equal("25", buttons[24].Text!.Text);

        // The last row holds level 25 alone, under level 21 at the left.
        var last = (RectTransform)buttons[24].Transform;
        // Indexes 20 and 24 both leave 0 when divided by 4, so they share the left column in rows
        // 5 and 6. Screen Y grows downwards, so the lower button has the larger Y.
        var above = (RectTransform)buttons[20].Transform;
        Assert.Equal(above.LocalToScreenPoint(above.Rect.Center).X, last.LocalToScreenPoint(last.Rect.Center).X, 2);
        Assert.True(last.LocalToScreenPoint(last.Rect.Center).Y > above.LocalToScreenPoint(above.Rect.Center).Y);
        // A button view that is not in use may stay under the content, but only inactive.
        Assert.DoesNotContain(view.ScrollView.Content.Children, c => c.Entity.ActiveSelf && !buttons.Any(b => b.Transform == c));

        // Opening the same pack again keeps the entries and the button views.
        var first = level.DataList[0];
        var created = view.CreatedButtonCount;
        GSceneChanger.Fade("Home");
        run.UntilIdleOn("Home");
        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        // Same compares references: an equal but newly made entry would fail. The unchanged count
        // shows that no further button was created.
        Assert.Same(first, level.DataList[0]);
        Assert.Equal(created, view.CreatedButtonCount);

        var sixth = view.Buttons[5];
        run.Tap((RectTransform)sixth.Transform);
        run.UntilIdleOn("Game");
        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, 5), (data.PackageIndex, data.LevelIndex));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void The_cleared_star_shows_on_exactly_the_levels_the_pack_has_cleared(int cleared)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var pack = run.Cell(0).PackageDefinition;
        pack.ClearCount = cleared;

        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var view = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!;
        // Views without data or hidden are left out, and sorting by level index makes the two
        // sequences below line up. With 5 cleared, indexes 0 to 4 must show the star and the rest
        // must not.
        var shown = view.Buttons.Where(r => r.Entity.ActiveInHierarchy && r.Data != null).OrderBy(r => r.Data!.LevelIndex).ToList();
        Assert.Equal(pack.GetTotalLevelCount(), shown.Count);
        Assert.Equal(shown.Select(r => r.Data!.LevelIndex < cleared), shown.Select(r => r.Cleared!.ActiveSelf));
    }

    [Fact]
    public void A_live_resize_to_a_wide_window_and_back_switches_the_columns_and_keeps_the_scrolled_to_level_in_place()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var pack = run.Cell(0).PackageDefinition;
        var levels = pack.Levels;
        // Sixty levels make 15 rows of four, and still 6 rows when the widest window gives ten
        // columns.
        pack.Levels = Enumerable.Range(0, 60).Select(i => levels[i % levels.Length]).ToArray();
        GSceneChanger.Fade("Level", data: new LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var view = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!;
        var grid = view.Grid!;
        var scroll = view.ScrollView!;
        var backend = (Tangloom.Engine.Backends.Headless.HeadlessBackend)run.Engine.Backend;

        // Level 25 heads the row at the top of the list, 50 units of it scrolled away.
        scroll.Content!.AnchoredPosition = new System.Numerics.Vector2(0f, grid.RowTop(24 / 4) + 50f);
        run.Flow.Frames(2);
        // Negative because the button's top is above the list's. This measured value, not the
        // plain 50, is what each resize must reproduce.
        var offset = TopOf(view.Buttons[24]) - TopOf(scroll);
        Assert.Equal(-50f, offset, 1);

        // 1920 units across hold seven columns; a banner's strip, taken from the height, widens the area to eight.
        foreach (var (width, height, fewest, most) in new[] { (1600, 900, 7, 8), (2560, 1080, 10, 10), (540, 960, 4, 4) })
        {
            backend.ScreenSize = new Tangloom.Engine.Core.Point(width, height);
            run.Flow.Frames(1);
            Assert.InRange(grid.Columns, fewest, most);
            // Portrait expects exactly four columns, so a lower bound above 4 marks the landscape
            // sizes.
            Assert.Equal(fewest > 4, ((RectTransform)scroll.Transform).Entity.GetComponentInParent<Canvas>()!.IsLandscape);
            // Level 25 need not head its row any more: index 24 falls in column 3 of seven and
            // column 4 of ten. Only its height in the list is held.
            Assert.Equal(offset, TopOf(view.Buttons[24]) - TopOf(scroll), 1);
            Assert.Equal(0f, scroll.Velocity);
        }

        // Still a list that scrolls and taps as before.
        run.Probe("Game");
        // Index 25 sits beside the held level in the four-column row, so it is in sight without
        // further scrolling.
        run.Tap((RectTransform)view.Buttons[25].Transform);
        run.UntilIdleOn("Game");
        Assert.Equal(25, Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData).LevelIndex);
    }

    /// <summary>How far below the canvas's top an element's top edge is, in canvas units.</summary>
    private static float TopOf(Tangloom.Engine.Core.Component part)
    {
        var rect = (RectTransform)part.Transform;
        var canvas = rect.Entity.GetComponentInParent<Canvas>()!.RootCanvas;
        // Only Y is read from the converted point, so any x within the element's own space would
        // serve.
        var top = canvas.ScreenToCanvas(rect.LocalToScreenPoint(new System.Numerics.Vector2(0f, rect.Rect.YMax))).Y;
        return canvas.DesignSize.Y - top;
    }
}
