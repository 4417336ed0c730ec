namespace Tangloom.Engine.Backends.Raylib;

/// <summary>Counts of one drawn frame: quads, texture and clip changes, and the covered area in pixels.</summary>
public struct DrawStats
{
    public int Quads;
    public int TextureSwitches;
    public int ScissorChanges;
    public double Area;
}
