using Tangloom.Engine.Rendering;

namespace Kestrune;

/// <summary>
/// The game's one look: the warm palette and the fixed text sizes, used by name on every
/// screen. Sizes are design units (1080 x 1920, 24-unit grid).
/// </summary>
public static class Look
{
    public static readonly Color BackgroundTop = Color.FromHex(0xFFE9D2);
    public static readonly Color BackgroundBottom = Color.FromHex(0xFFCFC0);
    public static readonly Color Panel = Color.FromHex(0xFFFAF3);
    public static readonly Color PanelShadow = Color.FromHex(0x5A2F4A, 0.16f);
    public static readonly Color Primary = Color.FromHex(0xFF8A5B);
    public static readonly Color PrimaryShadow = Color.FromHex(0xD2603A);
    public static readonly Color Secondary = Color.FromHex(0xF6E2D3);
    public static readonly Color SecondaryShadow = Color.FromHex(0xDDBCA8);
    public static readonly Color Positive = Color.FromHex(0x5DBB7A);
    public static readonly Color Warning = Color.FromHex(0xF2A93B);
    public static readonly Color Text = Color.FromHex(0x4A2C5E);
    public static readonly Color TextMuted = Color.FromHex(0x8A7080);
    public static readonly Color TextOnPrimary = Color.White;
    public static readonly Color Coin = Color.FromHex(0xF7B531);
    public static readonly Color Star = Color.FromHex(0xFFD84A);
    public static readonly Color Vip = Color.FromHex(0x9A6BD8);

    /// <summary>The popup shield: the ink colour, dimmed.</summary>
    public static readonly Color Shield = Color.FromHex(0x2A1730, 0.55f);

    /// <summary>The full-screen fade between screens.</summary>
    public static readonly Color Fade = Color.FromHex(0x2A1730);

    public const float TitleSize = 96f;
    public const float HeadingSize = 64f;
    public const float BodySize = 44f;
    public const float CaptionSize = 34f;
    public const float CounterSize = 52f;

    /// <summary>No text shrinks below this to fit its box: a small caption, still readable.</summary>
    public const float SmallestTextSize = 26f;

    public const float Grid = 24f;
    public const float Margin = 48f;
    public const float PanelRadius = 36f;
    public const float ButtonRadius = 28f;
    public const float ButtonHeight = 144f;

    /// <summary>How far a button sits above its shadow; a press closes the gap.</summary>
    public const float ButtonDepth = 12f;

    /// <summary>How small a text of <paramref name="size"/> may shrink to fit its box: three fifths of it, never below <see cref="SmallestTextSize"/>.</summary>
    public static float ShrinkLimit(float size) => MathF.Max(SmallestTextSize, size * 0.6f);
}
