using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>A small file of the data folder written whole: atomically replaced, read back bounded, moved
/// aside when its bytes are no record. The avatar slots are kept this way.</summary>
internal static class SlotFile
{
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The file's bytes; null with a reason when it is larger than <paramref name="maxBytes"/>
    /// (<paramref name="tooLarge"/>: no slot of ours) or cannot be opened (it may be whole).</summary>
    public static byte[]? Read(string path, long maxBytes, out string reason, out bool tooLarge)
    {
        reason = "";
        tooLarge = false;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                reason = $"it is {stream.Length} bytes, more than a slot holds";
                tooLarge = true;
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>False (with a log line) when the file could not be written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be written: {e.Message}");
            return false;
        }
    }

    public static bool MoveAside(string path) => Platform.DamagedFile.MoveAside(path);

    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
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
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{folder} could not be deleted: {e.Message}");
        }
    }
}
