namespace Tangloom.Game.Pictures;

/// <summary>A picture's record at one shape and size: how often it was solved so and the quickest solve in seconds (0 while unsolved).</summary>
public sealed class PictureRecord
{
    /// <summary>The shape's name as <see cref="OwnPicture.Shape"/> writes it.</summary>
    public string Shape { get; set; } = OwnPicture.DefaultShape;

    public int Pieces { get; set; }

    public int Clears { get; set; }

    public float BestSeconds { get; set; }
}
