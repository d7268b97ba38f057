using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// The libraries under the window talk to the terminal on their own: SDL through its log, the Linux sound library
/// on every device it fails to find. What matters of it reaches the player in the game's own words, so both are
/// hushed through their own switches before SDL starts. A developer who wants SDL's words sets SDL_LOGGING.
/// </summary>
static unsafe class NativeChatter
{
    // Kept loaded for the run: SDL opens the same library later and finds the handler in place.
    static IntPtr alsa;

    public static void Hush()
    {
        if (Environment.GetEnvironmentVariable("SDL_LOGGING") is null) SDL_SetLogOutputFunction(&Drop, IntPtr.Zero);
        if (OperatingSystem.IsLinux() && alsa == IntPtr.Zero && NativeLibrary.TryLoad("libasound.so.2", out alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&DropAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(IntPtr userdata, int category, SDL_LogPriority priority, byte* message) { }

    // The library's handler takes a printf format and its arguments; ignoring them all, it needs none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DropAlsa(byte* file, int line, byte* function, int error, byte* format) { }
}
