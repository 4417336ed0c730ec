using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Game;

namespace Tangloom.Tests.Layout;

/// <summary>
/// The steps a screen walk takes in a booted game: waiting for the flow to settle, for a screen
/// to be on top and still, and closing the popups on the way.
/// </summary>
internal static class ScreenSteps
{
    public static GState? Top => GFlow.Instance.GetLastState();

    public static bool Idle() => !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking() && GFlow.Instance.OnLoadedDict.Count == 0;

    /// <summary>True once <paramref name="name"/> is on top and still; a popup that home's entry put over it is sent back on the way.</summary>
    public static bool Shown(string name)
    {
        if (!Idle() || Top is StateHome.Home { IsAnimating: true })
        {
            return false;
        }

        if (Top?.GetSceneName() == name)
        {
            return true;
        }

        // The picture popups open over the picture list.
        var onTheWay = name is GameDefine.SCENE_NAME_PICTURE_SIZE or GameDefine.SCENE_NAME_PICTURE_REMOVE && Top is StatePictures.Pictures;
        if (Top is { } top && !onTheWay && GameDefine.POPUP_SCENES.Contains(top.GetSceneName()) && GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) is { IsActive: true })
        {
            GScenePopup.Close(top);
        }

        return false;
    }

    public static void CloseEveryPopup(GameEngine engine)
    {
        for (var closes = 0; GameDefine.POPUP_SCENES.Contains(Top?.GetSceneName() ?? string.Empty); closes++)
        {
            Assert.True(closes < 10, $"{Top?.GetSceneName()} does not close");
            GScenePopup.Close(Top!);
            Frames(engine, 3);
            StepUntil(engine, Idle, "a popup to close");
        }
    }

    public static void Frames(GameEngine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.RunFrame(HeadlessBackend.FixedStep);
        }
    }

    public static void StepUntil(GameEngine engine, Func<bool> condition, string what = "the flow to settle")
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 1200, $"still waiting for {what} with {Top?.GetSceneName()} on top");
            engine.RunFrame(HeadlessBackend.FixedStep);
        }
    }
}
