namespace Tangloom.Levels.Checking;

/// <summary>One fault in a content file: the file (resource-relative), the field, what is wrong.</summary>
public sealed record Problem(string File, string Field, string Message)
{
    public override string ToString() => $"{File}: {Field}: {Message}";
}
