namespace StateHome;

/// <summary>What the game screen passes when it returns home: the pack and level just played.</summary>
public sealed class Data
{
    public int PackageIndex { get; set; }

    public int LevelIndex { get; set; }
}
