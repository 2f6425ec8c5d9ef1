using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Tunes the C library's allocator on Linux, where the pictures' pixels live. By default it keeps freed blocks of several megabytes
/// to hand out again, and a page of pictures dropped and drawn anew at another size leaves them behind as resident memory that no
/// one uses. Blocks from a megabyte up are then given back to the system when they are freed, and smaller free pages at each scene
/// load. Elsewhere, or with another C library, nothing changes.
/// </summary>
/// <remarks>
/// By default every thread that allocates also gets a heap of its own, up to eight per core: the renderer's rasterizer threads, the
/// thread pool's workers and the practice server's each keep their own free pages, some 20 MB in all once every table has been
/// visited. Threads started after this share two heaps instead, which held about 8 MB less there. A player who sets the C library's
/// own limit keeps it.
/// </remarks>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 1 << 20;
    private const int Arenas = 2;

    /// <summary>Called first thing at start, before the window and the server start their threads.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX")))
                _ = SetOption(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator has its own habits.
        }
    }

    /// <summary>Returns the free memory at the top and inside the C library's heaps to the system.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
