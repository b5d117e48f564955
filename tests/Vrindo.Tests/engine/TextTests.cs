/*
 * Checks how text becomes pixels: the font chosen for each character, wrapping, the glyph atlas,
 * and the direct layout of digits. Two tests produce the same words by two routes and compare
 * them, one by the amount of ink and the other by exact glyphs and positions. For black text,
 * counting opaque pixels on a transparent bitmap and dark pixels on a white frame gives comparable
 * numbers.
 */
using System.Text;
using SkiaSharp;
using Vrindo.Engine.Text;
using Vrindo.Engine.UI;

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
            // A glyph is only demanded where the system has some font for the character, so a
            // machine without, say, Hindi fonts does not fail.
            var anyFont = SKFontManager.Default.MatchCharacter(rune.Value) != null;
            if (anyFont) Assert.True(face.ContainsGlyph(rune.Value), $"'{rune}' in {name} drawn with {face.FamilyName}, which lacks it");
        }
        using var bitmap = EngineFixture.Text.Renderer.Render(name, new TextStyle(60, Vrindo.Engine.Core.Rgba.Black));
        // Asks for 15 pixels of width per code point at size 60, a low bar that still catches
        // letters drawn on top of each other or left out.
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
        // The Japanese sentence has no spaces, so it can only stay within the width by breaking
        // between characters.
        Assert.True(cjk.X <= 310 && cjk.Y > one.Y);

    }

    [Fact]
    public void ACounterThatChangesEveryFrameTakesQuadsOfKnownGlyphsAndNoNewPicture()
    {
        // A cache of its own rather than the fixture's, so the atlas counts only the glyphs that
        // this test draws.
        var text = new TextCache(new TextRenderer());
        var host = new Vrindo.Engine.Hosting.HeadlessHost(new Vrindo.Engine.Assets.AssetRegistry(_ => null), text, scene =>
        {
            var root = scene.CreateRoot("UI", Vrindo.Engine.Core.Space.Ui);
            scene.AddCamera(root.CreateChild("UICamera"), root, 10, screenSpace: true);
            root.CreateChild("Counter", new System.Numerics.Vector2(540, 300), new System.Numerics.Vector2(600, 120))
                .AddComponent(new Label("0123456789", 80, Vrindo.Engine.Core.Rgba.White) { OutlineWidth = 6, Shadow = true });
        });
        host.Step();
        var label = host.Scene.FindComponent<Label>()!;
        // Ten digits, each once as fill and once as outline, make 20.
        Assert.True(text.Atlas.Rasterised >= 20, "every digit filled and outlined");
        var pictures = host.DrawList.Of("Counter").Select(c => c.Texture).Distinct().ToList();
        Assert.Single(pictures);

        // Shows a new number in each frame. Steps of 7 bring the last digit through all ten
        // values, and 10,000 counted down this way takes about 1,430 frames.
        void CountDown(int from, int to)
        {
            for (var n = from; n > to; n -= 7)
            {
                label.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                host.Step();
            }
        }
        CountDown(1000000, 990000);
        // ten digits, filled and outlined, at three fractions of a pixel: a bound, however long it counts
        Assert.InRange(text.Atlas.Rasterised, 20, 60);
        // By now the digits have been drawn in the variants they need, so a second countdown just
        // as long must add none.
        var drawn = text.Atlas.Rasterised;
        CountDown(990000, 980000);
        Assert.Equal(drawn, text.Atlas.Rasterised);
        // The texture must also be the same one as before: the counter takes its quads from the
        // atlas and gets no picture for each number.
        Assert.Equal(pictures, host.DrawList.Of("Counter").Select(c => c.Texture).Distinct());
        // shadow, outline and fill of each of the six digits
        Assert.Equal(18, host.DrawList.Of("Counter").Count());
    }

    [Theory]
    [InlineData("1000000", 0f, false)]
    [InlineData("Hits to go", 4f, true)]
    [InlineData("हिंदी 日本 한국인", 3f, false)]
    public void TextDrawnFromTheAtlasInksWhatTheRasterisedTextInks(string words, float outline, bool shadow)
    {
        // Fill and outline are both black, so the ink of either counts as dark in the frame.
        var style = new TextStyle(60, Vrindo.Engine.Core.Rgba.Black, Vrindo.Engine.Core.Rgba.Black, outline, Shadow: shadow);
        using var reference = EngineFixture.Text.Renderer.Render(words, style);
        var (host, _, ui) = EngineFixture.Empty();
        var size = EngineFixture.Text.Renderer.Measure(words, style);
        // The node is as large as the measured text, so the label has no reason to wrap or shrink
        // it and both routes draw at the same size.
        ui.CreateChild("Words", new System.Numerics.Vector2(540, 960), size)
            .AddComponent(new Label(words, 60, Vrindo.Engine.Core.Rgba.Black) { OutlineColor = Vrindo.Engine.Core.Rgba.Black, OutlineWidth = outline, Shadow = shadow });
        host.Step();
        // DarkPixels needs a light ground, or the background itself would be counted.
        host.DrawList.ClearColor = Vrindo.Engine.Core.Rgba.White;
        using var frame = Vrindo.Engine.Rendering.SkiaRasterizer.Render(host.DrawList, 1080, 1920);
        var atlas = DarkPixels(frame);
        var expected = InkedPixels(reference);
        // Smoothed edge pixels can fall on either side of the halfway mark in the two routes, so
        // the counts may differ by 7 percent.
        Assert.InRange(atlas, expected * 0.93, expected * 1.07);
    }

    /// <summary>
    /// Reads the red channel alone, which is enough to tell black from white.
    /// </summary>
    private static int DarkPixels(SKBitmap bitmap)
    {
        var n = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Red < 128) n++;
        return n;
    }

    /// <summary>
    /// Counts pixels more than half opaque whatever their colour, so it needs a bitmap with a
    /// transparent ground. The shipped font test uses it too.
    /// </summary>
    internal static int InkedPixels(SKBitmap bitmap)
    {
        var n = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 128) n++;
        return n;
    }
    [Theory]
    [InlineData("0", 48f, 800, 0f, false, TextAlign.Center)]
    [InlineData("2000", 72f, 800, 3f, true, TextAlign.Center)]
    [InlineData("1111", 31.5f, 400, 0f, false, TextAlign.Left)]
    [InlineData("9876543210", 60f, 800, 2f, true, TextAlign.Right)]
    [InlineData("", 48f, 800, 0f, false, TextAlign.Center)]
    [InlineData("1,000,000", 72f, 900, 0f, false, TextAlign.Center)]
    [InlineData("1.000.000", 54f, 800, 3f, true, TextAlign.Center)]
    [InlineData("10,00,000", 72f, 900, 0f, false, TextAlign.Right)]
    [InlineData("1\u00A0000\u00A0000", 54f, 800, 0f, false, TextAlign.Center)]
    [InlineData("1\u202F000\u202F000", 54f, 800, 0f, false, TextAlign.Left)]
    public void ACountersDigitsAreLaidOutExactlyAsTheShaperLaysThemOut(string digits, float size, int weight, float outline, bool shadow, TextAlign align)
    {
        var renderer = EngineFixture.Text.Renderer;
        var style = new TextStyle(size, Vrindo.Engine.Core.Rgba.White, Vrindo.Engine.Core.Rgba.Black, outline, weight, Align: align, Shadow: shadow);
        // Makes sure that the direct route is open for this text and style; otherwise the
        // comparison below could end up setting the shaper against itself.
        Assert.True(renderer.LaysOutDigitsDirectly(style, digits), "the game's font lays digits (and the separators of grouped ones) side by side");
        // The second style limits the width to 40, less than most of these numbers need, so both
        // routes must also agree about a text too long for its line.
        foreach (var wrapped in new[] { style, style with { MaxWidth = 40 } })
        {
            // Sizes and positions are compared without tolerance: switching between the two routes
            // may not move a digit at all.
            Assert.Equal(renderer.MeasureShaped(digits, wrapped), renderer.Measure(digits, wrapped));
            var shaped = renderer.ArrangeShaped(digits, wrapped);
            var fast = renderer.Arrange(digits, wrapped);
            Assert.Equal(shaped.Size, fast.Size);
            Assert.Equal(shaped.ShadowOffset, fast.ShadowOffset);
            // The counts are compared first, so a missing run fails here with both numbers and not
            // as an index out of range in the loop.
            Assert.Equal(shaped.Runs.Count, fast.Runs.Count);
            for (var r = 0; r < shaped.Runs.Count; r++)
            {
                Assert.Equal(shaped.Runs[r].Face, fast.Runs[r].Face);
                Assert.Equal(shaped.Runs[r].Glyphs, fast.Runs[r].Glyphs);
                Assert.Equal(shaped.Runs[r].Positions, fast.Runs[r].Positions);
            }
        }
    }

}
