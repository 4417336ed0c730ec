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

    /// <summary>A video mark at the left of a wide button.</summary>
    public static void VideoIcon(Transform button)
        => UiBuilder.Image(button, "Video", Resources.Load<Sprite>("Sprites/UI/icon_video")).Anchor(0f, 0.5f).Pos(84f, 0f).Size(80f, 80f).RaycastTarget(false);
}
