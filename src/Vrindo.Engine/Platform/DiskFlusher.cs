namespace Vrindo.Engine.Platform;

/// <summary>
/// Makes written files survive a power cut without making the writer wait for the disk: a background
/// thread syncs each file and its folder at most a few times a second, at once for an urgent file, and
/// whatever is left when the process exits.
/// </summary>
public static class DiskFlusher
{
    /// <summary>The least time between two rounds of syncs.</summary>
    public static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(250);

    private static readonly object gate = new();
    private static readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private static Thread? worker;
    private static bool urgentPending;
    private static bool idle;
    private static readonly Dictionary<string, int> syncs = new(StringComparer.Ordinal);
    private static bool failureReported;

    /// <summary>How many times the file was synced so far (for tests and measurements).</summary>
    public static int SyncsOf(string path)
    {
        lock (syncs) return syncs.GetValueOrDefault(path);
    }

    /// <summary>Whether the file waits for its sync.</summary>
    public static bool IsPending(string path)
    {
        lock (gate) return pending.Contains(path);
    }

    /// <summary>Asks for the file to be synced; the caller goes on at once.</summary>
    public static void Request(string path, bool urgent = false)
    {
        lock (gate)
        {
            pending.Add(path);
            if (urgent) urgentPending = true;
            if (worker == null) Start();
            // While the worker waits out its pace it will find the file anyway: no wake-up for it.
            else if (idle || urgent) Monitor.Pulse(gate);
        }
    }

    /// <summary>Syncs every waiting file on the calling thread (at exit, and for tests).</summary>
    public static void FlushNow()
    {
        string[] batch;
        lock (gate)
        {
            batch = [.. pending];
            pending.Clear();
            urgentPending = false;
        }
        Sync(batch);
    }

    private static void Start()
    {
        worker = new Thread(Run) { IsBackground = true, Name = "disk flusher", Priority = ThreadPriority.BelowNormal };
        // The worker serves every scene: it must not keep the one that happened to start it.
        using (ExecutionContext.SuppressFlow()) worker.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushNow();
    }

    private static void Run()
    {
        while (true)
        {
            string[] batch;
            lock (gate)
            {
                while (pending.Count == 0)
                {
                    idle = true;
                    Monitor.Wait(gate);
                    idle = false;
                }
                batch = [.. pending];
                pending.Clear();
                urgentPending = false;
            }
            Sync(batch);
            lock (gate)
            {
                if (!urgentPending) Monitor.Wait(gate, Pace);
            }
        }
    }

    private static void Sync(string[] batch)
    {
        if (batch.Length == 0) return;
        var folders = new HashSet<string>(StringComparer.Ordinal);
        var ok = true;
        foreach (var path in batch)
        {
            ok &= DataFile.SyncFile(path) || !File.Exists(path);
            lock (syncs) syncs[path] = syncs.GetValueOrDefault(path) + 1;
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) folders.Add(folder);
        }
        foreach (var folder in folders) ok &= DataFile.SyncFolder(folder) || !Directory.Exists(folder);
        if (!ok && !failureReported)
        {
            failureReported = true;
            Log.Warn("the disk did not confirm that the game's files are kept");
        }
    }
}
