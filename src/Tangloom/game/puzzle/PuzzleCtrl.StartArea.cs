using Tangloom.Engine.Core;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace StateGame;

/// <summary>Choosing the start-area grid: the portrait strip's fixed candidates, or cells made for a fitted frame's tray.</summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>
    /// The start-area grid: the grid set's candidates in the portrait strip, the first that
    /// takes every piece (the last one when none does); in a fitted frame the first of the
    /// grids made for the tray's rectangle that the level library finds every piece fits.
    /// </summary>
    private void ChooseStartArea()
    {
        var set = BlocksCoordinate.coordinate;
        if (!Frame.IsFitted)
        {
            foreach (var candidate in set.vaildInitCoordinates)
            {
                set.initCoordinate.width = candidate.width;
                set.initCoordinate.height = candidate.height;
                set.initCoordinate.size = candidate.size;
                if (IsValidInitPosition())
                {
                    return;
                }
            }

            ScrollingStartArea();
            return;
        }

        var shape = CellShapeOf(GameMode.gameMode);
        var candidates = StartArea.ForTray(shape, Frame.TraySize.X, Frame.TraySize.Y, Board.size * PuzzleFrame.TrayCellToBoard, PuzzleFrame.TrayPadding);
        if (candidates.Length == 0)
        {
            candidates = [StartArea.Within(shape, Frame.TraySize.X, Frame.TraySize.Y, Board.size * PuzzleFrame.TrayCellToBoard)];
        }

        var k = StartAreaFit.FirstFittingCandidate(FileOf(currentlevel!), candidates, shape);
        var chosen = candidates[k >= 0 ? k : candidates.Length - 1];
        set.initCoordinate.width = chosen.Width;
        set.initCoordinate.height = chosen.Height;
        set.initCoordinate.size = chosen.Size;

        // The library's fit is strict; the last grid often still takes every piece, and a shipped level keeps its tray still.
        if (k < 0 && !IsValidInitPosition())
        {
            ScrollingStartArea();
        }
    }

    /// <summary>
    /// More pieces than the tray holds: a start area as wide as the tray, with cells no smaller
    /// than can be grabbed (and no larger than leaves the columns the cut was checked for), as
    /// many rows tall as the pieces need; it scrolls (<see cref="SetUpTrayScroll"/>). Keeps the
    /// grid chosen so far when even that does not take a piece.
    /// </summary>
    private void ScrollingStartArea()
    {
        var shape = CellShapeOf(GameMode.gameMode);
        var tray = Frame.TraySize;
        var size = MathF.Max(Board.size * PuzzleFrame.TrayCellToBoard, TrayCellPixels / PixelsPerUnit());
        var least = PictureCut.ScrollColumns(shape);
        var area = StartArea.Within(shape, tray.X - (2f * PuzzleFrame.TrayPadding * size), tray.Y - (2f * PuzzleFrame.TrayPadding * size), size);
        for (var i = 0; i < 40 && area.Width < least; i++)
        {
            size *= StartArea.TrayStep;
            area = StartArea.Within(shape, tray.X - (2f * PuzzleFrame.TrayPadding * size), tray.Y - (2f * PuzzleFrame.TrayPadding * size), size);
        }

        var rows = StartAreaFit.RowsNeeded(FileOf(currentlevel!), area.Width, shape);
        if (rows < 0)
        {
            Log.Error($"PuzzleCtrl - the pieces of {currentlevel!.Key} do not fit a start area {area.Width} cells wide");
            return;
        }

        var set = BlocksCoordinate.coordinate;
        set.initCoordinate.width = area.Width;
        set.initCoordinate.height = Math.Max(rows, area.Height);
        set.initCoordinate.size = size;
    }

    private static CellShape CellShapeOf(GameType type) => type switch
    {
        GameType.TRIANGLE => CellShape.Triangle,
        GameType.HEXA => CellShape.Hexagon,
        _ => CellShape.Square,
    };

    private static LevelDefinitionFile FileOf(LevelDefinition level)
    {
        var pieces = new IntArrayFile[level.Levels.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new IntArrayFile { Array = level.Levels[i].Array };
        }

        return new LevelDefinitionFile { Width = level.Width, Height = level.Height, Blockcount = level.Blockcount, Levels = pieces, Index = level.Index, Hinder = level.Hinder };
    }

    /// <summary>Whether every piece, in start order, finds a first fit in the start-area grid in use. Reuses its scratch list.</summary>
    public bool IsValidInitPosition()
    {
        var level = currentlevel;
        if (level == null)
        {
            return false;
        }

        FillGrid(_scratch, InitGrid);
        foreach (var k in level.Index)
        {
            vaildInitPosition.SetData(level.Levels[k].Array, k);
            var p = vaildInitPosition.PixBlockPosition(_scratch);
            if (p.X == -100 && p.Y == -100)
            {
                return false;
            }

            vaildInitPosition.SetInitValidPosition(_scratch, p, true);
        }

        return true;
    }

    public Point PixBlockPosition(BoxRootWidgetHandler widget)
        => Placement.PixBlockPosition(initInfos, widget.Points, widget.BoxWidgets.Count > 0 ? widget.BoxWidgets[0].isUp : true, InitGrid);
}
