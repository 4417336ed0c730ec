/*
 * Covers what happens to an own picture's half-finished puzzle when the player leaves, restarts,
 * changes the cut or removes the picture. One session places a few pieces and goes home, and a
 * second session on the same data folder reopens the picture and compares the state. Progress may
 * be taken up only when both piece count and cell shape are unchanged. Helpers walk through the
 * real screens: one picks a size and waits for the game, one leaves through the confirmation, one
 * finds the picture's row in the list. ResumedPlaced tells how many pieces were taken up, or -1
 * when the puzzle started fresh.
 */
using Kestrune;
using StateGame;
using StateHome;
using StateLeaveGame;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>An own picture left unsolved: kept over a restart at its size, dropped at another, gone with the picture.</summary>
[Collection("Engine")]
public sealed class OwnPictureResumeTests : IDisposable
{
    /// <summary>
    /// The data folder outlives a single run within a test, which is what lets the second run find
    /// the kept puzzle.
    /// </summary>
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-picture-resume-").FullName;
    private readonly string m_Downloads = Directory.CreateTempSubdirectory("tangloom-picture-resume-files-").FullName;

    [Fact]
    public void A_picture_left_unsolved_is_taken_up_at_its_size_and_forgotten_at_another_or_when_removed()
    {
        var png = Path.Combine(m_Downloads, "garden.png");
        File.WriteAllBytes(png, PictureFiles.Png(300, 200));
        string id;
        // Holds the piece indexes in board order, carried from the first session into the second.
        int[] board;
        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            run.Backend.DropFiles(png);
            var game = Open(run, 12);
            id = run.Library.Pictures[0].Id;
            var level = game.puzzleCtrl!.currentlevel!;
            var player = new PuzzleAutoplayer(game.puzzleCtrl, game.puzzleCtrl.viewCamera!, run.Engine.Input);
            foreach (var k in level.Index.Take(3))
            {
                game.StartRoutine(player.DragHome(k, level));
                // A piece can count as set while it is still held, so the wait also needs
                // currentRoot to be null before the next drag begins. A failure of the player ends
                // the wait early.
                run.StepUntil(() => (game.puzzleCtrl.boxRootWidgets[k].IsSet && game.puzzleCtrl.currentRoot == null) || player.Failure != null);
                Assert.Null(player.Failure);
            }

            // The order is taken just before leaving, so it describes the same board that has to
            // come back.
            board = game.puzzleCtrl.boardInfos.Select(b => b.index).ToArray();
            LeaveToHome(run, game);
            Assert.Equal("12 pieces · in progress", OpenListRow(run, id).Progress!.Text);
        }

        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            var row = OpenListRow(run, id);
            Assert.Equal("12 pieces · in progress", row.Progress!.Text);
            Tap(run, (RectTransform)row.ButtonPlay!.Transform);
            var game = Open(run, 12);
            Assert.Equal(3, game.ResumedPlaced);
            // The sequence must match in order, not just in content: the loose pieces have to
            // return in the arrangement the player left.
            Assert.Equal(board, game.puzzleCtrl!.boardInfos.Select(b => b.index));

            // Another size is another cut: what was kept of the 12 pieces is dropped.
            LeaveToHome(run, game);
            row = OpenListRow(run, id);
            Tap(run, (RectTransform)row.ButtonPlay!.Transform);
            // Going from 12 to 24 pieces changes the cut, so the three placed pieces have no
            // counterpart. The game reports -1, not 0, because nothing was taken up.
            game = Open(run, 24);
            Assert.Equal(-1, game.ResumedPlaced);
            Assert.Equal(0, game.puzzleCtrl!.PlacedCount);
            // The old entry must be gone as soon as the new size opens, before any piece is
            // placed.
            Assert.False(KeptPuzzles.Has(KeptPuzzles.KeyOfPicture(id)));

            var player = new PuzzleAutoplayer(game.puzzleCtrl, game.puzzleCtrl.viewCamera!, run.Engine.Input);
            var first = game.puzzleCtrl.currentlevel!.Index[0];
            game.StartRoutine(player.DragHome(first, game.puzzleCtrl.currentlevel));
            run.StepUntil(() => (game.puzzleCtrl.boxRootWidgets[first].IsSet && game.puzzleCtrl.currentRoot == null) || player.Failure != null);
            // One placed piece is enough for the puzzle to be kept again, without leaving the
            // game. This also makes the next check meaningful, as there is now an entry for the
            // removal to delete.
            Assert.True(KeptPuzzles.Has(KeptPuzzles.KeyOfPicture(id)));
            Assert.True(run.Library.Remove(id));
            Assert.False(KeptPuzzles.Has(KeptPuzzles.KeyOfPicture(id)));
        }
    }

    [Fact]
    public void The_grid_chosen_in_the_size_popup_cuts_the_picture_is_kept_with_it_and_its_puzzle_is_taken_up_only_on_it()
    {
        var png = Path.Combine(m_Downloads, "pond.png");
        File.WriteAllBytes(png, PictureFiles.Png(300, 200));
        string id;
        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            run.Backend.DropFiles(png);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
            // The shape is tapped before the size, because the size button is what starts the
            // game. Open then waits on the same popup, which is still showing.
            run.Tap(run.Top!, "Panel/ButtonShapeHexagon");
            var game = Open(run, 6);
            id = run.Library.Pictures[0].Id;
            // The chosen shape must reach the game's package, and hexagons must still yield
            // exactly the six pieces asked for.
            Assert.Equal(GameType.HEXA, game.Package!.Shape);
            Assert.Equal(6, game.puzzleCtrl!.currentlevel!.Blockcount);
            var level = game.puzzleCtrl.currentlevel;
            var player = new PuzzleAutoplayer(game.puzzleCtrl, game.puzzleCtrl.viewCamera!, run.Engine.Input);
            var first = level.Index[0];
            game.StartRoutine(player.DragHome(first, level));
            run.StepUntil(() => (game.puzzleCtrl.boxRootWidgets[first].IsSet && game.puzzleCtrl.currentRoot == null) || player.Failure != null);
            Assert.Null(player.Failure);
            LeaveToHome(run, game);
        }

        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            // The shape is saved with the picture itself, so it is known before the popup opens.
            Assert.Equal(Tangloom.Levels.Cutting.CellShape.Hexagon, run.Library.Find(id)!.CellShape);
            Tap(run, (RectTransform)OpenListRow(run, id).ButtonPlay!.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
            var popup = (StatePictureSize.PictureSize)run.Top!;
            Assert.Equal(Tangloom.Levels.Cutting.CellShape.Hexagon, popup.Shape);
            // One opacity per shape button: only the third, hexagon, is lit, matching the shape
            // read from the library.
            Assert.Equal([0f, 0f, 1f], popup.ShapeLit.Select(g => g.Alpha));
            // No shape is tapped this time, so the game must use the preselected hexagons, and the
            // single placed piece is taken up.
            var game = Open(run, 6);
            Assert.Equal(GameType.HEXA, game.Package!.Shape);
            Assert.Equal(1, game.ResumedPlaced);

            // Squares are another cut: what was kept on hexagons is dropped.
            LeaveToHome(run, game);
            Tap(run, (RectTransform)OpenListRow(run, id).ButtonPlay!.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
            run.Tap(run.Top!, "Panel/ButtonShapeSquare");
            // The piece count stays at 6, so only the change of shape can be the reason the kept
            // puzzle is dropped.
            game = Open(run, 6);
            Assert.Equal(GameType.SQUARE, game.Package!.Shape);
            Assert.Equal(-1, game.ResumedPlaced);
            Assert.Equal(Tangloom.Levels.Cutting.CellShape.Square, run.Library.Find(id)!.CellShape);
        }
    }

    public void Dispose()
    {
        Directory.Delete(m_Data, true);
        Directory.Delete(m_Downloads, true);
    }

    /// <summary>Chooses <paramref name="pieces"/> in the size popup that is opening and waits for the game screen.</summary>
    private static StateGame.Game Open(PictureRun run, int pieces)
    {
        // The count becomes part of the button's name, for example "Panel/ButtonSize12", so it
        // must be a size the popup offers. The popup has to be idle first, whether it came from a
        // drop or from a row's play button.
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
        run.Tap(run.Top!, "Panel/ButtonSize" + pieces);
        run.StepUntil(() => GameScreenRun.Current() is not null && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking());
        return GameScreenRun.Current()!;
    }

    /// <summary>Home through the home button, confirming "Leave this puzzle?".</summary>
    private static void LeaveToHome(PictureRun run, StateGame.Game game)
    {
        run.Tap(game, "GameGroup/ButtonHome");
        // Waits for the confirmation to be on top and accept input, so the next tap lands on it
        // and not on the game below.
        run.StepUntil(() => run.Top is LeaveGame && !GInputBlocker.Instance.IsBlocking());
        run.Tap(run.Top!, "Panel/ButtonLeave");
        run.UntilIdleOn("Home");
    }

    /// <summary>
    /// Works from Home and from the list: the cell is tapped only when the list is not already on
    /// top. Rows are looked up afresh on each call, and First throws if no visible row shows the
    /// picture.
    /// </summary>
    private static StatePictures.PictureRow OpenListRow(PictureRun run, string id)
    {
        if (run.Top?.GetSceneName() != GameDefine.SCENE_NAME_PICTURES)
        {
            Tap(run, (RectTransform)run.Engine.FindComponent<MyPicturesCell>()!.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        }

        var list = (StatePictures.Pictures)run.Top!;
        return list.ListView!.Rows.First(r => r.Entity.ActiveSelf && r.Picture?.Id == id);
    }

    private static void Tap(PictureRun run, RectTransform rect)
    {
        // Aims at the middle of the element in screen coordinates, then gives the game four frames
        // to react to the press and release.
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        run.Engine.Input.InjectPointerMove(at);
        run.Engine.Input.InjectPointerDown(at);
        run.Engine.Input.InjectPointerUp(at);
        run.Frames(4);
    }
}
