using System.Collections.Concurrent;
using System.Globalization;
using System.Resources;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Every text a player reads comes from here: string tables (texts/*.resx, a neutral English
/// table and one per language) read through <see cref="ResourceManager"/>. A key names its
/// table before the first dot ("home.play" lives in texts/home.resx), so each area of the game
/// keeps its own table. Numbers and plural forms follow the current language.
/// </summary>
public static class GText
{
    /// <summary>The language code of the neutral tables.</summary>
    public const string Neutral = "en";

    /// <summary>The development language: every text lengthened and accented (see <see cref="PseudoText"/>).</summary>
    public const string Pseudo = "pseudo";

    /// <summary>The languages the game ships, in the order Settings lists them.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "de", "fr", "es", "it", "pt-BR", "pl", "ru", "ja", "zh-Hans"];

    private const string TablePrefix = "Tangloom.texts.";

    // One manager per table, made when a key of that table is first asked for; managers are
    // read-only caches of the embedded tables, so they are kept across runs.
    private static readonly ConcurrentDictionary<string, ResourceManager> Tables = new(StringComparer.Ordinal);

    private static string language = Neutral;
    private static CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    static GText() => StaticReset.Register(typeof(GText), static () =>
    {
        Apply(Neutral);
        Revision = 0;
    });

    /// <summary>The current language's code (one of <see cref="Languages"/>, or <see cref="Pseudo"/>).</summary>
    public static string Language => language;

    /// <summary>The culture numbers, dates and tables are read in.</summary>
    public static CultureInfo Culture => culture;

    /// <summary>Counts every language change, so that a screen can tell its texts are stale.</summary>
    public static int Revision { get; private set; }

    /// <summary>Switches the language; an unknown code falls back to English. Returns the code applied.</summary>
    public static string SetLanguage(string code)
    {
        var applied = Resolve(code) ?? Neutral;
        if (applied != language)
        {
            Apply(applied);
            Revision++;
        }

        return applied;
    }

    /// <summary>
    /// The shipped language a culture or language tag stands for ("de_DE.UTF-8", "pt-BR", "zh-CN",
    /// "pseudo"), or null when the game has none for it.
    /// </summary>
    public static string? Resolve(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return null;
        }

        var tag = code.Trim();
        var cut = tag.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            tag = tag[..cut];
        }

        tag = tag.Replace('_', '-');
        if (string.Equals(tag, Pseudo, StringComparison.OrdinalIgnoreCase))
        {
            return Pseudo;
        }

        var parts = tag.Split('-');
        var primary = parts[0].ToLowerInvariant();
        switch (primary)
        {
            case "pt":
                return "pt-BR";
            case "zh":
                // Simplified Chinese is what the game ships; Traditional regions still read it better than English.
                return "zh-Hans";
            default:
                foreach (var shipped in Languages)
                {
                    if (shipped == primary)
                    {
                        return shipped;
                    }
                }

                return null;
        }
    }

    /// <summary>The text under <paramref name="key"/> in the current language (English where a table lacks it).</summary>
    public static string Get(string key)
    {
        var text = Lookup(key, language == Pseudo ? CultureInfo.InvariantCulture : culture);
        return language == Pseudo ? PseudoText.From(text) : text;
    }

    /// <summary>The text under <paramref name="key"/> with its placeholders filled in the current language's form.</summary>
    public static string Format(string key, params object?[] args) => string.Format(culture, Get(key), args);

    /// <summary>
    /// A text that meets a count: the key's plural form for <paramref name="count"/> in the current
    /// language ("key.one", "key.few", "key.many", "key.other"), with {0} the count written in the language's form.
    /// </summary>
    public static string Plural(string key, long count, params object?[] more)
    {
        var form = PluralRules.Category(language, count);
        var formKey = key + "." + form;
        var pattern = HasIn(formKey, language == Pseudo ? CultureInfo.InvariantCulture : culture) ? Get(formKey) : Get(key + ".other");
        if (more.Length == 0)
        {
            return string.Format(culture, pattern, Number(count));
        }

        var args = new object?[more.Length + 1];
        args[0] = Number(count);
        Array.Copy(more, 0, args, 1, more.Length);
        return string.Format(culture, pattern, args);
    }

    /// <summary>A whole number with the language's group separator ("1,234", "1.234", "1 234").</summary>
    public static string Number(long value) => value.ToString("N0", culture);

    /// <summary>Whether the neutral table has <paramref name="key"/>.</summary>
    public static bool Has(string key) => HasIn(key, CultureInfo.InvariantCulture);

    private static bool HasIn(string key, CultureInfo readIn)
    {
        var (table, ok) = TableOf(key);
        try
        {
            return ok && table.GetString(key, readIn) != null;
        }
        catch (MissingManifestResourceException)
        {
            return false;
        }
    }

    private static string Lookup(string key, CultureInfo readIn)
    {
        var (table, ok) = TableOf(key);
        string? text = null;
        if (ok)
        {
            try
            {
                text = table.GetString(key, readIn);
            }
            catch (MissingManifestResourceException)
            {
                text = null;
            }
        }

        // A missing key shows itself on screen rather than a blank; the table tests keep this from shipping.
        return text ?? "[" + key + "]";
    }

    private static (ResourceManager Table, bool Ok) TableOf(string key)
    {
        var dot = key.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0)
        {
            return (null!, false);
        }

        var name = key[..dot];
        var table = Tables.GetOrAdd(name, static n => new ResourceManager(TablePrefix + n, typeof(GText).Assembly));
        return (table, true);
    }

    private static void Apply(string code)
    {
        language = code;
        culture = code == Pseudo ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.GetCultureInfo(code == Neutral ? "en-US" : code);
    }
}
