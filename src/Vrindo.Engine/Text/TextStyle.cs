using Vrindo.Engine.Core;

namespace Vrindo.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text is drawn: size in pixels, weight, colours, outline and wrapping.</summary>
public readonly record struct TextStyle(
    float Size,
    Rgba Color,
    Rgba OutlineColor = default,
    float OutlineWidth = 0,
    int Weight = 800,
    float MaxWidth = 0,
    TextAlign Align = TextAlign.Center,
    float LineSpacing = 1.1f,
    bool Shadow = false);
