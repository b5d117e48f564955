using Vrindo.Art.Sound;

namespace Vrindo.AvatarEditor.Art;

/// <summary>The editor's sounds: a part stuck on the egg, a part thrown in the bin.</summary>
internal static class AvatarSounds
{
    public static readonly (string Name, Func<int, Track> Recipe)[] All =
    [
        ("avatar_place", s => Pop.Play(s, from: 260, to: 720, decay: 0.04, seconds: 0.18, count: 2, spacing: 0.045)),
        ("avatar_remove", s => Whoosh.Play(s, from: 1800, to: 240, seconds: 0.3, q: 1.1, peakAt: 0.25)),
    ];
}
