/*
 * Start hook that takes no arguments and gives its caller no result.
 */
namespace Kestrune;

public interface IStart
{
    void OnStart();
}
