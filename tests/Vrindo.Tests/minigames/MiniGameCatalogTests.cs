/*
 * Checks the static mini-game catalog from three sides: a faulty list is refused with an
 * exception, each entry's record accessors reach fields of their own, and each entry has the hub's
 * name and a card picture that can be drawn. The tests share nothing but the catalog, and the
 * record written to lives inside its one test.
 */
using Vrindo.MiniGame;
using Vrindo.Record;
using Xunit;

namespace Vrindo.Tests.MiniGame;

/// <summary>One description per mini-game: what the frame, the results, the hub and the share read.</summary>
public sealed class MiniGameCatalogTests
{
    [Fact]
    public void AGameWithoutItsDescriptionOrTwoGamesSharingOneStopTheStart()
    {
        var three = MiniGameCatalog.All.Where(i => i.Game != MiniGames.HitTheEgg).ToArray();
        var missing = Assert.Throws<InvalidOperationException>(() => MiniGameCatalog.Checked(three));
        Assert.Contains("HitTheEgg", missing.Message);
        // The copy of HoldIt stands in for the removed HitTheEgg entry, so no game lacks a
        // description and the shared picture prefix is what stops the check.
        var borrowed = MiniGameCatalog.All.Append(MiniGameCatalog.HoldIt with { Game = MiniGames.HitTheEgg }).Where(i => i != MiniGameCatalog.HitTheEgg).ToArray();
        Assert.Contains("picture prefix", Assert.Throws<InvalidOperationException>(() => MiniGameCatalog.Checked(borrowed)).Message);
    }

    [Fact]
    public void EachGamesRecordFieldsAreItsOwn()
    {
        // every field of every game written with a distinct value must read back as that value,
        // and no game's write may show in another's fields
        var data = new GameData();
        // Both loops number the games from 1 in catalog order, and the second starts only after
        // the last write, so a later game overwriting an earlier one shows up.
        var n = 0;
        foreach (var info in MiniGameCatalog.All)
        {
            n++;
            var f = info.Fields;
            f.FirstRun.Set(data, false);
            f.FirstStartDateTime.Set(data, "start" + n);
            f.LastRunDateTime.Set(data, "last" + n);
            f.PlayedTimes.Set(data, 100 + n);
            f.Best.Set(data, 1000 + n);
        }
        n = 0;
        foreach (var info in MiniGameCatalog.All)
        {
            n++;
            var f = info.Fields;
            Assert.False(f.FirstRun.Get(data));
            Assert.Equal(("start" + n, "last" + n, 100L + n, 1000L + n),
                (f.FirstStartDateTime.Get(data), f.LastRunDateTime.Get(data), f.PlayedTimes.Get(data), f.Best.Get(data)));
        }
        // Named fields tie the accessors to the real record: 1000 + 1 for the first entry, 1000 +
        // 4 for the fourth. Reordering the catalog changes these numbers.
        Assert.Equal(1001, data.miniGameEggHeldBestTime);
        Assert.Equal(1004, data.miniGameHitTheEggBestScore);
    }

    [Fact]
    public void EveryGameHasTheHubsNameAndACardPictureOfItsOwn()
    {
        foreach (var info in MiniGameCatalog.All)
        {
            Assert.Equal(info.Game.ToString(), info.MiniGameName);
            Assert.NotNull(Vrindo.Art.ArtBook.Draw(info.IconPath));
        }
    }
}
