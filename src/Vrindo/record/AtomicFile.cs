using System.Runtime.InteropServices;

namespace Vrindo.Record;

/// <summary>
/// Replaces a file's content so that a crash at any instant leaves either the old or the new content:
/// the bytes go to a temporary file beside it, reach the disk, and then take its name in one step.
/// </summary>
internal static class AtomicFile
{
    // On Linux the two names are swapped in one step (renameat2 with RENAME_EXCHANGE): the old content
    // stays in the temporary file and the next write overwrites its blocks in place. Syncing those costs
    // about what a plain write costs; syncing a newly allocated file each time costs two to three times more.
    private static bool exchangeWorks = OperatingSystem.IsLinux();

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temp = path + ".tmp";
        try
        {
            WriteDurably(temp, content);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            WriteDurably(temp, content);
        }
        if (exchangeWorks && TryExchange(temp, path)) return;
        File.Move(temp, path, overwrite: true);
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // No stream buffer: the bytes are already in one span. Not truncated first, so blocks are reused.
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        if (stream.Length != content.Length) stream.SetLength(content.Length);
        stream.Flush(flushToDisk: true);
    }

    private static bool TryExchange(string temp, string path)
    {
        try
        {
            if (renameat2(AT_FDCWD, temp, AT_FDCWD, path, RENAME_EXCHANGE) == 0) return true;
            int error = Marshal.GetLastPInvokeError();
            // No such file yet (the first save) is ordinary; a file system that cannot swap is told once.
            if (error is EINVAL or ENOSYS or EOPNOTSUPP) exchangeWorks = false;
            return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            exchangeWorks = false; // a C library older than renameat2
            return false;
        }
    }

    private const int AT_FDCWD = -100;
    private const uint RENAME_EXCHANGE = 2;
    private const int EINVAL = 22;
    private const int ENOSYS = 38;
    private const int EOPNOTSUPP = 95;

    // Linux only: paths go to the kernel as UTF-8; Windows' best-fit mapping never applies here.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Globalization", "CA2101", Justification = "Linux only; paths passed as UTF-8")]
    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int olddirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string oldpath, int newdirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string newpath, uint flags);
}
