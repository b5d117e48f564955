/*
 * Plays the bomb shop through a whole game fixture: the tests press named buttons, let game time
 * pass, then read labels, the record and the dialogs' isOpen flags. Most begin with OpenShop,
 * which seeds the record and opens the shop from the main screen. From there a press on the buy
 * button ends in a refusal or in the confirmation dialog, which the tests dismiss with okButton
 * before they leave the shop with dialogClose. The waits are part of the checks, because the
 * shake, the balance count and the dialogs' opening and closing run over several frames.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

public class DialogShopTests
{
    /// <summary>
    /// The balance and bombs go in through the fixture's constructor, so the game starts with them
    /// rather than having them changed under a running scene. The caller owns the returned fixture
    /// and must dispose it.
    /// </summary>
    private static GameFixture OpenShop(long superEggs, int bombs = 0)
    {
        var game = new GameFixture(d =>
        {
            d.mySuperEggs = superEggs;
            d.bombs = bombs;
        });
        game.Step();
        game.Click("shopButton");
        game.Wait(0.5f);
        return game;
    }

    private static string Shown(GameFixture game, string name) => game.Node(name).GetComponent<Label>()!.Text;

    private static string[] AnalyticsLines(GameFixture game) => game.AnalyticsLines();

    /// <summary>
    /// 0 and 1999 are the two ends of "too little" for a price of 2000; the purchase at exactly
    /// 2000 has its own test.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1999)]
    public void ShortOfThePriceTheBuyButtonShakesSidewaysAndNothingChanges(long balance)
    {
        using var game = OpenShop(balance);
        var button = game.Node("bomb25kSuperEggsButton");
        // Taken before the press, because every later offset and the final position are measured
        // against it.
        var rest = button.LocalPosition;

        game.Click("bomb25kSuperEggsButton");
        var offsets = new List<Vector2>();
        // Thirty frames are sampled one at a time to catch the swings themselves; the wait after
        // the loop lets the shake end before the button is compared with its rest position.
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            offsets.Add(button.LocalPosition - rest);
        }
        game.Wait(0.3f);

        Assert.Contains(offsets, o => Math.Abs(o.X) > 0.5f);
        // The extra 0.001 allows for rounding on a swing of 6 units. Y is compared exactly, since
        // the shake may not move the button up or down at all.
        Assert.All(offsets, o => Assert.True(Math.Abs(o.X) <= 6.001f && o.Y == 0, $"offset {o}"));
        // Randomness 0: the swings go from one side to the other.
        var sides = offsets.Where(o => Math.Abs(o.X) > 0.01f).Select(o => Math.Sign(o.X)).ToList();
        // Pairs each side with the next and counts the pairs that differ: 1, 1, -1, 1 gives two
        // changes. Offsets within 0.01 of rest were left out above because they belong to no side.
        var changes = sides.Zip(sides.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(changes >= 5, $"the button swung to the other side only {changes} times");
        Assert.Equal(rest, button.LocalPosition);
        Assert.Equal(balance, game.Record.mySuperEggs);
        Assert.Equal(0, game.Record.bombs);
        Assert.False(game.Get<DialogShopItemBought>().isOpen);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.CurrentCulture), Shown(game, "superEggsTextGo"));
        Assert.Contains("error", game.Played);
        var events = AnalyticsLines(game);
        // A press is reported even when it is refused; only the buy event depends on the balance.
        Assert.Contains(events, l => l.Contains("\"click_bomb25k_super_eggs\""));
        Assert.DoesNotContain(events, l => l.Contains("\"buy_bomb25k_super_eggs\""));
    }

    [Fact]
    public void ASecondRefusedPressFinishesTheFirstShakeSoTheButtonComesBackToRest()
    {
        using var game = OpenShop(100);
        var button = game.Node("bomb25kSuperEggsButton");
        var rest = button.LocalPosition;

        game.Click("bomb25kSuperEggsButton");
        // After four frames the first shake is still under way. A second shake that took the
        // displaced position as its start would bring the button back there, and the comparison
        // with rest would fail.
        game.Step(4);
        game.Click("bomb25kSuperEggsButton");
        game.Wait(0.8f);

        Assert.Equal(rest, button.LocalPosition);
    }

    [Fact]
    public void ExactlyThePriceBuysOneBombAndTheConfirmationShowsTheCount()
    {
        // The lowest balance that buys: 2000 - 2000 leaves 0, so a price check that demanded more
        // than the price would fail here.
        using var game = OpenShop(2000);

        game.Click("bomb25kSuperEggsButton");
        game.Wait(1.2f);

        Assert.Equal(0, game.Record.mySuperEggs);
        Assert.Equal(1, game.Record.bombs);
        var bought = game.Get<DialogShopItemBought>();
        Assert.True(bought.isOpen);
        Assert.Equal("1", Shown(game, "bombsHaveTextGo"));
        // A label can hold the right text while its node is hidden, so the draw list is asked as
        // well.
        Assert.True(game.Host.DrawList.Shows("bombsHaveTextGo"));
        Assert.Equal("0", Shown(game, "superEggsTextGo"));
        Assert.True(game.Get<DialogShop>().isOpen);

        // The purchase is on disk, not only in memory.
        GameData.ResetForTests();
        GameData.Load();
        Assert.Equal((0L, 1), (GameData.current.mySuperEggs, GameData.current.bombs));

        var events = AnalyticsLines(game);
        // The click event carries the state before the purchase (2000 super eggs, 0 bombs) and the
        // buy event the state after it (0 and 1), so the order of reporting and paying matters.
        Assert.Contains(events, l => l.Contains("\"click_bomb25k_super_eggs\"") && l.Contains("\"super_eggs\":2000") && l.Contains("\"bombs\":0"));
        Assert.Contains(events, l => l.Contains("\"buy_bomb25k_super_eggs\"") && l.Contains("\"super_eggs\":0") && l.Contains("\"bombs\":1"));
    }

    [Fact]
    public void SeveralBombsCanBeBoughtInOneVisitWhileTheBalanceLasts()
    {
        // Pays for three bombs, 6500 to 4500 to 2500 to 500, and leaves the fourth press too
        // little to buy with.
        using var game = OpenShop(6500, bombs: 0);

        for (var i = 0; i < 3; i++)
        {
            game.Click("bomb25kSuperEggsButton");
            // This wait and the 0.3 seconds below add up to less than the 1.2 seconds other tests
            // give a full count, so the next purchase can start while the balance label is still
            // moving.
            game.Wait(0.6f);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.CurrentCulture), Shown(game, "bombsHaveTextGo"));
            game.Click("okButton");
            game.Wait(0.3f);
            Assert.False(game.Get<DialogShopItemBought>().isOpen);
        }
        game.Click("bomb25kSuperEggsButton");
        game.Wait(1.2f);

        Assert.Equal(500, game.Record.mySuperEggs);
        Assert.Equal(3, game.Record.bombs);
        Assert.False(game.Get<DialogShopItemBought>().isOpen);
        // Each buy counted on from where the last one was heading, not from a number shown mid-count.
        Assert.Equal("500", Shown(game, "superEggsTextGo"));
    }

    [Fact]
    public void LeavingDuringTheCountAndComingBackShowsTheTrueBalance()
    {
        using var game = OpenShop(6000);
        game.Click("bomb25kSuperEggsButton");
        // The three waits come to 0.89 seconds after the purchase, enough to close both dialogs
        // but not to finish the count. The NotEqual below proves that the count really was cut
        // short; if timings change, it fails before the rest loses its meaning.
        game.Wait(0.45f);
        game.Click("okButton");
        game.Wait(0.22f);
        game.Click("dialogClose");
        game.Wait(0.22f);
        // The shop was hidden before its count reached the new balance.
        Assert.False(game.Get<DialogShop>().isOpen);
        Assert.NotEqual("4000", Shown(game, "superEggsTextGo"));

        game.Click("shopButton");
        game.Wait(0.5f);
        // 6000 - 2000. Reopening has to write the record's balance to the label, or the
        // half-counted number from the last visit would still be there.
        Assert.Equal("4000", Shown(game, "superEggsTextGo"));
        game.Click("bomb25kSuperEggsButton");
        game.Wait(1.2f);

        Assert.Equal("2000", Shown(game, "superEggsTextGo"));
        Assert.Equal(2000, game.Record.mySuperEggs);
    }

    [Fact]
    public void TheMainScreenShowsWhatWasBoughtOnlyOnceTheShopHasClosed()
    {
        using var game = OpenShop(2500);
        // Both main-screen texts are kept as a pair, so one comparison shows that neither changed
        // too early.
        var before = (game.Main.bombButtonText.Text, game.Main.mySuperEggsText.Text);

        game.Click("bomb25kSuperEggsButton");
        game.Wait(0.5f);
        game.Click("okButton");
        game.Wait(0.3f);
        Assert.Equal(before, (game.Main.bombButtonText.Text, game.Main.mySuperEggsText.Text));

        game.Click("dialogClose");
        game.Wait(0.1f);
        // A tenth of a second into the closing the old texts must still stand; the further 0.2
        // seconds take the shop to fully closed, and only then are the new ones expected.
        Assert.Equal(before, (game.Main.bombButtonText.Text, game.Main.mySuperEggsText.Text));
        game.Wait(0.2f);

        Assert.False(game.Get<DialogShop>().isOpen);
        Assert.EndsWith("1", game.Main.bombButtonText.Text);
        // Guards the EndsWith check, which would also pass on an old text that happened to end in
        // 1.
        Assert.NotEqual(before.Item1, game.Main.bombButtonText.Text);
        Assert.Equal("500", game.Main.mySuperEggsText.Text);
    }

    [Fact]
    public void TheBombButtonOpensTheShopWhenNoBombIsLeftAndTheEggIgnoresTapsMeanwhile()
    {
        using var game = new GameFixture(d => d.bombs = 0);
        game.Step();
        game.Click("bombButton");
        game.Wait(0.5f);

        Assert.True(game.Get<DialogShop>().isOpen);
        Assert.True(game.Main.IsDialogOpen());
        var hits = game.Record.hits;
        game.TapEgg(3);
        Assert.Equal(hits, game.Record.hits);
    }

    [Fact]
    public void TheConfirmationDoesNotHoldTheEggByItself()
    {
        using var game = new GameFixture();
        game.Step();
        var bought = game.Get<DialogShopItemBought>();
        // Opened directly, without the shop beneath it, so IsDialogOpen answers for the
        // confirmation alone. In a normal purchase it is the shop that holds the egg.
        bought.ShowPanel();
        game.Wait(0.5f);

        Assert.True(bought.isOpen);
        Assert.False(game.Main.IsDialogOpen());
    }

    [Fact]
    public void TheBackKeyClosesTheConfirmationFirstThenTheShop()
    {
        using var game = OpenShop(2000);
        game.Click("bomb25kSuperEggsButton");
        game.Wait(0.5f);
        var shop = game.Get<DialogShop>();
        var bought = game.Get<DialogShopItemBought>();

        game.Host.Key(Key.Escape);
        game.Wait(0.3f);
        Assert.Equal((true, false), (shop.isOpen, bought.isOpen));

        game.Host.Key(Key.Escape);
        game.Wait(0.3f);
        Assert.Equal((false, false), (shop.isOpen, bought.isOpen));
    }

    [Fact]
    public void TheBombOfferIsDrawnInsideTheListWithItsPrice()
    {
        using var game = OpenShop(10);
        var shop = game.Get<DialogShop>();

        // 1 is the start of the list and 0 its end, so a newly opened shop must show its first
        // offers.
        Assert.Equal(1, shop.scrollView.NormalizedPosition);
        var view = game.Scene.CanvasRect(shop.scrollView.Node);
        var row = game.Scene.CanvasRect(game.Node("bomb25kOffer"));
        Assert.True(row.Y >= view.Y && row.Y + row.Height <= view.Y + view.Height, $"row {row} outside {view}");
        Assert.True(game.Host.DrawList.ShowsTexture("bomb"));
        Assert.Equal("2000", game.Node("bomb25kSuperEggsButton").Find("Price")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("bought")]
    public void ASecondOpeningSlidesInAtFullSizeAndTheShadeStaysOpaqueWhileClosing(string which)
    {
        using var game = OpenShop(4000);
        var shop = game.Get<DialogShop>();
        var bought = game.Get<DialogShopItemBought>();
        Action open = which == "shop" ? shop.ShowPanel : bought.ShowPanel;
        Action close = which == "shop" ? shop.OnClose : bought.OnClose;
        var panel = which == "shop" ? shop.panel : bought.panel;
        var background = which == "shop" ? shop.background : bought.background;
        var container = which == "shop" ? shop.dialogContainer : bought.dialogContainer;
        // The confirmation has not been opened yet, so its first opening, which grows from scale
        // zero, is played here. The shop had its first opening in OpenShop.
        if (which == "bought")
        {
            open();
            Assert.Equal(Vector2.Zero, panel.LocalScale);
            game.Wait(0.5f);
        }

        close();
        // At 0.15 seconds the closing is still running, with the shade at full alpha and the
        // container active; by 0.25 seconds the container must be off.
        game.Wait(0.15f);
        Assert.Equal(1, background.Alpha, 3);
        Assert.True(container.ActiveSelf);
        game.Wait(0.1f);
        Assert.False(container.ActiveSelf);

        open();
        game.Step();
        // After one frame the panel already has full size, so growing from zero belongs to the
        // first opening only.
        Assert.Equal(Vector2.One, panel.LocalScale);
    }
}
