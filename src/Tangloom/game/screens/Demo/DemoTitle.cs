/*
 * Draws three centred lines of text as a render layer of its own, without UI elements. Enabling
 * the component adds it to the engine's layers and disabling it removes it, and Draw recomputes
 * the layout from the screen size it is given.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateDemo;

/// <summary>
/// The demo's texts, drawn straight into the draw list in design pixels (1080 x 1920),
/// scaled into the letterboxed design area. Stands in until the UI toolkit's labels arrive.
/// </summary>
public sealed class DemoTitle : Component, IRenderLayer
{
    public const string Title = "Tangloom";
    public const string Subtitle = "Every piece shows its own cells";
    public const string Caption = "Drawing, masks and text on our own engine";

    public int SortingOrder => 10;

    public bool IsVisible => IsActiveAndEnabled;

    public void Draw(DrawList list, Point screenSize)
    {
        var area = DesignViewport.Fit(screenSize);
        // One factor serves both text sizes and heights: in an area half the design width it is
        // 0.5, so the title is 66 pixels and its offset 75.
        var scale = area.Width / DesignViewport.DesignWidth;
        Centered(list, area, scale, FontLibrary.Bold, Title, 132f, 150f, Color.FromHex(0x4A2C5E), true);
        Centered(list, area, scale, FontLibrary.Regular, Subtitle, 52f, 318f, Color.FromHex(0x7A5C6E), false);
        Centered(list, area, scale, FontLibrary.Regular, Caption, 40f, 1780f, Color.FromHex(0x8A7080), false);
    }

    protected override void OnEnable() => Entity.Engine.Layers.Add(this);

    protected override void OnDisable() => Entity.Engine.Layers.Remove(this);

    private static void Centered(DrawList list, Rect area, float scale, Font font, string text, float size, float designY, Color color, bool bold)
    {
        // Measuring at the final pixel size keeps the centring exact; rounding then puts the text
        // on whole pixels.
        var px = size * scale;
        var width = font.Measure(text, px).X;
        var x = area.X + ((area.Width - width) * 0.5f);
        list.AddText(text, font, px, new Vector2(MathF.Round(x), MathF.Round(area.Y + (designY * scale))), color, bold);
    }
}
