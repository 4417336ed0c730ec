/*
 * A remote text item: its default goes into the defaults table, and an update replaces Value with
 * the cloud's string.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GStringRemoteData(string key, string value) : GRemoteData<string>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    public override void UpdateValue(CloudConfigValue configValue) => Value = configValue.StringValue;
}
