namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>The values of one game of Egg Rain Full that its eggs and its results screen share.</summary>
public sealed class EggRainFullValues
{
    public int score;
    public int health = EggRainFull.MAX_HEALTH;

    /// <summary>Normal eggs tapped in this game.</summary>
    public int goodEggsCollected;

    /// <summary>How many super eggs this game may still produce; drawn at the start of each game.</summary>
    public int superEggCounter;

    /// <summary>Super eggs tapped in this game; the results pay them out.</summary>
    public int superEggsCollected;
}
