using System.Buffers;
using System.Globalization;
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

    public static string FilePath => Device.DataDirectory + "/" + fileName + fileExtension;

    /// <summary>Writes the live record; false (with a log line) when the file could not be written.</summary>
    public static bool SaveGameData() => Write(GameData.current);

    /// <summary>
    /// Fills the live record from the file and returns what was read. Null when there is no file, or when
    /// the file is no readable record: then it is moved aside and the live record keeps what it holds.
    /// </summary>
    public static GameData? LoadGameData()
    {
        string path = FilePath;
        if (!File.Exists(path)) return null;
        if (!TryReadFile(path, out var read, out string reason, out bool damaged))
        {
            Log.Warn($"save file {path} cannot be read ({reason})");
            // A file that could not even be opened may be whole; only a damaged one goes aside.
            if (!damaged || !Platform.DamagedFile.MoveAside(path))
            {
                protectedPath = path;
                Log.Warn($"the game will not save over {path} this time; your progress there is kept");
            }
            return null;
        }
        GameData.current.CopyFrom(read!);
        return read;
    }

    /// <summary>Writes a fresh record that keeps the player's sound and tap-speed display choices; the live record is untouched.</summary>
    public static void ResetGameData()
    {
        var fresh = new GameData
        {
            isSound = GameData.current.isSound,
            isHitSpeedShowing = GameData.current.isHitSpeedShowing,
        };
        Write(fresh);
    }

    /// <summary>The bytes the next save would write (for measuring and for tests).</summary>
    internal static ReadOnlySpan<byte> Serialize(GameData record)
    {
        buffer.ResetWrittenCount();
        RecordFormat.Write(buffer, record);
        return buffer.WrittenSpan;
    }

    private static bool Write(GameData record)
    {
        string path = FilePath;
        if (path == protectedPath) return false;
        try
        {
            AtomicFile.Write(path, Serialize(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saves come with every tap: say it once per run of failures, not once per tap.
            if (!lastWriteFailed) Log.Warn($"save file {path} could not be written ({e.Message}); will retry on the next save");
            lastWriteFailed = true;
            return false;
        }
        if (lastWriteFailed) Log.Info($"save file {path} written again");
        lastWriteFailed = false;
        return true;
    }

    private static bool TryReadFile(string path, out GameData? record, out string reason, out bool damaged)
    {
        record = null;
        damaged = true;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long length = stream.Length;
            if (length > MaxFileBytes)
            {
                reason = $"{length} bytes, more than a record can be";
                return false;
            }
            byte[] bytes = ArrayPool<byte>.Shared.Rent((int)length);
            try
            {
                stream.ReadExactly(bytes, 0, (int)length);
                return RecordFormat.TryRead(bytes.AsMemory(0, (int)length), out record, out reason);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            damaged = false;
            return false;
        }
    }
}
