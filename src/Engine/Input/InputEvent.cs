using System.Numerics;

namespace Tangloom.Engine.Input;

/// <summary>An injected input change; applied at the start of a frame.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, float Scroll);
