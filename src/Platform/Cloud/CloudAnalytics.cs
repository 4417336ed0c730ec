using System.Globalization;
using System.Text.Json;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Cloud;

/// <summary>
/// Analytics on a desktop: each event is appended as one JSON line to "analytics.jsonl"
/// in the data folder, <c>{"time": ISO-8601 UTC, "event": name, "params": {...}}</c>,
/// with integers as JSON integers and doubles always written with a fraction or exponent
/// so that a reader can tell the two apart. The file is opened for append and flushed per
/// event. A file that cannot be written is logged once and never stops the game. Any thread.
/// </summary>
public sealed class CloudAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The predefined login event.</summary>
    public const string EventLogin = "login";

    private readonly CloudPlatform _platform;
    private readonly object _gate = new();
    private volatile bool _collectionEnabled = true;
    private bool _failureLogged;

    internal CloudAnalytics(CloudPlatform platform)
    {
        _platform = platform;
    }

    public string? UserId { get; private set; }

    public bool CollectionEnabled => _collectionEnabled;

    public string FilePath => _platform.DataFile(FileName);

    /// <summary>Waits for a write under way; the platform is already marked stopped, so none follows.</summary>
    internal void Stop()
    {
        lock (_gate)
        {
        }
    }

    public void SetUserId(string? userId) => UserId = userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params CloudParameter[] parameters)
    {
        if (!_collectionEnabled)
        {
            return;
        }

        var line = Format(_platform.Time.GetUtcNow(), name, parameters);
        lock (_gate)
        {
            if (_platform.IsStopped)
            {
                return;
            }

            try
            {
                var path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line);
                stream.Flush(true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                if (!_failureLogged)
                {
                    _failureLogged = true;
                    Log.Warning("CloudAnalytics - events cannot be written; they are dropped\n\t" + FilePath + "\n\t" + e.Message);
                }
            }
        }
    }

    private static byte[] Format(DateTimeOffset time, string name, CloudParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Kind)
                {
                    case CloudParameterKind.Long:
                        json.WriteNumber(p.Name, p.LongValue);
                        break;
                    case CloudParameterKind.Double when double.IsFinite(p.DoubleValue):
                        json.WritePropertyName(p.Name);
                        json.WriteRawValue(DoubleText(p.DoubleValue));
                        break;
                    case CloudParameterKind.Double:
                        // JSON has no NaN or infinity; keep the value readable as text.
                        json.WriteString(p.Name, p.DoubleValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString(p.Name, p.StringValue);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static string DoubleText(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
