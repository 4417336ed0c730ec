/*
 * Hands the implementer a string through a single foreground callback.
 */
namespace Kestrune;

public interface IDidEnterForeground
{
    void DidEnterForeground(string parameter);
}
