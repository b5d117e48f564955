/*
 * Covers the static GameData methods that change the live record, GameData.current, and save it:
 * choosing and adding tools, adding themes, counting bombs and stamping dates. Most checks call
 * Restart, which drops the live record and loads the file, so a change that was made but not saved
 * fails. The clock and the captured log lines come from the base classes. The last tests cover the
 * helpers that read binary date texts back.
 */
using System.Globalization;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class GameDataTests : RecordTest
{
    [Fact]
    public void Choosing_a_tool_stores_a_copy_of_its_row_and_its_damage_at_the_current_level()
    {
        // The level has to be set before the tool is chosen, because the damage is worked out at
        // that moment: 9 × 7 = 63 at level 12.
        GameData.current.level = 12;

        GameData.SaveEquipment("golf_club");

        var record = Restart();
        Assert.Equal("golf_club", record.currentEquipment);
        Assert.Equal(63, record.currentEquipmentDamage);
        Assert.Equal("Gold Club", record.currentEquipmentItem.GetName());
        Assert.NotSame(Equipments.GetEquipment("golf_club"), GameData.current.currentEquipmentItem);
    }

    [Fact]
    public void Choosing_an_unknown_tool_keeps_the_chosen_one()
    {
        GameData.SaveEquipment("hand");

        GameData.SaveEquipment("flamethrower");

        Assert.Equal("hand", GameData.current.currentEquipment);
        Assert.Equal("hand", GameData.current.currentEquipmentItem.GetId());
        // The refusal is not silent: the log names the unknown id.
        Assert.Contains(logLines, line => line.Contains("flamethrower"));
    }

    [Fact]
    public void Owned_tools_and_themes_are_added_once_and_compared_exactly()
    {
        GameData.AddEquipment("magic_wand");
        GameData.AddEquipment("magic_wand");
        // A new record already owns "hand" and "theme1", so adding them must change nothing; new
        // entries go to the end of the list.
        GameData.AddEquipment("hand");
        GameData.AddEggTheme("theme20");
        GameData.AddEggTheme("theme20");
        GameData.AddEggTheme("theme1");

        var record = Restart();
        Assert.Equal([.. new GameData().equipmentsAvailable, "magic_wand"], record.equipmentsAvailable);
        Assert.Equal(["theme1", "theme20"], record.themesAvailable);
        Assert.False(GameData.HasEquipment("Magic_Wand"));
        Assert.False(GameData.HasEggTheme("theme2"));
    }

    [Fact]
    public void Bombs_are_counted_up_and_down_and_saved()
    {
        GameData.AddBomb();
        GameData.AddBomb();
        GameData.UseBomb();

        Assert.Equal(1, Restart().bombs);
    }

    [Fact]
    public void SaveDate_with_an_unknown_type_saves_without_changing_anything()
    {
        // Fills the live record without saving it, so the file can match these bytes only if
        // SaveDate itself wrote them.
        SampleRecord.FillMidGame(GameData.current);
        byte[] before = SaveSystem.Serialize(GameData.current).ToArray();

        GameData.SaveDate("last-visit");

        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Theory]
    [InlineData("last-run", nameof(GameData.lastRunTimestamp), nameof(GameData.lastNotificationTimestamp))]
    [InlineData("last-notification", nameof(GameData.lastNotificationTimestamp), nameof(GameData.lastRunTimestamp))]
    public void SaveDate_stamps_its_own_field_with_the_binary_date_of_now(string type, string stamped, string untouched)
    {
        GameData.SaveDate(type);

        var record = Restart();
        string text = (string)typeof(GameData).GetField(stamped)!.GetValue(record)!;
        // The stamp is the number from DateTime.ToBinary written as text, unlike the readable form
        // that DateText writes.
        Assert.Equal(clock.Now, DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture)));
        Assert.Equal("", typeof(GameData).GetField(untouched)!.GetValue(record));
    }

    [Fact]
    public void The_binary_date_utilities_read_what_SaveDate_wrote()
    {
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        GameData.SaveDate("last-run");
        clock.Advance(TimeSpan.FromSeconds(90.5));

        string text = GameData.current.lastRunTimestamp;

        // The fraction is kept here, while DateText.SecondsSince cuts to whole seconds; 90.5 is
        // exact in a float, so plain equality works.
        Assert.Equal(90.5f, GameData.CheckDateFromNow(text));
        Assert.Equal("Friday, May 1, 2026", GameData.ToReadableDate(text));
        // The pattern takes any white space before AM, since newer culture data puts a narrow
        // no-break space there.
        Assert.Matches(@"^10:00:00\sAM$", GameData.LongToTimeStamp(long.Parse(text, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The last text does parse as a number, but DateTime.FromBinary throws on it, so guarding the
    /// parse alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")] // ticks out of range
    public void The_binary_date_utilities_answer_a_text_that_is_no_date_without_throwing(string text)
    {
        Assert.Equal(0f, GameData.CheckDateFromNow(text));
        Assert.Equal("", GameData.ToReadableDate(text));
        // Takes a number, not a text, so the out-of-range value is passed directly.
        Assert.Equal("", GameData.LongToTimeStamp(long.MaxValue));
    }
}
