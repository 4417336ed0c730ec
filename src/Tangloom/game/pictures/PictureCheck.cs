using Tangloom.Engine.Rendering;

namespace Tangloom.Game.Pictures;

/// <summary>Whether a file would come in as a picture, without keeping anything.</summary>
public static class PictureCheck
{
    /// <summary>The one-line reason a file is refused, or null when it is a usable picture.</summary>
    public static string? Problem(string file)
    {
        try
        {
            // Decoded through, but no larger than it must be: the smallest a JPEG can come out at.
            ImageDecoder.DecodeReduced(ImageDecoder.ReadFile(file, NameOf(file)), NameOf(file), 1);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>The name a file is reported by: its last path part, a folder's too.</summary>
    public static string NameOf(string file) => Path.GetFileName(Path.TrimEndingDirectorySeparator(file));
}
