using System.Numerics;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vrindo.Engine.Text;

/// <summary>Shapes text with HarfBuzz (font fallback per character) and rasterises it with Skia.</summary>
public sealed class TextRenderer
{
    private readonly FontSet fonts;
    private readonly Dictionary<SKTypeface, SKShaper> shapers = new();

    public TextRenderer(FontSet? fonts = null) => this.fonts = fonts ?? new FontSet();

    public FontSet Fonts => fonts;

    private sealed record ShapedRun(SKFont Font, ushort[] Glyphs, SKPoint[] Points, float Width);

    private sealed class Line
    {
        public readonly List<ShapedRun> Runs = new();
        public float Width;
    }

    /// <summary>Size in pixels that the text takes when drawn.</summary>
    public Vector2 Measure(string text, TextStyle style)
    {
        lock (gate) return MeasureLocked(text, style);
    }

    /// <summary>The text drawn on a fresh bitmap. Several scenes (tests run side by side) may share one renderer.</summary>
    public SKBitmap Render(string text, TextStyle style)
    {
        lock (gate) return RenderLocked(text, style);
    }

    private readonly object gate = new();

    /// <summary><see cref="Measure"/> and <see cref="Arrange"/> through the shaper even for digits (tests).</summary>
    internal Vector2 MeasureShaped(string text, TextStyle style)
    {
        lock (gate) return MeasureLocked(text, style, digitsFast: false);
    }

    /// <summary>Whether digits (and the separators of <paramref name="sample"/>) at this style are laid out
    /// without the shaper (the font neither kerns nor joins them).</summary>
    internal bool LaysOutDigitsDirectly(TextStyle style, string sample = "0")
    {
        lock (gate) return DigitsOf(sample, style) != null;
    }

    internal ArrangedText ArrangeShaped(string text, TextStyle style)
    {
        lock (gate) return ArrangeLocked(text, style, digitsFast: false);
    }

    private Vector2 MeasureLocked(string text, TextStyle style, bool digitsFast = true)
    {
        if (digitsFast && DigitsOf(text, style) is { } digits)
        {
            var (height, _) = LineMetrics(style);
            var padding = Padding(style);
            return new Vector2(digits.Width(text) + 2 * padding, height + 2 * padding);
        }
        var lines = Layout(text, style);
        var (lineHeight, _) = LineMetrics(style);
        var pad = Padding(style);
        return new Vector2(lines.Max(l => l.Width) + 2 * pad, lines.Count * lineHeight + 2 * pad);
    }

    /// <summary>Where every glyph of the text goes in a box of the size <see cref="Measure"/> gives.</summary>
    public ArrangedText Arrange(string text, TextStyle style)
    {
        lock (gate) return ArrangeLocked(text, style);
    }

    private ArrangedText ArrangeLocked(string text, TextStyle style, bool digitsFast = true)
    {
        if (digitsFast && text.Length > 0 && DigitsOf(text, style) is { } digits) return ArrangeDigits(text, style, digits);
        var lines = Layout(text, style);
        var (lineHeight, ascent) = LineMetrics(style);
        var pad = Padding(style);
        var contentWidth = Math.Max(1, lines.Max(l => l.Width));
        var runs = new List<PlacedRun>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var pen = LineStart(style, pad, contentWidth, line.Width);
            var baseline = pad + i * lineHeight + ascent;
            foreach (var run in line.Runs)
            {
                if (run.Glyphs.Length > 0)
                {
                    var at = new Vector2[run.Glyphs.Length];
                    for (var g = 0; g < at.Length; g++) at[g] = new Vector2(pen + run.Points[g].X, baseline + run.Points[g].Y);
                    runs.Add(new PlacedRun(run.Font.Typeface, run.Glyphs, at));
                }
                pen += run.Width;
            }
        }
        var size = new Vector2(MathF.Ceiling(contentWidth + 2 * pad), MathF.Ceiling(lines.Count * lineHeight + 2 * pad));
        return new ArrangedText(size, runs, ShadowOffset(style));
    }

    /// <summary>How far below the text its shadow lies.</summary>
    public static float ShadowOffset(TextStyle style) => style.Size * 0.06f + style.OutlineWidth * 0.5f;

    private static float LineStart(TextStyle style, float pad, float contentWidth, float lineWidth) => style.Align switch
    {
        TextAlign.Left => pad,
        TextAlign.Right => pad + contentWidth - lineWidth,
        _ => pad + (contentWidth - lineWidth) / 2,
    };

    private SKBitmap RenderLocked(string text, TextStyle style)
    {
        var lines = Layout(text, style);
        var (lineHeight, ascent) = LineMetrics(style);
        var pad = Padding(style);
        var contentWidth = Math.Max(1, lines.Max(l => l.Width));
        var width = (int)MathF.Ceiling(contentWidth + 2 * pad);
        var height = (int)MathF.Ceiling(lines.Count * lineHeight + 2 * pad);
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true, Color = ToSk(style.Color) };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Color = ToSk(style.OutlineColor),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = style.OutlineWidth * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = LineStart(style, pad, contentWidth, line.Width);
            var baseline = pad + i * lineHeight + ascent;
            using var blob = BuildBlob(line, x, baseline);
            if (blob == null) continue;
            if (style.Shadow) canvas.DrawText(blob, 0, ShadowOffset(style), shadow);
            if (style.OutlineWidth > 0 && style.OutlineColor.A > 0) canvas.DrawText(blob, 0, 0, stroke);
            canvas.DrawText(blob, 0, 0, fill);
        }
        var result = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var image = surface.Snapshot();
        image.ReadPixels(result.Info, result.GetPixels(), result.RowBytes, 0, 0);
        return result;
    }

    private static float Padding(TextStyle style) => MathF.Ceiling(style.OutlineWidth + 2 + (style.Shadow ? style.Size * 0.06f : 0));

    private (float lineHeight, float ascent) LineMetrics(TextStyle style)
    {
        var key = (style.Weight, style.Size);
        if (!metrics.TryGetValue(key, out var m))
        {
            using var font = new SKFont(fonts.Primary(style.Weight), style.Size);
            var fm = font.Metrics;
            m = (fm.Ascent, fm.Descent);
            if (metrics.Count >= CacheLimit) metrics.Clear();
            metrics[key] = m;
        }
        var natural = -m.ascent + m.descent;
        return (natural * style.LineSpacing, -m.ascent + (natural * (style.LineSpacing - 1)) / 2);
    }

    // Fonts' metrics by weight and size: a counter's text is measured several times each time it changes.
    private readonly Dictionary<(int weight, float size), (float ascent, float descent)> metrics = new();
    private readonly Dictionary<(int weight, float size), DigitGlyphs?> digitGlyphs = new();
    private const int CacheLimit = 4096;

    // A text of ASCII digits only (a counter), grouped or not, is one line of one run in the primary font:
    // laid out from each digit's (and separator's) shaped glyph, so a counter changing every tap is measured
    // without shaping it again.
    private DigitGlyphs? DigitsOf(string text, TextStyle style)
    {
        if (text.Length > 64) return null;
        foreach (var c in text)
            if (DigitGlyphs.Slot(c) < 0) return null;
        var key = (style.Weight, style.Size);
        if (!digitGlyphs.TryGetValue(key, out var digits))
        {
            digits = DigitGlyphs.Build(this, fonts.Primary(style.Weight), style.Size);
            if (digitGlyphs.Count >= CacheLimit) digitGlyphs.Clear();
            digitGlyphs[key] = digits;
        }
        return digits != null && digits.Lays(text) ? digits : null;
    }

    private ArrangedText ArrangeDigits(string text, TextStyle style, DigitGlyphs digits)
    {
        var (lineHeight, ascent) = LineMetrics(style);
        var pad = Padding(style);
        var width = digits.Width(text);
        var contentWidth = Math.Max(1, width);
        var pen = LineStart(style, pad, contentWidth, width);
        var glyphs = new ushort[text.Length];
        var at = new Vector2[text.Length];
        var x = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var d = DigitGlyphs.Slot(text[i]);
            glyphs[i] = digits.Glyphs[d];
            at[i] = new Vector2(pen + x, pad + ascent);
            x += digits.Advances[d];
        }
        var size = new Vector2(MathF.Ceiling(contentWidth + 2 * pad), MathF.Ceiling(lineHeight + 2 * pad));
        return new ArrangedText(size, [new PlacedRun(digits.Face, glyphs, at)], ShadowOffset(style));
    }

    /// <summary>The ten digits of a font at a size, and the separators of grouped numbers, shaped one by one;
    /// null when shaping digits together differs from placing them side by side (a font that kerns or joins
    /// them). A separator the font lacks, or kerns against a digit, is left to the shaper.</summary>
    private sealed class DigitGlyphs
    {
        /// <summary>The separators of grouped digits in the game's languages: comma, full stop, no-break space, narrow no-break space.</summary>
        public const string Separators = ",.\u00A0\u202F";

        public required SKTypeface Face { get; init; }
        public required ushort[] Glyphs { get; init; }
        public required float[] Advances { get; init; }
        public required bool[] Laid { get; init; }

        /// <summary>Where a character's glyph is kept: 0 to 9 the digits, then the separators; −1 for any other.</summary>
        public static int Slot(char c) => c is >= '0' and <= '9' ? c - '0' : Separators.IndexOf(c) is var i and >= 0 ? 10 + i : -1;

        public bool Lays(string text)
        {
            foreach (var c in text)
                if (!Laid[Slot(c)]) return false;
            return true;
        }

        public float Width(string text)
        {
            var x = 0f;
            foreach (var c in text) x += Advances[Slot(c)];
            return x;
        }

        public static DigitGlyphs? Build(TextRenderer renderer, SKTypeface face, float size)
        {
            var count = 10 + Separators.Length;
            var glyphs = new ushort[count];
            var advances = new float[count];
            var laid = new bool[count];
            for (var k = 0; k < count; k++)
            {
                var line = new Line();
                renderer.AddRun(line, Char(k).ToString(), face, size);
                var run = line.Runs.Count == 1 ? line.Runs[0] : null;
                // Glyph 0 is the font's "missing" box.
                var single = run != null && run.Glyphs.Length == 1 && run.Glyphs[0] != 0 && run.Points[0] == default;
                if (!single)
                {
                    if (k < 10) return null;
                    continue;
                }
                glyphs[k] = run!.Glyphs[0];
                advances[k] = run.Width;
                laid[k] = true;
            }
            var built = new DigitGlyphs { Face = face, Glyphs = glyphs, Advances = advances, Laid = laid };
            // Every pair shaped together must land exactly where the two side by side do: all digit pairs,
            // and each separator beside each digit.
            for (var a = 0; a < count; a++)
                for (var b = 0; b < 10; b++)
                {
                    if (!laid[a]) continue;
                    var fits = built.PairFits(renderer, size, a, b) && (a < 10 || built.PairFits(renderer, size, b, a));
                    if (fits) continue;
                    if (a < 10) return null;
                    laid[a] = false;
                }
            return built;
        }

        private bool PairFits(TextRenderer renderer, float size, int a, int b)
        {
            var pair = new string([Char(a), Char(b)]);
            var line = new Line();
            renderer.AddRun(line, pair, Face, size);
            var run = line.Runs[0];
            return run.Glyphs.Length == 2 && run.Glyphs[0] == Glyphs[a] && run.Glyphs[1] == Glyphs[b] &&
                   run.Points[0] == new SKPoint(0, 0) && run.Points[1] == new SKPoint(Advances[a], 0) && run.Width == Advances[a] + Advances[b];
        }

        private static char Char(int slot) => slot < 10 ? (char)('0' + slot) : Separators[slot - 10];
    }

    private static SKTextBlob? BuildBlob(Line line, float x, float baseline)
    {
        if (line.Runs.Count == 0) return null;
        using var builder = new SKTextBlobBuilder();
        var pen = x;
        foreach (var run in line.Runs)
        {
            if (run.Glyphs.Length == 0) continue;
            var buffer = builder.AllocatePositionedRun(run.Font, run.Glyphs.Length);
            var glyphs = buffer.Glyphs;
            var positions = buffer.Positions;
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                glyphs[g] = run.Glyphs[g];
                positions[g] = new SKPoint(pen + run.Points[g].X, baseline + run.Points[g].Y);
            }
            pen += run.Width;
        }
        return builder.Build();
    }

    private List<Line> Layout(string text, TextStyle style) => Lines(text, style).Select(l => ShapeLine(l, style)).ToList();

    /// <summary>The lines a text is drawn in at a style's size and wrap width.</summary>
    public IReadOnlyList<string> Lines(string text, TextStyle style)
    {
        var lines = new List<string>();
        foreach (var paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (style.MaxWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                var candidate = current.ToString() + token;
                if (current.Length > 0 && !string.IsNullOrWhiteSpace(token) && Width(candidate.TrimEnd(), style) > style.MaxWidth)
                {
                    lines.Add(current.ToString().TrimEnd());
                    current.Clear();
                    current.Append(token.TrimStart());
                }
                else
                {
                    current.Append(token);
                }
            }
            lines.Add(current.ToString().TrimEnd());
        }
        return lines;
    }

    private float Width(string text, TextStyle style) => ShapeLine(text, style).Width;

    // Words and spaces; ideographs and kana break anywhere, as those scripts do, except before a mark
    // that may not start a line or after one that may not end it: those stay with their neighbour.
    private static List<string> Tokens(string text)
    {
        var tokens = new List<string>();
        var word = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var s = rune.ToString();
            // A no-break space (the French and Russian digit groups) holds its neighbours together.
            if ((Rune.IsWhiteSpace(rune) && rune.Value is not (0x00A0 or 0x2007 or 0x202F)) || IsBreakAnywhere(rune.Value))
            {
                if (word.Length > 0) tokens.Add(word.ToString());
                word.Clear();
                tokens.Add(s);
            }
            else
            {
                word.Append(s);
            }
        }
        if (word.Length > 0) tokens.Add(word.ToString());
        return KeepMarksWithTheirNeighbours(tokens);
    }

    private static List<string> KeepMarksWithTheirNeighbours(List<string> tokens)
    {
        var kept = new List<string>(tokens.Count);
        var glueNext = false;
        foreach (var token in tokens)
        {
            var blank = string.IsNullOrWhiteSpace(token);
            if (kept.Count > 0 && (glueNext || (!blank && LineBreaks.MayNotStartALine(token[0]))))
            {
                // A closing mark after a space ("Essaie-le !") takes the word before the space with it.
                if (!glueNext && kept.Count > 1 && string.IsNullOrWhiteSpace(kept[^1]))
                {
                    kept[^2] += kept[^1];
                    kept.RemoveAt(kept.Count - 1);
                }
                kept[^1] += token;
            }
            else
            {
                kept.Add(token);
            }
            glueNext = !blank && LineBreaks.MayNotEndALine(token[^1]);
        }
        return kept;
    }

    // A zero-width space marks where a long unspaced text (a file path) may wrap.
    private static bool IsBreakAnywhere(int c) =>
        c is 0x200B or >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private Line ShapeLine(string text, TextStyle style)
    {
        var line = new Line();
        if (text.Length == 0) return line;
        var runStart = 0;
        SKTypeface? face = null;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var f = Rune.IsWhiteSpace(rune) && face != null ? face : fonts.For(rune.Value, style.Weight);
            if (face != null && f != face)
            {
                AddRun(line, text[runStart..index], face, style.Size);
                runStart = index;
            }
            face = f;
            index += rune.Utf16SequenceLength;
        }
        if (face != null) AddRun(line, text[runStart..], face, style.Size);
        return line;
    }

    private void AddRun(Line line, string text, SKTypeface face, float size)
    {
        if (!shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            shapers[face] = shaper;
        }
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = shaper.Shape(text, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        line.Runs.Add(new ShapedRun(font, glyphs, result.Points, result.Width));
        line.Width += result.Width;
    }

    private static SKColor ToSk(Core.Rgba c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
