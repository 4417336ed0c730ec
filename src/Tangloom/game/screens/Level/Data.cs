namespace StateLevel;

/// <summary>One entry of the level list.</summary>
public sealed class Data
{
    public int PackageIndex { get; set; }

    public int LevelIndex { get; set; }
}
