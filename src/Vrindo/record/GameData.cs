/*
 * Holds the player's progress in memory and gives screens the operations that change and store it.
 * A new record starts at level 1 with the hand as its tool; CopyFrom later moves the contents of a
 * read record into an existing one. A record read from a file goes through RepairMissing before
 * RecordCheck.Check, because the check uses texts, lists and rows without testing them for null.
 * The static operations near the end fetch the live record through current, change it and hand the
 * writing to SaveSystem. Two date formats live side by side: binary date numbers, handled here,
 * and the texts that DateText reads.
 */
using System.Globalization;
using MessagePack;
using Vrindo.Engine.Platform;
using static Vrindo.Game.Constants;

namespace Vrindo.Record;

/// <summary>
/// The player's whole progress. One instance is live in the process; every screen reads and writes
/// its fields directly and calls <see cref="Save"/> after each change that must survive.
/// Fields are stored by name, so adding one later leaves older files readable.
/// </summary>
[MessagePackObject(keyAsPropertyName: true)]
public sealed partial class GameData
{
    /// <summary>The live record, with its defaults until <see cref="Load"/> fills it.</summary>
    public static GameData current
    {
        // The first read creates the record, so there is no separate start-up step, but a read
        // before Load sees the level 1 defaults. The lambda is static and captures nothing.
        get => SceneContext.Current.Services.GetOrAdd(static () => new GameData());
        // Puts another object in the place of the live record. A reference taken from current
        // before this still points at the old one, and changes made through it are then lost to
        // later saves.
        private set => SceneContext.Current.Services.Set(value);
    }

    public int updatedFromNativeAndroid = 0;
    /// <summary>
    /// Hits still left in the egg, counting down from the level's full number. 0 or below means the
    /// egg is broken and not yet replaced; more than the level's row allows makes RecordCheck call
    /// the record damaged. It has no value here because the constructor takes it from level 1's
    /// row.
    /// </summary>
    public int hits;
    public int bombs = 0;
    /// <summary>
    /// Runs from 1 to Levels.LastLevel. RecordCheck derives the level's row and the tool's damage
    /// from this number, so a wrong level cannot be repaired from the other fields.
    /// </summary>
    public int level = 1;
    /// <summary>
    /// A copy of the table row for level, kept in step with it: when the two differ, RecordCheck
    /// trusts level and replaces this row.
    /// </summary>
    public Level currentLevel;
    public string currentTheme = EGG_THEME1;
    /// <summary>
    /// Cracking stage of the egg, from 0 for an untouched one up to 7; RecordCheck clamps values
    /// outside that range.
    /// </summary>
    public int currentStage = 0;
    public List<string> themesAvailable = [EGG_THEME1];
    public string currentEquipment = EQ_HAND;
    /// <summary>
    /// Seven characters, one flag a stage, '1' once that stage's sound has played.
    /// GuessLevelUpPending compares the whole text with seven zeros, so the length and the two
    /// characters used must not change on one side only.
    /// </summary>
    public string eggCrackedSound = "0000000";
    /// <summary>
    /// The row that belongs to the id in currentEquipment. SaveEquipment sets both together, and
    /// RecordCheck rebuilds this one from the id when they disagree.
    /// </summary>
    public Equipment currentEquipmentItem;
    /// <summary>
    /// Derived from the chosen tool and the level, and stored so that it need not be looked up at
    /// each use. A change of either makes it stale until it is computed again.
    /// </summary>
    public int currentEquipmentDamage = 1;
    public List<string> equipmentsAvailable =
    [
        EQ_HAND, EQ_RUBBER_HAMMER, EQ_METAL_HAMMER, EQ_TENNIS_RACKET, EQ_BASEBALL_BAT, EQ_GOLF_CLUB,
        EQ_CHAMPAGNE_BOTTLE, EQ_TEASPOON, EQ_GRIDDLE, EQ_KNIGHT_SWORD, EQ_VINTAGE_RED_PHONE, EQ_BOXING_GLOVE,
        EQ_BOOTS, EQ_SKI, EQ_DRILLER, EQ_PICKAXE, EQ_LIGHTSABER, EQ_GOLD_BULLION, EQ_DIAMOND,
    ];
    /// <summary>
    /// RecordCheck also takes its set of known animals from this default list. A name removed or
    /// respelled here is therefore dropped from finalAnimalArr and finalAnimals of records that
    /// still carry it.
    /// </summary>
    public List<string> finalAnimalArr =
    [
        "Elfi", "Hippo", "Zeno", "Leo", "Gino", "Speedy", "Crocco", "Oscar", "Pippa", "Ozzy", "Cami", "Timon",
        "Herbert", "Macco",
    ];
    public List<string> finalAnimals = [];
    public int currentAvatarSlot = 0;

    /// <summary>Always the built-in categories: never written to or read from the file.</summary>
    [IgnoreMember]
    public List<string> mergeThemCategories = ["Animals"];

    public string mergeThemCurrentCategory = "Animals";
    /// <summary>
    /// One ceiling for each of the twelve levels, so level 1 has 6 and level 12 has 100.
    /// RecordCheck puts this list back when the number of entries is not Levels.LastLevel or an
    /// entry is negative.
    /// </summary>
    public List<int> giftBombsMax = [6, 8, 9, 10, 11, 12, 15, 18, 25, 40, 60, 100];
    /// <summary>
    /// Twelve counts that start at zero, as many as there are ceilings in giftBombsMax. A negative
    /// count makes the whole record damaged.
    /// </summary>
    public List<int> giftBombs = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    public int foundPowder = 0;
    public int currentStageBomb = 0;
    public int lastCheckedPowder = 0;
    public long mySuperEggs = 0;
    /// <summary>
    /// Must be a finite number of 0 or more; RecordCheck sets NaN, an infinity or a negative speed
    /// back to 0.
    /// </summary>
    public float highestTapSpeed = 0f;
    public List<string> dailyGifts = [];
    /// <summary>
    /// This text and the other fields ending in DateTime hold dates that DateText can read, with
    /// empty meaning never. They are not interchangeable with the two timestamps below, which hold
    /// a binary date number.
    /// </summary>
    public string lastTooHighTapSpeedDateTime = "";
    public string lastTapSpeedLogDateTime = "";
    public string lastTooHighTapSpeedLogDateTime = "";
    public string lastDailyGiftClaimDateTime = "";
    public string currentSound = EQ_HAND;
    /// <summary>
    /// Written by SaveDate as the decimal text of DateTime.ToBinary, as is
    /// lastNotificationTimestamp. Empty means never, and CheckDateFromNow then gives 0 seconds.
    /// </summary>
    public string lastRunTimestamp = "";
    public string lastNotificationTimestamp = "";
    public long lastCheckedRateHit = 0;
    public long lastHitsSuperEggFound = 0;
    public long lastHitsEggHitFound = 0;

    /// <summary>The level has been raised and its new egg is not loaded yet (the level-complete dialog is up).</summary>
    public bool levelUpPending = false;

    public bool firstRunEggRain = true;
    public string miniGameEggRainFirstStartDateTime = "";
    public string miniGameEggRainLastRunDateTime = "";
    public bool miniGameFirstRunEggHeld = true;
    public string miniGameEggHeldFirstStartDateTime = "";
    public string miniGameEggHeldLastRunDateTime = "";
    public long miniGameEggHeldPlayedTimes = 0;
    /// <summary>
    /// A best time or score that Bests does not accept is set back to 0 when the record is checked,
    /// and so is a negative count of games played.
    /// </summary>
    public long miniGameEggHeldBestTime = 0;
    public bool miniGameFirstRunMergeThem = true;
    public string miniGameMergeThemFirstStartDateTime = "";
    public string miniGameMergeThemLastRunDateTime = "";
    public long miniGameMergeThemPlayedTimes = 0;
    public long miniGameMergeThemBestScore = 0;
    public bool miniGameFirstRunEggRainFull = true;
    public string miniGameEggRainFullFirstStartDateTime = "";
    public string miniGameEggRainFullLastRunDateTime = "";
    public long miniGameEggRainFullPlayedTimes = 0;
    public long miniGameEggRainFullBestScore = 0;
    public bool miniGameAvailableHitTheEgg = false;
    public bool miniGameFirstRunHitTheEgg = true;
    public string miniGameHitTheEggFirstStartDateTime = "";
    public string miniGameHitTheEggLastRunDateTime = "";
    public long miniGameHitTheEggPlayedTimes = 0;
    public long miniGameHitTheEggBestScore = 0;
    public int miniGameHitTheEggBallSlowerItems = 0;
    public int miniGameHitTheEggWiderPaddleItems = 0;
    public string miniGameLastPlayedName = "";
    public long attempts = 0;
    /// <summary>
    /// This and isHitSpeedShowing are the two choices that survive Reset; both start from the
    /// game's constants.
    /// </summary>
    public bool isSound = GAME_SETTINGS_IS_SOUND;
    public bool isHitSpeedShowing = GAME_SETTINGS_IS_HIT_SPEED_SHOWING;

    /// <summary>
    /// Fills what cannot be given beside the fields, because it comes from the tables. Level 1
    /// gives 1,000,000 hits. It needs level 1 and the hand to be in their tables: the lookups are
    /// not tested for null, so without either row no record could be created at all.
    /// </summary>
    public GameData()
    {
        var first = Levels.GetLevel(1)!;
        hits = first.GetHits();
        // Copied, so that a change to the record's row cannot reach the shared table and through
        // it later records.
        currentLevel = first.Copy();
        currentEquipmentItem = Equipments.GetEquipment(EQ_HAND)!.Copy();
    }

    /// <summary>Starts a test from a record with its defaults, as a new process would.</summary>
    internal static void ResetForTests()
    {
        // A new object is set instead of clearing fields one by one, so a field added later is
        // covered without a change here. The second call clears what SaveSystem remembers of the
        // run, which would otherwise pass from one test to the next.
        current = new GameData();
        SaveSystem.ForgetRun();
    }

    /// <summary>Takes over every stored field of a record read from the file.</summary>
    internal void CopyFrom(GameData other)
    {
        // The target object stays the same, so references to it remain valid while its contents
        // change. Lists and rows are taken by reference, not copied, so other must not be used or
        // changed afterwards. A new stored field needs its own line here, or its value from the
        // file is silently dropped. mergeThemCategories and missingOnRead are left out because
        // they are not stored, so the names of missing fields have to be read from other before it
        // is let go.
        updatedFromNativeAndroid = other.updatedFromNativeAndroid;
        hits = other.hits;
        bombs = other.bombs;
        level = other.level;
        currentLevel = other.currentLevel;
        currentTheme = other.currentTheme;
        currentStage = other.currentStage;
        themesAvailable = other.themesAvailable;
        currentEquipment = other.currentEquipment;
        eggCrackedSound = other.eggCrackedSound;
        currentEquipmentItem = other.currentEquipmentItem;
        currentEquipmentDamage = other.currentEquipmentDamage;
        equipmentsAvailable = other.equipmentsAvailable;
        finalAnimalArr = other.finalAnimalArr;
        finalAnimals = other.finalAnimals;
        currentAvatarSlot = other.currentAvatarSlot;
        mergeThemCurrentCategory = other.mergeThemCurrentCategory;
        giftBombsMax = other.giftBombsMax;
        giftBombs = other.giftBombs;
        foundPowder = other.foundPowder;
        currentStageBomb = other.currentStageBomb;
        lastCheckedPowder = other.lastCheckedPowder;
        mySuperEggs = other.mySuperEggs;
        highestTapSpeed = other.highestTapSpeed;
        dailyGifts = other.dailyGifts;
        lastTooHighTapSpeedDateTime = other.lastTooHighTapSpeedDateTime;
        lastTapSpeedLogDateTime = other.lastTapSpeedLogDateTime;
        lastTooHighTapSpeedLogDateTime = other.lastTooHighTapSpeedLogDateTime;
        lastDailyGiftClaimDateTime = other.lastDailyGiftClaimDateTime;
        currentSound = other.currentSound;
        lastRunTimestamp = other.lastRunTimestamp;
        lastNotificationTimestamp = other.lastNotificationTimestamp;
        lastCheckedRateHit = other.lastCheckedRateHit;
        lastHitsSuperEggFound = other.lastHitsSuperEggFound;
        lastHitsEggHitFound = other.lastHitsEggHitFound;
        levelUpPending = other.levelUpPending;
        firstRunEggRain = other.firstRunEggRain;
        miniGameEggRainFirstStartDateTime = other.miniGameEggRainFirstStartDateTime;
        miniGameEggRainLastRunDateTime = other.miniGameEggRainLastRunDateTime;
        miniGameFirstRunEggHeld = other.miniGameFirstRunEggHeld;
        miniGameEggHeldFirstStartDateTime = other.miniGameEggHeldFirstStartDateTime;
        miniGameEggHeldLastRunDateTime = other.miniGameEggHeldLastRunDateTime;
        miniGameEggHeldPlayedTimes = other.miniGameEggHeldPlayedTimes;
        miniGameEggHeldBestTime = other.miniGameEggHeldBestTime;
        miniGameFirstRunMergeThem = other.miniGameFirstRunMergeThem;
        miniGameMergeThemFirstStartDateTime = other.miniGameMergeThemFirstStartDateTime;
        miniGameMergeThemLastRunDateTime = other.miniGameMergeThemLastRunDateTime;
        miniGameMergeThemPlayedTimes = other.miniGameMergeThemPlayedTimes;
        miniGameMergeThemBestScore = other.miniGameMergeThemBestScore;
        miniGameFirstRunEggRainFull = other.miniGameFirstRunEggRainFull;
        miniGameEggRainFullFirstStartDateTime = other.miniGameEggRainFullFirstStartDateTime;
        miniGameEggRainFullLastRunDateTime = other.miniGameEggRainFullLastRunDateTime;
        miniGameEggRainFullPlayedTimes = other.miniGameEggRainFullPlayedTimes;
        miniGameEggRainFullBestScore = other.miniGameEggRainFullBestScore;
        miniGameAvailableHitTheEgg = other.miniGameAvailableHitTheEgg;
        miniGameFirstRunHitTheEgg = other.miniGameFirstRunHitTheEgg;
        miniGameHitTheEggFirstStartDateTime = other.miniGameHitTheEggFirstStartDateTime;
        miniGameHitTheEggLastRunDateTime = other.miniGameHitTheEggLastRunDateTime;
        miniGameHitTheEggPlayedTimes = other.miniGameHitTheEggPlayedTimes;
        miniGameHitTheEggBestScore = other.miniGameHitTheEggBestScore;
        miniGameHitTheEggBallSlowerItems = other.miniGameHitTheEggBallSlowerItems;
        miniGameHitTheEggWiderPaddleItems = other.miniGameHitTheEggWiderPaddleItems;
        miniGameLastPlayedName = other.miniGameLastPlayedName;
        attempts = other.attempts;
        isSound = other.isSound;
        isHitSpeedShowing = other.isHitSpeedShowing;
    }

    /// <summary>A file may hold nil where a text, list or row belongs: such fields get their defaults.</summary>
    internal void RepairMissing()
    {
        // A record made for this call has lists and rows of its own, so its values can be handed
        // over without two records sharing them.
        var defaults = new GameData();
        // Starts the list anew, so that a second call does not report fields filled by an earlier
        // one.
        missingOnRead = null;
#pragma warning disable CS8601, CS8625 // non-null by contract, but the file may say otherwise
        // Filled returns the value unless it is null, and notes the field's name when it uses the
        // default. An empty text is a value and stays: for the dates it means never.
        currentTheme = Filled(currentTheme, defaults.currentTheme, nameof(currentTheme));
        currentEquipment = Filled(currentEquipment, defaults.currentEquipment, nameof(currentEquipment));
        eggCrackedSound = Filled(eggCrackedSound, defaults.eggCrackedSound, nameof(eggCrackedSound));
        mergeThemCurrentCategory = Filled(mergeThemCurrentCategory, defaults.mergeThemCurrentCategory, nameof(mergeThemCurrentCategory));
        lastTooHighTapSpeedDateTime = Filled(lastTooHighTapSpeedDateTime, defaults.lastTooHighTapSpeedDateTime, nameof(lastTooHighTapSpeedDateTime));
        lastTapSpeedLogDateTime = Filled(lastTapSpeedLogDateTime, defaults.lastTapSpeedLogDateTime, nameof(lastTapSpeedLogDateTime));
        lastTooHighTapSpeedLogDateTime = Filled(lastTooHighTapSpeedLogDateTime, defaults.lastTooHighTapSpeedLogDateTime, nameof(lastTooHighTapSpeedLogDateTime));
        lastDailyGiftClaimDateTime = Filled(lastDailyGiftClaimDateTime, defaults.lastDailyGiftClaimDateTime, nameof(lastDailyGiftClaimDateTime));
        currentSound = Filled(currentSound, defaults.currentSound, nameof(currentSound));
        lastRunTimestamp = Filled(lastRunTimestamp, defaults.lastRunTimestamp, nameof(lastRunTimestamp));
        lastNotificationTimestamp = Filled(lastNotificationTimestamp, defaults.lastNotificationTimestamp, nameof(lastNotificationTimestamp));
        miniGameEggRainFirstStartDateTime = Filled(miniGameEggRainFirstStartDateTime, defaults.miniGameEggRainFirstStartDateTime, nameof(miniGameEggRainFirstStartDateTime));
        miniGameEggRainLastRunDateTime = Filled(miniGameEggRainLastRunDateTime, defaults.miniGameEggRainLastRunDateTime, nameof(miniGameEggRainLastRunDateTime));
        miniGameEggHeldFirstStartDateTime = Filled(miniGameEggHeldFirstStartDateTime, defaults.miniGameEggHeldFirstStartDateTime, nameof(miniGameEggHeldFirstStartDateTime));
        miniGameEggHeldLastRunDateTime = Filled(miniGameEggHeldLastRunDateTime, defaults.miniGameEggHeldLastRunDateTime, nameof(miniGameEggHeldLastRunDateTime));
        miniGameMergeThemFirstStartDateTime = Filled(miniGameMergeThemFirstStartDateTime, defaults.miniGameMergeThemFirstStartDateTime, nameof(miniGameMergeThemFirstStartDateTime));
        miniGameMergeThemLastRunDateTime = Filled(miniGameMergeThemLastRunDateTime, defaults.miniGameMergeThemLastRunDateTime, nameof(miniGameMergeThemLastRunDateTime));
        miniGameEggRainFullFirstStartDateTime = Filled(miniGameEggRainFullFirstStartDateTime, defaults.miniGameEggRainFullFirstStartDateTime, nameof(miniGameEggRainFullFirstStartDateTime));
        miniGameEggRainFullLastRunDateTime = Filled(miniGameEggRainFullLastRunDateTime, defaults.miniGameEggRainFullLastRunDateTime, nameof(miniGameEggRainFullLastRunDateTime));
        miniGameHitTheEggFirstStartDateTime = Filled(miniGameHitTheEggFirstStartDateTime, defaults.miniGameHitTheEggFirstStartDateTime, nameof(miniGameHitTheEggFirstStartDateTime));
        miniGameHitTheEggLastRunDateTime = Filled(miniGameHitTheEggLastRunDateTime, defaults.miniGameHitTheEggLastRunDateTime, nameof(miniGameHitTheEggLastRunDateTime));
        miniGameLastPlayedName = Filled(miniGameLastPlayedName, defaults.miniGameLastPlayedName, nameof(miniGameLastPlayedName));
        // Nil entries are taken out first, then a list that is itself nil gets the default. A list
        // of "theme1" and nil becomes just "theme1" and is not reported as missing; a list left
        // empty stays empty.
        themesAvailable = Filled(WithoutNulls(themesAvailable), defaults.themesAvailable, nameof(themesAvailable));
        equipmentsAvailable = Filled(WithoutNulls(equipmentsAvailable), defaults.equipmentsAvailable, nameof(equipmentsAvailable));
        finalAnimalArr = Filled(WithoutNulls(finalAnimalArr), defaults.finalAnimalArr, nameof(finalAnimalArr));
        finalAnimals = Filled(WithoutNulls(finalAnimals), defaults.finalAnimals, nameof(finalAnimals));
        dailyGifts = Filled(WithoutNulls(dailyGifts), defaults.dailyGifts, nameof(dailyGifts));
        // Numbers cannot be null, so only the list as a whole can be missing here. Its length and
        // signs are left to RecordCheck.
        giftBombsMax = Filled(giftBombsMax, defaults.giftBombsMax, nameof(giftBombsMax));
        giftBombs = Filled(giftBombs, defaults.giftBombs, nameof(giftBombs));
        // A row lacking one of its texts is turned into null first and so replaced whole, not
        // patched. The default is level 1's row even for a record at level 5; RecordCheck then
        // puts in the row that matches the level.
        currentLevel = Filled(currentLevel?.IsWhole() == true ? currentLevel : null, defaults.currentLevel, nameof(currentLevel));
        currentEquipmentItem = Filled(currentEquipmentItem?.IsWhole() == true ? currentEquipmentItem : null, defaults.currentEquipmentItem, nameof(currentEquipmentItem));
#pragma warning restore CS8601, CS8625
    }

    /// <summary>Files from before the pending level-up was kept: an untouched egg at 0 hits was its only sign.</summary>
    internal void GuessLevelUpPending() => levelUpPending = hits <= 0 && currentStage <= 1 && eggCrackedSound == "0000000";

    /// <summary>The fields a file held nil for, filled with their defaults when it was read; the record check names them.</summary>
    [IgnoreMember]
    internal List<string>? missingOnRead;

    /// <summary>
    /// Limited to reference types because only they can show a missing value as null; a number or
    /// flag that is 0 or false looks like any other value. Callers pass the field name with nameof,
    /// so a rename carries over into the repair report.
    /// </summary>
    private T Filled<T>(T? value, T fallback, string field) where T : class
    {
        // The list of names is created at the first missing field, so missingOnRead stays null for
        // a record that had everything.
        if (value is not null) return value;
        (missingOnRead ??= []).Add(field);
        return fallback;
    }

    /// <summary>
    /// Changes the list it is given and returns that same list; null passes through, so that Filled
    /// can still see it as missing.
    /// </summary>
    private static List<string>? WithoutNulls(List<string>? list)
    {
        list?.RemoveAll(static item => item is null);
        return list;
    }

    // ---- Record operations: they act on the live record, and those that change it save it. ----

    /// <summary>Writes the live record to the save file.</summary>
    public static void Save() => SaveSystem.SaveGameData();

    /// <summary>Fills the live record from the save file; with no readable file the defaults are written at once.</summary>
    public static void Load()
    {
        // A null result means nothing could be loaded. Save then writes the live record as it is
        // at that moment, which is the defaults when nothing has changed it since it was created.
        if (SaveSystem.LoadGameData() == null) Save();
    }

    /// <summary>Writes a fresh record that keeps only the player's sound and tap-speed display choices.</summary>
    public static void Reset() => SaveSystem.ResetGameData();

    /// <summary>Chooses a tool: its row, its id and its damage at the current level.</summary>
    public static void SaveEquipment(string id)
    {
        // Looked up before anything is changed, so an unknown id leaves row, id and damage in
        // agreement and nothing is written. Whether the player owns the tool is not asked here;
        // HasEquipment answers that.
        var row = Equipments.GetEquipment(id);
        if (row == null)
        {
            Log.Warn($"no tool with id '{id}'; the chosen tool stays {current.currentEquipment}");
            return;
        }
        // Fetched once, so that the three fields that must agree are set on the same object.
        var record = current;
        record.currentEquipmentItem = row.Copy();
        record.currentEquipment = id;
        // The damage belongs to the level of this moment. After a change of level the tool has to
        // be chosen again, or the damage computed anew, for the two to match.
        record.currentEquipmentDamage = row.GetEquipmentDamage(record.level);
        Save();
    }

    /// <summary>
    /// A tool already owned is neither added twice nor saved again. With the default list, which
    /// holds nineteen tools, adding the hand does nothing. The id is not compared with the table
    /// here; RecordCheck removes unknown ids when a record is checked.
    /// </summary>
    public static void AddEquipment(string id)
    {
        if (HasEquipment(id)) return;
        current.equipmentsAvailable.Add(id);
        Save();
    }

    public static bool HasEquipment(string id) => Contains(current.equipmentsAvailable, id);

    /// <summary>
    /// Works as AddEquipment does: a theme already owned causes no second entry and no write. It
    /// only makes the theme available; currentTheme stays as it was.
    /// </summary>
    public static void AddEggTheme(string id)
    {
        if (HasEggTheme(id)) return;
        current.themesAvailable.Add(id);
        Save();
    }

    public static bool HasEggTheme(string id) => Contains(current.themesAvailable, id);

    public static void AddBomb()
    {
        current.bombs++;
        Save();
    }

    /// <summary>Takes one bomb from the stock; the caller checks that there is one.</summary>
    public static void UseBomb()
    {
        // Calling this with an empty stock would take bombs from 0 to -1 and save it, and
        // RecordCheck treats a record with negative bombs as damaged, not as one to repair.
        current.bombs--;
        Save();
    }

    /// <summary>Stamps "last-run" or "last-notification" with the binary date text of now; other types only save.</summary>
    public static void SaveDate(string type)
    {
        // The binary form keeps the kind of the date (local or UTC) along with its ticks, and the
        // invariant culture makes the text readable under any language setting. TryReadBinaryDate
        // is its counterpart, so the two must change together.
        string now = Device.Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture);
        if (type == "last-run") current.lastRunTimestamp = now;
        else if (type == "last-notification") current.lastNotificationTimestamp = now;
        Save();
    }

    /// <summary>Seconds from a binary date text to now; 0 for an empty or unreadable text.</summary>
    public static float CheckDateFromNow(string binaryDateText) =>
        TryReadBinaryDate(binaryDateText, out var then) ? (float)(Device.Clock.Now - then).TotalSeconds : 0f;

    /// <summary>The long date text of a binary date text; empty for an empty or unreadable text.</summary>
    public static string ToReadableDate(string binaryDateText) =>
        TryReadBinaryDate(binaryDateText, out var then) ? then.ToString("D", CultureInfo.CurrentCulture) : "";

    /// <summary>The long time text of a binary date value; empty for a value that is no date.</summary>
    public static string LongToTimeStamp(long binaryDate) =>
        TryFromBinary(binaryDate, out var then) ? then.ToString("T", CultureInfo.CurrentCulture) : "";

    /// <summary>
    /// Lets RecordCheck test a stored timestamp by the same rules that the date methods here use to
    /// read it.
    /// </summary>
    internal static bool IsBinaryDate(string text) => TryReadBinaryDate(text, out _);

    /// <summary>
    /// Two things can fail: the text may be no whole number, or the number may be no date. A
    /// leading sign is allowed because ToBinary gives a negative number for a local time; spaces
    /// and thousands separators are refused.
    /// </summary>
    private static bool TryReadBinaryDate(string text, out DateTime value)
    {
        // Set first because TryFromBinary is not reached when the parse fails, and an out value
        // must be assigned on that path too.
        value = default;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)
            && TryFromBinary(binary, out value);
    }

    /// <summary>
    /// DateTime.FromBinary has no variant that reports failure by its result. It throws
    /// ArgumentException for ticks outside the range of dates, which is turned into false here.
    /// </summary>
    private static bool TryFromBinary(long binary, out DateTime value)
    {
        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>
    /// Compares character by character, so case counts: "Theme1" does not match "theme1".
    /// </summary>
    private static bool Contains(List<string> ids, string id)
    {
        foreach (var owned in ids)
        {
            if (string.Equals(owned, id, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
