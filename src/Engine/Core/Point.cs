namespace Tangloom.Engine.Core;

/// <summary>A pair of 32-bit integers: a cell of a grid, a pixel, a count pair.</summary>
public readonly record struct Point(int X, int Y)
{
    public static readonly Point Zero = new(0, 0);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X}, {Y})";
}
