using System.Globalization;

namespace Vrindo.Services;

/// <summary>A leaderboard's score as the player reads it, wherever it is shown: Hold It's board holds
/// a time in milliseconds (minutes, seconds and hundredths, hours when it has them); the others hold counts.</summary>
public static class LeaderboardScoreText
{
    public static string Of(LeaderBoards board, long score) =>
        board == LeaderBoards.GamesHoldIt ? Time(score) : score.ToString("N0", CultureInfo.CurrentCulture);

    // Whole-number arithmetic: no time is too large to be written.
    private static string Time(long milliseconds)
    {
        var ms = Math.Max(0, milliseconds);
        var hundredths = ms / 10 % 100;
        var seconds = ms / 1000 % 60;
        var minutes = ms / 60_000 % 60;
        var hours = ms / 3_600_000;
        var inv = CultureInfo.InvariantCulture;
        return hours > 0
            ? string.Create(inv, $"{hours}:{minutes:00}:{seconds:00}.{hundredths:00}")
            : string.Create(inv, $"{minutes}:{seconds:00}.{hundredths:00}");
    }
}
