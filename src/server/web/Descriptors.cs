using System.Runtime.InteropServices;

namespace PimHoblins.Server;

/// <summary>The file descriptors of this process: every connection, file and socket takes one, and they run out.</summary>
internal static class Descriptors
{
    private const int LinuxNoFile = 7;
    private const int BsdNoFile = 8;

    /// <summary>How many this process may have open at once, or null where the system sets no such limit.</summary>
    public static long? Limit()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxNoFile
            : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? BsdNoFile
            : 0;
        try
        {
            return resource != 0 && GetLimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Current, long.MaxValue) : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How many are open now, or 0 where the system does not tell.</summary>
    public static int Open()
    {
        foreach (var folder in (string[])["/proc/self/fd", "/dev/fd"])
        {
            try
            {
                return Directory.EnumerateFileSystemEntries(folder).Count();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }

        return 0;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ResourceLimit
    {
        public readonly ulong Current;
        public readonly ulong Maximum;
    }
}
