/*
 * Holds a numeric setting whose in-app default and fetched value are both handled as a double.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GDoubleRemoteData(string key, double value) : GRemoteData<double>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    public override void UpdateValue(CloudConfigValue configValue) => Value = configValue.DoubleValue;
}
