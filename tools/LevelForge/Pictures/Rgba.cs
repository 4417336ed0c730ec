/*
 * Holds the colour arithmetic that the paints and shapes build on, as immutable values.
 */
using System.Globalization;

namespace Tangloom.LevelForge.Pictures;

/// <summary>A colour with straight alpha, components 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    /// <summary>
    /// Black with no alpha, so a Lerp towards it also darkens.
    /// </summary>
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // Two hex digits become 0 to 1: "F3" is 243 / 255, about 0.953. Too few digits throw.
        float Part(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Part(0), Part(2), Part(4), s.Length >= 8 ? Part(6) : 1f);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // The clamp lets gradients pass positions beyond their ends and get the end colour.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public Rgba Shade(float amount) => amount >= 0 ? Lerp(this, White.WithAlpha(A), amount) : Lerp(this, Black.WithAlpha(A), -amount);
}
