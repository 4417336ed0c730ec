using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Drop shadow under the graphics of its element: the graphic drawn again first, moved by
/// <see cref="EffectDistance"/> in the shadow colour. With <see cref="Softness"/> the
/// shadow is drawn in a few growing, fainter layers, so its edge fades out.
/// </summary>
public sealed class Shadow : UIBehaviour
{
    private const int SoftLayers = 4;

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>Offset in canvas units; the default drops the shadow below and to the right.</summary>
    public Vector2 EffectDistance { get; set; } = new(0f, -12f);

    /// <summary>Width in canvas units over which a soft edge fades; 0 for a hard shadow.</summary>
    public float Softness { get; set; }

    internal void DrawUnder(Graphic graphic, CanvasDrawContext context)
    {
        context.EffectOffset = EffectDistance;
        if (Softness <= 0f)
        {
            context.EffectExpand = 0f;
            context.EffectColor = EffectColor;
            graphic.PopulateForEffect(context);
            return;
        }

        // Layers from the widest and faintest in: together they ramp up to the full colour.
        var layerAlpha = EffectColor.A / SoftLayers;
        for (var i = SoftLayers - 1; i >= 0; i--)
        {
            context.EffectExpand = Softness * ((i / (float)(SoftLayers - 1)) - 0.5f);
            context.EffectColor = EffectColor with { A = layerAlpha };
            graphic.PopulateForEffect(context);
        }
    }
}
