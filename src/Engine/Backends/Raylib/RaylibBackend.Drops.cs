using Tangloom.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>Files dropped onto the window, as the window library reports them.</summary>
public sealed partial class RaylibBackend : IFileDropSource
{
    public int TakeDroppedFiles(List<string> into)
    {
        if (!_open || !RL.IsFileDropped())
        {
            return 0;
        }

        var files = RL.GetDroppedFiles();
        into.AddRange(files);
        return files.Length;
    }
}
