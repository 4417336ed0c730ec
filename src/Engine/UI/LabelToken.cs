using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

internal enum LabelTokenKind
{
    Piece,
    Space,
    Newline,
    Sprite,
}

/// <summary>A piece of a label's text between break opportunities and style changes.</summary>
internal readonly record struct LabelToken(LabelTokenKind Kind, string? Text, bool Bold, Sprite? Sprite);
