namespace Tangloom.Platform.Haptics;

/// <summary>
/// The desktop's haptics: there is nothing to feel, so each request is recorded instead
/// (the most recent <see cref="HistoryLimit"/> of them, and a total count). Never falls
/// back to a plain vibration.
/// </summary>
public sealed class HapticPlayer
{
    public const int HistoryLimit = 256;

    private readonly List<HapticPattern> _history = new(HistoryLimit);

    public IReadOnlyList<HapticPattern> History => _history;

    public int PlayCount { get; private set; }

    public HapticPattern? Last => _history.Count > 0 ? _history[^1] : null;

    public void Play(HapticPattern pattern)
    {
        if (_history.Count == HistoryLimit)
        {
            _history.RemoveAt(0);
        }

        _history.Add(pattern);
        PlayCount++;
    }

    public void Clear()
    {
        _history.Clear();
        PlayCount = 0;
    }
}
