using Tangloom.Platform.Ads;

namespace Tangloom.Tests;

/// <summary>
/// Ads that load at once and call back from the ad network's own update on the main thread.
/// A frame-by-frame measurement must not depend on when a thread-pool callback happens to
/// arrive: with the default settings an ad's "loaded" report lands in whatever frame the
/// pool gets to it, and the routine it starts then shows up in that frame's allocations.
/// </summary>
internal static class TestAds
{
    public static readonly AdNetworkSettings OnMainThread = AdNetworkSettings.Instant with { Callbacks = AdCallbackThread.StandInUpdate };
}
