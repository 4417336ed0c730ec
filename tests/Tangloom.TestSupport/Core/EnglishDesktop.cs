using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tangloom.Tests.Core;

/// <summary>
/// The tests run on a desktop in English whatever the machine's own language, so that a
/// machine set to German runs the suite as any other: the game follows the desktop's
/// language, in the tests' own process and in the games they start. A test that wants another
/// desktop language says so (the game's options, or a started game's environment).
/// </summary>
internal static class EnglishDesktop
{
#pragma warning disable CA2255 // The pin must hold before any test boots a game, in every test assembly.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Pin()
    {
        Environment.SetEnvironmentVariable("LANGUAGE", null);
        Environment.SetEnvironmentVariable("LC_MESSAGES", null);
        Environment.SetEnvironmentVariable("LC_ALL", "en_US.UTF-8");
        Environment.SetEnvironmentVariable("LANG", "en_US.UTF-8");
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
    }
}
