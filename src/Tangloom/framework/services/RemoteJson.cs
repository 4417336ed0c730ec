using System.Text.Json;

namespace Kestrune;

/// <summary>The JSON form of custom remote values: public fields and properties by name, in declaration order, for the types the framework lists.</summary>
internal static class RemoteJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, TypeInfoResolver = FrameworkJson.Default };
}
