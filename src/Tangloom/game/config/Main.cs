/*
 * Starts the game's services on top of the framework's, through the two hooks it overrides from
 * GMain.
 */
using Kestrune;

namespace Tangloom.Game;

/// <summary>The game's bootstrap: the engine calls <see cref="Initialize"/> once, before the first scene loads.</summary>
public sealed class Main : GMain
{
    public static void Initialize()
    {
        // Set before StartService, so the game's save types are in place before any service
        // starts.
        GSaveGameManager.GameTypes = GameJson.Default;
        new Main().StartService();
    }

    protected override void OnSetup()
    {
        base.OnSetup();
        Add(new CoinPackageService());
        Add(new VipSubscription());
        Add(new DailyRewardService());
        Add(new DailyQuestService());
        GCurrencyManager.Instance.Add(GCurrencyData.Collectable(GameDefine.CURRENCY_NAME_COIN, GameDefine.CURRENCY_COIN_DEFAULT_VALUE, GameDefine.CURRENCY_DURATION));
        GCurrencyManager.Instance.Add(GCurrencyData.Collectable(GameDefine.CURRENCY_NAME_STAR, GameDefine.CURRENCY_DEFAULT_STAR, GameDefine.CURRENCY_DURATION));
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Takes the remote items from GameDefine's static members, so a new one declared there,
        // like the 240-second interstitial interval, needs no extra line here.
        foreach (var item in GRemoteConfigVariable.StaticItemsOf(typeof(GameDefine)))
        {
            GRemoteConfigVariable.Instance.Add(item);
        }

        GSplashAd.Instance.SetHandler(new SplashAdHandler());
    }
}
