namespace Tangloom.Platform.Ads;

/// <summary>How a shown ad ends without a player: not at all, watched to the end, or closed at once.</summary>
public enum AdAutoFinish
{
    None = 0,
    WatchToEnd = 1,
    CloseEarly = 2,
}
