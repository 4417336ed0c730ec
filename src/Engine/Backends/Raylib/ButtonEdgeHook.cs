using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Counts the left button's presses and releases as the window system delivers them. Raylib
/// keeps only the button's state, and a quick click (or a synthetic one) brings its press and
/// release in the same poll, so the state never shows it. The window library inside Raylib
/// has a per-window button callback; Raylib's own is chained after ours, so its state stays
/// as before. The library does not export it, but the Linux build keeps its symbol table:
/// the function is found there by name, relative to an exported function. Where that cannot
/// be done (another system, a stripped library) <see cref="Install"/> returns null and the
/// backend samples the state as before. Installed once, on the main thread, after the
/// window opened; the callback runs inside the window library's event poll, on that thread.
/// </summary>
internal sealed unsafe class ButtonEdgeHook
{
    // The callback has no user argument; one window per process, so one hook.
    private static ButtonEdgeHook? _active;

    private readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> _chained;
    private int _presses;
    private int _releases;
    private System.Numerics.Vector2 _pressedAt;

    private ButtonEdgeHook(delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained)
    {
        _chained = chained;
    }

    public static ButtonEdgeHook? Install()
    {
        if (!OperatingSystem.IsLinux() || _active != null)
        {
            return _active;
        }

        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, "InitWindow");
            var file = MappedFile(anchor);
            if (file == null)
            {
                return null;
            }

            var symbols = ElfSymbols.Read(file, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols == null)
            {
                Log.Warning("Window: the graphics library keeps no symbol table; quick clicks are sampled per poll.");
                return null;
            }

            var bias = anchor - (nint)symbols[0];
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)symbols[1]);
            var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)symbols[2]);
            var window = currentContext();
            if (window == 0)
            {
                return null;
            }

            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            var chained = setCallback(window, (nint)ours);
            _active = new ButtonEdgeHook((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)chained);
            return _active;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException or BadImageFormatException)
        {
            Log.Warning($"Window: quick clicks are sampled per poll ({e.Message}).");
            return null;
        }
    }

    /// <summary>Presses and releases of the left button since the last call, and where the first press was (window pixels).</summary>
    public (bool Pressed, bool Released, System.Numerics.Vector2 PressedAt) Take()
    {
        var edges = (_presses > 0, _releases > 0, _pressedAt);
        _presses = 0;
        _releases = 0;
        return edges;
    }

    /// <summary>The window closed: the library's window is gone, and so is the hook.</summary>
    public static void Uninstall() => _active = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        var hook = _active;
        if (hook == null)
        {
            return;
        }

        // Button 0 is the left one; action 1 a press, 0 a release.
        if (button == 0)
        {
            if (action == 1)
            {
                if (hook._presses++ == 0)
                {
                    // The library has seen every move up to this press, so this is where it happened.
                    hook._pressedAt = Raylib_cs.Raylib.GetMousePosition();
                }
            }
            else if (action == 0)
            {
                hook._releases++;
            }
        }

        if (hook._chained != null)
        {
            hook._chained(window, button, action, mods);
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash <= 0 || space <= dash || slash < 0)
            {
                continue;
            }

            if (ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && at >= start && at < end)
            {
                return line[slash..];
            }
        }

        return null;
    }

    /// <summary>Values of named functions in a 64-bit little-endian ELF file's symbol table.</summary>
    private static class ElfSymbols
    {
        private const int SymbolTable = 2;
        private const int FunctionType = 2;

        public static ulong[]? Read(string path, params string[] names)
        {
            var elf = File.ReadAllBytes(path);
            if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            {
                return null;
            }

            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
            int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
            int count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
            var wanted = Array.ConvertAll(names, System.Text.Encoding.ASCII.GetBytes);
            var found = new ulong[names.Length];
            var left = names.Length;
            for (var i = 0; i < count && left > 0; i++)
            {
                var header = Slice(elf, sectionsAt + ((long)i * entrySize), 64);
                if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                {
                    continue;
                }

                var table = Section(elf, header);
                var strings = Section(elf, Slice(elf, sectionsAt + ((long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * entrySize), 64));
                for (var at = 0; at + 24 <= table.Length && left > 0; at += 24)
                {
                    var symbol = table.Slice(at, 24);
                    if ((symbol[4] & 0xF) != FunctionType)
                    {
                        continue;
                    }

                    var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                    for (var n = 0; n < names.Length; n++)
                    {
                        if (found[n] == 0 && name.SequenceEqual(wanted[n]))
                        {
                            found[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                            left--;
                        }
                    }
                }
            }

            return left == 0 ? found : null;
        }

        private static ReadOnlySpan<byte> Section(byte[] elf, ReadOnlySpan<byte> header) =>
            header.IsEmpty ? default : Slice(elf, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));

        private static ReadOnlySpan<byte> Slice(byte[] elf, long at, long length) =>
            at < 0 || length < 0 || at > elf.Length || length > elf.Length - at ? default : elf.AsSpan((int)at, (int)length);

        private static ReadOnlySpan<byte> NameAt(ReadOnlySpan<byte> strings, int at)
        {
            if (at < 0 || at >= strings.Length)
            {
                return default;
            }

            var end = strings[at..].IndexOf((byte)0);
            return end < 0 ? default : strings.Slice(at, end);
        }
    }
}
