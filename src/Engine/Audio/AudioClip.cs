namespace Tangloom.Engine.Audio;

/// <summary>
/// A sound file (WAV or OGG). The backend decodes it when first played and keeps its
/// object in <see cref="Handle"/>; <see cref="Duration"/> is read from the file's header
/// (0 when unknown), so silent runs know how long a clip plays.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float duration)
    {
        Name = name;
        FilePath = filePath;
        Duration = duration;
    }

    public string Name { get; }

    public string FilePath { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Duration { get; }

    public object? Handle { get; set; }

    public override string ToString() => Name;
}
