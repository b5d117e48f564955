/*
 * Checks how tools are chosen, refused and swung in play, driving a whole game through
 * GameFixture. The fixture's callback prepares the save record before the game starts; a test then
 * calls OnChooseEquipment or strikes the egg and reads the result from the record, the scene nodes
 * and the list of played sounds. Ownership is static state in GameData, which is why some
 * callbacks call SaveEquipment instead of editing the record they are handed.
 */
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class EquipmentInPlayTests
{
    [Fact]
    public void OwnedToolsAreChosenAtOnceWithTheirDamageAtTheLevel()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 2;
            r.currentLevel = Levels.GetLevel(2)!.Copy();
            r.hits = 2_000_000;
        });
        game.Main.OnChooseEquipment("teaspoon");
        Assert.Equal("teaspoon", game.Record.currentEquipment);
        Assert.Equal(15, game.Record.currentEquipmentDamage);
        Assert.Equal("teaspoon", game.Record.currentEquipmentItem.GetId());
        Assert.NotNull(game.Scene.Find("teaspoon"));
        game.TapEgg();
        Assert.Equal(2_000_000 - 15, game.Record.hits);
        Assert.Contains("teaspoon", game.Played);
    }

    /// <summary>
    /// Levels 11 and 12 lie on either side of the wand's unlock level. A refusal must leave it both
    /// unselected and unowned, while an accepted choice also adds it to the owned tools.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void ALevelToolCanBeChosenFromItsLevelOn(int level, bool chosen)
    {
        using var game = new GameFixture(r =>
        {
            r.level = level;
            r.currentLevel = Levels.GetLevel(level)!.Copy();
            r.hits = Levels.GetLevel(level)!.GetHits();
        });
        game.Main.OnChooseEquipment("magic_wand");
        Assert.Equal(chosen, game.Record.currentEquipment == "magic_wand");
        Assert.Equal(chosen, GameData.HasEquipment("magic_wand"));
        if (chosen) Assert.Equal(1400, game.Record.currentEquipmentDamage);
    }

    [Fact]
    public void AnEarlierLevelsToolIsAddedWhenChosenLater()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 6;
            r.currentLevel = Levels.GetLevel(6)!.Copy();
        });
        game.Main.OnChooseEquipment("banana");
        Assert.True(GameData.HasEquipment("banana"));
        Assert.Equal("banana", game.Record.currentEquipment);
    }

    [Fact]
    public void TheBombAndUnknownIdsAreNeverChosenAndNothingChangesWhileABombFalls()
    {
        using var game = new GameFixture(r => r.bombs = 1);
        game.Main.OnChooseEquipment("bomb25k");
        game.Main.OnChooseEquipment("no_such_tool");
        Assert.Equal("hand", game.Record.currentEquipment);
        // From here the bomb is falling, so even the metal hammer, a tool that can otherwise be
        // chosen, is refused.
        game.Main.OnChooseBomb();
        game.Main.OnChooseEquipment("metal_hammer");
        Assert.Equal("hand", game.Record.currentEquipment);
    }

    [Fact]
    public void TheHandShowsNoToolAndTheDentureShowsItsTwoJaws()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 9;
            r.currentLevel = Levels.GetLevel(9)!.Copy();
        });
        Assert.False(game.Node("EquipmentContainer").ActiveSelf);
        game.Main.OnChooseEquipment("denture");
        Assert.True(game.Node("EquipmentImageDentureTop").ActiveSelf);
        // The denture is shown by nodes of its own, so nothing hangs from the rotator; an ordinary
        // tool such as the metal hammer puts one child there.
        Assert.Equal(0, game.Main.equipmentController.GetRotationObjectChildCount());
        var top = game.Node("EquipmentImageDentureTop");
        game.TapEgg();
        // The bite is sampled twice: well down at 0.3 s, then exactly back at rest by 0.8 s.
        game.Wait(0.3f);
        Assert.True(top.LocalPosition.Y < MainController.DentureTopRest.Y - 0.3f, "the jaw bites down");
        game.Wait(0.5f);
        Assert.Equal(MainController.DentureTopRest, top.LocalPosition);
        game.Main.OnChooseEquipment("metal_hammer");
        Assert.False(game.Node("EquipmentImageDentureTop").ActiveSelf);
        Assert.Equal(1, game.Main.equipmentController.GetRotationObjectChildCount());
    }

    [Fact]
    public void ASwingLeansTheToolOntoTheEggAndBack()
    {
        using var game = new GameFixture(r => GameData.SaveEquipment("golf_club"));
        var club = game.Main.equipmentController.rotatorObject.Children.Single();
        var rest = club.WorldRotation;
        game.Main.OnEggClick();
        game.Step(2);
        Assert.True(club.WorldRotation > rest + 20, $"struck at {club.WorldRotation}");
        game.Wait(0.2f);
        Assert.Equal(rest, club.WorldRotation, 1);
    }

    [Fact]
    public void TheLightsaberPlaysOneOfItsFourHums()
    {
        using var game = new GameFixture(r => GameData.SaveEquipment("lightsaber"));
        for (var i = 0; i < 20; i++) game.Main.OnEggClick();
        // The set drops repeats. If the four hums are equally likely, 20 clicks yield fewer than
        // three of them about once in 175,000 runs, so asking for three rather than four keeps
        // chance failures rare.
        var hums = game.Played.Where(p => p.StartsWith("lightsaber", StringComparison.Ordinal)).ToHashSet();
        Assert.Subset(new HashSet<string> { "lightsaber_01", "lightsaber_02", "lightsaber_03", "lightsaber_04" }, hums);
        Assert.True(hums.Count >= 3);
    }

    [Fact]
    public void AToolOfThisLevelLockedByHitsSaysWhenItUnlocks()
    {
        using var game = new GameFixture(r => r.equipmentsAvailable.Remove("diamond"));
        game.Main.OnChooseEquipment("diamond");
        Assert.Equal("hand", game.Record.currentEquipment);
        game.Step(10);
        Assert.Contains("100000", game.Main.toast!.Showing);
        // Exactly 100,000 hits left, the number named in the toast, already unlocks the diamond:
        // the limit is inclusive.
        game.Record.hits = 100_000;
        game.Main.OnChooseEquipment("diamond");
        Assert.Equal("diamond", game.Record.currentEquipment);
    }
}
