namespace Vrindo.FileFuzzer;

/// <summary>The files the fuzzer tries. A new file the game reads from its data folder gets a target here.</summary>
public static class FuzzTargets
{
    public static IReadOnlyList<IFuzzTarget> All { get; } =
    [
        new SaveFileTarget(),
        new SettingsTarget(),
        new GamesServiceTarget(),
        new AvatarSlotTarget(),
    ];
}
