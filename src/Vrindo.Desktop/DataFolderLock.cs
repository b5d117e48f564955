using Vrindo.Engine.Platform;

namespace Vrindo.Desktop;

/// <summary>One game at a time on a data folder: both would save the whole record at every tap, and the
/// last to write would silently undo the other's progress. The lock is the operating system's, so it goes
/// with the process, however it ends; it needs no write access to the file, so a read-only lock file
/// still holds. When the data folder is deleted while playing, the lock is taken again as soon as the
/// folder is back.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vrindo.lock";

    /// <summary>How often the lock looks whether its file is still there.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly Timer timer;
    private FileStream? stream;
    private bool disposed;
    private bool warned;

    private DataFolderLock(string path, FileStream stream)
    {
        this.path = path;
        this.stream = stream;
        timer = new Timer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    /// <summary>False, with the reason, when another game holds the folder or the lock cannot be taken. A
    /// folder that takes no file at all is left to the game (which says on screen that nothing can be kept
    /// there, so nothing can be saved over either): no lock then.</summary>
    public static bool TryTake(string dataFolder, out DataFolderLock? taken, out string busy)
    {
        taken = null;
        busy = "";
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        switch (Open(path, out var opened, out var reason))
        {
            case Outcome.Taken:
                taken = new DataFolderLock(path, opened!);
                return true;
            case Outcome.Held:
                busy = $"another Vrindo is already playing with the data folder {dataFolder}; close it first";
                return false;
            case Outcome.Refused:
                busy = $"the lock {path} cannot be taken ({reason}), so another Vrindo could save over this one; remove it or make it readable";
                return false;
            default:
                return true;
        }
    }

    private enum Outcome
    {
        Taken,
        Held,
        Refused,
        NoFile,
    }

    private static Outcome Open(string path, out FileStream? opened, out string reason)
    {
        opened = null;
        reason = "";
        // Our own file: a link, a folder or anything else in its place is moved aside, never followed or emptied.
        if (DataFile.AnythingAt(path) && !DataFile.IsPlainFile(path))
        {
            Log.Warn($"{path} is no lock file of the game's");
            if (!DamagedFile.MoveAside(path))
            {
                reason = "something that is no file is in its place";
                return Outcome.Refused;
            }
        }
        try
        {
            opened = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return Outcome.Taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            if (!DataFile.IsPlainFile(path)) return Outcome.NoFile;
            return e is UnauthorizedAccessException || !IsHeld(path) ? Outcome.Refused : Outcome.Held;
        }
    }

    // Held by another process: even a reader that shares everything but the lock is refused.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Takes the lock again when its file went (the data folder deleted while playing) and the
    /// folder is back.</summary>
    internal void Check()
    {
        lock (timer)
        {
            if (disposed || DataFile.IsPlainFile(path)) return;
            if (!Directory.Exists(Path.GetDirectoryName(path))) return;
            switch (Open(path, out var opened, out var reason))
            {
                case Outcome.Taken:
                    stream?.Dispose();
                    stream = opened;
                    Log.Notice($"the data folder is back; {path} is held again");
                    warned = false;
                    break;
                case Outcome.Held or Outcome.Refused when !warned:
                    Log.Warn($"the lock {path} could not be taken again ({reason}); another Vrindo may save over this one");
                    warned = true;
                    break;
            }
        }
    }

    public void Dispose()
    {
        lock (timer)
        {
            disposed = true;
            timer.Dispose();
            stream?.Dispose();
        }
    }
}
