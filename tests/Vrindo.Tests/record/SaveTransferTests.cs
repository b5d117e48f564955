/*
 * Carries a saved game and its avatar through one file and checks both directions, ExportCommand
 * and ImportCommand. Each command returns a code and a line of text, and the tests check both
 * along with the bytes left on disk. MidGameWithAvatar sets up a full save, while Faulty builds
 * import files that must be refused. A refused import has to leave the old save as it was and make
 * no backup; an accepted one first keeps the save it replaces.
 */
using Vrindo.AvatarEditor;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>A saved game carried in one file: --export-save, --import-save and the checks before anything is replaced.</summary>
public sealed class SaveTransferTests : RecordTest
{
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why file calls here are written
    /// out in full.
    /// </summary>
    private string File(string name) => Path.Combine(dataDir, name);

    private string SlotPath(string folder) => Path.Combine(folder, BinarySerializer.folderName, BinarySerializer.SlotFileName(0));

    /// <summary>
    /// Built from constants, so two calls give equal bytes; the import test relies on that when it
    /// compares the avatar file with a fresh copy.
    /// </summary>
    private static byte[] SampleAvatar()
    {
        var avatar = new Avatar { slot = 0 };
        avatar.partList.Add(new AvatarPartItem
        {
            id = 7,
            contentItemid = 101,
            position = new AvatarVector3(0.5f, -1.25f, 0),
            rotation = AvatarQuaternion.FromEuler(0, 0, 30),
            scale = new AvatarVector3(1.5f, 1.5f, 1),
            sortingOrder = 102,
        });
        return AvatarSlotFormat.Write(avatar);
    }

    private void MidGameWithAvatar()
    {
        SampleRecord.FillMidGame(GameData.current);
        // The slot has to be set before Save, or the record on disk would not point to the avatar
        // written below.
        GameData.current.currentAvatarSlot = 0;
        GameData.Save();
        Directory.CreateDirectory(Path.GetDirectoryName(SlotPath(dataDir))!);
        System.IO.File.WriteAllBytes(SlotPath(dataDir), SampleAvatar());
    }

    [Fact]
    public void An_export_imported_into_a_fresh_data_folder_gives_back_the_record_field_by_field_and_the_avatar()
    {
        MidGameWithAvatar();
        var file = File("carried.vrindo");
        var (code, line) = SaveTransfer.ExportCommand(dataDir, file);
        Assert.True(code == 0, line);

        var fresh = File("fresh");
        (code, line) = SaveTransfer.ImportCommand(fresh, file);
        Assert.True(code == 0, line);
        Assert.Contains("level 6", line);

        // Both the restart and SavePath work on the folder in use, so the switch has to come
        // before loading.
        bed.UseDataDirectory(fresh);
        var loaded = Restart();
        var expected = SampleRecord.MidGame();
        // MidGameWithAvatar replaced the sample's slot with 0, so the expected record needs the
        // same change.
        expected.currentAvatarSlot = 0;
        RecordAssert.Equal(expected, loaded);
        Assert.Equal(SampleAvatar(), System.IO.File.ReadAllBytes(SlotPath(fresh)));
        // A fresh folder had nothing to keep aside.
        Assert.Empty(Backups.Days());
    }

    [Fact]
    public void An_import_keeps_the_save_it_replaces_as_todays_backup()
    {
        GameData.current.mySuperEggs = 31;
        GameData.Save();
        var before = System.IO.File.ReadAllBytes(SavePath);
        var other = File("other");
        // The file to import is made in a second folder, so that its record differs from the one
        // with 31 super eggs in dataDir. The folder in use is switched back before the import.
        bed.UseDataDirectory(other);
        MidGameWithAvatar();
        var file = File("carried.vrindo");
        Assert.Equal(0, SaveTransfer.ExportCommand(other, file).code);
        bed.UseDataDirectory(dataDir);

        var (code, line) = SaveTransfer.ImportCommand(dataDir, file);

        Assert.True(code == 0, line);
        Assert.Contains($"backups/{Backups.DayName(clock.Now)}", line);
        // The backup must equal the old file byte for byte, in a folder named for the clock's day.
        Assert.Equal(before, System.IO.File.ReadAllBytes(Path.Combine(dataDir, Backups.FolderName, Backups.DayName(clock.Now),
            SaveSystem.fileName + SaveSystem.fileExtension)));
        Assert.Equal(6, Restart().level);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "truncated", "cut short" },
        { "flipped", "changed after it was written" },
        { "empty", "empty" },
        { "junk", "cut short" },
        { "level 13", "level" },
        { "hits above the level's", "hits" },
        { "unknown tool", "currentEquipment" },
        { "hold it best below 0", "miniGameEggHeldBestTime" },
        { "avatar slot 99", "avatar slot 99" },
        { "damaged avatar", "avatar is not sound" },
        { "missing", "" },
    };

    /// <summary>
    /// For each fault the line must name the reason, say that the old save is untouched, and be
    /// true to it: the save's bytes are compared with those read before the import. A missing file
    /// is made by writing nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_truncated_or_out_of_range_import_is_refused_with_code_2_and_the_old_save_untouched(string fault, string said)
    {
        GameData.current.mySuperEggs = 31;
        GameData.Save();
        var before = System.IO.File.ReadAllBytes(SavePath);
        var file = File("import.vrindo");
        if (fault != "missing") System.IO.File.WriteAllBytes(file, Faulty(fault));

        var (code, line) = SaveTransfer.ImportCommand(dataDir, file);

        Assert.Equal(2, code);
        Assert.StartsWith("import refused: ", line);
        Assert.Contains(said, line);
        Assert.Contains("untouched", line);
        Assert.Equal(before, System.IO.File.ReadAllBytes(SavePath));
        // Nothing was kept aside either: the import stopped before it.
        Assert.Empty(Backups.Days());
    }

    private static byte[] Faulty(string fault)
    {
        // The first switch spoils values before packing, so the package itself is intact and only
        // the checks on its content can refuse it. The second switch damages the packed bytes
        // instead.
        var record = new GameData();
        var avatar = SampleAvatar();
        var slot = 0;
        switch (fault)
        {
            case "level 13": record.level = 13; break;
            // A new record is at level 1 with 1,000,000 hits, so five million is more than its
            // level allows.
            case "hits above the level's": record.hits = 5_000_000; break;
            case "unknown tool": record.currentEquipment = "laser_cannon"; break;
            case "hold it best below 0": record.miniGameEggHeldBestTime = -5; break;
            case "avatar slot 99": slot = 99; break;
            // Cuts the last three bytes off the avatar; the package around it is still complete.
            case "damaged avatar": avatar = avatar[..^3]; break;
        }
        var whole = SaveTransfer.Pack(SaveSystem.Serialize(record), slot, avatar);
        return fault switch
        {
            "truncated" => whole[..(whole.Length / 2)],
            "flipped" => Flip(whole, whole.Length / 3),
            "empty" => [],
            "junk" => "this is not a saved game at all, just some words"u8.ToArray(),
            _ => whole,
        };
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy so the caller's array stays intact. The XOR turns one bit and keeps the
        // length, so a check of size alone would not notice it.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    [Fact]
    public void An_export_of_a_folder_without_a_saved_game_fails_with_code_2()
    {
        var (code, line) = SaveTransfer.ExportCommand(File("nothing-here"), File("out.vrindo"));
        Assert.Equal(2, code);
        Assert.StartsWith("export failed: there is no sound saved game", line);
        // A failed export must not leave a file behind that could be taken for a saved game.
        Assert.False(System.IO.File.Exists(File("out.vrindo")));
    }
}
