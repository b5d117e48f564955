using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.MiniGame.HoldIt;

namespace Vrindo.Tests.MiniGame;

/// <summary>A player of Hold It over the real game: opens it, holds the egg by following it frame by
/// frame with a finger, lets go and waits for the results.</summary>
internal sealed class HoldItPlayer(GameFixture game)
{
    public MiniGamesEggHeldUI Screen => game.Get<MiniGamesEggHeldUI>();

    public Node Egg => game.Scene.Find(MiniGamesEggHeldUI.PlayerName) ?? throw new InvalidOperationException("no held egg");

    public Vector2 EggOnScreen => game.CentreOf(Egg);

    /// <summary>Opens the game from the hub as a player does; past the first run's help unless asked.</summary>
    public void Open(bool closeHelp = true)
    {
        game.Click("miniGamesButton");
        game.Wait(0.5f);
        game.Click("holdItButton");
        game.Wait(0.5f);
        if (closeHelp && Screen.isHelpOpen)
        {
            game.Click("helpCloseButton");
            game.Wait(0.6f);
        }
    }

    /// <summary>Puts a finger on the egg and keeps it there for that long.</summary>
    public void Hold(float seconds)
    {
        game.Host.Press(EggOnScreen);
        Follow(seconds);
    }

    public void Follow(float seconds)
    {
        var end = game.Scene.Time.Time + seconds - 1e-6;
        while (game.Scene.Time.Time < end) game.Host.MoveTo(EggOnScreen);
    }

    public void Release() => game.Host.Release(EggOnScreen);

    /// <summary>Waits until the dropped egg has landed and the results show.</summary>
    public void WaitForResults()
    {
        for (var i = 0; i < 600 && Screen.gameOverContainer.LocalScale.X < 1; i++) game.Step();
        if (Screen.gameOverContainer.LocalScale.X < 1) throw new InvalidOperationException("the results never showed");
    }

    /// <summary>A whole game: hold, let go, land.</summary>
    public void Play(float seconds)
    {
        Hold(seconds);
        Release();
        WaitForResults();
    }
}
