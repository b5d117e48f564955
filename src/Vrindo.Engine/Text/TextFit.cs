using System.Numerics;

namespace Vrindo.Engine.Text;

/// <summary>How a text is laid into its box: the size it is drawn at, the width it wraps to (0: one
/// line), the lines it takes and the pixels it covers. <see cref="Fits"/> is false when even the
/// smallest readable size overflows the box.</summary>
public readonly record struct FittedText(float Size, float WrapWidth, int Lines, Vector2 Extent, bool Fits)
{
    public TextStyle Apply(TextStyle style) => style with { Size = Size, MaxWidth = WrapWidth };
}

/// <summary>Decides a label's lines and size: at its design size on one line if it fits; else
/// wrapped onto more lines, where the box has room for them; only then smaller, in small steps,
/// never below <see cref="MinimumScale"/> of the design size.</summary>
public static class TextFit
{
    /// <summary>The smallest size a text is drawn at, as a share of its design size.</summary>
    public const float MinimumScale = 0.6f;

    /// <summary>A text may stand a little taller than its box (outline, shadow and accents).</summary>
    public const float HeightAllowance = 1.35f;

    private const int Steps = 8;

    /// <param name="box">The label's box in pixels; a zero width means no limit.</param>
    /// <param name="wrap">Whether the text may take more than one line.</param>
    public static FittedText Fit(TextRenderer renderer, string text, TextStyle style, Vector2 box, bool wrap)
    {
        var design = style.Size;
        if (box.X <= 0 || text.Length == 0)
        {
            var free = renderer.Measure(text, style);
            var empty = renderer.Measure("", style);
            return new FittedText(design, style.MaxWidth, LineCount(free, empty.Y, empty.X), free, true);
        }
        var height = box.Y > 0 ? box.Y * HeightAllowance : float.PositiveInfinity;
        FittedText last = default;
        for (var step = 0; step <= Steps; step++)
        {
            var size = design * (1 - (1 - MinimumScale) * step / Steps);
            var sized = style with { Size = size, MaxWidth = 0 };
            var line = renderer.Measure(text, sized);
            // An empty text measures the padding (its width) and one line's height.
            var empty = renderer.Measure("", sized);
            var pad = empty.X;
            var oneLine = empty.Y;
            if (line.X <= box.X && line.Y <= height)
                return new FittedText(size, 0, LineCount(line, oneLine, pad), line, true);
            var wrapWidth = Math.Max(1, box.X - pad);
            last = new FittedText(size, wrapWidth, 1, line, false);
            if (!wrap) continue;
            var wrapped = renderer.Measure(text, sized with { MaxWidth = wrapWidth });
            var lines = LineCount(wrapped, oneLine, pad);
            last = new FittedText(size, wrapWidth, lines, wrapped, false);
            if (wrapped.X > box.X || wrapped.Y > height) continue;
            last = last with { Fits = true };
            if (!LeavesOneAlone(renderer, text, sized with { MaxWidth = wrapWidth })) return last;
            if (Balanced(renderer, text, sized, wrapWidth, lines, oneLine, pad) is { } balanced) return balanced;
        }
        return last;
    }

    // Narrower wraps move words (or characters) down from the lines above; the widest that takes no
    // more lines and leaves no character alone is the balanced one.
    private static FittedText? Balanced(TextRenderer renderer, string text, TextStyle sized, float wrapWidth, int lines, float oneLine, float pad)
    {
        for (var share = 0.96f; share >= 0.5f; share -= 0.04f)
        {
            var narrower = sized with { MaxWidth = wrapWidth * share };
            var extent = renderer.Measure(text, narrower);
            var count = LineCount(extent, oneLine, pad);
            if (count > lines) return null;
            if (!LeavesOneAlone(renderer, text, narrower))
                return new FittedText(sized.Size, narrower.MaxWidth, count, extent, true);
        }
        return null;
    }

    /// <summary>Whether a wrap leaves a single character on a line of its own (a line the text's own
    /// line breaks make is the writer's choice).</summary>
    public static bool LeavesOneAlone(TextRenderer renderer, string text, TextStyle style)
    {
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var lines = renderer.Lines(paragraph, style);
            if (lines.Count < 2) continue;
            foreach (var line in lines)
                if (new System.Globalization.StringInfo(line.Trim()).LengthInTextElements == 1) return true;
        }
        return false;
    }

    private static int LineCount(Vector2 extent, float oneLine, float pad)
    {
        var line = oneLine - pad;
        return line <= 0 ? 1 : Math.Max(1, (int)MathF.Round((extent.Y - pad) / line));
    }
}
