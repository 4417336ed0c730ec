using System.Diagnostics;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Links;

/// <summary>
/// Opens a link with the desktop's default handler: store pages and web pages (https) and
/// the feedback mail (mailto). Anything else is refused, so a link from outside can never
/// open a file or start a program. The handler is started with an argument list, never
/// through a shell. <see cref="Launcher"/> may be replaced (tests record instead of opening).
/// </summary>
public static class LinkOpener
{
    public static Func<Uri, bool> Launcher { get; set; } = Launch;

    /// <summary>True when <paramref name="link"/> was accepted and handed to the launcher.</summary>
    public static bool Open(string? link)
    {
        var uri = Accept(link);
        if (uri == null)
        {
            return false;
        }

        try
        {
            return Launcher(uri);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            // No handler on this desktop: the game goes on as if the link was dismissed.
            return false;
        }
    }

    /// <summary>The link as an absolute https or mailto address, or null when it is anything else.</summary>
    public static Uri? Accept(string? link)
    {
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            return null;
        }

        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto)
        {
            return null;
        }

        // Control characters have no business in a link and could confuse a handler.
        foreach (var c in uri.AbsoluteUri)
        {
            if (char.IsControl(c))
            {
                return null;
            }
        }

        return uri;
    }

    static LinkOpener() => StaticReset.Register(typeof(LinkOpener), ResetStatics);

    public static void ResetStatics() => Launcher = Launch;

    /// <summary>How the default handler is started for <paramref name="uri"/> on this desktop.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32.exe");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open");
        }
        else
        {
            info = new ProcessStartInfo("xdg-open");
        }

        info.ArgumentList.Add(uri.AbsoluteUri);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }

    private static bool Launch(Uri uri)
    {
        using var process = Process.Start(StartInfoFor(uri));
        return process != null;
    }
}
