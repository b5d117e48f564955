using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vrindo.Engine.Platform;

namespace Vrindo.Desktop;

/// <summary>Keeps the native libraries' own chatter off the console: ALSA's error printer, which fills
/// the terminal when there is no sound card, is silenced (its lines become debug lines). Call before the
/// audio starts.</summary>
internal static unsafe class NativeLogs
{
    // The run's context, kept here: the native libraries may call from a thread of their own.
    private static SceneContext? context;
    private static bool verbose;

    public static void Install(SceneContext runContext)
    {
        context = runContext;
        verbose = runContext.ShowsDebug;
        SilenceAlsa();
    }

    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&OnAlsaError);
    }

    // ALSA hands its errors here instead of printing them; they only matter when looking into the audio.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (verbose) context?.Log("ALSA: " + Marshal.PtrToStringUTF8((nint)format) + " (" + Marshal.PtrToStringUTF8((nint)function) + ")");
    }
}
