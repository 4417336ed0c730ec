using System.Numerics;
using Kestrune;
using StateGame;
using StateLevel;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Popups;

namespace Tangloom.Tests.Monetization;

/// <summary>
/// The banner has a strip of its own: every control of every screen stays clear of it, and the
/// strip is taken or given back only behind a fade, so nothing moves under a still pointer.
/// </summary>
[Collection("Engine")]
public sealed class BannerLayoutTests
{
    [Theory]
    [InlineData("Home", false)]
    [InlineData("Game", false)]
    [InlineData("Level", false)]
    [InlineData("Shop", true)]
    [InlineData("DailyQuest", true)]
    [InlineData("DailyReward", true)]
    public void With_the_banner_up_a_tap_on_the_centre_of_every_button_reaches_that_button(string screen, bool popup)
    {
        using var game = new ShopGame().Started();
        GAdvertisement.Instance.Adapter!.RequestBannerAds();
        GAdvertisement.Instance.ShowBanner(true);
        game.FramesUntil(() => game.Ads.Banner != null);

        if (popup)
        {
            GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST);
            PopupHost.Settle(game);
            GScenePopup.Show(screen);
        }
        else
        {
            // The level list reads the home screen's packs, so home comes first, as in play.
            OpenHome(game);
            object? data = screen switch
            {
                "Game" => new GameData { PackageIndex = 1, LevelIndex = 0 },
                "Level" => new LevelData { PackageIndex = 0 },
                _ => null,
            };
            if (screen != GameDefine.SCENE_NAME_HOME)
            {
                GSceneChanger.Fade(screen, data: data);
            }
        }

        PopupHost.Settle(game);
        game.Seconds(1f);
        Assert.True(game.Ads.Banner!.IsVisible);
        Assert.True(game.Engine.ReservedStrips.Bottom > 0f);
        var state = GFlow.Instance.GetScene(screen)!;
        Assert.True(state.IsActive);
        Assert.Same(state, GFlow.Instance.GetLastState());
        if (state is StateGame.Game play)
        {
            game.FramesUntil(() => play.puzzleCtrl?.currentlevel != null && !GInputBlocker.Instance.IsBlocking());
            // Brings in the free-hint offer too.
            play.OnMouseCount(2 * play.puzzleCtrl!.currentlevel!.Blockcount);
            game.Seconds(1.5f);
            Assert.Equal(1, play.FreeHintStatus);
        }

        game.FramesUntil(() => !GInputBlocker.Instance.IsBlocking());
        var system = GInputBlocker.Instance.EventSystem!;
        var hits = new List<RaycastResult>();
        var checkedCount = 0;
        var missed = new List<string>();
        foreach (var button in Buttons(state.Entity))
        {
            var rect = (RectTransform)button.Transform;
            var centre = rect.LocalToScreenPoint(rect.Rect.Center);
            if (!InsideMasks(rect, centre))
            {
                continue;
            }

            checkedCount++;
            hits.Clear();
            system.RaycastAll(centre, hits);
            var handler = hits.Count > 0 ? EventDispatch.FindHandler<IPointerClickHandler>(hits[0].Entity) : null;
            if (handler != button.Entity)
            {
                missed.Add($"{button.Entity.Name} at {centre} took by {(hits.Count > 0 ? hits[0].Entity.Name : "nothing")}");
            }
        }

        Assert.True(checkedCount >= 2, $"only {checkedCount} buttons on {screen}");
        Assert.Empty(missed);
    }

    [Fact]
    public void Neither_the_banner_arriving_nor_the_VIP_pass_taking_it_away_moves_a_control_before_the_next_fade()
    {
        using var game = new ShopGame().Started();

        // No banner asked for yet (a new player's first levels): the whole window is the game's.
        OpenHome(game);
        Assert.Equal(ReservedStrips.None, game.Engine.ReservedStrips);
        var home = GFlow.Instance.GetLastState()!;
        var controls = new List<Selectable>(Buttons(home.Entity));
        Assert.NotEmpty(controls);
        var before = ScreenRects(controls);

        // Asked for and loaded while home is up: it waits for its strip instead of pushing the screen up.
        GAdvertisement.Instance.ShowBanner(false);
        GAdvertisement.Instance.Adapter!.RequestBannerAds();
        game.FramesUntil(() => game.Ads.Banner != null);
        game.Frames(2);
        Assert.False(game.Ads.Banner!.IsVisible);
        Assert.Equal(before, ScreenRects(controls));

        // The next screen change takes the strip behind its fade, and the banner shows.
        GSceneChanger.Fade(GameDefine.SCENE_NAME_LEVEL, data: new LevelData { PackageIndex = 0 });
        PopupHost.Settle(game);
        Assert.True(game.Engine.ReservedStrips.Bottom > 0f);
        game.FramesUntil(() => game.Ads.Banner?.IsVisible == true);
        var level = GFlow.Instance.GetLastState()!;
        var levelControls = new List<Selectable>(Buttons(level.Entity));
        var withBanner = ScreenRects(levelControls);

        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        Assert.Null(game.Ads.Banner);
        game.Seconds(1f);
        Assert.Equal(withBanner, ScreenRects(levelControls));

        // The next screen change gives the strip back, behind its fade.
        OpenHome(game);
        Assert.Equal(ReservedStrips.None, game.Engine.ReservedStrips);
    }

    [Fact]
    public void A_player_without_banners_keeps_the_whole_window_and_a_forced_banner_gets_its_strip_at_the_next_fade()
    {
        using var game = new ShopGame().Started();
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        OpenHome(game);
        Assert.Equal(ReservedStrips.None, game.Engine.ReservedStrips);

        // Forced on (the preview, the random player): it waits for its strip instead of covering the screen.
        GAdvertisement.Instance.Adapter!.RequestBannerAds();
        GAdvertisement.Instance.ShowBanner(true);
        game.FramesUntil(() => game.Ads.Banner != null);
        game.Frames(2);
        Assert.False(game.Ads.Banner!.IsVisible);
        GSceneChanger.Fade(GameDefine.SCENE_NAME_LEVEL, data: new LevelData { PackageIndex = 0 });
        PopupHost.Settle(game);
        Assert.True(game.Engine.ReservedStrips.Bottom > 0f);
        Assert.True(game.Ads.Banner.IsVisible);
    }

    private static List<(string Name, Vector2 Min, Vector2 Max)> ScreenRects(List<Selectable> controls)
    {
        var rects = new List<(string, Vector2, Vector2)>();
        foreach (var c in controls)
        {
            var rect = (RectTransform)c.Transform;
            rects.Add((c.Entity.Name, rect.LocalToScreenPoint(rect.Rect.Min), rect.LocalToScreenPoint(rect.Rect.Max)));
        }

        return rects;
    }

    /// <summary>Opens home and closes whatever its entry raises over it (the daily gift, say).</summary>
    private static void OpenHome(ShopGame game)
    {
        GSceneChanger.Fade(GameDefine.SCENE_NAME_HOME);
        PopupHost.Settle(game);
        // Each round closes at most one thing with Escape, so up to six can be cleared before the
        // final assertion decides.
        for (var i = 0; i < 6; i++)
        {
            // The pattern accepts either home at rest or another state on top; a home still
            // animating keeps the wait going.
            game.FramesUntil(() => !GInputBlocker.Instance.IsBlocking() && GFlow.Instance.GetLastState() is StateHome.Home { IsAnimating: false } or not StateHome.Home);
            if (GFlow.Instance.GetLastState() is StateHome.Home)
            {
                // Home is checked again half a second later because a popup may rise in the
                // meantime; in that case the round goes on to press Escape.
                game.Seconds(0.5f);
                if (GFlow.Instance.GetLastState() is StateHome.Home)
                {
                    return;
                }
            }

            game.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
            PopupHost.Settle(game);
        }

        Assert.IsType<StateHome.Home>(GFlow.Instance.GetLastState());
    }

    private static IEnumerable<Selectable> Buttons(Entity root)
    {
        var all = new List<Selectable>();
        root.GetComponentsInChildren(all);
        foreach (var s in all)
        {
            if (s is IPointerClickHandler && s.IsActiveAndEnabled && s.IsInteractable())
            {
                yield return s;
            }
        }
    }

    /// <summary>A button scrolled out of its list is not on screen to tap.</summary>
    private static bool InsideMasks(RectTransform rect, Vector2 point)
    {
        // The walk starts at the parent and goes up to the root, so nested masks must all contain
        // the point, while a mask on the button itself is not considered.
        for (var t = rect.Parent; t != null; t = t.Parent)
        {
            if (t is RectTransform r && r.Entity.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            {
                var a = r.LocalToScreenPoint(new Vector2(r.Rect.X, r.Rect.Y));
                var b = r.LocalToScreenPoint(new Vector2(r.Rect.XMax, r.Rect.YMax));
                // Minimum and maximum are taken so the corners may come in either order. Corners
                // at Y 900 and 300 give the range 300 to 900: a point at 300 is inside, one at 299
                // is not.
                if (point.X < MathF.Min(a.X, b.X) || point.X > MathF.Max(a.X, b.X) || point.Y < MathF.Min(a.Y, b.Y) || point.Y > MathF.Max(a.Y, b.Y))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
