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

// A file that is not a usable picture is refused before anything starts or is written.
if (options.Picture != null && Tangloom.Game.Pictures.PictureCheck.Problem(options.Picture) is { } problem)
{
    Console.Error.WriteLine($"Tangloom: {problem}");
    return 2;
}

// Made here rather than at boot, so a folder that cannot be made is a refusal, not a crash.
try
{
    Directory.CreateDirectory(Tangloom.Platform.Device.DataFolder.Resolve(options.DataDir));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Tangloom: the data folder cannot be made ({e.Message})");
    return 2;
}

var engine = GameHost.Boot(GameHost.CreateBackend(options), options);
engine.Run(options.Frames);
return engine.ExitCode;
