/*
 * Lists the interface's sounds as pairs of a name and a recipe that synthesises the track. Nothing
 * is rendered when the table is built: a recipe does its work when it is called with an integer,
 * which it hands to its generators.
 */
using Vrindo.Art.Sound;

namespace Vrindo.Screens;

/// <summary>Buttons, dialogs, rewards and the level's fanfare.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Layered recipes pass s, s + 1 and s + 2 so that each layer gets its own number. In "reward"
    /// the sparkle enters at 0.2 and lasts 0.5, ending with the 0.7-second chime.
    /// </summary>
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        // Interface.
        ("button_click", s => Pop.Play(s, from: 450, to: 800, decay: 0.01, seconds: 0.06)),
        ("dialog_open", s => Whoosh.Play(s, from: 500, to: 2600, seconds: 0.22, q: 1.4, peakAt: 0.65)),
        ("dialog_close", s => Whoosh.Play(s, from: 2600, to: 500, seconds: 0.2, q: 1.4, peakAt: 0.3)),
        // C5 E5 G5, then a held C major chord topped by C6.
        ("level_up", s => Fanfare.Play(
            [new(0, 523.3, 0.8, 0.13), new(0.13, 659.3, 0.8, 0.13), new(0.26, 784.0, 0.8, 0.13),
             new(0.4, 523.3, 0.5), new(0.4, 659.3, 0.5), new(0.4, 784.0, 0.5), new(0.4, 1046.5, 0.8)],
            seconds: 1.5)),
        ("egg_break", s => Crackle.Play(s, seconds: 0.3, grains: 16, crunch: 0.8)
            .Mix(Splat.Play(s + 1, seconds: 0.5, pitch: 220, droplets: 7), at: 0.06)
            .Mix(Thud.Play(s + 2, pitch: 70, seconds: 0.2, ring: 0.06, click: 0), gain: 0.8)),
        // C6 E6 G6 C7, glittering.
        ("reward", s => Chime.Play(s, [new(0, 1046.5, 0.7), new(0.07, 1318.5, 0.75), new(0.14, 1568, 0.8), new(0.21, 2093)], seconds: 0.7, decay: 0.25)
            .Mix(Sparkle.Play(s + 1, seconds: 0.5, low: 3000, high: 7000, grains: 10, rising: true), at: 0.2, gain: 0.5)),
        ("error", s => Thud.Play(s, pitch: 196, seconds: 0.28, drop: 1.25, ring: 0.09, click: 0.05, overtone: 0.3)),
    ];
}
