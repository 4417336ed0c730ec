using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;
using Tangloom.Platform.Json;

namespace Kestrune;

/// <summary>
/// A remote record, sent as JSON text. A fetched text that is not a valid record leaves
/// the item at its default (logged in diagnostic mode), so one bad value spoils nothing else.
/// </summary>
public sealed class GCustomRemoteData<T>(string key, T value, JsonSerializerOptions? json = null) : GRemoteData<T>(key, value)
    where T : class
{
    private readonly JsonSerializerOptions _json = json ?? RemoteJson.Options;

    public override void SetDefault(IDictionary<string, object> defaults)
        => AddDefault(defaults, JsonSerializer.Serialize(DefaultValue, _json.For<T>()));

    public override void UpdateValue(CloudConfigValue configValue)
    {
        var text = configValue.StringValue;

        // A type without a contract is the caller's mistake, not the text's: it throws.
        var contract = _json.For<T>();
        try
        {
            Value = JsonSerializer.Deserialize(text, contract) ?? throw new JsonException("the value is null");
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
