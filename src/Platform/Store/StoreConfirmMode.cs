namespace Tangloom.Platform.Store;

/// <summary>How a purchase is confirmed: by the player in the window, or answered by itself (tests, scripted runs).</summary>
public enum StoreConfirmMode
{
    Ask = 0,
    AutoBuy = 1,
    AutoCancel = 2,
    AutoFail = 3,
}
