using System.Buffers;
using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>Writes the game record to its one file in the data directory and reads it back.</summary>
public static class SaveSystem
{
    public const string fileName = "vrindo_production_1";
    public const string fileExtension = ".fun";

    /// <summary>A record is a few kilobytes; anything this large is not one and is not read.</summary>
    public const long MaxFileBytes = 1 << 20;

    // One per scene context, so each test and each run has its own.
    private sealed class State
    {
        // Every tap saves: the serialized bytes reuse one buffer (main thread only).
        public readonly ArrayBufferWriter<byte> buffer = new(8 * 1024);
        public bool lastWriteFailed;

        // Set when a save file exists but could neither be read nor kept aside: this run then never replaces it.
        public string? protectedPath;

        // What the player owns, as last written: a save that changes it goes to the disk at once.
        public Holdings lastHoldings;

        public SaveProblem problem;

        // The file's name, built once per data folder: every tap saves.
        public string? pathFolder;
        public string path = "";
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    private static ArrayBufferWriter<byte> buffer => state.buffer;

    private static bool lastWriteFailed
    {
        get => state.lastWriteFailed;
        set => state.lastWriteFailed = value;
    }

    private static string? protectedPath
    {
        get => state.protectedPath;
        set => state.protectedPath = value;
    }

    private static Holdings lastHoldings
    {
        get => state.lastHoldings;
        set => state.lastHoldings = value;
    }

    public static string FilePath
    {
        get
        {
            var s = state;
            var folder = Device.DataDirectory;
            if (!ReferenceEquals(folder, s.pathFolder))
            {
                s.path = folder + "/" + fileName + fileExtension;
                s.pathFolder = folder;
            }
            return s.path;
        }
    }

    /// <summary>The other half of the swap: the record before the last save.</summary>
    public static string BackupPath => AtomicFile.TempOf(FilePath);

    /// <summary>Why progress is not being kept, or None once a save succeeds.</summary>
    public static SaveProblem Problem
    {
        get => state.problem;
        private set => state.problem = value;
    }

    /// <summary>
    /// Writes the live record; false (with a log line) when the file could not be written. A save that
    /// changes what the player owns (a level, a purchase, a payout) is synced to the disk at once; the
    /// others within a fraction of a second, in the background.
    /// </summary>
    public static bool SaveGameData()
    {
        var record = GameData.current;
        var holdings = Holdings.Of(record);
        bool urgent = holdings != lastHoldings;
        bool saved = Write(record, urgent);
        if (saved)
        {
            lastHoldings = holdings;
            Backups.Saved(buffer.WrittenSpan, record.currentAvatarSlot);
        }
        return saved;
    }

    /// <summary>
    /// Fills the live record from the file and returns what was read. When the file is missing or is no
    /// readable record (then it is moved aside), the record before the last save is taken from the other
    /// half of the swap if it is whole. Null when neither holds a record: the live record keeps what it holds.
    /// </summary>
    public static GameData? LoadGameData()
    {
        string path = FilePath;
        switch (TryLoad(path, out var read, out string reason))
        {
            case Loaded.Record:
                GameData.current.CopyFrom(read!);
                return read;
            case Loaded.Unreadable:
                Log.Warn($"save file {path} cannot be read ({reason})");
                Protect(path);
                return null;
            case Loaded.Damaged:
                Log.Warn($"save file {path} cannot be read ({reason})");
                if (!DamagedFile.MoveAside(path))
                {
                    Protect(path);
                    return null;
                }
                return LoadBackup(path) ?? FromDailyBackup(path);
        }
        return LoadBackup(path);
    }

    // The record and the other half of its swap are both lost: the newest good daily backup is the next best.
    private static GameData? FromDailyBackup(string path)
    {
        var read = Backups.NewestGood(out var day);
        if (read == null) return null;
        Log.Warn($"save file {path} is damaged; restored the record from the backup of {day}");
        GameData.current.CopyFrom(read);
        // The restored record takes the live name at once, so a kill now does not lose it again.
        Write(GameData.current, urgent: true);
        return read;
    }

    /// <summary>Reads a record file with every check of a loaded one (what has one sound value is repaired, with a line).</summary>
    internal static bool TryReadChecked(string path, out GameData? record, out string reason)
    {
        var loaded = TryLoad(path, out record, out reason);
        if (loaded == Loaded.Missing) reason = "there is no such file";
        return loaded == Loaded.Record;
    }

    /// <summary>Writes a fresh record that keeps the player's sound and tap-speed display choices; the live record is untouched.</summary>
    public static void ResetGameData()
    {
        var fresh = new GameData
        {
            isSound = GameData.current.isSound,
            isHitSpeedShowing = GameData.current.isHitSpeedShowing,
        };
        Write(fresh, urgent: true);
    }

    /// <summary>Forgets what this run learnt about the files, as a new process would (tests).</summary>
    internal static void ForgetRun()
    {
        protectedPath = null;
        lastWriteFailed = false;
        lastHoldings = default;
        Problem = SaveProblem.None;
        Backups.ForgetRun();
    }

    /// <summary>The bytes the next save would write (for measuring and for tests).</summary>
    internal static ReadOnlySpan<byte> Serialize(GameData record)
    {
        buffer.ResetWrittenCount();
        RecordFormat.Write(buffer, record);
        return buffer.WrittenSpan;
    }

    /// <summary>A detached copy of a record through its file form.</summary>
    internal static GameData Copy(GameData record)
    {
        var bytes = Serialize(record).ToArray();
        return RecordFormat.TryRead(bytes, out var copy, out var reason) ? copy! : throw new InvalidOperationException(reason);
    }

    private enum Loaded
    {
        Record,
        Missing,
        Damaged,
        Unreadable,
    }

    private static Loaded TryLoad(string path, out GameData? record, out string reason, bool repairsAreFaults = false)
    {
        record = null;
        switch (DataFile.TryReadAll(path, MaxFileBytes, out var bytes, out reason))
        {
            case DataFileRead.Missing:
                return Loaded.Missing;
            case DataFileRead.NotAFile:
                return Loaded.Damaged;
            case DataFileRead.Unreadable:
                return Loaded.Unreadable;
        }
        return Checked(path, bytes, out record, out reason, repairsAreFaults);
    }

    /// <summary>A record's bytes through every check of a loaded record; here a repair it would need is a fault too.</summary>
    internal static bool TryReadStrict(ReadOnlyMemory<byte> bytes, out GameData? record, out string reason) =>
        Checked("", bytes, out record, out reason, repairsAreFaults: true) == Loaded.Record;

    private static Loaded Checked(string path, ReadOnlyMemory<byte> bytes, out GameData? record, out string reason, bool repairsAreFaults)
    {
        record = null;
        if (!RecordFormat.TryRead(bytes, out var read, out reason)) return Loaded.Damaged;
        var repairs = new List<RecordCheck.Repair>();
        if (RecordCheck.Check(read!, repairs) is string problem)
        {
            reason = problem;
            return Loaded.Damaged;
        }
        if (repairsAreFaults && repairs.Count > 0)
        {
            reason = $"it would need a repair: {repairs[0]}";
            return Loaded.Damaged;
        }
        foreach (var repair in repairs) Log.Warn($"save file {path}: repaired {repair}");
        record = read;
        return Loaded.Record;
    }

    // The live record is missing or was moved aside: the record before the last save may still be whole.
    private static GameData? LoadBackup(string path)
    {
        string backup = BackupPath;
        switch (TryLoad(backup, out var read, out string reason))
        {
            case Loaded.Record:
                Log.Info($"save file {path} is missing or damaged; loaded the record before the last save from {backup}");
                // The backup takes the live name, so no later write can clear it before a save succeeds.
                try
                {
                    DataFile.Rename(backup, path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"{backup} could not take the save file's name ({e.Message})");
                }
                GameData.current.CopyFrom(read!);
                return read;
            case Loaded.Damaged or Loaded.Unreadable:
                // Half of a swap a kill interrupted, most likely; kept for a look all the same.
                Log.Warn($"{backup} holds no readable record either ({reason})");
                DamagedFile.MoveAside(backup);
                break;
        }
        return null;
    }

    private static void Protect(string path)
    {
        protectedPath = path;
        Problem = SaveProblem.FileLocked;
        Log.Warn($"the game will not save over {path} this time; your progress there is kept");
    }

    private static bool Write(GameData record, bool urgent)
    {
        string path = FilePath;
        if (path == protectedPath) return false;
        try
        {
            AtomicFile.Write(path, Serialize(record), urgent, keepPrevious: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = ProblemOf(e);
            // Saves come with every tap: say it once per run of failures, not once per tap.
            if (!lastWriteFailed) Log.Warn($"save file {path} could not be written ({e.Message}); will retry on the next save");
            lastWriteFailed = true;
            return false;
        }
        if (lastWriteFailed) Log.Info($"save file {path} written again");
        lastWriteFailed = false;
        Problem = SaveProblem.None;
        return true;
    }

    private static SaveProblem ProblemOf(Exception e)
    {
        if (!Directory.Exists(Device.DataDirectory)) return SaveProblem.NoFolder;
        return e switch
        {
            UnauthorizedAccessException => SaveProblem.ReadOnly,
            IOException { HResult: EROFS } => SaveProblem.ReadOnly,
            IOException { HResult: ENOSPC or EDQUOT or ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL } => SaveProblem.DiskFull,
            _ => SaveProblem.Other,
        };
    }

    // The error numbers .NET reports as an IOException's HResult on Linux, and the Windows ones.
    private const int ENOSPC = 28;
    private const int EROFS = 30;
    private const int EDQUOT = 122;
    private const int ERROR_DISK_FULL = unchecked((int)0x80070070);
    private const int ERROR_HANDLE_DISK_FULL = unchecked((int)0x80070027);

    /// <summary>The fields that, when one changes, make a save worth syncing at once.</summary>
    private readonly record struct Holdings(int Level, long SuperEggs, int Bombs, int Tools, int Themes, int Gifts, int GiftBombs, int Powder)
    {
        public static Holdings Of(GameData r)
        {
            int giftBombs = 0;
            foreach (var n in r.giftBombs) giftBombs += n;
            return new(r.level, r.mySuperEggs, r.bombs, r.equipmentsAvailable.Count, r.themesAvailable.Count, r.dailyGifts.Count,
                giftBombs, r.foundPowder);
        }
    }
}
