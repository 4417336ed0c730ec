/*
 * Opens puzzle levels headless and checks the geometry that results: the grid chosen for the start
 * area, the gaps between waiting pieces, the board's size against its picture, the ghosts, and the
 * outline around each cell. A test opens either a pack's own level or one built in code, then
 * reads the controller's state through run.Ctrl. The start area comes from the static
 * BlocksCoordinate.coordinate, so it has to be read after the level is open. Layout boils an open
 * level down to an array of vectors, which lets one test compare two openings of the same level.
 */
using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

[Collection("Engine")]
public sealed class LayoutTests
{
    /// <summary>
    /// The piece is a straight bar, so its length alone decides the area. 19 cells no longer fit a
    /// width of 18 and move on to 21, and 22 cells move on to 25. A bar of 30 is too long for 25 as
    /// well and still gets that area, so a piece that fits nowhere does not make opening fail.
    /// </summary>
    [Theory]
    [InlineData(5, 18, 8, 0.66f)]
    [InlineData(19, 21, 10, 0.6f)]
    [InlineData(22, 25, 14, 0.5f)]
    [InlineData(30, 25, 14, 0.5f)]
    public void The_start_area_is_the_first_candidate_that_takes_every_piece(int length, int width, int height, float size)
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Level(length, 1, [Enumerable.Range(0, length).ToArray()], [0]));
        var grid = BlocksCoordinate.coordinate.initCoordinate;
        Assert.Equal((width, height, size), (grid.width, grid.height, grid.size));
    }

    [Fact]
    public void Pieces_in_the_start_area_never_touch_and_the_first_sits_lowest_left()
    {
        using var run = new PuzzleRun(pack: 7, level: 24);
        var level = run.Ctrl.currentlevel!;
        var slots = run.Ctrl.boxInitRootWidgets;
        // Index gives the order in which pieces are laid out, so the lowest-left piece is the one
        // it names first, not necessarily slot 0.
        var first = slots[level.Index[0]].Points;
        Assert.Equal(0, first.Min(p => p.X));
        Assert.Equal(0, first.Min(p => p.Y));
        for (var a = 0; a < slots.Count; a++)
        {
            // Starting b after a visits each pair once and never compares a slot with itself.
            for (var b = a + 1; b < slots.Count; b++)
            {
                foreach (var p in slots[a].Points)
                {
                    // A distance of at most 1 on both axes covers overlap, shared sides and
                    // diagonal contact. Cells (2,3) and (3,4) would fail, while (2,3) and (4,3)
                    // pass because a free column lies between them.
                    Assert.DoesNotContain(slots[b].Points, q => Math.Abs(p.X - q.X) <= 1 && Math.Abs(p.Y - q.Y) <= 1);
                }
            }
        }

        // Each piece waits on its slot, at start-area scale.
        var scale = BlocksCoordinate.coordinate.initCoordinate.size / run.Board.size;
        for (var k = 0; k < slots.Count; k++)
        {
            var piece = run.Ctrl.boxRootWidgets[k].Transform;
            Assert.Equal(new Vector2(slots[k].Transform.Position.X, slots[k].Transform.Position.Y), new Vector2(piece.Position.X, piece.Position.Y));
            Assert.Equal(scale, piece.LocalScale.X, 4);
        }
    }

    [Fact]
    public void The_board_matches_the_picture_and_each_piece_shows_its_own_fragment()
    {
        using var run = new PuzzleRun(pack: 2, level: 10);
        var ctrl = run.Ctrl;
        // The sprite's own world size times the scale the controller gave it, which is the size
        // the picture has on screen in world units.
        var picture = ctrl.LevelSprite!.WorldSize * ctrl.LevelSpriteScale;
        // The extremes start inverted so that the first cell's bounds replace both of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in ctrl.boardWidgets)
        {
            var b = cell.sprite2!.Bounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Y));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Y));
        }

        var board = max - min;
        // The board fits inside the picture and touches it on at least one axis. Against a picture
        // of 6 by 7, a board of 6 by 5 passes, 5 by 5 fails here, and 6 by 8 fails the next check.
        Assert.True(MathF.Abs(board.X - picture.X) < 0.01f || MathF.Abs(board.Y - picture.Y) < 0.01f, $"board {board} picture {picture}");
        Assert.True(board.X <= picture.X + 0.01f && board.Y <= picture.Y + 0.01f);

        // At its solved place at board scale a piece's picture is centred on the board.
        run.Drag(0, run.SolvedAnchor(0));
        var renderer = ctrl.boxRootWidgets[0].SpriteRenderer!;
        // The centre comes from the measured cell bounds, so the check holds wherever the board
        // lies in the world.
        var centre = (min + max) / 2f;
        Assert.Equal(centre.X, renderer.Transform.Position.X, 3);
        Assert.Equal(centre.Y, renderer.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_picture_twice_as_large_in_pixels_shows_the_same_board_and_pieces(int pack)
    {
        using var run = new PuzzleRun(pack: pack, level: 0);
        var package = PackLibrary.Of(run.Engine).Cells[pack].Package;
        var level = package.Levels[0];
        var shipped = run.Ctrl.LevelSprite!.Texture;
        // World size of one picture pixel: a scale of 2 at 100 pixels per unit would give 0.02. It
        // is the unit of the tolerance for the piece sizes below.
        var pixel = run.Ctrl.LevelSpriteScale / run.Ctrl.LevelSprite.PixelsPerUnit;
        // Measured before the level is opened again, because that replaces the controller's pieces
        // and board.
        var before = Layout(run);

        // The same picture at twice its pixels, as a loaded file comes (100 px per unit).
        var (w, h) = (shipped.Width * 2, shipped.Height * 2);
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            // Doubles the picture by nearest pixel: row i / w and column i % w are both halved to
            // find the source. With a source 4 wide, w is 8, and i = 19 is row 2, column 3, which
            // reads source row 1, column 1, pixel 5, from byte 20 on.
            Array.Copy(shipped.Pixels!, ((i / w / 2 * shipped.Width) + (i % w / 2)) * 4, pixels, i * 4, 4);
        }

        var large = new Tangloom.Engine.Rendering.Texture("large", w, h, pixels);
        // Registered under the path of the level's own picture, and before Open, so that opening
        // the level picks up the large one.
        run.Engine.Resources.Register(PuzzleCtrl.ImageFolder + package.Name + "/" + level.Name, new Tangloom.Engine.Rendering.Sprite(large, new Tangloom.Engine.Rendering.Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f));
        run.Sandbox.Open(package, level);
        run.Frames(2);

        // Without this check the comparison could pass simply because the smaller picture was
        // still in use.
        Assert.Same(large, run.Ctrl.LevelSprite!.Texture);
        var after = Layout(run);
        Assert.Equal(before.Length, after.Length);
        for (var i = 0; i < before.Length; i++)
        {
            // The board exactly; a piece's cutout covers its box in whole pixels (each edge rounded
            // out), so within two pixels of the smaller picture.
            var tolerance = i < 3 ? 0.001f : 2 * pixel;
            Assert.True(Vector2.Distance(before[i], after[i]) < tolerance, $"{package.Shape} point {i}: {before[i]} then {after[i]}");
        }
    }

    /// <summary>The board's corners, the board cell size and each piece picture's world size.</summary>
    private static Vector2[] Layout(PuzzleRun run)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in run.Ctrl.boardWidgets)
        {
            var b = cell.sprite2!.Bounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Y));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Y));
        }

        // The order matters to the caller, which holds the first three entries (corner, corner,
        // cell size) to the exact tolerance and the rest to the pixel tolerance.
        var points = new List<Vector2> { min, max, new(run.Board.size) };
        foreach (var piece in run.Ctrl.boxRootWidgets)
        {
            var b = piece.SpriteRenderer!.Bounds;
            points.Add(new Vector2(b.Size.X, b.Size.Y));
        }

        return [.. points];
    }

    [Fact]
    public void Pieces_beyond_the_block_count_have_no_place_and_no_ghost_and_no_obstacles_are_made_without_hinder()
    {
        using var run = new PuzzleRun();
        // Three pieces but a block count of 2: the third still gets its root widget, yet no ghost.
        // The two counted pieces have two cells each, so the board has 4 cells although the grid
        // is 3 by 2.
        run.Open(PuzzleRun.Level(3, 2, [[0, 1], [2, 5], [3, 4]], [2, 0, 1], blockcount: 2));
        Assert.Equal(3, run.Ctrl.boxRootWidgets.Count);
        Assert.Equal(2, run.Ctrl.boxHintRootWidgets.Count);
        Assert.Equal(4, run.Ctrl.boardInfos.Count);
        Assert.Empty(run.Ctrl.hinderWidgets);
        Assert.Equal(["boxRoot0", "boxRoot1", "boxRoot2"], run.Ctrl.boxRootWidgets.Select(r => r.Entity.Name));
    }

    [Fact]
    public void Outline_segments_follow_the_neighbours_of_each_cell()
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Level(2, 2, [[0, 1, 2], [3]], [0, 1]));

        // An L of three cells: (0,0) anchor, (1,0) right of it, (0,1) above it.
        var piece = run.Ctrl.boxRootWidgets[0];
        // Joins the names of the active segments in the order the cell keeps them, so the expected
        // strings below fix that order too.
        string Shown(int cell) => string.Join(",", piece.SubBoxWidgets[cell].Outlines
            .Where(o => o.Entity.ActiveSelf)
            .Select(o => o.SpriteRenderer!.Sprite!.Name.Replace("Sprites/Widgets/outline_", "")));

        // The anchor has neighbours on its right and above, which leaves the bottom and left
        // edges. The cell diagonally between those neighbours, (1,1), belongs to the other piece,
        // so the inner corner is drawn as well.
        Assert.Equal("bottom,left,inner_top_right", Shown(0));
        // Only the left side is open, towards the anchor; the cell above belongs to the other
        // piece and still counts as an edge.
        Assert.Equal("top,bottom,right", Shown(1));
        Assert.Equal("top,left,right", Shown(2));
    }
}
