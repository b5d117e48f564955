using Vrindo.Desktop;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Desktop;

/// <summary>What the window keeps as a picture of the real game's frames: a settled dialog whole, the
/// world under its shade while something in the dialog moves, nothing on the open main screen whose
/// clouds drift.</summary>
public class StillLayersTests
{
    private static (int first, int last)? Next(StillLayers layers, GameFixture game)
    {
        var commands = game.Host.DrawList.Commands;
        return layers.Next(commands, new bool[commands.Count]);
    }

    private static int Shade(GameFixture game)
    {
        var commands = game.Host.DrawList.Commands;
        for (var i = commands.Count - 1; i >= 0; i--)
            if (commands[i].CoversCanvas) return i;
        return -1;
    }

    // The settings opened and settled, their frames given to the layers as the window does: a new run
    // is drawn and kept. Returns the last frame's run.
    private static (int, int)? SettleOnTheSettings(GameFixture game, StillLayers layers)
    {
        game.Click("settingsButton");
        game.Wait(1.2f);
        (int, int)? kept = null;
        for (var i = 0; i < 3 * StillLayers.StableFrames; i++)
        {
            game.Step();
            kept = Next(layers, game);
            if (kept != null && layers.IsNew) layers.Kept();
        }
        return kept;
    }

    [Fact]
    public void ASettledDialogIsKeptWholeAndWhileItsButtonPunchesTheWorldUnderItsShadeStaysKept()
    {
        using var game = new GameFixture();
        var layers = new StillLayers();
        var kept = SettleOnTheSettings(game, layers);
        Assert.Equal((0, game.Host.DrawList.Commands.Count - 1), kept);

        var shade = Shade(game);
        // a finger held on a button: it sinks, and nothing under the shade moves
        game.Host.Press(game.CentreOf(game.Node("rateButton")));
        var runs = new List<(int, int)?>();
        for (var i = 0; i < 40; i++)
        {
            game.Step();
            runs.Add(Next(layers, game));
            if (runs[^1] != null && layers.IsNew) layers.Kept();
        }
        Assert.True(runs.Contains((0, shade)), string.Join(" ", runs.Select(r => r?.ToString() ?? "-")));
        // the punch over, the whole dialog is kept again
        Assert.Equal((0, game.Host.DrawList.Commands.Count - 1), runs[^1]);
    }

    [Fact]
    public void WhatIsKeptIsDrawnAgainOnceAQuadInItChanges()
    {
        using var game = new GameFixture();
        var layers = new StillLayers();
        SettleOnTheSettings(game, layers);
        game.Step();
        Assert.NotNull(Next(layers, game));
        Assert.False(layers.IsNew);

        // the counter under the shade changes its digits, as many as before
        var counter = game.Node("HitsText").GetComponent<Vrindo.Engine.UI.Label>()!;
        counter.Text = new string('8', counter.Text.Length);
        game.Step();
        var digit = game.Host.DrawList.Commands.ToList().FindIndex(c => c.Source == counter.Node);
        // as the window does: a new run is drawn and kept; a kept one is shown as it was drawn
        var drawnWithNewDigits = false;
        var shownWithDigit = 0;
        for (var i = 0; i < 6 * StillLayers.StableFrames; i++)
        {
            game.Step();
            if (Next(layers, game) is not var (first, last)) continue;
            var holdsDigit = first <= digit && digit <= last;
            if (layers.IsNew)
            {
                drawnWithNewDigits |= holdsDigit;
                layers.Kept();
            }
            else if (holdsDigit)
            {
                Assert.True(drawnWithNewDigits, $"frame {i}: the kept picture still shows the old counter");
                shownWithDigit++;
            }
        }
        Assert.True(shownWithDigit > 0, "the counter was never kept again");
    }

    [Fact]
    public void TheOpenMainScreenWithItsDriftingCloudsIsDrawnAsItIs()
    {
        using var game = new GameFixture();
        game.Wait(1);
        var layers = new StillLayers();
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            Assert.Null(Next(layers, game));
        }
    }
}
