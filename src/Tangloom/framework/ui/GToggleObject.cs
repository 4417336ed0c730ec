/*
 * Set switches both objects in one call, each optional, so true shows Active and hides InActive.
 */
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Shows one of two objects.</summary>
public sealed class GToggleObject : Component
{
    public Entity? Active { get; set; }

    public Entity? InActive { get; set; }

    public void Set(bool value)
    {
        Active?.SetActive(value);
        InActive?.SetActive(!value);
    }
}
