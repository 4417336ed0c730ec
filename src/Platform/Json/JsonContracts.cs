using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tangloom.Platform.Json;

/// <summary>
/// Typed access to the contracts an options object resolves. Files are read and written
/// through contracts that are generated at build time (each assembly lists its types in a
/// JSON context), so no serializer code is made at run time and the published native build
/// reads the same files.
/// </summary>
public static class JsonContracts
{
    /// <summary>The contract of <typeparamref name="T"/> under these options; throws <see cref="NotSupportedException"/> when the options' resolver does not know the type.</summary>
    public static JsonTypeInfo<T> For<T>(this JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
