using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace ModuleHeader;

/// <summary>Builds the header strip: a coin counter pill (a currency panel) at the left and the gear at the right.</summary>
public static class HeaderBuilder
{
    public const float Height = 144f;

    /// <summary>
    /// A header along the top of <paramref name="parent"/>; its canvas group fades it with a popup. A popup's header
    /// passes its <paramref name="panel"/>: its counter then covers the one of the screen beneath (see <see cref="CounterCover"/>).
    /// </summary>
    public static Header Build(Transform parent, bool withSetting = true, RectTransform? panel = null)
    {
        var strip = UiBuilder.Node(parent, "Header").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-2f * Look.Margin, Height).Pos(0f, -Look.Margin).Group();
        var header = strip.Entity.AddComponent<Header>();
        var counter = CurrencyCounter(strip.Rect, "Coin", GameDefine.CURRENCY_NAME_COIN).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 0f);
        counter.Entity.AddComponent<GButton>().OnClick.AddListener(header.OnClickCoin);
        if (panel != null)
        {
            Cover(strip.Rect, counter.Rect, panel);
        }
        if (withSetting)
        {
            var gear = UiBuilder.Image(strip.Rect, "Setting", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Panel)
                .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(Height, Height).Shadow(Look.PanelShadow, 0f, -8f, 12f);
            UiBuilder.Image(gear.Rect, "Icon", Resources.Load<Sprite>("Sprites/UI/icon_gear")).Size(88f, 88f).RaycastTarget(false);
            gear.Entity.AddComponent<GButton>().OnClick.AddListener(header.OnButtonSetting);
        }

        return header;
    }

    /// <summary>Makes <paramref name="counter"/>, under <paramref name="strip"/>, cover the coin counter beneath, off <paramref name="panel"/>.</summary>
    public static CounterCover Cover(RectTransform strip, RectTransform counter, RectTransform panel)
    {
        var cover = strip.Entity.AddComponent<CounterCover>();
        cover.Counter = counter;
        cover.Panel = panel;
        return cover;
    }

    /// <summary>A counter pill: the currency's icon, its shown value and, for what the shop sells, a plus badge.</summary>
    public static UiElement CurrencyCounter(Transform parent, string name, string currencyName, float width = 360f, bool plus = true)
    {
        var pill = UiBuilder.Image(parent, name, LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Panel)
            .Size(width, 112f).Shadow(Look.PanelShadow, 0f, -8f, 12f);
        var icon = UiBuilder.Image(pill.Rect, "Icon", Resources.Load<Sprite>(currencyName == GameDefine.CURRENCY_NAME_COIN ? "Sprites/UI/coin" : "Sprites/UI/star"))
            .Anchor(0f, 0.5f).Pos(64f, 0f).Size(112f, 112f).RaycastTarget(false);
        var value = LookBuilder.Text(pill.Rect, "Value", "0", Look.CounterSize, Look.Text, bold: true)
            .Stretch(132f, 0f, plus ? 96f : 24f, 0f).Align(HorizontalAlignment.Left);
        if (plus)
        {
            var badge = UiBuilder.Image(pill.Rect, "Plus", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
                .Anchor(1f, 0.5f).Pos(-52f, 0f).Size(72f, 72f).RaycastTarget(false);
            UiBuilder.Image(badge.Rect, "Icon", Resources.Load<Sprite>("Sprites/UI/icon_plus")).Size(44f, 44f).RaycastTarget(false);
        }

        var panel = pill.Entity.AddComponent<GPanelCurrency>();
        panel.CurrencyName = currencyName;
        panel.Image = icon.Get<Image>();
        panel.TextValue = value.Get<Label>();
        return pill;
    }
}
