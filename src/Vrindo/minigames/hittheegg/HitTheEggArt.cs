/*
 * Paints every picture in code and gives out the paths that name them. The path members put Prefix
 * before a name; Draw takes the name without the prefix and picks the painter for it, so a name
 * has to be spelled alike on both sides. Painters for whole pictures open a surface of fixed size
 * through ArtSurface.Render, while helpers such as Ball, Bar and Arrows only add to a canvas they
 * are given. Badge joins the two: it paints the disc, then runs the icon's own painter over it. No
 * state changes between calls, and y runs downwards in all the pictures.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Hit The Egg's pictures ("minigames/hittheegg/..."): the board, the boss egg at its six
/// cracking stages, the paddle and its mirrored twin, the ball and its glow, the secret gift, an icon
/// for every gift and the two power-ups.</summary>
internal static class HitTheEggArt
{
    /// <summary>
    /// Comes from the game's catalogue entry, so paths built here follow the catalogue; the names
    /// that Draw matches leave it out.
    /// </summary>
    public static readonly string Prefix = MiniGameCatalog.HitTheEgg.ArtPrefix;

    /// <summary>The boss egg wears the dragon egg's crimson scales.</summary>
    private const int BossTheme = 18;

    /// <summary>
    /// Seven entries let a stage index the array directly: slots 0 and 1 both hold "boss_egg_1",
    /// and slot 6 holds "boss_egg_6".
    /// </summary>
    private static readonly string[] BossEggPaths = Enumerable.Range(0, 7).Select(s => Prefix + "boss_egg_" + Math.Max(1, s)).ToArray();

    /// <summary>
    /// Out-of-range stages are clamped to the nearest picture, so 0 gives stage 1 and 9 gives stage
    /// 6; the index can't leave the array.
    /// </summary>
    public static string BossEgg(int stage) => BossEggPaths[Math.Clamp(stage, 1, 6)];

    /// <summary>
    /// None has no arm of its own in GiftName, so its icon is "gift_secret", the question mark
    /// badge.
    /// </summary>
    public static string GiftIcon(HitTheEggSecretGifts gift) => Prefix + "gift_" + GiftName(gift);

    /// <summary>
    /// These names are used twice: after "gift_" they must match a case in Draw, and GiftTextKey
    /// appends them to a text key. A new gift needs its arm here, its badge there and its text, or
    /// it shows as "secret".
    /// </summary>
    public static string GiftName(HitTheEggSecretGifts gift) => gift switch
    {
        HitTheEggSecretGifts.BallSmall => "ball_small",
        HitTheEggSecretGifts.BallBig => "ball_big",
        HitTheEggSecretGifts.BallDoubledSpeed => "ball_doubled_speed",
        HitTheEggSecretGifts.BallDoubled => "ball_doubled",
        HitTheEggSecretGifts.BallOf10 => "ball_of_10",
        HitTheEggSecretGifts.BossEggBig => "boss_egg_big",
        HitTheEggSecretGifts.BossEggSmall => "boss_egg_small",
        HitTheEggSecretGifts.PaddleShort => "paddle_short",
        HitTheEggSecretGifts.PaddleDoubledReversed => "paddle_doubled_reversed",
        HitTheEggSecretGifts.SuperEggs => "super_eggs",
        _ => "secret",
    };

    /// <summary>The text that names a gift on the countdown banner.</summary>
    public static string GiftTextKey(HitTheEggSecretGifts gift) =>
        gift == HitTheEggSecretGifts.None ? "minigame_hittheegg_secret_gift" : "minigame_hittheegg_gift_" + GiftName(gift);

    /// <summary>
    /// Returns null for a name it doesn't know, which includes egg stages outside 1 to 6.
    /// </summary>
    public static SKBitmap? Draw(string name)
    {
        // The prefix test must come first: AsSpan(9) skips the nine characters of "boss_egg_" and
        // would throw on a shorter name such as "ball". "boss_egg_7" parses but fails the range,
        // then falls through the switch to null.
        if (name.StartsWith("boss_egg_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(9), out var stage) && stage is >= 1 and <= 6)
            return BossEggPicture(stage);
        // Badge painters work around (60, 60), the disc's centre. The inward flag points the
        // corner arrows at the ball, egg or paddle for "smaller" and away from it for "bigger".
        return name switch
        {
            "board" => Board(),
            "paddle" => PaddlePicture(ArtColors.Orange, mirrored: false),
            "paddle_mirror" => PaddlePicture(ArtColors.Pink, mirrored: true),
            "ball" => BallPicture(),
            "ball_glow" => BallGlow(),
            "secret_gift" => SecretGift(),
            "gift_secret" => Badge(ArtColors.Pink, c => Question(c, 60, 60, 60)),
            "gift_ball_small" => Badge(ArtColors.Teal, c => { Ball(c, 60, 60, 14); Arrows(c, inward: true); }),
            "gift_ball_big" => Badge(ArtColors.Teal, c => { Ball(c, 60, 60, 30); Arrows(c, inward: false); }),
            "gift_ball_doubled_speed" => Badge(ArtColors.Red, c => { SpeedLines(c, 34, 60); Ball(c, 72, 60, 20); }),
            "gift_ball_doubled" => Badge(ArtColors.Teal, c => { Ball(c, 46, 64, 18); Ball(c, 76, 52, 18); }),
            "gift_ball_of_10" => Badge(ArtColors.Orange, TenBalls),
            "gift_boss_egg_big" => Badge(ArtColors.Green, c => { SmallEgg(c, 60, 62, 34); Arrows(c, inward: false); }),
            "gift_boss_egg_small" => Badge(ArtColors.Green, c => { SmallEgg(c, 60, 62, 16); Arrows(c, inward: true); }),
            "gift_paddle_short" => Badge(ArtColors.Gray, c => { Bar(c, 60, 66, 36, ArtColors.Orange); Arrows(c, inward: true); }),
            "gift_paddle_doubled_reversed" => Badge(ArtColors.Pink, MirrorPaddles),
            "gift_super_eggs" => Badge(ArtColors.Gold, SuperEggs),
            "power_big_paddle" => Badge(ArtColors.Orange, c => { Bar(c, 60, 70, 80, ArtColors.Orange); WideArrows(c); }),
            "power_slow_ball" => Badge(ArtColors.Teal, SlowBall),
            _ => null,
        };
    }

    // ---- The board: 540 × 960 for the 1080 × 1920 canvas ----

    private static SKBitmap Board() => ArtSurface.Render(540, 960, c =>
    {
        // The middle colour sits at 0.6 of the height, y = 576; from there the sky pales towards
        // the bottom.
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                   [ArtColors.SkyTop, ArtColors.SkyBottom, ArtColors.Hex(0xEAF7FF)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, 540, 960, p);
        // A soft court: faint lines a ball's path can be read against.
        using (var grid = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.35f), 2))
        {
            // Starting at 45 with steps of 90 gives six lines, from 45 to 495, which leaves the
            // same half-step margin at both sides.
            for (var x = 45f; x < 540; x += 90) c.DrawLine(x, 0, x, 960, grid);
            // The lines run from y = 60 to 870; the next one would be 960, the picture's edge, and
            // the test leaves it out.
            for (var y = 60f; y < 960; y += 90) c.DrawLine(0, y, 540, y, grid);
        }
        // A fixed seed makes the glows fall in the same places at each drawing. Each glow takes
        // three numbers in the order x, y, radius, so an extra draw from rng would move all that
        // follow.
        var rng = new Random(23);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)rng.NextDouble() * 540;
            // Glow centres stay between y = 120 and 680, above the band where the ball is lost.
            var y = 120 + (float)rng.NextDouble() * 560;
            // Radii run from 20 to 60, and even and odd glows take white and gold in turn.
            Ink.Glow(c, x, y, 20 + (float)rng.NextDouble() * 40, ArtColors.Alpha(i % 2 == 0 ? SKColors.White : ArtColors.Gold, 0.25f), 0.3f);
        }
        // A halo behind the egg's place.
        Ink.Glow(c, 270, 250, 170, ArtColors.Alpha(ArtColors.Gold, 0.35f), 0.2f);
        // Below the paddle the ball is lost: the ground falls away into a darker band.
        using (var drop = SKShader.CreateLinearGradient(new SKPoint(0, 830), new SKPoint(0, 960),
                   [ArtColors.Alpha(ArtColors.Night, 0f), ArtColors.Alpha(ArtColors.Night, 0.45f)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = drop })
            c.DrawRect(0, 830, 540, 130, p);
        // The board has 50 pixels to a world unit, so y = 836 stands for (480 − 836) / 50 = −7.12,
        // just under the top of the game-over trigger at −7.05. If the paddle or the trigger
        // moves, this line and the dark band must be moved by hand.
        using var line = Ink.Stroke(ArtColors.Alpha(ArtColors.Red, 0.6f), 4);
        line.PathEffect = SKPathEffect.CreateDash([16f, 12f], 0);
        c.DrawLine(0, 836, 540, 836, line);
        // The walls' inner faces on the screen's edges.
        using var frame = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.55f), 8);
        // A stroke 8 wide centred 4 in from the edge covers exactly 0 to 8, so none of it is cut
        // off. The bottom gets no line, as the ball can leave there.
        c.DrawLine(4, 0, 4, 960, frame);
        c.DrawLine(536, 0, 536, 960, frame);
        c.DrawLine(0, 4, 540, 4, frame);
    });

    // ---- The boss egg: the dragon egg at each stage, with a cross face ----

    private static SKBitmap BossEggPicture(int stage) => ArtSurface.Render(EggShape.Width, EggShape.Height, c =>
    {
        // The shell goes first so that the face lies over its cracks.
        EggArt.Draw(c, BossTheme, stage);
        var frame = EggShape.Frame(BossTheme);
        var cx = frame.MidX;
        var eyeY = frame.Top + frame.Height * 0.52f;
        // The face's offsets are written for a frame 524 wide; multiplying by s keeps its
        // proportions if EggShape's frame changes.
        var s = frame.Width / 524f;
        // One pass for each eye: side is −1 on the left and 1 on the right, so subtracting side ×
        // n moves a point towards the face's middle and adding it moves the point outwards.
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 92 * s;
            using var white = Ink.Oval(ex, eyeY, 46 * s, 40 * s);
            Ink.FillPath(c, white, SKColors.White);
            Ink.StrokePath(c, white, ArtColors.Outline, 9 * s);
            // The eyes look down at the paddle; later stages squint.
            Ink.Circle(c, ex - side * 6 * s, eyeY + 12 * s, (stage >= 5 ? 14 : 20) * s, ArtColors.Outline);
            Ink.Circle(c, ex - side * 12 * s, eyeY + 4 * s, 6 * s, SKColors.White);
            // Brows slanting in and down: cross.
            Ink.Line(c, ex + side * 54 * s, eyeY - 66 * s, ex - side * 34 * s, eyeY - 40 * s, ArtColors.Outline, 18 * s);
        }
        using var mouth = new SKPath();
        // Both mouths hang from this height, 110 scaled units below the eyes.
        var my = eyeY + 110 * s;
        if (stage < 4)
        {
            mouth.MoveTo(cx - 60 * s, my + 10 * s);
            // The control point lies above both ends, and y runs downwards, so the curve bends
            // into a frown: ends at my + 10, middle at my − 7 (times s).
            mouth.QuadTo(cx, my - 24 * s, cx + 60 * s, my + 10 * s);
        }
        else
        {
            // Gritted teeth once the shell gives.
            mouth.MoveTo(cx - 64 * s, my);
            // Eight steps of 16 cross the 128 from −64 to 64. Odd points drop by 16 and even ones
            // return to my, so the zigzag ends at the height it began.
            for (var i = 1; i <= 8; i++) mouth.LineTo(cx - 64 * s + i * 16 * s, my + (i % 2 == 0 ? 0 : 16 * s));
        }
        Ink.StrokePath(c, mouth, ArtColors.Outline, 13 * s);
    });

    // ---- The paddle: 420 × 64, shown at 210 × 32 at its normal size, twice over ----

    private static SKBitmap PaddlePicture(SKColor color, bool mirrored) => ArtSurface.Render(420, 64, c =>
    {
        // The 6 pixel margin leaves room for the outline, which reaches 3 pixels outside the
        // body's edge.
        using var body = Ink.RoundRect(new SKRect(6, 6, 414, 58), 26);
        // The twin is a flat fill at 0.75 alpha, so the board shows through it and it can be told
        // from the real paddle.
        if (mirrored)
        {
            using var fill = Ink.Fill(ArtColors.Alpha(color, 0.75f));
            c.DrawPath(body, fill);
        }
        else
        {
            Ink.Shaded(c, body, color, 0.3f, 0.25f);
        }
        Ink.Highlight(c, body, 0.6f, 0.8f);
        // Grips at both ends; the mirrored one shows a swap sign in its middle.
        foreach (var x in new[] { 52f, 368f })
        {
            // Each grip is 44 × 32, centred 52 pixels from its own end of the picture (52 and 420
            // − 368).
            using var grip = Ink.RoundRect(new SKRect(x - 22, 16, x + 22, 48), 12);
            Ink.FillPath(c, grip, ArtColors.Darker(color, 0.25f));
        }
        if (mirrored)
        {
            // Two lines with half an arrowhead each: the upper one points right, the lower one
            // left.
            Ink.Line(c, 170, 24, 250, 24, SKColors.White, 6);
            Ink.Line(c, 170, 40, 250, 40, SKColors.White, 6);
            Ink.Line(c, 250, 24, 236, 14, SKColors.White, 6);
            Ink.Line(c, 170, 40, 184, 50, SKColors.White, 6);
        }
        // The outline comes last, so it stays unbroken over the fill and the highlight.
        Ink.StrokePath(c, body, ArtColors.Outline, 6);
    });

    // ---- The ball: 96 × 96, shown at 40 ----

    private static SKBitmap BallPicture() => ArtSurface.Render(96, 96, c => Ball(c, 48, 48, 40));

    /// <summary>
    /// Has the ball picture's size, and its radius of 46 keeps the glow inside the 48 from the
    /// centre to the edge.
    /// </summary>
    private static SKBitmap BallGlow() => ArtSurface.Render(96, 96, c => Ink.Glow(c, 48, 48, 46, ArtColors.Alpha(ArtColors.Gold, 0.9f)));

    /// <summary>
    /// Every measure is a share of r, so the same ball serves the board's picture at 40 and the
    /// badges down to 9.
    /// </summary>
    private static void Ball(SKCanvas c, float x, float y, float r)
    {
        using var ball = Ink.Oval(x, y, r, r);
        Ink.Shaded(c, ball, ArtColors.Hex(0xFFF7E0), 0.2f, 0.45f);
        // A golden band, as a stitched ball has.
        c.Save();
        // The band's circle is about as large as the ball and lies down and to the left of it, so
        // only an arc of it should show. The clip cuts the rest away, and Restore must follow
        // before the outline, half of which lies outside the ball.
        c.ClipPath(ball, antialias: true);
        using (var band = Ink.Stroke(ArtColors.Gold, r * 0.28f))
        {
            using var arc = new SKPath();
            arc.AddOval(new SKRect(x - r * 1.6f, y - r * 0.5f, x + r * 0.4f, y + r * 1.6f));
            c.DrawPath(arc, band);
        }
        c.Restore();
        Ink.Highlight(c, ball, 0.9f, 0.9f);
        // At r = 40 the outline is 4.8 wide; at r = 9 it would be 1.08, so the floor of 3 keeps
        // small balls readable.
        Ink.StrokePath(c, ball, ArtColors.Outline, Math.Max(3, r * 0.12f));
    }

    // ---- The secret gift on the board: 200 × 200, shown at 100 ----

    private static SKBitmap SecretGift() => ArtSurface.Render(200, 200, c =>
    {
        Ink.Glow(c, 100, 104, 98, ArtColors.Alpha(ArtColors.Gold, 0.6f), 0.2f);
        using var box = Ink.RoundRect(new SKRect(34, 84, 166, 178), 14);
        Ink.Blob(c, box, ArtColors.Pink, 7);
        // The lid ends at y = 94 and the box starts at 84; the overlap of 10 leaves no gap between
        // them.
        using var lid = Ink.RoundRect(new SKRect(24, 60, 176, 94), 12);
        Ink.Blob(c, lid, ArtColors.Lighter(ArtColors.Pink, 0.1f), 7);
        // The band runs over lid and box together, from 60 to 178, so the outlines are stroked
        // after it to stay visible where it crosses them.
        using (var band = Ink.RoundRect(new SKRect(88, 60, 112, 178), 0)) Ink.FillPath(c, band, ArtColors.Gold);
        Ink.StrokePath(c, box, ArtColors.Outline, 7);
        Ink.StrokePath(c, lid, ArtColors.Outline, 7);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(100, 58);
            // The loop leaves the knot at (100, 58) and swings out to 48 beside it; Close draws
            // the straight edge back.
            loop.CubicTo(100 + side * 18, 18, 100 + side * 60, 22, 100 + side * 48, 54);
            loop.Close();
            Ink.Blob(c, loop, ArtColors.Gold, 6, false);
        }
        Question(c, 100, 134, 52);
    });

    /// <summary>
    /// The outline is 8% of the height, 4.16 for the gift's 52, and never thinner than 3.
    /// </summary>
    private static void Question(SKCanvas c, float x, float y, float h)
    {
        using var mark = Glyphs.QuestionMark(x, y, h);
        Ink.FillPath(c, mark, SKColors.White);
        Ink.StrokePath(c, mark, ArtColors.Outline, Math.Max(3, h * 0.08f));
    }

    // ---- Icons: 120 × 120 round badges ----

    private static SKBitmap Badge(SKColor color, Action<SKCanvas> paint) => ArtSurface.Render(120, 120, c =>
    {
        // Radius 54 plus half of the outline's 5 comes to 56.5, which fits in the 60 from the
        // centre to the edge.
        using var disc = Ink.Oval(60, 60, 54, 54);
        Ink.Shaded(c, disc, color, 0.3f, 0.25f);
        Ink.StrokePath(c, disc, ArtColors.Outline, 5);
        paint(c);
    });

    /// <summary>
    /// Draws four arrows on the diagonals; dx and dy give each one's corner.
    /// </summary>
    private static void Arrows(SKCanvas c, bool inward)
    {
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // Distances from the centre to the tail and the tip. Inward on the right side, 44 and
            // 32 times 0.707 (the cosine of 45°) give x = 91.1 for the tail and 82.6 for the tip.
            var (fromR, toR) = inward ? (44f, 32f) : (30f, 44f);
            var x0 = 60 + dx * fromR * 0.707f;
            var y0 = 60 + dy * fromR * 0.707f;
            var x1 = 60 + dx * toR * 0.707f;
            var y1 = 60 + dy * toR * 0.707f;
            Ink.Line(c, x0, y0, x1, y1, SKColors.White, 6);
            // The head at the arrow's end.
            var ax = (x1 - x0) * 0.6f;
            // The head is one level and one upright stroke, each going back from the tip towards
            // the tail by 0.6 of the arrow's extent, about 5 pixels for an inward arrow.
            var ay = (y1 - y0) * 0.6f;
            Ink.Line(c, x1, y1, x1 - ax, y1, SKColors.White, 6);
            Ink.Line(c, x1, y1, x1, y1 - ay, SKColors.White, 6);
        }
    }

    private static void SpeedLines(SKCanvas c, float x, float y)
    {
        // The middle line starts 6 pixels further left than the outer two, and all end at x + 14.
        // For x = 34 that is 48, 4 short of the ball whose left edge is at 52.
        for (var i = -1; i <= 1; i++) Ink.Line(c, x - 16 + Math.Abs(i) * 6, y + i * 14, x + 14, y + i * 14, SKColors.White, 6);
    }

    private static void TenBalls(SKCanvas c)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten balls 36° apart on a ring of 32: neighbouring centres are about 19.8 apart, just
            // over the 18 each ball measures.
            var a = i * MathF.Tau / 10;
            Ball(c, 60 + MathF.Cos(a) * 32, 60 + MathF.Sin(a) * 32, 9);
        }
        // The disc's 15 fits inside the ring's inner edge, 32 − 9 = 23; the "10" on it is a line
        // and an oval, so no font is needed.
        Ink.Circle(c, 60, 60, 15, ArtColors.Outline);
        Ink.Line(c, 54, 52, 54, 68, SKColors.White, 4);
        using var zero = Ink.Oval(64, 60, 4, 8);
        Ink.StrokePath(c, zero, SKColors.White, 3);
    }

    /// <summary>
    /// The h is half the egg's height: 34 gives an egg 51 wide and 68 high.
    /// </summary>
    private static void SmallEgg(SKCanvas c, float x, float y, float h)
    {
        using var egg = EggShape.Path(new SKRect(x - h * 0.75f, y - h, x + h * 0.75f, y + h));
        Ink.Shaded(c, egg, ArtColors.Hex(0xD8344A), 0.3f, 0.3f);
        Ink.Highlight(c, egg, 0.8f);
        Ink.StrokePath(c, egg, ArtColors.Outline, 4);
    }

    /// <summary>
    /// The ends are half circles because the corner radius, 9, is half of the bar's height. A
    /// halfWidth of 36 makes it 72 long.
    /// </summary>
    private static void Bar(SKCanvas c, float x, float y, float halfWidth, SKColor color)
    {
        using var bar = Ink.RoundRect(new SKRect(x - halfWidth, y - 9, x + halfWidth, y + 9), 9);
        Ink.Shaded(c, bar, color, 0.3f, 0.2f);
        Ink.StrokePath(c, bar, ArtColors.Outline, 4);
    }

    private static void WideArrows(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Each shaft runs from 10 to 40 pixels off the middle, and the two head strokes go
            // back from its end to 28.
            Ink.Line(c, 60 + side * 10, 40, 60 + side * 40, 40, SKColors.White, 7);
            Ink.Line(c, 60 + side * 40, 40, 60 + side * 28, 28, SKColors.White, 7);
            Ink.Line(c, 60 + side * 40, 40, 60 + side * 28, 52, SKColors.White, 7);
        }
    }

    private static void MirrorPaddles(SKCanvas c)
    {
        Bar(c, 44, 78, 22, ArtColors.Orange);
        Bar(c, 76, 44, 22, ArtColors.Lighter(ArtColors.Pink, 0.2f));
        using var dash = Ink.Stroke(SKColors.White, 4);
        dash.PathEffect = SKPathEffect.CreateDash([6f, 6f], 0);
        // Both bars cross x = 60, the mirror line, so the dashes are drawn after them.
        c.DrawLine(60, 22, 60, 98, dash);
    }

    private static void SuperEggs(SKCanvas c)
    {
        // The upper egg comes last in the list so that it lies over the tops of the lower two.
        foreach (var (x, y, h) in new[] { (40f, 70f, 20f), (80f, 70f, 20f), (60f, 44f, 22f) })
        {
            using var egg = EggShape.Path(new SKRect(x - h * 0.75f, y - h, x + h * 0.75f, y + h));
            Ink.Shaded(c, egg, ArtColors.Gold, 0.35f, 0.3f);
            Ink.Highlight(c, egg, 0.8f);
            Ink.StrokePath(c, egg, ArtColors.Outline, 4);
        }
    }

    // A ball with a clock face: time slows for it.
    private static void SlowBall(SKCanvas c)
    {
        Ball(c, 60, 60, 34);
        Ink.Circle(c, 60, 60, 20, ArtColors.Alpha(SKColors.White, 0.9f));
        Ink.Line(c, 60, 60, 60, 46, ArtColors.Outline, 5);
        Ink.Line(c, 60, 60, 70, 64, ArtColors.Outline, 5);
        // The ring goes over the dial's edge last, which gives the translucent disc a crisp rim.
        using var ring = Ink.Oval(60, 60, 20, 20);
        Ink.StrokePath(c, ring, ArtColors.Outline, 4);
    }
}
