using Tangloom.Platform.Save;

namespace Kestrune;

/// <summary>
/// A store over one save file. The file is read when the handler is made; values live in
/// memory until <see cref="CommitSave"/> writes them whole. A commit that fails keeps the
/// changed mark, so the next save tries again instead of dropping the values.
/// </summary>
public sealed class ES3SaveHandler : ISaveHandler
{
    public ES3SaveHandler(SaveFileSettings settings)
    {
        File = new SaveFile(settings.JsonTypes == null ? settings with { JsonTypes = GSaveGameManager.SaveTypes } : settings);
    }

    public ES3SaveHandler(string fileName)
        : this(new SaveFileSettings(fileName))
    {
    }

    public SaveFile File { get; }

    public bool DataChanged { get; private set; }

    public bool HasKey(string key) => File.KeyExists(key);

    public T Load<T>(string key, T defaultValue) => File.Load(key, defaultValue);

    public void Save<T>(string key, T value)
    {
        DataChanged = true;
        File.Save(key, value);
    }

    public void DeleteKey(string key)
    {
        if (File.DeleteKey(key))
        {
            DataChanged = true;
        }
    }

    public void CommitSave()
    {
        DataChanged = false;
        try
        {
            File.Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DataChanged = true;
            StoreReport.Problem($"ES3SaveHandler - CommitSave failed\n\tfile:{File.FilePath}\n\terror:{e.Message}");
        }
    }
}
