using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.Benchmarks.Record;

/// <summary>
/// Every tap saves the whole record, so a save must cost about what writing its bytes costs.
/// Targets: the save on the tap's path (serialize, checksum, fresh file, swap; the disk's sync happens
/// on a background thread) within 1.1× of a plain File.WriteAllBytes of the same bytes; serialization
/// under 10 µs. The save made durable at once (what a level-up, a purchase and a payout ask for) is
/// measured beside a plain write that syncs too.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveBenchmarks
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };
    private string dataDir = "";
    private string plainPath = "";
    private string jsonPath = "";
    private byte[] bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vrindo-bench-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dataDir, dataDir + "/cache", new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0)), seed: 1);
        GameData.ResetForTests();
        FillMidGame(GameData.current);
        bytes = SaveSystem.Serialize(GameData.current).ToArray();
        plainPath = Path.Combine(dataDir, "plain.fun");
        jsonPath = Path.Combine(dataDir, "naive.json");
        Console.WriteLine($"// record size: {bytes.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDir, recursive: true);

    [Benchmark(Baseline = true, Description = "plain File.WriteAllBytes")]
    public void PlainWrite() => File.WriteAllBytes(plainPath, bytes);

    [Benchmark(Description = "GameData.Save, a tap (write and swap; sync in the background)")]
    public void Save()
    {
        GameData.current.hits--;
        GameData.Save();
    }

    [Benchmark(Description = "plain write, then fsync")]
    public void PlainWriteSynced()
    {
        using var stream = new FileStream(plainPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark(Description = "GameData.Save made durable at once (fsync of the file and the folder)")]
    public void SaveDurably()
    {
        GameData.current.hits--;
        GameData.Save();
        DiskFlusher.FlushNow();
    }

    [Benchmark(Description = "serialization alone (with its checksum)")]
    public int Serialize() => SaveSystem.Serialize(GameData.current).Length;

    [Benchmark(Description = "naive System.Text.Json, truncate and write")]
    public void NaiveJson()
    {
        using var stream = new FileStream(jsonPath, FileMode.Create, FileAccess.Write);
        JsonSerializer.Serialize(stream, GameData.current, json);
    }

    /// <summary>A player at level 6 with a few mini-games played.</summary>
    private static void FillMidGame(GameData r)
    {
        r.level = 6;
        r.hits = 4_123_456;
        r.currentLevel = Levels.GetLevel(6)!.Copy();
        r.currentTheme = "theme14";
        r.currentStage = 3;
        r.themesAvailable.AddRange(["theme10", "theme11", "theme12", "theme13"]);
        r.currentEquipment = "circular_saw";
        r.currentEquipmentItem = Equipments.GetEquipment("circular_saw")!.Copy();
        r.currentEquipmentDamage = 451;
        r.equipmentsAvailable.AddRange(["mobile_phone", "rubber_chicken", "banana", "coconut", "circular_saw"]);
        r.finalAnimals.AddRange(["Oscar", "Leo", "Pippa", "Hippo", "Gino"]);
        r.finalAnimalArr.RemoveRange(0, 5);
        r.giftBombs[0] = 6;
        r.giftBombs[1] = 8;
        r.mySuperEggs = 5_000_000_123L;
        r.highestTapSpeed = 17.25f;
        r.dailyGifts.AddRange(["superEggs:150", "hits:2500", "bomb:1", "superEggs:50"]);
        r.lastTooHighTapSpeedDateTime = "4/30/2026 9:15:00 PM";
        r.lastTapSpeedLogDateTime = "5/1/2026 9:59:30 AM";
        r.lastDailyGiftClaimDateTime = "4/30/2026 8:00:00 AM";
        r.miniGameEggRainFirstStartDateTime = "4/2/2026 1:02:03 PM";
        r.miniGameEggRainLastRunDateTime = "4/30/2026 11:59:59 PM";
        r.miniGameEggHeldLastRunDateTime = "4/29/2026 1:00:00 PM";
        r.miniGameEggHeldPlayedTimes = 14;
        r.miniGameEggHeldBestTime = 61_234;
        r.miniGameMergeThemPlayedTimes = 12;
        r.miniGameMergeThemBestScore = 4_410;
        r.lastCheckedRateHit = 4_125_000;
        r.lastHitsSuperEggFound = 4_123_500;
        r.lastHitsEggHitFound = 4_123_480;
    }
}
