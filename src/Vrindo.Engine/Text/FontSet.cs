using SkiaSharp;
using Vrindo.Engine.Platform;

namespace Vrindo.Engine.Text;

/// <summary>The system fonts the game draws with: the roundest bold sans it can find, and a fallback font
/// per character for every script the system has a font for. A system without any font gets the Noto Sans
/// shipped inside the engine, so text is always drawn.</summary>
public sealed class FontSet
{
    private static readonly string[] Preferred =
        { "Nunito", "Fredoka", "Baloo 2", "Varela Round", "Noto Sans", "Open Sans", "DejaVu Sans", "Liberation Sans" };

    private readonly SKFontManager manager = SKFontManager.Default;
    private readonly Dictionary<int, SKTypeface> primary = new();
    private readonly Dictionary<(int weight, int codepoint), SKTypeface> fallback = new();

    private static readonly Lazy<SKTypeface> shipped = new(LoadShipped);

    public FontSet() : this(systemFonts: true)
    {
    }

    /// <param name="systemFonts">False draws as on a system where the font lookup finds nothing (tests).</param>
    internal FontSet(bool systemFonts)
    {
        var families = systemFonts ? manager.GetFontFamilies() : [];
        PrimaryFamily = Preferred.FirstOrDefault(f => families.Contains(f)) ?? "";
        if (PrimaryFamily.Length > 0) return;
        if (systemFonts && HasGlyphs(SKTypeface.Default))
        {
            Log.Warn("no preferred font found; drawing text with the system default font");
            return;
        }
        UsesShippedFont = true;
        Log.Warn($"no font found on this system; drawing text with the game's own {ShippedFamily}");
    }

    public const string ShippedFamily = "Noto Sans";

    public string PrimaryFamily { get; }

    /// <summary>Whether the system had no font and the shipped one draws everything.</summary>
    public bool UsesShippedFont { get; }

    public SKTypeface Primary(int weight)
    {
        lock (primary) return PrimaryLocked(weight);
    }

    private SKTypeface PrimaryLocked(int weight)
    {
        if (primary.TryGetValue(weight, out var t)) return t;
        if (UsesShippedFont) t = shipped.Value;
        else
        {
            var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            t = manager.MatchFamily(PrimaryFamily, style) ?? SKTypeface.Default;
            if (!HasGlyphs(t)) t = shipped.Value;
        }
        primary[weight] = t;
        return t;
    }

    private static bool HasGlyphs(SKTypeface? face) => face is { GlyphCount: > 0 };

    private static SKTypeface LoadShipped()
    {
        using var stream = typeof(FontSet).Assembly.GetManifestResourceStream("fonts.NotoSans-Regular.ttf")
            ?? throw new InvalidOperationException("the shipped font is missing from the engine");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException("the shipped font cannot be read");
    }

    /// <summary>A typeface that can draw the character, the primary one when it can.</summary>
    public SKTypeface For(int codepoint, int weight)
    {
        lock (fallback) return ForLocked(codepoint, weight);
    }

    private SKTypeface ForLocked(int codepoint, int weight)
    {
        var main = Primary(weight);
        if (UsesShippedFont || codepoint < 0x250 || main.ContainsGlyph(codepoint)) return main;
        // Characters of one script share a fallback; cache per block of 128 characters.
        var key = (weight, codepoint >> 7);
        if (fallback.TryGetValue(key, out var cached) && cached.ContainsGlyph(codepoint)) return cached;
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var found = manager.MatchCharacter(PrimaryFamily, style, null, codepoint);
        if (!HasGlyphs(found)) found = main;
        fallback[key] = found;
        return found;
    }
}
