/*
 * Turns a size-and-shape spec into a playable grid level by rejection: each attempt either passes
 * every check or returns null, and the next attempt starts afresh. An attempt sizes a rectangle,
 * then Carve, Partition and Assemble run in that order over one shared state array, each relying
 * on the marks the previous step left. Cells are indexed x + y * w, and only Assemble translates
 * them to the final grid. The steps also share one random generator, so adding, removing or
 * reordering a draw changes the levels that existing seeds give.
 */
using Tangloom.LevelForge.Model;
using Tangloom.LevelForge.Util;

namespace Tangloom.LevelForge.Levels;

/// <summary>
/// Makes a level from a spec and a seed: a board rectangle with cells cut from its edge
/// (staying connected), split into connected pieces by growing them from the tightest
/// corner, optional obstacles, a shuffled start order, and the start-area fit test.
/// Attempts that miss the spec are retried with a derived generator, so the seed alone
/// decides the result.
/// </summary>
public static class LevelGenerator
{
    private const int MaxAttempts = 20000;
    /// <summary>
    /// Limits the board before any frame; a frame adds a cell on both sides, so the final grid can
    /// reach 14.
    /// </summary>
    private const int MaxSide = 12;
    /// <summary>
    /// Checked only while a piece grows. A copied piece keeps within it because moving a shape
    /// leaves its box the same size.
    /// </summary>
    private const int MaxPieceSpan = 5;

    /// <summary>
    /// The key is stored in the level and named in the error but feeds no random draw, so two keys
    /// with the same spec and seed get the same layout.
    /// </summary>
    public static GeneratedLevel Generate(LevelSpec spec, string key, int seed)
    {
        var root = new ForgeRandom(ForgeRandom.Mix((uint)seed, 0x1E7E1));
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var result = TryGenerate(spec, key, seed, root.Fork((ulong)attempt));
            if (result is not null)
            {
                return result;
            }
        }

        throw new InvalidOperationException($"No level for {key} after {MaxAttempts} attempts: {spec}");
    }

    private static GeneratedLevel? TryGenerate(LevelSpec spec, string key, int seed, ForgeRandom rng)
    {
        var n = spec.Pieces;
        var wanted = 0;
        for (var i = 0; i < n; i++)
        {
            wanted += rng.Range(spec.MinPiece, spec.MaxPiece);
        }

        // The rectangle is enlarged so that about the wanted cells remain after carving. With
        // wanted 30, carve 0.25 and aspect 1, rectArea is 40, w is 6 and h is 7, so 12 of the 42
        // cells are cut.
        var carve = spec.Carve <= 0 ? 0 : spec.Carve * rng.Float(0.5f, 1.2f);
        var rectArea = wanted / (1 - carve);
        var aspect = rng.Float(0.8f, 1.5f);
        var w = Math.Clamp((int)Math.Round(Math.Sqrt(rectArea * aspect)), 2, MaxSide);
        var h = Math.Clamp((int)Math.Ceiling(rectArea / w), 2, MaxSide);
        // Without carving the whole rectangle is used, so rounding can move the area off the
        // wanted count: 10 wanted cells at aspect 1 give 3 x 4 = 12.
        var area = carve <= 0 ? w * h : Math.Min(wanted, w * h);
        // No split into n pieces of allowed size can add up to an area outside these bounds, so
        // the attempt ends before the costlier steps.
        if (area < n * spec.MinPiece || area > n * spec.MaxPiece)
        {
            return null;
        }

        // state: -2 outside the board, -1 board cell not yet in a piece, k = piece k.
        var state = new int[w * h];
        Array.Fill(state, -1);
        if (!Carve(state, w, h, w * h - area, rng))
        {
            return null;
        }

        var pieces = Partition(state, w, h, spec, rng);
        if (pieces is null || ShapeKey.CountDuplicates(pieces, w) > spec.MaxDuplicates)
        {
            return null;
        }

        return Assemble(state, w, h, pieces, spec, key, seed, rng);
    }

    /// <summary>
    /// Changes cells from -1 to -2 one at a time. A cut must lie on the rectangle's edge or beside
    /// an earlier cut, so cuts can eat inward but never form an enclosed hole. On false the state
    /// stays partly carved, and the caller drops it.
    /// </summary>
    private static bool Carve(int[] state, int w, int h, int remove, ForgeRandom rng)
    {
        var candidates = new List<int>();
        var notch = new List<int>();
        for (var done = 0; done < remove; done++)
        {
            candidates.Clear();
            notch.Clear();
            for (var c = 0; c < state.Length; c++)
            {
                if (state[c] != -1)
                {
                    continue;
                }

                var x = c % w;
                var y = c / w;
                var nearCut = IsState(state, w, h, x - 1, y, -2) || IsState(state, w, h, x + 1, y, -2)
                    || IsState(state, w, h, x, y - 1, -2) || IsState(state, w, h, x, y + 1, -2);
                var onEdge = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                if (nearCut)
                {
                    notch.Add(c);
                }

                if (nearCut || onEdge)
                {
                    candidates.Add(c);
                }
            }

            var tried = 0;
            while (true)
            {
                // Draws may repeat a cell, so twelve failures in a row end the attempt without
                // proving that no cut was possible.
                if (++tried > 12)
                {
                    return false;
                }

                // Favouring cells beside earlier cuts deepens notches instead of scattering single
                // bites. In the first round notch is empty, and the chance is not even drawn.
                var pool = notch.Count > 0 && rng.Chance(0.6) ? notch : candidates;
                var cell = pool[rng.Next(pool.Count)];
                state[cell] = -2;
                if (BoardConnected(state, w))
                {
                    break;
                }

                state[cell] = -1;
            }
        }

        return true;
    }

    /// <summary>
    /// Positions off the grid match no value, so the outside of the rectangle counts neither as a
    /// cut nor as free, and x cannot wrap into the next row.
    /// </summary>
    private static bool IsState(int[] state, int w, int h, int x, int y, int value) =>
        x >= 0 && y >= 0 && x < w && y < h && state[x + y * w] == value;

    private static bool BoardConnected(int[] state, int w)
    {
        var cells = new List<int>();
        for (var c = 0; c < state.Length; c++)
        {
            if (state[c] != -2)
            {
                cells.Add(c);
            }
        }

        return CellSet.IsConnected(cells, w);
    }

    /// <summary>
    /// Fills the board one piece at a time without backtracking: a dead end returns null and costs
    /// the whole attempt. A piece's number in state equals its position in the returned list.
    /// </summary>
    private static List<int[]>? Partition(int[] state, int w, int h, LevelSpec spec, ForgeRandom rng)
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
                return pieces.Count == spec.Pieces ? pieces : null;
            }

            var left = spec.Pieces - pieces.Count;
            // The remaining pieces must be able to absorb exactly the free cells; 3 pieces of 2 to
            // 4 cells need between 6 and 12.
            if (left <= 0 || free.Count < left * spec.MinPiece || free.Count > left * spec.MaxPiece)
            {
                return null;
            }

            var target = (int)Math.Round(free.Count / (double)left) + rng.Range(-1, 1);
            target = Math.Clamp(target, spec.MinPiece, spec.MaxPiece);
            // Keeps the rest divisible among the later pieces. With 14 free cells, 3 pieces left
            // and sizes 3 to 5, this piece needs at least 14 - 10 = 4. For the last piece both
            // bounds equal free.Count, so it aims for everything left.
            target = Math.Clamp(target, free.Count - (left - 1) * spec.MaxPiece, free.Count - (left - 1) * spec.MinPiece);

            // Start where the free cells are tightest, so no corner is left stranded.
            var best = int.MaxValue;
            var starts = new List<int>();
            foreach (var c in free)
            {
                var k = FreeNeighbours(state, w, h, c);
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
            if (pieces.Count > 0 && rng.Chance(spec.RepeatChance) && TryCopy(state, w, h, pieces[rng.Next(pieces.Count)], start, pieces.Count, piece))
            {
                // A copy has its model's size, not the target, so the rest is checked again for
                // stranded pockets and for more cells than the later pieces can hold. Too few
                // cells is caught at the top of the next round.
                if (RestSplittable(state, w, spec.MinPiece) && free.Count - piece.Count <= (left - 1) * spec.MaxPiece)
                {
                    pieces.Add([.. piece]);
                    continue;
                }

                // TryCopy has already marked these cells, so they are freed before a normal piece
                // grows from the same start.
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
                Frontier(state, w, h, piece, frontier);
                // Growth can stall before the target, hemmed in by other pieces or the span limit;
                // the shorter piece still counts if it reaches MinPiece.
                if (frontier.Count == 0)
                {
                    break;
                }

                int next;
                // Mostly takes the cell with the fewest free neighbours, which fills nooks before
                // they are cut off; the other draws keep outlines varied. Ties lean to later
                // cells: of three equal ones the last wins half the time, the others a quarter
                // each.
                if (rng.Chance(0.6))
                {
                    var low = int.MaxValue;
                    next = frontier[0];
                    foreach (var c in frontier)
                    {
                        var k = FreeNeighbours(state, w, h, c);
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

            if (piece.Count < spec.MinPiece || !RestSplittable(state, w, spec.MinPiece))
            {
                return null;
            }

            pieces.Add([.. piece]);
        }
    }

    /// <summary>Lays the shape of <paramref name="model"/> over free cells so that one of its cells covers <paramref name="start"/>.</summary>
    private static bool TryCopy(int[] state, int w, int h, int[] model, int start, int id, List<int> piece)
    {
        // Tries each model cell in turn as the one landing on start and keeps the first placement
        // that fits, without turning or mirroring. On failure neither state nor piece has been
        // touched.
        foreach (var pivot in model)
        {
            var dx = start % w - pivot % w;
            var dy = start / w - pivot / w;
            var fits = true;
            foreach (var c in model)
            {
                var x = c % w + dx;
                var y = c / w + dy;
                if (!IsState(state, w, h, x, y, -1))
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
                var cell = c % w + dx + (c / w + dy) * w;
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

    private static int FreeNeighbours(int[] state, int w, int h, int c)
    {
        var x = c % w;
        var y = c / w;
        var k = 0;
        k += IsState(state, w, h, x - 1, y, -1) ? 1 : 0;
        k += IsState(state, w, h, x + 1, y, -1) ? 1 : 0;
        k += IsState(state, w, h, x, y - 1, -1) ? 1 : 0;
        k += IsState(state, w, h, x, y + 1, -1) ? 1 : 0;
        return k;
    }

    private static void Frontier(int[] state, int w, int h, List<int> piece, List<int> frontier)
    {
        frontier.Clear();
        // The box starts inside out, so the first cell sets all four bounds.
        int minX = w, minY = h, maxX = 0, maxY = 0;
        foreach (var c in piece)
        {
            minX = Math.Min(minX, c % w);
            maxX = Math.Max(maxX, c % w);
            minY = Math.Min(minY, c / w);
            maxY = Math.Max(maxY, c / w);
        }

        foreach (var c in piece)
        {
            var x = c % w;
            var y = c / w;
            Consider(x - 1, y);
            Consider(x + 1, y);
            Consider(x, y - 1);
            Consider(x, y + 1);
        }

        void Consider(int x, int y)
        {
            if (!IsState(state, w, h, x, y, -1))
            {
                return;
            }

            var spanX = Math.Max(maxX, x) - Math.Min(minX, x) + 1;
            var spanY = Math.Max(maxY, y) - Math.Min(minY, y) + 1;
            var cell = x + y * w;
            // A piece over columns 2 to 5 may take column 6 (span 5), but one over 2 to 6 may not
            // take 7. Skipping cells already listed keeps a random pick even among them.
            if (spanX <= MaxPieceSpan && spanY <= MaxPieceSpan && !frontier.Contains(cell))
            {
                frontier.Add(cell);
            }
        }
    }

    /// <summary>Every group of free cells left is big enough to be at least one piece.</summary>
    private static bool RestSplittable(int[] state, int w, int minPiece)
    {
        // Peels off one connected group at a time, starting from its lowest index. No free cells
        // at all passes, which lets the last piece through.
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
            var group = CellSet.Reach(free, free.Min(), w);
            if (group.Count < minPiece)
            {
                return false;
            }

            free.ExceptWith(group);
        }

        return true;
    }

    private static GeneratedLevel? Assemble(int[] state, int w, int h, List<int[]> pieces, LevelSpec spec, string key, int seed, ForgeRandom rng)
    {
        // Carving can empty whole outer rows or columns, so the box is measured again from the
        // cells that belong to pieces.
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
        var hasCuts = bw * bh > pieces.Sum(p => p.Length);
        var obstacles = rng.Chance(spec.ObstacleChance);
        // A full rectangle has no gaps for obstacles, so it needs the one-cell frame; a board with
        // cuts gets the frame only sometimes.
        var frame = obstacles && (!hasCuts || rng.Chance(0.4));
        var margin = frame ? 1 : 0;
        var width = bw + 2 * margin;
        var height = bh + 2 * margin;

        // Moves a cell from the carving rectangle to the final grid. With w 6, minX 1, minY 0,
        // margin 1 and width 7, cell 8 at (2, 1) lands at (2, 2), index 16.
        int ToGrid(int local) => (local % w - minX + margin) + (local / w - minY + margin) * width;

        var levels = new IntArrayFile[pieces.Count];
        var board = new bool[width * height];
        for (var k = 0; k < pieces.Count; k++)
        {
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
                // Every empty cell touching the board by a side or corner becomes an obstacle;
                // gaps farther away stay empty.
                if (!board[c] && TouchesBoard(board, width, height, c))
                {
                    hinder.Add(c);
                }
            }
        }

        var index = Enumerable.Range(0, pieces.Count).ToList();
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

        // A negative result rejects the attempt. The box starts at (margin, margin) because ToGrid
        // moves its lowest column and row there.
        return StartAreaFit.FirstFittingCandidate(level) < 0 ? null : new GeneratedLevel(level, margin, margin, bw, bh);
    }

    /// <summary>
    /// The scan includes c itself, which makes no difference here as the caller asks only about
    /// cells off the board.
    /// </summary>
    private static bool TouchesBoard(bool[] board, int width, int height, int c)
    {
        var x = c % width;
        var y = c / width;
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
