/*
 * UiFixture gives UI tests a complete engine without a window. Its input helpers turn design units
 * into screen pixels through the canvas, inject the event and run one frame, so its effect can be
 * checked at once. Draw collects what the visible layers would show, for tests that inspect draw
 * commands.
 */
using System.Numerics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

/// <summary>A headless engine with one event system and one root canvas; positions given in design units.</summary>
internal sealed class UiFixture
{
    /// <summary>
    /// The default window is half the 1080 x 1920 design size, so one design unit is half a pixel.
    /// </summary>
    public UiFixture(int width = 540, int height = 960)
    {
        // Both registries are static and outlive an engine, so what an earlier test registered is
        // removed before booting.
        FontLibrary.Reset();
        InlineSprites.Clear();
        Engine = GameEngine.Boot(new HeadlessBackend(width, height));
        // The builder calls are given no engine, so they have to come after the boot.
        Events = UiBuilder.EventSystem();
        Root = UiBuilder.Canvas("Canvas");
        Canvas = Root.Get<Canvas>();
    }

    public GameEngine Engine { get; }

    public EventSystem Events { get; }

    public UiElement Root { get; }

    public Canvas Canvas { get; }

    public DrawList List { get; } = new();

    /// <summary>
    /// Kept between calls so that repeated drawing reuses its storage; the allocation test counts
    /// on that.
    /// </summary>
    private readonly List<IRenderLayer> _sorted = new();

    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(HeadlessBackend.FixedStep);
        }
    }

    public void Move(float x, float y)
    {
        Engine.Input.InjectPointerMove(Screen(x, y));
        Frame();
    }

    public void Down(float x, float y)
    {
        Engine.Input.InjectPointerDown(Screen(x, y));
        Frame();
    }

    public void Up(float x, float y)
    {
        Engine.Input.InjectPointerUp(Screen(x, y));
        Frame();
    }

    /// <summary>
    /// Three frames, so press and release are never handled in the same one.
    /// </summary>
    public void Tap(float x, float y)
    {
        Move(x, y);
        Down(x, y);
        Up(x, y);
    }

    /// <summary>Draws every visible layer, lowest sorting order first (ties in registration order), as the window backend does.</summary>
    public ReadOnlySpan<DrawCommand> Draw()
    {
        // Read the returned commands before calling Draw again, as the next call empties this
        // list.
        List.Clear();
        _sorted.Clear();
        var layers = Engine.Layers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            var at = _sorted.Count;
            // Stopping at an equal order keeps ties in registration order: orders 5, 0, 5 become
            // 0, then the first 5, then the second.
            while (at > 0 && _sorted[at - 1].SortingOrder > layers[i].SortingOrder)
            {
                at--;
            }

            _sorted.Insert(at, layers[i]);
        }

        foreach (var layer in _sorted)
        {
            if (layer.IsVisible)
            {
                layer.Draw(List, Engine.ScreenSize);
            }
        }

        return List.Commands;
    }
}
