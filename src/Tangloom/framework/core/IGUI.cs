/*
 * Lets a caller run an object's GUI code without knowing its concrete type.
 */
namespace Kestrune;

public interface IGUI
{
    void DoGUI();
}
