using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// Opens the store page of the promoted app. Each time it is enabled it looks at the
/// promotion service: without a promotion its container is hidden, with one the logo is
/// shown and the button links to that app.
/// </summary>
public sealed class GButtonPromo : GButtonApp
{
    private Texture? _shownTexture;

    public PromoClass Promo { get; } = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        var promo = GPromo.HasInstance ? GPromo.Instance.Promo : null;
        if (promo == null)
        {
            Promo.Container?.SetActive(false);
            return;
        }

        if (Promo.Image != null && _shownTexture != promo.Texture)
        {
            _shownTexture = promo.Texture;
            var texture = promo.Texture;
            Promo.Image.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        }

        AndroidId = iOSId = promo.Id;
        Promo.Container?.SetActive(true);
    }

    public sealed class PromoClass
    {
        public Image? Image { get; set; }

        public Entity? Container { get; set; }
    }
}
