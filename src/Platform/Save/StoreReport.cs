using Tangloom.Engine.Core;

namespace Tangloom.Platform.Save;

/// <summary>
/// Reports a problem with a store file. Goes to the engine log, and straight to stderr
/// when the log is switched off, because losing saves must never go unnoticed.
/// </summary>
public static class StoreReport
{
    public static void Problem(string message)
    {
        var silenced = !Log.Enabled;
        Log.Error(message);
        if (silenced)
        {
            Console.Error.WriteLine(message);
        }
    }
}
