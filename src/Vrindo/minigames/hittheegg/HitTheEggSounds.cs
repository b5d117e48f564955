using Vrindo.Art.Sound;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Hit The Egg's sounds: the three bounces (paddle, wall, egg), a gift showing up and caught,
/// a power-up, a ball lost and the game over. A caught super egg is the coin everyone shares.</summary>
internal static class HitTheEggSounds
{
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        // A rubbery boing off the paddle.
        ("hittheegg_paddle", s => Pop.Play(s, from: 260, to: 520, decay: 0.05, seconds: 0.16)),
        // A short, dry tick off a wall.
        ("hittheegg_wall", s => Knock.Play(s, strike: 3200, body: 620, Knock.Wood, seconds: 0.09, bodyDecay: 0.02, crack: 0.3)),
        // The shell taking a hit: a knock with a crackle in it.
        ("hittheegg_egg", s => Knock.Play(s, strike: 1800, body: 300, Knock.Wood, seconds: 0.2, bodyDecay: 0.04, crack: 0.8)
            .Mix(Crackle.Play(s + 1, seconds: 0.16, grains: 6, crunch: 0.6), gain: 0.6)),
        ("hittheegg_gift_appears", s => Sparkle.Play(s, seconds: 0.5, low: 1800, high: 4800, grains: 10, rising: true)),
        // G5 B5 D6 G6, quick: a surprise.
        ("hittheegg_gift", s => Chime.Play(s, [new(0, 784.0, 0.8), new(0.06, 987.8, 0.8), new(0.12, 1174.7, 0.8), new(0.18, 1568)], seconds: 0.6, decay: 0.2)),
        ("hittheegg_power_up", s => Whoosh.Play(s, from: 400, to: 2200, seconds: 0.35, q: 1.2, peakAt: 0.7)
            .Mix(Chime.Play(s + 1, [new(0.2, 1318.5, 0.7), new(0.27, 1760)], seconds: 0.4, decay: 0.18), gain: 0.7)),
        ("hittheegg_ball_lost", s => Glide.Play(s, from: 700, to: 260, seconds: 0.35, breath: 0.05)),
        // E5 D5 C5, then a long low B4: the last ball is gone.
        ("hittheegg_game_over", s => Fanfare.Play(
            [new(0, 659.3, 0.8, 0.16), new(0.18, 587.3, 0.8, 0.16), new(0.36, 523.3, 0.8, 0.16), new(0.54, 493.9, 0.9)],
            seconds: 1.3)),
    ];
}
