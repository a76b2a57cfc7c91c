using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// On Linux, ALSA prints a page of errors to the console when there is no sound card. The game already
/// says it runs silent in one line, so ALSA's own error printer is swapped for one that prints nothing.
/// Where there is no ALSA library this does nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool _applied;

    public static void Apply()
    {
        if (_applied || !OperatingSystem.IsLinux())
            return;
        _applied = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and variable arguments after these; ignoring them all is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
