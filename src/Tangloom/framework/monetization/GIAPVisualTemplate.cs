/*
 * Registers a factory that builds the overlay's entity tree on demand: canvas, dim layer, card and
 * label, then the GIAPVisual that drives the label. The loading text is set at creation, so the
 * overlay reads correctly before any Show method runs.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The template of the purchase overlay: a dim layer that takes every press, and a status card.</summary>
public static class GIAPVisualTemplate
{
    public const int SortingOrder = 20000;

    public static void Register(ResourceStore resources)
        => resources.RegisterTemplate(GTemplateDefine.IAP_VISUAL_PATH, static () =>
        {
            var canvas = UiBuilder.Canvas("IAP", SortingOrder);
            UiBuilder.Panel(canvas.Rect, "Dim").Stretch().Color(new Color(0f, 0f, 0f, 0.5f)).RaycastTarget(true);
            var card = UiBuilder.Panel(canvas.Rect, "Card").Anchor(0.5f, 0.5f).Size(720f, 240f).Color(Color.FromHex(0xFFF8EE));
            var text = UiBuilder.Label(card.Rect, "Text", GTemplateDefine.IAP_LOADING, 56f).Font(56f, bold: true)
                .Color(Color.FromHex(0x4A2C5E)).Align(HorizontalAlignment.Center).Get<Label>();
            var visual = canvas.Entity.AddComponent<GIAPVisual>();
            // Must be assigned before the entity is returned, as the Show methods use Text without
            // a null check.
            visual.Text = text;
            return canvas.Entity;
        });
}
