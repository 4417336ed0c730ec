/*
 * Holds the preview open by pointer, by P and by Enter in a headless game, and checks what is
 * shown and what the board ignores meanwhile. The private Play method boots the engine on a
 * generated picture and returns the game screen once it takes input; the tests then inject events
 * and step frames, because an injected event is checked only after frames have run. Geometry is
 * compared in screen pixels, so canvas and world rectangles both pass through Span first. The
 * shipped level test uses GameScreenRun instead and leaves m_Engine null.
 */
using System.Diagnostics;
using System.Numerics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>The box lid of an own picture: held open by its button, by P or by the focused button's Enter, over a board that takes no input meanwhile.</summary>
[Collection("Engine")]
public sealed class PicturePreviewTests : IDisposable
{
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-preview-").FullName;
    /// <summary>
    /// Set by Play and shut down by Dispose; it stays null in a test that never calls Play.
    /// </summary>
    private GameEngine? m_Engine;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Holding_the_button_shows_the_picture_on_the_board_until_let_go_or_slid_off(int width, int height)
    {
        // Play must come first: it fills m_Engine, which the input line and Frames dereference.
        var game = Play(width, height);
        var preview = game.Preview!;
        var button = Middle(game, "GameGroup/ButtonPreview");
        var input = m_Engine!.Input;

        input.InjectPointerMove(button);
        input.InjectPointerDown(button);
        Frames(20);
        Assert.True(preview.IsShown);
        // The comparison is exact, so twenty frames have to be enough for the lid to finish
        // appearing, not merely to come close.
        Assert.Equal(1f, preview.Alpha);

        // The lid lies inside the board's rectangle, clear of the start area and of the button, which is clear of the title.
        var lid = ScreenRect(preview.Lid!);
        var board = WorldToScreen(game, game.Stage!.Frame.BoardRect);
        Assert.True(lid.X >= board.X && lid.Y >= board.Y && lid.XMax <= board.XMax && lid.YMax <= board.YMax, $"lid {lid} outside board {board}");
        // The lid belongs to the canvas and the tray to the world, so the tray is projected
        // through the camera before the two can be compared.
        Assert.False(lid.Overlaps(WorldToScreen(game, game.Stage.Frame.TrayRect)));
        var box = ScreenRect((RectTransform)game.Entity.Transform.Find("Canvas/GameGroup/ButtonPreview")!);
        Assert.False(lid.Overlaps(box));
        Assert.False(box.Overlaps(ScreenRect((RectTransform)game.Entity.Transform.Find("Canvas/GameGroup/TextLevel")!)));

        input.InjectPointerUp(button);
        Frames(20);
        Assert.False(preview.IsShown);
        Assert.False(preview.Group!.Entity.ActiveSelf);

        // Sliding off the button lets go too, though the pointer stays down.
        input.InjectPointerDown(button);
        Frames(3);
        Assert.True(preview.IsShown);
        input.InjectPointerMove(new Vector2(board.X + (board.Width * 0.5f), board.Y + (board.Height * 0.5f)));
        Frames(2);
        Assert.False(preview.IsShown);
        // The release happens where the pointer now is, over the board. The move count of zero
        // below shows that neither the slide nor this release counted as a move.
        input.InjectPointerUp(input.PointerPosition);
        Frames(3);
        Assert.Equal(0, game.puzzleCtrl!.moveCount);
    }

    [Fact]
    public void Holding_P_shows_the_picture_and_a_press_on_a_piece_meanwhile_picks_nothing_and_redraws_nothing()
    {
        var game = Play(540, 960);
        var preview = game.Preview!;
        var ctrl = game.puzzleCtrl!;
        var input = m_Engine!.Input;
        // Taken once, before the lid opens, and used for both presses, so the lid is the only
        // difference between the press that picks nothing and the one that takes the piece.
        var piece = ctrl.viewCamera!.WorldToScreen(ctrl.boxRootWidgets[0].BoxWidgets[0].Transform.Position);

        input.Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key.P, 0f));
        Frames(20);
        Assert.True(preview.IsShown);

        // Held still, the lid draws the same frame again and allocates nothing.
        var shown = new DrawListSnapshot();
        // The snapshot is taken after the twenty frames above, when the lid has settled; a frame
        // from the middle of its opening would not match the later ones.
        shown.Take(m_Engine.DrawList);
        // The counter covers the calling thread only, which is the one that steps the frames. It
        // is read again before Matches runs, so the comparison cannot add to the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(shown.Matches(m_Engine.DrawList));

        input.InjectPointerMove(piece);
        input.InjectPointerDown(piece);
        Frames(3);
        Assert.Null(ctrl.currentRoot);
        input.InjectPointerUp(piece);
        // Tab would move the focus and Enter or Space would press what has it, so the round tries
        // both after each other. The null selection asserted below shows that not even the focus
        // moved.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Tab, Key.Space })
        {
            input.InjectKeyTap(key);
            Frames(2);
        }

        Assert.Null(ctrl.currentRoot);
        Assert.Null(EventSystem.Current!.CurrentSelected);
        input.Inject(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, Key.P, 0f));
        Frames(20);
        Assert.False(preview.IsShown);
        Assert.Equal(0, ctrl.moveCount);

        // The same press with the lid closed takes the piece.
        input.InjectPointerDown(piece);
        // This is the counterpart that gives the earlier null its meaning: it proves that the
        // position does hit a piece when the lid is closed.
        Frames(3);
        Assert.Same(ctrl.boxRootWidgets[0], ctrl.currentRoot);
        input.InjectPointerUp(piece);
        Frames(3);
    }

    [Fact]
    public void The_focused_button_shows_the_picture_while_Enter_is_held()
    {
        var game = Play(540, 960);
        var input = m_Engine!.Input;
        var button = game.Entity.Transform.Find("Canvas/GameGroup/ButtonPreview")!.Entity;
        // The number of Tabs needed depends on the focus order, so the loop stops as soon as the
        // button is selected. The limit of 40 makes an unreachable button fail at the assert below
        // instead of looping forever.
        for (var i = 0; i < 40 && EventSystem.Current!.CurrentSelected != button; i++)
        {
            input.InjectKeyTap(Key.Tab);
            Frames(2);
        }

        Assert.Same(button, EventSystem.Current!.CurrentSelected);
        input.Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key.Enter, 0f));
        Frames(10);
        Assert.True(game.Preview!.IsShown);
        input.Inject(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, Key.Enter, 0f));
        Frames(2);
        Assert.False(game.Preview.IsShown);
    }

    [Fact]
    public void A_shipped_level_has_no_button_and_P_shows_nothing()
    {
        using var run = new GameScreenRun(pack: 2, level: 3);
        // ActiveInHierarchy is also false when a parent is inactive, so this holds whether the
        // button itself or its group is switched off.
        Assert.False(run.Screen.Entity.Transform.Find("Canvas/GameGroup/ButtonPreview")!.Entity.ActiveInHierarchy);
        run.Engine.Input.Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key.P, 0f));
        run.Frames(20);
        Assert.False(run.Screen.Preview!.IsShown);
        Assert.False(run.Screen.Preview.Group!.Entity.ActiveInHierarchy);
    }

    public void Dispose()
    {
        // The pattern fails on null too, which covers the test without its own engine. Shutting
        // down comes before the folder is deleted, because the engine's data lives in it.
        if (m_Engine is { IsShutDown: false })
        {
            m_Engine.Shutdown();
        }

        Log.Reset();
        Directory.Delete(m_Data, true);
    }

    /// <summary>Boots the game on a picture of its own, as <c>--picture</c> does, and waits for its puzzle on the game screen.</summary>
    private StateGame.Game Play(int width, int height)
    {
        var file = Path.Combine(m_Data, "lid.png");
        File.WriteAllBytes(file, PictureFiles.Png(300, 200));
        // The data folder is a subfolder of m_Data and the picture lies beside it, so the one
        // delete in Dispose removes both.
        m_Engine = GameHost.Boot(new HeadlessBackend(width, height), new GameOptions
        {
            Headless = true,
            DataDir = Path.Combine(m_Data, "data"),
            Picture = file,
            Pieces = 6,
            Ads = GameScreenRun.Ads,
        });
        // Real devices are ignored, so that only injected events reach the game.
        m_Engine.Input.IgnoreDevices = true;
        var watch = Stopwatch.StartNew();
        // Goes on while there is no game screen, or a transition or an input block is still
        // active. The limit is real time, not frames, so a picture that never arrives fails with a
        // message after twenty seconds.
        while (GameScreenRun.Current() is not { } game || GFlow.Instance.IsTransitioning() || GInputBlocker.Instance.IsBlocking())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the picture never came to the game screen");
            m_Engine.RunFrame(GameScreenRun.Step);
            Thread.Sleep(1);
        }

        Frames(5);
        return GameScreenRun.Current()!;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            m_Engine!.RunFrame(GameScreenRun.Step);
        }
    }

    /// <summary>
    /// The path is relative to the canvas. The result is in screen pixels, ready to be injected as
    /// a pointer position.
    /// </summary>
    private static Vector2 Middle(StateGame.Game game, string path)
    {
        var rect = (RectTransform)game.Entity.Transform.Find("Canvas/" + path)!;
        return rect.LocalToScreenPoint(rect.Rect.Center);
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        // Two opposite corners are enough, and their order does not matter because Span sorts
        // them.
        var a = rect.LocalToScreenPoint(new Vector2(rect.Rect.X, rect.Rect.Y));
        var b = rect.LocalToScreenPoint(new Vector2(rect.Rect.XMax, rect.Rect.YMax));
        return Span(a, b);
    }

    /// <summary>
    /// The rectangle is given relative to the camera, so the camera's position is added before
    /// projecting: with the camera at X 5, an edge at -2 is projected from world X 3.
    /// </summary>
    private static Rect WorldToScreen(StateGame.Game game, Rect world)
    {
        var camera = game.puzzleCtrl!.viewCamera!;
        var c = camera.Transform.Position;
        var a = camera.WorldToScreen(new Vector3(world.X + c.X, world.Y + c.Y, 0f));
        var b = camera.WorldToScreen(new Vector3(world.XMax + c.X, world.YMax + c.Y, 0f));
        return Span(a, b);
    }

    /// <summary>
    /// Sorts the corners by component, so an axis that runs the other way on screen cannot give a
    /// negative size: (10, 90) and (50, 20) become X 10, Y 20, width 40, height 70.
    /// </summary>
    private static Rect Span(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
