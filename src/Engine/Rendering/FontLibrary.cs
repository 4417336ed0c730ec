using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The fonts the game draws with. The window backend replaces these with a system
/// TrueType face at start-up; headless runs keep the measured approximation.
/// <see cref="Glyphs"/> holds the characters the faces must have glyphs for.
/// </summary>
public static class FontLibrary
{
    static FontLibrary() => StaticReset.Register(typeof(FontLibrary), Reset);

    public static Font Regular { get; set; } = new("fallback");

    public static Font Bold { get; set; } = new("fallback-bold");

    public static GlyphSet Glyphs { get; private set; } = new();

    /// <summary>Moves when the faces' glyphs changed (characters added, another size): text is laid out again.</summary>
    public static int Version { get; private set; }

    public static void FacesChanged() => Version++;

    public static void Reset()
    {
        Regular = new Font("fallback");
        Bold = new Font("fallback-bold");
        Glyphs = new GlyphSet();
        Version = 0;
    }
}
