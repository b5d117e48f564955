/*
 * Builds a record in mid-game for tests that save, load or compare. The values are picked to
 * expose losses in storage: numbers beyond 32 bits, a negative one, an empty list entry and empty
 * dates. FillMidGame writes into a record the caller owns, such as the live one, and does not save
 * it; MidGame fills a new one.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>A record well into the game, where every stored field differs from its default but a few date texts.</summary>
public static class SampleRecord
{
    /// <summary>Date texts left empty on purpose: "never" must survive a save as well.</summary>
    public static readonly string[] EmptyDates =
    [
        nameof(GameData.lastRunTimestamp), nameof(GameData.lastNotificationTimestamp),
        nameof(GameData.miniGameHitTheEggFirstStartDateTime), nameof(GameData.miniGameHitTheEggLastRunDateTime),
    ];

    /// <summary>
    /// lastRunTimestamp and lastNotificationTimestamp are not assigned, so they keep what r held;
    /// pass a new record if they have to be empty as EmptyDates says.
    /// </summary>
    public static void FillMidGame(GameData r)
    {
        r.updatedFromNativeAndroid = 1;
        r.hits = 0; // the egg broken, its level-up pending
        r.bombs = 7;
        r.level = 6;
        // A copy, since Levels returns its shared row and a later change through the record would
        // reach the level table.
        r.currentLevel = Levels.GetLevel(6)!.Copy();
        r.currentTheme = "theme14";
        r.currentStage = 3;
        r.themesAvailable = ["theme1", "theme10", "theme11", "theme12", "theme13", "theme4"];
        r.currentEquipment = "circular_saw";
        r.eggCrackedSound = "1110000";
        r.currentEquipmentItem = Equipments.GetEquipment("circular_saw")!.Copy();
        // Belongs to the circular saw at level 6, so a change of tool or level here needs a new
        // damage as well.
        r.currentEquipmentDamage = 451;
        r.equipmentsAvailable = ["diamond", "hand", "mobile_phone", "rubber_chicken", "banana", "coconut", "circular_saw"];
        r.finalAnimalArr = ["Zeno", "Elfi", "Macco"];
        r.finalAnimals = ["Oscar", "Leo", "Pippa", "Hippo", "Gino"];
        r.currentAvatarSlot = 2;
        r.mergeThemCurrentCategory = "Fruits";
        r.giftBombsMax = [100, 60, 40, 25, 18, 15, 12, 11, 10, 9, 8, 6];
        r.giftBombs = [6, 8, 9, 10, 11, 3, 0, 0, 0, 0, 0, 1];
        r.foundPowder = 4;
        r.currentStageBomb = 2;
        r.lastCheckedPowder = 7_000_000;
        r.mySuperEggs = 5_000_000_123L; // beyond 32 bits
        r.highestTapSpeed = 17.25f;
        // The empty second entry must survive, or the gifts after it would move up one place.
        r.dailyGifts = ["superEggs:150", "", "hits:2500", "bomb:1"];
        r.lastTooHighTapSpeedDateTime = "4/30/2026 9:15:00 PM";
        r.lastTapSpeedLogDateTime = "5/1/2026 9:59:30 AM";
        r.lastTooHighTapSpeedLogDateTime = "5/1/2026 9:00:00 AM";
        r.lastDailyGiftClaimDateTime = "4/30/2026 8:00:00 AM";
        r.currentSound = "banana";
        r.lastCheckedRateHit = 6_994_900L;
        r.lastHitsSuperEggFound = 3_000_000_000L;
        // Negative, so a store that drops the sign is caught.
        r.lastHitsEggHitFound = -2L;
        r.levelUpPending = true;
        r.firstRunEggRain = false;
        r.miniGameEggRainFirstStartDateTime = "4/2/2026 1:02:03 PM";
        r.miniGameEggRainLastRunDateTime = "4/30/2026 11:59:59 PM";
        r.miniGameFirstRunEggHeld = false;
        r.miniGameEggHeldFirstStartDateTime = "4/3/2026 1:00:00 PM";
        r.miniGameEggHeldLastRunDateTime = "4/29/2026 1:00:00 PM";
        // This is 2 to the power of 32: cut to 32 bits it would become 0.
        r.miniGameEggHeldPlayedTimes = 4_294_967_296L;
        r.miniGameEggHeldBestTime = 61_234L;
        r.miniGameFirstRunMergeThem = false;
        r.miniGameMergeThemFirstStartDateTime = "4/4/2026 1:00:00 PM";
        r.miniGameMergeThemLastRunDateTime = "4/28/2026 1:00:00 PM";
        r.miniGameMergeThemPlayedTimes = 12L;
        // The largest long: passing through a double on the way would round it and change the
        // value.
        r.miniGameMergeThemBestScore = long.MaxValue;
        r.miniGameFirstRunEggRainFull = false;
        r.miniGameEggRainFullFirstStartDateTime = "4/5/2026 1:00:00 PM";
        r.miniGameEggRainFullLastRunDateTime = "4/27/2026 1:00:00 PM";
        r.miniGameEggRainFullPlayedTimes = 3L;
        // One more than the largest int, so a 32-bit signed field would turn it negative.
        r.miniGameEggRainFullBestScore = 2_147_483_648L;
        r.miniGameAvailableHitTheEgg = true;
        r.miniGameFirstRunHitTheEgg = false;
        r.miniGameHitTheEggFirstStartDateTime = "";
        r.miniGameHitTheEggLastRunDateTime = "";
        r.miniGameHitTheEggPlayedTimes = 9L;
        r.miniGameHitTheEggBestScore = 77L;
        r.miniGameHitTheEggBallSlowerItems = 2;
        r.miniGameHitTheEggWiderPaddleItems = 5;
        r.miniGameLastPlayedName = "HitTheEgg";
        r.attempts = 8_589_934_592L;
        r.isSound = false;
        r.isHitSpeedShowing = false;
        // Set although RecordAssert skips this field, so a comparison through RecordAssert says
        // nothing about it.
        r.mergeThemCategories = ["Animals", "Fruits"];
    }

    /// <summary>
    /// Each call gives a separate record, so a test may change its own freely.
    /// </summary>
    public static GameData MidGame()
    {
        var r = new GameData();
        FillMidGame(r);
        return r;
    }
}
