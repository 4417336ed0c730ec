using Tangloom.Engine.Core;

namespace Tangloom.Platform.Store;

/// <summary>The store's own per-frame step: its answers come from here, on the main thread.</summary>
internal sealed class StoreDriver : Component
{
    internal DesktopStore? Store { get; set; }

    protected override void Update() => Store?.Tick();
}
