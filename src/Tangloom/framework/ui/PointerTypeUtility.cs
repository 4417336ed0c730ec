/*
 * Tests whether two phase masks share a bit; zero matches nothing.
 */
namespace Kestrune;

public static class PointerTypeUtility
{
    public static bool CheckFlag(GPointerPhase type, GPointerPhase flag) => (type & flag) != 0;
}
