namespace Vrindo.Art.Sound;

/// <summary>Whistles that glide in pitch: a falling bomb, a cartoon slide whistle.</summary>
internal static class Glide
{
    /// <param name="breath">Loudness of the air noise tracking the pitch.</param>
    /// <param name="crescendo">0 stays even; 1 starts at half loudness and grows (something coming closer).</param>
    public static Track Play(int seed, double from, double to, double seconds, double vibratoRate = 0,
        double vibratoDepth = 0, double breath = 0.1, double crescendo = 0)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var pipe = new Oscillator(Waveform.Sine);
        var octave = new Oscillator(Waveform.Sine);
        var wobble = new Oscillator(Waveform.Sine);
        var air = Biquad.BandPass(from, 6);
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double f = from * Math.Pow(to / from, t / seconds) * (1 + vibratoDepth * wobble.Next(vibratoRate));
            if (i % 32 == 0) air.Tune(f, 6);
            double sample = pipe.Next(f) + 0.08 * octave.Next(2 * f) + breath * 3 * air.Process(noise.White());
            double level = (1 - crescendo * 0.5 * (1 - t / seconds)) * Envelope.Swell(t, seconds, 0.03, 0.12);
            track.Add(i, sample * level);
        }
        return track;
    }
}
