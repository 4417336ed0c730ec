using Kestrune;
using Tangloom.Engine.Core;

namespace StateDailyReward;

/// <summary>
/// A button that plays a rewarded video and reports only a video watched to the end. It is
/// tappable only while a video is ready; a video closed early reports nothing.
/// </summary>
public sealed class VideoClaimButton : Component
{
    private GButton? _button;

    /// <summary>The placement name the advertising service tracks.</summary>
    public string Reason { get; set; } = string.Empty;

    public Action? OnSuccess { get; set; }

    protected override void Awake()
    {
        _button = Entity.GetComponent<GButton>();
        _button?.OnClick.AddListener(Click);
    }

    protected override void Update()
    {
        var available = GAdvertisement.Instance.IsRewardAvailable();
        if (_button != null && _button.Interactable != available)
        {
            _button.Interactable = available;
        }
    }

    public void Click() => GAdvertisement.Instance.ShowRewardVideo(Reason, Finished);

    private void Finished(bool success)
    {
        if (success)
        {
            OnSuccess?.Invoke();
        }
    }
}
