using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>"Sprites/sprites.json": every widget and UI sprite with its size and 9-slice border.</summary>
public sealed record SpriteManifest
{
    public SpriteEntry[] Sprites { get; init; } = [];
}
