using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// One laid-out piece of a label: a run of text in one weight on one line, or an inline
/// sprite. <see cref="Position"/> is the top-left corner measured from the rect's top-left
/// corner, X right and Y down.
/// </summary>
public readonly record struct LabelRun(string? Text, Sprite? Sprite, Vector2 Position, Vector2 Size, bool Bold, int Line);
