/*
 * Turns a short picture name into a bitmap, or null when the name is unknown. Draw sends names
 * starting with "animal_" to Animal, which sizes the bitmap from the kind's physics radius and
 * scales the canvas so that the face methods can work in one fixed box; the other pictures are
 * drawn in plain pixels. Faces are painted from back to front, so the order of calls decides what
 * covers what. The coat table also serves BurstColor, which MergeThem calls on a merge so that the
 * burst matches the animal just made.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;
using Vrindo.Engine.Core;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>Merge Them's pictures ("minigames/mergethem/..."): the eleven animals, each a round face that
/// fills its body's circle with ears and manes reaching past it; the board behind the container, its walls,
/// floor and line; the next-shape frame.</summary>
internal static class MergeThemArt
{
    public static readonly string Prefix = MiniGameCatalog.MergeThem.ArtPrefix;

    /// <summary>An animal's picture spans this many times its body's diameter, so ears can reach past it.</summary>
    public const float LookSpan = 1.3f;

    // Each animal is drawn in a 260 × 260 box whose body circle, centred, has a radius of 100.
    private const float Box = 260;
    /// <summary>
    /// Both the x and the y of the centre, 130, since the box is square. Offsets grow to the right
    /// and downwards, so C - R = 30 is the top of a round head.
    /// </summary>
    private const float C = Box / 2;
    /// <summary>
    /// Tied to LookSpan: Box / (2 * R) = 260 / 200 = 1.3. Change one of the three alone and the
    /// drawn head no longer fits the circle that collides.
    /// </summary>
    private const float R = 100;
    /// <summary>
    /// In box units, so the outline thickens and thins with the animal's size.
    /// </summary>
    private const float Line = 6;

    /// <summary>
    /// Names are matched exactly and by case, without the folder prefix. The caller must be ready
    /// for null.
    /// </summary>
    public static SKBitmap? Draw(string name)
    {
        if (name.StartsWith("animal_", StringComparison.Ordinal))
        {
            // "animal_cat" leaves "cat", which must equal the Animal of one of the kinds.
            var animal = name["animal_".Length..];
            var kind = MergeThemShapes.All.FirstOrDefault(k => k.Animal == animal);
            return kind == null ? null : Animal(kind);
        }
        return name switch
        {
            "board" => Board(),
            "wall" => Wall(),
            "floor" => Floor(),
            "line" => DangerLine(),
            "next_frame" => NextFrame(),
            _ => null,
        };
    }

    /// <summary>The colour of the burst where an animal of a level was made.</summary>
    public static Rgba BurstColor(int level)
    {
        // Levels count from 1 and the table from 0. The clamp keeps the index inside the table:
        // level 0 gives the first colour, and level 12 gives the eleventh.
        var c = Coat[Math.Clamp(level, 1, Coat.Length) - 1];
        return Rgba.FromBytes(c.Red, c.Green, c.Blue);
    }

    /// <summary>
    /// One coat per level, at index level - 1, so the order must follow the levels. A kind of level
    /// 12 without a twelfth colour here would make Animal throw, while BurstColor would quietly
    /// repeat the last one.
    /// </summary>
    private static readonly SKColor[] Coat =
    [
        ArtColors.Hex(0xFFD84D), ArtColors.Hex(0xB9BCCB), ArtColors.Hex(0x7BC86C), ArtColors.Hex(0xF7F0F8),
        ArtColors.Hex(0xFFA94D), ArtColors.Hex(0xD9A066), ArtColors.Hex(0xFF9DBB), ArtColors.Hex(0xA0704E),
        ArtColors.Hex(0xFAFAFA), ArtColors.Hex(0xFFC24D), ArtColors.Hex(0x9FB3C8),
    ];

    /// <summary>
    /// Used solid for the noses of the mouse, rabbit and cat, and half transparent for the cheeks.
    /// </summary>
    private static readonly SKColor Blush = ArtColors.Hex(0xFF8FAE);
    private static readonly SKColor InnerEar = ArtColors.Hex(0xFFB3C6);
    private static readonly SKColor Dark = ArtColors.Hex(0x2B2233);

    // ---- The animals: drawn at the size they show on the canvas ----

    private static SKBitmap Animal(ShapeKind kind)
    {
        // A radius of 0.5 gives 0.5 * 2 * 1.3 * 100 = 130 pixels a side, in which the head's own
        // radius is 50 pixels. Rounding up keeps a fraction of a pixel from being cut off.
        var side = (int)MathF.Ceiling(kind.Radius * 2 * LookSpan * 100);
        return ArtSurface.Render(side, side, c =>
        {
            // From here on the face methods draw in the 260-unit box, whatever the bitmap's size.
            // At 130 pixels the scale is 0.5.
            c.Scale(side / Box);
            var coat = Coat[kind.Level - 1];
            // The names must match those of MergeThemShapes. A kind that is listed there but has
            // no case of its own comes out as an elephant, not as null.
            switch (kind.Animal)
            {
                case "chick": Chick(c, coat); break;
                case "mouse": Mouse(c, coat); break;
                case "frog": Frog(c, coat); break;
                case "rabbit": Rabbit(c, coat); break;
                case "cat": Cat(c, coat); break;
                case "dog": Dog(c, coat); break;
                case "pig": Pig(c, coat); break;
                case "monkey": Monkey(c, coat); break;
                case "panda": Panda(c, coat); break;
                case "lion": Lion(c, coat); break;
                default: Elephant(c, coat); break;
            }
        });
    }

    /// <summary>
    /// Feathers and wings go down before the body, which hides their inner ends and leaves only the
    /// tips showing.
    /// </summary>
    private static void Chick(SKCanvas c, SKColor coat)
    {
        // A tuft of three feathers on top.
        for (var i = -1; i <= 1; i++)
        {
            // The middle feather (i = 0) is centred at y = 26 and the outer two at 34, 16 units to
            // either side, so the tuft follows the curve of the head.
            using var feather = Ink.Oval(C + i * 16, C - R - 4 + Math.Abs(i) * 8, 11, 24);
            c.Save();
            // Turns each feather about a point 14 units below the top of the head, so the tuft
            // fans out from its roots. Save and Restore keep one feather's turn from adding to the
            // next.
            c.RotateDegrees(i * 28, C + i * 16, C - R + 14);
            Ink.Blob(c, feather, ArtColors.Darker(coat, 0.05f), Line * 0.8f, highlight: false);
            c.Restore();
        }
        // Little wings at the sides.
        foreach (var s in new[] { -1f, 1f })
        {
            // Reaches 92 + 22 = 114 from the centre, so 14 units stick out past the body.
            using var wing = Ink.Oval(C + s * 92, C + 30, 22, 34);
            Ink.Blob(c, wing, ArtColors.Darker(coat, 0.12f), Line, highlight: false);
        }
        Body(c, coat);
        Eyes(c, 36, C - 8, 13);
        Cheeks(c, 62, C + 26);
        // The beak, a rounded diamond.
        using var beak = new SKPath();
        beak.MoveTo(C - 24, C + 12);
        beak.LineTo(C, C + 2);
        beak.LineTo(C + 24, C + 12);
        beak.LineTo(C, C + 40);
        beak.Close();
        using var round = Ink.Rounded(beak, 6);
        Ink.Blob(c, round, ArtColors.Orange, Line * 0.8f, highlight: false);
        // Splits the beak into an upper and a lower half, so it must come after the fill.
        Ink.Line(c, C - 20, C + 14, C + 20, C + 14, ArtColors.Darker(ArtColors.Orange, 0.35f), 3);
    }

    /// <summary>
    /// The ears lie behind the head; whiskers, teeth and nose go on top of it, in that order.
    /// </summary>
    private static void Mouse(SKCanvas c, SKColor coat)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            using var ear = Ink.Oval(C + s * 74, C - 80, 50, 50);
            Ink.Blob(c, ear, coat, Line, highlight: false);
            using var inner = Ink.Oval(C + s * 74, C - 78, 30, 30);
            Ink.FillPath(c, inner, InnerEar);
        }
        Body(c, coat);
        Eyes(c, 34, C - 4, 12);
        Cheeks(c, 62, C + 30);
        Whiskers(c, C + 24, 3);
        // A pink nose and two front teeth.
        using var teeth = Ink.RoundRect(new SKRect(C - 11, C + 34, C + 11, C + 54), 4);
        Ink.FillPath(c, teeth, SKColors.White);
        Ink.StrokePath(c, teeth, ArtColors.Outline, 3);
        // One tooth shape is drawn and this line down its middle makes it look like two.
        Ink.Line(c, C, C + 36, C, C + 52, ArtColors.Outline, 2.5f);
        using var nose = Ink.Oval(C, C + 24, 13, 10);
        Ink.Blob(c, nose, Blush, 3, highlight: false);
    }

    private static void Frog(SKCanvas c, SKColor coat)
    {
        // Squashed to 0.9, the head spans y = 50 to 230: the top drops by 20 units and makes room
        // for the eye bumps, while the bottom stays on the body's circle.
        Body(c, coat, squash: 0.9f);
        // Eyes on two bumps at the top of the head.
        foreach (var s in new[] { -1f, 1f })
        {
            // Drawn after the body, unlike the ears of the other animals, so the bumps sit in
            // front of the head with their whole outline showing.
            using var bump = Ink.Oval(C + s * 44, C - 76, 36, 34);
            Ink.Blob(c, bump, coat, Line, highlight: false);
            Ink.Circle(c, C + s * 44, C - 78, 24, SKColors.White);
            // The pupil is 2 units further out than the white, mirrored by s. The glint in the
            // next step shifts left by 4 on both eyes, as if lit from one side.
            Ink.Circle(c, C + s * 46, C - 76, 13, Dark);
            Ink.Circle(c, C + s * 46 - 4, C - 81, 4.5f, SKColors.White);
        }
        // A wide grin from cheek to cheek.
        using var grin = new SKPath();
        grin.MoveTo(C - 62, C + 8);
        // A quadratic curve goes only half way to its control point: the grin's lowest point is (8
        // + 2 * 66 + 8) / 4 = 37 below the centre, not 66.
        grin.QuadTo(C, C + 66, C + 62, C + 8);
        Ink.StrokePath(c, grin, ArtColors.Outline, Line);
        Ink.Circle(c, C - 10, C - 18, 3.5f, ArtColors.Outline);
        Ink.Circle(c, C + 10, C - 18, 3.5f, ArtColors.Outline);
        Cheeks(c, 68, C + 2);
        // A few darker spots on the back of the head.
        foreach (var (x, y, r) in new[] { (-62f, -32f, 9f), (66f, -28f, 7f), (-30f, 66f, 7f), (48f, 62f, 9f) })
        {
            using var spot = Ink.Oval(C + x, C + y, r, r * 0.8f);
            Ink.FillPath(c, spot, ArtColors.Darker(coat, 0.2f));
        }
    }

    private static void Rabbit(SKCanvas c, SKColor coat)
    {
        // Two long ears standing up, one a little bent.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // The pivot lies near the ear's root, inside the head, so the root stays covered while
            // the tips part, 12 degrees to each side as mirror images.
            c.RotateDegrees(s * 12, C + s * 34, C - 70);
            using var ear = Ink.Oval(C + s * 34, C - 118, 22, 56);
            Ink.Blob(c, ear, coat, Line, highlight: false);
            using var inner = Ink.Oval(C + s * 34, C - 114, 11, 42);
            Ink.FillPath(c, inner, InnerEar);
            c.Restore();
        }
        Body(c, coat);
        Eyes(c, 36, C - 4, 13);
        Cheeks(c, 64, C + 28);
        Whiskers(c, C + 26, 3);
        // The nose, then the mouth in a Y with two teeth.
        using var nose = new SKPath();
        nose.MoveTo(C - 11, C + 16);
        nose.LineTo(C + 11, C + 16);
        nose.LineTo(C, C + 28);
        nose.Close();
        using var roundNose = Ink.Rounded(nose, 4);
        Ink.Blob(c, roundNose, Blush, 3, highlight: false);
        using var mouth = new SKPath();
        mouth.MoveTo(C, C + 28);
        mouth.LineTo(C, C + 38);
        // A second MoveTo starts a new stroke in the same path. The stem ends at C + 38, just
        // where the two curves meet, so a single call draws the whole mouth.
        mouth.MoveTo(C - 16, C + 44);
        mouth.QuadTo(C - 6, C + 46, C, C + 38);
        mouth.QuadTo(C + 6, C + 46, C + 16, C + 44);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 4);
        // Painted after the mouth, so the teeth cover the middle of its curves.
        using var teeth = Ink.RoundRect(new SKRect(C - 9, C + 42, C + 9, C + 58), 3);
        Ink.FillPath(c, teeth, SKColors.White);
        Ink.StrokePath(c, teeth, ArtColors.Outline, 2.5f);
    }

    private static void Cat(SKCanvas c, SKColor coat)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // The two lower corners lie about 93 and 95 units from the centre, inside the body's
            // 100, so the body drawn later hides the base. The smaller pink triangle must follow
            // the coat-coloured one to show.
            PointedEar(c, s, (30, -88), (92, -112), (86, -40), 12, coat, outlined: true);
            PointedEar(c, s, (46, -80), (82, -96), (78, -58), 8, InnerEar, outlined: false);
        }
        Body(c, coat);
        // Tabby stripes on the forehead.
        foreach (var x in new[] { -22f, 0f, 22f })
            Ink.Line(c, C + x, C - 94, C + x * 0.7f, C - 64, ArtColors.Darker(coat, 0.3f), 8);
        // Green cat's eyes with slit pupils.
        foreach (var s in new[] { -1f, 1f })
        {
            using var eye = Ink.Oval(C + s * 38, C - 6, 17, 15);
            Ink.FillPath(c, eye, ArtColors.Hex(0x9BE15D));
            Ink.StrokePath(c, eye, ArtColors.Outline, 4);
            // Taller than wide and less high than the eye (12 against 15), so green shows all
            // round the slit.
            using var slit = Ink.Oval(C + s * 38, C - 6, 4.5f, 12);
            Ink.FillPath(c, slit, Dark);
            Ink.Circle(c, C + s * 38 - 6, C - 11, 3.5f, SKColors.White);
        }
        Cheeks(c, 66, C + 30);
        Whiskers(c, C + 28, 3);
        using var nose = Ink.Oval(C, C + 20, 10, 7);
        Ink.Blob(c, nose, Blush, 3, highlight: false);
        // The "w" mouth.
        using var mouth = new SKPath();
        mouth.MoveTo(C - 20, C + 30);
        mouth.QuadTo(C - 10, C + 42, C, C + 28);
        mouth.QuadTo(C + 10, C + 42, C + 20, C + 30);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 4);
    }

    private static void Dog(SKCanvas c, SKColor coat)
    {
        // Mixed from the coat, so a new coat colour carries the ears along.
        var brown = ArtColors.Darker(coat, 0.38f);
        // Floppy ears hanging from the top of the head, behind it, their tips swinging out.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            c.RotateDegrees(s * 14, C + s * 92, C - 62);
            using var ear = Ink.Oval(C + s * 100, C - 6, 27, 62);
            Ink.Blob(c, ear, brown, Line, highlight: false);
            c.Restore();
        }
        Body(c, coat);
        // A patch over one eye.
        using var patch = Ink.Oval(C + 38, C - 14, 34, 30);
        // Comes after the body and before the eyes, so that the right eye lies on top of the
        // patch.
        Ink.FillPath(c, patch, ArtColors.Darker(coat, 0.2f));
        // The muzzle, a big nose and a tongue.
        using var muzzle = Ink.Oval(C, C + 40, 50, 38);
        Ink.FillPath(c, muzzle, ArtColors.Lighter(coat, 0.55f));
        Eyes(c, 38, C - 12, 13);
        // The mouth is stroked after the tongue, so its curves run over the tongue's upper edge;
        // the nose then covers the point where they meet.
        using var tongue = Ink.RoundRect(new SKRect(C - 13, C + 46, C + 13, C + 80), 12);
        Ink.Blob(c, tongue, ArtColors.Hex(0xFF6F8E), 4, highlight: false);
        Ink.Line(c, C, C + 52, C, C + 68, ArtColors.Darker(ArtColors.Hex(0xFF6F8E), 0.3f), 3);
        using var mouth = new SKPath();
        mouth.MoveTo(C - 28, C + 42);
        mouth.QuadTo(C - 14, C + 54, C, C + 40);
        mouth.QuadTo(C + 14, C + 54, C + 28, C + 42);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 4.5f);
        using var nose = Ink.Oval(C, C + 24, 19, 14);
        Ink.Blob(c, nose, Dark, 3);
    }

    private static void Pig(SKCanvas c, SKColor coat)
    {
        // The ears' lower corners fall within the body's circle, so the body must be drawn after
        // them to hide the base.
        foreach (var s in new[] { -1f, 1f })
            PointedEar(c, s, (34, -90), (98, -100), (84, -44), 16, ArtColors.Darker(coat, 0.08f), outlined: true);
        Body(c, coat);
        Eyes(c, 42, C - 20, 12);
        Cheeks(c, 70, C + 16);
        // The snout with its two nostrils.
        using var snout = Ink.Oval(C, C + 26, 40, 30);
        // The snout reaches down to C + 56. The smile starts at C + 66 to stay clear of it.
        Ink.Blob(c, snout, ArtColors.Darker(coat, 0.12f), Line * 0.8f);
        using var left = Ink.Oval(C - 14, C + 26, 7, 11);
        using var right = Ink.Oval(C + 14, C + 26, 7, 11);
        Ink.FillPath(c, left, ArtColors.Darker(coat, 0.55f));
        Ink.FillPath(c, right, ArtColors.Darker(coat, 0.55f));
        using var smile = new SKPath();
        smile.MoveTo(C - 22, C + 66);
        smile.QuadTo(C, C + 78, C + 22, C + 66);
        Ink.StrokePath(c, smile, ArtColors.Outline, 4);
    }

    private static void Monkey(SKCanvas c, SKColor coat)
    {
        // Shared by the insides of the ears and the mask, so the two stay the same shade.
        var face = ArtColors.Hex(0xF3D2A8);
        foreach (var s in new[] { -1f, 1f })
        {
            using var ear = Ink.Oval(C + s * 104, C - 4, 30, 34);
            Ink.Blob(c, ear, coat, Line, highlight: false);
            using var inner = Ink.Oval(C + s * 106, C - 4, 17, 21);
            Ink.FillPath(c, inner, face);
        }
        Body(c, coat);
        // The pale face: two round brows over a wide muzzle.
        using var mask = new SKPath();
        mask.AddOval(new SKRect(C - 70, C - 58, C - 2, C + 14));
        mask.AddOval(new SKRect(C + 2, C - 58, C + 70, C + 14));
        mask.AddOval(new SKRect(C - 64, C - 8, C + 64, C + 84));
        // Joins the three ovals into one shape, so the stroke follows only the outer edge and no
        // lines cross the face. Simplify may return null; the copy then stands in and can be
        // disposed apart from the mask.
        using var union = mask.Simplify() ?? new SKPath(mask);
        Ink.Shaded(c, union, face, 0.2f, 0.12f);
        Ink.StrokePath(c, union, ArtColors.Alpha(ArtColors.Outline, 0.5f), 3);
        Eyes(c, 34, C - 20, 12);
        Ink.Circle(c, C - 9, C + 18, 4, ArtColors.Outline);
        Ink.Circle(c, C + 9, C + 18, 4, ArtColors.Outline);
        using var grin = new SKPath();
        grin.MoveTo(C - 34, C + 40);
        grin.QuadTo(C, C + 72, C + 34, C + 40);
        // The straight closing edge turns the curve into an open mouth that can be filled.
        grin.Close();
        Ink.FillPath(c, grin, ArtColors.Hex(0xB0344E));
        Ink.StrokePath(c, grin, ArtColors.Outline, 4.5f);
        // A curl of hair on top.
        using var curl = new SKPath();
        curl.MoveTo(C - 6, C - 96);
        curl.QuadTo(C + 18, C - 128, C + 20, C - 104);
        Ink.StrokePath(c, curl, ArtColors.Darker(coat, 0.3f), 7);
    }

    private static void Panda(SKCanvas c, SKColor coat)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            using var ear = Ink.Oval(C + s * 74, C - 78, 34, 34);
            Ink.Blob(c, ear, Dark, Line, highlight: false);
        }
        Body(c, coat);
        // Black patches round the eyes, tilted, with shining eyes inside.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // The negative sign leans the lower ends of the patches outwards, left and right
            // mirrored.
            c.RotateDegrees(s * -28, C + s * 40, C - 4);
            using var patch = Ink.Oval(C + s * 40, C - 4, 26, 34);
            Ink.FillPath(c, patch, Dark);
            c.Restore();
            // The eyes are drawn here and not with Eyes, whose dark circles would vanish on the
            // dark patch. They come after Restore, so the tilt doesn't move them.
            Ink.Circle(c, C + s * 40, C - 8, 11, SKColors.White);
            Ink.Circle(c, C + s * 41, C - 7, 6.5f, Dark);
            Ink.Circle(c, C + s * 41 - 2.5f, C - 10, 2.5f, SKColors.White);
        }
        Cheeks(c, 66, C + 36);
        using var nose = Ink.Oval(C, C + 30, 14, 10);
        Ink.Blob(c, nose, Dark, 3);
        using var mouth = new SKPath();
        mouth.MoveTo(C - 18, C + 46);
        mouth.QuadTo(C - 8, C + 56, C, C + 42);
        mouth.QuadTo(C + 8, C + 56, C + 18, C + 46);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 4);
    }

    /// <summary>
    /// Does without Body: the mane takes the place of the body's circle, and the coat colours only
    /// the smaller face and the ears.
    /// </summary>
    private static void Lion(SKCanvas c, SKColor coat)
    {
        // The mane: a ring of rounded locks round the whole head.
        var mane = ArtColors.Hex(0xD9772B);
        using var locks = new SKPath();
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14;
            // The locks reach 92 + 30 = 122 units out, inside the box's 130. Neighbours stand
            // about 41 units apart and are 60 wide, so they overlap without gaps.
            locks.AddCircle(C + MathF.Cos(a) * 92, C + MathF.Sin(a) * 92, 30);
        }
        // Fills the middle of the ring, so that joining the shapes leaves one solid mane with no
        // inner edge to outline.
        locks.AddCircle(C, C, 96);
        using var maneShape = locks.Simplify() ?? new SKPath(locks);
        Ink.Shaded(c, maneShape, mane, 0.25f, 0.3f);
        Ink.StrokePath(c, maneShape, ArtColors.Outline, Line);
        // The face inside it.
        using var face = Ink.Oval(C, C + 6, 70, 68);
        Ink.Blob(c, face, coat, Line);
        foreach (var s in new[] { -1f, 1f })
        {
            // These ears go on after the face, so they lie in front of it, whole.
            using var ear = Ink.Oval(C + s * 54, C - 52, 18, 18);
            Ink.Blob(c, ear, coat, Line * 0.8f, highlight: false);
            Ink.Circle(c, C + s * 54, C - 52, 8, ArtColors.Darker(coat, 0.25f));
        }
        Eyes(c, 28, C - 8, 11);
        using var muzzle = new SKPath();
        muzzle.AddOval(new SKRect(C - 30, C + 18, C + 2, C + 50));
        muzzle.AddOval(new SKRect(C - 2, C + 18, C + 30, C + 50));
        Ink.FillPath(c, muzzle, ArtColors.Lighter(coat, 0.6f));
        using var nose = new SKPath();
        nose.MoveTo(C - 14, C + 12);
        nose.LineTo(C + 14, C + 12);
        nose.LineTo(C, C + 28);
        nose.Close();
        using var roundNose = Ink.Rounded(nose, 5);
        Ink.Blob(c, roundNose, ArtColors.Hex(0x8A4B2A), 3, highlight: false);
        Ink.Line(c, C, C + 28, C, C + 40, ArtColors.Outline, 3.5f);
        foreach (var (x, y) in new[] { (-16f, 32f), (-22f, 40f), (16f, 32f), (22f, 40f) })
            Ink.Circle(c, C + x, C + y, 2.2f, ArtColors.Darker(coat, 0.5f));
    }

    private static void Elephant(SKCanvas c, SKColor coat)
    {
        // Big ears spread at the sides.
        foreach (var s in new[] { -1f, 1f })
        {
            // Reaches 86 + 42 = 128 of the 130 units to the box's side, so there is hardly room to
            // widen the ears.
            using var ear = Ink.Oval(C + s * 86, C - 2, 42, 80);
            Ink.Blob(c, ear, ArtColors.Darker(coat, 0.06f), Line, highlight: false);
            using var inner = Ink.Oval(C + s * 92, C, 26, 58);
            Ink.FillPath(c, inner, InnerEar);
        }
        Body(c, coat);
        Eyes(c, 40, C - 26, 12);
        Cheeks(c, 60, C + 4);
        // Small tusks beside the trunk.
        foreach (var s in new[] { -1f, 1f })
        {
            using var tusk = new SKPath();
            // The first curve runs down the outer edge to the tip at C + 70 and the second comes
            // back along the inner edge. Tusks come before the trunk, which lies on top where they
            // meet.
            tusk.MoveTo(C + s * 24, C + 30);
            tusk.QuadTo(C + s * 40, C + 58, C + s * 28, C + 70);
            tusk.QuadTo(C + s * 26, C + 52, C + s * 14, C + 38);
            tusk.Close();
            Ink.FillPath(c, tusk, ArtColors.Cream);
            Ink.StrokePath(c, tusk, ArtColors.Outline, 3.5f);
        }
        // The trunk, curling up at its tip, with a few wrinkles.
        using var trunk = new SKPath();
        // The outline goes down the left side, round the raised tip at the right and back up the
        // right side. Each curve must start where the last one ended, and Close draws the 40-unit
        // edge at the top.
        trunk.MoveTo(C - 20, C - 12);
        trunk.CubicTo(C - 24, C + 40, C - 16, C + 78, C + 18, C + 84);
        trunk.CubicTo(C + 36, C + 86, C + 44, C + 68, C + 34, C + 60);
        trunk.CubicTo(C + 24, C + 62, C + 12, C + 62, C + 6, C + 44);
        trunk.CubicTo(C + 2, C + 26, C + 20, C + 4, C + 20, C - 12);
        trunk.Close();
        Ink.Shaded(c, trunk, coat, 0.22f, 0.2f);
        Ink.StrokePath(c, trunk, ArtColors.Outline, Line * 0.9f);
        foreach (var y in new[] { 18f, 34f, 50f })
            Ink.Line(c, C - 14, C + y, C + 8, C + y - 2, ArtColors.Darker(coat, 0.3f), 3);
    }

    // ---- The parts every face shares ----

    /// <summary>A rounded triangle on one side (s = −1 left, 1 right), its corners given as offsets from the
    /// centre for the right side.</summary>
    private static void PointedEar(SKCanvas c, float s, (float X, float Y) a, (float X, float Y) b, (float X, float Y) d,
        float round, SKColor color, bool outlined)
    {
        using var ear = new SKPath();
        // Only x is multiplied by s, which mirrors the ear and keeps its height. The cat's tip
        // (92, -112) lands at x = 222 on the right and 38 on the left, with y = 18 on both.
        ear.MoveTo(C + s * a.X, C + a.Y);
        ear.LineTo(C + s * b.X, C + b.Y);
        ear.LineTo(C + s * d.X, C + d.Y);
        ear.Close();
        using var rounded = Ink.Rounded(ear, round);
        // The plain fill is for an inner ear, laid over one that already has its outline.
        if (outlined) Ink.Blob(c, rounded, color, Line, highlight: false);
        else Ink.FillPath(c, rounded, color);
    }

    private static void Body(SKCanvas c, SKColor coat, float squash = 1f)
    {
        // The centre moves down by what the height loses, so the bottom stays at C + R. With
        // squash 0.9 the centre is at y = 140 and the half height 90, which still ends at 230.
        using var body = Ink.Oval(C, C + R * (1 - squash), R, R * squash);
        Ink.Shaded(c, body, coat, 0.3f, 0.25f);
        Ink.Highlight(c, body, 0.75f);
        // Stroked last, so neither the shading nor the highlight paints over the outline.
        Ink.StrokePath(c, body, ArtColors.Outline, Line);
    }

    /// <summary>
    /// "apart" is the distance from the centre line to one eye, half the gap between the two, while
    /// y is a position in the box and not an offset.
    /// </summary>
    private static void Eyes(SKCanvas c, float apart, float y, float r)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            Ink.Circle(c, C + s * apart, y, r, Dark);
            // The shift isn't multiplied by s, so both glints sit at the upper left. They scale
            // with r: an eye of 13 gets a glint of about 4.9 that stays inside the dark circle.
            Ink.Circle(c, C + s * apart - r * 0.35f, y - r * 0.38f, r * 0.38f, SKColors.White);
        }
    }

    private static void Cheeks(SKCanvas c, float apart, float y)
    {
        // Partly transparent, so the coat shows through and the same pink suits the different
        // animals.
        using var p = Ink.Fill(ArtColors.Alpha(Blush, 0.55f));
        c.DrawOval(C - apart, y, 15, 9, p);
        c.DrawOval(C + apart, y, 15, 9, p);
    }

    private static void Whiskers(SKCanvas c, float y, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the whiskers evenly about y: three give -10, 0 and 10, two would give -5 and
            // 5. The 2f keeps the division from dropping the half. The inner ends take 0.6 of this
            // and the outer ends 1.6, so the whiskers fan out.
            var dy = (i - (count - 1) / 2f) * 10;
            foreach (var s in new[] { -1f, 1f })
                Ink.Line(c, C + s * 44, y + dy * 0.6f, C + s * 94, y + dy * 1.6f, ArtColors.Alpha(ArtColors.Outline, 0.7f), 2.5f);
        }
    }

    // ---- The board: 540 × 960, drawn at half the canvas's size ----

    private static SKBitmap Board() => ArtSurface.Render(540, 960, c =>
    {
        // Covers the whole picture, so it must come first. The middle colour sits at 0.55 * 960 =
        // 528 pixels down.
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                   new[] { ArtColors.SkyTop, ArtColors.SkyBottom, ArtColors.Hex(0xFFF3E0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, 540, 960, p);
        // Two soft clouds in the sky above the container.
        foreach (var (x, y, s) in new[] { (110f, 120f, 1f), (420f, 190f, 0.8f) })
        {
            using var cloud = new SKPath();
            // All offsets and radii are multiplied by s, so a cloud keeps its form at another
            // size. The first spans x = 80 to 204.
            cloud.AddCircle(x, y, 30 * s);
            cloud.AddCircle(x + 32 * s, y - 12 * s, 36 * s);
            cloud.AddCircle(x + 66 * s, y, 28 * s);
            cloud.AddRect(new SKRect(x, y, x + 66 * s, y + 28 * s));
            using var puffy = cloud.Simplify() ?? new SKPath(cloud);
            Ink.FillPath(c, puffy, ArtColors.Alpha(SKColors.White, 0.85f));
        }
        // Inside the container (x 25 to 515, y 250 to 865 here): a cream glass with faint stripes.
        using var inside = new SKPath();
        inside.AddRect(new SKRect(25, 250, 515, 866));
        // The gradient's ends match the rectangle's top and bottom; move them together. The glass
        // goes from 0.35 opaque at the top to 0.75 at the bottom, so the sky shows through more
        // above.
        using (var glass = SKShader.CreateLinearGradient(new SKPoint(0, 250), new SKPoint(0, 866),
                   new[] { ArtColors.Alpha(SKColors.White, 0.35f), ArtColors.Alpha(ArtColors.Cream, 0.75f) }, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = glass, IsAntialias = true })
            c.DrawPath(inside, p);
        // Gives seven stripes, at x = 60 to 480; the next, at 550, would fall outside the glass.
        for (var x = 60f; x < 515; x += 70)
            Ink.Line(c, x, 262, x, 856, ArtColors.Alpha(SKColors.White, 0.22f), 10);
    });

    // ---- A wall: 60 × 1290 at half the canvas's size, a rounded wooden post ----

    private static SKBitmap Wall() => ArtSurface.Render(30, 645, c =>
    {
        // Set 2 pixels in from the edges, which leaves room for the outer half of the 3-pixel
        // outline.
        using var post = Ink.RoundRect(new SKRect(2, 2, 28, 643), 12);
        Ink.Shaded(c, post, ArtColors.Hex(0xE2A365), 0.3f, 0.25f);
        // Seven short slanted marks of wood grain, at y = 40 to 580, drawn before the outline.
        for (var y = 40f; y < 640; y += 90)
            Ink.Line(c, 8, y, 22, y + 14, ArtColors.Alpha(ArtColors.Darker(ArtColors.Hex(0xE2A365), 0.4f), 0.6f), 2);
        Ink.StrokePath(c, post, ArtColors.Outline, 3);
    });

    // ---- The floor: 1080 × 190 at half the canvas's size, grass over earth ----

    private static SKBitmap Floor() => ArtSurface.Render(540, 95, c =>
    {
        // Runs past the left, right and bottom of the 540 × 95 picture, so those edges are cut off
        // and the floor seems to go on beyond it.
        using var earth = Ink.RoundRect(new SKRect(-10, 6, 550, 110), 18);
        Ink.Shaded(c, earth, ArtColors.Hex(0xB9825A), 0.2f, 0.3f);
        using var grass = new SKPath();
        grass.MoveTo(-10, 26);
        // Each step adds an 18-pixel tuft. Past the first, a tuft starts and ends at y = 22 and
        // peaks at 11, half way to its control point. The last one ends at x = 558, beyond the
        // right edge.
        for (var x = 0f; x <= 550; x += 18) grass.QuadTo(x + 9, 0, x + 18, 22);
        grass.LineTo(550, 30);
        grass.LineTo(-10, 30);
        grass.Close();
        Ink.FillPath(c, grass, ArtColors.Grass);
        Ink.StrokePath(c, earth, ArtColors.Outline, 3);
        // The fixed seed puts the pebbles in the same places on each drawing. Each takes three
        // numbers in turn, for x, y and radius, so another call in between would move the rest.
        // They stay between y = 37 and 95, below the grass.
        var rng = new Random(19);
        for (var i = 0; i < 14; i++)
            Ink.Circle(c, (float)rng.NextDouble() * 540, 44 + (float)rng.NextDouble() * 44, 3 + (float)rng.NextDouble() * 4,
                ArtColors.Darker(ArtColors.Hex(0xB9825A), 0.25f));
    });

    // ---- The line a dropped animal must reach: 920 × 24, red dashes ----

    private static SKBitmap DangerLine() => ArtSurface.Render(920, 24, c =>
    {
        using var dash = Ink.Stroke(ArtColors.Alpha(ArtColors.Red, 0.85f), 10);
        // Dashes of 34 and gaps of 22 repeat every 56 pixels: 16 rounds fill 896 of the line's
        // 900, and a 4-pixel stub ends it.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 34f, 22f }, 0);
        c.DrawLine(10, 12, 910, 12, dash);
    });

    // ---- The frame round the next animal: 200 × 200 ----

    private static SKBitmap NextFrame() => ArtSurface.Render(200, 200, c =>
    {
        // A radius of 92 plus half of the 8-pixel stroke makes 96, which stays inside the 100 to
        // the edge.
        using var ring = Ink.Oval(100, 100, 92, 92);
        Ink.FillPath(c, ring, ArtColors.Alpha(SKColors.White, 0.92f));
        Ink.StrokePath(c, ring, ArtColors.Navy, 8);
        using var dash = Ink.Stroke(ArtColors.Alpha(ArtColors.Teal, 0.7f), 5);
        // The circle is about 503 pixels round and the pattern 24 long, so the last gap is about
        // 8.7 instead of 10 and the seam hardly shows. Another radius or pattern needs this sum
        // again.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0);
        c.DrawCircle(100, 100, 80, dash);
    });
}
