/*
 * Sets up the demo canvas in one pass and then hands two of its widgets back to the caller's Demo
 * component. Build needs that component to exist first, because the button is wired to its Bounce
 * method. The label and slider references are assigned at the end, so Demo has neither of them
 * until Build returns.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateDemo;

/// <summary>
/// The demo's UI canvas: title texts and a rounded control panel with a label, a slider
/// that sets how fast the star turns, and a button that makes the star bounce.
/// </summary>
public static class DemoPanel
{
    public static readonly Color Ink = Color.FromHex(0x4A2C5E);
    public static readonly Color Muted = Color.FromHex(0x8A7080);
    public static readonly Color Primary = Color.FromHex(0xFF8A5B);
    public static readonly Color Track = Color.FromHex(0xF3DCCB);

    public static void Build(Demo demo)
    {
        // The 64-pixel slice border leaves 72 of the 200 pixels to stretch. Raising the second
        // pair of numbers passed to RoundedPanel may call for a wider border, or the corners would
        // stretch too.
        var panelSprite = new Sprite(DemoArt.RoundedPanel(200, 200, 36f, 24f), new Rect(0, 0, 200, 200), new Vector2(0.5f, 0.5f), 100f, new Vector4(64f));
        var buttonSprite = new Sprite(DemoArt.RoundedPanel(120, 120, 28f, 10f), new Rect(0, 0, 120, 120), new Vector2(0.5f, 0.5f), 100f, new Vector4(42f));

        var canvas = UiBuilder.Canvas("DemoCanvas", sortingOrder: 10);
        // Anchors spanning 0 to 1 with a width of 0 make the text box as wide as the canvas. From
        // the top, the title covers 90 to 270 and the subtitle 300 to 380.
        UiBuilder.Label(canvas.Rect, "Title", "Tangloom", 132f).Font(132f, bold: true).Color(Ink)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 180f).Pos(0f, -90f).Align(HorizontalAlignment.Center);
        UiBuilder.Label(canvas.Rect, "Subtitle", "Every piece shows its own cells", 52f).Color(Color.FromHex(0x7A5C6E))
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Pos(0f, -300f).Align(HorizontalAlignment.Center);
        UiBuilder.Label(canvas.Rect, "Caption", "Drawing, masks, UI and tweens on our own engine", 40f).Color(Muted)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 60f).Pos(0f, 72f).Align(HorizontalAlignment.Center);

        var panel = UiBuilder.Image(canvas.Rect, "Panel", panelSprite, ImageType.Sliced)
            .Anchor(0.5f, 0f).Size(984f, 192f).Pos(0f, 264f);
        var speed = UiBuilder.Label(panel.Rect, "Speed", "Spin", 44f).Font(44f, bold: true).Color(Ink)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(240f, 120f).Pos(60f, 0f).Align(HorizontalAlignment.Left);

        var slider = UiBuilder.Slider(panel.Rect, "SpinSlider", 0f, 1f, 0.4f, handleSize: 72f)
            .Anchor(0.5f, 0.5f).Size(360f, 72f).Pos(-40f, 0f);
        // These lookups go by child name, so renaming a node inside UiBuilder.Slider makes Find
        // return nothing and Build throw here.
        slider.Rect.Find("Background")!.Entity.GetComponent<Image>()!.Color = Track;
        slider.Rect.Find("Fill Area/Fill")!.Entity.GetComponent<Image>()!.Color = Primary.WithAlpha(0.7f);
        var handle = slider.Rect.Find("Handle Area/Handle")!.Entity.GetComponent<Image>()!;
        handle.Sprite = buttonSprite;
        handle.Color = Primary;

        // The right pivot puts the button from 696 to 936 across the 984-wide panel.
        var button = UiBuilder.Button(panel.Rect, "BounceButton", demo.Bounce).Sprite(buttonSprite, ImageType.Sliced).Color(Primary)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(240f, 120f).Pos(-48f, 0f);
        UiBuilder.Label(button.Rect, "Label", "Bounce", 44f).Font(44f, bold: true).Color(Color.White).Align(HorizontalAlignment.Center);

        demo.SpinLabel = speed.Entity.GetComponent<Label>();
        demo.SpinSlider = slider.Entity.GetComponent<Slider>();
    }
}
