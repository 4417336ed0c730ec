using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Prefs;

namespace Kestrune;

/// <summary>
/// Puts a language on: the tables and number forms (<see cref="GText"/>) and the characters
/// the fonts hold, with the CJK face the language reads best in first (Japanese and Chinese
/// draw some ideographs differently; Latin languages load none unless a text shown needs one).
/// </summary>
public static class GLanguage
{
    public static string Apply(string code)
    {
        var applied = GText.SetLanguage(code);
        FontLibrary.Glyphs.Reset(TextGlyphs.For(applied), PreferredFaces(applied));
        return applied;
    }

    /// <summary>
    /// The player's choice in Settings: kept in the preferences (it wins over the desktop's at
    /// the next start), put on, and the house banner drawn again in it. The screens are built
    /// again by the caller.
    /// </summary>
    public static void Choose(GameEngine engine, string code)
    {
        LanguageChoice.Keep(new Preferences(engine.DataPath), code);
        Apply(code);
        AdNetwork.Current?.RebuildBanner();
    }

    /// <summary>The fallback faces (named as the game ships them) a language wants first.</summary>
    public static IReadOnlyList<string> PreferredFaces(string language) => language switch
    {
        "ja" => ["ja", "zh-Hans"],
        "zh-Hans" => ["zh-Hans", "ja"],
        _ => [],
    };
}
