namespace StateGame;

/// <summary>The address of one level: the pack's position in the pack list and the level's in the pack.</summary>
public sealed class GameData
{
    public int PackageIndex { get; set; }

    public int LevelIndex { get; set; }

    /// <summary>One of the player's own pictures to play instead of a pack's level (then <see cref="PackageIndex"/> is -1).</summary>
    public Tangloom.Game.Pictures.OwnPictureLevel? Picture { get; set; }
}
