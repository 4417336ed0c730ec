/*
 * Maps each moment of play to a clip path that Play hands to GAudio, with a light haptic tap added
 * for a drop. Callers need no checks of their own, since a missing audio or vibration instance
 * just skips that output.
 */
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>The sounds and haptics of play, one method per moment; clips come from "Audio/" by name.</summary>
internal static class PuzzleFeedback
{
    public const string PickUpClip = "Audio/PickUpShape";
    public const string DropClip = "Audio/DropShapeToBoard";
    public const string ReturnClip = "Audio/ReturnShape";
    public const string HintClip = "Audio/Hint";

    public static void PickUp() => Play(PickUpClip);

    public static void Drop()
    {
        Play(DropClip);
        if (GVibrate.HasInstance)
        {
            GVibrate.Instance.Haptic(HapticType.LightImpact);
        }
    }

    public static void Return() => Play(ReturnClip);

    public static void Hint() => Play(HintClip);

    private static void Play(string path)
    {
        // Tested before Resources.Load, so without audio no clip is loaded either.
        if (GAudio.HasInstance)
        {
            GAudio.Instance.PlaySfx(Resources.Load<AudioClip>(path), 1f, 1f);
        }
    }
}
