namespace Vrindo.Art.Sound;

/// <summary>A plucked string: a burst of noise circulating in a delay line that loses its highs.</summary>
internal static class KarplusStrong
{
    /// <summary>
    /// Plucks a string that rings for about <paramref name="ring"/> seconds to −60 dB.
    /// <paramref name="brightness"/> 0..1: 0 a soft thumb, 1 a hard pick.
    /// </summary>
    public static void Pluck(Track track, double at, double frequency, double ring, double brightness, Noise noise,
        double gain = 1)
    {
        int period = Math.Max(2, (int)Math.Round(Track.Rate / frequency));
        var line = new double[period];
        double smoothed = 0, mean = 0;
        double pick = 0.15 + 0.85 * brightness;
        for (int i = 0; i < period; i++)
        {
            smoothed += pick * (noise.White() - smoothed);
            line[i] = smoothed;
            mean += smoothed / period;
        }
        double peak = 0;
        for (int i = 0; i < period; i++)
        {
            line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }
        double scale = peak > 0 ? gain / peak : 0;
        double loss = Math.Pow(10, -3 / (ring * Track.Rate));
        // Blend of the current and next sample: 0.5 is the classic average; less keeps more highs.
        double blend = 0.5 - 0.2 * brightness;
        int start = Track.FrameOf(at);
        int count = Math.Min(track.Length - start, Track.FrameOf(ring));
        for (int i = 0; i < count; i++)
        {
            int here = i % period;
            int next = (here + 1) % period;
            track.Add(start + i, line[here] * scale);
            line[here] = loss * ((1 - blend) * line[here] + blend * line[next]);
        }
    }
}
