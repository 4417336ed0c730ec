namespace Kestrune;

/// <summary>
/// An object that saves itself. Register it during initialize; <see cref="Load"/> is called
/// once, in pre-start. Set <see cref="DataChanged"/> after a change: the next save clears it
/// and then calls <see cref="Save"/>, which writes every field, changed or not.
/// </summary>
public interface ISaveData
{
    bool DataChanged { get; set; }

    /// <summary>Reads the fields, supplying a default for every key (a first run has none).</summary>
    void Load(ISaveHandler handler);

    void Save(ISaveHandler handler);
}
