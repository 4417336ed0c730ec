using System.Globalization;
using Tangloom.Engine.Core;
using Tangloom.Platform.Share;

namespace Kestrune;

/// <summary>
/// Opens a folder (or the folder of a shared file) with the desktop's file opener and, when
/// there is none or it fails, says on screen where the folder is, so the player can go there
/// by hand. The answer may come from a worker thread; the notice is posted on the main thread.
/// </summary>
public static class GFolderOpener
{
    /// <summary>Opens <paramref name="folder"/>; <paramref name="failedFormat"/> (with {0} for the folder) is shown when that does not work.</summary>
    public static void OpenFolder(string folder, string failedFormat) => Follow(ShareSheet.OpenFolder(folder), folder, failedFormat);

    /// <summary>Opens the folder of <paramref name="file"/>; <paramref name="failedFormat"/> (with {0} for the folder) is shown when that does not work.</summary>
    public static void ShareFile(string file, string failedFormat)
        => Follow(ShareSheet.Share(file), Path.GetDirectoryName(Path.GetFullPath(file)) ?? file, failedFormat);

    private static void Follow(Task<bool> opened, string folder, string failedFormat)
    {
        var engine = GameEngine.Current;
        var message = string.Format(CultureInfo.InvariantCulture, failedFormat, Path.GetFullPath(folder));
        if (opened.IsCompleted)
        {
            Answer(engine, opened, message);
            return;
        }

        opened.ContinueWith(t => GUpdateManager.Enqueue(() => Answer(engine, t, message)), TaskScheduler.Default);
    }

    private static void Answer(GameEngine engine, Task<bool> opened, string message)
    {
        if (engine.IsShutDown || (opened.IsCompletedSuccessfully && opened.Result))
        {
            return;
        }

        Log.Warning("GFolderOpener - " + message);
        GNotice.Of(engine).Post(message);
    }
}
