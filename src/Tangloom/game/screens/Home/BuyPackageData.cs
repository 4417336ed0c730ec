namespace StateBuyPackage;

/// <summary>Opening data of the coin purchase of a locked pack; <see cref="OnBuySuccess"/> runs after the coins were taken.</summary>
public sealed class Data
{
    public int PackageIndex { get; set; }

    public Action? OnBuySuccess { get; set; }
}
