/*
 * Runs the forge command on the console; its result becomes the exit code.
 */
using Tangloom.LevelForge;

return ForgeCommand.Run(args, Console.Out, Console.Error);
