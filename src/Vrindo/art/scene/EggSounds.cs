using Vrindo.Art.Sound;

namespace Vrindo.Art.Scene;

/// <summary>The egg cracking stage by stage, and the bomb.</summary>
internal static class EggSounds
{
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        // The egg giving way, one crack per stage; later cracks run longer.
        ("egg_cracking_01", s => Crackle.Play(s, seconds: 0.16, grains: 6, crunch: 0)),
        ("egg_cracking_02", s => Crackle.Play(s, seconds: 0.26, grains: 11, crunch: 0.2)),
        ("egg_cracking_03", s => Crackle.Play(s, seconds: 0.36, grains: 17, crunch: 0.4)),
        ("egg_cracking_04", s => Crackle.Play(s, seconds: 0.5, grains: 26, crunch: 0.6)),
        ("bomb_fall", s => Glide.Play(s, from: 2100, to: 700, seconds: 1.0, breath: 0.3, crescendo: 1)),
        ("bomb25k", s => Explosion.Play(s, seconds: 2.0)),
    ];
}
