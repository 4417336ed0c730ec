/*
 * Forwards each access to the clock of whichever engine is GameEngine.Current at that moment,
 * holding no state of its own.
 */
namespace Tangloom.Engine.Core;

/// <summary>Static view of the running engine's clock.</summary>
public static class Time
{
    public static float DeltaTime => GameEngine.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => GameEngine.Current.Time.UnscaledDeltaTime;

    /// <summary>
    /// Setting this changes the engine's own clock, so other readers of it see the new scale.
    /// </summary>
    public static float TimeScale
    {
        get => GameEngine.Current.Time.TimeScale;
        set => GameEngine.Current.Time.TimeScale = value;
    }

    public static float Now => GameEngine.Current.Time.Time;

    public static float UnscaledNow => GameEngine.Current.Time.UnscaledTime;

    public static double RealtimeSinceStartup => GameEngine.Current.Time.RealtimeSinceStartup;

    public static int FrameCount => GameEngine.Current.Time.FrameCount;
}
