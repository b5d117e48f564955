namespace Vrindo.Art.Sound;

/// <summary>
/// Struck resonant bodies: sums of exponentially decaying sines (modal synthesis). Higher modes
/// die faster, as in real bars, plates and bells.
/// </summary>
internal static class Modes
{
    private const double AttackSeconds = 0.001;

    // Modes above this are softened (−12 dB an octave) so bright metal and glass ring, not pierce.
    private const double SoftAbove = 7000;

    /// <summary>
    /// Strikes a body whose modes sit at <paramref name="ratios"/> × <paramref name="fundamental"/>.
    /// Mode k gets <paramref name="tilt"/>^k of the gain; <paramref name="detune"/> adds a slightly
    /// sharp twin to each mode for a beating shimmer.
    /// </summary>
    public static void Strike(Track track, double at, double fundamental, ReadOnlySpan<double> ratios, double decay,
        double gain = 1, double tilt = 0.6, double detune = 0)
    {
        double amplitude = gain;
        foreach (double ratio in ratios)
        {
            double frequency = fundamental * ratio;
            double decayOfMode = decay / Math.Sqrt(ratio / ratios[0]);
            double soft = amplitude * Math.Min(1, Math.Pow(SoftAbove / frequency, 2));
            Partial(track, at, frequency, soft, decayOfMode);
            if (detune > 0) Partial(track, at, frequency * (1 + detune), soft * 0.5, decayOfMode);
            amplitude *= tilt;
        }
    }

    /// <summary>One decaying sine, run until it is 60 dB down; modes above the audible band are skipped.</summary>
    public static void Partial(Track track, double at, double frequency, double gain, double decay)
    {
        if (frequency >= 0.45 * Track.Rate || frequency <= 0) return;
        int start = Track.FrameOf(at);
        int count = Math.Min(track.Length - start, (int)(decay * 7 * Track.Rate));
        int attack = Track.FrameOf(AttackSeconds);
        // A rotating phasor instead of Math.Sin per sample: the whole book is synthesised at start-up.
        double w = 2 * Math.PI * frequency / Track.Rate;
        double cos = Math.Cos(w), sin = Math.Sin(w);
        double re = 1, im = 0;
        double fall = Math.Exp(-1.0 / (decay * Track.Rate));
        double amplitude = gain;
        for (int i = 0; i < count; i++)
        {
            double rise = i < attack ? (double)i / attack : 1;
            track.Add(start + i, im * amplitude * rise);
            (re, im) = (re * cos - im * sin, re * sin + im * cos);
            amplitude *= fall;
        }
    }
}
