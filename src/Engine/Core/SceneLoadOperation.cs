namespace Tangloom.Engine.Core;

/// <summary>A scene load or unload in progress; a routine can yield it to wait.</summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal SceneLoadOperation(string sceneName, bool isUnload)
    {
        SceneName = sceneName;
        IsUnload = isUnload;
    }

    public event Action<SceneLoadOperation>? Completed;

    public string SceneName { get; }

    public bool IsUnload { get; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; internal set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
