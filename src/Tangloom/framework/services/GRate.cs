namespace Kestrune;

/// <summary>
/// Remembers whether the player went to the store to rate the game (saved under
/// "Kestrune.Promotion.Rate"; once rated, for good), and owns the once-a-day rule of
/// the rating prompt. Days are read from <see cref="GClock"/> in local time.
/// </summary>
public sealed class GRate : GSingleton<GRate>, ISaveData, IInitialize
{
    public bool IsRate { get; private set; }

    public bool DataChanged { get; set; }

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    /// <summary>The rate control calls this before it opens the store page.</summary>
    public void OnRate()
    {
        if (IsRate)
        {
            return;
        }

        IsRate = true;
        DataChanged = true;
    }

    /// <summary>
    /// Whether the rating prompt may be shown now; when it may, the day is taken (now is
    /// stored under <paramref name="dateKey"/> of <paramref name="store"/>), so a second
    /// call on the same day says no. Never once rated, nor while the clock reads earlier
    /// than the stored day (set back). Days are compared as calendar dates, so the same
    /// date a year later is another day.
    /// </summary>
    public bool TryTakePromptDay(ISaveHandler store, string dateKey)
    {
        if (IsRate)
        {
            return false;
        }

        var now = GClock.LocalNow;
        if (store.HasKey(dateKey))
        {
            var last = store.Load(dateKey, now);
            if (now < last || now.Date == last.Date)
            {
                return false;
            }
        }

        store.Save(dateKey, now);
        return true;
    }

    public void Load(ISaveHandler handler) => IsRate = handler.Load(GTemplateDefine.USER_KEY_RATE, false);

    public void Save(ISaveHandler handler) => handler.Save(GTemplateDefine.USER_KEY_RATE, IsRate);
}
