/*
 * Boots an engine on a headless backend of the given size and steps it by hand, so that a test
 * decides exactly how many frames have run.
 */
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>A bare headless engine for one test; shut down on dispose.</summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine(int width = 540, int height = 960)
    {
        Backend = new HeadlessBackend(width, height);
        Engine = GameEngine.Boot(Backend);
    }

    public HeadlessBackend Backend { get; }

    public GameEngine Engine { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The step is constant, so results do not depend on real time.
            Engine.RunFrame(HeadlessBackend.FixedStep);
        }
    }

    public void Dispose() => Engine.Shutdown();
}
