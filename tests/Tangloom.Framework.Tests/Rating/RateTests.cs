/*
 * Checks how the game remembers that the player has rated it and how often it may ask. One test
 * plays two boots over one temporary folder, so the second can know the rating just from what the
 * first saved. The other drives TryTakePromptDay directly with a fake clock and a save file of its
 * own. Both work on static state, the engine singletons and GClock.Provider, which is why Dispose
 * puts the system clock back.
 */
using Kestrune;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Platform.Save;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Rating;

[Collection("Engine")]
public sealed class RateTests : IDisposable
{
    private const string PromptKey = "UserData.Home.RailyDailyCheck";

    private readonly string _folder = Directory.CreateTempSubdirectory("tangloom-rate-").FullName;

    public void Dispose()
    {
        GClock.Provider = TimeProvider.System;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void Rating_is_saved_once_and_kept_across_boots()
    {
        var run = new GameRun(dataPath: _folder);
        var rate = GRate.Instance;
        Assert.False(rate.IsRate);
        Assert.False(rate.DataChanged);

        rate.OnRate();
        Assert.True(rate.DataChanged);
        GSaveGameManager.Instance.SaveGame(false);
        // The rating was saved just above, so rating again changes nothing and must not ask for
        // another write.
        rate.OnRate();
        Assert.False(rate.DataChanged);
        run.Engine.Shutdown();
        Assert.True(new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _folder }).Load("Kestrune.Promotion.Rate", false));

        run = new GameRun(dataPath: _folder);
        Assert.True(GRate.Instance.IsRate);
        run.Engine.Shutdown();
        Tangloom.Engine.Core.Log.Reset();
    }

    /// <summary>Times are local wall-clock times in a zone ten hours ahead of UTC.</summary>
    [Theory]
    [InlineData(null, "2026-03-01 09:00", true)]
    [InlineData("2026-03-01 08:00", "2026-03-01 23:59", false)]
    [InlineData("2026-03-01 23:59", "2026-03-02 00:01", true)]
    [InlineData("2026-03-05 10:00", "2026-03-04 10:00", false)]
    [InlineData("2026-03-05 10:00", "2026-03-05 09:00", false)]
    [InlineData("2026-03-01 10:00", "2027-03-01 10:00", true)]
    [InlineData("2025-12-31 22:00", "2026-01-01 06:00", true)]
    public void The_prompt_comes_at_most_once_per_local_calendar_day(string? stored, string now, bool shown)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+10", TimeSpan.FromHours(10), "Test+10", "Test+10");
        var clock = new FakeTimeProvider();
        clock.SetLocalTimeZone(zone);
        // The given time is local, so 2026-03-02 00:01 becomes 14:01 UTC on 1 March. Judged by UTC
        // dates, the case stored at 23:59 would still be on the same day and no prompt would come.
        clock.SetUtcNow(new DateTimeOffset(Parse(now)!.Value, TimeSpan.FromHours(10)).ToUniversalTime());
        GClock.Provider = clock;
        var store = new ES3SaveHandler(new SaveFileSettings("Prompt.es3") { Folder = _folder });
        if (stored != null)
        {
            store.Save(PromptKey, Parse(stored)!.Value);
        }

        var rate = new GRate();
        Assert.Equal(shown, rate.TryTakePromptDay(store, PromptKey));
        var expectedStored = shown ? now : stored;
        // A refused prompt must leave the stored time as it was; otherwise a clock set back from 5
        // to 4 March would overwrite the later day.
        Assert.Equal(Parse(expectedStored), store.HasKey(PromptKey) ? store.Load(PromptKey, DateTime.MinValue) : null);
        if (!shown)
        {
            return;
        }

        // The day is taken: later the same day no prompt, the next day one again.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(rate.TryTakePromptDay(store, PromptKey));
        clock.Advance(TimeSpan.FromDays(1));
        Assert.True(rate.TryTakePromptDay(store, PromptKey));

        // Once rated, never again.
        rate.OnRate();
        clock.Advance(TimeSpan.FromDays(1));
        Assert.False(rate.TryTakePromptDay(store, PromptKey));
    }

    private static DateTime? Parse(string? text)
        => text == null ? null : DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
