/*
 * Divides the free cells of a state array among pieces, one piece per round of Partition's loop. A
 * round picks a start cell in a tight spot, then either lays a copy of an earlier piece there with
 * TryCopy or grows a new one cell by cell from the list that Frontier rebuilds. RestSplittable
 * then checks what is left. Cells are marked with the piece's index in the result list as they are
 * taken, so the helpers read the current state; a null return leaves the array partly filled.
 */
namespace Tangloom.Levels.Cutting;

/// <summary>
/// Splits a board into a given number of connected pieces: each piece grows from the free
/// cell with the fewest free neighbours (so no corner is stranded), sometimes copying an
/// earlier piece's shape; any leftover group too small for a piece fails the attempt.
/// State per cell: -2 outside, -1 free, k = piece k.
/// </summary>
public static class PieceCutter
{
    /// <summary>
    /// The limit holds for the columns and the rows of a growing piece's bounding box, which rules
    /// out long thin pieces.
    /// </summary>
    private const int MaxPieceSpan = 5;

    public static List<int[]>? Partition(int[] state, int w, int h, LevelRecipe recipe, SeededRandom rng)
    {
        var pieces = new List<int[]>();
        var free = new List<int>();
        var piece = new List<int>();
        var frontier = new List<int>();
        while (true)
        {
            free.Clear();
            for (var c = 0; c < state.Length; c++)
            {
                if (state[c] == -1)
                {
                    free.Add(c);
                }
            }

            if (free.Count == 0)
            {
                return pieces.Count == recipe.Pieces ? pieces : null;
            }

            var left = recipe.Pieces - pieces.Count;
            // Gives up early when the remaining pieces cannot add up to the free cells. Passing
            // this also ensures that the two clamps below overlap, so the target stays between
            // MinPiece and MaxPiece.
            if (left <= 0 || free.Count < left * recipe.MinPiece || free.Count > left * recipe.MaxPiece)
            {
                return null;
            }

            var target = (int)Math.Round(free.Count / (double)left) + rng.Range(-1, 1);
            target = Math.Clamp(target, recipe.MinPiece, recipe.MaxPiece);
            // Leaves the later pieces a total they can reach. With 9 cells free, 2 pieces left and
            // sizes 3 to 5, the average 4.5 rounds to 4 and the draw gives 3 to 5; this clamp to 4
            // to 6 turns a 3 into a 4, as the last piece could not take 6 cells. For the last
            // piece both limits equal the free count.
            target = Math.Clamp(target, free.Count - (left - 1) * recipe.MaxPiece, free.Count - (left - 1) * recipe.MinPiece);

            // Start where the free cells are tightest, so no corner is left stranded.
            var best = int.MaxValue;
            var starts = new List<int>();
            foreach (var c in free)
            {
                var k = FreeNeighbours(state, w, h, c, recipe.Shape);
                if (k < best)
                {
                    best = k;
                    starts.Clear();
                }

                if (k == best)
                {
                    starts.Add(c);
                }
            }

            piece.Clear();
            var start = starts[rng.Next(starts.Count)];
            if (pieces.Count > 0 && rng.Chance(recipe.RepeatChance) && TryCopy(state, w, h, pieces[rng.Next(pieces.Count)], start, pieces.Count, piece, recipe.Shape))
            {
                // A copy has its model's size, not the target, so the rest is tested against the
                // upper limit here; too few cells left over is caught at the top of the next
                // round.
                if (RestSplittable(state, w, recipe.MinPiece, recipe.Shape) && free.Count - piece.Count <= (left - 1) * recipe.MaxPiece)
                {
                    pieces.Add([.. piece]);
                    continue;
                }

                // A rejected copy is taken off the board again, and the round goes on to grow a
                // piece from the same start cell.
                foreach (var c in piece)
                {
                    state[c] = -1;
                }

                piece.Clear();
            }

            piece.Add(start);
            state[piece[0]] = pieces.Count;
            while (piece.Count < target)
            {
                Frontier(state, w, h, piece, frontier, recipe.Shape);
                if (frontier.Count == 0)
                {
                    break;
                }

                int next;
                // Mostly takes the cell with the fewest free neighbours, which would be the
                // easiest to strand; the other draws keep the shapes varied.
                if (rng.Chance(0.6))
                {
                    var low = int.MaxValue;
                    next = frontier[0];
                    foreach (var c in frontier)
                    {
                        var k = FreeNeighbours(state, w, h, c, recipe.Shape);
                        if (k < low || (k == low && rng.Chance(0.5)))
                        {
                            low = k;
                            next = c;
                        }
                    }
                }
                else
                {
                    next = frontier[rng.Next(frontier.Count)];
                }

                state[next] = pieces.Count;
                piece.Add(next);
            }

            // Growth can stop short of the target when the frontier runs out, which is accepted
            // down to MinPiece. Nothing is taken back here: a bad rest fails the whole partition.
            if (piece.Count < recipe.MinPiece || !RestSplittable(state, w, recipe.MinPiece, recipe.Shape))
            {
                return null;
            }

            pieces.Add([.. piece]);
        }
    }

    /// <summary>Lays the shape of <paramref name="model"/> over free cells so that one of its cells covers <paramref name="start"/>.</summary>
    private static bool TryCopy(int[] state, int w, int h, int[] model, int start, int id, List<int> piece, CellShape shape)
    {
        // Tries each model cell in turn as the one that lands on start and takes the first
        // position where all cells are free. Shapes are only moved, not turned or mirrored. State
        // and piece stay untouched until a position fits, so a false return needs no clean-up.
        foreach (var pivot in model)
        {
            if (!CellGeometry.AnchorFits(shape, pivot % w, pivot / w, start % w, start / w))
            {
                continue;
            }

            var fits = true;
            foreach (var c in model)
            {
                var (x, y) = CellGeometry.Translate(shape, c % w, c / w, pivot % w, pivot / w, start % w, start / w);
                if (!GridCells.IsState(state, w, h, x, y, -1))
                {
                    fits = false;
                    break;
                }
            }

            if (!fits)
            {
                continue;
            }

            // The covering cell goes first, as a grown piece starts from its start cell.
            piece.Add(start);
            foreach (var c in model)
            {
                var (x, y) = CellGeometry.Translate(shape, c % w, c / w, pivot % w, pivot / w, start % w, start / w);
                var cell = x + y * w;
                if (cell != start)
                {
                    piece.Add(cell);
                }
            }

            foreach (var c in piece)
            {
                state[c] = id;
            }

            return true;
        }

        return false;
    }

    private static int FreeNeighbours(int[] state, int w, int h, int c, CellShape shape)
        => GridCells.CountSides(state, w, h, c % w, c / w, -1, shape);

    private static void Frontier(int[] state, int w, int h, List<int> piece, List<int> frontier, CellShape shape)
    {
        frontier.Clear();
        int minX = w, minY = h, maxX = 0, maxY = 0;
        foreach (var c in piece)
        {
            minX = Math.Min(minX, c % w);
            maxX = Math.Max(maxX, c % w);
            minY = Math.Min(minY, c / w);
            maxY = Math.Max(maxY, c / w);
        }

        Span<(int X, int Y)> sides = stackalloc (int, int)[6];
        foreach (var c in piece)
        {
            var n = CellGeometry.Sides(shape, c % w, c / w, sides);
            for (var i = 0; i < n; i++)
            {
                Consider(sides[i].X, sides[i].Y);
            }
        }

        void Consider(int x, int y)
        {
            if (!GridCells.IsState(state, w, h, x, y, -1))
            {
                return;
            }

            var spanX = Math.Max(maxX, x) - Math.Min(minX, x) + 1;
            var spanY = Math.Max(maxY, y) - Math.Min(minY, y) + 1;
            var cell = x + y * w;
            // With a piece in columns 2 to 6, a cell in column 7 would make the span 6 and is
            // refused. The Contains test lists a cell that touches several piece cells once, so it
            // gets no extra weight in the random pick.
            if (spanX <= MaxPieceSpan && spanY <= MaxPieceSpan && !frontier.Contains(cell))
            {
                frontier.Add(cell);
            }
        }
    }

    /// <summary>Every group of free cells left is big enough to be at least one piece.</summary>
    private static bool RestSplittable(int[] state, int w, int minPiece, CellShape shape)
    {
        var free = new HashSet<int>();
        for (var c = 0; c < state.Length; c++)
        {
            if (state[c] == -1)
            {
                free.Add(c);
            }
        }

        while (free.Count > 0)
        {
            // Removes one connected group per pass. With a minPiece of 3, a cut-off pair of cells
            // fails the test at once; with no free cells left the loop is skipped and the answer
            // is true.
            var group = CellSet.Reach(free, free.Min(), w, shape);
            if (group.Count < minPiece)
            {
                return false;
            }

            free.ExceptWith(group);
        }

        return true;
    }
}
