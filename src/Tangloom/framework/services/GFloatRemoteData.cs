/*
 * A remote float item: the cloud's number arrives as a double, and the cast rounds it to float
 * precision.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GFloatRemoteData(string key, float value) : GRemoteData<float>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    public override void UpdateValue(CloudConfigValue configValue) => Value = (float)configValue.DoubleValue;
}
