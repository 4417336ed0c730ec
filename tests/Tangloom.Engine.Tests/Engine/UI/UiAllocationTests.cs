/*
 * This test holds the UI to zero managed allocations per frame once it has settled. It builds a
 * screen with a shadowed panel, rich text, a button, a slider and a scrolling list, then plays a
 * fixed 40-frame cycle of taps, drags and hovering through Step. A warm-up comes first; the
 * thread's allocation counter is then read before and after 400 more frames. Checks on clicks,
 * scrolling and draw commands show that those frames did real work.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

[Collection("Engine")]
public sealed class UiAllocationTests
{
    [Fact]
    public void A_steady_small_ui_allocates_nothing_per_frame_while_it_is_drawn_hovered_tapped_and_scrolled()
    {
        var ui = new UiFixture();
        // This has to follow the fixture's constructor, which clears the sprite registry; the
        // title's sprite tag looks the coin up by this name.
        InlineSprites.Register("coin", new Sprite(new Texture("coin", 32, 32), new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f)));
        var frame = new Sprite(new Texture("frame", 30, 30), new Rect(0f, 0f, 30f, 30f), new Vector2(0.5f, 0.5f), border: new Vector4(10f, 10f, 10f, 10f));
        var clicks = 0;

        var panel = UiBuilder.Image(ui.Root.Rect, "Panel", frame, ImageType.Sliced).Size(960f, 1600f)
            .Shadow(new Color(0f, 0f, 0f, 0.3f), 0f, -16f, 24f).Group(alpha: 0.9f);
        UiBuilder.Label(panel.Rect, "Title", "Daily <b>reward</b> <sprite name=coin> 25").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 200f);
        UiBuilder.Button(panel.Rect, "Play", () => clicks++).Anchor(0.5f, 0.8f).Size(400f, 140f);
        UiBuilder.Slider(panel.Rect, "Volume", 0f, 1f, 0.5f).Anchor(0.5f, 0.7f).Size(800f, 60f);
        var list = UiBuilder.ScrollView(panel.Rect, "List", out var content).Anchor(0.5f, 0.35f).Size(800f, 800f);
        // Twelve rows of 160 make 1920 units in an 800-unit view, so there is something to scroll.
        content.SizeDelta = new(0f, 12 * 160f);
        for (var i = 0; i < 12; i++)
        {
            UiBuilder.Button(content, $"Row {i}").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -160f * i).Size(-40f, 140f);
            UiBuilder.Label(content.GetChild(i), "Text", $"Level {i + 1}");
        }

        var listView = list.Get<ScrollView>();
        void Step(int n)
        {
            // Hover about, tap the button, and fling the list now and then.
            var t = n % 40;
            var input = ui.Engine.Input;
            if (t == 0)
            {
                // The panel's lower edge is at 960 - 800 = 160 and the button is anchored at 0.8
                // of 1600, so its centre is at 160 + 1280 = 1440.
                input.InjectPointerDown(ui.Screen(540f, 1440f));
            }
            else if (t == 1)
            {
                input.InjectPointerUp(ui.Screen(540f, 1440f));
            }
            else if (t == 10)
            {
                input.InjectPointerDown(ui.Screen(540f, 700f));
            }
            else if (t is > 10 and < 15)
            {
                // The pointer swings about 700 with growing reach: 660, 780, 580, 860. The list
                // spans Y 320 to 1120, so the pointer stays over it.
                input.InjectPointerMove(ui.Screen(540f, 700f + ((t % 2 == 0 ? 1 : -1) * 40f * (t - 10))));
            }
            else if (t == 15)
            {
                input.InjectPointerUp(ui.Screen(540f, 800f));
            }
            else
            {
                input.InjectPointerMove(ui.Screen(300f + (t * 10f), 400f + (t * 30f)));
            }

            ui.Frame();
            ui.Draw();
        }

        // Three whole cycles let one-time work, such as JIT compilation and growing buffers,
        // happen before counting starts.
        for (var i = 0; i < 120; i++)
        {
            Step(i);
        }

        var clicksBefore = clicks;
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++)
        {
            // 400 frames are ten cycles with one tap each, hence the ten clicks expected below.
            // Changing either length changes that count.
            Step(i);
        }

        // Read before the checks, because their message strings allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The frames did real work: clicks landed, the list moved, everything was drawn.
        Assert.Equal(10, clicks - clicksBefore);
        Assert.True(listView.VerticalNormalizedPosition < 1f);
        Assert.True(ui.List.Count > 40, $"{ui.List.Count} commands");
        Assert.Equal(0L, allocated);
    }
}
