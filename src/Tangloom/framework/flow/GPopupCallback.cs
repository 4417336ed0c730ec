using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Added to a popup's state object while it is shown with close callbacks.</summary>
public sealed class GPopupCallback : Component
{
    public Action? BeforeClose { get; set; }

    public Action? AfterClose { get; set; }
}
