namespace Vrindo.Art.Sound;

/// <summary>Magic glitter: many tiny high chime grains on a pentatonic scale over a faint shimmer.</summary>
internal static class Sparkle
{
    private static readonly double[] Pentatonic = [1, 9 / 8.0, 5 / 4.0, 3 / 2.0, 5 / 3.0];

    /// <param name="rising">Later grains sit higher, so the glitter climbs.</param>
    public static Track Play(int seed, double seconds, double low, double high, int grains, bool rising)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        double span = seconds * 0.75;
        for (int k = 0; k < grains; k++)
        {
            double at = span * k / grains + noise.Range(0, span / grains);
            double place = rising ? (at / span + noise.Range(0, 0.3)) / 1.3 : noise.Range(0, 1);
            double f = Quantize(low * Math.Pow(high / low, place));
            double gain = noise.Range(0.4, 1);
            Modes.Partial(track, at, f, gain, noise.Range(0.03, 0.07));
            Modes.Partial(track, at, f * 2.76, gain * 0.2, 0.02);
        }
        NoiseBurst.Add(track, 0, noise, Biquad.HighPass(7000), seconds / 4, 0.08, attack: seconds / 4);
        return track;
    }

    /// <summary>Snaps a pitch to the nearest pentatonic step over C, so grains sound like music, not static.</summary>
    private static double Quantize(double frequency)
    {
        const double c = 261.63;
        double octave = Math.Floor(Math.Log2(frequency / c));
        double baseOfOctave = c * Math.Pow(2, octave);
        double best = baseOfOctave;
        foreach (double step in Pentatonic)
            if (Math.Abs(baseOfOctave * step - frequency) < Math.Abs(best - frequency)) best = baseOfOctave * step;
        return Math.Abs(baseOfOctave * 2 - frequency) < Math.Abs(best - frequency) ? baseOfOctave * 2 : best;
    }
}
