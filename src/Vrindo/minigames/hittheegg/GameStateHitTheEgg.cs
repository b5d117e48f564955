namespace Vrindo.MiniGame.HitTheEggGame;

public enum GameStateHitTheEgg
{
    /// <summary>The start screen with the shop and the play button.</summary>
    WaitingToStart = 0,

    /// <summary>Balls in play.</summary>
    Running = 1,

    /// <summary>The last ball was lost; the results show.</summary>
    Finished = 2,
}
