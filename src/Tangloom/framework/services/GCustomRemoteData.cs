using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// A remote record, sent as JSON text. A fetched text that is not a valid record leaves
/// the item at its default (logged in diagnostic mode), so one bad value spoils nothing else.
/// </summary>
public sealed class GCustomRemoteData<T>(string key, T value) : GRemoteData<T>(key, value)
    where T : class
{
    public override void SetDefault(IDictionary<string, object> defaults)
        => AddDefault(defaults, JsonSerializer.Serialize(DefaultValue, RemoteJson.Options));

    public override void UpdateValue(CloudConfigValue configValue)
    {
        var text = configValue.StringValue;
        try
        {
            Value = JsonSerializer.Deserialize<T>(text, RemoteJson.Options) ?? throw new JsonException("the value is null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Value = DefaultValue;
            if (GCheat.Enabled)
            {
                Log.Error("GRemoteConfigVariable - " + Key + " keeps its default\n\tnot a valid " + typeof(T).Name + ": " + text + "\n\t" + e.Message);
            }
        }
    }
}
