using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>
/// The record's date texts: the invariant round-trip form ("o"), empty meaning never, so a date written
/// under one language reads the same under any other. Texts written by earlier versions in the culture's
/// general date and long time ("G") are still read: the current culture first, then the invariant one
/// (a daily gift that never opens again is the cost otherwise).
/// </summary>
public static class DateText
{
    /// <summary>The date text of now.</summary>
    public static string Now() => Format(Device.Clock.Now);

    public static string Format(DateTime moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a date text; false for an empty or unreadable one.</summary>
    public static bool TryParse(string? text, out DateTime moment)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            moment = default;
            return false;
        }
        // A stored moment lies in the past: a reading in the future is a day and a month taken for each
        // other (a text written under another language), so the next reader is tried.
        var latest = Device.Clock.Now + FutureTolerance;
        var any = false;
        moment = default;
        foreach (var reading in Readings(text))
        {
            any = true;
            moment = reading;
            if (reading <= latest) return true;
        }
        // Only future readings: the moment is taken as now, so nothing waits months for it.
        if (any) moment = Device.Clock.Now;
        return any;
    }

    private static readonly TimeSpan FutureTolerance = TimeSpan.FromMinutes(5);

    private static IEnumerable<DateTime> Readings(string text)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
        {
            // The clock gives local time; a moment written in UTC is compared as such. Nothing else reads this form.
            yield return moment.Kind == DateTimeKind.Utc ? moment.ToLocalTime() : moment;
            yield break;
        }
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)) yield return moment;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) yield return moment;
    }

    /// <summary>Whole seconds from the text's moment to now, truncated; null for an empty or unreadable text.</summary>
    public static long? SecondsSince(string? text) =>
        TryParse(text, out var then) ? (long)(Device.Clock.Now - then).TotalSeconds : null;
}
