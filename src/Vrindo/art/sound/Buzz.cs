namespace Vrindo.Art.Sound;

/// <summary>Motors (the drill, the saw): a band-limited saw spinning up, rasped by tooth noise.</summary>
internal static class Buzz
{
    /// <param name="from">Motor pitch at the start; it glides to <paramref name="to"/> over the first half.</param>
    /// <param name="tone">Low-pass over the motor and its teeth, so it buzzes without hurting.</param>
    /// <param name="grit">Noise chopped at the motor's rate: teeth biting.</param>
    /// <param name="whine">Gain of a gear whine at <paramref name="whineRatio"/> × the motor pitch.</param>
    public static Track Play(int seed, double from, double to, double seconds, double tone, double grit,
        double wobble, double whine, double whineRatio)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var motor = new Oscillator(Waveform.Saw);
        var gear = new Oscillator(Waveform.Sine);
        var flutter = new Oscillator(Waveform.Sine);
        var rotor = new Oscillator(Waveform.Triangle);
        var body = Biquad.LowPass(tone, 0.8);
        var teeth = Biquad.BandPass(3000, 1.2);
        double spinUp = seconds / 2;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double f = from * Math.Pow(to / from, Math.Min(1, t / spinUp)) * (1 + wobble * flutter.Next(11));
            double chop = 0.5 + 0.5 * rotor.Next(f);
            double sample = body.Process(motor.Next(f) + grit * teeth.Process(noise.White()) * chop)
                + whine * gear.Next(f * whineRatio);
            track.Add(i, sample * Envelope.Swell(t, seconds, 0.015, 0.06));
        }
        return track;
    }
}
