namespace Vrindo.Platform;

/// <summary>The phone's games service as the game uses it: sign-in, leaderboards of the player's best
/// scores, achievements by percent. The desktop's is <see cref="LocalGamesService"/>; a host may hand in
/// another through the scene's context.</summary>
public interface IGamesService
{
    /// <summary>True when the player is signed in.</summary>
    bool SignIn();

    void SubmitScore(string leaderboardId, long score);

    /// <summary>100 unlocks the achievement; progress never goes back.</summary>
    void ReportProgress(string achievementId, double percent);

    /// <summary>The player's best scores on a board, best first.</summary>
    IReadOnlyList<LeaderboardEntry> Scores(string leaderboardId);

    LeaderboardEntry? Best(string leaderboardId);

    double Progress(string achievementId);

    bool IsUnlocked(string achievementId);
}
