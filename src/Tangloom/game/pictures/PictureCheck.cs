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
            ImageDecoder.DecodeFile(file, NameOf(file));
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
