/*
 * Plays a short session on a damaged game record. Exercise loads it, taps, buys a bomb, restarts
 * and compares, while CheckLive holds the live record to the game's own rules after each load.
 */
using Vrindo.Record;

namespace Vrindo.FileFuzzer;

/// <summary>The game record: loaded at start, saved at every tap.</summary>
public sealed class SaveFileTarget : IFuzzTarget
{
    public string FileName => SaveSystem.fileName + SaveSystem.fileExtension;

    public bool IsText => false;

    public byte[] Sample(Random random)
    {
        var r = new GameData();
        r.level = random.Next(1, 13);
        r.currentLevel = Levels.GetLevel(r.level)!.Copy();
        // The upper bound is exclusive, so the + 1 lets a full, untouched level occur; the draw
        // also reaches down to -5.
        r.hits = random.Next(-5, r.currentLevel.GetHits() + 1);
        r.currentEquipment = "golf_club";
        r.currentEquipmentItem = Equipments.GetEquipment("golf_club")!.Copy();
        // Worked out from the level and equipment set above, so it must follow them to agree with
        // both.
        r.currentEquipmentDamage = r.currentEquipmentItem.GetEquipmentDamage(r.level);
        r.themesAvailable.AddRange(["theme10", "theme11"]);
        r.mySuperEggs = random.NextInt64(0, 10_000_000_000);
        r.bombs = random.Next(0, 40);
        r.highestTapSpeed = (float)random.NextDouble() * 20;
        r.finalAnimals.AddRange(["Leo", "Oscar"]);
        r.dailyGifts.AddRange(["superEggs:150", "bomb:1"]);
        r.lastDailyGiftClaimDateTime = DateText.Now();
        r.lastTapSpeedLogDateTime = "5/1/2026 9:59:30 AM";
        return SaveSystem.Serialize(r).ToArray();
    }

    public void Exercise(string dataDir)
    {
        // The folder comes from the scene context made current before the case, not from dataDir.
        GameData.ResetForTests();
        GameData.Load();
        CheckLive("after loading");
        // A few taps and a purchase, as play goes on.
        for (int tap = 0; tap < 3; tap++)
        {
            GameData.current.hits--;
            GameData.Save();
        }
        GameData.AddBomb();
        // A copy, to keep the values from before the restart for comparison.
        var expected = SaveSystem.Copy(GameData.current);
        // Read before the reload. Where an obstacle stopped the save, the old values may rightly
        // return, so only the rules are checked.
        bool saved = SaveSystem.Problem == SaveProblem.None;
        GameData.ResetForTests();
        GameData.Load();
        CheckLive("after a restart");
        if (saved && (GameData.current.hits != expected.hits || GameData.current.bombs != expected.bombs))
            throw new FuzzFaultException($"the restart read hits {GameData.current.hits}, bombs {GameData.current.bombs}; saved were {expected.hits}, {expected.bombs}");
    }

    private static void CheckLive(string when)
    {
        var repairs = new List<RecordCheck.Repair>();
        // The check gets a copy, so its repairs cannot alter the live record. Even a successful
        // repair is a fault, since loading should have left nothing to mend.
        if (RecordCheck.Check(SaveSystem.Copy(GameData.current), repairs) is string problem)
            throw new FuzzFaultException($"{when}, the live record breaks a rule: {problem}");
        if (repairs.Count > 0) throw new FuzzFaultException($"{when}, the live record still needed repairs: {string.Join("; ", repairs)}");
    }
}
