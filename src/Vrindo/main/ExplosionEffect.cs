/*
 * Builds the blast as one parent node of sprites, each with its tweens started during Create, so
 * nothing has to update it afterwards. The accessibility setting picks a slow glow or a bright
 * flash; ring, smoke and sparks are the same for both. The parent is not removed here: the caller
 * must keep it until the last fade, the smoke's, ends at 0.35 + 0.6 = 0.95 s, and then destroy it.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.Screens;

/// <summary>The bomb's blast: a flash, a shock ring, smoke puffs and sparks flying out.</summary>
public static class ExplosionEffect
{
    public static Node Create(Node world, Vector2 position)
    {
        var effect = world.CreateChild("Explosion", position);
        effect.SortingOrder = 40;
        var random = Engine.Platform.Device.Looks;

        if (Access.Accessibility.NoFlashing)
        {
            // No flash: a warm glow comes up and goes down again, never at once.
            var glow = Part(effect, "Glow", "effects/glow", Vector2.Zero, 3f, 45);
            glow.LocalScale = new Vector2(1.2f);
            glow.Alpha = 0;
            glow.FadeTo(0.45f, 0.25f).SetEase(Ease.InOutSine);
            // Its delay equals the first fade's length, so the glow reaches 0.45 before it sinks,
            // and is gone at 0.65 s.
            glow.FadeTo(0, 0.4f).SetDelay(0.25f).SetEase(Ease.InOutSine);
        }
        else
        {
            var flash = Part(effect, "Flash", "effects/explosion_flash", Vector2.Zero, 3f, 45);
            flash.LocalScale = new Vector2(0.2f);
            flash.ScaleTo(2.2f, 0.35f).SetEase(Ease.OutCubic);
            flash.FadeTo(0, 0.45f).SetDelay(0.15f).SetEase(Ease.Linear);
        }

        var ring = Part(effect, "Ring", "effects/ring", Vector2.Zero, 2f, 44);
        ring.LocalScale = new Vector2(0.3f);
        ring.ScaleTo(3.5f, 0.5f).SetEase(Ease.OutCubic);
        ring.FadeTo(0, 0.5f).SetEase(Ease.Linear);

        for (var i = 0; i < 7; i++)
        {
            // Puffs sit a seventh of a turn apart, about 0.90 rad, plus a jitter below 0.5, so
            // neighbours cannot swap places: puff 2 lies between 1.80 and 2.30 rad.
            var angle = i / 7f * MathF.Tau + random.NextSingle() * 0.5f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var puff = Part(effect, "Smoke", "effects/smoke_puff", direction * 0.4f, 1.6f, 41);
            puff.LocalScale = new Vector2(0.5f);
            puff.MoveTo(direction * (1.6f + random.NextSingle()), 0.9f).SetEase(Ease.OutCubic);
            puff.ScaleTo(1.4f, 0.9f).SetEase(Ease.OutCubic);
            puff.FadeTo(0, 0.6f).SetDelay(0.35f).SetEase(Ease.Linear);
        }
        for (var i = 0; i < 14; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var spark = Part(effect, "Spark", "effects/spark", Vector2.Zero, 0.45f, 46);
            // Part gives every node a Sprite, so the lookup cannot be null here.
            spark.GetComponent<Sprite>()!.Color = random.Next(2) == 0 ? Rgba.Hex("#FFD23F") : Rgba.Hex("#FF9F1C");
            spark.MoveTo(direction * (2.5f + random.NextSingle() * 2), 0.6f).SetEase(Ease.OutQuad);
            // Fading starts while the spark still flies and ends at 0.65 s, just after it stops at
            // 0.6.
            spark.FadeTo(0, 0.3f).SetDelay(0.35f).SetEase(Ease.Linear);
        }
        return effect;
    }

    private static Node Part(Node parent, string name, string path, Vector2 at, float size, int order)
    {
        var node = parent.CreateChild(name, at, new Vector2(size, size));
        node.SortingOrder = order;
        node.AddComponent(new Sprite(path));
        return node;
    }
}
