/*
 * Plays the daily gift dialog in a headless game whose clock the tests move by hand. The last
 * claim time in the record decides at start whether the dialog opens; a tap on one of its covered
 * items then pays the gift at that index in the record's list. The reveal, the covering again and
 * the close follow on the scene's time, after the payment. Most scenarios therefore prepare the
 * claim time, wait for the opening, put known gifts in the record, and only then pick.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

public sealed class DialogDailyGiftTests
{
    /// <summary>
    /// The moment the fixture's clock starts at: a new record gets this as its claim time.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0);

    /// <summary>A game whose last claim was two days ago: the gift opens at start.</summary>
    private static GameFixture GiftDue(Action<GameData>? prepare = null) => new(r =>
    {
        // Set before prepare runs, so a test can still put another claim time in its place.
        r.lastDailyGiftClaimDateTime = DateText.Format(Start.AddDays(-2));
        prepare?.Invoke(r);
    });

    /// <summary>
    /// Half a second covers the opening. The gifts are replaced only afterwards, because opening
    /// draws random ones into the record; gift i belongs to grid item i. Without arguments the
    /// random draw stands.
    /// </summary>
    private static DialogDailyGift Opened(GameFixture game, params string[] gifts)
    {
        var dialog = game.Get<DialogDailyGift>();
        game.Wait(0.5f);
        Assert.True(dialog.isOpen);
        if (gifts.Length > 0) game.Record.dailyGifts = gifts.ToList();
        return dialog;
    }

    /// <summary>
    /// The item's children are read by position, label first and picture second, so reordering them
    /// breaks these two helpers.
    /// </summary>
    private static Label LabelOf(Node item) => item.Children[0].GetComponent<Label>()!;

    private static string? PictureOf(Node item) => item.Children[1].GetComponent<Vrindo.Engine.Rendering.Sprite>()!.Path;

    /// <summary>
    /// Goes through the host's touch input rather than calling the dialog, so a locked grid refuses
    /// it as it would a finger.
    /// </summary>
    private static void Pick(GameFixture game, DialogDailyGift dialog, int index) => game.Host.Tap(game.CentreOf(dialog.GridItems[index]));

    [Fact]
    public void ANewPlayersFirstGiftComesADayAfterTheFirstStart()
    {
        using var game = new GameFixture();
        Assert.False(game.Get<DialogDailyGift>().isOpen);
        Assert.Equal(DateText.Format(Start), game.Record.lastDailyGiftClaimDateTime);

        // One second short of the 86400 in a day; the single second added below reaches the limit
        // exactly.
        game.Clock.Advance(TimeSpan.FromSeconds(86399));
        game.Restart();
        Assert.False(game.Get<DialogDailyGift>().isOpen);

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Restart();
        Assert.True(game.Get<DialogDailyGift>().isOpen);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("12/31/2099 11:00:00 PM")]
    public void AClaimTimeThatCannotBeReadOrLiesAheadOpensNothingAndCountsFromNow(string stored)
    {
        // Either text is replaced by the present moment at start, so the player waits one day from
        // now instead of being shut out until 2099.
        using var game = new GameFixture(r => r.lastDailyGiftClaimDateTime = stored);
        Assert.False(game.Get<DialogDailyGift>().isOpen);
        Assert.Equal(DateText.Format(Start), game.Record.lastDailyGiftClaimDateTime);

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        Assert.True(game.Get<DialogDailyGift>().isOpen);
    }

    [Fact]
    public void FourCoveredGiftsAreDrawnWithTheLevelsRanges()
    {
        using var game = GiftDue(r => r.level = 9);
        var dialog = Opened(game);
        Assert.Equal(4, dialog.GridItems.Count);
        Assert.All(dialog.GridItems, item =>
        {
            Assert.Equal("GridItem", item.Name);
            Assert.Equal("", LabelOf(item).Text);
            Assert.Equal("daily_gift_egg", PictureOf(item));
        });
        Assert.Equal(4, game.Record.dailyGifts.Count);
        var superEggGifts = 0;
        // 2500 draws of four make 10,000 gifts; 30 / 101 is about 0.297, and the range leaves room
        // for chance.
        for (var i = 0; i < 2500; i++)
        {
            dialog.GenerateNewDailyGifts();
            superEggGifts += game.Record.dailyGifts.Count(g => g.StartsWith("super-egg_", StringComparison.Ordinal));
        }
        Assert.InRange(superEggGifts / 10_000.0, 0.27, 0.32); // 30 of 101 draws
        // Both ends of InRange count, so 9 and 14 points are allowed, as are 50 and 1499.
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(DialogDailyGift.GetSuperEggPoints(5, ""), 9, 14);
            Assert.InRange(DialogDailyGift.GetPoints(50, 150, ""), 50, 1499);
        }
    }

    [Fact]
    public void APickPaysOneGiftAndTheOthersAreShownAndCoveredOnTime()
    {
        using var game = GiftDue();
        var dialog = Opened(game, "super-egg_3", "normal-egg_120", "normal-egg_77", "super-egg_5");
        var hits = game.Record.hits;
        Pick(game, dialog, 0);
        var picked = game.Scene.Time.TimeF;
        // Waits for what is left until t seconds after the pick, so rounding to whole steps does
        // not add up over the checks. The times must be given in rising order.
        void At(float t) => game.Wait(picked + t - game.Scene.Time.TimeF);

        // The gift is paid and the claim time saved at the tap itself, before anything is
        // uncovered.
        Assert.Equal(3, game.Record.mySuperEggs);
        Assert.Equal(DateText.Format(Start), game.Record.lastDailyGiftClaimDateTime);
        Pick(game, dialog, 1); // the grid is locked
        Pick(game, dialog, 3);
        Assert.Equal(3, game.Record.mySuperEggs);
        Assert.Equal(hits, game.Record.hits);

        var items = dialog.GridItems;
        // The checks bracket each change: the picked item shows between 0.55 and 0.65 s, and the
        // others follow in grid order about 0.3 s apart, by 0.95, 1.25 and 1.55 s.
        At(0.55f);
        Assert.Equal("", LabelOf(items[0]).Text);
        At(0.65f);
        Assert.Equal("+3", LabelOf(items[0]).Text);
        Assert.Equal(DialogDailyGift.ClaimedLabel, LabelOf(items[0]).Color);
        Assert.Equal("super_egg", PictureOf(items[0]));
        Assert.Equal("", LabelOf(items[1]).Text);
        At(0.95f);
        Assert.Equal("-120", LabelOf(items[1]).Text);
        Assert.Equal(DialogDailyGift.NormalLabel, LabelOf(items[1]).Color);
        Assert.Equal("egg_hit", PictureOf(items[1]));
        Assert.Equal("", LabelOf(items[2]).Text);
        At(1.25f);
        Assert.Equal("-77", LabelOf(items[2]).Text);
        At(1.55f);
        Assert.Equal("+5", LabelOf(items[3]).Text);
        // The others are covered again in the same order, the first between 2.4 and 2.5 s and the
        // last by 2.8 s; the picked one keeps its number.
        At(2.4f);
        Assert.Equal("-120", LabelOf(items[1]).Text);
        At(2.5f);
        Assert.Equal("", LabelOf(items[1]).Text);
        Assert.Equal("daily_gift_egg", PictureOf(items[1]));
        Assert.Equal("-77", LabelOf(items[2]).Text);
        At(2.8f);
        Assert.Equal("", LabelOf(items[3]).Text);
        Assert.True(dialog.showedAll);
        Assert.Equal("+3", LabelOf(items[0]).Text);
        At(3.55f);
        Assert.Equal(0, dialog.panel.LocalPosition.Y);
        At(3.7f);
        Assert.True(dialog.panel.LocalPosition.Y > 0, "the close has begun");
        At(4.2f);
        Assert.False(dialog.isOpen);
        Assert.Empty(dialog.GridItems);
        Assert.Equal("3", game.Main.mySuperEggsText.Text);
        Assert.Equal(3, game.Record.mySuperEggs);
    }

    [Fact]
    public void AHitsGiftLargerThanTheEggBreaksItOnTheNextTapEvenAfterARestart()
    {
        using var game = GiftDue(r => r.hits = 50);
        var dialog = Opened(game, "normal-egg_120", "normal-egg_60", "super-egg_2", "normal-egg_90");
        Pick(game, dialog, 0);
        game.Wait(4.5f);
        // 50 - 120 = -70: the count is kept below zero and the level does not change until the egg
        // is tapped.
        Assert.Equal(-70, game.Record.hits);
        Assert.Equal("-70", game.Main.hitsText.Text);

        game.Restart();
        Assert.Equal(1, game.Record.level);
        Assert.Equal(-70, game.Record.hits);
        game.TapEgg();
        Assert.True(game.Main.isPlayingEndVideo);
    }

    [Fact]
    public void ClosingBeforeAPickClaimsNothingAndTheGiftComesBackAtTheNextStart()
    {
        using var game = GiftDue();
        var dialog = Opened(game);
        var claim = game.Record.lastDailyGiftClaimDateTime;
        game.Click("dialogClose");
        game.Wait(0.5f);
        Assert.False(dialog.isOpen);
        Assert.Equal(claim, game.Record.lastDailyGiftClaimDateTime);
        Assert.Equal(0, game.Record.mySuperEggs);

        game.Restart();
        Assert.True(game.Get<DialogDailyGift>().isOpen);
    }

    [Fact]
    public void ClosingRightAfterThePickKeepsTheGift()
    {
        using var game = GiftDue();
        var dialog = Opened(game, "super-egg_4", "super-egg_6", "normal-egg_100", "normal-egg_100");
        Pick(game, dialog, 1);
        // No time passes between pick and close, so the reveal is cut off. The 4 s waited later
        // run past the moments when it would have gone on, to show that nothing is paid twice.
        game.Click("dialogClose");
        game.Wait(0.5f);
        Assert.False(dialog.isOpen);
        Assert.Equal(6, game.Record.mySuperEggs);
        game.Wait(4f);
        Assert.Equal(6, game.Record.mySuperEggs);
    }

    [Fact]
    public void AGiftTextThatIsNoKindAndNumberIsSkippedWithALogLine()
    {
        using var game = GiftDue();
        // The picked text has no number and pays nothing. The next two are only uncovered, not
        // picked, yet each must leave its own log line, and the dialog must still close by itself.
        var dialog = Opened(game, "super-egg", "normal-egg_x", "bomb_3", "super-egg_2");
        Pick(game, dialog, 0);
        game.Wait(4.5f);
        Assert.False(dialog.isOpen);
        Assert.Equal(0, game.Record.mySuperEggs);
        Assert.Equal(Levels.GetLevel(1)!.GetHits(), game.Record.hits);
        Assert.Contains(game.LogLines, l => l.Contains("'super-egg'"));
        Assert.Contains(game.LogLines, l => l.Contains("'normal-egg_x'"));
        Assert.Contains(game.LogLines, l => l.Contains("'bomb_3'"));
    }
}
