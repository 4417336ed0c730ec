/*
 * Supplies compile-time constants to the popups, with no state or call order of its own: scene
 * names, the free-coin amount and placement, and asset paths written without a file extension.
 */
namespace Tangloom.Game;

/// <summary>The shop, VIP, settings and rating popups.</summary>
public static partial class GameDefine
{
    /// <summary>
    /// This name and the three below are also listed in POPUP_SCENES, without which they would open
    /// with a fade, and in SPLASH_PRELOAD_SCENES, which loads them during the splash.
    /// </summary>
    public const string SCENE_NAME_VIP = "Vip";
    public const string SCENE_NAME_SETTING = "Setting";
    public const string SCENE_NAME_RATE = "Rate";
    public const string SCENE_NAME_STATISTICS = "Statistics";

    /// <summary>
    /// Small beside the paid packs: the first entry of COIN_PACKAGE_DATA, 140, equals fourteen of
    /// these.
    /// </summary>
    public const int SHOP_FREE_COIN_AMOUNT = 10;

    /// <summary>The placement name of the shop's free-coins video.</summary>
    public const string ADS_REASON_SHOP_FREE_COIN = "shop_free_coin";

    public const string AUDIO_POPUP_SHOW_PATH = "Audio/PopupShow";

    public const string SPRITE_COIN = "Sprites/UI/coin";
    public const string SPRITE_STAR = "Sprites/UI/star";
    public const string SPRITE_VIP_CROWN = "Sprites/UI/vip_crown";
    public const string SPRITE_ICON_CLOSE = "Sprites/UI/icon_close";
    public const string SPRITE_ICON_VIDEO = "Sprites/UI/icon_video";
    public const string SPRITE_ICON_CHECK = "Sprites/UI/icon_check";
    public const string SPRITE_ICON_MUSIC = "Sprites/UI/icon_music";
    public const string SPRITE_ICON_SOUND = "Sprites/UI/icon_sound";
    public const string SPRITE_ICON_VIBRATE = "Sprites/UI/icon_vibrate";
    public const string SPRITE_TOGGLE_ON = "Sprites/UI/toggle_on";
    public const string SPRITE_TOGGLE_OFF = "Sprites/UI/toggle_off";
}
