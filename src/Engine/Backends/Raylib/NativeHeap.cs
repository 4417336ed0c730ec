using System.Runtime.InteropServices;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// The C heap that the graphics driver and the window library allocate from. With software
/// GL a texture's storage is plain process memory: once pictures are unloaded their pages
/// sit free inside the heap, and the C library keeps them unless asked to give them back.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Hands the free pages of the C heap back to the system (glibc only; elsewhere nothing).</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it returns memory by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
