/*
 * Draws the tool pictures by key and inspects their pixels. EveryKey lists the valid keys with
 * their sizes, built from Ids and the narrower SwungIds, and the theories check format, borders,
 * grip, jaw direction and likeness. Most tests call ToolArt directly, while one goes through
 * ArtBook to check how it passes keys on. The helpers at the end read raw bytes as four per pixel
 * with alpha last, the layout that the main theory asserts.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Tools;

namespace Vrindo.Tests.Art;

public class ToolArtTests
{
    /// <summary>
    /// Each id here must have an icon and a preview; a new one also needs a swung picture unless
    /// SwungIds leaves it out.
    /// </summary>
    private static readonly string[] Ids =
    {
        "bomb25k", "hand", "rubber_hammer", "metal_hammer", "tennis_racket", "baseball_bat", "golf_club",
        "champagne_bottle", "teaspoon", "griddle", "knight_sword", "vintage_red_phone", "boxing_glove", "boots",
        "ski", "driller", "pickaxe", "lightsaber", "gold_bullion", "diamond", "mobile_phone", "rubber_chicken",
        "banana", "coconut", "circular_saw", "acoustic_guitar", "halberd", "denture", "amethyst",
        "green_sapphire", "magic_wand",
    };

    /// <summary>Tools the game shows swinging: all but the hidden hand, the two-jaw denture and the bomb.</summary>
    private static IEnumerable<string> SwungIds => Ids.Where(id => id is not ("hand" or "denture" or "bomb25k"));

    /// <summary>
    /// Gives 94 rows: 28 swung tools, the held bomb, two jaws, an icon and a preview for each of 31
    /// ids, and the falling-size bomb key. The denture has two hand pictures in place of one.
    /// </summary>
    public static TheoryData<string, int, int> EveryKey()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var id in SwungIds) data.Add("equipments/hand/" + id, 300, 600);
        data.Add("equipments/hand/bomb25k", 300, 340);
        data.Add("equipments/hand/denture_top", 320, 170);
        data.Add("equipments/hand/denture_bottom", 320, 170);
        foreach (var id in Ids)
        {
            data.Add("equipments/icon/icon_" + id, 220, 220);
            data.Add("equipments/preview/eq_" + id, 480, 480);
        }
        data.Add("bomb", 300, 300);
        return data;
    }

    public static TheoryData<string> Swung() => new(SwungIds);

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void Every_key_draws_a_whole_straight_alpha_picture_of_its_size(string key, int width, int height)
    {
        using var bitmap = ToolArt.Draw(key);

        Assert.NotNull(bitmap);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Unpremul, bitmap.AlphaType);
        Assert.True(OpaqueShare(bitmap) > 0.08, $"{key} is almost empty");
        Assert.True(ColourCount(bitmap) >= 6, $"{key} has too few colours");
        // Anything solid on the border has been cut off (a faint halo may fade out there); only a
        // held tool's grip may meet the bottom.
        bool heldAtBottom = key.StartsWith("equipments/hand/", StringComparison.Ordinal);
        // A limit of 16 out of 255 lets a faint glow reach the edge but not a solid shape.
        for (int x = 0; x < width; x++)
        {
            Assert.True(Alpha(bitmap, x, 0) <= 16, $"{key} is cut at the top, x = {x}");
            // The exemption goes by prefix, so it also covers the bomb and the two jaws, not just
            // the tools with a grip.
            if (!heldAtBottom) Assert.True(Alpha(bitmap, x, height - 1) <= 16, $"{key} is cut at the bottom, x = {x}");
        }
        for (int y = 0; y < height; y++)
            Assert.True(Alpha(bitmap, 0, y) <= 16 && Alpha(bitmap, width - 1, y) <= 16, $"{key} is cut at a side, y = {y}");
    }

    [Theory]
    [InlineData("equipments/hand/")]
    [InlineData("equipments/icon/icon_")]
    [InlineData("equipments/preview/eq_")]
    public void Every_tool_has_a_picture_of_its_own(string prefix)
    {
        // In the hand folder the denture exists only as two halves, and the plain hand has no
        // picture, so the full id list would ask for keys that draw nothing.
        var names = prefix == "equipments/hand/"
            ? SwungIds.Append("denture_top").Append("denture_bottom").ToArray()
            : Ids;
        var prints = names.ToDictionary(n => n, n =>
        {
            // Only the small print outlives the lambda; the bitmap is released before the next
            // tool is drawn.
            using var b = ToolArt.Draw(prefix + n)!;
            return Thumbprint(b);
        });

        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                // The mean runs over 1024 values from 0 to 255. If one row of 16 cells differs by
                // 24 in all four values, it is 64 * 24 / 1024 = 1.5, which still counts as alike.
                double diff = prints[names[i]].Zip(prints[names[j]], (a, b) => Math.Abs(a - b)).Average();
                Assert.True(diff > 1.5, $"{prefix}{names[i]} and {names[j]} look alike (mean difference {diff:F1})");
            }
    }

    [Theory]
    [MemberData(nameof(Swung))]
    public void A_swung_tool_is_held_at_the_bottom_centre_and_strikes_from_the_top_half(string id)
    {
        using var b = ToolArt.Draw("equipments/hand/" + id)!;

        bool grip = false, top = false;
        // Looks at the lowest 15 rows of the 600, within 10 pixels of the middle column; one
        // nearly opaque pixel is enough.
        for (int y = 585; y < 600; y++)
            for (int x = 140; x <= 160; x++)
                grip |= Alpha(b, x, y) > 200;
        // Rows 0 to 299 are the upper half. The outer condition stops the search after the first
        // row with a hit.
        for (int y = 0; y < 300 && !top; y++)
            for (int x = 0; x < b.Width; x++)
                top |= Alpha(b, x, y) > 200;
        Assert.True(grip, $"{id} has nothing to hold at the bottom centre");
        Assert.True(top, $"{id} does not reach the top half");
    }

    [Theory]
    [InlineData("denture_top", true)]
    [InlineData("denture_bottom", false)]
    public void The_upper_jaw_bites_down_and_the_lower_jaw_bites_up(string name, bool teethBelowGum)
    {
        using var b = ToolArt.Draw("equipments/hand/" + name)!;
        double teethY = 0, gumY = 0;
        int teeth = 0, gum = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
            {
                var c = b.GetPixel(x, y);
                // Skips soft edges, where a see-through pixel does not show the plain colour of a
                // tooth or gum.
                if (c.Alpha < 250) continue;
                // Near-white counts as tooth and pink as gum. Other colours, such as dark lines,
                // go into neither average.
                if (c.Red > 235 && c.Green > 225 && c.Blue > 210) { teethY += y; teeth++; }
                else if (c.Red > 200 && c.Green < 170 && c.Blue > 100) { gumY += y; gum++; }
            }

        // Must come before the averages: besides asking for a real area of each, it keeps the
        // division below from running on a count of zero.
        Assert.True(teeth > 500 && gum > 500, $"{name}: {teeth} tooth and {gum} gum pixels");
        // y grows downwards, so a larger average means lower in the picture.
        Assert.Equal(teethBelowGum, teethY / teeth > gumY / gum);
    }

    [Fact]
    public void Each_call_draws_a_new_bitmap_with_the_same_pixels()
    {
        using var first = ToolArt.Draw("equipments/hand/coconut")!;
        using var second = ToolArt.Draw("equipments/hand/coconut")!;

        // Callers dispose what they receive, so a shared bitmap would be dead for the next one.
        Assert.NotSame(first, second);
        Assert.True(first.GetPixelSpan().SequenceEqual(second.GetPixelSpan()));
    }

    [Fact]
    public void The_art_book_hands_tool_paths_in_any_case_to_the_tool_art()
    {
        // Goes through ArtBook with outer spaces and mixed case; the tool's exact size shows that
        // the key still found its picture.
        using var icon = ArtBook.Draw(" Equipments/Icon/icon_Golf_Club ");
        using var bomb = ArtBook.Draw("Bomb");

        // With a null bitmap the pair holds nulls, so the test fails on the comparison rather than
        // with a null reference.
        Assert.Equal((220, 220), (icon?.Width, icon?.Height));
        Assert.Equal((300, 300), (bomb?.Width, bomb?.Height));
    }

    /// <summary>
    /// Covers ids that are real but wrong for their folder, such as the whole denture in hand or
    /// one jaw as an icon, as well as missing name prefixes, empty ids and a key that merely begins
    /// with a valid one.
    /// </summary>
    [Theory]
    [InlineData("equipments/hand/hand")]
    [InlineData("equipments/hand/denture")]
    [InlineData("equipments/hand/unicorn")]
    [InlineData("equipments/hand/")]
    [InlineData("equipments/icon/icon_unicorn")]
    [InlineData("equipments/icon/golf_club")]
    [InlineData("equipments/icon/icon_denture_top")]
    [InlineData("equipments/preview/eq_")]
    [InlineData("equipments/preview/golf_club")]
    [InlineData("equipments/golf_club")]
    [InlineData("bombs")]
    public void Unknown_keys_draw_nothing(string key) => Assert.Null(ToolArt.Draw(key));

    /// <summary>
    /// Steps by RowBytes rather than width * 4, as a row may be padded.
    /// </summary>
    private static int Alpha(SKBitmap b, int x, int y) => b.GetPixelSpan()[y * b.RowBytes + x * 4 + 3];

    private static double OpaqueShare(SKBitmap b)
    {
        var px = b.GetPixelSpan();
        int opaque = 0;
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 200) opaque++;
        return opaque / (double)(b.Width * b.Height);
    }

    private static int ColourCount(SKBitmap b)
    {
        var px = b.GetPixelSpan();
        var seen = new HashSet<int>();
        // Keeps the top three bits of each channel, so shades within the same step of 32 count
        // once and antialiasing adds little. The colour (200, 40, 90) becomes 6, 1, 2 and packs to
        // 384 + 8 + 2 = 394.
        for (int i = 0; i < px.Length; i += 4)
            if (px[i + 3] > 200) seen.Add((px[i] >> 5) << 6 | (px[i + 1] >> 5) << 3 | px[i + 2] >> 5);
        return seen.Count;
    }

    /// <summary>The picture shrunk to 16 x 16 cells of alpha-weighted colour, for telling pictures apart.</summary>
    private static double[] Thumbprint(SKBitmap b)
    {
        const int cells = 16;
        var sums = new double[cells * cells * 4];
        var counts = new int[cells * cells];
        var px = b.GetPixelSpan();
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
            {
                // The order of the integer operations matters: dividing by the height first gives
                // a whole row, which is then multiplied by 16. In a 300 x 600 picture, pixel (150,
                // 300) gives 8 * 16 + 8 = 136.
                int cell = y * cells / b.Height * cells + x * cells / b.Width, i = y * b.RowBytes + x * 4;
                // Weighting by alpha keeps the colour stored in transparent pixels out of the
                // print.
                double a = px[i + 3] / 255.0;
                sums[cell * 4] += px[i] * a;
                sums[cell * 4 + 1] += px[i + 1] * a;
                sums[cell * 4 + 2] += px[i + 2] * a;
                sums[cell * 4 + 3] += px[i + 3];
                counts[cell]++;
            }
        // Cells differ in pixel count when 16 does not divide the size, so sums become means. The
        // picture must be at least 16 pixels each way, or some cell would have a count of zero.
        for (int c = 0; c < counts.Length; c++)
            for (int k = 0; k < 4; k++)
                sums[c * 4 + k] /= counts[c];
        return sums;
    }
}
