using Tangloom.Engine.Core;

namespace Tangloom.Platform.Ads;

/// <summary>The ad network's own per-frame step: loads finish, countdowns run and ads close from here.</summary>
internal sealed class AdNetworkDriver : Component
{
    internal AdNetwork? Network { get; set; }

    protected override void Update() => Network?.Tick();
}
