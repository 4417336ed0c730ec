namespace Tangloom.Levels.Model;

/// <summary>
/// One level as stored in "Game/Packs/&lt;pack&gt;/&lt;level&gt;.json". Field names and order are
/// those of the game's level asset; the file name (without ".json") is the level asset name.
/// </summary>
public sealed record LevelDefinitionFile
{
    public string Key { get; init; } = "";

    public int RandomSeed { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int Blockcount { get; init; }

    public IntArrayFile[] Levels { get; init; } = [];

    public int[] Index { get; init; } = [];

    /// <summary>Obstacle cells; null or absent when there are none.</summary>
    public int[]? Hinder { get; init; }
}
