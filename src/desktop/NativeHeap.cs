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
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
        }
    }
}
