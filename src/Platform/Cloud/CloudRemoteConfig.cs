using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Cloud;

/// <summary>
/// Remote values on a desktop. The server is a JSON object of key to value, read from the
/// file given on the command line or from "remote-config.json" in the data folder. A fetch
/// reads it on a worker thread; <see cref="Activate"/> makes the fetched values current.
/// A missing file fetches nothing; a malformed, huge or endless file fails the fetch (the data
/// folder's own file is set aside, the command line's is reported); a value whose JSON type
/// does not suit its key's default is left out, so the key keeps its default. Each problem
/// is logged with the file and what was wrong. Any thread.
/// </summary>
public sealed class CloudRemoteConfig
{
    public const string FileName = "remote-config.json";

    /// <summary>Largest file read; the same bound as a download.</summary>
    public const int MaxBytes = OutsideFile.LargeMaxBytes;

    private readonly CloudPlatform _platform;
    private readonly string? _explicitPath;
    private readonly object _gate = new();
    private Dictionary<string, object> _defaults = new();
    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement> _active = new();
    private FetchInfo _info;

    internal CloudRemoteConfig(CloudPlatform platform, string? explicitPath)
    {
        _platform = platform;
        _explicitPath = explicitPath;
    }

    public string FilePath => _explicitPath ?? _platform.DataFile(FileName);

    public FetchInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        lock (_gate)
        {
            _defaults = new Dictionary<string, object>(defaults);
        }
    }

    /// <summary>Reads the server's values on a worker thread; the task completes once <see cref="Info"/> tells how it went.</summary>
    public Task FetchAsync() => Task.Run(Fetch);

    /// <summary>Makes the last fetched values current; false when there was nothing new.</summary>
    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched == null)
            {
                return false;
            }

            _active = _fetched;
            _fetched = null;
            return true;
        }
    }

    public CloudConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote))
            {
                return new CloudConfigValue(remote, ValueSource.Remote);
            }

            return _defaults.TryGetValue(key, out var value)
                ? new CloudConfigValue(value, ValueSource.Default)
                : new CloudConfigValue(null, ValueSource.Static);
        }
    }

    private static string? Mismatch(object expected, JsonElement value) => expected switch
    {
        string => null,
        bool when value.ValueKind is JsonValueKind.True or JsonValueKind.False => null,
        bool => "true or false",
        int or long when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _) => null,
        int or long => "a whole number",
        float or double when value.ValueKind == JsonValueKind.Number => null,
        float or double => "a number",
        _ => null,
    };

    private void Fetch()
    {
        var path = FilePath;
        var now = _platform.Time.GetUtcNow();
        var bytes = OutsideFile.Read(path, MaxBytes, out var problem);
        if (bytes == null && problem == null)
        {
            if (_explicitPath != null)
            {
                Log.Warning("CloudRemoteConfig - " + path + " does not exist; every value keeps its default");
            }

            Finish(new Dictionary<string, JsonElement>(), new FetchInfo(FetchStatus.Success, default, now));
            return;
        }

        JsonElement root = default;
        if (bytes != null)
        {
            try
            {
                using var document = JsonDocument.Parse(bytes);
                root = document.RootElement.Clone();
                if (root.ValueKind != JsonValueKind.Object)
                {
                    problem = "it must hold a JSON object of key to value, not " + root.ValueKind;
                }
            }
            catch (JsonException e)
            {
                problem = e.Message;
            }
        }

        if (problem != null)
        {
            Unreadable(path, problem, now);
            return;
        }

        Dictionary<string, object> defaults;
        lock (_gate)
        {
            defaults = _defaults;
        }

        var fetched = new Dictionary<string, JsonElement>();
        var index = 0;
        foreach (var property in root.EnumerateObject())
        {
            index++;
            string name;
            try
            {
                name = property.Name;
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    // Text that cannot be decoded must fail here, not later on the main thread.
                    _ = property.Value.GetString();
                }
            }
            catch (InvalidOperationException e)
            {
                Log.Warning("CloudRemoteConfig - " + path + "\n\tvalue #" + index + " is not valid text; it is left out\n\t" + e.Message);
                continue;
            }

            if (defaults.TryGetValue(name, out var expected) && Mismatch(expected, property.Value) is { } wanted)
            {
                Log.Warning("CloudRemoteConfig - " + path + "\n\t\"" + name + "\" should be " + wanted + ", not " + property.Value.GetRawText() + "; it keeps its default");
                continue;
            }

            fetched[name] = property.Value;
        }

        Finish(fetched, new FetchInfo(FetchStatus.Success, default, now));
    }

    /// <summary>
    /// A file that cannot be used fails the fetch. The data folder's own file is set aside (a
    /// later good one can take its place); a file named on the command line is the player's
    /// own and is only reported.
    /// </summary>
    private void Unreadable(string path, string problem, DateTimeOffset now)
    {
        Log.Warning("CloudRemoteConfig - " + path + " cannot be read; every value keeps its default\n\t" + problem);
        if (_explicitPath == null)
        {
            OutsideFile.SetAside(path, problem, "CloudRemoteConfig", _platform.Time, "remote-config file");
        }
        else if (!Log.Enabled)
        {
            Console.Error.WriteLine("CloudRemoteConfig - " + path + " cannot be read; every value keeps its default\n\t" + problem);
        }

        Finish(null, new FetchInfo(FetchStatus.Failure, FetchFailureReason.Error, now));
    }

    private void Finish(Dictionary<string, JsonElement>? fetched, FetchInfo info)
    {
        lock (_gate)
        {
            if (fetched != null)
            {
                _fetched = fetched;
            }

            _info = info;
        }
    }
}
