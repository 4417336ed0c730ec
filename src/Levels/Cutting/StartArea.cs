namespace Tangloom.Levels.Cutting;

/// <summary>One candidate start-area grid of the square set: columns, rows and cell size.</summary>
public readonly record struct StartArea(int Width, int Height, float Size)
{
    /// <summary>The square set's candidates, smallest first, as the layout tries them.</summary>
    public static readonly StartArea[] Candidates =
    [
        new(18, 8, 0.66f),
        new(21, 10, 0.6f),
        new(25, 14, 0.5f),
    ];
}
