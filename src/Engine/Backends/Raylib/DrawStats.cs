namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Counts of one drawn frame: quads, texture and clip changes, the covered area in pixels, and
/// how many leading commands were drawn as the kept picture of them (one full-surface quad).
/// </summary>
public struct DrawStats
{
    public int Quads;
    public int TextureSwitches;
    public int ScissorChanges;
    public double Area;
    public int Kept;
}
