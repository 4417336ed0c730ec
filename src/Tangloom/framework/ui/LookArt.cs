/*
 * Builds the interface's basic sprites pixel by pixel and caches them in static fields. Each
 * property first calls Fresh, which empties the cache when the current engine has changed, then
 * draws its sprite only if the field is null. Later reads under the same engine therefore return
 * the same object.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Kestrune;

/// <summary>The look's shapes, drawn in code once per engine: rounded rectangles to slice and the background gradient.</summary>
public static class LookArt
{
    private static GameEngine? _engine;
    private static Sprite? _panel;
    private static Sprite? _button;
    private static Sprite? _gradient;
    private static Sprite? _white;

    /// <summary>
    /// Clears the remembered engine with the sprites, so the next read starts from an empty cache.
    /// </summary>
    static LookArt() => StaticReset.Register(typeof(LookArt), static () =>
    {
        _engine = null;
        _panel = _button = _gradient = _white = null;
    });

    /// <summary>A white rounded rectangle with the panel radius, sliced.</summary>
    public static Sprite PanelSprite
    {
        get
        {
            Fresh();
            return _panel ??= Rounded("look-panel", Look.PanelRadius);
        }
    }

    /// <summary>A white rounded rectangle with the button radius, sliced.</summary>
    public static Sprite ButtonSprite
    {
        get
        {
            Fresh();
            return _button ??= Rounded("look-button", Look.ButtonRadius);
        }
    }

    /// <summary>The background's top-to-bottom gradient, to be stretched.</summary>
    public static Sprite Gradient
    {
        get
        {
            Fresh();
            return _gradient ??= MakeGradient();
        }
    }

    public static Sprite White
    {
        get
        {
            Fresh();
            return _white ??= new Sprite(Texture.Solid("look-white", 1, 1, Color.White), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
        }
    }

    // Textures carry the backend's handles, so a new engine gets new ones.
    private static void Fresh()
    {
        var engine = GameEngine.Current;
        if (_engine != engine)
        {
            _engine = engine;
            _panel = _button = _gradient = _white = null;
        }
    }

    private static Sprite Rounded(string name, float radius)
    {
        // The border must exceed the corner's reach, radius plus one pixel, or slicing would
        // stretch the curve. Radius 36 gives border 40 and size 88, leaving 8 pixels in the middle
        // to stretch.
        var border = (int)MathF.Ceiling(radius) + 4;
        var size = (border * 2) + 8;
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size * 0.5f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - half;
                // Signed distance to a rounded box inset one pixel from the texture's edge:
                // negative inside, positive outside. On a straight side the outermost pixel centre
                // gets 0.5, so alpha 0, and the next one in gets -0.5, so alpha 1; only the
                // corners get partial values, which smooth the curve.
                var q = Vector2.Abs(p) - half + new Vector2(radius + 1f);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                var alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                var o = ((y * size) + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = (byte)(alpha * 255f);
            }
        }

        var texture = new Texture(name, size, size, pixels);
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border));
    }

    private static Sprite MakeGradient()
    {
        const int height = 256;
        var pixels = new byte[4 * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes row 255 reach exactly the bottom colour; the float cast
            // prevents integer division, which would give 0 for every row but the last.
            var c = Color.Lerp(Look.BackgroundTop, Look.BackgroundBottom, y / (float)(height - 1));
            for (var x = 0; x < 4; x++)
            {
                var o = ((y * 4) + x) * 4;
                pixels[o] = c.R8;
                pixels[o + 1] = c.G8;
                pixels[o + 2] = c.B8;
                pixels[o + 3] = 255;
            }
        }

        var texture = new Texture("look-gradient", 4, height, pixels);
        return new Sprite(texture, new Rect(0, 0, 4, height), new Vector2(0.5f, 0.5f), 100f);
    }
}
