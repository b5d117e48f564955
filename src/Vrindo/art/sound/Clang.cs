namespace Vrindo.Art.Sound;

/// <summary>Metal struck (hammers, blades, pans): a few inharmonic partials ringing out.</summary>
internal static class Clang
{
    /// <summary>A free bar: a hammer head, a spoon, a pick.</summary>
    public static readonly double[] Bar = [1, 2.756, 5.404, 8.933];

    /// <summary>A round plate: a pan.</summary>
    public static readonly double[] Plate = [1, 1.594, 2.136, 2.296, 2.653, 2.918];

    /// <summary>A long thin blade: the sword, the axe head.</summary>
    public static readonly double[] Blade = [1, 2.32, 4.25, 6.63, 9.38];

    /// <param name="click">Loudness of the bright contact tick.</param>
    /// <param name="thump">A low body blow under the metal, for heavy things.</param>
    /// <param name="shimmer">Detune of the twin partials that make the ring beat.</param>
    public static Track Play(int seed, double pitch, double[] modes, double seconds, double decay = 0.3,
        double click = 0.4, double thump = 0, double shimmer = 0.002, double tilt = 0.65)
    {
        var track = new Track(seconds);
        Modes.Strike(track, 0, pitch, modes, decay, gain: 1, tilt: tilt, detune: shimmer);
        NoiseBurst.Add(track, 0, new Noise(seed), Biquad.HighPass(pitch * 2), 0.0015, click * 2);
        if (thump > 0) Modes.Partial(track, 0, Math.Max(55, pitch / 4), thump, 0.04);
        return track;
    }
}
