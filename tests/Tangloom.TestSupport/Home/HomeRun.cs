using System.Diagnostics;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Tests.Flow;

namespace Tangloom.Tests.Home;

/// <summary>
/// The game from its real start (the splash) in a fresh data folder, with probe screens
/// standing in for the screens and popups that are not part of this build.
/// </summary>
internal sealed class HomeRun : IDisposable
{
    /// <summary>The screens these tests see; every other one is taken out so that probes stand in where needed.</summary>
    private static readonly string[] Kept = ["Splash", "Home", "Level", "FlowTest", "FlowTestPopup"];

    public HomeRun(GameOptions? options = null, string? dataPath = null)
    {
        Flow = new FlowRun((options ?? new GameOptions { Headless = true }) with { FirstScene = "Splash" }, dataPath);
        foreach (var name in Tangloom.Game.GameContent.Screens.Append("Game"))
        {
            if (Array.IndexOf(Kept, name) < 0)
            {
                Engine.Scenes.Unregister(name);
            }
        }
    }

    public FlowRun Flow { get; }

    public GameEngine Engine => Flow.Engine;

    public StateHome.Home Home => (StateHome.Home)GFlow.Instance.GetScene("Home")!;

    public HomeCellItem Cell(int index) => StateHome.Home.ItemList[index];

    public void Probe(string name, bool popup = false) => Flow.Register(name, popup: popup);

    public ProbeState? ProbeOf(string name) => GFlow.Instance.GetScene(name) as ProbeState;

    public string? Top => GFlow.Instance.GetLastState()?.GetSceneName();

    /// <summary>Runs frames until the condition holds; cloud answers come on worker threads, so each frame leaves them a moment.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 1200)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames < maxFrames && watch.Elapsed < TimeSpan.FromSeconds(20), $"still waiting after {frames} frames");
            Engine.RunFrame(FlowRun.Step);
            frames++;
            Thread.Sleep(1);
        }

        return frames;
    }

    /// <summary>Waits until the home screen has loaded its cells (the splash loads it early).</summary>
    public void UntilCells() => StepUntil(() => StateHome.Home.ItemList.Length > 0);

    /// <summary>Waits until the named screen is on top, nothing moves and input is free.</summary>
    public void UntilIdleOn(string name)
    {
        StepUntil(() => Top == name && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking()
            && (name != "Home" || !Home.IsAnimating));
        Flow.Frames(3);
    }

    public void Tap(Tangloom.Engine.UI.RectTransform rect) => Flow.Tap(rect);

    public void Dispose() => Flow.Dispose();
}
