namespace Vrindo.Art.Sound;

/// <summary>Soft blows (a palm, a glove, a boot, a bonk): a sine that drops in pitch under a noise click.</summary>
internal static class Thud
{
    /// <param name="pitch">Where the body settles, in Hz.</param>
    /// <param name="drop">How far above <paramref name="pitch"/> the blow starts.</param>
    /// <param name="ring">Decay of the body, in seconds.</param>
    /// <param name="click">Loudness of the contact noise against the body.</param>
    /// <param name="clickTone">Low-pass of the contact noise: lower is softer leather, higher is skin.</param>
    /// <param name="overtone">A second, faster-dying mode at 2.7× for hollow, wooden bonks.</param>
    public static Track Play(int seed, double pitch, double seconds, double drop = 2.5, double ring = 0.025,
        double click = 0.3, double clickTone = 3000, double overtone = 0)
    {
        var track = new Track(seconds);
        var body = new Oscillator(Waveform.Sine);
        var upper = new Oscillator(Waveform.Sine);
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double f = pitch * (1 + (drop - 1) * Math.Exp(-t / 0.012));
            double tone = body.Next(f) * Envelope.Hit(t, 0.002, ring)
                + overtone * upper.Next(2.7 * f) * Envelope.Hit(t, 0.002, ring / 3);
            track.Add(i, tone);
        }
        NoiseBurst.Add(track, 0, new Noise(seed), Biquad.LowPass(clickTone), 0.004, click);
        return track;
    }
}
