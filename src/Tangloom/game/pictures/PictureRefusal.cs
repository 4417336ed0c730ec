/*
 * Turns the exception that refused a picture file into a localised line, choosing a text key by
 * the kind of problem and filling in the name and details it carries; PictureImport.Run keeps the
 * result as Shown, beside the untranslated Problem.
 */
using Kestrune;
using Tangloom.Engine.Rendering;

namespace Tangloom.Game.Pictures;

/// <summary>A refused picture file said to the player in their language; the English message stays for stderr and the log.</summary>
public static class PictureRefusal
{
    public static string Say(InvalidDataException refusal)
    {
        if (ImageRefusal.Of(refusal) is not { } e)
        {
            // Without a structured refusal there is no problem kind to choose a key by, so the
            // exception's own message is shown.
            return refusal.Message;
        }

        // Sizes are written as pictures' sizes usually are, without group separators ("4000 x 3000").
        var values = e.Values;
        // The count guards keep the indexing in range: TooManyPixels with only two values fails
        // its guard and falls to the last arm, which returns the untranslated message. A kind
        // without an arm ends there too.
        return e.Problem switch
        {
            ImageProblem.Missing => GText.Format("pictures.refused.missing", e.PictureName),
            ImageProblem.Folder => GText.Format("pictures.refused.folder", e.PictureName),
            ImageProblem.Special => GText.Format("pictures.refused.special", e.PictureName),
            ImageProblem.FileTooLarge when values.Count == 2
                => GText.Format("pictures.refused.file_too_large", e.PictureName, values[0], values[1]),
            ImageProblem.Unreadable => GText.Format("pictures.refused.unreadable", e.PictureName, e.Detail),
            ImageProblem.Empty => GText.Format("pictures.refused.empty", e.PictureName),
            ImageProblem.Damaged => GText.Format("pictures.refused.damaged", e.PictureName, e.Format),
            ImageProblem.CutShort => GText.Format("pictures.refused.cut_short", e.PictureName, e.Format),
            ImageProblem.SideOutOfRange when values.Count == 3
                => GText.Format("pictures.refused.side", e.PictureName, values[0], values[1], values[2]),
            ImageProblem.TooManyPixels when values.Count == 3
                => GText.Format("pictures.refused.megapixels", e.PictureName, values[0], values[1], values[2]),
            ImageProblem.NotPicture => GText.Format("pictures.refused.not_picture", e.PictureName),
            _ => refusal.Message,
        };
    }
}
