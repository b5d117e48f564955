namespace Vrindo.Services;

/// <summary>Which of the games service's views is on screen.</summary>
public enum GamesServicePage
{
    None,
    Leaderboards,
    Leaderboard,
    Achievements,
}
