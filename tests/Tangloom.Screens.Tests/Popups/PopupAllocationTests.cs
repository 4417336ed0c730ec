/*
 * Measures the managed memory used by code that runs while the shop and the VIP popup are open.
 * The repeated update and refresh calls must allocate exactly nothing, while the cost of whole
 * frames is only written to the test output.
 */
using System.Reflection;
using Kestrune;
using StateShop;
using StateVip;
using Tangloom.Game;
using Tangloom.Tests.Monetization;
using Xunit.Abstractions;

namespace Tangloom.Tests.Popups;

[Collection("Engine")]
public sealed class PopupAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shops_per_frame_check_and_the_gui_refreshes_of_the_reward_button_and_vip_popup_allocate_nothing()
    {
        using var game = new ShopGame().Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var vip = PopupHost.Open<Vip>(game, GameDefine.SCENE_NAME_VIP);
        // Update is not public, so it is bound by name to a delegate once; calling through
        // reflection inside the loop could allocate and spoil the count.
        var update = (Action)typeof(Shop).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate(typeof(Action), shop);
        var button = shop.ButtonRewardFreeCoin!;
        // One call of each before measuring takes first-use costs out of the result.
        update();
        button.DoGUI();
        vip.DoGUI();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            update();
            button.DoGUI();
            vip.DoGUI();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Reset so the report covers just these frames.
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(300);
        output.WriteLine($"300 frames with the shop and the VIP popup open: {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }
}
