using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Tweening;

/// <summary>The usual tweens of a node's transform and opacity. Start values are read when a tween
/// starts (after its delay), so chained tweens continue from wherever the node is.</summary>
public static class NodeTweens
{
    private static TweenManager Manager(Node n) =>
        n.Scene?.Tweens ?? throw new InvalidOperationException($"'{n.Name}' must be in a scene to tween");

    public static Tween MoveTo(this Node n, Vector2 end, float duration, bool add = true) =>
        Queue(n, Make(n, () => n.LocalPosition, v => n.LocalPosition = v, end, duration), add);

    public static Tween MoveXTo(this Node n, float x, float duration, bool add = true) =>
        Queue(n, MakeFloat(n, () => n.LocalPosition.X, v => n.LocalPosition = n.LocalPosition with { X = v }, x, duration), add);

    public static Tween MoveYTo(this Node n, float y, float duration, bool add = true) =>
        Queue(n, MakeFloat(n, () => n.LocalPosition.Y, v => n.LocalPosition = n.LocalPosition with { Y = v }, y, duration), add);

    public static Tween ScaleTo(this Node n, float scale, float duration, bool add = true) =>
        n.ScaleTo(new Vector2(scale, scale), duration, add);

    public static Tween ScaleTo(this Node n, Vector2 end, float duration, bool add = true) =>
        Queue(n, Make(n, () => n.LocalScale, v => n.LocalScale = v, end, duration), add);

    public static Tween RotateTo(this Node n, float degrees, float duration, bool add = true) =>
        Queue(n, MakeFloat(n, () => n.LocalRotation, v => n.LocalRotation = v, degrees, duration), add);

    /// <summary>A <see cref="RotateTo"/> whose tween object is reused once it has ended: for motions started
    /// again and again (a tool's swing on every tap). Chain its settings at once and keep no reference.</summary>
    public static Tween RotateToRecycled(this Node n, float degrees, float duration) =>
        Manager(n).Recycled(n, turn: true, new Vector2(degrees, 0), duration);

    /// <summary>A <see cref="MoveTo"/> whose tween object is reused once it has ended (see <see cref="RotateToRecycled"/>).</summary>
    public static Tween MoveToRecycled(this Node n, Vector2 end, float duration) =>
        Manager(n).Recycled(n, turn: false, end, duration);

    /// <summary>Turns by an angle relative to the rotation at the start (spins past 180 degrees).</summary>
    public static Tween RotateBy(this Node n, float degrees, float duration, bool add = true)
    {
        var start = 0f;
        return Queue(n, TweenManager.Make(n, duration, e => n.LocalRotation = start + degrees * e, () => start = n.LocalRotation), add);
    }

    public static Tween FadeTo(this Node n, float alpha, float duration, bool add = true) =>
        Queue(n, MakeFloat(n, () => n.Alpha, v => n.Alpha = v, alpha, duration), add);

    /// <summary>Pushes the scale away and springs it back to where it started.</summary>
    public static Tween PunchScale(this Node n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, bool add = true)
    {
        var start = Vector2.One;
        return Queue(n, TweenManager.Make(n, duration, e => n.LocalScale = start + punch * Spring(e, vibrato, elasticity),
            () => start = n.LocalScale).SetEase(Ease.Linear), add);
    }

    public static Tween PunchPosition(this Node n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, bool add = true)
    {
        var start = Vector2.Zero;
        return Queue(n, TweenManager.Make(n, duration, e => n.LocalPosition = start + punch * Spring(e, vibrato, elasticity),
            () => start = n.LocalPosition).SetEase(Ease.Linear), add);
    }

    /// <summary>Shakes the position around where it started; with fadeOut the strength falls to 0,
    /// and the node ends exactly where it started. With randomness 0 it swings from side to side along
    /// the strength; otherwise each swing takes a random direction.</summary>
    /// Under reduced motion the node stays where it is for the same time, so what follows the shake still follows.
    public static Tween ShakePosition(this Node n, float duration, Vector2 strength, int vibrato = 10, bool fadeOut = true, bool add = true,
        float randomness = 90)
    {
        if (n.Scene?.Tweens.ReduceMotion == true) return Queue(n, TweenManager.Make(n, duration, _ => { }), add);
        var start = Vector2.Zero;
        var random = n.Scene?.Context.Looks ?? Platform.SceneContext.Current.Looks;
        var lastStep = -1;
        var offset = Vector2.Zero;
        return Queue(n, TweenManager.Make(n, duration, e =>
        {
            if (e >= 1)
            {
                n.LocalPosition = start;
                return;
            }
            var step = (int)(e * vibrato);
            if (step != lastStep)
            {
                lastStep = step;
                var k = fadeOut ? 1 - e : 1;
                if (randomness <= 0)
                {
                    offset = strength * (step % 2 == 0 ? 1 : -1) * k;
                }
                else
                {
                    var angle = random.NextSingle() * MathF.Tau;
                    offset = new Vector2(MathF.Cos(angle) * strength.X, MathF.Sin(angle) * strength.Y) * k;
                }
            }
            n.LocalPosition = start + offset;
        }, () => start = n.LocalPosition).SetEase(Ease.Linear), add);
    }

    private static float Spring(float t, int vibrato, float elasticity)
    {
        if (t >= 1) return 0;
        var decay = 1 - t;
        var wave = MathF.Sin(t * MathF.PI * Math.Max(1, vibrato));
        var amount = wave >= 0 ? wave : wave * Math.Clamp(elasticity, 0, 1);
        return amount * decay;
    }

    private static Tween Make(Node n, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
    {
        var start = Vector2.Zero;
        return TweenManager.Make(n, duration, e => set(start + (end - start) * e), () => start = get());
    }

    private static Tween MakeFloat(Node n, Func<float> get, Action<float> set, float end, float duration)
    {
        var start = 0f;
        return TweenManager.Make(n, duration, e => set(start + (end - start) * e), () => start = get());
    }

    private static Tween Queue(Node n, Tween t, bool add) => add ? Manager(n).Add(t) : t;
}
