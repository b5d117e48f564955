/*
 * Checks that DateText writes moments in one culture-independent form and still reads older texts
 * written in a culture's general form. Each test sets CurrentCulture itself, and time comes from
 * the base class's clock, which starts at 1 May 2026, 10:00, and moves only when a test moves it.
 * Tests that change the culture between writing and reading play a player who switches the system
 * language.
 */
using System.Globalization;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

public sealed class DateTextTests : RecordTest
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("hu-HU")]
    [InlineData("ar-SA")]
    public void A_date_text_is_the_invariant_round_trip_form_in_every_culture(string culture)
    {
        // The culture must not leak into the text: ar-SA defaults to a Hijri calendar, so
        // formatting with the current culture would write a different year.
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal("2026-05-01T10:00:00.0000000", DateText.Now());
    }

    [Theory]
    [InlineData("en-US", "5/1/2026 10:00:00 AM")]
    [InlineData("hu-HU", "2026. 05. 01. 10:00:00")]
    [InlineData("en-GB", "01/05/2026 10:00:00")]
    public void Date_texts_of_earlier_versions_in_the_culture_general_form_are_still_read(string culture, string text)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        // The current culture decides here: "01/05/2026" is 1 May in en-GB, while the invariant
        // culture would read 5 January.
        Assert.True(DateText.TryParse(text, out var moment));
        Assert.Equal(new DateTime(2026, 5, 1, 10, 0, 0), moment);
    }

    [Theory]
    [InlineData("hu-HU", "en-US")]
    [InlineData("hu-HU", "de-DE")] // de-DE cannot read it; the invariant culture can
    [InlineData("en-US", "hu-HU")]
    [InlineData("ja-JP", "fr-FR")]
    [InlineData("de-DE", "de-DE")]
    [InlineData("en-GB", "en-US")] // day first, then month first: 1 May is no longer read as 5 January
    [InlineData("en-US", "en-GB")]
    public void A_saved_date_text_is_still_read_after_the_system_language_changes(string written, string read)
    {
        CultureInfo.CurrentCulture = new CultureInfo(written);
        GameData.current.lastDailyGiftClaimDateTime = DateText.Now();
        GameData.Save();

        CultureInfo.CurrentCulture = new CultureInfo(read);
        clock.Advance(TimeSpan.FromHours(25));
        // Goes through the file, so the text is parsed as the next start of the game would find
        // it, under the new culture.
        var record = Restart();

        Assert.True(DateText.TryParse(record.lastDailyGiftClaimDateTime, out var claimed), record.lastDailyGiftClaimDateTime);
        Assert.Equal(new DateTime(2026, 5, 1, 10, 0, 0), claimed);
        Assert.Equal(25 * 3600, DateText.SecondsSince(record.lastDailyGiftClaimDateTime));
    }

    [Fact]
    public void The_round_trip_form_is_read_in_any_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");

        Assert.True(DateText.TryParse("2026-04-30T09:59:58.5000000", out var moment));

        Assert.Equal(new DateTime(2026, 4, 30, 9, 59, 58, 500), moment);
    }

    [Theory]
    [InlineData(-1.5, -1)] // a clock set back
    [InlineData(29.9, 29)] // whole seconds, truncated: not yet 30
    [InlineData(30.0, 30)]
    [InlineData(86_400.0, 86_400)]
    public void Seconds_since_a_date_text_are_whole_seconds(double secondsLater, long expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        string then = DateText.Now();
        // "G" has no fractions: measure from the written second.
        clock.Advance(TimeSpan.FromSeconds(secondsLater));

        // Truncation is towards zero: -1.5 gives -1, where rounding down would give -2. A negative
        // result tells that the clock was set back.
        Assert.Equal(expected, DateText.SecondsSince(then));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("not a date")]
    public void Never_and_unreadable_texts_have_no_moment(string? text)
    {
        Assert.False(DateText.TryParse(text, out _));
        // Null rather than 0, so that "never" cannot be taken for "just now".
        Assert.Null(DateText.SecondsSince(text));
    }

    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("en-US", "de-DE")]
    public void A_day_and_month_swapped_by_another_language_are_not_read_as_a_future_date(string written, string read)
    {
        clock.Now = new DateTime(2026, 1, 5, 10, 0, 0);
        CultureInfo.CurrentCulture = new CultureInfo(written);
        var text = clock.Now.ToString("G", CultureInfo.CurrentCulture); // as earlier versions wrote it
        // One day after writing, the right reading, 5 January, lies in the past, but the swapped
        // one, 1 May, lies ahead. That is how the wrong order is told apart: en-US writes
        // "1/5/2026", which en-GB alone would read as 1 May.
        clock.Now = new DateTime(2026, 1, 6, 10, 0, 0);
        CultureInfo.CurrentCulture = new CultureInfo(read);

        Assert.True(DateText.TryParse(text, out var moment), text);
        Assert.True(moment <= clock.Now, $"{text} read as {moment:o}");
        // This fails for null as well, since comparing a null number with 0 gives false.
        Assert.True(DateText.SecondsSince(text) >= 0);
    }
}
