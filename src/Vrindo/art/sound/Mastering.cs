namespace Vrindo.Art.Sound;

/// <summary>The last step of every sound: no DC, no clicks at the ends, no dead tail, one loudness.</summary>
internal static class Mastering
{
    /// <summary>−3 dBFS.</summary>
    public const float Peak = 0.708f;

    private const double FadeInSeconds = 0.0015;
    private const double FadeOutSeconds = 0.008;
    private const double TailFloor = 0.001;

    public static float[] Finish(Track track)
    {
        var samples = BlockDc(track.Samples);
        int length = TrimmedLength(samples);
        var result = samples.AsSpan(0, length).ToArray();
        Fade(result);
        double peak = 0;
        foreach (float s in result) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0) throw new InvalidOperationException("a recipe produced silence");
        float gain = (float)(Peak / peak);
        for (int i = 0; i < result.Length; i++) result[i] *= gain;
        return result;
    }

    /// <summary>A one-pole high-pass near 10 Hz: removes offsets that would thump the speaker.</summary>
    private static float[] BlockDc(float[] input)
    {
        const double pole = 0.9986;
        var output = new float[input.Length];
        double previousIn = 0, previousOut = 0;
        for (int i = 0; i < input.Length; i++)
        {
            double y = input[i] - previousIn + pole * previousOut;
            previousIn = input[i];
            previousOut = y;
            output[i] = (float)y;
        }
        return output;
    }

    /// <summary>Drops the tail once it stays 60 dB under the peak, keeping room for the fade-out.</summary>
    private static int TrimmedLength(float[] samples)
    {
        double peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        int last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < peak * TailFloor) last--;
        return Math.Min(samples.Length, last + 1 + Track.FrameOf(FadeOutSeconds) / 2);
    }

    private static void Fade(float[] samples)
    {
        int fadeIn = Math.Min(samples.Length / 2, Track.FrameOf(FadeInSeconds));
        int fadeOut = Math.Min(samples.Length / 2, Track.FrameOf(FadeOutSeconds));
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)Envelope.Smooth((double)i / fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)Envelope.Smooth((double)i / fadeOut);
    }
}
