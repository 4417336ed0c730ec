using System.Diagnostics;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game.Pictures;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>
/// The whole game from the splash to the home screen in a data folder (fresh, or one a
/// previous run left), with the headless backend kept at hand to drop files on the "window".
/// </summary>
internal sealed class PictureRun : IDisposable
{
    public const float Step = 1f / 60f;

    public PictureRun(string dataPath)
    {
        DataPath = dataPath;
        Backend = new HeadlessBackend();
        Engine = GameHost.Boot(Backend, new GameOptions
        {
            Headless = true,
            DataDir = dataPath,
            FirstScene = Tangloom.Game.GameDefine.SCENE_NAME_SPLASH,
            Show = Tangloom.Game.GameDefine.SCENE_NAME_HOME,
            Ads = GameScreenRun.Ads,
        });
        Engine.Input.IgnoreDevices = true;
    }

    public HeadlessBackend Backend { get; }

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public OwnPictureLibrary Library => OwnPictureLibrary.Of(Engine);

    public GState? Top => GFlow.Instance.GetLastState();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    /// <summary>Runs frames until the condition holds; fails after twenty real seconds.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"still waiting with {Top?.GetSceneName()} on top");
            Engine.RunFrame(Step);
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits for the named screen to be on top and still; the home screen's own popups (daily gift, quests, rating) are dismissed with the back key.</summary>
    public void UntilIdleOn(string name)
    {
        StepUntil(() =>
        {
            var top = Top;
            var idle = !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking();
            if (idle && top != null && top.GetSceneName() != name && name == "Home" && Tangloom.Game.GameDefine.POPUP_SCENES.Contains(top.GetSceneName()))
            {
                Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
            }

            return idle && top?.GetSceneName() == name && (top is not StateHome.Home home || !home.IsAnimating);
        });
        Frames(3);
    }

    /// <summary>Taps the middle of an element under the state's canvas, through the pointer.</summary>
    public void Tap(GState state, string path)
    {
        var rect = state.Entity.Transform.Find("Canvas/" + path) as RectTransform;
        Assert.NotNull(rect);
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        Engine.Input.InjectPointerMove(at);
        Engine.Input.InjectPointerDown(at);
        Engine.Input.InjectPointerUp(at);
        Frames(4);
    }

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        Log.Reset();
    }
}
