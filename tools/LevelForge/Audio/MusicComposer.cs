using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Audio;

/// <summary>
/// A gentle looping tune: a four-chord progression (pad and bass) twice over, with a plucked
/// melody walking the chord tones of a major pentatonic scale. Note tails wrap to the start so
/// the loop has no seam.
/// </summary>
public static class MusicComposer
{
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public static float[] Loop(int seed, int bpm, int[] chordRoots, int key, bool minorFeel)
    {
        var rng = new SeededRandom(SeededRandom.Mix((uint)seed, 0x5157));
        var beat = 60f / bpm;
        const int barsPerChord = 1;
        var bars = chordRoots.Length * barsPerChord * 2;
        var s = new Synth(bars * 4 * beat);
        for (var bar = 0; bar < bars; bar++)
        {
            var root = key + chordRoots[bar / barsPerChord % chordRoots.Length];
            var minor = chordRoots[bar / barsPerChord % chordRoots.Length] is 9 or 2 or 4;
            int[] chord = [root, root + (minor ? 3 : 4), root + 7];
            var t0 = bar * 4 * beat;
            foreach (var n in chord)
            {
                s.Note(t0, 4 * beat - 0.1f, Synth.Midi(n), 0.12f, Voice.Pad, wrap: true);
            }

            s.Note(t0, beat * 1.5f, Synth.Midi(root - 24), 0.35f, Voice.Soft, wrap: true);
            s.Note(t0 + beat * 2, beat * 1.5f, Synth.Midi(root - 24 + 7), 0.3f, Voice.Soft, wrap: true);

            var step = minorFeel ? 1f : 0.5f;
            for (var b = 0f; b < 4; b += step)
            {
                if (rng.Chance(minorFeel ? 0.25 : 0.3))
                {
                    continue;
                }

                var degree = rng.Chance(0.6) ? chord[rng.Next(3)] - key : Pentatonic[rng.Next(Pentatonic.Length)];
                var note = key + 12 + ((degree % 12) + 12) % 12;
                s.Note(t0 + b * beat, step * beat * 0.9f, Synth.Midi(note), b == 0 ? 0.34f : 0.26f, Voice.Pluck, wrap: true);
            }
        }

        return s.Normalised(0.7f, fadeEnds: false);
    }
}
