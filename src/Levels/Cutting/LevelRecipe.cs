namespace Tangloom.Levels.Cutting;

/// <summary>What one level should be like; the curve makes these, the generator meets them.</summary>
public sealed record LevelRecipe
{
    public int Pieces { get; init; }

    public int MinPiece { get; init; }

    public int MaxPiece { get; init; }

    /// <summary>Pieces that may repeat the shape of an earlier piece.</summary>
    public int MaxDuplicates { get; init; }

    /// <summary>Chance that a new piece copies the shape of one already cut (similar pieces are harder).</summary>
    public double RepeatChance { get; init; }

    /// <summary>Share of the bounding rectangle cut away from the board's edge (0 = rectangle).</summary>
    public double Carve { get; init; }

    /// <summary>Chance of obstacle cells: filling the cut-outs, or a frame around the board.</summary>
    public double ObstacleChance { get; init; }

    /// <summary>
    /// Most placements <see cref="Checking.PlacementSearch"/> may try before it covers the board
    /// (0: no bound); a board whose shapes mislead far more than its neighbours' is a jump in the curve.
    /// </summary>
    public long MaxSearchNodes { get; init; }

    /// <summary>Most cells along a board side (triangle columns count double): the shipped packs stay small, own pictures go larger.</summary>
    public int MaxSide { get; init; } = 12;

    /// <summary>
    /// 0: the pieces must fit one of the shape's fixed start areas. Otherwise the start area
    /// scrolls: it is this many columns wide and as many rows tall as the pieces need.
    /// </summary>
    public int ScrollColumns { get; init; }

    /// <summary>The cell shape the level is cut on.</summary>
    public CellShape Shape { get; init; } = CellShape.Square;
}
