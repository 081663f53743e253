using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quessa.Desktop.Platform;

/// <summary>
/// ALSA prints a few dozen lines to standard error when it finds no sound card; the game says
/// so itself in one line. Its error handler is replaced by one that drops them.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Kept loaded for good: the audio device opens the same library and its handler with it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Drop);
    }

    // The C handler is variadic; the arguments after the format are never read, so this is safe to call.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int err, nint format)
    {
    }
}
