namespace Tangloom.Engine.Core;

/// <summary>Heights, in design units, of the strips kept below and above the portrait design area.</summary>
public readonly record struct ReservedStrips(float Bottom, float Top)
{
    public static ReservedStrips None => default;

    public float Total => Bottom + Top;
}
