namespace Kestrune;

/// <summary>The framework's constants: resource paths, pre-start orders, durations and keys.</summary>
public static class GTemplateDefine
{
    public const string INPUT_BLOCKER_VISUAL_PATH = "Prefabs/Core/InputBlocker";

    // Screen flow.
    public const int FLOW_SCENE_ROOT = 10000;
    public const int FLOW_SCENE_DISTANCE = 1000;
    public const string FLOW_VISUAL_PATH = "Prefabs/Core/Flow";
    public const string FLOW_SHIELD_PATH = "Prefabs/Core/Shield";
    public const string FLOW_UI_SCENE = "UI";

    // Audio and haptics.
    public const int AUDIO_NUMBER_OF_AUDIO_SOURCE = 20;
    public const string AUDIO_CLICK_PATH = "Audio/click";
    public const float AUDIO_CLICK_VOLUME = 1.0f;
    public const float AUDIO_CLICK_PITCH = 1.0f;
    public const string AUDIO_DISABLE_PATH = "Audio/decline";
    public const float AUDIO_DISABLE_VOLUME = 0.2f;
    public const float AUDIO_DISABLE_PITCH = 1.2f;
    public const string AUDIO_BGM_FADE_ID = "Kestrune.BgmFade";
    public const string USER_KEY_MUTE = "Kestrune.Audio.Mute";
    public const string USER_KEY_MUTE_MUSIC = "Kestrune.Audio.Mute.Music";
    public const string USER_KEY_MUTE_SFX = "Kestrune.Audio.Mute.SFX";
    public const string USER_KEY_VIBRATE = "Kestrune.Vibration.Enable";

    public const int FLOW_ORDER_CHEAT = -3;
    public const int FLOW_ORDER_TRACKING = -2;
    public const int FLOW_ORDER_SAVE_GAME = -1;
    public const int FLOW_ORDER_LEADERBOARD = 0;
    public const int FLOW_ORDER_ADVERTISEMENT = 0;

    public const int TARGET_FRAME_RATE = 60;

    // Event tracking. The switches are read-only fields, not constants, so that code behind
    // them is not flagged unreachable.
    public static readonly bool TRACKING_ADD_APPSFLYER_ID_PARAMETER = true;
    public static readonly bool TRACKING_TRACK_LIMIT_AD_VIEW = true;
    public static readonly bool TRACKING_TRACK_LIMIT_AD_CLICK = true;
    public static readonly bool ADVERTISEMENT_TRACKING_ENABLE = true;
    public static readonly bool REMOTE_CONFIG_TRACKING_ENABLE = true;

    /// <summary>Events that also go to the limited trackers.</summary>
    public static readonly IReadOnlyList<string> TRACKING_LIMITED_EVENT_LIST = [];

    public const string TRACKING_EVENT_AD_VIEW_BANNER = "ADS_BANNER";
    public const string TRACKING_EVENT_AD_VIEW_INTERSTITIAL = "ADS_INTERSTITIAL";
    public const string TRACKING_EVENT_AD_VIEW_REWARD = "ADS_REWARD";
    public const string TRACKING_EVENT_LIMIT_AD_VIEW = "af_ad_view";
    public const string TRACKING_EVENT_AD_CLICK_BANNER = "ADS_BANNER_CLICK";
    public const string TRACKING_EVENT_AD_CLICK_INTERSTITIAL = "ADS_INTERSTITIAL_CLICK";
    public const string TRACKING_EVENT_AD_CLICK_REWARD = "ADS_REWARD_CLICK";
    public const string TRACKING_EVENT_LIMIT_AD_CLICK = "af_ad_click";
    public const string TRACKING_PARAMETER_APPSFLYER_ID = "appsflyer_id";
    public const string TRACKING_PARAMETER_AD_TYPE = "af_adrev_ad_type";

    // Remote configuration.
    public const string REMOTE_CONFIG_KEY_PROMO = "Promotion";
    public const string REMOTE_CONFIG_EVENT_FAIL = "REMOTE_CONFIG_FAIL";
    public const string REMOTE_CONFIG_PARAMETER_REASON = "reason";

    public const bool SAVE_GAME_AUTO_SAVE_ENABLE = true;
    public const float SAVE_GAME_AUTO_SAVE_DURATION = 600f;

    /// <summary>Real seconds the crash notice stays: long enough to read the path.</summary>
    public const float CRASH_NOTICE_SECONDS = 10f;
    public const string SAVE_GAME_SYNC_SAVE_PATH = "SyncData.es3";
    public const string SAVE_GAME_LOCAL_SAVE_PATH = "LocalData.es3";

    // Sessions.
    public const string USER_KEY_SESSION = "Kestrune.Session.Total";
    public static readonly bool SESSION_TRACKING_ENABLE = true;
    public const string SESSION_LOG_EVENT_INCREASE = "session_increase";
    public const string SESSION_LOG_EVENT_FORMAT = "user_play_SS_{0}";

    /// <summary>The sessions that get a milestone event of their own.</summary>
    public static readonly IReadOnlyList<int> SESSION_TRACK_LIST = [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 200, 500];

    /// <summary>Frames after a resume before the session service looks at the block.</summary>
    public const int SESSION_RESUME_CHECK_FRAMES = 3;

    /// <summary>Frames after an ad, purchase or link outcome before its session block is released.</summary>
    public const int SESSION_UNBLOCK_FRAMES = 5;

    /// <summary>Real seconds after opening the share sheet before its session block is released.</summary>
    public const float SESSION_UNBLOCK_SHARE_SECONDS = 3f;

    // Rating, promotion and leaderboard.
    public const string USER_KEY_RATE = "Kestrune.Promotion.Rate";
    public const string USER_KEY_LEADER_BOARD_WAS_SIGN_IN = "Kestrune.Leaderboard.WasSignIn";
    public static readonly bool PROMO_USE_REMOTE = true;
    public const string PROMO_ANDROID_ID = "";
    public const string PROMO_ANDROID_LOGO = "";
    public const string PROMO_IOS_ID = "";
    public const string PROMO_IOS_LOGO = "";
    public const float PROMO_RETRY_WAIT = 60f;
    public const float PROMO_RETRY_WAIT_MAX = 1800f;

    // Links of the action buttons. Deployment settings; the values here are placeholders.
    public const string LINK_FEEDBACK_MAIL = "feedback@tangloom.example";
    public const string LINK_APPLICATION_ID = "com.kestrune.tangloom";
    public const string LINK_IOS_APP_NUMBER = "1234567890";
    public const string LINK_PUBLISHER_NAME = "Kestrune";
    public const string LINK_IOS_ARTIST_NAME = "kestrune";
    public const string LINK_IOS_ARTIST_ID = "1234567891";
    public const string LINK_WEB_DEVELOPER_ID = "1234567890123456789";
    public const string LINK_IOS_STORE_HOST = "apps.store.example";
    public const string LINK_WEB_STORE_HOST = "store.example";
    public const string FEEDBACK_SUBJECT = "Tangloom - Feedback";
    public const string FEEDBACK_BODY_FORMAT = "\n\n\n\n\nApp name: {0}\nVersion: {1}\nLanguage: {2}\nModel: {3}";
    public const string LEADERBOARD_BUTTON_HINT = "Please Import GPS and Turn On KTR_LEADERBOARD";

    /// <summary>Real seconds between a reward video's success and the first coin flying.</summary>
    public const float REWARD_EFFECT_DELAY = 0.1f;

    // Currencies.
    public const string USER_KEY_CURRENCY_VALUE_FORMAT = "Kestrune.Currency.{0}";
    public const string USER_KEY_LAST_RESTORE_FORMAT = "Kestrune.Currency.{0}.LastRestore";
    public const float CURRENCY_INTERVAL_CHECK = 1.0f;
    public const string PAYOUT_TYPE_CURRENCY = "Currency";

    // Currency effects.
    public const string CURRENCY_EFFECT_VISUAL_PATH = "Prefabs/Core/CurrencyEffect";
    public const string CURRENCY_EFFECT_DEFAULT_PATTERN_PATH = "Prefabs/CurrencyEffectPattern/Default";
    public const string CURRENCY_EFFECT_COIN = "Coin";
    public const string CURRENCY_EFFECT_COIN_APPEAR_PATH = "Audio/CoinAppear";
    public const string CURRENCY_EFFECT_COIN_GET_PATH = "Audio/CoinGet";

    /// <summary>Above every popup band, below the purchase overlay.</summary>
    public const int CURRENCY_EFFECT_SORTING_ORDER = 19000;

    // Purchases.
    public const float IAP_DURATION = 1.5f;
    public const string IAP_VISUAL_PATH = "Prefabs/Core/IAP";
    public const string USER_KEY_IAP_SUBSCRIPTION_LIST = "Kestrune.IAP.SubscriptionList";

    /// <summary>The store's ids of the last purchases paid out, saved with their reward so a purchase delivered again is not paid twice.</summary>
    public const string USER_KEY_IAP_TAKEN_TRANSACTIONS = "Kestrune.IAP.TakenTransactions";

    public const int IAP_TAKEN_TRANSACTIONS_KEPT = 64;

    /// <summary>Frames after an ad's or a purchase's outcome before its session block closes.</summary>
    public const int IAP_SESSION_RELEASE_FRAMES = 5;
    public const int ADVERTISEMENT_SESSION_RELEASE_FRAMES = 5;

    // Advertising.
    public const BannerPosition ADVERTISEMENT_BANNER_POSITION = BannerPosition.Bottom;
    public const eSmartBannerType ADVERTISEMENT_SMART_BANNER_TYPE = eSmartBannerType.All;
    public const float ADVERTISEMENT_ADS_FIRST_DELAY_TIME_BANNER = 10f;
    public const float ADVERTISEMENT_ADS_FIRST_DELAY_TIME_INTERSTITIAL = 20f;
    public const float ADVERTISEMENT_ADS_FIRST_DELAY_TIME_VIDEO = 0f;
    public const float ADVERTISEMENT_LONG_PAUSE = 5f;
    public const float ADVERTISEMENT_SHORT_PAUSE = 1f;

    /// <summary>Seconds of real time a rewarded video must stay open to pay without the network's rewarded event.</summary>
    public const float ADVERTISEMENT_REWARD_INSURANCE = 20f;

    /// <summary>The ad network's app keys per phone platform; deployment settings (placeholders here).</summary>
    public const string ADVERTISEMENT_APP_KEY_ANDROID = "0a1b2c3d";
    public const string ADVERTISEMENT_APP_KEY_IOS = "4e5f6a7b";

    // Splash ad.
    public static readonly bool SPLASH_AD_ENABLE = true;
    public const float SPLASH_AD_FADE_DURATION = 0.1f;
    public const float SPLASH_AD_WAIT_DURATION = 0.4f;
    public const string SPLASH_AD_VISUAL_PATH = "Prefabs/Core/SplashAd";
    public const string ADVERTISEMENT_REASON_SPLASH_AD = "SplashAd";

    public const bool CHEAT_FORCE = false;

    /// <summary>
    /// The test devices that get the diagnostic mode. Placeholders: a deployment puts its
    /// own devices' identifiers here (the game logs a device's identifier on start-up).
    /// </summary>
    public static readonly string[] CHEAT_USER_LIST =
    [
        "0123456789abcdef0123456789abcdef",
        "fedcba9876543210fedcba9876543210",
        "00000000-0000-0000-0000-000000000000",
    ];
}
