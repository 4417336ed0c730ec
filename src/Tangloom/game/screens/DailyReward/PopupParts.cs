using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateDailyReward;

/// <summary>Pieces the daily popups share: the round badge over the panel's top edge, the close button and the video mark.</summary>
public static class PopupParts
{
    /// <summary>How far the badge stands out over the panel's top edge.</summary>
    public const float BadgeRise = BadgeSize * 0.5f;

    /// <summary>
    /// What a coin header takes in from the window's side, with a grid step to spare: its margin
    /// and the counter (360 wide). In a wide window a popup keeps this free beside its panel.
    /// </summary>
    public const float HeaderRoom = Look.Margin + 360f + Look.Grid;

    private const float BadgeSize = 176f;

    public static UiElement Badge(Transform panel, string iconPath, Color color)
    {
        var badge = UiBuilder.Image(panel, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(color)
            .Anchor(0.5f, 1f).Size(BadgeSize, BadgeSize).Pos(0f, 0f).Shadow(Look.PanelShadow, 0f, -12f, 24f);
        UiBuilder.Image(badge.Rect, "Icon", Resources.Load<Sprite>(iconPath)).Size(112f, 112f).RaycastTarget(false);
        return badge;
    }

    public static UiElement CloseButton(Transform panel, Action onClick)
    {
        var close = UiBuilder.Image(panel, "ButtonClose", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(1f, 1f).Pos(-84f, -84f).Size(120f, 120f).Shadow(Look.SecondaryShadow, 0f, -8f);
        UiBuilder.Image(close.Rect, "Icon", Resources.Load<Sprite>("Sprites/UI/icon_close")).Size(64f, 64f).RaycastTarget(false);
        close.Entity.AddComponent<GButtonShadow>();
        close.Entity.AddComponent<GButton>().OnClick.AddListener(onClick);
        return close;
    }

    /// <summary>The popup's title under its badge, clear of the close button on either side; a long one shrinks below a heading's size, then ends in "…".</summary>
    public static UiElement Title(Transform panel, string text)
        => OneLine(LookBuilder.Title(panel, "Title", text).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-2f * LookPopup.TitleInset, 120f).Pos(0f, -132f),
            Look.HeadingSize * 0.75f);

    /// <summary>
    /// Keeps a text of one line inside its box in every language: a long one is drawn smaller,
    /// down to <paramref name="smallest"/>, and what still does not fit ends in "…".
    /// </summary>
    public static UiElement OneLine(UiElement text, float smallest) => text.Wrap(false).Fit(smallest);

    /// <summary>As <see cref="OneLine"/> for a text that may wrap (a body, a message): it shrinks before it spills.</summary>
    public static UiElement Wrapped(UiElement text, float smallest)
    {
        text.Get<Label>().WordWrap = true;
        return text.Fit(smallest);
    }

    /// <summary>A button's label on one line inside the button, <paramref name="left"/> and <paramref name="right"/> in from its ends (clear of an icon).</summary>
    public static UiElement ButtonLabel(UiElement button, float smallest = Look.CaptionSize, float left = 24f, float right = 24f)
    {
        if (button.Rect.Find("Label") is RectTransform label)
        {
            label.OffsetMin = new System.Numerics.Vector2(left, 0f);
            label.OffsetMax = new System.Numerics.Vector2(-right, 0f);

            var text = label.Entity.GetComponent<Label>()!;
            text.WordWrap = false;
            text.MinFontSize = smallest;
            text.Ellipsis = true;
        }

        return button;
    }

    /// <summary>A video mark at the left of a wide button.</summary>
    public static void VideoIcon(Transform button)
        => UiBuilder.Image(button, "Video", Resources.Load<Sprite>("Sprites/UI/icon_video")).Anchor(0f, 0.5f).Pos(84f, 0f).Size(80f, 80f).RaycastTarget(false);
}
