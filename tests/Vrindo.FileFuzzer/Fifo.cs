using System.Runtime.InteropServices;

namespace Vrindo.FileFuzzer;

/// <summary>Named pipes: a reader that opens one the ordinary way waits for a writer for ever.</summary>
internal static partial class Fifo
{
    public static bool TryMake(string path) => OperatingSystem.IsLinux() && mkfifo(path, 0b110_100_100) == 0;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, int mode);
}
