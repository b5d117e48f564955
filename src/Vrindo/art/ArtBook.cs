using SkiaSharp;
using Vrindo.Art.Scene;
using Vrindo.Art.Tools;

namespace Vrindo.Art;

/// <summary>
/// Every picture of the game, drawn in code. Asset paths are case-insensitive and carry no
/// extension ("Themes/theme3_state_2", "Equipments/icon/icon_golf_club").
/// </summary>
public static class ArtBook
{
    /// <summary>Each feature's pictures: the paths it owns (a prefix such as "minigames/holdit/", or one
    /// whole path such as "bomb") and what draws them; the scene's own pictures take every other path.
    /// A feature adds its book here, never a case to another's.</summary>
    private static readonly (Func<string, bool> Owns, Func<string, SKBitmap?> Draw)[] Books =
    [
        (Under("equipments/"), ToolArt.Draw),
        (Is("bomb"), ToolArt.Draw),
        (Under(MiniGame.HoldIt.HoldItArt.Prefix), key => MiniGame.HoldIt.HoldItArt.Draw(key[MiniGame.HoldIt.HoldItArt.Prefix.Length..])),
        (Under(MiniGame.HitTheEggGame.HitTheEggArt.Prefix), key => MiniGame.HitTheEggGame.HitTheEggArt.Draw(key[MiniGame.HitTheEggGame.HitTheEggArt.Prefix.Length..])),
        (Under(MiniGame.MergeThem.MergeThemArt.Prefix), key => MiniGame.MergeThem.MergeThemArt.Draw(key[MiniGame.MergeThem.MergeThemArt.Prefix.Length..])),
        (Under(MiniGame.EggRainFullGame.EggRainFullArt.Prefix), key => MiniGame.EggRainFullGame.EggRainFullArt.Draw(key[MiniGame.EggRainFullGame.EggRainFullArt.Prefix.Length..])),
        // Before the egg rain's own book, whose prefix holds this one's.
        (Under(FallingEggs.FallingEggArt.Prefix), key => FallingEggs.FallingEggArt.Draw(key[FallingEggs.FallingEggArt.Prefix.Length..])),
        (Under(Dialogs.EggRainArt.Prefix), key => Dialogs.EggRainArt.Draw(key[Dialogs.EggRainArt.Prefix.Length..])),
        (Under(Dialogs.MiniGameHubArt.Prefix), key => Dialogs.MiniGameHubArt.Draw(key[Dialogs.MiniGameHubArt.Prefix.Length..])),
        (Under("avatar/"), AvatarEditor.Art.AvatarEditorArt.Draw),
        (Under(Keyboard.KeyboardArt.Prefix), key => Keyboard.KeyboardArt.Draw(key[Keyboard.KeyboardArt.Prefix.Length..])),
    ];

    private static Func<string, bool> Under(string prefix) => key => key.StartsWith(prefix, StringComparison.Ordinal);

    private static Func<string, bool> Is(string path) => key => key == path;

    /// <summary>The picture for an asset path, or null when no picture has that path.</summary>
    public static SKBitmap? Draw(string path)
    {
        var key = Normalize(path);
        foreach (var (owns, draw) in Books)
            if (owns(key))
                return draw(key);
        return SceneArt.Draw(key);
    }

    public static string Normalize(string path) => path.Trim().Replace('\\', '/').ToLowerInvariant();
}
