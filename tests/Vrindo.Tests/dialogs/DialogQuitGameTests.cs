/*
 * Covers the quit question inside the game and the end of the whole program. In the fixture tests
 * Escape closes an open dialog first and brings up the question when none is open; mainUI is
 * hidden meanwhile and returns when the question is declined. The last test runs the desktop
 * program with a script and judges it by exit code and output.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Tests.Desktop;

namespace Vrindo.Tests.Dialogs;

public class DialogQuitGameTests
{
    [Fact]
    public void EscOnTheMainScreenAsksAndNoBringsTheInterfaceBackSlidingIn()
    {
        using var game = new GameFixture();
        game.Wait(2);
        var quit = game.Get<DialogQuitGame>();
        game.Host.Key(Key.Escape);
        game.Wait(0.6f);
        Assert.True(quit.isOpen);
        Assert.True(game.Main.IsDialogOpen());
        Assert.False(game.Main.mainUI.ActiveSelf);

        game.Click("quitNo");
        game.Wait(0.25f);
        Assert.False(quit.isOpen);
        Assert.True(game.Main.mainUI.ActiveSelf);
        var side = game.Main.levelButton.Parent!.Children.Select(n => n.LocalPosition.X).ToList();
        // A quarter of a second after No, at least one side button is still more than one unit
        // left of its resting place. After 1.5 s more, all must be within 0.01 of it.
        Assert.Contains(side, x => x < Vrindo.Screens.MainScreenLayout.SideButtonRestX - 1);
        game.Wait(1.5f);
        Assert.All(game.Main.levelButton.Parent!.Children, n => Assert.Equal(Vrindo.Screens.MainScreenLayout.SideButtonRestX, n.LocalPosition.X, 0.01f));
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void EscWithADialogOpenClosesThatDialogInstead()
    {
        using var game = new GameFixture();
        game.Step();
        game.Click("shopButton");
        game.Wait(0.6f);
        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.False(game.Get<DialogShop>().isOpen);
        Assert.False(game.Get<DialogQuitGame>().isOpen);

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.True(game.Get<DialogQuitGame>().isOpen);
        // Escape on the question itself counts as No: it closes and the interface is back.
        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.False(game.Get<DialogQuitGame>().isOpen);
        Assert.True(game.Main.mainUI.ActiveSelf);
    }

    [Fact]
    public void YesSavesTheRecordAndEndsTheRun()
    {
        using var game = new GameFixture(d => d.hits = 777_000);
        game.Step();
        game.Host.Key(Key.Escape);
        game.Wait(0.6f);
        // Changed after the game has loaded, so the value can be found again below just if the
        // click on Yes saves.
        game.Record.bombs = 3;
        game.Click("quitYes");
        Assert.True(game.Host.QuitRequested);
        // Drops the record held in memory, so that Load has to take its values from the save.
        GameData.ResetForTests();
        GameData.Load();
        Assert.Equal(3, GameData.current.bombs);
        Assert.Equal(777_000, GameData.current.hits);
    }

    [Fact]
    public void TheQuitQuestionAndAScriptsQuitBothEndTheProgramWithCodeZero()
    {
        // The random name keeps parallel runs apart, and with the script in the same folder one
        // delete clears up everything.
        var data = Path.Combine(Path.GetTempPath(), "vrindo-quit-" + Guid.NewGuid().ToString("N"));
        var script = Path.Combine(data, "quit.txt");
        Directory.CreateDirectory(data);
        try
        {
            // The last line is a trap: its text reaches the output if the program outlives the
            // click on Yes by the one second of waiting.
            File.WriteAllText(script, "wait 1\nkey esc\nwait 1\nclick quitYes\nwait 1\nlog still running\n");
            var byDialog = DesktopRun.Run(["--headless", "--script", script, "--data-dir", data]);
            Assert.Equal(0, byDialog.ExitCode);
            Assert.DoesNotContain("still running", byDialog.Output);

            File.WriteAllText(script, "wait 1\nquit\nlog still running\n");
            var byScript = DesktopRun.Run(["--headless", "--script", script, "--data-dir", data]);
            Assert.Equal(0, byScript.ExitCode);
            Assert.DoesNotContain("still running", byScript.Output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
