namespace Kestrune;

/// <summary>The definition of one currency; the energy fields mean nothing for a collectable.</summary>
public sealed record GCurrencyData
{
    public required string Name { get; init; }

    public CurrencyType Type { get; init; } = CurrencyType.Collectable;

    /// <summary>Energy only: may exceed <see cref="MaxValue"/>.</summary>
    public bool AllowOverflow { get; init; }

    /// <summary>Collectable only: what a new player has.</summary>
    public int DefaultValue { get; init; }

    /// <summary>Energy only: the cap, and what a new player has.</summary>
    public int MaxValue { get; init; }

    /// <summary>Energy only: seconds to restore one unit.</summary>
    public float RechargeDuration { get; init; }

    /// <summary>Seconds the displayed value takes to glide to a new balance; 0 or less shows it at once.</summary>
    public float Duration { get; init; }

    public static GCurrencyData Collectable(string name, int defaultValue, float duration)
        => new() { Name = name, Type = CurrencyType.Collectable, DefaultValue = defaultValue, Duration = duration };

    public static GCurrencyData Energy(string name, int maxValue, float rechargeDuration, float duration, bool allowOverflow = false)
        => new() { Name = name, Type = CurrencyType.Energy, MaxValue = maxValue, RechargeDuration = rechargeDuration, Duration = duration, AllowOverflow = allowOverflow };
}
