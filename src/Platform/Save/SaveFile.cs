using System.Globalization;
using System.Text.Json;
using Tangloom.Platform.Json;

namespace Tangloom.Platform.Save;

/// <summary>
/// A typed key-value file held in memory: one JSON document whose keys map to
/// <c>{"type": ..., "value": ...}</c>. The file is read once, when the object is made;
/// loads and saves touch memory only; <see cref="Write"/> writes the whole contents
/// through <see cref="AtomicFile"/>. A file that exists but cannot be read at all is moved
/// aside to "&lt;name&gt;.unreadable-&lt;UTC time&gt;" and reported, and the store starts empty;
/// a file with some unreadable keys is copied aside the same way, reported with the keys
/// it drops, and rewritten with the readable ones. If it cannot even be moved or copied,
/// the store refuses to write over it.
/// </summary>
public sealed class SaveFile
{
    public const string UnreadableMarker = ".unreadable-";

    private readonly Dictionary<string, SaveEntry> _entries = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private readonly JsonSerializerOptions _valueOptions;
    private string? _writeBlocked;
    private bool _copiedForLoad;

    public SaveFile(SaveFileSettings settings)
    {
        FilePath = settings.FullPath;
        _clock = settings.Clock;
        _valueOptions = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = settings.JsonTypes,
        };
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
            KeepCopyOnce(key);
            return defaultValue;
        }

        if (entry.Value is JsonElement json)
        {
            // A type without a contract is the caller's mistake, not the file's: it throws.
            var contract = _valueOptions.For<T>();
            try
            {
                var read = json.Deserialize(contract);
                if (read is System.Collections.IList list && list.Contains(null))
                {
                    // The caller drops the empty records; the file that held them is kept aside first.
                    StoreReport.Problem($"SaveFile - Load\n\tkey:{key}, the list holds null records");
                    KeepCopyOnce(key);
                }

                return read ?? defaultValue;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                // A list of records loses only the records that do not read, as the file loses only its damaged keys.
                var records = typeof(T).IsArray && !typeof(T).GetElementType()!.IsValueType && json.ValueKind == JsonValueKind.Array
                    ? ReadEach(json, typeof(T), key)
                    : null;
                if (records == null)
                {
                    StoreReport.Problem($"SaveFile - Load\n\tkey:{key}, type:{typeof(T).Name}, error:{e.Message}");
                }

                KeepCopyOnce(key);
                return records is T kept ? kept : defaultValue;
            }
        }

        return entry.Value is T value ? value : default!;
    }

    /// <summary>
    /// Reads an array record by record: one that does not read is left null (callers drop
    /// null records) and reported by its place. Null when the element type has no contract.
    /// </summary>
    private Array? ReadEach(JsonElement json, Type arrayType, string key)
    {
        System.Text.Json.Serialization.Metadata.JsonTypeInfo contract;
        try
        {
            contract = _valueOptions.GetTypeInfo(arrayType.GetElementType()!);
        }
        catch (NotSupportedException)
        {
            return null;
        }

        var records = Array.CreateInstanceFromArrayType(arrayType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            try
            {
                records.SetValue(item.Deserialize(contract), index);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                StoreReport.Problem($"SaveFile - Load\n\tkey:{key}, record #{index + 1} dropped, error:{e.Message}");
            }

            index++;
        }

        return records;
    }

    /// <summary>A caller that drops part of a value it read (a record it cannot use) keeps the file as it was first, as a load does.</summary>
    public void KeepCopy(string key) => KeepCopyOnce(key);

    /// <summary>
    /// A value the game cannot use is about to be replaced by its default: the file that
    /// holds it is copied aside first (once per store), so it is never lost unseen.
    /// </summary>
    private void KeepCopyOnce(string key)
    {
        if (_copiedForLoad || SetAsidePath != null || !File.Exists(FilePath))
        {
            return;
        }

        _copiedForLoad = true;
        SetAsidePath = OutsideFile.CopyAside(FilePath, $"key '{key}' cannot be used as the game asks", "SaveFile", _clock, "store file");
    }

    /// <summary>Stores a copy of <paramref name="value"/> in memory; structured values are serialised now, so later changes to them do not leak in.</summary>
    public void Save<T>(string key, T value)
    {
        var type = SaveValueType.Of(typeof(T));
        object? stored = type == SaveValueType.Json ? JsonSerializer.SerializeToElement(value, _valueOptions.For<T>()) : value;
        _entries[key] = new SaveEntry(type, stored);
    }

    /// <summary>Forgets the value under <paramref name="key"/>; false when there was none.</summary>
    public bool DeleteKey(string key) => _entries.Remove(key);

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
        var bytes = OutsideFile.Read(FilePath, OutsideFile.LargeMaxBytes, out var problem);
        if (bytes == null)
        {
            if (problem != null)
            {
                SetAside(problem);
            }

            return;
        }

        var dropped = new List<string>();
        problem = Parse(bytes, dropped);
        if (problem != null)
        {
            _entries.Clear();
            SetAside(problem);
            return;
        }

        if (dropped.Count == 0)
        {
            return;
        }

        // The readable keys stay; the file as it was is kept beside it, then replaced by them.
        SetAsidePath = OutsideFile.CopyAside(FilePath, "dropped keys: " + string.Join("; ", dropped), "SaveFile", _clock, "store file");
        if (SetAsidePath == null)
        {
            _writeBlocked = $"SaveFile - {FilePath} has unreadable keys and could not be copied aside, so it is not overwritten";
            return;
        }

        try
        {
            Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreReport.Problem($"SaveFile - the readable keys could not be written back\n\tfile:{FilePath}\n\terror:{e.Message}");
        }
    }

    /// <summary>Fills the entries; a problem with the whole document is returned, a key that cannot be read is left out and named in <paramref name="dropped"/>.</summary>
    private string? Parse(byte[] bytes, List<string> dropped)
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

            var index = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                index++;
                string name;
                try
                {
                    name = property.Name;
                }
                catch (InvalidOperationException)
                {
                    dropped.Add($"key #{index} is not valid text");
                    continue;
                }

                if (!IsText(name))
                {
                    dropped.Add($"key #{index} is not valid text");
                    continue;
                }

                if (_entries.ContainsKey(name))
                {
                    dropped.Add($"'{name}' appears again (the first is kept)");
                    continue;
                }

                SaveEntry? entry;
                string? problem;
                try
                {
                    entry = SaveValueType.Read(property.Value, out problem);
                }
                catch (InvalidOperationException e)
                {
                    entry = null;
                    problem = "text that is not valid: " + e.Message;
                }

                if (entry == null)
                {
                    dropped.Add($"'{name}' holds {problem}");
                    continue;
                }

                _entries.Add(name, entry.Value);
            }
        }

        return null;
    }

    /// <summary>False for a lone surrogate, which no file can write back as UTF-8.</summary>
    internal static bool IsText(string? value)
    {
        if (value == null)
        {
            return true;
        }

        for (var i = 0; i < value.Length; i++)
        {
            if (char.IsHighSurrogate(value[i]))
            {
                if (i + 1 >= value.Length || !char.IsLowSurrogate(value[i + 1]))
                {
                    return false;
                }

                i++;
            }
            else if (char.IsLowSurrogate(value[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void SetAside(string problem)
    {
        var target = OutsideFile.SetAside(FilePath, problem, "SaveFile", _clock, "store file");
        if (target != null)
        {
            SetAsidePath = target;
            return;
        }

        _writeBlocked = $"SaveFile - {FilePath} could not be read nor moved aside, so it is not overwritten";
    }

}
