using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>
/// A very large quantity as a single-precision mantissa and a power of ten: the value is
/// <see cref="m"/> × 10^<see cref="e"/>, normalised to 1 ≤ |m| &lt; 10 (or m = 0, e = 0).
/// Operations return new values. Equality (==) treats a difference below 1 as equal;
/// <see cref="Equals(object?)"/> compares the two fields exactly.
/// </summary>
public sealed partial class GBigInteger
{
    /// <summary>The largest integer power taken in one step; larger powers are split.</summary>
    public const int PowLimit = 100;

    /// <summary>Beyond this many decimal places a smaller operand is below the mantissa's precision.</summary>
    private const int AddDigitLimit = 30;

    [JsonInclude]
    public int e;

    [JsonInclude]
    public float m;

    public GBigInteger()
    {
    }

    public GBigInteger(GBigInteger other)
    {
        e = other.e;
        m = other.m;
    }

    public GBigInteger(float m, int e)
    {
        this.m = m;
        this.e = e;
        Normalize();
    }

    public GBigInteger(long l)
    {
        if (l == 0)
        {
            return;
        }

        e = (int)MathF.Floor(MathF.Log10(MathF.Abs(l)));
        m = (float)(l / Math.Pow(10, e));
        KeepInRange();
    }

    public GBigInteger(double d)
    {
        if (d == 0)
        {
            return;
        }

        e = (int)Math.Floor(Math.Log10(Math.Abs(d)));
        m = (float)(d / Math.Pow(10, e));
        KeepInRange();
    }

    public static implicit operator GBigInteger(int value) => new((long)value);

    public static implicit operator GBigInteger(long value) => new(value);

    public static implicit operator GBigInteger(float value) => new((double)value);

    public static implicit operator GBigInteger(double value) => new(value);

    public static implicit operator GBigInteger(string value) => new(value);

    public static GBigInteger operator -(GBigInteger a) => new(-a.m, a.e);

    public static GBigInteger operator +(GBigInteger a, GBigInteger b) => AddScaled(a, b, 1f);

    public static GBigInteger operator -(GBigInteger a, GBigInteger b) => AddScaled(a, b, -1f);

    public static GBigInteger operator *(GBigInteger a, GBigInteger b) => new(a.m * b.m, a.e + b.e);

    public static GBigInteger operator /(GBigInteger a, GBigInteger b)
    {
        // The representation has no infinity: dividing by zero is refused rather than producing garbage.
        if (b.m == 0f)
        {
            throw new DivideByZeroException("GBigInteger - division by zero");
        }

        return new GBigInteger(a.m / b.m, a.e - b.e);
    }

    public static bool operator >(GBigInteger a, GBigInteger b) => (a - b).m > 0f;

    public static bool operator <(GBigInteger a, GBigInteger b) => (a - b).m < 0f;

    public static bool operator >=(GBigInteger a, GBigInteger b) => (a - b).m >= 0f;

    public static bool operator <=(GBigInteger a, GBigInteger b) => (a - b).m <= 0f;

    public static bool operator ==(GBigInteger? a, GBigInteger? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        var t = a - b;
        return t.m == 0f || t.e < 0;
    }

    public static bool operator !=(GBigInteger? a, GBigInteger? b) => !(a == b);

    public static GBigInteger Abs(GBigInteger a) => new(MathF.Abs(a.m), a.e);

    public static GBigInteger Pow(GBigInteger a, int x)
    {
        if (x < 0)
        {
            return new GBigInteger(1f, 0) / Pow(a, -x);
        }

        if (x == 0)
        {
            return new GBigInteger(1f, 0);
        }

        if (x > PowLimit)
        {
            var rest = x % PowLimit;
            var whole = Pow(Pow(a, PowLimit), x / PowLimit);
            return rest == 0 ? whole : whole * Pow(a, rest);
        }

        // The mantissa's power is taken in double: up to 10^100 fits there, not in a float.
        var power = Math.Pow(a.m, x);
        if (power == 0 || !double.IsFinite(power))
        {
            return new GBigInteger((float)power, x * a.e);
        }

        var shift = (int)Math.Floor(Math.Log10(Math.Abs(power)));
        return new GBigInteger((float)(power / Math.Pow(10, shift)), (x * a.e) + shift);
    }

    public static GBigInteger Pow(GBigInteger a, float x)
    {
        if (x < 0f)
        {
            return new GBigInteger(1f, 0) / Pow(a, -x);
        }

        if (x == 0f)
        {
            return new GBigInteger(1f, 0);
        }

        var r = MathF.Round(x, MidpointRounding.ToEven);
        var fraction = x - r;

        // The fractional power of ten is rounded to a whole exponent.
        var g = new GBigInteger(MathF.Pow(a.m, fraction), (int)MathF.Round(fraction * a.e, MidpointRounding.ToEven));
        return Pow(a, (int)r) * g;
    }

    public static GBigInteger Pow(GBigInteger a, GBigInteger b) => Pow(a, b.ToFloat());

    public float ToFloat() => m * MathF.Pow(10f, e);

    public int ToInt() => (int)MathF.Round(ToFloat(), MidpointRounding.ToEven);

    public void Normalize()
    {
        if (m == 0f)
        {
            e = 0;
            return;
        }

        var p = (int)MathF.Floor(MathF.Log10(MathF.Abs(m)));
        if (p != 0)
        {
            e += p;
            m /= MathF.Pow(10f, p);
        }

        KeepInRange();
    }

    public override bool Equals(object? obj) => obj is GBigInteger other && other.e == e && other.m.Equals(m);

    public override int GetHashCode() => HashCode.Combine(e, m);

    public override string ToString() => ToDisplayString();

    private static GBigInteger AddScaled(GBigInteger a, GBigInteger b, float sign)
    {
        var d = a.e - b.e;
        if (d > AddDigitLimit)
        {
            return new GBigInteger(a);
        }

        return new GBigInteger((a.m * MathF.Pow(10f, d)) + (sign * b.m), b.e);
    }

    /// <summary>
    /// A float logarithm can round across a power of ten (log10 of 999.99994 is 3 in single
    /// precision); one step back keeps the mantissa in [1, 10).
    /// </summary>
    private void KeepInRange()
    {
        if (!float.IsFinite(m) || m == 0f)
        {
            return;
        }

        var abs = MathF.Abs(m);
        if (abs >= 10f)
        {
            m /= 10f;
            e++;
        }
        else if (abs < 1f)
        {
            m *= 10f;
            e--;
        }
    }
}
