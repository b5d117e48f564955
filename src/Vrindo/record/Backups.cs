using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>
/// A copy of the record and the avatar slot a day, in <c>backups/&lt;yyyy-MM-dd&gt;/</c> of the data folder;
/// the last <see cref="Kept"/> days are kept. The first save of each day hands its bytes (the record just
/// written, whole) on; the game writes them and the slot file there in a later frame with no finger down,
/// through the same checked, no-follow file access as the record, so no tap waits for it and no save is
/// being written meanwhile. A damaged record with
/// no whole previous half is taken from the newest good backup before the defaults.
/// </summary>
public static class Backups
{
    public const string FolderName = "backups";

    /// <summary>Days of backups kept.</summary>
    public const int Kept = 7;

    /// <summary>The avatar slot files, beside the record in each backup.</summary>
    public const string SlotFolder = "GameData";

    private sealed class State
    {
        public DateTime day = DateTime.MinValue;
        public (DateTime day, byte[] record, int avatarSlot)? pending;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static string Folder => Path.Combine(Device.DataDirectory, FolderName);

    /// <summary>A day's folder name.</summary>
    public static string DayName(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The save just written: on the first of the day its bytes wait for <see cref="WritePending"/>.</summary>
    internal static void Saved(ReadOnlySpan<byte> record, int avatarSlot)
    {
        var s = state;
        var today = Device.Clock.Now.Date;
        if (today == s.day) return;
        s.day = today;
        s.pending = (today, record.ToArray(), avatarSlot);
    }

    /// <summary>Whether a day's first save waits for its backup.</summary>
    public static bool HasPending => state.pending != null;

    /// <summary>Writes the backup the day's first save left, if any. The game calls it in a frame of its own,
    /// between saves and away from any tap.</summary>
    public static void WritePending()
    {
        var s = state;
        if (s.pending is not { } p) return;
        s.pending = null;
        Keep(p.day, p.record, p.avatarSlot, replace: false);
    }

    /// <summary>Forgets which day was backed up, as a new process would (tests).</summary>
    internal static void ForgetRun()
    {
        state.day = DateTime.MinValue;
        state.pending = null;
    }

    /// <summary>Writes the record's bytes and the slot file into the day's backup, then keeps the newest days.
    /// Without <paramref name="replace"/> a day that has its backup already keeps it. False (with a log line)
    /// when it could not be written.</summary>
    internal static bool Keep(DateTime day, byte[] record, int avatarSlot, bool replace)
    {
        var folder = Path.Combine(Folder, DayName(day));
        try
        {
            DataFile.CheckFolder(Folder, create: true);
            var recordPath = Path.Combine(folder, SaveSystem.fileName + SaveSystem.fileExtension);
            if (!replace && DataFile.CheckFolder(folder, create: false) && DataFile.IsPlainFile(recordPath)) return true;
            DataFile.CheckFolder(folder, create: true);
            AtomicFile.Write(recordPath, record);
            var slotName = SlotName(avatarSlot);
            var slot = Path.Combine(Device.DataDirectory, SlotFolder, slotName);
            var kept = Path.Combine(folder, slotName);
            if (DataFile.CheckFolder(Path.GetDirectoryName(slot)!, create: false) &&
                DataFile.TryReadAll(slot, SlotMaxBytes, out var slotBytes, out _) == DataFileRead.Read)
                AtomicFile.Write(kept, slotBytes);
            else if (DataFile.IsPlainFile(kept))
                File.Delete(kept); // the slot is gone since: the backup says so too
            Log.Info($"backup of {DayName(day)} written to {folder}");
            Prune();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the backup {folder} could not be written ({e.Message})");
            return false;
        }
    }

    /// <summary>The day folders, newest first.</summary>
    public static IReadOnlyList<string> Days()
    {
        if (!DataFile.CheckFolder(Folder, create: false)) return [];
        var days = new List<string>();
        foreach (var dir in Directory.EnumerateDirectories(Folder))
        {
            var name = Path.GetFileName(dir);
            if (DateTime.TryParseExact(name, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) days.Add(name);
        }
        days.Sort(StringComparer.Ordinal);
        days.Reverse();
        return days;
    }

    /// <summary>The newest backup that holds a good record (the same checks as the live one), or null.</summary>
    internal static GameData? NewestGood(out string? day)
    {
        foreach (var name in Days())
        {
            var path = Path.Combine(Folder, name, SaveSystem.fileName + SaveSystem.fileExtension);
            if (SaveSystem.TryReadChecked(path, out var record, out var reason))
            {
                day = name;
                return record;
            }
            Log.Warn($"backup {path} holds no good record ({reason})");
        }
        day = null;
        return null;
    }

    public static string SlotName(int slot) => "avatar_" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>An avatar slot is far smaller than this.</summary>
    internal const long SlotMaxBytes = 256 * 1024;

    // Days beyond the kept ones go, oldest first.
    private static void Prune()
    {
        var days = Days();
        for (var i = Kept; i < days.Count; i++)
        {
            var folder = Path.Combine(Folder, days[i]);
            // A link planted among them is moved aside, never followed into.
            if (DataFile.CheckFolder(folder, create: false)) Directory.Delete(folder, recursive: true);
        }
    }
}
