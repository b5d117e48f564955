/*
 * Checks how a text is fitted to a box with wrapping on: it keeps its size where it can, takes
 * more lines where the height allows, and otherwise shrinks, but not below a set share of its
 * size. Many box widths are measured with the same renderer that fits the text, so they follow the
 * font in use. The later tests split the fitted text into lines and check where these begin and
 * end.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Text;

namespace Vrindo.Tests.Engine;

public class TextFitTests
{
    /// <summary>
    /// The size of 40 is the starting point for each fit; the expected sizes and the widths counted
    /// in characters build on it.
    /// </summary>
    private static readonly TextStyle Style = new(40, Rgba.Black);

    private static FittedText Fit(string text, float width, float height) =>
        Vrindo.Engine.Text.TextFit.Fit(EngineFixture.Text.Renderer, text, Style, new Vector2(width, height), wrap: true);

    [Fact]
    public void ATextThatFitsKeepsItsSizeOnOneLine()
    {
        var fit = Fit("More games", 600, 60);
        Assert.Equal((40f, 1, true), (fit.Size, fit.Lines, fit.Fits));
    }

    [Fact]
    public void ATooWideTextWrapsAtItsOwnSizeWhereTheBoxHasRoomForTwoLines()
    {
        var one = EngineFixture.Text.Renderer.Measure("More games", Style);
        // Three quarters of the one-line width forces a break, and a height of 110 holds two lines
        // at size 40.
        var fit = Fit("More games", one.X * 0.75f, 110);
        Assert.Equal((40f, 2, true), (fit.Size, fit.Lines, fit.Fits));
        Assert.True(fit.Extent.X <= one.X * 0.75f);
    }

    [Fact]
    public void WithoutRoomForASecondLineItShrinksButNeverBelowTheReadableSize()
    {
        var one = EngineFixture.Text.Renderer.Measure("More games", Style);
        var smaller = Fit("More games", one.X * 0.8f, 40);
        Assert.Equal((1, true), (smaller.Lines, smaller.Fits));
        // A box 0.8 as wide calls for a size near 32. The upper limit of 39 makes sure that the
        // text really shrank.
        Assert.InRange(smaller.Size, 40 * Vrindo.Engine.Text.TextFit.MinimumScale, 39);

        // Far too long for a box this narrow and low: the result stops at the smallest allowed
        // size and reports that it does not fit, instead of shrinking further.
        var impossible = Fit("Περισσότερα παιχνίδια και άλλα", one.X * 0.3f, 30);
        Assert.False(impossible.Fits);
        Assert.Equal(40 * Vrindo.Engine.Text.TextFit.MinimumScale, impossible.Size, 3);
    }

    /// <summary>
    /// Asks the renderer for the lines under the fitted style, so the tests see the breaks that
    /// follow from the chosen size.
    /// </summary>
    private static IReadOnlyList<string> LinesOf(string text, FittedText fit) => EngineFixture.Text.Renderer.Lines(text, fit.Apply(Style));

    private static float WidthOf(string text) => EngineFixture.Text.Renderer.Measure(text, Style).X;

    [Theory]
    [InlineData("テニスラケット", "テニスラケッ")]
    [InlineData("ティースプーン", "ティースプー")]
    [InlineData("More games!", "More games")]
    public void AWrapNeverLeavesOneCharacterAloneOnALine(string text, string firstLine)
    {
        // Just wide enough for all but the last character: the plain wrap leaves it alone.
        var fit = Fit(text, WidthOf(firstLine) + 2, 110);
        Assert.True(fit.Fits);
        var lines = LinesOf(text, fit);
        // A wrap may drop the space at a break, so spaces are removed on both sides; what is left
        // must match, with no character lost or repeated.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // Counts text elements and not chars, so a letter with its combining marks is still one
        // character.
        Assert.DoesNotContain(lines, l => new System.Globalization.StringInfo(l.Trim()).LengthInTextElements == 1);
    }

    public static TheoryData<string> CjkTexts() => new()
    {
        "新关卡，新工具！快来挥一挥吧！",
        "新關卡，新工具！快來揮揮看吧！",
        "新しいレベルには新しい道具！さっそく振ってみよう！",
        "ゲームを始めよう。「スーパーエッグ」をキャッチ！",
        "ボーナスラウンド（エッグレイン）が始まるよ？",
        "새 레벨에는 새 도구! 한번 휘둘러 보세요!",
    };

    [Theory]
    [MemberData(nameof(CjkTexts))]
    public void NoLineStartsWithAClosingMarkAndNoneEndsWithAnOpeningOne(string text)
    {
        var faults = new List<string>();
        // Goes through widths from 120 to 360 in steps of 20, so the breaks fall in many different
        // places. Faults are collected and shown together, not just the first.
        for (var chars = 3f; chars <= 9; chars += 0.5f)
        {
            var fit = Fit(text, chars * 40, 200);
            // Too narrow for the text at any readable size: no layout is promised.
            if (!fit.Fits) continue;
            var lines = LinesOf(text, fit);
            foreach (var line in lines)
            {
                // Small kana and the long vowel mark are in this list besides punctuation, as they
                // may not begin a line either.
                if (line.Length > 0 && "、。，．！？ー）」』】〉》〕｝］!?,.・ァィゥェォッャュョぁぃぅぇぉっゃゅょ".Contains(line[0], StringComparison.Ordinal))
                    faults.Add($"{chars} chars wide: a line starts with {line[0]}: {string.Join(" / ", lines)}");
                if (line.Length > 0 && "（「『【〈《〔｛［".Contains(line[^1], StringComparison.Ordinal))
                    faults.Add($"{chars} chars wide: a line ends with {line[^1]}: {string.Join(" / ", lines)}");
                // A text that fits on one line is exempt; only a wrap can leave a character alone.
                if (lines.Count > 1 && new System.Globalization.StringInfo(line.Trim()).LengthInTextElements == 1)
                    faults.Add($"{chars} chars wide: one character alone: {string.Join(" / ", lines)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
