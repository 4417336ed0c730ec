/*
 * Turns RGB pixels into an indexed PNG in four steps. EncodePng counts the pixels in each coarse
 * colour bin, MedianCut derives a palette from those counts, Nearest assigns each used bin a
 * palette entry, and each pixel is then looked up through its bin. Working on bins keeps the
 * costly steps independent of the picture's size. The counts are filled before the palette is cut
 * and only read afterwards.
 */
using Tangloom.Engine.Rendering;

namespace Tangloom.LevelForge.Pictures.Illustration;

/// <summary>
/// Reduces an RGB picture to at most 256 colours by median cut over a 5-bit-per-channel
/// histogram and writes it as a palette PNG: illustrated pictures keep their look at about a
/// third of the bytes, which keeps the shipped content small.
/// </summary>
public static class PaletteQuantizer
{
    /// <summary>
    /// One bin for each 15-bit colour, 32768 in all.
    /// </summary>
    private const int Bins = 32 * 32 * 32;

    /// <summary>PNG bytes of RGB pixels (3 bytes a pixel, top row first).</summary>
    public static byte[] EncodePng(ReadOnlySpan<byte> rgb, int width, int height, int colours = 256)
    {
        if (rgb.Length != width * height * 3)
        {
            throw new ArgumentException($"Expected {width} x {height} x 3 bytes, got {rgb.Length}.", nameof(rgb));
        }

        var counts = new int[Bins];
        for (var i = 0; i < rgb.Length; i += 3)
        {
            counts[Bin(rgb[i], rgb[i + 1], rgb[i + 2])]++;
        }

        // At most 256, because an index has to fit in one byte.
        var palette = MedianCut(counts, Math.Clamp(colours, 2, 256));
        var lookup = new byte[Bins];
        for (var b = 0; b < Bins; b++)
        {
            if (counts[b] > 0)
            {
                // Tests the middle of the bin: level 3 stands for bytes 24 to 31 and becomes 3 * 8
                // + 4 = 28. Bins with no pixels are skipped, as no pixel looks them up.
                lookup[b] = Nearest(palette, (b >> 10) << 3 | 4, ((b >> 5) & 31) << 3 | 4, (b & 31) << 3 | 4);
            }
        }

        var indices = new byte[width * height];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = lookup[Bin(rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2])];
        }

        return PngEncoder.EncodeIndexed(indices, width, height, palette);
    }

    /// <summary>
    /// Drops the low three bits of each channel and packs red, green and blue from high to low.
    /// (255, 128, 8) gives levels 31, 16, 1 and bin 32257.
    /// </summary>
    private static int Bin(byte r, byte g, byte b) => (r >> 3) << 10 | (g >> 3) << 5 | b >> 3;

    /// <summary>
    /// Returns three bytes per colour. Starts with one box holding the used bins and splits until
    /// there are enough boxes or none can be split, so a picture with few colours gets a shorter
    /// palette.
    /// </summary>
    private static byte[] MedianCut(int[] counts, int colours)
    {
        var used = new List<int>();
        for (var b = 0; b < Bins; b++)
        {
            if (counts[b] > 0)
            {
                used.Add(b);
            }
        }

        // Each box is a slice [start, end) of `used`; split the box of widest weighted range.
        var boxes = new List<(int Start, int End)> { (0, used.Count) };
        while (boxes.Count < colours)
        {
            var best = -1;
            var bestScore = 0L;
            var bestChannel = 0;
            for (var k = 0; k < boxes.Count; k++)
            {
                var (start, end) = boxes[k];
                if (end - start < 2)
                {
                    continue;
                }

                var (channel, range, weight) = Widest(used, counts, start, end);
                // Squaring the range favours boxes with a wide colour spread over those that
                // merely hold many pixels. On a tie the earlier box wins.
                var score = (long)range * range * weight;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = k;
                    bestChannel = channel;
                }
            }

            // No box holds two bins any more, so each bin already has its own entry.
            if (best < 0)
            {
                break;
            }

            var box = boxes[best];
            // Channel 0, 1 or 2 sits at bit 10, 5 or 0 of the bin number.
            var shift = 10 - 5 * bestChannel;
            // Sorts only this box's slice, so the ranges of the other boxes stay valid.
            used.Sort(box.Start, box.End - box.Start, Comparer<int>.Create((a, c) => ((a >> shift) & 31).CompareTo((c >> shift) & 31)));
            long total = 0;
            for (var i = box.Start; i < box.End; i++)
            {
                total += counts[used[i]];
            }

            // Cuts where half of the pixels, not half of the bins, are passed; both sides keep at
            // least one bin. Counts 5, 1, 1, 1 split after the first bin, 1, 1, 1, 1 after the
            // second.
            var split = box.Start + 1;
            long running = counts[used[box.Start]];
            while (split < box.End - 1 && running * 2 < total)
            {
                running += counts[used[split]];
                split++;
            }

            boxes[best] = (box.Start, split);
            boxes.Add((split, box.End));
        }

        var palette = new byte[boxes.Count * 3];
        for (var k = 0; k < boxes.Count; k++)
        {
            // A box's colour is the mean of its bin centres, weighted by pixel count.
            long r = 0, g = 0, b = 0, n = 0;
            for (var i = boxes[k].Start; i < boxes[k].End; i++)
            {
                var bin = used[i];
                var c = counts[bin];
                r += c * (((bin >> 10) << 3) | 4);
                g += c * ((((bin >> 5) & 31) << 3) | 4);
                b += c * (((bin & 31) << 3) | 4);
                n += c;
            }

            // An empty picture has one empty box; this avoids dividing by zero.
            n = Math.Max(n, 1);
            palette[k * 3] = (byte)(r / n);
            palette[k * 3 + 1] = (byte)(g / n);
            palette[k * 3 + 2] = (byte)(b / n);
        }

        return palette;
    }

    private static (int Channel, int Range, long Weight) Widest(List<int> used, int[] counts, int start, int end)
    {
        Span<int> lo = [31, 31, 31];
        Span<int> hi = [0, 0, 0];
        long weight = 0;
        for (var i = start; i < end; i++)
        {
            var bin = used[i];
            weight += counts[bin];
            for (var ch = 0; ch < 3; ch++)
            {
                var v = (bin >> (10 - 5 * ch)) & 31;
                lo[ch] = Math.Min(lo[ch], v);
                hi[ch] = Math.Max(hi[ch], v);
            }
        }

        // Green counts most to the eye, blue least.
        var ranges = new[] { (hi[0] - lo[0]) * 3, (hi[1] - lo[1]) * 4, (hi[2] - lo[2]) * 2 };
        // Ties go to green, then red. Spans of 8 red, 6 green and 12 blue all weigh 24, so green
        // is split.
        var channel = ranges[1] >= ranges[0] && ranges[1] >= ranges[2] ? 1 : ranges[0] >= ranges[2] ? 0 : 2;
        return (channel, ranges[channel], weight);
    }

    private static byte Nearest(byte[] palette, int r, int g, int b)
    {
        var best = 0;
        var bestDistance = int.MaxValue;
        for (var k = 0; k < palette.Length / 3; k++)
        {
            int dr = palette[k * 3] - r, dg = palette[k * 3 + 1] - g, db = palette[k * 3 + 2] - b;
            // Squared distance with the same 3 : 4 : 2 weights as Widest; on a tie the lower index
            // stays.
            var d = dr * dr * 3 + dg * dg * 4 + db * db * 2;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = k;
            }
        }

        return (byte)best;
    }
}
