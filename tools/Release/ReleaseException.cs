namespace Tangloom.Release;

/// <summary>A release that cannot be made, with the reason for the person running it.</summary>
public sealed class ReleaseException(string message) : Exception(message);
