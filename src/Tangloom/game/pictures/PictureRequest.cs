namespace Tangloom.Game.Pictures;

/// <summary>
/// A picture asked of the library that a worker is still making ready: a picture brought in,
/// or one cut to play. Filled in on the main thread, once; <see cref="Done"/> runs then.
/// </summary>
public sealed class PictureRequest
{
    /// <summary>A request that failed before it went to the worker (the reason was told).</summary>
    public static PictureRequest Failed() => new() { IsDone = true };

    public bool IsDone { get; private set; }

    /// <summary>The picture in the list, once done; null when the file was refused.</summary>
    public OwnPicture? Picture { get; private set; }

    /// <summary>The level to play, once done, for a request to play; null when it cannot be played.</summary>
    public OwnPictureLevel? Level { get; private set; }

    /// <summary>Runs on the main thread when the request is done.</summary>
    public Action<PictureRequest>? Done { get; set; }

    internal void Finish(OwnPicture? picture, OwnPictureLevel? level)
    {
        IsDone = true;
        Picture = picture;
        Level = level;
        Done?.Invoke(this);
    }
}
