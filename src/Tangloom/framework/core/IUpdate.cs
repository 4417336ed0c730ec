/*
 * Update hook that passes no delta, so GSaveGameManager reads Time.UnscaledDeltaTime itself.
 */
namespace Kestrune;

public interface IUpdate
{
    void OnUpdate();
}
