using System.Reflection;
using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Illustration;

/// <summary>One level's picture: what it shows and how to draw it into any box.</summary>
/// <param name="Name">A few words on the subject ("lighthouse in a storm"), shown on the art sheet.</param>
/// <param name="Draw">Fills the whole box (0, 0, width, height); boards run from tall to very wide, so the
/// drawing lays itself out from the box, never from a fixed size.</param>
public sealed record Subject(string Name, Action<SKCanvas, SKRect, SeededRandom> Draw);

/// <summary>
/// The illustrated pictures of one theme: a subject per level, in the theme's own style. A
/// subclass with a parameterless constructor is found by <see cref="PackArt.Find"/>; nothing
/// has to register it.
/// </summary>
public abstract class PackArt
{
    /// <summary>The theme key a pack plan names ("sea").</summary>
    public abstract string Theme { get; }

    /// <summary>One subject per level, in play order; every one different.</summary>
    public abstract IReadOnlyList<Subject> Subjects { get; }

    /// <summary>The pack's cell picture on the home screen: by default its first subject, square.</summary>
    public virtual void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng) => Subjects[0].Draw(canvas, box, rng);

    private static readonly Lazy<Dictionary<string, PackArt>> All = new(Discover);

    /// <summary>The art of a theme, or null when no set draws it.</summary>
    public static PackArt? Find(string theme) => All.Value.GetValueOrDefault(theme);

    public static IReadOnlyCollection<PackArt> Every => All.Value.Values;

    private static Dictionary<string, PackArt> Discover()
    {
        var found = new Dictionary<string, PackArt>(StringComparer.Ordinal);
        foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(PackArt)) || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            var art = (PackArt)Activator.CreateInstance(type)!;
            if (!found.TryAdd(art.Theme, art))
            {
                throw new InvalidOperationException($"Two picture sets claim the theme '{art.Theme}': {found[art.Theme].GetType().Name} and {type.Name}.");
            }
        }

        return found;
    }

    /// <summary>Draws a subject into a new opaque picture and returns its PNG (palette, at most 256 colours).</summary>
    public static byte[] Render(Action<SKCanvas, SKRect, SeededRandom> draw, int width, int height, SeededRandom rng)
    {
        var rgb = RenderRgb(draw, width, height, rng);
        return PaletteQuantizer.EncodePng(rgb, width, height);
    }

    /// <summary>The drawn picture as RGB bytes, top row first.</summary>
    public static byte[] RenderRgb(Action<SKCanvas, SKRect, SeededRandom> draw, int width, int height, SeededRandom rng)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            draw(canvas, new SKRect(0, 0, width, height), rng);
            canvas.Flush();
        }

        var rgba = bitmap.GetPixelSpan();
        // Flatten on white: a subject that leaves a gap shows paper, not black.
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            var a = rgba[i * 4 + 3];
            for (var c = 0; c < 3; c++)
            {
                rgb[i * 3 + c] = (byte)(rgba[i * 4 + c] + (255 - a));
            }
        }

        return rgb;
    }
}
