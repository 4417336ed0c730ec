using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Added to a popup's state object while it is shown with a shield.</summary>
public sealed class GShieldData : Component
{
    public GShield? Shield { get; set; }

    /// <summary>Set when the popup closed; the component is on its way out (destroyed at the end of the frame).</summary>
    internal bool Released { get; private set; }

    /// <summary>The live shield data of a popup object, ignoring one released by a close earlier in this frame.</summary>
    public static GShieldData? Of(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is GShieldData { Released: false, IsDestroyed: false } data)
            {
                return data;
            }
        }

        return null;
    }

    internal void Release()
    {
        Released = true;
        Shield = null;
        Destroy();
    }
}
