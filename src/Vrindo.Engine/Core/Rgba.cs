/*
 * Carries a colour as four floats, built from bytes or hex text and packed into a 32-bit integer;
 * values outside 0..1 are kept until packing clamps them.
 */
namespace Vrindo.Engine.Core;

/// <summary>A colour with straight (not premultiplied) alpha, components 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        // Fewer than six digits throw; a seventh alone is ignored, leaving alpha 255.
        return FromBytes(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public Rgba Multiply(Rgba o) => new(R * o.R, G * o.G, B * o.B, A * o.A);

    /// <summary>
    /// Red lands in the top byte, alpha in the lowest; adding 0.5 rounds, so 0.5 gives 128.
    /// </summary>
    public uint ToRgba8() =>
        (uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) << 24 | (uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 16 |
        (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f) << 8 | (uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f);
}
