/*
 * Checks the synthesised sounds by measuring their samples: level, length, rest at both ends and
 * distance from one another. Synthesis runs once per name behind the lazy dictionary, and the
 * tests share those arrays, so a test must not write to them. The likeness tests go through
 * Fingerprint, which sums Spectrum frames into bands, and Distance, which compares two prints.
 * Spectrum relies on Fft, Peak reads a note from one spectrum, and Pitch works on the raw samples
 * instead.
 */
using System.Numerics;
using Vrindo.Art;
using Vrindo.Art.Sound;

namespace Vrindo.Tests.Art;

public class SoundBookTests
{
    /// <summary>
    /// A double, so a sample count divided by it keeps its fraction of a second.
    /// </summary>
    private const double Rate = SoundBook.SampleRate;

    /// <summary>Fingerprints closer than this many dB (RMS over all cells) count as the same sound.</summary>
    private const double NearlyAlike = 4.5;

    // Synthesis is pure, so one pass serves every test.
    private static readonly Lazy<Dictionary<string, float[]>> Sounds =
        new(() => SoundBook.Names.ToDictionary(n => n, n => SoundBook.Synthesize(n)!));

    /// <summary>
    /// Taken from the book itself, so a sound added there meets the level, click and length rules
    /// without a change here.
    /// </summary>
    public static TheoryData<string> AllNames => new(SoundBook.Names);

    /// <summary>Every name the game plays: tool sounds, bomb, cracks, mini-games and the interface.</summary>
    public static TheoryData<string> PlayedNames => new(
        "hand", "rubber_hammer", "metal_hammer", "tennis_racket", "baseball_bat", "golf_club", "champagne_bottle",
        "teaspoon", "griddle", "knight_sword", "vintage_red_phone", "boxing_glove", "boots", "ski", "driller",
        "pickaxe", "gold_bullion", "diamond", "mobile_phone", "rubber_chicken", "banana", "coconut", "circular_saw",
        "acoustic_guitar", "halberd", "denture", "amethyst", "green_sapphire", "magic_wand",
        "lightsaber_01", "lightsaber_02", "lightsaber_03", "lightsaber_04",
        "egg_cracking_01", "egg_cracking_02", "egg_cracking_03", "egg_cracking_04",
        "bomb_fall", "bomb25k", "win_coin", "egg_falling_breaking", "cartoon_slide_whistle_down", "falling", "merge",
        "egg_rain_tap", "egg_rain_2",
        "button_click", "dialog_open", "dialog_close", "level_up", "egg_break", "reward", "error");

    // ---- every sound is clean ----

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_audible_peaks_at_minus_3_dBFS_and_stays_in_range(string name)
    {
        var s = Sounds.Value[name];
        Assert.All(s, x => Assert.True(float.IsFinite(x) && x is >= -1 and <= 1, $"{name}: sample {x}"));
        double peak = s.Max(x => Math.Abs(x));
        // -3 dB is 10^(-3/20) = 0.708 of full scale, so the range leaves only a little room for
        // rounding.
        Assert.InRange(peak, 0.70, 0.71);
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        Assert.True(rms > 0.03, $"{name} is nearly silent (RMS {rms:F4})");
        double mean = s.Average(x => (double)x);
        Assert.True(Math.Abs(mean) < 0.005, $"{name} has a DC offset of {mean:F4}");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_starts_and_ends_at_rest_so_it_does_not_click(string name)
    {
        var s = Sounds.Value[name];
        Assert.True(Math.Abs(s[0]) < 0.01 && Math.Abs(s[^1]) < 0.01, $"{name}: ends {s[0]}, {s[^1]}");
        // A fade, not just a lucky zero crossing: the last millisecond is already quiet.
        int ms = (int)(Rate / 1000);
        Assert.True(s[^ms..].Max(x => Math.Abs(x)) < 0.1, $"{name} is cut off at its end");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_short(string name)
    {
        double seconds = Sounds.Value[name].Length / Rate;
        Assert.InRange(seconds, 0.03, 3.0);
    }

    [Theory]
    [InlineData("bomb_fall", 0.9, 1.1)]
    [InlineData("level_up", 1.3, 1.7)]
    [InlineData("bomb25k", 1.0, 3.0)]
    [InlineData("hand", 0.05, 0.12)]
    [InlineData("button_click", 0.03, 0.15)]
    public void Sounds_with_a_set_length_keep_it(string name, double min, double max)
    {
        Assert.InRange(Sounds.Value[name].Length / Rate, min, max);
    }

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_name_the_game_plays_has_a_sound_and_taps_stay_under_0_6_s(string name)
    {
        Assert.Contains(name, SoundBook.Names);
        // These names skip the tap limit but still fall under the 3 s cap that covers the whole
        // book.
        bool longByDesign = name is "bomb_fall" or "bomb25k" or "level_up" or "cartoon_slide_whistle_down" or "reward";
        if (!longByDesign) Assert.True(Sounds.Value[name].Length / Rate <= 0.6, $"{name} is too long for a tap");
    }

    // ---- the book as a whole ----

    [Fact]
    public void Names_are_unique_and_unknown_names_give_nothing()
    {
        Assert.Equal(SoundBook.Names.Count, SoundBook.Names.Distinct().Count());
        Assert.Null(SoundBook.Synthesize("no_such_sound"));
        // The lookup is exact: an empty name, another case or a number past the last crack gives
        // null rather than an exception or a near match.
        Assert.Null(SoundBook.Synthesize(""));
        Assert.Null(SoundBook.Synthesize("Hand"));
        Assert.Null(SoundBook.Synthesize("egg_cracking_05"));
    }

    [Fact]
    public void A_name_gives_the_same_samples_every_time_in_a_fresh_array()
    {
        foreach (var name in new[] { "bomb25k", "egg_cracking_03", "magic_wand", "acoustic_guitar" })
        {
            var first = SoundBook.Synthesize(name)!;
            Assert.Equal(Sounds.Value[name], first);
            // Changes the caller's array in the middle. If the book handed out a shared array, the
            // next call would return this change too and the two would be equal.
            first[first.Length / 2] = 0.5f;
            Assert.NotEqual(first, SoundBook.Synthesize(name)!);
        }
    }

    [Fact]
    public void No_two_sounds_are_nearly_alike()
    {
        var prints = Sounds.Value.ToDictionary(p => p.Key, p => Fingerprint(p.Value));
        var names = SoundBook.Names;
        // Only the closest pair is kept, so a failure names the two sounds that need to be told
        // apart.
        var closest = (a: "", b: "", distance: double.MaxValue);
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                double d = Distance(prints[names[i]], prints[names[j]]);
                if (d < closest.distance) closest = (names[i], names[j], d);
            }
        Assert.True(closest.distance > NearlyAlike, $"{closest.a} and {closest.b} are nearly alike ({closest.distance:F2} dB apart)");
    }

    [Fact]
    public void The_likeness_check_flags_a_near_copy_and_passes_a_different_sound()
    {
        // The distinctness check above is only worth something if near copies score under its bar:
        // the same recipe a few per cent off, or the same sound played quieter.
        var hand = Sounds.Value["hand"];
        var handNudged = Mastering.Finish(Thud.Play(1, pitch: 116, seconds: 0.08, ring: 0.022, click: 0.35));
        var bat = Sounds.Value["baseball_bat"];
        var batNudged = Mastering.Finish(Knock.Play(7, strike: 2700, body: 440, Knock.Wood, seconds: 0.25, bodyDecay: 0.045, crack: 0.7));
        // Halving the samples scales each cell and the loudest cell alike, so their ratios, and
        // with them the print, hardly move.
        Assert.True(Distance(Fingerprint(hand), Fingerprint(hand.Select(x => x * 0.5f).ToArray())) < 0.5);
        Assert.True(Distance(Fingerprint(hand), Fingerprint(handNudged)) < NearlyAlike);
        Assert.True(Distance(Fingerprint(bat), Fingerprint(batNudged)) < NearlyAlike);
        // The opposite case: a measure that called everything alike would pass the three checks
        // above and fail here.
        Assert.True(Distance(Fingerprint(hand), Fingerprint(Sounds.Value["boxing_glove"])) > NearlyAlike);
    }

    // ---- families with a rule of their own ----

    [Theory]
    [InlineData("lightsaber_01")]
    [InlineData("lightsaber_02")]
    [InlineData("lightsaber_03")]
    [InlineData("lightsaber_04")]
    public void A_lightsaber_pass_swings_down_in_pitch_as_it_goes_by(string name)
    {
        var s = Sounds.Value[name];
        // Measured around one sixth and five sixths of the way through. A fall from 111 Hz to 100
        // Hz passes the 1.1 factor, one from 109 Hz does not.
        double early = Pitch(s, s.Length / 6), late = Pitch(s, s.Length * 5 / 6);
        Assert.True(early > late * 1.1, $"{name}: {early:F0} Hz then {late:F0} Hz");
    }

    [Fact]
    public void The_four_lightsaber_passes_differ_in_pitch_or_timing()
    {
        var passes = Enumerable.Range(1, 4).Select(n => Sounds.Value[$"lightsaber_0{n}"]).ToArray();
        // Rounds pitch to steps of 4 Hz and length to steps of 441 samples, so tiny differences
        // mostly vanish: 100 Hz and 101 Hz both give 25. Two passes clash only if both parts
        // match.
        var keys = passes.Select(s => (Math.Round(Pitch(s, s.Length / 2) / 4), s.Length / 441)).ToArray();
        Assert.Equal(4, keys.Distinct().Count());
    }

    [Fact]
    public void Cracks_grow_longer_from_the_first_stage_to_the_fourth()
    {
        var lengths = Enumerable.Range(1, 4).Select(n => Sounds.Value[$"egg_cracking_0{n}"].Length).ToArray();
        // Each stage must be over 15% longer than the one before, which makes the fourth more than
        // 1.15^3 = 1.52 times the first.
        for (int k = 1; k < 4; k++)
            Assert.True(lengths[k] > lengths[k - 1] * 1.15, $"egg_cracking_0{k + 1} is not longer than egg_cracking_0{k}");
    }

    [Fact]
    public void Win_coin_is_two_notes_a_fifth_apart()
    {
        var s = Sounds.Value["win_coin"];
        double first = Peak(Spectrum(s, 0, 2048), 800, 3000);
        // A fifth is a 3:2 ratio, hence the range around 1.5. This frame starts 0.15 s in, to read
        // the second note, and its double size halves the spacing between bins.
        double second = Peak(Spectrum(s, (int)(0.15 * Rate), 4096), 800, 3000);
        Assert.InRange(second / first, 1.45, 1.55);
    }

    // ---- measuring helpers ----

    /// <summary>
    /// A coarse spectrogram: 32 log-spaced bands from 60 Hz to 16 kHz in each quarter of the sound,
    /// in dB under its loudest cell, plus the length; enough to tell a bonk from a clang or a
    /// rising whoosh from a falling one.
    /// </summary>
    private static double[] Fingerprint(float[] s)
    {
        const int bands = 32, quarters = 4, size = 2048;
        var cells = new double[quarters * bands];
        // Frames overlap by half, because the Hann window fades out what lies at a frame's edges.
        // The loop needs more than 1024 samples to run at all; without a frame there would be no
        // loudest cell to divide by.
        for (int start = 0; start + size / 2 < s.Length; start += size / 2)
        {
            var power = Spectrum(s, start, size);
            // The frame's middle decides its quarter: with 8192 samples, a frame from 3072 has its
            // middle at 4096, and 4096 * 4 / 8192 = 2.
            int quarter = Math.Min(quarters - 1, (start + size / 2) * quarters / s.Length);
            for (int bin = 1; bin < power.Length; bin++)
            {
                double f = bin * Rate / size;
                // Keeps the band index within 0 to 31: 60 Hz gives exactly 0, and 16 kHz would
                // give 32, one past the end.
                if (f < 60 || f >= 16000) continue;
                // Equal frequency ratios get equal widths: 1000 Hz gives 32 * 2.81 / 5.59 = 16.1,
                // so band 16.
                int band = (int)(bands * Math.Log(f / 60) / Math.Log(16000 / 60.0));
                cells[quarter * bands + band] += power[bin];
            }
        }
        double top = cells.Max();
        // The tiny addend keeps an empty cell from taking the logarithm of zero; it comes out at
        // -120 dB and is raised to -60, so differences far below hearing level do not count.
        var print = cells.Select(c => Math.Max(-60, 10 * Math.Log10(c / top + 1e-12))).ToList();
        // Length is one entry among 129. Doubling it adds 6 dB here, which alone moves the
        // distance by only 6.02 / sqrt(129) = 0.53.
        print.Add(20 * Math.Log10(s.Length / Rate));
        return print.ToArray();
    }

    /// <summary>
    /// Root mean square of the differences, so the result stays in dB. Both prints must have the
    /// same layout, since entries are paired by position.
    /// </summary>
    private static double Distance(double[] a, double[] b) =>
        Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());

    /// <summary>Power of a Hann-windowed frame (zero-padded past the end).</summary>
    private static double[] Spectrum(float[] s, int start, int size)
    {
        // The size must be a power of two, because Fft splits the frame in halves down to pairs.
        var frame = new Complex[size];
        for (int i = 0; i < size; i++)
        {
            double x = start + i < s.Length ? s[start + i] : 0;
            frame[i] = x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size));
        }
        Fft(frame);
        // For real input the upper half mirrors the lower, so half the bins suffice. Bin k stands
        // for k * Rate / size Hz.
        return frame.Take(size / 2).Select(c => c.Magnitude * c.Magnitude).ToArray();
    }

    private static double Peak(double[] power, double low, double high)
    {
        // Spectrum returns half a frame's bins, so doubling gives back the frame size that turns
        // hertz into bins.
        int size = power.Length * 2;
        int from = (int)(low * size / Rate), to = (int)(high * size / Rate);
        int best = from;
        // The upper bound is included, so high must lie below half the sample rate. The result is
        // the frequency of a whole bin, with no interpolation between neighbours.
        for (int bin = from; bin <= to; bin++) if (power[bin] > power[best]) best = bin;
        return best * Rate / size;
    }

    /// <summary>The repetition rate near a frame, by autocorrelation between 25 and 200 Hz.</summary>
    private static double Pitch(float[] s, int centre)
    {
        const int window = 2048;
        // Leaves room after the window for the longest lag. A sound shorter than 2048 + Rate / 25
        // samples makes the upper limit negative, and Clamp throws.
        int start = Math.Clamp(centre - window / 2, 0, s.Length - window - (int)(Rate / 25));
        int bestLag = 0;
        double best = double.MinValue;
        // A lag is a period in samples, so the shortest one stands for 200 Hz and the longest for
        // 25 Hz.
        for (int lag = (int)(Rate / 200); lag <= (int)(Rate / 25); lag++)
        {
            double sum = 0;
            for (int i = 0; i < window; i++) sum += s[start + i] * s[start + i + lag];
            // The strict comparison keeps the shorter lag, and so the higher pitch, on a tie.
            if (sum > best) (best, bestLag) = (sum, lag);
        }
        return Rate / bestLag;
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the elements in bit-reversed order, which lets the passes below work in place. j
        // counts with its bits mirrored: for n = 8 it runs 4, 2, 6, 1, 5, 3, 7.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Swaps a pair only once; without the test the second visit would undo the first.
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Each pass joins neighbouring transforms of len / 2 into transforms of len, until one
        // covers the whole array.
        for (int len = 2; len <= n; len <<= 1)
        {
            // The negative angle makes this the forward transform. Nothing is scaled by n, which
            // does not matter to callers that compare bins.
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    // Both inputs are read before either slot is overwritten, as the results go
                    // back into the same two places.
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
