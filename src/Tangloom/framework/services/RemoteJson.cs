using System.Text.Json;

namespace Kestrune;

/// <summary>The JSON form of custom remote values: public fields and properties by name, in declaration order.</summary>
internal static class RemoteJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
}
