/*
 * Pairs sound names with recipes that synthesise them on demand. Building the table makes no
 * sound: each entry holds a lambda, and a Track comes into being only when a caller invokes its
 * Recipe with an int. That int goes on as the first argument of the chosen synthesiser, except in
 * the two Ring recipes, which ignore it and so pass the same arguments on each call. The recipes
 * keep no state of their own and do not refer to one another, so tuning one entry's numbers leaves
 * the other sounds as they were.
 */
using Vrindo.Art.Sound;

namespace Vrindo.Art.Tools;

/// <summary>Each tool's sound, named after the tool (the lightsaber has four passes).</summary>
internal static class ToolSounds
{
    /// <summary>
    /// A plain array checks nothing, so a repeated or misspelt name still compiles; keep the names
    /// unique by hand. The lightsaber fills four entries, so one entry is not one tool. Keep the
    /// number arguments named, since two swapped doubles would compile unnoticed. Several pitches
    /// form musical intervals: the amethyst's 1319 and 1976 stand about 2 to 3, a fifth, as do the
    /// diamond's 2794 and 4186; the mobile phone's 1320 and 1760 stand 3 to 4, a fourth; the green
    /// sapphire's 2349, 1976 and 1568 are D, B and G, a falling G major chord. Scale such pitches
    /// by one common factor to keep the interval.
    /// </summary>
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        ("hand", s => Thud.Play(s, pitch: 110, seconds: 0.08, ring: 0.022, click: 0.35)),
        ("rubber_hammer", s => Knock.Play(s, strike: 900, body: 170, Knock.Wood, seconds: 0.22, bodyDecay: 0.04, crack: 0.25)),
        ("metal_hammer", s => Clang.Play(s, pitch: 820, Clang.Bar, seconds: 0.45, decay: 0.25, click: 0.5, thump: 0.4)),
        ("tennis_racket", s => Twang.Play(s, [587, 880], seconds: 0.3, ring: 0.22, strum: 0.002, brightness: 0.8, thump: 0.7, thumpPitch: 240)),
        ("baseball_bat", s => Knock.Play(s, strike: 2500, body: 420, Knock.Wood, seconds: 0.25, bodyDecay: 0.045, crack: 0.7)),
        ("golf_club", s => Knock.Play(s, strike: 4200, body: 1350, Knock.Wood, seconds: 0.2, bodyDecay: 0.03, crack: 0.8)),
        ("champagne_bottle", s => Knock.Play(s, strike: 1800, body: 520, Knock.Hollow, seconds: 0.35, bodyDecay: 0.09, crack: 0.35)),
        ("teaspoon", s => Clang.Play(s, pitch: 2300, Clang.Bar, seconds: 0.3, decay: 0.16, click: 0.3, tilt: 0.4)),
        ("griddle", s => Clang.Play(s, pitch: 310, Clang.Plate, seconds: 0.55, decay: 0.38, click: 0.4, thump: 0.5, tilt: 0.8)),
        ("knight_sword", s => Clang.Play(s, pitch: 1100, Clang.Blade, seconds: 0.55, decay: 0.42, click: 0.6, shimmer: 0.004, tilt: 0.7)),
        ("vintage_red_phone", s => Ring.Bell(low: 1250, high: 1420, seconds: 0.5, ringing: 0.32, strikesPerSecond: 25)),
        ("boxing_glove", s => Thud.Play(s, pitch: 85, seconds: 0.16, ring: 0.04, click: 0.9, clickTone: 1500)),
        ("boots", s => Knock.Play(s, strike: 500, body: 95, Knock.Wood, seconds: 0.25, bodyDecay: 0.05, crack: 0.7)),
        ("ski", s => Knock.Play(s, strike: 3000, body: 700, Knock.Wood, seconds: 0.35, bodyDecay: 0.025, crack: 0.6, scrape: 0.06)),
        ("driller", s => Buzz.Play(s, from: 140, to: 230, seconds: 0.38, tone: 1800, grit: 0.25, wobble: 0.03, whine: 0.12, whineRatio: 8)),
        ("pickaxe", s => Clang.Play(s, pitch: 1500, Clang.Bar, seconds: 0.3, decay: 0.13, click: 0.9, thump: 0.6)),
        ("gold_bullion", s => Clang.Play(s, pitch: 420, Clang.Bar, seconds: 0.25, decay: 0.08, click: 0.3, thump: 0.9, tilt: 0.4)),
        ("diamond", s => Chime.Play(s, [new(0, 2794), new(0.035, 4186, 0.5)], seconds: 0.5, decay: 0.3)),
        ("mobile_phone", s => Ring.Trill(low: 1320, high: 1760, seconds: 0.4, flip: 0.04, gap: 0.06)),
        ("rubber_chicken", s => Squeak.Play(s, from: 650, to: 1700, seconds: 0.35, vibratoRate: 28, vibratoDepth: 0.05)),
        ("banana", s => Thud.Play(s, pitch: 150, seconds: 0.14, drop: 1.8, ring: 0.02, click: 0.7, clickTone: 2200)),
        ("coconut", s => Knock.Play(s, strike: 1600, body: 340, Knock.Hollow, seconds: 0.22, bodyDecay: 0.035, crack: 0.5)),
        ("circular_saw", s => Buzz.Play(s, from: 720, to: 610, seconds: 0.5, tone: 2800, grit: 0.6, wobble: 0.01, whine: 0.3, whineRatio: 2)),
        // An E major strum: E2 B2 E3 G#3 B3 E4.
        ("acoustic_guitar", s => Twang.Play(s, [82.4, 123.5, 164.8, 207.7, 246.9, 329.6], seconds: 0.6, ring: 0.55, strum: 0.014, brightness: 0.45, thump: 0.3, thumpPitch: 110)),
        ("halberd", s => Clang.Play(s, pitch: 640, Clang.Blade, seconds: 0.5, decay: 0.33, click: 0.7, thump: 0.5)),
        ("denture", s => Chomp.Play(s, seconds: 0.3, bites: 2, gap: 0.11)),
        // Gems: glassy chimes, each its own chord shape.
        ("amethyst", s => Chime.Play(s, [new(0, 1319), new(0, 1976, 0.7)], seconds: 0.55, decay: 0.32)),
        ("green_sapphire", s => Chime.Play(s, [new(0, 2349), new(0.05, 1976, 0.8), new(0.1, 1568, 0.7)], seconds: 0.5, decay: 0.2)),
        ("magic_wand", s => Sparkle.Play(s, seconds: 0.55, low: 1500, high: 6000, grains: 22, rising: true)),
        // Four passes of the blade, each with its own pitch, timing and swing.
        ("lightsaber_01", s => Hum.Play(s, pitch: 92, seconds: 0.5, passAt: 0.45, width: 0.09, swing: 0.18)),
        ("lightsaber_02", s => Hum.Play(s, pitch: 70, seconds: 0.6, passAt: 0.55, width: 0.16, swing: 0.2)),
        ("lightsaber_03", s => Hum.Play(s, pitch: 128, seconds: 0.4, passAt: 0.35, width: 0.045, swing: 0.24)),
        ("lightsaber_04", s => Hum.Play(s, pitch: 150, seconds: 0.55, passAt: 0.6, width: 0.1, swing: 0.3)),
    ];
}
