namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// What the game ships for its window: the faces its text is drawn with (so it looks the same
/// on every machine) and the window's icon in a few sizes. Paths are relative to the content
/// root (<see cref="Core.ResourceStore.ContentRoot"/>); a file that is not there is skipped.
/// </summary>
/// <param name="RegularFont">The regular face (TrueType).</param>
/// <param name="BoldFont">The bold face; null draws bold as the regular face twice.</param>
/// <param name="Icons">PNG files of the icon; the window system picks the size it shows.</param>
/// <param name="Fallbacks">Faces for the characters the regular and bold faces lack, in their default order.</param>
public sealed record WindowAssets(string? RegularFont, string? BoldFont, IReadOnlyList<string> Icons, IReadOnlyList<FallbackFace>? Fallbacks = null)
{
    public static WindowAssets None { get; } = new(null, null, []);
}
