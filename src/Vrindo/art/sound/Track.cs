namespace Vrindo.Art.Sound;

/// <summary>A mono working buffer that recipes write into before mastering.</summary>
internal sealed class Track
{
    public const int Rate = SoundBook.SampleRate;

    public Track(double seconds) => Samples = new float[Math.Max(1, FrameOf(seconds))];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static int FrameOf(double seconds) => (int)Math.Round(seconds * Rate);

    public static double TimeOf(int frame) => frame / (double)Rate;

    /// <summary>Adds to one frame; frames past either end are dropped so tails may overrun.</summary>
    public void Add(int frame, double value)
    {
        if ((uint)frame < (uint)Samples.Length) Samples[frame] += (float)value;
    }

    /// <summary>This track with another laid over it from a time on, grown to hold both.</summary>
    public Track Mix(Track other, double at = 0, double gain = 1)
    {
        int offset = FrameOf(at);
        var mixed = new Track(TimeOf(Math.Max(Length, offset + other.Length)));
        Samples.CopyTo(mixed.Samples, 0);
        for (int i = 0; i < other.Length; i++) mixed.Add(offset + i, other.Samples[i] * gain);
        return mixed;
    }
}
