using Kestrune;

namespace Tangloom.Tests.Sessions;

/// <summary>Records what the session service sends to tracking and to its listeners, in one timeline.</summary>
internal sealed class SessionRecorder : IAnalytic, ISessionListener
{
    public List<string> Timeline { get; } = new();

    /// <summary>The session events alone, without whatever else the game tracks meanwhile.</summary>
    public List<string> Events => Timeline.Where(t => t == "session_increase" || t.StartsWith("user_play_SS_", StringComparison.Ordinal)).ToList();

    public int Resumes => Timeline.Count(t => t == "listener:ResumeGame");

    public bool InitSuccess { get; set; } = true;

    /// <summary>Hooks a recorder into the running game's tracking and session services.</summary>
    public static SessionRecorder Attach()
    {
        var recorder = new SessionRecorder();
        GTrackingManager.Instance.Analytics.Add(recorder);
        GSession.Instance.Add(recorder);
        return recorder;
    }

    public void Init()
    {
    }

    public void TrackEvent(string eventName) => Timeline.Add(eventName);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Timeline.Add(eventName);

    public void ApplicationOnPause(bool paused)
    {
    }

    public void OnSessionChanged(GSessionType sessionType) => Timeline.Add("listener:" + sessionType);
}
