namespace Vrindo.Services;

/// <summary>The games service's leaderboards; <see cref="All"/> stands for the list of all of them.</summary>
public enum LeaderBoards
{
    All = 0,
    SuperEggs = 1,
    GamesHoldIt = 2,
    GamesMergeThem = 3,
    GamesEggRainFull = 4,
    GamesHitTheEgg = 5,
}
