using System.Globalization;

namespace Kestrune;

/// <summary>Parsing and the two display forms (1.23M and 1.2M), with a suffix for every third power of ten.</summary>
public sealed partial class GBigInteger
{
    private const int MantissaDigits = 10;

    /// <summary>Index e / 3: "", K, M, B, T, then "aa" (10^15) to "zz" (10^90).</summary>
    public static readonly string[] sDisplayPostfix = BuildPostfixes();

    // 31 suffixes of three decimal places each.
    private const int SuffixLimit = 93;

    /// <summary>
    /// Reads "12345", "123.45" or "1.5E+20" (an optional leading minus sign too). Only the first
    /// ten characters of the mantissa are read; the exponent comes from the point's position or
    /// from the digits after '+'. Anything else throws <see cref="FormatException"/>.
    /// </summary>
    public GBigInteger(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var negative = text.StartsWith('-');
        var s = negative ? text[1..] : text;

        var dot = s.IndexOf('.');
        if (dot < 0)
        {
            dot = s.Length;
        }

        var plus = s.IndexOf('+');
        var exponent = 0;
        var mantissaText = s;
        if (plus >= 0)
        {
            if (plus < 2 || (s[plus - 1] != 'E' && s[plus - 1] != 'e'))
            {
                throw new FormatException($"GBigInteger - '{text}' is not a number");
            }

            exponent = int.Parse(s.AsSpan(plus + 1), NumberStyles.None, CultureInfo.InvariantCulture);
            mantissaText = s[..(plus - 1)];
            dot = Math.Min(dot, mantissaText.Length);
        }

        // Digits before the point count towards the exponent ("15E+20" is 1.5E+21).
        e = exponent + dot - 1;

        if (mantissaText.Length > MantissaDigits)
        {
            mantissaText = mantissaText[..MantissaDigits];
        }

        var value = float.Parse(mantissaText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        var k = Math.Min(dot - 1, MantissaDigits - 1);
        m = value / MathF.Pow(10f, k);
        if (negative)
        {
            m = -m;
        }

        // Leading zeros ("007", "0.5") leave the mantissa outside [1, 10); the value is right, the form is made normal.
        Normalize();
    }

    public string ToDisplayString(bool onlyInt = false)
    {
        if (e < 0)
        {
            return "0";
        }

        if (e >= 3 && e < SuffixLimit)
        {
            var v = Leading(e % 3);
            v = v >= 100m ? Math.Floor(v * 10m) / 10m : Math.Floor(v * 100m) / 100m;
            return Format((float)v) + sDisplayPostfix[e / 3];
        }

        if (e >= SuffixLimit)
        {
            return ExponentForm();
        }

        var f = ToFloat();
        if (onlyInt || f == MathF.Truncate(f))
        {
            return ((int)f).ToString(CultureInfo.InvariantCulture);
        }

        var c = f >= 100f ? 10f : 100f;
        return Format(MathF.Round(f * c, MidpointRounding.ToEven) / c);
    }

    public string ToShortDisplayString()
    {
        if (e < 0)
        {
            return "0";
        }

        if (e < 3)
        {
            return ((int)ToFloat()).ToString(CultureInfo.InvariantCulture);
        }

        if (e < SuffixLimit)
        {
            return Format((float)(Math.Floor(Leading(e % 3) * 10m) / 10m)) + sDisplayPostfix[e / 3];
        }

        return ExponentForm();
    }

    /// <summary>
    /// The mantissa shifted by up to two places, from its shortest decimal form: cutting
    /// digits off the float itself would show 2.34 × 10^18 (mantissa 2.3399999) as 2.33bb.
    /// </summary>
    private decimal Leading(int shift)
    {
        var scale = shift == 0 ? 1m : shift == 1 ? 10m : 100m;
        if (!float.IsFinite(m) || MathF.Abs(m) >= 1e20f)
        {
            return (decimal)(double)m * scale;
        }

        return decimal.Parse(m.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture) * scale;
    }

    private static string Format(float v) => v.ToString(CultureInfo.InvariantCulture);

    private string ExponentForm()
        => m.ToString("F2", CultureInfo.InvariantCulture) + "E" + e.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildPostfixes()
    {
        var list = new string[31];
        list[0] = string.Empty;
        list[1] = "K";
        list[2] = "M";
        list[3] = "B";
        list[4] = "T";
        for (var i = 0; i < 26; i++)
        {
            list[5 + i] = new string((char)('a' + i), 2);
        }

        return list;
    }
}
