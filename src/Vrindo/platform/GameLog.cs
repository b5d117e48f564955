using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>
/// "vrindo.log" in the data folder, a log a player can send: every warning and notice of the run and the
/// start's timings, each line with its time. Each run starts a fresh log and keeps the one before as
/// "vrindo.log.1"; a log that reaches <see cref="MaxBytes"/> becomes the previous one too, so the two never
/// take more than twice that.
/// </summary>
public sealed class GameLog
{
    public const string FileName = "vrindo.log";
    public const long MaxBytes = 512 * 1024;

    private readonly string path;
    private readonly IWallClock clock;
    private readonly object gate = new();
    private long length;
    private bool failed;

    private GameLog(string path, IWallClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static string PreviousIn(string dataFolder) => PathIn(dataFolder) + ".1";

    /// <summary>Starts the run's log in the context's data folder; its lines go there from now on.</summary>
    public static GameLog Install(SceneContext context)
    {
        var log = new GameLog(PathIn(context.DataDirectory), context.Clock);
        log.Rotate();
        context.LogFile = log.Write;
        return log;
    }

    /// <summary>Adds a line with its time; a log that cannot be written is given up for the run, said once.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (failed) return;
            try
            {
                if (length >= MaxBytes) Rotate();
                length = DataFile.AppendText(path, clock.Now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Console.Error.WriteLine($"warning: the log {path} cannot be written ({e.Message})");
            }
        }
    }

    private void Rotate()
    {
        length = 0;
        if (!DataFile.AnythingAt(path)) return;
        var previous = path + ".1";
        try
        {
            // Whatever is at either name (a link, a folder) is replaced or set aside, never followed.
            if (DataFile.IsPlainFile(previous) || new FileInfo(previous).LinkTarget != null) File.Delete(previous);
            else if (DataFile.AnythingAt(previous)) DamagedFile.MoveAside(previous);
            if (DataFile.IsPlainFile(path)) File.Move(path, previous);
            else DamagedFile.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the log {path} could not be kept as {previous} ({e.Message})");
        }
    }
}
