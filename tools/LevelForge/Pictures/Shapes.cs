namespace Tangloom.LevelForge.Pictures;

/// <summary>Outlines the sprite painters share.</summary>
public static class Shapes
{
    /// <summary>The corners of a star of <paramref name="points"/> points around (x, y), the inner corners at <paramref name="inner"/> of the radius.</summary>
    public static IReadOnlyList<(float X, float Y)> StarPoints(float x, float y, float r, float inner, int points, float turn)
    {
        var pts = new List<(float, float)>();
        for (var i = 0; i < points * 2; i++)
        {
            var a = turn - MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            pts.Add((x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr));
        }

        return pts;
    }
}
