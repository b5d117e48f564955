using Vrindo.Engine.Platform;

namespace Vrindo.Desktop;

/// <summary>Where the window opens and what of it is remembered: its size, its place and whether it
/// was full screen. The first window (or one remembered from a larger screen) fits the display it opens
/// on: portrait, at most <see cref="MaxShare"/> of the usable height, so a laptop's 768-pixel screen
/// shows the whole game.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen, bool Placed)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const float MaxShare = 0.85f;

    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string XKey = "window_x";
    private const string YKey = "window_y";
    private const string FullScreenKey = "window_fullscreen";

    private const string PictureScaleKey = "window_picture_scale";

    /// <summary>What was remembered of the last window, read before anything else may write the settings.</summary>
    public readonly record struct Remembered(int Width, int Height, int? X, int? Y, bool FullScreen, float? PictureScale);

    public static Remembered Read(Settings settings)
    {
        int? Maybe(string key) => settings.HasKey(key) ? settings.GetInt(key) : null;
        var scale = float.TryParse(settings.GetString(PictureScaleKey), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var s) && s is > 0 and <= 8 ? s : (float?)null;
        return new Remembered(settings.GetInt(WidthKey, DefaultWidth), settings.GetInt(HeightKey, DefaultHeight), Maybe(XKey), Maybe(YKey),
            settings.GetBool(FullScreenKey), scale);
    }

    /// <summary>The placement for a display whose usable area (without panels and docks) is given, in the
    /// game's units; a remembered place is kept only while the window lies wholly on that area.</summary>
    public static WindowPlacement For(Remembered last, int usableX, int usableY, int usableWidth, int usableHeight)
    {
        var (width, height) = (last.Width, last.Height);
        if (width < MinWidth || height < MinHeight) (width, height) = (DefaultWidth, DefaultHeight);
        if (usableWidth > 0 && usableHeight > 0)
        {
            var fit = Math.Min(1f, Math.Min(usableHeight * MaxShare / height, usableWidth * MaxShare / width));
            if (fit < 1)
            {
                // a smaller window of the same shape, never under the least the game can be played in
                width = Math.Max(MinWidth, (int)(width * fit));
                height = Math.Max(MinHeight, (int)(height * fit));
            }
        }
        var full = last.FullScreen;
        if (last.X is not int x || last.Y is not int y) return new WindowPlacement(0, 0, width, height, full, false);
        var onScreen = usableWidth <= 0 || x >= usableX && y >= usableY && x + width <= usableX + usableWidth && y + height <= usableY + usableHeight;
        return new WindowPlacement(x, y, width, height, full, onScreen);
    }

    /// <summary>Remembers a window as it is now: its size and place only while it is not full screen; and
    /// the scale its pictures were drawn at, so the next start draws them while the window opens.</summary>
    public static void Remember(Settings settings, int x, int y, int width, int height, bool fullScreen, float pictureScale)
    {
        settings.SetString(PictureScaleKey, pictureScale.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        settings.SetBool(FullScreenKey, fullScreen);
        if (fullScreen) return;
        settings.SetInt(WidthKey, width);
        settings.SetInt(HeightKey, height);
        settings.SetInt(XKey, x);
        settings.SetInt(YKey, y);
    }
}
