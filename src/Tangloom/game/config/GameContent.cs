/*
 * Connects the game's content to an engine and answers which scene names may be opened as screens.
 * Register passes the engine's resources to the template classes and the engine itself to the
 * scene classes, each of which does its own registering. The name list is separate from those
 * calls and nothing here compares the two, so a new scene that should also open by name needs both
 * a Register call and a list entry.
 */
using Kestrune;
using StateBuyPackage;
using StateDailyQuestComplete;
using StateDailyReward;
using StateDemo;
using StateFlowTest;
using StateFlowTestPopup;
using StateGame;
using StateHome;
using StateLeaveGame;
using StateLevel;
using StatePackageReward;
using StatePackageUnlock;
using StatePictureRemove;
using StatePictures;
using StatePictureSize;
using StatePlayVipPackage;
using StateRate;
using StateSetting;
using StateStatistics;
using StateShop;
using StateSplash;
using StateVip;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>Registers every template and scene builder of the framework and the game.</summary>
public static class GameContent
{
    /// <summary>The screens that can be opened by name (the scenes whose root is a state).</summary>
    public static readonly IReadOnlyList<string> Screens =
    [
        GameDefine.SCENE_FLOW_TEST, GameDefine.SCENE_FLOW_TEST_POPUP, GameDefine.SCENE_FLOW_TEST_COINS,
        GameDefine.SCENE_NAME_SPLASH, GameDefine.SCENE_NAME_HOME, GameDefine.SCENE_NAME_LEVEL,
        GameDefine.SCENE_NAME_SHOP, GameDefine.SCENE_NAME_VIP, GameDefine.SCENE_NAME_SETTING, GameDefine.SCENE_NAME_RATE,
        GameDefine.SCENE_NAME_DAILY_REWARD, GameDefine.SCENE_NAME_DAILY_QUEST,
        GameDefine.SCENE_NAME_BUY_PACKAGE, GameDefine.SCENE_NAME_PACKAGE_REWARD, GameDefine.SCENE_NAME_PACKAGE_UNLOCK, GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE,
        GameDefine.SCENE_NAME_PICTURES, GameDefine.SCENE_NAME_PICTURE_SIZE, GameDefine.SCENE_NAME_PICTURE_REMOVE,
        GameDefine.SCENE_NAME_STATISTICS, GameDefine.SCENE_NAME_LANGUAGE,
    ];

    /// <summary>
    /// Compares ordinally, so a name differing only in case is not a screen. True means only that
    /// the name is listed; it does not show that Register has run for any engine.
    /// </summary>
    public static bool IsScreen(string name) => Screens.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Keeps no record of the engines it has served: each call runs the whole sequence for the
    /// engine given, so another engine needs its own call.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        InputBlockerTemplate.Register(engine.Resources);
        FlowTemplates.Register(engine.Resources);
        GIAPVisualTemplate.Register(engine.Resources);
        GCurrencyEffectTemplates.Register(engine.Resources);
        GSplashAdVisualTemplate.Register(engine.Resources);
        DemoScene.Register(engine);
        FlowTestScene.Register(engine);
        FlowTestPopupScene.Register(engine);
        SplashScene.Register(engine);
        HomeScene.Register(engine);
        LevelScene.Register(engine);
        WidgetTemplates.Register(engine.Resources);
        ShopScene.Register(engine);
        VipScene.Register(engine);
        SettingScene.Register(engine);
        // Written with its namespace because StateLanguage is not among the usings above.
        StateLanguage.LanguageScene.Register(engine);
        StatisticsScene.Register(engine);
        RateScene.Register(engine);
        DailyRewardScene.Register(engine);
        DailyQuestScene.Register(engine);
        BuyPackageScene.Register(engine);
        PackageRewardScene.Register(engine);
        PackageUnlockScene.Register(engine);
        PlayVipPackageScene.Register(engine);
        GameScene.Register(engine);
        LeaveGameScene.Register(engine);
        PicturesScene.Register(engine);
        PictureSizeScene.Register(engine);
        PictureRemoveScene.Register(engine);
    }
}
