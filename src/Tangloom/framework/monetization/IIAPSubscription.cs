namespace Kestrune;

/// <summary>A subscription product, told when the purchase service finds it active or expired.</summary>
public interface IIAPSubscription : IIAPHandler
{
    TimeSpan GetDuration();

    void OnActivate();

    void OnDeactivate();
}
