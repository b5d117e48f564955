/*
 * Follows the level-complete dialog from the last hit, through its animation, to the gift dialog
 * that comes after it. Three tests reach it with a single hit left and one tap on the egg; the
 * timeline test calls ShowPanel itself so that its clock starts at a known moment. The waits
 * within a test add up, so changing one moves every later check.
 */
using Vrindo.Dialogs;

namespace Vrindo.Tests.Dialogs;

public class DialogNextLevelTests
{
    [Fact]
    public void ContinuingClosesAtOnceAndPresentsTheNewToolSixTenthsOfASecondLater()
    {
        using var game = new GameFixture(r => r.hits = 1);
        game.TapEgg();
        game.Wait(4.5f);
        var dialog = game.Get<DialogNextLevel>();
        Assert.True(dialog.isOpen);
        Assert.Contains("Chicken", dialog.lpText2.Text);
        game.Wait(2.5f);
        var opened = false;
        var gift = game.Get<DialogGiftEquipment>();
        game.Click("continueButton");
        Assert.False(dialog.isOpen);
        // Steps frame by frame to just short of 0.6 s and remembers whether the gift dialog was
        // open on any frame, so even a brief early opening is caught. The 0.2 s afterwards carry
        // the time to about 0.75 s, past the delay.
        for (var t = 0f; t < 0.55f; t += 1 / 60f)
        {
            game.Step();
            opened |= gift.isOpen;
        }
        Assert.False(opened, "the gift dialog waits 0.6 s");
        game.Wait(0.2f);
        Assert.True(gift.isOpen);
    }

    [Fact]
    public void TheMedalIsTheFinishedLevelsWithItsLocalizedName()
    {
        using var game = new GameFixture(r =>
        {
            // Both fields are set so that the number and the level's data in the record agree.
            r.level = 4;
            r.currentLevel = Vrindo.Record.Levels.GetLevel(4)!.Copy();
            r.hits = 1;
        });
        game.TapEgg();
        game.Wait(5);
        var dialog = game.Get<DialogNextLevel>();
        // The record has already moved on to level 5, as checked below, so the medal has to come
        // from the level just finished and not from the record's present level.
        Assert.Equal("Medals/medal_4", dialog.lpMedalImage.GetComponent<Vrindo.Engine.Rendering.Sprite>()!.Path);
        Assert.Equal(Vrindo.Services.Localization.Get("medal_bamboo_shark"), dialog.medalName);
        Assert.Equal(5, game.Record.level);
    }

    [Fact]
    public void TheBackKeyContinuesToTheNextEggLikeTheButton()
    {
        using var game = new GameFixture(r => r.hits = 1);
        game.TapEgg();
        game.Wait(4.5f);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        Assert.False(game.Get<DialogNextLevel>().isOpen);
        // The next level's hits are in the record as soon as the key is handled, before the gift
        // dialog appears.
        Assert.Equal(2_000_000, game.Record.hits);
        game.Wait(1);
        Assert.True(game.Get<DialogGiftEquipment>().isOpen);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.5f);
        Assert.False(game.Get<DialogGiftEquipment>().isOpen);
        Assert.False(game.Main.IsDialogOpen());
    }

    [Fact]
    public void TheLevelCompleteDialogFollowsItsTimeline()
    {
        using var game = new GameFixture();
        var dialog = game.Get<DialogNextLevel>();
        dialog.ShowPanel();
        Assert.True(dialog.isOpen);
        // Counted from ShowPanel, the checks fall at 0.1, 0.45, 0.85, 1.45 and 3.95 s. The second
        // is still inside the 0.5 s delay; at the third the panel has arrived and the heading is
        // partly faded in.
        game.Wait(0.1f);
        Assert.Equal(1.4f, dialog.lpMedalImage.LocalScale.X, 2);
        game.Wait(0.35f);
        Assert.Equal(DialogFrame.H, dialog.panel.LocalPosition.Y, 1); // the slide waits 0.5 s
        Assert.Equal(0, dialog.lpText1.Alpha);
        game.Wait(0.4f);
        Assert.Equal(0, dialog.panel.LocalPosition.Y, 1);
        Assert.InRange(dialog.lpText1.Alpha, 0.05f, 0.5f);
        Assert.True(dialog.lpText2.Node.Alpha < dialog.lpText1.Alpha, "the sentence fades in after the heading");
        game.Wait(0.6f);
        Assert.Equal(1, dialog.lpText1.Alpha);
        game.Wait(2.5f);
        Assert.Equal(0.8f, dialog.continueButton.LocalScale.X, 2);
        Assert.Equal(1, dialog.lpMedalImage.LocalScale.X, 2);
        Assert.True(game.Main.IsDialogOpen());

        dialog.ShowPanel(); // a second opening: the texts are already shown
        Assert.Equal(1, dialog.lpText1.Alpha);
    }
}
