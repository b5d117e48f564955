/*
 * Builds the layered pictures of a level-up clip, in which an egg shakes, bursts and gives way to
 * a creature and its title, and poses them for a given time. The constructor creates the nodes
 * under Root and makes the random choices once; from then on only the time handed in moves them.
 * Pose sets the backdrop, creature and title itself, leaves the egg and the burst to PoseEgg and
 * PoseBurst, and passes the time on to the Flyer objects for shell halves, shards and confetti. It
 * may be called with times in any order until Destroy removes the tree. Both the constructor and
 * Pose need Root to be in a scene.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>The pictures of one playing of the level-up clip and their pose at any moment of it. Every
/// pose is a function of the clip's clock alone, so a run can be shown at any time without stepping.</summary>
public sealed class ClipRun
{
    /// <summary>
    /// The clip's coordinate space. Y grows downwards, so an angle of -PI/2 points up and a
    /// negative vertical velocity rises.
    /// </summary>
    public static readonly Vector2 Canvas = new(1080, 1920);
    public static readonly Vector2 EggCentre = new(540, 1190);
    private static readonly Vector2 EggSize = new(594, 772);
    private static readonly Vector2 CreatureCentre = new(540, 1120);
    private static readonly Vector2 TitleCentre = new(540, 560);
    // the full-screen layers reach past the edges so the jolt of the burst never uncovers the main screen
    private static readonly Vector2 Bleed = Canvas + new Vector2(200, 200);
    private const float CreatureSide = 660;
    private const int ShardCount = 26;
    private const int BurstConfetti = 56;
    private const int RainConfetti = 44;

    private const string Shade = "ui/shade", White = "ui/white", Glow = "effects/glow", SunburstPicture = "ui/sunburst",
        Spark = "effects/spark", FlashPicture = "clip/flash", Ring = "effects/ring", ConfettiPicture = "effects/confetti";
    /// <summary>
    /// Shard pictures are numbered from 1 to this count. Shard and Pictures both rely on it, so
    /// raising it needs a picture for each new number.
    /// </summary>
    private const int ShardShapes = 6;

    private readonly Node shade, night, skyWash, skyGlow, crackGlow, sunburst, creatureGlow, creature, egg, flash, whiteout, ring, echoRing, title;
    /// <summary>
    /// The halves are children of the egg node, so their Start is relative to the egg's centre,
    /// while shards and confetti start from canvas positions.
    /// </summary>
    private readonly Flyer topHalf, bottomHalf;
    private readonly List<Flyer> shards = new();
    private readonly List<Flyer> confetti = new();
    private readonly List<(Node node, float phase)> sparkles = new();

    // The player asked for no flashing: the burst's flash and whiteout rise and fall as slow fades.
    private readonly bool noFlashing = Access.Accessibility.NoFlashing;

    /// <summary>
    /// Pictures are created from back to front, so moving a line here changes what covers what. The
    /// one Random is drawn from in sequence, so an added or reordered draw also changes the later
    /// ones for a given seed.
    /// </summary>
    public ClipRun(Node parent, string themeId, string creatureName, string creatureTitle, Rgba shell, Random random)
    {
        Root = parent.CreateChild("ClipRun", Vector2.Zero, Canvas);
        // With the pivot at the corner, the children's positions count from the canvas's top left.
        Root.Pivot = Vector2.Zero;

        shade = Picture("Shade", Shade, Canvas / 2, Bleed, Rgba.White);
        night = Picture("Night", White, Canvas / 2, Bleed, Palette.Night);
        skyWash = Picture("SkyWash", White, Canvas / 2, Bleed, Palette.SkyTop);
        skyGlow = Picture("SkyGlow", Glow, EggCentre, new Vector2(1200, 1200), Palette.SkyBottom);
        sunburst = Picture("Sunburst", SunburstPicture, CreatureCentre, new Vector2(1024, 1024), Palette.Gold);
        creatureGlow = Picture("CreatureGlow", Glow, CreatureCentre, new Vector2(820, 820), Palette.HitText);
        crackGlow = Picture("CrackGlow", Glow, EggCentre, new Vector2(760, 900), Palette.Gold);
        // The two halves sit together in one egg that shakes as a whole; at the burst each flies off
        // from where it lies in the egg, turning about its own middle.
        egg = Root.CreateChild("Egg", EggCentre);
        // One coin toss sends the top half to one side and the bottom half to the other, with
        // opposite spins, so they always part.
        var side = random.Next(2) == 0 ? -1 : 1;
        bottomHalf = Half("EggBottom", HalfPicture(themeId, top: false), 0.755f, new Vector2(-side * 620, -380), -side * 190, random);
        topHalf = Half("EggTop", HalfPicture(themeId, top: true), 0.29f, new Vector2(side * 720, -1650), side * 330, random);

        // the creature stands in front of its flying shell, the small shards whizz past in front of it
        creature = Picture("Creature", CreaturePicture(creatureName), CreatureCentre, new Vector2(CreatureSide, CreatureSide), Rgba.White);
        for (var i = 0; i < ShardCount; i++) shards.Add(Shard(i, shell, random));
        for (var i = 0; i < 10; i++)
        {
            // Ten sparkles fan out around straight up in steps of 0.62 rad, about 36 degrees. The
            // first and last lie 2.79 rad to either side, which leaves a slightly wider gap below
            // the creature; the random part shifts each by at most 0.15 rad.
            var angle = -MathF.PI / 2 + (i - 4.5f) * 0.62f + (random.NextSingle() - 0.5f) * 0.3f;
            var radius = 340 + random.NextSingle() * 90;
            var at = CreatureCentre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.9f);
            var size = 56 + random.NextSingle() * 50;
            sparkles.Add((Picture("Sparkle", Spark, at, new Vector2(size, size), Rgba.White), random.NextSingle() * MathF.Tau));
        }
        flash = Picture("Flash", FlashPicture, EggCentre, new Vector2(512, 512), Palette.HitText);
        ring = Picture("Shockwave", Ring, EggCentre, new Vector2(256, 256), Palette.Gold);
        echoRing = Picture("Shockwave", Ring, EggCentre, new Vector2(256, 256), Rgba.White);
        whiteout = Picture("Whiteout", White, Canvas / 2, Bleed, Rgba.White);
        for (var i = 0; i < BurstConfetti; i++) confetti.Add(BurstStrip(i, random));
        for (var i = 0; i < RainConfetti; i++) confetti.Add(RainStrip(i, random));

        title = Root.CreateChild("CreatureTitle", TitleCentre, new Vector2(1000, 220));
        title.AddComponent(new Label(creatureTitle, 150, Palette.Gold)
        {
            OutlineColor = Palette.Navy,
            OutlineWidth = 14,
            Shadow = true,
            Weight = 900,
        });
        // Must stay last, since Pose touches all the nodes and flyers made above. It gives the run
        // its opening look before anyone asks for a time.
        Pose(0);
    }

    public Node Root { get; }

    /// <summary>Every picture a run for this egg and creature shows.</summary>
    public static IEnumerable<string> Pictures(string themeId, string creatureName)
    {
        // These must match the paths the constructor uses: a picture added there has to be added
        // here too. The path helpers below are shared so that the names cannot drift apart.
        foreach (var path in new[] { Shade, White, Glow, SunburstPicture, Spark, FlashPicture, Ring, ConfettiPicture }) yield return path;
        yield return HalfPicture(themeId, top: true);
        yield return HalfPicture(themeId, top: false);
        yield return CreaturePicture(creatureName);
        for (var k = 1; k <= ShardShapes; k++) yield return ShardPicture(k);
    }

    private static string HalfPicture(string themeId, bool top) => "clip/" + themeId + (top ? "_top" : "_bottom");

    private static string CreaturePicture(string creatureName) => "clip/creature_" + creatureName;

    private static string ShardPicture(int k) => "clip/shard_" + k;

    /// <summary>
    /// Pose only fades Root out towards ClipTimes.End and never removes it, so the owner has to
    /// call this when the run is over.
    /// </summary>
    public void Destroy() => Root.Destroy();

    /// <summary>Puts every picture where it belongs <paramref name="t"/> seconds into the clip.</summary>
    public void Pose(float t)
    {
        const float b = ClipTimes.Burst;
        const float c = ClipTimes.CreatureIn;
        Root.Alpha = 1 - Curve.Eased(t, ClipTimes.FadeOutStart, ClipTimes.End, Ease.InQuad);
        // the burst jolts the whole picture, dying away within a third of a second
        var jolt = t >= b ? Root.Scene!.Tweens.Shake(34) * MathF.Pow(1 - Curve.Ramp(t, b, b + 0.32f), 2) : 0;
        // The two axes swing at different rates, about 15 and 13 times a second, so the jolt
        // wanders instead of running along one line. Before the burst jolt is 0, which puts Root
        // back at the origin when an earlier time is shown.
        Root.LocalPosition = new Vector2(jolt * MathF.Sin(t * 97), jolt * MathF.Cos(t * 83));

        // Backdrop: a night that hides the main screen, a spotlight on the egg, then the sky floods in.
        shade.Alpha = Curve.Eased(t, 0, 0.18f, Ease.OutQuad);
        // Night and the sky glow below read shade.Alpha, so the shade has to be set first.
        night.Alpha = 0.9f * shade.Alpha;
        var dawn = Curve.Eased(t, b, b + 0.4f, Ease.OutCubic);
        skyWash.Alpha = 0.8f * dawn;
        skyGlow.Alpha = Curve.Lerp(0.5f * shade.Alpha, 1, dawn);
        // At 3.1 times its size the 1200 wide glow spans 3720, well past both sides of the canvas.
        skyGlow.LocalScale = Vector2.One * Curve.Lerp(1, 3.1f, dawn);

        PoseEgg(t);
        PoseBurst(t);

        // OutElastic shoots past 1 and springs back, which makes the creature bounce as it
        // appears. It starts from scale 0, so its alpha can switch on at once without a visible
        // jump.
        var pop = Curve.Eased(t, c, c + 0.85f, Ease.OutElastic);
        // Held at 0 until the creature enters, so the sines and turns built on it start from rest.
        var since = Math.Max(0, t - c);
        creature.Alpha = t >= c ? 1 : 0;
        var farewell = Curve.Eased(t, ClipTimes.FadeOutStart, ClipTimes.End, Ease.InQuad);
        creature.LocalScale = Vector2.One * (pop * (1 + 0.1f * farewell));
        // The bobbing is blended in from 0.6 seconds after the entrance, when the pop has nearly
        // settled; the tilt below follows the same plan over a slightly longer time.
        creature.LocalPosition = CreatureCentre + new Vector2(0, -10 * MathF.Sin(since * MathF.Tau * 0.7f) * Curve.Ramp(t, c + 0.6f, c + 1));
        creature.LocalRotation = 3 * MathF.Sin(since * MathF.Tau * 0.45f) * Curve.Ramp(t, c + 0.6f, c + 1.2f);

        // The rays start 0.05 seconds ahead of the creature, so it appears against light that is
        // already growing.
        var shine = Curve.Eased(t, c - 0.05f, c + 0.5f, Ease.OutCubic);
        sunburst.Alpha = 0.75f * shine;
        sunburst.LocalScale = Vector2.One * Curve.Lerp(0.3f, 1.75f, shine);
        sunburst.LocalRotation = 16 * since;
        creatureGlow.Alpha = 0.9f * shine;
        creatureGlow.LocalScale = Vector2.One * (shine * (1 + 0.05f * MathF.Sin(since * MathF.Tau * 1.1f)));

        foreach (var (node, phase) in sparkles)
        {
            // The negative half of the sine is cut to 0, so a sparkle is dark for half of its
            // cycle of about 0.77 seconds. The random phase keeps them from blinking together.
            var twinkle = MathF.Max(0, MathF.Sin(since * MathF.Tau * 1.3f + phase));
            node.Alpha = Curve.Ramp(t, c + 0.25f, c + 0.45f) * twinkle;
            node.LocalScale = Vector2.One * (0.4f + 0.8f * twinkle);
            node.LocalRotation = 40 * since + phase * 30;
        }
        foreach (var strip in confetti) strip.Pose(t);

        // OutBack passes 1 before it settles, so the title grows a little too large and, through 1
        // - rise, climbs slightly above its place before dropping back.
        var rise = Curve.Eased(t, ClipTimes.TitleIn, ClipTimes.TitleIn + 0.5f, Ease.OutBack);
        title.Alpha = Curve.Ramp(t, ClipTimes.TitleIn, ClipTimes.TitleIn + 0.15f);
        title.LocalScale = Vector2.One * rise;
        title.LocalPosition = TitleCentre + new Vector2(0, 60 * (1 - rise) - 8 * MathF.Sin(Math.Max(0, t - ClipTimes.TitleIn) * MathF.Tau * 0.6f));
    }

    private void PoseEgg(float t)
    {
        const float b = ClipTimes.Burst;
        if (t < b)
        {
            // harder and harder: the swing grows with the square of the time since the shaking began
            var s = Curve.Ramp(t, ClipTimes.ShakeStart, b);
            var strength = s * s;
            var arrive = Curve.Eased(t, 0, ClipTimes.ShakeStart + 0.1f, Ease.OutBack);
            // In the last 0.14 seconds the egg is squashed: at a swell of 1.07 it is 7% wider and,
            // through 2 - swell, 7% lower.
            var swell = 1 + 0.07f * Curve.Eased(t, b - 0.14f, b, Ease.InQuad);
            egg.LocalScale = new Vector2(swell, 2 - swell) * Curve.Lerp(0.86f, 1, arrive);
            var shaking = Root.Scene!.Tweens.Shake(1);
            // The last factor lets the rocking grow from nothing. Without it the egg would start
            // at the full 1.2 degree swing; it reaches 1 when a sixth of the shaking time has
            // passed.
            egg.LocalRotation = shaking * Curve.Lerp(1.2f, 11, strength) * MathF.Sin(t * MathF.Tau * 11) * MathF.Min(1, s * 6);
            egg.LocalPosition = EggCentre + shaking * new Vector2(
                Curve.Lerp(1.5f, 18, strength) * MathF.Sin(t * MathF.Tau * 17 + 1),
                Curve.Lerp(0, 7, strength) * MathF.Sin(t * MathF.Tau * 23));
            egg.Alpha = Curve.Ramp(t, 0, 0.08f);
            crackGlow.Alpha = 0.85f * strength;
            crackGlow.LocalScale = Vector2.One * Curve.Lerp(0.8f, 1.15f, strength);
            // Needed when an earlier time is shown after the burst: the halves' own Pose is not
            // called on this branch, so their flight has to be undone here.
            foreach (var half in new[] { topHalf, bottomHalf })
            {
                half.Node.Alpha = 1;
                half.Node.LocalPosition = half.Start;
                half.Node.LocalRotation = 0;
            }
            return;
        }
        // The shaking and squash are cleared because the halves fly inside the egg node, and a
        // leftover turn or scale would bend their paths.
        egg.LocalScale = Vector2.One;
        egg.LocalRotation = 0;
        egg.LocalPosition = EggCentre;
        egg.Alpha = 1;
        // Starts from the 0.85 that the shaking ends on, so the glow dies away without a step.
        crackGlow.Alpha = 0.85f * (1 - Curve.Ramp(t, b, b + 0.2f));
        topHalf.Pose(t);
        bottomHalf.Pose(t);
    }

    // Up to the peak over a third of a second before the burst, down again over half a second after it.
    private static float Fade(float t, float burst, float peak) =>
        peak * Easing.Evaluate(Ease.InOutSine, Curve.Ramp(t, burst - 0.35f, burst)) * (1 - Easing.Evaluate(Ease.InOutSine, Curve.Ramp(t, burst, burst + 0.5f)));

    private void PoseBurst(float t)
    {
        const float b = ClipTimes.Burst;
        var boom = Curve.Ramp(t, b, b + 0.45f);
        // With noFlashing the flash starts 0.35 seconds before the burst, peaks at 0.5 on it and
        // is gone half a second later; halfway up, at 0.175 seconds before, it stands at 0.25.
        // Otherwise it jumps to 1 at the burst and fades over 0.45 seconds.
        flash.Alpha = noFlashing ? Fade(t, b, 0.5f) : t >= b ? 1 - Easing.Evaluate(Ease.OutQuad, boom) : 0;
        flash.LocalScale = Vector2.One * Curve.Lerp(0.8f, 4.6f, Easing.Evaluate(Ease.OutCubic, boom));
        var wave = Curve.Ramp(t, b, b + 0.6f);
        ring.Alpha = t >= b ? 1 - wave : 0;
        // The ring grows from 128 to 1920 across, the height of the canvas. The echo starts 0.1
        // seconds later, stays smaller at 1280 and ends at the same moment.
        ring.LocalScale = Vector2.One * Curve.Lerp(0.5f, 7.5f, Easing.Evaluate(Ease.OutCubic, wave));
        var echo = Curve.Ramp(t, b + 0.1f, b + 0.6f);
        echoRing.Alpha = t >= b + 0.1f ? 0.8f * (1 - echo) : 0;
        echoRing.LocalScale = Vector2.One * Curve.Lerp(0.4f, 5, Easing.Evaluate(Ease.OutCubic, echo));
        // Stays at 0 with noFlashing, which leaves the slow flash alone to mark the burst.
        // Otherwise the square makes it drop fast: from 0.9 to 0.225 after 0.11 seconds.
        whiteout.Alpha = noFlashing ? 0 : t >= b ? 0.9f * MathF.Pow(1 - Curve.Ramp(t, b, b + 0.22f), 2) : 0;
        foreach (var shard in shards) shard.Pose(t);
    }

    private Node Picture(string name, string path, Vector2 at, Vector2 size, Rgba tint) => Picture(Root, name, path, at, size, tint);

    /// <summary>
    /// Takes the parent so that the shell halves can hang on the egg instead of Root.
    /// </summary>
    private static Node Picture(Node parent, string name, string path, Vector2 at, Vector2 size, Rgba tint)
    {
        var node = parent.CreateChild(name, at, size);
        node.AddComponent(new Sprite(path) { Color = tint });
        return node;
    }

    /// <summary>A half of the shell; <paramref name="middle"/> is how far down the egg's picture the
    /// half's own middle lies, which it spins about.</summary>
    private Flyer Half(string name, string path, float middle, Vector2 velocity, float spin, Random random)
    {
        // Both half pictures have the whole egg's size, so moving the pivot to the half's middle
        // must be matched by this offset to keep them aligned. For the top, (0.29 - 0.5) * 772 is
        // about -162; for the bottom, 0.255 * 772 is about 197.
        var offset = new Vector2(0, (middle - 0.5f) * EggSize.Y);
        var node = Picture(egg, name, path, offset, EggSize, Rgba.White);
        node.Pivot = new Vector2(0.5f, middle);
        return new Flyer(node)
        {
            Launch = ClipTimes.Burst,
            Life = 1.5f,
            Start = offset,
            Gravity = 3400,
            Velocity = velocity * (0.92f + 0.16f * random.NextSingle()),
            Spin = spin,
        };
    }

    private Flyer Shard(int i, Rgba shell, Random random)
    {
        // Cycles through the shapes: 26 shards use shapes 1 and 2 five times and the other four
        // shapes four times.
        var k = 1 + i % ShardShapes;
        var size = 90 * (0.55f + 0.7f * random.NextSingle());
        var node = Picture("Shard", ShardPicture(k), EggCentre, new Vector2(size, size),
            ClipColors.Lighter(shell, 0.3f * random.NextSingle()));
        // mostly upwards and outwards, a few dropping straight out of the bottom
        var angle = -MathF.PI / 2 + (random.NextSingle() - 0.5f) * MathF.PI * 1.5f;
        var speed = 900 + 1100 * random.NextSingle();
        // Shards start within 180 across and 220 down of the egg's centre. The same offset is
        // added to the velocity, so pieces from the rim are pushed further outwards.
        var from = new Vector2((random.NextSingle() - 0.5f) * 360, (random.NextSingle() - 0.5f) * 440);
        return new Flyer(node)
        {
            Launch = ClipTimes.Burst,
            Life = 1.2f + 0.6f * random.NextSingle(),
            Start = EggCentre + from,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed + from * 1.5f,
            Gravity = 3000,
            Drag = 0.5f,
            Angle = random.NextSingle() * 360,
            Spin = (random.NextSingle() - 0.5f) * 1600,
        };
    }

    private Flyer BurstStrip(int i, Random random)
    {
        var node = Picture("Confetti", ConfettiPicture, EggCentre, new Vector2(32, 16), Palette.Confetti[i % Palette.Confetti.Length]);
        // At most 85.5 degrees to either side of straight up, so no strip is launched downwards.
        var angle = -MathF.PI / 2 + (random.NextSingle() - 0.5f) * MathF.PI * 0.95f;
        var speed = 1500 + 1700 * random.NextSingle();
        var launch = ClipTimes.Burst;
        var from = new Vector2((random.NextSingle() - 0.5f) * 260, -60 - random.NextSingle() * 200);
        return new Flyer(node)
        {
            Launch = launch,
            Life = ClipTimes.End - launch,
            Start = EggCentre + from,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Gravity = 700,
            Drag = 2.6f,
            Angle = random.NextSingle() * 360,
            Spin = (random.NextSingle() - 0.5f) * 500,
            Scale = 1.3f + 0.8f * random.NextSingle(),
            Sway = 18 + 22 * random.NextSingle(),
            Flutter = 5 + 6 * random.NextSingle(),
            Phase = random.NextSingle() * MathF.Tau,
        };
    }

    private Flyer RainStrip(int i, Random random)
    {
        var node = Picture("Confetti", ConfettiPicture, Vector2.Zero, new Vector2(32, 16), Palette.Confetti[(i + 3) % Palette.Confetti.Length]);
        // The starts are spread over 0.9 seconds, so the rain does not fall as one row. Life is
        // cut to match, so a late strip still ends with the clip.
        var launch = ClipTimes.CreatureIn + 0.9f * random.NextSingle();
        return new Flyer(node)
        {
            Launch = launch,
            Life = ClipTimes.End - launch,
            Start = new Vector2(random.NextSingle() * Canvas.X, -30 - 200 * random.NextSingle()),
            Velocity = new Vector2((random.NextSingle() - 0.5f) * 200, 250 + 250 * random.NextSingle()),
            Gravity = 600,
            Drag = 1.6f,
            Angle = random.NextSingle() * 360,
            Spin = (random.NextSingle() - 0.5f) * 400,
            Scale = 1.2f + 0.7f * random.NextSingle(),
            Sway = 20 + 30 * random.NextSingle(),
            Flutter = 4 + 5 * random.NextSingle(),
            Phase = random.NextSingle() * MathF.Tau,
        };
    }
}
