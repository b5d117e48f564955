/*
 * Saves a game record to SavePath, restarts the game and checks what comes back. Most tests change
 * GameData.current, call GameData.Save and compare the result of Restart with SampleRecord or a
 * new GameData through RecordAssert. WriteMap and MakeDamagedFile skip the game's own save and put
 * hand-made bytes in its place, to stand for files of other versions and for damage. ReadFile
 * looks at the file without touching the live record. The paths, the captured log lines and the
 * list of files moved aside come from the RecordTest base, so each test has to put its file in
 * place before it calls Load or Restart.
 */
using System.Buffers;
using System.Text;
using MessagePack;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class SaveFileTests : RecordTest
{
    [Fact]
    public void The_sample_record_differs_from_the_defaults_in_every_stored_field()
    {
        // Otherwise the round trip below could pass for a field that is never written.
        var defaults = new GameData();
        var sample = SampleRecord.MidGame();
        foreach (var field in RecordAssert.StoredFields)
        {
            // Fields named in EmptyDates may equal their default. A newly stored field needs a
            // value of its own in SampleRecord, or the assertion below fails and names it.
            if (SampleRecord.EmptyDates.Contains(field.Name)) continue;
            Assert.False(RecordAssert.ValuesEqual(field.GetValue(defaults), field.GetValue(sample)), field.Name + " still holds its default");
        }
    }

    [Fact]
    public void A_saved_record_comes_back_whole_after_a_restart()
    {
        SampleRecord.FillMidGame(GameData.current);
        GameData.Save();

        var loaded = Restart();

        RecordAssert.Equal(SampleRecord.MidGame(), loaded);
        // The file never holds this list, as the key test below shows, so the value has to be
        // supplied on loading and gets its own check.
        Assert.Equal(["Animals"], loaded.mergeThemCategories);
        // Equal content is not enough here: the loaded rows must be different objects from the
        // ones the catalogues hand out.
        Assert.NotSame(Levels.GetLevel(6), loaded.currentLevel);
        Assert.NotSame(Equipments.GetEquipment("circular_saw"), loaded.currentEquipmentItem);
        Assert.Empty(DamagedFiles());
    }

    [Fact]
    public void The_file_is_keyed_by_field_name_and_holds_no_type_names()
    {
        SampleRecord.FillMidGame(GameData.current);
        GameData.Save();

        // Turning the bytes into JSON text makes the keys searchable, so a switch to numbered keys
        // or embedded type names would show up here.
        string json = MessagePackSerializer.ConvertToJson(File.ReadAllBytes(SavePath));

        Assert.Contains("\"miniGameHitTheEggWiderPaddleItems\":5", json);
        // The closing brace is part of the expected text, which pins the order of the four fields
        // and rules out a fifth one after them.
        Assert.Contains("\"currentLevel\":{\"level\":6,\"name\":\"turtle\",\"hits\":7000000,\"eggTheme\":\"theme14\"}", json);
        Assert.DoesNotContain("mergeThemCategories", json);
        Assert.DoesNotContain("Vrindo", json);
    }

    [Fact]
    public void The_first_start_writes_the_defaults()
    {
        // Without this guard a leftover file would be read, and the test would no longer cover a
        // first start.
        Assert.False(File.Exists(SavePath));

        GameData.Load();

        Assert.True(File.Exists(SavePath));
        // Load has just created the file, so this second start reads the defaults back from disk.
        // The literals below pin the starting values as numbers.
        var loaded = Restart();
        Assert.Equal(1, loaded.level);
        Assert.Equal(1_000_000, loaded.hits);
        Assert.Equal("hand", loaded.currentEquipment);
        Assert.Equal(1, loaded.currentEquipmentDamage);
        Assert.Equal("theme1", loaded.currentTheme);
        RecordAssert.HoldsDefaults(loaded);
    }

    [Fact]
    public void An_older_file_keeps_the_defaults_of_missing_fields_and_its_lists_as_they_are()
    {
        WriteMap((ref MessagePackWriter w) =>
        {
            // The header promises five key and value pairs; adding a pair below means raising the
            // count too, or the bytes no longer form the intended map.
            w.WriteMapHeader(5);
            w.Write("level");
            w.Write(3);
            w.Write("mySuperEggs");
            // Six billion is above int.MaxValue (2,147,483,647), so the value survives only if it
            // is read as 64 bits.
            w.Write(6_000_000_000L);
            w.Write("themesAvailable");
            w.WriteArrayHeader(3);
            w.Write("theme1");
            w.Write("theme10");
            w.Write("theme11");
            // An unknown key with an array of mixed types as its value: the reader has to skip the
            // whole array, or it would lose its place before giftBombs, which follows on purpose.
            w.Write("aFieldFromTheFuture");
            w.WriteArrayHeader(2);
            w.Write(1);
            w.Write("two");
            w.Write("giftBombs");
            w.WriteArrayHeader(1);
            w.Write(4);
        });

        var loaded = Restart();

        Assert.Equal(3, loaded.level);
        Assert.Equal(6_000_000_000L, loaded.mySuperEggs);
        Assert.Equal(["theme1", "theme10", "theme11"], loaded.themesAvailable);
        Assert.Equal([4], loaded.giftBombs);
        // The rows that follow the level are those of level 3, whatever the file left out.
        Assert.True(Levels.GetLevel(3)!.SameAs(loaded.currentLevel));
        // The file says nothing about damage. The 2 follows from level 3, where the default record
        // has 1.
        Assert.Equal(2, loaded.currentEquipmentDamage);
        // The names listed are left out of the comparison; every other stored field must match a
        // new record.
        RecordAssert.Equal(new GameData(), loaded, "level", "mySuperEggs", "themesAvailable", "giftBombs", "currentLevel", "currentEquipmentDamage");
        Assert.Empty(DamagedFiles());
    }

    [Fact]
    public void Nil_where_a_text_list_or_row_belongs_reads_as_the_default()
    {
        WriteMap((ref MessagePackWriter w) =>
        {
            // Nil stands in five kinds of place: a text, a list, an element of a list, a whole row
            // and a text inside a row. The number at the end shows that reading went on past all
            // of them.
            w.WriteMapHeader(6);
            w.Write("currentTheme");
            w.WriteNil();
            w.Write("equipmentsAvailable");
            w.WriteNil();
            w.Write("finalAnimals");
            w.WriteArrayHeader(2);
            w.WriteNil();
            w.Write("Leo");
            w.Write("currentLevel");
            w.WriteNil();
            w.Write("currentEquipmentItem");
            w.WriteMapHeader(1);
            w.Write("eqId");
            w.WriteNil();
            w.Write("bombs");
            w.Write(2);
        });

        var loaded = Restart();

        // A nil element is dropped rather than kept or turned into an empty text, so the two
        // entries in the file become one.
        Assert.Equal(["Leo"], loaded.finalAnimals);
        Assert.Equal(2, loaded.bombs);
        RecordAssert.Equal(new GameData(), loaded, "finalAnimals", "bombs");
    }

    /// <summary>
    /// The file has no levelUpPending, so loading infers it. Of these rows only those with hits at
    /// or below 0, stage 1 and no crack marked give true; 0 hits at stage 6 with cracks gives
    /// false, and so do 5 hits on an untouched egg.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0000000", true)]   // the level was raised, its egg never loaded
    [InlineData(-40, 1, "0000000", true)]
    [InlineData(0, 6, "0111110", false)]  // a cracked egg at 0 simply breaks on the next tap
    [InlineData(5, 1, "0000000", false)]
    public void A_file_from_before_the_pending_level_up_was_kept_decides_it_by_the_egg(int hits, int stage, string cracked, bool pending)
    {
        WriteMap((ref MessagePackWriter w) =>
        {
            w.WriteMapHeader(3);
            w.Write("hits");
            w.Write(hits);
            w.Write("currentStage");
            w.Write(stage);
            w.Write("eggCrackedSound");
            w.Write(cracked);
        });

        Assert.Equal(pending, Restart().levelUpPending);
    }

    [Fact]
    public void A_kept_pending_level_up_is_trusted_over_the_state_of_the_egg()
    {
        // A fresh egg a gift took to 0 hits before its first tap looks like an interrupted level-up.
        GameData.current.hits = 0;
        GameData.current.currentStage = 1;
        GameData.Save();

        // Hits 0 at stage 1 is the state that gives true when the file lacks the flag. Here Save
        // has stored the flag as false, and the stored value must win.
        Assert.False(Restart().levelUpPending);
    }

    // The reasons that are ours to word; the reader's own messages are left to it.
    public static TheoryData<string, string> DamagedKinds => new()
    {
        { "random bytes", "" },
        { "truncated record", "" },
        { "png picture", "" },
        { "json text", "" },
        { "nil", "holds no record" },
        { "empty", "" },
        { "record with trailing bytes", "bytes follow the record" },
        { "100 MB", "104857600 bytes, more than such a file can be" },
    };

    [Theory]
    [MemberData(nameof(DamagedKinds))]
    public void A_damaged_file_is_moved_aside_and_the_game_goes_on_with_defaults(string kind, string reason)
    {
        long length = MakeDamagedFile(kind);

        // Load has to absorb the damage itself, so any exception is caught and checked. Xunit is
        // spelled out because Record alone would mean the enclosing namespace.
        var exception = Xunit.Record.Exception(GameData.Load);

        Assert.Null(exception);
        RecordAssert.HoldsDefaults(GameData.current);
        var aside = Assert.Single(DamagedFiles());
        // The suffix is the time of the move down to the second, so this exact path holds only
        // while the test clock stands still.
        Assert.Equal(SavePath + ".damaged-20260501100000", aside);
        // An unchanged length shows that the damaged file was moved as it was, not cut or
        // rewritten.
        Assert.Equal(length, new FileInfo(aside).Length);
        Assert.Contains(logLines, line => line.Contains("cannot be read") && line.Contains(SavePath) && line.Contains(reason));
        Assert.Contains(logLines, line => line.Contains("moved it aside"));
        // The defaults took its place, so the next start reads cleanly.
        RecordAssert.HoldsDefaults(Restart());
        // Still one file: the restart found a readable record and moved nothing further aside.
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        // The first Load moves this text aside and writes defaults, which the second text then
        // overwrites. The clock does not advance in between, so both files ask for the same name,
        // and the later one must get a name that sorts after the first.
        File.WriteAllText(SavePath, "first");
        GameData.Load();
        File.WriteAllText(SavePath, "second");
        Restart();

        Assert.Equal(["first", "second"], DamagedFiles().Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_next_save_tries_again()
    {
        GameData.current.bombs = 1;
        GameData.Save();
        // A file where the data folder belongs: nothing can be written, whoever runs the game.
        string away = dataDir + "-away";
        Directory.Move(dataDir, away);
        File.WriteAllText(dataDir, "in the way");

        // Two saves fail in a row, this one and the one inside AddBomb, yet the log gets a single
        // line. Memory moves on to 3 bombs while the file moved away still holds 1.
        GameData.current.bombs = 2;
        GameData.Save();
        GameData.AddBomb();

        Assert.Equal(3, GameData.current.bombs);
        Assert.Single(logLines, line => line.Contains("could not be written"));
        Assert.Equal(SaveProblem.NoFolder, SaveSystem.Problem);
        // The blocking file has to go first, because the folder can't take its name back while
        // something else has it.
        File.Delete(dataDir);
        Directory.Move(away, dataDir);
        Assert.Equal(1, ReadFile().bombs);

        // The next ordinary save carries everything missed so far: bombs goes from 3 to 4 in
        // memory, the file jumps from 1 to 4, and the problem is cleared.
        GameData.AddBomb();

        Assert.Equal(4, ReadFile().bombs);
        Assert.Equal(SaveProblem.None, SaveSystem.Problem);
        Assert.Contains(logLines, line => line.Contains("written again"));
    }

    [Fact]
    public void On_linux_a_save_swaps_the_names_and_keeps_the_previous_record_beside_the_file()
    {
        // The swap is what keeps a synced save as cheap as a plain write; a silent fallback would hide its loss.
        if (!OperatingSystem.IsLinux()) return; // the swap is a Linux call; elsewhere the file is replaced by a rename
        GameData.current.bombs = 1;
        GameData.Save();
        GameData.current.bombs = 2;
        GameData.Save();
        GameData.current.bombs = 3;
        GameData.Save();

        Assert.Equal(3, ReadFile().bombs);
        // After the third save the .tmp file holds the record of the second one, 2 bombs. With a
        // plain rename the .tmp file would be gone and this read would fail.
        Assert.True(RecordFormat.TryRead(File.ReadAllBytes(SavePath + ".tmp"), out var previous, out _));
        Assert.Equal(2, previous!.bombs);
    }

    [Fact]
    public void Saving_creates_a_missing_data_directory()
    {
        Directory.Delete(dataDir, recursive: true);

        GameData.current.bombs = 9;
        GameData.Save();

        Assert.Equal(9, ReadFile().bombs);
    }

    [Fact]
    public void Reset_writes_defaults_but_keeps_the_sound_and_tap_speed_choices_and_leaves_the_live_record()
    {
        SampleRecord.FillMidGame(GameData.current);
        GameData.Save();

        GameData.Reset();

        // Reset changes only the file; the record in memory still equals the sample.
        RecordAssert.Equal(SampleRecord.MidGame(), GameData.current);
        var next = Restart();
        // The sample differs from the defaults in both switches, so finding false here proves they
        // were carried over and not reset with the rest.
        Assert.False(next.isSound);
        Assert.False(next.isHitSpeedShowing);
        RecordAssert.Equal(new GameData(), next, "isSound", "isHitSpeedShowing");
    }

    /// <summary>What is in the file now, read apart from the live record.</summary>
    private static GameData ReadFile()
    {
        // Goes straight to RecordFormat instead of GameData.Load, so a bad file fails the test
        // with the reader's reason instead of being moved aside.
        Assert.True(RecordFormat.TryRead(File.ReadAllBytes(SavePath), out var read, out string reason), reason);
        return read!;
    }

    /// <summary>
    /// The writer is a ref struct that keeps its position in itself. It has to be passed by ref,
    /// which Action can't do, or the caller would flush a copy that knows nothing of the writes.
    /// </summary>
    private delegate void MapBody(ref MessagePackWriter writer);

    /// <summary>A file as another version of the game might have written it.</summary>
    private static void WriteMap(MapBody body)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        body(ref writer);
        // Flush hands the last pending bytes to the buffer; without it WrittenSpan would come up
        // short.
        writer.Flush();
        File.WriteAllBytes(SavePath, buffer.WrittenSpan.ToArray());
    }

    /// <summary>
    /// Writes the damage named by kind and returns the file's length for the caller to compare. An
    /// unknown kind writes nothing, and reading the length then throws if no file is there.
    /// </summary>
    private static long MakeDamagedFile(string kind)
    {
        byte[] record = SaveSystem.Serialize(SampleRecord.MidGame()).ToArray();
        switch (kind)
        {
            case "random bytes":
                var noise = new byte[4096];
                // The fixed seed gives the same noise on every run.
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(SavePath, noise);
                break;
            case "truncated record":
                File.WriteAllBytes(SavePath, record[..(record.Length / 2)]);
                break;
            case "png picture":
                File.WriteAllBytes(SavePath, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D, 0x49, 0x48, 0x44, 0x52, 0, 0, 1, 0]);
                break;
            case "json text":
                File.WriteAllText(SavePath, "{\"level\": 3, \"hits\": 123}", new UTF8Encoding(false));
                break;
            case "nil":
                File.WriteAllBytes(SavePath, [0xC0]);
                break;
            case "empty":
                File.WriteAllBytes(SavePath, []);
                break;
            case "record with trailing bytes":
                // The first copy is complete and readable by itself, so only the check for
                // leftover bytes can refuse this file.
                File.WriteAllBytes(SavePath, [.. record, .. record]);
                break;
            case "100 MB":
                // CreateNew throws if a file is already there, so this kind needs an empty place
                // at SavePath. The block closes the stream before the length is read below.
                using (var huge = new FileStream(SavePath, FileMode.CreateNew))
                {
                    huge.SetLength(100L << 20); // sparse: costs no disk
                }
                break;
        }
        return new FileInfo(SavePath).Length;
    }
}
