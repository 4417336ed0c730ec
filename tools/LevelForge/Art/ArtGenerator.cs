/*
 * Gathers the sprite canvases, writes each as a PNG and derives the manifest from the same
 * objects. The data flows one way: the Make methods yield SpriteArt, Generate encodes it and
 * records one entry per sprite, and the manifest is serialized once the loop is done. The outline
 * sets and the app icon go through the same output but are not listed in the manifest.
 */
using Tangloom.LevelForge.Generation;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Art;

/// <summary>Draws the widget and UI sprites and writes their manifest and the outline set.</summary>
public static class ArtGenerator
{
    /// <summary>Every sprite path the manifest must hold.</summary>
    public static readonly string[] RequiredSprites =
    [
        .. new[]
        {
            "square_bg_block_in", "square_bg_block_out", "square_block_locked", "Mask/square_block_blank",
            "Init/square_block_blank", "Shadow/square_block_blank", "cell_shadow",
        }.Concat(WidgetSprites.Segments.Select(s => s.Sprite)).Concat(ShapeSprites.Names()).Select(n => WidgetSprites.Folder + n),
        .. new[]
        {
            "panel", "panel_shadow", "button", "button_shadow", "frame_highlight", "slider_track", "slider_fill",
            "slider_knob", "toggle_on", "toggle_off", "badge", "coin", "star", "star_empty", "lock", "vip_crown", "hint",
            "icon_gear", "icon_home", "icon_retry", "icon_share", "icon_close", "icon_play", "icon_video", "icon_gift",
            "icon_quest", "icon_check", "icon_music", "icon_sound", "icon_vibrate", "icon_back", "icon_plus", "icon_picture",
        }.Select(n => UiSprites.Folder + n),
    ];

    /// <summary>
    /// The icon and shape sprites come from iterators, so their canvases are drawn as a caller
    /// walks the sequence, and a second walk draws them again.
    /// </summary>
    public static IEnumerable<SpriteArt> All() => WidgetSprites.Make().Concat(UiSprites.Make()).Concat(IconSprites.Make()).Concat(ShapeSprites.Make());

    public static void Generate(ContentGenerator output)
    {
        var entries = new List<SpriteEntry>();
        foreach (var art in All())
        {
            output.Write(art.Path, ".png", art.Canvas.ToPng(alpha: true));
            // Width and height are read from the canvas, not assumed: a glyph gives 128 x 128,
            // while the triangle's soft shadow is half as large again.
            entries.Add(new SpriteEntry
            {
                Path = art.Path,
                Width = art.Canvas.Width,
                Height = art.Canvas.Height,
                Border = art.Border,
                PixelsPerUnit = art.PixelsPerUnit,
            });
        }

        output.Write(ContentPaths.SpriteManifest, ".json", ContentJson.Serialize(new SpriteManifest { Sprites = [.. entries] }));
        output.Write(ContentPaths.Outlines, ".json", ContentJson.Serialize(WidgetSprites.Outlines()));
        output.Write(ContentPaths.OutlinesOf(Tangloom.Levels.Cutting.CellShape.Triangle), ".json", ContentJson.Serialize(ShapeSprites.TriangleOutlines()));
        output.Write(ContentPaths.OutlinesOf(Tangloom.Levels.Cutting.CellShape.Hexagon), ".json", ContentJson.Serialize(ShapeSprites.HexaOutlines()));
        // The icon writes its own PNG, SVG and ICO files and adds nothing to the entries above.
        AppIcon.Generate(output);
    }
}
