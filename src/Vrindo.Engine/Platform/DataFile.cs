using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vrindo.Engine.Platform;

/// <summary>What reading a file of the data folder found.</summary>
public enum DataFileRead
{
    /// <summary>The bytes were read.</summary>
    Read,

    /// <summary>Nothing is at that name.</summary>
    Missing,

    /// <summary>Something that is no plain file of ours (a folder, a link, a pipe) or is far too large: damaged.</summary>
    NotAFile,

    /// <summary>A file that could not be opened or read (no permission, an I/O error): it may be whole.</summary>
    Unreadable,
}

/// <summary>
/// Opens the files of the data folder without ever following a symbolic link, so a link planted there
/// cannot make the game read, append to or overwrite a file somewhere else. Pipes and folders are refused
/// as well: the game only ever keeps plain files there. Every file of the game goes through here:
/// <see cref="TryReadAll"/> to read, <see cref="WriteFresh"/> (or <see cref="AtomicFile.Write"/> to
/// replace a file whole), <see cref="AppendText"/> for logs, and <see cref="CheckFolder"/> for each
/// folder of the game's own before its files are touched.
/// </summary>
public static partial class DataFile
{
    /// <summary>Reads a whole file of at most <paramref name="maxBytes"/>.</summary>
    public static DataFileRead TryReadAll(string path, long maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        var opened = Open(path, write: false, out var handle, out reason);
        if (opened != DataFileRead.Read) return opened;
        using (handle)
        {
            try
            {
                long length = RandomAccess.GetLength(handle!);
                if (length > maxBytes)
                {
                    reason = $"{length} bytes, more than such a file can be";
                    return DataFileRead.NotAFile;
                }
                var read = new byte[length];
                int total = 0;
                while (total < read.Length)
                {
                    int n = RandomAccess.Read(handle!, read.AsSpan(total), total);
                    if (n == 0) break;
                    total += n;
                }
                bytes = total == read.Length ? read : read[..total];
                return DataFileRead.Read;
            }
            catch (NotSupportedException)
            {
                reason = "it is not a plain file";
                return DataFileRead.NotAFile;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = e.Message;
                return DataFileRead.Unreadable;
            }
        }
    }

    /// <summary>Appends text in UTF-8 without a byte-order mark, creating the file when it is missing; returns the file's new length.</summary>
    /// <exception cref="IOException">The file could not be written, or is no plain file.</exception>
    public static long AppendText(string path, string text)
    {
        var opened = Open(path, write: true, out var handle, out var reason);
        if (opened != DataFileRead.Read) throw new IOException($"{path}: {reason}");
        using (handle)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            long end = RandomAccess.GetLength(handle!);
            RandomAccess.Write(handle!, bytes, end);
            return end + bytes.Length;
        }
    }

    /// <summary>
    /// Writes a file that is made afresh: whatever is at the name goes first (a link is removed, never
    /// followed; a folder is moved aside), and the file is then created exclusively, so nothing planted at
    /// the name in between is ever written through. Every whole-file write of the game comes here.
    /// </summary>
    /// <exception cref="IOException">The file could not be written (a missing folder: <see cref="DirectoryNotFoundException"/>).</exception>
    public static void WriteFresh(string path, ReadOnlySpan<byte> content)
    {
        ClearName(path);
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, content, 0);
    }

    private static void ClearName(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
            // No folder: the write says so.
        }
        // A plain file that cannot be removed tells of its folder (read-only, say): the write fails and its caller says so.
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && AnythingAt(path) && !IsPlainFile(path))
        {
            Log.Warn($"{path} is no file of the game ({e.Message})");
            if (!DamagedFile.MoveAside(path)) throw;
        }
    }

    /// <summary>
    /// Checks a folder of the game's own (one inside the data folder, or the cache folder) as its files are
    /// checked: a link there, or anything that is no folder, is moved aside, never followed. True when a real
    /// folder is there now; with <paramref name="create"/> one is made when none is.
    /// </summary>
    /// <exception cref="IOException">With <paramref name="create"/>: no folder could be made there.</exception>
    public static bool CheckFolder(string folder, bool create)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget != null || (!info.Exists && AnythingAt(folder)))
        {
            Log.Warn($"{folder} is {(info.LinkTarget != null ? "a link" : "no folder")}, not a folder of the game's");
            if (!DamagedFile.MoveAside(folder))
            {
                if (create) throw new IOException($"{folder} is no folder of the game's and could not be moved aside");
                return false;
            }
            info.Refresh();
        }
        if (info.Exists) return true;
        if (!create) return false;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
        return true;
    }

    /// <summary>Whether a plain file (not a link, a folder, a pipe or a device) is at that name.</summary>
    public static bool IsPlainFile(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget != null) return false;
        return !OperatingSystem.IsLinux() || TypeAt(path) is not int mode || mode == S_IFREG;
    }

    // The file type bits of what is at the name itself (never followed); null when it cannot be told.
    private static unsafe int? TypeAt(string path)
    {
        try
        {
            byte* buffer = stackalloc byte[256];
            if (statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer) != 0) return null;
            return *(ushort*)(buffer + 28) & S_IFMT;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether anything at all is at that name, a dangling link included.</summary>
    public static bool AnythingAt(string path)
    {
        var info = new FileInfo(path);
        return info.Exists || info.LinkTarget != null || Directory.Exists(path);
    }

    /// <summary>Asks the disk to keep what was written to the file; false when it could not be opened.</summary>
    public static bool SyncFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite);
                using var stream = new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
                stream.Flush(flushToDisk: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
        int fd = open(path, O_RDONLY | Flags.NoFollow | O_NONBLOCK | O_CLOEXEC, 0);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            _ = close(fd);
        }
    }

    /// <summary>Asks the disk to keep the folder's names, so a rename survives a power cut (Linux; elsewhere a no-op).</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        int fd = open(folder, O_RDONLY | Flags.Directory | O_CLOEXEC, 0);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            _ = close(fd);
        }
    }

    /// <summary>What swapping two names found.</summary>
    internal enum ExchangeResult
    {
        Done,
        Failed,
        Unsupported,
    }

    /// <summary>Swaps two names in one step (Linux); Failed when one is missing, Unsupported when the system cannot.</summary>
    internal static ExchangeResult Exchange(string a, string b)
    {
        try
        {
            if (renameat2(AT_FDCWD, a, AT_FDCWD, b, RENAME_EXCHANGE) == 0) return ExchangeResult.Done;
            int error = Marshal.GetLastPInvokeError();
            return error is EINVAL or ENOSYS or EOPNOTSUPP ? ExchangeResult.Unsupported : ExchangeResult.Failed;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return ExchangeResult.Unsupported; // a C library older than renameat2
        }
    }

    /// <summary>Gives whatever is at <paramref name="from"/> (file, folder or link, never followed) a new name that must be free.</summary>
    /// <exception cref="IOException">It could not be renamed.</exception>
    public static void Rename(string from, string to)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (renameat2(AT_FDCWD, from, AT_FDCWD, to, RENAME_NOREPLACE) == 0) return;
                int error = Marshal.GetLastPInvokeError();
                if (error is not (EINVAL or ENOSYS or EOPNOTSUPP)) throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
            }
        }
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to);
    }

    private static DataFileRead Open(string path, bool write, out SafeFileHandle? handle, out string reason)
    {
        handle = null;
        reason = "";
        if (!OperatingSystem.IsLinux() || !Flags.Known) return OpenChecked(path, write, out handle, out reason);
        int flags = (write ? O_WRONLY | O_APPEND | O_CREAT : O_RDONLY) | Flags.NoFollow | O_NONBLOCK | O_CLOEXEC;
        int fd = open(path, flags, 0b110_100_100);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return Refused(path, error, out reason);
        }
        handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!IsRegular(fd, write))
        {
            handle.Dispose();
            handle = null;
            reason = "it is not a plain file";
            return DataFileRead.NotAFile;
        }
        return DataFileRead.Read;
    }

    private static DataFileRead Refused(string path, int error, out string reason)
    {
        reason = Marshal.GetPInvokeErrorMessage(error);
        switch (error)
        {
            case ENOENT:
                return DataFileRead.Missing;
            case ELOOP or ENXIO or EISDIR:
                reason = "it is a link, a folder or a device, not a plain file";
                return DataFileRead.NotAFile;
            case ENOTDIR:
                // A part of the path is no folder: for a reader nothing is there, for a writer it cannot be written.
                return DataFileRead.Missing;
            default:
                return DataFileRead.Unreadable;
        }
    }

    // Elsewhere: look first, then open. A link swapped in between these two steps is the remaining risk.
    private static DataFileRead OpenChecked(string path, bool write, out SafeFileHandle? handle, out string reason)
    {
        handle = null;
        reason = "";
        var info = new FileInfo(path);
        if (info.LinkTarget != null || Directory.Exists(path))
        {
            reason = "it is a link or a folder, not a plain file";
            return DataFileRead.NotAFile;
        }
        if (!info.Exists && !write) return DataFileRead.Missing;
        try
        {
            handle = File.OpenHandle(path, write ? FileMode.Append : FileMode.Open, write ? FileAccess.Write : FileAccess.Read,
                FileShare.ReadWrite);
            return DataFileRead.Read;
        }
        catch (FileNotFoundException)
        {
            return DataFileRead.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return DataFileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return DataFileRead.Unreadable;
        }
    }

    // A file appended to must also have no second name: a hard link would carry the lines elsewhere.
    private static unsafe bool IsRegular(int fd, bool write)
    {
        try
        {
            byte* buffer = stackalloc byte[256];
            if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_NLINK, buffer) != 0) return true; // cannot tell: reading will
            uint links = *(uint*)(buffer + 16);
            ushort mode = *(ushort*)(buffer + 28);
            return (mode & S_IFMT) == S_IFREG && (!write || links <= 1);
        }
        catch (EntryPointNotFoundException)
        {
            return true; // a C library older than statx: a folder or pipe then fails at the first read
        }
    }

    /// <summary>The open flags whose values differ between processor families.</summary>
    private static class Flags
    {
        private static readonly bool arm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

        public static readonly bool Known =
            RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.X86 or Architecture.Arm64 or Architecture.Arm;

        public static readonly int NoFollow = arm ? 0x8000 : 0x20000;

        public static readonly int Directory = arm ? 0x4000 : 0x10000;
    }

    private const int AT_FDCWD = -100;
    private const uint RENAME_NOREPLACE = 1;
    private const uint RENAME_EXCHANGE = 2;
    private const int EINVAL = 22;
    private const int ENOSYS = 38;
    private const int EOPNOTSUPP = 95;
    private const int O_RDONLY = 0;
    private const int O_WRONLY = 1;
    private const int O_CREAT = 0x40;
    private const int O_APPEND = 0x400;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 1;
    private const uint STATX_NLINK = 4;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int ENOENT = 2;
    private const int ENXIO = 6;
    private const int ENOTDIR = 20;
    private const int EISDIR = 21;
    private const int ELOOP = 40;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat2(int olddirfd, string oldpath, int newdirfd, string newpath, uint flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
