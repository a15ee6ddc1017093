using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own complaints off standard error. On a machine without a sound card it
/// prints some thirty lines while the sound library probes for a device, which bury the game's one
/// warning that it runs silent; that warning, with raylib's reason, is what the player needs.
/// </summary>
internal static unsafe class AlsaErrors
{
    /// <summary>Routes ALSA's error messages to nowhere, when ALSA is installed; call before the audio device opens.</summary>
    public static void Silence()
    {
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, nothing to silence.
        }
    }

    // The handler is variadic in C; the extra arguments are simply left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
