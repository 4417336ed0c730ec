using System.Numerics;
using System.Diagnostics;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Game;
using Tangloom.Tests.Layout;
using Tangloom.Tests.Pictures;
using Xunit.Abstractions;

using static Tangloom.Tests.Layout.ScreenSteps;

namespace Tangloom.Tests.Layout;

/// <summary>
/// Every screen and popup that <c>--show</c> opens, opened that way in a game booted at each
/// window size, then the game screen as <c>--level</c> opens it, its leave question and its
/// level-clear panel, each looked at once it is still: nothing outside what the window shows,
/// no two controls over each other, every text in its box. In a wide window a popup's panel is
/// whole, centred, never stretched, never smaller than in the portrait column, as large as the
/// screens' scale or the window's height (between the banner's strips) lets it be, and from 900
/// pixels high up its body text is at least 18 pixels high.
/// </summary>
[Collection("Engine")]
public sealed class WindowLayoutTests(ITestOutputHelper output) : IDisposable
{
    private const string ClearPanel = "GameClear";

    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-window-layout-").FullName;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_screen_and_popup_is_laid_out_cleanly_in_the_window(int width, int height)
    {
        var watch = Stopwatch.StartNew();
        var engine = GameHost.Boot(new HeadlessBackend(width, height), new GameOptions
        {
            Headless = true,
            DataDir = m_Data,
            FirstScene = GameDefine.SCENE_NAME_SPLASH,

            // A new player is taken into the first level; home is where every other screen opens from.
            Show = GameDefine.SCENE_NAME_HOME,
            Ads = GameScreenRun.Ads,
            WindowSize = new Point(width, height),
        });
        engine.Input.IgnoreDevices = true;
        var faults = new List<string>();
        try
        {
            StepUntil(engine, () => Top is StateSplash.Splash && !GFlow.Instance.IsTransitioning());
            Check(GameDefine.SCENE_NAME_SPLASH, faults);
            // Home's entry may put up a popup of its own (the daily reward, a rating): it goes first.
            StepUntil(engine, () => GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) is { IsActive: true } && Idle() && Top is not StateHome.Home { IsAnimating: true }, "home");
            Frames(engine, 60);
            CloseEveryPopup(engine);
            AddPicture(engine);

            foreach (var name in GameContent.Screens)
            {
                if (name == GameDefine.SCENE_NAME_SPLASH)
                {
                    continue;
                }

                StartupShow.Open(name);
                StepUntil(engine, () => Shown(name), name);
                Frames(engine, 30);
                Check(name, faults);
                CloseEveryPopup(engine);
            }

            // The game screen, as --level opens it, on a pack past the first one's lessons.
            StartupShow.OpenLevel(new StateGame.GameData { PackageIndex = 1, LevelIndex = 0 });
            StepUntil(engine, () => Top is StateGame.Game { puzzleCtrl.currentlevel: not null } && Idle(), GameDefine.SCENE_NAME_GAME);
            Frames(engine, 60);
            Check(GameDefine.SCENE_NAME_GAME, faults);
            GScenePopup.Show(GameDefine.SCENE_NAME_LEAVE_GAME);
            StepUntil(engine, () => Shown(GameDefine.SCENE_NAME_LEAVE_GAME), GameDefine.SCENE_NAME_LEAVE_GAME);
            Frames(engine, 30);
            Check(GameDefine.SCENE_NAME_LEAVE_GAME, faults);
            CloseEveryPopup(engine);

            // The level-clear panel, once its sequence has shown "Next".
            var game = (StateGame.Game)Top!;
            var player = new StateGame.PuzzleAutoplayer(game.puzzleCtrl!, game.puzzleCtrl!.viewCamera!, engine.Input);
            game.StartRoutine(player.Solve());
            StepUntil(engine, () => game.IsSequenceDone || player.Failure != null, "the level-clear panel");
            Assert.Null(player.Failure);
            Frames(engine, 30);
            Check(ClearPanel, faults);
        }
        finally
        {
            engine.Shutdown();
            Log.Reset();
        }

        output.WriteLine($"{width} x {height}: {watch.ElapsedMilliseconds} ms");
        Assert.True(faults.Count == 0, $"{width} x {height}:\n  " + string.Join("\n  ", faults));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Data, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void Check(string name, List<string> faults)
    {
        if (GameDefine.POPUP_SCENES.Contains(name))
        {
            CheckPopupSize(name, faults);
        }

        foreach (var fault in LayoutCheck.WindowFaults(Top!.Entity))
        {
            faults.Add($"{name}: {fault}");
        }
    }

    private static void CheckPopupSize(string name, List<string> faults)
    {
        var canvas = Top!.Canvas!.RootCanvas;
        var mapping = canvas.Mapping;
        var window = mapping.ScreenSize;
        if (window.X <= window.Y)
        {
            return;
        }

        var panel = (RectTransform)canvas.Transform.GetChild(0);
        var a = panel.LocalToScreenPoint(panel.Rect.Min);
        var b = panel.LocalToScreenPoint(panel.Rect.Max);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var scale = (max.X - min.X) / panel.Rect.Width;
        var free = mapping.Viewport.Height;
        var portrait = MathF.Min(window.X / 1080f, free / 1920f);
        var screens = free / 1080f;
        var problems = new List<string>();
        if (min.X < 0f || min.Y < 0f || max.X > window.X || max.Y > window.Y)
        {
            problems.Add("is not whole in the window");
        }

        if (MathF.Abs(((min.X + max.X) * 0.5f) - (window.X * 0.5f)) > 1f)
        {
            problems.Add("is not centred across the window");
        }

        if (MathF.Abs(((max.Y - min.Y) / panel.Rect.Height) - scale) > 0.001f)
        {
            problems.Add("is stretched");
        }

        if (scale < portrait - 0.001f || (window.Y >= 900f && Look.BodySize * scale < 18f))
        {
            problems.Add($"is small: body text {Look.BodySize * scale:0.0} px");
        }

        if (scale < screens - 0.001f && max.Y - min.Y < 0.75f * free)
        {
            problems.Add("is smaller than the window's height lets it be");
        }

        if (problems.Count > 0)
        {
            faults.Add($"{name}: the panel at {min.X:0},{min.Y:0} {max.X - min.X:0}x{max.Y - min.Y:0} (scale {scale:0.000}) {string.Join(", ", problems)}");
        }
    }

    /// <summary>The picture popups are about one of the player's own pictures.</summary>
    private void AddPicture(GameEngine engine)
    {
        var file = Path.Combine(m_Data, "files", "pond.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PictureFiles.Png(300, 200));
        Assert.NotNull(Tangloom.Game.Pictures.OwnPictureLibrary.Of(engine).Add(file));
    }

}
