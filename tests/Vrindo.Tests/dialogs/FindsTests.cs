/*
 * Covers the two chance finds, super eggs and free punches. The first tests call FindRule.Check
 * directly with a fixed draw, to pin down when a find is allowed and how the mark, the hit count
 * from which the next find is measured, moves. The range tests draw many times at one level, and
 * the last ones play whole finds through their dialogs. Hits count down, so a mark lies above the
 * current hits and the gap between them is what has been knocked off since.
 */
using System.Globalization;
using Vrindo.Dialogs;
using Vrindo.Dialogs.Finds;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

public sealed class FindsTests
{
    /// <summary>A draw of 0 to 100 that always comes out as one number.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Lets a test tell a lost draw from one that was not made at all.
        /// </summary>
        public int Draws { get; private set; }

        /// <summary>
        /// Ignores the bounds it is given. Other overloads, such as Next with one argument, are not
        /// overridden, so a rule that used them would neither get the fixed number nor be counted.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return value;
        }
    }

    /// <summary>
    /// The rows sit on both sides of each limit. For super eggs at level 1 a gap of 12,001 - 10,001
    /// = 2,000 is enough and 1,999 is not, and 61 wins where 60 loses. For free punches the gap is
    /// 1,500, with 26 winning and 25 losing. At higher levels the gap grows, to 18,000 for super
    /// eggs at level 9.
    /// </summary>
    public static TheoryData<string, int, int, long, int, bool, long> Checks => new()
    {
        // rule, level, hits, mark, draw → found, mark after
        { "super", 1, 10_001, 12_001, 61, true, 12_001 },       // the last hits that still allow a find
        { "super", 1, 10_000, 12_000, 100, false, 12_000 },     // too near the end: no draw, the mark stays
        { "super", 1, 500_000, 501_999, 100, false, 501_999 },  // a hit short of a stage
        { "super", 1, 500_000, 502_000, 60, false, 500_000 },   // a lost draw moves the mark
        { "super", 1, 999_900, 0, 100, false, 999_900 },        // the first 100 hits of an egg: the mark is only set
        { "super", 9, 20_000_000, 20_018_000, 61, true, 20_018_000 },
        { "super", 9, 20_000_000, 20_017_999, 100, false, 20_017_999 },
        { "hit", 1, 5_001, 6_501, 26, true, 6_501 },
        { "hit", 1, 5_000, 9_000, 100, false, 9_000 },
        { "hit", 1, 5_001, 6_501, 25, false, 5_001 },
        { "hit", 10, 40_000_000, 40_012_500, 26, true, 40_012_500 },
        { "hit", 10, 40_000_000, 40_012_499, 100, false, 40_012_499 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void AFindNeedsAStageOfHitsSinceItsMarkAndAWinningDraw(string rule, int level, int hits, long mark, int draw, bool found,
        long markAfter)
    {
        using var game = new GameFixture();
        var data = game.Record;
        data.level = level;
        // The level object is set together with the number, so the record does not describe two
        // different levels.
        data.currentLevel = Levels.GetLevel(level)!.Copy();
        data.hits = hits;
        var find = rule == "super" ? FindRule.SuperEgg : FindRule.EggHit;
        // Each rule has a mark of its own, so only the one under test is set and later read.
        if (rule == "super") data.lastHitsSuperEggFound = mark;
        else data.lastHitsEggHitFound = mark;

        Assert.Equal(found, find.Check(data, new FixedDraw(draw)));
        // A win leaves the mark where it was, since it moves only when the find's dialog has
        // closed; a lost draw moves it at once.
        Assert.Equal(markAfter, rule == "super" ? data.lastHitsSuperEggFound : data.lastHitsEggHitFound);
    }

    [Fact]
    public void ANewGameHasNoFindInTheFirstHundredHitsNorBeforeAWholeStage()
    {
        using var game = new GameFixture();
        var draw = new FixedDraw(100);
        var data = game.Record;
        // Goes down in steps of 20 and stops at 998,000, exactly 2,000 below the mark of
        // 1,000,000. Up to there Check must refuse without drawing, and the first call after the
        // loop must win.
        while (data.hits > 1_000_000 - 2_000)
        {
            Assert.False(FindRule.SuperEgg.Check(data, draw));
            data.hits -= 20;
        }
        Assert.Equal(1_000_000, data.lastHitsSuperEggFound);
        Assert.Equal(0, draw.Draws);
        Assert.True(FindRule.SuperEgg.Check(data, draw));
    }

    [Theory]
    [InlineData(1, 1, 7)]
    [InlineData(2, 2, 9)]
    [InlineData(12, 12, 19)]
    public void AFindGivesTheLevelsRangeOfSuperEggs(int level, int low, int high) =>
        AssertRange(level, () => DialogSuperEggFound.GetSuperEggs(8), low, high);

    [Theory]
    [InlineData(1, 100, 249)]
    [InlineData(3, 300, 499)]
    [InlineData(12, 1500, 1699)]
    public void AFreePunchTakesTheLevelsRangeOfHits(int level, int low, int high) =>
        AssertRange(level, DialogEggHitFound.GetEggHit, low, high);

    /// <summary>
    /// The draws are not handed a game, so the fixture has to stay alive around them to supply the
    /// level. With 4,000 draws over at most 200 values, missing either end has a chance of a few in
    /// a billion if the values are equally likely, so both limits can be checked exactly.
    /// </summary>
    private static void AssertRange(int level, Func<int> draw, int low, int high)
    {
        using var game = new GameFixture(r => r.level = level);
        var seen = Enumerable.Range(0, 4000).Select(_ => draw()).ToList();
        Assert.Equal(low, seen.Min());
        Assert.Equal(high, seen.Max());
    }

    [Fact]
    public void SuperEggsAreCreditedWhenTheFindOpensAndItsMarkMovesWhenItHasClosed()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 900_000;
            // 2,000 above the hits, a whole stage at level 1, so a draw is due from the start.
            r.lastHitsSuperEggFound = 902_000;
            r.lastHitsEggHitFound = 1; // no free punch in this game
        });
        game.Record.currentEquipmentDamage = 1_000; // a strong tool
        var dialog = game.Get<DialogSuperEggFound>();
        // The draw is random here, and a lost one moves the mark so that another stage of hits is
        // needed first. Sixty taps with the strong tool leave room for many draws.
        for (var i = 0; i < 60 && !dialog.isOpen; i++) game.TapEgg();
        Assert.True(dialog.isOpen);
        game.Wait(0.5f);

        Assert.InRange(dialog.eggsFound, 1, 7);
        Assert.Equal(dialog.eggsFound, game.Record.mySuperEggs);
        Assert.Equal("+" + dialog.eggsFound.ToString(CultureInfo.InvariantCulture), dialog.eggsFoundText.Text);
        var mark = game.Record.lastHitsSuperEggFound;
        // The eggs are already in the record while the mark still stands at its old place.
        Assert.NotEqual(game.Record.hits, mark);
        var hits = game.Record.hits;
        game.TapEgg();
        Assert.Equal(hits, game.Record.hits); // the egg waits while the find is shown

        game.Click("okButton");
        game.Wait(0.5f);
        Assert.False(dialog.isOpen);
        Assert.Equal(0, dialog.eggsFound);
        Assert.Equal(game.Record.hits, game.Record.lastHitsSuperEggFound);
        Assert.Equal(game.Record.mySuperEggs.ToString(CultureInfo.InvariantCulture), game.Main.mySuperEggsText.Text);
    }

    [Fact]
    public void AFreePunchIsDealtOnlyWhenItsDialogHasClosed()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 900_000;
            // 1,500 above the hits, the stage a free punch needs at level 1.
            r.lastHitsEggHitFound = 901_500;
            r.lastHitsSuperEggFound = 1; // no super-egg find in this game
        });
        game.Record.currentEquipmentDamage = 1_000;
        var dialog = game.Get<DialogEggHitFound>();
        for (var i = 0; i < 60 && !dialog.isOpen; i++) game.TapEgg();
        Assert.True(dialog.isOpen);
        var hits = game.Record.hits;
        var punch = dialog.eggHitFound;
        Assert.InRange(punch, 100, 249);
        Assert.Equal(punch.ToString(CultureInfo.InvariantCulture), dialog.eggHitFoundText.Text);
        game.Wait(1f);
        // A whole second with the dialog open deals nothing; the punch waits for the closing.
        Assert.Equal(hits, game.Record.hits);

        game.Click("okButton");
        game.Wait(0.5f);
        Assert.False(dialog.isOpen);
        // With 890,000 hits and a punch of 120, for example, 889,880 must be left, and the mark
        // must take that lower number, not the one from before the punch.
        Assert.Equal(hits - punch, game.Record.hits);
        Assert.Equal(game.Record.hits, game.Record.lastHitsEggHitFound);
        Assert.Equal((hits - punch).ToString(CultureInfo.InvariantCulture), game.Main.hitsText.Text);
    }

    [Fact]
    public void AfterALevelUpTheFindsCountFromTheNewEgg()
    {
        using var game = new GameFixture(r => r.hits = 1);
        game.CompleteLevelUp();
        // Both marks start at the new egg's full hits; marks left over from the old egg would give
        // a wrong gap.
        Assert.Equal(Levels.GetLevel(2)!.GetHits(), game.Record.lastHitsSuperEggFound);
        Assert.Equal(Levels.GetLevel(2)!.GetHits(), game.Record.lastHitsEggHitFound);
    }
}
