namespace Tangloom.Engine.UI;

public enum MovementType
{
    /// <summary>The content can move past its edges and stays there.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
