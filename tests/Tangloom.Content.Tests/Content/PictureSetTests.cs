using SkiaSharp;
using Tangloom.LevelForge.Generation;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;

namespace Tangloom.Tests.Content;

/// <summary>
/// Every illustrated picture set against what a pack needs of it: a subject per level, the
/// same bytes from the same seed, subjects that do not look alike, and pictures small enough
/// for the content's weight. The checks themselves are tried on small sets made to fail.
/// </summary>
public sealed class PictureSetTests
{
    private const int MaxPictureBytes = 200 * 1024;

    private static long s_draws;

    public static TheoryData<string> Themes()
    {
        var data = new TheoryData<string>();
        foreach (var art in PackArt.Every)
        {
            data.Add(art.Theme);
        }

        // Until a theme has a set, the row stands for none and the test only checks that.
        if (data.Count == 0)
        {
            data.Add("");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_picture_set_fits_its_packs(string theme)
    {
        if (theme == "")
        {
            Assert.Empty(PackArt.Every);
            return;
        }

        var art = PackArt.Find(theme)!;
        var levels = PackPlan.All.Where(p => p.Theme == theme).Sum(p => p.LevelCount);

        Assert.True(levels > 0, $"no pack plays the theme '{theme}'");
        Assert.Empty(Problems(art.Subjects, levels));
    }

    public static TheoryData<string, Subject[], int, string> BrokenSets() => new()
    {
        { "a subject short", Distinct(3), 4, "has 3 subjects for 4 levels" },
        { "two subjects alike", [.. Distinct(2), new Subject("the first again", Distinct(2)[0].Draw)], 3, "subjects 1 and 3 look alike" },
        { "a draw that keeps state between calls", [.. Distinct(2), new Subject("drifting", (c, b, _) => Noise(c, b, new SeededRandom((ulong)Interlocked.Increment(ref s_draws))))], 3, "subject 3 draws other bytes" },
        { "too heavy", [.. Distinct(2), new Subject("static", (c, b, r) => Noise(c, b, r))], 3, "subject 3 is" },
    };

    [Theory]
    [MemberData(nameof(BrokenSets))]
    public void The_set_checks_catch_each_fault(string fault, Subject[] subjects, int levels, string message)
    {
        var problems = Problems(subjects, levels);

        Assert.True(problems.Exists(p => p.Contains(message, StringComparison.Ordinal)), $"{fault}: {string.Join("; ", problems)}");
    }

    [Fact]
    public void A_sound_small_set_passes_the_checks()
    {
        Assert.Empty(Problems(Distinct(4), 4));
    }

    /// <summary>What is wrong with a set of subjects for <paramref name="levels"/> levels.</summary>
    private static List<string> Problems(IReadOnlyList<Subject> subjects, int levels)
    {
        var problems = new List<string>();
        if (subjects.Count != levels)
        {
            problems.Add($"has {subjects.Count} subjects for {levels} levels");
        }

        // Small renders are enough to see that a subject repeats itself or another; one wide
        // and one tall box, as boards come in both.
        var thumbs = new byte[subjects.Count][];
        Parallel.For(0, subjects.Count, i =>
        {
            var wide = PackArt.RenderRgb(subjects[i].Draw, 64, 48, Rng(i));
            var tall = PackArt.RenderRgb(subjects[i].Draw, 48, 64, Rng(i));
            thumbs[i] = [.. wide, .. tall];
            if (!wide.AsSpan().SequenceEqual(PackArt.RenderRgb(subjects[i].Draw, 64, 48, Rng(i))))
            {
                lock (problems)
                {
                    problems.Add($"subject {i + 1} draws other bytes from the same seed");
                }
            }

            var size = PackArt.Render(subjects[i].Draw, 1024, 768, Rng(i)).Length;
            if (size > MaxPictureBytes)
            {
                lock (problems)
                {
                    problems.Add($"subject {i + 1} is {size / 1024} KB at 1024 x 768, over {MaxPictureBytes / 1024} KB");
                }
            }
        });

        for (var a = 0; a < subjects.Count; a++)
        {
            for (var b = a + 1; b < subjects.Count; b++)
            {
                if (MeanDifference(thumbs[a], thumbs[b]) < 12)
                {
                    problems.Add($"subjects {a + 1} and {b + 1} look alike");
                }
            }
        }

        return problems;
    }

    private static SeededRandom Rng(int level) => new(SeededRandom.Mix(20261223, (ulong)level));

    private static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }

        return sum / (double)a.Length;
    }

    /// <summary>Subjects that differ plainly: a circle of its own colour in its own place on its own ground.</summary>
    private static Subject[] Distinct(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Subject($"disc {i}", (canvas, box, _) =>
        {
            using var ground = new SKPaint { Color = SKColor.FromHsv(i * 360f / count, 60, 90) };
            canvas.DrawRect(box, ground);
            using var disc = new SKPaint { Color = SKColor.FromHsv((i * 360f / count) + 180, 90, 40), IsAntialias = true };
            canvas.DrawCircle(box.Left + (box.Width * (i + 1) / (count + 1)), box.MidY, box.Height / 3, disc);
        }))];

    /// <summary>A pixel of its own colour everywhere: what no palette picture compresses.</summary>
    private static void Noise(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        using var bitmap = new SKBitmap((int)box.Width, (int)box.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (i & 3) == 3 ? (byte)255 : (byte)rng.Next(256);
        }

        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, box.Left, box.Top, new SKSamplingOptions(SKFilterMode.Nearest));
    }
}
