/*
 * Holds an on-off setting whose in-app default and fetched value are both handled as a bool.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GBoolRemoteData(string key, bool value) : GRemoteData<bool>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    public override void UpdateValue(CloudConfigValue configValue) => Value = configValue.BooleanValue;
}
