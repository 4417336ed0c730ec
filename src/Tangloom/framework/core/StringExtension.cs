namespace Kestrune;

public static class StringExtension
{
    /// <summary>The text after the last <paramref name="target"/>; empty when it does not occur.</summary>
    public static string SubStringFromLast(this string s, char target)
    {
        var i = s.LastIndexOf(target);
        return i < 0 ? string.Empty : s[(i + 1)..];
    }

    /// <summary>The text before the last <paramref name="target"/>; the whole text when it does not occur.</summary>
    public static string SubStringToLast(this string s, char target)
    {
        var i = s.LastIndexOf(target);
        return i < 0 ? s : s[..i];
    }
}
