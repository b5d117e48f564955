/*
 * Mixes evenly spaced bites into one track, each a low partial followed 12 ms later by a noise
 * burst and a high partial.
 */
namespace Vrindo.Art.Sound;

/// <summary>Teeth biting: each bite a soft mouth thump and a hard enamel clack.</summary>
internal static class Chomp
{
    public static Track Play(int seed, double seconds, int bites, double gap)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        for (int k = 0; k < bites; k++)
        {
            double at = k * gap;
            // Bites weaken in even steps of 1, 0.75, 0.5 and 0.25; a fifth would get 0.
            double gain = 1 - 0.25 * k;
            Modes.Partial(track, at, 150 - 15 * k, 0.8 * gain, 0.03);
            NoiseBurst.Add(track, at + 0.012, noise, Biquad.BandPass(2600 + 300 * k, 3), 0.004, 2.5 * gain);
            Modes.Partial(track, at + 0.012, 3400 + 200 * k, 0.3 * gain, 0.008);
        }
        return track;
    }
}
