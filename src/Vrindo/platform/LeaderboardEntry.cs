namespace Vrindo.Platform;

/// <summary>One score the player reached on a leaderboard, and when.</summary>
public sealed record LeaderboardEntry(long Score, DateTime Date);
