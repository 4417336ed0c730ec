namespace Tangloom.Platform.Cloud;

/// <summary>The outcome of the last remote-value fetch.</summary>
public readonly record struct FetchInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset FetchTime);
