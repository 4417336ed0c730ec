namespace Tangloom.Platform.Ads;

/// <summary>Where the network's events are raised: on a worker thread, as a phone's are, or from its own update.</summary>
public enum AdCallbackThread
{
    Worker = 0,
    StandInUpdate = 1,
}
