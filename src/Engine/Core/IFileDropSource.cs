namespace Tangloom.Engine.Core;

/// <summary>A backend whose window takes files dropped onto it (the game asks once a frame).</summary>
public interface IFileDropSource
{
    /// <summary>Adds the paths dropped since the last call to <paramref name="into"/>; returns how many.</summary>
    int TakeDroppedFiles(List<string> into);
}
