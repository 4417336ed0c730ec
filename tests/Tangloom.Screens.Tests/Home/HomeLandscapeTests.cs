/*
 * Runs the home screen on the headless backend at several window sizes and checks how the list's
 * grid, its scroll position and the screens over it follow. Three tests drive a HomeRun through
 * the backend's ScreenSize: two set it before waiting for home, and one changes it while home is
 * open. The last test boots the game from command-line options and lets the autoplayer run until
 * the engine asks to quit. Box and TopOf turn element rects into canvas units, so positions
 * compare with layout constants whatever the pixel size.
 */
using System.Diagnostics;
using Kestrune;
using StateGame;
using StateHome;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Home;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with others in it, which
/// matters because they go through process-wide state such as GFlow.Instance and Console.Out.
/// </summary>
[Collection("Engine")]
public sealed class HomeLandscapeTests
{
    /// <summary>
    /// The last two numbers bound the column count. Landscape alone does not bring a second column:
    /// 1000x900 is wider than tall, so its canvas must report landscape, yet one column is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1, 1)]
    [InlineData(1080, 1920, 1, 1)]
    [InlineData(1280, 720, 2, 4)]
    [InlineData(1600, 900, 2, 4)]
    [InlineData(1920, 1080, 2, 4)]
    [InlineData(2560, 1080, 2, 4)]
    [InlineData(3840, 1080, 4, 4)]
    [InlineData(1920, 1200, 2, 2)]
    [InlineData(1000, 900, 1, 1)]
    public void Home_built_in_a_window_lays_its_cells_out_in_columns_for_its_width_at_the_portrait_cells_shape(int width, int height, int fewest, int most)
    {
        using var run = new HomeRun();
        Backend(run).ScreenSize = new Point(width, height);
        run.UntilIdleOn("Home");
        var grid = run.Home.ListLayout!.Grid!;
        var view = run.Home.ScrollView!;

        Assert.InRange(grid.Columns, fewest, most);
        Assert.Equal(width > height, Canvas(view).IsLandscape);

        // Every cell keeps the portrait cell's shape, never wider than it nor below 0.4 of it, and the columns stay inside the list.
        var viewBox = Box(view);
        // "My pictures" is not in ItemList, so it is put in front by hand; the row check below
        // relies on it being cells[0].
        var cells = StateHome.Home.ItemList.Select(c => (Component)c).Prepend(run.Engine.FindComponent<MyPicturesCell>()!).Select(Box).ToList();
        foreach (var cell in cells)
        {
            Assert.InRange(cell.Width, 0.4f * HomeScene.CellWidth, HomeScene.CellWidth + 0.01f);
            Assert.Equal(HomeScene.CellWidth / HomeScene.CellHeight, cell.Width / cell.Height, 2);
            Assert.True(cell.X >= viewBox.X && cell.XMax <= viewBox.XMax, $"a cell spans {cell.X:0} to {cell.XMax:0}, the list {viewBox.X:0} to {viewBox.XMax:0}");
        }

        // Reading order: the first row holds "My pictures" and the first packs side by side.
        Assert.Equal(grid.Columns, cells.Count(c => MathF.Abs(c.YMax - cells[0].YMax) < 1f));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void The_entry_sequence_scrolls_a_pack_to_the_top_of_the_list_where_the_grid_puts_it(int width, int height)
    {
        using var run = new HomeRun();
        Backend(run).ScreenSize = new Point(width, height);
        run.UntilIdleOn("Home");
        var view = run.Home.ScrollView!;
        var cell = run.Cell(3);

        // FindPosition answers in the scroll view's normalized position, so the frame after it
        // must run before the cell's place is measured.
        view.VerticalNormalizedPosition = run.Home.FindPosition(cell);
        run.Flow.Frames(1);

        Assert.Equal(GameDefine.HOME_SCROLL_MARGIN, TopOf(cell) - TopOf(view), 1);
    }

    [Fact]
    public void A_live_resize_switches_the_arrangement_keeps_the_scrolled_to_pack_in_sight_and_the_open_popup_open()
    {
        using var run = new HomeRun();
        run.Probe("DailyQuest", popup: true);
        run.UntilIdleOn("Home");
        var layout = run.Home.ListLayout!;
        var view = run.Home.ScrollView!;
        // "My pictures" takes slot 0, which puts pack 2 in slot 3: 3 % 2 = 1 is the second column
        // of two, 3 % 3 = 0 the first of three.
        var cell = run.Cell(2);

        // Pack 2 heads the list, a quarter of it scrolled away. Two columns put it second in its row, three first.
        view.Content!.AnchoredPosition = view.Content.AnchoredPosition with { Y = view.Content.AnchoredPosition.Y + TopOf(cell) - TopOf(view) + (0.25f * HomeScene.CellHeight) };
        run.Flow.Frames(1);
        run.Home.OnButtonDailyChallenge();
        run.UntilIdleOn("DailyQuest");

        // The sizes cross between portrait and landscape both ways, and 2560 to 1920 changes the
        // width without leaving landscape. Ending on 540x960 means the taps below run in portrait.
        foreach (var (width, height, landscape) in new[] { (1600, 900, true), (540, 960, false), (2560, 1080, true), (1920, 1080, true), (540, 960, false) })
        {
            Backend(run).ScreenSize = new Point(width, height);
            run.Flow.Frames(2);
            Assert.Equal(landscape, Canvas(view).IsLandscape);
            // Capping at 2 lets any landscape count of two or more pass, while portrait must give
            // exactly one column.
            Assert.Equal(landscape ? 2 : 1, Math.Min(layout.Grid!.Columns, 2));
            // The quarter is taken from the cell's present height, because cells are resized with
            // the columns: the share scrolled away is kept, not the distance. It is negative as
            // the cell's top lies above the list's.
            Assert.Equal(-0.25f * Box(cell).Height, TopOf(cell) - TopOf(view), 1);
            Assert.Equal(0f, view.Velocity);
            Assert.Equal("DailyQuest", run.Top);
        }

        // Still a list that taps as before: the popup closed, the pack is played.
        GScenePopup.Close(run.ProbeOf("DailyQuest")!);
        run.UntilIdleOn("Home");
        run.Probe("Game");
        // Back to the top of the list, so that the first pack is in sight when it is tapped.
        view.VerticalNormalizedPosition = 1f;
        run.Flow.Frames(2);
        run.Tap((RectTransform)run.Cell(0).Normal!.Transform);
        run.UntilIdleOn("Game");
        Assert.Equal(0, Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData).PackageIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_built_in_players_go_across_the_first_packs_end_through_the_landscape_home_and_game_screen(bool keys)
    {
        // A new, empty data folder gives each run a fresh start, which the pack and level numbers
        // checked at the end depend on.
        var folder = Directory.CreateTempSubdirectory("tangloom-home-wide-").FullName;
        var output = new StringWriter();
        // Console.Out belongs to the whole process, so the old writer is kept and put back in the
        // outer finally even when an assertion fails.
        var previous = Console.Out;
        Console.SetOut(output);
        string[] args = ["--headless", "--window-size", "1600x900", "--autoplay", "14", "--ads-instant", "--data-dir", folder];
        try
        {
            var options = CommandLine.Parse(keys ? [.. args, "--autoplay-keys"] : args);
            var engine = GameHost.Boot(GameHost.CreateBackend(options), options);
            try
            {
                // The splash waits for cloud answers from worker threads, so each frame leaves them a moment.
                var watch = Stopwatch.StartNew();
                var landscape = 0;
                while (!engine.QuitRequested)
                {
                    // Game time advances by a fixed 1/60 s a frame, so a stuck player would loop
                    // for ever; real time ends the wait.
                    Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the player did not finish");
                    engine.RunFrame(1f / 60f);
                    // The pattern also fails on null, so frames without a game screen are simply
                    // not counted.
                    if (Tangloom.Tests.Game.GameScreenRun.Current() is { puzzleCtrl.Frame.IsLandscape: true })
                    {
                        landscape++;
                    }

                    Thread.Sleep(0);
                }

                Assert.Equal(0, engine.ExitCode);
                Assert.True(landscape > 0, "the levels were played in a landscape frame");
                Assert.True(PackLibrary.Of(engine).Cells[0].Package.RewardReceived);
                var home = (StateHome.Home)GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME)!;
                Assert.True(Canvas(home.ScrollView!).IsLandscape);
                Assert.InRange(home.ListLayout!.Grid!.Columns, 2, 4);
            }
            finally
            {
                // The inner finally runs first: the engine is shut down before the console is
                // restored and its data folder deleted.
                engine.Shutdown();
                Log.Reset();
            }
        }
        finally
        {
            Console.SetOut(previous);
            Directory.Delete(folder, true);
        }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("cleared", StringComparison.Ordinal)).ToList();
        Assert.Equal(14, lines.Count);
        // Fourteen clears are pack 0's levels 0 to 11, twelve in all, then levels 0 and 1 of pack
        // 1. The space closing each prefix keeps "level=1 " from matching level 11.
        Assert.StartsWith("cleared pack=0 level=11 ", lines[^3]);
        Assert.StartsWith("cleared pack=1 level=0 ", lines[^2]);
        Assert.StartsWith("cleared pack=1 level=1 ", lines[^1]);
    }

    private static HeadlessBackend Backend(HomeRun run) => (HeadlessBackend)run.Engine.Backend;

    /// <summary>
    /// Goes on to the root canvas, so parts under nested canvases are measured in the same units.
    /// </summary>
    private static Canvas Canvas(Component part) => part.Entity.GetComponentInParent<Canvas>()!.RootCanvas;

    /// <summary>An element's rect in canvas units (scale included).</summary>
    private static Rect Box(Component part)
    {
        var rect = (RectTransform)part.Transform;
        var canvas = Canvas(part);
        var a = canvas.ScreenToCanvas(rect.LocalToScreenPoint(rect.Rect.Min));
        var b = canvas.ScreenToCanvas(rect.LocalToScreenPoint(rect.Rect.Max));
        // Taking the smaller and larger value per axis gives a proper rect whichever way round the
        // conversions leave the two corners.
        return Rect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    /// <summary>How far below the canvas's top an element's top edge is, in canvas units.</summary>
    private static float TopOf(Component part) => Canvas(part).DesignSize.Y - Box(part).YMax;
}
