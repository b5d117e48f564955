/*
 * Decides whether a record can be played, and mends what can be mended. Check first looks for
 * values that make the record damaged and returns the reason before it has changed anything; only
 * then do the repairs begin, each adding a line to the caller's list. The repairs run from cause
 * to consequence: the level gives the row, the tool's id gives its row, and tool and level give
 * the damage. The small helpers return the sound value or its replacement and report the change.
 * GameData.RepairMissing has to run first, since texts, lists and rows are used here without a
 * test for null.
 */
using System.Globalization;

namespace Vrindo.Record;

/// <summary>
/// The rules every record must keep before the game plays with it: whatever loads from a file or a
/// script passes here. A field with one sound value is repaired (each repair is named); a record that
/// breaks a rule with no sound value is damaged.
/// </summary>
internal static class RecordCheck
{
    /// <summary>One repair: the field and what was done.</summary>
    public readonly record struct Repair(string Field, string What)
    {
        /// <summary>
        /// Gives lines such as "highestTapSpeed: NaN is no speed, now 0".
        /// </summary>
        public override string ToString() => $"{Field}: {What}";
    }

    /// <summary>
    /// One record shared by all checks as the source of default values. Texts and numbers can be
    /// taken from it directly, but a list must be copied, or a played record would change the
    /// defaults.
    /// </summary>
    private static readonly GameData defaults = new();
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below defaults, which
    /// it reads. The comparison is by exact characters.
    /// </summary>
    private static readonly HashSet<string> animals = new(defaults.finalAnimalArr, StringComparer.Ordinal);

    /// <summary>Null when the record can be played (after the repairs listed), else why it is damaged.</summary>
    public static string? Check(GameData r, List<Repair> repairs)
    {
        // Comes first because the limits and rows below are derived from the level. Level 0 or 13
        // has no row, so there is nothing to measure the other fields against.
        if (Levels.GetLevel(r.level) is not Level row) return $"level {r.level} is not one of the game's 1 to {Levels.LastLevel}";
        // 0 or below is an egg broken but not yet replaced, which the rules allow.
        if (r.hits > row.GetHits()) return $"hits {r.hits} are more than level {r.level}'s egg holds ({row.GetHits()})";
        // The negative counts are tested before any repair is made, so a damaged record is
        // returned as it came and with no repairs listed.
        if (r.bombs < 0) return $"bombs {r.bombs} are fewer than none";
        if (r.mySuperEggs < 0) return $"super eggs {r.mySuperEggs} are fewer than none";
        if (r.foundPowder < 0) return $"powder {r.foundPowder} is less than none";
        if (r.miniGameHitTheEggBallSlowerItems < 0 || r.miniGameHitTheEggWiderPaddleItems < 0) return "Hit The Egg's power-ups are fewer than none";
        if (r.giftBombs.Exists(static n => n < 0)) return "gift bombs are fewer than none";

        // Takes over the names that RepairMissing collected, so fields already filled are reported
        // beside the repairs made here. The list is then cleared, so a second check of the same
        // record does not report them again.
        if (r.missingOnRead is { } missing)
        {
            foreach (var field in missing) repairs.Add(new(field, "missing, now its default"));
            r.missingOnRead = null;
        }

        // The level number decides and the stored row follows. All four values are compared, so a
        // row saved with different hits or another theme is brought back to the table's.
        if (!row.SameAs(r.currentLevel))
        {
            r.currentLevel = row.Copy();
            repairs.Add(new(nameof(r.currentLevel), $"the row of level {r.level}"));
        }
        // Must come before the row and damage checks, which follow the id. The repair is noted
        // before the id is replaced, because the message quotes the old one.
        if (Equipments.GetEquipment(r.currentEquipment) is null)
        {
            repairs.Add(new(nameof(r.currentEquipment), $"unknown tool '{r.currentEquipment}', now the hand"));
            r.currentEquipment = Game.Constants.EQ_HAND;
        }
        // Looked up again because the id may just have changed; by now it is either a known tool
        // or the hand.
        var tool = Equipments.GetEquipment(r.currentEquipment)!;
        if (!tool.SameAs(r.currentEquipmentItem))
        {
            r.currentEquipmentItem = tool.Copy();
            repairs.Add(new(nameof(r.currentEquipmentItem), $"the row of '{r.currentEquipment}'"));
        }
        // Needs the final tool, so it comes after the two repairs above. An unknown tool at level
        // 3 becomes the hand, then gets the hand's row and the hand's damage at level 3, with a
        // repair named for each value that differed.
        int damage = tool.GetEquipmentDamage(r.level);
        if (r.currentEquipmentDamage != damage)
        {
            repairs.Add(new(nameof(r.currentEquipmentDamage), $"{r.currentEquipmentDamage} is now {damage}, the tool's at level {r.level}"));
            r.currentEquipmentDamage = damage;
        }
        // A known theme is kept even when it is not the level's own. Only an unknown one falls
        // back to the row: at level 2 that is "theme10".
        if (Themes.GetTheme(r.currentTheme) is null)
        {
            repairs.Add(new(nameof(r.currentTheme), $"unknown theme '{r.currentTheme}', now the level's"));
            r.currentTheme = row.GetEggTheme();
        }
        // These four lists only lose entries here. Both animal lists are measured against the
        // names in the default record, the other two against the theme and tool tables.
        KeepKnown(r.themesAvailable, static id => Themes.GetTheme(id) is not null, nameof(r.themesAvailable), repairs);
        KeepKnown(r.equipmentsAvailable, static id => Equipments.GetEquipment(id) is not null, nameof(r.equipmentsAvailable), repairs);
        KeepKnown(r.finalAnimalArr, animals.Contains, nameof(r.finalAnimalArr), repairs);
        KeepKnown(r.finalAnimals, animals.Contains, nameof(r.finalAnimals), repairs);
        // A level-up waits with the broken egg: one with hits left would be replaced by a fresh egg at start.
        if (r.levelUpPending && r.hits > 0)
        {
            repairs.Add(new(nameof(r.levelUpPending), $"no level-up can wait with {r.hits} hits left in the egg, now none"));
            r.levelUpPending = false;
        }
        // The finite test is needed beside the sign test because NaN < 0 is false, so NaN would
        // otherwise pass.
        if (!float.IsFinite(r.highestTapSpeed) || r.highestTapSpeed < 0)
        {
            repairs.Add(new(nameof(r.highestTapSpeed), $"{r.highestTapSpeed.ToString(CultureInfo.InvariantCulture)} is no speed, now 0"));
            r.highestTapSpeed = 0;
        }
        CheckBests(r, repairs);
        CheckGiftBombCeilings(r, repairs);
        // Clamped to the nearest stage instead of being reset: 9 becomes 7 and -2 becomes 0.
        if (r.currentStage is < 0 or > MaxStage)
        {
            int stage = Math.Clamp(r.currentStage, 0, MaxStage);
            repairs.Add(new(nameof(r.currentStage), $"{r.currentStage} is no cracking stage, now {stage}"));
            r.currentStage = stage;
        }
        // "0110000" passes, while "011" is too short and "0120000" holds a character that is no
        // flag; both of those become seven zeros. The old text is shortened in the message because
        // a file can hold one of any length.
        if (r.eggCrackedSound.Length != MaxStage || r.eggCrackedSound.Any(static c => c is not ('0' or '1')))
        {
            repairs.Add(new(nameof(r.eggCrackedSound), $"'{Shorten(r.eggCrackedSound)}' is not one flag a stage, now none played"));
            r.eggCrackedSound = defaults.eggCrackedSound;
        }
        // SlotCount itself is already out of range, since slots are counted from 0.
        if (r.currentAvatarSlot is < 0 or >= AvatarEditor.BinarySerializer.SlotCount)
        {
            repairs.Add(new(nameof(r.currentAvatarSlot), $"slot {r.currentAvatarSlot} is not the game's, now {defaults.currentAvatarSlot}"));
            r.currentAvatarSlot = defaults.currentAvatarSlot;
        }
        CheckDates(r, repairs);
        return null;
    }

    /// <summary>
    /// Serves both as the highest cracking stage and as the number of sound flags, so that each
    /// stage from 1 to 7 has one flag.
    /// </summary>
    private const int MaxStage = 7;

    // A best no game can reach is no best: the next game sets one again. The same for counts of games played.
    private static void CheckBests(GameData r, List<Repair> repairs)
    {
        // Bests holds the limits for times and scores; the counts of games further down need only
        // be 0 or more. Each value is assigned back, so a sound one is simply written unchanged.
        r.miniGameEggHeldBestTime = InRange(r.miniGameEggHeldBestTime, Bests.IsTime(r.miniGameEggHeldBestTime), nameof(r.miniGameEggHeldBestTime), repairs);
        r.miniGameMergeThemBestScore = InRange(r.miniGameMergeThemBestScore, Bests.IsScore(r.miniGameMergeThemBestScore), nameof(r.miniGameMergeThemBestScore), repairs);
        r.miniGameEggRainFullBestScore = InRange(r.miniGameEggRainFullBestScore, Bests.IsScore(r.miniGameEggRainFullBestScore), nameof(r.miniGameEggRainFullBestScore), repairs);
        r.miniGameHitTheEggBestScore = InRange(r.miniGameHitTheEggBestScore, Bests.IsScore(r.miniGameHitTheEggBestScore), nameof(r.miniGameHitTheEggBestScore), repairs);
        r.miniGameEggHeldPlayedTimes = InRange(r.miniGameEggHeldPlayedTimes, r.miniGameEggHeldPlayedTimes >= 0, nameof(r.miniGameEggHeldPlayedTimes), repairs);
        r.miniGameMergeThemPlayedTimes = InRange(r.miniGameMergeThemPlayedTimes, r.miniGameMergeThemPlayedTimes >= 0, nameof(r.miniGameMergeThemPlayedTimes), repairs);
        r.miniGameEggRainFullPlayedTimes = InRange(r.miniGameEggRainFullPlayedTimes, r.miniGameEggRainFullPlayedTimes >= 0, nameof(r.miniGameEggRainFullPlayedTimes), repairs);
        r.miniGameHitTheEggPlayedTimes = InRange(r.miniGameHitTheEggPlayedTimes, r.miniGameHitTheEggPlayedTimes >= 0, nameof(r.miniGameHitTheEggPlayedTimes), repairs);
    }

    /// <summary>
    /// The caller judges the value and passes the verdict as sound, so one helper serves different
    /// limits. Only a value that fails is reported and replaced.
    /// </summary>
    private static long InRange(long value, bool sound, string field, List<Repair> repairs)
    {
        if (sound) return value;
        repairs.Add(new(field, $"{value} is out of its range, now 0"));
        return 0;
    }

    // One ceiling a level, the game's own: nothing else can stand there.
    private static void CheckGiftBombCeilings(GameData r, List<Repair> repairs)
    {
        // Twelve entries of 0 or more pass as they stand; their values are not compared with the
        // defaults. One entry too few or a single negative one replaces the whole list.
        if (r.giftBombsMax.Count == Levels.LastLevel && !r.giftBombsMax.Exists(static n => n < 0)) return;
        repairs.Add(new(nameof(r.giftBombsMax), $"{r.giftBombsMax.Count} entries, not one a level; now the game's"));
        // Spread into a new list, so that later changes to the record's ceilings do not reach the
        // shared defaults.
        r.giftBombsMax = [.. defaults.giftBombsMax];
    }

    /// <summary>
    /// Works on the record's own list and keeps the order of what remains. Several removals give
    /// one repair with their number, such as "2 unknown entries left out"; with none removed,
    /// nothing is reported.
    /// </summary>
    private static void KeepKnown(List<string> ids, Predicate<string> known, string field, List<Repair> repairs)
    {
        int removed = ids.RemoveAll(id => !known(id));
        if (removed > 0) repairs.Add(new(field, $"{removed} unknown {(removed == 1 ? "entry" : "entries")} left out"));
    }

    // An unreadable date means "never": the paced check it belongs to simply runs again.
    private static void CheckDates(GameData r, List<Repair> repairs)
    {
        // These fields hold texts for DateText. The two timestamps at the end hold binary date
        // numbers and go through BinaryDate instead; a field sent to the wrong one would be judged
        // by the wrong format and could lose a good date.
        r.lastTooHighTapSpeedDateTime = Date(r.lastTooHighTapSpeedDateTime, nameof(r.lastTooHighTapSpeedDateTime), repairs);
        r.lastTapSpeedLogDateTime = Date(r.lastTapSpeedLogDateTime, nameof(r.lastTapSpeedLogDateTime), repairs);
        r.lastTooHighTapSpeedLogDateTime = Date(r.lastTooHighTapSpeedLogDateTime, nameof(r.lastTooHighTapSpeedLogDateTime), repairs);
        r.lastDailyGiftClaimDateTime = Date(r.lastDailyGiftClaimDateTime, nameof(r.lastDailyGiftClaimDateTime), repairs);
        r.miniGameEggRainFirstStartDateTime = Date(r.miniGameEggRainFirstStartDateTime, nameof(r.miniGameEggRainFirstStartDateTime), repairs);
        r.miniGameEggRainLastRunDateTime = Date(r.miniGameEggRainLastRunDateTime, nameof(r.miniGameEggRainLastRunDateTime), repairs);
        r.miniGameEggHeldFirstStartDateTime = Date(r.miniGameEggHeldFirstStartDateTime, nameof(r.miniGameEggHeldFirstStartDateTime), repairs);
        r.miniGameEggHeldLastRunDateTime = Date(r.miniGameEggHeldLastRunDateTime, nameof(r.miniGameEggHeldLastRunDateTime), repairs);
        r.miniGameMergeThemFirstStartDateTime = Date(r.miniGameMergeThemFirstStartDateTime, nameof(r.miniGameMergeThemFirstStartDateTime), repairs);
        r.miniGameMergeThemLastRunDateTime = Date(r.miniGameMergeThemLastRunDateTime, nameof(r.miniGameMergeThemLastRunDateTime), repairs);
        r.miniGameEggRainFullFirstStartDateTime = Date(r.miniGameEggRainFullFirstStartDateTime, nameof(r.miniGameEggRainFullFirstStartDateTime), repairs);
        r.miniGameEggRainFullLastRunDateTime = Date(r.miniGameEggRainFullLastRunDateTime, nameof(r.miniGameEggRainFullLastRunDateTime), repairs);
        r.miniGameHitTheEggFirstStartDateTime = Date(r.miniGameHitTheEggFirstStartDateTime, nameof(r.miniGameHitTheEggFirstStartDateTime), repairs);
        r.miniGameHitTheEggLastRunDateTime = Date(r.miniGameHitTheEggLastRunDateTime, nameof(r.miniGameHitTheEggLastRunDateTime), repairs);
        r.lastRunTimestamp = BinaryDate(r.lastRunTimestamp, nameof(r.lastRunTimestamp), repairs);
        r.lastNotificationTimestamp = BinaryDate(r.lastNotificationTimestamp, nameof(r.lastNotificationTimestamp), repairs);
    }

    private static string Date(string text, string field, List<Repair> repairs)
    {
        // An empty text already means never, so it passes without a repair. A readable date is
        // returned exactly as stored, not rewritten in another form.
        if (text.Length == 0 || DateText.TryParse(text, out _)) return text;
        repairs.Add(new(field, $"unreadable date '{Shorten(text)}', now never"));
        return "";
    }

    private static string BinaryDate(string text, string field, List<Repair> repairs)
    {
        // Uses GameData's own reader, so a timestamp accepted here is one that CheckDateFromNow
        // can turn into seconds.
        if (text.Length == 0 || GameData.IsBinaryDate(text)) return text;
        repairs.Add(new(field, $"unreadable date '{Shorten(text)}', now never"));
        return "";
    }

    /// <summary>
    /// Keeps a long damaged text from filling the report: 40 characters pass whole, while 100
    /// become the first 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
