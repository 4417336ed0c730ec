namespace StateLevel;

/// <summary>Opening data of the level list: the pack to list.</summary>
public sealed class LevelData
{
    public int PackageIndex { get; set; }
}
