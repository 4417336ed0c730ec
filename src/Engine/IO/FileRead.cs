namespace Tangloom.Engine.IO;

/// <summary>
/// What <see cref="BoundedFile.Read"/> found: the bytes, or null with the reason. A missing
/// file is null with no problem; <see cref="Size"/> is the size the file reported (-1 when
/// it was not opened).
/// </summary>
public readonly record struct FileRead(byte[]? Bytes, FileKind Kind, long Size, string? Problem);
