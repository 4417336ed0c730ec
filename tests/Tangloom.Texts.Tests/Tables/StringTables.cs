using System.Text.RegularExpressions;
using System.Xml.Linq;
using Kestrune;

namespace Tangloom.Tests.Tables;

/// <summary>The string tables as written in the source (src/Tangloom/texts): table, then language, then key and text.</summary>
internal static partial class StringTables
{
    public static readonly string[] PluralForms = [PluralRules.One, PluralRules.Few, PluralRules.Many, PluralRules.Other];

    public static string Folder => Path.Combine(Content.RepoPaths.Resources, "..", "texts");

    public static string Source => Path.Combine(Content.RepoPaths.Resources, "..", "..");

    /// <summary>Every table's texts per language ("en" is the neutral table).</summary>
    public static Dictionary<string, Dictionary<string, Dictionary<string, string>>> Read()
    {
        var tables = new Dictionary<string, Dictionary<string, Dictionary<string, string>>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Folder, "*.resx"))
        {
            var parts = Path.GetFileNameWithoutExtension(file).Split('.', 2);
            var language = parts.Length == 1 ? GText.Neutral : parts[1];
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var data in XDocument.Load(file).Root!.Elements("data"))
            {
                Assert.True(texts.TryAdd((string)data.Attribute("name")!, (string?)data.Element("value") ?? string.Empty), $"{file}: {data.Attribute("name")} twice");
            }

            if (!tables.TryGetValue(parts[0], out var languages))
            {
                tables[parts[0]] = languages = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
            }

            languages[language] = texts;
        }

        return tables;
    }

    /// <summary>A plural key's group ("common.coins" for "common.coins.few"), or null for a key of its own.</summary>
    public static string? PluralGroup(string key)
    {
        var dot = key.LastIndexOf('.');
        return dot > 0 && PluralForms.Contains(key[(dot + 1)..]) ? key[..dot] : null;
    }

    /// <summary>What a translation must keep: placeholders, tags and line breaks, in order of kind.</summary>
    public static string Markers(string text)
        => string.Join(" ", Marker().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|<[^>]+>|\n")]
    private static partial Regex Marker();
}
