using System.Diagnostics;
using Tangloom.Release;

namespace Tangloom.Tests.Release;

/// <summary>
/// The Linux archive's install.sh, run for real in a throwaway home: what it lists is exactly
/// what it made, the installed command and menu entry start the program, and uninstalling
/// leaves the home as it was, saves included (those the game wrote meanwhile too).
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tangloom-install-").FullName;

    public InstallScriptTests()
    {
        // What was there before: the player's saves, another program's menu entry and command.
        Home = Path.Combine(_root, "home");
        WriteFile(Path.Combine(Home, ".local", "share", "Tangloom", "SyncData.es3"), "{}");
        WriteFile(Path.Combine(Home, ".local", "share", "applications", "other.desktop"), "[Desktop Entry]");
        WriteFile(Path.Combine(Home, ".local", "bin", "other"), "#!/bin/sh");

        // A published build: the "program" says how it was started and writes a save, as the game would.
        var published = Path.Combine(_root, "published");
        WriteFile(Path.Combine(published, "Tangloom"), "#!/bin/sh\necho \"ran $0 $*\"\nmkdir -p \"$HOME/.local/share/Tangloom\" && echo 1 > \"$HOME/.local/share/Tangloom/LocalData.es3\"\n");
        WriteFile(Path.Combine(published, "libraylib.so"), "lib");
        WriteFile(Path.Combine(published, "Tangloom.dbg"), "symbols");
        WriteFile(Path.Combine(published, "Resources", "Game", "Packs", "packs.json"), "{}");
        WriteFile(Path.Combine(published, "Resources", "Fonts", "NotoSans-Regular.ttf"), "font");
        foreach (var size in new[] { 16, 48, 512 })
        {
            WriteFile(Path.Combine(published, "Resources", "Icon", $"tangloom-{size}.png"), "png");
        }

        WriteFile(Path.Combine(published, "Resources", "Icon", "tangloom.svg"), "<svg/>");
        Stage = Path.Combine(_root, "tangloom-9.8.7-linux-x64 with space");
        LinuxPackage.Stage(published, Stage, "9.8.7", "notices", Path.Combine(AppContext.BaseDirectory, "Linux"), new DateOnly(2026, 1, 2));
    }

    private string Home { get; }

    private string Stage { get; }

    private string Lib => Path.Combine(Home, ".local", "lib", "tangloom");

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void Install_lists_exactly_what_it_makes_and_uninstall_removes_exactly_that_but_never_the_saves()
    {
        Assert.False(File.Exists(Path.Combine(Stage, "Tangloom.dbg")));
        var before = Tree();
        Assert.Equal(0, Sh(Path.Combine(Stage, "install.sh")).Code);

        var made = Tree().Except(before).ToHashSet();
        var listed = File.ReadAllLines(Path.Combine(Lib, "installed-files")).Select(l => l[2..]).ToHashSet();
        Assert.Equal(made.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        Assert.Contains(Path.Combine(Home, ".local", "share", "icons", "hicolor", "512x512", "apps", LinuxPackage.AppId + ".png"), made);
        Assert.Contains(Path.Combine(Home, ".local", "share", "icons", "hicolor", "scalable", "apps", LinuxPackage.AppId + ".svg"), made);
        Assert.Contains(Path.Combine(Home, ".local", "share", "metainfo", LinuxPackage.AppId + ".metainfo.xml"), made);
        Assert.Contains(Path.Combine(Lib, "Resources", "Fonts", "NotoSans-Regular.ttf"), made);

        // The command and the menu entry start the installed program, by its full path.
        var command = Path.Combine(Home, ".local", "bin", "tangloom");
        var (code, output) = Sh(command, "--version");
        Assert.Equal(0, code);
        Assert.Equal($"ran {Path.Combine(Lib, "Tangloom")} --version", output.Trim());
        var entry = File.ReadAllLines(Path.Combine(Home, ".local", "share", "applications", LinuxPackage.AppId + ".desktop"));
        Assert.Contains($"Exec=\"{command}\"", entry);
        Assert.Contains($"Icon={LinuxPackage.AppId}", entry);

        // Installing again replaces the first copy; uninstalling from the installed script then
        // leaves the home as it was, plus the save the game wrote.
        Assert.Equal(0, Sh(Path.Combine(Stage, "install.sh")).Code);
        Assert.Equal(0, Sh(Path.Combine(Lib, "install.sh"), "--uninstall").Code);
        Assert.Equal(before.Append(Path.Combine(Home, ".local", "share", "Tangloom", "LocalData.es3")).Order(StringComparer.Ordinal), Tree().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_install_stopped_by_a_file_of_someone_else_leaves_it_alone_and_uninstalls_cleanly()
    {
        var foreign = Path.Combine(Home, ".local", "bin", "tangloom");
        WriteFile(foreign, "not ours");
        var before = Tree();

        var (code, output) = Sh(Path.Combine(Stage, "install.sh"));
        Assert.NotEqual(0, code);
        Assert.Contains("was not installed by this script", output, StringComparison.Ordinal);
        Assert.Equal(0, Sh(Path.Combine(Lib, "install.sh"), "--uninstall").Code);

        Assert.Equal("not ours", File.ReadAllText(foreign));
        Assert.Equal(before.Order(StringComparer.Ordinal), Tree().Order(StringComparer.Ordinal));
    }

    /// <summary>Every file and folder under the home, by full path.</summary>
    private List<string> Tree() => [.. Directory.EnumerateFileSystemEntries(Home, "*", SearchOption.AllDirectories)];

    private (int Code, string Output) Sh(string script, params string[] args)
    {
        var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _root };
        info.ArgumentList.Add(script);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["HOME"] = Home;
        info.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the script did not finish");
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
