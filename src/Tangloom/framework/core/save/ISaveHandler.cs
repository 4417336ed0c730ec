namespace Kestrune;

/// <summary>
/// One typed key-value store. Reads see every value written before, committed or not;
/// <see cref="CommitSave"/> writes the whole store to its file. Each key has one type.
/// </summary>
public interface ISaveHandler
{
    /// <summary>True when a value was written since the last successful commit.</summary>
    bool DataChanged { get; }

    bool HasKey(string key);

    T Load<T>(string key, T defaultValue);

    void Save<T>(string key, T value);

    /// <summary>Removes <paramref name="key"/> and its value; the store counts as changed only when the key was there.</summary>
    void DeleteKey(string key);

    void CommitSave();
}
