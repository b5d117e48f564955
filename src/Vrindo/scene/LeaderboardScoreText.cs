using System.Globalization;

namespace Vrindo.Services;

/// <summary>A leaderboard's score as the player reads it, wherever it is shown (the boards, the share
/// card): Hold It's board holds a time in milliseconds; the others hold counts.</summary>
public static class LeaderboardScoreText
{
    public static string Of(LeaderBoards board, long score) =>
        board == LeaderBoards.GamesHoldIt ? Record.Bests.TimeText(score) : score.ToString("N0", CultureInfo.CurrentCulture);
}
