using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// A typeface as the backend loaded it. Measuring goes through the backend so layout
/// matches what is drawn; without a backend font a fixed approximation is used
/// (headless runs), which keeps layout deterministic.
/// </summary>
public sealed class Font
{
    public Font(string name, Func<string, float, Vector2>? measure = null, object? handle = null)
    {
        Name = name;
        Measurer = measure;
        Handle = handle;
    }

    public string Name { get; }

    public object? Handle { get; }

    public Func<string, float, Vector2>? Measurer { get; }

    /// <summary>Width and height in pixels of one line of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size)
        => Measurer?.Invoke(text, size) ?? new Vector2(ApproximateWidth(text, size), size * 1.2f);

    /// <summary>The approximation's width: 0.55 of the size a character, the whole size for the square CJK ones.</summary>
    public static float ApproximateWidth(string text, float size)
    {
        var wide = 0;
        foreach (var c in text)
        {
            if (IsWide(c))
            {
                wide++;
            }
        }

        return ((text.Length - wide) * size * 0.55f) + (wide * size);
    }

    /// <summary>Characters drawn a full square wide: kana, ideographs, Hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(char c)
        => c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60') or (>= '\uFFE0' and <= '\uFFE6');
}
