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
    /// and <paramref name="shippedBold"/> are the game's own files (full paths, or null), and
    /// <paramref name="fallbacks"/> the faces for what those lack (full paths). Only the
    /// characters of <see cref="FontLibrary.Glyphs"/> are loaded, each from the first face that has it.
    /// </summary>
    public static LoadedFonts Install(Point screen, string? shippedRegular = null, string? shippedBold = null, IReadOnlyList<FallbackFace>? fallbacks = null)
    {
        var glyphSize = GlyphSizeFor(screen);
        var overridePath = Environment.GetEnvironmentVariable(OverrideVariable);
        var overridden = !string.IsNullOrWhiteSpace(overridePath);
        var regularPath = overridden ? overridePath : shippedRegular;
        string? boldPath = null;
        if (overridden)
        {
            // The chosen face alone: its bold is drawn from it.
        }
        else if (Usable(regularPath))
        {
            boldPath = shippedBold;
        }
        else
        {
            // The shipped faces are missing (a build without its Resources): the system's.
            regularPath = FindFont(false);
            boldPath = FindFont(true);
        }

        var loaded = new LoadedFonts(glyphSize, fallbacks ?? []);
        var regular = loaded.Open(regularPath, boldPath);
        FontLibrary.Regular = ToFont(regular ? Path.GetFileNameWithoutExtension(regularPath)! : "builtin", loaded.Regular);
        FontLibrary.Bold = ToFont(loaded.BoldPath != null ? Path.GetFileNameWithoutExtension(loaded.BoldPath) : FontLibrary.Regular.Name, loaded.Bold);
        Log.Info($"Fonts: {(regular ? regularPath : "built-in")}, bold {loaded.BoldPath ?? "drawn from the regular face"}");
        return loaded;
    }

    private static bool Usable(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    /// <summary>The faces loaded from files, so that they can load again at another size or with more characters.</summary>
    internal sealed class LoadedFonts(int glyphSize, IReadOnlyList<FallbackFace> fallbacks)
    {
        private Chain? _regular;
        private Chain? _bold;
        private int _revision = -1;

        public int GlyphSize { get; private set; } = glyphSize;

        public RaylibFontHandle Regular { get; private set; } = null!;

        public RaylibFontHandle Bold { get; private set; } = null!;

        public string? BoldPath { get; private set; }

        /// <summary>Loads the main faces (and what of the fallbacks the glyphs need); false when the regular face does not load.</summary>
        public bool Open(string? regularPath, string? boldPath)
        {
            var glyphs = FontLibrary.Glyphs;
            var regular = new Chain(regularPath, false, fallbacks, bold: false);
            if (!regular.Load(glyphs, GlyphSize, force: true))
            {
                Log.Warning("No TrueType font could be loaded; using the built-in font.");
                Regular = new RaylibFontHandle(RL.GetFontDefault(), 0.1f, true);
                Bold = Regular;
                return false;
            }

            _regular = regular;
            Regular = regular.Handle!;
            if (boldPath != regularPath && Usable(boldPath))
            {
                var bold = new Chain(boldPath, false, fallbacks, bold: true);
                if (bold.Load(glyphs, GlyphSize, force: true))
                {
                    _bold = bold;
                    BoldPath = boldPath;
                }
            }

            // Without a bold face, bold is the regular face drawn twice.
            _bold ??= new Chain(regularPath, true, fallbacks, bold: true);
            if (_bold.Handle == null && !_bold.Load(glyphs, GlyphSize, force: true))
            {
                _bold = null;
            }

            Bold = _bold?.Handle ?? Regular;
            _revision = glyphs.Revision;
            return true;
        }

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
            return Reload(force: true);
        }

        /// <summary>Loads what the glyph set gained (or lost, after a change of language) since the last load; returns whether it did.</summary>
        public bool Refresh()
        {
            if (FontLibrary.Glyphs.Revision == _revision)
            {
                return false;
            }

            return Reload(force: false);
        }

        public void Unload()
        {
            _regular?.Unload();
            _bold?.Unload();
            _regular = null;
            _bold = null;
        }

        private bool Reload(bool force)
        {
            if (_regular == null)
            {
                return false;
            }

            var glyphs = FontLibrary.Glyphs;
            _revision = glyphs.Revision;
            var changed = _regular.Load(glyphs, GlyphSize, force);
            changed |= _bold?.Load(glyphs, GlyphSize, force) == true;
            return changed;
        }
    }

    /// <summary>One weight's faces: the main one, then the fallbacks in the order the glyph set prefers.</summary>
    private sealed class Chain
    {
        private readonly List<ChainFace> _faces = new();

        public Chain(string? mainPath, bool mainFakeBold, IReadOnlyList<FallbackFace> fallbacks, bool bold)
        {
            _faces.Add(new ChainFace(string.Empty, mainPath, mainFakeBold));
            foreach (var f in fallbacks)
            {
                var path = bold && f.Bold != null ? f.Bold : f.Regular;
                _faces.Add(new ChainFace(f.Name, path, bold && f.Bold == null));
            }
        }

        public RaylibFontHandle? Handle { get; private set; }

        /// <summary>Loads each face whose share of the glyphs changed (all with <paramref name="force"/>); false when nothing changed or the main face failed.</summary>
        public bool Load(GlyphSet glyphs, int glyphSize, bool force)
        {
            var order = Ordered(glyphs.Preferred);
            var plan = FacePlan.Assign(order.ConvertAll(f => f.Info), glyphs.ToArray());
            var changed = false;
            for (var i = 0; i < order.Count; i++)
            {
                var face = order[i];
                var wanted = plan[i];
                if (!force && face.Loaded.SequenceEqual(wanted))
                {
                    continue;
                }

                var old = face.Font;
                face.Font = null;
                face.Loaded = wanted;
                if (wanted.Count > 0 && TryLoad(face.Path, glyphSize, wanted.ToArray()) is { } font)
                {
                    face.Font = font;
                }
                else if (i == 0)
                {
                    // The main face keeps what it had, or there is none.
                    face.Font = old;
                    if (old == null)
                    {
                        return false;
                    }

                    continue;
                }

                if (old is { } unload)
                {
                    RL.UnloadFont(unload);
                }

                changed = true;
            }

            var main = order[0];
            var faces = new List<RaylibFontHandle.Face>();
            foreach (var face in order)
            {
                if (face.Font is { } font)
                {
                    var shift = main.Info != null && face.Info != null ? main.Info.Ascent - face.Info.Ascent : 0f;
                    faces.Add(new RaylibFontHandle.Face(font, face.FakeBold, shift));
                }
            }

            if (Handle == null)
            {
                Handle = new RaylibFontHandle(faces[0].Font, 0f, main.FakeBold);
            }

            Handle.Replace(faces);
            if (changed)
            {
                LogFaces(order);
            }

            return changed;
        }

        public void Unload()
        {
            foreach (var face in _faces)
            {
                if (face.Font is { } font)
                {
                    RL.UnloadFont(font);
                    face.Font = null;
                }

                face.Loaded = [];
            }
        }

        private List<ChainFace> Ordered(IReadOnlyList<string> preferred)
        {
            var order = new List<ChainFace>(_faces.Count) { _faces[0] };
            foreach (var name in preferred)
            {
                foreach (var face in _faces)
                {
                    if (face.Name == name && !order.Contains(face))
                    {
                        order.Add(face);
                    }
                }
            }

            foreach (var face in _faces)
            {
                if (!order.Contains(face))
                {
                    order.Add(face);
                }
            }

            return order;
        }

        private static void LogFaces(List<ChainFace> order)
        {
            var parts = new List<string>();
            foreach (var face in order)
            {
                if (face.Font != null)
                {
                    parts.Add($"{Path.GetFileName(face.Path)} {face.Loaded.Count}");
                }
            }

            Log.Info($"Fonts: glyphs loaded from {string.Join(", ", parts)}");
        }
    }

    private sealed class ChainFace(string name, string? path, bool fakeBold)
    {
        public string Name { get; } = name;

        public string? Path { get; } = path;

        public bool FakeBold { get; } = fakeBold;

        public FontFaceInfo? Info { get; } = FontFaceInfo.Read(path);

        public Raylib_cs.Font? Font { get; set; }

        public List<int> Loaded { get; set; } = [];
    }

    private static Rendering.Font ToFont(string name, RaylibFontHandle handle)
        => new(name, handle.Measure, handle);

    private static Raylib_cs.Font? TryLoad(string? path, int glyphSize, int[] codepoints)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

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
}
