namespace StateGame;

/// <summary>
/// The sounds and haptics of play, one method per moment. The audio and haptics services
/// are wired in here; until then these are silent.
/// </summary>
internal static class PuzzleFeedback
{
    public static void PickUp()
    {
        // PlaySfx "PickUpShape", volume 1, pitch 1.
    }

    public static void Drop()
    {
        // PlaySfx "DropShapeToBoard", volume 1, pitch 1; Haptic LightImpact.
    }

    public static void Return()
    {
        // PlaySfx "ReturnShape", volume 1, pitch 1.
    }

    public static void Hint()
    {
        // PlaySfx "Hint", volume 1, pitch 1.
    }
}
