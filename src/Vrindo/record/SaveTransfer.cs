using System.Buffers;
using System.Globalization;
using MessagePack;
using Vrindo.AvatarEditor;
using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>
/// A saved game in one file, to keep or to carry to another computer: the record and the avatar slot in a
/// MessagePack map closed by its checksum. An import is checked as fully as a loaded record (every field in
/// range, the level 1 to 12, the hits within the level's, known ids), and here even a value the record's
/// check would repair refuses the file; only then is anything replaced, and the replaced save is kept as
/// today's backup first.
/// </summary>
public static class SaveTransfer
{
    public const string Extension = ".vrindo";
    public const string NamePrefix = "vrindo-save-";
    public const string Format = "vrindo save";
    public const int Version = 1;

    /// <summary>A save file is the record and a slot at most.</summary>
    public const long MaxFileBytes = SaveSystem.MaxFileBytes + Backups.SlotMaxBytes + 1024;

    /// <summary>What an export file holds, checked.</summary>
    public sealed record Save(GameData Record, byte[] RecordBytes, int AvatarSlot, byte[]? Avatar);

    /// <summary>The file's bytes for a record (as the save file holds it) and the slot's bytes, if any.</summary>
    internal static byte[] Pack(ReadOnlySpan<byte> record, int avatarSlot, byte[]? avatar)
    {
        var buffer = new ArrayBufferWriter<byte>(record.Length + (avatar?.Length ?? 0) + 128);
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(5);
        writer.Write("format");
        writer.Write(Format);
        writer.Write("version");
        writer.Write(Version);
        writer.Write("record");
        writer.Write(record);
        writer.Write("avatarSlot");
        writer.Write(avatarSlot);
        writer.Write("avatar");
        if (avatar == null) writer.WriteNil();
        else writer.Write(avatar);
        writer.Flush();
        MapChecksum.Add(buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads and checks a save file's bytes; null with the reason when anything is wrong.</summary>
    public static Save? Unpack(ReadOnlyMemory<byte> bytes, out string reason)
    {
        if (!EndsWithChecksum(bytes.Span) || !MapChecksum.Holds(bytes.Span, out reason))
        {
            reason = bytes.Length == 0 ? "the file is empty" : "the file is cut short or was changed after it was written";
            return null;
        }
        string? format = null;
        int? version = null, slot = null;
        byte[]? record = null, avatar = null;
        var avatarSeen = false;
        try
        {
            var reader = new MessagePackReader(bytes);
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count; i++)
            {
                switch (reader.ReadString())
                {
                    case "format": format = reader.ReadString(); break;
                    case "version": version = reader.ReadInt32(); break;
                    case "record": record = reader.ReadBytes()?.ToArray(); break;
                    case "avatarSlot": slot = reader.ReadInt32(); break;
                    case "avatar":
                        avatarSeen = true;
                        avatar = reader.TryReadNil() ? null : reader.ReadBytes()?.ToArray();
                        break;
                    case MapChecksum.Key: reader.Skip(); break;
                    default:
                        reason = "it holds something a saved game does not";
                        return null;
                }
            }
            if (!reader.End)
            {
                reason = "bytes follow the saved game";
                return null;
            }
        }
        catch (Exception e) // untrusted bytes: whatever the reader throws means "not a saved game"
        {
            reason = "it is not a saved game of Vrindo (" + (e.InnerException?.Message ?? e.Message) + ")";
            return null;
        }
        if (format != Format || record == null || slot == null || !avatarSeen)
        {
            reason = "it is not a saved game of Vrindo";
            return null;
        }
        if (version != Version)
        {
            reason = $"it was written by another version of the game (format {version})";
            return null;
        }
        if (slot is < 0 or >= BinarySerializer.SlotCount)
        {
            reason = $"its avatar slot {slot} is out of range";
            return null;
        }
        if (!SaveSystem.TryReadStrict(record, out var read, out var why))
        {
            reason = "its record is not sound: " + why;
            return null;
        }
        if (avatar != null && !AvatarSlotFormat.TryRead(avatar, out _, out why))
        {
            reason = "its avatar is not sound: " + why;
            return null;
        }
        reason = "";
        return new Save(read!, record, slot.Value, avatar);
    }

    // The map must end with its checksum (its key, a uint32 marker, four bytes): a file cut anywhere loses it.
    private static readonly byte[] ChecksumKey = [0xa8, .. "checksum"u8];

    private static bool EndsWithChecksum(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 14 && bytes[^14..^5].SequenceEqual(ChecksumKey) && bytes[^5] == 0xce;

    /// <summary>The data folder's saved game as one file's bytes; null with a reason when it holds none.</summary>
    internal static byte[]? PackDataFolder(out string reason)
    {
        var path = SaveSystem.FilePath;
        if (!SaveSystem.TryReadChecked(path, out var record, out reason))
        {
            reason = $"there is no sound saved game in {Device.DataDirectory} ({reason})";
            return null;
        }
        DataFile.TryReadAll(path, SaveSystem.MaxFileBytes, out var bytes, out _);
        return Pack(bytes, record!.currentAvatarSlot, SlotBytes(record.currentAvatarSlot));
    }

    /// <summary>The live game as one file's bytes (the game running).</summary>
    internal static byte[] PackLive()
    {
        var record = GameData.current;
        return Pack(SaveSystem.Serialize(record), record.currentAvatarSlot, SlotBytes(record.currentAvatarSlot));
    }

    private static string SlotPath(int slot) => Path.Combine(Device.DataDirectory, BinarySerializer.folderName, BinarySerializer.SlotFileName(slot));

    private static byte[]? SlotBytes(int slot)
    {
        var read = SlotFile.Read(SlotPath(slot), AvatarSlotFormat.MaxFileBytes, out var bytes, out _);
        return read == DataFileRead.Read && AvatarSlotFormat.TryRead(bytes, out _, out _) ? bytes : null;
    }

    /// <summary>Writes a save file; false with the reason when it could not be written.</summary>
    internal static bool WriteFile(string file, byte[] bytes, out string reason)
    {
        try
        {
            AtomicFile.Write(file, bytes, urgent: true);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Reads and checks a save file chosen by the player (a link they name is theirs to follow).</summary>
    public static Save? ReadFile(string file, out string reason)
    {
        byte[] bytes;
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read);
            var length = RandomAccess.GetLength(handle);
            if (length > MaxFileBytes)
            {
                reason = $"it is {length} bytes, far more than a saved game";
                return null;
            }
            bytes = new byte[length];
            var total = 0;
            while (total < bytes.Length)
            {
                var n = RandomAccess.Read(handle, bytes.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total < bytes.Length) bytes = bytes[..total];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return null;
        }
        return Unpack(bytes, out reason);
    }

    /// <summary>
    /// Replaces the data folder's saved game with a checked one: the save being replaced goes to today's
    /// backup first (the import stops if it cannot), then the record and the slot are written. False with the
    /// reason when nothing was replaced.
    /// </summary>
    internal static bool Replace(Save save, out string backupDay, out string reason)
    {
        backupDay = Backups.DayName(Device.Clock.Now);
        var live = SaveSystem.FilePath;
        var had = DataFile.TryReadAll(live, SaveSystem.MaxFileBytes, out var current, out reason);
        if (had is DataFileRead.Unreadable or DataFileRead.NotAFile)
        {
            reason = $"the saved game there cannot be read to keep it ({reason})";
            return false;
        }
        if (had == DataFileRead.Read && !Backups.Keep(Device.Clock.Now.Date, current, CurrentSlot(current), replace: true))
        {
            reason = "the saved game there could not be kept as a backup first";
            return false;
        }
        try
        {
            DataFile.CheckFolder(Device.DataDirectory, create: true);
            AtomicFile.Write(live, save.RecordBytes, urgent: true, keepPrevious: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"the record could not be written ({e.Message})";
            return false;
        }
        var slot = SlotPath(save.AvatarSlot);
        if (save.Avatar != null) SlotFile.Write(slot, save.Avatar);
        else if (SlotFile.Exists(slot)) SlotFile.Delete(slot);
        DiskFlusher.FlushNow();
        reason = "";
        return true;
    }

    private static int CurrentSlot(byte[] record) => SaveSystem.TryReadStrict(record, out var r, out _) ? r!.currentAvatarSlot : 0;

    /// <summary>The settings' "Export save": the live game into a new file in the folder. False with the reason.</summary>
    public static bool ExportLive(string folder, out string file, out string reason)
    {
        file = Path.Combine(folder, ExportName(Device.Clock.Now));
        try
        {
            // The player's own folder: made when missing, as a file manager would.
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
        return WriteFile(file, PackLive(), out reason);
    }

    /// <summary>The settings' "Import save", confirmed: the file replaces the saved game (the replaced one kept as
    /// today's backup) and the live record becomes the imported one, so nothing the running game saves later
    /// brings the old one back. False with the reason when nothing was replaced.</summary>
    public static bool ImportLive(string file, out string reason)
    {
        var save = ReadFile(file, out reason);
        if (save == null || !Replace(save, out _, out reason)) return false;
        GameData.current.CopyFrom(save.Record);
        return true;
    }

    /// <summary>Where the game puts an export made now: the folder, and a name that sorts by time.</summary>
    public static string ExportName(DateTime now) => NamePrefix + now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + Extension;

    /// <summary>The newest export the game made in a folder, or null.</summary>
    public static string? NewestIn(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        string? newest = null;
        foreach (var file in Directory.EnumerateFiles(folder, NamePrefix + "*" + Extension))
            if (newest == null || string.CompareOrdinal(Path.GetFileName(file), Path.GetFileName(newest)) > 0) newest = file;
        return newest;
    }

    /// <summary>When an export of the game's was made, from its name.</summary>
    public static DateTime? MadeAt(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal)) return null;
        return DateTime.TryParseExact(name[NamePrefix.Length..], "yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at : null;
    }

    /// <summary>--export-save: the data folder's saved game into a file. Code 0, or 2 with the reason.</summary>
    public static (int code, string line) ExportCommand(string dataFolder, string file) => InFolder(dataFolder, () =>
    {
        var bytes = PackDataFolder(out var reason);
        if (bytes == null) return (2, "export failed: " + reason);
        if (!WriteFile(Path.GetFullPath(file), bytes, out reason)) return (2, $"export failed: {file} could not be written ({reason})");
        return (0, $"exported the saved game of {dataFolder} to {file}");
    });

    /// <summary>--import-save: a file's saved game into the data folder, after every check. Code 0, or 2 with the
    /// reason and the folder's saved game untouched.</summary>
    public static (int code, string line) ImportCommand(string dataFolder, string file) => InFolder(dataFolder, () =>
    {
        var save = ReadFile(file, out var reason);
        if (save == null) return (2, $"import refused: {file}: {reason}; the saved game in {dataFolder} is untouched");
        if (!Replace(save, out var day, out reason)) return (2, $"import refused: {reason}; the saved game in {dataFolder} is untouched");
        var r = save.Record;
        return (0, $"imported {file} into {dataFolder}: level {r.level}, {r.hits.ToString(CultureInfo.InvariantCulture)} hits to go; " +
                   $"the save it replaced is kept in {Backups.FolderName}/{day}");
    });

    // A run of its own on the folder: its own context (no settings written), the caller's restored after.
    private static (int, string) InFolder(string dataFolder, Func<(int, string)> run)
    {
        var previous = SceneContext.Configured;
        var folder = Path.GetFullPath(dataFolder);
        var warnings = new List<string>();
        var context = new SceneContext(folder, Path.Combine(folder, "cache"), previous?.Clock ?? new SystemWallClock(), seed: null,
            log: line => warnings.Add(line), settingsFile: false)
        { ShowsDebug = false };
        context.MakeCurrent();
        try
        {
            var (code, line) = run();
            foreach (var warning in warnings) previous?.Log(warning);
            return (code, line);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }
}
