namespace Tangloom.Engine.Rendering;

/// <summary>
/// How long a window waits for its next frame. While frames keep coming out unchanged and
/// nobody touches the devices, stepping the game 60 times a second only to find the same
/// picture is most of what an untouched window costs; after <see cref="SettleFrames"/>
/// unchanged frames in a row it steps at a fraction of the rate. The game's clock still gets
/// the real time that passed, so its timers fire at most one stretched frame late, and the
/// first touch of the devices or the first changed frame brings the full rate back at once.
/// </summary>
public sealed class IdlePacing
{
    /// <summary>Unchanged frames in a row before the rate drops (half a second at 60 Hz).</summary>
    public int SettleFrames { get; init; } = 30;

    /// <summary>How many base periods a settled frame waits.</summary>
    public int Stretch { get; init; } = 3;

    /// <summary>Unchanged frames since the last drawn one.</summary>
    public int UnchangedInRow { get; private set; }

    public bool Settled => UnchangedInRow >= SettleFrames;

    /// <summary>A frame showed the same picture as the last one.</summary>
    public void Unchanged()
    {
        if (UnchangedInRow < int.MaxValue)
        {
            UnchangedInRow++;
        }
    }

    /// <summary>A frame was drawn, or the devices or the window were touched: back to the full rate.</summary>
    public void Woken() => UnchangedInRow = 0;

    /// <summary>Seconds the next frame waits, given the target rate's period.</summary>
    public double Period(double basePeriod) => Settled ? basePeriod * Stretch : basePeriod;
}
