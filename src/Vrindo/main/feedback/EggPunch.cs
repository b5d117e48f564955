using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>The egg's answer to a tap: a squash that springs back past its rest and a side-to-side
/// shake that dies away, both around the egg's rest, so the egg always settles where it stood.</summary>
public sealed class EggPunch : Component
{
    /// <summary>How long the reaction lasts; long enough to be seen at 60 frames per second.</summary>
    public const float Duration = 0.22f;

    /// <summary>The shake's reach either side of the rest (world units: 6 design pixels).</summary>
    public const float ShakeReach = 0.06f;

    /// <summary>How much wider (and flatter) the egg gets at the blow.</summary>
    public const float Squash = 0.07f;

    private float started = float.NegativeInfinity;
    private bool playing;

    /// <summary>Where the egg rests; the controller sets it at start.</summary>
    public Vector2 Rest { get; set; }

    public bool IsPlaying => playing;

    public void Punch(bool reduceMotion)
    {
        started = Scene.Time.TimeF;
        playing = true;
        // Without motion the egg only gives a little, without shaking.
        shake = reduceMotion ? 0 : Scene.Tweens.Shake(ShakeReach);
        Apply(0);
    }

    private float shake = ShakeReach;

    protected override void Update(float dt)
    {
        if (!playing) return;
        var u = (Scene.Time.TimeF - started) / Duration;
        if (u >= 1)
        {
            playing = false;
            Node.LocalPosition = Rest;
            Node.LocalScale = Vector2.One;
            return;
        }
        Apply(u);
    }

    private void Apply(float u)
    {
        var fade = (1 - u) * (1 - u);
        // Squashed at the blow, stretched a little as it springs back, then still.
        var k = Squash * fade * MathF.Cos(u * 2.5f * MathF.PI) * (shake > 0 ? 1 : 0.5f);
        var scale = new Vector2(1 + k, 1 - k);
        var x = shake * (1 - u) * MathF.Cos(u * 6 * MathF.PI);
        // The bottom stays in the nest while the egg flattens.
        var y = -k * Node.Size.Y / 2;
        Node.LocalScale = scale;
        Node.LocalPosition = Rest + new Vector2(x, y);
    }
}
