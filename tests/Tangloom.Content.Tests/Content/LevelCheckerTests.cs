/*
 * Tests the level checker on one valid fixture and on copies that each carry a named fault, and
 * tests the choice of start area at its capacity limits. BrokenLevels supplies a fault name with
 * the field and message expected for it, and Break turns that name into a level. The two must use
 * identical names, because Break throws on one it does not know.
 */
using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;
using Tangloom.LevelForge.Levels;
using Tangloom.Levels.Cutting;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

public sealed class LevelCheckerTests
{
    /// <summary>
    /// The last column is only a fragment of the message, so rewording elsewhere in the message
    /// does not break a row.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels() => new()
    {
        { "overlapping pieces", "Levels[1].Array", "overlaps piece 0" },
        { "disconnected piece", "Levels[2].Array", "not connected" },
        { "wrong Blockcount", "Blockcount", "Levels holds 3" },
        { "cell outside the grid", "Levels[1].Array", "outside" },
        { "single-cell piece", "Levels[1].Array", "has 1 cells" },
        { "obstacle on a piece", "Hinder", "belongs to piece" },
        { "Index repeats a piece", "Index", "twice" },
        { "Index too short", "Index", "2 entries for 3 pieces" },
        { "board in two parts", "Levels", "not one connected region" },
        { "Levels null in the file", "Levels", "holds no piece" },
        { "a null piece entry", "Levels[1].Array", "has 0 cells" },
        { "does not fit any start area", "Index", "do not fit any start area" },
    };

    [Fact]
    public void The_valid_fixture_passes_and_reports_its_board_box()
    {
        var problems = new List<Problem>();
        var box = LevelChecker.Check(LevelFixtures.Valid(), "L.json", problems);

        Assert.Empty(problems);
        // The fixture fills columns and rows 0 to 2, so the closing 3, 3 is not the last cell's
        // position.
        Assert.Equal(new BoardBox(0, 0, 3, 3), box);
    }

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_reported_by_file_and_field(string fault, string field, string message)
    {
        var problems = new List<Problem>();
        var box = LevelChecker.Check(Break(fault), "Game/Packs/P/L.json", problems);

        // A fault yields no box. The expected problem only has to be among those reported, since
        // one change can break several rules at once.
        Assert.Null(box);
        Assert.Contains(problems, p => p.File == "Game/Packs/P/L.json" && p.Field == field && p.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counts sit on both sides of each capacity: 8 squares fill candidate 0, 9 and 10 need
    /// candidate 1, 11 to 18 need candidate 2, and 19 fit none, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(18, 2)]
    [InlineData(19, -1)]
    public void Start_area_candidate_is_the_first_that_holds_every_piece_one_cell_apart(int squares, int candidate)
    {
        Assert.Equal(candidate, StartAreaFit.FirstFittingCandidate(LevelFixtures.Squares(squares)));
    }

    private static LevelDefinitionFile Break(string fault)
    {
        // Built afresh for each call; the with expressions then copy it and replace only the
        // fields named.
        var v = LevelFixtures.Valid();
        // On the 3 x 3 grid cell = x + 3y. Cell 1 already belongs to piece 0, hence the overlap;
        // 4, 6 and 8 touch only at corners; 9 is one past the last cell; obstacle 4 lies on piece
        // 2. The board in two parts widens the grid to 4, so cells 0, 1, 4, 5 fill columns 0 and
        // 1, cells 3 and 7 lie in column 3, and the empty column 2 separates them, while three
        // pieces keep Blockcount and Index valid.
        return fault switch
        {
            "overlapping pieces" => v with { Levels = [v.Levels[0], LevelFixtures.Piece(1, 2, 5), v.Levels[2]] },
            "disconnected piece" => v with { Levels = [v.Levels[0], v.Levels[1], LevelFixtures.Piece(4, 6, 8)] },
            "wrong Blockcount" => v with { Blockcount = 2 },
            "cell outside the grid" => v with { Levels = [v.Levels[0], LevelFixtures.Piece(2, 5, 9), v.Levels[2]] },
            "single-cell piece" => v with { Levels = [v.Levels[0], LevelFixtures.Piece(2), v.Levels[2]] },
            "obstacle on a piece" => v with { Hinder = [4] },
            "Index repeats a piece" => v with { Index = [0, 0, 1] },
            "Index too short" => v with { Index = [0, 1] },
            "board in two parts" => v with
            {
                Width = 4,
                Levels = [LevelFixtures.Piece(0, 1), LevelFixtures.Piece(4, 5), LevelFixtures.Piece(3, 7)],
            },
            "Levels null in the file" => v with { Levels = null! },
            "a null piece entry" => v with { Levels = [v.Levels[0], null!, v.Levels[2]] },
            "does not fit any start area" => LevelFixtures.Squares(19),
            _ => throw new ArgumentException(fault),
        };
    }
}
