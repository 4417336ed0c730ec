using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// A typeface as the backend loaded it. Measuring goes through the backend so layout
/// matches what is drawn; without a backend font a fixed approximation is used
/// (headless runs), which keeps layout deterministic.
/// </summary>
public sealed class Font
{
    public Font(string name, Func<string, float, Vector2>? measure = null, object? handle = null)
    {
        Name = name;
        Measurer = measure;
        Handle = handle;
    }

    public string Name { get; }

    public object? Handle { get; }

    public Func<string, float, Vector2>? Measurer { get; }

    /// <summary>Width and height in pixels of one line of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size)
        => Measurer?.Invoke(text, size) ?? new Vector2(text.Length * size * 0.55f, size * 1.2f);
}
