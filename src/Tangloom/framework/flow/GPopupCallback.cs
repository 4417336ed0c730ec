using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Added to a popup's state object while it is shown with close callbacks.</summary>
public sealed class GPopupCallback : Component
{
    public Action? BeforeClose { get; set; }

    public Action? AfterClose { get; set; }

    internal bool Released { get; private set; }

    /// <summary>The live callbacks of a popup object, ignoring ones released by a close earlier in this frame.</summary>
    public static GPopupCallback? Of(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is GPopupCallback { Released: false, IsDestroyed: false } callback)
            {
                return callback;
            }
        }

        return null;
    }

    internal void Release()
    {
        Released = true;
        BeforeClose = AfterClose = null;
        Destroy();
    }
}
