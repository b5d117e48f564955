namespace Vrindo.MiniGame;

/// <summary>The four mini-games; the member names are also their texts ("EggHeld", ...).</summary>
public enum MiniGames
{
    EggHeld = 0,
    MergeThem = 1,
    EggRainFull = 2,
    HitTheEgg = 3,
}
