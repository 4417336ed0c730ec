/*
 * Converts content objects to and from UTF-8 JSON bytes through one shared set of strict options.
 */
using Tangloom.Levels.Model;
using System.Text;
using System.Text.Json;

namespace Tangloom.LevelForge.Model;

/// <summary>Reads and writes the content files with one fixed set of options, so output is stable.</summary>
public static class ContentJson
{
    /// <summary>
    /// An unknown property or a comment makes reading fail, while null properties are left out when
    /// writing.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = null,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static byte[] Serialize<T>(T value)
    {
        // Line ends become "\n" on every platform, so equal values give equal bytes.
        var text = JsonSerializer.Serialize(value, Options).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// A bare JSON null throws JsonException like malformed text, so callers handle one exception
    /// type.
    /// </summary>
    public static T Deserialize<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, Options) ?? throw new JsonException("The file holds null.");
}
