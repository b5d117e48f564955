namespace Vrindo.Art.Sound;

/// <summary>A small brass fanfare: saw voices whose brightness follows their loudness, with late vibrato.</summary>
internal static class Fanfare
{
    public static Track Play(Note[] notes, double seconds)
    {
        var track = new Track(seconds);
        foreach (var note in notes)
        {
            double length = note.Length > 0 ? note.Length : seconds - note.At;
            Voice(track, note, length);
        }
        return track;
    }

    private static void Voice(Track track, Note note, double length)
    {
        var horn = new Oscillator(Waveform.Saw);
        var vibrato = new Oscillator(Waveform.Sine);
        var bell = Biquad.LowPass(note.Frequency * 3, 0.9);
        int start = Track.FrameOf(note.At);
        int frames = Track.FrameOf(length);
        for (int i = 0; i < frames; i++)
        {
            double t = Track.TimeOf(i);
            double level = Envelope.Swell(t, length, 0.025, Math.Min(0.12, length / 3));
            // Brass opens up on the attack and settles; vibrato only once the note is held.
            double brightness = 2 + 4 * Math.Exp(-t / 0.06);
            if (i % 32 == 0) bell.Tune(note.Frequency * brightness, 0.9);
            double depth = 0.006 * Math.Clamp((t - 0.2) / 0.2, 0, 1);
            double f = note.Frequency * (1 + depth * vibrato.Next(5.5));
            track.Add(start + i, bell.Process(horn.Next(f)) * level * note.Gain);
        }
    }
}
