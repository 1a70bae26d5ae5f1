using System.Runtime.InteropServices;

namespace PimHoblins.Desktop;

/// <summary>The C library's heap, where Skia keeps its images.</summary>
public static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 << 10;

    /// <summary>
    /// Has glibc give large blocks back to the system when they are freed. Left alone it keeps them, and the close-up of one
    /// match's intro would hold 70 MB for the rest of the run.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (Find("mallopt") is { } mallopt)
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
        }
    }

    /// <summary>Has glibc give back the gaps that small blocks have left, which takes a few milliseconds.</summary>
    public static void ReturnFreePages()
    {
        if (Find("malloc_trim") is { } trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    private static nint? Find(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? address
            : null;
}
