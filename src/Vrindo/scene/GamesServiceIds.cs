/*
 * Fixes the id strings and, through the order of two lists, which board or medal each one belongs
 * to. GameServices looks ids up by position: a LeaderBoards value minus one, or an Achievements
 * value as it is. A position outside the list gives an empty id, which is not sent. Reordering a
 * list therefore sends scores or medals to the wrong entry without any error.
 */
namespace Vrindo.Services;

/// <summary>The ids the leaderboards and medals are registered under with the games service.</summary>
public static class GamesServiceIds
{
    /// <summary>
    /// Position 0, reached from SuperEggs = 1; All = 0 gives position -1, so it has no id and opens
    /// the list of boards instead.
    /// </summary>
    public const string leaderboard_super_eggs = "leaderboard_super_eggs";
    /// <summary>
    /// Scores under this id are times in milliseconds, which LeaderboardScoreText formats as time;
    /// the other boards show plain counts.
    /// </summary>
    public const string leaderboard_hold_it = "leaderboard_hold_it";
    public const string leaderboard_merge_them = "leaderboard_merge_them";
    public const string leaderboard_egg_rain = "leaderboard_egg_rain";
    public const string leaderboard_hit_the_egg = "leaderboard_hit_the_egg";

    /// <summary>
    /// Finishing level 1 unlocks this one: MedalAchievement subtracts 1 and reads position 0.
    /// </summary>
    public const string achievement_chicken_super_egg_breaker_medal = "achievement_chicken_super_egg_breaker_medal";
    public const string achievement_eagle_super_egg_breaker_medal = "achievement_eagle_super_egg_breaker_medal";
    public const string achievement_python_super_egg_breaker_medal = "achievement_python_super_egg_breaker_medal";
    public const string achievement_bamboo_shark_super_egg_breaker_medal = "achievement_bamboo_shark_super_egg_breaker_medal";
    public const string achievement_comedo_varanus_super_egg_breaker_medal = "achievement_comedo_varanus_super_egg_breaker_medal";
    public const string achievement_turtle_super_egg_breaker_medal = "achievement_turtle_super_egg_breaker_medal";
    public const string achievement_crocodile_super_egg_breaker_medal = "achievement_crocodile_super_egg_breaker_medal";
    public const string achievement_ostrich_super_egg_breaker_medal = "achievement_ostrich_super_egg_breaker_medal";
    public const string achievement_trex_super_egg_breaker_medal = "achievement_trex_super_egg_breaker_medal";
    public const string achievement_dragon_super_egg_breaker_medal = "achievement_dragon_super_egg_breaker_medal";
    public const string achievement_alien_super_egg_breaker_medal = "achievement_alien_super_egg_breaker_medal";
    /// <summary>
    /// Level 12 reads position 11, the last. MedalAchievement ignores levels above 12, so a further
    /// medal also needs that limit raised.
    /// </summary>
    public const string achievement_artificial_super_egg_breaker_medal = "achievement_artificial_super_egg_breaker_medal";

    /// <summary>Leaderboard ids for values 1 to 5, in order.</summary>
    public static readonly IReadOnlyList<string> Leaderboards =
    [
        leaderboard_super_eggs, leaderboard_hold_it, leaderboard_merge_them, leaderboard_egg_rain, leaderboard_hit_the_egg,
    ];

    /// <summary>Medal ids for values 0 to 11, in order.</summary>
    public static readonly IReadOnlyList<string> Medals =
    [
        achievement_chicken_super_egg_breaker_medal, achievement_eagle_super_egg_breaker_medal,
        achievement_python_super_egg_breaker_medal, achievement_bamboo_shark_super_egg_breaker_medal,
        achievement_comedo_varanus_super_egg_breaker_medal, achievement_turtle_super_egg_breaker_medal,
        achievement_crocodile_super_egg_breaker_medal, achievement_ostrich_super_egg_breaker_medal,
        achievement_trex_super_egg_breaker_medal, achievement_dragon_super_egg_breaker_medal,
        achievement_alien_super_egg_breaker_medal, achievement_artificial_super_egg_breaker_medal,
    ];
}
