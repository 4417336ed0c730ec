namespace StateVip;

/// <summary>What the VIP popup is opened with: a callback for after a successful subscription, once the popup has closed.</summary>
public sealed class Data
{
    public Action? OnSuccess { get; set; }
}
