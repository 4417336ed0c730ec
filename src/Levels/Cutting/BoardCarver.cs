/*
 * Notches a rectangular board by turning -1 cells of the caller's state array into -2, one at a
 * time. Carve draws a cell at random, marks it and lets BoardConnected judge the result; a cut
 * that splits the board is undone and another is drawn. The array is changed in place, and a false
 * return leaves the cuts made so far, so the caller has to drop it.
 */
namespace Tangloom.Levels.Cutting;

/// <summary>
/// Cuts cells from a board rectangle's edge, preferring cells next to earlier cuts so the
/// outline gets notches rather than scattered bites, and never splitting the board.
/// State per cell: -2 cut away, -1 board.
/// </summary>
public static class BoardCarver
{
    public static bool Carve(int[] state, int w, int h, int remove, SeededRandom rng, CellShape shape = CellShape.Square)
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
                var nearCut = GridCells.CountSides(state, w, h, x, y, -2, shape) > 0;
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
                // The lists are not rebuilt between tries, so a cell that failed can be drawn
                // again and uses up one of the twelve.
                if (++tried > 12)
                {
                    return false;
                }

                // Notch cells are candidates too, so their real share is above 0.6.
                var pool = notch.Count > 0 && rng.Chance(0.6) ? notch : candidates;
                var cell = pool[rng.Next(pool.Count)];
                state[cell] = -2;
                if (BoardConnected(state, w, shape))
                {
                    break;
                }

                state[cell] = -1;
            }
        }

        return true;
    }

    private static bool BoardConnected(int[] state, int w, CellShape shape)
    {
        var cells = new List<int>();
        for (var c = 0; c < state.Length; c++)
        {
            if (state[c] != -2)
            {
                cells.Add(c);
            }
        }

        // An empty set counts as unconnected, so the last board cell is never cut.
        return CellSet.IsConnected(cells, w, shape);
    }
}
