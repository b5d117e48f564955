using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>A small file of the data folder written whole: atomically replaced, read back bounded, moved
/// aside when its bytes are no record. The avatar slots are kept this way, in a folder of their own that
/// is checked as the files are: a link or a file in its place is moved aside, never followed.</summary>
internal static class SlotFile
{
    /// <summary>Whether anything is at the name: a folder or a link there is found too, and then moved aside.</summary>
    public static bool Exists(string path) => FolderOf(path, create: false) && DataFile.AnythingAt(path);

    private static bool FolderOf(string path, bool create) => DataFile.CheckFolder(Path.GetDirectoryName(path)!, create);

    /// <summary>The file's bytes, read without following a link, at most <paramref name="maxBytes"/>.</summary>
    public static DataFileRead Read(string path, long maxBytes, out byte[] bytes, out string reason)
    {
        if (FolderOf(path, create: false)) return DataFile.TryReadAll(path, maxBytes, out bytes, out reason);
        bytes = [];
        reason = "its folder is missing";
        return DataFileRead.Missing;
    }

    /// <summary>False (with a log line) when the file could not be written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            FolderOf(path, create: true);
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be written: {e.Message}");
            return false;
        }
    }

    public static bool MoveAside(string path) => DamagedFile.MoveAside(path);

    public static void Delete(string path)
    {
        try
        {
            File.Delete(path); // a link is removed, never followed
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be deleted: {e.Message}");
        }
    }

    public static void DeleteFolder(string folder)
    {
        try
        {
            if (DataFile.CheckFolder(folder, create: false)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{folder} could not be deleted: {e.Message}");
        }
    }
}
