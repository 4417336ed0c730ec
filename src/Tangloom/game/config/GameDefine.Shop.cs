namespace Tangloom.Game;

/// <summary>What the game sells and its currencies.</summary>
public static partial class GameDefine
{
    public const int CURRENCY_DEFAULT_STAR = 0;
    public const float CURRENCY_DURATION = 0.25f;

    public const string PRODUCT_ID_VIP_SUBSCRIPTION = "1weekvip";
    public const string PRODUCT_ID_VIP_SUBSCRIPTION_APPLE = "1weekvipk";
    public const string PRODUCT_ID_VIP_SUBSCRIPTION_GOOGLE = "1weekvip";

    public static readonly TimeSpan VIP_SUBSCRIPTION_DURATION = TimeSpan.FromDays(7);

    /// <summary>The coin packs, indexed by <see cref="TypeOfCoinPackage"/>; one store id serves both stores.</summary>
    public static readonly CoinPackage[] COIN_PACKAGE_DATA =
    [
        new("Gold 01", "gold1", "gold1", 140),
        new("Gold 02", "gold2", "gold2", 420),
        new("Gold 03", "gold3", "gold3", 770),
        new("Gold 04", "gold4", "gold4", 1680),
        new("Gold 05", "gold5", "gold5", 3640),
    ];
}
