/*
 * Moves one integer between a handler and the given key, counting each call, while the test raises
 * DataChanged to ask for a save.
 */
using Kestrune;

namespace Tangloom.Tests.Save;

/// <summary>A save-data object that counts its loads and saves.</summary>
public sealed class SaveProbe(string key, int defaultValue = 7) : ISaveData
{
    public bool DataChanged { get; set; }

    public int Value { get; set; } = -1;

    public int Loads { get; private set; }

    public int Saves { get; private set; }

    public bool ChangeAgainWhileSaving { get; set; }

    public void Load(ISaveHandler handler)
    {
        Loads++;
        Value = handler.Load(key, defaultValue);
    }

    public void Save(ISaveHandler handler)
    {
        Saves++;
        handler.Save(key, Value);
        // Raised after the value is written, so the flag reports a change that this save may have
        // missed.
        if (ChangeAgainWhileSaving)
        {
            DataChanged = true;
        }
    }
}
