using System.Globalization;
using System.Numerics;
using Vrindo.Record;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>Hold It's arithmetic: the payout of a held time, the time texts and the headings that turn
/// the egg away from a side it touches.</summary>
public static class HoldItRules
{
    /// <summary>Hits paid per second held.</summary>
    public const int BONUS_SCORE_MULTIPLIER = 2;

    /// <summary>Whole half seconds held: 7.9 s is worth 15 hits.</summary>
    public static int GetScore(float time) => time > 0 ? (int)(BONUS_SCORE_MULTIPLIER * time) : 0;

    /// <summary>The running timer: hours, minutes, seconds and hundredths, 65.25 s as 00:01:05:25.</summary>
    public static string FormattedTime(float t)
    {
        var hours = (int)(t / 3600);
        var minutes = (int)(t % 3600 / 60);
        var seconds = (int)(t % 60);
        var hundredths = (int)(t * 100 % 100);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}:{3:00}", hours, minutes, seconds, hundredths);
    }

    /// <summary>A best time in milliseconds, to the hundredth; one outside what a round can last shows at the nearest end.</summary>
    public static string FormattedLongTime(long milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(Bests.ClampTime(milliseconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}",
            (int)span.TotalHours, span.Minutes, span.Seconds, span.Milliseconds / 10);
    }

    public static readonly Vector2 Left = new(-1, 0);
    public static readonly Vector2 Right = new(1, 0);
    public static readonly Vector2 Top = new(0, 1);
    public static readonly Vector2 Bottom = new(0, -1);

    /// <summary>A heading away from a side, from an angle turned counter-clockwise (degrees, −135 to 135).</summary>
    public static Vector2 DirectionAvoidingSide(Vector2 side, float degrees)
    {
        var theta = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(theta);
        if (side == Left || side == Right)
        {
            var v = new Vector2(-sin, cos);
            return side == Left ? v with { X = MathF.Abs(v.X) } : v with { X = -MathF.Abs(v.X) };
        }
        var w = new Vector2(cos, sin);
        if (side == Top && w.Y > 0) w.Y = -w.Y;
        if (side == Bottom && w.Y < 0) w.Y = -w.Y;
        return w;
    }

    /// <summary>A vector normalised, or zero when it is too short to have a direction.</summary>
    public static Vector2 Normalized(Vector2 v) => v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
}
