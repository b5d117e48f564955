namespace Vrindo.Art.Sound;

/// <summary>Amplitude shapes over time, in seconds; all are 0 before their start.</summary>
internal static class Envelope
{
    /// <summary>A strike: a linear rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static double Hit(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A held tone: smooth (raised-cosine) rise and fall inside <paramref name="length"/>.</summary>
    public static double Swell(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length) return 0;
        if (t < attack) return Smooth(t / attack);
        if (t > length - release) return Smooth((length - t) / release);
        return 1;
    }

    /// <summary>A bump that rises to its top at <paramref name="peakAt"/> (0..1 of the length) and falls back.</summary>
    public static double Bump(double t, double length, double peakAt)
    {
        if (t < 0 || t > length) return 0;
        double x = t / length;
        return x < peakAt ? Smooth(x / peakAt) : Smooth((1 - x) / (1 - peakAt));
    }

    /// <summary>0 → 1 with zero slope at both ends.</summary>
    public static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
