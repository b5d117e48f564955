namespace Vrindo.Art.Sound;

/// <summary>
/// An energy blade swung past the ear: a buzzing hum whose pitch swings with the Doppler shift of
/// a source passing by, loudest and brightest at its closest point.
/// </summary>
internal static class Hum
{
    /// <param name="passAt">When the blade is closest, as a share of the length.</param>
    /// <param name="width">How long the pass takes, in seconds: smaller is a faster swing.</param>
    /// <param name="swing">Largest pitch shift, as a share of <paramref name="pitch"/> (approach up, leave down).</param>
    public static Track Play(int seed, double pitch, double seconds, double passAt, double width, double swing)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var low = new Oscillator(Waveform.Saw);
        var twin = new Oscillator(Waveform.Saw, 0.37);
        var sub = new Oscillator(Waveform.Sine);
        var tone = Biquad.LowPass(800, 1.2);
        var air = Biquad.BandPass(1500, 2);
        double closest = passAt * seconds;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double x = (t - closest) / width;
            double distance = Math.Sqrt(1 + x * x);
            double proximity = 1 / distance;
            double f = pitch / (1 + swing * x / distance);
            if (i % 32 == 0)
            {
                tone.Tune(500 + 2200 * proximity, 1.2);
                air.Tune(6 * f, 2);
            }
            double hum = tone.Process(low.Next(f) + 0.6 * twin.Next(f * 1.012)) + 0.5 * sub.Next(f / 2);
            double whoosh = 0.25 * air.Process(noise.White());
            double level = (0.35 + 0.65 * proximity) * Envelope.Swell(t, seconds, 0.04, 0.1);
            track.Add(i, (hum + whoosh * proximity) * level);
        }
        return track;
    }
}
