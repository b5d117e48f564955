namespace Vrindo.Engine.Platform;

/// <summary>
/// Replaces a file's content so that a kill at any instant leaves either the old or the new content:
/// the bytes go to a fresh temporary file beside it, which then takes its name in one step. Keeping the
/// bytes through a power cut is the <see cref="DiskFlusher"/>'s work, off the caller's thread.
/// </summary>
public static class AtomicFile
{
    // On Linux the two names are swapped in one step (renameat2 with RENAME_EXCHANGE), so the previous
    // content is under the temporary name afterwards: kept as a backup where asked, else removed.
    private static bool exchangeWorks = OperatingSystem.IsLinux();

    /// <summary>The temporary name beside a file: after a write that keeps the previous content (Linux) it holds it.</summary>
    public static string TempOf(string path)
    {
        // The same file is written again and again (every tap saves): its temporary name is kept.
        var last = lastTemp;
        if (last != null && ReferenceEquals(last.Path, path)) return last.Temp;
        var temp = path + ".tmp";
        lastTemp = new TempName(path, temp);
        return temp;
    }

    private sealed record TempName(string Path, string Temp);

    // Swapped whole, so threads writing other files at once each see a consistent pair.
    private static TempName? lastTemp;

    /// <param name="urgent">The content matters enough to reach the disk now rather than with the next paced sync.</param>
    /// <param name="keepPrevious">The previous content stays under the temporary name (Linux) as a backup;
    /// otherwise no temporary file is left behind.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool urgent = false, bool keepPrevious = false)
    {
        string temp = TempOf(path);
        try
        {
            DataFile.WriteFresh(temp, content);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            DataFile.WriteFresh(temp, content);
        }
        Swap(temp, path);
        if (!keepPrevious) DropPrevious(temp);
        DiskFlusher.Request(path, urgent);
    }

    private static void DropPrevious(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new content is in place; the stale copy goes with the next write.
        }
    }

    private static void Swap(string temp, string path)
    {
        if (exchangeWorks)
        {
            switch (DataFile.Exchange(temp, path))
            {
                case DataFile.ExchangeResult.Done:
                    return;
                case DataFile.ExchangeResult.Unsupported:
                    exchangeWorks = false;
                    break;
            }
        }
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException) when (Directory.Exists(path))
        {
            // A folder where the file belongs: kept aside like a damaged file, then the file takes the name.
            Log.Warn($"{path} is a folder, not the game's file");
            if (!DamagedFile.MoveAside(path)) throw;
            File.Move(temp, path, overwrite: true);
        }
    }
}
