/*
 * Opens the shop, daily reward, daily quest and buy-package popups over home in a headless run and
 * checks that the popup's coin counter covers home's to within one screen unit. The test sizes the
 * window, enters home, opens the popup, compares, turns the window to the other shape and compares
 * again. Both counters are looked up once, but their screen corners are worked out at each
 * comparison, so the second check sees the layout after the resize.
 */
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Popups;

/// <summary>
/// A popup with a coin header lays its counter over the home screen's, so one counter shows in
/// one place, when it opens and after the window changes shape under it.
/// </summary>
[Collection("Engine")]
public sealed class PopupCounterTests
{
    private readonly List<GPanelCurrency> _panels = new();

    [Theory]
    [InlineData(GameDefine.SCENE_NAME_SHOP, 540, 960)]
    [InlineData(GameDefine.SCENE_NAME_SHOP, 1600, 900)]
    [InlineData(GameDefine.SCENE_NAME_DAILY_REWARD, 540, 960)]
    [InlineData(GameDefine.SCENE_NAME_DAILY_REWARD, 1600, 900)]
    [InlineData(GameDefine.SCENE_NAME_DAILY_QUEST, 540, 960)]
    [InlineData(GameDefine.SCENE_NAME_DAILY_QUEST, 1600, 900)]
    [InlineData(GameDefine.SCENE_NAME_BUY_PACKAGE, 540, 960)]
    [InlineData(GameDefine.SCENE_NAME_BUY_PACKAGE, 1600, 900)]
    public void The_popups_counter_covers_the_home_counter_when_opened_and_after_a_live_resize(string popup, int width, int height)
    {
        using var run = new PackRun();
        var backend = (HeadlessBackend)run.Engine.Backend;
        backend.ScreenSize = new Point(width, height);
        run.EnterHome();

        // Home opens these two by itself, so the run keeps them out until home is idle.
        StateDailyReward.DailyRewardScene.Register(run.Engine);
        StateDailyQuestComplete.DailyQuestScene.Register(run.Engine);
        if (popup == GameDefine.SCENE_NAME_BUY_PACKAGE)
        {
            // The buy-package popup is reached by clicking the star lock on home's cell 1; the
            // other three are shown by name.
            run.Click(run.Cell(1).LockByStar!.Transform);
        }
        else
        {
            GScenePopup.Show(popup);
        }

        run.UntilIdleOn(popup);
        var home = CoinCounter(GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME)!);
        var own = CoinCounter(GFlow.Instance.GetScene(popup)!);
        AssertCovers(home, own, $"{popup} opened at {width} x {height}");

        // A wide window turns tall and a tall one wide: 1600 x 900 becomes 540 x 960 and the
        // reverse, so both layouts are also reached by a change under an open popup.
        backend.ScreenSize = width > height ? new Point(540, 960) : new Point(1600, 900);
        run.Game.Frames(4);
        AssertCovers(home, own, $"{popup} after a resize from {width} x {height} to {backend.ScreenSize}");
    }

    private RectTransform CoinCounter(GState state)
    {
        _panels.Clear();
        state.Entity.GetComponentsInChildren(_panels);
        // Single throws when no coin panel is active and also when two are, so a doubled counter
        // inside one screen fails here.
        var counter = _panels.Single(p => p.CurrencyName == GameDefine.CURRENCY_NAME_COIN && p.Entity.ActiveInHierarchy);
        return (RectTransform)counter.Transform;
    }

    private static void AssertCovers(RectTransform below, RectTransform own, string where)
    {
        var expected = Screen(below);
        var actual = Screen(own);
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) <= 1f && Vector2.Distance(expected.Max, actual.Max) <= 1f,
            $"{where}: home's counter is at {expected}, the popup's at {actual}");
    }

    private static (Vector2 Min, Vector2 Max) Screen(RectTransform rect)
    {
        // The componentwise minimum and maximum keep the corners ordered even if an axis runs the
        // other way on screen.
        var a = rect.LocalToScreenPoint(rect.Rect.Min);
        var b = rect.LocalToScreenPoint(rect.Rect.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
