/*
 * Plays the built game scene with its dialogs, tools, themes, mini games and avatar editor, and
 * checks the pictures and sounds met on the way against what the game has. A test acts on the
 * scene, calls Seen.For to run it on while the picture paths are gathered, and ends with
 * AssertAllResolve. Paths are picked up while For runs, so an action with no For after it adds
 * nothing to the result. Both test classes share Seen and AssertAllResolve, and each test starts
 * its own GameFixture.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Tests.Game;

/// <summary>The whole scene built, every screen opened and every tool, theme and egg stage shown: each
/// picture path met on the way resolves to a picture, and each sound asked for exists.</summary>
public class EveryScreenTests
{
    internal sealed class Seen(GameFixture game)
    {
        /// <summary>
        /// The set keeps a path after its picture has left the scene. Ignoring case makes two
        /// spellings of one path a single entry, and lets AssertAllResolve find its expected paths
        /// however the scene spells them.
        /// </summary>
        public readonly HashSet<string> Paths = new(StringComparer.OrdinalIgnoreCase);

        // Pictures change as screens open and effects play: the scene is looked over every few frames.
        public void For(float seconds)
        {
            // The end is counted in the scene's own time, so the loop relies on Step moving that
            // clock on. The do-while runs at least one frame, even for zero seconds.
            var end = game.Scene.Time.Time + seconds;
            var frame = 0;
            do
            {
                game.Step();
                // Frames 0, 5, 10 and so on are sampled, with hidden pictures counted too.
                if (frame++ % 5 == 0) Paths.UnionWith(game.Scene.PicturePaths(visibleOnly: false));
            } while (game.Scene.Time.Time < end);
            // The last look catches what came up after the last fifth frame, at most four frames
            // back.
            Paths.UnionWith(game.Scene.PicturePaths(visibleOnly: false));
        }
    }

    /// <summary>
    /// The paths in among guard against an empty success: if a screen never opened, its missing
    /// pictures would go unnoticed, so a few known ones have to have been met. They are checked
    /// first, so a screen that did not show is reported before any unresolved path.
    /// </summary>
    internal static void AssertAllResolve(GameFixture game, Seen seen, params string[] among)
    {
        var unseen = among.Where(p => !seen.Paths.Contains(p)).ToList();
        Assert.True(unseen.Count == 0, "never shown: " + string.Join(", ", unseen));
        // A null from TryGet means there is no such picture. Sorting keeps the failure message in
        // the same order from run to run.
        var missing = seen.Paths.Where(p => GameFixture.Assets.TryGet(p) == null).Order().ToList();
        Assert.Empty(missing);
        Assert.Empty(game.Scene.Audio.UnknownNames);
    }

    /// <summary>
    /// Level 5 with 5,000,000 hits left is a whole, unbroken egg. The bombs, super eggs and themes
    /// are put in stock here because the test spends or shows them later.
    /// </summary>
    private static void Everything(GameData d)
    {
        d.level = 5;
        d.hits = 5_000_000;
        d.bombs = 3;
        d.mySuperEggs = 1_000_000;
        d.themesAvailable = Themes.GetThemes().Select(t => t.GetId()).ToList();
    }

    [Fact]
    public void EveryDialogToolThemeAndStageShowsOnlyPicturesAndSoundsThatExist()
    {
        using var game = new GameFixture(Everything);
        var seen = new Seen(game);
        seen.For(0.5f);
        var stack = DialogStack.Of(game.Scene);
        // Without this floor an empty registry would let the loop below pass having opened
        // nothing.
        Assert.True(stack.Registered.Count >= 9);
        foreach (var dialog in stack.Registered.OfType<Dialog>())
        {
            dialog.ShowPanel();
            // The waits after opening and after closing let both movements be sampled, and keep
            // one dialog from still closing when the next opens.
            seen.For(1f);
            dialog.ClosePanel();
            seen.For(0.7f);
        }
        var view = game.Get<GameServices>().View!;
        view.ShowAllLeaderboards();
        seen.For(0.3f);
        // All is left out because it stands for the whole list, opened just above, and has no
        // board id of its own.
        foreach (var board in Enum.GetValues<LeaderBoards>().Where(b => b != LeaderBoards.All))
        {
            view.ShowLeaderboard(board);
            seen.For(0.2f);
        }
        view.ShowAchievements();
        seen.For(0.3f);
        view.Close();

        foreach (var tool in Equipments.GetEquipments())
        {
            // The tool is put in the record before it is chosen, so the player owns it whatever
            // its unlock rule. The tap then brings up what a hit with that tool shows.
            game.Record.equipmentsAvailable.Add(tool.GetId());
            game.Main.OnChooseEquipment(tool.GetId());
            seen.For(0.1f);
            game.TapEgg();
            seen.For(0.3f);
        }
        foreach (var theme in Themes.GetThemes())
        {
            game.Main.OnSetEggTheme(theme.GetId());
            // Stages 1 to 6 are those of an egg with hits left. The stage is written straight to
            // the record, so the theme is set again after it to have the egg drawn from the new
            // value.
            for (var stage = 1; stage <= 6; stage++)
            {
                game.Record.currentStage = stage;
                game.Main.OnSetEggTheme(theme.GetId());
                seen.For(0.05f);
            }
        }
        var gift = stack.Get<DialogGiftEquipment>()!;
        // Levels 1 to 12 are the whole level table. The level is set before the dialog opens so
        // that the gift shown is the one for that level.
        for (var level = 1; level <= 12; level++)
        {
            game.Record.level = level;
            gift.ShowGiftEquipment();
            seen.For(0.05f);
        }
        game.Main.OnChooseBomb();
        seen.For(4f);

        AssertAllResolve(game, seen, "Medals/medal_5", "themes/theme7_state_6", "bomb");
        // Counting by prefix asks for variety without tying the test to particular tools.
        Assert.True(seen.Paths.Count(p => p.StartsWith("Equipments/preview/", StringComparison.OrdinalIgnoreCase)) >= 10);
    }
}

/// <summary>The same check through play: an egg broken to the end of the game, the egg rain and the hub, the avatar editor, Hold It.</summary>
public class EveryScreenInPlayTests
{
    /// <summary>
    /// With one hit left, a single tap breaks the level 11 egg. The twelve seconds let the break
    /// play out until the continue button can be clicked, and closing the gift dialog leads on to
    /// level 12, the last one.
    /// </summary>
    [Fact]
    public void BreakingAnEggAndTheEndOfTheGameShowOnlyPicturesAndSoundsThatExist()
    {
        using var game = new GameFixture(d =>
        {
            d.level = 11;
            d.hits = 1;
        });
        var seen = new EveryScreenTests.Seen(game);
        game.TapEgg();
        seen.For(12f);
        game.Click("continueButton");
        seen.For(3f);
        game.Get<DialogGiftEquipment>().ClosePanel();
        seen.For(1f);
        Assert.Equal(12, game.Record.level);
        // The new egg would need millions of taps, so its hits are cut to one again and the next
        // tap ends the game.
        game.Record.hits = 1;
        game.TapEgg();
        seen.For(0.5f);
        game.TapEgg();
        seen.For(3f);

        Assert.True(game.Main.isEndGame);
        EveryScreenTests.AssertAllResolve(game, seen, "ui/end_trophy");
    }

    /// <summary>
    /// No call here opens the egg rain: it has to come up by itself during the first 32 seconds,
    /// because the taps that follow need its falling eggs.
    /// </summary>
    [Fact]
    public void TheEggRainAndTheHubShowOnlyPicturesAndSoundsThatExist()
    {
        using var game = new GameFixture(d => d.hits = 900_000);
        var seen = new EveryScreenTests.Seen(game);
        seen.For(26f);
        seen.For(6f);
        foreach (var kind in Enum.GetValues<Dialogs.DialogEggRainTests.Kind>())
        {
            Dialogs.DialogEggRainTests.TapEgg(game, kind);
            seen.For(0.2f);
        }
        // The static round timer is cut to a hundredth of a second, so the round runs out in the
        // next frames and its result can be continued from.
        DialogEggRainGame.eggRaintTimer = 0.01f;
        seen.For(1.5f);
        game.Click("continueButton");
        seen.For(1f);
        game.Click("miniGamesButton");
        seen.For(1f);
        game.Click("dialogClose");
        seen.For(0.5f);

        EveryScreenTests.AssertAllResolve(game, seen, "eggrain/burst/bad", "eggrain/burst/theme1", "eggrain/clock", "minigames/icon_hittheegg", "time_egg");
        // UnknownNames reports bad names but not silence, so these two checks prove that the
        // sounds were really asked for.
        Assert.Contains("egg_falling_breaking", game.Played);
        Assert.Contains("win_coin", game.Played);
    }

    [Fact]
    public void TheAvatarEditorWithEveryPartShowsOnlyPicturesAndSoundsThatExist()
    {
        using var game = new GameFixture(d => d.level = 12);
        var seen = new EveryScreenTests.Seen(game);
        game.Click("avatarEditorButton");
        seen.For(0.6f);
        foreach (var category in Vrindo.AvatarEditor.AvatarCatalogue.Categories)
        {
            game.Click(category.tag);
            seen.For(0.05f);
        }
        var editor = game.Get<Vrindo.AvatarEditor.AvatarEditorUI>();
        // The parts go straight to the editor's handler, so a part does not have to be on the
        // category page now showing.
        foreach (var part in Vrindo.AvatarEditor.AvatarCatalogue.Parts) editor.OnAvatarContentItemClicked(part);
        seen.For(0.2f);
        game.Click("saveButton");
        game.Click("helpButton");
        seen.For(0.6f);
        // The same button name serves both dialogs: the first click closes the help, and after a
        // pause the second closes the editor beneath it.
        game.Click("dialogClose");
        seen.For(0.6f);
        game.Click("dialogClose");
        seen.For(0.8f);
        EveryScreenTests.AssertAllResolve(game, seen, "avatar/parts/occasion_5", "avatar/ui/bin", "avatar/ui/handle", "avatar/ui/layer_down");
    }

    [Fact]
    public void HoldItFromItsHelpToItsResultsShowsOnlyPicturesAndSoundsThatExist()
    {
        using var game = new GameFixture();
        var seen = new EveryScreenTests.Seen(game);
        var holdIt = game.Get<Vrindo.MiniGame.HoldIt.MiniGamesEggHeldUI>();
        holdIt.ShowPanel();
        seen.For(0.5f);
        game.Click("helpCloseButton");
        seen.For(0.6f);
        var egg = game.Node(Vrindo.MiniGame.HoldIt.MiniGamesEggHeldUI.PlayerName);
        game.Host.Press(game.CentreOf(egg));
        // The egg's centre is read afresh for each move, so the finger stays on it if the egg
        // shifts between moves.
        for (var i = 0; i < 60; i++) game.Host.MoveTo(game.CentreOf(egg));
        holdIt.SpawnBonusObject();
        seen.For(0.3f);
        var superEgg = game.Scene.FindWithTag(Vrindo.MiniGame.HoldIt.MiniGamesEggHeldUI.BonusTag)!;
        // The super egg is taken with a second pointer, number 1, while the first still holds the
        // player's egg. Pointer 1 is let go first for the same reason: releasing the first pointer
        // is what ends the hold and leads to the results.
        game.Scene.Input.PointerDown(1, game.CentreOf(superEgg));
        game.Host.MoveTo(game.CentreOf(egg));
        seen.For(0.3f);
        game.Host.Release(game.CentreOf(egg), finger: 1);
        game.Host.Release(game.CentreOf(egg));
        seen.For(4f);

        EveryScreenTests.AssertAllResolve(game, seen, "minigames/holdit/help", "minigames/holdit/egg_happy", "minigames/holdit/egg_sad", "minigames/holdit/play_area", "minigames/holdit/landing_zone",
            "minigames/holdit/new_best", "super_egg", "effects/ring");
        Assert.Contains("holdit_catch", game.Played);
        Assert.Contains("holdit_new_best", game.Played);
    }
}
