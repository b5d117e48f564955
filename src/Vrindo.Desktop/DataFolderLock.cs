namespace Vrindo.Desktop;

/// <summary>One game at a time on a data folder: both would save the whole record at every tap, and the
/// last to write would silently undo the other's progress. The lock is the operating system's, so it goes
/// with the process, however it ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vrindo.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>False, with the reason, when another game holds the folder. A folder where no lock can be
    /// made at all is left to the game (which says on screen that nothing can be kept): no lock then.</summary>
    public static bool TryTake(string dataFolder, out DataFolderLock? taken, out string busy)
    {
        taken = null;
        busy = "";
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // Our own file: a link or a folder in its place is removed, never followed.
            var info = new FileInfo(path);
            if (info.LinkTarget != null) info.Delete();
            else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException) when (File.Exists(path) && !CanOpenShared(path))
        {
            busy = $"another Vrindo is already playing with the data folder {dataFolder}; close it first";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // Held by another process: even a reader that shares everything is refused.
    private static bool CanOpenShared(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => stream.Dispose();
}
