namespace Vrindo.Art.Sound;

/// <summary>Something wet hitting the floor: a dull slap, a squelch sliding down in pitch, and droplets.</summary>
internal static class Splat
{
    /// <param name="pitch">Where the squelch ends, in Hz; it starts three times higher.</param>
    /// <param name="droplets">Number of little drops pattering after the hit.</param>
    public static Track Play(int seed, double seconds, double pitch, int droplets)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        NoiseBurst.Add(track, 0, noise, Biquad.LowPass(1800), 0.03, 1.2, attack: 0.002);
        var squelch = Biquad.BandPass(3 * pitch, 4);
        var wet = new Oscillator(Waveform.Sine);
        var soften = Biquad.LowPass(4000);
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double f = pitch * (1 + 2 * Math.Exp(-t / 0.05));
            if (i % 32 == 0) squelch.Tune(f, 4);
            // The gurgle: the squelch's loudness wobbles as the mass spreads.
            double gurgle = 0.7 + 0.3 * wet.Next(38);
            track.Add(i, 3 * soften.Process(squelch.Process(noise.White())) * gurgle * Envelope.Hit(t, 0.005, 0.07));
        }
        for (int k = 0; k < droplets; k++)
        {
            double at = noise.Range(0.05, seconds * 0.7);
            Bubble(track, at, noise.Range(700, 1500), noise.Range(0.15, 0.35));
        }
        return track;
    }

    /// <summary>A droplet: a tiny sine that chirps upward as it dies.</summary>
    private static void Bubble(Track track, double at, double frequency, double gain)
    {
        var drop = new Oscillator(Waveform.Sine);
        int start = Track.FrameOf(at);
        int count = Track.FrameOf(0.06);
        for (int i = 0; i < count; i++)
        {
            double t = Track.TimeOf(i);
            track.Add(start + i, drop.Next(frequency * (1 + 8 * t)) * gain * Envelope.Hit(t, 0.001, 0.012));
        }
    }
}
