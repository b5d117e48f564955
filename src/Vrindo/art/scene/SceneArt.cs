using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Eggs, medals, icons, effects and the interface pieces.</summary>
public static class SceneArt
{
    public static SKBitmap? Draw(string key) => null;
}
