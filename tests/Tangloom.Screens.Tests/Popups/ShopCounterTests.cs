using System.Numerics;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Popups;

/// <summary>
/// The shop's coin counter lies over the counter of the screen beneath, and follows it when the
/// window changes shape while the shop is open; where that counter lies under the shop's panel
/// (a letterboxed screen below the popup in a wide window) it keeps to its header's corner.
/// </summary>
[Collection("Engine")]
public sealed class ShopCounterTests
{
    [Fact]
    public void The_shops_counter_follows_the_counter_below_over_live_resizes_and_never_lies_on_the_panel()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var backend = (HeadlessBackend)run.Engine.Backend;
        backend.ScreenSize = new Point(1600, 900);
        run.Frames(4);
        run.Tap("CoinCounter");
        run.StepUntil(() => GFlow.Instance.GetScene("Shop") is StateShop.Shop { IsActive: true } && !GInputBlocker.Instance.IsBlocking());
        var shop = (StateShop.Shop)GFlow.Instance.GetScene("Shop")!;
        var below = (RectTransform)run.Screen.CoinCounter!.Transform;
        foreach (var (width, height) in new[] { (1600, 900), (540, 960), (2560, 1080), (1080, 1920), (1280, 720) })
        {
            backend.ScreenSize = new Point(width, height);
            run.Frames(4);
            var own = Screen(shop.CoinCounter!);
            var panel = Screen(shop.Panel!);
            Assert.False(Overlap(own, panel), $"{width} x {height}: the counter {own} lies on the panel {panel}");
            if (!Overlap(Screen(below), panel))
            {
                AssertSame(Screen(below), own, $"{width} x {height}");
            }
            else
            {
                Assert.True(width > height, $"{width} x {height}: the counter below lies under the panel");
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Screen(RectTransform rect)
    {
        var a = rect.LocalToScreenPoint(rect.Rect.Min);
        var b = rect.LocalToScreenPoint(rect.Rect.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static void AssertSame((Vector2 Min, Vector2 Max) expected, (Vector2 Min, Vector2 Max) actual, string where)
        => Assert.True(
            Vector2.Distance(expected.Min, actual.Min) <= 0.5f && Vector2.Distance(expected.Max, actual.Max) <= 0.5f,
            $"{where}: the counter below is at {expected}, the shop's at {actual}");

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
