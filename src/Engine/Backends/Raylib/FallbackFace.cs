namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// A face that draws what the main faces lack (CJK, symbols), loaded only for characters shown
/// that they do not have. <paramref name="Name"/> is what <see cref="Rendering.GlyphSet.Preferred"/>
/// names it by; without <paramref name="Bold"/>, bold is the regular face drawn twice.
/// </summary>
public sealed record FallbackFace(string Name, string Regular, string? Bold);
