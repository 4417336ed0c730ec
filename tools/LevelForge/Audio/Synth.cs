/*
 * Mixes simple waveforms into one float buffer. The constructor fixes the duration, each call to
 * Note adds a voice on top of what is there, and Normalised returns a levelled copy and leaves the
 * buffer as it was. Add the notes first and call Normalised last, because raw sums can exceed 1.
 */
namespace Tangloom.LevelForge.Audio;

/// <summary>A mono sample buffer that notes and glides are mixed into.</summary>
public sealed class Synth
{
    private readonly float[] m_Buffer;

    public Synth(float seconds)
    {
        m_Buffer = new float[(int)(seconds * WavWriter.SampleRate)];
    }

    /// <summary>
    /// Hands out the live buffer, unscaled, so a caller's writes change the mix.
    /// </summary>
    public float[] Samples => m_Buffer;

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz; 12 notes up doubles the pitch, so 81 gives 880.
    /// </summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Adds a note; with <paramref name="wrap"/> its tail runs on from the start (seamless loops).</summary>
    public void Note(float start, float length, float freq, float volume, Voice voice, float glideTo = 0, bool wrap = false)
    {
        var sr = WavWriter.SampleRate;
        // Extra seconds rendered after length so that the release can die away.
        var tail = voice == Voice.Pad ? 0.6f : voice == Voice.Pluck ? 0.5f : 0.05f;
        var total = (int)((length + tail) * sr);
        var first = (int)(start * sr);
        var phase = 0.0;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)sr;
            // The glide is linear and then holds its target through the tail: 520 to 880 over 0.08
            // s passes 700 at 0.04 s.
            var f = glideTo > 0 ? freq + (glideTo - freq) * Math.Min(1f, t / length) : freq;
            // Phase is summed step by step, since computing it from the current pitch times t
            // would bend the glide.
            phase += 2 * Math.PI * f / sr;
            var p = (float)phase;
            var env = Envelope(voice, t, length);
            var wave = voice switch
            {
                Voice.Bell => MathF.Sin(p) + 0.25f * MathF.Sin(2 * p) + 0.08f * MathF.Sin(3 * p),
                Voice.Soft => Triangle(p) * 0.8f + 0.2f * MathF.Sin(p),
                Voice.Pluck => MathF.Sin(p) + 0.4f * MathF.Sin(2 * p) * MathF.Exp(-t * 8) + 0.15f * MathF.Sin(3 * p) * MathF.Exp(-t * 12),
                _ => (MathF.Sin(p) + MathF.Sin(p * 1.004f) + 0.5f * MathF.Sin(p * 2.002f)) / 2.5f,
            };
            var index = first + i;
            if (wrap)
            {
                // Needs a buffer of at least one sample, as the modulo would otherwise divide by
                // zero.
                index %= m_Buffer.Length;
            }
            else if (index >= m_Buffer.Length)
            {
                break;
            }

            m_Buffer[index] += wave * env * volume;
        }
    }

    /// <summary>
    /// Scales to a peak of <paramref name="peak"/>, but no louder on average than
    /// <paramref name="maxRms"/> so sustained sounds do not stand out, and fades the first
    /// and last milliseconds.
    /// </summary>
    public float[] Normalised(float peak = 0.89f, bool fadeEnds = true, float maxRms = 0.18f)
    {
        // The tiny floor keeps a silent buffer from dividing by zero; it stays silent.
        var max = 1e-6f;
        var sum = 0.0;
        foreach (var v in m_Buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
            sum += v * v;
        }

        var rms = (float)Math.Sqrt(sum / Math.Max(1, m_Buffer.Length));
        // The stricter limit wins: with peak 0.5 and RMS 0.3, the factors are 1.78 and 0.6, so 0.6
        // is used.
        var k = MathF.Min(peak / max, maxRms / MathF.Max(1e-6f, rms));
        // Fades last 5 ms, or a quarter of a very short buffer so they cannot overlap. At 0
        // neither fade branch runs.
        var fade = fadeEnds ? Math.Min(m_Buffer.Length / 4, WavWriter.SampleRate / 200) : 0;
        var result = new float[m_Buffer.Length];
        for (var i = 0; i < m_Buffer.Length; i++)
        {
            var g = 1f;
            if (i < fade)
            {
                g = i / (float)fade;
            }
            else if (i >= m_Buffer.Length - fade)
            {
                g = (m_Buffer.Length - 1 - i) / (float)fade;
            }

            result[i] = m_Buffer[i] * k * g;
        }

        return result;
    }

    /// <summary>
    /// Uses only the fraction of the cycle: 1 at its start, 0 at a quarter, -1 halfway.
    /// </summary>
    private static float Triangle(float p)
    {
        var x = p / (2 * MathF.PI);
        x -= MathF.Floor(x);
        return 4 * MathF.Abs(x - 0.5f) - 1;
    }

    private static float Envelope(Voice voice, float t, float length)
    {
        switch (voice)
        {
            case Voice.Pad:
                // Swells over 0.35 s; a shorter note keeps rising into its tail while the release
                // pulls it down.
                var attack = Math.Min(1f, t / 0.35f);
                return t < length ? attack : attack * MathF.Exp(-(t - length) * 6);
            case Voice.Pluck:
                return Math.Min(1f, t / 0.004f) * MathF.Exp(-t * 3.5f) * (t < length ? 1 : MathF.Exp(-(t - length) * 10));
            default:
                var a = Math.Min(1f, t / 0.003f);
                // Decay scales with the note, reaching about 2% at its end; the floor of 0.02
                // avoids division by zero.
                var decay = MathF.Exp(-t * 4f / Math.Max(0.02f, length));
                return t < length ? a * decay : a * decay * MathF.Exp(-(t - length) * 60);
        }
    }
}
