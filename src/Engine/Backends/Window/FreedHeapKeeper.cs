using System.Runtime.InteropServices;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>
/// The software rasteriser frees a few megabytes of working memory after every frame and takes them again at the
/// next. By default glibc hands that top of the heap back to the system each time, and the next frame faults every
/// page of it in anew: about a millisecond a frame on the main thread. Keeping that much freed memory spares it.
/// </summary>
internal static partial class FreedHeapKeeper
{
    // Above what a frame frees at the figures' and a full-screen window's size, small beside the process.
    private const int KeptBytes = 16 * 1024 * 1024;
    private const int TrimThreshold = -1; // glibc's M_TRIM_THRESHOLD

    public static void Keep()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            Mallopt(TrimThreshold, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps or returns memory by its own rules.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
