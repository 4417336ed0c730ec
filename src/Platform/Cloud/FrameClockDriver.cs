using Tangloom.Engine.Core;

namespace Tangloom.Platform.Cloud;

/// <summary>Moves a <see cref="FrameClock"/> by each frame's real step, before the components run.</summary>
public sealed class FrameClockDriver(GameEngine engine, FrameClock clock) : EngineSystem
{
    public override void PreUpdate() => clock.Advance(TimeSpan.FromSeconds(engine.Time.UnscaledDeltaTime));
}
