using System.Globalization;
using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>Colours written as hexadecimal text, as the more-games list holds them.</summary>
public static class Colors
{
    /// <summary>"RRGGBB" or "RRGGBBAA", without "#"; a seventh character alone is ignored.</summary>
    public static Rgba FromHex(string hex)
    {
        if (hex.Length < 6) throw new FormatException("Needs a string with a length of at least 6");
        float Part(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        var alpha = hex.Length > 7 ? Part(6) : 1f;
        return new Rgba(Part(0), Part(2), Part(4), alpha);
    }
}
