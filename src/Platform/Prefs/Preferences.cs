using System.Text.Json;
using Tangloom.Platform.Json;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Prefs;

/// <summary>
/// The device's own small key-value preferences, apart from the save stores: integers in
/// "prefs.json" of the data folder, written whole and atomically on every change. A file
/// that cannot be read is moved aside (".unreadable-&lt;UTC time&gt;"), reported, and the
/// preferences start empty; a value that is not a whole number is left out the same way.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    public const string UnreadableSuffix = SaveFile.UnreadableMarker;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    public Preferences(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Read();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved when these were read; null if none was.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Keeps the value; a file that cannot be written is reported and the value lasts this run.</summary>
    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        try
        {
            AtomicFile.Write(FilePath, stream => JsonSerializer.Serialize(stream, _ints, PlatformJson.Default.DictionaryStringInt32));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreReport.Problem($"Preferences - not written\n\tfile:{FilePath}\n\terror:{e.Message}");
        }
    }

    private void Read()
    {
        var bytes = OutsideFile.Read(FilePath, OutsideFile.SmallMaxBytes, out var problem);
        if (bytes != null)
        {
            problem = Parse(bytes);
        }

        if (problem != null)
        {
            _ints.Clear();
            SetAsidePath = OutsideFile.SetAside(FilePath, problem, "Preferences");
        }
    }

    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the document is not an object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                {
                    return $"'{property.Name}' is not a whole number";
                }

                _ints[property.Name] = value;
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }
}
