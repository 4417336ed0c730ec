using SkiaSharp;

namespace Tangloom.LevelForge.Pictures.Illustration;

/// <summary>Paths every picture set builds from plain numbers.</summary>
public static class PathShapes
{
    /// <summary>A closed polygon through x, y pairs (a last unpaired number is ignored).</summary>
    public static SKPath Polygon(ReadOnlySpan<float> xy)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path.Detach();
    }
}
