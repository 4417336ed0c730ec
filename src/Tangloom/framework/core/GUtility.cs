namespace Kestrune;

public static class GUtility
{
    private static string _udid = string.Empty;

    /// <summary>Where the device identifier comes from; the platform layer sets it at start-up.</summary>
    public static Func<string> DeviceIdSource { get; set; } = static () => string.Empty;

    /// <summary>Network reachability as the platform reports it.</summary>
    public static Func<bool> NetworkReachable { get; set; } = static () => true;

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

    internal static void ResetStatics()
    {
        _udid = string.Empty;
        DeviceIdSource = static () => string.Empty;
        NetworkReachable = static () => true;
    }
}
