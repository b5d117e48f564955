/*
 * Checks the stack that keeps track of open dialogs: the order they were opened in, which one
 * Escape closes and whether the game behind them waits. The tests open dialogs from main-screen
 * buttons, through the stack's Show or by ShowPanel, and compare the stack with each dialog's own
 * isOpen. Being on the stack and holding the egg are separate matters: a dialog can answer the
 * back key while IsDialogOpen stays false and hits still count.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Game;

namespace Vrindo.Tests.Dialogs;

public class DialogStackTests
{
    private static DialogStack Stack(GameFixture game) => DialogStack.Of(game.Scene);

    [Fact]
    public void AButtonIsGreyedOnlyWhileItsScreenHasNotCome()
    {
        // A button whose screen no feature brought: greyed once the whole scene is built.
        using var game = new GameFixture(d => d.level = 2, feature: parts =>
        {
            var button = parts.MainUi.CreateChild("comingSoonButton", new Vector2(540, 960), new Vector2(100, 100))
                .AddComponent<Button>();
            parts.Scene.Services.Get<Vrindo.Screens.ButtonAvailability>().Add(button);
        });
        var greyed = game.Node("comingSoonButton");
        Assert.False(greyed.GetComponent<Button>()!.Interactable);
        Assert.Equal(0.5f, greyed.Alpha);

        var button = game.Node("levelButton");
        Assert.True(button.GetComponent<Button>()!.Interactable);
        Assert.Equal(1f, button.Alpha);
        game.Click("levelButton");
        game.Wait(0.5f);
        var mission = Stack(game).Get<DialogMission>();
        Assert.NotNull(mission);
        Assert.True(mission.isOpen);
        Assert.Same(mission, Stack(game).Top);
        Assert.True(game.Main.IsDialogOpen());
    }

    [Fact]
    public void OpeningPushesClosingPopsAndTheBackKeyAnswersTheTop()
    {
        using var game = new GameFixture();
        var stack = Stack(game);
        Assert.Empty(stack.Open);
        game.Click("shopButton");
        game.Wait(0.5f);
        Assert.True(stack.Show<DialogTheme>());
        game.Wait(0.5f);
        var shop = stack.Get<DialogShop>()!;
        var theme = stack.Get<DialogTheme>()!;
        // Open runs from the oldest dialog to the newest, so the last entry is Top. The first
        // Escape therefore closes the theme dialog and leaves the shop open.
        Assert.Equal(new IBackKeyHandler[] { shop, theme }, stack.Open);

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.False(theme.isOpen);
        Assert.True(shop.isOpen);
        Assert.Same(shop, stack.Top);

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.False(shop.isOpen);
        Assert.Null(stack.Top);
        Assert.False(game.Main.IsDialogOpen());
    }

    [Fact]
    public void WhileAHoldingDialogIsOpenTheEggSpaceAndTheCountdownWait()
    {
        using var game = new GameFixture(d => d.hits = 500);
        game.Click("shopButton");
        game.Wait(0.5f);
        // Read after the shop has opened, so the full second of waiting below must add nothing to
        // the countdown.
        var passed = game.Main.miniGameTimePassed;
        game.TapEgg();
        game.Host.Key(Key.Space);
        game.Wait(1f);
        Assert.Equal(500, game.Record.hits);
        Assert.Equal(passed, game.Main.miniGameTimePassed);

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        game.TapEgg();
        game.Host.Key(Key.Space);
        // The tap and the Space press take one hit each, 500 to 498. The two made while the shop
        // was open were dropped, not stored up, or the count would be lower.
        Assert.Equal(498, game.Record.hits);
        Assert.True(game.Main.miniGameTimePassed > passed);
    }

    [Fact]
    public void ADialogThatDoesNotHoldTheEggStillAnswersTheBackKey()
    {
        using var game = new GameFixture(d => d.hits = 500);
        var powder = Stack(game).Get<DialogPowder>()!;
        powder.ShowPanel();
        game.Wait(0.5f);
        Assert.Same(powder, Stack(game).Top);
        Assert.False(game.Main.IsDialogOpen());
        // The powder dialog is on the stack but does not hold the egg, so Space still takes a hit,
        // 500 to 499.
        game.Host.Key(Key.Space);
        Assert.Equal(499, game.Record.hits);

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.False(powder.isOpen);
        Assert.Empty(Stack(game).Open);
    }
}
