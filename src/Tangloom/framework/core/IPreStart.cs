namespace Kestrune;

/// <summary>Pre-start runs sorted by <see cref="GetPreStartOrder"/>, ascending; equal keys keep registration order.</summary>
public interface IPreStart
{
    int GetPreStartOrder();

    void OnPreStart();
}
