namespace Tangloom.Engine.IO;

/// <summary>What a path names once links are followed, told without opening it.</summary>
public enum FileKind
{
    Missing,
    Folder,
    Regular,

    /// <summary>A pipe, a device or a socket: opening or reading it may never return.</summary>
    Special,
}
