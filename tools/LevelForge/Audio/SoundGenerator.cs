/*
 * Builds the game's sounds from code and writes them out as WAV. Generate walks Names, has Make
 * produce the samples for each one, and passes the encoded result to the content generator. Make
 * leaves the two music loops to MusicComposer; for an effect it creates a Synth of the length
 * given by Length, mixes notes into it and returns the levelled samples. A new effect therefore
 * needs an entry in Names, a case in Make and, if 0.15 s is too short, one in Length.
 */
using Tangloom.LevelForge.Generation;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Audio;

/// <summary>
/// Synthesises every sound effect the screens play and the two music loops, as 16-bit mono
/// WAV at "Audio/&lt;name&gt;". Names follow the sound fields of the screens ("click" and
/// "decline" are the buttons' own).
/// </summary>
public static class SoundGenerator
{
    public static readonly string[] Names =
    [
        "click", "decline", "PickUpShape", "DropShapeToBoard", "ReturnShape", "Hint", "StarCollected",
        "LevelComplete", "ProgressBarIncrease", "ProgressBarFull", "ButtonFreeHintShow", "FadeEmboss",
        "CoinAppear", "CoinGet", "PopupShow", "PopupClose", "MusicHome", "MusicGame",
    ];

    public static void Generate(ContentGenerator output)
    {
        foreach (var name in Names)
        {
            output.Write(ContentPaths.Audio(name), ".wav", WavWriter.Encode(Make(name, output.Seed)));
        }
    }

    /// <summary>
    /// The seed reaches only the music; the effects come out the same for every seed.
    /// </summary>
    public static float[] Make(string name, int seed)
    {
        // Music is handled first because Loop sizes its own buffer and returns samples already
        // levelled, without the end fades that would break the loop.
        switch (name)
        {
            case "MusicHome":
                // Four chords played twice make 8 bars of 4 beats; at 96 bpm a beat lasts 0.625 s,
                // so the loop lasts 20 s.
                return MusicComposer.Loop(seed, 96, [0, 5, 9, 7], 60, false);
            case "MusicGame":
                // The shifted seed gives this tune its own random sequence. The last argument
                // slows the melody to one step per beat; it does not alter the chords.
                return MusicComposer.Loop(seed + 1, 84, [0, 9, 5, 7], 57, true);
        }

        // Note volumes below only set the balance within one sound, since the final levelling
        // rescales the whole buffer.
        var s = new Synth(Length(name));
        switch (name)
        {
            case "click":
                s.Note(0, 0.035f, 1320, 0.6f, Voice.Bell);
                s.Note(0, 0.03f, 660, 0.3f, Voice.Soft);
                break;
            case "decline":
                s.Note(0, 0.07f, 294, 0.7f, Voice.Soft);
                s.Note(0.08f, 0.1f, 220, 0.7f, Voice.Soft);
                break;
            case "PickUpShape":
                s.Note(0, 0.08f, 520, 0.7f, Voice.Bell, glideTo: 880);
                break;
            case "DropShapeToBoard":
                s.Note(0, 0.07f, 170, 0.9f, Voice.Soft, glideTo: 120);
                // Starts 5 ms after the thud and adds a bright tick to it.
                s.Note(0.005f, 0.05f, 1250, 0.35f, Voice.Bell);
                break;
            case "ReturnShape":
                s.Note(0, 0.14f, 720, 0.6f, Voice.Soft, glideTo: 380);
                break;
            case "Hint":
                Arpeggio(s, [84, 88, 91, 96], 0.055f, 0.16f, 0.5f);
                break;
            case "StarCollected":
                s.Note(0, 0.12f, Synth.Midi(88), 0.6f, Voice.Bell);
                s.Note(0.08f, 0.3f, Synth.Midi(95), 0.6f, Voice.Bell);
                break;
            case "LevelComplete":
                Arpeggio(s, [72, 76, 79, 84], 0.11f, 0.2f, 0.55f);
                foreach (var n in new[] { 72, 76, 79, 84 })
                {
                    // The chord enters at 0.48 s, while the last arpeggio note (0.33 to 0.53 s) is
                    // still sounding, so there is no gap.
                    s.Note(0.48f, 0.7f, Synth.Midi(n), 0.35f, Voice.Bell);
                }

                s.Note(0.48f, 0.8f, Synth.Midi(48), 0.5f, Voice.Soft);
                break;
            case "ProgressBarIncrease":
                s.Note(0, 0.28f, 420, 0.6f, Voice.Soft, glideTo: 840);
                s.Note(0.2f, 0.1f, 1680, 0.25f, Voice.Bell);
                break;
            case "ProgressBarFull":
                foreach (var n in new[] { 79, 84, 88, 91 })
                {
                    // All four start together and may add up to more than 1 in the buffer; the
                    // levelling at the end brings them down.
                    s.Note(0, 0.5f, Synth.Midi(n), 0.35f, Voice.Bell);
                }

                break;
            case "ButtonFreeHintShow":
                s.Note(0, 0.15f, Synth.Midi(79), 0.6f, Voice.Bell);
                s.Note(0.1f, 0.3f, Synth.Midi(86), 0.6f, Voice.Bell);
                break;
            case "FadeEmboss":
                // Pad notes have a 0.6 s tail, which would run to 0.95 s; the 0.6 s buffer cuts it
                // and the closing fade softens the cut.
                s.Note(0, 0.35f, 260, 0.6f, Voice.Pad, glideTo: 140);
                s.Note(0.05f, 0.25f, 520, 0.2f, Voice.Pad, glideTo: 300);
                break;
            case "CoinAppear":
                s.Note(0, 0.05f, 1560, 0.5f, Voice.Bell);
                break;
            case "CoinGet":
                s.Note(0, 0.06f, Synth.Midi(83), 0.6f, Voice.Bell);
                s.Note(0.06f, 0.22f, Synth.Midi(88), 0.6f, Voice.Bell);
                break;
            case "PopupShow":
                s.Note(0, 0.13f, 330, 0.6f, Voice.Soft, glideTo: 660);
                s.Note(0.09f, 0.12f, 990, 0.3f, Voice.Bell);
                break;
            case "PopupClose":
                s.Note(0, 0.12f, 620, 0.6f, Voice.Soft, glideTo: 310);
                break;
            default:
                // A name listed in Names but lacking a case stops Generate here, after the sounds
                // before it have been handed over.
                throw new ArgumentException($"Unknown sound '{name}'.", nameof(name));
        }

        return s.Normalised();
    }

    /// <summary>
    /// Seconds of buffer for each effect. It should cover the latest start plus length plus tail,
    /// because Note drops what runs past the end: CoinGet needs 0.06 + 0.22 + 0.05 = 0.33 and gets
    /// 0.4.
    /// </summary>
    private static float Length(string name) => name switch
    {
        "LevelComplete" => 1.6f,
        "ProgressBarFull" => 0.9f,
        "Hint" or "StarCollected" or "ButtonFreeHintShow" or "FadeEmboss" => 0.6f,
        "ProgressBarIncrease" or "CoinGet" => 0.4f,
        "decline" or "ReturnShape" or "PopupShow" or "PopupClose" => 0.25f,
        _ => 0.15f,
    };

    /// <summary>
    /// Notes start step seconds apart and overlap when length is greater: Hint starts one every
    /// 0.055 s and holds each for 0.16 s.
    /// </summary>
    private static void Arpeggio(Synth s, int[] notes, float step, float length, float volume)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            s.Note(i * step, length, Synth.Midi(notes[i]), volume, Voice.Bell);
        }
    }
}
