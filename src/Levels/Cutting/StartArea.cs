namespace Tangloom.Levels.Cutting;

/// <summary>One candidate start-area grid: columns, rows and cell size.</summary>
public readonly record struct StartArea(int Width, int Height, float Size)
{
    /// <summary>The square set's candidates, smallest first, as the layout tries them.</summary>
    public static readonly StartArea[] Candidates =
    [
        new(18, 8, 0.66f),
        new(21, 10, 0.6f),
        new(25, 14, 0.5f),
    ];

    /// <summary>The triangle set's candidates.</summary>
    public static readonly StartArea[] TriangleCandidates =
    [
        new(24, 6, 1.0f),
        new(27, 7, 0.85f),
        new(34, 8, 0.73f),
    ];

    /// <summary>The hexagon set's candidates: each as wide and tall as the square ones in the tray.</summary>
    public static readonly StartArea[] HexagonCandidates =
    [
        new(20, 8, 0.76f),
        new(23, 9, 0.68f),
        new(28, 11, 0.56f),
    ];

    public static StartArea[] For(CellShape shape) => shape switch
    {
        CellShape.Triangle => TriangleCandidates,
        CellShape.Hexagon => HexagonCandidates,
        _ => Candidates,
    };

    public override string ToString() => $"{Width}x{Height}";
}
