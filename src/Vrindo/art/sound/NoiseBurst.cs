namespace Vrindo.Art.Sound;

/// <summary>A short burst of filtered noise: the contact of a strike, a crackle grain, a click.</summary>
internal static class NoiseBurst
{
    /// <param name="top">An extra low-pass, in Hz, that takes the hiss off bright bursts; 0 for none.</param>
    public static void Add(Track track, double at, Noise noise, Biquad filter, double decay, double gain,
        double attack = 0.0005, double top = 0)
    {
        var tame = Biquad.LowPass(top > 0 ? top : 0.45 * Track.Rate);
        int start = Track.FrameOf(at);
        int count = Math.Min(track.Length - start, Track.FrameOf(attack + decay * 7));
        for (int i = 0; i < count; i++)
        {
            double t = Track.TimeOf(i);
            track.Add(start + i, tame.Process(filter.Process(noise.White())) * Envelope.Hit(t, attack, decay) * gain);
        }
    }
}
