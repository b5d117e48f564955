namespace Vrindo.Art.Tools;

/// <summary>
/// One drawable object: its own canvas size (the in-hand picture's size), how to draw it, the angle
/// (degrees, clockwise) it leans at on icons and previews, and its outline width in canvas units.
/// </summary>
internal sealed record ToolSubject(int Width, int Height, Action<ToolSketch> Paint, float Tilt = 30f, float Line = 10f)
{
    public ToolSketch Sketch()
    {
        var sketch = new ToolSketch(Line);
        Paint(sketch);
        return sketch;
    }
}
