using System.Collections;
using System.Globalization;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Counts the player's sessions over the application's life: one at start and one per
/// return from the background, unless a session block is open three frames after the
/// return. Whoever sends the application away itself (ads, purchases, links, sharing)
/// calls <see cref="Block"/> before and <see cref="UnBlock"/> shortly after the outcome
/// (<see cref="UnBlockAfterFrames"/>, <see cref="UnBlockAfterRealtime"/>), so that its
/// trip is not counted. The total is saved under "Kestrune.Session.Total". Main thread only.
/// </summary>
public sealed class GSession : GSingleton<GSession>, ISaveData, IInitialize, IStart, IApplicationPause
{
    /// <summary>Open session blocks; unbalanced callers may drive it below 0.</summary>
    public int Counter { get; private set; }

    public int Session { get; private set; }

    public List<ISessionListener> Listeners { get; } = new();

    public bool DataChanged { get; set; }

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    public void OnStart() => IncreaseSession(GSessionType.OpenGame);

    public void DoApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            GUpdateManager.Instance.StartRoutine(IECheckResume());
        }
    }

    public void Add(ISessionListener listener) => Listeners.Add(listener);

    public void Remove(ISessionListener listener) => Listeners.Remove(listener);

    public void Block() => Counter++;

    public void UnBlock()
    {
        Counter--;
        if (Counter < 0 && GCheat.Enabled)
        {
            Log.Error("GSession - UnBlock\n\tstatus:negative_counter");
        }
    }

    /// <summary>
    /// Releases one block after <paramref name="frames"/> frames of the running application:
    /// frames while it is in the background do not count (a desktop keeps drawing frames
    /// then, a phone does not), so a block released from a link's open still covers the return.
    /// </summary>
    public Routine UnBlockAfterFrames(int frames) => GUpdateManager.Instance.StartRoutine(IEUnBlockAfterFrames(frames));

    /// <summary>Releases one block after <paramref name="seconds"/> of real time.</summary>
    public Routine UnBlockAfterRealtime(float seconds) => GUpdateManager.Instance.StartRoutine(IEUnBlockAfterRealtime(seconds));

    public void IncreaseSession(GSessionType sessionType)
    {
        DataChanged = true;
        Session = Saturating.Add(Session, 1);

        if (GTemplateDefine.SESSION_TRACKING_ENABLE)
        {
            var tracking = GTrackingManager.Instance;
            tracking.TrackEvent(GTemplateDefine.SESSION_LOG_EVENT_INCREASE);
            if (IsMilestone(Session))
            {
                tracking.TrackEvent(string.Format(CultureInfo.InvariantCulture, GTemplateDefine.SESSION_LOG_EVENT_FORMAT, Session));
            }
        }

        // A copy: a listener may remove itself while being told.
        foreach (var listener in Listeners.ToArray())
        {
            listener.OnSessionChanged(sessionType);
        }

        if (GCheat.Enabled)
        {
            Log.Info("GSession - IncreaseSession" + "\n\tsession:" + Session.ToString(CultureInfo.InvariantCulture) + ", type:" + sessionType);
        }
    }

    public void Load(ISaveHandler handler) => Session = handler.Load(GTemplateDefine.USER_KEY_SESSION, 0);

    public void Save(ISaveHandler handler) => handler.Save(GTemplateDefine.USER_KEY_SESSION, Session);

    private static bool IsMilestone(int session)
    {
        var list = GTemplateDefine.SESSION_TRACK_LIST;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == session)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The wait gives the code that caused the trip (an ad's close callback, say) time to act on its block.</summary>
    private IEnumerator IECheckResume()
    {
        yield return Wait.Frames(GTemplateDefine.SESSION_RESUME_CHECK_FRAMES);
        if (Counter <= 0)
        {
            IncreaseSession(GSessionType.ResumeGame);
        }
    }

    private IEnumerator IEUnBlockAfterFrames(int frames)
    {
        var engine = GameEngine.Current;
        var counted = 0;
        while (counted < frames)
        {
            yield return null;
            if (!engine.IsPaused)
            {
                counted++;
            }
        }

        UnBlock();
    }

    private IEnumerator IEUnBlockAfterRealtime(float seconds)
    {
        yield return Wait.Realtime(seconds);
        UnBlock();
    }
}
