namespace Tangloom.Platform.Save;

/// <summary>One stored value and the type it was saved as.</summary>
internal readonly record struct SaveEntry(string Type, object? Value);
