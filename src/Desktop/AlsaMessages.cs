using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dolvane.Desktop;

/// <summary>
/// On Linux the sound library reaches the device through ALSA, which writes each step of a failed search for a card to
/// standard error: some thirty lines on a machine without one, on the terminal of whoever started the game. The log
/// already says once, with the sound library's reason, that the game plays silent, so ALSA's own lines are dropped by
/// the handler that ALSA lets a program set for them.
/// </summary>
static unsafe class AlsaMessages
{
    const string Library = "libasound.so.2";

    /// <summary>Sets the handler, where ALSA is installed. ALSA stays loaded from then on, so the handler stays with it.</summary>
    /// <returns>Whether ALSA took the handler.</returns>
    public static bool Quieten()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa))
            return false;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return false;

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        return set(&Drop) == 0;
    }

    /// <summary>ALSA's handler takes a format and its arguments after it, which a handler that drops them never reads.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
