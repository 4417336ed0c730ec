/*
 * Compares a field with a new value, assigns through the ref only on a difference, and returns
 * true then, so a setter can skip its follow-up work when nothing changed.
 */
using Tangloom.Engine.Rendering;

namespace Kestrune;

/// <summary>Assign only when the value differs; report whether it changed.</summary>
public static class SetPropertyUtility
{
    public static bool SetColor(ref Color current, Color value)
    {
        if (current.R == value.R && current.G == value.G && current.B == value.B && current.A == value.A)
        {
            return false;
        }

        current = value;
        return true;
    }

    public static bool SetStruct<T>(ref T current, T value)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        current = value;
        return true;
    }

    /// <summary>
    /// Compares with Equals, not by reference: a distinct but equal object is not stored, and the
    /// old instance stays.
    /// </summary>
    public static bool SetClass<T>(ref T? current, T? value)
        where T : class
    {
        if ((current == null && value == null) || (current != null && current.Equals(value)))
        {
            return false;
        }

        current = value;
        return true;
    }
}
