/*
 * Plays the game through GameFixture and checks how the record copes with trouble: a level below
 * one at the start, a data folder that cannot be written, values set by RecordScript. Changes come
 * from taps, waits and scripted values; results are read from the live record, the scene's nodes
 * or the save file. To prove what reached the disk, a test first drops the live record with
 * GameData.ResetForTests and then calls SaveSystem.LoadGameData, in that order. Hits count down,
 * from 1,000,000 at level 1.
 */
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Tests.Record;

/// <summary>The record's faults as a player meets them: a damaged record, a folder that keeps nothing, a script's bad value.</summary>
public class DataFolderInPlayTests
{
    [Fact]
    public void A_record_with_a_level_below_one_starts_a_fresh_game_whose_eggs_break()
    {
        // Once loaded as it was, and every egg break then crashed.
        using var game = new GameFixture(r =>
        {
            r.level = -1;
            r.hits = 1;
        });

        Assert.Equal(1, game.Record.level);
        // The fixture's hits of 1 went with the refused record, so the egg is brought to its last
        // hit again before the level-up.
        game.Record.hits = 1;
        game.CompleteLevelUp();

        Assert.Equal(2, game.Record.level);
    }

    [Fact]
    public void A_folder_that_keeps_nothing_shows_the_banner_until_a_save_succeeds()
    {
        using var game = new GameFixture();
        var banner = game.Get<SaveProblemBanner>();
        var panel = game.Node("SaveProblemPanel");
        Assert.False(panel.ActiveInHierarchy);

        string away = game.DataDirectory + "-away";
        Directory.Move(game.DataDirectory, away);
        // A file under the folder's own name blocks both writing into the folder and creating it
        // anew, so saving fails with NoFolder.
        File.WriteAllText(game.DataDirectory, "a file where the folder belongs");
        try
        {
            game.TapEgg(3);
            game.Step();

            Assert.True(panel.ActiveInHierarchy);
            Assert.Equal(SaveProblem.NoFolder, banner.Shown);
            Assert.Equal("Progress cannot be saved", game.Node("SaveProblemTitle").GetComponent<Vrindo.Engine.UI.Label>()!.Text);
            Assert.Contains("cannot be created", game.Node("SaveProblemReason").GetComponent<Vrindo.Engine.UI.Label>()!.Text);

            // Still failing: it stays, and keeps trying by itself.
            game.Wait(SaveProblemBanner.RetrySeconds + 0.5f);
            Assert.True(panel.ActiveInHierarchy);
        }
        finally
        {
            // Runs after a failed assertion too, so the blocking file does not stay behind. Only
            // the file goes: the moved folder is not put back, so the next save has to create the
            // folder itself.
            File.Delete(game.DataDirectory);
        }
        // The folder is back (empty: the player removed the obstacle): the next try writes the taps made meanwhile.
        game.Wait(SaveProblemBanner.RetrySeconds + 0.5f);

        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(SaveProblem.None, SaveSystem.Problem);
        GameData.ResetForTests();
        // Three taps at damage 1 leave 999,997 hits. They were made while saving failed, so
        // finding them on disk shows the retry wrote the current record.
        Assert.Equal(1_000_000 - 3, SaveSystem.LoadGameData()!.hits);
        Directory.Delete(away, recursive: true);
    }

    [Theory]
    [InlineData("level", "-1")]
    [InlineData("level", "13")]
    [InlineData("hits", "1000001")]
    [InlineData("bombs", "-2")]
    [InlineData("lastDailyGiftClaimDateTime", "not a date")]
    [InlineData("currentEquipment", "laser_cannon")]
    public void A_scripted_value_out_of_range_is_refused_and_the_record_untouched(string field, string value)
    {
        using var game = new GameFixture();
        var before = File.ReadAllBytes(SaveSystem.FilePath);
        // A copy, because game.Record is the live object: compared with itself it would match
        // whatever the script had done.
        var record = SaveSystem.Copy(game.Record);

        Assert.False(new RecordScript().TrySet(game.Scene, field, value, out var reason));

        Assert.Contains("out of range", reason);
        RecordAssert.Equal(record, game.Record);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FilePath));
    }

    [Fact]
    public void A_scripted_tool_brings_its_damage_and_the_file_stays_valid()
    {
        using var game = new GameFixture();

        Assert.True(new RecordScript().TrySet(game.Scene, "currentEquipment", "diamond", out var reason), reason);

        var diamond = Equipments.GetEquipment("diamond")!;
        Assert.Equal(diamond.GetEquipmentDamage(1), game.Record.currentEquipmentDamage);
        Assert.True(diamond.SameAs(game.Record.currentEquipmentItem));
        game.TapEgg(1);
        // The diamond's damage at level 1 is 100, so one tap leaves 999,900 hits. A tool stored
        // without its damage would leave 999,999.
        Assert.Equal(1_000_000 - diamond.GetEquipmentDamage(1), game.Record.hits);
        GameData.ResetForTests();
        var loaded = SaveSystem.LoadGameData()!;
        Assert.Equal(diamond.GetEquipmentDamage(1), loaded.currentEquipmentDamage);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("repaired", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scripted_damage_that_is_not_the_tools_names_the_way_to_a_strong_tool()
    {
        using var game = new GameFixture();

        // The damage follows from the tool and the level, so it cannot be set freely; the reason
        // names currentEquipment as the field to set instead.
        Assert.False(new RecordScript().TrySet(game.Scene, "currentEquipmentDamage", "1000", out var reason));

        Assert.Contains("set currentEquipment", reason);
        Assert.Equal(1, game.Record.currentEquipmentDamage);
    }

    [Fact]
    public void A_scripted_value_in_range_is_set_and_saved()
    {
        using var game = new GameFixture();

        Assert.True(new RecordScript().TrySet(game.Scene, "level", "4", out var reason), reason);

        GameData.ResetForTests();
        var loaded = SaveSystem.LoadGameData()!;
        Assert.Equal(4, loaded.level);
        // Setting the level must also replace the nested currentLevel row, or the saved record
        // would hold level 4 beside another level's row.
        Assert.True(Levels.GetLevel(4)!.SameAs(loaded.currentLevel));
    }
}
