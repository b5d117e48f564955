using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>A mini-game's fields of the game record and its leaderboard, read and written through its
/// description, so the frame and the results treat all four games alike.</summary>
public sealed class MiniGameStats
{
    public MiniGameStats(MiniGames game) : this(MiniGameCatalog.Of(game)) { }

    public MiniGameStats(MiniGameInfo info) => Info = info;

    public MiniGameInfo Info { get; }

    public MiniGames Game => Info.Game;

    /// <summary>The game's text: the enum member's name ("EggHeld").</summary>
    public string Name => Info.MiniGameName;

    private static GameData Data => GameData.current;

    private MiniGameRecordFields Fields => Info.Fields;

    public LeaderBoards Board => Info.Board;

    public bool FirstRun
    {
        get => Fields.FirstRun.Get(Data);
        set => Fields.FirstRun.Set(Data, value);
    }

    public string FirstStartDateTime
    {
        get => Fields.FirstStartDateTime.Get(Data);
        set => Fields.FirstStartDateTime.Set(Data, value);
    }

    public string LastRunDateTime
    {
        get => Fields.LastRunDateTime.Get(Data);
        set => Fields.LastRunDateTime.Set(Data, value);
    }

    public long PlayedTimes
    {
        get => Fields.PlayedTimes.Get(Data);
        set => Fields.PlayedTimes.Set(Data, value);
    }

    /// <summary>The best score; for Hold It the best time in milliseconds.</summary>
    public long Best
    {
        get => Fields.Best.Get(Data);
        set => Fields.Best.Set(Data, value);
    }
}
