namespace Tangloom.Game.Pictures;

/// <summary>A picture's record at one shape and size, turned or not: how often it was solved so and the quickest solve in seconds (0 while unsolved).</summary>
public sealed class PictureRecord
{
    /// <summary>The shape's name as <see cref="OwnPicture.Shape"/> writes it.</summary>
    public string Shape { get; set; } = OwnPicture.DefaultShape;

    public int Pieces { get; set; }

    /// <summary>Whether it counts turned play, whose records are kept apart.</summary>
    public bool Turned { get; set; }

    public int Clears { get; set; }

    public float BestSeconds { get; set; }
}
