using System.Runtime.InteropServices;

namespace Vrindo.Desktop;

/// <summary>Hands memory that the native libraries freed back to the system. Pictures are drawn on many
/// threads at start-up and their pixels let go once the window holds them; glibc keeps what was freed
/// for reuse unless asked to give it back.</summary>
internal static partial class NativeMemory
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own counsel
        }
    }
}
