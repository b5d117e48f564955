using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Text;

namespace Vrindo.Tests.Engine;

public class TextFitTests
{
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
        Assert.InRange(smaller.Size, 40 * Vrindo.Engine.Text.TextFit.MinimumScale, 39);

        var impossible = Fit("Περισσότερα παιχνίδια και άλλα", one.X * 0.3f, 30);
        Assert.False(impossible.Fits);
        Assert.Equal(40 * Vrindo.Engine.Text.TextFit.MinimumScale, impossible.Size, 3);
    }
}
