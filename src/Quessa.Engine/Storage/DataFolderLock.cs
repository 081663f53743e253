namespace Quessa.Engine.Storage;

/// <summary>
/// Makes a process the only user of a data folder: an exclusive lock on a file in it, held
/// until disposed or until the process ends (the system drops it on a crash, too).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quessa.lock";

    private readonly FileStream handle;

    private DataFolderLock(string dir, FileStream handle)
    {
        Folder = dir;
        this.handle = handle;
    }

    public string Folder { get; }

    /// <summary>
    /// Creates the folder if need be and takes its lock. On failure returns null and one line:
    /// another process holds the folder, or the folder cannot be used at all.
    /// </summary>
    public static DataFolderLock? TryTake(string dir, out string? error)
    {
        string file;
        try
        {
            dir = Path.GetFullPath(dir);
            file = Path.Combine(dir, FileName);
            if (FileInTheWay(dir) is { } blocker) throw new IOException($"{blocker} is a file, not a folder");
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error = $"the data folder {dir} cannot be used: {e.Message}";
            return null;
        }
        try
        {
            // FileShare.None is an exclusive flock on POSIX systems and a share lock on Windows.
            var fs = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = null;
            return new DataFolderLock(dir, fs);
        }
        catch (IOException) when (File.Exists(file))
        {
            error = $"the data folder {dir} is in use by another copy of the game or the scenario runner; close it first, or choose another folder with --data";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder {dir} cannot be used: {e.Message}";
            return null;
        }
    }

    /// <summary>The folder itself or the first of its parents that is a file, if any: then no folder can be made there.</summary>
    public static string? FileInTheWay(string dir)
    {
        for (var d = Path.GetFullPath(dir); d != null; d = Path.GetDirectoryName(d))
        {
            if (File.Exists(d)) return d;
        }
        return null;
    }

    public void Dispose() => handle.Dispose();
}
