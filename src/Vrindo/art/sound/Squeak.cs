/*
 * Renders a squeak sample by sample: a saw through a band-pass that follows the pitch, a plain
 * sine and a trace of noise are summed, then faded by one swell.
 */
namespace Vrindo.Art.Sound;

/// <summary>A rubber squeak: a fast upward chirp with a wobble, through a nasal formant.</summary>
internal static class Squeak
{
    public static Track Play(int seed, double from, double to, double seconds, double vibratoRate, double vibratoDepth)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var reed = new Oscillator(Waveform.Saw);
        var pure = new Oscillator(Waveform.Sine);
        var wobble = new Oscillator(Waveform.Sine);
        var formant = Biquad.BandPass(2 * from, 2.5);
        var breath = Biquad.BandPass(3200, 1.5);
        double rise = seconds * 0.55;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            // The climb runs in equal ratios and holds once 55% of the time is gone: from 400 to
            // 900 Hz it passes 600 halfway up.
            double f = from * Math.Pow(to / from, Math.Min(1, t / rise)) * (1 + vibratoDepth * wobble.Next(vibratoRate));
            if (i % 32 == 0) formant.Tune(2 * f, 2.5);
            double voice = 0.6 * formant.Process(reed.Next(f)) + 0.4 * pure.Next(f) + 0.1 * breath.Process(noise.White());
            track.Add(i, voice * Envelope.Swell(t, seconds, 0.01, seconds * 0.3));
        }
        return track;
    }
}
