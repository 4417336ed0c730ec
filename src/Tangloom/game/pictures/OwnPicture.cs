namespace Tangloom.Game.Pictures;

/// <summary>One of the player's pictures as the save store keeps it: its id (from the file's content), name, size and progress.</summary>
public sealed class OwnPicture
{
    public string Id { get; set; } = "";

    /// <summary>The file name it came in with, without folder or extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The size it was last chosen at.</summary>
    public int Pieces { get; set; }

    public int Clears { get; set; }

    /// <summary>The quickest solve in seconds; 0 while it has not been solved.</summary>
    public float BestSeconds { get; set; }
}
