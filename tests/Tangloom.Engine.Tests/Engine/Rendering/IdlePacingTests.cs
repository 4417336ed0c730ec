/*
 * Checks how IdlePacing lengthens the step period once enough unchanged frames follow each other,
 * and how a wake resets that. The tests feed it Unchanged and Woken calls by hand and read Period
 * and Settled, so no clock is involved.
 */
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>When a window may step its game less often, and that a touch or a drawn frame brings the full rate back.</summary>
public sealed class IdlePacingTests
{
    private const double Base = 1.0 / 60.0;

    /// <summary>
    /// The rows sit on both sides of the limit: 29 unchanged frames keep 1/60 s, the 30th gives
    /// 3/60 s, and a wake undoes even 500.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(29, false, 1)]
    [InlineData(30, false, 3)]
    [InlineData(500, false, 3)]
    [InlineData(30, true, 1)]
    [InlineData(500, true, 1)]
    public void StretchesOnlyAfterEnoughUnchangedFramesInARow(int unchanged, bool wokenAtTheEnd, int periods)
    {
        var pacing = new IdlePacing { SettleFrames = 30, Stretch = 3 };
        for (var i = 0; i < unchanged; i++)
        {
            pacing.Unchanged();
        }

        if (wokenAtTheEnd)
        {
            pacing.Woken();
        }

        Assert.Equal(Base * periods, pacing.Period(Base), 12);
    }

    [Fact]
    public void AWakeMidwayStartsTheCountAgain()
    {
        var pacing = new IdlePacing { SettleFrames = 4, Stretch = 2 };
        for (var i = 0; i < 3; i++)
        {
            pacing.Unchanged();
        }

        pacing.Woken();
        for (var i = 0; i < 3; i++)
        {
            pacing.Unchanged();
        }

        // Six unchanged frames in total exceed the limit of 4, but only the three since the wake
        // count; the next one settles it.
        Assert.False(pacing.Settled);
        Assert.Equal(Base, pacing.Period(Base), 12);
        pacing.Unchanged();
        Assert.True(pacing.Settled);
        Assert.Equal(Base * 2, pacing.Period(Base), 12);
    }
}
