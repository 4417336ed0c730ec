namespace Kestrune;

/// <summary>A count-up timer; the owner picks the time base it feeds to <see cref="Update"/>.</summary>
public sealed class GTimer
{
    public GTimer(float duration) => Duration = duration;

    public float Duration { get; set; }

    public float Time { get; set; }

    public bool IsFinish { get; private set; }

    /// <summary>True only during the update in which the timer finished.</summary>
    public bool JustFinish { get; private set; }

    public float Percent => Time / Duration;

    public void Update(float deltaTime)
    {
        JustFinish = false;
        if (IsFinish)
        {
            return;
        }

        Time += deltaTime;
        if (Time > Duration)
        {
            Time = Duration;
            IsFinish = true;
            JustFinish = true;
        }
    }

    public void Reset()
    {
        Time = 0f;
        IsFinish = false;
        JustFinish = false;
    }

    public void Finish()
    {
        Time = Duration;
        IsFinish = true;
        JustFinish = false;
    }
}
