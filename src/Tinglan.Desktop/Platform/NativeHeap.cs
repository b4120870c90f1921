using System.Runtime.InteropServices;

namespace Tinglan.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take the pixels of every picture.</summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3;
    const int ArenaMaxOption = -8;

    // Pictures are decoded in buffers of several hundred kilobytes to megabytes, on worker threads. Left to itself,
    // glibc raises the size from which it maps a buffer on its own to the largest one yet freed, so later pictures
    // come out of its pools instead, and their pages stay with the process long after the pictures are gone.
    const int OwnMappingFrom = 256 << 10;

    // Left to itself, glibc gives nearly every thread a pool of its own, up to eight for each core. Pool threads come
    // and go, each new one takes up whichever pool is free, and every pool ends up keeping the pages of its own worst
    // moment: resident memory crept up from one AR visit to the next with nothing kept. A few pools are enough for
    // the few threads that allocate at the same moment.
    const int MostPools = 4;

    /// <summary>
    /// Gives every large buffer back to the system as soon as it is freed, and keeps the allocator's pools few, where
    /// the allocator allows. Called before the app starts its threads, which is when the number of pools is settled.
    /// </summary>
    public static bool ReturnLargeBuffers()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(MmapThresholdOption, OwnMappingFrom) == 1 & mallopt(ArenaMaxOption, MostPools) == 1;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, with its own ways.
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
