using Vrindo.Desktop;

namespace Vrindo.Tests.Desktop;

/// <summary>Where the window opens: the first one fits the display, a remembered one comes back where it
/// was while it fits there.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly TestBed bed = new(kind: "placement");

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(1920, 1200, 540, 960)] // the default fits
    [InlineData(1920, 1050, 502, 892)] // a 1080-pixel screen less its panel
    [InlineData(1366, 738, 352, 627)] // a laptop's 768 pixels less a panel: 85% of the height, same shape
    [InlineData(1366, 768, 367, 652)]
    [InlineData(800, 480, 270, 480)] // never under the least the game can be played in
    [InlineData(0, 0, 540, 960)] // a display that gives no bounds: the default
    public void TheFirstWindowFitsTheUsableHeightOfItsDisplay(int usableWidth, int usableHeight, int width, int height)
    {
        var place = WindowPlacement.For(WindowPlacement.Read(bed.Context.Settings), 0, 0, usableWidth, usableHeight);
        Assert.Equal((width, height), (place.Width, place.Height));
        Assert.False(place.Placed);
    }

    [Fact]
    public void ARememberedWindowComesBackWhereItWasAndFullScreenIfItWas()
    {
        WindowPlacement.Remember(bed.Context.Settings, 100, 50, 600, 1000, fullScreen: false, pictureScale: 0.5f);
        var place = WindowPlacement.For(WindowPlacement.Read(bed.Context.Settings), 0, 0, 1920, 1200);
        Assert.Equal(new WindowPlacement(100, 50, 600, 1000, false, true), place);
        Assert.Equal(0.5f, WindowPlacement.Read(bed.Context.Settings).PictureScale);

        // full screen keeps the size and place it had before
        WindowPlacement.Remember(bed.Context.Settings, 0, 0, 1920, 1200, fullScreen: true, pictureScale: 1f);
        Assert.Equal(new WindowPlacement(100, 50, 600, 1000, true, true), WindowPlacement.For(WindowPlacement.Read(bed.Context.Settings), 0, 0, 1920, 1200));
    }

    [Fact]
    public void AWindowRememberedFromALargerScreenIsFittedAndPlacedAnew()
    {
        WindowPlacement.Remember(bed.Context.Settings, 1500, 100, 900, 1600, fullScreen: false, pictureScale: 0.8f);
        var place = WindowPlacement.For(WindowPlacement.Read(bed.Context.Settings), 0, 0, 1366, 768);
        Assert.True(place.Height <= 768 * WindowPlacement.MaxShare, $"{place}");
        Assert.Equal(900f / 1600, (float)place.Width / place.Height, 2);
        Assert.False(place.Placed);
    }
}
