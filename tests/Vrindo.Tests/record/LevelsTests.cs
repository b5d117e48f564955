/*
 * Pins the twelve level rows: their order, hits, egg themes, names and the hit counts that bound
 * their stages. Levels hands out shared rows, so code that stores one in a record takes a copy.
 * The stage bounds are floats, and at level 12 their rounding is large enough to move a bound,
 * which the tests hold in place.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class LevelsTests
{
    [Fact]
    public void The_twelve_levels_run_from_the_chicken_to_the_human_in_order()
    {
        var levels = Levels.GetLevels();

        Assert.Equal(Enumerable.Range(1, 12), levels.Select(l => l.level));
        Assert.Equal(
            [1_000_000, 2_000_000, 3_000_000, 4_000_000, 5_000_000, 7_000_000, 10_000_000, 15_000_000, 25_000_000, 50_000_000, 100_000_000, 1_000_000_000],
            levels.Select(l => l.GetHits()));
        // Level 1 uses theme1, and levels 2 to 12 use theme10 to theme20.
        Assert.Equal(["theme1", .. Enumerable.Range(10, 11).Select(n => "theme" + n)], levels.Select(l => l.GetEggTheme()));
        Assert.Equal("chicken", levels[0].GetName());
        Assert.Equal("comedo_varanus", levels[4].name);
        Assert.Equal("human", levels[11].GetName());
        Assert.All(levels, l => Assert.Same(l, Levels.GetLevel(l.level)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-1)]
    public void There_is_no_level_outside_one_to_twelve(int level) => Assert.Null(Levels.GetLevel(level));

    /// <summary>
    /// Stage 1 is the hits less 100; the others are 75, 45, 15 and 2.5 percent of the hits. For
    /// level 6, 7,000,000 gives 6,999,900, then 5,250,000 and so on.
    /// </summary>
    [Theory]
    [InlineData(1, 999_900f, 750_000f, 450_000f, 150_000f, 25_000f)]
    [InlineData(6, 6_999_900f, 5_250_000f, 3_150_000f, 1_050_000f, 175_000f)]
    [InlineData(12, 999_999_872f, 750_000_000f, 450_000_000f, 150_000_000f, 25_000_000f)]
    public void Stage_bounds_are_computed_in_single_precision(int level, float s1, float s2, float s3, float s4, float s5)
    {
        var row = Levels.GetLevel(level)!;

        Assert.Equal([s1, s2, s3, s4, s5], [row.GetStage1(), row.GetStage2(), row.GetStage3(), row.GetStage4(), row.GetStage5()]);
    }

    [Fact]
    public void Level_twelve_is_in_its_first_stage_only_from_the_rounded_bound()
    {
        // 999,999,900 hits left would be below the exact bound but equals the rounded one.
        var human = Levels.GetLevel(12)!;

        Assert.Equal(999_999_872f, human.GetStage1());
        Assert.True((float)999_999_900 >= human.GetStage1());
        // Near a billion, floats lie 64 apart: 999,999,800 becomes 999,999,808, still below the
        // bound of 999,999,872.
        Assert.False((float)999_999_800 >= human.GetStage1());
    }

    [Fact]
    public void A_row_built_without_arguments_is_empty()
    {
        var row = new Level();

        Assert.Equal((0, "", 0, ""), (row.level, row.GetName(), row.GetHits(), row.GetEggTheme()));
    }
}
