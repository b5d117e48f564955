using Vrindo.Art.Sound;

namespace Vrindo.Art;

/// <summary>
/// Every sound of the game, synthesised in code as 44.1 kHz mono samples in −1..1, each peaking
/// at −3 dBFS. The same name always gives the same samples.
/// </summary>
public static class SoundBook
{
    public const int SampleRate = 44100;

    /// <summary>Each feature's table of sounds, in a fixed order: a feature adds its table here, never a line to another's.</summary>
    private static readonly (string Name, Func<int, Track> Recipe)[] Recipes =
    [
        .. Tools.ToolSounds.All,
        .. Scene.EggSounds.All,
        .. MiniGame.MiniGameSounds.All,
        .. MiniGame.HoldIt.HoldItSounds.All,
        .. MiniGame.HitTheEggGame.HitTheEggSounds.All,
        .. MiniGame.MergeThem.MergeThemSounds.All,
        .. MiniGame.EggRainFullGame.EggRainFullSounds.All,
        .. AvatarEditor.Art.AvatarSounds.All,
        .. Screens.InterfaceSounds.All,
    ];

    private static readonly Dictionary<string, Func<int, Track>> ByName =
        Recipes.ToDictionary(r => r.Name, r => r.Recipe, StringComparer.Ordinal);

    /// <summary>The names of every sound the game plays, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>The samples of a named sound, or null when no sound has that name.</summary>
    public static float[]? Synthesize(string name) =>
        ByName.TryGetValue(name, out var recipe) ? Mastering.Finish(recipe(Seed(name))) : null;

    /// <summary>A seed from the name itself (FNV-1a): string.GetHashCode changes from run to run.</summary>
    private static int Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7FFFFFFF);
    }
}
