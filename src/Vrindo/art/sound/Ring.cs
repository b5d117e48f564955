namespace Vrindo.Art.Sound;

/// <summary>Telephones: a clapper between two bells, or an electronic two-tone trill.</summary>
internal static class Ring
{
    private static readonly double[] BellModes = [1, 2.0, 2.76, 5.4];

    /// <summary>Two bells struck in turn <paramref name="strikesPerSecond"/> times a second for <paramref name="ringing"/> s.</summary>
    public static Track Bell(double low, double high, double seconds, double ringing, double strikesPerSecond)
    {
        var track = new Track(seconds);
        int strikes = (int)(ringing * strikesPerSecond);
        for (int k = 0; k < strikes; k++)
        {
            double at = k / strikesPerSecond;
            Modes.Strike(track, at, k % 2 == 0 ? low : high, BellModes, 0.12, gain: 1, tilt: 0.5, detune: 0.003);
        }
        return track;
    }

    /// <summary>A soft tone that flips between two pitches every <paramref name="flip"/> seconds.</summary>
    public static Track Trill(double low, double high, double seconds, double flip, double gap)
    {
        var track = new Track(seconds);
        var tone = new Oscillator(Waveform.Triangle);
        var soften = Biquad.LowPass(high * 2.5);
        double burst = (seconds - gap) / 2;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double f = (int)(t / flip) % 2 == 0 ? low : high;
            // Two bursts with a gap between them: the pattern of a phone ringing, shortened.
            double local = t < burst ? t : t - burst - gap;
            double level = Envelope.Swell(local, burst, 0.008, 0.02);
            track.Add(i, soften.Process(tone.Next(f)) * level);
        }
        return track;
    }
}
