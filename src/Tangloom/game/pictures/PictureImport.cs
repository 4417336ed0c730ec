using Kestrune;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Save;

namespace Tangloom.Game.Pictures;

/// <summary>
/// What bringing one file in takes, without the list: read it (bounded), name it by its
/// content, decode it no larger than the copy needs, write the copy and thumbnail. Touches only
/// files and its arguments, so it runs on a worker; the library adds the result to the list on
/// the main thread.
/// </summary>
public static class PictureImport
{
    /// <summary>
    /// One file brought in: its id, and the copy's pixels (already on disk with the thumbnail),
    /// or the one-line reason it was refused. <see cref="Skipped"/> when its id was one to leave alone.
    /// </summary>
    public sealed record Result(string File, string? Id, Texture? Copy, string? Problem, bool Skipped = false)
    {
        /// <summary>The reason as the player reads it (their language); <see cref="Problem"/> stays English for stderr and the log.</summary>
        public string? Shown { get; init; }
    }

    /// <summary>Brings <paramref name="file"/> in; a picture whose id is in <paramref name="leave"/> is not decoded.</summary>
    public static Result Run(string file, string copies, IReadOnlySet<string> leave)
    {
        var name = PictureCheck.NameOf(file);
        byte[] bytes;
        try
        {
            bytes = ImageDecoder.ReadFile(file, name);
        }
        catch (InvalidDataException e)
        {
            return new Result(file, null, null, e.Message) { Shown = PictureRefusal.Say(e) };
        }

        var id = OwnPictureLibrary.IdOf(bytes);
        if (leave.Contains(id))
        {
            return new Result(file, id, null, null, Skipped: true);
        }

        Texture decoded;
        try
        {
            decoded = ImageDecoder.DecodeReduced(bytes, name, OwnPictureLibrary.CopyShortSide);
        }
        catch (InvalidDataException e)
        {
            return new Result(file, id, null, e.Message) { Shown = PictureRefusal.Say(e) };
        }

        try
        {
            return new Result(file, id, WriteCopies(copies, id, decoded), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteCopies(copies, id);
            return new Result(file, id, null, $"\"{name}\" could not be kept: {e.Message}") { Shown = GText.Format("pictures.error.keep_failed", name, e.Message) };
        }
    }

    public static string CopyPath(string copies, string id) => Path.Combine(copies, OwnPictureNames.Checked(id) + OwnPictureNames.CopySuffix);

    public static string ThumbnailPath(string copies, string id) => Path.Combine(copies, OwnPictureNames.Checked(id) + OwnPictureNames.ThumbnailSuffix);

    /// <summary>Deletes a picture's copy and thumbnail; returns the problems, one per file that could not go.</summary>
    public static List<string> DeleteCopies(string copies, string id)
    {
        var problems = new List<string>();
        foreach (var path in new[] { CopyPath(copies, id), ThumbnailPath(copies, id) })
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add($"could not delete {path}: {e.Message}");
            }
        }

        return problems;
    }

    /// <summary>Writes the shrunk copy and the square thumbnail; returns the copy.</summary>
    private static Texture WriteCopies(string copies, string id, Texture decoded)
    {
        Directory.CreateDirectory(copies);
        var (w, h) = PixelOps.Shrunk(decoded.Width, decoded.Height, OwnPictureLibrary.CopyShortSide, longSide: false);
        (w, h) = PixelOps.Shrunk(w, h, OwnPictureLibrary.CopyLongSideLimit, longSide: true);
        var copy = PixelOps.Resample(decoded.Pixels!, decoded.Width, (0, 0, decoded.Width, decoded.Height), w, h);
        var crop = PixelOps.CentreCrop(decoded.Width, decoded.Height, 1.0);
        var thumb = PixelOps.Resample(decoded.Pixels!, decoded.Width, crop, OwnPictureLibrary.ThumbnailSide, OwnPictureLibrary.ThumbnailSide);
        WritePng(CopyPath(copies, id), copy, w, h);
        WritePng(ThumbnailPath(copies, id), thumb, OwnPictureLibrary.ThumbnailSide, OwnPictureLibrary.ThumbnailSide);
        return new Texture("copy:" + id, w, h, copy);
    }

    private static void WritePng(string path, byte[] pixels, int w, int h)
    {
        var png = PngEncoder.Encode(pixels, w, h, 4);
        AtomicFile.Write(path, stream => stream.Write(png));
    }
}
