namespace Tangloom.LevelForge.Audio;

/// <summary>How a synthesised note sounds: its wave and envelope.</summary>
public enum Voice
{
    /// <summary>Sine with a touch of second harmonic and a quick decay: bells, drops, pings.</summary>
    Bell,

    /// <summary>Soft triangle: bass lines, low thumps.</summary>
    Soft,

    /// <summary>Plucked string: the music's melody.</summary>
    Pluck,

    /// <summary>Slow-swelling detuned sines: the music's chords.</summary>
    Pad,
}
