namespace Tangloom;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    /// <summary>Run this many frames, then quit as a closed window does.</summary>
    public int? Frames { get; init; }

    public bool ShowHelp { get; init; }
}
