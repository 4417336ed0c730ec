using Tangloom;

GameOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"Tangloom: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.ShowVersion)
{
    Console.WriteLine(Kestrune.GVersion.Describe);
    return 0;
}

// A file that is not a usable picture is refused before anything starts or is written.
if (options.Picture != null && Tangloom.Game.Pictures.PictureCheck.Problem(options.Picture) is { } problem)
{
    Console.Error.WriteLine($"Tangloom: {problem}");
    return 2;
}

// Made here rather than at boot, so a folder that cannot be made is a refusal, not a crash.
var dataFolder = Tangloom.Platform.Device.DataFolder.Resolve(options.DataDir);
try
{
    Directory.CreateDirectory(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Tangloom: the data folder cannot be made ({e.Message})");
    return 2;
}

// Two copies on one folder would write over each other's saves: the second one stops here,
// before any file of the folder is read or written. Held until the process ends.
using var folderLock = Tangloom.Platform.Device.DataFolderLock.TryTake(dataFolder, out var running, out var lockProblem);
if (running)
{
    Console.Error.WriteLine($"Tangloom: the game is already running on the data folder {dataFolder}; close it first (only one copy may use a data folder)");
    return 2;
}

if (folderLock == null)
{
    // A folder the lock cannot be made in (read-only, say): the game runs as before, and says so.
    Console.Error.WriteLine($"Tangloom: the data folder {dataFolder} cannot be locked ({lockProblem}); a second copy of the game would not be stopped");
}

// An error that would end the game leaves a crash report in the data folder first.
CrashGuard.WatchOtherThreads(dataFolder);
return CrashGuard.Run(dataFolder, () =>
{
    var engine = GameHost.Boot(GameHost.CreateBackend(options), options);
    engine.Run(options.Frames);
    return engine.ExitCode;
});
