using System.Globalization;

namespace Kestrune;

/// <summary>
/// The desktop's language, as the game ships it: on Linux and the other Unix desktops the
/// locale variables as programs read them for messages (LANGUAGE's list first, then the first
/// of LC_ALL, LC_MESSAGES and LANG that is set), elsewhere the user's UI language. A language
/// the game does not ship, or the plain "C" locale, gives English.
/// </summary>
public static class SystemLanguage
{
    public static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    public static string Detect(Func<string, string?> variable, CultureInfo uiCulture, bool fromUiCulture)
    {
        if (fromUiCulture)
        {
            return GText.Resolve(uiCulture.Name) is { } ui and not GText.Pseudo ? ui : GText.Neutral;
        }

        // LANGUAGE is a list of preferences ("de:en"); the first the game ships wins.
        foreach (var entry in (variable("LANGUAGE") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (GText.Resolve(entry) is { } listed and not GText.Pseudo)
            {
                return listed;
            }
        }

        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = variable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                // The first one set decides, as it does for every other program.
                return GText.Resolve(value) is { } set and not GText.Pseudo ? set : GText.Neutral;
            }
        }

        return GText.Neutral;
    }
}
