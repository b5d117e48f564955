namespace Vrindo.Engine.Rendering;

/// <summary>The scale the picture being drawn on this thread is drawn at. The asset registry sets it
/// around each recipe, so that recipes written in design pixels fill a bitmap of the pixels the window
/// shows; it is 1 everywhere else.</summary>
public static class PictureScale
{
    [ThreadStatic] private static float current;

    public static float Current => current > 0 ? current : 1;

    /// <summary>Bitmap pixels for a length of design pixels at the current scale.</summary>
    public static int Pixels(int designPixels) => Math.Max(1, (int)MathF.Round(designPixels * Current));

    internal static Scope Use(float scale) => new(scale);

    internal readonly struct Scope : IDisposable
    {
        private readonly float previous;

        public Scope(float scale)
        {
            previous = current;
            current = scale;
        }

        public void Dispose() => current = previous;
    }
}
