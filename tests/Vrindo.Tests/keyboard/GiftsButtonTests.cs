/*
 * Checks the gifts button in both its states: a toast with the time left while the next gift is
 * not due, and the gift dialog once it is. The last claim time is written into the record before
 * the game starts, and the fixture's clock is then moved by hand, so hours pass without waiting.
 */
using Vrindo.Dialogs;
using Vrindo.Record;

namespace Vrindo.Tests.Keyboard;

public class GiftsButtonTests
{
    /// <summary>
    /// Has to agree with the time the fixture's clock starts at, since the claim times are counted
    /// back from it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0);

    [Fact]
    public void TheGiftsButtonSaysWhenTheNextGiftComes()
    {
        // Claimed 18 h 47 min 30 s ago, which leaves 5 h 12 min 30 s of the 24 hours.
        using var game = new GameFixture(r => r.lastDailyGiftClaimDateTime = DateText.Format(Start.AddHours(-18).AddMinutes(-47).AddSeconds(-30)));
        game.Wait(1.5f);
        game.Click("giftsButton");
        Assert.False(game.Get<DialogDailyGift>().isOpen);
        // 5 h 12 min 30 s to go: whole minutes, rounded up.
        Assert.Equal("Next gift in 5 h 13 min", game.Main.toast!.Showing);

        // About half a minute remains, which rounds up to 1 min and not down to 0.
        game.Clock.Advance(TimeSpan.FromHours(5).Add(TimeSpan.FromMinutes(12)));
        game.Click("giftsButton");
        Assert.Equal("Next gift in 0 h 1 min", game.Main.toast!.Showing);
    }

    [Fact]
    public void AGiftClosedWithoutAPickOrDueWhileTheGameRunsOpensFromTheButton()
    {
        using var game = new GameFixture(r => r.lastDailyGiftClaimDateTime = DateText.Format(Start.AddDays(-2)));
        var gift = game.Get<DialogDailyGift>();
        // A gift that is already due opens its dialog by itself, without the button.
        game.Wait(0.8f);
        Assert.True(gift.isOpen);
        game.Click("dialogClose");
        game.Wait(0.8f);
        Assert.False(gift.isOpen);

        game.Click("giftsButton");
        game.Wait(0.8f);
        Assert.True(gift.isOpen);
        game.Host.Tap(game.CentreOf(gift.GridItems[0]));
        // Long enough for the picked gift to play out and the dialog to close by itself; the claim
        // then starts a new 24 hours.
        game.Wait(8f);
        Assert.False(gift.isOpen);
        game.Click("giftsButton");
        Assert.Equal("Next gift in 24 h 0 min", game.Main.toast!.Showing);

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Click("giftsButton");
        game.Wait(0.8f);
        Assert.True(gift.isOpen);
    }
}
