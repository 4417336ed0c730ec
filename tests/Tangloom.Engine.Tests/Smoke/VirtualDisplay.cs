using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tangloom.Tests.Smoke;

/// <summary>
/// An X server of its own for a test (Xvfb), the game started on it as a player starts it, and
/// what a desktop does to a window: xdotool's clicks and keys, and the close request a window
/// manager sends when the title bar's X is clicked (a WM_DELETE_WINDOW message).
/// </summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public string Name { get; }

    public static VirtualDisplay Start()
    {
        // The server picks a free display and writes its number on the descriptor given.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }

        return new VirtualDisplay(server, ":" + line.Trim());
    }

    /// <summary>Starts the built game in a window on this display.</summary>
    public Process StartGame(string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet", [typeof(GameHost).Assembly.Location, "--data-dir", dataDir, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = Name;
        var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The window the process opened, once it is mapped.</summary>
    public async Task<long> WindowOf(Process game)
    {
        var found = await Tool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return long.Parse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public async Task<string> Tool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(info)!;
        var output = await tool.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await tool.WaitForExitAsync(timeout.Token);
        return output;
    }

    /// <summary>Asks the window to close, once, as a window manager does for the title bar's X.</summary>
    public void SendClose(long window)
    {
        var display = XOpenDisplay(Name);
        if (display == 0)
        {
            throw new InvalidOperationException("cannot open " + Name);
        }

        try
        {
            // An XClientMessageEvent in the 24 longs of an XEvent.
            var e = new long[24];
            e[0] = 33;
            e[2] = 1;
            e[3] = display;
            e[4] = window;
            e[5] = (long)XInternAtom(display, "WM_PROTOCOLS", 0);
            e[6] = 32;
            e[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
            _ = XSendEvent(display, (nuint)window, 0, 0, e);

            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        try
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }

        _server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, [In] long[] e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
