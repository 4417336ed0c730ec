using Kestrune;
using StateDemo;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>Registers every template and scene builder of the framework and the game.</summary>
public static class GameContent
{
    public static void Register(GameEngine engine)
    {
        InputBlockerTemplate.Register(engine.Resources);
        DemoScene.Register(engine);
        WidgetTemplates.Register(engine.Resources);
    }
}
