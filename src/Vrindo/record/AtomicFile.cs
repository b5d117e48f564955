namespace Vrindo.Record;

/// <summary>
/// Replaces a file's content so that a crash at any instant leaves either the old or the new content:
/// the bytes go to a temporary file beside it, reach the disk, and then take its name in one rename.
/// </summary>
internal static class AtomicFile
{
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
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // No stream buffer: the bytes are already in one span, and Flush(true) syncs them to the disk.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
