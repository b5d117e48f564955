/*
 * Puts the data folder into bad states and checks how the game loads, repairs or sets aside what
 * it finds. Most tests plant a fault on disk, run a load, a save or Restart, then look at the
 * values, the log lines and the .damaged-* names left behind. The record has two halves, SavePath
 * and SaveSystem.BackupPath, the second one save behind, and many results turn on which half is
 * still good. Settings, the games profile, avatar slots, analytics and the crash log are put
 * through similar faults.
 */
using System.Text;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>The data folder under faults: things that are no file, links out of it, bytes that are no text, a lost record.</summary>
public sealed class DataFolderFaultTests : RecordTest
{
    /// <summary>
    /// The path is noted in outsideFiles because the file lies beyond the data folder and TearDown
    /// has to delete it by name.
    /// </summary>
    private string Outside(string name)
    {
        // Beside the data folder, never inside it: what a link planted there would point at.
        string path = dataDir + "-outside-" + name;
        File.WriteAllText(path, "not the game's");
        outsideFiles.Add(path);
        return path;
    }

    private readonly List<string> outsideFiles = [];

    [Theory]
    [InlineData("")] // the record's own name
    [InlineData(".tmp")] // the other half of the swap
    public void A_folder_where_the_record_belongs_is_moved_aside_and_every_tap_is_kept(string suffix)
    {
        // The inner folder makes the planted one non-empty, so a plain non-recursive delete cannot
        // clear the way.
        Directory.CreateDirectory(SavePath + suffix + "/inside");
        GameData.Load();

        for (int tap = 1; tap <= 100; tap++)
        {
            // The hits differ at each tap, so 999,900 after the restart proves that the last save
            // is the one on disk.
            GameData.current.hits = 1_000_000 - tap;
            Assert.True(SaveSystem.SaveGameData(), $"tap {tap} was not saved: {string.Join(" | ", logLines)}");
        }

        Assert.Equal(1_000_000 - 100, Restart().hits);
        // One match after a hundred saves: the folder was moved once and did not come back.
        Assert.Single(Directory.GetDirectories(dataDir, Path.GetFileName(SavePath + suffix) + ".damaged-*"));
    }

    [Fact]
    public void A_folder_where_the_games_profile_belongs_is_moved_aside_and_scores_are_kept()
    {
        Directory.CreateDirectory(Path.Combine(dataDir, LocalGamesService.FileName, "inside"));

        new LocalGamesService(dataDir).SubmitScore("board", 42);

        // A new instance has to read the score from disk, so one held only in memory would fail
        // here.
        Assert.Equal(42, new LocalGamesService(dataDir).Best("board")!.Score);
        Assert.Single(Directory.GetDirectories(dataDir, LocalGamesService.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void A_lost_record_is_taken_from_the_other_half_of_the_swap(string how)
    {
        GameData.current.bombs = 5;
        GameData.Save();
        GameData.current.bombs = 6;
        GameData.Save(); // the file holds 6, its backup 5
        if (how == "damaged") File.WriteAllText(SavePath, "scrambled");
        else File.Delete(SavePath);

        var loaded = Restart();

        Assert.Equal(5, loaded.bombs);
        Assert.Contains(logLines, l => l.Contains("record before the last save") && l.Contains(SaveSystem.BackupPath));
        // The backup took the record's name: nothing of it is lost if the next save fails.
        Assert.Equal(5, Restart().bombs);
        // A scrambled file is set aside, while a missing one leaves nothing to set aside, hence 1
        // and 0. The second restart must add none.
        Assert.Equal(how == "damaged" ? 1 : 0, DamagedFiles().Length);
    }

    [Fact]
    public void Defaults_are_written_only_when_neither_half_holds_a_record()
    {
        // With both halves unreadable, each is moved aside and not overwritten, which gives two
        // damaged files next to the defaults.
        File.WriteAllText(SavePath, "scrambled");
        File.WriteAllText(SaveSystem.BackupPath, "torn");

        var loaded = Restart();

        RecordAssert.HoldsDefaults(loaded);
        Assert.Equal(2, Directory.GetFiles(dataDir, "*.damaged-*").Length);
    }

    /// <summary>
    /// Each entry breaks one rule for which the loader picks no replacement, so the whole record is
    /// refused and the other half is used. The limits are tested just past their edge: the egg has
    /// 1,000,000 hits, so 1,000,001 is one too many.
    /// </summary>
    public static TheoryData<string, Action<GameData>> Damaging => new()
    {
        { "level -1", r => r.level = -1 },
        { "level 0", r => r.level = 0 },
        { "level 13", r => r.level = 13 },
        { "more hits than the egg", r => r.hits = 1_000_001 },
        { "bombs below none", r => r.bombs = -3 },
        { "super eggs below none", r => r.mySuperEggs = -1 },
        { "powder below none", r => r.foundPowder = -10 },
        { "power-ups below none", r => r.miniGameHitTheEggBallSlowerItems = -2 },
        { "gift bombs below none", r => r.giftBombs[3] = -1 },
    };

    /// <summary>
    /// Each entry gives the field the log line must name, the damage, and the value expected after
    /// loading. Where a value goes depends on the field: stage 99 becomes 7, a bad slot becomes 0,
    /// and an empty or null giftBombsMax takes the array of a new GameData. A field may come up
    /// more than once, to cover too low, too high and null.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<GameData, bool>> Repairable => new()
    {
        { "miniGameEggHeldBestTime", r => r.miniGameEggHeldBestTime = -5, r => r.miniGameEggHeldBestTime == 0 },
        { "miniGameEggHeldBestTime", r => r.miniGameEggHeldBestTime = 922_000_000_000_000, r => r.miniGameEggHeldBestTime == 0 },
        { "miniGameMergeThemBestScore", r => r.miniGameMergeThemBestScore = -1, r => r.miniGameMergeThemBestScore == 0 },
        { "miniGameHitTheEggBestScore", r => r.miniGameHitTheEggBestScore = long.MinValue, r => r.miniGameHitTheEggBestScore == 0 },
        { "miniGameEggRainFullBestScore", r => r.miniGameEggRainFullBestScore = -7, r => r.miniGameEggRainFullBestScore == 0 },
        { "miniGameEggHeldPlayedTimes", r => r.miniGameEggHeldPlayedTimes = -3, r => r.miniGameEggHeldPlayedTimes == 0 },
        { "currentAvatarSlot", r => r.currentAvatarSlot = 99, r => r.currentAvatarSlot == 0 },
        { "currentAvatarSlot", r => r.currentAvatarSlot = -1, r => r.currentAvatarSlot == 0 },
        { "giftBombsMax", r => r.giftBombsMax = [], r => r.giftBombsMax.SequenceEqual(new GameData().giftBombsMax) },
        { "currentStage", r => r.currentStage = 99, r => r.currentStage == 7 },
        { "eggCrackedSound", r => r.eggCrackedSound = "11x", r => r.eggCrackedSound == "0000000" },
        { "currentTheme", r => r.currentTheme = null!, r => r.currentTheme == "theme1" },
        { "mergeThemCurrentCategory", r => r.mergeThemCurrentCategory = null!, r => r.mergeThemCurrentCategory == "Animals" },
        { "giftBombsMax", r => r.giftBombsMax = null!, r => r.giftBombsMax.SequenceEqual(new GameData().giftBombsMax) },
    };

    [Theory]
    [MemberData(nameof(Repairable))]
    public void A_value_out_of_its_range_with_a_valid_checksum_is_repaired_with_its_line(string field, Action<GameData> damage,
        Func<GameData, bool> repaired)
    {
        // A sound value beside the bad one: still finding 4 bombs shows that the rest of the
        // record was kept and not reset.
        GameData.current.bombs = 4;
        // The damage comes before Serialize, so the checksum matches the bad value and only the
        // range rules can catch it.
        damage(GameData.current);
        File.WriteAllBytes(SavePath, SaveSystem.Serialize(GameData.current).ToArray()); // a whole file, checksum and all

        var loaded = Restart();

        Assert.Equal(4, loaded.bombs);
        Assert.True(repaired(loaded), field);
        Assert.Contains(logLines, l => l.Contains("repaired " + field));
        Assert.Empty(DamagedFiles());
    }

    [Theory]
    [MemberData(nameof(Damaging))]
    public void A_record_that_breaks_a_rule_with_no_sound_value_is_damaged(string what, Action<GameData> damage)
    {
        GameData.current.bombs = 4;
        // The first save becomes the backup when the second replaces it. With one call,
        // overwriting the live file would leave no half holding the 4 bombs.
        GameData.Save();
        GameData.Save(); // the backup holds the same
        damage(GameData.current);
        File.WriteAllBytes(SavePath, SaveSystem.Serialize(GameData.current).ToArray()); // a whole file, checksum and all

        var loaded = Restart();

        Assert.True(loaded.bombs == 4, what); // the backup, the last whole record
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void Fields_with_one_sound_value_are_repaired_and_each_repair_is_logged()
    {
        // One record carries several faults at once, so the test also shows that one repair does
        // not stop the next.
        var r = GameData.current;
        r.level = 3;
        r.hits = 0; // an egg broken, not yet replaced: allowed
        // NaN compares false with every number, so a test such as x < 0 lets it through; it needs
        // a check of its own.
        r.highestTapSpeed = float.NaN;
        r.themesAvailable.Add("theme99");
        r.equipmentsAvailable.Add("laser_cannon");
        r.finalAnimals.Add("Godzilla");
        r.currentEquipment = "no_such_tool";
        r.lastDailyGiftClaimDateTime = "the thirty-second of Smarch";
        // A well-formed date beside the bad one must survive, so clearing both would fail.
        // Comparing it with a later Now works because the test clock stands still.
        r.miniGameEggRainLastRunDateTime = DateText.Now();
        File.WriteAllBytes(SavePath, SaveSystem.Serialize(r).ToArray());

        var loaded = Restart();

        Assert.Equal(3, loaded.level);
        Assert.Equal(0, loaded.hits);
        // Only the level number was set to 3, so the level object no longer matched it and had to
        // be rebuilt from the number. That is why currentLevel is among the repaired fields below.
        Assert.True(Levels.GetLevel(3)!.SameAs(loaded.currentLevel));
        Assert.Equal("hand", loaded.currentEquipment);
        Assert.True(Equipments.GetEquipment("hand")!.SameAs(loaded.currentEquipmentItem));
        // Damage depends on both tool and level, so after the fall back to the hand it has to be
        // the hand's figure at level 3.
        Assert.Equal(Equipments.GetEquipment("hand")!.GetEquipmentDamage(3), loaded.currentEquipmentDamage);
        Assert.Equal(0f, loaded.highestTapSpeed);
        Assert.DoesNotContain("theme99", loaded.themesAvailable);
        Assert.DoesNotContain("laser_cannon", loaded.equipmentsAvailable);
        Assert.DoesNotContain("Godzilla", loaded.finalAnimals);
        Assert.Equal("", loaded.lastDailyGiftClaimDateTime);
        Assert.Equal(DateText.Now(), loaded.miniGameEggRainLastRunDateTime);
        Assert.Empty(DamagedFiles());
        foreach (var field in new[] { "currentLevel", "currentEquipment", "highestTapSpeed", "themesAvailable", "equipmentsAvailable", "finalAnimals", "lastDailyGiftClaimDateTime" })
            Assert.Contains(logLines, l => l.Contains("repaired " + field));
    }

    [Theory]
    [InlineData(3, 0, true, true)] // the level-complete dialog was up: it still waits
    [InlineData(3, -40, true, true)]
    [InlineData(3, 5, true, false)] // an egg with hits left was never broken
    [InlineData(3, 0, false, false)]
    public void A_pending_level_up_is_kept_only_where_one_can_wait(int level, int hits, bool pending, bool kept)
    {
        var r = GameData.current;
        r.level = level;
        // The level object is made to match the number, which leaves the pending flag as the one
        // thing in question.
        r.currentLevel = Levels.GetLevel(level)!.Copy();
        r.hits = hits;
        r.levelUpPending = pending;
        File.WriteAllBytes(SavePath, SaveSystem.Serialize(r).ToArray());

        var loaded = Restart();

        Assert.Equal(level, loaded.level);
        Assert.Equal(kept, loaded.levelUpPending);
        // A repair line is due exactly where the flag changed. Of the four rows that is the one
        // with 5 hits left: at 0 or -40 the flag stays, and a flag that was false has nothing to
        // repair.
        Assert.Equal(pending != kept, logLines.Exists(l => l.Contains("repaired levelUpPending")));
    }

    [Fact]
    public void Every_single_bit_flipped_in_a_saved_file_is_caught_or_changes_nothing()
    {
        // The sample is filled in before the save so that the flips meet real values, and the same
        // sample serves as the expected result.
        SampleRecord.FillMidGame(GameData.current);
        GameData.Save();
        byte[] whole = File.ReadAllBytes(SavePath);
        var expected = SampleRecord.MidGame();
        int changed = 0;
        for (int bit = 0; bit < whole.Length * 8; bit++)
        {
            var flipped = (byte[])whole.Clone();
            // Bit n sits in byte n / 8 at position n % 8: bit 19 is in byte 2 with the mask 1 << 3
            // = 8. The clone keeps the flips from adding up.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // A refused read counts as caught. An accepted one passes only if each stored field
            // still equals the sample.
            if (!RecordFormat.TryRead(flipped, out var read, out _)) continue;
            if (!RecordAssert.StoredFields.All(f => RecordAssert.ValuesEqual(f.GetValue(expected), f.GetValue(read)))) changed++;
        }
        Assert.Equal(0, changed);
    }

    [Fact]
    public void A_file_written_before_the_checksum_still_loads()
    {
        SampleRecord.FillMidGame(GameData.current);
        var withChecksum = SaveSystem.Serialize(GameData.current).ToArray();
        // The same map without its last key, as earlier versions wrote it.
        var older = withChecksum[..^(9 + 5)];
        // The map's entry count has to drop with the key cut off above, or the reader would look
        // for an entry that is not there.
        older[2]--;
        File.WriteAllBytes(SavePath, older);

        RecordAssert.Equal(SampleRecord.MidGame(), Restart());
        Assert.Empty(DamagedFiles());
    }

    /// <summary>
    /// Latin-1 turns each character into one byte, so \xff or \xc3\x28 reach the disk as sequences
    /// that are not valid UTF-8. The last row is sound JSON, but an array and not an object with
    /// named settings.
    /// </summary>
    public static TheoryData<string, string> BadJson => new()
    {
        { LocalGamesService.FileName, "{\"leaderboards\": {\"b\xff\xfe\": [{\"score\": 3}]}}" },
        { LocalGamesService.FileName, "{\"achievements\": {\"a\": 1}, \"leaderboards\": {\"b\": [{\"score\": 3, \"date\": \"\xc3\x28\"}]}}" },
        { "settings.json", "{\"window\": \"540x\xe2\x28\xa1\"}" },
        { "settings.json", "{\"a\": {\"b\": [\"\xff\"]}}" },
        { "settings.json", "[1, 2]" },
    };

    [Theory]
    [MemberData(nameof(BadJson))]
    public void A_json_file_with_bytes_that_are_no_text_is_moved_aside_and_replaced_by_its_defaults(string name, string latin1)
    {
        string path = Path.Combine(dataDir, name);
        byte[] bytes = Encoding.Latin1.GetBytes(latin1);
        File.WriteAllBytes(path, bytes);

        // Failed asserts inside the lambda are captured too, so the null check below covers them
        // along with errors from loading or saving. Xunit is spelled out because Record alone
        // would mean this test's own namespace.
        var error = Xunit.Record.Exception(() =>
        {
            if (name == "settings.json")
            {
                var settings = new Settings(path);
                Assert.Equal("none", settings.GetString("window", "none"));
                settings.SetString("window", "600x1000");
                Assert.Equal("600x1000", new Settings(path).GetString("window"));
            }
            else
            {
                var profile = new LocalGamesService(dataDir);
                Assert.Null(profile.Best("b"));
                profile.SubmitScore("b", 9);
                Assert.Equal(9, new LocalGamesService(dataDir).Best("b")!.Score);
            }
        });

        Assert.Null(error);
        // The bytes are compared as well as the name: the old content must survive the move
        // unchanged, even though it could not be read.
        var aside = Assert.Single(Directory.GetFiles(dataDir, name + ".damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(logLines, l => l.Contains(path));
    }

    [Theory]
    [InlineData("vrindo_production_1.fun.tmp")]
    [InlineData("vrindo_production_1.fun")]
    [InlineData("games_service.json.tmp")]
    [InlineData("games_service.json")]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json")]
    [InlineData("analytics.jsonl")]
    [InlineData("crash.log")]
    [InlineData("GameData/avatar_1")]
    [InlineData("GameData/avatar_1.tmp")]
    public void A_link_in_the_data_folder_is_never_followed(string name)
    {
        // The slash is replaced so that GameData/avatar_1 gives a plain file name and not a path
        // into a folder that does not exist.
        string target = Outside(name.Replace('/', '-'));
        // This folder has to exist before the link is made, as two of the rows plant theirs inside
        // it.
        Directory.CreateDirectory(Path.Combine(dataDir, "GameData"));
        File.CreateSymbolicLink(Path.Combine(dataDir, name), target);
        var slots = new Vrindo.AvatarEditor.BinarySerializer(dataDir);
        // No slot has been saved yet, and a link planted at its name must not supply one.
        Assert.Null(slots.Load("avatar_1"));
        var avatar = new Vrindo.AvatarEditor.Avatar { slot = 1 };
        avatar.partList.Add(new Vrindo.AvatarEditor.AvatarPartItem { id = 5 });
        Assert.True(slots.Save(avatar, "avatar_1"));

        // The same chain of writers runs for each row; the row's name decides which of them meets
        // the link.
        GameData.Load();
        GameData.current.bombs = 7;
        GameData.Save();
        var profile = new LocalGamesService(dataDir);
        profile.SubmitScore("board", 11);
        var settings = new Settings(Path.Combine(dataDir, "settings.json"));
        settings.SetInt("volume", 3);
        new LocalAnalytics(dataDir).LogEvent("tap");
        CrashReporter.Record(new InvalidOperationException("boom"), fatal: false);

        // The target must be untouched, and the values read back below show that refusing the link
        // did not cost the save.
        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal(7, Restart().bombs);
        Assert.Equal(11, new LocalGamesService(dataDir).Best("board")!.Score);
        Assert.Equal(3, new Settings(Path.Combine(dataDir, "settings.json")).GetInt("volume"));
        Assert.Equal(5, slots.Load("avatar_1")!.partList[0].id);
    }

    [Theory]
    [InlineData("link")]
    [InlineData("file")]
    public void Something_in_place_of_the_slot_folder_is_moved_aside_and_nothing_is_read_or_written_outside(string what)
    {
        string outside = dataDir + "-outside-slots";
        Directory.CreateDirectory(outside);
        // The outside file has the same name as the slot, so following a folder link would read it
        // or write over it.
        string outsideSlot = Path.Combine(outside, "avatar_0");
        File.WriteAllText(outsideSlot, "not the game's");
        outsideFiles.Add(outsideSlot);
        string folder = Path.Combine(dataDir, Vrindo.AvatarEditor.BinarySerializer.folderName);
        if (what == "link") Directory.CreateSymbolicLink(folder, outside);
        else File.WriteAllText(folder, "in the way");
        var slots = new Vrindo.AvatarEditor.BinarySerializer(dataDir);

        Assert.Null(slots.Load("avatar_0"));
        var avatar = new Vrindo.AvatarEditor.Avatar();
        avatar.partList.Add(new Vrindo.AvatarEditor.AvatarPartItem { id = 5 });
        Assert.True(slots.Save(avatar, "avatar_0"));

        Assert.Equal("not the game's", File.ReadAllText(outsideSlot));
        // Still one entry: the save added no second file outside.
        Assert.Single(Directory.GetFileSystemEntries(outside));
        Assert.Null(new DirectoryInfo(folder).LinkTarget);
        Assert.Equal(5, slots.Load("avatar_0")!.partList[0].id);
        Assert.Single(Directory.GetFileSystemEntries(dataDir, "GameData.damaged-*"));
        // The line must name the folder and say which kind of thing stood there, so the two rows
        // expect different words.
        Assert.Contains(logLines, l => l.Contains(folder) && l.Contains(what == "link" ? "a link" : "no folder"));
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_said_once_not_at_every_save()
    {
        GameData.Load();
        GameData.Save(); // the other half of the swap is there too
        var settings = new Settings(Path.Combine(dataDir, "settings.json"));
        settings.SetInt("volume", 1);
        // Write access is gone only inside this block, and the save at the end of the test relies
        // on getting it back. A null here means the folder could not be made read-only, and the
        // test is skipped.
        using (var readOnly = ReadOnlyPath.Make(dataDir))
        {
            Skip.If(readOnly == null, "nothing here can make a folder read-only");
            // Setup may have logged something; clearing it means the single line expected later
            // comes from the failing saves.
            logLines.Clear();

            for (int tap = 0; tap < 100; tap++)
            {
                GameData.current.hits--;
                Assert.False(SaveSystem.SaveGameData());
            }
        }

        // Read before the next save, while the state left by the last failed one still stands.
        Assert.Equal(SaveProblem.ReadOnly, SaveSystem.Problem);
        var line = Assert.Single(logLines);
        Assert.Contains(SavePath, line);
        Assert.True(SaveSystem.SaveGameData());
    }

    [Fact]
    public void Only_the_record_keeps_a_temporary_file_beside_it()
    {
        // Each store is written at least twice, because replacing an existing file is where a
        // leftover would show. The record keeps its earlier half under a .tmp name on purpose; the
        // others must leave none.
        GameData.Load();
        GameData.Save();
        GameData.Save();
        var settings = new Settings(Path.Combine(dataDir, "settings.json"));
        settings.SetInt("volume", 1);
        settings.SetInt("volume", 2);
        var profile = new LocalGamesService(dataDir);
        profile.SubmitScore("board", 1);
        profile.SubmitScore("board", 2);
        var slots = new Vrindo.AvatarEditor.BinarySerializer(dataDir);
        slots.Save(new Vrindo.AvatarEditor.Avatar(), "avatar_0");
        slots.Save(new Vrindo.AvatarEditor.Avatar(), "avatar_0");

        var temporary = Directory.GetFiles(dataDir, "*.tmp", SearchOption.AllDirectories);
        Assert.Equal([SaveSystem.BackupPath], temporary);
    }

    [Fact]
    public void A_hard_link_cannot_carry_appended_lines_out_of_the_folder()
    {
        string target = Outside("analytics");
        File.Delete(target);
        File.WriteAllText(target, "");
        // A hard link is a second name for the same file and has no link target, so a check for
        // symbolic links does not see it. The event must be refused and reported, not appended.
        // The test needs an ln command on the machine.
        using (var ln = System.Diagnostics.Process.Start("ln", [target, Path.Combine(dataDir, LocalAnalytics.FileName)]))
        {
            ln.WaitForExit();
            Assert.Equal(0, ln.ExitCode);
        }

        new LocalAnalytics(dataDir).LogEvent("tap");

        Assert.Equal("", File.ReadAllText(target));
        Assert.Contains(logLines, l => l.Contains("analytics events cannot be written"));
    }

    [Fact]
    public void Analytics_lines_have_no_byte_order_mark_and_the_file_turns_over_at_its_size()
    {
        var analytics = new LocalAnalytics(dataDir);
        analytics.LogEvent("first");
        // A UTF-8 byte order mark would put 0xEF here in place of the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(analytics.FilePath)[0]);

        // The count is worked out from the bytes of one formatted line: enough lines to fill
        // MaxFileBytes and ten more, so that the file turns over and the last few land in the new
        // one.
        var line = LocalAnalytics.Format(clock.Now, "tap", []) + "\n";
        long lines = LocalAnalytics.MaxFileBytes / Encoding.UTF8.GetByteCount(line) + 10;
        for (long i = 0; i < lines; i++) analytics.LogEvent("tap");

        string previous = Path.Combine(dataDir, LocalAnalytics.PreviousFileName);
        Assert.True(File.Exists(previous));
        Assert.True(new FileInfo(analytics.FilePath).Length < LocalAnalytics.MaxFileBytes);
        // The turnover comes after the limit is reached, so the old file may pass it by part of a
        // line, for which 200 bytes are allowed.
        Assert.True(new FileInfo(previous).Length is >= LocalAnalytics.MaxFileBytes and < LocalAnalytics.MaxFileBytes + 200);
        // The extra one is the event named first. The sum shows that no line was lost or doubled
        // at the turnover.
        Assert.Equal(lines + 1, File.ReadLines(previous).Count() + File.ReadLines(analytics.FilePath).Count());
        Assert.Equal(2, Directory.GetFiles(dataDir, "analytics*").Length); // one previous file, never more
    }

    [Fact]
    public void A_save_that_changes_what_the_player_owns_reaches_the_disk_at_once_and_taps_wait_for_the_pace()
    {
        GameData.Load();
        // Syncs still due are done first, so the count taken next serves as a clean start for the
        // taps.
        DiskFlusher.FlushNow();
        int before = DiskFlusher.SyncsOf(SavePath);

        for (int tap = 0; tap < 200; tap++)
        {
            GameData.current.hits--;
            GameData.Save();
        }
        // Two hundred taps in a burst: a handful of syncs, not one a tap. (Other tests' purchases running
        // beside this one may wake the syncing thread early, so no exact count.)
        Assert.InRange(DiskFlusher.SyncsOf(SavePath) - before, 0, 20);

        GameData.AddBomb(); // a purchase
        // The sync happens on another thread, so the test has to poll for it and cannot check
        // right after the call.
        Assert.True(SpinUntil(() => !DiskFlusher.IsPending(SavePath)), "the purchase was not synced");
    }

    /// <summary>
    /// Tries 500 times with 10 ms between, so about five seconds at least, then once more so that a
    /// change during the last sleep still counts.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition)
    {
        for (int i = 0; i < 500; i++)
        {
            if (condition()) return true;
            Thread.Sleep(10);
        }
        return condition();
    }

    /// <summary>
    /// Order matters: one of the listed files can lie in the slots folder, and File.Delete accepts
    /// a missing file but throws when its folder is gone.
    /// </summary>
    protected override void TearDown()
    {
        foreach (var f in outsideFiles) File.Delete(f);
        if (Directory.Exists(dataDir + "-outside-slots")) Directory.Delete(dataDir + "-outside-slots", recursive: true);
    }
}
