namespace Vrindo.Art.Sound;

/// <summary>Strings (a racket's, a guitar's): Karplus–Strong plucks, strummed, with a thump of the frame.</summary>
internal static class Twang
{
    /// <param name="strings">Pitch of each string, plucked in this order.</param>
    /// <param name="strum">Time between two strings.</param>
    /// <param name="ring">How long each string rings, in seconds.</param>
    /// <param name="thump">Loudness of the frame or ball hit under the strings.</param>
    /// <param name="thumpPitch">Pitch of that hit, in Hz.</param>
    public static Track Play(int seed, double[] strings, double seconds, double ring, double strum = 0.012,
        double brightness = 0.5, double thump = 0, double thumpPitch = 200)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        double gain = 1 / Math.Sqrt(strings.Length);
        for (int k = 0; k < strings.Length; k++)
            KarplusStrong.Pluck(track, k * strum, strings[k], ring, brightness, noise, gain);
        if (thump > 0)
        {
            Modes.Partial(track, 0, thumpPitch, thump, 0.03);
            NoiseBurst.Add(track, 0, noise, Biquad.LowPass(thumpPitch * 4), 0.005, thump);
        }
        return track;
    }
}
