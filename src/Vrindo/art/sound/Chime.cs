namespace Vrindo.Art.Sound;

/// <summary>Glassy chimes (gems, coins, rewards): bar-like modes with a bright tick on each note.</summary>
internal static class Chime
{
    private static readonly double[] Glass = [1, 2.76, 5.40];

    public static Track Play(int seed, Note[] notes, double seconds, double decay = 0.3)
    {
        var track = new Track(seconds);
        var noise = new Noise(seed);
        foreach (var note in notes)
        {
            Modes.Strike(track, note.At, note.Frequency, Glass, decay, gain: note.Gain, tilt: 0.3, detune: 0.0015);
            NoiseBurst.Add(track, note.At, noise, Biquad.HighPass(6000), 0.0015, 0.15 * note.Gain);
        }
        return track;
    }
}
