/*
 * Exercises the daily backups of the record: when one is made, how many days are kept, and when a
 * restart restores from them. GameData.Save only leaves a backup pending and Backups.WritePending
 * writes it, so a day folder needs both calls in that order. The day comes from the test clock,
 * which the tests advance by hand. Restart stands for a new start of the game and returns the
 * record it loaded from disk.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class BackupTests : RecordTest
{
    /// <summary>
    /// The name depends on the day and not the hour, so two moments of one day give the same
    /// folder.
    /// </summary>
    private string BackupOf(DateTime day) => Path.Combine(dataDir, Backups.FolderName, Backups.DayName(day));

    private static string RecordIn(string folder) => Path.Combine(folder, SaveSystem.fileName + SaveSystem.fileExtension);

    private static void SaveAndBackUp()
    {
        GameData.Save();
        Backups.WritePending();
    }

    /// <summary>
    /// The text is no real avatar; the test only needs to find the same content again in the
    /// backup.
    /// </summary>
    private void PlantSlot(string text)
    {
        Directory.CreateDirectory(Path.Combine(dataDir, Backups.SlotFolder));
        File.WriteAllText(Path.Combine(dataDir, Backups.SlotFolder, Backups.SlotName(0)), text);
    }

    [Fact]
    public void The_first_save_of_a_day_keeps_the_record_and_the_avatar_slot_and_later_saves_that_day_keep_nothing_more()
    {
        PlantSlot("a decoration");
        GameData.current.hits = 777;
        GameData.Save();
        Assert.True(Backups.HasPending);
        // Nothing is written by the save itself: the game writes it in a frame of its own.
        Assert.False(Directory.Exists(BackupOf(clock.Now)));
        Backups.WritePending();

        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(RecordIn(BackupOf(clock.Now))));
        Assert.Equal("a decoration", File.ReadAllText(Path.Combine(BackupOf(clock.Now), Backups.SlotName(0))));

        GameData.current.hits = 555;
        // Three hours later must still be the same day, which holds as long as the clock starts
        // before 21:00.
        clock.Advance(TimeSpan.FromHours(3));
        GameData.Save();
        Assert.False(Backups.HasPending);
        Assert.Single(Backups.Days());
        // The live record holds 555 by now, yet the backup still has the 777 of the day's first
        // save.
        Assert.Equal(777, ReadBack(RecordIn(BackupOf(clock.Now))).hits);

        // A new start the same day finds the day's backup there and keeps it.
        Restart();
        GameData.current.hits = 333;
        SaveAndBackUp();
        Assert.Equal(777, ReadBack(RecordIn(BackupOf(clock.Now))).hits);
    }

    [Fact]
    public void Only_the_last_seven_days_are_kept()
    {
        var first = clock.Now;
        // Days 0 to 9 are written and seven stay, 3 to 9. The list runs newest first, so its first
        // entry is day 9, with 1000 + 9 = 1009 hits, and its last is day 3.
        for (var day = 0; day < 10; day++)
        {
            GameData.current.hits = 1000 + day;
            SaveAndBackUp();
            clock.Advance(TimeSpan.FromDays(1));
        }
        var days = Backups.Days();
        Assert.Equal(7, days.Count);
        Assert.Equal(Backups.DayName(first.AddDays(9)), days[0]);
        Assert.Equal(Backups.DayName(first.AddDays(3)), days[^1]);
        Assert.False(Directory.Exists(BackupOf(first)));
        Assert.Equal(1009, ReadBack(RecordIn(BackupOf(first.AddDays(9)))).hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_record_with_no_good_previous_half_comes_back_from_the_newest_good_backup(bool newestDamaged)
    {
        // Two day folders result: the first with the sample's own super eggs, the second with
        // 4242. The live file is then damaged and the other half of the swap deleted, so only a
        // day folder can supply the record.
        SampleRecord.FillMidGame(GameData.current);
        SaveAndBackUp();
        clock.Advance(TimeSpan.FromDays(1));
        GameData.current.mySuperEggs = 4242;
        SaveAndBackUp();
        if (newestDamaged) File.WriteAllText(RecordIn(BackupOf(clock.Now)), "not a record");
        File.WriteAllText(SavePath, "damaged");
        File.Delete(SaveSystem.BackupPath);

        var loaded = Restart();

        var day = newestDamaged ? clock.Now.AddDays(-1) : clock.Now;
        // mySuperEggs is left out here because it tells the two backups apart; the next check
        // looks at it alone.
        RecordAssert.Equal(SampleRecord.MidGame(), loaded, nameof(GameData.mySuperEggs));
        Assert.Equal(newestDamaged ? SampleRecord.MidGame().mySuperEggs : 4242, loaded.mySuperEggs);
        Assert.Contains(logLines, l => l.Contains($"restored the record from the backup of {Backups.DayName(day)}", StringComparison.Ordinal));
        // The restored record is the live file again, whole.
        Assert.Equal(loaded.mySuperEggs, ReadBack(SavePath).mySuperEggs);
    }

    [Fact]
    public void A_missing_record_is_a_new_game_not_a_restore()
    {
        GameData.current.hits = 4321;
        SaveAndBackUp();
        // A good day backup still exists, so this shows that a restore needs a damaged record, not
        // merely an absent one.
        File.Delete(SavePath);
        File.Delete(SaveSystem.BackupPath);

        var loaded = Restart();

        Assert.Equal(new GameData().hits, loaded.hits);
    }

    [Fact]
    public void A_link_in_place_of_the_backups_folder_is_moved_aside_never_followed()
    {
        var outside = Path.Combine(dataDir, "..", Path.GetFileName(dataDir) + "-outside");
        Directory.CreateDirectory(outside);
        try
        {
            Directory.CreateSymbolicLink(Path.Combine(dataDir, Backups.FolderName), outside);
            SaveAndBackUp();
            // The backup was made, as Days reports it, but in a folder that took the link's place:
            // the link's target stays empty.
            Assert.Empty(Directory.GetFileSystemEntries(outside));
            Assert.Single(Backups.Days());
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// A record the reader refuses fails the test with the reader's own reason, so the result can
    /// be returned as non-null.
    /// </summary>
    private static GameData ReadBack(string path)
    {
        Assert.True(SaveSystem.TryReadChecked(path, out var record, out var reason), reason);
        return record!;
    }
}
