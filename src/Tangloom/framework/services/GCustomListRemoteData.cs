using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;
using Tangloom.Platform.Json;

namespace Kestrune;

/// <summary>
/// A remote list, sent as the JSON text of a <see cref="Wrapper"/> (an object whose one
/// member "data" is the array). A text that is not such an object leaves the default.
/// </summary>
/// <remarks>The options must know the contract of <see cref="Wrapper"/> for this <typeparamref name="T"/>; by default only the framework's own types are known.</remarks>
public sealed class GCustomListRemoteData<T>(string key, List<T> value, JsonSerializerOptions? json = null) : GRemoteData<List<T>>(key, value)
{
    private readonly JsonSerializerOptions _json = json ?? RemoteJson.Options;

    public override void SetDefault(IDictionary<string, object> defaults)
        => AddDefault(defaults, JsonSerializer.Serialize(new Wrapper(DefaultValue), _json.For<Wrapper>()));

    public override void UpdateValue(CloudConfigValue configValue)
    {
        var text = configValue.StringValue;

        // A type without a contract is the caller's mistake, not the text's: it throws.
        var contract = _json.For<Wrapper>();
        try
        {
            var wrapper = JsonSerializer.Deserialize(text, contract);
            Value = wrapper?.data ?? throw new JsonException("no \"data\" array");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Value = DefaultValue;
            if (GCheat.Enabled)
            {
                Log.Error("GRemoteConfigVariable - " + Key + " keeps its default\n\tnot a valid list: " + text + "\n\t" + e.Message);
            }
        }
    }

    public sealed class Wrapper
    {
        public List<T>? data;

        public Wrapper()
        {
        }

        public Wrapper(List<T> data)
        {
            this.data = data;
        }
    }
}
