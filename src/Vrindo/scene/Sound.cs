namespace Vrindo.Game;

/// <summary>One named sound of the scene with how it is played.</summary>
public sealed class Sound
{
    public string name = "";

    /// <summary>Mono samples in −1..1 at <see cref="sampleRate"/>; null when the sound has none.</summary>
    public float[]? clip;

    public int sampleRate = Vrindo.Art.SoundBook.SampleRate;

    public float volume = 1f;

    public float pitch = 1f;

    public bool loop;

    public override string ToString() => name;
}
