using System.Text.Json.Serialization;
using Tangloom.Platform.Store;

namespace Tangloom.Platform.Json;

/// <summary>The records the platform layer keeps in its own files: receipts, preferences and best scores.</summary>
[JsonSerializable(typeof(List<StoreTransaction?>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, long>))]
internal sealed partial class PlatformJson : JsonSerializerContext;
