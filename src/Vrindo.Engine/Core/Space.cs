namespace Vrindo.Engine.Core;

/// <summary>Where a tree of nodes lives: the screen-space interface (design-canvas pixels, y down) or a
/// world seen through a camera (units, y up).</summary>
public enum Space
{
    World,
    Ui,
}
