namespace Vrindo.Art;

/// <summary>Every sound of the game, synthesised in code as 44.1 kHz mono samples in −1..1.</summary>
public static class SoundBook
{
    public const int SampleRate = 44100;

    /// <summary>The names of every sound the game plays.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.Empty<string>();

    /// <summary>The samples of a named sound, or null when no sound has that name.</summary>
    public static float[]? Synthesize(string name) => null;
}
