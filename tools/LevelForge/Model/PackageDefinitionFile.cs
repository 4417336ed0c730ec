using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>
/// One pack as stored in "Game/Packs/&lt;pack&gt;/pack.json": its progress-key id and its
/// level asset names in play order (each names "Game/Packs/&lt;pack&gt;/&lt;level&gt;.json").
/// </summary>
public sealed record PackageDefinitionFile
{
    public string Id { get; init; } = "";

    public string[] Levels { get; init; } = [];

    /// <summary>The cell shape the pack is played on: "Triangle" or "Hexagon"; absent for squares.</summary>
    public string? Shape { get; init; }
}
