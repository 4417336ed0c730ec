/*
 * Boots the whole game headless, brings each screen to rest, and hands its panel to LayoutCheck.
 * One test walks a single run through the size popup, the remove popup, the picture list and a
 * puzzle solved by the autoplayer; the other solves a level through GameScreenRun. A screen is
 * measured only after the waits report it idle or a fixed number of frames has passed, since a
 * panel still moving would give positions the player never rests on.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Game;
using Tangloom.Tests.Layout;

namespace Tangloom.Tests.Pictures;

/// <summary>The own-picture popups and the clear panels laid out as the player sees them: nothing overlaps, every text fits, no hole where something belongs.</summary>
[Collection("Engine")]
public sealed class PicturePopupLayoutTests : IDisposable
{
    // Long enough to need shrinking and cutting in every place a name shows.
    private const string LongName = "Summer holiday at the lake with grandma and the dog, day three";

    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets a folder of its
    /// own. The run declared inside a test is disposed before Dispose deletes the folder.
    /// </summary>
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-layout-").FullName;

    [Fact]
    public void The_size_and_remove_popups_the_list_and_the_pictures_clear_panel_are_laid_out_cleanly()
    {
        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");
        var files = Path.Combine(m_Data, "files");
        Directory.CreateDirectory(files);
        var file = Path.Combine(files, LongName + ".png");
        File.WriteAllBytes(file, PictureFiles.Png(300, 200));
        var picture = run.Library.Add(file)!;
        File.WriteAllBytes(Path.Combine(files, "pond.png"), PictureFiles.Png(240, 200));
        run.Library.Add(Path.Combine(files, "pond.png"));

        // Each popup is closed with Escape and the home screen awaited before the next Show, so
        // the second popup opens over the same idle screen as the first.
        foreach (var popup in new[] { GameDefine.SCENE_NAME_PICTURE_SIZE, GameDefine.SCENE_NAME_PICTURE_REMOVE })
        {
            GScenePopup.Show(popup, new Tangloom.Game.Pictures.PicturePopupData { Picture = picture });
            run.UntilIdleOn(popup);
            LayoutCheck.AssertClean(Panel(run.Top!), popup);
            run.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
            run.UntilIdleOn("Home");
        }

        GScenePopup.Show(GameDefine.SCENE_NAME_PICTURES);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        LayoutCheck.AssertClean(Panel(run.Top!), GameDefine.SCENE_NAME_PICTURES);

        Assert.True(Tangloom.Game.Pictures.PicturePlayer.Play(picture, 6));
        // The autoplayer below needs the puzzle controller and its camera, so the wait asks for a
        // current game screen as well as no transition and no input block.
        run.StepUntil(() => GameScreenRun.Current() is { } g && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking());
        var game = GameScreenRun.Current()!;
        var player = new PuzzleAutoplayer(game.puzzleCtrl!, game.puzzleCtrl!.viewCamera!, run.Engine.Input);
        game.StartRoutine(player.Solve());
        // Waiting for either outcome lets a stuck autoplayer end the loop at once and show its
        // reason in the next assert, rather than run into the twenty second limit.
        run.StepUntil(() => game.IsSequenceDone || player.Failure != null);
        Assert.Null(player.Failure);
        // Sixty frames of 1/60 s give the panel one second of game time before it is measured.
        run.Frames(60);
        LayoutCheck.AssertClean((RectTransform)game.FinishGroup!.Transform, "the picture's clear panel");

        // As after a level: the solved picture shows without its seams, the start area is gone.
        var ctrl = game.puzzleCtrl;
        var outlines = ctrl.boxRootWidgets.SelectMany(r => r.SubBoxWidgets).SelectMany(b => b.Outlines).Where(o => o.Entity.ActiveSelf && o.SpriteRenderer != null).ToList();
        // Assert.All passes on an empty list, so this guards the alpha check after it against a
        // filter that matched nothing.
        Assert.NotEmpty(outlines);
        Assert.All(outlines, o => Assert.Equal(0f, o.SpriteRenderer!.Color.A));
        Assert.All(game.GameSpriteRendererList, r => Assert.Equal(0f, r.Color.A));
        Assert.All(ctrl.boxInitRootWidgets.SelectMany(s => s.BoxWidgets).Where(c => c.SpriteRenderer != null), c => Assert.Equal(0f, c.SpriteRenderer!.Color.A));
        Assert.True(game.RecordGroup!.Alpha > 0.99f);
        Assert.Contains("Time ", game.TextRecordTime!.Text, StringComparison.Ordinal);
        Assert.True(game.NewBestMark!.ActiveSelf);
        Assert.Equal("Puzzle complete!", game.FinishTitle!.Text);
    }

    [Fact]
    public void A_levels_clear_panel_with_a_new_best_is_laid_out_cleanly()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Seconds(2f);
        run.Solve();
        run.FinishClear();
        run.Frames(60);
        Assert.True(run.Screen.NewBestMark!.ActiveSelf);
        Assert.Equal("Level complete!", run.Screen.FinishTitle!.Text);
        LayoutCheck.AssertClean((RectTransform)run.Screen.FinishGroup!.Transform, "the level's clear panel");
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not turn a passed test into a failed one, so these
        // two kinds of error are swallowed.
        try
        {
            Directory.Delete(m_Data, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static RectTransform Panel(GState state) => (RectTransform)state.Entity.Transform.Find("Canvas/Panel")!;
}
