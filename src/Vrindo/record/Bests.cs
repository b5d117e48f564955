using System.Globalization;
using Vrindo.Services;

namespace Vrindo.Record;

/// <summary>The mini-games' bests as the record and the leaderboards keep them: the range a real game can
/// reach, checked wherever one is read from a file, and a best time's text as the boards show it.</summary>
public static class Bests
{
    /// <summary>The timers show two digits of hours: no round lasts a hundred hours.</summary>
    public const long MaxTimeMilliseconds = 100L * 3600 * 1000 - 1;

    public static bool IsTime(long milliseconds) => milliseconds is >= 0 and <= MaxTimeMilliseconds;

    /// <summary>Scores are counts: any 64-bit count of none or more.</summary>
    public static bool IsScore(long score) => score >= 0;

    /// <summary>Whether a score fits the leaderboard it is on: Hold It's holds times, the others counts.</summary>
    public static bool FitsBoard(string leaderboardId, long score) =>
        leaderboardId == GamesServiceIds.leaderboard_hold_it ? IsTime(score) : IsScore(score);

    /// <summary>A time brought into the range: what is shown of one that is not in it.</summary>
    public static long ClampTime(long milliseconds) => Math.Clamp(milliseconds, 0, MaxTimeMilliseconds);

    /// <summary>A best time as the leaderboards show it: "0:40.01", from an hour on "1:02:03.45". Never throws.</summary>
    public static string TimeText(long milliseconds)
    {
        long ms = ClampTime(milliseconds);
        long hours = ms / 3_600_000;
        int minutes = (int)(ms / 60_000 % 60);
        int seconds = (int)(ms / 1000 % 60);
        int hundredths = (int)(ms % 1000 / 10);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}.{3:00}", hours, minutes, seconds, hundredths)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}.{2:00}", minutes, seconds, hundredths);
    }
}
