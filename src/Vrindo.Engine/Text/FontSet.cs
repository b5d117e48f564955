using SkiaSharp;
using Vrindo.Engine.Platform;

namespace Vrindo.Engine.Text;

/// <summary>The system fonts the game draws with: the roundest bold sans it can find, and a fallback font
/// per character for every script the system has a font for.</summary>
public sealed class FontSet
{
    private static readonly string[] Preferred =
        { "Nunito", "Fredoka", "Baloo 2", "Varela Round", "Noto Sans", "Open Sans", "DejaVu Sans", "Liberation Sans" };

    private readonly SKFontManager manager = SKFontManager.Default;
    private readonly Dictionary<int, SKTypeface> primary = new();
    private readonly Dictionary<(int weight, int codepoint), SKTypeface> fallback = new();

    public FontSet()
    {
        PrimaryFamily = Preferred.FirstOrDefault(f => manager.GetFontFamilies().Contains(f)) ?? "";
        if (PrimaryFamily.Length == 0) Log.Warn("no preferred font found; drawing text with the system default font");
    }

    public string PrimaryFamily { get; }

    public SKTypeface Primary(int weight)
    {
        lock (primary) return PrimaryLocked(weight);
    }

    private SKTypeface PrimaryLocked(int weight)
    {
        if (primary.TryGetValue(weight, out var t)) return t;
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        t = manager.MatchFamily(PrimaryFamily, style) ?? SKTypeface.Default;
        primary[weight] = t;
        return t;
    }

    /// <summary>A typeface that can draw the character, the primary one when it can.</summary>
    public SKTypeface For(int codepoint, int weight)
    {
        lock (fallback) return ForLocked(codepoint, weight);
    }

    private SKTypeface ForLocked(int codepoint, int weight)
    {
        var main = Primary(weight);
        if (codepoint < 0x250 || main.ContainsGlyph(codepoint)) return main;
        // Characters of one script share a fallback; cache per block of 128 characters.
        var key = (weight, codepoint >> 7);
        if (fallback.TryGetValue(key, out var cached) && cached.ContainsGlyph(codepoint)) return cached;
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var found = manager.MatchCharacter(PrimaryFamily, style, null, codepoint) ?? main;
        fallback[key] = found;
        return found;
    }
}
