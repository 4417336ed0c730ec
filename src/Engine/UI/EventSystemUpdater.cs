using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>Runs the current event system before the components update, once per frame.</summary>
internal sealed class EventSystemUpdater : EngineSystem
{
    private readonly GameEngine _engine;

    public EventSystemUpdater(GameEngine engine)
    {
        _engine = engine;
    }

    public override void PreUpdate()
    {
        var system = EventSystem.Current;
        if (system != null && system.IsActiveAndEnabled && system.Entity.Engine == _engine)
        {
            system.Process();
        }
    }
}
