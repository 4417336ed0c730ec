using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>"Game/Packs/packs.json": the home screen's pack cells in pack order.</summary>
public sealed record PackCatalog
{
    public PackCell[] Packs { get; init; } = [];
}
