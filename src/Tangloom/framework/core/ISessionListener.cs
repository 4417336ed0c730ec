namespace Kestrune;

/// <summary>Told on the main thread after each counted session.</summary>
public interface ISessionListener
{
    void OnSessionChanged(GSessionType sessionType);
}
