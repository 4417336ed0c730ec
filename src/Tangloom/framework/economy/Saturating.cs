namespace Kestrune;

/// <summary>
/// Whole-number arithmetic for balances and counters that stops at the ends of the range
/// instead of wrapping: a saved balance at the top plus one stays at the top.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b)
    {
        var sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    public static int Subtract(int a, int b)
    {
        var difference = (long)a - b;
        return difference > int.MaxValue ? int.MaxValue : difference < int.MinValue ? int.MinValue : (int)difference;
    }

    /// <summary>A payout quantity as a whole number: cut to the range, NaN as 0.</summary>
    public static int FromDouble(double value)
        => double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
