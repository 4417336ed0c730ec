namespace Tangloom.Platform.Ads;

/// <summary>How the house-ad network behaves. <see cref="Instant"/> loads at once and always fills.</summary>
public sealed record AdNetworkSettings
{
    public static readonly AdNetworkSettings Instant = new() { LoadDelay = TimeSpan.Zero, FailLoads = false };

    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Every load fails while set.</summary>
    public bool FailLoads { get; init; }

    public TimeSpan InterstitialCloseDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a rewarded video must run to earn its reward.</summary>
    public TimeSpan RewardDuration { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The network reloads a rewarded video by itself; after a failed load it tries again this much later.</summary>
    public TimeSpan RewardedRetryDelay { get; init; } = TimeSpan.FromSeconds(5);

    public AdAutoFinish AutoFinish { get; init; } = AdAutoFinish.None;

    public AdCallbackThread Callbacks { get; init; } = AdCallbackThread.Worker;
}
