namespace Kestrune;

/// <summary>Which plural form a count takes in each shipped language (the common CLDR rules for whole numbers).</summary>
public static class PluralRules
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The forms a language's tables must give for every plural text.</summary>
    public static IReadOnlyList<string> FormsOf(string language) => language switch
    {
        "pl" or "ru" => [One, Few, Many, Other],
        "ja" or "zh-Hans" => [Other],
        _ => [One, Other],
    };

    public static string Category(string language, long count)
    {
        var n = Math.Abs(count);
        switch (language)
        {
            case "ja":
            case "zh-Hans":
                return Other;
            case "fr":
            case "pt-BR":
                return n <= 1 ? One : Other;
            case "pl":
                if (n == 1)
                {
                    return One;
                }

                return IsFew(n) ? Few : Many;
            case "ru":
                if (n % 10 == 1 && n % 100 != 11)
                {
                    return One;
                }

                return IsFew(n) ? Few : Many;
            default:
                return n == 1 ? One : Other;
        }
    }

    private static bool IsFew(long n) => n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14);
}
