using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Added to a popup's state object while it is shown with a shield.</summary>
public sealed class GShieldData : Component
{
    public GShield? Shield { get; set; }
}
