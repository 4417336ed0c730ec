namespace Kestrune;

/// <summary>Told after every camera switch of the flow.</summary>
public interface IFlowListener
{
    void OnCameraChanged();
}
