using System.Globalization;
using Vrindo.Art.Sound;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>Merge Them's sounds: the release of a drop, a merge's bubbly pop that climbs a whole tone with
/// levels it makes, and the game over. The fall's whoosh ("falling") and the plain "merge" pop are the
/// mini-games' shared sounds.</summary>
internal static class MergeThemSounds
{
    public const string Drop = "mergethem_drop";
    public const string GameOver = "mergethem_game_over";

    /// <summary>The pop of a merge that made an animal of that level.</summary>
    public static string MergeName(int level) => "mergethem_merge_" + level.ToString(CultureInfo.InvariantCulture);

    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        (Drop, s => Thud.Play(s, pitch: 260, seconds: 0.16, drop: 1.6, ring: 0.035, click: 0.18, clickTone: 2400, overtone: 0.25)),
        .. Enumerable.Range(2, 10).Select(level => (MergeName(level), (Func<int, Track>)(s => Merge(s, level)))),
        // G5, E5, C5, then a low held G4: a friendly "that's it".
        (GameOver, s => Chime.Play(s, [new(0, 784.0, 0.8), new(0.16, 659.3, 0.8), new(0.32, 523.3, 0.85), new(0.5, 392.0, 1)],
            seconds: 1.3, decay: 0.32)),
    ];

    // Three semitones a level: from a low plop for two chicks to a bright triple pop for the elephants.
    private static Track Merge(int seed, int level)
    {
        var from = 220 * Math.Pow(2, (level - 2) / 4.0);
        var bubbles = 1 + (level - 2) / 3;
        var pop = Pop.Play(seed, from: from, to: from * 2.4, decay: 0.03 + 0.004 * level, seconds: 0.45, count: bubbles, spacing: 0.06);
        // The bigger animals ring a chime over the pop.
        return level < 7 ? pop : pop.Mix(Chime.Play(seed + 1, [new(0.05, from * 3, 0.5), new(0.12, from * 4.5, 0.4)], seconds: 0.45, decay: 0.2), gain: 0.6);
    }
}
