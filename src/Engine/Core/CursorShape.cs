namespace Tangloom.Engine.Core;

public enum CursorShape
{
    Arrow,

    /// <summary>Over something that can be pressed.</summary>
    Hand,
}
