using System.Text.Json;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Prefs;

/// <summary>
/// The device's own small key-value preferences, apart from the save stores: integers in
/// "prefs.json" of the data folder, written whole and atomically on every change. A file
/// that cannot be read is moved aside (".unreadable") and the preferences start empty.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    public const string UnreadableSuffix = ".unreadable";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    public Preferences(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Read();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _ints.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        AtomicFile.Write(FilePath, stream => JsonSerializer.Serialize(stream, _ints));
    }

    private void Read()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var stream = File.OpenRead(FilePath);
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(stream);
            if (values != null)
            {
                foreach (var pair in values)
                {
                    _ints[pair.Key] = pair.Value;
                }
            }
        }
        catch (JsonException)
        {
            _ints.Clear();
            File.Move(FilePath, FilePath + UnreadableSuffix, overwrite: true);
        }
    }
}
