using Raylib_cs;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// A loaded font: a chain of faces (the main one first, then those that draw what it lacks)
/// and the lookup of which face holds each character's glyph. A face with
/// <see cref="Face.FakeBold"/> draws bold twice, a pixel apart (no bold face was found);
/// <see cref="Face.Shift"/> lowers a face onto the main face's baseline.
/// </summary>
internal sealed class RaylibFontHandle
{
    private readonly Dictionary<int, (int Face, int Glyph)> _glyphs = new();
    private readonly List<Face> _faces = new();

    public RaylibFontHandle(Raylib_cs.Font font, float spacingPerSize, bool fakeBold)
    {
        SpacingPerSize = spacingPerSize;
        Replace([new Face(font, fakeBold, 0f)]);
    }

    /// <summary>The main face.</summary>
    public Raylib_cs.Font Font => _faces[0].Font;

    /// <summary>Extra gap between glyphs as a fraction of the size (the built-in bitmap font needs one).</summary>
    public float SpacingPerSize { get; }

    public bool FakeBold => _faces[0].FakeBold;

    public int FaceCount => _faces.Count;

    public Face FaceAt(int index) => _faces[index];

    /// <summary>Takes <paramref name="faces"/> in place of the loaded ones; the caller unloads the old ones.</summary>
    public void Replace(IReadOnlyList<Face> faces)
    {
        _faces.Clear();
        _faces.AddRange(faces);
        _glyphs.Clear();
        unsafe
        {
            for (var f = 0; f < _faces.Count; f++)
            {
                var font = _faces[f].Font;
                var space = 0;
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    space = font.Glyphs[i].Value == ' ' ? font.Glyphs[i].AdvanceX : space;
                }

                for (var i = 0; i < font.GlyphCount; i++)
                {
                    var glyph = font.Glyphs[i];
                    if (glyph.AdvanceX == 0 && font.Recs[i].Width == 0)
                    {
                        font.Glyphs[i].AdvanceX = BlankAdvance(glyph.Value, space);
                    }

                    _glyphs.TryAdd(glyph.Value, (f, i));
                }
            }
        }

        Fallback = _glyphs.GetValueOrDefault('?', (0, 0));
    }

    public (int Face, int Glyph) Fallback { get; private set; }

    /// <summary>
    /// The advance of a glyph the face loaded with no ink and none: Raylib gives one only to the
    /// plain space, so the no-break spaces that group a number's digits (French, Russian, Polish)
    /// would take no room. A space takes the space's (a thin one half of it); anything else none.
    /// </summary>
    public static int BlankAdvance(int codepoint, int spaceAdvance)
    {
        if (codepoint > char.MaxValue || char.GetUnicodeCategory((char)codepoint) != System.Globalization.UnicodeCategory.SpaceSeparator)
        {
            return 0;
        }

        return codepoint is 0x202F or 0x2009 or 0x200A or 0x2006 ? Math.Max(1, spaceAdvance / 2) : spaceAdvance;
    }

    public (int Face, int Glyph) Lookup(int codepoint) => _glyphs.TryGetValue(codepoint, out var at) ? at : Fallback;

    /// <summary>Horizontal advance in pixels of a glyph at <paramref name="size"/>, spacing included.</summary>
    public unsafe float Advance((int Face, int Glyph) at, float size)
    {
        var font = _faces[at.Face].Font;
        var info = font.Glyphs[at.Glyph];
        var advance = info.AdvanceX != 0 ? info.AdvanceX : font.Recs[at.Glyph].Width;
        return (advance * size / font.BaseSize) + (SpacingPerSize * size);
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

            width += Advance(Lookup(cp), size);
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

    /// <param name="Font">The face's loaded glyphs.</param>
    /// <param name="FakeBold">Bold is this face drawn twice.</param>
    /// <param name="Shift">How far below the line's top, over the main face, this face's glyphs sit, in sizes.</param>
    internal readonly record struct Face(Raylib_cs.Font Font, bool FakeBold, float Shift);
}
