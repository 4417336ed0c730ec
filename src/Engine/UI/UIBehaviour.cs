using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Base of UI components. Receives <see cref="OnCanvasGroupChanged"/> when a canvas group
/// on it or above it changes its interaction or hit-testing switches (or the element
/// moves under another parent), and <see cref="OnTransformParentChanged"/> after a reparent.
/// </summary>
public abstract class UIBehaviour : Component
{
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" needs a RectTransform to carry UI components.");

    protected internal virtual void OnCanvasGroupChanged()
    {
    }

    protected internal virtual void OnTransformParentChanged()
    {
    }

    /// <summary>Tells every UI component on <paramref name="root"/> and below that the canvas groups above changed.</summary>
    internal static void NotifyCanvasGroupChanged(Transform root)
    {
        var components = root.Entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour ui && !ui.IsDestroyed)
            {
                ui.OnCanvasGroupChanged();
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            NotifyCanvasGroupChanged(root.GetChild(i));
        }
    }

    internal static void NotifyParentChanged(Transform root)
    {
        var components = root.Entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour ui && !ui.IsDestroyed)
            {
                ui.OnTransformParentChanged();
            }
        }

        NotifyCanvasGroupChanged(root);
    }
}
