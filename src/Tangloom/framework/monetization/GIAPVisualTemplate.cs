using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The template of the purchase overlay: a dim layer that takes every press, on a canvas that
/// covers the whole window in any shape, and a status card on one over it, shown in a wide
/// window at the size the store's sheet has there.
/// </summary>
public static class GIAPVisualTemplate
{
    public const int SortingOrder = 20000;

    public static void Register(ResourceStore resources)
        => resources.RegisterTemplate(GTemplateDefine.IAP_VISUAL_PATH, static () =>
        {
            var root = new Entity("IAP");
            // The notices sit just below the overlay's order, so the card goes one above it.
            UiBuilder.Dim(root.Transform, "Dim", SortingOrder, new Color(0f, 0f, 0f, 0.5f));
            var canvas = UiBuilder.FittedCanvas(root.Transform, "Card", SortingOrder + 1, new System.Numerics.Vector2(1080f, 1440f));
            var card = UiBuilder.Panel(canvas.Rect, "Card").Anchor(0.5f, 0.5f).Size(720f, 240f).Color(Color.FromHex(0xFFF8EE));
            var text = UiBuilder.Label(card.Rect, "Text", GText.Get("store.purchase.loading"), 56f).Font(56f, bold: true).Stretch(36f, 24f, 36f, 24f)
                .Color(Color.FromHex(0x4A2C5E)).Align(HorizontalAlignment.Center).Get<Label>();

            // The longest messages take two lines, smaller in the longer languages.
            text.MinFontSize = 34f;
            text.Ellipsis = true;
            var visual = root.AddComponent<GIAPVisual>();
            visual.Text = text;
            return root;
        });
}
