namespace Tangloom.Levels.Model;

/// <summary>The cell indexes of one piece at its solved place; entry 0 is the anchor.</summary>
public sealed record IntArrayFile
{
    public int[] Array { get; init; } = [];
}
