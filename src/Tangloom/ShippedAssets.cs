using Tangloom.Engine.Backends.Raylib;

namespace Tangloom;

/// <summary>The faces and the icon the game ships in its Resources folder, for its window.</summary>
public static class ShippedAssets
{
    public const string FontFolder = "Fonts";
    public const string IconFolder = "Icon";

    /// <summary>The icon's file names without the size: "tangloom-64.png" and so on, "tangloom.svg", "tangloom.ico" (drawn by the level tool).</summary>
    public const string IconName = "tangloom";

    /// <summary>
    /// Noto Sans: Latin, Greek and Cyrillic in one open-licence family, with its CJK faces for
    /// Japanese and Simplified Chinese (cut down to what the game can show, by
    /// tools/Fonts/subset_faces.py) and the pseudo-language's brackets from its maths face.
    /// </summary>
    public static WindowAssets Window { get; } = new(
        Path.Combine(FontFolder, "NotoSans-Regular.ttf"),
        Path.Combine(FontFolder, "NotoSans-Bold.ttf"),
        [IconFile(16), IconFile(32), IconFile(48), IconFile(64), IconFile(128), IconFile(256)],
        [
            new FallbackFace("ja", Path.Combine(FontFolder, "NotoSansCJKJP-Regular.subset.otf"), Path.Combine(FontFolder, "NotoSansCJKJP-Bold.subset.otf")),
            new FallbackFace("zh-Hans", Path.Combine(FontFolder, "NotoSansCJKSC-Regular.subset.otf"), Path.Combine(FontFolder, "NotoSansCJKSC-Bold.subset.otf")),
            new FallbackFace("brackets", Path.Combine(FontFolder, "NotoSansMath-Brackets.ttf"), null),
        ]);

    public static string IconFile(int size) => Path.Combine(IconFolder, $"{IconName}-{size}.png");
}
