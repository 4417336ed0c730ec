/*
 * Turns a recipe, key and seed into a finished level by drawing random boards until one passes
 * every test. Each attempt sizes a rectangle, has BoardCarver and PieceCutter fill a shared state
 * grid, then lets Assemble move the pieces onto the final grid and add obstacles. A null from
 * either step means the attempt is dropped and the next one starts. Every random choice comes from
 * the attempt's own generator, so adding, removing or reordering a draw changes the levels that
 * existing seeds give.
 */
using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>
/// Makes a level from a recipe and a seed: a board rectangle with cells cut from its edge
/// (staying connected), split into connected pieces by growing them from the tightest
/// corner, optional obstacles, a shuffled start order, and the start-area fit test.
/// Attempts that miss the recipe are retried with a derived generator, so the seed alone
/// decides the result.
/// </summary>
public static class LevelGenerator
{
    private const int MaxAttempts = 20000;

    public static GeneratedLevel Generate(LevelRecipe recipe, string key, int seed)
    {
        var root = new SeededRandom(SeededRandom.Mix((uint)seed, 0x1E7E1));
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            // Fork advances root exactly once per attempt, so an attempt's numbers don't depend on
            // how many draws the earlier ones used.
            var result = TryGenerate(recipe, key, seed, root.Fork((ulong)attempt));
            if (result is not null)
            {
                return result;
            }
        }

        throw new InvalidOperationException($"No level for {key} after {MaxAttempts} attempts: {recipe}");
    }

    private static GeneratedLevel? TryGenerate(LevelRecipe recipe, string key, int seed, SeededRandom rng)
    {
        var n = recipe.Pieces;
        var wanted = 0;
        for (var i = 0; i < n; i++)
        {
            wanted += rng.Range(recipe.MinPiece, recipe.MaxPiece);
        }

        var carve = recipe.Carve <= 0 ? 0 : recipe.Carve * rng.Float(0.5f, 1.2f);
        // Enlarges the rectangle so that about the wanted cells remain after carving: 80 wanted
        // with a carve of 0.2 gives 100.
        var rectArea = wanted / (1 - carve);
        // Columns per row for the board's look: triangles are half a cell wide and hexagons
        // three quarters, both 0.866 of a cell high.
        var aspect = rng.Float(0.8f, 1.5f) * recipe.Shape switch { CellShape.Triangle => 1.732, CellShape.Hexagon => 1.155, _ => 1.0 };
        var maxSide = recipe.Shape == CellShape.Triangle ? 2 * recipe.MaxSide : recipe.MaxSide;
        var w = Math.Clamp((int)Math.Round(Math.Sqrt(rectArea * aspect)), 2, maxSide);
        var h = Math.Clamp((int)Math.Ceiling(rectArea / w), 2, recipe.MaxSide);
        // An uncarved board keeps its whole rectangle, which rounding can make larger than wanted:
        // 50 cells at aspect 1 become 7 x 8 = 56. The test below rejects areas that n pieces
        // within the size limits cannot fill.
        var area = carve <= 0 ? w * h : Math.Min(wanted, w * h);
        if (area < n * recipe.MinPiece || area > n * recipe.MaxPiece)
        {
            return null;
        }

        // state: -2 outside the board, -1 board cell not yet in a piece, k = piece k.
        var state = new int[w * h];
        Array.Fill(state, -1);
        if (!BoardCarver.Carve(state, w, h, w * h - area, rng, recipe.Shape))
        {
            return null;
        }

        var pieces = PieceCutter.Partition(state, w, h, recipe, rng);
        if (pieces is null || ShapeKey.CountDuplicates(pieces, w, recipe.Shape) > recipe.MaxDuplicates)
        {
            return null;
        }

        return Assemble(state, w, h, pieces, recipe, key, seed, rng);
    }

    private static GeneratedLevel? Assemble(int[] state, int w, int h, List<int[]> pieces, LevelRecipe recipe, string key, int seed, SeededRandom rng)
    {
        int minX = w, minY = h, maxX = 0, maxY = 0;
        for (var c = 0; c < state.Length; c++)
        {
            if (state[c] >= 0)
            {
                minX = Math.Min(minX, c % w);
                maxX = Math.Max(maxX, c % w);
                minY = Math.Min(minY, c / w);
                maxY = Math.Max(maxY, c / w);
            }
        }

        var bw = maxX - minX + 1;
        var bh = maxY - minY + 1;
        // The bounding box holds more cells than the pieces cover only when something was cut out
        // of it.
        var hasCuts = bw * bh > pieces.Sum(p => p.Length);
        var obstacles = rng.Chance(recipe.ObstacleChance);
        // Without cut-outs the box has no free cell for an obstacle, so a frame is certain;
        // otherwise it has a 0.4 chance, drawn only in that case.
        var frame = obstacles && (!hasCuts || rng.Chance(0.4));
        var margin = frame ? 1 : 0;
        // Moving the board must keep what touches what: a hexagon column keeps its parity,
        // a triangle its orientation.
        var shiftX = margin - minX;
        var shiftY = margin - minY;
        // An odd shift would flip the parity, so one extra column on the left makes it even. For
        // hexagons with minX 1 and no margin, the shift of -1 becomes 0.
        var pad = recipe.Shape switch
        {
            CellShape.Hexagon => shiftX & 1,
            CellShape.Triangle => (shiftX + shiftY) & 1,
            _ => 0,
        };
        shiftX += pad;
        var width = bw + 2 * margin + pad;
        var height = bh + 2 * margin;

        // Re-indexes a cell from rows of w to rows of width: with w 10, both shifts 1 and width
        // 12, cell 23 at (3, 2) becomes (4, 3), index 40.
        int ToGrid(int local) => (local % w + shiftX) + (local / w + shiftY) * width;

        var levels = new IntArrayFile[pieces.Count];
        var board = new bool[width * height];
        for (var k = 0; k < pieces.Count; k++)
        {
            // Select keeps the cell order, so entry 0 remains the piece's anchor.
            var cells = pieces[k].Select(ToGrid).ToArray();
            levels[k] = new IntArrayFile { Array = cells };
            foreach (var c in cells)
            {
                board[c] = true;
            }
        }

        List<int>? hinder = null;
        if (obstacles)
        {
            hinder = [];
            for (var c = 0; c < board.Length; c++)
            {
                // Only free cells touching the board become obstacles; those deeper in a cut-out
                // stay empty.
                if (!board[c] && TouchesBoard(board, width, height, c, recipe.Shape))
                {
                    hinder.Add(c);
                }
            }
        }

        var index = Enumerable.Range(0, pieces.Count).ToList();
        // The fit test below lays pieces in this order, so the shuffle can decide whether the
        // level is accepted.
        rng.Shuffle(index);
        var level = new LevelDefinitionFile
        {
            Key = key,
            RandomSeed = seed,
            Width = width,
            Height = height,
            Blockcount = pieces.Count,
            Levels = levels,
            Index = [.. index],
            Hinder = hinder is { Count: > 0 } ? [.. hinder] : null,
        };

        if (recipe.ScrollColumns > 0 ? StartAreaFit.RowsNeeded(level, recipe.ScrollColumns, recipe.Shape) < 0 : StartAreaFit.FirstFittingCandidate(level, recipe.Shape) < 0)
        {
            return null;
        }

        // A limit of 0 skips the search; otherwise a board not solved within the limit is
        // rejected.
        if (recipe.MaxSearchNodes > 0 && !Checking.PlacementSearch.Solve(level, recipe.Shape, recipe.MaxSearchNodes).Solved)
        {
            return null;
        }

        return new GeneratedLevel(level, margin + pad, margin, bw, bh);
    }

    /// <summary>
    /// Corner contact counts as touching. Coordinates are checked before indexing, since x = -1
    /// would otherwise read the end of the previous row.
    /// </summary>
    private static bool TouchesBoard(bool[] board, int width, int height, int c, CellShape shape)
    {
        var x = c % width;
        var y = c / width;
        if (shape != CellShape.Square)
        {
            Span<(int X, int Y)> around = stackalloc (int, int)[CellGeometry.MaxAround];
            var n = CellGeometry.Around(shape, x, y, around);
            for (var i = 0; i < n; i++)
            {
                var (ax, ay) = around[i];
                if (ax >= 0 && ay >= 0 && ax < width && ay < height && board[ax + ay * width])
                {
                    return true;
                }
            }

            return false;
        }

        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < width && ny < height && board[nx + ny * width])
                {
                    return true;
                }
            }
        }

        return false;
    }
}
