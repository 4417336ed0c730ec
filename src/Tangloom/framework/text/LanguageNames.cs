namespace Kestrune;

/// <summary>
/// Each shipped language's name in that language, as the language choice lists them: the same
/// whatever language is on, so a player can always find their own (they are no table text).
/// </summary>
public static class LanguageNames
{
    public static string Of(string code) => code switch
    {
        "en" => "English",
        "de" => "Deutsch",
        "fr" => "Français",
        "es" => "Español",
        "it" => "Italiano",
        "pt-BR" => "Português (Brasil)",
        "pl" => "Polski",
        "ru" => "Русский",
        "ja" => "日本語",
        "zh-Hans" => "简体中文",
        GText.Pseudo => "Pseudo",
        _ => code,
    };

    /// <summary>Every language name: their characters are loaded with any language's.</summary>
    public static string All()
    {
        var all = new System.Text.StringBuilder();
        foreach (var code in GText.Languages)
        {
            all.Append(Of(code));
        }

        return all.ToString();
    }
}
