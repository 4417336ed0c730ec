namespace Tangloom.Release;

/// <summary>
/// One of the two builds a release ships: the native Linux program (compiled ahead of time,
/// as `dotnet publish` makes it) and the self-contained Windows program (the runtime's JIT,
/// since a native Windows build cannot be made on Linux; trimmed, in one file beside raylib.dll).
/// </summary>
public sealed record Target(string Rid, bool Native, string ArchiveSuffix, IReadOnlyList<string> PublishProperties)
{
    public static Target Linux { get; } = new("linux-x64", true, ".tar.gz", []);

    public static Target Windows { get; } = new("win-x64", false, ".zip",
    [
        "--self-contained",
        "-p:PublishAot=false",
        "-p:PublishSingleFile=true",
        "-p:PublishTrimmed=true",
        // Crash reports name the source lines.
        "-p:DebugType=embedded",
    ]);

    public string ArchiveName(string version) => $"tangloom-{version}-{Rid}{ArchiveSuffix}";

    public string FolderName(string version) => $"tangloom-{version}-{Rid}";
}
