using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The mapping of an orthographic view: the world rectangle around <see cref="Center"/>
/// (half extents <see cref="HalfSize"/>, Y up) onto the screen rectangle <see cref="Viewport"/> (Y down).
/// </summary>
public readonly record struct ViewTransform(Vector2 Center, Vector2 HalfSize, Rect Viewport)
{
    public static ViewTransform Create(Vector2 center, float orthographicSize, Rect viewport)
    {
        var aspect = viewport.Height > 0f ? viewport.Width / viewport.Height : 1f;
        return new ViewTransform(center, new Vector2(orthographicSize * aspect, orthographicSize), viewport);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var x = Viewport.X + ((world.X - (Center.X - HalfSize.X)) / (2f * HalfSize.X) * Viewport.Width);
        var y = Viewport.Y + (((Center.Y + HalfSize.Y) - world.Y) / (2f * HalfSize.Y) * Viewport.Height);
        return new Vector2(x, y);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var x = (Center.X - HalfSize.X) + ((screen.X - Viewport.X) / Viewport.Width * 2f * HalfSize.X);
        var y = (Center.Y + HalfSize.Y) - ((screen.Y - Viewport.Y) / Viewport.Height * 2f * HalfSize.Y);
        return new Vector2(x, y);
    }

    /// <summary>World rectangle seen by the view (min corner and size).</summary>
    public Rect WorldRect => new(Center.X - HalfSize.X, Center.Y - HalfSize.Y, HalfSize.X * 2f, HalfSize.Y * 2f);
}
