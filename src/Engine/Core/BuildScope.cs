namespace Tangloom.Engine.Core;

/// <summary>Ends a build started by <see cref="GameEngine.BeginBuild"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly GameEngine _engine;

    internal BuildScope(GameEngine engine) => _engine = engine;

    public void Dispose() => _engine.EndBuild();
}
