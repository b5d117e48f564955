/*
 * Chooses the boss egg's size, which HitTheEggRules.EggScale turns into a scale.
 */
namespace Vrindo.MiniGame.HitTheEggGame;

[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "the game's own name for twice the size")]
public enum HitTheEggEggSizes
{
    Normal = 0,
    Half = 1,
    Double = 2,
}
