using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateShop;

/// <summary>
/// The shop popup: five coin packs, free coins for a rewarded video and, for a player who is
/// not a subscriber, the VIP offer (a subscriber sees <see cref="Pack4"/> in its place). The
/// VIP status is polled every 0.1 s while the shop is up. <see cref="IsShow"/> is true exactly
/// between <see cref="Active"/> and <see cref="Deactive"/>. Its own coin counter covers the
/// one of the screen beneath (a <see cref="ModuleHeader.CounterCover"/> on its header).
/// </summary>
public sealed class Shop : GState
{
    private readonly GTimer m_CheckVipTimer = new(0.1f);
    private bool m_FirstCheckVip;
    private bool m_Vip;
    private int _shownRewardState = -1;

    public static bool IsShow { get; private set; }

    public Label? TextFreeCoinAmount { get; set; }

    public GButtonReward? ButtonRewardFreeCoin { get; set; }

    /// <summary>The free-coins button's face and label, which show whether a video is ready.</summary>
    public Image? FreeCoinFace { get; set; }

    public Label? FreeCoinLabel { get; set; }

    public CanvasGroup? Header { get; set; }

    /// <summary>The shop's coin counter, under <see cref="Header"/>.</summary>
    public RectTransform? CoinCounter { get; set; }

    /// <summary>The panel, which the counter stays off.</summary>
    public RectTransform? Panel { get; set; }

    public GButton? ButtonVip { get; set; }

    public Entity? Vip { get; set; }

    public Entity? Pack4 { get; set; }

    public ButtonBuyCoinPackage[] Packs { get; set; } = [];

    static Shop() => StaticReset.Register(typeof(Shop), ResetStatics);

    public static void ResetStatics() => IsShow = false;

    public override void InitializeView()
    {
        base.InitializeView();
        if (TextFreeCoinAmount != null)
        {
            TextFreeCoinAmount.Text = GText.Plural("shop.coins", GameDefine.SHOP_FREE_COIN_AMOUNT);
        }

        if (ButtonRewardFreeCoin != null)
        {
            ButtonRewardFreeCoin.Currency.RewardAmount = GameDefine.SHOP_FREE_COIN_AMOUNT;
        }

        ButtonVip?.OnClick.AddListener(OnButtonVip);
    }

    public override void Active()
    {
        base.Active();
        IsShow = true;
        m_CheckVipTimer.Finish();
        _shownRewardState = -1;
        foreach (var pack in Packs)
        {
            pack.ShowPrice();
        }
    }

    public override void Deactive()
    {
        base.Deactive();
        IsShow = false;
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonVip() => GScenePopup.Show(GameDefine.SCENE_NAME_VIP);

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }

        m_CheckVipTimer.Update(Time.UnscaledDeltaTime);
        if (m_CheckVipTimer.IsFinish)
        {
            m_CheckVipTimer.Reset();
            var vip = VipSubscription.Instance.IsActive;
            if (!m_FirstCheckVip || vip != m_Vip)
            {
                m_FirstCheckVip = true;
                m_Vip = vip;
                Vip?.SetActive(!vip);
                Pack4?.SetActive(vip);
            }
        }

        ShowRewardState();
    }

    private void ShowRewardState()
    {
        var ready = ButtonRewardFreeCoin != null && ButtonRewardFreeCoin.IsInteractable() ? 1 : 0;
        if (ready == _shownRewardState)
        {
            return;
        }

        _shownRewardState = ready;
        if (FreeCoinFace != null)
        {
            FreeCoinFace.Color = ready == 1 ? Look.Positive : Look.SecondaryShadow;
        }

        if (FreeCoinLabel != null)
        {
            FreeCoinLabel.Text = GText.Get(ready == 1 ? "shop.free.watch" : "shop.free.loading");
        }
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
