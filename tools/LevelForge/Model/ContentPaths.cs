/*
 * Builds the resource path of each kind of content from pack and level names, and ToFile turns
 * such a path into a file path on disk.
 */
using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>Resource paths (relative to the Resources folder, '/' separated, no extension).</summary>
public static class ContentPaths
{
    public const string Catalog = "Game/Packs/packs";
    public const string SpriteManifest = "Sprites/sprites";
    /// <summary>
    /// Serves as the square cell's path and as the stem to which OutlinesOf adds a suffix for the
    /// other shapes.
    /// </summary>
    public const string Outlines = "widgets/SubBoxWidget";

    /// <summary>The outline segments of a piece cell of <paramref name="shape"/>.</summary>
    public static string OutlinesOf(Tangloom.Levels.Cutting.CellShape shape) => shape switch
    {
        Tangloom.Levels.Cutting.CellShape.Triangle => Outlines + "Triangle",
        Tangloom.Levels.Cutting.CellShape.Hexagon => Outlines + "Hexa",
        _ => Outlines,
    };

    public static string Pack(string pack) => $"Game/Packs/{pack}/pack";

    public static string Level(string pack, string level) => $"Game/Packs/{pack}/{level}";

    public static string Picture(string pack, string level) => $"Game/Images/{pack}/{level}";

    public static string Thumbnail(string pack) => $"Game/Thumbnails/{pack}";

    public static string Audio(string name) => $"Audio/{name}";

    /// <summary>
    /// The extension must bring its own dot: "Game/Packs/packs" with ".json" becomes
    /// Game\Packs\packs.json under root on Windows.
    /// </summary>
    public static string ToFile(string root, string resourcePath, string extension) =>
        Path.Combine(root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);
}
