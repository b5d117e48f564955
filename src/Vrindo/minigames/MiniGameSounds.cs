/*
 * Pairs sound names with functions that build a Track from an int, so setting up the table makes
 * no track: the work happens when a caller invokes a recipe.
 */
using Vrindo.Art.Sound;

namespace Vrindo.MiniGame;

/// <summary>The sounds the mini-games share: coins, falling and breaking eggs, merges, the rain's taps.</summary>
internal static class MiniGameSounds
{
    /// <summary>
    /// The slide whistle's end pitch is derived from its start: dividing by 2^1.5 drops it an
    /// octave and a half, from 1500 to about 530, so changing the start means changing both
    /// numbers.
    /// </summary>
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        // C6 then G6, a fifth up.
        ("win_coin", s => Chime.Play(s, [new(0, 1046.5, 0.8), new(0.08, 1568)], seconds: 0.5, decay: 0.22)),
        ("egg_falling_breaking", s => Splat.Play(s, seconds: 0.4, pitch: 300, droplets: 4)),
        ("cartoon_slide_whistle_down", s => Glide.Play(s, from: 1500, to: 1500 / Math.Pow(2, 1.5), seconds: 0.7, vibratoRate: 5.5, vibratoDepth: 0.015, breath: 0.06)),
        ("falling", s => Whoosh.Play(s, from: 1400, to: 300, seconds: 0.4, q: 0.8, peakAt: 0.4)),
        ("merge", s => Pop.Play(s, from: 300, to: 900, decay: 0.035, seconds: 0.3, count: 3, spacing: 0.055)),
        ("egg_rain_tap", s => Pop.Play(s, from: 500, to: 1300, decay: 0.03, seconds: 0.15)),
        ("egg_rain_2", s => Sparkle.Play(s, seconds: 0.4, low: 2000, high: 5000, grains: 12, rising: false)),
    ];
}
