using System.Runtime.InteropServices;

namespace Quessa.Desktop.Platform;

/// <summary>
/// The C heap the renderer and the window's libraries allocate from. glibc keeps what they free
/// at the top of its heap and in one arena per thread; the pictures and the font made before the
/// first frame leave megabytes of it, which would stay resident for the game's whole run.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, ArenaMax = -8;

    /// <summary>Before the first threads: freed memory past 128 KiB goes back, and one arena serves all.</summary>
    public static void Lean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(TrimThreshold, 128 * 1024);
            mallopt(ArenaMax, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap, its own rules.
        }
    }

    /// <summary>Once the first scene is shown: what its build left behind, in both heaps, given back.</summary>
    public static void GiveBack()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
