namespace Tangloom.Engine.Rendering;

/// <summary>
/// Why <see cref="ImageDecoder"/> refused a picture file, beside the refusal's English message
/// (for logs and the command line), so that a caller can say it in the player's language. It
/// rides on the <see cref="InvalidDataException"/> thrown; <see cref="Of"/> finds it there.
/// </summary>
public sealed record ImageRefusal(ImageProblem Problem, string PictureName)
{
    private const string DataKey = "Tangloom.ImageRefusal";

    /// <summary>The picture's format ("PNG", "JPEG"...) where it is known.</summary>
    public string Format { get; init; } = "";

    /// <summary>The numbers the problem names, in the order <see cref="ImageProblem"/> gives.</summary>
    public IReadOnlyList<long> Values { get; init; } = [];

    /// <summary>The system's or the decoder's own reason, where there is one (English).</summary>
    public string Detail { get; init; } = "";

    /// <summary>The refusal an exception of the decoder carries, or null.</summary>
    public static ImageRefusal? Of(Exception e) => e.Data[DataKey] as ImageRefusal;

    /// <summary>The exception to throw: <paramref name="message"/> in English, this refusal with it.</summary>
    public InvalidDataException Exception(string message, Exception? inner = null)
    {
        var e = new InvalidDataException(message, inner);
        e.Data[DataKey] = this;
        return e;
    }
}
