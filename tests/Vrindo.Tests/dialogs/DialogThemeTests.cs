/*
 * Tests the theme selector: which themes it lists at a level, how a picked theme reaches the egg
 * and the saved record, and where its list stands on opening. Games are mostly seeded with AtLevel
 * and the dialog is opened through its main-screen button by Open. Items are judged by their own
 * active flag through Listed, while InView asks the draw list what can really be seen. A picked
 * theme is checked on the egg's sprite, in the running record and once more after the record is
 * loaded again.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;
using static Vrindo.Tests.Dialogs.DialogEquipmentTests;

namespace Vrindo.Tests.Dialogs;

public class DialogThemeTests
{
    private static DialogTheme Open(GameFixture game)
    {
        game.Click("themeSelectorButton");
        game.Wait(0.6f);
        var dialog = game.Get<DialogTheme>();
        Assert.True(dialog.isOpen);
        return dialog;
    }

    /// <summary>
    /// Uses each item's own flag, not its state in the hierarchy, so the list can be read while the
    /// dialog is closed and its container inactive.
    /// </summary>
    private static string[] Listed(DialogTheme dialog) =>
        dialog.eggThemes.Where(t => t.theme.ActiveSelf).Select(t => t.themeId).ToArray();

    // Drawn with its centre inside the scroll list's clip (the list draws the cells it has scrolled past too).
    private static bool InView(GameFixture game, string texture) =>
        game.Host.DrawList.Commands.Any(c => c.Texture.Name == texture && c.Tint.A > 0.01f && c.Clip.Contains(c.Center));

    private static string EggPicture(GameFixture game) => game.Node("EggImage").GetComponent<Sprite>()!.Path!;

    [Fact]
    public void EachThemeIsAnItemNamedAfterItWithItsFirstStageEggAndNumber()
    {
        using var game = new GameFixture(AtLevel(12));
        var dialog = Open(game);
        // Compares sequences, so the items must follow the order of Themes.GetThemes as well as
        // match its ids.
        Assert.Equal(Themes.GetThemes().Select(t => t.GetId()), dialog.eggThemes.Select(t => t.themeId));
        var item = dialog.eggThemes.Single(t => t.themeId == "theme14").theme;
        Assert.Equal("theme14", item.Name);
        Assert.Equal("Themes/theme14_state_1", item.Children[0].GetComponent<Sprite>()!.Path);
        Assert.Equal("Theme 14", item.Children[1].GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// In these cases the count is the level plus 8: level 1 lists theme1 to theme9, and level 12
    /// goes on to theme20.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 10)]
    [InlineData(7, 15)]
    [InlineData(12, 20)]
    public void ThemesAreListedFromTheirLevelOnFromTheStart(int level, int count)
    {
        using var game = new GameFixture(AtLevel(level));
        var dialog = game.Get<DialogTheme>();
        var expected = Enumerable.Range(1, count).Select(n => "theme" + n).ToArray();
        // Checked before the first opening and again after it, so the items have to be set up when
        // the game starts, not when the dialog is shown.
        Assert.Equal(expected, Listed(dialog));
        Open(game);
        Assert.Equal(expected, Listed(dialog));
    }

    [Fact]
    public void TheNewLevelsThemeAppearsAfterTheLevelUpAndStays()
    {
        // With one hit left the egg is at its end, ready for CompleteLevelUp to carry the game to
        // level 2.
        using var game = new GameFixture(AtLevel(1, hits: 1));
        var dialog = Open(game);
        Assert.DoesNotContain("theme10", Listed(dialog));
        game.Click("dialogClose");
        game.Wait(0.3f);

        game.CompleteLevelUp();
        Assert.Equal(2, game.Record.level);

        Open(game);
        Assert.Contains("theme10", Listed(dialog));
        Assert.DoesNotContain("theme11", Listed(dialog));
        // A later look at a lower level (an older record) never takes an item away.
        game.Record.level = 1;
        // Level 1 on its own would end at theme9, so theme10 still being listed shows that this
        // call does not switch an item off again.
        dialog.ShowThemes();
        Assert.Contains("theme10", Listed(dialog));
    }

    /// <summary>
    /// Hits count down, so fewer of them mean a later stage: at level 12, 1,000,000,000 left is
    /// stage 1 and 150,000,000 is stage 4.
    /// </summary>
    [Theory]
    [InlineData(1, 600_000, 3, "theme5")]
    [InlineData(12, 1_000_000_000, 1, "theme20")]
    [InlineData(12, 150_000_000, 4, "theme3")]
    public void PickingAThemePutsItOnTheEggAtItsStageAndClosesTheSelector(int level, int hits, int stage, string themeId)
    {
        using var game = new GameFixture(AtLevel(level, hits));
        Assert.Equal(stage, game.Record.currentStage);
        var dialog = Open(game);
        // The list opens at its end, where an early item such as theme3 is scrolled out of sight.
        // It has to be brought into view, and a frame run, before a click can land on it.
        dialog.scrollViewItem.ScrollIntoView(dialog.eggThemes.Single(t => t.themeId == themeId).theme);
        game.Step();
        game.Click(themeId);
        game.Wait(0.3f);

        Assert.Equal($"Themes/{themeId}_state_{stage}", EggPicture(game));
        Assert.Equal(themeId, game.Record.currentTheme);
        Assert.False(dialog.isOpen);
        Assert.False(dialog.dialogContainer.ActiveSelf);
        // Loads the record afresh, so the theme must have been saved by the pick itself.
        GameData.ResetForTests();
        GameData.Load();
        Assert.Equal(themeId, GameData.current.currentTheme);
    }

    [Fact]
    public void EveryOpeningShowsTheEndOfTheList()
    {
        using var game = new GameFixture(AtLevel(12));
        var dialog = Open(game);
        Assert.Equal(0f, dialog.scrollViewItem.NormalizedPosition, 3);
        // Without room to scroll, every position would show the same cells and the checks on both
        // ends of the list would mean nothing.
        Assert.True(dialog.scrollViewItem.Range > 0);
        Assert.True(InView(game, "themes/theme19_state_1"));
        Assert.False(InView(game, "themes/theme1_state_1"));

        // Moves the list to its start before closing, so the second opening has to bring it back
        // to the end rather than find it there.
        dialog.scrollViewItem.NormalizedPosition = 1;
        game.Step();
        Assert.True(InView(game, "themes/theme1_state_1"));
        Assert.False(InView(game, "themes/theme19_state_1"));
        game.Click("dialogClose");
        game.Wait(0.3f);
        Open(game);
        Assert.Equal(0f, dialog.scrollViewItem.NormalizedPosition, 3);
    }

    [Fact]
    public void TheCurrentThemesCellIsMarked()
    {
        using var game = new GameFixture(AtLevel(3));
        var dialog = Open(game);
        // The folder in the cell's image path tells a marked cell from a plain one.
        string Slot(string id) => dialog.eggThemes.Single(t => t.themeId == id).theme.GetComponent<Image>()!.Path!;
        Assert.StartsWith("ui/slot_selected/", Slot("theme11"));
        Assert.StartsWith("ui/slot/", Slot("theme1"));
    }

    [Fact]
    public void WhileOpenTheEggTakesNoTapsAndEscClosesIt()
    {
        using var game = new GameFixture();
        var dialog = Open(game);
        var hits = game.Record.hits;
        Assert.True(game.Main.IsDialogOpen());
        game.Host.Key(Key.Space);
        Assert.Equal(hits, game.Record.hits);

        game.Host.Key(Key.Escape);
        game.Wait(0.3f);
        Assert.False(dialog.isOpen);
        Assert.False(dialog.dialogContainer.ActiveSelf);
        game.Host.Key(Key.Space);
        Assert.True(game.Record.hits < hits);
    }

    [Fact]
    public void ATapOnTheEggJustBeforeOpeningLeavesTheSelectorOpen()
    {
        using var game = new GameFixture();
        game.Wait(0.2f);
        game.TapEgg();
        // Clicked straight after the tap, with no wait between. The long wait that follows gives a
        // late effect of the tap time to close or hide the selector, which must not happen.
        game.Click("themeSelectorButton");
        game.Wait(1f);
        Assert.True(game.Get<DialogTheme>().isOpen);
        Assert.True(game.Get<DialogTheme>().dialogContainer.ActiveInHierarchy);
    }
}
