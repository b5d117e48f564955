/*
 * Filters sound one sample at a time as a low-pass, high-pass or band-pass. The factories fix the
 * kind and call Tune for the coefficients; Process then combines them with the last two inputs and
 * outputs. Being a mutable struct, a copy carries its own history from then on.
 */
namespace Vrindo.Art.Sound;

/// <summary>
/// A second-order filter (RBJ cookbook). Retuning keeps the state, so a sweep stays smooth when
/// the cutoff is moved every few samples.
/// </summary>
internal struct Biquad
{
    private FilterKind kind;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double frequency, double q = 0.707) => Make(FilterKind.LowPass, frequency, q);

    public static Biquad HighPass(double frequency, double q = 0.707) => Make(FilterKind.HighPass, frequency, q);

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double frequency, double q) => Make(FilterKind.BandPass, frequency, q);

    public void Tune(double frequency, double q)
    {
        // The clamp keeps w between 0 and 0.9 pi, so the sine is positive and alpha stays above
        // zero for any positive q.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10, 0.45 * Track.Rate) / Track.Rate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing through by a0 makes the newest output's coefficient 1, so Process needs no
        // division.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values shift first; storing x in x1 earlier would overwrite what x2 needs.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(FilterKind kind, double frequency, double q)
    {
        var filter = new Biquad { kind = kind };
        filter.Tune(frequency, q);
        return filter;
    }

    private enum FilterKind
    {
        LowPass,
        HighPass,
        BandPass,
    }
}
