/*
 * Plays the tool selector in a running game and checks what its cells show, which tools can be
 * taken, and how it opens and closes. A test starts a GameFixture, often with a prepared record,
 * clicks nodes by name and waits out the animations before it compares the dialog, the record and
 * the toast. Open brings the selector up, ScrollTo moves a cell to where a click can reach it, and
 * Shown reads a cell's picture and caption from its nodes. Locked tools come in two kinds, those
 * tied to a level and those tied to the egg's remaining hits, and they look different in the list.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

public class DialogEquipmentTests
{
    /// <summary>A player who has reached a level, with its egg whole.</summary>
    internal static Action<GameData> AtLevel(int level, int? hits = null) => r =>
    {
        // These fields describe one egg and have to agree. Hits and theme are both read from
        // currentLevel, so it must be assigned before them. Without an explicit hits value the egg
        // starts with the full count of its level.
        r.level = level;
        r.currentLevel = Levels.GetLevel(level)!.Copy();
        r.hits = hits ?? r.currentLevel.GetHits();
        r.currentTheme = r.currentLevel.GetEggTheme();
    };

    /// <summary>What a locked tool's cell says: the level it comes with.</summary>
    private static string Locked(string id) => $"Unlocks at level {Equipments.GetEquipment(id)!.GetFromLevel()}";

    /// <summary>
    /// The 0.6 s wait outlasts the half-second darkening of the shade, so a test clicks on a dialog
    /// that has come to rest. Calling it again after a close gives the refreshed cells, and a
    /// dialog variable from the first call still serves.
    /// </summary>
    private static DialogEquipment Open(GameFixture game)
    {
        game.Click("equipmentSelectorButton");
        game.Wait(0.6f);
        var dialog = game.Get<DialogEquipment>();
        Assert.True(dialog.isOpen);
        return dialog;
    }

    /// <summary>
    /// Depends on the order of a cell's children: the icon sprite first, the caption label second.
    /// Single throws if the id has no cell or more than one.
    /// </summary>
    private static (string picture, string name) Shown(DialogEquipment dialog, string id)
    {
        var go = dialog.equipmentLevels.Single(e => e.equipmentId == id).equipmentGo;
        return (go.Children[0].GetComponent<Sprite>()!.Path!, go.Children[1].GetComponent<Label>()!.Text);
    }

    // Scrolls the list so that the item is inside the viewport, where a finger can reach it.
    private static void ScrollTo(GameFixture game, DialogEquipment dialog, string id)
    {
        dialog.scrollViewItem.ScrollIntoView(dialog.equipmentLevels.Single(e => e.equipmentId == id).equipmentGo);
        game.Step();
    }

    [Fact]
    public void ListsEveryToolButTheBombInCatalogueOrder()
    {
        using var game = new GameFixture();
        var dialog = game.Get<DialogEquipment>();
        var expected = Equipments.GetEquipments().Select(e => e.GetId()).Where(id => id != "bomb25k").ToArray();
        Assert.Equal(expected, dialog.equipmentLevels.Select(e => e.equipmentId));
        Assert.All(dialog.equipmentLevels, e => Assert.Equal(e.equipmentId, e.equipmentGo.Name));
        // Both lists above come from the same catalogue and would still agree if tools disappeared
        // from it. The fixed count catches that.
        Assert.Equal(30, expected.Length);
    }

    [Fact]
    public void AtLevelOneEveryLevelToolIsLockedAndTheOthersShowTheirNames()
    {
        using var game = new GameFixture();
        var dialog = Open(game);
        foreach (var tool in Equipments.GetEquipments().Where(e => e.GetId() != "bomb25k"))
        {
            var (picture, name) = Shown(dialog, tool.GetId());
            // Tools of type "level" show the lock and their level. The other types can also say
            // "Unlocks" when the record lacks them, as the last test shows with the rubber hammer,
            // so finding no such word here proves that a fresh record owns them.
            if (tool.GetEquipmentType() == "level")
            {
                Assert.Equal(("icon_lock", Locked(tool.GetId())), (picture, name));
            }
            else
            {
                Assert.Equal("Equipments/icon/icon_" + tool.GetId(), picture);
                Assert.DoesNotContain("Unlocks", name, StringComparison.Ordinal);
                Assert.False(string.IsNullOrWhiteSpace(name));
            }
        }
        Assert.Equal("Teaspoon", Shown(dialog, "teaspoon").name);
        Assert.Equal("Knight's Sword", Shown(dialog, "knight_sword").name);
        Assert.True(game.Host.DrawList.ShowsTexture("Equipments/icon/icon_hand"));
        // The draw list knows what was drawn, whereas Shown reads the nodes. Scrolling to the wand
        // puts at least one locked cell inside the viewport before the lock texture is looked for.
        ScrollTo(game, dialog, "magic_wand");
        Assert.True(game.Host.DrawList.ShowsTexture("icon_lock"));
    }

    [Fact]
    public void AfterALevelUpTheNewLevelsToolShowsItsNameAndIconOnTheNextOpening()
    {
        // One remaining hit puts the first egg at the point of breaking, so the level-up to 2 is
        // close at hand.
        using var game = new GameFixture(AtLevel(1, hits: 1));
        var dialog = Open(game);
        Assert.Equal(("icon_lock", "Unlocks at level 2"), Shown(dialog, "mobile_phone"));
        // An open selector keeps taps from the egg, so it is closed and given 0.3 s to disappear
        // before the level-up.
        game.Click("dialogClose");
        game.Wait(0.3f);

        game.CompleteLevelUp();
        Assert.Equal(2, game.Record.level);

        // Still the picture of the last opening until the selector opens again.
        Assert.Equal("icon_lock", Shown(dialog, "mobile_phone").picture);
        // Cells take their picture and caption when the selector opens, not when the level
        // changes, so a second opening is needed to see the phone unlocked.
        Open(game);
        Assert.Equal(("Equipments/icon/icon_mobile_phone", "Mobile Phone"), Shown(dialog, "mobile_phone"));
        // The rubber chicken comes with level 3, so at level 2 its cell has to stay locked while
        // the phone's changes.
        Assert.Equal(("icon_lock", Locked("rubber_chicken")), Shown(dialog, "rubber_chicken"));
    }

    /// <summary>
    /// The damage stored with the tool depends on the player's level: the same teaspoon does 10 at
    /// level 1 and 15 at level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    public void ChoosingAnOwnedToolClosesTheSelectorAndTakesTheTool(int level, int damage)
    {
        using var game = new GameFixture(AtLevel(level));
        var dialog = Open(game);
        ScrollTo(game, dialog, "teaspoon");
        game.Click("teaspoon");
        game.Wait(0.3f);

        Assert.False(dialog.isOpen);
        Assert.False(dialog.dialogContainer.ActiveSelf);
        Assert.Equal("teaspoon", game.Record.currentEquipment);
        Assert.Equal("teaspoon", game.Record.currentEquipmentItem.GetId());
        Assert.Equal(damage, game.Record.currentEquipmentDamage);
        // and it is saved
        GameData.ResetForTests();
        // Loading after the reset makes GameData.current come from the save, so the assert below
        // fails if the choice was only kept in memory.
        GameData.Load();
        Assert.Equal("teaspoon", GameData.current.currentEquipment);
    }

    /// <summary>
    /// The two levels lie on either side of the unlock. At 11 the tap is refused: the hand stays in
    /// use, the selector stays open and a toast names level 12. At 12 the wand is taken, the
    /// selector closes and no toast shows.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void TheMagicWandComesOnlyWithTheLastLevel(int level, bool taken)
    {
        using var game = new GameFixture(AtLevel(level));
        var dialog = Open(game);
        ScrollTo(game, dialog, "magic_wand");
        game.Click("magic_wand");
        game.Wait(0.3f);

        Assert.Equal(taken, GameData.HasEquipment("magic_wand"));
        Assert.Equal(taken ? "magic_wand" : "hand", game.Record.currentEquipment);
        Assert.Equal(!taken, dialog.isOpen);
        // A tap on the tool still locked says when it comes.
        Assert.Equal(taken ? null : "Unlocks at level 12", game.Main.toast!.Showing);
        // The rotator gets a child named after the tool only when the tool is really taken in
        // hand, so this checks the scene as well as the record.
        Assert.Equal(taken, game.Main.equipmentController.rotatorObject.Children.Any(c => c.Name == "magic_wand"));
        Assert.Equal(taken ? ("Equipments/icon/icon_magic_wand", "Magic Wand") : ("icon_lock", "Unlocks at level 12"), Shown(dialog, "magic_wand"));
    }

    [Fact]
    public void TheChosenToolsCellIsMarked()
    {
        using var game = new GameFixture(r => r.currentEquipment = "hand");
        var dialog = Open(game);
        // The mark is the image on the cell's own node, not on its children. The slash that ends
        // each expected prefix matters, because "ui/slot" alone would match the marked and the
        // unmarked picture alike.
        string Slot(string id) => dialog.equipmentLevels.Single(e => e.equipmentId == id).equipmentGo.GetComponent<Image>()!.Path!;
        Assert.StartsWith("ui/slot_selected/", Slot("hand"));
        Assert.StartsWith("ui/slot/", Slot("teaspoon"));

        ScrollTo(game, dialog, "teaspoon");
        game.Click("teaspoon");
        game.Wait(0.3f);
        Open(game);
        Assert.StartsWith("ui/slot/", Slot("hand"));
        Assert.StartsWith("ui/slot_selected/", Slot("teaspoon"));
    }

    [Fact]
    public void TheShadeStartsHalfDarkAndDarkensOverHalfASecond()
    {
        using var game = new GameFixture();
        game.Wait(0.2f);
        var dialog = game.Get<DialogEquipment>();
        // Called directly instead of through a click, so that the starting alpha is read before a
        // frame has moved the fade. From 0.5 the alpha climbs to 1 in 0.5 s: after 0.25 s it is
        // near 0.5 + 0.5 / 2 = 0.75, and after 0.55 s it has arrived.
        game.Main.OnShowEquipmentSelector();
        Assert.Equal(0.5f, dialog.background.Alpha, 3);
        game.Wait(0.25f);
        Assert.InRange(dialog.background.Alpha, 0.7f, 0.8f);
        game.Wait(0.3f);
        Assert.Equal(1f, dialog.background.Alpha, 3);
    }

    [Fact]
    public void WhileOpenTheEggTakesNoTapsAndEscClosesIt()
    {
        using var game = new GameFixture();
        var dialog = Open(game);
        var hits = game.Record.hits;
        Assert.True(game.Main.IsDialogOpen());
        // The hits are compared after both a key press and a tap on the egg, so neither way of
        // input may get past the open selector.
        game.Host.Key(Key.Space);
        game.TapEgg();
        Assert.Equal(hits, game.Record.hits);

        game.Host.Key(Key.Escape);
        game.Wait(0.3f);
        Assert.False(dialog.isOpen);
        Assert.False(dialog.dialogContainer.ActiveSelf);
        Assert.False(game.Main.IsDialogOpen());
    }

    [Fact]
    public void ChoosingFromTheToolRowJustBeforeOpeningLeavesTheSelectorOpen()
    {
        using var game = new GameFixture();
        game.Wait(0.2f);
        // There is no wait between the two clicks on purpose. Choosing a tool also closes the
        // selector, and a close set off by the first click must not take down the dialog that the
        // second one opens. The full second afterwards gives such a late close time to show
        // itself.
        game.Click("rubber_hammer");
        game.Click("equipmentSelectorButton");
        game.Wait(1f);
        Assert.True(game.Get<DialogEquipment>().isOpen);
        Assert.True(game.Get<DialogEquipment>().dialogContainer.ActiveInHierarchy);
        Assert.Equal("rubber_hammer", game.Record.currentEquipment);
    }

    [Fact]
    public void AToolThatTheEggsHitsWillBringSaysHowManyAreLeftToGo()
    {
        // With the hammer taken out of the record it is locked by the egg's hits instead of by a
        // level. Such a cell keeps the tool's own icon and puts the condition in the caption,
        // where a level tool would show the lock.
        using var game = new GameFixture(r => r.equipmentsAvailable.Remove("rubber_hammer"));
        var dialog = Open(game);
        Assert.Equal(("Equipments/icon/icon_rubber_hammer", "Unlocks at 975000 hits left"), Shown(dialog, "rubber_hammer"));
        game.Click("rubber_hammer");
        game.Wait(0.2f);
        Assert.NotEqual("rubber_hammer", game.Record.currentEquipment);
        Assert.StartsWith("Unlocks when your egg is down to", game.Main.toast!.Showing, StringComparison.Ordinal);
    }
}
