namespace Kestrune;

/// <summary>Marks a bootstrap method that creates and registers one service.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GServiceConstructorAttribute : Attribute
{
}
