namespace Tangloom.Engine.Rendering;

/// <summary>Why a picture file was refused, so that a caller can say it in its own words.</summary>
public enum ImageProblem
{
    /// <summary>The file could not be read (the system's reason is the detail).</summary>
    Unreadable,
    Missing,
    Folder,

    /// <summary>A pipe, a device or another file that is not a regular one.</summary>
    Special,

    /// <summary>Values: the file's size and the most allowed, in whole megabytes.</summary>
    FileTooLarge,
    Empty,

    /// <summary>The format is known but the file does not decode (the decoder's reason, if any, is the detail).</summary>
    Damaged,

    /// <summary>The file ends before the picture does.</summary>
    CutShort,

    /// <summary>Values: width, height and the most pixels a side.</summary>
    SideOutOfRange,

    /// <summary>Values: width, height and the most megapixels.</summary>
    TooManyPixels,

    /// <summary>Not of a format the decoder reads.</summary>
    NotPicture,
}
