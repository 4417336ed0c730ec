namespace StateGame;

/// <summary>The address of one level: the pack's position in the pack list and the level's in the pack.</summary>
public sealed class GameData
{
    public int PackageIndex { get; set; }

    public int LevelIndex { get; set; }
}
