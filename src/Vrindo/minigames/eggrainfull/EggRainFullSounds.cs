using Vrindo.Art.Sound;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>Egg Rain Full's own sounds: a life lost and the game over. A catch, a bad egg and a super egg
/// are the sounds the mini-games share ("egg_rain_tap", "egg_falling_breaking", "egg_rain_2").</summary>
internal static class EggRainFullSounds
{
    public const string LifeLost = "eggrainfull_life_lost";
    public const string GameOver = "eggrainfull_game_over";

    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        // A short dull drop, like an egg landing in the grass.
        (LifeLost, s => Glide.Play(s, from: 520, to: 180, seconds: 0.28, vibratoRate: 0, vibratoDepth: 0, breath: 0.02)
            .Mix(Splat.Play(s + 1, seconds: 0.25, pitch: 200, droplets: 2), at: 0.12, gain: 0.6)),
        // G5 E5 C5, then a low G4: the rain is over.
        (GameOver, s => Fanfare.Play(
            [new(0, 784.0, 0.8, 0.14), new(0.16, 659.3, 0.8, 0.14), new(0.32, 523.3, 0.8, 0.14), new(0.5, 392.0, 0.9)],
            seconds: 1.1)),
    ];
}
