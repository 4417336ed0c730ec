/*
 * Checks how a desktop window's place is saved, restored and first chosen. WindowKeeper gets a
 * FakeWindow and a folder: Keep writes the window's state to the preferences there, and Restore
 * applies a stored state that fits a monitor. A second keeper with a new window on the same folder
 * plays the next start of the game. No engine is booted.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Platform.Prefs;

namespace Tangloom.Tests.Window;

public sealed class WindowKeeperTests : IDisposable
{
    /// <summary>
    /// Wide covers x from 0 to 1919, and Side begins right beside it at 1920.
    /// </summary>
    private static readonly MonitorArea Wide = new(0, 0, 1920, 1080, 1f);
    private static readonly MonitorArea Side = new(1920, 0, 1280, 1024, 1f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// preferences.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tangloom-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void The_window_state_round_trips_through_the_preferences_and_leaves_other_keys_alone()
    {
        new Preferences(_folder).SetInt("Patch1", 1);
        var first = new FakeWindow(Wide, Side) { State = new WindowState(100, 40, 540, 960, false) };
        var keeper = new WindowKeeper(first, _folder);
        keeper.Restore();
        // Nothing is stored yet, so Restore must leave the window where it is.
        Assert.Empty(first.Applied);

        // This place lies wholly on Side: 2100 + 600 = 2700 is within 3200, and 30 + 900 = 930 is
        // within 1024.
        first.State = new WindowState(2100, 30, 600, 900, false);
        keeper.Keep();
        Assert.Equal(1, new Preferences(_folder).GetInt("Patch1"));

        var next = new FakeWindow(Wide, Side) { State = new WindowState(0, 0, 540, 960, false) };
        new WindowKeeper(next, _folder).Restore();
        Assert.Equal([new WindowState(2100, 30, 600, 900, false)], next.Applied);
    }

    [Fact]
    public void Fullscreen_keeps_the_last_windowed_place_and_comes_back_fullscreen()
    {
        var window = new FakeWindow(Wide) { State = new WindowState(200, 60, 540, 960, false) };
        var keeper = new WindowKeeper(window, _folder);
        keeper.Restore();
        keeper.Keep();
        // The fullscreen state has the monitor's own size. Keep must store just the flag from it,
        // or the place at 200, 60 would be lost.
        window.State = new WindowState(0, 0, 1920, 1080, true);
        keeper.Keep();

        var next = new FakeWindow(Wide);
        new WindowKeeper(next, _folder).Restore();
        Assert.Equal([new WindowState(200, 60, 540, 960, true)], next.Applied);
    }

    /// <summary>
    /// With Wide alone, 2100 starts beyond the right edge at 1920, 1500 + 540 = 2040 runs over it,
    /// 200 x 300 fits but is too small, and -50 starts left of the monitor.
    /// </summary>
    [Theory]
    // a remembered window on the side monitor, with only the wide one left, or a window made too small
    [InlineData(2100, 30, 600, 900)]
    [InlineData(1500, 300, 540, 960)]
    [InlineData(100, 40, 200, 300)]
    [InlineData(-50, 0, 540, 960)]
    public void A_remembered_window_that_fits_no_monitor_is_ignored(int x, int y, int width, int height)
    {
        var prefs = new Preferences(_folder);
        prefs.SetInt(WindowKeeper.KeyX, x);
        prefs.SetInt(WindowKeeper.KeyY, y);
        prefs.SetInt(WindowKeeper.KeyWidth, width);
        prefs.SetInt(WindowKeeper.KeyHeight, height);
        var window = new FakeWindow(Wide) { State = new WindowState(690, 60, 540, 960, false) };

        var keeper = new WindowKeeper(window, _folder);
        keeper.Restore();

        Assert.Null(keeper.Remembered());
        Assert.Empty(window.Applied);
    }

    /// <summary>
    /// At scale 2 on 2560 x 1440 the doubled 1080 x 1920 is too tall. The height becomes 1296, nine
    /// tenths of 1440, the width 1296 * 540 / 960 = 729, and centring gives x 915 and y 72. On 800
    /// x 600 the window takes the full height and does not keep that ratio.
    /// </summary>
    [Theory]
    // monitor width, height, content scale -> first window
    [InlineData(1920, 1080, 1f, 690, 60, 540, 960)]
    [InlineData(3840, 2160, 2f, 1380, 120, 1080, 1920)]
    [InlineData(2560, 1440, 2f, 915, 72, 729, 1296)]
    [InlineData(1366, 768, 1f, 489, 38, 388, 691)]
    [InlineData(800, 600, 1f, 220, 0, 360, 600)]
    public void The_first_window_scales_with_the_monitor_and_fits_it(int mw, int mh, float scale, int x, int y, int w, int h)
        => Assert.Equal(new WindowState(x, y, w, h, false), WindowPlacement.Initial(new MonitorArea(0, 0, mw, mh, scale), 540, 960));

    /// <summary>
    /// Records the applied states and takes each over as its own State, as a real window would.
    /// CurrentMonitor is fixed at the first monitor given.
    /// </summary>
    private sealed class FakeWindow(params MonitorArea[] monitors) : IDesktopWindow
    {
        public List<WindowState> Applied { get; } = new();

        public CursorShape Cursor { get; set; }

        public WindowState State { get; set; }

        public int CurrentMonitor => 0;

        public int MonitorCount => monitors.Length;

        public MonitorArea Monitor(int index) => monitors[index];

        public void Apply(WindowState state)
        {
            Applied.Add(state);
            State = state;
        }
    }
}
