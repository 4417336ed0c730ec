using System.Text.Json.Serialization.Metadata;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Save;

/// <summary>Which file a <see cref="SaveFile"/> reads and writes; by default in the game's data folder.</summary>
public sealed record SaveFileSettings(string FileName)
{
    /// <summary>The folder of the file; null means the running engine's data folder.</summary>
    public string? Folder { get; init; }

    /// <summary>Stamps the name of an unreadable file that is moved aside.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The contracts of the structured values the file holds (the game's generated JSON
    /// contexts). Without them only plain values (bool, int, long, string, date and time)
    /// can be kept; saving or loading any other type throws <see cref="NotSupportedException"/>.
    /// </summary>
    public IJsonTypeInfoResolver? JsonTypes { get; init; }

    public string FullPath => Path.Combine(Folder ?? GameEngine.Current.DataPath, FileName);
}
