using System.Text;
using SkiaSharp;
using Vrindo.Engine.Text;

namespace Vrindo.Tests.Engine;

public class TextTests
{
    public static TheoryData<string> LanguageNames() => new(
        "English", "Español", "Português", "Deutsch", "中国人", "中國人", "हिंदी", "日本", "한국인", "Hrvatski", "Český", "Dansk",
        "Nederlands", "Suomi", "Français", "Ελληνικά", "Magyar", "Italiano", "Norsk", "Polski", "Limba", "Pусский", "Slovenský",
        "Svenska", "Türk", "українська");

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryLanguageNameGetsRealGlyphsWhereTheSystemHasAFontForThem(string name)
    {
        var fonts = EngineFixture.Text.Renderer.Fonts;
        foreach (var rune in name.EnumerateRunes())
        {
            var face = fonts.For(rune.Value, 800);
            var anyFont = SKFontManager.Default.MatchCharacter(rune.Value) != null;
            if (anyFont) Assert.True(face.ContainsGlyph(rune.Value), $"'{rune}' in {name} drawn with {face.FamilyName}, which lacks it");
        }
        using var bitmap = EngineFixture.Text.Renderer.Render(name, new TextStyle(60, Vrindo.Engine.Core.Rgba.Black));
        Assert.True(bitmap.Width > 30 * name.EnumerateRunes().Count() / 2, "text too narrow to hold its letters");
        Assert.True(InkedPixels(bitmap) > 100);
    }

    [Fact]
    public void LongTextWrapsToTheWidthGivenAndALabelsTextIsCached()
    {
        var renderer = EngineFixture.Text.Renderer;
        var style = new TextStyle(40, Vrindo.Engine.Core.Rgba.Black, MaxWidth: 300);
        var one = renderer.Measure("Tap the egg", style);
        var many = renderer.Measure("Tap the egg until it breaks, level after level, and see what hatches", style);
        Assert.True(many.X <= 300 + 10, $"wrapped width {many.X}");
        Assert.True(many.Y >= one.Y * 3);
        var cjk = renderer.Measure("卵を叩いて割ろう。レベルが上がるほど卵は硬くなります。", style);
        Assert.True(cjk.X <= 310 && cjk.Y > one.Y);

        var cache = new TextCache(renderer);
        var a = cache.Acquire("123", new TextStyle(40, Vrindo.Engine.Core.Rgba.White), 1);
        var b = cache.Acquire("123", new TextStyle(40, Vrindo.Engine.Core.Rgba.White), 1);
        Assert.Same(a, b);
        cache.Release("123", new TextStyle(40, Vrindo.Engine.Core.Rgba.White), 1);
        cache.Release("123", new TextStyle(40, Vrindo.Engine.Core.Rgba.White), 1);
        cache.Collect(1000);
        Assert.True(a.IsReleased);
        Assert.Equal(0, cache.Count);
    }

    internal static int InkedPixels(SKBitmap bitmap)
    {
        var n = 0;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y).Alpha > 128) n++;
        return n;
    }
}
