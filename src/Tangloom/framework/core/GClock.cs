using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The wall clock of the game's services (daily rewards, quests, subscriptions, the rating
/// day). Booting sets it from the options, so tests move a fake clock instead of waiting.
/// </summary>
public static class GClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>Local date and time now, as the services store it.</summary>
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    static GClock() => StaticReset.Register(typeof(GClock), ResetStatics);

    internal static void ResetStatics() => Provider = TimeProvider.System;
}
