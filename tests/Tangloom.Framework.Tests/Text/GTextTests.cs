/*
 * Checks the path from a system language tag to displayed text: Resolve picks a shipped language,
 * PluralRules picks the form for a count, and GText looks up and formats the text. The current
 * language is static state, so tests that change it share the "Engine" collection and Dispose sets
 * it back to neutral.
 */
using Kestrune;
using Xunit;

namespace Tangloom.Framework.Tests.Text;

[Collection("Engine")]
public sealed class GTextTests : IDisposable
{
    public void Dispose() => GText.SetLanguage(GText.Neutral);

    /// <summary>
    /// Encoding and modifier suffixes are dropped, pt-PT is served by pt-BR, and a tag with no
    /// match gives null.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("zh_CN.UTF-8", "zh-Hans")]
    [InlineData("ja_JP@euro", "ja")]
    [InlineData("C", null)]
    [InlineData("sv_SE", null)]
    [InlineData("", null)]
    [InlineData("pseudo", "pseudo")]
    public void Resolve_maps_system_tags_to_shipped_languages(string tag, string? expected) =>
        Assert.Equal(expected, GText.Resolve(tag));

    /// <summary>
    /// Polish and Russian go by the last digits: 22 is "few" but 13 is "many", and in Russian 21 is
    /// "one" but 11 is not.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "one")]
    [InlineData("en", 0, "other")]
    [InlineData("fr", 0, "one")]
    [InlineData("pt-BR", 1, "one")]
    [InlineData("pl", 1, "one")]
    [InlineData("pl", 3, "few")]
    [InlineData("pl", 13, "many")]
    [InlineData("pl", 22, "few")]
    [InlineData("pl", 25, "many")]
    [InlineData("ru", 21, "one")]
    [InlineData("ru", 11, "many")]
    [InlineData("ru", 104, "few")]
    [InlineData("ja", 1, "other")]
    public void Plural_forms_follow_each_language(string language, long count, string form) =>
        Assert.Equal(form, PluralRules.Category(language, count));

    [Theory]
    [InlineData("en", 1234, "1,234 coins")]
    [InlineData("de", 1234, "1.234 Münzen")]
    [InlineData("ru", 21, "21 монета")]
    [InlineData("ru", 5, "5 монет")]
    [InlineData("ja", 1, "1コイン")]
    public void Counts_read_in_the_current_language(string language, long count, string expected)
    {
        GText.SetLanguage(language);
        Assert.Equal(expected, GText.Plural("common.coins", count));
    }

    [Fact]
    public void A_language_reads_its_own_table_and_pseudo_keeps_placeholders()
    {
        GText.SetLanguage("it");
        Assert.Equal("Chiudi", GText.Get("common.close"));
        GText.SetLanguage(GText.Pseudo);
        var text = GText.Plural("common.coins", 3);
        Assert.True(PseudoText.IsPseudo(text), text);
        // The number must survive the pseudo transformation.
        Assert.Contains("3", text, StringComparison.Ordinal);
        GText.SetLanguage(GText.Neutral);
        // A missing key comes back in brackets instead of throwing.
        Assert.Equal("[common.nothing]", GText.Get("common.nothing"));
    }
}
