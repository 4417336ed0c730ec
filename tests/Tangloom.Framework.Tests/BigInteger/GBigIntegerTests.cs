/*
 * These tests pin down GBigInteger, a number held as a float mantissa m and a power of ten e, so
 * that 1500 is m 1.5 and e 3. They cover its text forms, comparison, arithmetic, powers, parsing
 * and conversions. Many expectations follow from single precision, about seven digits, or from
 * deliberate rounding, and so differ from exact arithmetic. Keep that in mind before "correcting"
 * an expected value.
 */
using Kestrune;

namespace Tangloom.Tests.BigInteger;

public sealed class GBigIntegerTests
{
    /// <summary>
    /// Columns are the value, the full text and the short text. From 1000 up digits are cut, not
    /// rounded: 123456 shows 123.4K. The cut goes towards minus infinity, so -1234567 shows -1.24M.
    /// Below 1000 the full text rounds instead, as 150.75 shows 150.8.
    /// </summary>
    public static TheoryData<double, string, string> Displays => new()
    {
        { 0, "0", "0" },
        { 0.5, "0", "0" },
        { 7, "7", "7" },
        { 12.5, "12.5", "12" },
        { 12.25, "12.25", "12" },
        { 150.75, "150.8", "150" },
        { 999, "999", "999" },
        { 1000, "1K", "1K" },
        { 123456, "123.4K", "123.4K" },
        { 1234567, "1.23M", "1.2M" },
        { 1300000, "1.3M", "1.3M" },
        { 1500000, "1.5M", "1.5M" },
        { 2.5e9, "2.5B", "2.5B" },
        { 4e12, "4T", "4T" },
        { 1e15, "1aa", "1aa" },
        { 2.34e16, "23.4aa", "23.4aa" },
        { 2.34e18, "2.34bb", "2.3bb" },
        { 1e90, "1zz", "1zz" },
        { 1.5e95, "1.50E95", "1.50E95" },
        { -1234567, "-1.24M", "-1.3M" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Shows_values_with_their_suffix(double value, string display, string shortDisplay)
    {
        GBigInteger n = value;
        Assert.Equal(display, n.ToDisplayString());
        Assert.Equal(shortDisplay, n.ToShortDisplayString());
    }

    [Fact]
    public void Only_int_drops_the_fraction_and_exponent_form_holds_beyond_zz()
    {
        Assert.Equal("12", new GBigInteger(12.5).ToDisplayString(onlyInt: true));
        // 10^92 still fits the last suffix as 100zz; 10^93 would need one more, so the exponent
        // form takes over.
        Assert.Equal("1.00E93", GBigInteger.Pow(10, 93).ToDisplayString());
        Assert.Equal("100zz", GBigInteger.Pow(10, 92).ToShortDisplayString());
    }

    [Fact]
    public void Suffixes_run_from_thousands_to_doubled_letters()
    {
        // The empty suffix, K, M, B, T and 26 doubled letters make 31. The index is the power of
        // ten divided by 3, so 10^15 is entry 5, "aa", and 10^90 is entry 30, "zz".
        Assert.Equal(31, GBigInteger.sDisplayPostfix.Length);
        Assert.Equal(["", "K", "M", "B", "T", "aa", "bb"], GBigInteger.sDisplayPostfix[..7]);
        Assert.Equal("zz", GBigInteger.sDisplayPostfix[30]);
    }

    /// <summary>
    /// The first row is the odd one: a difference below one counts as equal, yet still as less. So
    /// 5 == 5.4 and 5 &lt; 5.4 are both true.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> Comparisons => new()
    {
        // a, b, a == b, a > b, a < b
        { "5", "5.4", true, false, true },
        { "5", "6", false, false, true },
        { "6", "5", false, true, false },
        { "1000", "999", false, true, false },
        { "1.5E+20", "1.5E+20", true, false, false },
        { "1.5E+20", "1.4E+20", false, true, false },
        { "1E+40", "1", false, true, false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Compares_by_the_difference(string a, string b, bool equal, bool greater, bool less)
    {
        GBigInteger x = a;
        GBigInteger y = b;
        Assert.Equal(equal, x == y);
        Assert.Equal(!equal, x != y);
        Assert.Equal(greater, x > y);
        Assert.Equal(less, x < y);
        // These two are the opposites of less and greater and do not look at equality, so 5 >= 5.4
        // is false although 5 == 5.4 is true.
        Assert.Equal(!less, x >= y);
        Assert.Equal(!greater, x <= y);
    }

    [Fact]
    public void A_one_below_single_precision_is_dropped()
    {
        var big = GBigInteger.Pow(10, 40);
        var sum = big + 1;
        // The 1 lies forty digits below the leading one, far beyond what a float mantissa can
        // hold, so the sum is unchanged to the bit.
        Assert.True(sum == big);
        Assert.Equal(big.e, sum.e);
        Assert.Equal(big.m, sum.m);
    }

    [Fact]
    public void Arithmetic_normalises_and_leaves_operands_alone()
    {
        GBigInteger a = 1500;
        GBigInteger b = 2500;
        var sum = a + b;
        Assert.Equal((3, 4f), (sum.e, sum.m));
        var difference = a - b;
        // The sign is carried by the mantissa; the exponent stays that of the size, here 10^3.
        Assert.Equal((3, -1f), (difference.e, difference.m));
        var product = a * b;
        Assert.Equal((6, 3.75f), (product.e, product.m));
        var quotient = b / a;
        Assert.Equal(0, quotient.e);
        Assert.Equal(1.6666666f, quotient.m, 5);
        // Read after the calculations above, to show that the operators return new values and do
        // not write to a or b.
        Assert.Equal((3, 1.5f), (a.e, a.m));
        Assert.Equal((3, 2.5f), (b.e, b.m));
        Assert.Equal((3, -1.5f), ((-a).e, (-a).m));
        Assert.Equal((3, 1.5f), (GBigInteger.Abs(-a).e, GBigInteger.Abs(-a).m));
        Assert.Equal(4000, sum.ToInt());
        // A default value is zero, and dividing by it throws where plain floats would give
        // infinity.
        Assert.Throws<DivideByZeroException>(() => a / new GBigInteger());
    }

    [Fact]
    public void Zero_normalises_to_zero_exponent()
    {
        // A zero mantissa forces the exponent to 0, so zero has one form however it came about,
        // including by cancelling.
        var zero = new GBigInteger(0f, 12);
        Assert.Equal((0, 0f), (zero.e, zero.m));
        var cancelled = new GBigInteger(3f, 8) - new GBigInteger(3f, 8);
        Assert.Equal((0, 0f), (cancelled.e, cancelled.m));
        Assert.Equal("0", cancelled.ToDisplayString());
    }

    [Fact]
    public void Powers_split_above_the_limit_and_round_fractional_exponents()
    {
        var p = GBigInteger.Pow(2, 250);
        Assert.Equal(75, p.e);
        Assert.Equal(1.8092513f, p.m, 4);

        var thousand = GBigInteger.Pow(2, 1000);
        // 2^1000 is about 1.07 x 10^301. Errors grow with the power, so this mantissa is checked
        // to fewer places than the one for 2^250.
        Assert.Equal(301, thousand.e);
        Assert.Equal(1.0715086f, thousand.m, 3);

        Assert.Equal((0, 1f), (GBigInteger.Pow(7, 0).e, GBigInteger.Pow(7, 0).m));
        var inverse = GBigInteger.Pow(10, -3);
        Assert.Equal((-3, 1f), (inverse.e, inverse.m));

        var root = GBigInteger.Pow(1000, 0.5f);
        // The result is 100, not 31.6: the power of ten, 3 * 0.5 = 1.5, ends up as 2.
        Assert.Equal((2, 1f), (root.e, root.m));
        var viaBig = GBigInteger.Pow(3, new GBigInteger(4));
        Assert.Equal(81, viaBig.ToInt());
        // 3^2.4 is about 13.97, and the whole number expected is the nearest one, 14.
        Assert.Equal(14, GBigInteger.Pow(3, 2.4f).ToInt());
    }

    /// <summary>
    /// Columns are the text, then e and m. Text need not be normalised: "15E+20" becomes 1.5 with
    /// exponent 21. Digits beyond float precision are rounded away, as in the fourteen-digit row.
    /// </summary>
    public static TheoryData<string, int, float> Parses => new()
    {
        { "12345", 4, 1.2345f },
        { "123.45", 2, 1.2345f },
        { "1.5E+20", 20, 1.5f },
        { "15E+20", 21, 1.5f },
        { "10000000000", 10, 1f },
        { "12345678901234", 13, 1.2345679f },
        { "0", 0, 0f },
        { "-250", 2, -2.5f },
    };

    [Theory]
    [MemberData(nameof(Parses))]
    public void Parses_plain_and_exponent_text(string text, int e, float m)
    {
        GBigInteger n = text;
        Assert.Equal(e, n.e);
        Assert.Equal(m, n.m, 5);
    }

    /// <summary>
    /// The exponent form needs a capital E, a plus sign and digits after it, so "1e5" and "1.5E+"
    /// both fail, as does a leading plus.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1.5E+")]
    [InlineData("+5")]
    [InlineData("1e5")]
    public void Rejects_text_of_no_accepted_form(string text)
        => Assert.ThrowsAny<FormatException>(() => new GBigInteger(text));

    [Fact]
    public void Conversions_from_integers_and_doubles_agree()
    {
        GBigInteger fromLong = 9_876_543_210L;
        GBigInteger fromDouble = 9_876_543_210d;
        Assert.Equal(9, fromLong.e);
        Assert.True(fromLong == fromDouble);
        // Floats near 10^9 are 64 apart, so this number as a float would become 10^9 itself. The
        // text must still read 999.9M and not tip over to 1B.
        GBigInteger nines = 999_999_970L;
        Assert.InRange(MathF.Abs(nines.m), 1f, 9.9999999f);
        Assert.Equal("999.9M", nines.ToDisplayString());
        // 1234.5 has an exact float form, so no tolerance is needed.
        Assert.Equal(1234.5f, new GBigInteger(1234.5).ToFloat());
    }
}
