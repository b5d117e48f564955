/*
 * Draws the avatar catalogue's parts through ArtBook and checks that each has a picture of the
 * right width, enough ink and no near twin. Covered measures ink in one bitmap and Changed
 * compares two. When the checks pass, WriteSheet saves the parts as one image for viewing. A
 * separate theory covers the editor's own pictures.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.AvatarEditor;

namespace Vrindo.Tests.AvatarEditor;

public class AvatarArtTests
{
    [Fact]
    public void EveryPartIsARealPictureOfItsSizeAndNoTwoAreAlike()
    {
        var drawn = AvatarCatalogue.Parts.Select(p => (p, bitmap: ArtBook.Draw(p.image))).ToList();
        foreach (var (part, bitmap) in drawn)
        {
            Assert.True(bitmap != null, $"{part.image} has no picture");
            // Sizes are in units of 100 pixels, so a size.X of 1.5 asks for a width of 150.
            Assert.Equal((int)(part.size.X * 100), bitmap!.Width);
            // A frown is one stroke: a few per cent of its box is ink.
            Assert.True(Covered(bitmap) > 0.03, $"{part.image} is nearly empty");
        }
        // Only pairs of equal size are compared, because Changed walks both buffers with one
        // index.
        for (var a = 0; a < drawn.Count; a++)
            for (var b = a + 1; b < drawn.Count; b++)
                if (drawn[a].bitmap!.Width == drawn[b].bitmap!.Width && drawn[a].bitmap!.Height == drawn[b].bitmap!.Height)
                    Assert.True(Changed(drawn[a].bitmap!, drawn[b].bitmap!) > 0.03, $"{drawn[a].p.image} and {drawn[b].p.image} look alike");
        WriteSheet(drawn.Select(d => d.bitmap!).ToList());
    }

    [Theory]
    [InlineData("avatar/ui/bin")]
    [InlineData("avatar/ui/handle")]
    [InlineData("avatar/ui/arrow_up")]
    [InlineData("avatar/ui/layer_down")]
    public void TheEditorsOwnPicturesExist(string path) => Assert.True(Covered(ArtBook.Draw(path)!) > 0.1);

    private static double Covered(SKBitmap b)
    {
        var px = b.GetPixelSpan();
        var solid = 0;
        for (var i = 3; i < px.Length; i += 4) if (px[i] > 128) solid++;
        return solid / (double)(b.Width * b.Height);
    }

    private static double Changed(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var changed = 0;
        // Adds the differences of all four channels: 15 in each makes 60 and is ignored, 16 in
        // each makes 64 and counts.
        for (var i = 0; i < pa.Length; i += 4)
            if (Math.Abs(pa[i] - pb[i]) + Math.Abs(pa[i + 1] - pb[i + 1]) + Math.Abs(pa[i + 2] - pb[i + 2]) + Math.Abs(pa[i + 3] - pb[i + 3]) > 60) changed++;
        return changed / (double)(a.Width * a.Height);
    }

    // A contact sheet in the temporary folder, for a look at the whole catalogue.
    private static void WriteSheet(List<SKBitmap> pictures)
    {
        const int cell = 280;
        // Adding 7 rounds the rows up: 9 pictures give 16 / 8 = 2 rows.
        using var sheet = new SKBitmap(cell * 8, cell * ((pictures.Count + 7) / 8));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0xF6, 0xE7, 0xC8));
            for (var i = 0; i < pictures.Count; i++)
            {
                var p = pictures[i];
                // Fits the picture into 260 pixels with its proportions kept, then centres it: 520
                // x 260 is halved to 260 x 130, leaving 10 at each side and 75 above and below.
                var s = Math.Min((cell - 20f) / p.Width, (cell - 20f) / p.Height);
                var x = i % 8 * cell + (cell - p.Width * s) / 2;
                var y = i / 8 * cell + (cell - p.Height * s) / 2;
                canvas.DrawBitmap(p, new SKRect(x, y, x + p.Width * s, y + p.Height * s));
            }
        }
        using var file = File.Create(TestOutput.PathFor("avatar-parts.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 90);
    }
}
