/*
 * Checks the theme catalogue against literal values and against the level table, then the unlock
 * rule that a theme derives from its text.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class ThemesTests
{
    [Fact]
    public void The_basic_themes_are_the_nine_of_level_one_and_each_later_level_has_its_own()
    {
        var themes = Themes.GetThemes();

        // Compares the sequence as well as the ids, so the catalogue must run from theme1 to
        // theme20 in order; the Take, Skip and index below depend on it.
        Assert.Equal(Enumerable.Range(1, 20).Select(n => "theme" + n), themes.Select(t => t.GetId()));
        Assert.Equal(Enumerable.Range(1, 9).Select(n => "theme" + n), themes.Where(t => t.GetFromLevel() == 1).Select(t => t.GetId()));
        Assert.All(themes.Take(9), t => Assert.Equal("basic", t.GetThemeType()));
        Assert.All(themes.Skip(9), t => Assert.Equal("pro", t.GetThemeType()));
        // Each level's own theme is offered from that level on.
        Assert.All(Levels.GetLevels().Skip(1), l => Assert.Equal(l.level, Themes.GetTheme(l.GetEggTheme())!.GetFromLevel()));
        Assert.Equal(["theme1", "theme2"], themes.Where(t => t.GetAvailable()).Select(t => t.GetId()));
        Assert.Equal(Enumerable.Range(1, 20).Select(n => (float)n), themes.Select(t => t.GetPrice()));
        Assert.Equal("Theme 20", themes[19].GetName());
    }

    /// <summary>
    /// A rule comes out as a pair. For themes unlocked by hits the second part is the hit count as
    /// text, such as 995000; a free theme has the word free in both parts.
    /// </summary>
    [Theory]
    [InlineData("theme1", "free", "free")]
    [InlineData("theme2", "hits", "995000")]
    [InlineData("theme5", "hits", "980000")]
    [InlineData("theme9", "hits", "960000")]
    [InlineData("theme12", "free", "free")]
    public void The_unlock_rule_of_a_theme_is_read_from_its_text(string id, string label, string type) =>
        EquipmentsTests.AssertRule(Themes.GetTheme(id)!.GetAvailableAfter(), label, type);

    /// <summary>
    /// The first two ids lie just outside the range 1 to 20, and the third shows that the lookup
    /// minds upper and lower case.
    /// </summary>
    [Theory]
    [InlineData("theme0")]
    [InlineData("theme21")]
    [InlineData("Theme1")]
    public void An_id_outside_the_catalogue_has_no_row(string id) => Assert.Null(Themes.GetTheme(id));

    [Fact]
    public void A_theme_text_without_hits_counts_as_free()
    {
        var theme = new Theme("x", "X", "basic", 1);
        // This text names neither hits nor free, so it exercises the fallback: both parts of the
        // rule come out as free.
        theme.SetAvailableAfter("paid");

        EquipmentsTests.AssertRule(theme.GetAvailableAfter(), "free", "free");
    }
}
