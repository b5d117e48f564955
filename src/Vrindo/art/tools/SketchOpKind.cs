namespace Vrindo.Art.Tools;

internal enum SketchOpKind
{
    /// <summary>An inked, shaded piece of the object.</summary>
    Part,
    /// <summary>A self-lit shape (a blade of light, a spark): flat, with no ink around it.</summary>
    Light,
    /// <summary>A blurred halo behind everything.</summary>
    Glow,
    /// <summary>Lines drawn over the parts (strings, grain, stitches), clipped to a shape.</summary>
    Ink,
}
