using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Kestrune;

/// <summary>Opens a feedback mail to the game's address, its body telling which build and device it came from.</summary>
public sealed class GButtonContactUs : GButtonLink
{
    public string ProductName { get; set; } = "Tangloom";

    public string Version { get; set; } = GVersion.Number;

    public string Language { get; set; } = SystemLanguage();

    /// <summary>A desktop has no device model; the system and its architecture stand in for it.</summary>
    public string Model { get; set; } = RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;

    /// <summary>Form-style URL escaping, then every "+" as "%20", so mail clients show spaces as spaces.</summary>
    public static string EscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && !Equals(culture, CultureInfo.InvariantCulture))
        {
            culture = culture.Parent;
        }

        return Equals(culture, CultureInfo.InvariantCulture) ? "Unknown" : culture.EnglishName;
    }

    public override string GetLink()
    {
        var subject = EscapeURL(GTemplateDefine.FEEDBACK_SUBJECT);
        var body = EscapeURL(string.Format(CultureInfo.InvariantCulture, GTemplateDefine.FEEDBACK_BODY_FORMAT, ProductName, Version, Language, Model));
        return "mailto:" + GTemplateDefine.LINK_FEEDBACK_MAIL + "?subject=" + subject + "&body=" + body;
    }
}
