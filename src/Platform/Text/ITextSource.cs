using System.Globalization;

namespace Tangloom.Platform.Text;

/// <summary>
/// Where the stand-ins get the texts they show the player (the store's sheet and listing, the
/// house ads). The platform cannot know the game's tables, so the game hands it a source at
/// start; without one the stand-ins speak English (<see cref="EnglishTexts"/>). Keys are the
/// game's own ("store.sheet.buy"), so one table serves both.
/// </summary>
public interface ITextSource
{
    /// <summary>The culture numbers and prices are written in.</summary>
    CultureInfo Culture { get; }

    /// <summary>The text under <paramref name="key"/>.</summary>
    string Get(string key);

    /// <summary>The plural form of <paramref name="key"/> for <paramref name="count"/>, with {0} the count written in the language's form.</summary>
    string Plural(string key, long count);
}
