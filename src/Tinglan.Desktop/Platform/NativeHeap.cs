using System.Runtime.InteropServices;

namespace Tinglan.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take the pixels of every picture.</summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3;

    // Pictures are decoded in buffers of several hundred kilobytes to megabytes, on worker threads. Left to itself,
    // glibc raises the size from which it maps a buffer on its own to the largest one yet freed, so later pictures
    // come out of its pools instead, and their pages stay with the process long after the pictures are gone.
    const int OwnMappingFrom = 256 << 10;

    /// <summary>Gives every large buffer back to the system as soon as it is freed, where the allocator allows.</summary>
    public static bool ReturnLargeBuffers()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(MmapThresholdOption, OwnMappingFrom) == 1;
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
