/*
 * Passes focus changes as a flag; GSaveGameManager implements it with an empty body.
 */
namespace Kestrune;

public interface IApplicationFocus
{
    void DoApplicationFocus(bool hasFocus);
}
