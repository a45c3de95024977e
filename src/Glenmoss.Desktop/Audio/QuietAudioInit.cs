using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glenmoss.Desktop.Audio;

/// <summary>
/// Opening the sound device on a machine without one makes ALSA print some thirty lines of its
/// own errors and raylib one warning. The game says it once ("Sound is off: ..."), so while the
/// device opens ALSA's error handler is a silent one and raylib shows errors only; both are put
/// back afterwards, so later problems still show.
/// </summary>
internal static unsafe class QuietAudioInit
{
    private const string Alsa = "libasound.so.2";

    public static void Run(Action open)
    {
        bool alsaQuiet = SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { open(); }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (alsaQuiet) RestoreAlsa();
        }
    }

    // ALSA's handler is variadic; a handler that reads only the fixed arguments is safe to call
    // that way on the Linux calling conventions.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Silent(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    private static bool SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return SetHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Silent) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no ALSA: nothing to silence
        }
    }

    private static void RestoreAlsa() => SetHandler(IntPtr.Zero); // null puts back ALSA's default

    [DllImport(Alsa, EntryPoint = "snd_lib_error_set_handler", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetHandler(IntPtr handler);
}
