using System.Diagnostics;
using Raylib_cs;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Finds and loads the game's sans-serif faces: the file named by TANGLOOM_FONT, else the
/// system's (fontconfig on Linux, the usual folders on Windows and macOS). Faces load at a
/// large base size with mipmaps, so both big titles and small captions stay smooth. When
/// nothing loads, Raylib's built-in font is used, so the game always starts.
/// </summary>
internal static class RaylibFonts
{
    public const string OverrideVariable = "TANGLOOM_FONT";
    // Glyph sizes to try, largest first (see TryLoad).
    private static readonly int[] BaseSizes = [96, 90, 84];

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

    /// <summary>Loads the faces and installs them as <see cref="FontLibrary.Regular"/> and <see cref="FontLibrary.Bold"/>.</summary>
    public static List<Raylib_cs.Font> Install()
    {
        var loaded = new List<Raylib_cs.Font>();
        var overridePath = Environment.GetEnvironmentVariable(OverrideVariable);
        var regularPath = !string.IsNullOrWhiteSpace(overridePath) ? overridePath : FindFont(false);
        var regular = TryLoad(regularPath, loaded);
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

        var boldPath = !string.IsNullOrWhiteSpace(overridePath) ? null : FindFont(true);
        var bold = boldPath == regularPath ? null : TryLoad(boldPath, loaded);
        var boldHandle = bold == null ? regularHandle : new RaylibFontHandle(bold.Value, 0f, false);

        FontLibrary.Regular = ToFont(Path.GetFileNameWithoutExtension(regularPath) ?? "builtin", regularHandle);
        FontLibrary.Bold = ToFont(Path.GetFileNameWithoutExtension(bold != null ? boldPath : regularPath) ?? "builtin", boldHandle);
        return loaded;
    }

    private static Rendering.Font ToFont(string name, RaylibFontHandle handle)
        => new(name, handle.Measure, handle);

    private static Raylib_cs.Font? TryLoad(string? path, List<Raylib_cs.Font> loaded)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

        var codepoints = Codepoints();
        var font = default(Raylib_cs.Font);
        foreach (var size in BaseSizes)
        {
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
