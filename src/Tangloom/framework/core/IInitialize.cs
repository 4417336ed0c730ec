/*
 * Initialize hook, the stage for registering ISaveData objects before pre-start loads them.
 */
namespace Kestrune;

public interface IInitialize
{
    void OnInitialize();
}
