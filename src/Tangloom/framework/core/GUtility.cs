using Tangloom.Engine.Core;

namespace Kestrune;

public static class GUtility
{
    private static string _udid = string.Empty;

    /// <summary>Where the device identifier comes from; the platform layer sets it at start-up.</summary>
    public static Func<string> DeviceIdSource { get; set; } = NoDeviceId;

    /// <summary>Network reachability as the platform reports it.</summary>
    public static Func<bool> NetworkReachable { get; set; } = AlwaysReachable;

    public static bool HasInternet() => NetworkReachable();

    /// <summary>The device identifier, fetched on the first call that finds the cache empty.</summary>
    public static string GetUDID()
    {
        if (string.IsNullOrEmpty(_udid))
        {
            _udid = DeviceIdSource() ?? string.Empty;
        }

        return _udid;
    }

    static GUtility() => StaticReset.Register(typeof(GUtility), ResetStatics);

    internal static void ResetStatics()
    {
        _udid = string.Empty;
        DeviceIdSource = NoDeviceId;
        NetworkReachable = AlwaysReachable;
    }

    private static string NoDeviceId() => string.Empty;

    private static bool AlwaysReachable() => true;
}
