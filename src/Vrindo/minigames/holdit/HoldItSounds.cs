using Vrindo.Art.Sound;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>Hold It's sounds: the egg taken, a super egg caught, a new best time. The drop is the
/// slide whistle everyone shares.</summary>
internal static class HoldItSounds
{
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        ("holdit_start", s => Pop.Play(s, from: 380, to: 1150, decay: 0.05, seconds: 0.22, count: 2, spacing: 0.07)),
        ("holdit_catch", s => Chime.Play(s, [new(0, 1568, 0.8), new(0.06, 2093)], seconds: 0.45, decay: 0.2)
            .Mix(Sparkle.Play(s + 1, seconds: 0.35, low: 2500, high: 6500, grains: 9, rising: true), at: 0.05, gain: 0.5)),
        // G5 C6 E6, then a held G6.
        ("holdit_new_best", s => Fanfare.Play(
            [new(0, 784.0, 0.8, 0.1), new(0.1, 1046.5, 0.8, 0.1), new(0.2, 1318.5, 0.8, 0.1), new(0.3, 1568, 0.9)],
            seconds: 1.0)),
    ];
}
