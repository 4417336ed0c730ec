using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Something a canvas draws for its element. The drawn colour is <see cref="Color"/>
/// times <see cref="Tint"/> (set by selectables for their state) times the alpha of the
/// canvas groups above. With <see cref="RaycastTarget"/> it catches the pointer inside its rect.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplier owned by state transitions, kept apart from the colour a screen sets.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public Color DrawColor => Color * Tint;

    /// <summary>Whether a point in local space hits this graphic.</summary>
    public virtual bool HitTest(Vector2 local, Rect rect) => rect.Contains(local);

    internal void Draw(CanvasDrawContext context)
    {
        var components = Entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Shadow shadow && shadow.IsActiveAndEnabled)
            {
                shadow.DrawUnder(this, context);
            }
        }

        context.ClearEffect();
        OnPopulate(context);
    }

    internal void PopulateForEffect(CanvasDrawContext context) => OnPopulate(context);

    /// <summary>Adds this graphic's quads and text in local units.</summary>
    protected abstract void OnPopulate(CanvasDrawContext context);
}
