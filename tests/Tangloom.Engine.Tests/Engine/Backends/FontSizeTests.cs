using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Backends;

public sealed class FontSizeTests
{
    // The 96 px atlas serves the 1080 x 1920 design; a window scales that, rounded up to 16 px. A
    // window wider than tall may hold a landscape canvas, 1080 units high.
    [Theory]
    [InlineData(540, 960, 48)]
    [InlineData(1080, 1920, 96)]
    [InlineData(360, 640, 32)]
    [InlineData(600, 1000, 64)]
    [InlineData(1920, 1080, 96)]
    [InlineData(1600, 900, 80)]
    [InlineData(400, 700, 48)]
    [InlineData(2160, 3840, 96)]
    [InlineData(100, 100, 32)]
    public void Glyphs_are_sized_for_the_window_never_below_what_it_draws(int width, int height, int expected)
    {
        // The tighter side decides: 1920 x 1080 gives 96 * 1080 / 1920 = 54, rounded up to 64.
        // Results stay between 32 and 96.
        Assert.Equal(expected, RaylibFonts.GlyphSizeFor(new Point(width, height)));
    }

    [Fact]
    public void A_growing_window_never_asks_for_smaller_glyphs()
    {
        var last = 0;
        for (var w = 360; w <= 1200; w += 7)
        {
            var size = RaylibFonts.GlyphSizeFor(new Point(w, w * 16 / 9));
            Assert.True(size >= last, $"{w}: {size} after {last}");
            // The need follows from the height, capped at the largest size, with 1 px of slack.
            Assert.True(size >= MathF.Min(RaylibFonts.LargestGlyphSize, RaylibFonts.LargestGlyphSize * (w * 16 / 9) / 1920f) - 1f, $"{w}: {size} too small");
            last = size;
        }
    }

    // The digit groups of "1 680" in French (narrow no-break space) and Russian (no-break space).
    [Theory]
    [InlineData(0x00A0, 20, 20)]
    [InlineData(0x202F, 20, 10)]
    [InlineData(0x2009, 20, 10)]
    [InlineData('a', 20, 0)]
    [InlineData(0x200B, 20, 0)]
    public void A_blank_space_glyph_keeps_its_room(int codepoint, int space, int expected)
        => Assert.Equal(expected, RaylibFontHandle.BlankAdvance(codepoint, space));
}
