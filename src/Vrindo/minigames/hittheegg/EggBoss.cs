using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>The boss egg at the top: it shakes when a ball strikes it and cracks more as the hits mount.
/// A gift can make it bigger or smaller; its collider is made again at each size.</summary>
public sealed class EggBoss : Component, ICollisionHandler
{
    /// <summary>The hits at which the egg shows its next cracking stage (2 to 6).</summary>
    public static readonly int[] CrackAt = [5, 15, 30, 50, 80];

    public HitTheEgg controller = null!;
    public Collider col = null!;
    public Sprite look = null!;

    public float normalSize = HitTheEggRules.EggScale(HitTheEggEggSizes.Normal);
    public float halfSize = HitTheEggRules.EggScale(HitTheEggEggSizes.Half);
    public float doubleSize = HitTheEggRules.EggScale(HitTheEggEggSizes.Double);

    private int shownStage;

    public void SetSize(HitTheEggEggSizes size)
    {
        Scene.Tweens.Kill(Node);
        shakeStart = double.NaN;
        Node.LocalScale = new Vector2(HitTheEggRules.EggScale(size));
        col.Refresh();
    }

    public void OnCollisionEnter(Collider own, Collider other)
    {
        if (other.Node.Tag == HitTheEgg.BallTag) Shake();
    }

    /// <summary>How long a shake lasts, how far it swells, and how often it swings.</summary>
    public const float ShakeSeconds = 0.1f;

    public const float ShakePunch = 0.05f;

    public const int ShakeVibrato = 10;

    // Balls strike the egg many times a second: the shake is worked out each frame rather than made a
    // new animation every time, so a hit makes no garbage.
    private double shakeStart = double.NaN;

    /// <summary>A quick punch of its size, then back to the size of the running gift.</summary>
    public void Shake()
    {
        Scene.Tweens.Kill(Node);
        shakeStart = Scene.Time.Time;
        Node.LocalScale = new Vector2(RestScale());
    }

    public bool IsShaking => !double.IsNaN(shakeStart);

    protected override void Update(float dt)
    {
        if (!IsShaking) return;
        var t = (float)((Scene.Time.Time - shakeStart) / ShakeSeconds);
        var rest = RestScale();
        if (t >= 1)
        {
            shakeStart = double.NaN;
            Node.LocalScale = new Vector2(rest);
            return;
        }
        // A spring: it swings past the rest and back, dying away by the end.
        var swing = MathF.Sin(t * ShakeVibrato * MathF.PI) * (1 - t);
        Node.LocalScale = new Vector2(rest + ShakePunch * swing);
    }

    private float RestScale() => controller.secretType switch
    {
        HitTheEggSecretGifts.BossEggSmall => halfSize,
        HitTheEggSecretGifts.BossEggBig => doubleSize,
        _ => normalSize,
    };

    /// <summary>The cracking stage for a number of hits: 1 (whole) to 6 (shattered).</summary>
    public static int StageFor(int hits)
    {
        var stage = 1;
        foreach (var at in CrackAt)
            if (hits >= at) stage++;
        return stage;
    }

    /// <summary>Shows the cracks for the hits of this game.</summary>
    public void ShowCracks(int hits)
    {
        var stage = StageFor(hits);
        if (stage == shownStage) return;
        shownStage = stage;
        look.Path = HitTheEggArt.BossEgg(stage);
    }
}
