using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// A remote-configuration item: a key, a typed value and the in-app default given at
/// construction, which holds until a fetched value replaces it. Items are read and
/// updated on the main thread only.
/// </summary>
public abstract class GBaseRemoteData
{
    protected GBaseRemoteData(string key)
    {
        Key = key;
    }

    public string Key { get; }

    /// <summary>Adds this item's key and in-app default to the table handed to the cloud.</summary>
    public abstract void SetDefault(IDictionary<string, object> defaults);

    /// <summary>Replaces the value from the cloud's value for <see cref="Key"/>.</summary>
    public abstract void UpdateValue(CloudConfigValue configValue);

    /// <summary>Re-reads the cloud's current value for <see cref="Key"/>.</summary>
    public void OnFirebaseUpdated()
    {
        var value = CloudPlatform.Current!.RemoteConfig.GetValue(Key);

        // A key the cloud knows nothing of (registered after the defaults went over) keeps its default.
        if (value.Source == ValueSource.Static)
        {
            ResetToDefault();
            return;
        }

        UpdateValue(value);
    }

    /// <summary>Back to the in-app default, as at construction.</summary>
    public abstract void ResetToDefault();

    protected void AddDefault(IDictionary<string, object> defaults, object value)
    {
        if (!defaults.TryAdd(Key, value) && GCheat.Enabled)
        {
            Log.Error("GRemoteConfigVariable - SetDefault\n\tkey used twice, the later item has no default: " + Key);
        }
    }
}
