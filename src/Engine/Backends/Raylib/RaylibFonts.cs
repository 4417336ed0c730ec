using System.Diagnostics;
using Raylib_cs;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Finds and loads the game's sans-serif faces: the file named by TANGLOOM_FONT, else the
/// faces the game ships (<see cref="WindowAssets"/>), else the system's (fontconfig on Linux,
/// the usual folders on Windows and macOS). Faces load with
/// mipmaps at the glyph size the window's scale needs for the largest titles, so both big
/// titles and small captions stay smooth, and load again larger when the window grows past
/// it. When nothing loads, Raylib's built-in font is used, so the game always starts.
/// </summary>
internal static class RaylibFonts
{
    public const string OverrideVariable = "TANGLOOM_FONT";

    /// <summary>Glyph size that serves a 1080 x 1920 window (and anything larger).</summary>
    public const int LargestGlyphSize = 96;

    public const int SmallestGlyphSize = 32;

    // Sizes go up in steps, so that dragging a window's edge reloads a few times, not every pixel.
    private const int GlyphSizeStep = 16;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>
    /// Glyph size for text in a window of <paramref name="screen"/> pixels: the largest glyph
    /// size scaled as the design area is, rounded up to a step. An atlas glyph drawn larger
    /// than it was made is blurred, smaller is mipmapped, so the size errs upwards.
    /// </summary>
    public static int GlyphSizeFor(Point screen)
    {
        var wanted = LargestGlyphSize * DesignViewport.LargestScale(screen);
        var stepped = (int)MathF.Ceiling((wanted / GlyphSizeStep) - 0.001f) * GlyphSizeStep;
        return Math.Clamp(stepped, SmallestGlyphSize, LargestGlyphSize);
    }

    /// <summary>
    /// Loads the faces for a window of <paramref name="screen"/> pixels and installs them as
    /// <see cref="FontLibrary.Regular"/> and <see cref="FontLibrary.Bold"/>; <paramref name="shippedRegular"/>
    /// and <paramref name="shippedBold"/> are the game's own files (full paths, or null).
    /// </summary>
    public static LoadedFonts Install(Point screen, string? shippedRegular = null, string? shippedBold = null)
    {
        var glyphSize = GlyphSizeFor(screen);
        var loaded = new List<Raylib_cs.Font>();
        var overridePath = Environment.GetEnvironmentVariable(OverrideVariable);
        var overridden = !string.IsNullOrWhiteSpace(overridePath);
        var regularPath = overridden ? overridePath : shippedRegular;
        var regular = TryLoad(regularPath, glyphSize, loaded);
        string? boldPath = null;
        if (overridden)
        {
            // The chosen face alone: its bold is drawn from it.
        }
        else if (regular != null)
        {
            boldPath = shippedBold;
        }
        else
        {
            // The shipped faces are missing (a build without its Resources): the system's.
            regularPath = FindFont(false);
            regular = TryLoad(regularPath, glyphSize, loaded);
            boldPath = FindFont(true);
        }

        RaylibFontHandle regularHandle;
        if (regular == null)
        {
            Log.Warning("No TrueType font could be loaded; using the built-in font.");
            regularHandle = new RaylibFontHandle(RL.GetFontDefault(), 0.1f, true);
        }
        else
        {
            regularHandle = new RaylibFontHandle(regular.Value, 0f, true);
        }

        var bold = boldPath == regularPath ? null : TryLoad(boldPath, glyphSize, loaded);
        var boldHandle = bold == null ? regularHandle : new RaylibFontHandle(bold.Value, 0f, false);

        FontLibrary.Regular = ToFont(Path.GetFileNameWithoutExtension(regularPath) ?? "builtin", regularHandle);
        FontLibrary.Bold = ToFont(Path.GetFileNameWithoutExtension(bold != null ? boldPath : regularPath) ?? "builtin", boldHandle);
        var faces = new List<(string, RaylibFontHandle)>();
        if (regular != null)
        {
            faces.Add((regularPath!, regularHandle));
        }

        if (bold != null)
        {
            faces.Add((boldPath!, boldHandle));
        }

        Log.Info($"Fonts: {(regular != null ? regularPath : "built-in")}, bold {(bold != null ? boldPath : "drawn from the regular face")}");
        return new LoadedFonts(faces, loaded, glyphSize);
    }

    /// <summary>The faces loaded from files, so that they can load again at another size.</summary>
    internal sealed class LoadedFonts(List<(string Path, RaylibFontHandle Handle)> faces, List<Raylib_cs.Font> fonts, int glyphSize)
    {
        public int GlyphSize { get; private set; } = glyphSize;

        /// <summary>
        /// Loads the faces again, larger, when a window of <paramref name="screen"/> pixels needs
        /// bigger glyphs than they have; returns whether it did. A face that fails to load again
        /// keeps its atlas.
        /// </summary>
        public bool Serve(Point screen)
        {
            var wanted = GlyphSizeFor(screen);
            if (wanted <= GlyphSize)
            {
                return false;
            }

            GlyphSize = wanted;
            foreach (var (path, handle) in faces)
            {
                var fresh = new List<Raylib_cs.Font>(1);
                if (TryLoad(path, wanted, fresh) is { } font)
                {
                    var old = handle.Font;
                    handle.Replace(font);
                    fonts.Remove(old);
                    fonts.Add(font);
                    RL.UnloadFont(old);
                }
            }

            return faces.Count > 0;
        }

        public void Unload()
        {
            foreach (var f in fonts)
            {
                RL.UnloadFont(f);
            }

            fonts.Clear();
            faces.Clear();
        }
    }

    private static Rendering.Font ToFont(string name, RaylibFontHandle handle)
        => new(name, handle.Measure, handle);

    private static Raylib_cs.Font? TryLoad(string? path, int glyphSize, List<Raylib_cs.Font> loaded)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

        var codepoints = Codepoints();
        var font = default(Raylib_cs.Font);
        // The given size first, then a sixteenth and an eighth smaller (see below).
        for (var step = 0; step < 3; step++)
        {
            var size = glyphSize - (step * glyphSize / 16);
            if (font.GlyphCount > 0)
            {
                RL.UnloadFont(font);
            }

            font = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (font.GlyphCount <= 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id)
            {
                Log.Warning($"Font \"{path}\" could not be loaded.");
                return null;
            }

            // The atlas doubles to a square once its glyphs need more than half of it; a
            // slightly smaller size that fits the half saves its other half, as much memory as
            // the whole of the other font.
            if (font.Texture.Height < font.Texture.Width)
            {
                break;
            }
        }

        ReleaseGlyphImages(font);

        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        loaded.Add(font);
        return font;
    }

    /// <summary>
    /// The glyphs' own bitmaps are what the atlas was made from; drawing and measuring use
    /// only the atlas and the glyph metrics, so the bitmaps need not stay in memory.
    /// </summary>
    private static unsafe void ReleaseGlyphImages(Raylib_cs.Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static string? FindFont(bool bold)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var fromFontconfig = AskFontconfig(bold ? "sans-serif:bold" : "sans-serif");
            if (fromFontconfig != null)
            {
                return fromFontconfig;
            }
        }

        foreach (var path in bold ? BoldCandidates : RegularCandidates)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);

            // stb_truetype reads TrueType and OpenType-with-TrueType outlines; collections are skipped.
            return File.Exists(output) && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x2764, 0x25B6, 0x25C0]);
        return list.ToArray();
    }
}
