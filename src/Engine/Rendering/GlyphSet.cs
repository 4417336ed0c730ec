namespace Tangloom.Engine.Rendering;

/// <summary>
/// The characters the fonts must hold: printable ASCII and the ellipsis always, the texts the
/// game named for its current language, and every other character a label has laid out since
/// (a player's own picture name, say). A window backend loads glyphs for these only and loads
/// again when <see cref="Revision"/> moves, so a new character costs one load when it is first
/// seen, never one per frame. <see cref="Preferred"/> names, in order, the extra faces the
/// language wants first for what the main face lacks.
/// </summary>
public sealed class GlyphSet
{
    private readonly HashSet<int> _codepoints = new();

    public GlyphSet() => Reset(string.Empty, []);

    /// <summary>Moves whenever a character joins the set or the set is named afresh.</summary>
    public int Revision { get; private set; }

    public IReadOnlyList<string> Preferred { get; private set; } = [];

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Starts the set again from ASCII and the characters of <paramref name="texts"/>.</summary>
    public void Reset(string texts, IReadOnlyList<string> preferred)
    {
        _codepoints.Clear();
        for (var c = 32; c < 127; c++)
        {
            _codepoints.Add(c);
        }

        _codepoints.Add('…');
        Preferred = preferred;
        Add(texts);
        Revision++;
    }

    /// <summary>Takes in the characters of <paramref name="text"/> the set lacks; allocates only when one is new.</summary>
    public void Require(string text)
    {
        if (Add(text))
        {
            Revision++;
        }
    }

    /// <summary>The characters, in order.</summary>
    public int[] ToArray()
    {
        var all = new int[_codepoints.Count];
        _codepoints.CopyTo(all);
        Array.Sort(all);
        return all;
    }

    private bool Add(string text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            if (cp >= 32 && !char.IsSurrogate((char)Math.Min(cp, 0xFFFF)) && _codepoints.Add(cp))
            {
                added = true;
            }
        }

        return added;
    }
}
