namespace Tangloom.Platform.Cloud;

/// <summary>Where a remote value came from: nowhere, the in-app defaults, or an activated fetch.</summary>
public enum ValueSource
{
    Static,
    Default,
    Remote,
}
