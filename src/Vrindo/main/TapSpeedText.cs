using System.Globalization;

namespace Vrindo.Game;

/// <summary>The tap speed line ("2.5 hits/s (4.0)"), shown every frame: built again only when a number,
/// the language or the culture changes.</summary>
public sealed class TapSpeedText
{
    private float speed = float.NaN;
    private float highest = float.NaN;
    private string? unit;
    private CultureInfo? culture;
    private string text = "";

    public string Of(float clickSpeed, float highestTapSpeed, string unitText, CultureInfo cultureInfo)
    {
        // Compared bit for bit, so a NaN or a negative zero is built like any other change.
        if (BitConverter.SingleToInt32Bits(clickSpeed) == BitConverter.SingleToInt32Bits(speed)
            && BitConverter.SingleToInt32Bits(highestTapSpeed) == BitConverter.SingleToInt32Bits(highest)
            && ReferenceEquals(unitText, unit) && ReferenceEquals(cultureInfo, culture)) return text;
        var built = clickSpeed.ToString("0.0", cultureInfo) + " " + unitText;
        if (highestTapSpeed > 0) built += " (" + highestTapSpeed.ToString("0.0", cultureInfo) + ")";
        speed = clickSpeed;
        highest = highestTapSpeed;
        unit = unitText;
        culture = cultureInfo;
        text = built;
        return text;
    }
}
