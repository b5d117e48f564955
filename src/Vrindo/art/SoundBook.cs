using Vrindo.Art.Sound;

namespace Vrindo.Art;

/// <summary>
/// Every sound of the game, synthesised in code as 44.1 kHz mono samples in −1..1, each peaking
/// at −3 dBFS. The same name always gives the same samples.
/// </summary>
public static class SoundBook
{
    public const int SampleRate = 44100;

    private static readonly (string Name, Func<int, Track> Recipe)[] Recipes =
    [
        // Tools, one per tap: short, since a fast player overlaps many of them.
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
        // The egg giving way, one crack per stage; later cracks run longer.
        ("egg_cracking_01", s => Crackle.Play(s, seconds: 0.16, grains: 6, crunch: 0)),
        ("egg_cracking_02", s => Crackle.Play(s, seconds: 0.26, grains: 11, crunch: 0.2)),
        ("egg_cracking_03", s => Crackle.Play(s, seconds: 0.36, grains: 17, crunch: 0.4)),
        ("egg_cracking_04", s => Crackle.Play(s, seconds: 0.5, grains: 26, crunch: 0.6)),
        ("bomb_fall", s => Glide.Play(s, from: 2100, to: 700, seconds: 1.0, breath: 0.3, crescendo: 1)),
        ("bomb25k", s => Explosion.Play(s, seconds: 2.0)),
        // C6 then G6, a fifth up.
        ("win_coin", s => Chime.Play(s, [new(0, 1046.5, 0.8), new(0.08, 1568)], seconds: 0.5, decay: 0.22)),
        ("egg_falling_breaking", s => Splat.Play(s, seconds: 0.4, pitch: 300, droplets: 4)),
        ("cartoon_slide_whistle_down", s => Glide.Play(s, from: 1500, to: 1500 / Math.Pow(2, 1.5), seconds: 0.7, vibratoRate: 5.5, vibratoDepth: 0.015, breath: 0.06)),
        ("falling", s => Whoosh.Play(s, from: 1400, to: 300, seconds: 0.4, q: 0.8, peakAt: 0.4)),
        ("merge", s => Pop.Play(s, from: 300, to: 900, decay: 0.035, seconds: 0.3, count: 3, spacing: 0.055)),
        ("egg_rain_tap", s => Pop.Play(s, from: 500, to: 1300, decay: 0.03, seconds: 0.15)),
        ("egg_rain_2", s => Sparkle.Play(s, seconds: 0.4, low: 2000, high: 5000, grains: 12, rising: false)),
        .. MiniGame.HoldIt.HoldItSounds.All,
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

    private static readonly Dictionary<string, Func<int, Track>> ByName =
        Recipes.ToDictionary(r => r.Name, r => r.Recipe, StringComparer.Ordinal);

    /// <summary>The names of every sound the game plays, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>The samples of a named sound, or null when no sound has that name.</summary>
    public static float[]? Synthesize(string name) =>
        ByName.TryGetValue(name, out var recipe) ? Mastering.Finish(recipe(Seed(name))) : null;

    /// <summary>A seed from the name itself (FNV-1a): string.GetHashCode changes from run to run.</summary>
    private static int Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7FFFFFFF);
    }
}
