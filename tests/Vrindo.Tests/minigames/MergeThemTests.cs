using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.MiniGame.MergeThem;
using Xunit;

namespace Vrindo.Tests.MiniGame;

public sealed class MergeThemTests
{
    private static GameFixture Returning(int hits = 1_000_000, long best = 0, int seed = 5) => new(d =>
    {
        d.hits = hits;
        d.miniGameMergeThemBestScore = best;
    }, seed: seed);

    [Fact]
    public void Smoke()
    {
        using var game = Returning();
        var player = new MergeThemPlayer(game);
        player.Open();
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
        game.Shot("/tmp/mt/wait.png");
        for (var i = 0; i < 40; i++) player.DropAndWait(200 + (i * 137) % 700);
        game.Wait(2f);
        game.Shot("/tmp/mt/busy.png");
        Assert.True(player.Game.score > 0);
        var drops = 0;
        while (!player.Results.isOpen && drops++ < 400) player.DropAndWait(540);
        game.Wait(0.5f);
        game.Shot("/tmp/mt/over.png");
        game.Wait(2.5f);
        game.Shot("/tmp/mt/paid.png");
        Assert.True(player.Results.isOpen, "drops " + drops);
    }
}
