using Tangloom.Platform.Cloud;

namespace Kestrune;

public sealed class GIntRemoteData(string key, int value) : GRemoteData<int>(key, value)
{
    public override void SetDefault(IDictionary<string, object> defaults) => AddDefault(defaults, DefaultValue);

    // The cloud reads 64 bits; only the low 32 are kept.
    public override void UpdateValue(CloudConfigValue configValue) => Value = unchecked((int)configValue.LongValue);
}
