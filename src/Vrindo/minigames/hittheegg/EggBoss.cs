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
        Node.LocalScale = new Vector2(HitTheEggRules.EggScale(size));
        col.Refresh();
    }

    public void OnCollisionEnter(Collider own, Collider other)
    {
        if (other.Node.Tag == HitTheEgg.BallTag) Shake();
    }

    /// <summary>A quick punch of its size, then back to the size of the running gift.</summary>
    public void Shake()
    {
        Scene.Tweens.Kill(Node);
        var rest = new Vector2(RestScale());
        Node.LocalScale = rest;
        Node.PunchScale(new Vector2(0.05f, 0.05f), 0.1f, 10, 1f).OnComplete(() => Node.LocalScale = new Vector2(RestScale()));
    }

    private float RestScale() => controller.isSecretSpawned ? controller.secretType switch
    {
        HitTheEggSecretGifts.BossEggSmall => halfSize,
        HitTheEggSecretGifts.BossEggBig => doubleSize,
        _ => normalSize,
    } : normalSize;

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
