using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>The structured values the framework keeps in the save stores or reads from remote values.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<GIAP.GUserSubscription>))]
[JsonSerializable(typeof(GRemoteConfigVariable.Link))]
internal sealed partial class FrameworkJson : JsonSerializerContext;
