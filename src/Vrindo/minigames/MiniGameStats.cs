using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>A mini-game's fields of the game record and its leaderboard, so the frame and the results
/// read and write them in one way for all four games.</summary>
public sealed class MiniGameStats
{
    public MiniGameStats(MiniGames game) => Game = game;

    public MiniGames Game { get; }

    /// <summary>The game's text: the enum member's name ("EggHeld").</summary>
    public string Name => Game.ToString();

    private static GameData Data => GameData.current;

    public LeaderBoards Board => Game switch
    {
        MiniGames.EggHeld => LeaderBoards.GamesHoldIt,
        MiniGames.MergeThem => LeaderBoards.GamesMergeThem,
        MiniGames.EggRainFull => LeaderBoards.GamesEggRainFull,
        _ => LeaderBoards.GamesHitTheEgg,
    };

    public bool FirstRun
    {
        get => Game switch
        {
            MiniGames.EggHeld => Data.miniGameFirstRunEggHeld,
            MiniGames.MergeThem => Data.miniGameFirstRunMergeThem,
            MiniGames.EggRainFull => Data.miniGameFirstRunEggRainFull,
            _ => Data.miniGameFirstRunHitTheEgg,
        };
        set
        {
            switch (Game)
            {
                case MiniGames.EggHeld: Data.miniGameFirstRunEggHeld = value; break;
                case MiniGames.MergeThem: Data.miniGameFirstRunMergeThem = value; break;
                case MiniGames.EggRainFull: Data.miniGameFirstRunEggRainFull = value; break;
                default: Data.miniGameFirstRunHitTheEgg = value; break;
            }
        }
    }

    public string FirstStartDateTime
    {
        get => Game switch
        {
            MiniGames.EggHeld => Data.miniGameEggHeldFirstStartDateTime,
            MiniGames.MergeThem => Data.miniGameMergeThemFirstStartDateTime,
            MiniGames.EggRainFull => Data.miniGameEggRainFullFirstStartDateTime,
            _ => Data.miniGameHitTheEggFirstStartDateTime,
        };
        set
        {
            switch (Game)
            {
                case MiniGames.EggHeld: Data.miniGameEggHeldFirstStartDateTime = value; break;
                case MiniGames.MergeThem: Data.miniGameMergeThemFirstStartDateTime = value; break;
                case MiniGames.EggRainFull: Data.miniGameEggRainFullFirstStartDateTime = value; break;
                default: Data.miniGameHitTheEggFirstStartDateTime = value; break;
            }
        }
    }

    public string LastRunDateTime
    {
        get => Game switch
        {
            MiniGames.EggHeld => Data.miniGameEggHeldLastRunDateTime,
            MiniGames.MergeThem => Data.miniGameMergeThemLastRunDateTime,
            MiniGames.EggRainFull => Data.miniGameEggRainFullLastRunDateTime,
            _ => Data.miniGameHitTheEggLastRunDateTime,
        };
        set
        {
            switch (Game)
            {
                case MiniGames.EggHeld: Data.miniGameEggHeldLastRunDateTime = value; break;
                case MiniGames.MergeThem: Data.miniGameMergeThemLastRunDateTime = value; break;
                case MiniGames.EggRainFull: Data.miniGameEggRainFullLastRunDateTime = value; break;
                default: Data.miniGameHitTheEggLastRunDateTime = value; break;
            }
        }
    }

    public long PlayedTimes
    {
        get => Game switch
        {
            MiniGames.EggHeld => Data.miniGameEggHeldPlayedTimes,
            MiniGames.MergeThem => Data.miniGameMergeThemPlayedTimes,
            MiniGames.EggRainFull => Data.miniGameEggRainFullPlayedTimes,
            _ => Data.miniGameHitTheEggPlayedTimes,
        };
        set
        {
            switch (Game)
            {
                case MiniGames.EggHeld: Data.miniGameEggHeldPlayedTimes = value; break;
                case MiniGames.MergeThem: Data.miniGameMergeThemPlayedTimes = value; break;
                case MiniGames.EggRainFull: Data.miniGameEggRainFullPlayedTimes = value; break;
                default: Data.miniGameHitTheEggPlayedTimes = value; break;
            }
        }
    }

    /// <summary>The best score; for Hold It the best time in milliseconds.</summary>
    public long Best
    {
        get => Game switch
        {
            MiniGames.EggHeld => Data.miniGameEggHeldBestTime,
            MiniGames.MergeThem => Data.miniGameMergeThemBestScore,
            MiniGames.EggRainFull => Data.miniGameEggRainFullBestScore,
            _ => Data.miniGameHitTheEggBestScore,
        };
        set
        {
            switch (Game)
            {
                case MiniGames.EggHeld: Data.miniGameEggHeldBestTime = value; break;
                case MiniGames.MergeThem: Data.miniGameMergeThemBestScore = value; break;
                case MiniGames.EggRainFull: Data.miniGameEggRainFullBestScore = value; break;
                default: Data.miniGameHitTheEggBestScore = value; break;
            }
        }
    }
}
