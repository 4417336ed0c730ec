namespace Kestrune;

/// <summary>Told on the main thread after every fetch has been applied to the remote items.</summary>
public interface IRemoteConfigListener
{
    void OnRemoteConfigUpdated();
}
