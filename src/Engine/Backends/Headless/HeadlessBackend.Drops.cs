using Tangloom.Engine.Core;

namespace Tangloom.Engine.Backends.Headless;

/// <summary>Dropped files for tests: <see cref="DropFiles"/> stands in for a person dropping them on a window.</summary>
public sealed partial class HeadlessBackend : IFileDropSource
{
    private readonly List<string> _dropped = new();

    public void DropFiles(params string[] paths) => _dropped.AddRange(paths);

    public int TakeDroppedFiles(List<string> into)
    {
        var n = _dropped.Count;
        into.AddRange(_dropped);
        _dropped.Clear();
        return n;
    }
}
