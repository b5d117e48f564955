using System.Numerics;
using Vrindo.Game;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Hit The Egg's numbers and the rules that need no scene: ball speed, the heading
/// correction, the gift table, the sizes and the shop's prices.</summary>
public static class HitTheEggRules
{
    public const float StartSpeed = 5.0f;
    public const float ExtraSpeed = 0.05f;
    public const float MinimumAngle = 15f;

    public const string BigPaddle = "big_paddle";
    public const string SlowBall = "slow_ball";

    /// <summary>Every hit on the egg makes every ball a little faster; the slower ball halves that, the
    /// doubled-speed gift adds half again.</summary>
    public static float BallSpeed(int hitCounter, bool slowBall, bool doubledSpeed)
    {
        var v = StartSpeed + hitCounter * ExtraSpeed;
        if (slowBall) v *= 0.5f;
        if (doubledSpeed) v *= 1.5f;
        return v;
    }

    /// <summary>A direction of length 1, or zero for a vector too short to have one.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }

    /// <summary>The heading in degrees, from −180 to 180.</summary>
    public static float Heading(Vector2 velocity) => MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;

    /// <summary>How far a heading lies from the nearest horizontal or vertical line, signed: positive
    /// when it lies counter-clockwise of that line.</summary>
    public static float OffAxis(float degrees)
    {
        var a = ((degrees % 90f) + 90f) % 90f;
        return a <= 45f ? a : a - 90f;
    }

    /// <summary>A heading closer than the minimum angle to a horizontal or vertical line would bounce
    /// between two sides for ever.</summary>
    public static bool NeedsCorrection(Vector2 velocity, float minimumAngle = MinimumAngle) =>
        velocity != Vector2.Zero && MathF.Abs(OffAxis(Heading(velocity))) < minimumAngle;

    /// <summary>The turn, in degrees counter-clockwise, for a heading near an axis: <paramref name="draw"/>
    /// (from −minimum to +minimum) shifted by the minimum, so 0° to 30°, always away from the nearest
    /// line, never back across it.</summary>
    public static float CorrectionTurn(float degrees, float draw, float minimumAngle = MinimumAngle)
    {
        var magnitude = draw + minimumAngle;
        return OffAxis(degrees) >= 0 ? magnitude : -magnitude;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The effect of a secret gift for a whole-number draw from 0 to 9.</summary>
    public static HitTheEggSecretGifts GiftFor(int draw) => draw switch
    {
        0 => HitTheEggSecretGifts.BallDoubledSpeed,
        1 => HitTheEggSecretGifts.BallSmall,
        2 => HitTheEggSecretGifts.BallBig,
        3 => HitTheEggSecretGifts.BallDoubled,
        4 => HitTheEggSecretGifts.BallOf10,
        5 => HitTheEggSecretGifts.PaddleDoubledReversed,
        6 => HitTheEggSecretGifts.PaddleShort,
        7 => HitTheEggSecretGifts.BossEggBig,
        8 => HitTheEggSecretGifts.BossEggSmall,
        9 => HitTheEggSecretGifts.SuperEggs,
        _ => HitTheEggSecretGifts.None,
    };

    /// <summary>An item's price in super eggs; an unknown item costs more than anyone has.</summary>
    public static int Price(string type) => type switch
    {
        BigPaddle => Constants.HIT_THE_EGG_BIG_PADDLE,
        SlowBall => Constants.HIT_THE_EGG_SLOW_BALL,
        _ => 10_000_000,
    };

    public static float BallScale(HitTheEggBallSizes size) => size switch
    {
        HitTheEggBallSizes.Half => 0.25f,
        HitTheEggBallSizes.Double => 0.75f,
        _ => 0.5f,
    };

    public static float EggScale(HitTheEggEggSizes size) => size switch
    {
        HitTheEggEggSizes.Half => 0.1f,
        HitTheEggEggSizes.Double => 0.4f,
        _ => 0.2f,
    };

    public static Vector2 PaddleScale(HitTheEggPaddleSizes size) => size switch
    {
        HitTheEggPaddleSizes.Half => new Vector2(0.7f, 2f),
        HitTheEggPaddleSizes.Double => new Vector2(2.8f, 2f),
        _ => new Vector2(1.4f, 2f),
    };
}
