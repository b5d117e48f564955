namespace Vrindo.Art.Sound;

/// <summary>
/// Hard objects striking (hammers, bats, bottles, nuts): a band-passed noise burst for the contact
/// and a few damped modes for the body. Bigger objects get a lower <c>body</c>.
/// </summary>
internal static class Knock
{
    /// <summary>Solid wood: modes spread wide.</summary>
    public static readonly double[] Wood = [1, 2.57, 4.1];

    /// <summary>Hollow shells and glass: a strong air mode close to the first wall mode.</summary>
    public static readonly double[] Hollow = [1, 1.48, 2.93];

    /// <param name="strike">Centre of the contact noise, in Hz.</param>
    /// <param name="body">Lowest body mode, in Hz.</param>
    /// <param name="crack">Loudness of the contact against the body.</param>
    /// <param name="scrape">Decay of a low rasp after the hit (a ski on snow); 0 for none.</param>
    public static Track Play(int seed, double strike, double body, double[] modes, double seconds,
        double bodyDecay = 0.05, double crack = 0.5, double scrape = 0)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        NoiseBurst.Add(track, 0, noise, Biquad.BandPass(strike, 1.5), 0.006, crack * 2);
        Modes.Strike(track, 0, body, modes, bodyDecay, gain: 1, tilt: 0.45);
        if (scrape > 0) NoiseBurst.Add(track, 0.004, noise, Biquad.LowPass(strike / 2), scrape, crack, attack: 0.02);
        return track;
    }
}
