namespace Vrindo.Art.Sound;

/// <summary>Shell cracking: a first snap and a spray of high-passed noise grains, with a low crunch under.</summary>
internal static class Crackle
{
    // Shell is bright, but the grains stop short of a hiss.
    private const double Top = 9000;

    /// <param name="grains">Number of grains after the snap; they spread over most of the length.</param>
    /// <param name="crunch">Loudness of the low crunch bursts under the grains (0 for a hairline).</param>
    public static Track Play(int seed, double seconds, int grains, double crunch)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        double last = seconds * 0.85;
        NoiseBurst.Add(track, 0, noise, Biquad.HighPass(2200), 0.003, 1.4, top: Top);
        for (int k = 1; k <= grains; k++)
        {
            // Grains bunch up early and thin out, the way a crack runs and then settles; the last one
            // lands at the end so a longer crack really sounds longer.
            double at = k == grains ? last : last * Math.Pow(noise.Range(0, 1), 1.6);
            var filter = Biquad.BandPass(noise.Range(2500, 6000), 1.0);
            NoiseBurst.Add(track, at, noise, filter, noise.Range(0.0006, 0.0025), noise.Range(0.3, 1.0), top: Top);
            if (crunch > 0 && k % 3 == 0)
                NoiseBurst.Add(track, at, noise, Biquad.BandPass(noise.Range(500, 900), 1.5), 0.01, crunch);
        }
        return track;
    }
}
