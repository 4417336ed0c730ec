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

var engine = GameHost.Boot(GameHost.CreateBackend(options), options);
engine.Run(options.Frames);
return engine.ExitCode;
