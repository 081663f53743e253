using System.Runtime.InteropServices;

namespace Quessa.Scenario;

internal static class StandardInput
{
    private const int GetDescriptorFlags = 1, CloseOnExec = 1;

    /// <summary>
    /// Whether the process started with no standard input. Descriptor 0 is then either not open,
    /// or open as something of the process's own, marked close-on-exec, which no inherited
    /// standard input can be.
    /// </summary>
    public static bool WasClosedAtStart()
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            var flags = fcntl(0, GetDescriptorFlags);
            return flags < 0 || (flags & CloseOnExec) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int fd, int cmd);
}
