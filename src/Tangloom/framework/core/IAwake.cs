/*
 * Awake hook, where GSaveGameManager makes the stores that its pre-start load reads.
 */
namespace Kestrune;

public interface IAwake
{
    void OnAwake();
}
