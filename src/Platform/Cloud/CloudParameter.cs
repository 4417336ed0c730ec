/*
 * Pairs an analytics parameter's name with one value, stored in the property for its type. The
 * overload of Of that the argument's type selects also sets Kind, which tells a reader which value
 * property counts; the other two stay null or 0.
 */
namespace Tangloom.Platform.Cloud;

/// <summary>One analytics event parameter: a name with a string, a 64-bit integer or a double.</summary>
public readonly struct CloudParameter
{
    private CloudParameter(string name, CloudParameterKind kind, string? text, long whole, double real)
    {
        Name = name;
        Kind = kind;
        StringValue = text;
        LongValue = whole;
        DoubleValue = real;
    }

    public string Name { get; }

    public CloudParameterKind Kind { get; }

    public string? StringValue { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    public static CloudParameter Of(string name, string value) => new(name, CloudParameterKind.String, value, 0, 0);

    /// <summary>
    /// An int argument binds here, since C# prefers int to long over int to double.
    /// </summary>
    public static CloudParameter Of(string name, long value) => new(name, CloudParameterKind.Long, null, value, 0);

    public static CloudParameter Of(string name, double value) => new(name, CloudParameterKind.Double, null, 0, value);

    public override string ToString() => Kind switch
    {
        CloudParameterKind.Long => $"{Name}={LongValue}",
        CloudParameterKind.Double => $"{Name}={DoubleValue}",
        _ => $"{Name}={StringValue}",
    };
}
