namespace Vrindo.Art.Sound;

/// <summary>Bubbles popping (merges, taps, clicks): a sine chirping upward as it dies, with a soft tick.</summary>
internal static class Pop
{
    /// <param name="from">Start pitch of the first bubble; it chirps up to <paramref name="to"/>.</param>
    /// <param name="decay">How fast each bubble dies, in seconds.</param>
    /// <param name="count">Bubbles in a row; each one a little higher.</param>
    public static Track Play(int seed, double from, double to, double decay, double seconds, int count = 1,
        double spacing = 0.06)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        for (int k = 0; k < count; k++)
        {
            double at = k * spacing + (k > 0 ? noise.Range(-0.01, 0.01) : 0);
            double lift = Math.Pow(1.25, k) * noise.Range(0.95, 1.05);
            var bubble = new Oscillator(Waveform.Sine);
            int start = Track.FrameOf(at);
            int frames = Track.FrameOf(decay * 7);
            for (int i = 0; i < frames; i++)
            {
                double t = Track.TimeOf(i);
                double f = lift * (to - (to - from) * Math.Exp(-t / decay));
                track.Add(start + i, bubble.Next(f) * Envelope.Hit(t, 0.001, decay));
            }
            NoiseBurst.Add(track, at, noise, Biquad.LowPass(from * 4), 0.002, 0.25);
        }
        return track;
    }
}
