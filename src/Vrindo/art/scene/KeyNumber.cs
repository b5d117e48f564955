/*
 * Reads the numbers and sizes in picture keys strictly, so that each value has a single spelling,
 * and reports failure by returning false. TrySize splits at the first x and hands both halves to
 * TryParse.
 */
using System.Globalization;

namespace Vrindo.Art.Scene;

/// <summary>Numbers inside picture keys: plain decimal digits only, within a range.</summary>
internal static class KeyNumber
{
    public static bool TryParse(string text, int min, int max, out int value)
    {
        value = 0;
        // Five digits at most also means int.Parse below cannot overflow.
        if (text.Length is 0 or > 5) return false;
        foreach (var ch in text)
            if (ch is < '0' or > '9') return false;
        // "7" passes and "07" fails; a lone "0" is left to the range check.
        if (text.Length > 1 && text[0] == '0') return false;
        value = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return value >= min && value <= max;
    }

    /// <summary>"<w>x<h>" with both sides in range.</summary>
    public static bool TrySize(string text, int min, int max, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        // A missing x gives -1 and an empty width gives 0, and both fail here. "320x64x2" fails
        // because its second half is "64x2". When the height fails, width may already be set, so
        // use the results only on true.
        return x > 0 && TryParse(text[..x], min, max, out width) && TryParse(text[(x + 1)..], min, max, out height);
    }
}
