/*
 * Checks the pictures SceneArt draws from string keys: their size and pixel format, that they have
 * content, that related pictures can be told apart, and that bad keys give null. Most tests fetch
 * bitmaps through a cache shared by the class and read the raw bytes, four to a pixel with alpha
 * last. The comparisons rest on a few helpers at the end, which count changed pixels, find dark
 * ones or reduce a picture to a coarse colour grid. Their thresholds are tolerances for drawn art,
 * so a change of style may need them looked at again.
 */
using SkiaSharp;
using Vrindo.Art.Scene;

namespace Vrindo.Tests.Art;

public class SceneArtTests
{
    // Pictures are expensive; each is drawn once for the whole class.
    private static readonly Dictionary<string, SKBitmap?> Drawn = new();

    /// <summary>
    /// A null result is stored too, so a key without a picture is also drawn just once. xUnit runs
    /// the tests of one class one after another, so the dictionary takes no lock. The bitmaps are
    /// shared: a test must not dispose or alter them.
    /// </summary>
    private static SKBitmap? Get(string key)
    {
        if (!Drawn.TryGetValue(key, out var bitmap)) Drawn[key] = bitmap = SceneArt.Draw(key);
        return bitmap;
    }

    /// <summary>
    /// Turns a missing picture into a failure that names its key, instead of a null reference later
    /// on.
    /// </summary>
    private static SKBitmap Must(string key) => Get(key) ?? throw new Xunit.Sdk.XunitException($"no picture for {key}");

    /// <summary>
    /// Each name completes a "clip/creature_" key, for the size check and the pairwise comparison
    /// alike; a new creature added here gets both.
    /// </summary>
    private static readonly string[] Creatures =
        { "chicken", "eagle", "python", "bamboo_shark", "comedo_varanus", "turtle", "crocodile", "ostrich", "t_rex", "dragon", "alien", "human" };

    private static readonly string[] IconNames =
    {
        "close", "level", "theme", "avatar", "gift", "minigames", "moregames", "achievements", "leaderboards",
        "settings", "shop", "sound_on", "sound_off", "tools", "share", "play", "check", "star", "back", "info",
        "plus", "minus", "language", "rate", "quit", "speed", "bomb", "mission", "help", "undo", "trash",
        "layers", "save", "home", "replay", "medals",
    };

    private static readonly string[] Styles = { "orange", "teal", "pink", "gray", "green", "gold", "red", "white" };

    /// <summary>
    /// Rows of key, expected width and expected height. A theme's six states and two halves share
    /// one canvas of 600 x 780, which lets other tests compare them at the same byte offset.
    /// </summary>
    public static IEnumerable<object[]> Pictures()
    {
        for (var t = 1; t <= 20; t++)
        {
            for (var s = 1; s <= 6; s++) yield return new object[] { $"themes/theme{t}_state_{s}", 600, 780 };
            yield return new object[] { $"clip/theme{t}_top", 600, 780 };
            yield return new object[] { $"clip/theme{t}_bottom", 600, 780 };
        }
        for (var k = 1; k <= 6; k++) yield return new object[] { $"clip/shard_{k}", 90, 90 };
        yield return new object[] { "clip/flash", 512, 512 };
        foreach (var c in Creatures) yield return new object[] { $"clip/creature_{c}", 520, 520 };
        for (var n = 1; n <= 12; n++) yield return new object[] { $"medals/medal_{n}", 320, 380 };
        // Keys ending in a size must give a bitmap of just that size. The rows include the limits
        // 16 and 2000; the test of malformed sizes refuses 15 and 2001.
        foreach (var (key, w, h) in new[]
                 {
                     ("icon_medal2", 320, 380), ("icon_lock", 160, 160), ("powder", 300, 300), ("super_egg", 220, 260),
                     ("time_egg", 220, 260), ("bad_egg", 220, 260), ("egg_hit", 220, 260), ("daily_gift_egg", 220, 260), ("gift_box", 240, 240),
                     ("gift_box_open", 240, 240), ("hits_icon", 120, 120), ("super_egg_small", 120, 140),
                     ("effects/explosion_flash", 512, 512), ("effects/smoke_puff", 256, 256), ("effects/spark", 64, 64),
                     ("effects/star", 96, 96), ("effects/confetti", 32, 16), ("effects/ring", 256, 256), ("effects/glow", 256, 256),
                     ("ui/background", 1080, 1920), ("ui/nest", 760, 300), ("ui/nest_back", 760, 300), ("ui/cloud_1", 420, 200),
                     ("ui/cloud_2", 420, 200), ("ui/end_trophy", 700, 760), ("ui/sunburst", 1024, 1024),
                     ("ui/panel/900x1200", 900, 1200), ("ui/panel/16x16", 16, 16), ("ui/panel_header/700x140", 700, 140),
                     ("ui/panel_header/120x120", 120, 120), ("ui/bar/320x96", 320, 96), ("ui/bar/2000x16", 2000, 16),
                     ("ui/slot/180x180", 180, 180), ("ui/slot_selected/180x200", 180, 200), ("ui/slot/16x2000", 16, 2000),
                 })
            yield return new object[] { key, w, h };
        foreach (var style in Styles)
        {
            yield return new object[] { $"ui/button/{style}/420x140", 420, 140 };
            yield return new object[] { $"ui/round/{style}/150x150", 150, 150 };
        }
        yield return new object[] { "ui/button/teal/17x2000", 17, 2000 };
        foreach (var icon in IconNames) yield return new object[] { $"ui/icon/{icon}", 160, 160 };
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_has_its_size_and_real_content(string key, int width, int height)
    {
        var bitmap = Must(key);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        // The format is checked before the bytes are read: the loop relies on red, green, blue,
        // alpha order with colour not multiplied by alpha.
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Unpremul, bitmap.AlphaType);
        var px = bitmap.GetPixelSpan();
        int visible = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] < 16) continue;
            visible++;
            // Packs the three channels into one int, so 255, 128, 0 becomes 0xFF8000. Collecting
            // stops at eight colours because the check needs only to know whether there is more
            // than one.
            if (colours.Count < 8) colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        }
        // At least a twentieth of the canvas must show: 23,400 pixels of a 600 x 780 egg. The
        // division is whole, so a 16 x 16 panel needs 12.
        Assert.True(visible >= width * height / 20, $"{key}: only {visible} visible pixels");
        // the white effect sprites are tinted by the engine and may be one colour
        var whiteSprite = key is "clip/flash" or "effects/confetti" or "effects/ring" or "effects/glow" or "effects/spark" or "ui/sunburst";
        Assert.True(whiteSprite || colours.Count > 1, $"{key}: a single flat colour");
    }

    [Theory]
    [InlineData("ui/shade", 0, 0, 0)]
    [InlineData("ui/white", 255, 255, 255)]
    public void Shade_and_white_are_opaque_solid_tiles(string key, byte r, byte g, byte b)
    {
        var bitmap = Must(key);
        Assert.Equal((8, 8), (bitmap.Width, bitmap.Height));
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                Assert.Equal(new SKColor(r, g, b, 255), bitmap.GetPixel(x, y));
    }

    [Fact]
    public void The_background_is_opaque_sky_over_grass()
    {
        var bg = Must("ui/background");
        var px = bg.GetPixelSpan();
        // Starts at 3 and steps by 4, so it reads the alpha bytes alone.
        for (var i = 3; i < px.Length; i += 4) Assert.Equal(255, px[i]);
        // Two sample points near the left edge, one 20 rows from the top and one 40 rows above the
        // bottom of the 1920. They are judged by which channel leads and by how much, which leaves
        // room for other shades.
        var sky = bg.GetPixel(20, 20);
        var grass = bg.GetPixel(20, 1880);
        Assert.True(sky.Blue > sky.Red + 60, $"sky is {sky}");
        Assert.True(grass.Green > grass.Red + 40 && grass.Green > grass.Blue + 40, $"grass is {grass}");
    }

    [Fact]
    public void The_twenty_intact_eggs_all_look_different()
    {
        // Eggs are compared by their coarse colour grids, not pixel by pixel, so a fine difference
        // in detail is not enough to tell two themes apart.
        var prints = Enumerable.Range(1, 20).Select(t => Print(Must($"themes/theme{t}_state_1"))).ToArray();
        for (var a = 0; a < 20; a++)
            for (var b = a + 1; b < 20; b++)
                Assert.True(Distance(prints[a], prints[b]) > 6, $"theme{a + 1} and theme{b + 1} look alike");
    }

    [Fact]
    public void The_twelve_medals_and_the_locked_medal_all_differ()
    {
        // The locked medal has the same 320 x 380 canvas as the others, so it can join the
        // comparison: 13 pictures, 78 pairs.
        var keys = Enumerable.Range(1, 12).Select(n => $"medals/medal_{n}").Append("icon_medal2").ToArray();
        for (var a = 0; a < keys.Length; a++)
            for (var b = a + 1; b < keys.Length; b++)
                Assert.True(ChangedPixels(Must(keys[a]), Must(keys[b])) > 500, $"{keys[a]} and {keys[b]} look alike");
    }

    [Fact]
    public void Every_interface_icon_is_distinct()
    {
        for (var a = 0; a < IconNames.Length; a++)
            for (var b = a + 1; b < IconNames.Length; b++)
                Assert.True(ChangedPixels(Must($"ui/icon/{IconNames[a]}"), Must($"ui/icon/{IconNames[b]}")) > 250,
                    $"{IconNames[a]} and {IconNames[b]} look alike");
    }

    [Fact]
    public void The_creatures_are_all_different()
    {
        for (var a = 0; a < Creatures.Length; a++)
            for (var b = a + 1; b < Creatures.Length; b++)
                Assert.True(ChangedPixels(Must($"clip/creature_{Creatures[a]}"), Must($"clip/creature_{Creatures[b]}")) > 1600,
                    $"{Creatures[a]} and {Creatures[b]} look alike");
    }

    public static IEnumerable<object[]> Themes() => Enumerable.Range(1, 20).Select(t => new object[] { t });

    [Theory]
    [MemberData(nameof(Themes))]
    public void Each_stage_adds_damage_and_keeps_the_earlier_cracks(int theme)
    {
        // The array counts from 0 and the states from 1, so stages[s - 1] is state s and stages[s]
        // the one after it.
        var stages = Enumerable.Range(1, 6).Select(s => Must($"themes/theme{theme}_state_{s}")).ToArray();
        for (var s = 1; s < 6; s++)
            Assert.True(ChangedPixels(stages[s - 1], stages[s]) > 200, $"stage {s + 1} barely differs from stage {s}");
        // crack pixels: dark at stage k but not on the intact egg; they must stay dark later on
        for (var s = 2; s < 6; s++)
        {
            // The loop runs from state 2, as state 1 is the intact reference, to state 5, the last
            // that has a successor.
            int cracks = 0, kept = 0;
            var intact = stages[0].GetPixelSpan();
            var now = stages[s - 1].GetPixelSpan();
            var next = stages[s].GetPixelSpan();
            for (var i = 0; i < now.Length; i += 4)
            {
                // Pixels already dark on the intact egg belong to its pattern and are left out.
                if (!Dark(now, i) || Dark(intact, i)) continue;
                cracks++;
                if (Dark(next, i)) kept++;
            }
            // Without a minimum, a stage with no cracks would pass the next check with 0 of 0. Of
            // 1,000 crack pixels, at least 800 must still be dark one stage later.
            Assert.True(cracks > 200, $"stage {s} shows only {cracks} crack pixels");
            Assert.True(kept >= cracks * 0.8, $"stage {s + 1} keeps only {kept} of {cracks} crack pixels of stage {s}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(18)]
    public void The_two_break_halves_together_re_form_the_shattered_egg(int theme)
    {
        // The egg and both halves have the same size, so one offset means the same place in all
        // three.
        var whole = Must($"themes/theme{theme}_state_6").GetPixelSpan();
        var top = Must($"clip/theme{theme}_top").GetPixelSpan();
        var bottom = Must($"clip/theme{theme}_bottom").GetPixelSpan();
        int shell = 0, matched = 0, both = 0, topOnly = 0, bottomOnly = 0;
        for (var i = 0; i < whole.Length; i += 4)
        {
            var t = top[i + 3] > 128;
            var b = bottom[i + 3] > 128;
            if (t && b) both++;
            if (t && !b) topOnly++;
            if (b && !t) bottomOnly++;
            // Only nearly solid pixels of the egg count as shell, which keeps its soft edge out of
            // the match. The coverage counts above are taken before this, over the whole canvas.
            if (whole[i + 3] < 200) continue;
            shell++;
            // A shell pixel that neither half covers stays in the total but not among the matches,
            // so gaps lower the score.
            if (!t && !b) continue;
            var piece = t ? top : bottom;
            // The three channel differences are added up: 10 + 10 + 9 matches, 10 + 10 + 10 does
            // not. Where the halves overlap, the top one is compared.
            if (Math.Abs(piece[i] - whole[i]) + Math.Abs(piece[i + 1] - whole[i + 1]) + Math.Abs(piece[i + 2] - whole[i + 2]) < 30) matched++;
        }
        Assert.True(matched >= shell * 0.97, $"halves re-form only {matched} of {shell} shell pixels");
        // The overlap must stay under a hundredth of the shell, and each half must alone cover
        // more than a quarter of it, so a cut that leaves nearly everything in one half fails.
        Assert.True(both < shell / 100, $"halves overlap on {both} pixels");
        Assert.True(topOnly > shell / 4 && bottomOnly > shell / 4, $"uneven split: {topOnly} top, {bottomOnly} bottom");
    }

    [Theory]
    [InlineData("themes/theme7_state_5")]
    [InlineData("medals/medal_3")]
    [InlineData("ui/button/green/300x100")]
    public void Drawing_is_deterministic_and_hands_out_a_new_bitmap(string key)
    {
        // Calls SceneArt directly, since the cache would return the same bitmap twice. These two
        // belong to the test, which disposes them.
        using var a = SceneArt.Draw(key)!;
        using var b = SceneArt.Draw(key)!;
        Assert.NotSame(a, b);
        Assert.True(a.GetPixelSpan().SequenceEqual(b.GetPixelSpan()));
    }

    /// <summary>
    /// Many keys lie one step outside a range that is drawn, such as theme 0 and 21, state 0 and 7
    /// or medal 13. Others are near misses: a leading zero, an unknown style or a size left out.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nothing")]
    [InlineData("themes/theme0_state_1")]
    [InlineData("themes/theme21_state_1")]
    [InlineData("themes/theme1_state_0")]
    [InlineData("themes/theme1_state_7")]
    [InlineData("themes/theme01_state_1")]
    [InlineData("themes/theme1")]
    [InlineData("clip/theme1_middle")]
    [InlineData("clip/theme21_top")]
    [InlineData("clip/shard_7")]
    [InlineData("clip/creature_unicorn")]
    [InlineData("medals/medal_0")]
    [InlineData("medals/medal_13")]
    [InlineData("effects/boom")]
    [InlineData("ui/icon/nope")]
    [InlineData("ui/cloud_3")]
    [InlineData("ui/button/purple/200x100")]
    [InlineData("ui/round/orange")]
    public void Unknown_keys_have_no_picture(string key) => Assert.Null(SceneArt.Draw(key));

    /// <summary>
    /// Refused here are sides outside 16 to 2000, missing or extra parts, and numbers not written
    /// as plain digits: a sign, an exponent, a leading blank or a leading zero. The round button's
    /// 100x120 has both sides in range but is not square.
    /// </summary>
    [Theory]
    [InlineData("ui/panel/15x100")]
    [InlineData("ui/panel/100x2001")]
    [InlineData("ui/panel/100")]
    [InlineData("ui/panel/x100")]
    [InlineData("ui/panel/100x")]
    [InlineData("ui/panel/-20x100")]
    [InlineData("ui/panel/100x100x100")]
    [InlineData("ui/panel/1e3x100")]
    [InlineData("ui/bar/ 100x100")]
    [InlineData("ui/slot/0100x100")]
    [InlineData("ui/button/orange/abcx40")]
    [InlineData("ui/button/orange/99999999x40")]
    [InlineData("ui/round/teal/100x120")]
    [InlineData("ui/panel_header/2001x100")]
    public void Malformed_sizes_have_no_picture(string key) => Assert.Null(SceneArt.Draw(key));

    /// <summary>
    /// Nearly opaque and of low weighted brightness. Brown 60, 40, 30 gives 18 + 23.6 + 3.3 = 44.9
    /// and is dark; a transparent black pixel is not.
    /// </summary>
    private static bool Dark(ReadOnlySpan<byte> px, int i) =>
        px[i + 3] > 200 && px[i] * 0.3 + px[i + 1] * 0.59 + px[i + 2] * 0.11 < 80;

    /// <summary>
    /// Returns a count of sampled pixels, about a third of those that really differ, and the
    /// callers' limits are set against that. Bitmaps of unequal size are compared by byte offset up
    /// to the end of the shorter, so the count means something only for equal sizes.
    /// </summary>
    private static int ChangedPixels(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var changed = 0;
        var n = Math.Min(pa.Length, pb.Length);
        // every third pixel is plenty to tell pictures apart
        for (var i = 0; i < n; i += 12)
        {
            // Alpha counts like a colour, so a shape that appears on a clear background registers.
            // Differences of 20 in three channels add up to 60 and are still not a change.
            var d = Math.Abs(pa[i] - pb[i]) + Math.Abs(pa[i + 1] - pb[i + 1]) + Math.Abs(pa[i + 2] - pb[i + 2]) + Math.Abs(pa[i + 3] - pb[i + 3]);
            if (d > 60) changed++;
        }
        return changed;
    }

    /// <summary>The mean colour of each cell of an 8 x 8 grid.</summary>
    private static double[] Print(SKBitmap bitmap)
    {
        var px = bitmap.GetPixelSpan();
        var sums = new double[8 * 8 * 3];
        var counts = new int[64];
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var i = (y * bitmap.Width + x) * 4;
                // Skips the background and soft edges, so a cell's mean is the colour of the egg
                // itself.
                if (px[i + 3] < 200) continue;
                // Whole-number division, read from left to right, gives the grid row 0 to 7, then
                // its cell. In a 600 x 780 picture, x 300 and y 390 give row 4 and column 4, so
                // cell 4 * 8 + 4 = 36.
                var cell = y * 8 / bitmap.Height * 8 + x * 8 / bitmap.Width;
                counts[cell]++;
                for (var k = 0; k < 3; k++) sums[cell * 3 + k] += px[i + k];
            }
        // Turns the sums into means in place. A cell with no solid pixel becomes 0, because
        // dividing by its count would give NaN and spoil every distance.
        for (var c = 0; c < 64; c++)
            for (var k = 0; k < 3; k++)
                sums[c * 3 + k] = counts[c] == 0 ? 0 : sums[c * 3 + k] / counts[c];
        return sums;
    }

    /// <summary>
    /// Root of the mean squared difference over the 192 values, so the result is on the scale of a
    /// colour channel: if each value differs by 6, the distance is 6.
    /// </summary>
    private static double Distance(double[] a, double[] b) =>
        Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum() / a.Length);
}
