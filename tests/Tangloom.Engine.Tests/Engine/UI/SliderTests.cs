/*
 * These tests check that a Slider keeps its value within its limits and that the fill and handle
 * anchors follow it as a fraction of the range. One drives it by pointer through a UiFixture, one
 * assigns values in code, and one shows that a locked slider ignores the pointer.
 */
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

[Collection("Engine")]
public sealed class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_in_whole_numbers()
    {
        var ui = new UiFixture();

        // 1000 units wide in the canvas centre: X 40..1040.
        var slider = UiBuilder.Slider(ui.Root.Rect, "Volume", 0f, 10f, 0f).Size(1000f, 60f).Get<Slider>();
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        ui.Down(40f + 330f, 960f);
        ui.Move(40f + 870f, 970f);
        ui.Move(1200f, 970f);
        ui.Up(1200f, 970f);

        // 330 of 1000 units on a 0..10 range is 3.3, rounded to 3, and 870 gives 9. The point at
        // 1200 lies past the right end and is held at 10. The release changes nothing, so it
        // raises no fourth event.
        Assert.Equal([3f, 9f, 10f], seen);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void A_value_set_in_code_is_clamped_and_moves_fill_and_handle()
    {
        var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root.Rect, "Progress", 0f, 4f, 0f).Size(400f, 40f).Get<Slider>();

        slider.Value = 3f;
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 5);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMax.X, 5);

        slider.Value = 9f;
        Assert.Equal(4f, slider.Value);
        // Lowering the limit pulls the value already held down with it.
        slider.MaxValue = 2f;
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root.Rect, "Locked", 0f, 1f, 0.2f).Size(1000f, 60f).Get<Slider>();
        slider.Interactable = false;

        // On an interactable slider this press would give (900 - 40) / 1000 = 0.86.
        ui.Down(900f, 960f);
        ui.Move(1000f, 960f);
        ui.Up(1000f, 960f);

        Assert.Equal(0.2f, slider.Value);
    }
}
