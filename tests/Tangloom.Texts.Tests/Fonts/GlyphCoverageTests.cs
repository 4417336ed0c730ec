/*
 * Applies a language, reads the string tables, and compares their characters with the global set
 * in FontLibrary.Glyphs. It then assigns that set to a chain of shipped faces to see which ones
 * get any characters. Language and glyph set are process-wide state, so the class belongs to the
 * "Engine" collection and Dispose returns to the neutral language.
 */
using Kestrune;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Fonts;

/// <summary>
/// Every character a language's tables can show is in the glyph set the fonts load for it and
/// in one of the faces the game ships, and the CJK faces are only loaded for what needs them.
/// </summary>
[Collection("Engine")]
public sealed class GlyphCoverageTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(Content.RepoPaths.Resources, ShippedAssets.FontFolder);

    /// <summary>
    /// The second value is the only face expected beyond Noto Sans; empty means Noto Sans must
    /// cover the language alone.
    /// </summary>
    public static TheoryData<string, string> Cases() => new()
    {
        { "en", "" }, { "de", "" }, { "fr", "" }, { "es", "" }, { "it", "" }, { "pt-BR", "" }, { "pl", "" }, { "ru", "" },
        { "pseudo", "brackets" }, { "ja", "ja" }, { "zh-Hans", "zh-Hans" },
    };

    public void Dispose() => GLanguage.Apply(GText.Neutral);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_language_loads_every_character_of_its_tables_from_the_faces_it_needs(string language, string extraFace)
    {
        GLanguage.Apply(language);
        var glyphs = FontLibrary.Glyphs;
        var tables = Tables.StringTables.Read();
        var missing = new SortedSet<char>();
        foreach (var languages in tables.Values)
        {
            // The pseudo language has no texts of its own: the neutral ones are read and turned
            // into pseudo text below. A table without the language counts as empty.
            foreach (var text in (languages.GetValueOrDefault(language == GText.Pseudo ? GText.Neutral : language) ?? []).Values)
            {
                foreach (var c in language == GText.Pseudo ? PseudoText.From(text) : text)
                {
                    // Control characters such as line breaks draw nothing, so they need no glyph.
                    if (c >= ' ' && !glyphs.Contains(c))
                    {
                        missing.Add(c);
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "not in the glyph set: " + string.Concat(missing));

        // The chain as the window builds it: Noto Sans, then the extra faces in the language's order.
        var faces = ShippedAssets.Window.Fallbacks!;
        // Distinct keeps first occurrences: preferred faces lead, and the remaining fallbacks
        // follow in shipped order.
        var order = GLanguage.PreferredFaces(language).Concat(faces.Select(f => f.Name)).Distinct().ToList();
        var chain = new List<FontFaceInfo?> { FontFaceInfo.Read(Path.Combine(Fonts, "NotoSans-Regular.ttf")) };
        chain.AddRange(order.Select(n => FontFaceInfo.Read(Path.Combine(Content.RepoPaths.Resources, faces.Single(f => f.Name == n).Regular))));
        Assert.All(chain, Assert.NotNull);
        var wanted = glyphs.ToArray();
        var plan = FacePlan.Assign(chain, wanted);
        var drawn = plan.Sum(p => p.Count);
        // The plan has one list of code points per face, so a smaller total means some character
        // found no face.
        Assert.True(drawn == wanted.Length, "no shipped face has: " + string.Concat(wanted.Except(plan.SelectMany(p => p)).Select(char.ConvertFromUtf32)));
        // plan[0] belongs to Noto Sans, which order leaves out, hence the shift by one.
        var loaded = order.Where((name, i) => plan[i + 1].Count > 0).ToList();
        Assert.Equal(extraFace.Length == 0 ? [] : [extraFace], loaded);
    }

    [Fact]
    public void A_character_first_laid_out_joins_the_glyph_set_once()
    {
        GLanguage.Apply("de");
        var before = FontLibrary.Glyphs.Revision;
        FontLibrary.Glyphs.Require("Teich");
        // German already loaded these letters, so nothing is added and the revision stays.
        Assert.Equal(before, FontLibrary.Glyphs.Revision);
        FontLibrary.Glyphs.Require("池の写真");
        FontLibrary.Glyphs.Require("池の写真");
        Assert.Equal(before + 1, FontLibrary.Glyphs.Revision);
        Assert.True(FontLibrary.Glyphs.Contains('池'));
    }
}
