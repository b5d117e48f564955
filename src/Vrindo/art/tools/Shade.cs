namespace Vrindo.Art.Tools;

/// <summary>How a part of a tool catches the light.</summary>
internal enum Shade
{
    /// <summary>Round for compact parts, a cylinder across the short side for long ones.</summary>
    Auto,
    Round,
    Flat,
}
