using System.Collections;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateBuyPackage;

/// <summary>
/// Offers a star-locked pack for coins. A purchase that the coins cover reports through the
/// data's callback and leaves the popup open (the home screen's fade to the game clears it);
/// too few coins open the shop above it. Opened without data it offers the first locked pack.
/// </summary>
public sealed class BuyPackage : GState<Data>
{
    private bool m_Bought;
    private Action? m_OnBuySuccess;

    public Label? Content { get; set; }

    public Label? ButtonMessage { get; set; }

    public CanvasGroup? Header { get; set; }

    public GButton? ButtonBuy { get; set; }

    /// <summary>The coin price, read from the pack's cell on entry.</summary>
    public int Price { get; private set; }

    public HomeCellItem? Cell { get; private set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonBuy?.OnClick.AddListener(OnButtonBuy);
    }

    public override void Enter()
    {
        base.Enter();
        m_Bought = false;
        // The running prices are set when the home screen is entered; before that they are still to compute.
        if (StateHome.Home.IsDirty && GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) is StateHome.Home home)
        {
            home.RefreshPrices();
        }

        var cells = StateHome.Home.ItemList;
        var index = Data?.PackageIndex ?? FirstLocked(cells);
        Cell = index >= 0 && index < cells.Length ? cells[index] : null;

        // Without data (opened by name) the purchase does what the cell's own tap would.
        m_OnBuySuccess = Data != null ? Data.OnBuySuccess : Cell == null ? null : Cell.OnBuySuccess;
        Price = Cell?.CoinRealtime ?? 0;
        if (Content != null)
        {
            Content.Text = GText.Format("offers.buy_package.content", GText.Number(Cell?.Star ?? 0));
        }

        if (ButtonMessage != null)
        {
            ButtonMessage.Text = GText.Format("offers.buy_package.price", GText.Number(Price));
        }
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonBuy()
    {
        // The popup stays up after a purchase until the fade clears it: a second tap must not pay again.
        if (m_Bought || Cell == null)
        {
            return;
        }

        var coin = GCurrencyManager.Instance.Get(GameDefine.CURRENCY_NAME_COIN);
        if (coin != null && coin.Consume(Price))
        {
            m_Bought = true;
            m_OnBuySuccess?.Invoke();
            return;
        }

        GScenePopup.Show(GameDefine.SCENE_NAME_SHOP);
    }

    private static int FirstLocked(HomeCellItem[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Type == HomeCellItem.eType.Star && cells[i].State == HomeCellItem.eState.Lock)
            {
                return i;
            }
        }

        return cells.Length > 0 ? 0 : -1;
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
