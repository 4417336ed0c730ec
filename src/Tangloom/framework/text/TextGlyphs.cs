using System.Collections;
using System.Globalization;
using System.Resources;
using System.Text;

namespace Kestrune;

/// <summary>
/// Every character the string tables can show in a language: its own tables and the neutral
/// ones (which stand in for a key a table lacks), or for the pseudo-language the neutral texts
/// as it writes them. The fonts load these when the language is applied, so a screen opened
/// later finds its glyphs there.
/// </summary>
public static class TextGlyphs
{
    private const string TablePrefix = "Tangloom.texts.";
    private const string TableSuffix = ".resources";

    /// <summary>The tables the game carries, by name ("common", "home"...).</summary>
    public static IReadOnlyList<string> Tables()
    {
        var names = new List<string>();
        foreach (var resource in typeof(GText).Assembly.GetManifestResourceNames())
        {
            if (resource.StartsWith(TablePrefix, StringComparison.Ordinal) && resource.EndsWith(TableSuffix, StringComparison.Ordinal))
            {
                names.Add(resource[TablePrefix.Length..^TableSuffix.Length]);
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Each key of <paramref name="table"/> with its text in <paramref name="language"/>'s own table only (none where it has no table).</summary>
    public static Dictionary<string, string> Texts(string table, string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var manager = new ResourceManager(TablePrefix + table, typeof(GText).Assembly);
        var culture = language == GText.Neutral ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language);
        ResourceSet? set;
        try
        {
            set = manager.GetResourceSet(culture, createIfNotExists: true, tryParents: false);
        }
        catch (MissingManifestResourceException)
        {
            set = null;
        }

        if (set == null)
        {
            return texts;
        }

        foreach (DictionaryEntry entry in set)
        {
            if (entry.Key is string key && entry.Value is string text)
            {
                texts[key] = text;
            }
        }

        return texts;
    }

    public static string For(string language)
    {
        var chars = new HashSet<char>();
        foreach (var table in Tables())
        {
            foreach (var text in Texts(table, GText.Neutral).Values)
            {
                chars.UnionWith(language == GText.Pseudo ? PseudoText.From(text) : text);
            }

            if (language != GText.Neutral && language != GText.Pseudo)
            {
                foreach (var text in Texts(table, language).Values)
                {
                    chars.UnionWith(text);
                }
            }
        }

        var all = new StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            all.Append(c);
        }

        return all.ToString();
    }
}
