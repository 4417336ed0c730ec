/*
 * Haptic plays on the device only while IsVibrate is on. Toggle and Set change that switch and
 * raise DataChanged, while Load and Save keep it under one key.
 */
using Tangloom.Platform.Haptics;

namespace Kestrune;

/// <summary>Haptic feedback behind one saved on/off switch (on for a fresh install).</summary>
public sealed class GVibrate : GSingleton<GVibrate>, IInitialize, ISaveData
{
    public bool IsVibrate { get; private set; } = true;

    public bool DataChanged { get; set; }

    /// <summary>The platform's haptics; on a desktop it records what would be felt.</summary>
    public HapticPlayer Device { get; } = new();

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    /// <summary>
    /// The cast needs both enums to number Selection to HeavyImpact alike; values outside that
    /// range become None.
    /// </summary>
    public static HapticPattern GetNiceVibrationType(HapticType type)
        => type is >= HapticType.Selection and <= HapticType.HeavyImpact ? (HapticPattern)(int)type : HapticPattern.None;

    public void Haptic(HapticType type)
    {
        if (IsVibrate)
        {
            Device.Play(GetNiceVibrationType(type));
        }
    }

    public void Toggle()
    {
        IsVibrate = !IsVibrate;
        DataChanged = true;
    }

    public void Set(bool value)
    {
        // Setting the current value again leaves DataChanged untouched.
        if (IsVibrate != value)
        {
            IsVibrate = value;
            DataChanged = true;
        }
    }

    /// <summary>
    /// True is the fallback, matching the property's initial value.
    /// </summary>
    public void Load(ISaveHandler handler) => IsVibrate = handler.Load(GTemplateDefine.USER_KEY_VIBRATE, true);

    public void Save(ISaveHandler handler) => handler.Save(GTemplateDefine.USER_KEY_VIBRATE, IsVibrate);
}
