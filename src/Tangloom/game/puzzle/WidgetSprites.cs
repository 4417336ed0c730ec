/*
 * Turns sprite paths into Sprite objects, using a manifest for border and pixels per unit. Of
 * keeps one instance in the resource store, so callers sharing a store also share the caches. The
 * constructor reads the manifest once, and Get then builds each sprite on first request and
 * returns the same object afterwards.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// The widget sprites with the size, 9-slice border and pixels per unit that
/// "Sprites/sprites.json" gives them, built once per engine from their PNG files.
/// </summary>
internal sealed partial class WidgetSprites
{
    public const string ManifestFile = "Sprites/sprites.json";
    private const string StorePath = "Sprites/sprites";

    private readonly ResourceStore _resources;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    /// <summary>
    /// A null value records a path whose texture was not found, so the load and the error message
    /// are not repeated.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    private WidgetSprites(ResourceStore resources)
    {
        _resources = resources;
        try
        {
            // If the file is missing or malformed, the error is logged and the entries stay empty;
            // Get still works, with default pixels per unit and no border.
            var manifest = JsonSerializer.Deserialize(File.ReadAllText(resources.ResolveFile(ManifestFile)), SpriteContracts.Default.Manifest);
            foreach (var e in manifest?.Sprites ?? [])
            {
                // When a path is listed twice, the later entry wins.
                _entries[e.Path] = e;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"WidgetSprites - {ManifestFile}: {e.Message}");
        }
    }

    public static WidgetSprites Of(ResourceStore resources)
    {
        var sprites = resources.Load<WidgetSprites>(StorePath);
        if (sprites == null)
        {
            // The new instance is registered even if its manifest failed to load, so the next call
            // does not read the file again.
            sprites = new WidgetSprites(resources);
            resources.Register(StorePath, sprites);
        }

        return sprites;
    }

    public Sprite? Get(string path)
    {
        if (_sprites.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var texture = _resources.Load<Texture>(path);
        Sprite? sprite = null;
        if (texture == null)
        {
            Log.Error($"WidgetSprites - sprite \"{path}\" was not found");
        }
        else
        {
            var ppu = TextureLoader.DefaultPixelsPerUnit;
            var border = Vector4.Zero;
            if (_entries.TryGetValue(path, out var e))
            {
                ppu = e.PixelsPerUnit;
                // A border that is null or does not hold exactly four numbers is ignored, and the
                // sprite keeps a zero border while still using its own pixels per unit.
                if (e.Border is { Length: 4 })
                {
                    border = new Vector4(e.Border[0], e.Border[1], e.Border[2], e.Border[3]);
                }
            }

            // The rectangle comes from the texture, not from the manifest's Width and Height, and
            // the pivot is the centre.
            sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), ppu, border, path);
        }

        _sprites[path] = sprite;
        return sprite;
    }

    [JsonSerializable(typeof(Manifest))]
    private sealed partial class SpriteContracts : JsonSerializerContext;

    private sealed record Manifest(List<Entry> Sprites);

    private sealed record Entry(string Path, int Width, int Height, float[] Border, float PixelsPerUnit);
}
