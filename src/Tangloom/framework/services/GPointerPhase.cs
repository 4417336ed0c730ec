namespace Kestrune;

/// <summary>Pointer phases as a bit set.</summary>
[Flags]
public enum GPointerPhase
{
    None = 0,
    PointerDown = 1,
    PointerUp = 2,
    PointerClick = 4,
}
