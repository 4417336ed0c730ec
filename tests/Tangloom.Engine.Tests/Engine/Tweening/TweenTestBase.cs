using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Tweening;

/// <summary>Boots a fresh headless engine per test and steps it at 60 frames per second.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Step = 1f / 60f;

    protected TweenTestBase()
    {
        Log.Reset();
        Engine = GameEngine.Boot(new HeadlessBackend());
    }

    protected GameEngine Engine { get; }

    public void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }

    protected void Frames(int count, float delta = Step)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(delta);
        }
    }
}
