/*
 * Passes pause changes as a flag; GSaveGameManager saves on true and ignores false.
 */
namespace Kestrune;

public interface IApplicationPause
{
    void DoApplicationPause(bool pauseStatus);
}
