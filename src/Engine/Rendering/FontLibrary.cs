using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The fonts the game draws with. The window backend replaces these with a system
/// TrueType face at start-up; headless runs keep the measured approximation.
/// </summary>
public static class FontLibrary
{
    static FontLibrary() => StaticReset.Register(typeof(FontLibrary), Reset);

    public static Font Regular { get; set; } = new("fallback");

    public static Font Bold { get; set; } = new("fallback-bold");

    public static void Reset()
    {
        Regular = new Font("fallback");
        Bold = new Font("fallback-bold");
    }
}
