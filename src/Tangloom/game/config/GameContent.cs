using Kestrune;
using StateDemo;
using StateFlowTest;
using StateFlowTestPopup;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>Registers every template and scene builder of the framework and the game.</summary>
public static class GameContent
{
    /// <summary>The screens that can be opened by name (the scenes whose root is a state).</summary>
    public static readonly IReadOnlyList<string> Screens = [GameDefine.SCENE_FLOW_TEST, GameDefine.SCENE_FLOW_TEST_POPUP];

    public static bool IsScreen(string name) => Screens.Contains(name, StringComparer.Ordinal);

    public static void Register(GameEngine engine)
    {
        InputBlockerTemplate.Register(engine.Resources);
        FlowTemplates.Register(engine.Resources);
        GIAPVisualTemplate.Register(engine.Resources);
        GSplashAdVisualTemplate.Register(engine.Resources);
        DemoScene.Register(engine);
        FlowTestScene.Register(engine);
        FlowTestPopupScene.Register(engine);
        WidgetTemplates.Register(engine.Resources);
        GameScene.Register(engine);
    }
}
