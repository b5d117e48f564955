using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>The hitting tools and the bomb: in-hand pictures, selector icons and previews.</summary>
public static class ToolArt
{
    public static SKBitmap? Draw(string key) => null;
}
