namespace Tangloom.Platform.Cloud;

/// <summary>What the start-up check found: ready, or why the cloud cannot be used.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Disabled,
    UpdateRequired,
    Other,
}
