/*
 * Renders a blast in two stages on one track: a per-sample loop mixes a falling sine with two
 * filtered noises, then short bursts go on top. One seeded noise source feeds both stages, so
 * reordering its calls changes the result.
 */
namespace Vrindo.Art.Sound;

/// <summary>A blast: a sharp crack, a sub thump, noise closing from bright to dark, a rumble and falling debris.</summary>
internal static class Explosion
{
    public static Track Play(int seed, double seconds)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var sub = new Oscillator(Waveform.Sine);
        var blast = Biquad.LowPass(4000, 0.9);
        var rumble = Biquad.LowPass(140, 1.1);
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            // The cutoff falls from 4000 Hz towards 250 Hz, passing about 1630 Hz at 0.25 s.
            if (i % 32 == 0) blast.Tune(250 + 3750 * Math.Exp(-t / 0.25), 0.9);
            double thump = sub.Next(32 + 40 * Math.Exp(-t / 0.08)) * Envelope.Hit(t, 0.004, 0.25);
            double roar = blast.Process(noise.White()) * Envelope.Hit(t, 0.004, 0.4);
            double low = rumble.Process(noise.White()) * 2.5 * Envelope.Hit(t, 0.05, 0.7);
            // The closing swell scales only the rumble, whose slow decay would otherwise be cut
            // off at the end.
            track.Add(i, 0.9 * thump + 0.8 * roar + low * Envelope.Swell(t, seconds, 0, 0.3));
        }
        NoiseBurst.Add(track, 0, noise, Biquad.HighPass(1000), 0.008, 0.6);
        for (int k = 0; k < 7; k++)
            NoiseBurst.Add(track, noise.Range(0.25, 1.1), noise, Biquad.BandPass(noise.Range(1500, 4000), 2), 0.004, 0.5);
        return track;
    }
}
