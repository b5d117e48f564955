namespace Vrindo.Art.Sound;

/// <summary>
/// A phase-accumulating oscillator: the frequency may change every sample without clicks. Saw and
/// square are band-limited (polyBLEP) so high notes do not alias into a harsh fizz.
/// </summary>
internal struct Oscillator(Waveform waveform, double phase = 0)
{
    private double phase = phase;

    public float Next(double frequency)
    {
        double step = Math.Clamp(frequency / Track.Rate, 0, 0.5);
        double p = phase;
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Saw => 2 * p - 1 - Blep(p, step),
            _ => (p < 0.5 ? 1 : -1) + Blep(p, step) - Blep((p + 0.5) % 1, step),
        };
        phase = (p + step) % 1;
        return (float)value;
    }

    private static double Blep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
