/*
 * A remote 64-bit integer item: the cloud's long is stored as it comes, with no narrowing cast.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GLongRemoteData(string key, long value) : GRemoteData<long>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    public override void UpdateValue(CloudConfigValue configValue) => Value = configValue.LongValue;
}
