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
/// one of the screen beneath, in its place and size, so only one counter shows over any screen,
/// unless that one lies under the panel (a letterboxed screen below the popup in a wide window);
/// it is placed again after the window's size changes.
/// </summary>
public sealed class Shop : GState
{
    private readonly GTimer m_CheckVipTimer = new(0.1f);
    private readonly List<GPanelCurrency> _counters = new();
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position) _counterHome;
    private Point _placedFor;
    private Point _sizeSeen;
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
            TextFreeCoinAmount.Text = string.Format(GameDefine.FORMAT_SHOP_FREE_COIN_AMOUNT, GameDefine.SHOP_FREE_COIN_AMOUNT);
        }

        if (ButtonRewardFreeCoin != null)
        {
            ButtonRewardFreeCoin.Currency.RewardAmount = GameDefine.SHOP_FREE_COIN_AMOUNT;
        }

        ButtonVip?.OnClick.AddListener(OnButtonVip);
        if (CoinCounter is { } c)
        {
            _counterHome = (c.AnchorMin, c.AnchorMax, c.Pivot, c.SizeDelta, c.AnchoredPosition);
        }
    }

    public override void Active()
    {
        base.Active();
        IsShow = true;
        CoverCounterBelow();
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

        // The screen beneath lays itself out for a new window size in that frame's late update: follow it one frame on.
        var size = Entity.Engine.ScreenSize;
        if (size != _placedFor)
        {
            if (size == _sizeSeen)
            {
                CoverCounterBelow();
            }

            _sizeSeen = size;
        }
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
            FreeCoinLabel.Text = ready == 1 ? "Watch" : "Loading";
        }
    }

    /// <summary>Puts the shop's counter over the coin counter of the nearest screen beneath that has one; else where the header keeps it.</summary>
    private void CoverCounterBelow()
    {
        if (CoinCounter is not { Parent: RectTransform parent } counter)
        {
            return;
        }

        var home = _counterHome;
        _placedFor = Entity.Engine.ScreenSize;
        (counter.AnchorMin, counter.AnchorMax, counter.Pivot, counter.SizeDelta, counter.AnchoredPosition) = home;
        if (CounterBelow() is not { } below
            || UnderPanel(below)
            || !parent.ScreenPointToLocal(below.LocalToScreenPoint(below.Rect.Min), out var a)
            || !parent.ScreenPointToLocal(below.LocalToScreenPoint(below.Rect.Max), out var b))
        {
            return;
        }

        var min = Vector2.Min(a, b);
        counter.AnchorMin = Vector2.Zero;
        counter.AnchorMax = Vector2.Zero;
        counter.Pivot = Vector2.Zero;
        counter.SizeDelta = Vector2.Max(a, b) - min;
        counter.AnchoredPosition = min - parent.Rect.Min;
    }

    /// <summary>The panel's place at rest (it may be scaling in), in window pixels, against <paramref name="below"/>'s.</summary>
    private bool UnderPanel(RectTransform below)
    {
        if (Panel is not { } panel || Canvas is not { } canvas)
        {
            return false;
        }

        var centre = panel.LocalToScreenPoint(panel.Rect.Center);
        var half = panel.Rect.Size * (0.5f * canvas.Mapping.Scale);
        var a = below.LocalToScreenPoint(below.Rect.Min);
        var b = below.LocalToScreenPoint(below.Rect.Max);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X < centre.X + half.X && max.X > centre.X - half.X && min.Y < centre.Y + half.Y && max.Y > centre.Y - half.Y;
    }

    private RectTransform? CounterBelow()
    {
        var stack = GFlow.Instance.ElementList;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] is not GState state || state == this)
            {
                continue;
            }

            _counters.Clear();
            state.Entity.GetComponentsInChildren(_counters);
            foreach (var panel in _counters)
            {
                if (panel.CurrencyName == GameDefine.CURRENCY_NAME_COIN && panel.Entity.ActiveInHierarchy && panel.Transform is RectTransform rect)
                {
                    return rect;
                }
            }
        }

        return null;
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
