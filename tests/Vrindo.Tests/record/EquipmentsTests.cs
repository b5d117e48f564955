/*
 * Pins the tool catalogue: its order, the damage of a tool at a level, the level a tool starts
 * from and the rule that unlocks it. The expected values are written out, so a change to a row or
 * a formula shows up here. Lookups by id are exact, and an unknown id gives null or false instead
 * of throwing. The unlock tests share AssertRule for the two-entry dictionary that
 * GetAvailableAfter returns.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class EquipmentsTests
{
    /// <summary>
    /// The factor starts at 1 and grows by 0.5 a level up to 6 at level 11, then jumps to 7 at
    /// level 12; the product is truncated. For golf_club, with base 9, level 4 gives 9 × 2.5 =
    /// 22.5, so 22.
    /// </summary>
    [Theory]
    [InlineData("hand", 1, 1)]
    [InlineData("hand", 2, 1)] // 1.5 truncated
    [InlineData("hand", 3, 2)]
    [InlineData("hand", 11, 6)]
    [InlineData("hand", 12, 7)] // the last step is 6 to 7, not 6.5
    [InlineData("golf_club", 2, 13)] // 13.5 truncated
    [InlineData("golf_club", 4, 22)]
    [InlineData("diamond", 10, 550)]
    [InlineData("magic_wand", 12, 1400)]
    [InlineData("bomb25k", 12, 175_000)]
    [InlineData("lightsaber", 0, 25)] // outside 1..12 the base damage
    [InlineData("lightsaber", 13, 25)]
    [InlineData("lightsaber", -3, 25)]
    public void Damage_grows_with_the_level_by_its_factor(string id, int level, int damage) =>
        Assert.Equal(damage, Equipments.GetEquipment(id)!.GetEquipmentDamage(level));

    [Fact]
    public void The_catalogue_lists_the_bomb_the_owned_tools_and_the_level_tools_in_order()
    {
        var ids = Equipments.GetEquipments().Select(e => e.GetId()).ToList();

        // One bomb, 19 tools owned from the start and 11 level tools, one for each level from 2 to
        // 12.
        Assert.Equal(31, ids.Count);
        Assert.Equal("bomb25k", ids[0]);
        // The order counts too: a new record's list of owned tools must match rows 1 to 19 one by
        // one.
        Assert.Equal(new GameData().equipmentsAvailable, ids[1..20]);
        Assert.All(Equipments.GetEquipments().Take(20), e => Assert.Equal(1, e.GetFromLevel()));
        Assert.Equal(Enumerable.Range(2, 11), Equipments.GetEquipments().Skip(20).Select(e => e.GetFromLevel()));
        Assert.All(Equipments.GetEquipments(), e => Assert.Equal(100f, e.GetHp()));
    }

    /// <summary>
    /// The row's first level must equal the level asked for, not just lie below it: level 13 gives
    /// null, not the magic wand of level 12.
    /// </summary>
    [Theory]
    [InlineData(1, "diamond")] // the last of the many rows of level 1
    [InlineData(2, "mobile_phone")]
    [InlineData(7, "acoustic_guitar")]
    [InlineData(10, "amethyst")]
    [InlineData(12, "magic_wand")]
    [InlineData(13, null)]
    [InlineData(0, null)]
    public void The_tool_of_a_level_is_the_last_row_from_that_level(int level, string? id) =>
        Assert.Equal(id, Equipments.GetEquipmentFromLevel(level)?.GetId());

    [Theory]
    [InlineData("magic_wand", 11, false)]
    [InlineData("magic_wand", 12, true)]
    [InlineData("diamond", 1, true)]
    [InlineData("halberd", 7, false)]
    [InlineData("halberd", 9, true)]
    [InlineData("flamethrower", 12, false)]
    public void A_tool_is_available_from_its_first_level(string id, int level, bool available) =>
        Assert.Equal(available, Equipments.IsAvailable(id, level));

    /// <summary>
    /// Level-specific means starting above level 1, so the diamond and the bomb are not, and
    /// neither is an unknown id.
    /// </summary>
    [Theory]
    [InlineData("magic_wand", true)]
    [InlineData("mobile_phone", true)]
    [InlineData("diamond", false)]
    [InlineData("bomb25k", false)]
    [InlineData("flamethrower", false)]
    public void Only_the_level_tools_are_level_specific(string id, bool specific) =>
        Assert.Equal(specific, Equipments.IsLevelSpecific(id));

    [Fact]
    public void An_unknown_id_has_no_row() => Assert.Null(Equipments.GetEquipment("Hand"));

    /// <summary>
    /// For "hits" the type entry holds the number of hits as text; for "free" and "paid" it repeats
    /// the label.
    /// </summary>
    [Theory]
    [InlineData("hand", "free", "free")]
    [InlineData("bomb25k", "paid", "paid")]
    [InlineData("rubber_hammer", "hits", "975000")]
    [InlineData("diamond", "hits", "100000")]
    [InlineData("banana", "free", "free")]
    public void The_unlock_rule_of_a_tool_is_read_from_its_text(string id, string label, string type) =>
        AssertRule(Equipments.GetEquipment(id)!.GetAvailableAfter(), label, type);

    /// <summary>
    /// A text with none of the known words, the empty one included, counts as free. A bare "hits"
    /// has no number, so its type is empty.
    /// </summary>
    [Theory]
    [InlineData("", "free", "free")]
    [InlineData("someday", "free", "free")]
    [InlineData("paid or hits5", "paid", "paid")] // "paid" is looked for before "hits"
    [InlineData("free after hits5", "free", "free")]
    [InlineData("hits", "hits", "")]
    public void Unusual_unlock_texts_follow_the_same_order(string text, string label, string type)
    {
        // A row made for this test takes the odd texts, so no catalogue row is changed for other
        // tests.
        var row = new Equipment("x", "X", "basic", 1);
        row.SetAvailableAfter(text);

        AssertRule(row.GetAvailableAfter(), label, type);
    }

    internal static void AssertRule(Dictionary<string, string> rule, string label, string type)
    {
        Assert.Equal(2, rule.Count);
        Assert.Equal(label, rule["label"]);
        Assert.Equal(type, rule["type"]);
    }
}
