/*
 * Carries the message the entry point prints above the usage text before returning exit code 2.
 */
namespace Tangloom;

public sealed class CommandLineException(string message) : Exception(message);
