namespace Vrindo.Art.Sound;

/// <summary>Air moving: band-passed noise whose centre sweeps, swelling and fading.</summary>
internal static class Whoosh
{
    /// <param name="from">Centre of the band at the start, in Hz; it sweeps to <paramref name="to"/>.</param>
    /// <param name="q">Width of the band: low is airy, high is whistly.</param>
    /// <param name="peakAt">Where the swell is loudest, as a share of the length.</param>
    public static Track Play(int seed, double from, double to, double seconds, double q, double peakAt)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(from, q);
        var soften = Biquad.LowPass(Math.Max(from, to) * 1.5);
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            if (i % 32 == 0) band.Tune(from * Math.Pow(to / from, t / seconds), q);
            track.Add(i, soften.Process(band.Process(noise.White())) * Envelope.Bump(t, seconds, peakAt));
        }
        return track;
    }
}
