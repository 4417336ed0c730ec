namespace Tangloom.Engine.Rendering;

/// <summary>
/// How a backend draws one frame with the pictures that <see cref="StaticPrefixCache"/> keeps.
/// Both pictures hold the frame's shown commands from <see cref="First"/> on: the base up to
/// <see cref="BaseEnd"/>, the top up to <see cref="TopEnd"/> (0: that picture is not used) and
/// then the last <see cref="Tail"/> commands of the list. A picture marked for building is
/// drawn first: the top over a copy of the base when there is a base. Then the frame copies
/// the top (or else the base) and draws the commands from <see cref="DrawFrom"/> up to
/// <see cref="DrawEnd"/> over it: none of those overlaps any of the tail's.
/// </summary>
public struct KeptPlan
{
    public int First;
    public int BaseEnd;
    public bool BuildBase;
    public int TopEnd;
    public bool BuildTop;
    public int Tail;

    /// <summary>The first command drawn directly, after the copied picture if there is one.</summary>
    public readonly int DrawFrom => TopEnd > 0 ? TopEnd : BaseEnd > 0 ? BaseEnd : First;

    /// <summary>The end of what is drawn directly in a list of <paramref name="count"/> commands.</summary>
    public readonly int DrawEnd(int count) => TopEnd > 0 ? count - Tail : count;
}
