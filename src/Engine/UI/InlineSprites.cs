using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// The sprites that labels show for <c>&lt;sprite name=NAME&gt;</c>. Registering or
/// clearing bumps <see cref="Version"/>, so labels lay themselves out again.
/// </summary>
public static class InlineSprites
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    static InlineSprites() => StaticReset.Register(typeof(InlineSprites), static () =>
    {
        Sprites.Clear();
        Version = 0;
    });

    public static int Version { get; private set; }

    public static void Register(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        Sprites[name] = sprite;
        Version++;
    }

    public static bool TryGet(string name, out Sprite sprite) => Sprites.TryGetValue(name, out sprite!);

    public static void Clear()
    {
        Sprites.Clear();
        Version++;
    }
}
