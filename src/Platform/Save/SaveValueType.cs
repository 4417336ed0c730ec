/*
 * Maps values to and from entries of the store file, where an entry is an object with a type name,
 * a value and, for dates, a kind. Of picks the type name for a .NET type, Write emits an entry,
 * and Read turns a parsed element back into a SaveEntry or gives null with a problem text. The
 * type name decides how Read checks the value, so a change to Write's output must be matched in
 * Read. The class keeps no state between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Tangloom.Platform.Save;

/// <summary>
/// The type names of the store file and how each value is written and checked. Plain
/// values have their own names; everything else (arrays, lists, records) is "json".
/// </summary>
internal static class SaveValueType
{
    public const string Bool = "bool";
    public const string Int = "int";
    public const string Long = "long";
    public const string String = "string";
    /// <summary>
    /// This constant hides the DateTime type inside the class, which is why the code below spells
    /// out System.DateTime.
    /// </summary>
    public const string DateTime = "datetime";
    public const string Json = "json";

    // Ticks to the last digit; the kind is written beside it, so nothing is lost to offsets.
    private const string DateTimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    /// <summary>
    /// The match is on the exact type, so int? or an enum is "json", not "int".
    /// </summary>
    public static string Of(Type type)
    {
        if (type == typeof(bool))
        {
            return Bool;
        }

        if (type == typeof(int))
        {
            return Int;
        }

        if (type == typeof(long))
        {
            return Long;
        }

        if (type == typeof(string))
        {
            return String;
        }

        return type == typeof(System.DateTime) ? DateTime : Json;
    }

    public static void Write(Utf8JsonWriter writer, SaveEntry entry)
    {
        writer.WriteStartObject();
        writer.WriteString("type", entry.Type);
        writer.WritePropertyName("value");
        switch (entry.Value)
        {
            // Null keeps its type name. Read takes it back as null for "string", rejects it for
            // the other plain types, and for "json" returns a JsonElement of kind Null.
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case long l:
                writer.WriteNumberValue(l);
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case System.DateTime d:
                writer.WriteStringValue(d.ToString(DateTimeFormat, CultureInfo.InvariantCulture));
                writer.WriteString("kind", d.Kind.ToString());
                break;
            // A structured value must already be a JsonElement when it gets here; a raw list or
            // record falls to the default case and throws.
            case JsonElement json:
                json.WriteTo(writer);
                break;
            default:
                throw new InvalidOperationException($"unexpected stored value {entry.Value.GetType().Name}");
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads one entry of the file; null when its shape or value does not fit its type.</summary>
    public static SaveEntry? Read(JsonElement element, out string? problem)
    {
        // Stays null on success; each path that returns null sets it first.
        problem = null;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var typeElement)
            || typeElement.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var value))
        {
            problem = "not an object with a type and a value";
            return null;
        }

        var type = typeElement.GetString()!;
        switch (type)
        {
            case Bool when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return new SaveEntry(type, value.GetBoolean());
            // A number that does not fit its type fails the guard and ends in the default case:
            // 3000000000 is refused as "int" but read as "long", and 1.5 is refused as both.
            case Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return new SaveEntry(type, i);
            case Long when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l):
                return new SaveEntry(type, l);
            case String when value.ValueKind == JsonValueKind.String && value.GetString() is var text && SaveFile.IsText(text):
                return new SaveEntry(type, text);
            case String when value.ValueKind == JsonValueKind.Null:
                return new SaveEntry(type, null);
            case DateTime when ReadDateTime(element, value) is { } d:
                return new SaveEntry(type, d);
            case Json when IsWholeText(value):
                // The clone is independent of the JsonDocument it came from, so the entry stays
                // usable after that document is disposed.
                return new SaveEntry(type, value.Clone());
            default:
                // Reached both by an unknown type name and by a known one whose guard failed, so
                // one bad entry gives a problem text instead of an exception.
                problem = $"a value that is not a {type}";
                return null;
        }
    }

    /// <summary>
    /// True when every name and string inside decodes to valid text; anything else could not
    /// be written back, and would stop every later write of the store.
    /// </summary>
    private static bool IsWholeText(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                return SaveFile.IsText(value.GetString());
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray())
                {
                    if (!IsWholeText(item))
                    {
                        return false;
                    }
                }

                return true;
            case JsonValueKind.Object:
                // Names are checked as well as values, and the recursion stops at the first bad
                // text at any depth.
                foreach (var property in value.EnumerateObject())
                {
                    if (!SaveFile.IsText(property.Name) || !IsWholeText(property.Value))
                    {
                        return false;
                    }
                }

                return true;
            // Numbers, booleans and null hold no text to check.
            default:
                return true;
        }
    }

    private static System.DateTime? ReadDateTime(JsonElement entry, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("kind", out var kindElement)
            || kindElement.ValueKind != JsonValueKind.String
            || !Enum.TryParse<DateTimeKind>(kindElement.GetString(), ignoreCase: false, out var kind)
            || !Enum.IsDefined(kind)
            || !System.DateTime.TryParseExact(value.GetString(), DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d))
        {
            return null;
        }

        // The text has no offset, so parsing gives an unspecified kind. SpecifyKind only labels it
        // and shifts nothing: 10:30 saved as Utc comes back as 10:30 Utc.
        return System.DateTime.SpecifyKind(d, kind);
    }
}
