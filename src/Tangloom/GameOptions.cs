namespace Tangloom;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    /// <summary>Run this many frames, then quit as a closed window does.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file for a picture of the last frame (window runs only).</summary>
    public string? Screenshot { get; init; }

    public bool ShowHelp { get; init; }
}
