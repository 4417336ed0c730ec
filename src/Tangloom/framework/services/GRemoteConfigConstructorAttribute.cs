namespace Kestrune;

/// <summary>Marks a public method of the remote-configuration registry that declares items; each runs once at awake.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GRemoteConfigConstructorAttribute : Attribute
{
}
