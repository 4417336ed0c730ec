using Raylib_cs;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// A loaded font and its glyph lookup. <see cref="FakeBold"/> is set when no bold face was
/// found and bold text is drawn twice, a pixel apart.
/// </summary>
internal sealed class RaylibFontHandle
{
    private readonly Dictionary<int, int> _glyphs = new();

    public RaylibFontHandle(Raylib_cs.Font font, float spacingPerSize, bool fakeBold)
    {
        SpacingPerSize = spacingPerSize;
        FakeBold = fakeBold;
        Replace(font);
    }

    public Raylib_cs.Font Font { get; private set; }

    /// <summary>Extra gap between glyphs as a fraction of the size (the built-in bitmap font needs one).</summary>
    public float SpacingPerSize { get; }

    public bool FakeBold { get; }

    public int FallbackGlyph { get; private set; }

    /// <summary>Takes <paramref name="font"/> in place of the loaded one (the same face at another glyph size); the caller unloads the old one.</summary>
    public void Replace(Raylib_cs.Font font)
    {
        Font = font;
        _glyphs.Clear();
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                _glyphs.TryAdd(font.Glyphs[i].Value, i);
            }
        }

        FallbackGlyph = _glyphs.GetValueOrDefault('?', 0);
    }

    public int GlyphIndex(int codepoint) => _glyphs.TryGetValue(codepoint, out var i) ? i : FallbackGlyph;

    /// <summary>Horizontal advance in pixels of a glyph at <paramref name="size"/>, spacing included.</summary>
    public unsafe float Advance(int glyph, float size)
    {
        var info = Font.Glyphs[glyph];
        var advance = info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
        return (advance * size / Font.BaseSize) + (SpacingPerSize * size);
    }

    /// <summary>Width and height of one line of <paramref name="text"/>, measured as it is drawn.</summary>
    public System.Numerics.Vector2 Measure(string text, float size)
    {
        var width = 0f;
        var any = false;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                continue;
            }

            width += Advance(GlyphIndex(cp), size);
            any = true;
        }

        if (any)
        {
            width -= SpacingPerSize * size;
        }

        return new System.Numerics.Vector2(width, size);
    }

    public static int NextCodepoint(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var cp = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return cp;
        }

        return text[i];
    }
}
