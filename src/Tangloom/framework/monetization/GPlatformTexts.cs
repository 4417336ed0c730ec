using System.Globalization;
using Tangloom.Platform.Text;

namespace Kestrune;

/// <summary>The game's tables as the stand-ins' text source: the store's sheet and the house ads speak the game's language.</summary>
public sealed class GPlatformTexts : ITextSource
{
    public static readonly GPlatformTexts Instance = new();

    private GPlatformTexts()
    {
    }

    public CultureInfo Culture => GText.Culture;

    public string Get(string key) => GText.Get(key);

    public string Plural(string key, long count) => GText.Plural(key, count);
}
