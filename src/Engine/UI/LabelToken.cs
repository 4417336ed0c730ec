using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

internal enum LabelTokenKind
{
    Piece,
    Space,
    Newline,
    Sprite,

    /// <summary>Where a line may break with no space (between CJK characters); takes no width.</summary>
    Break,
}

/// <summary>A piece of a label's text between break opportunities and style changes.</summary>
internal readonly record struct LabelToken(LabelTokenKind Kind, string? Text, bool Bold, Sprite? Sprite);
