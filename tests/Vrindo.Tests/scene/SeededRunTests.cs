using Vrindo.Engine.Hosting;

namespace Vrindo.Tests.Game;

public class SeededRunTests
{
    // Two eggs broken, a creature drawn for each, and a bomb dropped after each.
    private static readonly string Script = string.Join('\n', Enumerable.Repeat("""
        set hits 1
        click EggImage
        wait 5
        click continueButton
        wait 2
        click dialogClose
        set bombs 1
        click bombButton
        wait 3
        """, 2));

    /// <param name="looksDrawMore">Draws from the looks' source every frame, as a busier effect would.</param>
    private static string Run(int seed, bool looksDrawMore = false)
    {
        using var game = new GameFixture(seed: seed);
        var record = new RecordScript();
        var runner = new ScriptRunner(game.Host, record, Script, _ => { });
        foreach (var _ in runner.Run())
        {
            if (looksDrawMore) game.Scene.Context.Looks.Next();
            game.Step();
        }
        Assert.Equal(3, game.Record.level);
        Assert.Equal(2, game.Record.finalAnimals.Count);
        return record.RecordJson();
    }

    [Fact]
    public void TwoRunsWithOneSeedAndOneScriptEndWithTheSameRecord()
    {
        var first = Run(11);
        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
    }

    [Fact]
    public void WhatTheLooksDrawNeverShiftsTheRulesDraws() => Assert.Equal(Run(11), Run(11, looksDrawMore: true));
}
