using System.Runtime.InteropServices;

namespace Quessa.Engine.Storage;

/// <summary>
/// Makes a rename in a folder durable: on POSIX systems a rename reaches the disk only with
/// the folder's own entry, which needs an fsync of the folder itself (.NET cannot open one).
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    private const int EINTR = 4, EINVAL = 22;

    /// <summary>True when the folder reached the disk; false where the system has no such sync.</summary>
    public static bool Sync(string dir)
    {
        if (OperatingSystem.IsWindows()) return false;
        int fd;
        try
        {
            fd = open(dir, ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (fd < 0) throw new IOException($"the folder {dir} could not be opened to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            int r;
            do r = fsync(fd); while (r < 0 && Marshal.GetLastPInvokeError() == EINTR);
            // Some file systems cannot sync a folder at all; for them the rename is as safe as it gets.
            if (r == 0) return true;
            var errno = Marshal.GetLastPInvokeError();
            if (errno == EINVAL) return false;
            throw new IOException($"the folder {dir} could not be synced to disk (errno {errno})");
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
