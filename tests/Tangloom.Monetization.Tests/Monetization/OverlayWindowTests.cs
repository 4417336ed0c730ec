using System.Numerics;
using Kestrune;
using StateShop;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Store;
using Tangloom.Tests.Layout;
using Tangloom.Tests.Popups;

namespace Tangloom.Tests.Monetization;

/// <summary>
/// The house ads and the store's sheet (with the purchase's own overlay) over a popup, with the banner's strip kept: their dim
/// reaches every edge of the window whatever its shape, a click at an edge stays theirs (the
/// popup below does not close), their card or sheet is whole, centred and not stretched, clear
/// of their other controls and texts, and
/// the banner strip spans the window as the screens' area does.
/// </summary>
[Collection("Engine")]
public sealed class OverlayWindowTests
{
    public enum Overlay
    {
        Interstitial,
        Rewarded,
        PurchaseSheet,
    }

    [Theory]
    [InlineData(Overlay.Interstitial, 2560, 1080)]
    [InlineData(Overlay.Interstitial, 540, 960)]
    [InlineData(Overlay.Rewarded, 2560, 1080)]
    [InlineData(Overlay.Rewarded, 1600, 900)]
    [InlineData(Overlay.PurchaseSheet, 2560, 1080)]
    [InlineData(Overlay.PurchaseSheet, 540, 960)]
    [InlineData(Overlay.PurchaseSheet, 1280, 720)]
    public void The_overlay_dims_the_whole_window_keeps_a_click_at_its_edge_and_shows_its_card_whole_and_centred(Overlay overlay, int width, int height)
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }).Started();
        ((HeadlessBackend)game.Engine.Backend).ScreenSize = new Point(width, height);
        GAdvertisement.Instance.Adapter!.RequestBannerAds();
        GAdvertisement.Instance.ShowBanner(true);
        game.FramesUntil(() => game.Ads.Banner != null);

        // The strip is taken behind the next fade.
        GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST);
        PopupHost.Settle(game);
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        game.FramesUntil(() => game.Ads.Banner!.IsVisible);
        Assert.True(game.Engine.ReservedStrips.Bottom > 0f);

        // The banner's strip: across a wide window, where the portrait mapping has always put it in a tall one.
        var strip = Screen((RectTransform)game.Ads.Banner!.Entity.Transform.Find("Strip")!);
        var portrait = new ScreenMapping(CanvasScaler.DefaultDesignSize with { Y = CanvasScaler.DefaultDesignSize.Y + game.Engine.ReservedStrips.Bottom }, new Point(width, height));
        Assert.Equal(width > height ? width : portrait.Viewport.Width, strip.Width, 1);
        Assert.Equal(height, strip.YMax, 1);
        Assert.Equal(game.Engine.ReservedStrips.Bottom * portrait.Scale, strip.Height, 1);

        Entity root;
        var dims = new List<RectTransform>();
        RectTransform card;
        Vector2 design;
        switch (overlay)
        {
            case Overlay.PurchaseSheet:
                GIAP.Instance.PurchaseProduct(GameDefine.COIN_PACKAGE_DATA[0].Id, null, null);
                game.FramesUntil(() => game.Store.Confirmation != null);
                root = game.Store.Confirmation!.Entity;
                dims.Add(Named(root, "Dim"));

                // The game's own "Loading" overlay below the sheet dims as far.
                dims.Add(Named(GIAP.Instance.Visual!.Entity, "Dim"));
                card = Named(root, "Sheet");
                design = new Vector2(1080f, 720f);
                break;
            default:
                game.FramesUntil(() => overlay == Overlay.Rewarded ? game.Ads.IsRewardedVideoAvailable() : game.Ads.IsInterstitialReady());
                if (overlay == Overlay.Rewarded)
                {
                    game.Ads.ShowRewardedVideo();
                }
                else
                {
                    game.Ads.ShowInterstitial();
                }

                root = game.Ads.Showing!.Entity;
                dims.Add(Named(root, "Backdrop"));
                card = Named(root, "Card");
                design = new Vector2(888f, 1100f);
                break;
        }

        game.Frames(2);
        foreach (var dim in dims)
        {
            var covered = Screen(dim);
            Assert.True(covered.X <= 0f && covered.Y <= 0f && covered.XMax >= width && covered.YMax >= height, $"{dim.Entity.Name} covers {covered} of {width} x {height}");
        }

        // Whole, centred across the window, one scale both ways, and never smaller than in the portrait column.
        var box = Screen(card);
        Assert.True(box.X >= 0f && box.Y >= 0f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f, $"{card.Entity.Name} at {box} in {width} x {height}");
        Assert.Equal(width * 0.5f, box.Center.X, 1);
        Assert.Equal(design.X / design.Y, box.Width / box.Height, 3);
        Assert.True(box.Width >= (design.X * portrait.Scale) - 0.5f, $"{card.Entity.Name} is {box.Width} wide, {design.X * portrait.Scale} in portrait");
        if (overlay == Overlay.PurchaseSheet)
        {
            Assert.Equal(height, box.YMax, 1);
        }
        else
        {
            Assert.Equal(height * 0.5f, box.Center.Y, 1);
        }

        var faults = LayoutCheck.WindowFaults(root);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A click at each side lands on the overlay, not on the shield that would close the shop.
        var hits = new List<RaycastResult>();
        foreach (var edge in new[] { new Vector2(1f, height * 0.5f), new Vector2(width - 1f, height * 0.5f), new Vector2(width * 0.5f, 1f) })
        {
            hits.Clear();
            GInputBlocker.Instance.EventSystem!.RaycastAll(edge, hits);
            Assert.True(hits.Count > 0 && hits[0].Entity.Transform.IsChildOf(root.Transform), $"{edge} reaches {(hits.Count > 0 ? hits[0].Entity.Name : "nothing")}");
            game.Engine.Input.InjectPointerMove(edge);
            game.Engine.Input.InjectPointerDown(edge);
            game.Engine.Input.InjectPointerUp(edge);
            game.Frames(4);
        }

        game.Seconds(1f);
        Assert.True(shop.IsActive && Shop.IsShow, "the shop under the overlay stays open");
        Assert.True(overlay == Overlay.PurchaseSheet ? game.Store.Confirmation != null : game.Ads.Showing != null, "a click on the dim does not close the overlay");
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1600, 900)]
    [InlineData(360, 1600)]
    public void The_splash_ad_cover_hides_the_whole_window(int width, int height)
    {
        using var game = new ShopGame().Started();
        ((HeadlessBackend)game.Engine.Backend).ScreenSize = new Point(width, height);
        var cover = Resources.LoadTemplate(GTemplateDefine.SPLASH_AD_VISUAL_PATH)!.Instantiate();
        cover.SetActive(true);
        game.Frames(2);
        var covered = Screen(Named(cover, "Cover"));
        Assert.True(covered.X <= 0f && covered.Y <= 0f && covered.XMax >= width && covered.YMax >= height, $"the cover covers {covered} of {width} x {height}");
    }

    private static RectTransform Named(Entity root, string name)
    {
        var all = new List<Graphic>();
        root.GetComponentsInChildren(all);
        return (RectTransform)all.Single(g => g.Entity.Name == name).Transform;
    }

    private static Rect Screen(RectTransform rect)
    {
        var a = rect.LocalToScreenPoint(rect.Rect.Min);
        var b = rect.LocalToScreenPoint(rect.Rect.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
