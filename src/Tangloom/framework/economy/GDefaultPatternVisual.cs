using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The default flight's own full-screen canvas: the icon and sparkle templates, the screen
/// centre (the default source) and the two coin sounds. The pools are made when it wakes;
/// each icon's image stays off until the flight has placed it.
/// </summary>
public sealed class GDefaultPatternVisual : Component
{
    public CanvasScaler? CanvasScaler { get; set; }

    public Image? Image { get; set; }

    public CustomPartical? CustomParticle { get; set; }

    public Transform? Center { get; set; }

    public AudioClip? CoinAppear { get; set; }

    public AudioClip? CoinGet { get; set; }

    public GPoolList<Image>? ImagePool { get; private set; }

    public GPoolList<CustomPartical>? CustomParticlePool { get; private set; }

    protected override void Awake()
    {
        if (Image != null)
        {
            ImagePool = new GPoolList<Image>(Image, true, onSpawn: static image => image.Enabled = false);
        }

        if (CustomParticle != null)
        {
            CustomParticlePool = new GPoolList<CustomPartical>(CustomParticle, false);
        }
    }
}
