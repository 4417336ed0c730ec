namespace Tangloom.Engine.Core;

/// <summary>
/// What a routine may yield. <c>yield return null</c> waits for the next frame;
/// yielding a <see cref="Routine"/> or an <see cref="System.Collections.IEnumerator"/>
/// waits for that routine (an enumerator is started on the same component first).
/// </summary>
public static class Wait
{
    public static readonly object? NextFrame;

    public static readonly object EndOfFrame = new EndOfFrameMarker();

    public static object Frames(int count) => new WaitFrames(count);

    /// <summary>Seconds of scaled game time.</summary>
    public static object Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static object Realtime(float seconds) => new WaitSeconds(seconds, true);

    public static object Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static object While(Func<bool> condition) => new WaitCondition(condition, false);

    internal sealed class EndOfFrameMarker
    {
    }

    internal sealed class WaitFrames(int count)
    {
        public int Count { get; } = count;
    }

    internal sealed class WaitSeconds(float seconds, bool realtime)
    {
        public float Seconds { get; } = seconds;

        public bool Realtime { get; } = realtime;
    }

    internal sealed class WaitCondition(Func<bool> condition, bool until)
    {
        public bool Satisfied => condition() == until;
    }
}
