using System.Numerics;
using Vrindo.MiniGame.EggRainFullGame;

namespace Vrindo.Tests.MiniGame;

/// <summary>A player of Egg Rain Full over the real game: opens it from the hub, starts the rain, taps
/// falling eggs as a finger would and lets eggs fall past the loss line.</summary>
public sealed class EggRainFullPlayer(GameFixture game)
{
    public enum Kind { Normal, Bad, Super }

    public EggRainFull Game => game.Get<EggRainFull>();

    public Vrindo.MiniGame.MiniGameResultsScreen Results => game.Get<EggRainFull>().gameOverUI;

    public static EggRainFullValues Values => EggRainFull.values;

    /// <summary>Opens the game from the hub, as a player does.</summary>
    public void Open()
    {
        game.Click("miniGamesButton");
        game.Wait(0.5f);
        game.Click("eggRainFullButton");
        game.Wait(0.3f);
    }

    /// <summary>Opens the game and presses play.</summary>
    public void Start()
    {
        Open();
        game.Click("startButton");
        game.Wait(0.5f); // the first egg is out 0.35 s in
    }

    public IEnumerable<EggRainFullItem> Falling =>
        game.Scene.FindComponents<EggRainFullItem>().Where(e => e.Node.ActiveInHierarchy);

    /// <summary>The falling eggs a finger can reach now: on the screen, clear of the buttons' corners.</summary>
    public List<EggRainFullItem> Reachable() =>
        Falling.Where(e =>
        {
            var p = game.CentreOf(e.Node);
            return p.X is > 80 and < 1000 && p.Y is > 120 and < 1750;
        }).ToList();

    /// <summary>Waits for a falling egg in reach, makes it the kind wanted and taps it.</summary>
    public EggRainFullItem Tap(Kind kind)
    {
        for (var i = 0; i < 900; i++)
        {
            if (Reachable().FirstOrDefault() is { } egg)
            {
                Make(egg, kind);
                game.Host.Tap(game.CentreOf(egg.Node));
                Assert.False(egg.Node.ActiveSelf);
                return egg;
            }
            game.Step();
        }
        throw new InvalidOperationException("no falling egg came within reach");
    }

    /// <summary>Makes a falling egg the kind wanted, with that kind's burst.</summary>
    public static void Make(EggRainFullItem egg, Kind kind)
    {
        egg.SetBadEgg(kind == Kind.Bad);
        egg.SetSuperEgg(kind == Kind.Super);
        egg.deathEffectTag = kind switch
        {
            Kind.Bad => EggRainFull.BadEggBurstTag,
            Kind.Super => EggRainFull.SuperEggBurstTag,
            _ => EggRainFull.NormalEggBurstTag,
        };
    }

    /// <summary>Takes the next egg out of the pool, makes it the kind wanted and puts it just above the loss line.</summary>
    public EggRainFullItem Drop(Kind kind)
    {
        for (var i = 0; i < 300; i++)
        {
            if (Falling.FirstOrDefault(e => !e.hasCollidedWithTrigger && e.Node.Position.Y > 0) is { } egg)
            {
                Make(egg, kind);
                PutAboveLine(egg);
                for (var f = 0; f < 30 && !egg.hasCollidedWithTrigger; f++) game.Step();
                Assert.True(egg.hasCollidedWithTrigger);
                game.Step(); // the controller sees the lives on its next frame
                return egg;
            }
            game.Step();
        }
        throw new InvalidOperationException("no egg was falling");
    }

    public static void PutAboveLine(EggRainFullItem egg) =>
        egg.MoveTo(new Vector2(egg.Node.Position.X, EggRainFullLayout.LossLineY + 0.9f));

    /// <summary>Lets normal eggs fall past the line until the lives are gone and the results show.</summary>
    public void LoseAllLives()
    {
        while (Values.health > 0) Drop(Kind.Normal);
        game.Step(2);
        Assert.True(Results.isOpen);
    }
}
