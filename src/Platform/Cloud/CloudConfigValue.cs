using System.Globalization;
using System.Text.Json;

namespace Tangloom.Platform.Cloud;

/// <summary>
/// A remote value with its readings. The value is an in-app default (a boxed string, bool
/// or number) or a fetched JSON value; a reading that does not fit gives the type's empty
/// value (empty text, false, 0), as the phone's service does.
/// </summary>
public readonly struct CloudConfigValue
{
    private readonly object? _value;

    internal CloudConfigValue(object? value, ValueSource source)
    {
        _value = value;
        Source = source;
    }

    public ValueSource Source { get; }

    public string StringValue => _value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "true" : "false",
        JsonElement { ValueKind: JsonValueKind.String } e => e.GetString() ?? string.Empty,
        JsonElement { ValueKind: JsonValueKind.Null } => string.Empty,
        JsonElement e => e.GetRawText(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => _value.ToString() ?? string.Empty,
    };

    public bool BooleanValue => _value switch
    {
        bool b => b,
        JsonElement { ValueKind: JsonValueKind.True } => true,
        JsonElement { ValueKind: JsonValueKind.False } => false,
        _ => ParseBool(StringValue),
    };

    public long LongValue => _value switch
    {
        long l => l,
        int i => i,
        double d => double.IsFinite(d) ? (long)d : 0,
        float f => float.IsFinite(f) ? (long)f : 0,
        JsonElement { ValueKind: JsonValueKind.Number } e when e.TryGetInt64(out var l) => l,
        JsonElement { ValueKind: JsonValueKind.Number } e => (long)e.GetDouble(),
        _ => long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0,
    };

    public double DoubleValue => _value switch
    {
        double d => d,
        float f => f,
        long l => l,
        int i => i,
        JsonElement { ValueKind: JsonValueKind.Number } e => e.GetDouble(),
        _ => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0,
    };

    private static bool ParseBool(string text)
        => text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1";
}
