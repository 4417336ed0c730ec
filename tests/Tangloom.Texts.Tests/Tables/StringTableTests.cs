/*
 * Checks the string tables against each other and against the source code that uses them.
 * StringTables.Read loads the tables once into a static field, and the tests only read it, so they
 * can run in any order. Each test gathers its findings in a list and asserts at the end, so one
 * run reports them all instead of stopping at the first. StringTables also splits off plural
 * endings and extracts markers, while PluralRules says which forms a language needs.
 */
using System.Text.RegularExpressions;
using Kestrune;

namespace Tangloom.Tests.Tables;

/// <summary>
/// The tables agree across languages: the same keys everywhere (a plural text with the forms its
/// language needs), the same placeholders and tags in every translation, and every key the code
/// names literally is in the neutral tables.
/// </summary>
public sealed partial class StringTableTests
{
    /// <summary>
    /// Nested as table, language, key. Read asserts that no key occurs twice in a file, so a
    /// duplicate fails this initializer and with it the tests that use the field.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> Tables = StringTables.Read();

    public static TheoryData<string> Languages() => new(GText.Languages.Where(l => l != GText.Neutral));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_has_the_neutral_keys_and_no_others(string language)
    {
        var faults = new List<string>();
        foreach (var (table, languages) in Tables)
        {
            if (!languages.TryGetValue(GText.Neutral, out var neutral))
            {
                faults.Add($"{table}: no neutral table");
                continue;
            }

            if (!languages.TryGetValue(language, out var own))
            {
                faults.Add($"{table}.{language}.resx is missing");
                continue;
            }

            // Singles folds plural forms into one entry, since languages may need different forms.
            // A neutral "common.coins.one" and a translated "common.coins.few" both become
            // "common.coins.*" and match here; the forms themselves are checked in the next test.
            var expected = Singles(neutral.Keys).ToHashSet();
            var present = Singles(own.Keys).ToHashSet();
            faults.AddRange(expected.Except(present).Select(k => $"{table}.{language}: {k} is missing"));
            faults.AddRange(present.Except(expected).Select(k => $"{table}.{language}: {k} is not in the neutral table"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_plural_text_has_exactly_the_forms_its_language_needs()
    {
        var faults = new List<string>();
        foreach (var (table, languages) in Tables)
        {
            foreach (var (language, texts) in languages)
            {
                var needed = PluralRules.FormsOf(language);
                // PluralGroup gives null for a key that is not plural, and OfType drops those.
                // Distinct then leaves one check per group instead of one per form.
                foreach (var group in texts.Keys.Select(StringTables.PluralGroup).OfType<string>().Distinct())
                {
                    var forms = StringTables.PluralForms.Where(f => texts.ContainsKey(group + "." + f)).ToList();
                    // SequenceEqual compares order too. The forms found follow PluralForms (one,
                    // few, many, other), so FormsOf has to list its forms in that same order.
                    if (!forms.SequenceEqual(needed))
                    {
                        faults.Add($"{table}.{language}: {group} has {string.Join("/", forms)}, needs {string.Join("/", needed)}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_tags_and_line_breaks()
    {
        var faults = new List<string>();
        foreach (var (table, languages) in Tables)
        {
            // Without a neutral table there is nothing to compare with, so each source below is
            // null and is passed over. The missing table is reported by the key test.
            var neutral = languages.GetValueOrDefault(GText.Neutral) ?? [];
            foreach (var (language, texts) in languages)
            {
                foreach (var (key, text) in texts)
                {
                    // A plural form is matched against the neutral's "other" (a count's text, {0} and all).
                    var source = StringTables.PluralGroup(key) is { } group ? neutral.GetValueOrDefault(group + "." + PluralRules.Other) : neutral.GetValueOrDefault(key);
                    // Markers sorts what it finds, so a translation may reorder: "{0} of {1}" and
                    // "{1} / {0}" both give "{0} {1}". Number and spelling still count, so
                    // "{0:N0}" does not match "{0}". The neutral forms pass through here as well,
                    // each held against their own "other".
                    if (source != null && StringTables.Markers(source) != StringTables.Markers(text))
                    {
                        faults.Add($"{table}.{language}: {key} has [{StringTables.Markers(text)}], the neutral [{StringTables.Markers(source)}]");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_key_the_code_names_is_in_the_neutral_tables()
    {
        // The keys of all neutral tables go into one set, so a key is found whichever table holds
        // it.
        var neutral = Tables.Values.SelectMany(l => l.TryGetValue(GText.Neutral, out var t) ? t.Keys : Enumerable.Empty<string>()).ToHashSet(StringComparer.Ordinal);
        var faults = new List<string>();
        var used = 0;
        foreach (var file in Directory.EnumerateFiles(StringTables.Source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal) || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match m in KeyUse().Matches(File.ReadAllText(file)))
            {
                used++;
                var key = m.Groups["key"].Value;
                // Code names a plural text by its group, so Plural("common.coins") is looked up as
                // "common.coins.other".
                var found = m.Groups["call"].Value == "Plural" ? neutral.Contains(key + "." + PluralRules.Other) : neutral.Contains(key);
                if (!found)
                {
                    faults.Add($"{Path.GetRelativePath(StringTables.Source, file)}: GText.{m.Groups["call"].Value}(\"{key}\") has no neutral text");
                }
            }
        }

        // Guards against passing with nothing checked, as when the source path or the pattern no
        // longer fits.
        Assert.True(used > 0, "no GText call found under " + StringTables.Source);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Singles(IEnumerable<string> keys) => keys.Select(k => StringTables.PluralGroup(k) is { } g ? g + ".*" : k).Distinct();

    /// <summary>
    /// Matches only a plain literal as the first argument, on the same line or the next. Keys from
    /// variables or interpolated strings are not seen by this test.
    /// </summary>
    [GeneratedRegex(@"GText\.(?<call>Get|Format|Plural)\(\s*""(?<key>[^""]+)""")]
    private static partial Regex KeyUse();
}
