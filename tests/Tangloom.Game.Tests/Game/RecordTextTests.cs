/*
 * Switches the game's language and compares formatted times, durations and day counts with the
 * exact text expected. The language is global state, so each case sets it before formatting and
 * Dispose puts the neutral one back for the tests that follow.
 */
using Kestrune;
using Tangloom.Game;

namespace Tangloom.Tests.Game;

/// <summary>Times and day counts as a player of each language reads them on the clear panel, the level list and in the statistics.</summary>
[Collection("Engine")]
public sealed class RecordTextTests : IDisposable
{
    public void Dispose() => GText.SetLanguage(GText.Neutral);

    /// <summary>
    /// Tenths are cut, not rounded: 599,999 ms is 9:59,9 and 99 ms is 0:00.0. Minutes never roll
    /// over into hours, so two hours read 120:00,0.
    /// </summary>
    [Theory]
    [InlineData("en", 65_349, "1:05.3")]
    [InlineData("de", 65_349, "1:05,3")]
    [InlineData("ru", 599_999, "9:59,9")]
    [InlineData("pl", 7_200_000, "120:00,0")]
    [InlineData("ja", 65_349, "1:05.3")]
    [InlineData("zh-Hans", 99, "0:00.0")]
    public void Best_times_use_the_languages_decimal_mark(string language, int milliseconds, string expected)
    {
        GText.SetLanguage(language);
        Assert.Equal(expected, LevelRecord.FormatTime(milliseconds));
    }

    /// <summary>
    /// Below an hour the text has minutes and seconds, from an hour on hours and minutes, and the
    /// rest is dropped: 3,725 s is 1 h 2 min 5 s and reads "1 h 02 min".
    /// </summary>
    [Theory]
    [InlineData("en", 3_725_000, "1 h 02 min")]
    [InlineData("en", 185_900, "3 min 05 s")]
    [InlineData("de", 3_725_000, "1 Std. 02 Min.")]
    [InlineData("de", 4_442_400_000, "1.234 Std. 00 Min.")]
    [InlineData("fr", 4_442_400_000, "1\u202F234 h 00 min")]
    [InlineData("ru", 185_900, "3 мин 05 с")]
    [InlineData("pl", 3_725_000, "1 godz. 02 min")]
    [InlineData("ja", 3_725_000, "1時間02分")]
    [InlineData("zh-Hans", 59_000, "0分59秒")]
    public void Play_time_reads_in_hours_and_minutes_in_each_language(string language, long milliseconds, string expected)
    {
        GText.SetLanguage(language);
        Assert.Equal(expected, Durations.Total(milliseconds));
    }

    /// <summary>
    /// The form does not follow size alone: Russian 21 takes the form of 1, while 11 does not.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 day")]
    [InlineData("en", 2, "2 days")]
    [InlineData("fr", 0, "0 jour")]
    [InlineData("pl", 1, "1 dzień")]
    [InlineData("pl", 3, "3 dni")]
    [InlineData("pl", 12, "12 dni")]
    [InlineData("ru", 21, "21 день")]
    [InlineData("ru", 3, "3 дня")]
    [InlineData("ru", 11, "11 дней")]
    [InlineData("ja", 7, "7日")]
    public void Days_in_a_row_take_the_languages_plural_form(string language, long days, string expected)
    {
        GText.SetLanguage(language);
        Assert.Equal(expected, GText.Plural("stats.days", days));
    }
}
