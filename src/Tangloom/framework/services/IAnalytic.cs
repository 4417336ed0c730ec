namespace Kestrune;

/// <summary>An analytics back end that the tracking service fans events out to.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }

    void Init();

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void ApplicationOnPause(bool paused);
}
