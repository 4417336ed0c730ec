using Tangloom.Platform.Prefs;

namespace Kestrune;

/// <summary>
/// The language a player chose in Settings, kept in the device's preferences (which hold whole
/// numbers): each shipped language under a number of its own that never changes, whatever
/// order the list shows. No choice kept means the desktop's language.
/// </summary>
public static class LanguageChoice
{
    public const string PrefsKey = "Language";

    // Append only: a number once given stays that language's in every player's preferences.
    private const string Numbered = "en de fr es it pt-BR pl ru ja zh-Hans";

    /// <summary>The kept choice, or null when there is none (or it names no language this build ships).</summary>
    public static string? Kept(Preferences prefs)
    {
        var numbered = Numbered.Split(' ');
        var number = prefs.GetInt(PrefsKey);
        return number >= 1 && number <= numbered.Length ? numbered[number - 1] : null;
    }

    public static void Keep(Preferences prefs, string language)
    {
        var index = Array.IndexOf(Numbered.Split(' '), language);
        if (index >= 0)
        {
            prefs.SetInt(PrefsKey, index + 1);
        }
    }

    /// <summary>The language a start plays in: the command line's, else the kept choice, else the desktop's.</summary>
    public static string AtStart(string? commandLine, Preferences prefs, Func<string> desktop)
        => commandLine ?? Kept(prefs) ?? desktop();
}
