namespace Vrindo.Art.Sound;

/// <summary>A short burst of filtered noise: the contact of a strike, a crackle grain, a click.</summary>
internal static class NoiseBurst
{
    public static void Add(Track track, double at, Noise noise, Biquad filter, double decay, double gain,
        double attack = 0.0005)
    {
        int start = Track.FrameOf(at);
        int count = Math.Min(track.Length - start, Track.FrameOf(attack + decay * 7));
        for (int i = 0; i < count; i++)
        {
            double t = Track.TimeOf(i);
            track.Add(start + i, filter.Process(noise.White()) * Envelope.Hit(t, attack, decay) * gain);
        }
    }
}
