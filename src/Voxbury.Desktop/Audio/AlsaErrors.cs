using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Voxbury.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library from printing its own errors on a machine without a sound card: the game says once that
/// it runs without sound, and a screenful of "cannot find card '0'" would only bury that line.
/// </summary>
static unsafe class AlsaErrors
{
    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Silence()
    {
        try
        {
            // It only fails for a null handler; the errors would be printed as before, which is no failure of the game.
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to keep quiet.
        }
    }
}
