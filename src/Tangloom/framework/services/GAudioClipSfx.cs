using Tangloom.Engine.Audio;

namespace Kestrune;

/// <summary>A sound with its volume and pitch. A pitch of 0 plays nothing, so a real asset sets one.</summary>
public sealed class GAudioClipSfx
{
    public AudioClip? AudioClip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; }

    public void Play() => GAudio.Instance.PlaySfx(AudioClip, Volume, Pitch);
}
