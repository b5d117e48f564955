/*
 * Plays the game by keyboard on the headless host. FocusOrder works out from the scene which
 * buttons can be reached and in what order, FocusRing holds the one now focused, and the tests
 * compare both with what is on screen. Dialogs take the focus over while they are open, so most
 * tests wait after opening or closing one before they look. Keys that act on the egg, the tools
 * and the bomb are checked through the game's record.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Game;
using Vrindo.Keyboard;

namespace Vrindo.Tests.Keyboard;

public class KeyboardPlayTests
{
    /// <summary>
    /// Worked out afresh from the scene at each call, so it reflects whichever dialog is open at
    /// that moment.
    /// </summary>
    private static string[] Order(GameFixture game) => FocusOrder.Of(game.Scene).Select(b => b.Node.Name).ToArray();

    private static FocusRing Ring(GameFixture game) => game.Get<FocusRing>();

    /// <summary>
    /// Walks up through the parents, and the node itself counts, so a node is under its own name.
    /// </summary>
    private static bool IsUnder(Vrindo.Engine.Core.Node node, string name)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Sends the keys in order and steps once after the last, not after each.
    /// </summary>
    private static void Press(GameFixture game, params Key[] keys)
    {
        foreach (var key in keys) game.Host.Key(key);
        game.Step();
    }

    [Fact]
    public void TheMainScreenIsReadTopToBottomInRowsLeftToRight()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        // The egg is not in this list, although the ring stops at it first when Tab is pressed on
        // this screen.
        Assert.Equal(
        [
            "settingsButton", "superEggsButton", "shareButton", "achievementButton", "leaderboardButton", "themeSelectorButton",
            "shopButton", "avatarEditorButton", "giftsButton", "medalsButton", "miniGamesButton", "moreGamesButton", "bombButton",
            "hand", "rubber_hammer", "metal_hammer", "tennis_racket", "baseball_bat", "equipmentSelectorButton",
        ], Order(game));
    }

    [Theory]
    [InlineData("settingsButton", "dialogClose showHitSpeedButton soundButton languageButton achievementButton leaderboardButton rateButton")]
    [InlineData("shopButton", "dialogClose bomb25kSuperEggsButton")]
    [InlineData("miniGamesButton", "dialogClose holdItButton")]
    public void AnOpenDialogTakesTheRingFromTheScreenUnderIt(string opener, string order)
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        game.Click(opener);
        game.Wait(0.8f);
        var names = Order(game);
        // Compares only the named buttons, in their order, so a dialog may have further stops. A
        // main screen button of the same name, such as achievementButton, would appear twice and
        // fail.
        Assert.Equal(order.Split(' '), names.Where(n => order.Split(' ').Contains(n)));
        // These two names are on the main screen and in none of the expected lists, so they show
        // whether its buttons are still reachable.
        Assert.DoesNotContain("settingsButton", names);
        Assert.DoesNotContain("hand", names);
    }

    [Fact]
    public void TheAvatarEditorAndHoldItOfferOnlyTheirOwnButtonsNotTheMainScreensSlidOutOfView()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        game.Click("avatarEditorButton");
        game.Wait(1.5f);
        // The whole list is compared here, so any main screen button left reachable fails the
        // test.
        Assert.Equal(
        [
            "dialogClose", "saveButton", "selectUpButton", "loadButton", "selectDownButton", "undoButton", "layerUpButton", "helpButton",
            "layerDownButton", "mouth", "eyes", "nose", "hair", "mouth_0", "mouth_1", "mouth_2", "mouth_3", "mouth_4", "mouth_5",
        ], Order(game));
        // Leaves the editor, so that the main screen's mini games button can be clicked next.
        Press(game, Key.Escape);
        game.Wait(1.5f);

        game.Click("miniGamesButton");
        game.Wait(1f);
        game.Click("holdItButton");
        game.Wait(1.5f);
        // The mini game starts with its help open, and that has just the one stop. Tab puts the
        // ring on it and Enter closes the help, which frees the game's own four buttons.
        Assert.Equal(["helpCloseButton"], Order(game));
        Press(game, Key.Tab, Key.Enter);
        game.Wait(1f);
        Assert.Equal(["backButton", "helpButton", "leaderboardButton", "shareButton"], Order(game));
    }

    [Fact]
    public void TabAndArrowsMoveTheRingEnterPressesAndEscGoesBack()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        // The ring stays hidden, with its node inactive, until a key calls for it.
        Assert.False(Ring(game).IsShowing);
        Assert.False(game.Node("FocusRing").ActiveSelf);

        Press(game, Key.Tab);
        // The main screen's first stop is the egg.
        Assert.Equal("EggImage", Ring(game).Focused!.Name);
        Assert.True(game.Node("FocusRing").ActiveSelf);
        Press(game, Key.Tab);
        Assert.Equal("settingsButton", Ring(game).Focused!.Name);
        Press(game, Key.Right);
        Assert.Equal("superEggsButton", Ring(game).Focused!.Name);
        // Left returns to settingsButton, and Down then goes to the next row's shareButton,
        // passing over superEggsButton in the same row.
        Press(game, Key.Left, Key.Down);
        Assert.Equal("shareButton", Ring(game).Focused!.Name);
        // Up returns to settingsButton, and Enter presses it.
        Press(game, Key.Up, Key.Enter);
        game.Wait(0.8f);
        Assert.True(game.Get<DialogSettings>().isOpen);
        // The ring has gone over to the dialog that opened.
        Assert.True(IsUnder(Ring(game).Focused!, "DialogSettings"));
        // Its first stop, once it has grown and slid in, not whichever button was first hit while it grew.
        Assert.Equal("dialogClose", Ring(game).Focused!.Name);

        Press(game, Key.Escape);
        game.Wait(0.6f);
        Assert.False(game.Get<DialogSettings>().isOpen);
        // With the dialog closed the order is the main screen's again.
        Assert.Equal("settingsButton", FocusOrder.Of(game.Scene)[0].Node.Name);
    }

    [Fact]
    public void WithTheRingOnTheEggSpaceAndEnterTapItOnAButtonTheyPressItAndAClickHidesTheRing()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        // No ring is showing yet, and Space still taps the egg: one hit off the million a new
        // record starts with.
        Press(game, Key.Space);
        Assert.Equal(999_999, game.Record.hits);

        Press(game, Key.Tab);
        Press(game, Key.Space);
        Press(game, Key.Enter);
        // Space and Enter each took one hit with the ring on the egg.
        Assert.Equal(999_997, game.Record.hits);

        // Moves on from the egg to settingsButton, so Space now presses that and the hits stay as
        // they were.
        Press(game, Key.Tab);
        Press(game, Key.Space);
        game.Wait(0.8f);
        Assert.Equal(999_997, game.Record.hits);
        Assert.True(game.Get<DialogSettings>().isOpen);
        Assert.False(Ring(game).Focused == game.Node("EggImage"));

        game.Click("dialogClose");
        game.Wait(0.6f);
        Assert.False(Ring(game).IsShowing);
        // With the ring hidden by the click, Space goes back to tapping the egg.
        Press(game, Key.Space);
        Assert.Equal(999_996, game.Record.hits);
    }

    [Fact]
    public void TheRingScrollsAListToTheItemItReaches()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        game.Click("settingsButton");
        game.Wait(0.6f);
        game.Click("languageButton");
        game.Wait(0.8f);
        var order = FocusOrder.Of(game.Scene);
        // Single also fails if the item is missing or listed twice. The item is in the order
        // before the list has scrolled to it.
        var last = order.Single(b => b.Node.Name == "langItem_25");
        var list = FocusOrder.ListOf(last.Node)!;
        Assert.Equal(0, list.Offset);

        // Tab brings the ring out, then Down is pressed until it reaches the item. Getting there
        // must have moved the list from its offset of 0.
        Press(game, Key.Tab);
        while (Ring(game).Focused != last.Node) Press(game, Key.Down);
        Assert.True(list.Offset > 0);
        Press(game, Key.Enter);
        game.Wait(0.8f);
        // langItem_25 is the entry for Ukrainian, so Enter must have pressed the focused item and
        // not another.
        Assert.Equal("uk", game.Get<Vrindo.Platform.LocalizationService>().SelectedLocale);
    }

    [Fact]
    public void DigitsChooseTheRowsToolsAndBDropsABombOnlyWhereAFingerCouldPress()
    {
        using var game = new GameFixture(r => r.bombs = 1);
        game.Wait(1.5f);
        Press(game, Key.Digit2);
        Assert.Equal(Constants.EQ_RUBBER_HAMMER, game.Record.currentEquipment);
        // Back to the hand, so that a Digit2 getting through under the dialog would show as a
        // change.
        Press(game, Key.Digit1);
        Assert.Equal(Constants.EQ_HAND, game.Record.currentEquipment);

        // Under a dialog the keys do nothing.
        game.Click("shopButton");
        game.Wait(0.6f);
        Press(game, Key.Digit2, Key.B);
        Assert.Equal(Constants.EQ_HAND, game.Record.currentEquipment);
        Assert.Equal(1, game.Record.bombs);
        Press(game, Key.Escape);
        game.Wait(0.6f);

        Press(game, Key.B);
        Assert.True(game.Main.isBombFalling);
        // The bomb leaves the record as soon as it starts to fall, not when it explodes.
        Assert.Equal(0, game.Record.bombs);
    }

    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.Question)]
    public void F1AndQuestionShowEveryKeyOverAnyScreenAndHideItAgain(Key key)
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        game.Click("settingsButton");
        game.Wait(0.6f);
        Press(game, key);
        game.Wait(0.6f);
        var keys = game.Get<DialogKeys>();
        Assert.True(keys.isOpen);
        // The key list lies on top of the settings dialog, which stays open under it.
        Assert.Equal(keys, DialogStack.Of(game.Scene).Top);
        // Each row's text must be on a label that is active in the scene, so a key added to the
        // layout but not shown fails.
        foreach (var (_, what) in DialogKeysLayout.Rows)
            Assert.Contains(game.Scene.AllNodes(), n => n.ActiveInHierarchy && n.GetComponent<Vrindo.Services.LocalizedLabel>()?.Key == what);

        Press(game, key);
        game.Wait(0.6f);
        Assert.False(keys.isOpen);
        Assert.True(game.Get<DialogSettings>().isOpen);
        // Opened once more to check Esc as well: it closes only the top dialog, and the settings
        // stay open.
        Press(game, key);
        game.Wait(0.6f);
        Press(game, Key.Escape);
        game.Wait(0.6f);
        Assert.False(keys.isOpen);
        Assert.True(game.Get<DialogSettings>().isOpen);
    }
}
