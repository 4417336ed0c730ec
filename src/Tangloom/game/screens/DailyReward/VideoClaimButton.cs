using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateDailyReward;

/// <summary>
/// A button that plays a rewarded video and reports only a video watched to the end. It is
/// tappable (and at full colour) only while a video is ready; a video closed early reports nothing.
/// </summary>
public sealed class VideoClaimButton : Component
{
    private static readonly Color Waiting = new(1f, 1f, 1f, 0.55f);

    private GButton? _button;
    private Image? _image;

    /// <summary>The placement name the advertising service tracks.</summary>
    public string Reason { get; set; } = string.Empty;

    public Action? OnSuccess { get; set; }

    protected override void Awake()
    {
        _button = Entity.GetComponent<GButton>();
        _image = Entity.GetComponent<Image>();
        _button?.OnClick.AddListener(Click);
    }

    protected override void Update()
    {
        var available = GAdvertisement.Instance.IsRewardAvailable();
        if (_button != null && _button.Interactable != available)
        {
            _button.Interactable = available;

            // Faded while no video is ready, so the wait reads as a wait.
            if (_image != null)
            {
                _image.Tint = available ? Color.White : Waiting;
            }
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
