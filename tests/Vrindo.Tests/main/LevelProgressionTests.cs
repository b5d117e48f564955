/*
 * Follows an egg from its first crack to the next level, and the last egg to the end of the game.
 * Tests set hits, stage and sound flags in the record, start the game and tap. Breaking an egg
 * plays the clip, then raises the level and opens DialogNextLevel with hits still at 0; pressing
 * continue loads the new egg's hits. Several tests stop or restart between those steps, where
 * levelUpPending in the record marks a level already raised but not yet continued.
 */
using Vrindo.Dialogs;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class LevelProgressionTests
{
    private static readonly string[] Cracks = { "egg_cracking_01", "egg_cracking_02", "egg_cracking_03", "egg_cracking_04" };

    /// <summary>
    /// Level 1 rows sit on both sides of its bounds, and zero or negative hits give stage 7. Near
    /// one billion a 32-bit float moves in steps of 64, so in level 12 the value 999,999,871 rounds
    /// to 999,999,872 and shares its stage, while 999,999,800 rounds to 999,999,808 and lands in
    /// stage 2.
    /// </summary>
    [Theory]
    [InlineData(1, 999_900, 1)]
    [InlineData(1, 999_899, 2)]
    [InlineData(1, 750_000, 2)]
    [InlineData(1, 749_999, 3)]
    [InlineData(1, 150_000, 4)]
    [InlineData(1, 25_000, 5)]
    [InlineData(1, 24_999, 6)]
    [InlineData(1, 1, 6)]
    [InlineData(1, 0, 7)]
    [InlineData(1, -5, 7)]
    [InlineData(12, 999_999_872, 1)]
    [InlineData(12, 999_999_871, 1)]
    [InlineData(12, 999_999_800, 2)]
    public void TheStageFollowsTheLevelsBoundsIn32BitFloats(int level, long hits, int stage) =>
        Assert.Equal(stage, MainController.StageFor(Levels.GetLevel(level)!, hits));

    [Fact]
    public void EachStagesCrackingSoundPlaysOnceAndTheStageNeverGoesBack()
    {
        // The bare hand takes 1 hit, so the first tap reaches 999,900, the last value of stage 1,
        // and the second reaches 999,899, the first of stage 2.
        using var game = new GameFixture(r => r.hits = 999_901);
        game.TapEgg();
        Assert.Equal(1, game.Record.currentStage);
        Assert.DoesNotContain(game.Played, Cracks.Contains);
        game.TapEgg();
        Assert.Equal(2, game.Record.currentStage);
        // The flags hold one digit per stage, and the second turns to 1 once stage 2 has had its
        // sound; that digit keeps the next three taps silent.
        Assert.Equal("1100000", game.Record.eggCrackedSound);
        game.TapEgg(3);
        Assert.Equal(1, game.Played.Count(p => p == "egg_cracking_01"));
        // This lifts the hits from 999,896 to 1,000,396, which the bounds alone would call stage
        // 1. The recorded stage must stay at 2 regardless.
        game.Main.AddHits(500);
        game.TapEgg();
        Assert.Equal(2, game.Record.currentStage);
        game.Step();
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme1_state_2"));
    }

    [Fact]
    public void ASkippedStageStaysSilentAndTheBombsStagePlaysItsSound()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 160_000;
            r.currentStage = 2;
            r.eggCrackedSound = "1100000";
            r.bombs = 1;
        });
        Assert.Equal(4, game.Record.currentStage);
        // The start moves from stage 2 straight to stage 4. The third digit stays 0 because stage
        // 3 was passed over, and the sound heard is egg_cracking_03, which belongs to stage 4:
        // sound numbers run one behind stage numbers.
        Assert.Equal("1101000", game.Record.eggCrackedSound);
        Assert.DoesNotContain("egg_cracking_02", game.Played);
        Assert.Single(game.Played, p => p == "egg_cracking_03");

        game.Main.OnChooseBomb();
        // Leaves the bomb time to land. It takes 25,000 hits, from 160,000 to 135,000, which is
        // enough to enter stage 5.
        game.Wait(3);
        Assert.Equal(135_000, game.Record.hits);
        Assert.Equal(5, game.Record.currentStage);
        Assert.Equal("1101100", game.Record.eggCrackedSound);
        Assert.Single(game.Played, p => p == "egg_cracking_04");
    }

    [Fact]
    public void ARestartMidEggShowsTheHighestStageWithoutReplayingItsSound()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 500_000;
            r.currentStage = 4;
            // The fourth digit is already 1, so showing stage 4 again at start must not replay its
            // sound.
            r.eggCrackedSound = "0111000";
            r.currentTheme = "theme5";
        });
        game.Step();
        Assert.Equal(4, game.Record.currentStage);
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme5_state_4"));
        Assert.DoesNotContain(game.Played, Cracks.Contains);
    }

    [Fact]
    public void BreakingAnEggRunsTheLevelUpOnceAndContinuingLoadsTheNextEgg()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 1;
            r.currentTheme = "theme4";
        });
        var nextLevel = game.Get<DialogNextLevel>();
        game.TapEgg();
        Assert.True(game.Main.isPlayingEndVideo);
        Assert.False(game.Node("MainUI").ActiveSelf);
        var drawn = game.Record.finalAnimals.Single();
        Assert.Equal(13, game.Record.finalAnimalArr.Count);
        game.Main.OnEggClick(); // during the clip: a second name is drawn, no second clip
        Assert.Equal(2, game.Record.finalAnimals.Count);
        Assert.Equal(drawn, game.Record.finalAnimals[0]);

        // Covers the clip, which runs for 3 to 3.5 seconds, and the opening of the dialog after
        // it.
        game.Wait(4.5f);
        Assert.False(game.Main.isPlayingEndVideo);
        Assert.True(nextLevel.isOpen);
        Assert.Equal(2, game.Record.level);
        Assert.Equal("theme10", game.Record.currentTheme);
        // Sorted by the number after "theme", since sorting as text would put theme10 ahead of
        // theme2.
        Assert.Equal(new[] { "theme1", "theme2", "theme3", "theme4", "theme5", "theme6", "theme7", "theme8", "theme9", "theme10" },
            game.Record.themesAvailable.OrderBy(t => int.Parse(t[5..], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(1, game.Record.currentStage);
        Assert.Equal("0000000", game.Record.eggCrackedSound);
        // The level is already 2, but the new egg's 2,000,000 hits arrive with the continue
        // button. A restart in this gap is what levelUpPending has to cover.
        Assert.Equal(0, game.Record.hits);
        Assert.True(game.Host.DrawList.ShowsTexture("medals/medal_1"));

        game.Wait(3);
        game.Click("continueButton");
        Assert.Equal(2_000_000, game.Record.hits);
        Assert.Equal(2_000_000, game.Record.lastHitsSuperEggFound);
        Assert.False(nextLevel.isOpen);
        game.Wait(1);
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme10_state_1"));
        Assert.Equal(2, game.Record.level);
    }

    [Fact]
    public void TheTapThatBreaksTheTwelfthEggEndsTheGameAtOnceWithoutAClip()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 12;
            r.currentLevel = Levels.GetLevel(12)!.Copy();
            r.hits = 5;
            r.currentTheme = "theme20";
            // The wand's damage of 1,400 is far more than the 5 hits left, so this also shows that
            // a tap stops at 0.
            GameData.SaveEquipment("magic_wand");
        });
        game.TapEgg();
        Assert.Equal(0, game.Record.hits);
        Assert.False(game.Main.isPlayingEndVideo);
        Assert.Equal(12, game.Record.level);
        Assert.True(game.Main.isEndGame);
        // Once isEndGame is set, a further tap must neither lower the hits nor start anything.
        game.TapEgg();
        Assert.Equal(0, game.Record.hits);
        game.Wait(0.5f);
        Assert.True(game.Host.DrawList.ShowsTexture("ui/end_trophy"));
        Assert.False(game.Node("SideMenu").ActiveSelf);
        Assert.False(game.Node("HitsText").ActiveSelf);
    }

    [Fact]
    public void AGameAlreadyWonShowsTheEndAtStart()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 12;
            r.currentLevel = Levels.GetLevel(12)!.Copy();
            // Level 12 with no hits left and no pending level-up means a won game, so the end
            // shows without a tap.
            r.hits = 0;
            r.currentStage = 7;
            r.eggCrackedSound = "1111111";
        });
        Assert.True(game.Main.isEndGame);
        var hits = game.Record.hits;
        game.TapEgg();
        Assert.Equal(hits, game.Record.hits);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void AGameEndedWhileTheLevelCompleteDialogWasOpenResumesWithTheNewEgg(int level)
    {
        using var game = new GameFixture(r =>
        {
            // What the record holds once the level has been raised and before the player continued.
            r.level = level;
            r.currentLevel = Levels.GetLevel(level)!.Copy();
            r.currentTheme = r.currentLevel.GetEggTheme();
            r.hits = 0;
            r.currentStage = 1;
            r.eggCrackedSound = "0000000";
            // With level 12 and 0 hits this resembles the won game above, yet it must load a full
            // egg: the stage is 1, the sound flags are clear and the level-up is marked as
            // pending.
            r.levelUpPending = true;
        });
        Assert.Equal(level, game.Record.level);
        Assert.Equal(Levels.GetLevel(level)!.GetHits(), game.Record.hits);
        Assert.False(game.Main.isPlayingEndVideo);
        Assert.False(game.Main.isEndGame);
        game.Step();
        Assert.True(game.Host.DrawList.ShowsTexture($"themes/{Levels.GetLevel(level)!.GetEggTheme()}_state_1"));
    }

    [Fact]
    public void ALevelUpInterruptedAtTheLevelCompleteDialogResumesWithTheNewEggAndItsToolAfterARestart()
    {
        using var game = new GameFixture(r => r.hits = 1);
        StopAtTheLevelCompleteDialog(game);
        Assert.True(game.Record.levelUpPending);

        // The restart must finish what the continue button would have done: load the hits, clear
        // the pending mark and offer the level 2 tool.
        game.Restart();
        Assert.Equal(2, game.Record.level);
        Assert.Equal(Levels.GetLevel(2)!.GetHits(), game.Record.hits);
        Assert.False(game.Record.levelUpPending);
        Assert.False(game.Main.isPlayingEndVideo);
        game.Wait(1.5f);
        var gift = game.Get<DialogGiftEquipment>();
        Assert.True(gift.isOpen);
        Assert.Equal("Equipments/preview/eq_mobile_phone", gift.equipmentImage.Path);

        // Presented once: the start after that is a plain one.
        game.Restart();
        game.Wait(1.5f);
        Assert.False(game.Get<DialogGiftEquipment>().isOpen);
    }

    // Breaks the egg, skips the clip and stops at the level-complete dialog, the level already raised.
    private static void StopAtTheLevelCompleteDialog(GameFixture game)
    {
        game.TapEgg();
        // Skip ends the clip at once; the wait that follows gives the dialog time to open. The
        // closing assertions guard the callers' starting point.
        game.Main.endVideoPlayer.Skip();
        game.Wait(1.5f);
        Assert.True(game.Get<DialogNextLevel>().isOpen);
        Assert.Equal(2, game.Record.level);
    }

    [Fact]
    public void AFreshEggTakenToZeroBeforeItsFirstTapIsNotMistakenForAnInterruptedLevelUp()
    {
        using var game = new GameFixture();
        // A hits gift or a bonus-round payout larger than the whole egg, before any tap.
        game.Main.AddHits(-(game.Record.hits + 40));
        game.Restart();
        Assert.Equal(1, game.Record.level);
        Assert.Equal(-40, game.Record.hits);

        game.TapEgg();
        Assert.True(game.Main.isPlayingEndVideo);
        game.Main.endVideoPlayer.Skip();
        game.Wait(1f);
        Assert.Equal(2, game.Record.level);
        Assert.True(game.Get<DialogNextLevel>().isOpen);
    }

    [Fact]
    public void BehindTheLevelCompleteDialogTheScreenShowsTheLevelJustFinishedUntilThePlayerContinues()
    {
        using var game = new GameFixture(r => r.hits = 1);
        // The record already says level 2 at this point, so the label and egg checked below cannot
        // simply mirror the record.
        StopAtTheLevelCompleteDialog(game);
        // The dialog speaks of the chicken's egg just broken: so does the screen behind it.
        Assert.Equal("Level 1", game.Main.levelText!.Text);
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme1_state_6"));
        Assert.False(game.Host.DrawList.ShowsTexture("themes/theme10_state_1"));

        game.Wait(2);
        game.Click("continueButton");
        game.Step();
        Assert.Equal("Level 2", game.Main.levelText!.Text);
        Assert.Equal("2000000", game.Node("HitsText").GetComponent<Vrindo.Engine.UI.Label>()!.Text);
    }
}
