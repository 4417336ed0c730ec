/*
 * Boots the game headless and lets a test drive the scene flow frame by frame. A test registers
 * probe screens by name, moves between them with FadeTo or ShowPopup, and reads the result from
 * the stack, the probes and the log lines. Flow, blocker, log and the view counter are statics
 * shared by the process, so one run must be disposed before the next starts.
 */
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Flow;

/// <summary>
/// The game booted headless in a fresh data folder, with probe screens registered by name:
/// each is a state root with one canvas whose first child is a panel.
/// </summary>
internal sealed class FlowRun : IDisposable
{
    public const float Step = 1f / 60f;

    public FlowRun(GameOptions? options = null, string? dataPath = null)
    {
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tangloom-flow-").FullName;
        // A folder passed in belongs to the caller, who may boot on it again; Dispose deletes just
        // a folder made here.
        OwnsData = dataPath == null;
        Engine = GameHost.Boot(new HeadlessBackend(), (options ?? new GameOptions { Headless = true }) with { DataDir = DataPath });
        // Reset after the boot, so the counter covers the screens the test itself loads.
        ProbeState.InitializeViewCount = 0;
        Log.Enabled = true;
        Log.Sink = (_, line) => Lines.Add(line);
    }

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public List<string> Lines { get; } = new();

    public GFlow Flow => GFlow.Instance;

    public GInputBlocker Blocker => GInputBlocker.Instance;

    private bool OwnsData { get; }

    /// <summary>
    /// The builder runs when the scene is loaded, not here, and makes a new root each time. The
    /// setup action comes last, so it finds the canvas and panel in place.
    /// </summary>
    public void Register(string name, bool cached = true, bool popup = false, int animationFrames = -1, Action<Entity>? setup = null)
        => Engine.Scenes.Register(name, _ =>
        {
            var root = new Entity(name);
            var state = root.AddComponent<ProbeState>();
            state.Cached = cached;
            state.IsPopup = popup;
            state.AnimationFrames = animationFrames;
            var canvas = UiBuilder.Canvas("Canvas");
            canvas.Rect.SetParent(root.Transform, false);
            UiBuilder.Panel(canvas.Rect, "Panel").Size(600f, 400f);
            setup?.Invoke(root);
        });

    public ProbeState State(string name) => (ProbeState)Flow.GetScene(name)!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    /// <summary>Runs frames until nothing blocks input and no scene load is pending; fails after 600 frames.</summary>
    public void Settle()
    {
        // Gives a request made just now time to raise its block or start its load; otherwise the
        // loop could end before anything has begun.
        Frames(2);
        var frames = 0;
        while (Blocker.IsBlocking() || Flow.OnLoadedDict.Count > 0)
        {
            Assert.True(++frames < 600, "the flow did not settle");
            Engine.RunFrame(Step);
        }

        Frames(2);
    }

    public void FadeTo(string name, object? data = null)
    {
        GSceneChanger.Fade(name, data: data);
        Settle();
    }

    public void ShowPopup(string name, bool? useShield = null)
    {
        GScenePopup.Show(name, useShield: useShield);
        Settle();
    }

    /// <summary>The stack as names: states by scene name, shields as "Shield".</summary>
    public string[] Stack() => Flow.ElementList.Select(e => e.Entity.Name).ToArray();

    /// <summary>
    /// Each element needs a canvas, shields included; one without it makes this throw.
    /// </summary>
    public int[] Orders() => Flow.ElementList.Select(e => e.Canvas!.SortingOrder).ToArray();

    public void PressEscape()
    {
        Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
        Frames(3);
    }

    public void Tap(RectTransform rect) => TapScreen(rect.LocalToScreenPoint(rect.Rect.Center));

    /// <summary>A tap at a window pixel (top-left origin).</summary>
    public void TapScreen(Vector2 point)
    {
        // The whole tap is queued before a frame runs, and the four frames then let the engine
        // handle it.
        Engine.Input.InjectPointerMove(point);
        Engine.Input.InjectPointerDown(point);
        Engine.Input.InjectPointerUp(point);
        Frames(4);
    }

    public void Dispose()
    {
        // A test may have shut the engine down itself.
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        // Detaches the static log from this run's Lines, so later tests do not write into them.
        Log.Reset();
        if (OwnsData)
        {
            try
            {
                // A file that is still locked leaves the folder behind and does not fail the test.
                Directory.Delete(DataPath, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
