using System.Numerics;
using StateDemo;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Demo;

/// <summary>The demo screen through the real pointer path: a tap on the button, a drag on the slider.</summary>
[Collection("Engine")]
public sealed class DemoSceneTests
{
    [Fact]
    public void The_button_bounces_the_star_and_the_slider_sets_its_speed()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-demo-").FullName;
        var engine = GameHost.Boot(new HeadlessBackend(540, 960), new GameOptions { Headless = true, DataDir = data });
        Step(engine, 5);
        var demo = engine.FindComponent<StateDemo.Demo>()!;
        var star = demo.Star!;
        var restScale = star.LocalScale.X;

        // Bounce: centre of the button in a 540 x 960 window (half the design size).
        Tap(engine, new Vector2(432f, 828f));
        Step(engine, 8);
        Assert.True(star.LocalScale.X > restScale * 1.1f, $"star scale {star.LocalScale.X} should have grown from {restScale}");
        Step(engine, 60);
        Assert.Equal(restScale, star.LocalScale.X, 3);

        // Dragging the slider's handle to its right end turns the star at full speed.
        var slider = demo.SpinSlider!;
        var start = new Vector2(242f, 828f);
        engine.Input.InjectPointerDown(start);
        for (var x = 250f; x <= 380f; x += 10f)
        {
            engine.Input.InjectPointerMove(new Vector2(x, 828f));
        }

        engine.Input.InjectPointerUp(new Vector2(380f, 828f));
        Step(engine, 20);
        Assert.Equal(1f, slider.Value, 2);
        var before = star.LocalRotation;
        Step(engine, 30);
        Assert.Equal(-StateDemo.Demo.MaxSpin * 0.5f, star.LocalRotation - before, 1);

        engine.Shutdown();
        Directory.Delete(data, true);
    }

    private static void Tap(GameEngine engine, Vector2 at)
    {
        engine.Input.InjectPointerMove(at);
        engine.Input.InjectPointerDown(at);
        engine.Input.InjectPointerUp(at);
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(1f / 60f);
        }
    }
}
