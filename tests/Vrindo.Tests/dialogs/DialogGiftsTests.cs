/*
 * Covers three dialogs that present something to the player: the new tool of a level, the gift
 * item and the found powder. The new-tool dialog is reached through the game's own flow or through
 * Main, while the other two are placed in the scene by the Powder and GiftItem helpers and shown
 * with ShowPanel. The tests check texts and pictures, what the record gains, and which dialogs
 * Main.IsDialogOpen counts: the new-tool dialog is counted, the gift item and the powder are not.
 * Waits are chosen to fall before, during or after an animation, so changing a timing in a dialog
 * can move a test to the wrong side of it.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

public class DialogGiftsTests
{
    // Nothing in the game opens these two itself; a test places them as a scene binding would.
    private static DialogPowder Powder(GameFixture game) =>
        game.Scene.FindComponent<DialogPowder>() ?? DialogPowderLayout.Build(game.Node("Dialogs"), game.Main);

    /// <summary>
    /// Looks for a dialog already in the scene before it builds one, so repeated calls in a test
    /// share a single instance. The tests run a frame after this call before they show the panel.
    /// </summary>
    private static DialogGiftItem GiftItem(GameFixture game) =>
        game.Scene.FindComponent<DialogGiftItem>() ?? DialogGiftItemLayout.Build(game.Node("Dialogs"), game.Main);

    private static string Shown(GameFixture game, string name) => game.Node(name).GetComponent<Label>()!.Text;

    [Fact]
    public void BreakingTheSecondEggPresentsTheThirdLevelsToolAfterTheLevelDialog()
    {
        using var game = new GameFixture(d =>
        {
            d.level = 2;
            d.hits = 1;
        });
        game.Step();
        game.TapEgg();
        var nextLevel = game.Get<DialogNextLevel>();
        // Stops at the first frame on which the dialog is open and gives up after 1200 steps, so a
        // dialog that never comes fails the assert below instead of hanging the run.
        for (var i = 0; i < 20 * 60 && !nextLevel.isOpen; i++) game.Step();
        Assert.True(nextLevel.isOpen);
        game.Wait(1.5f);
        var gift = game.Get<DialogGiftEquipment>();

        game.Click("continueButton");
        game.Wait(0.5f);
        // The tool dialog follows the level dialog with a delay: it is still closed 0.5 s after
        // the click and open at 0.7 s.
        Assert.False(gift.isOpen);
        game.Wait(0.2f);
        Assert.True(gift.isOpen);
        game.Wait(0.6f);

        Assert.Equal(3, game.Record.level);
        Assert.Equal("Equipments/preview/eq_rubber_chicken", gift.equipmentImage.Path);
        Assert.True(game.Host.DrawList.ShowsTexture("equipments/preview/eq_rubber_chicken"));
        Assert.Equal("Rubber Chicken", gift.equipmentName.Text);
        Assert.True(game.Main.IsDialogOpen());
    }

    /// <summary>
    /// The expected names are written out because they can't be derived from the ids: "denture",
    /// for one, is shown as "Dentures".
    /// </summary>
    [Theory]
    [InlineData(2, "mobile_phone", "Mobile Phone")]
    [InlineData(9, "denture", "Dentures")]
    [InlineData(10, "amethyst", "Amethyst")]
    [InlineData(12, "magic_wand", "Magic Wand")]
    public void TheNewToolDialogShowsTheToolThatTheLevelBrings(int level, string id, string name)
    {
        using var game = new GameFixture(d => d.level = level);
        game.Step();
        var gift = game.Get<DialogGiftEquipment>();
        // ToList takes a snapshot. Without it the last assert would compare the record's list with
        // itself and pass even if showing the dialog had granted the tool.
        var owned = game.Record.equipmentsAvailable.ToList();

        game.Main.OnShowGiftEquipmentDialog();
        game.Wait(0.8f);

        Assert.Equal("Equipments/preview/eq_" + id, gift.equipmentImage.Path);
        Assert.Equal(name, gift.equipmentName.Text);
        Assert.Equal(owned, game.Record.equipmentsAvailable);
    }

    [Theory]
    [InlineData(2, "mobile_phone")]
    [InlineData(8, "halberd")]
    public void TheNewToolDialogsEquipButtonTakesTheToolInHand(int level, string id)
    {
        using var game = new GameFixture(d => d.level = level);
        game.Step();
        game.Main.OnShowGiftEquipmentDialog();
        game.Wait(1.5f);

        game.Click("equipButton");
        game.Wait(1f);

        Assert.Equal(id, game.Record.currentEquipment);
        Assert.Contains(id, game.Record.equipmentsAvailable);
        // The expected damage is asked of the catalogue for the same level, so this holds the
        // stored value to the tool's level rather than to a fixed number.
        Assert.Equal(Equipments.GetEquipment(id)!.GetEquipmentDamage(level), game.Record.currentEquipmentDamage);
        Assert.False(game.Get<DialogGiftEquipment>().isOpen);
        Assert.False(game.Main.IsDialogOpen());
        // A tap proves that the dialog no longer holds the egg, and the difference in hits proves
        // that the new tool is the one striking.
        var before = game.Record.hits;
        game.TapEgg();
        Assert.Equal(before - game.Record.currentEquipmentDamage, game.Record.hits);
    }

    [Fact]
    public void ClosingTheNewToolDialogLeadsNowhereElse()
    {
        using var game = new GameFixture(d => d.level = 3);
        game.Step();
        game.Main.OnShowGiftEquipmentDialog();
        game.Wait(0.6f);

        game.Click("dialogClose");
        game.Wait(1.5f);

        Assert.False(game.Main.IsDialogOpen());
        // IsDialogOpen leaves some dialogs out, such as the gift item and the powder, so the scene
        // is also searched for any back-key handler that is still open.
        Assert.DoesNotContain(game.Scene.FindComponents<Vrindo.Game.IBackKeyHandler>(), d => d.isOpen);
    }

    [Fact]
    public void TheGiftItemAlwaysGivesNothingAndEitherButtonClosesIt()
    {
        using var game = new GameFixture(d => d.mySuperEggs = 70);
        game.Step();
        var gift = GiftItem(game);
        game.Step();

        foreach (var button in new[] { "continueButton", "dialogClose" })
        {
            // A leftover reward is planted before each showing. The text must still say 0 and the
            // record must keep its 70 super eggs, so the planted value may not survive the
            // opening.
            gift.reward = 99;
            gift.ShowPanel();
            game.Wait(0.6f);
            Assert.True(gift.isOpen);
            Assert.Equal("You got 0 super eggs!", gift.rewardText.Node.GetComponent<Label>()!.Text);
            Assert.False(game.Main.IsDialogOpen());

            game.Click(button);
            game.Wait(0.3f);
            Assert.False(gift.isOpen);
        }
        Assert.Equal(0, gift.GetReward());
        Assert.Equal(70, game.Record.mySuperEggs);
    }

    /// <summary>
    /// A bomb is made when the count found is a multiple of five, zero included. The text shows the
    /// count as it was before the record's was set back: 10 reads "10/5" while the record then
    /// holds 0. The count is not capped either, so 7 reads "7/5" and stays 7.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true, "0/5")]
    [InlineData(5, 4, true, "5/5")]
    [InlineData(10, 1, true, "10/5")]
    [InlineData(3, 4, false, "3/5")]
    [InlineData(7, 12, false, "7/5")]
    public void PowderGrantsABombOnEveryFifthBag(int found, int level, bool bomb, string count)
    {
        using var game = new GameFixture(d =>
        {
            d.level = level;
            d.foundPowder = found;
            d.bombs = 2;
        });
        game.Step();
        var powder = Powder(game);
        game.Step();
        var bombText = game.Main.bombButtonText.Text;

        powder.ShowPanel();

        Assert.Equal(bomb ? 3 : 2, game.Record.bombs);
        Assert.Equal(bomb ? 0 : found, game.Record.foundPowder);
        var expectedGifts = new int[12];
        // One slot for each of twelve levels, indexed from zero: a bomb made at level 4 is counted
        // in slot 3, one made at level 1 in slot 0.
        if (bomb) expectedGifts[level - 1] = 1;
        Assert.Equal(expectedGifts, game.Record.giftBombs);
        Assert.Equal(bomb ? "bomb" : "powder", powder.itemImage.Path);
        Assert.Equal(bomb ? "You made a bomb!" : "Powder found!", powder.dialogTitle.Text);
        var lines = powder.RewardText.Text.Split('\n');
        // Without a bomb the third line is empty but still there, so the text always splits into
        // three.
        Assert.Equal(["Bags of powder:", count, bomb ? "Five bags make a bomb. It's yours!" : ""], lines);
        // The main screen's bomb count follows at once, not when the dialog closes.
        Assert.Equal(bomb, bombText != game.Main.bombButtonText.Text);

        GameData.ResetForTests();
        // The record is read back from the save while the dialog is still open, which shows that
        // the bomb is saved on opening and does not wait for a button.
        GameData.Load();
        Assert.Equal(bomb ? 3 : 2, GameData.current.bombs);
        Assert.Equal(expectedGifts, GameData.current.giftBombs);
    }

    [Fact]
    public void PowderDoesNotHoldTheEggAndStopsCountingAsOpenWhenItsCloseBegins()
    {
        using var game = new GameFixture(d => d.foundPowder = 2);
        game.Step();
        var powder = Powder(game);
        game.Step();
        powder.ShowPanel();
        game.Wait(0.6f);
        Assert.True(powder.isOpen);
        Assert.False(game.Main.IsDialogOpen());

        game.Click("continueButton");
        // Read straight after the click, without a wait: isOpen has already dropped while the
        // container stays active for its closing animation, which is over 0.3 s later.
        Assert.False(powder.isOpen);
        Assert.True(powder.dialogContainer.ActiveSelf);
        game.Wait(0.3f);
        Assert.False(powder.dialogContainer.ActiveSelf);
    }

    [Theory]
    [InlineData("powder", true)]
    [InlineData("powder", false)]
    [InlineData("gift item", true)]
    [InlineData("gift item", false)]
    public void AFingerHeldOutsideThePanelClosesIt(string which, bool outside)
    {
        using var game = new GameFixture();
        game.Step();
        // The members of either dialog are put behind the same four locals, so one sequence below
        // serves both. The open state is a lambda because it has to be read again at each call; a
        // plain bool would keep its first value.
        Action show;
        Action<Node> hide;
        Func<bool> open;
        Node box;
        if (which == "powder")
        {
            var powder = Powder(game);
            (show, hide, open, box) = (powder.ShowPanel, powder.HideIfClickedOutside, () => powder.isOpen, powder.dialogBox);
        }
        else
        {
            var gift = GiftItem(game);
            (show, hide, open, box) = (gift.ShowPanel, gift.HideIfClickedOutside, () => gift.isOpen, gift.dialogBox);
        }
        game.Step();
        show();
        game.Wait(0.6f);
        var rect = game.Scene.CanvasRect(box);

        // With no finger down the call must leave the dialog open, so it is made once before the
        // press.
        hide(box);
        Assert.True(open());
        // The outside point lies halfway between the canvas origin and the panel's corner: for a
        // corner at (100, 200) it is (50, 100). The inside point is in the middle of the panel's
        // width, 40 units below its top edge.
        game.Host.Press(outside ? new Vector2(rect.X / 2, rect.Y / 2) : new Vector2(rect.X + rect.Width / 2, rect.Y + 40));
        hide(box);
        game.Wait(0.3f);

        Assert.Equal(!outside, open());
    }

    [Theory]
    [InlineData("gift equipment")]
    [InlineData("gift item")]
    [InlineData("powder")]
    public void ASecondOpeningSlidesInAtFullSizeAndTheShadeStaysOpaqueWhileClosing(string which)
    {
        using var game = new GameFixture(d => d.level = 4);
        game.Step();
        Action show;
        Action close;
        Node panel;
        Node background;
        Node container;
        // Binds the chosen dialog's methods and nodes to common locals, so that all three go
        // through the same timed sequence.
        switch (which)
        {
            case "gift equipment":
                var equipment = game.Get<DialogGiftEquipment>();
                (show, close, panel, background, container) =
                    (equipment.ShowPanel, equipment.OnClose, equipment.panel, equipment.background, equipment.dialogContainer);
                break;
            case "gift item":
                var item = GiftItem(game);
                (show, close, panel, background, container) = (item.ShowPanel, item.OnClose, item.panel, item.background, item.dialogContainer);
                break;
            default:
                var powder = Powder(game);
                (show, close, panel, background, container) =
                    (powder.ShowPanel, powder.OnClose, powder.panel, powder.background, powder.dialogContainer);
                break;
        }
        game.Step();

        show();
        game.Step();
        Assert.True(panel.LocalScale.X < 0.2f, "the first opening grows from nothing");
        game.Wait(0.6f);
        close();
        // The close is sampled twice: at 0.15 s the shade is still fully opaque and the container
        // active, at 0.25 s the container is gone.
        game.Wait(0.15f);
        Assert.Equal(1, background.Alpha, 3);
        Assert.True(container.ActiveSelf);
        game.Wait(0.1f);
        Assert.False(container.ActiveSelf);

        show();
        game.Step();
        Assert.Equal(Vector2.One, panel.LocalScale);
    }

    [Fact]
    public void TheBackKeyClosesTheNewToolDialog()
    {
        using var game = new GameFixture(d => d.level = 5);
        game.Step();
        game.Main.OnShowGiftEquipmentDialog();
        game.Wait(0.6f);

        // Escape plays the part of the back key here.
        game.Host.Key(Key.Escape);
        game.Wait(0.3f);

        Assert.False(game.Get<DialogGiftEquipment>().isOpen);
    }
}
