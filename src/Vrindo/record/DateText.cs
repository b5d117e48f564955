using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Record;

/// <summary>
/// The record's date texts: the current culture's general date and long time ("G"), empty meaning never.
/// Reading falls back to the invariant culture and the round-trip form, so a player who changes the
/// system's language keeps readable dates (a daily gift that never opens again is the cost otherwise).
/// </summary>
public static class DateText
{
    /// <summary>The date text of now.</summary>
    public static string Now() => Format(Device.Clock.Now);

    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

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
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment)) yield return moment;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) yield return moment;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment))
            // The clock gives local time; a moment written in UTC is compared as such.
            yield return moment.Kind == DateTimeKind.Utc ? moment.ToLocalTime() : moment;
    }

    /// <summary>Whole seconds from the text's moment to now, truncated; null for an empty or unreadable text.</summary>
    public static long? SecondsSince(string? text) =>
        TryParse(text, out var then) ? (long)(Device.Clock.Now - then).TotalSeconds : null;
}
