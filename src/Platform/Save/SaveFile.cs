using System.Globalization;
using System.Text.Json;

namespace Tangloom.Platform.Save;

/// <summary>
/// A typed key-value file held in memory: one JSON document whose keys map to
/// <c>{"type": ..., "value": ...}</c>. The file is read once, when the object is made;
/// loads and saves touch memory only; <see cref="Write"/> writes the whole contents
/// through <see cref="AtomicFile"/>. A file that exists but cannot be read is moved aside
/// to "&lt;name&gt;.unreadable-&lt;UTC time&gt;" and reported, and the store starts empty;
/// if it cannot even be moved, the store refuses to write over it.
/// </summary>
public sealed class SaveFile
{
    public const string UnreadableMarker = ".unreadable-";

    private static readonly JsonSerializerOptions ValueOptions = new() { IncludeFields = true };

    private readonly Dictionary<string, SaveEntry> _entries = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private string? _writeBlocked;

    public SaveFile(SaveFileSettings settings)
    {
        FilePath = settings.FullPath;
        _clock = settings.Clock;
        if (File.Exists(FilePath))
        {
            ReadFile();
        }
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved when this store was made; null if none was.</summary>
    public string? SetAsidePath { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Called with the temporary file's path just before it replaces the store file (tests use it to cut a commit short).</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    public bool KeyExists(string key) => _entries.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as another type.</summary>
    public T Load<T>(string key, T defaultValue)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            return defaultValue;
        }

        var type = SaveValueType.Of(typeof(T));
        if (entry.Type != type)
        {
            StoreReport.Problem($"SaveFile - Load\n\tkey:{key}, stored:{entry.Type}, asked:{type}");
            return defaultValue;
        }

        if (entry.Value is JsonElement json)
        {
            try
            {
                return json.Deserialize<T>(ValueOptions)!;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                StoreReport.Problem($"SaveFile - Load\n\tkey:{key}, type:{typeof(T).Name}, error:{e.Message}");
                return defaultValue;
            }
        }

        return entry.Value is T value ? value : default!;
    }

    /// <summary>Stores a copy of <paramref name="value"/> in memory; structured values are serialised now, so later changes to them do not leak in.</summary>
    public void Save<T>(string key, T value)
    {
        var type = SaveValueType.Of(typeof(T));
        object? stored = type == SaveValueType.Json ? JsonSerializer.SerializeToElement(value, ValueOptions) : value;
        _entries[key] = new SaveEntry(type, stored);
    }

    /// <summary>Writes the whole store to its file, atomically. Throws <see cref="IOException"/> when it cannot.</summary>
    public void Write()
    {
        if (_writeBlocked != null)
        {
            throw new IOException(_writeBlocked);
        }

        AtomicFile.Write(FilePath, WriteTo, AfterTempWritten);
    }

    private void WriteTo(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, entry) in _entries)
        {
            writer.WritePropertyName(key);
            SaveValueType.Write(writer, entry);
        }

        writer.WriteEndObject();
    }

    private void ReadFile()
    {
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem != null)
        {
            _entries.Clear();
            SetAside(problem);
        }
    }

    private string? Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> text = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
        {
            text = text[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the document is not an object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (_entries.ContainsKey(property.Name))
                {
                    return $"key '{property.Name}' appears twice";
                }

                var entry = SaveValueType.Read(property.Value, out var problem);
                if (entry == null)
                {
                    return $"key '{property.Name}' holds {problem}";
                }

                _entries.Add(property.Name, entry.Value);
            }
        }

        return null;
    }

    private void SetAside(string problem)
    {
        var stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = FilePath + UnreadableMarker + stamp;
        var target = baseName;
        for (var n = 2; File.Exists(target); n++)
        {
            target = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target, overwrite: false);
            SetAsidePath = target;
            StoreReport.Problem($"SaveFile - unreadable store file, starting empty\n\tfile:{FilePath}\n\tkeptAs:{target}\n\treason:{problem}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = $"SaveFile - {FilePath} could not be read nor moved aside, so it is not overwritten ({e.Message})";
            StoreReport.Problem($"SaveFile - unreadable store file, not writing over it\n\tfile:{FilePath}\n\treason:{problem}\n\tmove:{e.Message}");
        }
    }
}
