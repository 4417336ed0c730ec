/*
 * Runs the release command and hands its result back as the exit code.
 */
using Tangloom.Release;

return ReleaseCommand.Run(args, Console.Out, Console.Error);
